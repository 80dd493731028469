/*
 * Reads the stored current account name, not the account table.
 */
namespace Gate;

public static class LoginManagerFunctions
{
    public static bool HaveAccountData() => GlobalDataTable.GetString(ConfigConstant.CURRENT_ACCOUNT).Length != 0;
}
