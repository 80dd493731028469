using Engine;
using Vossa.Framework;
using Vossa.Net.Login;

namespace Vossa;

/// <summary>The automatic login's server list: the first server becomes the account's game server.</summary>
public class GetRecentServerStatus : BaseLoginStatus
{
    public GetRecentServerStatus(AutoLoginControler? parent) : base(parent)
    {
    }

    public override void OnEnter() =>
        LoginRequest.Get(LoginQueries.Recent(GameData.account.OpenId), OnSuccess, OnError);

    public void OnSuccess(JsonValue reply)
    {
        // A code other than 1 goes on with whatever server the account holds; code 1 without a usable
        // entry stays here (the reader has logged why).
        if (JsonLenient.Int(reply, "c") == 1 && !RemoteHttpFunction.ReadServerList(reply)) return;
        if (JsonLenient.Int(reply, "c") != 1) Logger.Log("获取服务器列表返回:" + LogRedact.Json(reply));
        DoFinish();
    }

    public void OnError(string error) => Logger.LogError(error);
}
