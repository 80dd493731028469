/*
 * Wraps file-system calls for the data and packaged folders, next to small helpers for paths, the
 * platform, the UI pointer and node lookup. The Safe methods share one sequence: settle an empty
 * path, confine the rest, test that the file or folder exists, clear the read-only flag where a
 * file is touched, then do the work. An exception inside that sequence is logged and becomes false
 * or null. The listing, folder-creating and DeleteDirectory methods have no such catch, so a
 * refused path or a failing disk reaches their caller. No mutable state is kept between calls.
 */
using System.Net.NetworkInformation;
using System.Text;
using Engine;
using Vossa;
using Vossa.Framework;

/// <summary>
/// Guarded file and folder operations that log and answer instead of failing, plus path and
/// platform queries. Scripts reach all of it, so every file and folder operation works only where
/// the path really leads inside the data and packaged folders (links followed); anything else
/// throws <see cref="UnauthorizedAccessException"/> or, for the guarded ones, logs and answers false.
/// </summary>
public static class GameUtility
{
    /// <summary>
    /// Writes no byte order mark, so saved text starts directly with its first character. The text
    /// readers and writers share it to stay symmetrical.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(false);

    public static string FormatToEnginePath(string path) => path.Replace("\\", "/");

    public static string FormatToSysFilePath(string path) => path.Replace("/", "\\");

    /// <summary>
    /// Anything that is neither iOS nor Android answers "Windows", including other desktop systems.
    /// </summary>
    public static string GetPlatform()
    {
        if (OperatingSystem.IsIOS()) return "IOS";
        if (OperatingSystem.IsAndroid()) return "Android";
        return "Windows";
    }

    public static bool IsMobile() => OperatingSystem.IsIOS() || OperatingSystem.IsAndroid();

    /// <summary>0 no network, 1 carrier data network, 2 local network; a desktop only knows 0 or 2.</summary>
    public static int GetInternet() => NetworkInterface.GetIsNetworkAvailable() ? 2 : 0;

    /// <summary>A desktop window never dims the screen on its own; nothing to set.</summary>
    public static void NeverSleep()
    {
    }

    /// <summary>
    /// The result is a time span's text, not a count of seconds: one day and two hours after the
    /// epoch gives "1.02:00:00".
    /// </summary>
    public static string GetTimeStamp() =>
        (DateTimeUtil.Now.ToUniversalTime() - DateTime.UnixEpoch).ToString();

    /// <summary>Whether the first touch (the mouse on the desktop) is over an element of the UI.</summary>
    public static bool IsPointerOverSceneObject() => Engine.UI.EventSystem.Current.IsPointerOverUi();

    /// <summary>The topmost UI element under the first touch (or under 0,0 without one).</summary>
    public static bool GetPointerOverSceneObject(out Node? node)
    {
        // Set before the early return, so the caller gets null when the pointer is over no UI.
        node = null;
        if (!IsPointerOverSceneObject()) return false;
        var input = InputState.Of(EngineHost.Current);
        var at = input.TouchCount > 0 ? input.GetTouch(0).Position : System.Numerics.Vector2.Zero;
        var hit = Engine.UI.UiSystem.Of(EngineHost.Current).Raycast(at);
        node = hit.Node;
        return hit.IsValid;
    }

