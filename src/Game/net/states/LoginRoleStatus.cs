using Engine;
using Gate;
using Vossa.Framework;
using Vossa.Net;
using Vossa.Net.Requests;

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
        NetEvents.Send.EVENT_NETMGR_CONNETSERVER();
    }

    public override void OnLeave() => MessageManager.RemoveListener(ClientFunctionDef.INIT_ROLE_DATA, OnInitRole);

    // Every first connection's login goes out from here, whatever state the machine is in: the
    // developer's automatic login connects before the flow reaches this state and relies on it.
    public void OnConnectSuccess(int value, string text) => SendLogin(false);

    public void OnReConnectSuccess(int value, string text) => SendLogin(true);

    private static void SendLogin(bool reconnect) => new RoleLoginRequest(reconnect).Send();

    public void OnInitRole(JsonValue message)
    {
        _savedroledata = message;
        Logger.Log("OnInitRole---->" + LogRedact.Json(message));
        GameData.roleData.InitRoleData(message);
        SetFinished(true);
    }
}
