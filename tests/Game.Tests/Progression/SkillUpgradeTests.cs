/*
 * Checks how skill upgrades are drawn, priced, refused and shown, on small tables built in the
 * constructor. SkillUpgrades.Random draws by weight and pays the shared coin price, while One
 * raises a chosen skill at that skill's own price. Both change levels and steps in the skill
 * manager, whose purchase counter selects the next coin price and is held against a cap from the
 * hero level. SkillUI sits on top and runs a highlight after the purchase is already made. Tests
 * that replace a table must call BuildIndexes again before using it.
 */
using Game.Tests.Data;
using Vossa;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Skills;

namespace Game.Tests.Progression;

/// <summary>The skill screen's random and chosen upgrades over three drawable skills and the hit-point skill.</summary>
public class SkillUpgradeTests : ProgressBed
{
    private readonly SkillUpgrades upgrades;

    public SkillUpgradeTests()
    {
        // Weights are 1, 1 and 2 for the three drawable skills. Weight 0 on skill_exdodge and the
        // heavy 10 on skill_exhp are there to show that neither enters the draw.
        Datas.SkillData = DataFixtures.Table<Skill>(
            Skill("skill_exatk", 1, 1, "[7001, 50]") + "," + Skill("skill_exgold", 2, 1, "[7001, 60]") + "," +
            Skill("skill_excrit", 4, 2, "[7001, 70]") + "," + Skill("skill_exdodge", 6, 0, "[7001, 80]") + "," + Skill("skill_exhp", 0, 10, "[7001, 90]"));
        // Builds four levels. Row l has a shared coin cost of 100 * l for the random draw and a
        // cost of 10 * l for each skill when chosen directly.
        Datas.SkillDataConfig = DataFixtures.Table<Skill_data>(string.Join(",", Enumerable.Range(1, 4).Select(l =>
            "{\"_MainLevel\": " + l + ", \"_CoinCost\": " + (100 * l) + ", \"_Level\": " + l +
            string.Concat(new[] { "skill_exatk", "skill_exgold", "skill_excrit", "skill_exdodge", "skill_exhp" }.Select(id =>
                ", \"_" + char.ToUpperInvariant(id[0]) + id[1..] + "\": [0.0" + l + "], \"_" + char.ToUpperInvariant(id[0]) + id[1..] + "_cost\": [7001, " + (10 * l) + "]")) + "}")));
        // A skill at step s is bounded by row s + 1: step 0 stops at level 2 and step 1 at level
        // 4. Having no third row makes level 4 at step 1 the top.
        Datas.SkillStepUpConfig = DataFixtures.Table<SkillStepUp>(
            "{\"_Step\": 1, \"_MaxLevel\": 2, \"_Skill_exatk\": 0.5, \"_Skill_exatk_cost\": [4001, 3]}," +
            "{\"_Step\": 2, \"_MaxLevel\": 4, \"_Skill_exatk\": 0.7, \"_Skill_exatk_cost\": [4001, 5]}");
        // Level l is left at 10 * l experience, so 95 has passed nine thresholds and gives level
        // 10, while 5 gives level 1.
        Datas.HeroDataConfig = DataFixtures.Table<Hero_data>(string.Join(",", Enumerable.Range(1, 20).Select(l => "{\"_Level\": " + l + ", \"_ExpRequire\": " + (10 * l) + "}")));
        SetConfig("LevelSkillTimes", "2");
        Datas.BuildIndexes();
        upgrades = new SkillUpgrades(Context);
        System.GetBaseAttrMgr().ResetLevel(95); // level 10: a cap of 10 purchases
    }

    private static string Skill(string id, int location, int weight, string cost) =>
        "{\"_Id\": \"" + id + "\", \"_Location\": " + location + ", \"_Weight\": " + weight + ", \"_Init\": 0, \"_Percentage\": 1, \"_Active_cost\": " + cost + "}";

    /// <summary>
    /// Trying the values 0 to 3 once each must hit every skill as often as its weight. Had the
    /// hit-point skill been let in, the total would be 14 instead of 4.
    /// </summary>
    [Fact]
    public void TheDrawFollowsTheWeightsAndLeavesOutWeightZeroAndHp()
    {
        Grant(Coin, 1000);
        var list = upgrades.DrawList(out var total);
        Assert.Equal(["skill_exatk", "skill_exgold", "skill_excrit"], list.Select(r => r.id));
        Assert.Equal(4, total);
        var counts = new int[3];
        for (var d = 0; d < total; d++) counts[SkillUpgrades.Pick(list, d)]++;
        Assert.Equal([1, 1, 2], counts);
    }

