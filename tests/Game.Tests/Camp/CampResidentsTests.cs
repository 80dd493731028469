using System.Numerics;
using Engine;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Camp;

/// <summary>The camp day, the residents' slots, arrivals, renewals and departures.</summary>
public sealed class CampResidentsTests : CampBed
{
    [Theory]
    // stamp (day, hour) of the stored day, now (day, hour, minute), new camp day?
    [InlineData(10, 23, 11, 2, 0, false)]   // the next date before 06:00 keeps the previous camp day
    [InlineData(10, 23, 11, 5, 59, false)]
    [InlineData(10, 23, 11, 6, 0, true)]
    [InlineData(10, 0, 10, 23, 0, false)]   // the same date never turns
    [InlineData(12, 0, 11, 9, 0, false)]    // a stamp ahead of today (the clock set back) never turns
    public void A_new_camp_day_starts_on_a_later_date_from_six_in_the_morning(int stampDay, int stampHour, int day, int hour, int minute, bool expected)
    {
        At(day, hour, minute);
        Assert.Equal(expected, Npc.IsNewCampDay(Stamp(stampDay, stampHour)));
    }

    [Fact]
    public void A_day_stamp_of_zero_starts_a_camp_day_at_the_first_check_from_six()
    {
        At(11, 5, 59);
        Assert.False(Npc.IsNewCampDay(0));
        At(11, 6, 0);
        Assert.True(Npc.IsNewCampDay(0));
    }

    [Fact]
    public void An_old_heart_count_becomes_a_waiting_red_heart_once()
    {
        var record = new NpcRedHeartItemDTO { dropHeartNum = 5, dropRes = { ["7001"] = 3 } };
        record.MergeData();
        record.MergeData();
        Assert.Equal(new Dictionary<string, int> { ["7007"] = 5 }, record.dropRes);
        Assert.Equal(5, record.curDropResNum);
        Assert.Equal(-1, record.dropHeartNum);
    }

    [Fact]
    public void Record_defaults_hold_for_a_file_that_lacks_newer_members_and_for_empty_achievements()
    {
        Assert.True(Record.showBoyNpc);
        Assert.Equal(1, Record.campShowLevel);
        var achievement = NpcQuestItemDTO.EmptyAchievement();
        Assert.Equal((0, 0, 0), (achievement.npcQuestId, achievement.lockRedHeartIndex, achievement.lockWorkerIndex));
        Assert.Equal((-1, 0, -1, -1), (NpcQuestItemDTO.Slot("x").npcQuestId, NpcQuestItemDTO.Slot("x").state, NpcQuestItemDTO.Slot("x").lockRedHeartIndex, NpcQuestItemDTO.Slot("x").lockWorkerIndex));
    }

