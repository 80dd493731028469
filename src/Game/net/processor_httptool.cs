/*
 * Serves two kinds of HTTP request raised as events: GETs whose outcome goes to the caller's
 * callbacks, and error reports posted as form fields. Reports are counted down in nReportNum, and
 * the server's reply either asks for the stack trace or sets a new quota. A failed post switches
 * reporting off through the shared IsReportLog flag.
 */
using Engine;
using Vossa.Framework;
using Vossa.Net;

namespace Vossa;

/// <summary>
/// Processor "http" of the module "net": the request service for plain GETs ("EVENT_SENDRQUEST")
/// and error reports ("EVENT_SENDPOST") under the quota the report server grants.
/// </summary>
public class processor_httptool : processorbase
{
    public HttpTool httpTool = new();

    /// <summary>
    /// Reports left before the first grant. SendPost tests the value before the decrement and
    /// refuses only below zero, so 5 lets six posts through if no reply changes it.
    /// </summary>
    public int nReportNum = 5;

    /// <summary>
    /// The last quota the server granted; nReportNum restarts from the same number.
    /// </summary>
    public int nServerLimit = 1;

    public processor_httptool(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(HttpRequestEvents.EVENT_SENDRQUEST);
        eventlist.Add(HttpRequestEvents.EVENT_SENDPOST);
        HttpRequestEvents.On.EVENT_SENDRQUEST(this, data =>
        {
            if (data == null) return null;
            var suc = data.getAction("suc");
            var err = data.getAction("err");
            // Either callback may be absent from the message, hence the null-conditional calls.
            SendRequestEx(JsonLenient.Str(data.jd, "url"), v => suc?.Invoke(v), e => err?.Invoke(e));
            return null;
        });
        HttpRequestEvents.On.EVENT_SENDPOST(this, data =>
        {
            if (data == null) return null;
            SendPost(JsonLenient.Str(data.jd, "url"), JsonLenient.Str(data.jd, "type"), JsonLenient.Str(data.jd, "function"),
                JsonLenient.Str(data.jd, "content"), JsonLenient.Str(data.jd, "stack"));
            return null;
        });
        base.Register();
    }

    public void SendRequestEx(string url, GetRequestFinishCallback pHandler, GetRequestErrorCallback pError)
    {
        // The query is redacted for the log only; the request uses the full url.
        Logger.Log("gethttpurl:" + LogRedact.Query(url));
        httpTool.GetEx(url, pHandler, pError);
    }

    public void SendRequest(string url, BaseHttpNetHandle pHandler) => httpTool.Get(url, pHandler);

    public void SendPost(string url, string szType, string szFunction, string szContent, string szStack)
    {
        var remembered = nReportNum;
        // Lowered before the request goes out, so posts still waiting for a reply already count.
        // Refused calls lower it too, and only a granted log_num raises it again.
        nReportNum--;
        if (remembered < 0)
        {
            Logger.Log("可发送日志数量不足:");
            return;
        }
        var fields = new List<KeyValuePair<string, string>>
        {
            new("type", szType),
            new("device", GameServerPlayerAction.DeviceId),
            new("account", GameData.account.OpenId),
            new("uid", GameData.account.uid.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("function", szFunction),
            new("content", szContent),
            new("time", EngineHost.Current.Time.UtcNow.ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture)),
        };
        httpTool.PostEx(url, fields, reply =>
        {
            // A reply asking for the stack is not read for a quota, so the count stays as it was.
            if (JsonLenient.Int(reply, "report_statck") == 1)
            {
                ReportStack(szType, url, szFunction, szContent, szStack);
            }
            else
            {
                // A reply that grants no quota leaves the quota as it was rather than refusing every later report.
                var limit = JsonLenient.Int(reply, "log_num");
                if (limit != JsonLenient.Missing && limit != JsonLenient.NotANumber)
                {
                    nServerLimit = limit;
                    // Replaces the count instead of adding to it: with 2 left, a log_num of 10
                    // makes it 10.
                    nReportNum = limit;
                }
            }
            Logger.Log("上报bug成功.");
        }, error =>
        {
            // DebuggerLog.SendLog checks this flag first, so one failed post stops it from raising
            // further reports while the flag stays false.
            GameData.sytemData.IsReportLog = false;
            Logger.LogError(error);
        });
    }

    public void ReportStack(string szType, string url, string szFunction, string szContent, string szStack)
    {
        var fields = new List<KeyValuePair<string, string>>
        {
            new("type", szType),
            new("function", szFunction),
            new("content", szContent),
            new("device", GameServerPlayerAction.DeviceId),
            new("account", GameData.account.OpenId),
            new("uid", GameData.account.uid.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("stack", szStack),
        };
        // Goes to the login server's stack endpoint and does not touch the quota. A failure turns
        // reporting off just as in SendPost.
        httpTool.PostEx(GameData.account.LoginServerIp + "/log_reporter/stack", fields, _ => Logger.Log("上报堆栈成功."), _ =>
        {
            GameData.sytemData.IsReportLog = false;
            Logger.Log("上报堆栈失败");
        });
    }
}
