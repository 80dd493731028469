/*
 * Checks the lookups and derived indexes of GameDatas, first on small tables assigned by hand and
 * then on the shipped ones after LoadTables. The instance is built without a resource manager, so
 * a test has to fill the tables it reads. Tips live in a static dictionary that outlasts the
 * instance, which is why it is emptied both before and after a test. Log lines captured by the
 * base class let the tests count reported errors.
 */
using Engine;
using Game.Tests.Framework;
using Vossa.Data;

namespace Game.Tests.Data;

public class GameDatasTests : FrameworkTest
{
    private readonly GameDatas datas = new((Vossa.ResMgr?)null);

    public GameDatasTests()
    {
        // xUnit constructs the class anew for each test, so this drops tips left behind by
        // whatever ran earlier in the process.
        global::Config.Tips.m_dicValues.Clear();
    }

    public override void Dispose()
    {
        global::Config.Tips.m_dicValues.Clear();
        base.Dispose();
    }

    /// <summary>
    /// The indexer replaces a tip with the same id instead of throwing. The Chinese text differs
    /// from the English one, so a wrong choice of language would show.
    /// </summary>
    private static void Tip(int id, string en) => global::Config.Tips.m_dicValues[id] = new global::Config.Tips { id = id, en = en, zh = "中文" };

    [Fact]
    public void TipsAreEnglishOrTheIdAsText()
    {
        Tip(7, "Seven");
        Assert.Equal("Seven", datas.GetTipsInCurLanguage(7));
        Assert.Equal("123", datas.GetTipsInCurLanguage(123));
        Assert.Equal("-5", datas.GetTipsInCurLanguage(-5));
    }

    /// <summary>
    /// The clock pattern still applies at exactly one day, where the hours wrap to 00. Beyond that,
    /// days are rounded up: 90000000 ms is about 1.04 days and reads as 2, and one millisecond over
    /// three days reads as 4.
    /// </summary>
    [Theory]
    [InlineData(3723000d, "01:02:03")]
    [InlineData(45296000d, "12:34:56")]
    [InlineData(0d, "00:00:00")]
    [InlineData(86400000d, "00:00:00")]
    [InlineData(90000000d, "2 days")]
    [InlineData(3 * 86400000d + 1, "4 days")]
    public void TimeInLanguageFillsTheDayOrTheClockPattern(double mills, string expected)
    {
        Tip(4188, "{0}:{1}:{2}");
        Tip(4194, "{0} days");
        Assert.Equal(expected, datas.GetTimeInCurLanguage(mills));
    }

    [Fact]
    public void ChipPriceIsCachedAndAMissingOneLogsEveryTime()
    {
        datas.GeneralConfigData = DataFixtures.Table<GeneralConfig>(
            "{\"_Id\": \"WeaponChipToDiamond\", \"_Contents\": [\"4001\", \"5\", \"4002\", \"7.5\"]}");
        Assert.Equal(7.5, datas.GetWpnChipToDiamond(4002));
        Assert.Equal(7.5, datas.WpnChipPrice[4002]);
        // Asked twice on purpose: a miss returns 0 without entering the cache, so the second
        // request searches and logs again.
        Assert.Equal(0, datas.GetWpnChipToDiamond(4005));
        Assert.Equal(0, datas.GetWpnChipToDiamond(4005));
        Assert.Equal(2, Lines(LogType.Error).Count(l => l == "未找到合适的价格 4005"));
        Assert.False(datas.WpnChipPrice.ContainsKey(4005));
        // Prices are ids at even positions only: the price 5 is not an id.
        Assert.Equal(0, datas.GetWpnChipToDiamond(5));
    }

    /// <summary>
    /// The bounds are low and high pairs, one pair per level. A count of 5 touches both 0-5 and
    /// 5-10 and goes to the second, and 6 falls in the gap between 1-5 and 8-10 and takes the level
    /// above it. Counts outside all pairs are held to the first or the last level, and an empty
    /// list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 5, 10, 10, 20 }, -1, 1)]
    [InlineData(new[] { 0, 5, 5, 10, 10, 20 }, 3, 1)]
    [InlineData(new[] { 0, 5, 5, 10, 10, 20 }, 5, 2)]
    [InlineData(new[] { 0, 5, 5, 10, 10, 20 }, 12, 3)]
    [InlineData(new[] { 0, 5, 5, 10, 10, 20 }, 25, 3)]
    [InlineData(new[] { 1, 5, 8, 10 }, 6, 2)]
    [InlineData(new int[0], 4, 0)]
    public void CampLevelFromNpcCount(int[] bounds, int npcs, int level)
    {
        datas.NpcMax = bounds.ToList();
        Assert.Equal(level, datas.GetCampLevel(npcs));
    }

    [Fact]
    public void LookupsByNameAreExact()
    {
        datas.ItemData = DataFixtures.Table<Item>("{\"_Id\": 1, \"_Name\": \"weapon_ak47\"}, {\"_Id\": 2, \"_Name\": \"weapon_rpg\"}");
        // Both rows carry the same text id, so the lookup has to return the first in table order,
        // the one with show_index 1.
        datas.CampBuffConfig = DataFixtures.Table<CampBuff>("{\"_Show_index\": 1, \"_Id\": \"buff_atk\"}, {\"_Show_index\": 2, \"_Id\": \"buff_atk\"}");
        Assert.Equal(2, datas.GetItemDataByName("weapon_rpg")!.id);
        Assert.Null(datas.GetItemDataByName("Weapon_rpg"));
        Assert.Equal(1, datas.GetCampBuffById("buff_atk")!.show_index);
        Assert.Null(datas.GetCampBuffById("buff_ATK"));
    }

