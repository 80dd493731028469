using Engine;
using Gate;

namespace Vossa;

/// <summary>Role login: connect, send the login message, wait for the role message 9.</summary>
public class LoginRoleStatus : BaseGameState
{
    public JsonValue? _savedroledata;

    public LoginRoleStatus()
    {
        EventManager.AddListener((int)EventDefine.connect_success, OnConnectSuccess);
        EventManager.AddListener((int)EventDefine.reconnect_success, OnReConnectSuccess);
    }

    public override void OnEnter()
    {
        MessageManager.AddListener(ClientFunctionDef.INIT_ROLE_DATA, OnInitRole);
        ManagerBase.DispMessage("EVENT_NETMGR_CONNETSERVER");
    }

    public override void OnLeave() => MessageManager.RemoveListener(ClientFunctionDef.INIT_ROLE_DATA, OnInitRole);

    /// <summary>
    /// True while the machine is in this state: then the first connection's login is sent from here.
    /// The developer's automatic login can connect before the flow reaches this state and sends its
    /// own; one login per connection either way.
    /// </summary>
    public static bool SendsOwnLogin
    {
        get
        {
            var machine = processor_gamemanager_gamestate.inst;
            return machine != null && machine.m_pCurrentStatus == machine.loginRoleStatus;
        }
    }

    public void OnConnectSuccess(int value, string text)
    {
        if (processor_gamemanager_gamestate.inst?.m_pCurrentStatus == this) SendLogin(false);
    }

    public void OnReConnectSuccess(int value, string text) => SendLogin(true);

    public static JsonValue LoginBody(bool reconnect)
    {
        var body = JsonValue.NewObject();
        body[PacketString.UID] = GameData.account.uid;
        body["key"] = GameData.account.Key;
        body[PacketString.OP] = 0;
        if (reconnect) body["r"] = 1;
        return body;
    }

    private static void SendLogin(bool reconnect) => RequestBody.Send(ServerFunctionDef.LOG_IN, LoginBody(reconnect));

    public void OnInitRole(JsonValue message)
    {
        _savedroledata = message;
        Logger.Log("OnInitRole---->" + LogRedact.Json(message));
        GameData.roleData.InitRoleData(message);
        SetFinished(true);
    }
}
