/*
 * Checks the order in which a frame controller calls its scene and render manager, and how the
 * main scene's timers follow the time scale. Two probes write their calls into one shared list, so
 * a single comparison covers the order across both. The time scale comes from a manager placed in
 * the static ManagerBase.mb, which must be removed again so that later tests do not see it.
 */
using Vossa;

namespace Game.Tests.Battle;

/// <summary>The frame controller drives its scene and render manager; the main scene's timers follow the game's time scale.</summary>
public sealed class FrameCtrlTests : Game.Tests.Framework.FrameworkTest
{
    /// <summary>
    /// The first Update(0.25) is missing from the calls but still counts on the clock: 0.25 + 0.5 =
    /// 0.75.
    /// </summary>
    [Fact]
    public void The_controller_starts_updates_pauses_and_ends_its_scene_in_order_and_skips_the_first_tick()
    {
        var calls = new List<string>();
        var frame = new FrameCtrl(new ProbeScene(calls), new ProbeRender(calls));
        frame.OnEnter();
        frame.Update(0.25f);
        frame.Update(0.5f);
        frame.Pause();
        frame.Resume();
        frame.OnDestroy();
        Assert.Equal(["scene init", "render init", "scene update 0.5", "scene pause", "scene resume", "scene destroy", "render destroy"], calls);
        Assert.Equal(0.75f, frame.GetWroldTime());
    }

    [Fact]
    public void A_controller_without_scene_or_render_manager_still_keeps_its_clock()
    {
        var frame = new MainFrameCtrl();
        frame.OnEnter();
        frame.Update(1f);
        frame.Pause();
        frame.Resume();
        frame.OnDestroy();
        Assert.Null(frame.GetScene());
        Assert.Null(frame.GetRenderMgr());
        Assert.Equal(1f, frame.GetWroldTime());
    }

    /// <summary>
    /// The timer's interval is 1 and the scene gets two updates of 1. At scale 0.5 they add up to
    /// 0.5 + 0.5 = 1, one call; at scale 0 no time passes.
    /// </summary>
    [Theory]
    [InlineData(1f, 2)]
    [InlineData(0.5f, 1)]
    [InlineData(0f, 0)]
    public void The_main_scene_runs_its_timers_at_the_game_time_scale_and_drops_them_when_destroyed(float scale, int expectedCalls)
    {
        ManagerBase.mb["timescale-test"] = new TimeScale(scale);
        try
        {
            var scene = new MainScene();
            scene.Init();
            var calls = 0;
            scene.GetTimerMgr()!.AddTimer(1f, 0, (_, _) => calls++);
            scene.Update(1f);
            scene.Update(1f);
            Assert.Equal(expectedCalls, calls);
            scene.OnDestroy();
            // Five more seconds would fire a surviving timer at scales 1 and 0.5, so an unchanged
            // count shows it is gone.
            scene.Update(5f);
            Assert.Equal(expectedCalls, calls);
            Assert.Null(scene.GetTimerMgr()!.GetTimer(1));
        }
        finally
        {
            ManagerBase.mb.Remove("timescale-test");
        }
    }

    private sealed class ProbeScene(List<string> calls) : BaseScene
    {
        public override void Init() => calls.Add("scene init");
        /// <summary>
        /// The invariant culture keeps "0.5" from becoming "0,5" on some machines.
        /// </summary>
        public override void Update(float dt) => calls.Add("scene update " + dt.ToString(System.Globalization.CultureInfo.InvariantCulture));
        public override void Pause() => calls.Add("scene pause");
        public override void Resume() => calls.Add("scene resume");
        public override void OnDestroy() => calls.Add("scene destroy");
    }

    /// <summary>
    /// Records only Init and OnDestroy, so the expected list says nothing about other calls to the
    /// render manager.
    /// </summary>
    private sealed class ProbeRender(List<string> calls) : RenderMgr
    {
        public override void Init() => calls.Add("render init");
        public override void OnDestroy() => calls.Add("render destroy");
    }

    private sealed class TimeScale : ManagerBase
    {
        private readonly object scale;

        public TimeScale(float scale)
        {
            this.scale = scale;
            eventlist.Add(GameEngineEvents.EVENT_ENGINE_GETTIMESCALE);
        }

        /// <summary>
        /// Gives the scale whatever the event, so eventlist should hold only the time scale event.
        /// </summary>
        public override object? ProcEvent(string ev, object? arg) => scale;
    }
}
