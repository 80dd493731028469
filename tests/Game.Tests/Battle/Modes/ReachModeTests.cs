using System.Numerics;
using Engine;
using Vossa;

namespace Game.Tests.Battle.Modes;

public sealed class ReachModeTests : ModeBed
{
    [Fact]
    public void Reaching_its_own_relay_ends_the_mode_and_the_arrow_points_there_while_off_screen()
    {
        var mode = Mode<ReachAssignedPointMode>(1);
        mode.m_PlotTipsId = [31, 32, 33];
        var relay = new Node("TriggerNode", Host) { Position = new Vector3(20, 0, 0) };
        relay.SetParent(mode.Node);
        var trigger = relay.AddComponent<TriggerEvent>();
        var box = relay.AddComponent<BoxCollider2D>();
        var other = new Node("elsewhere", Host);
        Mgr.Init(Map, Hero, null);
        mode.FindTrigger();
        Assert.False(mode.Node.ActiveSelf);
        mode.SetTriggerEventEnable(false);
        Assert.False(box.Enabled);
        mode.SetTriggerEventEnable(true);
        Mgr.BeginTaskImp(0, false);
        Assert.True(mode.Node.ActiveSelf);

        mode.Tick(0.1f);
        trigger.InCameraView = true;
        mode.Tick(0.1f);
        Assert.Equal(["arrow:90,20m,2", "arrow:-100,,2"], Of("arrow"));

        Msg.Broadcast(MsgIds.TriggerCollider, 7, other);
        Assert.Equal(BaseTaskMode.TaskState.Begin, mode.GetCurTaskState());
        // The hero entering the relay's area is what reports the arrival.
        var hero = new Node("hero-body", Host) { Tag = "MainRole" };
        trigger.OnTriggerEnter(hero.AddComponent<SphereCollider>());
        Assert.Equal(BaseTaskMode.TaskState.Ended, mode.GetCurTaskState());
        Assert.Equal(["plot:31", "plot:33"], Of("plot"));
        Assert.False(mode.Node.ActiveSelf);
    }
}
