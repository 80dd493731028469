namespace Vossa.DataMgr;

/// <summary>
/// Whole-file writes that never leave a half-written save: the bytes go to a temporary file in the
/// same folder, are flushed to the disk, and the temporary file then replaces the save in one
/// rename, keeping the replaced file as the last good copy (".bak").
/// </summary>
public static class SaveFile
{
    public const string TempSuffix = Engine.AtomicFile.TempSuffix;
    public const string BackupSuffix = ".bak";
    public const string BadSuffix = ".bad";

    public static void Write(string path, byte[] bytes) => Engine.AtomicFile.Write(path, bytes, path + BackupSuffix);

    /// <summary>
    /// Moves an unreadable stored file (or a folder or link in its place) out of the way to
    /// <paramref name="aside"/>, so the next write cannot overwrite what may still be recovered by
    /// hand; gives where it went, or why it could not be moved. A link is moved itself, never followed.
    /// </summary>
    public static string KeepAside(string path, string aside)
    {
        try
        {
            if (Directory.Exists(path) && new FileInfo(path).LinkTarget == null)
            {
                // A folder cannot replace an older one: the first free name.
                var free = aside;
                for (var n = 1; Directory.Exists(free) || File.Exists(free); n++) free = aside + "." + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
                Directory.Move(path, aside = free);
            }
            else
            {
                File.Move(path, aside, overwrite: true);
            }
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "(could not be moved: " + ex.Message + ")";
        }
    }

    /// <summary>Deletes the save, its last good copy, any temporary file and an unreadable copy kept aside.</summary>
    public static void Delete(string path)
    {
        File.Delete(path);
        File.Delete(path + BadSuffix);
        File.Delete(path + BackupSuffix);
        File.Delete(path + BackupSuffix + BadSuffix);
        File.Delete(path + TempSuffix);
    }
}