    [Theory]
    // daily NPCs owned -> slots shown (first level: 1..5 NPCs show 1..3 slots, 2 of them with quests at most)
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 3)]
    public void Arrivals_are_placed_in_slots_by_the_camp_levels_show_count(int owned, int slots)
    {
        GuideDone(4);
        if (owned > 0) Grant(NpcA, owned);
        Assert.Equal(slots, Npc.NpcQuestList.Count(s => s.npcId == "Npc_a"));
        // Every slot has a drop record of its NPC bound to it.
        Assert.All(Npc.NpcQuestList, s => Assert.Equal(s.npcId, Npc.GetRedHeartByIndex(s.lockRedHeartIndex)?.npcId));
        Assert.Equal(owned, Npc.GetTotalNum(false));
    }

    [Fact]
    public void A_fixed_npc_is_owned_once_and_its_slot_carries_a_quest_once_the_fourth_guide_step_is_done()
    {
        Grant(Boy, 1);
        Assert.Equal([(-1, 0)], Npc.NpcQuestList.Where(s => s.npcId == "Npc_boy").Select(s => (s.npcQuestId, s.state)));
        Npc.NpcQuestList = new();
        GuideDone(4);
        Grant(Boy, 2);
        Assert.Equal(1, Npc.GetNpc(Boy)!.num);
        Assert.Equal([(1, 1)], Npc.NpcQuestList.Where(s => s.npcId == "Npc_boy").Select(s => (s.npcQuestId, s.state)));
        Assert.Equal(0, Npc.GetTotalNum(false));
        Assert.Equal(1, Npc.GetTotalNum(true));
    }

    [Fact]
    public void Quests_renew_over_test_clock_days_and_a_ready_reward_is_granted_before_its_quest_is_replaced()
    {
        GuideDone(4);
        Grant(Boy, 1);
        Grant(NpcA, 3);
        Npc.AfterInit();
        var boy = Npc.NpcQuestList.Single(s => s.npcId == "Npc_boy");
        Grant(Gold, 100);
        Assert.Equal(NpcState.UnReceived, boy.state);
        var hearts = Owned(Heart);

        At(11, 5);                 // the next date, but the camp day has not turned yet
        Npc.AfterInit();
        Assert.Same(boy, Npc.NpcQuestList.Single(s => s.npcId == "Npc_boy"));
        At(11, 6);
        Npc.AfterInit();

        Assert.Equal(hearts + 5, Owned(Heart));
        Assert.Equal(Midnight(11), Npc.LastFreshTime);
        var renewed = Npc.NpcQuestList.Single(s => s.npcId == "Npc_boy");
        Assert.NotSame(boy, renewed);
        Assert.Equal((1, NpcState.OnGoing, 0d), (renewed.npcQuestId, renewed.state, renewed.cur));
        Assert.Equal(2, Npc.NpcQuestList.Count(s => s.npcId == "Npc_a"));
    }

    [Fact]
    public void A_quest_in_progress_of_a_fixed_npc_keeps_its_progress_across_the_renewal()
    {
        GuideDone(4);
        Grant(Boy, 1);
        Grant(Gold, 40);
        var boy = Npc.NpcQuestList.Single(s => s.npcId == "Npc_boy");
        At(11, 7);
        Npc.AfterInit();
        Assert.Same(boy, Npc.NpcQuestList.Single(s => s.npcId == "Npc_boy"));
        Assert.Equal(40, boy.cur);
    }

    [Fact]
    public void Quest_kinds_are_not_drawn_twice_in_one_planning_pass()
    {
        GuideDone(4);
        Grant(NpcA, 10);   // second level: up to 6 shown, 4 with quests, but Npc_a has two kinds
        At(11, 7);
        Npc.AfterInit();
        var quests = Npc.NpcQuestList.Where(s => s.npcId == "Npc_a" && s.npcQuestId > 0).Select(s => s.npcQuestId).ToList();
        Assert.Equal([1, 2], quests.Order());
    }

    [Fact]
    public void The_old_womans_ready_reward_is_granted_before_the_guide_step_gives_her_the_next_task()
    {
        GuideDone(4);
        Grant(OldWoman, 1);
        var slot = Npc.NpcQuestList.First(s => s.npcId == "Npc_oldwoman");
        slot.npcQuestId = 2;
        slot.state = NpcState.UnReceived;
        var gold = Owned(Gold);

        Npc.CampStepEnd(2);    // step 2's next task is task 3

        Assert.Equal(gold + 150, Owned(Gold));   // 100 gold at the level's factor 1.5
        Assert.Equal((3, NpcState.OnGoing, 0d), (slot.npcQuestId, slot.state, slot.cur));
        Assert.Contains((Npc.NpcQuestList.IndexOf(slot), NpcState.OnGoing), StateChanges);
    }

    [Fact]
    public void After_a_long_absence_npcs_without_a_slot_leave_first_and_the_camp_keeps_its_minimum()
    {
        GuideDone(4);
        Grant(NpcA, 5);       // three shown, two not shown
        Npc.NpcQuestList[0].npcQuestId = 1;   // a slot with a quest never leaves
        Npc.NpcLeave();       // the first visit starts the absence clock
        Clock.Advance(3600 + 2.5 * 3600);

        Npc.NpcLeave();

        Assert.Equal(3, Owned(NpcA));
        Assert.Equal(3, Npc.NpcQuestList.Count(s => s.npcId == "Npc_a"));
        Assert.Equal(Stamp(10, 15, 30), Npc.OpenCampTime);

        Clock.Advance(10 * 3600);
        Npc.NpcLeave();       // at most 2, and never below the minimum of 1
        Assert.Equal(1, Owned(NpcA));
        Assert.Equal(1, Assert.Single(Npc.NpcQuestList, s => s.npcId == "Npc_a").npcQuestId);
        Assert.Single(Npc.RedHeartList, r => r.npcId == "Npc_a");
    }

    [Fact]
    public void Away_for_exactly_the_protection_time_nobody_leaves()
    {
        GuideDone(4);
        Grant(NpcA, 5);
        Npc.NpcLeave();
        Clock.Advance(3600);
        Npc.NpcLeave();
        Assert.Equal(5, Owned(NpcA));
        Assert.Equal(Stamp(10, 13), Npc.OpenCampTime);
    }
}
