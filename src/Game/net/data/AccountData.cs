using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>The logged-in account: login server, open id, chosen game server, roles and the role to log in.</summary>
public class AccountData
{
    public string szLoginServerIp = "";

    public List<SelectRoleData> _listSelectRoleData = new();

    public string _szOpenId = "";

    public string _szServerId = "";

    public int _nRoleId;

    public string _szKey = "";

    public string _szServerIp = "";

    public int _nServerPort;

    public string OpenId => _szOpenId;

    public string ServerId => _szServerId;

    public int uid => _nRoleId;

    public string Key => _szKey;

    public string ServerIp => _szServerIp;

    public int ServerPort => _nServerPort;

    public string LoginServerIp => szLoginServerIp;

    public List<SelectRoleData> RoleList => _listSelectRoleData;

    public void SetOpenId(string openId) => _szOpenId = openId ?? "";

    public void SetupDefaultReportUrl(string url) => szLoginServerIp = url;

    /// <summary>Stores the address with its scheme: TLS for everything but loopback (and the live servers always).</summary>
    public void SetLoginServer(string address) => szLoginServerIp = NetSettings.Current.HttpBase(address ?? "");

    public void SetupRoleList(IEnumerable<SelectRoleData>? list)
    {
        _listSelectRoleData.Clear();
        if (list != null) _listSelectRoleData.AddRange(list);
    }

    public void SetServer(string id, string ip, int port)
    {
        _szServerId = id;
        _szServerIp = ip;
        _nServerPort = port;
    }

    public void SetLoginRoleId(int id) => _nRoleId = id;

    public void SetKey(string key) => _szKey = key ?? "";

    /// <summary>The role id ("u") and login key ("k") of a login-server or gate reply.</summary>
    /// <summary>
    /// Why a login server's role reply cannot be used: its "u" must be a whole number above 0 and its
    /// "k" a text. Null when it can. A lenient read would send a wrong-typed uid on as a code number.
    /// </summary>
    public static string? LoginRoleProblem(JsonValue reply)
    {
        if (!reply.IsObject) return "the reply is not an object";
        if (!reply.TryGetValue("u", out var uid)) return "the reply has no role uid \"u\"";
        var id = JsonLenient.Int(reply, "u");
        if (id <= 0) return "the role uid \"u\" is " + (uid.IsString ? "the text " + LogRedact.Json(uid) : uid.ToJson()) + ", not a whole number above 0";
        if (!reply.TryGetValue("k", out var key) || !key.IsString) return "the reply has no login key text \"k\"";
        return null;
    }

    /// <summary>Takes the role of a login server's reply; false (logged, nothing taken) when <see cref="LoginRoleProblem"/> refuses it.</summary>
    public bool TryLoginRole(JsonValue reply)
    {
        if (LoginRoleProblem(reply) is { } problem)
        {
            Logger.LogError("登录: the login server's role reply was refused: " + problem);
            return false;
        }
        SetLoginRole(reply);
        return true;
    }

    public void SetLoginRole(JsonValue reply)
    {
        SetLoginRoleId(JsonLenient.Int(reply, "u"));
        SetKey(reply.IsObject && reply.TryGetValue("k", out var key) ? key.ToString() : "");
    }

    /// <summary>The chosen role becomes the one the login message names, with its own key.</summary>
    public bool ChooseRole(int roleUid)
    {
        foreach (var role in _listSelectRoleData)
        {
            if (role.uid != roleUid) continue;
            SetLoginRoleId(role.uid);
            SetKey(role.key);
            return true;
        }
        return false;
    }
}
