/*
 * Tests the camp's own clock and what hangs on it: day and night, the buildings' working time,
 * hearts earned per interval, repairs and daily counts. The camp clock counts seconds played and
 * is stored in milliseconds, apart from the wall clock that decides when a new day starts. Most
 * set-ups finish a guide step, grant items, put the camp clock at a chosen second and write times
 * straight into the record before calling the manager. Two more classes use the same bed with
 * other config rows, for malformed rows and for the repair after a defence.
 */
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Camp;

/// <summary>The camp clock across a pause and a quit, its day and night, and the buildings' timed activities.</summary>
public sealed class CampClockTests : CampBed
{
    /// <summary>
    /// Keep times count half hours: "1|2" lets a building work 1800 to 3600 s, and "1|1" exactly
    /// 1800 s. A repair row names the main item and amount, then the substitute and amount, so 4
    /// MDT stand for 10 gold. The last factor of CampBehaviorTakePlus, 1.5, applies to the day's
    /// second repair.
    /// </summary>
    public CampClockTests() : base(
        ("CampFireKeepTime", "1|2"), ("CampSlideKeepTime", "1|1"), ("CampMovieKeepTime", "1|1"), ("CampCookKeepTime", "1|1"),
        ("CampFireRepairTake", "7001|10|7005|4"), ("CampSlideRepairTake", "7001|10|7005|4"), ("CampMovieRepairTake", "7001|10|7005|4"),
        ("CampCookRepairTake", "7001|10|7005|4"), ("CampBehaviorTakePlus", "1|1.5"),
        ("CampFireWarmBehaviorHeartFall", "1"), ("CampDanceBehaviorHeartFall", "2"), ("CampFireStoryBehaviorHeartFall", "2"),
        ("CampSlideBehaviorHeartFall", "1"), ("CampMovieBehaviorHeartFall", "2"), ("CampFireCookBehaviorHeartFall", "2"),
        ("CampProtectPassTime", "1|2"), ("CampProtectDayLimitTime", "2"))
    {
    }

    private CampNpcBehaviorMgr Camp => Sys.GetCampNpcBehaviorMgr();

    private NPCBhvrDTO Bhvr => Camp.GetData()!;

    /// <summary>Sets the camp clock to the seconds given.</summary>
    private void ClockAt(double seconds) => Camp.AddOnlineTime((seconds - Camp.GetCampCurTime()) * 1000);

    [Fact]
    public void The_clock_keeps_the_time_played_across_a_pause_and_a_quit_and_not_the_time_away()
    {
        var start = Camp.GetCampCurTime();
        Clock.Advance(600);
        Host.SetApplicationPaused(true);
        // The pause itself writes the clock to the record, in milliseconds, while GetCampCurTime
        // gives seconds.
        Assert.Equal((start + 600) * 1000, Bhvr.OnLineTime);

        Clock.Advance(3600);   // in the background
        Host.SetApplicationPaused(false);
        Clock.Advance(60);
        Host.Quit();

        // The next start reads the clock back from the file.
        var restarted = new CampNpcBehaviorMgr(Context);
        // 600 s before the pause + 60 s after it; the 3600 s in the background are left out.
        Assert.Equal(start + 660, restarted.GetCampCurTime(), 3);
    }

    [Fact]
    public void Added_online_time_moves_the_clock_by_exactly_that_much()
    {
        ClockAt(1234.5);
        var before = Camp.GetCampCurTime();
        Camp.AddOnlineTime(300_000);
        Assert.Equal(before + 300, Camp.GetCampCurTime(), 6);
    }

    /// <summary>
    /// Light and dark last 900 s each, light first, so a camp day is 1800 s: 100 + 800 = 900, 1000
    /// + 800 = 1800, 2000 + 700 = 2700. A clock at exactly 1800 or 3600 still carries the number of
    /// the day that is ending.
    /// </summary>
    [Theory]
    // clock seconds -> seconds to daylight (-1 in daylight), to the next phase, camp day
    [InlineData(100, -1, 800, 1)]
    [InlineData(1000, 800, 800, 1)]
    [InlineData(1800, 900, 900, 1)]
    [InlineData(2000, -1, 700, 2)]
    [InlineData(3600, 900, 900, 2)]
    public void Day_and_night_follow_the_clock(double clock, double toLight, double toNext, int day)
    {
        ClockAt(clock);
        Assert.Equal((toLight, toNext, day), (Camp.GetToLightTime(), Camp.GetToNextTimeTime(), Camp.GetCurDay()));
    }

