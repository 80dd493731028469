/*
 * Covers the objective that ends when the hero reaches a relay node under the mode. The first test
 * calls Tick by hand to read the arrow step by step and then lets a tagged body enter the relay;
 * the second runs whole host frames, because the tip's delay follows the game clock, which can be
 * paused.
 */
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

        // The relay lies 20 units along x from the hero, which gives 90 degrees and "20m". Once it
        // is in the camera's view, the arrow gets -100 and an empty text, the form that hides it.
        mode.Tick(0.1f);
        trigger.InCameraView = true;
        mode.Tick(0.1f);
        Assert.Equal(["arrow:90,20m,2", "arrow:-100,,2"], Of("arrow"));

        // The same message from a node that is not the mode's relay must leave the objective
        // running.
        Msg.Broadcast(MsgIds.TriggerCollider, 7, other);
        Assert.Equal(BaseTaskMode.TaskState.Begin, mode.GetCurTaskState());
        // The hero entering the relay's area is what reports the arrival.
        var hero = new Node("hero-body", Host) { Tag = "MainRole" };
        trigger.OnTriggerEnter(hero.AddComponent<SphereCollider>());
        Assert.Equal(BaseTaskMode.TaskState.Ended, mode.GetCurTaskState());
        // Tip 32 is missing because the mode ended before its five seconds were over.
        Assert.Equal(["plot:31", "plot:33"], Of("plot"));
        Assert.False(mode.Node.ActiveSelf);
    }

    [Fact]
    public void The_second_tip_follows_five_seconds_of_game_time_after_the_begin_and_a_pause_holds_it()
    {
        var mode = Mode<ReachAssignedPointMode>(1);
        mode.m_PlotTipsId = [31, 32, 33];
        new Node("TriggerNode", Host).SetParent(mode.Node);
        Start();
        Assert.Equal(["plot:31"], Of("plot"));
        var frame = 0;
        while (Of("plot").Count < 2 && frame < 100)
        {
            frame++;
            // Ten paused frames in the middle: game time stands still.
            GameTimeScale = frame is > 20 and <= 30 ? 0f : 1f;
            Host.RunFrame(0.1f);
        }
        Assert.Equal(["plot:31", "plot:32"], Of("plot"));
        // 50 running frames of 0.1 s plus the 10 paused ones make 60, with one frame either way
        // for rounding. Were the pause counted, the tip would come near frame 50.
        Assert.InRange(frame, 59, 61);
    }
}
