/*
 * Builds the world the camp tests run in: small JSON tables, a message dispatcher and a fixed
 * clock, on top of the save context from the base class. The constructor fills the tables, indexes
 * them, publishes them through the global app object and only then subscribes the recording lists.
 * Tests then set a situation up through the helpers, which grant items, finish guide steps or move
 * the wall clock, and read the results from the managers' records. The managers are looked up by
 * context, so the helpers and the code under test work on the same records.
 */
using Game.Tests.Data;
using Game.Tests.PlayerData;
using Vossa;
using Vossa.Data;
using Vossa.DataMgr;

namespace Game.Tests.Camp;

/// <summary>
/// The camp managers over small tables: one daily NPC kind ("Npc_a"), a fixed NPC (the boy), the
/// old woman, a worker, two quest kinds and an achievement chain whose second tier is the slider.
/// The local zone is UTC+8 and the clock stands at noon of 2024-03-10 there.
/// </summary>
public abstract class CampBed : SaveBed
{
    protected const int Gold = 7001, Mdt = 7005, Heart = 7007, Boy = 90007, OldWoman = 90017, NpcA = 90040, Worker = 90050, SkinItem = 14001;
    protected static readonly TimeSpan Zone = TimeSpan.FromHours(8);

    /// <summary>
    /// No resource manager is passed in; the constructor assigns the tables itself, and a derived
    /// class may replace one afterwards.
    /// </summary>
    protected readonly GameDatas Datas = new((ResMgr?)null);
    /// <summary>
    /// Both lists are filled by the listeners added at the end of the constructor, in the order the
    /// messages arrive.
    /// </summary>
    protected readonly List<int> Tips = new();
    protected readonly List<(int Index, int State)> StateChanges = new();

