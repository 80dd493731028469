namespace Vossa;

/// <summary>The logged-in account; only the login server address exists yet.</summary>
public class AccountData
{
    public string szLoginServerIp = "";

    public void SetupDefaultReportUrl(string url) => szLoginServerIp = url;
}
