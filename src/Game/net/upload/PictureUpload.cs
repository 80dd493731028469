using Engine;

namespace Vossa.Net.Upload;

/// <summary>
/// The upload rules of one game: which files may go (the ones the chooser returned, or any under
/// the pictures folder), their kinds and size, and the chooser itself. Chosen paths arrive from
/// the chooser's thread and are taken on the main thread.
/// </summary>
public sealed class PictureUpload
{
    public static readonly string[] Extensions = [".jpg", ".jpeg", ".png"];

    /// <summary>The largest file sent, in bytes.</summary>
    public long MaxBytes = 8 * 1024 * 1024;

    /// <summary>The folder whose pictures may be sent without the chooser; the user's pictures folder by default.</summary>
    public string PicturesFolder = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);

    /// <summary>The chooser; the desktop's file dialog where present, otherwise the input dialog.</summary>
    public IFilePicker Picker = ZenityFilePicker.Find() is { } zenity ? new ZenityFilePicker(zenity) : new PromptFilePicker();

    private readonly HashSet<string> chosen = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly List<(string? Path, MsgData Request)> answers = new();

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static PictureUpload Current => GameContext.Current.Get<PictureUpload>();

    /// <summary>Opens the chooser; the answer is taken by <see cref="TakeAnswers"/> on the main thread.</summary>
    public void Choose(MsgData request) => Picker.OpenPicture(path =>
    {
        lock (gate) answers.Add((path, request));
    });

    /// <summary>Moves the chooser's answers since the last call into the list; each chosen path may be sent from now on.</summary>
    public void TakeAnswers(List<(string Path, MsgData Request)> into)
    {
        into.Clear();
        lock (gate)
        {
            foreach (var (path, request) in answers)
            {
                if (path == null) continue;
                var full = Path.GetFullPath(path);
                chosen.Add(full);
                into.Add((full, request));
            }
            answers.Clear();
        }
    }

    /// <summary>Why a file may not be sent, or null when it may.</summary>
    public string? Refusal(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || !Path.IsPathFullyQualified(path)) return "no full path was given";
        var full = Path.GetFullPath(path);
        var folder = PicturesFolder;
        if (!chosen.Contains(full) && !(folder.Length > 0 && EnginePaths.IsInside(folder, full)))
            return "it was not chosen in the file dialog and is not in the pictures folder";
        if (!Extensions.Contains(Path.GetExtension(full).ToLowerInvariant())) return "it is not a picture (" + string.Join(", ", Extensions) + ")";
        var info = new FileInfo(full);
        if (!info.Exists) return "it does not exist";
        if (info.Length > MaxBytes) return "it is larger than " + MaxBytes + " bytes";
        return null;
    }
}
