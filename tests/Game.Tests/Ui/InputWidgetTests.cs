/*
 * Feeds simulated pointer events and frames to interactive UI components and checks the state,
 * callbacks, tips or log lines they produce. A test builds its nodes with Box or Holder, attaches
 * the component and runs a frame before the first input. Pointer calls then act at once, while
 * frames supply the time that animations and holds need. InputSliderPair wires the linked slider
 * and field, and Close compares scales with a tolerance.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;

namespace Game.Tests.Ui;

public class InputWidgetTests : WidgetBed
{
    /// <summary>
    /// Tests slide the pointer here to leave a node, so no box they use may cover this point.
    /// </summary>
    private static readonly Vector2 Outside = new(20, 20);

    /// <summary>
    /// The node starts at scale (2, 2, 1) so that a factor can be told from a fixed size: 2 × 0.87
    /// = 1.74 and 1 × 0.87 = 0.87. Springing back must likewise restore the starting scale, not (1,
    /// 1, 1).
    /// </summary>
    [Fact]
    public void A_pressed_button_shrinks_springs_back_when_the_pointer_slides_off_and_stays_on_release()
    {
        var node = Box("btn", new Vector2(200, 80));
        node.LocalScale = new Vector3(2, 2, 1);
        var ctrl = node.AddComponent<ButtonCtrl>();
        Frames(1);
        Pointer.MovePointer(Centre(node));
        Pointer.SendPointerDown(Centre(node));
        Frames(10);
        Assert.Equal(new Vector3(1.74f, 1.74f, 0.87f), node.LocalScale, Close);

        // The button is still down here. bEnter drops without a frame being run, whereas the scale
        // needs frames to return.
        Pointer.MovePointer(Outside);
        Assert.False(ctrl.bEnter);
        Frames(20);
        Assert.Equal(new Vector3(2, 2, 1), node.LocalScale, Close);

        // The release comes after the scale has already recovered, so it must clear bDown without
        // moving the scale again.
        Pointer.SendPointerUp(Outside);
        Frames(10);
        Assert.False(ctrl.bDown);
        Assert.Equal(new Vector3(2, 2, 1), node.LocalScale, Close);
    }

    /// <summary>
    /// Each entry of held is the length of one frame between press and release. The second case
    /// adds up to 0.3 s and still clicks. In the third, frame one ends at 0.25 s, below that limit,
    /// and frames two to four each fire the press action: 3 presses, and the release adds no click.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f, 0.1f }, false, 1, 0)] // a tap of 0.2 s
    [InlineData(new[] { 0.15f, 0.15f }, false, 1, 0)] // held exactly the press time: no press yet, so a click
    [InlineData(new[] { 0.25f, 0.25f, 0.25f, 0.25f }, false, 0, 3)] // long press at 0.5 s, then a repeat each frame
    [InlineData(new[] { 0.1f, 0.1f }, true, 0, 0)] // sliding off cancels the tap
    public void A_held_button_clicks_on_a_tap_and_repeats_its_press_action_on_a_hold(float[] held, bool leave, int clicks, int presses)
    {
        var node = Box("btn", new Vector2(200, 80));
        var pressed = node.AddComponent<OnButtonPressed>();
        int clicked = 0, pressedTimes = 0;
        pressed.m_ClickAction = () => clicked++;
        pressed.m_PressAction = () => pressedTimes++;
        Frames(1);
        Pointer.MovePointer(Centre(node));
        Pointer.SendPointerDown(Centre(node));
        foreach (var dt in held) Host.RunFrame(dt);
        // No frame runs between leaving and releasing, so the leave itself has to cancel the
        // click.
        if (leave) Pointer.MovePointer(Outside);
        Pointer.SendPointerUp(leave ? Outside : Centre(node));

        Assert.Equal((clicks, presses), (clicked, pressedTimes));
        // Both flags must be down after every ending, including the one where the pointer slid
        // off.
        Assert.False(pressed.m_IsDown || pressed.m_IsPress);
    }

    [Fact]
    public void A_number_field_and_its_slider_follow_each_other_and_out_of_range_numbers_show_a_tip()
    {
        var (slider, input) = InputSliderPair(maxValue: 100, value: 10);
        Assert.Equal("10", input.Text);

        // 150 is above the maximum of 100, so the slider keeps 10 and one tip appears.
        input.Text = "150";
        Assert.Equal(10, slider.Value);
        Assert.Equal(new[] { "超过范围" }, Tips);

        input.Text = "42";
        Assert.Equal(42, slider.Value);
        Assert.Equal("42", input.Text);
        // Text that is no number leaves the slider at 42 and is not treated as out of range: the
        // closing check still finds a single tip.
        input.Text = "forty";
        Assert.Equal(42, slider.Value);

        slider.Value = 7.5f;
        Assert.Equal("7.5", input.Text);
        Assert.Single(Tips);
    }

    [Fact]
    public void A_double_click_reports_click_counts_one_then_two()
    {
        var node = Box("item", new Vector2(100, 100));
        var counts = new List<int>();
        node.AddComponent<ItemHandel>().onclick = counts.Add;
        Frames(1);
        // Both clicks fall in the same frame. The callback runs for each with the running count,
        // so a handler for double clicks also sees the 1 that comes first.
        Pointer.Click(Centre(node));
        Pointer.Click(Centre(node));

        Assert.Equal(new[] { 1, 2 }, counts);
    }

    [Fact]
    public void A_drag_reaches_the_three_drag_actions_in_order()
    {
        var node = Box("model", new Vector2(400, 300));
        var seen = new List<string>();
        node.AddComponent<UIDrag>().Init(_ => seen.Add("begin"), e => seen.Add("drag " + e.Delta.X), _ => seen.Add("end"));
        Frames(1);
        var start = Centre(node);
        Pointer.MovePointer(start);
        Pointer.SendPointerDown(start);
        // This first move is long enough to start the drag and also delivers its own 30 units.
        // Delta is measured from the previous move, so the next one reports 50 − 30 = 20.
        Pointer.MovePointer(start + new Vector2(30, 0));
        Pointer.MovePointer(start + new Vector2(50, 0));
        Pointer.SendPointerUp(start + new Vector2(50, 0));

        Assert.Equal("begin", seen[0]);
        Assert.Equal(new[] { "drag 30", "drag 20" }, seen.Skip(1).Take(2));
        Assert.Equal("end", seen[^1]);
    }

    [Fact]
    public void Code_callbacks_run_after_the_event_triggers_own_entries()
    {
        var node = Box("label", new Vector2(100, 40));
        var seen = new List<string>();
        var manager = UIEventManager.Get(node);
        // A second Get must return the manager already on the node, or callbacks would be spread
        // over two components.
        Assert.Same(manager, UIEventManager.Get(node));
        manager.Add(EventTriggerType.PointerClick, _ => seen.Add("entry"));
        manager.OnClickCallBack = _ => seen.Add("click");
        manager.OnPointerEnterCallBack = _ => seen.Add("enter");
        manager.OnPointerLeaveCallBack = _ => seen.Add("leave");
        Frames(1);
        Pointer.MovePointer(Centre(node));
        Pointer.Click(Centre(node));
        Pointer.MovePointer(Outside);

        Assert.Equal(new[] { "enter", "entry", "click", "leave" }, seen);
    }

    [Fact]
    public void The_double_and_long_click_button_logs_each_gesture()
    {
        var holder = Holder();
        var twice = Box("double", new Vector2(100, 60), new Vector2(-200, 0), holder).AddComponent<DoubleClickButton>();
        var hold = Box("long", new Vector2(100, 60), new Vector2(200, 0), holder).AddComponent<LongClickButton>();
        var both = holder.AddComponent<DoubleLongClickButton>();
        // Both buttons are assigned before the holder is activated, so the component has them when
        // it wakes.
        both.doubleClickButton = twice;
        both.longClickButton = hold;
        holder.SetActive(true);
        Frames(1);

        Pointer.Click(Centre(twice.Node));
        Pointer.Click(Centre(twice.Node));
        Pointer.MovePointer(Centre(hold.Node));
        Pointer.SendPointerDown(Centre(hold.Node));
        // The hold lasts well beyond the long-click time, yet a single line may be logged: the
        // gesture must not repeat while the button stays down.
        Frames(100);
        Pointer.SendPointerUp(Centre(hold.Node));

        var lines = Lines(LogType.Log);
        Assert.Single(lines, l => l.EndsWith(" -- Double click button", StringComparison.Ordinal));
        Assert.Single(lines, l => l.EndsWith(" -- Long click button", StringComparison.Ordinal));
    }

    /// <summary>
    /// Returns a slider and field already linked and run for one frame. The value is set before the
    /// holder is activated, so the field's first text comes from the pair's start-up and not from a
    /// later slider change.
    /// </summary>
    private (Slider, InputField) InputSliderPair(float maxValue, float value)
    {
        var holder = Holder();
        var slider = Box("slider", new Vector2(300, 20), default, holder).AddComponent<Slider>();
        slider.MaxValue = maxValue;
        slider.Value = value;
        var input = Box("input", new Vector2(120, 40), new Vector2(0, 60), holder).AddComponent<InputField>();
        var pair = holder.AddComponent<InputSlider>();
        pair.slider = slider;
        pair.input = input;
        holder.SetActive(true);
        Frames(1);
        return (slider, input);
    }

    /// <summary>
    /// Vectors less than 0.001 apart count as equal. The hash is constant because values that
    /// compare equal must share a hash, and nearby vectors would otherwise get different ones.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Close = EqualityComparer<Vector3>.Create(
        (a, b) => Vector3.Distance(a, b) < 1e-3f, v => 0);
}
