/*
 * Exercises the manager that runs the objectives of a map one after another, and what the base
 * mode gives them all: tips, the arrow, the time limit and a single end. Start initialises the
 * chain and begins its first mode; from there EndTask on the running mode makes the manager begin
 * the next. Most tests call Tick themselves, so game time moves by exact steps and a step of 0
 * stands for a pause. The outcome is read from the order of the HUD lines.
 */
using System.Numerics;
using Engine;
using Vossa;

namespace Game.Tests.Battle.Modes;

public sealed class TaskChainTests : ModeBed
{
    public TaskChainTests()
    {
        // The rows go into the static tips table that the modes read. The placeholders of row 10
        // stand in reverse, so the second argument is printed first.
        global::Config.Tips.m_dicValues[10] = new global::Config.Tips { id = 10, en = "Kill {1}/{0}" };
        global::Config.Tips.m_dicValues[11] = new global::Config.Tips { id = 11, en = "Done" };
        global::Config.Tips.m_dicValues[20] = new global::Config.Tips { id = 20, en = "Left {0}" };
        global::Config.Tips.m_dicValues[30] = new global::Config.Tips { id = 30, en = "Hold" };
    }

    [Fact]
    public void Modes_are_numbered_and_run_by_index_with_equal_indices_in_hierarchy_order()
    {
        // The nodes are created in the index order 5, 1, 3, 3, so the expected list needs both a
        // sort by index and the hierarchy order kept among equals.
        var five = Mode<CountDownMode>(5, "a");
        var one = Mode<CountDownMode>(1, "b");
        var threeFirst = Mode<CountDownMode>(3, "c");
        var threeSecond = Mode<CountDownMode>(3, "d");
        Start();

        Assert.Equal([one, threeFirst, threeSecond, five], Mgr.GetAllTaskMode());
        // The order index is the place in the chain, 1 to 4, and numbers the icons. The begin and
        // end messages below carry m_Index instead, so 3 appears twice and 5 comes last.
        Assert.Equal([1, 2, 3, 4], Mgr.GetAllTaskMode().Select(m => m.m_OrderIndex));
        Assert.Equal(["icon:1,Empty", "icon:2,Empty", "icon:3,Empty", "icon:4,Empty"], Of("icon"));
        Assert.Same(one, Mgr.GetCurTaskMode());

        // Each call ends the mode that is running at that moment, because the end before it has
        // just begun this one.
        foreach (var m in new[] { one, threeFirst, threeSecond, five }) m.EndTask();
        Assert.Equal(["begin:1", "end:1", "begin:3", "end:3", "begin:3", "end:3", "begin:5", "end:5"],
            Hud.Where(h => h.StartsWith("begin:") || h.StartsWith("end:")));
        // The last one's end begins nothing and leaves the index on it.
        Assert.Same(five, Mgr.GetCurTaskMode());
        Assert.True(Mgr.ChainEnded);
    }

    [Fact]
    public void The_side_countdown_starts_at_init_outside_the_chain_and_stops_at_zero_once()
    {
        var chain = Mode<CountDownMode>(1);
        var side = Mode<CountDownSimble>(0, "side");
        side.m_CountDownTime = 0.2f;
        Start();

        Assert.DoesNotContain(side, Mgr.GetAllTaskMode());
        Assert.Equal(1, chain.m_OrderIndex);
        // The side countdown runs while its state stays Wait: the chain neither lists it nor
        // begins it.
        Assert.Equal(BaseTaskMode.TaskState.Wait, side.GetCurTaskState());
        for (var i = 0; i < 5; i++) side.Tick(0.1f);
        // From 0.2 s one step leaves 0.10 and the next reaches zero, which clears the line once;
        // the ticks after that send nothing.
        Assert.Equal(["cd:,0:00.10", "cd:,"], Of("cd"));
        Assert.Equal(BaseTaskMode.TaskState.Begin, chain.GetCurTaskState());
    }