    [Fact]
    public void The_start_up_check_plans_the_bonfire_once_its_guide_step_is_done()
    {
        // With the guide step not done, the check leaves the end time at -1, which stands for not
        // planned.
        ClockAt(1000);
        Camp.CheckoutTime();
        Assert.Equal(-1, Bhvr.BonFireOkTime);

        GuideDone(CampNpcBehaviorMgr.BoneFireStep);
        Camp.CheckoutTime();
        Assert.InRange(Bhvr.BonFireOkTime, 1000 + 1800, 1000 + 3600);
        // Settlement times start at the last grid point before the clock: 1000 rounds down to 900
        // on the warm activity's 900 s grid, and to 0 on the 1800 s grid of the other two.
        Assert.Equal((900d, 0d, 0d), (Bhvr.LastWarmSettlementRewardTime, Bhvr.LastDanceSettlementRewardTime, Bhvr.LastTaleteSettlementRewardTime));
        Assert.Equal("working", Camp.ActivityState("warm"));
        Assert.Equal("closed", Camp.ActivityState("movie"));
    }

    [Fact]
    public void Ending_the_bonfire_guide_step_starts_the_bonfire_at_once()
    {
        ClockAt(700);
        var guide = Sys.GetCampGuidMgr().GetData()!;
        guide.curStep = CampNpcBehaviorMgr.BoneFireStep;
        // The step must still be open, so that StepGuidEnd is what finishes it; no CheckoutTime
        // call is needed for the plan.
        guide.curStepFinished = false;
        Sys.GetCampGuidMgr().StepGuidEnd();
        Assert.InRange(Bhvr.BonFireOkTime, 700 + 1800, 700 + 3600);
        Assert.Equal("working", Camp.ActivityState("dance"));
    }

    [Fact]
    public void Trigger_times_are_held_to_the_stored_clock_in_seconds_and_cooking_is_left_alone()
    {
        // 3,000,000 ms are 3000 s, so a warm trigger at 5000 lies ahead of the clock and is cut to
        // 3000, while 2000 stays.
        Bhvr.OnLineTime = 3_000_000;
        Bhvr.LastTriggerWarmTime = 5000;
        Bhvr.LastTriggerMovieTime = 2000;
        Bhvr.LastTriggerCookTime = 5000;
        Camp.CheckoutTime();
        Assert.Equal((3000d, 2000d, 5000d), (Bhvr.LastTriggerWarmTime, Bhvr.LastTriggerMovieTime, Bhvr.LastTriggerCookTime));
    }

    [Fact]
    public void Settling_counts_whole_intervals_up_to_the_moment_the_building_broke()
    {
        GuideDone(4);
        ClockAt(3500);
        Bhvr.LastWarmSettlementRewardTime = 0;
        // The bonfire stopped at 2000, before the clock's 3500, so only time up to 2000 counts.
        // Two intervals of 900 s fit, which moves the settlement to 1800; the 200 s left over are
        // too short for the second call.
        Bhvr.BonFireOkTime = 2000;
        Assert.True(Camp.CalcWarmReward(false));
        Assert.Equal(1800, Bhvr.LastWarmSettlementRewardTime);
        Assert.False(Camp.CalcWarmReward(false));
        // A settlement time past the breakdown earns nothing and is not pulled back.
        Bhvr.LastWarmSettlementRewardTime = 4000;
        Assert.False(Camp.CalcWarmReward(false));
        Assert.Equal(4000, Bhvr.LastWarmSettlementRewardTime);
    }

