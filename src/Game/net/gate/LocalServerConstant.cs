/*
 * Constant name strings for an account and a role database.
 */
namespace Gate;

public static class LocalServerConstant
{
    public const string account_db_name = "db_account";
    public const string role_db_name = "db_user";
}
