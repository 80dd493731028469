using System.Diagnostics;
using System.Text;
using Vossa;
using Vossa.Framework;

/// <summary>
/// The log front of the whole game: information and error lines go to the engine log. It also
/// keeps a batch of error texts that can be posted to the log-report endpoint.
/// </summary>
public static class Logger
{
    public static List<string> m_errorList => Reports.Errors;

    public static bool m_canTakeError
    {
        get => Reports.CanTake;
        set => Reports.CanTake = value;
    }

    public static bool m_isInit
    {
        get => Reports.IsInit;
        set => Reports.IsInit = value;
    }

    public static int counter
    {
        get => Reports.Counter;
        set => Reports.Counter = value;
    }

    public static StringBuilder sb => Reports.Body;

    /// <summary>Sends a report body; set once per game to the engine's web client.</summary>
    internal static Action<string, string, Action>? m_webClient
    {
        get => Reports.WebClient;
        set => Reports.WebClient = value;
    }

    private sealed class ErrorReports
    {
        public readonly List<string> Errors = new();
        public bool CanTake = true;
        public bool IsInit;
        public int Counter;
        public readonly StringBuilder Body = new();
        public Action<string, string, Action>? WebClient;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static ErrorReports Reports => GameContext.Current.Get<ErrorReports>();

    /// <summary>
    /// Whether the game's log level shows information lines. A line built only for the log is
    /// built behind this check, so a game that hides them spends nothing on them.
    /// </summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool InfoShown => !Engine.EngineHost.HasCurrent || LogLevel.Of(GameContext.Current).ShowsInfo;

    public static void Log(string format, params object?[] args)
    {
        if (!InfoShown) return;
        Engine.Log.Info(GameClock.LocalNow().ToString() + " -- " + Format(format, args));
    }

    public static void Log(object? message)
    {
        if (!InfoShown) return;
        Engine.Log.Info(message?.ToString() ?? "");
    }

    /// <summary>Whether the lines of every shot and frame are shown (the debug level).</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static bool DebugShown => Engine.EngineHost.HasCurrent && LogLevel.Of(GameContext.Current).ShowsDebug;

    /// <summary>A line of a per-shot or per-frame path: written only at the debug level, so a fight's log stays readable.</summary>
    public static void LogDebug(object? message)
    {
        if (!DebugShown) return;
        Engine.Log.Info(message?.ToString() ?? "");
    }

    public static void LogError(string format, params object?[] args)
    {
        Engine.Log.Error(Format(format, args));
    }

    public static void Assert(bool condition, string format, params object?[] args)
    {
        if (!condition) LogError("Assert failed! Message:\n" + format, args);
    }

    public static void LogToMainThread(string format, params object?[] args) =>
        LoggerHelper.Instance.LogToMainThread(LoggerHelper.LOG_TYPE.LOG, Format(format, args));

    public static void LogErrorToMainThread(string format, params object?[] args) =>
        LoggerHelper.Instance.LogToMainThread(LoggerHelper.LOG_TYPE.LOG_ERR, Format(format, args));

    public static void LogStackTrace(string text)
    {
        var trace = new StackTrace(1, true);
        var lines = new StringBuilder();
        foreach (var frame in trace.GetFrames())
        {
            lines.AppendFormat("{0} {1}\n", frame.GetFileName(), frame.GetMethod()?.Name);
        }
        LogError(text + "\n" + lines);
    }

    public static void AddError(string? text)
    {
        if (!string.IsNullOrEmpty(text)) m_errorList.Add(text);
    }

    /// <summary>Report tick: a report goes out at most every fifth call and never while one is in flight.</summary>
    public static void CheckReportError()
    {
        counter++;
        if (counter % 5 == 0 && m_canTakeError)
        {
            DealWithReportError();
            if (counter > 1000) counter = 0;
        }
    }

    public static void DealWithReportError()
    {
        if (m_errorList.Count == 0) return;
        m_canTakeError = false;
        counter = 0;
        sb.Clear();
        foreach (var error in m_errorList) sb.Append(error).Append(" | \n");
        m_errorList.Clear();
        SendToHttpSvr(sb.ToString());
    }

    public static void SendToHttpSvr(string text)
    {
        if (string.IsNullOrEmpty(text)) return;
        m_isInit = true;
        var post = m_webClient;
        if (post == null)
        {
            // No web client in this process: the upload fails at once, like a bad endpoint.
            OnUploadStringCompleted();
            return;
        }
        post(URLSetting.REPORT_ERROR_URL, text, OnUploadStringCompleted);
    }

    public static void Watch()
    {
    }

    public static long useTime() => 0;

    public static string useMemory() => (GC.GetTotalMemory(false) / 1048576) + " mb";

    private static void OnUploadStringCompleted() => m_canTakeError = true;

    private static string Format(string format, object?[] args) =>
        args is { Length: > 0 } ? string.Format(format, args) : format;
}
