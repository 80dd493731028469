using Engine;
using Vossa.Framework;
using Vossa.Net;
using Vossa.Net.Requests;
using Vossa.Net.States;

namespace Vossa;

/// <summary>The automatic login's last step: connect, then send the login message once.</summary>
public class AutoLoginRoleStatus : BaseLoginStatus
{
    private bool entered;

    public AutoLoginRoleStatus(AutoLoginControler? parent) : base(parent) =>
        EventManager.AddListener((int)EventDefine.connect_success, OnConnectSuccess);

    public override void OnEnter()
    {
        entered = true;
        NetEvents.Send.EVENT_NETMGR_CONNETSERVER();
    }

    /// <summary>
    /// The game state machine's role-login state sends the login of every first connection; the step
    /// sends only where no machine runs, so a connection carries exactly one login message.
    /// </summary>
    public void OnConnectSuccess(int value, string text)
    {
        // Whether a state machine runs is the question here: its role-login state sends the login itself.
        if (!entered || GameContext.Current.Find<IGameStates>() != null) return;
        new RoleLoginRequest(false).Send();
    }

    public void OnSuccess(JsonValue reply)
    {
        Logger.Log("登陆角色返回:" + LogRedact.Json(reply));
        if (JsonLenient.Int(reply, "c") != 1 || !reply.TryGetValue("s", out var roles) || !roles.IsArray) return;
        foreach (var role in roles.Items)
        {
            if (!role.IsObject) continue;
            foreach (var (key, value) in role.Members)
                Logger.Log("key=" + key + (LogRedact.IsSecret(key) ? LogRedact.Hidden
                    : value.IsString ? value.ToString() : LogRedact.Json(value)));
        }
    }

    public void OnError(string error)
    {
    }
}
