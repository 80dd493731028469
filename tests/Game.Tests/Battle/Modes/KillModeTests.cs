/*
 * Tests the modes won by killing, either by finishing listed waves or by killing listed kinds,
 * together with their tips, progress and drop schedules. The helpers broadcast deaths and wave
 * ends as the battle would, and ModeBed records what is shown, read back through Of. Refreshes
 * triggered by deaths are gathered until LateStep, so a test that wants to see a step in between
 * has to call it.
 */
using Vossa;

namespace Game.Tests.Battle.Modes;

public sealed class KillModeTests : ModeBed
{
    /// <summary>
    /// Tip 10 swaps its arguments: the mode passes the wanted count first and the kills second, so
    /// "{1}/{0}" reads 1/3 after one of three.
    /// </summary>
    public KillModeTests()
    {
        global::Config.Tips.m_dicValues[10] = new global::Config.Tips { id = 10, en = "{1}/{0}" };
        global::Config.Tips.m_dicValues[11] = new global::Config.Tips { id = 11, en = "All dead" };
        global::Config.Tips.m_dicValues[12] = new global::Config.Tips { id = 12, en = "Progress {0}" };
        global::Config.Tips.m_dicValues[20] = new global::Config.Tips { id = 20, en = "Kill {0}" };
    }

    private void Dead(int kind) => Msg.Broadcast(MonsterMsgs.MonsterDead, 1, kind, null);

    private void WaveEnded(int wave) => Msg.Broadcast(MsgIds.WaveEnded, 1, wave);

    [Fact]
    public void Finishing_the_listed_waves_ends_the_mode_with_a_duplicate_counted_twice()
    {
        var mode = Mode<KillMonstersMode>(1);
        // Wave 7 is listed twice and so needs two wave ends. Wave 9 is not listed and changes
        // nothing.
        mode.m_Waves = [7, 7, 8];
        mode.m_TargetTipsId = [12];
        Start();
        WaveEnded(9);
        WaveEnded(7);
        Assert.Equal(BaseTaskMode.TaskState.Begin, mode.GetCurTaskState());
        WaveEnded(7);
        WaveEnded(8);
        Assert.Equal(BaseTaskMode.TaskState.Ended, mode.GetCurTaskState());
        Assert.False(mode.Node.ActiveSelf);
        // No LateStep runs between the wave ends, so the steps in between are not shown, only the
        // start and the finish.
        Assert.Equal(["top:Progress 0%!", "top:Progress 100%"], Of("top"));
        Assert.Equal(["progress:0", "progress:1", "progress:-1"], Of("progress"));
    }

    [Fact]
    public void Waves_ended_before_the_begin_complete_the_mode_as_it_begins()
    {
        // This mode comes first and keeps the kill mode waiting. Wave 3 ends meanwhile and is
        // remembered, so ending this one begins and completes the other at once.
        var first = Mode<CountDownMode>(1);
        var kill = Mode<KillMonstersMode>(2);
        kill.m_Waves = [3];
        kill.m_PlotTipsId = [20];
        kill.m_ContinuePlotTipsId = [5];
        Start();
        WaveEnded(3);
        Assert.Equal(BaseTaskMode.TaskState.Wait, kill.GetCurTaskState());
        first.EndTask();
        Assert.Equal(BaseTaskMode.TaskState.Ended, kill.GetCurTaskState());
        // It stays visible and its continue tips are not scheduled.
        Assert.True(kill.Node.ActiveSelf);
        Assert.Equal(["plot:20"], Of("plot"));
    }

    [Fact]
    public void Many_deaths_in_one_frame_refresh_once()
    {
        var mode = Mode<KillMonstersMode>(1);
        mode.m_Waves = [1];
        Start();
        // Starting may refresh already, so the count is taken relative to this point. The second
        // LateStep proves that a refresh clears the request.
        var before = mode.Refreshes;
        for (var i = 0; i < 10; i++) Dead(4);
        mode.LateStep();
        mode.LateStep();
        Assert.Equal(before + 1, mode.Refreshes);
    }

    /// <summary>
    /// With 3, the kinds 5, 6, 5 each count and kind 9 does not. With 0 or -2 the goal is met at
    /// the start, so the later deaths add no line.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { "top:0/3!", "top:1/3", "top:2/3", "top:3/3", "top:All dead" })]
    [InlineData(0, new[] { "top:0/0!", "top:All dead" })]
    [InlineData(-2, new[] { "top:0/-2!", "top:All dead" })]
    public void Appointed_kills_count_listed_kinds_and_end_at_zero_or_below(int count, string[] tops)
    {
        var mode = Mode<KillAppointMonsterMode>(1);
        mode.m_MonsterIds = [5, 6];
        mode.m_KillCount = count;
        mode.m_TargetTipsId = [10, 11];
        mode.m_PlotTipsId = [20, 21];
        Start();
        Dead(9);
        for (var i = 0; i < 3; i++) Dead(i % 2 == 0 ? 5 : 6);
        Assert.Equal(tops, Of("top"));
        Assert.Equal(BaseTaskMode.TaskState.Ended, mode.GetCurTaskState());
        Assert.Equal($"plot:Kill {count}", Of("plot")[0]);
        Assert.Equal("plot:21", Of("plot")[1]);
        Assert.False(mode.Node.ActiveSelf);
    }