    [Fact]
    public void A_triggered_activity_drops_what_it_earned_as_hearts_on_the_residents()
    {
        GuideDone(4);
        Grant(NpcA, 1);
        ClockAt(100);
        Camp.CheckoutTime();
        // Far enough ahead that the bonfire still works at 4510, the latest clock in this test.
        Bhvr.BonFireOkTime = 10_000;
        // Single() relies on the one resident granted above; with nobody else there, every heart
        // dropped lands on this record.
        var record = Npc.GetRedHeartByIndex(Npc.NpcQuestList.Single().lockRedHeartIndex)!;
        var before = record.curDropResNum;

        Assert.Equal(0, Camp.TriggerActivity("dance"));   // starts from the next grid point: nothing yet
        Assert.Equal(900, Bhvr.LastDanceSettlementRewardTime);
        ClockAt(900 + 2 * 1800 + 10);
        Assert.Equal(4, Camp.SettleActivity("dance"));    // two intervals of two hearts
        Assert.Equal(before + 4, record.curDropResNum);
        Assert.Equal(0, Camp.SettleActivity("dance"));
        // -1 tells a building that is not there from 0, an activity that has earned nothing yet.
        Assert.Equal(-1, Camp.TriggerActivity("movie"));  // not built
    }

    /// <summary>
    /// Substitutes are rounded up: 7 gold short / 2.5 = 2.8, so 3 MDT. The second repair of a day
    /// costs 10 × 1.5 = 15, so 12 gold is refused. A refusal takes nothing, not even the part that
    /// could be paid.
    /// </summary>
    [Theory]
    // main owned, substitutes owned, repairs done today -> paid, main and substitutes left
    [InlineData(10, 0, 0, true, 0, 0)]
    [InlineData(3, 3, 0, true, 0, 0)]    // lack 7 at 2.5 a piece: 3 substitutes, 3 main items
    [InlineData(3, 2, 0, false, 3, 2)]
    [InlineData(15, 0, 1, true, 0, 0)]   // the second repair of the day costs half again
    [InlineData(12, 0, 1, false, 12, 0)]
    public void A_broken_building_is_repaired_with_its_items_or_their_substitutes(int main, int subs, int done, bool paid, int mainLeft, int subsLeft)
    {
        GuideDone(4);
        Grant(Gold, main);
        Grant(Mdt, subs);
        ClockAt(5000);
        Bhvr.BonFireOkTime = 4000;
        Bhvr.BonFireRepairTimes = done;
        Bhvr.LastWarmSettlementRewardTime = 900;
        Assert.Equal("broken", Camp.ActivityState("tale"));

        Assert.Equal(paid, Camp.RepairBonFire());

        Assert.Equal((mainLeft, subsLeft), ((int)Owned(Gold), (int)Owned(Mdt)));
        Assert.Equal(paid ? done + 1 : done, Camp.GetBornFireRepairTimes());
        if (paid)
        {
            Assert.InRange(Bhvr.BonFireOkTime, 5000 + 1800, 5000 + 3600);
            // 5000 rounded down to the 900 s grid is 4500, so settling resumes after the gap
            // instead of paying for it.
            Assert.Equal(4500, Bhvr.LastWarmSettlementRewardTime);   // the broken time earns nothing
        }
        else Assert.Equal(4000, Bhvr.BonFireOkTime);
    }

    [Fact]
    public void A_working_building_needs_no_repair_and_takes_nothing()
    {
        GuideDone(4);
        Grant(Gold, 50);
        ClockAt(100);
        Bhvr.BonFireOkTime = 2000;
        Assert.False(Camp.GetNeedRepairBonFire());
        // True means the bonfire works after the call, not that something was paid: the gold and
        // the repair count stay as they were.
        Assert.True(Camp.RepairBonFire());
        Assert.Equal((50d, 0), (Owned(Gold), Camp.GetBornFireRepairTimes()));
    }

    [Fact]
    public void Claiming_the_slider_tier_builds_the_slider_and_starts_its_activity()
    {
        GuideDone(4);
        // 60 gold meets the first tier's 50. Its reward of 20 and the 10 granted below bring the
        // total to 90, past the 80 the slider tier asks for.
        Grant(Gold, 60);
        Npc.CheckAchievement();
        var record = Npc.AchievementMap["11"];
        Npc.ReceiveAchievementReward(record, System.Numerics.Vector3.Zero);
        Grant(Gold, 10);
        ClockAt(500);
        // Meeting the condition is not enough; the slider stays closed until its tier is claimed.
        Assert.Equal("closed", Camp.ActivityState("slider"));

        Npc.CheckReceiveAchieve(record, System.Numerics.Vector3.Zero);

        Assert.Equal("working", Camp.ActivityState("slider"));
        // The end time is exact because the slider's keep time is "1|1". Settling starts at the
        // moment of the claim, 500, not at a grid point.
        Assert.Equal((500 + 1800d, 500d), (Camp.GetSliderOkTime(), Bhvr.LastSliderSelementRewardTime));
    }

