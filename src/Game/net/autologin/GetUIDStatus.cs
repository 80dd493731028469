/*
 * Requests the account's role uid and finishes on code 7, or on code 1 if the account accepts the
 * reply; any other code leaves the login at this step.
 */
using Engine;
using Vossa.Framework;
using Vossa.Net.Login;

namespace Vossa;

/// <summary>The automatic login's role uid and login key of the test account.</summary>
public class GetUIDStatus : BaseLoginStatus
{
    public GetUIDStatus(AutoLoginControler? parent) : base(parent)
    {
    }

    public override void OnEnter()
    {
        var account = GameData.account;
        LoginRequest.Get(LoginQueries.Uid(account.ServerId, account.OpenId), OnSuccess, OnError);
    }

    public void OnSuccess(JsonValue reply)
    {
        Logger.Log("获取角色uid返回:" + LogRedact.Json(reply));
        switch (JsonLenient.Int(reply, "c"))
        {
            case 1:
                if (GameData.account.TryLoginRole(reply)) DoFinish();
                break;
            case 7:
                // Set before DoFinish, which calls the controller at once; it reads the account's
                // uid to pick role login or creation.
                GameData.account.SetLoginRoleId(0);
                DoFinish();
                break;
        }
    }

    public void OnError(string error) => Logger.LogError(error);
}
