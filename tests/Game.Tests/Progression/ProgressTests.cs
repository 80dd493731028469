/*
 * Checks the skill and pass managers against the tables built by ProgressBed. The tests set saved
 * data or the clock directly, call a manager, and compare the result with numbers that follow from
 * the config rows. Several run AfterInit more than once, because start-up is where day changes,
 * overdue branch passes and one-time corrections are applied. Within a test the steps build on one
 * another, so their order matters.
 */
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Progression;

public class SkillTests : ProgressBed
{
    /// <summary>
    /// The thresholds are 5, 10 and 20, and a threshold counts only once it is exceeded: 5 gives
    /// level 0, 6 gives 1, 12 gives 2 and 25 gives 3.
    /// </summary>
    [Theory]
    [InlineData(12, 2)]
    [InlineData(25, 3)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    public void TheHitPointGuaranteeCountsThresholdsPassed(int times, int level)
    {
        Skills.GetData()!.times = times;
        // The return value tells whether the level was raised. Calling again with the level just
        // reached therefore returns false.
        Assert.Equal(level > 0, Skills.ResetHpLevel(0));
        Assert.Equal(level, Skills.GetSkillLevel(GameConstVal.SExHp));
        Assert.False(Skills.ResetHpLevel(level));
    }

    [Fact]
    public void AHitPointLevelAboveTheThresholdsIsCut()
    {
        // Three thresholds allow at most level 3. The cut from 4 to 3 is not a raise, so the call
        // still returns false.
        Skills.SetSkillLevel(GameConstVal.SExHp, 4);
        Assert.False(Skills.ResetHpLevel(4));
        Assert.Equal(3, Skills.GetSkillLevel(GameConstVal.SExHp));
    }

    [Fact]
    public void PricesLevelsAndValues()
    {
        var atk = Datas.SkillData.Get("skill_exatk")!;
        Assert.Equal((SpecialItemIdConstVal.GOLD, 100d), (Skills.GetSkillUpdateItem()!.itemId, Skills.GetSkillUpdateItem()!.num));
        Assert.False(Skills.CanLevelUp(atk, true));
        // Nothing else changes between the two checks, so holding 100 of this item is what turns
        // the answer to true.
        Grant(Coin, 100);
        Assert.True(Skills.CanLevelUp(atk, true));
        Assert.False(Skills.CanLevelUp(Datas.SkillData.Get("skill_exgold")!, true)); // weight 0
        Assert.False(Skills.CanLevelUp(Datas.SkillData.Get(GameConstVal.SExHp)!, true));
        // Three counted upgrades use up the three rows of the cost table, so no next price is
        // left.
        for (var i = 0; i < 3; i++) Skills.SetTimes();
        Assert.Null(Skills.GetSkillUpdateItem());
        // At level 0 the skill gives its _Init value of 5.
        Assert.Equal(5f, Skills.CalSkillParam(GameConstVal.SExHitTime));
        // LevelUp works although no price is left, so it does not itself depend on one. Two calls
        // reach level 2, the third below reaches the top level 3, and the fourth is refused.
        Skills.LevelUp("skill_exatk");
        Skills.LevelUp("skill_exatk");
        Skills.SetSkillStep("skill_exatk", 1);
        Assert.Equal(0.2f + 0.02f, Skills.CalSkillParam("skill_exatk"));
        Assert.True(Skills.LevelUp("skill_exatk"));
        Assert.False(Skills.LevelUp("skill_exatk"));
        // A step's maximum level still belongs to the step below: level 10 gives 0 and 11 gives 1.
        // Level 31 lies above the last row's 30 and gives 2.
        Assert.Equal([0, 0, 1, 2], new[] { 0, 10, 11, 31 }.Select(l => Skills.CalStep(atk, l)));
    }

    [Fact]
    public void StartUpOwnsTheDefaultSkillAndTakesHitPointLevelsOffTheCountOnce()
    {
        // The four hit-point levels are taken off the count, 30 - 4 = 26. The saved
        // isRemoveHpTimes flag keeps the second AfterInit from taking them off again.
        Skills.GetData()!.times = 30;
        Skills.SetSkillLevel(GameConstVal.SExHp, 4);
        Skills.AfterInit();
        Assert.Equal((26, true), (Skills.GetTimes(), Skills.GetData()!.isRemoveHpTimes));
        Assert.Equal(WeaponStateConstVal.EXIST, Skills.GetSkillState("skill_exatk"));
        Skills.AfterInit();
        Assert.Equal(26, Skills.GetTimes());
    }
}

public class PassTests : ProgressBed
{
    [Fact]
    public void ANewRecordStartsOnTheFirstPassesAndIsSavedAtOnce()
    {
        Assert.Equal((100101, 500501, 1, -1), (Passes.GetCurPassId(), Passes.GetCurHardPassId(), Passes.MainPassType, Passes.GetData()!.fBPIndex));
        // No setter was called, so the file can only come from creating the record. The write is
        // queued, and a frame as long as the queue's window lets it reach the disk.
        Host.RunFrame((float)WriteQueue.Window);
        Assert.True(File.Exists(PathOf("pass")));
    }

