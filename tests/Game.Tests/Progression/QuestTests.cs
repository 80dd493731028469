/*
 * Follows quests from creation through progress to claiming, using the quest rows of ProgressBed.
 * AfterInit has to run first, since it creates the quest records that the other calls look up.
 * Progress arrives through QuestChange or through reports raised by other managers, while some
 * tests set a state by hand to reach the claiming step directly.
 */
using Vossa;
using Vossa.DataMgr;
using Vossa.PlayerData.Save;

namespace Game.Tests.Progression;

public class QuestTests : ProgressBed
{
    [Fact]
    public void TypesAreMadeOnceAndTheDailyTypeResetsOnlyOnANewDay()
    {
        At(2024, 3, 1, 10);
        Quests.AfterInit();
        Assert.Equal(4, Quests.GetData()!.Count);
        // Quest 301 asks for 50. The count is kept at the full 100 and not cut to the target, as
        // the check later the same day shows.
        Quests.QuestChange(FilterTypeConstVal.KILL_ZOMBIE, 100);
        Assert.Equal(QuestStateConstVal.CAN_RECEIVE, Quests.GetQuestItemDTO(301)!.state);
        At(2024, 3, 1, 23);
        Quests.AfterInit(); // a record made today is not reset later the same day
        Assert.Equal(100, Quests.GetQuestItemDTO(301)!.cur);
        // Quests turn at midnight of the test zone, unlike the pass counters, which wait until
        // six.
        At(2024, 3, 2, 0, 5);
        Quests.AfterInit();
        Assert.Equal((0d, QuestStateConstVal.UNFINISH), (Quests.GetQuestItemDTO(301)!.cur, Quests.GetQuestItemDTO(301)!.state));
        Assert.Equal(QuestStateConstVal.UNFINISH, Quests.GetQuestItemDTO(201)!.state); // setting 0: never reset, still there
    }

    [Fact]
    public void ReportsFromTheManagersMoveQuests()
    {
        Quests.AfterInit();
        System.GetBaseAttrMgr().GetData()!.level = 5;
        // The report carries only zeros, so the level of 5 has to be read from the base attribute
        // manager, where it was set just before.
        Events().ReportQuest(FilterTypeConstVal.CHAR_LEVEL, 0, 0);
        Assert.Equal(QuestStateConstVal.CAN_RECEIVE, Quests.GetQuestItemDTO(201)!.state);
        Passes.SetCurPassId(100102); // reports PASS_ID
        Assert.Equal(QuestStateConstVal.CAN_RECEIVE, Quests.GetQuestItemDTO(101)!.state);
    }

    private PlayerEvents Events() => Context.Get<PlayerEvents>();

    [Fact]
    public void ClaimsGiveTheAwardOnceAndMissClosesWithout()
    {
        Quests.AfterInit();
        Quests.GetQuestItemDTO(301)!.state = QuestStateConstVal.CAN_RECEIVE;
        // The second argument multiplies the award: 2.5 diamonds times 2 gives 5.
        Assert.True(Quests.ReceiveQuest(301, 2, 1, global::System.Numerics.Vector3.Zero));
        Assert.Equal(5, Owned(Diamond));
        Assert.False(Quests.ReceiveQuest(301, 1, 1));
        Assert.Contains(Messages, m => m.Id == MsgIds.ShowGameTipsByID && (int)m.Args[0]! == 3036);
        // Closing without the award also needs a claimable quest, so it is refused while 302 is
        // unfinished. Later the state becomes received and the 10 gold are not paid.
        Assert.False(Quests.MissQuestReceive(302));
        Quests.GetQuestItemDTO(302)!.state = QuestStateConstVal.CAN_RECEIVE;
        Assert.True(Quests.MissQuestReceive(302));
        Assert.Equal(QuestStateConstVal.RECEIVED, Quests.GetQuestItemDTO(302)!.state);
        Assert.Equal(0, Owned(Gold));
    }

    [Fact]
    public void TheSevenDayWeaponIsClaimedOnTheWayAndShownAfterTheDelay()
    {
        // The module must be registered before the check, because the delayed step is scheduled on
        // its timer manager.
        var module = new GameModule();
        ManagerBase.mb["gamemgr"] = module;
        Quests.AfterInit();
        // With quest 1 already received, quest 2 is the next to claim, and its award is the laser.
        // Quest 3 stays claimable, so it is the id reported at the end.
        Quests.GetQuestItemDTO(1)!.state = QuestStateConstVal.RECEIVED;
        foreach (var id in new[] { 2, 3 }) Quests.GetQuestItemDTO(id)!.state = QuestStateConstVal.CAN_RECEIVE;
        Quests.CheckLoginWeaponAward();
        Assert.Equal(1, module.m_TimerMgr.m_TimerMap.GetCount());
        bool Removed() => Lines(Engine.LogType.Error).Any(l => l.Contains(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK));
        Assert.False(Removed());
        // Stops just short of the delay, so the second update shows that the event waits for the
        // full time. The finished timer is then removed from the map.
        module.m_TimerMgr.Update(QuestMgr.NextDayWeaponDelay - 0.1f);
        Assert.False(Removed());
        module.m_TimerMgr.Update(0.1f);
        Assert.True(Removed()); // nobody listens here, so the dispatch is logged
        Assert.Equal(0, module.m_TimerMgr.m_TimerMap.GetCount());
        Assert.Equal(3, Quests.GetShouldReceiveId4SevenDay());
        Assert.True(Weapons.GetWeaponOpenState(Row(Laser)));
        Assert.Equal(QuestStateConstVal.RECEIVED, Quests.GetQuestItemDTO(2)!.state);
    }

    [Fact]
    public void LevelDetailQuests()
    {
        Quests.AfterInit();
        Assert.Equal(101, Quests.GetNextLevelDetailQuest()!.id);
        // Pass 100102 completes quest 101, which becomes the current one, while the next one moves
        // on to 102.
        Won(1);
        Assert.Equal(101, Quests.GetLevelDetailQuest()!.id);
        Assert.Equal(102, Quests.GetNextLevelDetailQuest()!.id);
    }
}
