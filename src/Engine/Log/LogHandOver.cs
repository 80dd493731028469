namespace Engine;

/// <summary>
/// Hears the engine log on whatever thread logs and keeps the lines it accepts until the main
/// thread takes them with <see cref="Drain"/>. Lines beyond <see cref="MaxPending"/> between two
/// drains are counted and dropped, so a storm on other threads cannot grow memory without end.
/// </summary>
public sealed class LogHandOver : IDisposable
{
    public const int MaxPending = 4096;

    private readonly object gate = new();
    private readonly Func<LogMessage, bool> accept;
    private List<LogMessage> back = new();
    private List<LogMessage> front = new();
    private bool attached;

    /// <param name="accept">Runs on the logging thread: decide quickly and touch nothing else.</param>
    public LogHandOver(Func<LogMessage, bool> accept)
    {
        this.accept = accept;
        attached = true;
        Log.MessageLogged += OnMessage;
    }

    /// <summary>Lines dropped because too many waited.</summary>
    public long Dropped { get; private set; }

    /// <summary>Hands every waiting line, in logging order, to the handler on the calling thread.</summary>
    public void Drain(Action<LogMessage> handle)
    {
        lock (gate)
        {
            if (back.Count == 0) return;
            (back, front) = (front, back);
        }
        try
        {
            foreach (var message in front) handle(message);
        }
        finally
        {
            front.Clear();
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (!attached) return;
            attached = false;
            back.Clear();
        }
        Log.MessageLogged -= OnMessage;
    }

    private void OnMessage(LogMessage message)
    {
        if (!accept(message)) return;
        lock (gate)
        {
            if (!attached) return;
            if (back.Count >= MaxPending) Dropped++;
            else back.Add(message);
        }
    }
}
