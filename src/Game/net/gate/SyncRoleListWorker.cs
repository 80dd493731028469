/*
 * Reports when the current account lists more roles than max_create_role, and once for each listed
 * role whose id_server is below 1.
 */
namespace Gate;

/// <summary>Checks the current account's roles; nothing is sent to the login server.</summary>
public sealed class SyncRoleListWorker : BaseSyncWorker
{
    public override void Run()
    {
        var server = GateState.Current.serverData!;
        server._pRoleData.GetUnSyncRole();
        var account = server._pAccountManager.GetCurrentAccount();
        if (account == null) return;
        var max = ConfigHelper.GetIntCommonConfig(DBKeyCommonConfig.max_create_role, 6);
        if (account.uid_local.Count > max) GateReport.Report("SyncRoles error! role num >" + max);
        // An id with no role data fails the pattern too, so it is passed over.
        foreach (var id in account.uid_local)
            if (Role.GetData(id) is { id_server: < 1 }) GateReport.Report("SyncRoles  " + max);
    }
}
