/*
 * Follows KillForPropMode through one whole hunt: looking for its monster, seeing it on screen,
 * its death, and the gain of its prop. The nested Wave manager answers the mode's search event, so
 * the test decides when the monster exists.
 */
using Engine;
using Vossa;

namespace Game.Tests.Battle.Modes;

public sealed class KillForPropModeTests : ModeBed
{
    /// <summary>
    /// Answers only for id 9, and with null until Living is set, as if the monster had not spawned
    /// yet.
    /// </summary>
    private sealed class Wave : ManagerBase
    {
        public Monster? Living;
        public int Asked;

        public override void Register() => eventlist.Add(LevelWaveEvents.EVENT_WAVE_GETMONSTERBYID);

        public override object? ProcEvent(string ev, object? arg)
        {
            Asked++;
            return arg is 9 ? Living : null;
        }
    }

    [Fact]
    public void The_appointed_monster_is_found_tipped_once_on_screen_and_its_prop_ends_the_mode()
    {
        var wave = new Wave();
        ManagerBase.mb.Add("wave-bed", wave);
        wave._OnUpdate(0);
        var mode = Mode<KillForPropMode>(1);
        mode.m_AppointMonsterId = 9;
        mode.m_GameProp = GameProp.CollectPropA;
        mode.m_PlotTipsId = [80, 81, 82, 83];
        Start();
        // The first search finds nothing and leaves the target empty; the mode has to ask again on
        // a later tick.
        mode.Tick(0.1f);
        Assert.Null(mode.m_TargetTsf);

        var monster = new Node("boss", Host).AddComponent<Monster>();
        wave.Living = monster;
        mode.Tick(0.1f);
        Assert.Same(monster, mode.m_Monster);
        monster.InCameraView = true;
        mode.Tick(0.1f);
        mode.Tick(0.1f);
        // Three deaths yield a single plot:82: kind 8 is not the appointed one, and the repeat for
        // kind 9 adds nothing. Gold is not the awaited prop either, so the mode is still in Begin
        // afterwards.
        Msg.Broadcast(MonsterMsgs.MonsterDead, 1, 8, null);
        Msg.Broadcast(MonsterMsgs.MonsterDead, 2, 9, monster);
        Msg.Broadcast(MonsterMsgs.MonsterDead, 3, 9, null);
        Msg.Broadcast(MsgIds.GainProp, GameProp.GoldProp, new Node("gold", Host));
        Assert.Equal(BaseTaskMode.TaskState.Begin, mode.GetCurTaskState());
        Msg.Broadcast(MsgIds.GainProp, GameProp.CollectPropA, new Node("prop", Host));
        Assert.Equal(["plot:80", "plot:81", "plot:82", "plot:83"], Of("plot"));
        Assert.Equal(BaseTaskMode.TaskState.Ended, mode.GetCurTaskState());
    }
}
