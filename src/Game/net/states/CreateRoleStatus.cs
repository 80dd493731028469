/*
 * Runs the role-creation step: entering opens the window, leaving schedules its destruction, and
 * CreateRole takes the window's request. That goes either to the local gate or out as a login
 * request answered in OnSuccess or OnCreateRoleError. Only a reply that also logs the role in
 * finishes the state; the handled failures notify the window's script and leave the state open for
 * another try.
 */
using Engine;
using Vossa.Framework;
using Vossa.Net;
using Vossa.Net.Login;

namespace Vossa;

/// <summary>Role creation: the creation window and the create-role query.</summary>
public class CreateRoleStatus : BaseGameState
{
    public override void OnEnter()
    {
        XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UICreateRole");
        AppFlyerEvents.Send.EVENT_AFAVATAR_START();
    }

    public override void OnLeave() => XLuaEvents.Send.EVENT_LUA_DELAYDESTROYWINDOW("UICreateRole");

    /// <summary>
    /// Falls back to 6 when the config row is missing.
    /// </summary>
    public static int RoleLimit() => Config.CommonConfig.GetData("max_create_role")?.int_value ?? 6;

    /// <summary>The window's request; appearance is the part ids in the creation screen's order.</summary>
    public void CreateRole(int prof, IEnumerable<int> appearance)
    {
        var limit = RoleLimit();
        // With a limit of 6, a sixth role is allowed and a seventh is refused; the refusal is only
        // logged, with no event to the window.
        if (GameData.account.RoleList.Count >= limit)
        {
            Logger.LogError("创建角色不能超过:" + limit);
            return;
        }
        var packed = LoginQueries.PackAppearance(appearance);
        // The gate path passes no callbacks, so OnSuccess and OnCreateRoleError serve only the
        // request below.
        if (Gate.gate.IsUseGate)
        {
            Gate.GateFunctions.CreateRole(prof, packed);
            return;
        }
        var account = GameData.account;
        LoginRequest.Get(LoginQueries.CreateRole(account.ServerId, prof, account.OpenId, packed), OnSuccess, OnCreateRoleError);
    }

    public void OnSuccess(JsonValue reply)
    {
        Logger.Log("创建角色返回:" + LogRedact.Json(reply));
        switch (JsonLenient.Int(reply, "c"))
        {
            case 1:
                // Code 1 alone is not enough: the account must also accept the reply as a login,
                // or it counts as a failure.
                if (!GameData.account.TryLoginRole(reply))
                {
                    XLuaEvents.Send.EVENT_CALLLUA_CREATFAIL();
                    break;
                }
                SetFinished(true);
                AppFlyerEvents.Send.EVENT_AFAVATAT_FINISH();
                XLuaEvents.Send.EVENT_CALLLUA_CREATSUC();
                break;
            case 3:
                Logger.LogError("昵称重复");
                XLuaEvents.Send.EVENT_CALLLUA_CREATFAIL();
                break;
            case 4:
                Logger.LogError("脏字符");
                XLuaEvents.Send.EVENT_CALLLUA_CREATFAIL();
                break;
        }
    }

    public void OnCreateRoleError(string error)
    {
        Logger.LogError("创建角色失败:" + error);
        XLuaEvents.Send.EVENT_CALLLUA_CREATFAIL();
    }
}
