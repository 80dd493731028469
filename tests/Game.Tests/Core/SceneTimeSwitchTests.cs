/*
 * Arms timed destroyers and callbacks on fresh nodes, steps the engine with Run and checks which
 * of them have fired.
 */
using Engine;
using Vossa;

namespace Game.Tests.Core;

/// <summary>The timed helpers' switches set after they were armed: engine time through a pause, the frame count.</summary>
public class SceneTimeSwitchTests : CoreBed
{
    public SceneTimeSwitchTests() => Run(2);

    private Node NewNode(string name = "n") => new(name, Host);

    [Fact]
    public void Helpers_switched_to_engine_time_go_on_through_a_pause_and_the_others_wait()
    {
        var doomed = DelayDestroy.Get(NewNode("doomed"));
        doomed.SetLiveTime(0.2f);
        doomed.SetIgnoreSceneTimeScale(true);
        // The control case: the same 0.2 s life without the switch, so it must survive the paused
        // frames that destroy the other node.
        var waiting = DelayDestroy.Get(NewNode("waiting"));
        waiting.SetLiveTime(0.2f);
        var call = NewNode("call").AddComponent<DelayCallBack>();
        var calls = 0;
        call.SetAction(() => calls++, 0.2f);
        call.SetIgnoreSceneTimeScale(true);
        var frames = NewNode("frames").AddComponent<DelayFrameCallBack>();
        var frameCalls = 0;
        // Armed with 100 frames and then cut to 2. Only the later count can be reached in the 30
        // frames run below, so a single call shows that the new count replaced the first.
        frames.SetAction(() => frameCalls++, 100);
        frames.SetCallFrame(2);
        frames.SetIgnoreSceneTimeScale(true);

        Send("EVENT_GAME_PAUSE");
        Run(30);

        Assert.True(EngineObject.Gone(doomed.Node));
        Assert.False(EngineObject.Gone(waiting.Node));
        Assert.Equal(1, calls);
        Assert.Equal(1, frameCalls);
    }

    [Fact]
    public void A_reset_timer_counts_its_life_again_from_nothing()
    {
        var doomed = DelayDestroy.Get(NewNode("doomed"));
        doomed.SetLiveTime(0.5f);
        Run(20);
        doomed.ResetTime();
        Run(20);
        // Forty frames have run in total, which is enough to use up 0.5 s, as the last assertion
        // shows. The node is still here only because 20 of them came before the reset.
        Assert.False(EngineObject.Gone(doomed.Node));
        Run(20);
        Assert.True(EngineObject.Gone(doomed.Node));
    }
}
