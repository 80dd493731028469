/*
 * Carries one level result as JSON fields; ELKLogMgr.SendELKLog4Pass reuses a single instance,
 * overwriting it on each call.
 */
namespace Vossa.Util;

/// <summary>The statistics record of a finished level.</summary>
public class ELKLog4Pass : ELKLogBase
{
    public int optType;
    public string? hardId;
    public int passId;
    public int times;
    public int reviveTimes;
    public int duration;
    public int roleLevel;
    public int weaponId;
    public int weaponLv;
    public int retainDays;

    /// <summary>
    /// Set only here, because SendELKLog4Pass never assigns behaviorType.
    /// </summary>
    public ELKLog4Pass() => behaviorType = LOG_FINISH_PASS;
}
