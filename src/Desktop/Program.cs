using Engine;
using Engine.Raylib;

namespace Desktop;

internal static class Program
{
    private const string Name = "Vossa";

    /// <summary>The data folder's folder of log files.</summary>
    private const string LogFolder = "logs";

    private static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine(Name + ": " + error);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.Out.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        if (options.FightLevel != null) return Replay.Run(options);

        EnginePaths paths;
        try
        {
            // Throws ArgumentException when the data folder given on the command line is unfit.
            paths = EnginePaths.CreateDefault(options.DataDirectory);
        }
        catch (ArgumentException ex)
        {
            // The reason alone; the parameter name means nothing to someone at the command line.
            var reason = ex.ParamName == null ? ex.Message : ex.Message.Replace(" (Parameter '" + ex.ParamName + "')", "");
            Console.Error.WriteLine(Name + ": --data: " + reason);
            return 2;
        }

        try
        {
            return Run(options, paths);
        }
        catch (PlatformUnavailableException ex)
        {
            Console.Error.WriteLine(Name + ": cannot open the window: " + ex.Message);
            return 1;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(Name + ": " + ex.Message);
            return 1;
        }
    }

    private static int Run(LaunchOptions options, EnginePaths paths)
    {
        // The log goes to a file of the data folder too, bounded and rotated, so a player's run can be read afterwards.
        using var logFile = LogFile.Start(Path.Combine(paths.PersistentDataPath, LogFolder));
        // The game's own set-up, shared with the boot tests so both start the game the same way.
        var host = Vossa.Startup.GameBoot.CreateHost(options, paths);
        using IPlatformBackend backend = options.Headless ? new HeadlessBackend() : new RaylibBackend(Name);
        backend.Open(host);

        var first = host.Scenes.FirstSceneName;
        if (first == null) return Stop(backend, options.Frames, "no first scene: content/Scenes/scenes.json lists none");

        var scene = host.Scenes.LoadScene(first);
        if (scene == null) return Stop(backend, options.Frames, "the first scene '" + first + "' could not be loaded");
        if (scene.LoadError != null) return Stop(backend, options.Frames, "the first scene cannot be used: " + scene.LoadError);

        int frames = FrameLoop.Run(host, backend, options.Frames, options.ScreenshotPath);
        if (Boot.Fault(host) is { } fault) return Stop(backend, options.Frames - frames, fault);
        if (host.Services.TryGet<RelaunchRequest>(out var relaunch)) return Relaunch(options, relaunch.Mode);
        if (options.ScreenshotPath != null && frames < options.Frames)
        {
            // The picture belongs to the last frame; a run that stopped early has none to show.
            Console.Error.WriteLine(Name + ": stopped after " + frames + " of " + options.Frames + " frames; no screenshot was saved");
            return 1;
        }

        return 0;
    }

    /// <summary>
    /// Starts this program again in the asked mode on the same data folder and server, with the same
    /// frame budget and picture when given (the launcher's scene buttons); the arguments are handed
    /// over as separate words, never through a shell.
    /// </summary>
    private static int Relaunch(LaunchOptions options, int mode)
    {
        var self = Environment.ProcessPath;
        if (self == null)
        {
            Console.Error.WriteLine(Name + ": cannot start again in mode " + mode + ": the program's own path is unknown");
            return 1;
        }
        var start = new System.Diagnostics.ProcessStartInfo(self) { UseShellExecute = false };
        // Run through the dotnet host, the program's own assembly comes first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add("--mode");
        start.ArgumentList.Add(mode.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (options.DataDirectory != null)
        {
            start.ArgumentList.Add("--data");
            start.ArgumentList.Add(options.DataDirectory);
        }
        if (options.ServerUrl != null)
        {
            start.ArgumentList.Add("--server");
            start.ArgumentList.Add(options.ServerUrl);
        }
        // A run bounded to a number of frames and a picture stays so in its new mode, so the relaunch can be watched and checked.
        if (options.Frames is { } frames)
        {
            start.ArgumentList.Add("--frames");
            start.ArgumentList.Add(frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (options.ScreenshotPath != null)
        {
            start.ArgumentList.Add("--screenshot");
            start.ArgumentList.Add(options.ScreenshotPath);
        }
        try
        {
            using var started = System.Diagnostics.Process.Start(start);
            return started == null ? 1 : 0;
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            Console.Error.WriteLine(Name + ": cannot start again in mode " + mode + ": " + ex.Message);
            return 1;
        }
    }

    /// <summary>
    /// A fault the game cannot go on from: said on standard error, and in the window on an error
    /// screen until it is closed or the rest of the frame budget is spent. Always exit code 1.
    /// </summary>
    private static int Stop(IPlatformBackend backend, int? framesLeft, string message)
    {
        Console.Error.WriteLine(Name + ": " + message);
        if (backend is RaylibBackend window) window.ShowError(Name + " cannot start", message, framesLeft is { } left ? Math.Max(left, 1) : null);
        return 1;
    }
}
