using System.Runtime.InteropServices;
using System.Text;

namespace Vossa;

/// <summary>
/// The record a file picker fills for its dialog, field for field as the wide-character OPENFILENAME
/// record; on this desktop the in-app chooser reads the presets (filter, first folder, title, flags)
/// and writes the chosen path into <see cref="file"/>.
/// </summary>
[StructLayout(LayoutKind.Sequential, CharSet = CharSet.Unicode)]
public class FileOpenDialog
{
    public int structSize;
    public IntPtr dlgOwner = IntPtr.Zero;
    public IntPtr instance = IntPtr.Zero;
    public string? filter;
    public string? customFilter;
    public int maxCustFilter;
    public int filterIndex;
    public string? file;
    public int maxFile;
    public string? fileTitle;
    public int maxFileTitle;
    public string? initialDir;
    public string? title;
    public int flags;
    public short fileOffset;
    public short fileExtension;
    public string? defExt;
    public IntPtr custData = IntPtr.Zero;
    public IntPtr hook = IntPtr.Zero;
    public string? templateName;
    public IntPtr reservedPtr = IntPtr.Zero;
    public int reservedInt;
    public int flagsEx;

    /// <summary>Explorer look, file and path must exist, several files may be chosen, the working folder is left alone.</summary>
    public const int PickerFlags = 0x81A08;

    public const int FileBuffer = 256;

    public const int TitleBuffer = 64;

    /// <summary>The text of the file buffer up to its first NUL.</summary>
    public string ChosenFile => file is null ? "" : file.IndexOf('\0') is var at and >= 0 ? file[..at] : file;

    /// <summary>A filter text in the dialog format: display text and pattern pairs, each ended by NUL, and one more NUL.</summary>
    public static string Filter(params (string Display, string Pattern)[] pairs)
    {
        var sb = new StringBuilder();
        foreach (var (display, pattern) in pairs) sb.Append(display).Append('\0').Append(pattern).Append('\0');
        return sb.Append('\0').ToString();
    }

    /// <summary>The (display, pattern) pairs of a filter text.</summary>
    public static List<(string Display, string Pattern)> FilterPairs(string? filter)
    {
        var parts = (filter ?? "").Split('\0');
        var pairs = new List<(string, string)>();
        for (int i = 0; i + 1 < parts.Length && parts[i].Length > 0; i += 2) pairs.Add((parts[i], parts[i + 1]));
        return pairs;
    }
}

/// <summary>Which chooser a dialog record asks for.</summary>
public enum FileDialogKind
{
    Open,
    Save,
    Folder,
}

/// <summary>A chooser request: the record, its kind and who hears the answer (true when the user confirmed).</summary>
public sealed record FileDialogRequest(FileOpenDialog Dialog, FileDialogKind Kind, Action<bool> Done);

/// <summary>
/// The two dialog calls. On this desktop they open the in-app chooser, which does not block the game
/// loop: the answer comes to <paramref name="done"/> once the user confirms or cancels.
/// </summary>
public static class DialogShow
{
    /// <summary>Where requests go; the in-app chooser window when none is set. With neither, a request is cancelled at once.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Action<FileDialogRequest>? Chooser
    {
        get => GameContext.Current.Get<Slots>().Chooser;
        set => GameContext.Current.Get<Slots>().Chooser = value;
    }

    private sealed class Slots
    {
        public Action<FileDialogRequest>? Chooser;
    }

    public static bool GetOpenFileName(FileOpenDialog dialog, Action<bool> done) => Ask(dialog, FileDialogKind.Open, done);

    public static bool GetSaveFileName(FileOpenDialog dialog, Action<bool> done) => Ask(dialog, FileDialogKind.Save, done);

    internal static bool Ask(FileOpenDialog dialog, FileDialogKind kind, Action<bool> done)
    {
        var chooser = Chooser;
        if (chooser == null && window_filechoose.Loaded() is { } window) chooser = window.Serve;
        if (chooser == null)
        {
            Engine.Log.Warning("file chooser: no chooser window is loaded; \"" + dialog.title + "\" was cancelled");
            done(false);
            return false;
        }
        chooser(new FileDialogRequest(dialog, kind, done));
        return true;
    }
}

