/*
 * Finds, creates and extends the accounts GateState holds, and marks the table pending after each
 * change so that the write queue later calls Save. The current account is the one whose name the
 * global data stores under CURRENT_ACCOUNT.
 */
namespace Gate;

/// <summary>The table "Account": the login open ids and their roles.</summary>
public sealed class AccountTable : BaseTable
{
    public AccountTable() => tableName = "Account";

    public Account? GetCurrentAccount()
    {
        var name = GlobalDataTable.GetString(ConfigConstant.CURRENT_ACCOUNT);
        return name.Length == 0 ? null : Account.GetData(name);
    }

    public int GetCurrentRoleNum() => GetCurrentAccount()?.uid_local.Count ?? 0;

    /// <summary>
    /// Returns the existing row or a new one; a repeated call with the same name and uid text
    /// queues no write.
    /// </summary>
    public Account InsertAccount(string name, string uidText)
    {
        if (!Account.m_dicValues.TryGetValue(name, out var account))
        {
            account = new Account { name = name };
            Account.m_dicValues.Add(name, account);
            SetNeedSave(true);
        }
        // Compared in the saved text form, so an unchanged list is neither parsed again nor
        // written.
        if (dbtool.ListToDBString(account.uid) != uidText)
        {
            account.SetUid(uidText);
            SetNeedSave(true);
        }
        return account;
    }

    public void AddRoleToAccount(Account account, int roleId)
    {
        account.uid_local.Add(roleId);
        SetNeedSave(true);
    }

    public override bool Save() => Account.SaveJson();
}
