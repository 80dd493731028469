/*
 * Fixed names for the local database; the folder ends in a slash so a file name can follow
 * directly.
 */
namespace Gate;

public static class DBConstant
{
    public const string DB_FOLDER = "local_db/";

    public const string ACCOUNT = "account";
    public const string ROLE_DATA = "role_data";
}
