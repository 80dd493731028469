using Engine;

namespace Desktop;

/// <summary>Builds the engine host the program runs and finds the scene it starts with.</summary>
internal static class Boot
{
    /// <summary>
    /// The folders the run uses; throws <see cref="ArgumentException"/> when the data folder given on
    /// the command line is unfit.
    /// </summary>
    public static EnginePaths Paths(LaunchOptions options) => EnginePaths.CreateDefault(options.DataDirectory);

    public static EngineHost CreateHost(LaunchOptions options, EnginePaths paths)
    {
        var host = new EngineHost(new EngineOptions { ContentRoot = paths.PackagedAssetsPath });
        host.MakeCurrent();
        host.Services.Set(options);
        host.Services.Set(paths);
        // file:// requests may read the program's own folders, nothing else on the machine.
        WebRequest.FileRoots = paths;
        RegisterComponents(host.Components);
        return host;
    }

    /// <summary>Every component type the shipped content may name.</summary>
    public static void RegisterComponents(ComponentRegistry registry)
    {
        Vossa.GameBoot.RegisterComponents(registry);
    }
}
