/*
 * Builds the small world that the weapon upgrade and inlay tests share. The constructor fills the
 * item, step and level tables, sets the two price settings, builds the indexes and leaves one gun
 * owned at step 0. xUnit makes a new instance for each test case, so this setup runs again before
 * each one. Derived tests then grant items, act through Upgrades and read the balances back.
 */
using Game.Tests.Data;
using Game.Tests.Progression;
using Vossa;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Weapon;

namespace Game.Tests.Weapons;

/// <summary>
/// Weapon prices over small tables: three steps (top levels 2, 4 and 6, the last the cap), a gun whose
/// levels cost gold, chips A and B for step-ups (only A has an MDT price), a pet sold for chips.
/// </summary>
public abstract class WeaponUpgradeBed : ProgressBed
{
    /// <summary>
    /// These ids must match the _Id values of the item rows below, and the chip ids are also
    /// written as literals inside the price lists.
    /// </summary>
    protected const int Mdt = 7005, Gold7001 = 7001, ChipA = 4001, ChipB = 4002, Pet = 3001, SoldGun = 1003;
    protected const string Gun = "weapon_ak47", Other = "weapon_laser", Sold = "weapon_rpg", PetName = "UAV";

    protected WeaponUpgradeBed()
    {
        // Rows in id order: the table is searched by halving.
        Datas.ItemData = DataFixtures.Table<Item>(string.Join(",", Row(Gold, "coin", 7),
            Row(1001, Gun, 1, "[0]", 6), Row(1002, Other, 1, "[0]", 6), Row(SoldGun, Sold, 1, "[11, 4001, 30]", 6),
            Row(Pet, PetName, 15, "[11, 4001, 5]", 0, 1), Row(ChipA, "chip_a", 13), Row(ChipB, "chip_b", 13),
            Row(Gold7001, "gold", 7), Row(Mdt, "mdt", 12)));
        // A step-up cost is a flat list of id and count pairs: [4001, 5, 4002, 3] asks for 5 of
        // chip A and 3 of chip B.
        Datas.GunsStepUpConfig = DataFixtures.Table<GunsStepUp>(
            "{\"_Step\": 0, \"_AtkParam\": 1.0, \"_MaxLevel\": 2, \"_StepUpCost\": [4001, 5, 4002, 3]}," +
            "{\"_Step\": 1, \"_AtkParam\": 1.5, \"_MaxLevel\": 4, \"_StepUpCost\": [4001, 10]}," +
            "{\"_Step\": 2, \"_AtkParam\": 2.0, \"_MaxLevel\": 6, \"_StepUpCost\": [4001, 20]}");
        // Leaving level l costs 100 × l of item 7001, so going from 1 to 4 costs 100 + 200 + 300 =
        // 600. Row 6 has no cost because no level follows it.
        Datas.GunDataConfig = DataFixtures.Table<Guns_data>(string.Join(",", Enumerable.Range(1, 6).Select(l =>
            "{\"_Level\": " + l + ", \"_Weapon_ak47\": [" + (10 * l) + ".0], \"_Weapon_laser\": [" + (10 * l) + ".0], \"_Weapon_rpg\": [" + (10 * l) + ".0]" +
            (l < 6 ? ", \"_Weapon_ak47_cost\": [7001.0, " + (100 * l) + ".0], \"_Weapon_laser_cost\": [7001.0, " + (100 * l) + ".0], \"_Weapon_rpg_cost\": [7001.0, 10.0]" : "") + "}")));
        SetConfig("WeaponChipToDiamond", "4001|20");
        SetConfig("ResetGunNeedDiamond", "3");
        // Comes after the table assignments, so that the indexes are built from these rows.
        Datas.BuildIndexes();
        Weapons.SetWeaponOpenState(Gun, WeaponStateConstVal.EXIST);
        Weapons.SetWeaponStep(Gun, 0);
    }

    private static string Row(int id, string name, int type, string open = "[0]", int maxlv = 0, int qualevel = 0) =>
        "{\"_Id\": " + id + ", \"_Name\": \"" + name + "\", \"_Showtype\": " + type + ", \"_Gamename\": \"" + name + " name\", \"_Opencondition\": " + open +
        ", \"_Qualevel\": " + qualevel + ", \"_Maxlv\": " + maxlv + ", \"_Dtime\": 1.0, \"_ShowParam\": 1.0, \"_SourceLanguage\": " + (5000 + id) + "}";

    protected WeaponUpgrades Upgrades => WeaponUpgrades.Of(Context);

    /// <summary>
    /// Looks only at the newest message: null comes back when there is none or when it is not a
    /// tip, even if a tip was sent earlier.
    /// </summary>
    protected (int Tip, string Param)? LastTip() =>
        Messages.LastOrDefault() is { Args: { } a } m && m.Id == MsgIds.ShowGameTipsByIDAndParam ? ((int)a[0]!, (string)a[1]!) : null;
}
