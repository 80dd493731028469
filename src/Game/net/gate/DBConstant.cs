namespace Gate;

public static class DBConstant
{
    public const string DB_FOLDER = "local_db/";

    /// <summary>Seconds between a table's last change and the write of its file.</summary>
    public const int SAVE_TIMER = 10;

    public const string ACCOUNT = "account";
    public const string ROLE_DATA = "role_data";
}
