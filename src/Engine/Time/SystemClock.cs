using System.Diagnostics;

namespace Engine;

/// <summary>Real time: a monotonic stopwatch and the system's UTC date.</summary>
public sealed class SystemClock : IClock
{
    private readonly long origin = Stopwatch.GetTimestamp();

    public double NowSeconds => (Stopwatch.GetTimestamp() - origin) / (double)Stopwatch.Frequency;

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
}
