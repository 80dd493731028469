/// <summary>The address settings; each starts empty unless configured.</summary>
public static class URLSetting
{
    /// <summary>Start-up endpoint; its host is left to configuration.</summary>
    public static string START_UP_URL => "";

    public static string APP_DOWNLOAD_URL { get; set; } = "";

    public static string RES_DOWNLOAD_URL { get; set; } = "";

    public static string LOGIN_URL { get; set; } = "";

    /// <summary>Address of the log-report endpoint; empty unless configured.</summary>
    public static string REPORT_ERROR_URL { get; set; } = "";

    public static string SERVER_LIST_URL { get; set; } = "";

    public static string NOTICE_URL { get; set; } = "";
}
