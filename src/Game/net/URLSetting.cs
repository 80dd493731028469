public static class URLSetting
{
    /// <summary>Address of the log-report endpoint; empty unless configured.</summary>
    public static string REPORT_ERROR_URL { get; set; } = "";

    public static string RES_DOWNLOAD_URL { get; set; } = "";
}
