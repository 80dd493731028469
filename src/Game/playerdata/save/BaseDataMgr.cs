using Engine;
using Vossa.PlayerData.Save;

namespace Vossa.DataMgr;

/// <summary>
/// A saved data manager: one record in memory and one scrambled JSON file in the save folder.
/// A file that cannot be read never stops the game: it is kept beside the save as ".bad", the
/// last good copy is loaded when there is one, otherwise the manager starts from its default
/// record, and one error names the file.
/// </summary>
public abstract class BaseDataMgr<T> : ISavedData where T : class, new()
{
    // Part of every file's key: files written with other values cannot be read back.
    private static ReadOnlySpan<byte> FixedBytes => [0x56, 0x6f, 0x1d, 0xa3, 0x3c];

    public string m_FilePath = string.Empty;

    public char[] m_Key = [];

    public T? m_Data;

    public readonly byte[] m_Ascll;

    private bool writeFailureLogged;

    protected BaseDataMgr(GameContext context)
    {
        Context = context;
        m_Ascll = FixedBytes.ToArray();
    }

    /// <summary>The game this manager belongs to.</summary>
    internal GameContext Context { get; }

    protected PlayerSaves Saves => PlayerSaves.Of(Context);

    protected PlayerEnv Env => PlayerEnv.Of(Context);

    protected PlayerEvents Events => Context.Get<PlayerEvents>();

    public string FileName { get; private set; } = string.Empty;

    double? IQueuedWrite.QueuedSince { get; set; }

    /// <summary>Sets the path, builds the key from the file name and reads the file.</summary>
    public virtual void Init(string fileName)
    {
        FileName = fileName;
        m_FilePath = Saves.Folder is { } folder ? folder + fileName : string.Empty;
        m_Key = SaveCodec.BuildKey(fileName, m_Ascll);
        ReadData();
    }

    /// <summary>Each manager calls <see cref="Init"/> with its file name and makes its default record.</summary>
    public virtual void OnInit()
    {
    }

    public T? GetData() => m_Data;

    /// <summary>
    /// Loads the file. A file that does not read is kept as ".bad"; a missing or unreadable file gives
    /// way to the last good copy (".bak") when that reads, and the save is written again from it; with
    /// no good copy the record stays as it is (the default). An unreadable last good copy is kept as
    /// ".bak.bad", so a record made from defaults never takes the place of anything that might be recovered.
    /// A missing file with no copy is a first start and says nothing.
    /// </summary>
    public void ReadData()
    {
        if (m_FilePath.Length == 0) return;
        var backup = m_FilePath + SaveFile.BackupSuffix;
        string problem;
        if (File.Exists(m_FilePath) || Directory.Exists(m_FilePath))
        {
            if (TryLoad(m_FilePath, out var record, out var reason))
            {
                Install(record!, m_FilePath);
                Log.Info("Read save file " + m_FilePath);
                return;
            }
            problem = "could not be read (" + reason + "); kept it as " + SaveFile.KeepAside(m_FilePath, m_FilePath + SaveFile.BadSuffix);
        }
        else if (File.Exists(backup))
        {
            problem = "is missing";
        }
        else
        {
            return;
        }

        if (File.Exists(backup))
        {
            if (TryLoad(backup, out var record, out var backupReason))
            {
                Install(record!, backup);
                Log.Error("Save file " + m_FilePath + " " + problem + "; loaded the last good copy " + backup);
                // Writes a good file in place of the bad one.
                SaveData();
                return;
            }
            problem += "; its last copy could not be read either (" + backupReason + ") and is kept as " + SaveFile.KeepAside(backup, backup + SaveFile.BadSuffix);
        }
        Log.Error("Save file " + m_FilePath + " " + problem + "; started from the default record");
    }

    /// <summary>
    /// Brings a record just read into range (a negative count, a level below 1): each fix is a short
    /// text for the one warning that names the file. Nothing by default.
    /// </summary>
    protected virtual void Repair(T record, List<string> fixes)
    {
    }

    private void Install(T record, string path)
    {
        var fixes = new List<string>();
        Repair(record, fixes);
        m_Data = record;
        if (fixes.Count == 0) return;
        Log.Warning("Save file " + path + ": " + string.Join("; ", fixes));
        SaveData();
    }

    /// <summary>
    /// Records that the record changed: it is written at the end of the frame (and on pause and quit),
    /// so many changes in one frame cost one write.
    /// </summary>
    public void SaveData()
    {
        if (m_Data != null) Saves.MarkDirty(this);
    }

    /// <summary>Deletes the file and returns the manager to its default record.</summary>
    public void ClearData()
    {
        Saves.Forget(this);
        try
        {
            if (m_FilePath.Length > 0) SaveFile.Delete(m_FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error("Save file " + m_FilePath + " could not be deleted: " + ex.Message);
        }
        m_Data = null;
        OnInit();
    }

    /// <summary>Replaces the record wholesale (the cloud-save restore) and saves it.</summary>
    public void SetData(T record)
    {
        ArgumentNullException.ThrowIfNull(record);
        m_Data = record;
        SaveData();
    }

    bool IQueuedWrite.WriteNow()
    {
        if (m_Data == null || m_FilePath.Length == 0) return true;
        try
        {
            SaveFile.Write(m_FilePath, SaveCodec.Encode(SaveJson.Write(m_Data), m_Key));
            writeFailureLogged = false;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException)
        {
            // Once per run of failures: a full disk would otherwise log every frame.
            if (!writeFailureLogged) Log.Error("Save file " + m_FilePath + " could not be written: " + ex.Message);
            writeFailureLogged = true;
            Saves.CannotSave("the save file " + m_FilePath + " could not be written: " + ex.Message);
            return false;
        }
    }

    private bool TryLoad(string path, out T? record, out string reason)
    {
        if (Saves.Folder is { } folder && AtomicFile.LeadsOutOf(folder, path))
        {
            record = null;
            reason = "a link leading out of the save folder";
            return false;
        }
        try
        {
            record = SaveJson.Read<T>(SaveCodec.Decode(File.ReadAllBytes(path), m_Key), path);
            reason = string.Empty;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or FormatException)
        {
            record = null;
            reason = ex.Message;
            return false;
        }
    }
}