    [Fact]
    public void OneSeedDrawsOneSkillAndTheUpgradeIsKeptWhenPaid()
    {
        // Builds a whole new fixture per call, so two plays differ in nothing but the seed.
        string Play(int seed)
        {
            using var bed = new SkillUpgradeTests();
            PlayerEnv.Of(bed.Context).Random = new Engine.RandomService(seed);
            bed.Grant(Coin, 1000);
            var raise = bed.upgrades.Random(out var refusal)!;
            Assert.Null(refusal);
            Assert.Equal(SkillRaiseKind.Unlock, raise.Kind);
            Assert.Equal(1, bed.Skills.GetSkillLevel(raise.Row.id!));
            // The draw costs 100, the coin price of the first row, and not the 50 to 70 that the
            // skill's own unlock would cost.
            Assert.Equal(900, bed.Owned(Coin));
            Assert.Equal(1, bed.Skills.GetTimes());
            // Written before the answer: a fresh manager over the same folder reads it back.
            Assert.Equal(1, new SkillMgr(bed.Context).GetSkillLevel(raise.Row.id!));
            return raise.Row.id!;
        }
        Assert.Equal(Play(11), Play(11));
        // Guards against a draw that ignores its seed: twelve seeds must reach at least two
        // different skills.
        Assert.True(Enumerable.Range(1, 12).Select(Play).Distinct().Count() > 1);
    }

    /// <summary>
    /// The state is set so that later refusals would apply too, which fixes their order. With 99
    /// coins and a cap of 0 the cap is named first, and with nothing left to draw the used-up price
    /// rows are named first.
    /// </summary>
    [Fact]
    public void RefusalsComeInOrderAndPayNothing()
    {
        Assert.Equal((SkillUpgrades.TipCannotAfford, (string?)null), Refusal()); // no gold to draw with
        Grant(Coin, 99);
        Assert.Equal(SkillUpgrades.TipCannotAfford, Refusal()!.Value.Tip);
        System.GetBaseAttrMgr().ResetLevel(5); // level 1: a cap of 0 purchases
        Assert.Equal((SkillUpgrades.TipCap, "2"), Refusal());
        System.GetBaseAttrMgr().ResetLevel(95);
        foreach (var id in new[] { "skill_exatk", "skill_exgold", "skill_excrit" }) Skills.SetSkillLevel(id, 4);
        Grant(Coin, 1000);
        Assert.Equal(SkillUpgrades.TipNothingToDraw, Refusal()!.Value.Tip);
        // The 99 and the 1000 granted are all still there after five refusals.
        Assert.Equal(1099, Owned(Coin));
        // Four purchases use up the four coin rows, so there is no next price.
        for (var i = 0; i < 4; i++) Skills.SetTimes();
        Assert.Equal(SkillUpgrades.TipNoUpgradeLeft, Refusal()!.Value.Tip);

        (int Tip, string? Param)? Refusal() => upgrades.Random(out var why) == null ? why : null;
    }

    /// <summary>
    /// With a single skill in the table the draw can only land on it. At level 2 and step 0 it is
    /// at the top of its step, so the raise is a step-up, paid with the 100 coins of the draw and
    /// not with the 3 chips a chosen step-up costs.
    /// </summary>
    [Fact]
    public void ARandomStepUpPaysGoldButLeavesTheCounter()
    {
        Datas.SkillData = DataFixtures.Table<Skill>(Skill("skill_exatk", 1, 1, "[7001, 50]"));
        Datas.BuildIndexes();
        Skills.SetSkillLevel("skill_exatk", 2);
        Grant(Coin, 1000);
        var raise = upgrades.Random(out _)!;
        Assert.Equal(SkillRaiseKind.StepUp, raise.Kind);
        Assert.Equal(1, Skills.GetSkillStep("skill_exatk"));
        Assert.Equal(2, Skills.GetSkillLevel("skill_exatk"));
        Assert.Equal(0, Skills.GetTimes());
        Assert.Equal(900, Owned(Coin));
    }

