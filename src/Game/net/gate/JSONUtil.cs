using System.Text;
using Engine;

namespace Gate;

/// <summary>
/// The database's files: "local_db/" + name + ".json" in the persistent data folder, UTF-8 with a
/// byte-order mark when written, read with or without one.
/// </summary>
public static class JSONUtil
{
    private static readonly byte[] Bom = [0xEF, 0xBB, 0xBF];
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public const string BrokenSuffix = ".broken";

    /// <summary>The file as it was before its last write: the last good copy a damaged file falls back on.</summary>
    public const string BackupSuffix = ".bak";

    public static string Folder => GateState.Current.dataRoot + "/" + DBConstant.DB_FOLDER;

    /// <summary>The path of a database file; names are made by the gate and never hold a path.</summary>
    public static string FilePath(string name)
    {
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', ':']) >= 0 || name.Contains(".."))
            throw new ArgumentException("not a database file name: \"" + name + "\"", nameof(name));
        return Folder + name + ".json";
    }

    /// <summary>
    /// Writes the whole file, crash-safe: the text goes to a temporary file that is flushed to disk and
    /// then moved over the old file, so a process that dies meanwhile leaves the old file or the new
    /// one, never part of one. False (and logged) on failure; the old file then stays.
    /// </summary>
    public static bool SaveData(string name, string content)
    {
        var text = Encoding.UTF8.GetBytes(content);
        var bytes = new byte[Bom.Length + text.Length];
        Bom.CopyTo(bytes, 0);
        text.CopyTo(bytes, Bom.Length);
        return SaveBytes(name, bytes);
    }

    /// <summary>The same for a file already in bytes, its byte-order mark first.</summary>
    public static bool SaveBytes(string name, ReadOnlySpan<byte> bytes)
    {
        string path;
        try
        {
            path = FilePath(name);
        }
        catch (ArgumentException ex)
        {
            Log.Error("写入文件错误:" + ex.Message);
            return false;
        }

        try
        {
            RefuseFolderLink();
            AtomicFile.Write(path, bytes, path + BackupSuffix);
            // A table's first write has no older file to keep: the new one is its first good copy.
            if (!File.Exists(path + BackupSuffix) && new FileInfo(path + BackupSuffix).LinkTarget == null) AtomicFile.Write(path + BackupSuffix, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or InvalidDataException)
        {
            Log.Error("写入文件错误:" + path + ": " + ex.Message);
            Vossa.DataMgr.PlayerSaves.Current.CannotSave("the offline server's table " + path + " could not be written: " + ex.Message);
            return false;
        }
    }

    /// <summary>
    /// The file's text without its byte-order mark; "" when there is no such file. Throws
    /// <see cref="InvalidDataException"/> (the reason, for a message that names the file) when it is not
    /// UTF-8, is a folder or is a link leading out of the database folder.
    /// </summary>
    public static string GetData(string name)
    {
        var path = FilePath(name);
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget == null) throw new InvalidDataException("a folder where the table file belongs");
        if (FolderLeadsOut() || AtomicFile.LeadsOutOf(Folder, path)) throw new InvalidDataException("a link leading out of " + Folder);
        if (!File.Exists(path)) return "";
        var bytes = File.ReadAllBytes(path);
        var start = bytes.AsSpan().StartsWith(Bom) ? Bom.Length : 0;
        try
        {
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException ex)
        {
            throw new InvalidDataException("not UTF-8 text at byte " + (start + ex.Index), ex);
        }
    }

    /// <summary>
    /// Creates "local_db/" when it is missing (true); false when it is there already. Throws
    /// <see cref="InvalidDataException"/> when it is a link leading out of the data folder:
    /// the tables would be read and written somewhere else.
    /// </summary>
    public static bool CheckFolders()
    {
        RefuseFolderLink();
        if (Directory.Exists(Folder)) return false;
        Directory.CreateDirectory(Folder);
        return true;
    }

    /// <summary>
    /// The text of the file's last good copy (name.json.bak); "" when there is none or it cannot be
    /// read (a link leading out, a folder, not UTF-8): it is only a fallback.
    /// </summary>
    public static string GetLastGood(string name)
    {
        var path = FilePath(name) + BackupSuffix;
        try
        {
            if (!File.Exists(path) || FolderLeadsOut() || AtomicFile.LeadsOutOf(Folder, path)) return "";
            var bytes = File.ReadAllBytes(path);
            var start = bytes.AsSpan().StartsWith(Bom) ? Bom.Length : 0;
            return StrictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            return "";
        }
    }

    private static bool FolderLeadsOut()
    {
        var root = GateState.Current.dataRoot;
        return root.Length > 0 && AtomicFile.LeadsOutOf(root, Folder);
    }

    private static void RefuseFolderLink()
    {
        if (FolderLeadsOut()) throw new InvalidDataException("a link leading out of " + GateState.Current.dataRoot);
    }

    public static JsonValue IntArray2Json(IEnumerable<int> list)
    {
        var array = JsonValue.NewArray();
        foreach (var n in list) array.Add(n);
        return array;
    }

    /// <summary>
    /// Moves a file that cannot be read out of the way (to name.json.broken), so the next save does not
    /// overwrite what may still be recovered by hand, with one error naming the file and the reason.
    /// </summary>
    public static void SetAside(string name, string reason)
    {
        var path = FilePath(name);
        // Behind a folder that leads out nothing is moved: those files are not ours (the game stops).
        if (FolderLeadsOut()) return;
        Log.Error(path + ": " + reason + "; kept as " + Vossa.DataMgr.SaveFile.KeepAside(path, path + BrokenSuffix) + ", the table starts empty");
    }
}
