namespace Engine;

/// <summary>How an <see cref="EngineHost"/> is set up.</summary>
public sealed class EngineOptions
{
    /// <summary>The packaged-assets folder (content/ beside the program by default).</summary>
    public string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The persistent data folder; null until the program decides where it lives.</summary>
    public string? DataRoot { get; set; }

    /// <summary>Where real time comes from; tests pass a <see cref="ManualClock"/>.</summary>
    public IClock Clock { get; set; } = new SystemClock();

    /// <summary>Seconds of scaled time per fixed step.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    public int TargetFrameRate { get; set; } = 60;
}
