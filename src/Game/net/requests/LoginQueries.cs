namespace Vossa.Net.Login;

/// <summary>The four login-server queries and their constant values.</summary>
public static class LoginQueries
{
    public const string Ran = "7.5477809268603597";

    public const string Platform = "vaneso";

    public static string Recent(string openId)
    {
        var q = new UrlDB();
        q.AddData("debug", "1");
        q.AddData("ver", "1");
        q.AddData("log", "1");
        q.AddData("pc", "1");
        q.AddData("openid", openId);
        q.AddData("ran", Ran);
        q.AddData("st", Platform);
        q.AddData("sn", Platform);
        return GameData.account.LoginServerIp + "/client/recent?" + q.ToUrl();
    }

    public static string Roles(string serverId, string openId) => Base("/client/roles?", serverId, openId).ToUrlWith("/client/roles?");

    public static string Uid(string serverId, string openId) => Base("/client/uid?", serverId, openId).ToUrlWith("/client/uid?");

    public static string CreateRole(string serverId, int prof, string openId, string appearance)
    {
        var q = new UrlDB();
        q.AddData("id", serverId);
        q.AddData("prof", prof.ToString(System.Globalization.CultureInfo.InvariantCulture));
        q.AddData("openid", openId);
        q.AddData("ran", Ran);
        q.AddData("os", Platform);
        q.AddData("debug", "1");
        q.AddData("sex", "1");
        q.AddData("appearance", appearance);
        q.AddData("name", GuestName(openId));
        q.AddData("use_guest_name", "1");
        q.AddData("channelid", "google");
        return GameData.account.LoginServerIp + "/client/create_role?" + q.ToUrl();
    }

    /// <summary>The name query: the creation query's fixed values without profession and appearance.</summary>
    public static string Name(string serverId, string openId)
    {
        var q = new UrlDB();
        q.AddData("id", serverId);
        q.AddData("openid", openId);
        q.AddData("ran", Ran);
        q.AddData("os", Platform);
        q.AddData("debug", "1");
        q.AddData("sex", "1");
        q.AddData("name", GuestName(openId));
        q.AddData("channelid", "google");
        return GameData.account.LoginServerIp + "/client/name?" + q.ToUrl();
    }

    /// <summary>The last 12 characters of the open id, or all of it.</summary>
    public static string GuestName(string openId) => openId.Length <= 12 ? openId : openId[^12..];

    /// <summary>Non-zero part ids joined by ',' in the order the creation screen lists them.</summary>
    public static string PackAppearance(IEnumerable<int> parts) => string.Join(",", parts.Where(p => p != 0));

    private static UrlDB Base(string path, string serverId, string openId)
    {
        var q = new UrlDB();
        q.AddData("id", serverId);
        q.AddData("openid", openId);
        q.AddData("ran", Ran);
        q.AddData("os", Platform);
        q.AddData("debug", "1");
        return q;
    }

    private static string ToUrlWith(this UrlDB q, string path) => GameData.account.LoginServerIp + path + q.ToUrl();
}
