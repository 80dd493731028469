using Engine;

namespace Gate;

/// <summary>
/// Runs the local mode's login: the online part (when there is one), the mirror of the login
/// server's roles, the local login, and after the role login a sync worker.
/// </summary>
public sealed class SyncManager
{
    public bool _bRetryLogin;
    public bool _bLoginAccountSuccess;
    public int _nCurrentSyncStep;
    public bool _bLocalLoginRoleFinish;
    public readonly LocalLogin _pLocalLogin = new();
    public readonly IGateOnlineLogin? _pOnlineLogin;
    public readonly SyncRoleListWorker _pSyncRoleListWorker = new();
    public readonly SyncItemWorker _pSyncItemWorker = new();

    /// <summary>The open id the login runs for.</summary>
    public string szAccount = "";

    public SyncManager(IGateOnlineLogin? onlineLogin = null) => _pOnlineLogin = onlineLogin;

    public void Run(string loginServer, string account)
    {
        szAccount = account;
        if (_pOnlineLogin != null)
        {
            _pOnlineLogin.LoginAccount(loginServer, account);
            return;
        }
        // No login server to ask: the account becomes current as the recent-server answer would make it.
        ServerDataManager.SaveCurrentAccount(account);
        OnLoginAccountFinish(CallbackCode.GET_RECENT_SERVER_ERROR);
    }

    public void OnLoginAccountFinish(int code)
    {
        if (code == CallbackCode.SUCCESS) _bLoginAccountSuccess = true;
        else if (code != CallbackCode.GET_RECENT_SERVER_ERROR && code != CallbackCode.GET_ROLE_LIST_ERROR)
            GateReport.Report("cannot get code =" + code);

        if (!_bLocalLoginRoleFinish)
        {
            _pLocalLogin.Run();
            return;
        }
        if (GateState.Current.serverData!._pRoleData.GetUnSyncRole() != null) _pSyncRoleListWorker.Run();
        else _pSyncItemWorker.Run();
    }

    public void OnLocalLoginRoleFinish()
    {
        _bLocalLoginRoleFinish = true;
        _pOnlineLogin?.OnLoginRoleFinish();
    }

    /// <summary>
    /// Mirrors the login server's roles into the role table: an unknown server id makes a role (no
    /// new-player setup), a known one takes the server's key and equipment. The account then holds
    /// exactly the listed roles. Gives the listed roles with their local ids as "uid".
    /// </summary>
    public JsonValue OnGetRoles(JsonValue roles)
    {
        GateReport.Info("登陆角色,需要先把需要创建的角色同步到服务器.同步完成后登陆角色.再同步角色数据");
        GateReport.Report("GetRoles()");
        var server = GateState.Current.serverData!;
        var listed = JsonValue.NewArray();
        var localIds = new List<int>();
        foreach (var entry in roles.Items)
        {
            var serverId = GateJson.ReadInt(entry, "uid");
            var role = server._pRoleData.GetRoleByUidServer(serverId)
                ?? server._pRoleData.CreateRole(Account.GetData(szAccount), GateJson.ReadText(entry, "nickname"), 0,
                    GateJson.ReadInt(entry, "prof"), GateJson.ReadText(entry, "appearance"))?._pRole;
            if (role == null) continue;
            role.id_server = serverId;
            role.SetEquip(GateJson.ReadText(entry, "equip"));
            role.key = GateJson.ReadText(entry, "key");
            var copy = entry.DeepCopy();
            copy["uid"] = role.id_local;
            listed.Add(copy);
            localIds.Add(role.id_local);
        }
        if (!Role.SaveJson()) server._pRoleData.SetNeedSave(true);
        ServerDataManager.SaveAccountRoles(szAccount, localIds);
        return listed;
    }
}
