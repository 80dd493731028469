using System.Collections;
using Engine;
using Vossa;
using Vossa.Framework;
using Vossa.Net.Login;

namespace Gate;

/// <summary>Steps of the sync after the login (no operation reads them).</summary>
public static class SyncStep
{
    public const int UPDATE_ROLE = 1;
    public const int UPDATE_ITEMS = 2;
}

/// <summary>Names of the sync workers' jobs (no operation reads them).</summary>
public static class WorkerConstant
{
    public const string GET_RECENT_SERVER = "get_recent_server";
    public const string GET_ROLE_LIST = "get_role_list";
}

/// <summary>The inputs of one online login: the login server (host and port) and the account (the open id).</summary>
public sealed class LoginData
{
    public string _szLoginServer = "";
    public string _szAccount = "";
}

/// <summary>
/// The gate's HTTP requests, run as routines of its node. A body that comes with an HTTP error
/// status is an answer; only no answer at all is a failure. Every request has a time-out.
/// </summary>
public sealed class HttpTool : Component
{
    public BaseHttpNetHandle? _pHandler;

    public void GetEx(string url, Action<JsonValue> done, Action<string> fail) => StartTask(Run(url, done, fail, true));

    public void Get(string url, BaseHttpNetHandle handler)
    {
        _pHandler = handler;
        StartTask(Run(url, handler.OnSuccess, handler.OnError, false));
    }

    private static IEnumerator Run(string url, Action<JsonValue> done, Action<string> fail, bool errorLevel)
    {
        using var request = WebRequest.Get(url);
        request.Timeout = NetSettings.Current.HttpTimeoutSeconds;
        yield return request.Send();
        if (request.Result == WebRequestResult.ConnectionError)
        {
            var error = request.Error ?? "request failed";
            if (errorLevel) Logger.LogError("Error While Sending: " + error);
            else Logger.Log("Error While Sending: " + error);
            fail(error);
            yield break;
        }
        var body = request.Text;
        Logger.Log("Received: " + LogRedact.Text(body));
        if (!JsonValue.TryParse(body, out var reply, out var parseError))
        {
            fail("reply from " + LogRedact.Query(url) + " is not JSON: " + LogRedact.Query(parseError ?? ""));
            yield break;
        }
        done(reply);
    }
}

/// <summary>One status of the online login.</summary>
public class BaseOLLoginStatus
{
    public readonly OnlineLogin _pParent;

    public BaseOLLoginStatus(OnlineLogin parent) => _pParent = parent;

    public virtual void OnEnter()
    {
    }

    public virtual void OnLeave()
    {
    }
}

/// <summary>The recent-server query: makes the account current and names the game server.</summary>
public sealed class OLGetServerStatus(OnlineLogin parent) : BaseOLLoginStatus(parent)
{
    public override void OnEnter()
    {
        var data = _pParent.loginData;
        var url = NetSettings.Current.HttpBase(data._szLoginServer) + "/client/recent?" + RecentQuery(data._szAccount);
        _pParent.Http.GetEx(url, OnAnswer, error =>
        {
            GateReport.Report("获取服务器列表失败" + error);
            _pParent.Sync.OnLoginAccountFinish(CallbackCode.GET_RECENT_SERVER_ERROR);
        });
    }

    private void OnAnswer(JsonValue reply)
    {
        ServerDataManager.SaveCurrentAccount(_pParent.loginData._szAccount);
        if (JsonLenient.Int(reply, "c") != 1)
        {
            Logger.Log("获取服务器列表返回:" + LogRedact.Json(reply));
            GateReport.Report("获取服务器列表失败");
            return;
        }
        // The client's own reader logs the answer and stores the first server as the game server.
        if (!RemoteHttpFunction.ReadServerList(reply)) return;
        _pParent.OnStatusFinish(this, true);
    }

    private static string RecentQuery(string account)
    {
        var q = new UrlDB();
        q.AddData("debug", "1");
        q.AddData("ver", "1");
        q.AddData("log", "1");
        q.AddData("pc", "1");
        q.AddData("openid", account);
        q.AddData("ran", LoginQueries.Ran);
        q.AddData("st", LoginQueries.Platform);
        q.AddData("sn", LoginQueries.Platform);
        return q.ToUrl();
    }
}

/// <summary>The role-list query: mirrors the account's roles, or finds it has none.</summary>
public sealed class OLGetRoleListStatus(OnlineLogin parent) : BaseOLLoginStatus(parent)
{
    public const int ServerTimeout = 5;
    public const int NoRole = 7;

