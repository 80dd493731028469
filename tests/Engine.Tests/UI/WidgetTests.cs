/*
 * Checks the UI widgets by building a small canvas in a fresh UiBed, sending input, and reading
 * back listener calls and widget state. Input takes one of two routes: pointer calls on bed.Events
 * can run listeners at once, while keys and mouse state put into bed.Input reach the widgets when
 * bed.Frame runs. Hold and double-click timing is given as a frame count times a step in seconds.
 * The expected numbers follow from the layout, where a box with no offset is centred on Centre and
 * y grows upwards.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// The point that box offsets are measured from: a box placed at offset (100, 0) is hit at
    /// (500, 300).
    /// </summary>
    private static readonly Vector2 Centre = new(400, 300);

    /// <summary>
    /// Puts the Button on the node of its Image, which covers x 340 to 460 and y 280 to 320. The
    /// image is handed out for the test that reads the tint the button gives it.
    /// </summary>
    private static Button MakeButton(UiBed bed, out Image image)
    {
        var canvas = bed.Canvas();
        image = UiBed.Box(canvas, "Button", new Vector2(120, 40));
        return image.Node.AddComponent<Button>();
    }

    [Fact]
    public void A_simulated_click_runs_the_listeners_once_and_a_release_elsewhere_does_not()
    {
        using var bed = new UiBed();
        var button = MakeButton(bed, out _);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        bed.Frame();

        bed.Events.Click(Centre);
        Assert.Equal(1, clicks);

        // The press lands on the button but the release at (10, 10) is outside its rectangle, so
        // the pair adds no click.
        bed.Events.SendPointerDown(Centre);
        bed.Events.SendPointerUp(new Vector2(10, 10));
        Assert.Equal(1, clicks);

        button.Interactable = false;
        bed.Events.Click(Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_mouse_in_InputState_clicks_through_the_frame()
    {
        using var bed = new UiBed();
        var button = MakeButton(bed, out _);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        bed.Input.SetMousePosition(Centre);
        bed.Frame();
        // Press and release each get their own BeginFrame and Frame, so one frame sees the mouse
        // button down and a later one sees it up. Setting both before a single Frame would leave
        // no press to observe.
        bed.Input.BeginFrame();
        bed.Input.SetMouseButton(0, true);
        bed.Frame();
        Assert.True(button.IsPointerDown);
        bed.Input.BeginFrame();
        bed.Input.SetMouseButton(0, false);
        bed.Frame();
        Assert.Equal(1, clicks);
        Assert.False(button.IsPointerDown);
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_disables_its_buttons()
    {
        using var bed = new UiBed();
        var button = MakeButton(bed, out var image);
        // The group goes on the canvas node, the button's parent, and the button's own
        // Interactable is left alone, so the block has to come down from the ancestor.
        var group = button.Node.Parent!.AddComponent<CanvasGroup>();
        group.Interactable = false;
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // This click is sent before any frame has run, so the group must already hold it back; the
        // frame after it is there for the tint.
        bed.Events.Click(Centre);
        bed.Frame();
        Assert.Equal(0, clicks);
        Assert.Equal(button.DisabledColor, image.TransitionTint);
    }

    public sealed class Panel : Component
    {
        /// <summary>
        /// Keeps the arguments in call order, so the test sees both how often Close ran and with
        /// what.
        /// </summary>
        public readonly List<string?> Calls = [];

        public void Close(string? argument) => Calls.Add(argument);
    }

    [Fact]
    public void Template_buttons_call_registered_methods_and_named_events()
    {
        using var bed = new UiBed();
        // The template names its component and method only as the strings "TestPanel" and "Close".
        // These two registrations tie the strings to Panel and to a delegate, and come before the
        // template is loaded.
        bed.Host.Components.Register<Panel>("TestPanel");
        UiMethods.Shared.Register<Panel>("Close", (p, arg) => p.Close(arg));
        var events = new List<(string, string?)>();
        bed.Ui.EventDispatcher = (name, arg) => events.Add((name, arg));
        bed.Test.Write("Resources/UI/Dialog.json", """
            { "name": "Dialog", "components": [ { "type": "Canvas" }, { "type": "TestPanel" } ],
              "children": [ { "name": "Ok", "components": [
                  { "type": "RectTransform", "fields": { "SizeDelta": [200, 80] } },
                  { "type": "Image", "fields": { "Color": "#336699" } },
                  { "type": "Button", "fields": { "ClickTarget": { "ref": "", "component": "TestPanel" },
                      "ClickMethod": "Close", "ClickEvent": "EVENT_AUDIO_COMMONCLICK", "ClickArgument": "yes" } } ] } ] }
            """);
        // The path given here drops the "Resources/" prefix and the ".json" ending of the file
        // written above.
        var dialog = bed.Host.Resources.LoadTemplate("UI/Dialog")!.Instantiate(null)!;
        bed.Frame();

        bed.Events.Click(Centre);
        // One click takes both routes, the registered method on the root's panel and the named
        // event, and each gets the same ClickArgument.
        Assert.Equal(["yes"], dialog.GetComponent<Panel>()!.Calls);
        Assert.Equal([("EVENT_AUDIO_COMMONCLICK", (string?)"yes")], events);
        Assert.Empty(bed.Test.Errors);
    }

    [Fact]
    public void Pointer_events_reach_enter_exit_and_a_double_click_counts_two()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var image = UiBed.Box(canvas, "Item", new Vector2(100, 100));
        var trigger = image.Node.AddComponent<EventTrigger>();
        // One list is shared by the three handlers, so the final comparison checks their order as
        // well as their number.
        var seen = new List<string>();
        trigger.Add(EventTriggerType.PointerEnter, _ => seen.Add("enter"));
        trigger.Add(EventTriggerType.PointerExit, _ => seen.Add("exit"));
        trigger.Add(EventTriggerType.PointerClick, d => seen.Add("click" + d.ClickCount));
        bed.Frame();

        bed.Events.MovePointer(Centre);
        bed.Events.Click(Centre);
        // Five frames of 0.02 s put 0.1 s between the clicks, close enough for the second to
        // arrive with a ClickCount of 2.
        bed.Test.Frames(5, 0.02f);
        bed.Events.Click(Centre);
        bed.Events.MovePointer(new Vector2(5, 5));
        Assert.Equal(["enter", "click1", "click2", "exit"], seen);
    }

    [Fact]
    public void A_drag_taken_by_a_scroll_view_cancels_the_click_on_its_item()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        // The view covers x 300 to 500 and y 200 to 400. Its content hangs from the top edge and
        // is 600 high, which leaves 400 units to scroll, so a drag of 60 stays well inside the
        // range.
        var view = UiBed.Rect(canvas, "View", new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 200));
        view.Node.AddComponent<Image>();
        view.Node.AddComponent<RectMask2D>();
        var content = UiBed.Rect(view, "Content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 600), pivot: new Vector2(0.5f, 1));
        var scroll = view.Node.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var item = UiBed.Box(content, "Item", new Vector2(100, 100));
        item.RectTransform.AnchorMin = item.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        // Anchored to the content's top at y 400 and moved down by 100, the item is centred at y
        // 300, right under Centre where the press lands.
        item.RectTransform.AnchoredPosition = new Vector2(0, -100);
        int clicks = 0;
        item.Node.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        bed.Frame();

        bed.Events.SendPointerDown(Centre);
        bed.Events.MovePointer(Centre + new Vector2(0, 60));
        Assert.True(scroll.IsDragging);
        Assert.Equal(60, content.AnchoredPosition.Y, 2);
        // The item has moved up by 60 with the content, so the release is still over it. The
        // missing click therefore comes from the drag and not from letting go outside the item.
        bed.Events.SendPointerUp(Centre + new Vector2(0, 60));
        Assert.Equal(0, clicks);
        Assert.Equal(60, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var group = canvas.Node.AddComponent<ToggleGroup>();
        var a = UiBed.Box(canvas, "A", new Vector2(50, 50), new Vector2(-100, 0)).Node.AddComponent<Toggle>();
        var b = UiBed.Box(canvas, "B", new Vector2(50, 50), new Vector2(100, 0)).Node.AddComponent<Toggle>();
        // b is off before it joins the group, so the first click has a change to make: b goes on
        // and a goes off.
        b.IsOn = false;
        a.Group = group;
        b.Group = group;
        bed.Frame();

        bed.Events.Click(new Vector2(500, 300));
        Assert.True(b.IsOn);
        Assert.False(a.IsOn);
        // A second click on a lone toggle would turn it off; here b is the one that is on, and the
        // group keeps it so.
        bed.Events.Click(new Vector2(500, 300));
        Assert.True(b.IsOn);
    }

    [Fact]
    public void A_slider_takes_the_value_under_the_pointer()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var slider = UiBed.Box(canvas, "Slider", new Vector2(200, 20)).Node.AddComponent<Slider>();
        slider.MaxValue = 100;
        slider.WholeNumbers = true;
        var fill = UiBed.Rect(slider, "Fill", Vector2.Zero, Vector2.One, Vector2.Zero);
        slider.FillRect = fill;
        // Starts at a value the test never expects, so a listener that was not called cannot pass
        // for one that was.
        float reported = -1;
        slider.OnValueChanged.AddListener(v => reported = v);
        bed.Frame();

        // The slider spans x 300 to 500, so 350 is (350 - 300) / 200 = 0.25 of the way, which
        // gives 25 of 100 and a fill anchor of 0.25.
        bed.Events.SendPointerDown(new Vector2(350, 300));
        Assert.Equal(25, slider.Value);
        Assert.Equal(25, reported);
        Assert.Equal(0.25f, fill.AnchorMax.X, 4);
        // The pointer is still down and now lies 100 beyond the right end; the value stops at
        // MaxValue.
        bed.Events.MovePointer(new Vector2(600, 300));
        Assert.Equal(100, slider.Value);
    }

    [Fact]
    public void Input_field_types_from_keys_and_ends_the_edit_on_return()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var box = UiBed.Box(canvas, "Field", new Vector2(200, 40));
        var field = box.Node.AddComponent<InputField>();
        var label = UiBed.Rect(box, "Text", Vector2.Zero, Vector2.One, Vector2.Zero).Node.AddComponent<Text>();
        field.TextComponent = label;
        string? ended = null;
        field.OnEndEdit.AddListener(t => ended = t);
        bed.Frame();
        bed.Events.Click(Centre);
        Assert.True(field.IsFocused);

        // Holds the given keys together for one frame and lets them go in the next. Keys passed in
        // one call overlap, which is how LeftShift turns H into a capital, and the release makes
        // the next call a new press.
        void Press(params KeyCode[] keys)
        {
            bed.Input.BeginFrame();
            foreach (var k in keys) bed.Input.SetKey(k, true);
            bed.Frame();
            bed.Input.BeginFrame();
            foreach (var k in keys) bed.Input.SetKey(k, false);
            bed.Frame();
        }

        // The text grows to "H", "Hi" and "Hix", Backspace takes it back to "Hi", and the digits
        // make "Hi42".
        Press(KeyCode.LeftShift, KeyCode.H);
        Press(KeyCode.I);
        Press(KeyCode.X);
        Press(KeyCode.Backspace);
        Press(KeyCode.Alpha4);
        Press(KeyCode.Alpha2);
        Assert.Equal("Hi42", field.Text);
        Assert.Equal("Hi42", label.Value);
        Press(KeyCode.Return);
        Assert.False(field.IsFocused);
        Assert.Equal("Hi42", ended);
    }

    [Fact]
    public void Joystick_reports_every_frame_and_signals_the_release()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var stick = UiBed.Box(canvas, "Stick", new Vector2(200, 200)).Node.AddComponent<Joystick>();
        var values = new List<Vector2>();
        int releases = 0;
        stick.OnValueChanged.AddListener(values.Add);
        stick.OnRelease.AddListener(() => releases++);
        bed.Frame();

        // Half of the 200 wide stick is 100, so an offset of 50 reads as 0.5.
        bed.Events.SendPointerDown(Centre + new Vector2(50, 0));
        bed.Frame();
        Assert.Equal(new Vector2(0.5f, 0), values[^1]);
        // An offset of 300 is three times the stick's reach, and the value is held at length 1.
        bed.Events.MovePointer(Centre + new Vector2(0, 300));
        bed.Frame();
        Assert.Equal(new Vector2(0, 1), values[^1]);
        bed.Events.SendPointerUp(Centre);
        bed.Frame();
        Assert.Equal(Vector2.Zero, values[^1]);
        Assert.Equal(1, releases);
        // Four frames have run by now, and four values have come in.
        Assert.Equal(4, values.Count);

        // The arrow keys push it too, and letting go is a release.
        bed.Input.BeginFrame();
        bed.Input.SetKey(KeyCode.RightArrow, true);
        bed.Frame();
        Assert.Equal(new Vector2(1, 0), stick.Value);
        bed.Input.BeginFrame();
        bed.Input.SetKey(KeyCode.RightArrow, false);
        bed.Frame();
        Assert.Equal(2, releases);
    }

    [Fact]
    public void Long_press_fires_once_after_the_hold_and_suppresses_the_click()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var button = UiBed.Box(canvas, "Hold", new Vector2(100, 100)).Node.AddComponent<LongClickButton>();
        int longs = 0, clicks = 0;
        button.OnLongClick.AddListener(() => longs++);
        button.OnClick.AddListener(() => clicks++);
        bed.Frame();

        bed.Events.SendPointerDown(Centre);
        // Twenty frames of 0.05 s hold the press for one second. The long click fires once in that
        // time, and the release after it adds no click.
        bed.Test.Frames(20, 0.05f);
        bed.Events.SendPointerUp(Centre);
        Assert.Equal((1, 0), (longs, clicks));
        // No frame runs between this press and release, so there is no hold and it counts as a
        // plain click; the earlier long press does not carry over.
        bed.Events.Click(Centre);
        Assert.Equal((1, 1), (longs, clicks));
    }
}
