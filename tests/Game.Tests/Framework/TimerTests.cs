/*
 * Tests TimerMgr by itself and then the engine's time processor behind ManagerBase events.
 * TimerTests feeds chosen time steps through Run and compares which callbacks fired at which step
 * number. EngineTimerTests registers a GameEngine and ticks it once, then checks the pause counter
 * against the time scale, the JSON copy and the game clock kept for a context.
 */
using Vossa;

namespace Game.Tests.Framework;

public class TimerTests : FrameworkTest
{
    private readonly TimerMgr mgr = new();
    private readonly List<string> calls = new();

    /// <summary>
    /// Reads step when the timer fires, not when it is added, so "f@4 end" means fired during the
    /// fourth update with the end flag set.
    /// </summary>
    private Action<float, bool> Rec(string name) => (dt, end) => calls.Add(name + "@" + step + (end ? " end" : ""));

    private int step;

    private void Run(params float[] dts)
    {
        foreach (var dt in dts)
        {
            step++;
            mgr.Update(dt);
        }
    }

    /// <summary>
    /// Row one adds 0.3 per step: 0.6 at step 2 fires and keeps 0.1, then 0.7 at step 4 fires for
    /// the last time. A 3.5 step on a 1 s timer fires once and leaves 2.5, which pays for steps 2
    /// and 3. Count 0 repeats without an end, and -1 ends after one call just as 1 does.
    /// </summary>
    [Theory]
    // interval, count, steps, expected calls
    [InlineData(0.5f, 2, new[] { 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f }, "f@2,f@4 end")]
    [InlineData(2f, 0, new[] { 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f, 0.3f }, "f@7")]
    [InlineData(1f, 0, new[] { 3.5f, 0.1f, 0.1f, 0.1f }, "f@1,f@2,f@3")]
    [InlineData(0f, 0, new[] { 0.1f, 0.1f }, "f@1,f@2")]
    [InlineData(1f, 1, new[] { 3.5f, 0.1f }, "f@1 end")]
    [InlineData(1f, -1, new[] { 1f, 1f }, "f@1 end")]
    [InlineData(0.5f, 0, new[] { 0f, 0f, 0f }, "")]
    public void Timers_fire_once_per_update_and_carry_the_excess(float interval, int count, float[] steps, string expected)
    {
        mgr.AddTimer(interval, count, Rec("f"));
        mgr.SetTimerScale(1, 1f);

        Run(steps);

        Assert.Equal(expected, string.Join(",", calls));
    }

    [Fact]
    public void The_callback_gets_the_managers_step_and_the_timer_scale_speeds_only_the_count()
    {
        var seen = new List<float>();
        int id = mgr.AddTimer(1f, 0, (dt, end) => seen.Add(dt));
        // At scale 4 a step of 0.3 counts as 1.2, so the 1 s timer fires at once and carries 0.2.
        // The zero step adds nothing, and the last one reaches 1.4. The callback still gets 0.3,
        // not 1.2.
        mgr.SetTimerScale(id, 4f);
        // No timer has id 99; the call must pass without throwing or touching the real timer.
        mgr.SetTimerScale(99, 4f);

        Run(0.3f, 0f, 0.3f);

        Assert.Equal(new[] { 0.3f, 0.3f }, seen);
    }

    [Fact]
    public void Timers_added_or_removed_by_a_callback_take_effect_as_the_traversal_rules_say()
    {
        int later = 0;
        mgr.AddTimer(0f, 0, (dt, end) =>
        {
            calls.Add("first");
            // Removing a timer whose turn has not come in this update keeps it from firing at all;
            // the repeat in step 2 meets an id already gone.
            mgr.RemoveTimer(later);
            // A timer added during an update waits for the next one, hence "added@2" and no
            // "added@1".
            if (step == 1) mgr.AddTimer(0f, 0, Rec("added"));
        });
        later = mgr.AddTimer(0f, 0, Rec("later"));

        Run(0.1f, 0.1f);

        Assert.Equal(new[] { "first", "first", "added@2" }, calls);
        Assert.Null(mgr.GetTimer(later));
        Assert.Equal(3, mgr.m_Guid);
    }

