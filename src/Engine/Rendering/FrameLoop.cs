namespace Engine;

/// <summary>Drives a host's frames on a backend until it quits, the window closes or a frame budget is spent.</summary>
public static class FrameLoop
{
    /// <summary>
    /// Runs frames and returns how many ran. With a budget, the screenshot (when asked) is taken of
    /// the last frame. The host is told to quit on the way out so its components hear about it.
    /// </summary>
    public static int Run(EngineHost host, IPlatformBackend backend, int? frameBudget = null, string? screenshotPath = null)
    {
        int frames = 0;
        while (!host.QuitRequested && !backend.CloseRequested && (frameBudget == null || frames < frameBudget))
        {
            float delta = backend.BeginFrame(host);
            host.RunFrame(delta);
            frames++;
            bool last = frameBudget != null && frames == frameBudget;
            backend.EndFrame(host, last ? screenshotPath : null);
        }

        if (!host.QuitRequested) host.Quit();
        return frames;
    }
}
