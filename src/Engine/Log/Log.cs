using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Text;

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

    /// <summary>
    /// The first line of an error's stack trace: the engine's own logging call. A listener that
    /// wants the trace to begin at the caller removes it.
    /// </summary>
    public const string ErrorFrameLine = "Engine.Log:Error(String)\n";

    /// <summary>Raised for every line, on the thread that logged it; see <see cref="LogHandOver"/> to act on the main thread.</summary>
    public static event Action<LogMessage>? MessageLogged;

    /// <summary>Where lines are written besides the listeners; null writes nowhere.</summary>
    public static TextWriter? Output
    {
        get { lock (Gate) return output; }
        set { lock (Gate) output = value; }
    }

    /// <summary>Include stack traces with warnings and errors (off keeps logging cheap).</summary>
    public static bool CaptureStackTraces { get; set; }

    private static readonly AsyncLocal<bool> captureInFlow = new();

    /// <summary>
    /// Traces for the lines of the calling flow of control alone (its thread and the threads and
    /// tasks it starts afterwards), as the current host is kept: a game that reports its errors
    /// asks for them without slowing or changing the log of other games in the process.
    /// </summary>
    public static bool CaptureStackTracesInFlow
    {
        get => captureInFlow.Value;
        set => captureInFlow.Value = value;
    }

    public static void Info(string text) => Write(text, LogType.Log);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warning(string text) => Write(text, LogType.Warning);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(string text) => Write(text, LogType.Error);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Assert(string text) => Write(text, LogType.Assert);

    public static void Exception(Exception ex) =>
        Emit(new LogMessage(ex.GetType().FullName + ": " + ex.Message, ex.StackTrace == null ? "" : FormatStack(new StackTrace(ex, true)), LogType.Exception));

    /// <summary>A line; warnings and errors carry the stack from the logging call on (when captured).</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Write(string text, LogType type)
    {
        var stack = (CaptureStackTraces || captureInFlow.Value) && type != LogType.Log ? FormatStack(new StackTrace(1, true)) : "";
        Emit(new LogMessage(text ?? "", stack, type));
    }

    /// <summary>
    /// One frame a line: "Type:Method(ParamTypes)", then " (at file:line)" when the file is known.
    /// The log's own frames never name a file, so their lines are the same on every build.
    /// </summary>
    public static string FormatStack(StackTrace trace)
    {
        var text = new StringBuilder();
        foreach (var frame in trace.GetFrames())
        {
            var method = frame.GetMethod();
            if (method == null) continue;
            text.Append(method.DeclaringType?.FullName ?? "?").Append(':').Append(method.Name).Append('(');
            var parameters = method.GetParameters();
            for (var i = 0; i < parameters.Length; i++)
            {
                if (i > 0) text.Append(", ");
                text.Append(parameters[i].ParameterType.Name);
            }
            text.Append(')');
            var file = frame.GetFileName();
            if (file != null && method.DeclaringType != typeof(Log)) text.Append(" (at ").Append(file).Append(':').Append(frame.GetFileLineNumber()).Append(')');
            text.Append('\n');
        }
        return text.ToString();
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
