namespace Vossa;

public static class PlatformConfig
{
    /// <summary>Host of the game's report server; a setting.</summary>
    public static string ReportHost { get; set; } = "127.0.0.1";

    public static string GetDefaultReportUrl() => "http://" + ReportHost + ":8083";
}
