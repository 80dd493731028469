/*
 * Fetches the account's role list and stores it for the role selection that follows.
 * OnGetRecentServerFinish reads the server list and on success calls GetRoles, which sends the
 * query; OnGetRolesFinish then branches on the reply's code, and a SEND_ROLE_LIST message enters
 * there as well. Codes 1 and 7 finish the state, while other codes and failed requests are
 * reported to LoginWindowWait and leave it unfinished.
 */
using Engine;
using Vossa.Framework;
using Vossa.Net.Login;

namespace Vossa;

/// <summary>Account login: the login window, the server list and the account's roles.</summary>
public class LoginAccountStatus : BaseGameState
{
    public override void Init() => MessageManager.AddListener(Gate.ClientFunctionDef.SEND_ROLE_LIST, OnGetRolesFinish);

    public override void OnEnter() => XLuaEvents.Send.EVENT_LUA_OPENWINDOW("UILogin");

    public override void Update(float dt)
    {
        if (IsFinished) return;
        base.Update(dt);
        LoginWindowWait.TickLoginWait(dt);
    }

    public override void OnLeave() => XLuaEvents.Send.EVENT_LUA_DELAYDESTROYWINDOW("UILogin");

    public void OnGetRecentServerFinish(JsonValue reply)
    {
        // Taken before the reply is read, so a failure is reported against the attempt that was
        // current on entry.
        var attempt = LoginWindowWait.CurrentAttempt;
        if (RemoteHttpFunction.ReadServerList(reply)) GetRoles();
        else LoginWindowWait.LoginFailed(attempt, JsonLenient.Str(reply, "error") is { Length: > 0 } error ? error : "no usable server in the list");
    }

    public void GetRoles()
    {
        var account = GameData.account;
        // The error callback captures this too, so a late error names the attempt that sent the
        // query, not a newer one.
        var attempt = LoginWindowWait.CurrentAttempt;
        LoginRequest.Get(LoginQueries.Roles(account.ServerId, account.OpenId),
            reply =>
            {
                // A reply to a login the window gave up on opens nothing behind the player's back.
                if (LoginWindowWait.IsAwaited(attempt)) OnGetRolesFinish(reply);
            },
            error => LoginWindowWait.LoginFailed(attempt, error));
    }

    /// <summary>A failed role-list query: logged as an error, and the login window hears of it.</summary>
    public void OnGetRolesError(string error) => LoginWindowWait.LoginFailed(LoginWindowWait.CurrentAttempt, error);

    public void OnGetRolesFinish(JsonValue reply)
    {
        Logger.Log("获取角色uid列表返回:" + LogRedact.Json(reply));
        var code = JsonLenient.Int(reply, "c");
        switch (code)
        {
            case 1:
                LoginWindowWait.LoginAnswered(LoginWindowWait.CurrentAttempt);
                // Code 1 without "roles" still finishes the state, with an empty list.
                OnGetRoles(reply.TryGetValue("roles", out var roles) ? roles : JsonValue.NewArray());
                break;
            case 5:
                Debugger.MessageBox("账号错误.", " 连接游戏服失败:", 10);
                LoginWindowWait.LoginFailed(LoginWindowWait.CurrentAttempt, "account error (code 5)");
                break;
            case 7:
                LoginWindowWait.LoginAnswered(LoginWindowWait.CurrentAttempt);
                // Code 7 sets the login role id to 0 and passes null, not an empty list, before
                // finishing.
                GameData.account.SetLoginRoleId(0);
                GameData.account.SetupRoleList(null);
                SetFinished(true);
                break;
            default:
                Debugger.MessageBox("获取角色uid失败:", " code:" + code, 10);
                LoginWindowWait.LoginFailed(LoginWindowWait.CurrentAttempt, "the role list failed (code " + code + ")");
                break;
        }
    }

    public void OnGetRoles(JsonValue roles)
    {
        var list = new List<SelectRoleData>();
        foreach (var role in roles.Items)
        {
            // Entries that are not objects are skipped, so an array of one object and one number
            // gives one role.
            if (!role.IsObject) continue;
            var data = new SelectRoleData();
            data.Setup(role);
            list.Add(data);
        }
        // Stored before finishing, because SelectRoleStatus reads the account's RoleList when it
        // is entered.
        GameData.account.SetupRoleList(list);
        SetFinished(true);
    }
}
