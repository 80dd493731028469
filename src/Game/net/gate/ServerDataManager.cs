/*
 * Writes login results into the gate's account and global tables; both methods need GateState's
 * serverData, which ServerData.Load sets.
 */
namespace Gate;

public static class ServerDataManager
{
    public static void SaveCurrentAccount(string name)
    {
        var server = GateState.Current.serverData!;
        server._pAccountManager.InsertAccount(name, "");
        server._pGlobalDataTable.InsertString(ConfigConstant.CURRENT_ACCOUNT, name);
    }

    /// <summary>
    /// Replaces the account's whole role list; a name with no account changes nothing.
    /// </summary>
    public static void SaveAccountRoles(string name, IEnumerable<int> roleIds)
    {
        var account = Account.GetData(name);
        if (account == null) return;
        account.uid_local = [.. roleIds];
        GateState.Current.serverData!._pAccountManager.SetNeedSave(true);
    }
}
