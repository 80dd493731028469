namespace Engine;

/// <summary>
/// What the program runs the engine on: a window that draws and reads devices, or nothing at all.
/// Every call comes from the thread that runs the frame loop.
/// </summary>
public interface IPlatformBackend : IDisposable
{
    /// <summary>True when frames are drawn somewhere a screenshot can be taken from.</summary>
    bool HasWindow { get; }

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Opens the window; throws <see cref="PlatformUnavailableException"/> when that cannot be done.</summary>
    void Open(EngineHost host);

    /// <summary>
    /// Waits for the frame's turn (the host's target frame rate), reads the devices into the host's
    /// input state and display, and returns the unscaled seconds since the previous frame.
    /// </summary>
    float BeginFrame(EngineHost host);

    /// <summary>Draws the host's scenes and shows them; writes the picture to a PNG file when a path is given.</summary>
    void EndFrame(EngineHost host, string? screenshotPath);
}

/// <summary>The backend cannot run here, for example because there is no display.</summary>
public sealed class PlatformUnavailableException(string message, Exception? inner = null) : Exception(message, inner);
