/*
 * Exercises the camp's economy through the NPC manager on small tables and a clock the tests move
 * by hand. A typical test finishes guide steps, grants an item so that a slot and its drop record
 * appear, advances the clock, calls the refresh method and then compares counters and owned
 * amounts. Time counts only when a refresh runs, so the order of advancing and refreshing is part
 * of each case. Settings are fixed when a bed is constructed, which is why tests needing other
 * values run inside a nested bed of their own. The last tests carry the camp's buffs over into
 * fight attributes.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Camp;

/// <summary>Quest and achievement claims, hearts and drops, workers, upkeep, the guard, the shop counts and the buffs.</summary>
public sealed class CampEconomyTests : CampBed
{
    /// <summary>
    /// The guide comes first, then the grant that creates the slot. Single also guards the setup: a
    /// second slot for the boy would fail here.
    /// </summary>
    private NpcQuestItemDTO BoyWithQuest()
    {
        GuideDone(4);
        Grant(Boy, 1);
        return Npc.NpcQuestList.Single(s => s.npcId == "Npc_boy");
    }

    [Fact]
    public void A_quest_reaches_its_target_and_its_claim_pays_once_with_extra_drops_on_the_npcs_record()
    {
        var slot = BoyWithQuest();
        Grant(Gold, 60);
        Assert.Equal((60d, NpcState.OnGoing), (slot.cur, slot.state));
        // The first 60 gold leave the quest running and the second 60 complete it, so the target
        // lies above 60 and no higher than 120.
        Grant(Gold, 60);
        Assert.Equal(NpcState.UnReceived, slot.state);
        var index = Npc.NpcQuestList.IndexOf(slot);
        var record = Npc.GetRedHeartByIndex(slot.lockRedHeartIndex)!;
        var flights = new List<(int, double, Vector3)>();
        Global.gApp.gMsgDispatcher!.AddListener<int, double, Vector3>(MsgIds.ShowRewardGetEffect, (i, n, at) => flights.Add((i, n, at)));

        Npc.ReceiveQuestReward(index, new Vector3(1, 2, 3));
        // The claim is repeated on purpose. Five hearts and one reward flight after both calls
        // show that the second paid nothing.
        Npc.ReceiveQuestReward(index, new Vector3(1, 2, 3));

        Assert.Equal(5, Owned(Heart));
        Assert.Equal([(Heart, 5d, new Vector3(1, 2, 3))], flights);
        Assert.Equal(NpcState.Received, slot.state);
        // The two extra drops wait on the NPC's record and are counted as forced; they are not
        // among the five hearts already owned.
        Assert.Equal((2, 2), (record.curDropResNum, record.forceAddHeartNumCount));
        Assert.Equal([3036], Tips);
        Assert.Contains((index, NpcState.Received), StateChanges);
    }

    [Fact]
    public void A_report_for_another_item_changes_nothing_and_two_slots_of_one_quest_both_advance()
    {
        var slot = BoyWithQuest();
        // A second slot with the same quest id is added by hand, so progress has to go to every
        // matching slot and not stop at the first.
        var twin = NpcQuestItemDTO.WithQuest("Npc_boy", 1);
        Npc.NpcQuestList.Add(twin);
        Grant(Mdt, 500);
        Assert.Equal((0d, 0d), (slot.cur, twin.cur));
        Grant(Gold, 30);
        Assert.Equal((30d, 30d), (slot.cur, twin.cur));
    }

    [Fact]
    public void An_achievement_claim_moves_the_chain_to_its_next_tier_and_its_skin_becomes_the_current_skin()
    {
        GuideDone(4);
        Grant(Gold, 60);
        Assert.Null(Npc.CheckAchievement());   // no start dialogue: started silently
        // The chain is stored under its own key, 11, while npcQuestId holds the current tier, here
        // 1100 and then 1101.
        var record = Npc.AchievementMap["11"];
        Assert.Equal((1100, NpcState.UnReceived), (record.npcQuestId, record.state));
        Assert.Same(record, Npc.CheckAchieve());
        Assert.False(Npc.IsShowBuilding(SpecialAchievement.ACHIEVEMENT_SLIDER));

        Npc.ReceiveAchievementReward(record, Vector3.Zero);
        Assert.Equal((1101, NpcState.OnGoing), (record.npcQuestId, record.state));   // the current-amount condition keeps cur
        // Progress was kept across the claim, so ten more gold complete the second tier instead of
        // a full new amount.
        Grant(Gold, 10);
        Assert.Equal(NpcState.UnReceived, record.state);
        Assert.False(Npc.IsShowBuilding(SpecialAchievement.ACHIEVEMENT_SLIDER));
        Npc.ReceiveAchievementReward(record, Vector3.Zero);

        Assert.Equal((1101, NpcState.Received), (record.npcQuestId, record.state));   // the last tier stays claimed
        Assert.True(Npc.IsShowBuilding(SpecialAchievement.ACHIEVEMENT_SLIDER));
        Assert.Equal(SkinItem, Sys.GetMiscMgr().CurSkin);
        // A claim on the finished chain returns an empty result, not null, and leaves the state as
        // it was.
        Assert.Empty(Npc.ReceiveAchievementReward(record, Vector3.Zero));
        Assert.Equal([3036], Tips);
    }

    /// <summary>
    /// Gives the drop record of a freshly granted NPC. Single requires that slot to be the only
    /// one, so call it before granting other residents.
    /// </summary>
    private NpcRedHeartItemDTO ShownRecord()
    {
        GuideDone(4);
        Grant(NpcA, 1);
        return Npc.GetRedHeartByIndex(Npc.NpcQuestList.Single().lockRedHeartIndex)!;
    }

    /// <summary>
    /// One heart takes ten minutes and the store holds six. 35 minutes make three hearts and carry
    /// five minutes over, while 85 minutes would make eight but stop at six, and a full store
    /// carries nothing.
    /// </summary>
    [Theory]
    // minutes since the accrual start -> drops made, minutes still accrued
    [InlineData(85, 6, 0)]
    [InlineData(5, 0, 5)]
    [InlineData(35, 3, 5)]
    public void Hearts_accrue_one_per_interval_up_to_the_store(int minutes, int drops, int carried)
    {
        var record = ShownRecord();
        Clock.Advance(minutes * 60);
        Npc.FreshCampInfo();
        Assert.Equal(drops, record.curDropResNum);
        Assert.Equal(drops, record.curDayDropHeartNum);
        // The accrual start is in milliseconds and is set back by the carried minutes, so an
        // unfinished interval is not lost at a refresh.
        Assert.Equal(Env.NowMills - carried * 60_000, record.lastFreshTime);
    }

    private PlayerEnv Env => PlayerEnv.Of(Context);

    [Fact]
    public void Forced_drops_lie_outside_the_cap_and_are_picked_first()
    {
        var record = ShownRecord();
        Clock.Advance(3600);
        Npc.FreshCampInfo();
        Assert.True(Npc.ForceAddHeart(Npc.NpcQuestList.Single()));
        Assert.True(Npc.ForceAddHeart(Npc.NpcQuestList.Single()));
        // One hour made six timed hearts and the two forced ones came on top, giving eight in
        // total, two of them forced.
        Assert.Equal((8, 2), (record.curDropResNum, record.forceAddHeartNumCount));
        Clock.Advance(3600);
        Npc.FreshCampInfo();
        Assert.Equal(8, record.curDropResNum);   // six timed drops are the store's cap

        // Listing the record three times asks for three hearts. Both forced ones go first, so the
        // total falls from eight to five and the forced count from two to zero.
        Npc.PickHeartImp(new() { [Heart] = [record, record, record] }, true);

        Assert.Equal(3, Owned(Heart));
        Assert.Equal((5, 0, 5), (record.curDropResNum, record.forceAddHeartNumCount, record.dropRes["7007"]));
    }

    [Fact]
    public void Picking_more_than_waits_gives_what_is_there_and_names_the_fault()
    {
        var record = new NpcRedHeartItemDTO { dropRes = { ["7007"] = 1 }, curDropResNum = 1, forceAddHeartNumCount = 1 };
        // Three are asked for and one is there, so one is given. The next call asks for an item
        // the record does not hold and gets zero. Each logs an error, and no counter falls below
        // zero.
        Assert.Equal(1, record.PickUpDropRes("7007", 3));
        Assert.Equal(0, record.PickUpDropRes("7001", 1));
        Assert.Equal((0, 0, 0), (record.dropRes["7007"], record.curDropResNum, record.forceAddHeartNumCount));
        Assert.Equal(2, Errors().Count(e => e.Contains("领取的数量 异常")));
    }

    [Fact]
    public void A_store_that_stays_full_across_six_in_the_morning_starts_the_new_camp_day_with_its_whole_share()
    {
        // Daily share 6 and store 6: the first day fills the store and uses the share.
        using var bed = new SmallShareBed();
        bed.Run();
    }

    private sealed class SmallShareBed : CampBed
    {
        /// <summary>
        /// Settings go to the base constructor because the bed is built with them; the outer test
        /// class keeps its default ones.
        /// </summary>
        public SmallShareBed() : base(("CampHeartDayFallMax", "6"))
        {
        }

        public void Run()
        {
            GuideDone(4);
            Grant(NpcA, 1);
            var record = Npc.GetRedHeartByIndex(Npc.NpcQuestList.Single().lockRedHeartIndex)!;
            // Three hours hold eighteen intervals, but store and daily share both stop the count
            // at six.
            Clock.Advance(3 * 3600);
            Npc.FreshCampInfo();
            Assert.Equal((6, 6), (record.curDropResNum, record.curDayDropHeartNum));
            At(11, 7);
            Npc.FreshCampInfo();       // still full: nothing made, but the camp day has turned
            // Six entries empty the store, so the next refresh has room and only the daily share
            // could hold it back.
            Npc.PickHeartImp(new() { [Heart] = [record, record, record, record, record, record] }, true);
            Clock.Advance(3600);
            Npc.FreshCampInfo();
            // The hour after the pick makes six hearts again. A daily count of six, not twelve,
            // shows that it restarted from zero for the new camp day.
            Assert.Equal((6, 6), (record.curDropResNum, record.curDayDropHeartNum));
        }
    }

    [Fact]
    public void A_worker_without_a_quest_makes_mdt_and_keeps_its_other_outcomes_with_the_drops()
    {
        GuideDone(4);
        Grant(Worker, 1);
        var slot = Npc.NpcQuestList.Single();
        var record = Npc.GetRedHeartByIndex(slot.lockWorkerIndex)!;
        Assert.False(record.WorkerHasFrozen);
        Clock.Advance(2 * 3600);   // 12 intervals, 6 a day at most
        Npc.FreshWorkerDropInfo();

        Assert.Equal(6, record.curDayDropDiamondTimes);
        var gold = record.dropRes.GetValueOrDefault("7001");
        // If four draws gave MDT and two gave gold, dropDiamondNum is 8 and gold is 60, and 8 + 60
        // / 30 * 2 = 12. The check therefore holds whatever the random draws were.
        Assert.Equal(6 * 2, record.dropDiamondNum + gold / 30 * 2);   // each outcome is 2 MDT or 30 gold
        // Gold waits among the ordinary drops but is counted as forced, unit by unit, so it takes
        // no room from the timed hearts.
        Assert.Equal(gold, record.forceAddHeartNumCount);
        var mdt = record.dropDiamondNum;
        // Collecting returns the amount paid and adds it to the player's items; an index without a
        // record pays zero.
        Assert.Equal(mdt, Npc.AddDiamond(slot.lockWorkerIndex, Vector3.Zero));
        Assert.Equal(mdt, Owned(Mdt));
        Assert.Equal(0, Npc.AddDiamond(99, Vector3.Zero));
    }

    [Fact]
    public void A_worker_slot_with_a_quest_in_play_freezes_its_worker_record_at_the_next_full_pass()
    {
        GuideDone(4);
        Grant(Worker, 1);
        var slot = Npc.NpcQuestList.Single();
        // The quest is put on the slot by hand, so nothing reacts until the full pass below
        // compares slots with records.
        slot.npcQuestId = 2;
        slot.state = NpcState.OnGoing;
        Npc.ResetRedHeartInfo(true);
        // -1 means the slot has no worker record any more. The frozen flag is read from the record
        // found through the heart index.
        Assert.Equal(-1, slot.lockWorkerIndex);
        Assert.True(Npc.GetRedHeartByIndex(slot.lockRedHeartIndex)!.WorkerHasFrozen);
    }

    [Fact]
    public void Worker_weights_that_cannot_reach_the_draw_are_named_once_when_read()
    {
        using var bed = new LightWeightsBed();
        bed.Run();
    }

    private sealed class LightWeightsBed : CampBed
    {
        /// <summary>
        /// The two weights add up to 200, the figure the error has to name.
        /// </summary>
        public LightWeightsBed() : base(("CampWorkerRewardWeight", "100|100"))
        {
        }

        public void Run()
        {
            GuideDone(4);
            Grant(Worker, 1);
            Clock.Advance(3600);
            Npc.FreshWorkerDropInfo();
            // The second refresh checks that the message is not repeated on later passes.
            Npc.FreshWorkerDropInfo();
            Assert.Single(Errors(), e => e.Contains("CampWorkerRewardWeight") && e.Contains("200"));
        }
    }

    [Fact]
    public void Upkeep_waits_an_hour_then_takes_its_share_of_the_daily_amount()
    {
        // The returned record is not needed; the call is there for the resident it adds to the
        // camp.
        ShownRecord();
        GuideDone(4);
        Grant(Gold, 100);
        Clock.Advance(30 * 60);
        Npc.FreshConsume();
        Assert.Equal(100, Owned(Gold));
        // The refresh after thirty minutes took nothing and did not reset the count, so the full
        // two hours are charged now: 24 / 24 * 2 = 2 gold.
        Clock.Advance(90 * 60);
        Npc.FreshConsume();
        Assert.Equal(98, Owned(Gold), 6);   // 2 h of 24 gold a day
    }

    [Fact]
    public void The_guard_pays_up_to_its_daily_limit_and_starts_again_on_the_next_date()
    {
        // Has to run before the clock moves, so that the guard's time is counted from here.
        Npc.FirstEnterFresh();
        Clock.Advance(3 * 3600);
        // The guard earns 1.5 gold a second for at most 7200 seconds a day. Three hours are 10800
        // seconds, so the limit applies and 10800 gold is paid instead of 16200.
        Assert.Equal(7200 * 1.5, Npc.AddGuardReward(Vector3.Zero));
        Clock.Advance(3600);
        Assert.Equal(0, Npc.AddGuardReward(Vector3.Zero));
        Assert.Equal(7200 * 1.5, Owned(Gold));
        // One in the morning is before the six o'clock turn of the heart drops, which shows that
        // the guard's limit goes by the calendar date instead.
        At(11, 1);                         // a new calendar date at any hour
        Assert.Equal(7200 * 1.5, Npc.GetGuardRewardCount());
    }

    [Fact]
    public void Shop_counts_follow_the_table_and_an_owned_item_counts_at_least_once()
    {
        Grant(Mdt, 1);
        Record.CampShopTimesMap["1"] = 2;
        Record.CampShopTimesMap["9"] = 4;
        Npc.AfterInit();
        // Entry 9 has no row in the shop table and is removed, row 2 was missing and starts at
        // zero, and the stored count of row 1 is kept.
        Assert.Equal(new Dictionary<string, int> { ["1"] = 2, ["2"] = 0 }, Record.CampShopTimesMap);
        Record.CampShopTimesMap["1"] = 0;
        Npc.AfterInit();
        // The stored count was zero, but the item is owned, so it is raised to one.
        Assert.Equal(1, Npc.GetShopTimes(1));
    }

    [Fact]
    public void Camp_buffs_follow_the_camp_level_and_the_npc_count_buff_follows_the_npcs_owned()
    {
        Npc.AfterInit();
        Assert.Equal([1.1f], Npc.GetBuffParam("buff_atkNpc")!);
        Assert.Equal([1.2f], Npc.GetBuffParam("buff_atk")!);
        Assert.Equal([0f], Npc.GetBuffParam("buff_critBoom")!);      // camp level 2 needed: its value while locked
        Assert.Equal([1f], Npc.GetBuffParam("buff_fireSpeed")!);     // bought, not free: locked at level 0
        Assert.Null(Npc.GetBuffParam("buff_robot"));
        Grant(NpcA, 7);
        // Recalculates the buffs after the grant: the NPC count lifts buff_atkNpc to level 2, and
        // the higher camp level unlocks buff_critBoom, which goes from 0 to 150.
        Npc.InitCampBuff(true);
        Assert.Equal(2, Npc.CampBuffMap["buff_atkNpc"].level);
        Assert.Equal([150f], Npc.GetBuffParam("buff_critBoom")!);
        // No recalculation is called after this grant, so the count buff has to follow the new
        // total of twelve by itself.
        Grant(NpcA, 5);
        Assert.Equal(3, Npc.CampBuffMap["buff_atkNpc"].level);    // the last row's bound is never read
    }

    [Fact]
    public void A_fight_reads_the_camp_buffs_and_a_missing_one_adds_nothing_with_one_warning()
    {
        Npc.AfterInit();
        var buffs = new BuffMgr(null!, Npc.GetBuffParam, _ => 0f);
        // The factors 1.1 and 1.2 are turned into increments and added, giving 0.3; multiplying
        // them would give 0.32.
        Assert.Equal(0.1f + 0.2f, buffs.GetIncFireAtk(), 4);
        Assert.Equal(0f, buffs.CampIncAtkSpeed);
        Assert.Equal(0f, buffs.CampPetIncAtk);
        // Both absent buffs have to appear in the same single warning, and reading them must give
        // zero instead of throwing.
        Assert.Single(Lines(LogType.Warning), w => w.Contains("buff_second") && w.Contains("buff_robot"));
    }

    [Fact]
    public void The_hero_in_a_fight_hits_harder_by_the_camps_attack_buffs()
    {
        Npc.AfterInit();
        var hero = new Node("hero", Host).AddComponent<Player>();
        hero.Attr.GetAttr(AttrType.Atk, 0).Val = 100;
        hero.m_BuffMgr = new BuffMgr(hero, Npc.GetBuffParam, _ => 0f);
        // The base attack of 100 is raised by the summed 0.3 to 130, read through CombatAttr; the
        // raw attribute is only the starting value.
        Assert.Equal(130f, hero.CombatAttr.Atk, 3);
    }
}
