/// <summary>The address settings of the current game; each starts empty unless configured.</summary>
public static class URLSetting
{
    /// <summary>Start-up endpoint; its host is left to configuration.</summary>
    public static string START_UP_URL => "";

    public static string APP_DOWNLOAD_URL
    {
        get => Urls.AppDownload;
        set => Urls.AppDownload = value;
    }

    public static string RES_DOWNLOAD_URL
    {
        get => Urls.ResDownload;
        set => Urls.ResDownload = value;
    }

    public static string LOGIN_URL
    {
        get => Urls.Login;
        set => Urls.Login = value;
    }

    /// <summary>Address of the log-report endpoint; empty unless configured.</summary>
    public static string REPORT_ERROR_URL
    {
        get => Urls.ReportError;
        set => Urls.ReportError = value;
    }

    public static string SERVER_LIST_URL
    {
        get => Urls.ServerList;
        set => Urls.ServerList = value;
    }

    public static string NOTICE_URL
    {
        get => Urls.Notice;
        set => Urls.Notice = value;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static Addresses Urls => Vossa.GameContext.Current.Get<Addresses>();

    private sealed class Addresses
    {
        public string AppDownload = "";
        public string ResDownload = "";
        public string Login = "";
        public string ReportError = "";
        public string ServerList = "";
        public string Notice = "";
    }
}
