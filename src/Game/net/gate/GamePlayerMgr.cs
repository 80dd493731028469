using Engine;

namespace Gate;

/// <summary>The roles logged in to the gate in this run.</summary>
public sealed class GamePlayerMgr
{
    public GamePlayer? _pMyPlayer;
    public readonly Dictionary<int, GamePlayer> _dicPlayers = new();

    /// <summary>After a role's data and bags went out; the offline server sends the rest of the game's state here.</summary>
    public event Action<GamePlayer>? LoggedIn;

    public GamePlayer? GetPlayer(int uid) => _dicPlayers.GetValueOrDefault(uid);

    public bool RegistPlayer(GamePlayer player)
    {
        if (!_dicPlayers.TryAdd(player._uid, player))
        {
            GateReport.Report("注册玩家失败,玩家已存在.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// The role login. The key the client sends must be the role's stored key, so a role cannot be
    /// logged in by its id alone; a role without a stored key cannot be logged in at all.
    /// </summary>
    public void LoginPlayer(int uid, string key)
    {
        if (_dicPlayers.ContainsKey(uid))
        {
            GateReport.Report("登陆角色失败.角色已经登陆");
            return;
        }
        var role = Role.GetData(uid);
        // A stored key blanked by hand must not turn into "no key needed".
        if (role != null && (string.IsNullOrEmpty(role.key) || !string.Equals(role.key, key, StringComparison.Ordinal)))
        {
            GateReport.Report("登陆角色失败.角色密钥不符:" + uid);
            return;
        }

        var player = new GamePlayer(uid);
        if (!player.LoadData())
        {
            GateReport.Report("玩家登陆失败,加载数据失败.");
            return;
        }
        RegistPlayer(player);
        player.OnLogin();
        GateState.Current.syncManager?.OnLocalLoginRoleFinish();
    }

    internal void RaiseLoggedIn(GamePlayer player) => LoggedIn?.Invoke(player);
}
