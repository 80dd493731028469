namespace Vossa;

public static class PlatformConfig
{
    /// <summary>Host of the game's report server; a setting.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static string ReportHost
    {
        get => GameContext.Current.Get<Report>().Host;
        set => GameContext.Current.Get<Report>().Host = value;
    }

    private sealed class Report
    {
        public string Host = "127.0.0.1";
    }

    public static string GetDefaultReportUrl() => "http://" + ReportHost + ":8083";
}
