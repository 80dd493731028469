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

    // The game's own set-up, shared with the boot test so both start the game the same way.
    public static EngineHost CreateHost(LaunchOptions options, EnginePaths paths) => Vossa.GameBoot.CreateHost(options, paths);

    /// <summary>The fault that stopped the game, or null when it ran (or is running) as it should.</summary>
    public static string? Fault(EngineHost host) =>
        Vossa.GameContext.Of(host).TryGet<Vossa.GameFault>(out var fault) ? fault.Message : null;

    /// <summary>
    /// Opens the first window at the end of the first frame, when every component of the first scene
    /// has started and the window manager exists.
    /// </summary>
    public static void OpenFirstWindow(EngineHost host)
    {
        void Open()
        {
            host.FrameEnded -= Open;
            Vossa.Global.gApp.gUiMgr?.OpenPanel(Vossa.WindowConfig.EmptyPage);
        }

        host.FrameEnded += Open;
    }
}
