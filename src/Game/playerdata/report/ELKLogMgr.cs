using Engine;
using Vossa.DataMgr;

namespace Vossa.Util;

/// <summary>
/// Composes the statistics records of item changes and won levels, and gives the device's
/// installation id to the cloud save. No record leaves the device: there is no transport.
/// </summary>
public sealed class ELKLogMgr
{
    public const int PASS_FAIL = 0;
    public const int PASS_SUCCESS = 1;
    public const int PASS_QUIT = 2;

    public string? mDeviceTag;

    public ELKLog4Pass? mELKLog4Pass;

    /// <summary>The JSON text of the last record composed: what a transport would send.</summary>
    public string? LastRecord { get; private set; }

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static ELKLogMgr GetInstance() => Vossa.GameContext.Current.Get<ELKLogMgr>();

    /// <summary>
    /// The installation id kept in the stored preferences ("device_id"); a game without stored
    /// preferences keeps one for its run.
    /// </summary>
    public string deviceTag
    {
        get
        {
            if (mDeviceTag != null) return mDeviceTag;
            try
            {
                mDeviceTag = XLuaTools.getDeviceID();
            }
            catch (InvalidOperationException)
            {
                mDeviceTag = RandomService.NewUniqueId();
            }
            return mDeviceTag;
        }
    }

    public long getTimeNow() => EngineHost.Current.Time.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>The record of a won (or lost, or quit) level as JSON text: the current level and its entries.</summary>
    public string SendELKLog4Pass(int optType, int reviveTimes, int duration)
    {
        var record = mELKLog4Pass ??= new ELKLog4Pass();
        record.reportTime = record.behaviorTime = getTimeNow();
        record.optType = optType;
        record.hardId = deviceTag;
        var managers = SystemMgr.Of(Vossa.GameContext.Current);
        var passes = managers.GetPassMgr();
        record.passId = passes.GetCurPassId();
        record.times = passes.GetPassEnterTimes();
        record.reviveTimes = reviveTimes;
        record.duration = duration;
        record.roleLevel = managers.GetBaseAttrMgr().GetLevel();
        (record.weaponId, record.weaponLv) = MainWeapon(managers);
        record.retainDays = managers.GetMiscMgr().GetRetainDays();
        return LastRecord = SaveJson.Write(record);
    }

    /// <summary>Fills the resource fields every item record carries.</summary>
    public void MakeELKLog4Destroy(ELKLog4Destroy record)
    {
        record.reportTime = record.behaviorTime = getTimeNow();
        record.hardId = deviceTag;
        var managers = SystemMgr.Of(Vossa.GameContext.Current);
        var attr = managers.GetBaseAttrMgr();
        record.roleLevel = attr.GetLevel();
        record.gold = (int)attr.GetGold();
        record.diamond = (int)attr.GetDiamond();
        record.exp = (int)attr.GetExp();
        record.energy = (int)attr.GetEnergy();
        record.mdt = attr.GetMDT();
        record.passId = managers.GetPassMgr().GetCurPassId();
        (record.weaponId, record.weaponLv) = MainWeapon(managers);
        record.online = record.reportTime - managers.GetMiscMgr().GetLastLoginTime();
        record.retainDays = managers.GetMiscMgr().GetRetainDays();
    }

    public string SendELKLog4Item(ELKLog4Item record) => LastRecord = SaveJson.Write(record);

    // The equipped main weapon's id (its numeric name) and level; 0 when none is equipped.
    private static (int Id, int Level) MainWeapon(SystemMgr managers)
    {
        var weapons = managers.GetWeaponMgr().GetData();
        if (weapons?.curMainWeapon is not { } name || !weapons.weaponMap.TryGetValue(name, out var entry)) return (0, 0);
        return (int.TryParse(name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : 0, entry.level);
    }

    public void Post(string text)
    {
    }
}