    /// <summary>
    /// Each pair given here adds a config row or replaces the default of the same key.
    /// </summary>
    protected CampBed(params (string Key, string Value)[] config)
    {
        // Residents are items too: granting Npc_a through the item factory is how a test brings
        // that resident into the camp. The names here match the ids in the CampNpc table below.
        Datas.ItemData = DataFixtures.Table<Item>(string.Join(",",
            Row(Gold, "gold", 7), Row(Mdt, "mdt", 12), Row(Heart, "heart", 18), Row(SkinItem, "skin_camp", 105),
            Row(Boy, "Npc_boy", 101), Row(OldWoman, "Npc_oldwoman", 101), Row(NpcA, "Npc_a", 101), Row(Worker, "Npc_worker", 101)));
        var values = new SortedDictionary<string, string>(StringComparer.Ordinal)
        {
            ["CampMaxContainsNum1"] = "1|5|5|10", ["CampMaxShowNum1"] = "1|3|3|6", ["CampMaxTaskNum1"] = "1|2|2|4",
            ["CampNpcFallTotalTime"] = "3600", ["CampHeartDayFallMax"] = "20",
            ["CampWorkerDur"] = "600", ["CampWorkerRewardMaxTime"] = "3600",
            ["CampWorkerRewardContent"] = "7005|7001", ["CampWorkerRewardNum"] = "2|30", ["CampWorkerRewardWeight"] = "500|500",
            ["CampSoldierRewardMaxTime"] = "7200", ["CampSoldierRewardParams"] = "1", ["CampNpcDayCost"] = "7001|24",
            ["CampNpcLeaveProtectTime"] = "3600", ["CampNpcLeaveDur"] = "3600", ["CampNpcLeaveMax"] = "2",
        };
        // Runs after the defaults are in place, so the derived class's value wins.
        foreach (var (key, value) in config) values[key] = value;
        // A value is split at the bars: "7005|7001" gives _Content "7005" and _Contents ["7005",
        // "7001"]. A value without a bar, such as "3600", fills both with the same text.
        Datas.GeneralConfigData = DataFixtures.Table<GeneralConfig>(string.Join(",", values.Select(kv =>
            "{\"_Id\": \"" + kv.Key + "\", \"_Content\": \"" + kv.Value.Split('|')[0] + "\", \"_Contents\": [" + string.Join(",", kv.Value.Split('|').Select(v => "\"" + v + "\"")) + "]}")));
        Datas.HeroDataConfig = DataFixtures.Table<Hero_data>("{\"_Level\": 1, \"_ExpRequire\": 100}");
        Datas.GoldParamsConfig = DataFixtures.Table<Gold_params>("{\"_Level\": 1, \"_CoinParams\": 1.5}");
        Datas.CampResDropParamsConfig = DataFixtures.Table<CampResDrop_params>("{\"_Level\": 1, \"_FallGroup\": [7007, 10001]}");
        Datas.CampNpcConfig = DataFixtures.Table<CampNpc>(
            "{\"_Id\": \"Npc_a\", \"_NotFresh\": 0, \"_DispatchTasks\": [1, 2], \"_FallDurTime\": [600], \"_NoTask\": [9701], \"_TaskFinished\": [9702]}," +
            "{\"_Id\": \"Npc_boy\", \"_NotFresh\": 1, \"_DispatchTasks\": [1], \"_FallDurTime\": [600]}," +
            "{\"_Id\": \"Npc_oldwoman\", \"_NotFresh\": 0, \"_DispatchTasks\": [0], \"_FallDurTime\": [600]}," +
            "{\"_Id\": \"Npc_worker\", \"_NotFresh\": 0, \"_DispatchTasks\": [0], \"_FallDurTime\": [600]}");
        // Quest kind 1: get 100 gold; kind 2: get 3 MDT; chain 11: own 50 gold, then the slider (own 80 gold), which pays a skin.
        Datas.CampTasksConfig = DataFixtures.Table<CampTasks>(
            Task(1, 1, "14, 7001, 100", "\"7007\", \"5\"", "\"7007\", \"2\"") + "," + Task(2, 2, "14, 7005, 3", "\"7001\", \"100\"", "") + "," +
            Task(3, 3, "14, 7005, 1", "\"7001\", \"10\"", "") + "," +
            Task(1100, 11, "11, 7001, 50", "\"7001\", \"20\"", "", "11, 7001, 0") + "," + Task(1101, 11, "11, 7001, 80", "\"14001\", \"1\"", "", "11, 7001, 1"));
        Datas.CampAchievement = DataFixtures.Table<CampAchievement>("{\"_Id\": 1, \"_Type\": 11}");
        // Steps 0 to 7; only step 2 names a next task, the quest with id 3.
        Datas.CampStepConfig = DataFixtures.Table<CampStep>(string.Join(",", Enumerable.Range(0, 8).Select(i =>
            "{\"_Id\": " + i + ", \"_Condition\": [11, 7001, 0], \"_NextTaskId\": " + (i == 2 ? 3 : 0) + ", \"_BrageId\": 0}")));
        Datas.CampShopConfig = DataFixtures.Table<CampShop>(
            "{\"_Id\": 1, \"_PropId\": 7005, \"_PropNum\": 2, \"_LimitButTimes\": 2, \"_CampLevel\": 1, \"_ShowOrder\": 2, \"_Price\": [7007, 10]}," +
            "{\"_Id\": 2, \"_PropId\": 7001, \"_PropNum\": 100, \"_LimitButTimes\": -1, \"_CampLevel\": 2, \"_ShowOrder\": 1, \"_Price\": [7007, 5]}");
        Datas.CampBuffConfig = DataFixtures.Table<CampBuff>(
            "{\"_Show_index\": 1, \"_Id\": \"buff_atkNpc\", \"_UnlockCost\": 0, \"_CampLevel\": 1, \"_InitValue\": 1}," +
            "{\"_Show_index\": 2, \"_Id\": \"buff_atk\", \"_UnlockCost\": 0, \"_CampLevel\": 1, \"_InitValue\": 1}," +
            "{\"_Show_index\": 3, \"_Id\": \"buff_critBoom\", \"_UnlockCost\": 0, \"_CampLevel\": 2, \"_InitValue\": 0}," +
            "{\"_Show_index\": 4, \"_Id\": \"buff_fireSpeed\", \"_UnlockCost\": 50, \"_CampLevel\": 1, \"_InitValue\": 1}");
        // Levels 1 to 3 cost 5, 10 and 20, with values of 1.1, 2.2 and about 3.3. The invariant
        // culture keeps the decimal point, since a decimal comma would split the number in two
        // inside the JSON array.
        Datas.CampBuffDataConfig = DataFixtures.Table<CampBuff_data>(string.Join(",", new[] { 5, 10, 20 }.Select((bound, i) =>
            "{\"_Level\": " + (i + 1) + ", \"_Buff_atkNpc\": [" + (1.1 * (i + 1)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "], \"_Buff_atkNpc_cost\": [" + bound + "]," +
            " \"_Buff_atk\": [1.2], \"_Buff_critBoom\": [150], \"_Buff_fireSpeed\": [1.3]}")));
        // Must come after the table assignments above, because it builds its indexes from them.
        Datas.BuildIndexes();
        Global.gApp.gGameData = Datas;
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        Global.gApp.gMsgDispatcher.AddListener<int>(MsgIds.ShowGameTipsByID, Tips.Add);
        Global.gApp.gMsgDispatcher.AddListener<int, int>(MsgIds.TaskStateChanged, (i, s) => StateChanges.Add((i, s)));
        // A made-up zone with a fixed offset keeps day changes independent of the machine's own
        // zone and of daylight saving.
        PlayerEnv.Of(Context).Zone = TimeZoneInfo.CreateCustomTimeZone("test+8", Zone, "test+8", "test+8");
        Clock.UtcNow = new DateTimeOffset(2024, 3, 10, 12, 0, 0, Zone);
    }

    private static string Row(int id, string name, int type) =>
        "{\"_Id\": " + id + ", \"_Name\": \"" + name + "\", \"_Showtype\": " + type + ", \"_Gamename\": \"" + name + "\"}";

    /// <summary>
    /// The condition, reward, fall and start texts go between the brackets as they are, so the
    /// caller supplies the commas and quotes; an empty text makes an empty array.
    /// </summary>
    private static string Task(int id, int kind, string condition, string reward, string fall, string start = "") =>
        "{\"_Id\": " + id + ", \"_Kind\": " + kind + ", \"_TaskWeight\": 10, \"_DetailWeight\": 5, \"_TaskCondition\": [" + condition + "], \"_Reward\": [" + reward +
        "], \"_FallHeart\": [" + fall + "], \"_StartCondition\": [" + start + "]}";

    protected SystemMgr Sys => SystemMgr.Of(Context);

    protected NpcMgr Npc => Sys.GetNpcMgr();

    protected NpcDTO Record => Npc.GetData()!;

    protected GameItemFactory Factory => GameItemFactory.Of(Context);

    protected void Grant(int id, double num) => Factory.AddItem(new ItemDTO(id, num, 1));

    protected double Owned(int id) => Factory.GetItem(id);

    /// <summary>The camp guide as far as the given step, finished.</summary>
    protected void GuideDone(int step)
    {
        // Writes the record directly instead of calling StepGuidEnd, so nothing that ending a step
        // sets off happens here. A test that needs the bonfire planned calls CheckoutTime
        // afterwards.
        var guide = Sys.GetCampGuidMgr().GetData()!;
        guide.curStep = step;
        guide.curStepFinished = true;
    }

    /// <summary>
    /// Moves the wall clock within March 2024, in the bed's zone. The camp's own clock is set
    /// separately.
    /// </summary>
    protected void At(int day, int hour, int minute = 0) => Clock.UtcNow = new DateTimeOffset(2024, 3, day, hour, minute, 0, Zone);

    /// <summary>
    /// Milliseconds since the Unix epoch, the unit of record fields such as LastFreshTime:
    /// Midnight(11) is 16:00 UTC on the 10th.
    /// </summary>
    protected double Midnight(int day) => new DateTimeOffset(2024, 3, day, 0, 0, 0, Zone).ToUnixTimeMilliseconds();

    protected double Stamp(int day, int hour, int minute = 0) => new DateTimeOffset(2024, 3, day, hour, minute, 0, Zone).ToUnixTimeMilliseconds();
}
