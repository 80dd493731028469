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

    /// <summary>Moves an unreadable save aside as ".bad" (replacing an older one) so it can be looked at later.</summary>
    public static void KeepAsBad(string path)
    {
        if (File.Exists(path)) File.Move(path, path + BadSuffix, overwrite: true);
    }

    /// <summary>Deletes the save, its last good copy, any temporary file and an unreadable copy kept aside.</summary>
    public static void Delete(string path)
    {
        File.Delete(path);
        File.Delete(path + BadSuffix);
        File.Delete(path + BackupSuffix);
        File.Delete(path + TempSuffix);
    }
}