    [Fact]
    public void A_missing_task_node_or_a_foreign_completion_changes_nothing()
    {
        var empty = new TaskModeMgr();
        // Without a "TaskNode" the manager logs the fact and stays empty: no current mode,
        // progress -1, and a begin or a destroy does nothing.
        empty.Init(new Node("bare", Host), Hero, null);
        Assert.Null(empty.GetCurTaskMode());
        Assert.Equal(-1f, empty.GetTaskPogress());
        empty.BeginTaskImp(0, false);
        empty.Destroy();
        Assert.Contains(Lines(LogType.Log), l => l.Contains("no task Mode"));

        var a = Mode<CountDownMode>(1);
        Mode<CountDownMode>(2);
        Start();
        // Mode 2 reports its completion while mode 1 is running. The manager logs an error and
        // keeps its place, so a late or stray report cannot skip a step.
        Mgr.TaskCompleted(2);
        Assert.Same(a, Mgr.GetCurTaskMode());
        Assert.Contains(Lines(LogType.Error), l => l.Contains("not is cur Task error"));
    }

    [Theory]
    [InlineData(37.9f, "37m")]
    [InlineData(499.9f, "499m")]
    [InlineData(500f, "")]
    public void The_arrow_shows_whole_metres_below_500_and_hides_from_there(float distance, string text)
    {
        var mode = Mode<CountDownMode>(1);
        Start();
        Hud.Clear();
        mode.SetTargetTsf(new Node("target", Host) { Position = new Vector3(distance, 0, 0) });
        mode.UpdatePointArrow(true);
        // Metres are cut, not rounded: 37.9 gives "37m" and 499.9 still "499m". At 500 the arrow
        // gets its hidden form. The target lies along x, hence the 90 degrees.
        Assert.Equal([text == "" ? "arrow:-100,,0" : $"arrow:90,{text},0"], Of("arrow"));
    }

    [Fact]
    public void Tips_send_their_texts_and_the_first_target_tip_animates()
    {
        var mode = Mode<CountDownMode>(1);
        mode.m_TargetTipsId = [10];
        mode.m_PlotTipsId = [20, 0];
        Start();
        Hud.Clear();
        // The arguments fill {0} with 3 and {1} with 1, which gives "Kill 1/3". The mark "!" in
        // the HUD line stands for a false second argument and is there on the first send only.
        mode.BroadTargetTips(0, "3", "1", "3");
        mode.BroadTargetTips(0, "3", "2", "3");
        // Slot 5 lies beyond the list and sends nothing; the same holds below for plot slot 2 and
        // for slot 1, whose id is 0.
        mode.BroadTargetTips(5);
        mode.BroadPlotTips(0, "7");
        // With no arguments the tip goes out as its id 20, not as a formatted text.
        mode.BroadPlotTips(0);
        mode.BroadPlotTips(1);
        mode.BroadPlotTips(2);
        Assert.Equal(["top:Kill 1/3!", "top:Kill 2/3", "plot:Left 7", "plot:20"], Hud);
    }

    [Fact]
    public void The_time_limit_runs_once_on_game_time_with_ticks_in_the_last_seconds()
    {
        var mode = Mode<KillAppointMonsterMode>(1);
        mode.m_MonsterIds = [1];
        mode.m_KillCount = 5;
        mode.m_CountDownTime = 12f;
        var over = 0;
        Mgr.OnTimeOver = () => over++;
        Start();
        var tickAt = new List<float>();
        // Every other tick is a paused one, so 400 ticks are 20 s of game time against a limit of
        // 12 s, enough to catch a second call of OnTimeOver or a tick sound repeated during a
        // pause.
        for (var i = 0; i < 400; i++)
        {
            var before = Sounds.Count;
            mode.Tick(i % 2 == 0 ? 0.1f : 0f);
            if (Sounds.Count > before) tickAt.Add(mode.m_CountDownTime);
        }
        Assert.Equal(1, over);
        // Eleven sounds, the first with about 10 s left, fit one for each whole second from 10
        // down to 0.
        Assert.Equal(11, tickAt.Count);
        Assert.InRange(tickAt[0], 9.85f, 10.15f);
        Assert.All(Sounds, s => Assert.Equal("countdown", s));

        // With no limit, nothing runs out.
        var free = Mode<KillAppointMonsterMode>(2, "free");
        // This mode is initialised and begun directly, outside the chain that is already running,
        // and ten seconds go by without a time-over.
        free.Init(Mgr, Hero);
        free.BeginTask();
        for (var i = 0; i < 10; i++) free.Tick(1f);
        Assert.Equal(1, over);
    }

