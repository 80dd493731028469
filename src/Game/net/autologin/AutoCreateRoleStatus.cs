/*
 * Opens the role creation window and finishes only when a code 1 reply is accepted as a role
 * login; the controller then moves on to the role login step.
 */
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>The automatic login without a role: the creation window takes over.</summary>
public class AutoCreateRoleStatus : BaseLoginStatus
{
    public AutoCreateRoleStatus(AutoLoginControler? parent) : base(parent)
    {
    }

    public override void OnEnter() => XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UICreateRole");

    public void OnSuccess(JsonValue reply)
    {
        Logger.Log("创建角色返回:" + LogRedact.Json(reply));
        switch (JsonLenient.Int(reply, "c"))
        {
            case 1:
                if (GameData.account.TryLoginRole(reply)) DoFinish();
                break;
            // Code 4 is only logged, so this step stays the current one.
            case 4:
                Logger.LogError("脏字符");
                break;
        }
    }

    public void OnError(string error)
    {
    }
}
