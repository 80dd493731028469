using Engine;

namespace Vossa.DataMgr;

/// <summary>
/// The save queue of one game. A change marks its manager dirty and is visible in memory at once;
/// the files are written at the end of the frame, and on pause and quit, so a burst of changes
/// costs at most one write per file per frame.
/// </summary>
public sealed class PlayerSaves
{
    private readonly List<ISavedData> dirty = new();
    private readonly List<ISavedData> failed = new();
    private readonly EngineHost host;
    private string? folder;
    private bool folderChosen;

    private PlayerSaves(EngineHost host) => this.host = host;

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
            if (host.Services.TryGet<EnginePaths>(out _)) folder = IoUtils.GetDocumentPath();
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

    /// <summary>Files written since the game started.</summary>
    public long FileWrites { get; private set; }

    /// <summary>Files changed in memory and not yet written.</summary>
    public int Pending => dirty.Count;

    public static PlayerSaves Current => Of(GameContext.Current);

    /// <summary>The queue of a game, made and hooked to its host's frame end, pause and quit on first use.</summary>
    public static PlayerSaves Of(GameContext context)
    {
        if (context.TryGet(out PlayerSaves saves)) return saves;
        saves = new PlayerSaves(context.Host);
        var host = context.Host;
        host.FrameEnded += saves.Flush;
        host.PauseChanged += paused =>
        {
            if (paused) saves.Flush();
        };
        host.Quitting += saves.Flush;
        context.Set(saves);
        return saves;
    }

    public void MarkDirty(ISavedData data)
    {
        if (data.IsDirty) return;
        data.IsDirty = true;
        dirty.Add(data);
    }

    /// <summary>Takes a manager out of the queue without writing it (its file was just deleted).</summary>
    public void Forget(ISavedData data)
    {
        if (!data.IsDirty) return;
        data.IsDirty = false;
        dirty.Remove(data);
    }

    /// <summary>Writes every dirty file; a file that fails stays queued for the next flush.</summary>
    public void Flush()
    {
        if (dirty.Count == 0) return;
        failed.Clear();
        // A write never adds to the queue, so the list can be walked as it stands.
        foreach (var data in dirty)
        {
            data.IsDirty = false;
            if (data.WriteNow())
            {
                FileWrites++;
            }
            else
            {
                data.IsDirty = true;
                failed.Add(data);
            }
        }
        dirty.Clear();
        dirty.AddRange(failed);
    }
}
