/*
 * Builds the small game world that the progression tests run in. The constructor fills the content
 * tables from JSON rows, indexes them, puts them with a new message dispatcher on Global.gApp, and
 * then fixes the time zone and random seed of the player context. Derived tests reach the managers
 * through properties that look them up from Context, and prepare a case with Grant, At, Won or
 * SetConfig. Expected numbers in those tests come straight from the rows here, so changing a row
 * can break assertions elsewhere.
 */
using Game.Tests.Data;
using Game.Tests.PlayerData;
using Vossa;
using Vossa.Data;
using Vossa.DataMgr;

namespace Game.Tests.Progression;

/// <summary>The progression managers over small weapon, skill, pass, quest and config tables, on the manual clock.</summary>
public abstract class ProgressBed : SaveBed
{
    /// <summary>
    /// These ids also stand as bare numbers inside the JSON strings below, for example 4001 in
    /// costs and 4002 in the branch rows, so a changed constant needs the strings changed with it.
    /// </summary>
    protected const int Gold = 1, Diamond = 2, Ak47 = 1001, Laser = 1002, Rpg = 1003;
    protected const int Howitzer = 2001, Boomerang = 2002, Grenade = 2003, Uav = 3001, Chip = 4001, Chip2 = 4002, Coin = 7001;

    /// <summary>
    /// Filled by the two listeners added in the constructor. Args holds the tip id first, followed
    /// by the parameter for the message that carries one.
    /// </summary>
    protected readonly List<(int Id, object?[] Args)> Messages = new();
    protected readonly GameDatas Datas = new((ResMgr?)null);

