using Engine;

namespace Vossa.DataMgr;

/// <summary>A file the game rewrites whole while it runs: a player save or a table of the local gate.</summary>
public interface IQueuedWrite
{
    /// <summary>The queue's own mark: the queue time of the first change not yet written, or null when none waits.</summary>
    double? QueuedSince { get; set; }

    /// <summary>Writes the file now; false (and one error in the log) when it could not be written.</summary>
    bool WriteNow();
}

/// <summary>
/// The one write rule of a game, for the player saves and the local gate's tables alike. A change is
/// in memory at once; its file is written no later than <see cref="Window"/> seconds after the first
/// change that is not on the disk yet, however many follow (a ceiling, so a player who never stops
/// playing is still saved), and at once on pause, quit, a scene change and before a server sync.
/// A burst of changes therefore costs at most one write per file per window, and a process killed at
/// any moment loses at most the last window of play.
/// </summary>
public sealed class WriteQueue
{
    /// <summary>Seconds from a file's first unwritten change to its write.</summary>
    public const double Window = 1.0;

    private readonly List<IQueuedWrite> pending = new();
    private readonly List<IQueuedWrite> due = new();
    private double now;

    /// <summary>Files written since the game started.</summary>
    public long Writes { get; private set; }

    /// <summary>Files changed in memory and not yet written.</summary>
    public int Pending => pending.Count;

    /// <summary>The queue of a game, made and hooked to its host's frame end, pause, quit and scene changes on first use.</summary>
    public static WriteQueue Of(GameContext context)
    {
        if (context.TryGet(out WriteQueue queue)) return queue;
        queue = new WriteQueue();
        var host = context.Host;
        // Unscaled: a paused or slowed game still saves on time.
        host.FrameEnded += () => queue.Tick(host.Time.UnscaledDeltaTime);
        host.PauseChanged += paused =>
        {
            if (paused) queue.Flush();
        };
        host.Quitting += queue.Flush;
        host.Scenes.ActiveSceneChanged += (_, _) => queue.Flush();
        host.Scenes.SceneUnloaded += _ => queue.Flush();
        context.Set(queue);
        return queue;
    }

    /// <summary>Notes a change; the window starts with the first change since the file was last written.</summary>
    public void Changed(IQueuedWrite file)
    {
        if (file.QueuedSince != null) return;
        file.QueuedSince = now;
        pending.Add(file);
    }

    /// <summary>Takes a file out of the queue without writing it (it was deleted, or its store wiped).</summary>
    public void Forget(IQueuedWrite file)
    {
        if (file.QueuedSince == null) return;
        file.QueuedSince = null;
        pending.Remove(file);
    }

    /// <summary>Moves the queue's time on and writes every file whose window has run out.</summary>
    public void Tick(double seconds)
    {
        if (seconds > 0) now += seconds;
        if (pending.Count == 0) return;
        due.Clear();
        foreach (var file in pending)
            if (now - file.QueuedSince!.Value >= Window) due.Add(file);
        if (due.Count != 0) Write(due);
    }

    /// <summary>Writes every waiting file now; one that fails stays queued and is tried again a window later.</summary>
    public void Flush()
    {
        if (pending.Count == 0) return;
        due.Clear();
        due.AddRange(pending);
        Write(due);
    }

    private void Write(List<IQueuedWrite> files)
    {
        foreach (var file in files)
        {
            // Taken out first: a write may queue other files, never this one again.
            file.QueuedSince = null;
            pending.Remove(file);
            bool written;
            try
            {
                written = file.WriteNow();
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // A fault of one file must not drop it, or the files after it, from the queue.
                Log.Exception(ex);
                written = false;
            }
            if (written)
            {
                Writes++;
            }
            else if (file.QueuedSince == null)
            {
                file.QueuedSince = now;
                pending.Add(file);
            }
        }
        files.Clear();
    }
}
