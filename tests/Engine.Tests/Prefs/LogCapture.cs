/*
 * Subscribes to the global log event when constructed and unsubscribes when disposed; the handler
 * and the readers lock the same list, so Warnings and Errors each return a fresh filtered
 * snapshot.
 */
using Engine.Tests.Support;

namespace Engine.Tests;

/// <summary>Collects the log lines written while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<LogMessage> messages = new();
    /// <summary>
    /// Kept so that Dispose removes the very delegate the constructor added.
    /// </summary>
    private readonly Action<LogMessage> onMessage;

    public LogCapture()
    {
        onMessage = TestLog.ThisTest(OnMessage);
        Log.MessageLogged += onMessage;
    }

    public IReadOnlyList<LogMessage> Warnings => Of(LogType.Warning);

    public IReadOnlyList<LogMessage> Errors => Of(LogType.Error);

    public void Dispose() => Log.MessageLogged -= onMessage;

    private IReadOnlyList<LogMessage> Of(LogType type)
    {
        lock (messages) return messages.Where(m => m.Type == type).ToList();
    }

    private void OnMessage(LogMessage message)
    {
        lock (messages) messages.Add(message);
    }
}
