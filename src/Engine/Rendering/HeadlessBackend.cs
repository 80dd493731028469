namespace Engine;

/// <summary>Runs frames with no window: no input, nothing drawn, each frame one target-rate step long.</summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    public bool HasWindow => false;

    public bool CloseRequested => false;

    public void Open(EngineHost host)
    {
    }

    public float BeginFrame(EngineHost host)
    {
        InputState.Of(host).BeginFrame();
        int rate = host.Time.TargetFrameRate;
        return rate > 0 ? 1f / rate : 1f / 60f;
    }

    public void EndFrame(EngineHost host, string? screenshotPath)
    {
        if (screenshotPath != null) throw new NotSupportedException("a headless run has no picture to save");
    }

    public void Dispose()
    {
    }
}
