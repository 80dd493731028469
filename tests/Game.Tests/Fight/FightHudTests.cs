/*
 * Exercises the fight HUD built from the UIFight template, and apart from it the static arithmetic
 * for the arrow's place and the boss percentage. Tests that need a window start from Hud(), then
 * call the HUD's methods or broadcast messages and read back node states, texts and fill amounts.
 * Time is moved by hand, through Ui.RunFrame or the deltas given to TickClock, so the number of
 * frames and the gaps between calls are part of what is checked.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Ui;
using Vossa;
using Vossa.PlayerData;

namespace Game.Tests.Fight;

/// <summary>The fight HUD made from its shipped template: bars, clock, arrow, icons, boss bar.</summary>
public sealed class FightHudTests : UiBed
{
    /// <summary>
    /// The template must be instantiated before getInst is asked, since the test expects the new
    /// window's HUD there. A failed load reports the logged errors as the assertion message, and
    /// the joystick has to sit under the node named by HudName.
    /// </summary>
    private FightUI Hud()
    {
        var template = Ui.Resources.LoadTemplate(ScriptWindows.Folder + "UIFight");
        Assert.True(template != null, string.Join("\n", Lines(LogType.Error)));
        var window = template!.Instantiate();
        Assert.NotNull(window.FindDeep(Platformer2DUserControl.HudName)?.FindDeep("joystick")?.GetComponent<Joystick>());
        var hud = FightUI.getInst();
        Assert.NotNull(hud);
        return hud!;
    }

    /// <summary>
    /// The corners of a square 20 units wide around the origin, so positions along its edges can be
    /// worked out by hand.
    /// </summary>
    private static readonly Vector3 TR = new(10, 10, 0), BR = new(10, -10, 0), LT = new(-10, 10, 0), LB = new(-10, -10, 0);

    /// <summary>
    /// The expected turn is the angle plus 45, wrapped at 360. The position runs down the right
    /// edge over the first 180 degrees of turn and up the left edge over the rest: angle 0 gives
    /// turn 45, a quarter of the way from 10 down to -10, so y is 5.
    /// </summary>
    [Theory]
    [InlineData(315f, true, 0f, 10f, 10f)]     // top right corner
    [InlineData(45f, true, 90f, 10f, 0f)]      // halfway down the right edge
    [InlineData(135f, true, 180f, -10f, -10f)] // bottom left corner of the left edge
    [InlineData(225f, true, 270f, -10f, 0f)]   // halfway up the left edge
    [InlineData(0f, true, 45f, 10f, 5f)]
    [InlineData(-100f, false, 0f, 0f, 0f)]     // no objective: hidden
    public void The_arrow_slides_round_the_screen_edges_by_its_bearing(float angle, bool shown, float a, float x, float y)
    {
        var (s, turn, at) = FightUI.ArrowPlace(angle, TR, BR, LT, LB);
        Assert.Equal(shown, s);
        if (!shown) return;
        Assert.Equal(a, turn, 3);
        Assert.Equal(x, at.X, 3);
        Assert.Equal(y, at.Y, 3);
    }

    /// <summary>
    /// With a view yaw the turn is the bearing minus the yaw, wrapped into 0 to 360, without the 45
    /// degrees of the other overload: 10 - 350 is -340, which becomes 20.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]       // straight ahead of a view along +z: up
    [InlineData(90f, 0f, 90f)]     // +x through that view: right
    [InlineData(90f, 90f, 0f)]     // +x through a view turned to +x: up
    [InlineData(0f, 90f, 270f)]    // +z through it: left
    [InlineData(10f, 350f, 20f)]
    public void The_arrow_turns_with_the_view_so_it_points_where_the_stick_walks(float bearing, float viewYaw, float a)
    {
        var (shown, turn, _) = FightUI.ArrowPlace(bearing, viewYaw, TR, BR, LT, LB);
        Assert.True(shown);
        Assert.Equal(a, turn, 3);
        // The stick pushed the arrow's way walks the bearing.
        var view = viewYaw * MathF.PI / 180f;
        // The view's forward and right directions on the ground, into which the turn is split as a
        // stick push would be. For bearing 0 and yaw 90, forward is +x, right is -z and the turn
        // is 270, so the walk comes out as +z, the bearing asked for.
        var up = new Vector3(MathF.Sin(view), 0, MathF.Cos(view));
        var right = new Vector3(up.Z, 0, -up.X);
        var rad = turn * MathF.PI / 180f;
        var walk = right * MathF.Sin(rad) + up * MathF.Cos(rad);
        var want = new Vector3(MathF.Sin(bearing * MathF.PI / 180f), 0, MathF.Cos(bearing * MathF.PI / 180f));
        Assert.True(Vector3.Distance(want, walk) < 1e-3f);
    }

    [Fact]
    public void The_hud_binds_once_shows_hit_points_and_hides_its_halves_for_three_ticks()
    {
        var opened = new List<object?>();
        var hud = Hud();
        Assert.True(hud.inited);
        Assert.False(hud.m_btn_debug!.Node.ActiveSelf);   // no developer switch here
        Assert.False(hud.m_StaticNode!.ActiveSelf);
        // The static half was hidden right after creation; this checks that both halves are back
        // once four frames have run, not on which frame they return.
        for (int i = 0; i < 4; i++) Ui.RunFrame(0.1f);
        Assert.True(hud.m_StaticNode.ActiveSelf);
        Assert.True(hud.m_DynamicNode!.ActiveSelf);

        // The bar keeps the fraction, 50.7 / 200 = 0.2535, while the label cuts the hit points
        // down to a whole 50.
        hud.MainRoleHpChange(50.7f, 200f);
        Assert.Equal(0.2535f, hud.prog_blood!.FillAmount, 4);
        Assert.Equal("50/200", hud.blood!.Value);
        hud.MainRoleHpChange(3f, 0f);          // no maximum counts as 1: a full bar, never a division by zero
        Assert.Equal(1f, hud.prog_blood.FillAmount);

        // A negative share hides the progress bar, and the next share of 0 or more has to bring it
        // back.
        hud.FightProgress(-1f);
        Assert.False(hud.prog_gm!.Node.ActiveSelf);
        hud.FightProgress(0.3f);
        Assert.True(hud.prog_gm.Node.ActiveSelf);
        Assert.Equal(0.3f, hud.prog_gm.FillAmount, 4);
    }

    [Fact]
    public void The_artifact_processor_fills_the_huds_exploration_bar_and_shows_its_label_at_the_top()
    {
        var hud = Hud();
        // The bar is driven through the interface but read on the HUD itself, which shows that
        // both are the same object.
        IExploreBar bar = hud;
        Assert.True(bar.Exists);
        bar.SetExploreFraction(0.25f);
        Assert.Equal(0.25f, hud.prog_tanxan!.FillAmount, 4);
        bar.ShowExploreText(true);
        Assert.True(hud.explore_text!.ActiveSelf);
        bar.ShowExploreText(false);
        Assert.False(hud.explore_text.ActiveSelf);
        // Outside a fight the developer info is left as it is.
        hud.debug_text!.Value = "before";
        hud.RefreshDebugInfo();
        Assert.Equal("before", hud.debug_text.Value);
    }

    [Fact]
    public void The_clock_broadcasts_each_new_game_second_once()
    {
        var hud = Hud();
        var heard = new List<int>();
        Global.gApp.gMsgDispatcher!.AddListener<int>(MsgIds.TimeCoolDown, heard.Add);
        hud.m_CurTime = 0f;
        // A previous second far below zero makes second 0 count as new, so the first tick is heard
        // even with a delta of 0.
        hud.m_PreTime = -10000;
        // The running times are 0, 0.4, 0.8, 0.8, 1.2, 3.7 and 3.7. Only a change of the whole
        // second is sent, and a long step sends just the second it lands on, so 2 is never heard.
        foreach (var dt in new[] { 0f, 0.4f, 0.4f, 0f, 0.4f, 2.5f, 0f }) hud.TickClock(dt);
        Assert.Equal(new[] { 0, 1, 3 }, heard);
    }

    [Fact]
    public void Task_icons_are_made_per_known_kind_and_lit_only_when_stored()
    {
        var hud = Hud();
        hud.CreateTaskIcon(1, FightTaskUiType.KillApointMonster);
        hud.CreateTaskIcon(2, FightTaskUiType.ArrivePoint);
        hud.CreateTaskIcon(3, FightTaskUiType.CountDownGuardCrystalMode); // no strip icon for this kind
        // The third call must leave no trace: neither a key in the dictionary nor a change to the
        // last index, which stays at 2.
        Assert.Equal(new[] { 1, 2 }, hud.m_TaskIconImages.Keys.Order());
        Assert.Equal(new Vector2(240, 50), RectTransform.Of(hud.m_TaskIconNode!).SizeDelta);
        Assert.Equal(2, hud.m_LastTaskIconIndex);
        var second = hud.m_TaskIconImages[2];
        Assert.Equal(FightUI.m_TaskIconGrayColor, second.Color);

        // The strip is shown by hand first, so that the call with -1001 has something to hide.
        hud.m_TaskIconNode!.SetActive(true);
        hud.TaskIconLight(-1001, FightTaskUiType.ArrivePoint);   // a task beginning only hides the strip
        Assert.False(hud.m_TaskIconNode.ActiveSelf);
        Assert.Equal(FightUI.m_TaskIconGrayColor, second.Color);
        hud.TaskIconLight(2, FightTaskUiType.ArrivePoint);
        Assert.Equal(FightUI.m_TaskIconLightColor, second.Color);
        // Lighting an icon also colours the arrow child beneath it.
        Assert.Equal(FightUI.m_TaskIconLightColor, second.Node.Find(FightUI.m_ArrowName)!.GetComponent<Image>()!.Color);
        // Icon 1 exists, but the Empty kind must not light it, so a known index alone is not
        // enough.
        hud.TaskIconLight(1, FightTaskUiType.Empty);
        Assert.Equal(FightUI.m_TaskIconGrayColor, hud.m_TaskIconImages[1].Color);
    }

    [Fact]
    public void The_typed_arrow_shows_exactly_its_kinds_icon()
    {
        // The two looks exclude each other: Empty uses the plain background and m_Distance, a real
        // kind uses the point background and m_DistancePoint. An angle of -100 hides the node that
        // holds the arrow.
        var hud = Hud();
        hud.PointArrowAngleChange(-100f, "", FightTaskUiType.Empty);
        Assert.False(hud.m_ArrorNode!.ActiveSelf);
        hud.PointArrowAngleChange(315f, "12m", FightTaskUiType.Empty);
        Assert.True(hud.m_ArrowBg!.ActiveSelf);
        Assert.False(hud.m_ArrowPointBg!.ActiveSelf);
        Assert.Equal("12m", hud.m_Distance!.Value);
        hud.PointArrowAngleChange(90f, "7m", FightTaskUiType.ActiveTurret);
        Assert.False(hud.m_ArrowBg.ActiveSelf);
        Assert.Equal("7m", hud.m_DistancePoint!.Value);
        // The order here matches the expected flags below; the third entry, m_battery, belongs to
        // ActiveTurret.
        var icons = new[] { hud.m_monster, hud.m_capture, hud.m_battery, hud.m_property, hud.m_copter, hud.m_portal };
        Assert.Equal(new[] { false, false, true, false, false, false }, icons.Select(n => n!.ActiveSelf));
    }

    [Fact]
    public void The_arrow_sits_on_the_screen_edge_its_way_not_over_the_hero()
    {
        var hud = Hud();
        // A frame runs before the first placement, and the angle is sent again after another, so
        // the final position is worked out on a window that has already been laid out.
        Ui.RunFrame(0.1f);
        hud.PointArrowAngleChange(90f, "9m", FightTaskUiType.Portal);   // +x: the right edge, whatever the view here
        Ui.RunFrame(0.1f);
        hud.PointArrowAngleChange(90f, "9m", FightTaskUiType.Portal);
        Ui.RunFrame(0.1f);   // the layout places it
        var box = RectTransform.Of(hud.m_ArrowPointBg!).WorldBounds;
        Assert.True(box.X > 1000f, $"the marker is not on the right edge: {box.X},{box.Y} to {box.XMax},{box.YMax}");
    }

    [Fact]
    public void The_arrow_message_as_the_modes_send_it_reaches_the_hud()
    {
        var hud = Hud();
        var msg = GameContext.Current.Find<MsgDispatcher>() ?? GameContext.Current.Get<MsgDispatcher>();
        // The HUD must subscribe before the broadcast, or the message would find no listener. The
        // three arguments have the types and order that PointArrowAngleChange takes.
        hud.RegisterListenersHP();
        msg.Broadcast(TaskModeMsgs.PointArrowAngle, 90f, "7m", FightTaskUiType.ActiveTurret);
        Assert.True(hud.m_battery!.ActiveSelf);
        Assert.Equal("7m", hud.m_DistancePoint!.Value);
        msg.Broadcast(TaskModeMsgs.PointArrowAngle, -100f, "", FightTaskUiType.Empty);
        Assert.False(hud.m_ArrorNode!.ActiveSelf);
    }

    [Fact]
    public void A_temporary_weapon_icon_is_made_filled_and_removed_by_its_share()
    {
        var hud = Hud();
        hud.BrushTempWeapon(1, 5, 5, 0f);           // a zero share for an unknown key makes nothing
        Assert.Empty(hud.xlist);
        hud.BrushTempWeapon(1, 5, 5, 1f);
        hud.BrushTempWeapon(1, 6, 6, 1f);
        var icon = hud.xlist[5];
        Assert.Same(hud.ts_countnode, icon.Node.Parent);
        hud.BrushTempWeapon(1, 5, 5, 0.4f);
        Assert.Equal(0.4f, icon.m_Timepro!.FillAmount, 4);
        // A zero share drops the entry from xlist at once, while the node is checked only after a
        // frame has run. Weapon 6 stays behind, so ClearTempWeapon has something to remove.
        hud.BrushTempWeapon(1, 5, 5, 0f);
        Assert.False(hud.xlist.ContainsKey(5));
        Ui.RunFrame(0.02f);
        Assert.True(EngineObject.Gone(icon.Node));
        hud.ClearTempWeapon();
        Assert.Empty(hud.xlist);
    }

    /// <summary>
    /// Rounding up keeps a sliver of health from reading as 0: a share of 0.001 is 0.1 percent and
    /// shows as 1.
    /// </summary>
    [Theory]
    [InlineData(0.456f, 46)]
    [InlineData(0.57f, 57)]
    [InlineData(0.001f, 1)]
    [InlineData(0f, 0)]
    [InlineData(1f, 100)]
    public void The_boss_share_is_rounded_up_to_a_whole_percent(float p, int percent) =>
        Assert.Equal(percent, FightUI.BossPercent(p));

    [Fact]
    public void The_challenge_boss_bar_shrinks_and_hides_the_strip()
    {
        var hud = Hud();
        hud.ChallengeBossHpProgress(0.456f);
        Assert.Contains("46", hud.m_wavetxt!.Value);
        Assert.True(hud.m_ChallengeBoss_Progress_bg!.ActiveSelf);
        Assert.False(hud.m_TaskIconNode!.ActiveSelf);
        // The right edge is pulled in by the missing share of a 550 unit width: (0.456 - 1) * 550
        // is -299.2.
        Assert.Equal((0.456f - 1f) * 550f, hud.m_BossHpContent!.OffsetMax.X, 2);
        hud.ChallengeBossHpProgress(-1f);
        Assert.False(hud.m_ChallengeBoss_Progress_bg.ActiveSelf);
    }

    [Fact]
    public void Three_quick_head_taps_toggle_the_info_text_and_slow_ones_do_not()
    {
        var hud = Hud();
        var info = hud.debug_text!.Node;
        Assert.False(info.ActiveSelf);
        void Tap(double after)
        {
            // The frame runs before the click, so the argument is the gap since the previous tap.
            Ui.RunFrame((float)after);
            hud.OnHeadClick();
        }
        Tap(1); Tap(0.2); Tap(0.2);
        Assert.True(info.ActiveSelf);
        // Counted from the first tap of this group, the second comes at 0.4 s and the third at 0.8
        // s.
        Tap(1); Tap(0.4); Tap(0.4);      // the third falls after the window: a new count of 1
        Assert.True(info.ActiveSelf);
        // These are taps 2 and 3 after the count of 1 left above, so two are enough to turn the
        // text off again.
        Tap(0.1); Tap(0.1);
        Assert.False(info.ActiveSelf);
    }
}
