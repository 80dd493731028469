/*
 * Answers IPlayerStatistics by asking the player-data managers on each read, keeping no values of
 * its own, so a record always sees their present state. SystemMgr creates it with itself and puts
 * it in the game context.
 */
using System.Globalization;
using Vossa.Util;

namespace Vossa.DataMgr;

/// <summary>The player as the statistics records carry it, read from the managers at each question.</summary>
internal sealed class PlayerStatistics(SystemMgr managers) : IPlayerStatistics
{
    public int CurPassId => managers.GetPassMgr().GetCurPassId();

    public int PassEnterTimes => managers.GetPassMgr().GetPassEnterTimes();

    public int RoleLevel => managers.GetBaseAttrMgr().GetLevel();

    public double Gold => managers.GetBaseAttrMgr().GetGold();

    public double Diamond => managers.GetBaseAttrMgr().GetDiamond();

    public double Exp => managers.GetBaseAttrMgr().GetExp();

    public double Energy => managers.GetBaseAttrMgr().GetEnergy();

    public double MDT => managers.GetBaseAttrMgr().GetMDT();

    public long LastLoginTime => managers.GetMiscMgr().GetLastLoginTime();

    public int RetainDays => managers.GetMiscMgr().GetRetainDays();

    public (int Id, int Level) MainWeapon
    {
        get
        {
            var weapons = managers.GetWeaponMgr().GetData();
            // No weapon data, no current main weapon or a name missing from weaponMap gives (0,
            // 0). The name doubles as the id: "1001" at level 3 gives (1001, 3), while a
            // non-numeric name gives id 0 but keeps the level.
            if (weapons?.curMainWeapon is not { } name || !weapons.weaponMap.TryGetValue(name, out var entry)) return (0, 0);
            return (int.TryParse(name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0, entry.level);
        }
    }
}
