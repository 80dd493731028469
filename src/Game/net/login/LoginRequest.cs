/*
 * Wraps a URL and two callbacks in a MessageData and dispatches it as EVENT_SENDRQUEST, so callers
 * need not know the keys "url", "suc" and "err".
 */
using Engine;

namespace Vossa.Net.Login;

/// <summary>Sends one login-server query through the request service.</summary>
public static class LoginRequest
{
    public static void Get(string url, Action<JsonValue> onReply, Action<string> onError)
    {
        var request = new MessageData();
        request.jd["url"] = url;
        request.AddCallBack("suc", v =>
        {
            if (v is JsonValue reply) onReply(reply);
        });
        // An error value that is not text still reaches onError, as an empty string.
        request.AddCallBack("err", v => onError(v as string ?? ""));
        ManagerBase.DispMessage(HttpTool.EVENT_SENDRQUEST, request);
    }
}