    [Fact]
    public void Drop_schedules_lie_in_their_bounds_in_ascending_order()
    {
        var mode = Mode<KillMonstersMode>(1);
        mode.SetWpnChipDropCount(77, 6);
        mode.SetGarbagePropCount(4);
        Assert.Equal(77, mode.m_WpnChipDropId);
        Assert.Equal(6, mode.m_WpnChipDropProgress.Count);
        Assert.All(mode.m_WpnChipDropProgress, p => Assert.InRange(p, 0.01f, 0.8f));
        Assert.All(mode.m_GarbageDropProgress, p => Assert.InRange(p, 0.01f, 0.03f));
        // Comparing the list with its sorted copy proves the order, with equal points allowed.
        Assert.Equal(mode.m_WpnChipDropProgress.Order(), mode.m_WpnChipDropProgress);
    }

    [Fact]
    public void Continue_tips_follow_three_seconds_of_game_time_apart()
    {
        var mode = Mode<KillMonstersMode>(1);
        mode.m_Waves = [1];
        mode.m_ContinuePlotTipsId = [5, 6];
        Start();
        var seen = new List<(int Frame, string Tip)>();
        // 70 frames of 0.1 s make 7 s: room for tips at 3 s and 6 s, and a further second in which
        // a stray third would show.
        for (var frame = 1; frame <= 70; frame++)
        {
            var before = Of("plot").Count;
            Host.RunFrame(0.1f);
            if (Of("plot").Count > before) seen.Add((frame, Of("plot")[^1]));
        }
        // Frames are rounded down to tens, so a tip in frame 31 counts as 30. This absorbs the
        // small error of adding up 0.1f.
        Assert.Equal([(30, "plot:5"), (60, "plot:6")], seen.Select(s => (s.Frame / 10 * 10, s.Tip)));
    }

    [Fact]
    public void Reached_schedule_points_are_used_up_and_ask_the_drop_module_for_their_drops_at_the_hero()
    {
        var module = new DropModule();
        ManagerBase.mb.Add("DropModule", module);
        module._OnUpdate(0);
        var drop = (processor_drop)module.GetProcessorbase("drop")!;
        // The position comes back in the recorded drops: id 77 here is written as "77,2,0,-1.5".
        Hero.Position = new System.Numerics.Vector3(2, 0, -1.5f);
        var mode = Mode<KillMonstersMode>(1);
        mode.m_Waves = [1, 2, 3, 4];
        Start();
        (mode.m_WpnChipDropId, mode.m_WpnChipDropProgress) = (77, [0.2f, 0.3f, 0.9f]);
        (mode.m_SourceDropId, mode.m_CampSourceDropProgress) = (0, [0.1f]);
        (mode.m_CampDropInfo, mode.m_WpnStepChipDropProgress) = ([55, 2], [0.6f]);
        mode.m_GarbageDropProgress = [0.02f];

        // With four waves each end adds 0.25. The first passes 0.2, the second 0.3, the third 0.6
        // from the step-up list, whose id 55 comes from m_CampDropInfo, and the fourth 0.9.
        var seen = new List<string>();
        foreach (var wave in new[] { 1, 2, 3, 4 })
        {
            // The wave's last monster dies, then its wave ends; the refresh comes late in the frame.
            Msg.Broadcast(MonsterMsgs.MonsterDead, wave, 9, null);
            Msg.Broadcast(MsgIds.WaveEnded, wave, wave);
            mode.LateStep();
            seen.Add(string.Join(" ", drop.xml));
            // Emptied after each wave so that every entry in seen holds only the drops of its own
            // wave.
            drop.xml.Clear();
        }
        // A quarter: the first chip; a half: the second; three quarters: the step-up chip; all: the last chip.
        Assert.Equal(["77,2,0,-1.5", "77,2,0,-1.5", "55,2,0,-1.5", "77,2,0,-1.5"], seen);
        // Both points, 0.1 and 0.02, lie below the first quarter and are used up, though neither
        // left an entry in the recorded drops.
        Assert.Empty(mode.m_CampSourceDropProgress);
        Assert.Empty(mode.m_GarbageDropProgress);
    }
}
