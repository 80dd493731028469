namespace Engine;

/// <summary>Runs frames without a window: the desktop program's headless mode, tests and the bench.</summary>
public static class HeadlessRunner
{
    /// <summary>
    /// Runs up to <paramref name="frames"/> frames of <paramref name="deltaSeconds"/> each and returns
    /// how many ran (fewer when the program asked to quit). A manual clock moves along with the frames.
    /// </summary>
    public static int Run(EngineHost host, int frames, float deltaSeconds)
    {
        ArgumentNullException.ThrowIfNull(host);
        var manual = host.Clock as ManualClock;
        var ran = 0;
        for (var i = 0; i < frames && !host.QuitRequested; i++)
        {
            manual?.Advance(deltaSeconds);
            host.RunFrame(deltaSeconds);
            ran++;
        }
        return ran;
    }
}
