using System.Globalization;
using Engine;

namespace Vossa.DataMgr;

/// <summary>The cloud-save login (1001): a GET that gives the account id and token.</summary>
public class AccountLoginMessageHandler : BaseMessageHandler
{
    public override void Request(int nextKey, float delaySeconds = 0) =>
        Mgr.GetRSWebRequest(MessageTypeConstVal.AccountLogin, "", nextKey, delaySeconds);

    public override void Response(string responseText, int nextKey)
    {
        var reply = SaveJson.Read<PlatformResponceDTO>(responseText);
        Mgr.SetAccount(reply.id, reply.token);
        Factory.Request(nextKey, 0);
    }

    // A GET has no body, so it carries no content type.
    public override void MakeHeader(WebRequest webRequest)
    {
        webRequest.SetRequestHeader("device", Mgr.GetUni(0));
        webRequest.SetRequestHeader("platform", "11");
        webRequest.SetRequestHeader("platformkind", "0");
        webRequest.SetRequestHeader("gameid", GameId);
        webRequest.SetRequestHeader("scene", PlayerEnv.Current.Random.Range(1000, 10000).ToString(CultureInfo.InvariantCulture));
    }

    public override string GetFormat() => "{0}usercenter/login";

    public override string GetMethod() => "GET";
}