    [Fact]
    public void WinsMoveTheLinesAndMarkTheLastPass()
    {
        Passes.EnterPass();
        Passes.GameSucess(100101, 0, 1);
        Assert.Equal((100102, 0, 1), (Passes.GetCurPassId(), Passes.GetCurEnterTimes(), Passes.GetPassEnterTimes()));
        // Pass 100106 names a next pass without a row, so a win there leaves the current pass in
        // place and sets the mark instead.
        Passes.SetCurPassId(100106);
        Passes.GameSucess(100106, 0, 1);
        Assert.Equal(100106, Passes.GetCurPassId());
        Assert.True(Passes.GetHasPassedMaxPass());
        Passes.GameSucess(500501, 0, 1);
        Passes.GameSucess(500502, 0, 1);
        Passes.GameSucess(500503, 0, 1);
        Assert.Equal(500503, Passes.GetCurHardPassId());
        Assert.True(Passes.GetHasPassedHardMaxPass());
        // Moving back to an earlier pass clears the mark, both in the getter's answer and in the
        // saved field.
        Passes.SetCurPassId(100105);
        Assert.False(Passes.GetHasPassedMaxPass());
        Assert.False(Passes.GetData()!.passMaxPass);
    }

    /// <summary>
    /// The step follows the pass's scene: passes in scene 1 give 0 and those in scene 2 give 1.
    /// Pass 100107 has no row and falls back to 0.
    /// </summary>
    [Theory]
    [InlineData(100101, 0)]
    [InlineData(100103, 0)]
    [InlineData(100104, 1)]
    [InlineData(100106, 1)]
    [InlineData(100107, 0)]
    public void StepsOfTheNormalLine(int passId, int step)
    {
        Passes.SetCurPassId(passId);
        Assert.Equal(step, Passes.GetUserNormalStep());
    }

    [Fact]
    public void OneTimeLootDropsOncePerLine()
    {
        var first = Passes.GetPassItemById(100101)!;
        Assert.True(Passes.CheckCanDropGarbage(first));
        Passes.DropGarbage(first);
        Assert.False(Passes.CheckCanDropGarbage(first));
        // Pass 400001 has a _GarbageFallTimes of 0, so it has nothing to drop, and dropping for it
        // anyway leaves both saved maxima unchanged.
        Assert.False(Passes.CheckCanDropGarbage(Passes.GetPassItemById(400001)!));
        Passes.DropGarbage(Passes.GetPassItemById(400001)!);
        Assert.Equal((100101, 0), (Passes.GetData()!.MaxDropGargabeNormalPassId, Passes.GetData()!.MaxDropGargabeHardPassId));
    }

    [Fact]
    public void BranchOffsetsPostponementAndCatchUp()
    {
        At(2024, 3, 1, 12);
        // Start-up sets the offset that is added to _MainPassId. The first row has 2, so with an
        // offset of 100 it is due at 102, which is pass 100102.
        Passes.AfterInit();
        Assert.Equal((100, 0), (Passes.GetData()!.curFBPPassOffset, Passes.GetData()!.fBPIndex));
        Won(1);
        Assert.Equal(400001, Passes.GetBranchPassId()); // due at serial 102
        // Postponing adds the configured 3, which moves the due point from 102 to 105.
        Passes.DelayBranchPass();
        Assert.Equal(-1, Passes.GetBranchPassId());
        Won(4);
        Assert.Equal(400001, Passes.GetBranchPassId()); // 2 + 100 + 3
        // The current pass is now 106, beyond the due point of 105. AfterInit folds the delay into
        // a new offset, 106 - 2 = 104, and clears the delay.
        Won(5);
        Passes.AfterInit(); // went past it: due now
        Assert.Equal((104, 0), (Passes.GetData()!.curFBPPassOffset, Passes.GetData()!.fBPOffset));
        Assert.Equal(400001, Passes.GetBranchPassId());
        Passes.GameSucess(400001, 0, 1);
        Assert.Equal(1, Passes.GetData()!.fBPIndex);
        Passes.GameSucess(400003, 0, 1);
        Assert.True(Passes.GetData()!.fBPPassed);
        Assert.Equal([1007], System.GetMiscMgr().Dialogues);
        Passes.AfterInit(); // both rows are behind: their items are given again
        // Both branch rows name this item, yet the expected total is one.
        Assert.Equal(1, Owned(Chip2));
    }

