namespace Vossa;

/// <summary>
/// The in-app chooser behind <see cref="DialogShow"/>: walks folders from the record's first folder,
/// lists the folders and the files its filter lets through, and answers the request once.
/// </summary>
public sealed class FileChooser
{
    private readonly FileDialogRequest request;
    private bool answered;

    public FileChooser(FileDialogRequest request)
    {
        this.request = request;
        var start = request.Dialog.initialDir;
        Folder = Path.GetFullPath(string.IsNullOrEmpty(start) || !Directory.Exists(start) ? Environment.CurrentDirectory : start);
        var pairs = FileOpenDialog.FilterPairs(request.Dialog.filter);
        Filters = pairs;
        if (pairs.Count > 0) UseFilter(0);
    }

    public FileDialogKind Kind => request.Kind;

    public string Title => request.Dialog.title ?? "";

    /// <summary>The folder shown.</summary>
    public string Folder { get; private set; }

    /// <summary>The file name picked or typed; empty when none (a folder chooser picks the shown folder).</summary>
    public string Name { get; set; } = "";

    public IReadOnlyList<(string Display, string Pattern)> Filters { get; }

    public string[] Patterns { get; private set; } = { "*" };

    /// <summary>What the last refused confirm said; empty when nothing was refused.</summary>
    public string Error { get; private set; } = "";

    public bool Answered => answered;

    public void UseFilter(int index)
    {
        if (index < 0 || index >= Filters.Count) return;
        Patterns = Filters[index].Pattern.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    /// <summary>The shown folder's sub-folders (ending in "/"), then, except for a folder chooser, its files the filter lets through; each sorted by name.</summary>
    public List<string> Entries()
    {
        var list = new List<string>();
        try
        {
            list.AddRange(Directory.GetDirectories(Folder).Select(d => Path.GetFileName(d) + "/").Order(StringComparer.OrdinalIgnoreCase));
            if (Kind != FileDialogKind.Folder)
                list.AddRange(Directory.GetFiles(Folder).Select(Path.GetFileName).Where(n => Matches(n!)).Select(n => n!).Order(StringComparer.OrdinalIgnoreCase));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Error = Folder + ": " + e.Message;
        }
        return list;
    }

    /// <summary>Whether a file name passes the filter's patterns ("*.*" and "*" pass all).</summary>
    public bool Matches(string name) => Patterns.Any(p => p is "*" or "*.*" ||
        (p.StartsWith("*.", StringComparison.Ordinal) && name.EndsWith(p[1..], StringComparison.OrdinalIgnoreCase)) ||
        string.Equals(p, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Picks a listed entry: a folder ("x/") is entered, a file becomes the name.</summary>
    public void Pick(string entry)
    {
        if (entry.EndsWith('/')) Enter(entry.TrimEnd('/'));
        else Name = entry;
    }

    public void Enter(string folder)
    {
        var next = Path.GetFullPath(Path.Combine(Folder, folder));
        if (!Directory.Exists(next))
        {
            Error = next + ": no such folder";
            return;
        }
        Folder = next;
        Name = "";
        Error = "";
    }

    public void Up()
    {
        if (Directory.GetParent(Folder) is { } parent) Folder = parent.FullName;
        Name = "";
    }

    /// <summary>
    /// Confirms: an open chooser needs an existing file, a save chooser a name (the default extension added
    /// when it has none), a folder chooser takes the shown folder. A refusal says why and keeps the chooser up.
    /// </summary>
    public bool Confirm()
    {
        if (answered) return false;
        string path;
        switch (Kind)
        {
            case FileDialogKind.Folder:
                path = Name.Length > 0 ? Path.Combine(Folder, Name) : Folder;
                if (!Directory.Exists(path)) return Refuse(path + ": no such folder");
                break;
            case FileDialogKind.Save:
                if (Name.Trim().Length == 0 || Name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || Name is "." or "..")
                    return Refuse("\"" + Name + "\" is not a file name");
                var ext = request.Dialog.defExt;
                path = Path.Combine(Folder, Path.HasExtension(Name) || string.IsNullOrEmpty(ext) || ext == "*" ? Name : Name + "." + ext);
                break;
            default:
                path = Path.Combine(Folder, Name);
                if (Name.Length == 0 || !File.Exists(path)) return Refuse("\"" + Name + "\": no such file in " + Folder);
                break;
        }
        request.Dialog.file = path;
        request.Dialog.fileOffset = (short)Math.Min(short.MaxValue, path.Length - Path.GetFileName(path).Length);
        answered = true;
        request.Done(true);
        return true;
    }

    public void Cancel()
    {
        if (answered) return;
        answered = true;
        request.Done(false);
    }

    private bool Refuse(string why)
    {
        Error = why;
        return false;
    }
}
