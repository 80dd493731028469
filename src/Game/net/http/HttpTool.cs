using System.Collections;
using Engine;
using Vossa.Framework;
using Vossa.Net;

namespace Vossa;

/// <summary>
/// Runs each HTTP exchange as a routine across frames and parses the reply as JSON. Every request
/// is bounded in time, and a reply that is not JSON is an error of its request, never silence.
/// </summary>
public class HttpTool
{
    public const string EVENT_SENDRQUEST = HttpRequestEvents.EVENT_SENDRQUEST;

    public const string EVENT_SENDRPOST = HttpRequestEvents.EVENT_SENDPOST;

    public BaseHttpNetHandle? _pHandler;

    public void GetEx(string url, GetRequestFinishCallback? pHandler, GetRequestErrorCallback? pError) =>
        GameTasks.Start(Run(WebRequest.Get(url), pHandler, pError, true));

    public void PostEx(string url, IEnumerable<KeyValuePair<string, string>> dicContent, GetRequestFinishCallback? pHandler, GetRequestErrorCallback? pError) =>
        GameTasks.Start(Run(WebRequest.PostForm(url, dicContent), pHandler, pError, false));

    /// <summary>The handler form; each request keeps the handler it was started with.</summary>
    public void Get(string url, BaseHttpNetHandle pHandler)
    {
        _pHandler = pHandler;
        GameTasks.Start(Run(WebRequest.Get(url), pHandler.OnSuccess, pHandler.OnError, true));
    }

    private static IEnumerator Run(WebRequest request, GetRequestFinishCallback? done, GetRequestErrorCallback? fail, bool errorLevel)
    {
        request.Timeout = NetSettings.Current.HttpTimeoutSeconds;
        yield return request.Send();
        // A status 400 or above still carries the server's answer; only no answer is a failure.
        if (request.Result == WebRequestResult.ConnectionError)
        {
            var error = request.Error ?? "request failed";
            fail?.Invoke(error);
            if (errorLevel) Logger.LogError("Error While Sending: " + error);
            else Logger.Log("Error While Sending: " + error);
            yield break;
        }
        var body = request.Text;
        // Parsed once: the log line and the callback share the value.
        var isJson = JsonValue.TryParse(body, out var reply, out var parseError);
        Logger.Log("Received: " + (isJson ? LogRedact.Json(reply) : LogRedact.Query(body)));
        if (!isJson)
        {
            var error = "reply from " + LogRedact.Query(request.Url) + " is not JSON: " + LogRedact.Query(parseError ?? "");
            Logger.LogError(error);
            fail?.Invoke(error);
            yield break;
        }
        done?.Invoke(reply);
    }
}
