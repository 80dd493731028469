namespace Engine;

/// <summary>The engine's source of real time; game code reads time through the engine, never directly.</summary>
public interface IClock
{
    /// <summary>Monotonic seconds from an arbitrary origin.</summary>
    double NowSeconds { get; }

    DateTimeOffset UtcNow { get; }
}
