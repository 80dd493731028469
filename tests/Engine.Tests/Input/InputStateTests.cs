/*
 * Plays the part of an input backend against an InputState: BeginFrame opens a frame, the Set and
 * Add calls report what changed, and the getters are then read as a game would read them during
 * that frame. The tests fix how long an edge lasts, how several changes inside one frame are
 * spread over the following frames, and how axes, touches and the back key are derived from the
 * same key and mouse reports. Each test builds its own InputState, so nothing carries over between
 * them. The order matters: reports come after BeginFrame, because that call starts the new frame's
 * edges and deltas.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Key_edges_last_exactly_one_frame()
    {
        var input = new InputState();

        input.BeginFrame();
        input.SetKey(KeyCode.Space, true);
        Assert.True(input.GetKey(KeyCode.Space));
        Assert.True(input.GetKeyDown(KeyCode.Space));
        Assert.False(input.GetKeyUp(KeyCode.Space));

        // Reporting a key that is already down is not a new press: GetKey stays true but the down
        // edge is gone.
        input.BeginFrame();
        input.SetKey(KeyCode.Space, true);
        Assert.True(input.GetKey(KeyCode.Space));
        Assert.False(input.GetKeyDown(KeyCode.Space));

        input.BeginFrame();
        input.SetKey(KeyCode.Space, false);
        Assert.False(input.GetKey(KeyCode.Space));
        Assert.True(input.GetKeyUp(KeyCode.Space));

        input.BeginFrame();
        Assert.False(input.GetKeyUp(KeyCode.Space));
        Assert.False(input.GetKeyDown(KeyCode.Space));
    }

    // Each frame's reports, "+" a press and "-" a release of the left button, in order; then what
    // the frames show: "D" down this frame, "U" up this frame, "h" held, "." nothing.
    [Theory]
    [InlineData("+-|", "D|U|.")]          // an instant click: down one frame, up the next
    [InlineData("+-+-|", "D|U|D|U|.")]    // a double click inside one frame: two clicks
    [InlineData("+-+|", "D|U|D|h")]       // pressed again before the frame ended: held after
    [InlineData("+|-+-|", "D|U|D|U|.")]   // released and clicked again in one frame
    [InlineData("+|+|-|", "D|h|U|.")]     // repeated reports of one state change nothing
    [InlineData("+-|+", "D|U|D|h")]       // the latched release comes before the next press
    public void Changes_within_one_frame_are_kept_for_the_next(string reports, string expected)
    {
        var input = new InputState();
        // A trailing bar yields an empty last entry: "+-|" splits into "+-" and "", a second frame
        // without reports.
        var frames = reports.Split('|');
        var seen = new List<string>();
        // The expected text sets how many frames run, which may be more than there are report
        // entries. The extra frames let latched changes drain: "+-+-|" delivers four changes in
        // frame 0, which then show one per frame as D, U, D, U, and frame 4 shows nothing.
        foreach (var want in expected.Split('|'))
        {
            input.BeginFrame();
            // One entry is added to seen per frame, so its count is the index of the frame being
            // played.
            var index = seen.Count;
            if (index < frames.Length)
                foreach (var c in frames[index]) input.SetMouseButton(0, c == '+');
            // The edges are asked before the held state, since a button is also held in the frame
            // it goes down and would otherwise show as "h" instead of "D".
            seen.Add(input.GetMouseButtonDown(0) ? "D" : input.GetMouseButtonUp(0) ? "U" : input.GetMouseButton(0) ? "h" : ".");
        }
        Assert.Equal(expected, string.Join('|', seen));
    }

    [Fact]
    public void A_tapped_key_and_a_tapped_button_make_their_touch_and_key_edges()
    {
        var input = new InputState();
        input.BeginFrame();
        input.SetKey(KeyCode.Return, true);
        input.SetKey(KeyCode.Return, false);
        input.SetMouseButton(0, true);
        input.SetMouseButton(0, false);
        // The release arrived in the same frame, yet the press is what shows first; the release
        // waits for the next BeginFrame. Without that latch a quick tap would go unseen by code
        // that polls once per frame.
        Assert.True(input.GetKeyDown(KeyCode.Return));
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);

        input.BeginFrame();
        Assert.True(input.GetKeyUp(KeyCode.Return));
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);

        // The third frame has nothing left to deliver, so the touch that ended is gone and the key
        // reads as up.
        input.BeginFrame();
        Assert.Equal(0, input.TouchCount);
        Assert.False(input.GetKey(KeyCode.Return));
    }

    [Fact]
    public void A_key_held_across_frames_without_new_reports_stays_down()
    {
        // The backend only reports changes it sees; BeginFrame must not forget held keys.
        var input = new InputState();
        input.BeginFrame();
        input.SetKey(KeyCode.W, true);
        input.BeginFrame();
        input.BeginFrame();
        Assert.True(input.GetKey(KeyCode.W));
        Assert.False(input.GetKeyDown(KeyCode.W));
    }

    [Fact]
    public void Back_key_is_escape_going_down()
    {
        var input = new InputState();
        input.BeginFrame();
        input.SetKey(KeyCode.Escape, true);
        Assert.True(input.BackPressed);
        // No release is reported here, so Escape is still held; BackPressed drops because it
        // follows the edge and not the held state.
        input.BeginFrame();
        Assert.False(input.BackPressed);
    }

    [Theory]
    [InlineData(new KeyCode[0], 0f, 0f)]
    [InlineData(new[] { KeyCode.RightArrow }, 1f, 0f)]
    [InlineData(new[] { KeyCode.A }, -1f, 0f)]
    [InlineData(new[] { KeyCode.W }, 0f, 1f)]
    [InlineData(new[] { KeyCode.DownArrow }, 0f, -1f)]
    [InlineData(new[] { KeyCode.LeftArrow, KeyCode.D }, 0f, 0f)]
    [InlineData(new[] { KeyCode.RightArrow, KeyCode.D, KeyCode.UpArrow }, 1f, 1f)]
    public void Horizontal_and_vertical_axes_come_from_arrows_and_wasd(KeyCode[] held, float horizontal, float vertical)
    {
        var input = new InputState();
        input.BeginFrame();
        // Opposite keys cancel, so LeftArrow with D gives 0, while two keys for one direction do
        // not add up: RightArrow with D gives 1, not 2.
        foreach (var key in held) input.SetKey(key, true);
        Assert.Equal(horizontal, input.GetAxis("Horizontal"));
        Assert.Equal(vertical, input.GetAxis("Vertical"));
    }

    [Fact]
    public void Mouse_axes_measure_this_frame_only()
    {
        var input = new InputState();
        input.BeginFrame();
        input.SetMousePosition(new Vector2(500, 300));
        // The first position is where the pointer was, not a jump from the corner.
        Assert.Equal(0f, input.GetAxis("Mouse X"));

        input.BeginFrame();
        input.SetMousePosition(new Vector2(510, 280));
        input.AddScroll(2);
        // Pointer travel is scaled by a tenth: 510 - 500 = 10 gives 1, 280 - 300 = -20 gives -2,
        // and a scroll of 2 gives 0.2. The comparison is to five decimals because float scaling
        // need not be exact.
        Assert.Equal(1f, input.GetAxis("Mouse X"), 5);
        Assert.Equal(-2f, input.GetAxis("Mouse Y"), 5);
        Assert.Equal(0.2f, input.GetAxis("Mouse ScrollWheel"), 5);

        // Reporting the same position again is no movement, and scroll does not carry over from
        // the frame before.
        input.BeginFrame();
        input.SetMousePosition(new Vector2(510, 280));
        Assert.Equal(0f, input.GetAxis("Mouse X"));
        Assert.Equal(0f, input.GetAxis("Mouse ScrollWheel"));
        Assert.Equal(new Vector2(510, 280), input.MousePosition);
    }

    [Fact]
    public void An_unknown_axis_is_an_error()
    {
        // Axis names are case-sensitive: "Horizontal" is known and "horizontal" is not. The error
        // keeps a misspelt name from passing as an axis at rest.
        Assert.Throws<ArgumentException>(() => new InputState().GetAxis("horizontal"));
    }

    [Fact]
    public void Left_mouse_button_is_the_first_touch_through_its_phases()
    {
        var input = new InputState();
        input.BeginFrame();
        // Moving the pointer with no button down makes no touch, so index 0 is already out of
        // range.
        input.SetMousePosition(new Vector2(10, 10));
        Assert.Equal(0, input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(0));

        input.BeginFrame();
        input.SetMouseButton(0, true);
        Assert.True(input.GetMouseButtonDown(0));
        Assert.Equal(1, input.TouchCount);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);

        input.BeginFrame();
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).Phase);

        // The delta is measured from the previous position: (14, 7) - (10, 10) = (4, -3).
        input.BeginFrame();
        input.SetMousePosition(new Vector2(14, 7));
        var moved = input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, moved.Phase);
        Assert.Equal(new Vector2(4, -3), moved.DeltaPosition);
        Assert.Equal(new Vector2(14, 7), moved.Position);

        // The touch still exists in the frame of the release, so that its Ended phase can be read;
        // the count falls to 0 one frame later.
        input.BeginFrame();
        input.SetMouseButton(0, false);
        Assert.True(input.GetMouseButtonUp(0));
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);

        input.BeginFrame();
        Assert.Equal(0, input.TouchCount);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(InputState.MouseButtonCount)]
    public void Buttons_out_of_range_read_as_up(int button)
    {
        var input = new InputState();
        // The write itself must not throw. MouseButtonCount is one past the last valid index, so
        // the two cases sit just outside either end of the range.
        input.SetMouseButton(button, true);
        Assert.False(input.GetMouseButton(button));
        Assert.False(input.GetMouseButtonDown(button));
    }
}
