namespace Vossa.Util;

/// <summary>The statistics record of the player's resources at one moment.</summary>
public class ELKLog4Destroy : ELKLogBase
{
    public string? hardId;
    public int roleLevel;
    public int gold;
    public int diamond;
    public int exp;
    public int energy;
    public double mdt;
    public int passId;
    public int weaponId;
    public int weaponLv;
    public long online;
    public int retainDays;

    public ELKLog4Destroy() => behaviorType = LOG_DESTROY;
}
