using Engine;

namespace Vossa.Framework;

/// <summary>The engine's clock and frame time as the framework reads them.</summary>
internal static class GameClock
{
    private static TimeService? Time => EngineHost.HasCurrent ? EngineHost.Current.Time : null;

    /// <summary>The local date and time of the engine's clock.</summary>
    public static DateTime LocalNow() => (Time?.UtcNow ?? DateTimeOffset.UnixEpoch).ToLocalTime().DateTime;

    /// <summary>The engine's frame time, already scaled by the engine's own time scale.</summary>
    public static float DeltaTime() => Time?.DeltaTime ?? 0f;

    public static void SetEngineTimeScale(float scale)
    {
        var time = Time;
        if (time != null) time.TimeScale = scale;
    }

    public static void SetTargetFrameRate(int rate)
    {
        var time = Time;
        if (time != null) time.TargetFrameRate = rate;
    }

    /// <summary>The rate while nobody touches anything (0: none); the hub, where nothing moves by itself, sets one.</summary>
    public static void SetIdleFrameRate(int rate)
    {
        var time = Time;
        if (time != null) time.IdleFrameRate = rate;
    }

    public static void UnloadUnusedAssets()
    {
        if (EngineHost.HasCurrent) EngineHost.Current.Resources.UnloadUnused();
    }
}
