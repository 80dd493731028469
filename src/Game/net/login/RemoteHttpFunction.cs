/*
 * Starts a login and reads the server list it brings back. With the gate in use, GateFunctions
 * takes over the login; otherwise the account is stored first and a query sent, whose reply goes
 * out as an event and whose failure goes to LoginWindowWait. ReadServerList stores the first
 * server in GameData.account, and OLGetServerStatus moves on to the role list only when it returns
 * true.
 */
using Engine;
using Vossa.Framework;
using Vossa.Net.Login;

namespace Vossa;

/// <summary>The login window's start of the login.</summary>
public static class RemoteHttpFunction
{
    /// <summary>Starts the login; the attempt's replies are dropped once the login window stopped waiting for them.</summary>
    public static void GetRecentServer(string loginServer, string account, int attempt = 0)
    {
        if (Gate.gate.IsUseGate)
        {
            Gate.GateFunctions.StartGame(loginServer, account);
            return;
        }
        GameData.account.SetLoginServer(loginServer);
        GameData.account.SetOpenId(account);
        LoginRequest.Get(LoginQueries.Recent(account),
            reply =>
            {
                // If attempt 3 was replaced by a retry numbered 4, IsAwaited(3) is false and the
                // late reply is dropped.
                if (LoginWindowWait.IsAwaited(attempt)) GameModuleEvents.Send.EVENT_GETRECENTSERVER_BACK(reply);
            },
            error => LoginWindowWait.LoginFailed(attempt, error));
    }

    public static void OnCreateRoleFinish(JsonValue reply)
    {
    }

    /// <summary>Reads a server-list reply; true when the first server was stored.</summary>
    public static bool ReadServerList(JsonValue reply)
    {
        Logger.Log("获取服务器列表返回:" + LogRedact.Json(reply));
        if (JsonLenient.Int(reply, "c") != 1)
        {
            Logger.LogError("获取服务器列表失败:错误是:\n" + JsonLenient.Str(reply, "error"));
            return false;
        }
        if (!reply.TryGetValue("s", out var list) || !list.IsArray)
        {
            Logger.LogError("服务器返回的列表不是数组");
            return false;
        }
        if (list.Count == 0)
        {
            Logger.LogError("服务器没有返回任何服务器列表");
            return false;
        }
        var first = list[0];
        var server = ServerData.Read(first);
        // Port text that does not parse becomes 0, which the range check below refuses, just as it
        // refuses 70000.
        var port = int.TryParse(server.p, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var p) ? p : 0;
        if (server.ip.Length == 0 || port is < 1 or > 65535)
        {
            Logger.LogError("服务器列表的第一项没有可用的地址: " + first.ToJson());
            return false;
        }
        // Reached only after the checks above, so a refused list leaves the stored server as it
        // was.
        GameData.account.SetServer(server.id.ToString(System.Globalization.CultureInfo.InvariantCulture), server.ip, port);
        return true;
    }
}
