/*
 * Posts a time request and keeps the answer as text in DateTimeUtil.m_WebDateTime. Request itself
 * sets nothing there; the value is written by Response from the number in the reply, or by
 * ErrorResponse from the local clock.
 */
using System.Globalization;
using Engine;
using Vossa.Framework;

namespace Vossa.DataMgr;

/// <summary>The server time (2005): sets the network time, or the local clock when the service fails.</summary>
public class GetServerTimeMessageHandler : BaseMessageHandler
{
    public override void Request(int nextKey, float delaySeconds = 0)
    {
        var body = new RequestDTO { key = MessageTypeConstVal.GetServerTime, content = null };
        Mgr.GetRSWebRequest(MessageTypeConstVal.GetServerTime, SaveJson.Write(body), nextKey, delaySeconds);
    }

    public override void ErrorResponse(WebRequest webRequest)
    {
        base.ErrorResponse(webRequest);
        // The cast to long gives culture-independent whole-number text, the same form that
        // Response stores.
        DateTimeUtil.m_WebDateTime = ((long)PlayerEnv.Current.NowMills).ToString(CultureInfo.InvariantCulture);
        Logger.Log(webRequest.Error + "\n" + LogRedact.Text(webRequest.Text));
    }

    /// <summary>
    /// Leaves nextKey unused, so a chain such as login followed by server time ends here.
    /// </summary>
    public override void Response(string responseText, int nextKey)
    {
        var reply = SaveJson.Read<ResponceDTO<long>>(responseText);
        DateTimeUtil.m_WebDateTime = reply.data.ToString(CultureInfo.InvariantCulture);
        Logger.Log("GetWebUnixTimeAsyn = " + LogRedact.Text(responseText));
    }

    public override void MakeHeader(WebRequest webRequest)
    {
        webRequest.SetRequestHeader("Content-Type", "application/json;charset=UTF-8");
        SetAccountHeaders(webRequest);
    }

    public override string GetFormat() => "{0}/qh/api";
}