    protected ProgressBed()
    {
        // Rows are written in ascending id order, as the keys are in the other tables too. The
        // optional arguments set only what a test needs to differ from the defaults of the Item
        // helper.
        Datas.ItemData = DataFixtures.Table<Item>(string.Join(",",
            Item(Gold, "gold", 7), Item(Diamond, "diamond", 8),
            Item(Ak47, "weapon_ak47", 1, "[0]", "[11, 4001, 10, 1, 500]", qualevel: 1, maxlv: 3, order: 1, baseLv: 2, baseQual: 1),
            Item(Laser, "weapon_laser", 1, "[3, 2]", qualevel: 0, maxlv: 5, order: 2),
            Item(Rpg, "weapon_rpg", 1, "[11, 4001, 30]", qualevel: 1, maxlv: 5, order: 3),
            Item(Howitzer, "weapon_howitzer", 2, "[0]", "[4001, 10, 2, 5, 1, 1000, 0, 5]", qualevel: 1, order: 1),
            Item(Boomerang, "weapon_boomerang", 2, "[3, 1]", "[4001, 10, 2, 5, 1, 1000, 0, 5]", qualevel: 2, order: 2),
            Item(Grenade, "weapon_hgrenade", 2, "[3, 1]", "[4001, 10, 2, 5, 1, 1000, 0, 5]", qualevel: 1, order: 3),
            Item(Uav, "UAV", 15, "[11, 4001, 5]", qualevel: 1, order: 1),
            Item(Chip, "weapon_ak47_chip", 13), Item(Chip2, "weapon_laser_chip", 13), Item(Coin, "coin", 7)));
        // A bar separates the entries of a list value. QuestTypeFreshDay has one position for each
        // quest type from 1 to 4, so its single 1 belongs to type 2, the type that QuestTests sees
        // reset on a new day.
        Datas.GeneralConfigData = Config(
            ("InitPassId", "100100"), ("DefaultSkill", "skill_exatk"), ("HPSkillSecurityAtTheEnd", "5|10|20"), ("QuestTypeFreshDay", "0|1|0|0"),
            ("NumberOfDelayPass", "3"), ("CarPassDayLimitTimes", "3"), ("DayFightOpenPass", "100103"), ("DayFightPass", "600001|600002|600003"),
            ("DayFightTimes", "2"), ("WeaponSecRandWeight", "2001|3000|2002|3000|2003|4000"), ("WeaponSecTryDurTime", "600"),
            ("EnergyLimit", "5"), ("EnergyFreshSeconds", "300"), ("EnergyFreshParams", "0"));
        Datas.GunsStepUpConfig = DataFixtures.Table<GunsStepUp>(
            "{\"_Step\": 0, \"_AtkParam\": 1.0, \"_MaxLevel\": 20, \"_StepUpCost\": [4001, 5]}," +
            "{\"_Step\": 1, \"_AtkParam\": 1.5, \"_MaxLevel\": 40, \"_StepUpCost\": [4001, 10]}," +
            "{\"_Step\": 2, \"_AtkParam\": 2.0, \"_MaxLevel\": 60, \"_StepUpCost\": []}");
        // The weapons run out at different levels: the laser has values for levels 1 and 2 and an
        // empty list at 3, while the ak47 has a value at level 4 but no cost there.
        Datas.GunDataConfig = DataFixtures.Table<Guns_data>(
            "{\"_Level\": 1, \"_Weapon_ak47\": [20.0], \"_Weapon_ak47_cost\": [1.0, 100.0], \"_Weapon_laser\": [30.0], \"_Weapon_laser_cost\": [1.0, 100.0]}," +
            "{\"_Level\": 2, \"_Weapon_ak47\": [22.0], \"_Weapon_ak47_cost\": [1.0, 200.0], \"_Weapon_laser\": [33.0], \"_Weapon_laser_cost\": [1.0, 200.0]}," +
            "{\"_Level\": 3, \"_Weapon_ak47\": [24.0], \"_Weapon_ak47_cost\": [1.0, 300.0], \"_Weapon_laser\": []}," +
            "{\"_Level\": 4, \"_Weapon_ak47\": [26.0]}");
        // The second parameter column ends early, with an empty list at level 2 and nothing at
        // level 3, while the first column is filled for three levels.
        Datas.GunSubDataConfig = DataFixtures.Table<GunsSub_data>(
            "{\"_Level\": 1, \"_Base_params_1\": [1.0], \"_Base_cost_1\": [1.0, 80.0], \"_Base_params_2\": [2.0], \"_Base_cost_2\": [1.0, 90.0]}," +
            "{\"_Level\": 2, \"_Base_params_1\": [1.5], \"_Base_cost_1\": [1.0, 160.0], \"_Base_params_2\": []}," +
            "{\"_Level\": 3, \"_Base_params_1\": [2.0], \"_Base_cost_1\": [1.0, 240.0]}");
        // Each row covers a different case: skill_exgold has weight 0 and so cannot be levelled,
        // and skill_exhittime starts from 5 and is not a percentage.
        Datas.SkillData = DataFixtures.Table<Skill>(
            "{\"_Id\": \"skill_exatk\", \"_Weight\": 10, \"_Init\": 0, \"_Percentage\": 1}," +
            "{\"_Id\": \"skill_exgold\", \"_Weight\": 0, \"_Init\": 0, \"_Percentage\": 1}," +
            "{\"_Id\": \"skill_exhittime\", \"_Weight\": 10, \"_Init\": 5, \"_Percentage\": 0}," +
            "{\"_Id\": \"skill_exhp\", \"_Weight\": 10, \"_Init\": 0, \"_Percentage\": 1}");
        // Level l costs 100 * l, and its values follow from l as well: level 2 costs 200, gives
        // 0.2 to the percentage skills and 7 to skill_exhittime. There is no fourth row, which
        // makes 3 the top level.
        Datas.SkillDataConfig = DataFixtures.Table<Skill_data>(string.Join(",", Enumerable.Range(1, 3).Select(l =>
            "{\"_MainLevel\": " + l + ", \"_CoinCost\": " + (100 * l) + ", \"_Skill_exatk\": [0." + l + "], \"_Skill_exgold\": [0." + l + "], \"_Skill_exhittime\": [" + (5 + l) + "], \"_Skill_exhp\": [0." + l + "]}")));
        Datas.SkillStepUpConfig = DataFixtures.Table<SkillStepUp>(
            "{\"_Step\": 1, \"_MaxLevel\": 10, \"_Skill_exatk\": 0.01}, {\"_Step\": 2, \"_MaxLevel\": 20, \"_Skill_exatk\": 0.02}, {\"_Step\": 3, \"_MaxLevel\": 30, \"_Skill_exatk\": 0.03}");
        var passes = new List<string>();
        // The normal line is 100101 to 100106, with scene 1 for the first three passes and scene 2
        // for the rest. The last row names 100107 as its next pass, which has no row, and only the
        // first pass has one-time loot.
        for (var i = 1; i <= 6; i++) passes.Add(Pass(100100 + i, i <= 3 ? 1 : 2, 100101 + i, 1, garbage: i == 1 ? 1 : 0));
        // The hard line has the same shape: 500503 points to 500504, which does not exist.
        for (var i = 1; i <= 3; i++) passes.Add(Pass(500500 + i, 3, 500501 + i, 5));
        foreach (var (first, type) in new[] { (400000, 4), (600000, 6), (900000, 9) })
            for (var i = 1; i <= 3; i++) passes.Add(Pass(first + i, 1, 0, type));
        // Sorts by pass id, since the loops above add the 500500 group before the 400000 one. The
        // slice reads the six digits after the eight characters that open each row, so it relies
        // on six-digit ids and on _Id staying first in Pass.
        Datas.PassData = DataFixtures.Table<Pass>(string.Join(",", passes.OrderBy(p => int.Parse(p[8..14]))));
        // Scene 1 can supply two missions of equal weight, scene 2 has a mission whose weight is
        // 0, and scene 3 has none, so a refill meets both a normal draw and draws that cannot
        // succeed.
        Datas.SceneDate = DataFixtures.Table<Scene>(
            "{\"_ID\": 1, \"_MissionWaveID\": [900001, 900002], \"_MissionWaveRate\": [3000, 3000], \"_MissionInterval\": 60, \"_MissionLimit\": 2}," +
            "{\"_ID\": 2, \"_MissionWaveID\": [900003], \"_MissionWaveRate\": [0], \"_MissionInterval\": 60, \"_MissionLimit\": 2}," +
            "{\"_ID\": 3, \"_MissionWaveID\": [], \"_MissionWaveRate\": [], \"_MissionInterval\": 60, \"_MissionLimit\": 1}");
        Datas.PassBranchConfig = DataFixtures.Table<PassBranch>(
            "{\"_Num\": 1, \"_MainPassId\": 2, \"_PassId\": 400001, \"_MustGetPropId\": [4002]}," +
            "{\"_Num\": 2, \"_MainPassId\": 5, \"_PassId\": 400003, \"_MustGetPropId\": [4002]}");
        Datas.CampStepConfig = DataFixtures.Table<CampStep>("{\"_Id\": 1, \"_Condition\": [3.0, 1.0]}");
        // Ids are grouped by type: 1 to 3 are type 3, the 100s type 4, the 200s type 1 and the
        // 300s type 2. An award is an item id and an amount, so [2, 2.5] gives 2.5 diamonds for a
        // single claim.
        Datas.QuestData = DataFixtures.Table<Quest>(string.Join(",",
            Quest(1, 3, "[4, 1]", "[2, 20]"), Quest(2, 3, "[4, 2]", "[1002, 1]"), Quest(3, 3, "[4, 1]", "[1, 100]"),
            Quest(101, 4, "[3, 1]", "[1, 1000]"), Quest(102, 4, "[3, 3]", "[2, 5]"),
            Quest(201, 1, "[2, 5]", "[2, 50]"), Quest(202, 1, "[10, 1, 2]", "[2, 5]"),
            Quest(301, 2, "[5, 50]", "[2, 2.5]"), Quest(302, 2, "[11, 4001, 20]", "[1, 10]")));
        // Has to follow the table assignments, because the indexes are built from the rows present
        // at this point.
        Datas.BuildIndexes();
        Global.gApp.gGameData = Datas;
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        Global.gApp.gMsgDispatcher.AddListener<int, string>(MsgIds.ShowGameTipsByIDAndParam, (t, p) => Messages.Add((MsgIds.ShowGameTipsByIDAndParam, [t, p])));
        Global.gApp.gMsgDispatcher.AddListener<int>(MsgIds.ShowGameTipsByID, t => Messages.Add((MsgIds.ShowGameTipsByID, [t])));
        // A custom zone with a fixed offset has no daylight saving and does not depend on the
        // zones installed on the machine, so day changes fall at the same instant everywhere.
        PlayerEnv.Of(Context).Zone = TimeZoneInfo.CreateCustomTimeZone("test+8", TimeSpan.FromHours(8), "test+8", "test+8");
        // A fixed seed makes the random draws repeat from run to run.
        PlayerEnv.Of(Context).Random = new Engine.RandomService(7);
    }