    [Fact]
    public void The_daily_repair_and_fight_counts_start_again_on_a_new_camp_day()
    {
        // The first check runs before the counts are set, so it cannot be the one that clears
        // them.
        Camp.CheckoutTime();
        Bhvr.BonFireRepairTimes = Bhvr.CampFightTimes = 2;
        // Midnight has passed but the counts still stand at 5:00; by 6:00 they are cleared. The
        // stamp stored is nevertheless the midnight of the new day.
        At(11, 5);
        Camp.CheckoutTime();
        Assert.Equal(2, Bhvr.BonFireRepairTimes);
        At(11, 6);
        Camp.CheckoutTime();
        Assert.Equal((0, 0, Midnight(11)), (Bhvr.BonFireRepairTimes, Bhvr.CampFightTimes, Bhvr.LastFreshTime));
    }
}

/// <summary>A camp whose activity rows are malformed: each is named once, and what it is for is left undone.</summary>
public sealed class CampClockBadRowsTests : CampBed
{
    /// <summary>
    /// The keep time lacks its upper bound, the repair row has "x" where the gold amount belongs,
    /// and the cost factors stop after the first.
    /// </summary>
    public CampClockBadRowsTests() : base(("CampFireKeepTime", "1"), ("CampFireRepairTake", "7001|x|7005|4"), ("CampBehaviorTakePlus", "1"))
    {
    }

    [Fact]
    public void A_malformed_row_is_named_once_and_its_building_is_not_planned_or_repaired()
    {
        GuideDone(4);
        Grant(Gold, 100);
        var camp = Sys.GetCampNpcBehaviorMgr();
        camp.CheckoutTime();
        // The second check meets the same rows again and must not repeat their errors.
        camp.CheckoutTime();

        var errors = Errors();
        Assert.Single(errors, e => e.Contains("CampFireKeepTime"));
        Assert.Single(errors, e => e.Contains("CampFireRepairTake"));
        Assert.Equal(-1, camp.GetBonFireOkTime());
        Assert.False(camp.ReCalcElementTime(true));
        Assert.False(camp.RepairBonFire());
        // A repair that cannot be priced takes nothing.
        Assert.Equal(100, Owned(Gold));
    }
}

/// <summary>The camp building's repair after a defence given up, the firework's hearts and the heart scattering.</summary>
public sealed class CampDefenceTests : CampBed
{
    /// <summary>
    /// Each repair row holds groups of three: item, amount, and the MDT that replace the whole
    /// amount. 10 gold against 5 MDT makes 2 gold a MDT. Both levels carry the same row, so the
    /// costs hold at either.
    /// </summary>
    public CampDefenceTests() : base(
        ("CampRepairLevel1", "7001|10|5|7007|4|4|7002|0|1"), ("CampRepairLevel2", "7001|10|5|7007|4|4|7002|0|1"),
        ("CampBuildRepairFall", "2"), ("CampFireworkGetHeart", "7000|2|3000|5"), ("CampProtectPassTime", "1|1"), ("CampProtectDayLimitTime", "2"))
    {
        // Replaces the bed's row, which sets no drop factors, once the base constructor has
        // finished. The 1.5 here multiplies the hearts in the tests below.
        Datas.CampResDropParamsConfig = Data.DataFixtures.Table<Vossa.Data.CampResDrop_params>(
            "{\"_Level\": 1, \"_FallGroup\": [7007, 10001], \"_BhvrDropTimes\": 1.5, \"_AdDropTimesParam\": 1.5}");
    }

    private CampNpcBehaviorMgr Camp => Sys.GetCampNpcBehaviorMgr();