    [Fact]
    public void A_second_end_sends_nothing()
    {
        var mode = Mode<CountDownMode>(1);
        Mode<CountDownMode>(2);
        Start();
        mode.EndTask();
        var sent = Hud.Count;
        // The first end has already begun the second mode. A repeated end that got through would
        // report a completion again, so the count of HUD lines must stand still.
        mode.EndTask();
        Assert.Equal(sent, Hud.Count);
        Assert.Equal(["light:-1001,Empty", "light:1,Empty", "light:-1001,Empty"], Of("light"));
    }

    [Fact]
    public void A_countdown_step_hands_over_after_its_game_time_and_pauses_with_the_game()
    {
        var first = Mode<CountDownMode>(1);
        var wait = Mode<CountDownMode>(2, "wait");
        wait.m_CountDownTime = 1f;
        wait.m_TargetTipsId = [30];
        var next = Mode<CountDownMode>(3, "next");
        Start();
        first.EndTask();
        Assert.Equal(BaseTaskMode.TaskState.Begin, wait.GetCurTaskState());
        // Fifty ticks of zero length are a pause and must not use up the 1 s.
        for (var i = 0; i < 50; i++) wait.Tick(0f);
        Assert.Equal(BaseTaskMode.TaskState.Begin, wait.GetCurTaskState());
        // Nine steps leave about 0.1 s, so the next mode still waits; the tenth reaches zero and
        // hands over within the same tick.
        for (var i = 0; i < 9; i++) wait.Tick(0.1f);
        Assert.Equal(BaseTaskMode.TaskState.Wait, next.GetCurTaskState());
        wait.Tick(0.1f);
        Assert.Equal(BaseTaskMode.TaskState.Begin, next.GetCurTaskState());
        Assert.Equal("cd:Hold,0:00.90", Of("cd").First(c => c.StartsWith("cd:Hold")));
    }

    /// <summary>
    /// Keeps the closing callback instead of calling it, so the test decides when the plot closes
    /// and can close it twice.
    /// </summary>
    private sealed class ManualPlots : IPlotDisplay
    {
        public readonly List<(int Id, Action Closed)> Shown = new();

        public void Show(int plotId, Action closed) => Shown.Add((plotId, closed));
    }

    [Fact]
    public void A_plot_step_ends_when_its_display_closes_or_after_the_text_overlay()
    {
        var plot = Mode<PlotMode>(1);
        var after = Mode<CountDownMode>(2);
        var plots = new ManualPlots();
        Mgr.PlotDisplay = plots;
        Start();
        Assert.True(plot.Node.ActiveSelf);
        // No plot id was set on this mode, and the display is still asked, with -1.
        Assert.Equal(-1, plots.Shown.Single().Id);
        plots.Shown[0].Closed();
        // The second closing comes after the mode has ended and must not end the mode that
        // follows: the list below stops at "begin:2".
        plots.Shown[0].Closed();
        Assert.Equal(["begin:1", "end:1", "begin:2"], Hud.Where(h => h.StartsWith("begin:") || h.StartsWith("end:")));

        // Without a display the plot shows as text and closes by itself.
        var own = new TaskModeMgr();
        var map = new Node("map2", Host);
        var node = new Node("TaskNode", Host);
        node.SetParent(map);
        var lone = new Node("plot", Host);
        lone.SetParent(node);
        var text = lone.AddComponent<PlotMode>();
        text.m_NewPlotId = 44;
        own.Init(map, Hero, null);
        Assert.False(lone.ActiveSelf);
        own.BeginTaskImp(0, false);
        Assert.Contains("plot:44", Hud);
        // The limit of 30 ticks, 3 s, keeps a plot that does not close from looping forever; the
        // state check after it then fails.
        for (var i = 0; i < 30 && text.GetCurTaskState() == BaseTaskMode.TaskState.Begin; i++) text.Tick(0.1f);
        Assert.Equal(BaseTaskMode.TaskState.Ended, text.GetCurTaskState());
    }
}
