using Engine;

namespace Gate;

public static class TimeUtil
{
    /// <summary>The engine's current time, local, as YYMMDDhhmm (YY = year - 2000).</summary>
    public static long GetTime() => Encode(EngineHost.Current.Time.UtcNow.ToLocalTime().DateTime);

    public static long Encode(DateTime local) =>
        (local.Year - 2000L) * 100000000L + local.Month * 1000000L + local.Day * 10000L + local.Hour * 100L + local.Minute;
}
