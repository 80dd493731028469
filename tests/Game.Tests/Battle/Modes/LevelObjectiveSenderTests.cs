/*
 * Checks what a running level and its objectives tell each other through messages. The level
 * broadcasts the end of a wave and of all waves, answers a lookup of a monster by row id, and
 * feeds the objectives' game-play triggers from other broadcasts. Both tests build a small level
 * with Load and then read what was heard or counted. They take over a dispatcher that already
 * exists, so they share its listener table with whatever else is registered there.
 */
using Vossa;

namespace Game.Tests.Battle.Modes;

/// <summary>The level tells the objectives when its monster areas end and finds their appointed monsters.</summary>
public sealed class LevelObjectiveSenderTests : LevelBed
{
    [Fact]
    public void Areas_send_their_end_once_each_and_the_last_one_ends_all_waves_once()
    {
        var msg = Global.gApp.gMsgDispatcher ??= new MsgDispatcher();
        var heard = new List<string>();
        msg.AddListener<int, int>(MsgIds.WaveEnded, (g, w) => heard.Add($"wave {g},{w}"));
        msg.AddListener(MsgIds.AllWaveEnded, () => heard.Add("all"));
        MonsterRow(5);
        MonsterRow(6);
        Load(3, Arr(N(0, 2, jump1: 1, jump2: 2),
            N(1, 0, "\"delay\":0,\"monster_custom\":[{\"id\":5,\"num\":1}]"),
            N(2, 0, "\"delay\":0,\"monster_custom\":[{\"id\":6,\"num\":1}]")));
        Frames(15);
        // The lookup hands back the spawned monster itself, not a copy or its row. Id 7 has no
        // monster in this level, so the answer is null.
        var six = ManagerBase.DispMessage(LevelWaveEvents.EVENT_WAVE_GETMONSTERBYID, 6);
        Assert.Same(World.Spawned.Single(m => m.Row!.id == 6), six);
        Assert.Null(ManagerBase.DispMessage(LevelWaveEvents.EVENT_WAVE_GETMONSTERBYID, 7));
        Assert.Empty(heard);

        // Area 2 is emptied before area 1, so the order heard must follow the deaths and not the
        // area numbers.
        foreach (var m in World.Spawned.Where(m => m.Row!.id == 6)) ManagerBase.DispMessage(LevelMonsterEvents.EVENT_MONSTER_REMOVED, m);
        Frames(3);
        Assert.Null(ManagerBase.DispMessage(LevelWaveEvents.EVENT_WAVE_GETMONSTERBYID, 6));
        Assert.Equal(["wave 2,2"], heard);
        foreach (var m in World.Spawned.Where(m => m.Row!.id == 5)) ManagerBase.DispMessage(LevelMonsterEvents.EVENT_MONSTER_REMOVED, m);
        Frames(5);
        Assert.Equal(["wave 2,2", "wave 1,1", "all"], heard);
    }

    [Fact]
    public void A_running_level_counts_its_game_play_triggers_and_stops_listening_when_it_is_cleared()
    {
        var msg = Global.gApp.gMsgDispatcher ??= new MsgDispatcher();
        Load(3, Arr(N(0, 2)));
        var play = Guanka.m_GamePlay!;
        Assert.Equal(GameWinType.KillAllMonster, Guanka.m_WinCondition!.GetPlayType());
        var keep = new GamePlayData { GamePlayType = GamePlayType.KeepLive, OriTriggerTimes = 3 };
        var prop = new GamePlayData { GamePlayType = GamePlayType.ActiveProps, TriggerId = 4, TriggerTimes = 2, OriTriggerTimes = 2 };
        play.m_TriggerEvent.AddRange([keep, prop]);
        // The two trigger kinds count in opposite directions: two seconds raise KeepLive from 0 to
        // 2, while one prop with the matching id 4 lowers ActiveProps from 2 to 1.
        foreach (var second in new[] { 10, 11 }) msg.Broadcast(MsgIds.TimeCoolDown, second);
        msg.Broadcast(MsgIds.ActiveProp, 4);
        Assert.Equal((2, 1), (keep.TriggerTimes, prop.TriggerTimes));

        HeroRecordEvents.Send.EVENT_GUANKA_UNLOAD();
        Assert.Null(Guanka.m_GamePlay);
        // The same messages again after the unload: counts still at (2, 1) show that the cleared
        // level has taken its listeners off the dispatcher.
        msg.Broadcast(MsgIds.TimeCoolDown, 12);
        msg.Broadcast(MsgIds.ActiveProp, 4);
        Assert.Equal((2, 1), (keep.TriggerTimes, prop.TriggerTimes));
        Assert.DoesNotContain(MsgIds.AllWaveEnded, msg.m_EventTable.Keys);
    }
}
