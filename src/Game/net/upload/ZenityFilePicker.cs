using System.Diagnostics;
using Engine;

namespace Vossa.Net.Upload;

/// <summary>
/// The picture chooser of the desktop's own file dialog (zenity), run as a program with its
/// arguments, never through a shell. Its answer comes on the process's thread and is handed to
/// the main thread by <see cref="PictureChooser"/>.
/// </summary>
public sealed class ZenityFilePicker : IFilePicker
{
    private readonly string program;

    public ZenityFilePicker(string program) => this.program = program;

    /// <summary>The zenity program on the search path, or null when there is none.</summary>
    public static string? Find()
    {
        if (OperatingSystem.IsWindows()) return null;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, "zenity");
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void OpenPicture(Action<string?> done)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("--file-selection");
        start.ArgumentList.Add("--title=Choose a picture");
        start.ArgumentList.Add("--file-filter=Pictures | *.png *.jpg *.jpeg");
        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException("no process");
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error("The file dialog " + program + " could not start: " + ex.Message);
            done(null);
            return;
        }
        _ = process.StandardOutput.ReadToEndAsync().ContinueWith(read =>
        {
            process.WaitForExit();
            var path = process.ExitCode == 0 && read.IsCompletedSuccessfully ? read.Result.Trim() : "";
            process.Dispose();
            done(path.Length > 0 ? path : null);
        }, TaskScheduler.Default);
    }
}
