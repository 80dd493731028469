/*
 * Checks how FightGamePlay and FightWinCondition count battle events towards their goals. The
 * constructor installs a fresh dispatcher as the global one before each test, so the listeners
 * under test register on it and the test plays the battle by broadcasting on it. Each test fills
 * in its entries or props first, then calls RegisterListener, then broadcasts and reads the
 * counters.
 */
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Battle.Modes;

public sealed class WinConditionTests : FrameworkTest
{
    private readonly MsgDispatcher msg = new();

    public WinConditionTests() => Global.gApp.gMsgDispatcher = msg;

    private static GamePlayData Entry(GamePlayType type, int id, int times) =>
        new() { GamePlayType = type, TriggerId = id, TriggerTimes = times, OriTriggerTimes = times };

    /// <summary>
    /// Entry four drops from 2 to 1, then prop 9 takes nine to 0. That ends the whole ActiveProps
    /// kind, so the second 4 leaves four at 1, while waves and monsters still count down to 0 and
    /// stay there.
    /// </summary>
    [Fact]
    public void The_first_entry_of_a_kind_done_stops_that_kind_only()
    {
        var play = new FightGamePlay();
        var four = Entry(GamePlayType.ActiveProps, 4, 2);
        var nine = Entry(GamePlayType.ActiveProps, 9, 1);
        var wave = Entry(GamePlayType.KillAppointWave, 3, 2);
        var kind = Entry(GamePlayType.KillAppointMonster, 50, 1);
        play.m_TriggerEvent.AddRange([four, nine, wave, kind]);
        play.RegisterListener();

        msg.Broadcast(MsgIds.ActiveProp, 4);
        msg.Broadcast(MsgIds.ActiveProp, 9);
        msg.Broadcast(MsgIds.ActiveProp, 4);
        msg.Broadcast(MsgIds.WaveEnded, 1, 3);
        msg.Broadcast(MsgIds.WaveEnded, 1, 3);
        msg.Broadcast(MsgIds.WaveEnded, 1, 3);
        msg.Broadcast(MonsterMsgs.MonsterDead, 1, 50, null);
        msg.Broadcast(MonsterMsgs.MonsterDead, 1, 50, null);

        Assert.Equal((1, 0, 0, 0), (four.TriggerTimes, nine.TriggerTimes, wave.TriggerTimes, kind.TriggerTimes));
        play.Destroy();
        Assert.DoesNotContain(msg.m_EventTable, e => e.Value != null);
    }

    [Fact]
    public void Seconds_survived_count_from_the_first_second_heard()
    {
        var play = new FightGamePlay();
        var live = Entry(GamePlayType.KeepLive, 0, 0);
        // The goal is 3 seconds with the counter starting at 0: seconds 10 and 11 give 1 and 2,
        // second 12 completes the goal and puts the counter back to 0, and 13 no longer counts.
        live.OriTriggerTimes = 3;
        play.m_TriggerEvent.Add(live);
        play.RegisterListener();
        var seen = new List<int>();
        foreach (var second in new[] { 10, 11, 12, 13 })
        {
            msg.Broadcast(MsgIds.TimeCoolDown, second);
            seen.Add(live.TriggerTimes);
        }
        Assert.Equal([1, 2, 0, 0], seen);
        Assert.True(live.IngoreAnim);
    }

    [Theory]
    [InlineData(GameWinType.ActiveProps, true)]
    [InlineData(GameWinType.KillAllMonster, false)]
    public void Active_props_win_once_every_listed_prop_is_activated(GameWinType type, bool met)
    {
        var win = new FightWinCondition { m_GameType = type };
        win.m_ActiveProps[4] = 2;
        win.m_ActiveProps[9] = 1;
        win.RegisterListener();
        msg.Broadcast(MsgIds.ActiveProp, 4);
        msg.Broadcast(MsgIds.ActiveProp, 9);
        Assert.False(win.AllPropsActive);
        msg.Broadcast(MsgIds.ActiveProp, 4);
        win.ActiveProp(4);
        Assert.Equal(met, win.AllPropsActive);
        win.Destroy();
    }
}