    [Fact]
    public void Destroy_during_an_update_clears_when_the_next_update_begins()
    {
        // Destroy from inside a callback is deferred: b still fires in this update and both
        // entries stay in the map, then the next update clears them before a can fire again.
        mgr.AddTimer(0f, 0, (dt, end) => { calls.Add("a"); mgr.Destroy(); });
        mgr.AddTimer(0f, 0, Rec("b"));

        Run(0.1f);
        Assert.Equal(2, mgr.m_TimerMap.GetCount());
        Run(0.1f);

        Assert.Equal(new[] { "a", "b@1" }, calls);
        Assert.Equal(0, mgr.m_TimerMap.GetCount());
    }
}

public class EngineTimerTests : FrameworkTest
{
    private readonly processor_engine_timer timer;

    public EngineTimerTests()
    {
        ManagerBase.mb.Add("GameEngine", new GameEngine());
        // A manager builds its processors in its first update, so the lookup below must come after
        // it.
        ManagerBase.Update(0);
        timer = (processor_engine_timer)ManagerBase.mb["GameEngine"].GetProcessorbase("timemgr")!;
    }

    private static float Scale() => (float)ManagerBase.DispMessage("EVENT_ENGINE_GETTIMESCALE")!;

    /// <summary>
    /// A resume restores the scale only when it brings the counter to exactly 0. In "RPR" the
    /// counter goes -1, 0, -1: the pause sets the scale to 0 and the last resume misses 0, so the
    /// scale stays there. Time init resets both counter and scale.
    /// </summary>
    [Theory]
    // P = pause, R = resume, I = time init; expected scale after each step
    [InlineData("PPRR", "0,0,0,1", -0)]
    [InlineData("PR", "0,1", 0)]
    [InlineData("RPR", "1,0,0", -1)]
    [InlineData("RPRI", "1,0,0,1", 0)]
    [InlineData("PPI", "0,0,1", 0)]
    public void Pauses_nest_and_a_stray_resume_keeps_the_scale_at_zero_until_time_init(string steps, string scales, int counter)
    {
        var seen = new List<string>();
        foreach (var s in steps)
        {
            var ev = s switch { 'P' => "EVENT_GAME_PAUSE", 'R' => "EVENT_GAME_RESUME", _ => "EVENT_ENGINE_TIMEINIT" };
            var answer = ManagerBase.DispMessage(ev);
            Assert.Equal(s == 'I' ? 1 : null, answer);
            seen.Add(Scale().ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(scales, string.Join(",", seen));
        Assert.Equal(counter, timer.pusref);
    }

    [Fact]
    public void Copy_json_gives_an_equal_but_separate_value()
    {
        var original = Engine.JsonValue.Parse("{\"a\":[1,2.5,\"x\"],\"b\":{\"c\":true}}");

        var copy = (Engine.JsonValue)ManagerBase.DispMessage("EVENT_ENGINE_COPYJSON", original)!;

        Assert.NotSame(original, copy);
        Assert.True(Engine.JsonValue.DeepEquals(original, copy));
        copy["b"]["c"] = false;
        Assert.True(original["b"]["c"].GetBool());
    }

    [Fact]
    public void A_kept_game_clock_answers_as_the_frame_time_through_scale_changes_and_pauses()
    {
        Host.MakeCurrent();
        var context = GameContext.Of(Host);
        var clock = processor_engine_timer.ClockOf(context);
        Assert.Same(clock, processor_engine_timer.ClockOf(context));
        foreach (var (dt, scale) in new[] { (0.02f, 1f), (0.05f, 0.5f), (0.03f, 0f), (0.016f, 2f) })
        {
            processor_engine_timer.TimeScale = scale;
            Host.RunFrame(dt);
            // With a zero delta the product below would hold for any scale, so that case is ruled
            // out first.
            Assert.True(Host.Time.DeltaTime > 0f);
            Assert.Equal(processor_engine_timer.FrameTime(context), clock.FrameTime);
            Assert.Equal(Host.Time.DeltaTime * scale, clock.FrameTime);
        }
    }
}
