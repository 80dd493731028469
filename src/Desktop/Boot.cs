using Engine;

namespace Desktop;

/// <summary>What the program does around the game's own set-up (<c>Vossa.GameBoot</c>).</summary>
internal static class Boot
{
    /// <summary>
    /// The fault that stopped the game, or null when it ran (or is running) as it should.
    /// </summary>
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
            Vossa.Global.gApp.gUiMgr?.OpenPanel(Vossa.WindowConfig.CommonPanel);
        }

        host.FrameEnded += Open;
    }
}
