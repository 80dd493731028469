using Engine;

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

    protected BaseDataMgr() : this(GameContext.Current)
    {
    }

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

    /// <summary>Loads the file when it exists; a missing file leaves the record as it is.</summary>
    public void ReadData()
    {
        if (m_FilePath.Length == 0 || !File.Exists(m_FilePath)) return;
        if (TryLoad(m_FilePath, out var record, out var reason))
        {
            m_Data = record;
            Log.Info("Read save file " + m_FilePath);
            return;
        }

        var bad = m_FilePath + SaveFile.BadSuffix;
        try
        {
            SaveFile.KeepAsBad(m_FilePath);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            bad = "(could not be moved: " + ex.Message + ")";
        }
        var backup = m_FilePath + SaveFile.BackupSuffix;
        if (File.Exists(backup) && TryLoad(backup, out record, out _))
        {
            m_Data = record;
            Log.Error("Save file " + m_FilePath + " could not be read (" + reason + "); kept it as " + bad + " and loaded the last good copy " + backup);
            // Writes a good file in place of the bad one.
            SaveData();
            return;
        }
        Log.Error("Save file " + m_FilePath + " could not be read (" + reason + "); kept it as " + bad + " and started from the default record");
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
            return false;
        }
    }

    private bool TryLoad(string path, out T? record, out string reason)
    {
        try
        {
            record = SaveJson.Read<T>(SaveCodec.Decode(File.ReadAllBytes(path), m_Key));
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
