namespace Engine;

/// <summary>A clock that only moves when told to, so tests and headless runs are repeatable.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock() : this(new DateTimeOffset(2024, 1, 1, 0, 0, 0, TimeSpan.Zero)) { }

    public ManualClock(DateTimeOffset utcNow)
    {
        UtcNow = utcNow;
    }

    public double NowSeconds { get; private set; }

    public DateTimeOffset UtcNow { get; set; }

    /// <summary>Moves both the monotonic time and the date forward.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds >= 0)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "time only moves forward");
        NowSeconds += seconds;
        UtcNow = UtcNow.AddTicks((long)(seconds * TimeSpan.TicksPerSecond));
    }
}
