using System.Diagnostics;

namespace Engine;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>One line of the engine log as its listeners receive it.</summary>
public readonly record struct LogMessage(string Text, string StackTrace, LogType Type);

/// <summary>
/// The engine log. Safe to call from any thread: each line is formatted whole before it is handed
/// on, and listeners are called under one lock so lines from several threads never interleave.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static TextWriter? output = Console.Out;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public static event Action<LogMessage>? MessageLogged;

    /// <summary>Where lines are written besides the listeners; null writes nowhere.</summary>
    public static TextWriter? Output
    {
        get { lock (Gate) return output; }
        set { lock (Gate) output = value; }
    }

    /// <summary>Include stack traces with warnings and errors (off keeps logging cheap).</summary>
    public static bool CaptureStackTraces { get; set; }

    public static void Info(string text) => Write(text, LogType.Log);

    public static void Warning(string text) => Write(text, LogType.Warning);

    public static void Error(string text) => Write(text, LogType.Error);

    public static void Assert(string text) => Write(text, LogType.Assert);

    public static void Exception(Exception ex) =>
        Emit(new LogMessage(ex.GetType().FullName + ": " + ex.Message, ex.StackTrace ?? "", LogType.Exception));

    public static void Write(string text, LogType type)
    {
        var stack = CaptureStackTraces && type != LogType.Log ? new StackTrace(2, false).ToString() : "";
        Emit(new LogMessage(text ?? "", stack, type));
    }

    private static void Emit(LogMessage message)
    {
        lock (Gate)
        {
            if (output != null)
            {
                var prefix = message.Type switch
                {
                    LogType.Log => "[info] ",
                    LogType.Warning => "[warn] ",
                    _ => "[error] ",
                };
                output.WriteLine(prefix + message.Text);
                if (message.Type == LogType.Exception && message.StackTrace.Length > 0) output.WriteLine(message.StackTrace);
            }

            var handlers = MessageLogged;
            if (handlers == null) return;
            foreach (Action<LogMessage> handler in handlers.GetInvocationList())
            {
                try { handler(message); }
                catch (Exception ex) { output?.WriteLine("[error] log listener failed: " + ex.Message); }
            }
        }
    }
}
