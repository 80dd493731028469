using Engine;

namespace Gate;

/// <summary>One logged-in role of the gate.</summary>
public sealed class GamePlayer
{
    public readonly int _uid;
    public RoleDB? _pRoleDB;
    public readonly PlayerBagManager _bags;

    public GamePlayer(int uid)
    {
        _uid = uid;
        _bags = new PlayerBagManager(uid);
    }

    public PlayerBagManager pBags => _bags;

    /// <summary>This login is the role's first: what a new role is given once is given now.</summary>
    public bool FirstLogin { get; private set; }

    public bool LoadData()
    {
        _pRoleDB = GateState.Current.serverData!._pRoleData.GetRoleDB(_uid);
        if (_pRoleDB != null) return true;
        GateReport.Log("加载角色数据失败:" + _uid);
        return false;
    }

    public void OnLogin()
    {
        var state = GateState.Current;
        var server = state.serverData!;
        server.LoadRole(_uid);
        var role = _pRoleDB?._pRole;
        if (role == null)
        {
            GateReport.Report("登陆角色失败.没有角色列表数据.");
            return;
        }

        if (role.is_new == 1)
        {
            FirstLogin = true;
            role.is_new = 0;
            server._pRoleData.SetNeedSave(true);
            AddNewPlayerItems();
        }
        else
        {
            _bags.LoadItems();
        }

        state.reply?.Send(ClientMessages.INIT_ROLE_DATA, CreateRoleData(role));
        _bags.SendAllItems();
        state.players.RaiseLoggedIn(this);
    }

    /// <summary>
    /// The role message: besides profession and looks it carries the role's id and name and empty
    /// property and currency lists, which the client's role data reads.
    /// </summary>
    public static JsonValue CreateRoleData(Role role)
    {
        var appearance = JsonValue.NewObject();
        appearance["arr"] = JSONUtil.IntArray2Json(role.appearance);
        appearance["equip"] = JSONUtil.IntArray2Json(role.equip);
        var json = JsonValue.NewObject();
        json["uid"] = role.id_local;
        json["nickname"] = role.name;
        json["prof"] = role.prof;
        json["appearance"] = appearance;
        json["propertys"] = JsonValue.NewArray();
        json["currency"] = JsonValue.NewArray();
        return json;
    }

    /// <summary>The new-player setup: the items and equipment the server settings name.</summary>
    public void AddNewPlayerItems()
    {
        var items = Config.VossaServerConfig.GetData(DBKeyVossaServerConfig.NEW_PLAYER_ITEM);
        var equips = Config.VossaServerConfig.GetData(DBKeyVossaServerConfig.NEW_PLAYER_EQUIP);
        if (items == null || equips == null)
        {
            GateReport.Log("初始化物品或装备错误.");
        }
        else
        {
            _bags.AddNewPlayerBackPackItems(GateStrUtil.Str2IntArray(items.data));
            _bags.AddNewPlayerEquips(GateStrUtil.Str2IntArray(equips.data));
        }
        GateState.Current.serverData!._pRoleData.updateRoleEquips(_uid, _bags._pEquipPack.GetShowEquips());
    }
}
