namespace Engine;

/// <summary>
/// Whole-file writes that never leave a half-written file: the bytes go to a temporary file in the
/// same folder, are flushed to the disk, and the temporary file then takes the file's place in one
/// rename. A crash meanwhile leaves the old file or the new one, never part of one.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Whether a stored file is a link (or sits behind one) leading out of its store's folder, or a
    /// file with a second name (a hard link) that may be anywhere: such a file is refused, so a link
    /// cannot make the game read, or change the mode of, a file elsewhere.
    /// </summary>
    public static bool LeadsOutOf(string folder, string path) =>
        ((File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null)
         && !EnginePaths.IsInside(Path.GetFullPath(folder), Path.GetFullPath(path)))
        || FileLinks.HasOtherNames(path);

    /// <param name="backupPath">Where the replaced file is kept (the last good copy); none when null.</param>
    /// <param name="tempPath">The temporary file, in the file's own folder; the path plus ".tmp" when null.</param>
    /// <param name="createMode">The permissions of a new file on Unix (for files readable by the user alone).</param>
    /// <exception cref="IOException">The file could not be written; the old file stays and the temporary one is removed.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null, string? tempPath = null, UnixFileMode? createMode = null)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = Path.GetFullPath(tempPath ?? full + TempSuffix);
        if (!string.Equals(Path.GetDirectoryName(temp), folder, StringComparison.Ordinal))
            throw new ArgumentException("The temporary file \"" + temp + "\" must lie in the folder of \"" + full + "\".", nameof(tempPath));
        var created = false;
        try
        {
            ClearTemporary(temp);
            // Created new, never opened through whatever stands there: a link planted at the
            // temporary name between the clearing and here makes the write fail, not follow it.
            // Written in one piece: a stream buffer would only be one more copy of it.
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
            if (createMode is { } mode && !OperatingSystem.IsWindows()) options.UnixCreateMode = mode;
            using (var stream = new FileStream(temp, options))
            {
                created = true;
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // A link in the file's place is replaced itself: a write never reaches what it leads to.
            if (backupPath != null && new FileInfo(full).LinkTarget == null && File.Exists(full)) KeepCopy(full, backupPath);
            // One rename replaces the file. (The system's replace with a backup makes the backup a
            // second name of the old file for a moment; a crash then would leave a file that reads
            // as a hard link.)
            File.Move(temp, full, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (created)
            {
                try { File.Delete(temp); }
                catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            }
            throw;
        }
    }

    // The old file's bytes become the last good copy, itself written whole before it replaces the older one.
    private static void KeepCopy(string full, string backupPath)
    {
        var backup = Path.GetFullPath(backupPath);
        var temp = backup + TempSuffix;
        ClearTemporary(temp);
        try
        {
            using (var source = new FileStream(full, new FileStreamOptions { Mode = FileMode.Open, Access = FileAccess.Read, Share = FileShare.Read, BufferSize = 0 }))
            using (var copy = new FileStream(temp, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 }))
            {
                source.CopyTo(copy);
                copy.Flush(flushToDisk: true);
            }
            File.Move(temp, backup, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    // What stands at the temporary name is left over from a crash or planted: a file or a link is
    // removed (the link itself, never what it leads to); a folder is refused.
    private static void ClearTemporary(string temp)
    {
        var info = new FileInfo(temp);
        if (info.LinkTarget != null || File.Exists(temp))
        {
            File.Delete(temp);
            return;
        }
        if (Directory.Exists(temp))
            throw new IOException("A folder stands where the temporary file \"" + temp + "\" belongs.");
    }
}