    [Fact]
    public void ChargeTypeMapAppendsOnEveryCall()
    {
        datas.ShopConfig = DataFixtures.Table<Shop>("{\"_Id\": \"a\", \"_Type\": 1}, {\"_Id\": \"b\", \"_Type\": 2}, {\"_Id\": \"c\", \"_Type\": 1}");
        datas.LoadChargeTypeMap();
        Assert.Equal(new[] { "a", "c" }, datas.ShopTypeMapData![1].Select(s => s.id));
        // The map is not emptied between calls: type 1 holds a, c after the first load and a, c,
        // a, c after the second.
        datas.LoadChargeTypeMap();
        Assert.Equal(4, datas.ShopTypeMapData[1].Count);
    }

    // The furniture level is the first pass of the island after the fourth one's boss: the boss's next
    // pass, a step of its own on the level map, and a level file that carries furniture.
    [Fact]
    public void TheFurniturePassOpensTheFifthIsland()
    {
        datas.LoadTables(new Vossa.ResMgr());
        var boss = datas.PassData.Get(100120)!;
        var pass = datas.PassData.Get(boss.nextID)!;
        Assert.Equal((100121, 9100, 1, 0), (pass.id, pass.levelID, pass.passType, pass.nextID));
        Assert.NotEqual(boss.sceneID, pass.sceneID);
        Assert.Equal(pass.id, datas.PassStep[^1]);

        // Pass 100121 is number 21 counted from 100100, hence cur, and four steps lie before it,
        // hence userStep. StepIndex[3] is the slot of boss pass 100120 and the current slot must
        // follow it directly. The fifth step has no slot of its own, which shows as an index equal
        // to Count.
        var layout = Vossa.UI.Entry.LevelMapLayout.Lay(datas.PassStep, 100100, cur: 21, userStep: 4, _ => false, 100f, 220f, 160f);
        Assert.Equal(Vossa.UI.Entry.LevelSlot.Step, layout.Kinds[layout.StepIndex[3]]);
        Assert.Equal(layout.StepIndex[3] + 1, layout.CurIndex);
        Assert.Equal(layout.Count, layout.StepIndex[4]);

        var file = System.IO.Path.Combine(AppContext.BaseDirectory, "content", Vossa.Battle.LevelFile.PathOf(pass.levelID));
        var read = Vossa.Battle.LevelFile.Read(System.IO.File.ReadAllText(file), file, build: false);
        Assert.NotEmpty(read.Furniture);
    }

    [Fact]
    public void IndexesOfTheShippedTables()
    {
        var store = new Vossa.ResMgr();
        datas.LoadTables(store);

        Assert.Equal(100101, datas.m_MinNormalId);
        Assert.Equal(100121, datas.m_MaxNormalId);
        Assert.Equal(500501, datas.m_MinHardId);
        Assert.Equal(500510, datas.m_MaxHardId);
        Assert.Equal(new[] { 100105, 100110, 100115, 100120, 100121 }, datas.PassStep);
        Assert.Equal(new[] { 500505, 500510 }, datas.HardPassStep);
        Assert.True(datas.PassStep[0] > int.Parse(datas.GeneralConfigData.Get("InitPassId")!.content!));

        Assert.Equal(19, datas.ItemTypeMapData[1].Count);
        Assert.Equal("weapon_ak47", datas.ItemTypeMapData[1][0].name);
        // Zipping the list with itself shifted by one compares neighbours, so equal showorder
        // values may stand side by side but a falling one may not.
        Assert.All(datas.ShowOrderGun[1].Zip(datas.ShowOrderGun[1].Skip(1)), p => Assert.True(p.First.showorder <= p.Second.showorder));
        Assert.Equal("weapon_ak47", datas.OpenOrderGun[0f][0].name);
        // Weapons are grouped by the first number of their open condition, so group 3 may hold
        // only conditions that start with 3.
        Assert.All(datas.OpenOrderGun[3f], w => Assert.Equal(3f, w.opencondition![0]));

        Assert.Equal(9, datas.SkillLocationMapData.Count);
        Assert.All(datas.QuestTypeMapData[4], q => Assert.Equal(3f, q.condition![0]));
        // Each quest of type 4 has condition 3, so equal counts leave no room under condition 3
        // for a quest of another type.
        Assert.Equal(datas.QuestTypeMapData[4].Count, datas.ConditionTypeQuestMapData[3].Count);
        Assert.Equal(new[] { 1, 4, 7 }, datas.CampTasksKindMap[1].Select(t => t.id));
        Assert.Equal(datas.CampTasksKindMap[1], datas.CampTaskConditonMap[5]);
        Assert.Equal(new[] { "Npc_boy", "Npc_cook" }, datas.NotFreshNpcList.Select(n => n.id));
        Assert.Equal(3, datas.GetCampLevel(12));

        // Ten-box opening: the box's first drop row gives w weights, every list holds 2w + 1 numbers.
        var box = datas.BoxDropTypeMap[datas.m_MDTBox];
        var weights = datas.DropData.Get(box[0])!.rate!.Length;
        Assert.All(box, key => Assert.Equal(2 * weights + 1, datas.BoxDropRandomMap[key].Count));

        Assert.Equal(new[] { 1, 2, 3, 4 }, datas.ShopTypeMapData!.Keys.Order());
        Assert.Equal(new HashSet<int> { 3006, 3007 }, datas.NoShowWeaponSet);
        Assert.Equal(5, datas.GetWpnChipToDiamond(4001));
        Assert.Equal(1, store.GetGameVersion()!.ResVersion);
        Assert.Empty(Lines(LogType.Error));
    }
}
