using Engine;
using Engine.Raylib;

namespace Desktop;

internal static class Program
{
    private const string Name = "Vossa";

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

        EnginePaths paths;
        try
        {
            paths = Boot.Paths(options);
        }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine(Name + ": --data: " + ex.Message);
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
        var host = Boot.CreateHost(options, paths);
        using IPlatformBackend backend = options.Headless ? new HeadlessBackend() : new RaylibBackend(Name);
        backend.Open(host);

        var first = Boot.FirstScene(host);
        if (first == null)
        {
            Console.Error.WriteLine(Name + ": no first scene: content/Scenes/scenes.json lists none");
            return 1;
        }

        host.Scenes.LoadScene(first);
        FrameLoop.Run(host, backend, options.Frames, options.ScreenshotPath);
        return 0;
    }
}
