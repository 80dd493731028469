namespace Engine;

/// <summary>Frame time of one host: scaled and unscaled, the fixed step and the frame count.</summary>
public sealed class TimeService
{
    private readonly IClock clock;
    private readonly double startSeconds;
    private float timeScale = 1f;
    private float fixedDeltaTime;
    private double time;
    private double fixedTime;
    private double unscaledTime;
    private double fixedAccumulator;
    private float deltaTime;

    internal TimeService(IClock clock, float fixedDeltaTime, int targetFrameRate)
    {
        this.clock = clock;
        startSeconds = clock.NowSeconds;
        FixedDeltaTime = fixedDeltaTime;
        TargetFrameRate = targetFrameRate;
    }

    public IClock Clock => clock;

    /// <summary>Scaled seconds of this frame (the fixed step inside FixedUpdate).</summary>
    public float DeltaTime => InFixedStep ? fixedDeltaTime : deltaTime;

    public float UnscaledDeltaTime { get; private set; }

    public float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(value), value, "the fixed step must be positive");
            fixedDeltaTime = value;
        }
    }

    /// <summary>Multiplies frame time; 0 stops scaled time (and fixed steps), 1 is normal.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "time scale must be 0 or more");
            timeScale = value;
        }
    }

    /// <summary>Scaled seconds since start (the fixed-step time inside FixedUpdate).</summary>
    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble => InFixedStep ? fixedTime : time;

    public float UnscaledTime => (float)unscaledTime;

    public double UnscaledTimeAsDouble => unscaledTime;

    /// <summary>Seconds of real time since the host was made, from the engine clock.</summary>
    public float RealtimeSinceStartup => (float)(clock.NowSeconds - startSeconds);

    public DateTimeOffset UtcNow => clock.UtcNow;

    public int FrameCount { get; private set; }

    /// <summary>The frame rate the window loop aims for; headless runs ignore it.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>
    /// The frame rate the window loop drops to while the player does nothing (or the window is not
    /// in front), for screens where nothing moves by itself; 0 keeps <see cref="TargetFrameRate"/>.
    /// </summary>
    public int IdleFrameRate { get; set; }

    public bool InFixedStep { get; private set; }

    /// <summary>Fixed steps taken since the host was made.</summary>
    public long FixedStepCount { get; private set; }

    internal void BeginFrame(float unscaledDeltaSeconds)
    {
        var dt = float.IsFinite(unscaledDeltaSeconds) && unscaledDeltaSeconds > 0f ? unscaledDeltaSeconds : 0f;
        FrameCount++;
        UnscaledDeltaTime = dt;
        deltaTime = dt * timeScale;
        unscaledTime += dt;
        time += deltaTime;
        fixedAccumulator += deltaTime;
    }

    /// <summary>Takes one fixed step out of the accumulated time when one fits.</summary>
    internal bool TryBeginFixedStep()
    {
        // A hair of tolerance so 0.02 s frames give exactly one step despite rounding.
        if (fixedAccumulator + 1e-9 < fixedDeltaTime) return false;
        fixedAccumulator -= fixedDeltaTime;
        if (fixedAccumulator < 0) fixedAccumulator = 0;
        fixedTime += fixedDeltaTime;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