    /// <summary>
    /// The open and super arguments are pasted in as raw JSON arrays, not as quoted strings. The
    /// language id is 5000 plus the item id, so the ak47 row gets 6001.
    /// </summary>
    private static string Item(int id, string name, int type, string open = "[0]", string super = "[]", int qualevel = 0, int maxlv = 0, int order = 0, int baseLv = 0, int baseQual = 0) =>
        "{\"_Id\": " + id + ", \"_Name\": \"" + name + "\", \"_Showtype\": " + type + ", \"_Gamename\": \"" + name + " name\", \"_Opencondition\": " + open +
        ", \"_Supercondition\": " + super + ", \"_Qualevel\": " + qualevel + ", \"_Maxlv\": " + maxlv + ", \"_Showorder\": " + order +
        ", \"_Dtime\": 0.5, \"_ShowParam\": 10.0, \"_SourceLanguage\": " + (5000 + id) + ", \"_For13BaseLv\": " + baseLv + ", \"_For13BaseQual\": " + baseQual + "}";

    private static string Pass(int id, int scene, int next, int type, int garbage = 0) =>
        "{\"_Id\": " + id + ", \"_SceneID\": " + scene + ", \"_NextID\": " + next + ", \"_PassType\": " + type + ", \"_GarbageFallTimes\": " + garbage + "}";

