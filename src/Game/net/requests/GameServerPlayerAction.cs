using System.Globalization;
using Engine;
using Gate;
using Vossa.Framework;

namespace Vossa;

/// <summary>The ids the player-action reports carry, per game.</summary>
public sealed class PlayerActionIds
{
    public string deviceId = "";

    public string afId = "";
}

/// <summary>Player-action reports: one over the socket, one as an HTTP query to the report server.</summary>
public static class GameServerPlayerAction
{
    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static PlayerActionIds Ids => GameContext.Current.Get<PlayerActionIds>();

    public static string DeviceId => Ids.deviceId;

    public static string AfId => Ids.afId;

    public static void SetupDeviceId(string id) => Ids.deviceId = id ?? "";

    public static void SetupAfId(string id) => Ids.afId = id ?? "";

    /// <summary>Sent only while the link is up; nothing is kept for later.</summary>
    public static void ReportActionEx(string key, int op, int param1, int param2)
    {
        if (Net.NetEvents.Send.EVENT_NETMGR_GETCONNECT() is not true) return;
        new Net.Requests.PlayerActionRequest(key, op, param1, param2).Send();
    }

    public static string ReportActionUrl(string fname, int p1, int p2, int p3, string p4)
    {
        var account = GameData.account;
        var query = new UrlDB();
        query.AddData("serverid", account.ServerId);
        query.AddData("afid", AfId);
        query.AddData("deviceid", DeviceId);
        query.AddData("account", account.OpenId);
        query.AddData("fname", fname);
        query.AddData("uid", account.uid.ToString(CultureInfo.InvariantCulture));
        query.AddData("p1", p1.ToString(CultureInfo.InvariantCulture));
        query.AddData("p2", p2.ToString(CultureInfo.InvariantCulture));
        query.AddData("p3", p3.ToString(CultureInfo.InvariantCulture));
        query.AddData("p4", p4 ?? "");
        return PlatformConfig.GetDefaultReportUrl() + "/playeraction/action?" + query.ToUrl();
    }

    public static void ReportAction(string fname, int p1, int p2, int p3, string p4)
    {
        var url = ReportActionUrl(fname, p1, p2, p3, p4);
        Logger.Log(LogRedact.Query(url));
        var request = new MessageData();
        request.jd["url"] = url;
        request.AddCallBack("suc", _ => { });
        request.AddCallBack("err", _ => { });
        ManagerBase.DispMessage(HttpTool.EVENT_SENDRQUEST, request);
    }
}
