/*
 * Answers a login from the loaded tables. Run finds or inserts the current account, hands it the
 * roles no account lists, then either raises the create-role event or sends the role list. It
 * needs serverData to be set; with no reply sink the answer is dropped.
 */
using Engine;
using Vossa;

namespace Gate;

/// <summary>The local account login: the current account's role list, or role creation.</summary>
public sealed class LocalLogin
{
    public void Run()
    {
        var state = GateState.Current;
        var accounts = state.serverData!._pAccountManager;
        var account = accounts.GetCurrentAccount();
        if (account == null)
        {
            account = accounts.InsertAccount(GlobalDataTable.GetString(ConfigConstant.CURRENT_ACCOUNT), "");
            GateReport.Info("创建账号:");
        }
        // Adoption comes before the count check, so an account inserted just above can get the
        // role list instead of role creation.
        var orphans = state.serverData._pRoleData.GetOrphanRoles();
        if (orphans.Count != 0)
        {
            Log.Warning(JSONUtil.FilePath("Account") + ": roles " + string.Join(",", orphans) + " belong to no account; the account \"" + account.name + "\" takes them");
            foreach (var id in orphans) accounts.AddRoleToAccount(account, id);
        }
        if (account.uid_local.Count == 0)
        {
            state.reply?.DispMessage(GameModuleEvents.enter_create_role, null);
            return;
        }
        var json = JsonValue.NewObject();
        json["c"] = 1;
        json["roles"] = state.serverData._pRoleData.GetRoles(account.uid_local);
        state.reply?.Send(ClientMessages.SEND_ROLE_LIST, json);
    }

    public void CreateLocalData()
    {
    }
}
