using Engine;

/// <summary>
/// Hands log lines from any thread to the main thread through a locked double buffer, and forwards
/// the engine's own errors, failed assertions and exceptions, with their stack traces, as error lines.
/// </summary>
public class LoggerHelper : MonoSingleton<LoggerHelper>
{
    // Components that ride on the log helper's node and live as long as the game (the error reporter).
    // Their folders offer them when the game assembly loads, so the log helper names none of them.
    private static readonly List<Action<Node>> riders = [];

    /// <summary>Adds a component to every log helper's node when the helper starts.</summary>
    internal static void OfferRider(Action<Node> attach)
    {
        lock (riders) riders.Add(attach);
    }

    public override void Init()
    {
        AttachEngineLog();
        Action<Node>[] attach;
        lock (riders) attach = [.. riders];
        foreach (var rider in attach) rider(Node);
    }

    // The per-frame step: drain what other threads handed over.
    protected override void Update() => Drain();

    // A game that is gone stops hearing the engine log.
    protected override void OnDestroy() => DetachEngineLog();

    public override void Dispose()
    {
        ClearBuffers();
        DetachEngineLog();
        base.Dispose();
    }

    public enum LOG_TYPE
    {
        LOG = 0,
        LOG_ERR = 1,
    }

    public struct log_info
    {
        public LOG_TYPE type;
        public string msg;
    }

    public List<log_info> backList = new(100);

    public List<log_info> frontList = new(100);

    private readonly object bufferLock = new();

    // Set while this thread writes a forwarded line: the engine raises its log event for that line
    // too, and it must not come back into the handler.
    [ThreadStatic]
    private static bool forwarding;

    private bool attached;

    /// <summary>Callable from any thread: only appends under the lock.</summary>
    public void LogToMainThread(LOG_TYPE type, string msg)
    {
        lock (bufferLock) backList.Add(new log_info { type = type, msg = msg });
    }

    public void LogHandler(string condition, string stackTrace, LogType type)
    {
        if (forwarding) return;
        if (type != LogType.Error && type != LogType.Assert && type != LogType.Exception) return;
        forwarding = true;
        try
        {
            Logger.LogError(condition + " \n" + stackTrace);
        }
        finally
        {
            forwarding = false;
        }
    }

    /// <summary>The per-frame drain on the main thread; lines are written outside the lock.</summary>
    public void Drain()
    {
        lock (bufferLock)
        {
            if (backList.Count > 0) (backList, frontList) = (frontList, backList);
        }
        var lines = frontList;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.type == LOG_TYPE.LOG_ERR) Logger.LogError(line.msg);
            else if (line.type == LOG_TYPE.LOG) Logger.Log(line.msg);
        }
        lines.Clear();
    }

    public void CheckReport() => Logger.CheckReportError();

    protected void AttachEngineLog()
    {
        if (attached) return;
        attached = true;
        Log.MessageLogged += OnEngineLog;
    }

    protected void DetachEngineLog()
    {
        if (!attached) return;
        attached = false;
        Log.MessageLogged -= OnEngineLog;
    }

    // The engine log is one per process: only lines of this helper's own game are forwarded.
    private void OnEngineLog(LogMessage message)
    {
        if (EngineHost.HasCurrent && !Gone(this) && !ReferenceEquals(EngineHost.Current, Node.Host)) return;
        LogHandler(message.Text, message.StackTrace, message.Type);
    }

    private void ClearBuffers()
    {
        lock (bufferLock) backList.Clear();
        frontList.Clear();
    }
}