    /// <summary>
    /// The level-up is priced by the row of the current level: going from 1 to 2 costs 10, not the
    /// 20 of row 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, SkillRaiseKind.Unlock, Coin, 50, 1)]     // the unlock price, counted
    [InlineData(1, 0, SkillRaiseKind.LevelUp, Coin, 10, 1)]    // the level's own price, counted
    [InlineData(2, 0, SkillRaiseKind.StepUp, Chip, 3, 0)]      // top of the step: its step-up, not counted
    public void AChosenUpgradePaysItsOwnPrice(int level, int step, SkillRaiseKind kind, int item, int price, int counted)
    {
        Skills.SetSkillLevel("skill_exatk", level);
        Skills.SetSkillStep("skill_exatk", step);
        Grant(Coin, 100);
        Grant(Chip, 10);
        var raise = upgrades.One(Datas.SkillData.Get("skill_exatk")!, out var refusal)!;
        Assert.Equal(0, refusal);
        Assert.Equal(kind, raise.Kind);
        Assert.Equal((item == Coin ? 100 : 10) - price, Owned(item));
        Assert.Equal(counted, Skills.GetTimes());
        Assert.Equal(kind == SkillRaiseKind.StepUp ? (level, step + 1) : (level + 1, step),
            (Skills.GetSkillLevel("skill_exatk"), Skills.GetSkillStep("skill_exatk")));
    }

    [Fact]
    public void AChosenUpgradeIsRefusedAtTheTopAndWhenShort()
    {
        var row = Datas.SkillData.Get("skill_exatk")!;
        Assert.Null(upgrades.One(row, out var refusal));
        Assert.Equal(SkillUpgrades.TipNotEnough, refusal);
        Skills.SetSkillLevel("skill_exatk", 4);
        Skills.SetSkillStep("skill_exatk", 1);
        Grant(Chip, 10);
        Assert.Null(upgrades.One(row, out refusal)); // top level of the last step
        Assert.Equal(SkillUpgrades.TipMaxLevel, refusal);
        // All 10 chips remain, though they would have covered the 5 of the last step row.
        Assert.Equal(10, Owned(Chip));
    }

    /// <summary>
    /// The purchase is complete when UpdateBtn returns and the highlight only shows it, so
    /// destroying the page cannot lose a paid upgrade.
    /// </summary>
    [Fact]
    public void APressDuringTheDrawIsRefusedAndClosingMidDrawLosesNothing()
    {
        Grant(Coin, 1000);
        var page = new Engine.Node("SkillUI", Host).AddComponent<SkillUI>();
        page.Refresh();
        page.UpdateBtn();
        Assert.True(page.Busy);
        var raised = Datas.SkillData.items.Single(r => Skills.GetSkillLevel(r.id!) == 1);
        Assert.Equal(900, Owned(Coin));

        page.UpdateBtn(); // a second press while the highlight runs
        page.UpdateOne(raised);
        // Both the random and the chosen button are refused while busy, with one tip each.
        Assert.Equal(2, Messages.Count(m => m.Args[0] is SkillUI.TipBusy));
        Assert.Equal(900, Owned(Coin));
        Assert.Equal(1, Skills.GetSkillLevel(raised.id!));

        // Thirty frames of half a second allow 15 seconds, well beyond a run of about 5.
        for (var i = 0; i < 30 && page.Busy; i++) Host.RunFrame(0.5f);
        Assert.False(page.Busy);
        page.UpdateBtn(); // the next draw runs once the last has ended
        Assert.True(page.Busy);
        Engine.EngineObject.Destroy(page.Node); // the page closes mid-draw
        Assert.Equal(700, Owned(Coin)); // the second purchase costs 200
        Assert.Equal(2, new SkillMgr(Context).GetTimes());
    }

    /// <summary>
    /// Six rounds of 8 slots are 48 steps, and the rest reach the slot. For 49 steps the last index
    /// is 48 % 8 = 0, where location 5 stands in ShowSequence; for 56 it is 55 % 8 = 7, where
    /// location 1 stands.
    /// </summary>
    [Theory]
    [InlineData(5, 49, 4.92f)]
    [InlineData(1, 56, 5.20f)]
    public void TheRunCirclesSixTimesAndLandsOnTheDrawnSlot(int location, int steps, float seconds)
    {
        Assert.Equal(steps, SkillUpgrades.RunSteps(location));
        var waits = SkillUpgrades.RunWaits(steps);
        Assert.Equal(seconds, waits.Sum(), 3);
        Assert.Equal([0.24f, 0.24f, 0.22f], waits[..3]);
        Assert.Equal(0.52f, waits[^1], 3);
        Assert.Equal(location, SkillUpgrades.ShowSequence[(steps - 1) % 8]);
    }
}
