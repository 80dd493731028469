using Engine;
using Vossa.Framework;

namespace Vossa.DataMgr;

/// <summary>One cloud-save message type: how its request is formed and what its reply changes.</summary>
public class BaseMessageHandler
{
    public const string GameId = "2005";

    /// <summary>Forms the request and hands it to a runner; a re-login waits the given seconds first.</summary>
    public virtual void Request(int nextKey, float delaySeconds = 0)
    {
    }

    public virtual void ErrorResponse(WebRequest webRequest) =>
        Logger.Log("GetRSWebRequestAsyn = error : " + webRequest.Error + "|" + LogRedact.Text(webRequest.Text));

    public virtual void Response(string responseText, int nextKey)
    {
    }

    public virtual void MakeHeader(WebRequest webRequest)
    {
    }

    public virtual string GetFormat() => "";

    public virtual string GetMethod() => "POST";

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    protected static RemoteSaveMgr Mgr => PlayerManagers.Of<RemoteSaveMgr>(GameContext.Current);

    protected static MessageHandlerFactory Factory => MessageHandlerFactory.GetInstance();

    /// <summary>The account and token headers of the posts; no token header before the first login.</summary>
    protected static void SetAccountHeaders(WebRequest webRequest)
    {
        var mgr = Mgr;
        webRequest.SetRequestHeader("userid", mgr.AccountId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        webRequest.SetRequestHeader("gameid", GameId);
        if (!mgr.Token.IsEmpty) webRequest.SetRequestHeader("token", mgr.Token.Value);
    }
}
