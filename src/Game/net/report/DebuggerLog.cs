using Engine;
using Vossa;

/// <summary>
/// Turns the engine log's errors and exceptions into error reports for the login server's report
/// endpoint, at most six of each kind in the component's life. Lines come from any thread; they
/// are reported from the main thread in the component's frame.
/// </summary>
public class DebuggerLog : Component
{
    public const int MaxReportsPerKind = 6;

    public int nErrorLogNum;

    public int nStackLogNum;

    private LogHandOver? inbox;

    private Action<LogMessage>? report;

    protected override void Start()
    {
        // The reports name the caller that logged: this game's lines carry traces from now on.
        Log.CaptureStackTracesInFlow = true;
        var host = Node.Host;
        inbox = new LogHandOver(message =>
            (message.Type == LogType.Error || message.Type == LogType.Exception)
            // The log is one per process: lines of another game's frame are not this game's.
            && (!EngineHost.HasCurrent || ReferenceEquals(EngineHost.Current, host)));
    }

    protected override void Update() => inbox?.Drain(report ??= m => OnLog(m.Text, m.StackTrace, m.Type));

    protected override void OnDestroy()
    {
        inbox?.Dispose();
        inbox = null;
    }

    public void OnLog(string condition, string stackTrace, LogType type)
    {
        if (type == LogType.Error) SendLog("error", condition, stackTrace);
        else if (type == LogType.Exception) SendLog("exception", condition, stackTrace);
    }

    public void SendLog(string type, string condition, string stackTrace)
    {
        if (!GameData.sytemData.IsReportLog) return;
        var sent = type == "exception" ? nStackLogNum++ : nErrorLogNum++;
        if (sent >= MaxReportsPerKind) return;
        // Without a login server there is nowhere to report to.
        var server = GameData.account.LoginServerIp;
        if (server.Length == 0) return;
        var (function, stack) = SplitStack(stackTrace);
        var data = new MessageData();
        data.jd["url"] = server + "/log_reporter/log";
        data.jd["type"] = type;
        data.jd["function"] = function;
        data.jd["content"] = condition;
        data.jd["stack"] = stack;
        ManagerBase.DispMessage(HttpTool.EVENT_SENDRPOST, data);
    }

    /// <summary>The calling function (before the first "(at") and the rest of the trace.</summary>
    public static (string Function, string Stack) SplitStack(string stackTrace)
    {
        var trace = (stackTrace ?? "").Replace(Log.ErrorFrameLine, "", StringComparison.Ordinal);
        var p = trace.IndexOf("(at", StringComparison.Ordinal);
        return p < 1 ? (trace, "") : (trace[..p], trace[p..]);
    }
}
