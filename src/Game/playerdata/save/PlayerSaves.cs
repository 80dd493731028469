using Engine;
using Vossa.Framework;

namespace Vossa.DataMgr;

/// <summary>
/// The player saves of one game: where they live, and the game's <see cref="WriteQueue"/> that writes
/// them (at most once a window per file, and on pause, quit, scene change and before a server sync).
/// </summary>
public sealed class PlayerSaves
{
    private readonly EngineHost host;
    private readonly WriteQueue queue;
    private string? folder;
    private bool folderChosen;

    private PlayerSaves(EngineHost host, WriteQueue queue)
    {
        this.host = host;
        this.queue = queue;
    }
    /// <summary>
    /// The save folder, '/'-terminated: "gamedata/" in the data folder unless a test set another.
    /// None on a host without a data folder: the records then live in memory only.
    /// </summary>
    public string? Folder
    {
        get
        {
            if (folderChosen) return folder;
            folderChosen = true;
            if (host.Services.TryGet<EnginePaths>(out _))
            {
                var path = GameFolders.persistentDataPath + "/gamedata";
                try
                {
                    GameFolders.Confine(path);
                    if (File.Exists(path)) throw new IOException("a file stands in its place");
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // Playing on would lose everything the player does: the game stops with the reason.
                    GameContext.Of(host).Get<GameFault>().Raise(host, "The save folder " + path + " cannot be used (" + ex.Message + "); move what is in its place away");
                    return folder;
                }
                try
                {
                    folder = IoUtils.GetDocumentPath();
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    // A read-only or full disk: the game goes on in memory and the player is told.
                    CannotSave("the save folder " + path + " cannot be made: " + ex.Message);
                }
            }
            else Log.Warning("The engine host has no data folder: the player's data is kept in memory only");
            return folder;
        }
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            Directory.CreateDirectory(value);
            folderChosen = true;
            folder = value.EndsWith('/') || value.EndsWith(Path.DirectorySeparatorChar) ? value : value + "/";
        }
    }

    /// <summary>
    /// Why the player's progress cannot be kept on disk (a read-only or full data folder), from the
    /// first write that failed; null while every write has worked.
    /// </summary>
    public string? WriteProblem { get; private set; }

    /// <summary>Whether the player has been shown <see cref="WriteProblem"/>; it is shown once.</summary>
    public bool WriteProblemShown { get; set; }

    /// <summary>A save or table could not be written: logged, and kept to be shown to the player once.</summary>
    public void CannotSave(string reason)
    {
        if (WriteProblem != null) return;
        WriteProblem = reason;
        Log.Error("Progress cannot be saved: " + reason);
    }

    /// <summary>Files written since the game started (the gate's tables too: they share the queue).</summary>
    public long FileWrites => queue.Writes;

    /// <summary>Files changed in memory and not yet written.</summary>
    public int Pending => queue.Pending;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static PlayerSaves Current => Of(GameContext.Current);

    /// <summary>The saves of a game, made on first use.</summary>
    public static PlayerSaves Of(GameContext context) => context.Get(static c => new PlayerSaves(c.Host, WriteQueue.Of(c)));

    public void MarkDirty(IQueuedWrite data) => queue.Changed(data);

    /// <summary>Takes a manager out of the queue without writing it (its file was just deleted).</summary>
    public void Forget(IQueuedWrite data) => queue.Forget(data);

    /// <summary>Writes every waiting file now; a file that fails stays queued.</summary>
    public void Flush() => queue.Flush();
}