/// <summary>The file and folder pickers editors and scripts call; each hands the chosen path to its callback.</summary>
public static class DllTest
{
    public const string DialogTitle = "Open File Dialog";

    public const string FolderTitle = "文件夹";

    /// <summary>The folder the choosers start in: the application's data folder.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Func<string> DataFolder
    {
        get => GameContext.Current.Get<Folders>().Start;
        set => GameContext.Current.Get<Folders>().Start = value;
    }

    private sealed class Folders
    {
        public Func<string> Start = () => Framework.GameFolders.persistentDataPath;
    }

    public static void OpenExcel(Action<string> cb) => Pick(cb, false, "xlsx", ("excel files", "*.xlsx"), ("All Files", "*.*"));

    public static void SaveExcel(Action<string> cb) => Pick(cb, true, "xlsx", ("excel files", "*.xlsx"), ("All Files", "*.*"));

    public static void OpenMovie(Action<string> cb) => Pick(cb, false, "mov", ("exe files", "*.mov"), ("All Files", "*.*"));

    public static void OpenFile(Action<string> cb) => Pick(cb, false, "*", ("All Files", "*.*"));

    public static void OpenPicture(Action<string> cb) => Pick(cb, false, "jpg", ("Image files", "*.jpg;*.png"), ("All Files", "*.*"));

    /// <summary>The preset record of a picker.</summary>
    public static FileOpenDialog Preset(string defExt, params (string, string)[] filter) => new()
    {
        structSize = Marshal.SizeOf<FileOpenDialog>(),
        filter = FileOpenDialog.Filter(filter),
        file = new string('\0', FileOpenDialog.FileBuffer),
        maxFile = FileOpenDialog.FileBuffer,
        fileTitle = new string('\0', FileOpenDialog.TitleBuffer),
        maxFileTitle = FileOpenDialog.TitleBuffer,
        initialDir = DataFolder(),
        title = DialogTitle,
        defExt = defExt,
        flags = FileOpenDialog.PickerFlags,
    };

    private static void Pick(Action<string> cb, bool save, string defExt, params (string, string)[] filter)
    {
        var dialog = Preset(defExt, filter);
        void Done(bool ok)
        {
            if (ok) cb(dialog.ChosenFile);
        }
        if (save) DialogShow.GetSaveFileName(dialog, Done);
        else DialogShow.GetOpenFileName(dialog, Done);
    }

    /// <summary>
    /// Asks for a folder; the callback gets it with "/" separators and a closing "/", or the text "null"
    /// when none was chosen.
    /// </summary>
    public static void __SelectFolder(Action<string> cb)
    {
        var dialog = new FileOpenDialog
        {
            structSize = Marshal.SizeOf<FileOpenDialog>(),
            file = new string('\0', FileOpenDialog.FileBuffer),
            maxFile = FileOpenDialog.FileBuffer,
            initialDir = DataFolder(),
            title = FolderTitle,
            flags = FileOpenDialog.PickerFlags,
        };
        DialogShow.Ask(dialog, FileDialogKind.Folder, ok => cb(ok ? FolderText(dialog.ChosenFile) : "null"));
    }

    /// <summary>A folder path as the editors take it: NULs removed, "/" separators, a closing "/"; "null" for none.</summary>
    public static string FolderText(string path)
    {
        var clean = path.Replace("\0", "").Replace('\\', '/');
        if (clean.Length == 0) return "null";
        return clean.EndsWith('/') ? clean : clean + "/";
    }

    /// <summary>A folder path the shell gave as GB2312 bytes (ended by NUL or the buffer's end), as <see cref="FolderText"/> gives it.</summary>
    public static string FolderText(byte[] shellPath)
    {
        int length = Array.IndexOf(shellPath, (byte)0);
        if (length < 0) length = shellPath.Length;
        if (length == 0) return "null";
        var chars = new char[length];
        int n = new Gb2312Encoding().GetChars(shellPath, 0, length, chars, 0);
        return FolderText(new string(chars, 0, n));
    }
}
