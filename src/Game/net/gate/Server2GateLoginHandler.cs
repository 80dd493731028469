using Engine;
using Gate;
using Vossa.Framework;

namespace Vossa;

/// <summary>A gate between client and a remote server: what it would take of the login messages.</summary>
public class Server2GateLoginHandler
{
    public void RegistFunctions()
    {
        GateMessageManager.AddListener(ClientFunctionDef.USER_BASEINFO, OnGetBaseInfo);
        GateMessageManager.AddListener(ClientFunctionDef.INIT_ROLE_DATA, OnInitRole);
    }

    public void OnGetBaseInfo(JsonValue message) => UnansweredEvents.Send.EVENT_BASEINFO_ONGET(message);

    public void OnInitRole(JsonValue message)
    {
        Logger.Log("OnInitRole---->" + LogRedact.Json(message));
        GameData.roleData.InitRoleData(message);
    }
}
