using Engine;
using Engine.Raylib;
using Vossa;
using Vossa.Startup;

/// <summary>
/// The start every window check shares: the shipped game booted on a data folder of its own, the
/// window opened and the first scene loaded. Null, with the reason on standard error, when any
/// step fails.
/// </summary>
internal static class ShotWindow
{
    /// <summary>
    /// The game time one scripted frame runs: a loaded machine draws slowly, and capping a frame's time
    /// keeps the timed stages (the logo, countdowns, a walk toward a monster) as long in frames as on a
    /// quiet machine.
    /// </summary>
    public static float FrameTime(float drawn) => Math.Min(drawn, 1f / 30);

    public static (EngineHost Host, RaylibBackend Backend)? Open(string tool, string dataFolder, LaunchOptions options, IClock? clock = null)
    {
        if (OpenBare(tool, dataFolder, options, clock) is not var (host, backend)) return null;
        if (host.Scenes.FirstSceneName is not { } first || host.Scenes.LoadScene(first) == null)
        {
            Console.Error.WriteLine(tool + ": the first scene could not be loaded");
            backend.Dispose();
            return null;
        }
        return (host, backend);
    }

    /// <summary>The booted game and its window without the first scene, for checks that build a scene of their own.</summary>
    public static (EngineHost Host, RaylibBackend Backend)? OpenBare(string tool, string dataFolder, LaunchOptions options, IClock? clock = null)
    {
        var paths = new EnginePaths(dataFolder, Path.Combine(AppContext.BaseDirectory, "content"));
        var host = GameBoot.CreateHost(options, paths, clock);
        // Scripted runs touch nothing for long stretches; they run at the full rate all the same.
        var backend = new RaylibBackend(tool) { IdleThrottle = false };
        try
        {
            backend.Open(host);
        }
        catch (PlatformUnavailableException ex)
        {
            Console.Error.WriteLine(tool + ": cannot open the window: " + ex.Message);
            backend.Dispose();
            return null;
        }
        return (host, backend);
    }

    /// <summary>Runs <paramref name="run"/> on a fresh data folder of its own, removed afterwards whatever happens.</summary>
    public static int WithDataFolder(string tool, Func<string, int> run)
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-" + tool.ToLowerInvariant() + "-" + Guid.NewGuid().ToString("N"));
        try
        {
            return run(data);
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }
}
