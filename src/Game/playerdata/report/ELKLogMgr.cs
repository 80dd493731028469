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
        var player = PlayerManagers.Of<IPlayerStatistics>(Vossa.GameContext.Current);
        record.passId = player.CurPassId;
        record.times = player.PassEnterTimes;
        record.reviveTimes = reviveTimes;
        record.duration = duration;
        record.roleLevel = player.RoleLevel;
        (record.weaponId, record.weaponLv) = player.MainWeapon;
        record.retainDays = player.RetainDays;
        return LastRecord = SaveJson.Write(record);
    }

    /// <summary>Fills the resource fields every item record carries.</summary>
    public void MakeELKLog4Destroy(ELKLog4Destroy record)
    {
        record.reportTime = record.behaviorTime = getTimeNow();
        record.hardId = deviceTag;
        var player = PlayerManagers.Of<IPlayerStatistics>(Vossa.GameContext.Current);
        record.roleLevel = player.RoleLevel;
        record.gold = (int)player.Gold;
        record.diamond = (int)player.Diamond;
        record.exp = (int)player.Exp;
        record.energy = (int)player.Energy;
        record.mdt = player.MDT;
        record.passId = player.CurPassId;
        (record.weaponId, record.weaponLv) = player.MainWeapon;
        record.online = record.reportTime - player.LastLoginTime;
        record.retainDays = player.RetainDays;
    }

    public string SendELKLog4Item(ELKLog4Item record) => LastRecord = SaveJson.Write(record);

    public void Post(string text)
    {
    }
}
