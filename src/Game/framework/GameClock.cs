namespace Vossa;

/// <summary>The engine's clock and frame time as the framework reads them.</summary>
internal static class GameClock
{
    // Until the engine host is wired in these hold fixed values.
    internal static float EngineDeltaTime;
    internal static float EngineTimeScale = 1f;

    public static DateTime LocalNow() => DateTime.UnixEpoch;

    public static float DeltaTime() => EngineDeltaTime;

    internal static int TargetFrameRate = 60;

    public static void SetEngineTimeScale(float scale) => EngineTimeScale = scale;

    public static void UnloadUnusedAssets()
    {
    }

    public static void SetTargetFrameRate(int rate) => TargetFrameRate = rate;
}
