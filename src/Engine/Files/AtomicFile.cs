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
    /// Whether a stored file is a link (or sits behind one) leading out of its store's folder: such a
    /// file is refused, so a link cannot make the game read, or change the mode of, a file elsewhere.
    /// </summary>
    public static bool LeadsOutOf(string folder, string path) =>
        (File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null)
        && !EnginePaths.IsInside(Path.GetFullPath(folder), Path.GetFullPath(path));

    /// <param name="backupPath">Where the replaced file is kept (the last good copy); none when null.</param>
    /// <param name="tempPath">The temporary file; the path plus ".tmp" when null.</param>
    /// <param name="createMode">The permissions of a new file on Unix (for files readable by the user alone).</param>
    /// <exception cref="IOException">The file could not be written; the old file stays and the temporary one is removed.</exception>
    public static void Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null, string? tempPath = null, UnixFileMode? createMode = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var temp = tempPath ?? path + TempSuffix;
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (createMode is { } mode && !OperatingSystem.IsWindows()) options.UnixCreateMode = mode;
            using (var stream = new FileStream(temp, options))
            {
                // A temporary file left from before keeps its old permissions unless narrowed here,
                // before anything is written into it.
                if (createMode is { } narrow && !OperatingSystem.IsWindows()) File.SetUnixFileMode(stream.SafeFileHandle, narrow);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            // A link in the file's place is replaced itself: a write never reaches what it leads to.
            if (new FileInfo(path).LinkTarget != null) File.Move(temp, path, overwrite: true);
            else if (File.Exists(path)) File.Replace(temp, path, backupPath);
            else File.Move(temp, path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }
}