    private static string Quest(int id, int type, string condition, string award) =>
        "{\"_Quest_id\": " + id + ", \"_Type\": " + type + ", \"_Condition\": " + condition + ", \"_Award\": " + award + "}";

    /// <summary>
    /// The first part of a value becomes _Content and all the parts become _Contents: "5|10|20"
    /// gives "5" and ["5","10","20"]. Keys are sorted ordinally, and keys and values are not
    /// escaped, so they must not contain quotes or backslashes.
    /// </summary>
    protected static GeneralConfig Config(params (string Key, string Value)[] values) =>
        DataFixtures.Table<GeneralConfig>(string.Join(",", values.OrderBy(v => v.Key, StringComparer.Ordinal).Select(kv =>
            "{\"_Id\": \"" + kv.Key + "\", \"_Content\": \"" + kv.Value.Split('|')[0] + "\", \"_Contents\": [" + string.Join(",", kv.Value.Split('|').Select(v => "\"" + v + "\"")) + "]}")));

    /// <summary>Replaces one general-config value.</summary>
    protected void SetConfig(string key, string value)
    {
        // Joining _Contents with bars restores the form that Config splits again, so untouched
        // values survive the rebuild. A key that is not in the table yet is added.
        var all = Datas.GeneralConfigData.items.ToDictionary(r => r.id!, r => string.Join("|", r.contents ?? []));
        all[key] = value;
        Datas.GeneralConfigData = Config(all.Select(kv => (kv.Key, kv.Value)).ToArray());
    }

    /// <summary>
    /// Inside derived classes this name hides the System namespace, which is why QuestTests has to
    /// write global::System.Numerics.
    /// </summary>
    protected SystemMgr System => SystemMgr.Of(Context);

    protected WeaponMgr Weapons => System.GetWeaponMgr();

    protected PassMgr Passes => System.GetPassMgr();

    protected QuestMgr Quests => System.GetQuestMgr();

    protected SkillMgr Skills => System.GetSkillMgr();

    protected FilterFactory Filters => FilterFactory.Of(Context);

    protected GameItemFactory Factory => GameItemFactory.Of(Context);

    protected ItemItem Row(int id) => Datas.ItemData.Get(id)!;

    protected void Grant(int id, double num) => Factory.AddItem(new ItemDTO(id, num, 1));

    protected double Owned(int id) => Factory.GetItem(id);

    /// <summary>Sets the clock to a local date-time of the test zone (UTC+8).</summary>
    protected void At(int year, int month, int day, int hour, int minute = 0) =>
        Clock.UtcNow = new DateTimeOffset(year, month, day, hour, minute, 0, TimeSpan.FromHours(8));

    /// <summary>Makes the current normal pass the one after <paramref name="won"/> passes won.</summary>
    protected void Won(int won) => Passes.SetCurPassId(100101 + won);
}