    [Theory]
    // gold owned, MDT owned -> repaired, gold left, MDT left (group one: 10 gold or 5 MDT for all of it; group two: 4 hearts)
    [InlineData(10, 0, true, 0, 0)]       // every item owned: no MDT
    [InlineData(4, 3, true, 0, 0)]        // 6 gold short at 2 a MDT: 3 MDT, 4 gold
    [InlineData(4, 2, false, 4, 2)]
    [InlineData(0, 5, true, 0, 0)]
    public void The_camp_building_is_repaired_with_its_items_and_MDT_for_what_is_missing(int gold, int mdt, bool repaired, int goldLeft, int mdtLeft)
    {
        GuideDone(4);
        Grant(NpcA, 1);
        Grant(Gold, gold);
        Grant(Mdt, mdt);
        Grant(Heart, 4);
        // 0 marks the building as down; a successful repair sets it back to 1.
        Camp.SetCampBuildActive(0);
        var record = Npc.GetRedHeartByIndex(Npc.NpcQuestList.Single().lockRedHeartIndex)!;
        var drops = record.curDropResNum;

        Assert.Equal(repaired, Camp.RepairBuild());

        // A refusal leaves the 4 hearts of group two untouched as well. After a repair the owned
        // hearts are 0 although 3 were dropped, because drops wait on the resident's record.
        Assert.Equal((goldLeft, mdtLeft, repaired ? 0 : 4), ((int)Owned(Gold), (int)Owned(Mdt), (int)Owned(Heart)));
        Assert.Equal(repaired ? 1 : 0, Camp.GetCampBuildActiveSelf());
        // 1.5 × 2 hearts, truncated, over the one resident
        Assert.Equal(drops + (repaired ? 3 : 0), record.curDropResNum);
        // "1|1" in CampProtectPassTime puts the next fight 1800 s ahead; the range leaves a second
        // either way.
        if (repaired) Assert.InRange(Camp.GetData()!.CampFightTime, Camp.GetCampCurTime() + 1799, Camp.GetCampCurTime() + 1801);
    }

    /// <summary>
    /// The running weights are 7000 and 10000, and a roll equal to one still belongs to that pair:
    /// 7000 gives 2 hearts, 7001 gives 5.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(7000, 2)]
    [InlineData(7001, 5)]
    [InlineData(10000, 5)]
    public void A_firework_roll_picks_the_first_pair_whose_running_weight_reaches_it(int roll, int hearts) =>
        Assert.Equal(hearts, CampNpcBehaviorMgr.FireworkHearts([7000, 2, 3000, 5], roll));

    /// <summary>
    /// The weights add up to only 200, so a roll of 9000 reaches no pair.
    /// </summary>
    [Fact]
    public void Past_the_last_weight_a_firework_yields_the_first_pairs_hearts() =>
        Assert.Equal(2, CampNpcBehaviorMgr.FireworkHearts([100, 2, 100, 5], 9000));

    [Fact]
    public void Bought_fireworks_scatter_their_hearts_on_the_residents()
    {
        GuideDone(4);
        Grant(NpcA, 1);
        var record = Npc.GetRedHeartByIndex(Npc.NpcQuestList.Single().lockRedHeartIndex)!;
        var drops = record.curDropResNum;
        Camp.BuyCherrySucess();
        // 2 × 1.5 + 0.5 → 3, or 5 × 1.5 + 0.5 → 8
        Assert.Contains(record.curDropResNum - drops, new[] { 3, 8 });
        Assert.Single(Lines(Engine.LogType.Warning), l => l.Contains("yingdiyanhua_1"));
        // The second purchase must not log the warning again.
        Camp.BuyCherrySucess();
        Assert.Single(Lines(Engine.LogType.Warning), l => l.Contains("yingdiyanhua_1"));
    }

    [Fact]
    public void Scattered_hearts_go_one_per_resident_a_pass_and_stop_after_the_passes_allowed()
    {
        GuideDone(4);
        Grant(NpcA, 1);
        Grant(Boy, 1);
        var records = Npc.NpcQuestList.Select(s => Npc.GetRedHeartByIndex(s.lockRedHeartIndex)!).ToList();
        // The residents must have separate records, or the shares counted below would overlap.
        Assert.Equal(2, records.Distinct().Count());
        var before = records.Select(r => r.curDropResNum).ToList();

        Assert.Equal(5, Camp.ScatterHearts(5, 10));
        // Passes over two residents hand out 2, 2 and 1 hearts, so the first ends with 3 and the
        // second with 2.
        Assert.Equal(new[] { 3, 2 }, records.Select((r, i) => r.curDropResNum - before[i]).ToArray());
        // The result is the number of hearts placed: 2 passes × 2 residents = 4, and the other 5
        // are not dropped.
        Assert.Equal(4, Camp.ScatterHearts(9, 2));
    }
}