    [Fact]
    public void TheDailyCountersTurnAtSixOnANewDay()
    {
        At(2024, 3, 1, 12);
        Passes.AfterInit();
        Passes.EnterCarPass();
        Passes.EnterChallengePass();
        // One minute before six the counters still belong to the previous day, although the date
        // has changed.
        At(2024, 3, 2, 5, 59);
        Passes.AfterInit();
        Assert.Equal((1, 1), (Passes.GetData()!.enterCarPassTimes, Passes.GetChallengeTimes()));
        At(2024, 3, 2, 6);
        Passes.AfterInit();
        Assert.Equal((0, 0), (Passes.GetData()!.enterCarPassTimes, Passes.GetChallengeTimes()));
        // The daily limit is 3, so a full allowance is left after the reset.
        Assert.Equal(2, Passes.GetLeftEnterCarPassCount() - 1);
    }

    [Fact]
    public void TheChallengeCycleRunsAndStartsAgain()
    {
        Assert.Equal(-1, Passes.GetNextChallengePassId());
        // Pass 100103 is the configured opening pass; before it the challenge id is -1.
        Won(2);
        Assert.Equal(600001, Passes.GetChallengePassId());
        // Only the current challenge can be won, and that is still 600001.
        Assert.False(Passes.GameWinForChallenge(600002));
        foreach (var id in new[] { 600001, 600002, 600003 }) Assert.True(Passes.GameWinForChallenge(id));
        Assert.Equal(-1, Passes.GetData()!.challengePassIndex);
        Assert.Equal(600001, Passes.GetNextChallengePassId());
        Assert.True(Passes.GetChallengePassHasPassed(600003));
        // Two entries a day are allowed. The third takes the remaining count to -1, and no
        // challenge is offered from then on.
        Passes.EnterChallengePass();
        Passes.EnterChallengePass();
        Passes.EnterChallengePass();
        Assert.Equal(-1, Passes.GetLeftChallengeTimes());
        Assert.Equal(-1, Passes.GetChallengePassId());
    }

    [Fact]
    public void MissionRefillsAreBoundedAndSkipAZeroWeightScene()
    {
        Assert.Equal(0, Passes.FreshAndGetBranchPassCountByCamp()); // camp closed
        Won(1);
        Assert.Equal(2, Passes.FreshAndGetBranchPassCountByCamp());
        Assert.All(Passes.GetData()!.branchPass, id => Assert.Contains(id, new[] { 900001, 900002 }));
        var first = Passes.GetData()!.branchPass[0];
        // Advancing the clock makes the record time set on entry differ from the one set by the
        // refill.
        Clock.Advance(10);
        Assert.True(Passes.EnterBranchPassImp(first)); // the pool was full: the timed refill counts from now
        Assert.Equal(Clock.UtcNow.ToUnixTimeMilliseconds(), Passes.GetData()!.recordTime);
        Passes.GetData()!.branchPass.Clear();
        // With a total weight of 0 nothing can be drawn, so the refill has to end with an empty
        // pool instead of trying on until the limit of 2 is met.
        Won(3); // scene 2: weights total 0
        Assert.Equal(0, Passes.FreshAndGetBranchPassCountByCamp());
    }

    [Fact]
    public void TheTimedRefillUsesWholeIntervals()
    {
        At(2024, 3, 1, 12);
        Assert.Equal(0, Passes.FreshAndGetBranchPassCountByMainUi());
        var start = Passes.GetData()!.recordTime;
        // Half of the 60 interval earns nothing and leaves the record time alone, so the waiting
        // time keeps adding up.
        Clock.Advance(30);
        Passes.FreshAndGetBranchPassCountByMainUi();
        Assert.Equal(start, Passes.GetData()!.recordTime);
        // Twenty more intervals would earn far more than the limit of 2. The pool stops there and
        // the record time jumps to now, dropping the remaining half interval.
        Clock.Advance(60 * 20);
        Assert.Equal(2, Passes.FreshAndGetBranchPassCountByMainUi());
        Assert.Equal(Clock.UtcNow.ToUnixTimeMilliseconds(), Passes.GetData()!.recordTime);
    }

    [Fact]
    public void SkillTextsRoundHalvesToEven()
    {
        var atk = Datas.SkillData.Get("skill_exatk")!;
        // A single value keeps one decimal, and 1.25 becomes 1.2 by rounding to even. The list
        // overload keeps none, so 12.5 becomes 12. For skill_exhittime the text is the gain over
        // _Init, 6 - 5 = 1.
        Assert.Equal("12.5%", Passes.GetParamStr(atk, 0.125f));
        Assert.Equal("1.2%", Passes.GetParamStr(atk, 0.0125f));
        Assert.Equal("12%", Passes.GetParamStr(atk, [0.125f]));
        Assert.Equal("1", Passes.GetParamStr(Datas.SkillData.Get(GameConstVal.SExHitTime)!, 6f));
    }
}
