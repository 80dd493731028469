public static class URLSetting
{
    /// <summary>Address of the log-report endpoint; empty unless configured.</summary>
    public static string REPORT_ERROR_URL
    {
        get => Vossa.GameContext.Current.Get<Urls>().ReportError;
        set => Vossa.GameContext.Current.Get<Urls>().ReportError = value;
    }

    public static string RES_DOWNLOAD_URL
    {
        get => Vossa.GameContext.Current.Get<Urls>().ResDownload;
        set => Vossa.GameContext.Current.Get<Urls>().ResDownload = value;
    }

    private sealed class Urls
    {
        public string ReportError = "";
        public string ResDownload = "";
    }
}