    /// <summary>Depth first, each child compared before its own descendants.</summary>
    public static Node? FindChildRecursion(Node node, string name)
    {
        // The starting node itself is not compared. A match deep under the first child wins over a
        // second child that bears the name directly.
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.Name == name) return child;
            var found = FindChildRecursion(child, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>"Assets" followed by the part after the packaged folder, or null for a path outside it.</summary>
    public static string? FullPathToAssetPath(string fullPath)
    {
        // Both sides must use '/' before the ordinal comparison, or a path with backslashes would
        // not match the root.
        var path = FormatToEnginePath(fullPath);
        var root = GameFolders.streamingAssetsPath;
        if (!path.StartsWith(root, StringComparison.Ordinal)) return null;
        // The root has no trailing separator, so the rest keeps its leading one: with root "/pkg",
        // "/pkg/ui/a.png" becomes "Assets/ui/a.png".
        return "Assets" + path[root.Length..];
    }

    /// <summary>
    /// Keeps the dot and lowers the case, so "A.PNG" gives ".png"; a name without an extension
    /// gives the empty text.
    /// </summary>
    public static string GetFileExtension(string path) => Path.GetExtension(path).ToLowerInvariant();

    public static string[]? GetSpecifyFilesInFolder(string folder, string[]? extensions = null, bool exclude = false)
    {
        if (string.IsNullOrEmpty(folder)) return null;
        var files = GetAllFilesInFolder(folder);
        if (extensions == null) return files;
        // Extensions must be passed in lower case with their dot, as GetFileExtension returns
        // them. Comparing with exclude flips the filter: for [".txt"], "a.TXT" is kept when
        // exclude is false and dropped when it is true.
        return files.Where(f => extensions.Contains(GetFileExtension(f), StringComparer.Ordinal) != exclude).ToArray();
    }

    /// <summary>
    /// Here the file system matches the pattern, through all subfolders. An empty folder name
    /// answers null, while a folder outside the allowed ones throws.
    /// </summary>
    public static string[]? GetSpecifyFilesInFolder(string folder, string pattern)
    {
        if (string.IsNullOrEmpty(folder)) return null;
        Confine(folder);
        return Directory.GetFiles(folder, pattern, SearchOption.AllDirectories);
    }

    public static string[] GetAllFilesInFolder(string folder)
    {
        Confine(folder);
        return Directory.GetFiles(folder, "*", SearchOption.AllDirectories);
    }

    public static string[] GetAllDirsInFolder(string folder)
    {
        Confine(folder);
        return Directory.GetDirectories(folder, "*", SearchOption.AllDirectories);
    }

    public static void CheckFileAndCreateDirWhenNeeded(string filePath)
    {
        if (string.IsNullOrEmpty(filePath)) return;
        var folder = Path.GetDirectoryName(filePath);
        // A bare file name such as "a.txt" has an empty folder part and a root path has none, so
        // there is nothing to create.
        if (!string.IsNullOrEmpty(folder)) CheckDirAndCreateWhenNeeded(folder);
    }

    public static void CheckDirAndCreateWhenNeeded(string folder)
    {
        if (string.IsNullOrEmpty(folder)) return;
        // Checked before creating, so a refused path leaves no new folder behind. Missing parent
        // folders are created along with the last one.
        Confine(folder);
        if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
    }

    public static bool SafeWriteAllBytes(string outFile, byte[] outBytes) =>
        GuardedWrite("SafeWriteAllBytes", outFile, () => File.WriteAllBytes(outFile, outBytes));

    public static bool SafeWriteAllLines(string outFile, string[] outLines) =>
        GuardedWrite("SafeWriteAllLines", outFile, () => File.WriteAllLines(outFile, outLines, Utf8));

    public static bool SafeWriteAllText(string outFile, string text) =>
        GuardedWrite("SafeWriteAllText", outFile, () => File.WriteAllText(outFile, text, Utf8));

    /// <summary>
    /// Unlike the text readers, which answer null silently for a missing file, this one logs an
    /// error for it.
    /// </summary>
    public static byte[]? SafeReadAllBytes(string inFile)
    {
        if (string.IsNullOrEmpty(inFile)) return null;
        try
        {
            Confine(inFile);
            if (!File.Exists(inFile))
            {
                Engine.Log.Error("no file " + inFile);
                return null;
            }
            // Reading has a side effect here: the read-only flag stays cleared on disk afterwards.
            ClearReadOnly(inFile);
            return File.ReadAllBytes(inFile);
        }
        catch (Exception ex)
        {
            Logger.LogError("SafeReadAllBytes failed! path = {0} with err = {1}", inFile, ex.Message);
            return null;
        }
    }

    public static string[]? SafeReadAllLines(string inFile) =>
        GuardedRead("SafeReadAllLines", inFile, () => File.ReadAllLines(inFile, Utf8));

    public static string? SafeReadAllText(string inFile) =>
        GuardedRead("SafeReadAllText", inFile, () => File.ReadAllText(inFile, Utf8));

    /// <summary>Deletes the folder with everything in it, read-only files included.</summary>
    public static void DeleteDirectory(string dirPath)
    {
        // Nothing is caught here, so a refused or missing folder throws; SafeDeleteDir is the
        // variant that answers false or true instead.
        Confine(dirPath);
        DeleteTree(dirPath);
    }

    /// <summary>
    /// Leaves an empty folder in place, creating it if it was missing. An empty path counts as done
    /// and answers true.
    /// </summary>
    public static bool SafeClearDir(string folderPath)
    {
        if (string.IsNullOrEmpty(folderPath)) return true;
        try
        {
            Confine(folderPath);
            if (Directory.Exists(folderPath)) DeleteTree(folderPath);
            Directory.CreateDirectory(folderPath);
            return true;
        }
        catch (Exception ex)
        {
            Logger.LogError("SafeClearDir failed! path = {0} with err = {1}", folderPath, ex.Message);
            return false;
        }
    }

    public static bool SafeDeleteDir(string folderPath)
    {
        if (string.IsNullOrEmpty(folderPath)) return true;
        try
        {
            Confine(folderPath);
            if (Directory.Exists(folderPath)) DeleteTree(folderPath);
            return true;
        }
        catch (Exception ex)
        {
            Logger.LogError("SafeDeleteDir failed! path = {0} with err: {1}", folderPath, ex.Message);
            return false;
        }
    }

    public static bool SafeDeleteFile(string filePath)
    {
        if (string.IsNullOrEmpty(filePath)) return true;
        try
        {
            Confine(filePath);
            // A file that is already gone counts as deleted, which lets rename and copy call this
            // without checking their destination first.
            if (!File.Exists(filePath)) return true;
            ClearReadOnly(filePath);
            File.Delete(filePath);
            return true;
        }
        catch (Exception ex)
        {
            Logger.LogError("SafeDeleteFile failed! path = {0} with err: {1}", filePath, ex.Message);
            return false;
        }
    }

    public static bool SafeRenameFile(string sourceFileName, string destFileName)
    {
        if (string.IsNullOrEmpty(sourceFileName)) return false;
        try
        {
            Confine(sourceFileName);
            Confine(destFileName);
            // A missing source answers true, and it is tested before the delete below so that the
            // destination then keeps its file.
            if (!File.Exists(sourceFileName)) return true;
            // The move fails if the destination exists, so that file goes first. SafeDeleteFile
            // logs its own failure, hence the plain false.
            if (!SafeDeleteFile(destFileName)) return false;
            ClearReadOnly(sourceFileName);
            File.Move(sourceFileName, destFileName);
            return true;
        }
        catch (Exception ex)
        {
            Logger.LogError("SafeRenameFile failed! path = {0} with err: {1}", sourceFileName, ex.Message);
            return false;
        }
    }

    public static bool SafeCopyFile(string fromFile, string toFile)
    {
        try
        {
            if (string.IsNullOrEmpty(fromFile)) return false;
            Confine(fromFile);
            Confine(toFile);
            // A missing source answers false here, where SafeRenameFile answers true.
            if (!File.Exists(fromFile)) return false;
            CheckFileAndCreateDirWhenNeeded(toFile);
            // Deleting first also clears a read-only flag on the old destination, which would
            // otherwise make the overwriting copy fail.
            if (!SafeDeleteFile(toFile)) return false;
            File.Copy(fromFile, toFile, true);
            return true;
        }
        catch (Exception ex)
        {
            Logger.LogError("SafeCopyFile failed! formFile = {0}, toFile = {1}, with err = {2}", fromFile, toFile, ex.Message);
            return false;
        }
    }

    /// <summary>
    /// The write action must target the same path as outFile, since only outFile is checked and
    /// prepared. The name becomes part of the log's format text, so it must contain no braces.
    /// </summary>
    private static bool GuardedWrite(string name, string outFile, Action write)
    {
        if (string.IsNullOrEmpty(outFile)) return false;
        try
        {
            Confine(outFile);
            CheckFileAndCreateDirWhenNeeded(outFile);
            // Writing over a read-only file would throw, so the flag goes first; a new file has no
            // attributes to read.
            if (File.Exists(outFile)) ClearReadOnly(outFile);
            write();
            return true;
        }
        catch (Exception ex)
        {
            Logger.LogError(name + " failed! path = {0} with err = {1}", outFile, ex.Message);
            return false;
        }
    }

    /// <summary>
    /// Null stands for an empty path, a missing file and a failed read alike; only the exception is
    /// logged.
    /// </summary>
    private static T? GuardedRead<T>(string name, string inFile, Func<T> read) where T : class
    {
        if (string.IsNullOrEmpty(inFile)) return null;
        try
        {
            Confine(inFile);
            if (!File.Exists(inFile)) return null;
            ClearReadOnly(inFile);
            return read();
        }
        catch (Exception ex)
        {
            Logger.LogError(name + " failed! path = {0} with err = {1}", inFile, ex.Message);
            return null;
        }
    }

    /// <summary>
    /// Null and empty paths are refused too, so the Safe methods that treat an empty path as
    /// harmless must test for it before calling this.
    /// </summary>
    private static void Confine(string path) => GameFolders.Confine(path);

    /// <summary>
    /// The file must exist, because reading its attributes throws otherwise. Only the one bit is
    /// removed: a hidden read-only file stays hidden.
    /// </summary>
    private static void ClearReadOnly(string file)
    {
        var attributes = File.GetAttributes(file);
        if ((attributes & FileAttributes.ReadOnly) != 0) File.SetAttributes(file, attributes & ~FileAttributes.ReadOnly);
    }

    /// <summary>
    /// Does not confine the path itself; callers do that once for the top folder.
    /// </summary>
    private static void DeleteTree(string dirPath)
    {
        foreach (var file in Directory.GetFiles(dirPath))
        {
            ClearReadOnly(file);
            File.Delete(file);
        }
        foreach (var dir in Directory.GetDirectories(dirPath))
        {
            // A link to a folder elsewhere is removed itself, never followed.
            if (new DirectoryInfo(dir).LinkTarget != null) Directory.Delete(dir);
            else DeleteTree(dir);
        }
        // The non-recursive delete needs an empty folder, so it must come after the files and
        // subfolders are gone.
        Directory.Delete(dirPath, false);
    }
}
