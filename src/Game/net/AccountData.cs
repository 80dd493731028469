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