    public override void OnEnter()
    {
        var data = _pParent.loginData;
        var account = GameData.account;
        var url = NetSettings.Current.HttpBase(data._szLoginServer) + "/client/roles?" + RolesQuery(account.ServerId, data._szAccount);
        _pParent.Http.GetEx(url, OnAnswer, error =>
        {
            Logger.Log(error);
            _pParent.Sync.OnLoginAccountFinish(CallbackCode.GET_ROLE_LIST_ERROR);
        });
    }

    private void OnAnswer(JsonValue reply)
    {
        Logger.Log("获取角色uid列表返回:" + LogRedact.Json(reply));
        var code = JsonLenient.Int(reply, "c");
        switch (code)
        {
            case 1:
                _pParent.Sync.OnGetRoles(reply.TryGetValue("roles", out var roles) && roles.IsArray ? roles : JsonValue.NewArray());
                _pParent.Sync.OnLoginAccountFinish(CallbackCode.SUCCESS);
                break;
            case ServerTimeout:
                GateReport.Report("账号错误. 连接游戏服失败:");
                break;
            case NoRole:
                GameData.account.SetLoginRoleId(0);
                GameData.account.SetupRoleList(null);
                _pParent.Sync.OnLoginAccountFinish(CallbackCode.SUCCESS);
                break;
            default:
                GateReport.Report("获取角色uid失败: code:" + code);
                break;
        }
    }

    private static string RolesQuery(string serverId, string account)
    {
        var q = new UrlDB();
        q.AddData("id", int.TryParse(serverId, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id)
            ? id.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0");
        q.AddData("openid", account);
        q.AddData("ran", LoginQueries.Ran);
        q.AddData("os", LoginQueries.Platform);
        q.AddData("debug", "1");
        return q.ToUrl();
    }
}

/// <summary>Statuses that exist and are never entered.</summary>
public sealed class OLCreateRoleStatus(OnlineLogin parent) : BaseOLLoginStatus(parent);

public sealed class OLLoginRoleStatus(OnlineLogin parent) : BaseOLLoginStatus(parent);

/// <summary>
/// The gate's online login: before the local gate logs the player in from its own tables it asks
/// the login server for the recent servers (which makes the account current) and the account's
/// roles (which the sync manager mirrors). An accepted answer or a failed request goes on to the
/// local login; a refused answer ends the login with its message.
/// </summary>
public sealed class OnlineLogin : IGateOnlineLogin
{
    public readonly LoginData loginData = new();
    public readonly OLGetServerStatus _pGetServerStatus;
    public readonly OLGetRoleListStatus _pGetRoleListStatus;
    public readonly OLCreateRoleStatus _pCreateRoleStatus;
    public readonly OLLoginRoleStatus _pLoginRoleStatus;
    public BaseOLLoginStatus? _pCurrentStatus;
    public string _szCurrentStatus = "";

    private readonly Node node;
    private HttpTool? http;

    /// <summary>An online login whose requests run on a node of the given host.</summary>
    public OnlineLogin(EngineHost host)
    {
        _pGetServerStatus = new OLGetServerStatus(this);
        _pGetRoleListStatus = new OLGetRoleListStatus(this);
        _pCreateRoleStatus = new OLCreateRoleStatus(this);
        _pLoginRoleStatus = new OLLoginRoleStatus(this);
        node = new Node("GateHttp", host);
        EngineObject.DontDestroyOnLoad(node);
    }

    public HttpTool Http => http ??= node.GetComponent<HttpTool>() ?? node.AddComponent<HttpTool>();

    public SyncManager Sync => GateState.Current.syncManager!;

    public void LoginAccount(string loginServer, string account)
    {
        loginData._szLoginServer = loginServer ?? "";
        loginData._szAccount = account ?? "";
        ChangeStatus(_pGetServerStatus);
    }

    public void ChangeStatus(BaseOLLoginStatus status)
    {
        if (_pCurrentStatus == status) return;
        _pCurrentStatus?.OnLeave();
        _pCurrentStatus = status;
        status.OnEnter();
    }

    /// <summary>After the local role login: a recent-server query that had failed is sent again.</summary>
    public void OnLoginRoleFinish()
    {
        if (_pCurrentStatus == _pGetServerStatus) _pGetServerStatus.OnEnter();
    }

    public void OnStatusFinish(BaseOLLoginStatus status, bool success)
    {
        if (status == _pGetServerStatus) ChangeStatus(_pGetRoleListStatus);
    }

    public void SetStatus(string text) => _szCurrentStatus = text;
}
