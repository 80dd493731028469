using System.Globalization;
using Engine;
using Vossa.Net.States;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>The launch flow's steps that the login and role windows' scripts take.</summary>
public static class GameFlow
{
    /// <summary>The account name a fresh local game logs in with.</summary>
    public const string LocalAccount = "guest";

    public static bool IsLocal => Gate.gate.IsUseGate;

    /// <summary>What the scripts hear when the game is entered after the role login; the JSON text is empty.</summary>
    public const string EnteredEvent = "EVENT_GAMESTATE_ENTERGAME";

    /// <summary>The first-start entry the scripts call: the first pass's fight for a new player, else the main scene.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void EnterGame() => GameContext.Current.Service<IGameStates>().updateStatus.EnterGame();

    /// <summary>The login server named on the command line, as "host[:port]"; empty when none.</summary>
    public static string LoginServer()
    {
        var url = EngineHost.HasCurrent ? LaunchOptions.Of(EngineHost.Current).ServerUrl : null;
        if (url == null || !Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "";
        return uri.IsDefaultPort ? uri.Host : uri.Host + ":" + uri.Port;
    }

    private const int NoAccountTip = 8147;
    private const int NoServerTip = 8148;

    /// <summary>The login window's button: the server list (remote) or the local gate's account (local).</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool Login(string account)
    {
        if (LoginProblem(account) is { } problem)
        {
            Logger.LogError("登录: " + problem);
            return false;
        }
        RemoteHttpFunction.GetRecentServer(LoginServer(), account.Trim(), LoginWindowWait.Begin(pending: !IsLocal));
        return true;
    }

    /// <summary>Why the login window cannot log in with this account, in the player's language; null when it can.</summary>
    public static string? LoginProblem(string account)
    {
        if (account.Trim().Length == 0) return TipTexts.Tip(NoAccountTip);
        if (!IsLocal && LoginServer().Length == 0) return TipTexts.Tip(NoServerTip);
        return null;
    }

    public static IReadOnlyList<SelectRoleData> Roles => GameData.account.RoleList;

    public static void ChooseRole(int uid) => GameModuleEvents.Send.EVENT_SELECTROLE_CHOOSE(uid);

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static void CreateRole(int prof) =>
        GameContext.Current.Service<IGameStates>().createRoleStatus.CreateRole(prof, DefaultLook);

    // The part ids of the creation screen's default look.
    private static readonly int[] DefaultLook = [1, 2];
}
