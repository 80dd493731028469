using System.Numerics;

namespace Engine;

/// <summary>
/// What the player is pressing this frame. The backend calls <see cref="BeginFrame"/> once at the
/// start of each frame and then the setters with the device's current state; game code only reads.
/// Edges (down/up this frame) come from comparing with the state before <see cref="BeginFrame"/>.
/// A key or button that changes twice within one frame (a press and a release between two frames:
/// a touchpad tap, a scripted click) keeps its second change for the next frame, so every press is
/// seen down for one frame and every release after it.
/// Screen positions are in pixels with the origin at the bottom-left corner, y up.
/// </summary>
public sealed class InputState
{
    /// <summary>"Mouse X"/"Mouse Y" per pixel of pointer movement.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    /// <summary>"Mouse ScrollWheel" per notch of the wheel.</summary>
    public const float ScrollAxisPerNotch = 0.1f;

    public const int MouseButtonCount = 3;

    private static readonly int KeySlots = Enum.GetValues<KeyCode>().Max(k => (int)k) + 1;

    private readonly bool[] keys = new bool[KeySlots];
    private readonly bool[] keysBefore = new bool[KeySlots];
    private readonly bool[] buttons = new bool[MouseButtonCount];
    private readonly bool[] buttonsBefore = new bool[MouseButtonCount];
    private readonly Latch keyLatch = new(KeySlots);
    private readonly Latch buttonLatch = new(MouseButtonCount);
    private Vector2 mousePosition;
    private Vector2 mouseDelta;
    private bool mouseSeen;
    private float scrollNotches;

    /// <summary>The input state of a host, made on first use so headless hosts always have one.</summary>
    public static InputState Of(EngineHost host)
    {
        if (host.Services.TryGet(out InputState state)) return state;
        state = new InputState();
        host.Services.Set(state);
        return state;
    }

    /// <summary>The input state of the current host.</summary>
    public static InputState Current => Of(EngineHost.Current);

    /// <summary>Starts a new frame: the current state becomes the one edges are measured against.</summary>
    public void BeginFrame()
    {
        Array.Copy(keys, keysBefore, keys.Length);
        Array.Copy(buttons, buttonsBefore, buttons.Length);
        keyLatch.NextFrame(keys);
        buttonLatch.NextFrame(buttons);
        mouseDelta = Vector2.Zero;
        scrollNotches = 0;
    }

    public void SetKey(KeyCode key, bool down)
    {
        if (key != KeyCode.None && (uint)key < (uint)keys.Length) keyLatch.Set(keys, (int)key, down);
    }

    public void SetMouseButton(int button, bool down)
    {
        if ((uint)button < MouseButtonCount) buttonLatch.Set(buttons, button, down);
    }

    /// <summary>Moves the pointer; the movement since the last call counts towards this frame's delta.</summary>
    public void SetMousePosition(Vector2 position)
    {
        // The first position ever seen is where the pointer already was, not a jump from the corner.
        if (mouseSeen) mouseDelta += position - mousePosition;
        mousePosition = position;
        mouseSeen = true;
    }

    public void AddScroll(float notches) => scrollNotches += notches;

    public bool GetKey(KeyCode key) => Slot(keys, key);

    public bool GetKeyDown(KeyCode key) => Slot(keys, key) && !Slot(keysBefore, key);

    public bool GetKeyUp(KeyCode key) => !Slot(keys, key) && Slot(keysBefore, key);

    public bool GetMouseButton(int button) => (uint)button < MouseButtonCount && buttons[button];

    public bool GetMouseButtonDown(int button) =>
        (uint)button < MouseButtonCount && buttons[button] && !buttonsBefore[button];

    public bool GetMouseButtonUp(int button) =>
        (uint)button < MouseButtonCount && !buttons[button] && buttonsBefore[button];

    public Vector2 MousePosition => mousePosition;

    /// <summary>Pointer movement this frame in pixels, y up.</summary>
    public Vector2 MouseDelta => mouseDelta;

    /// <summary>The back key (Escape) went down this frame.</summary>
    public bool BackPressed => GetKeyDown(KeyCode.Escape);

    /// <summary>
    /// Named axes: "Horizontal" and "Vertical" from the arrows and WASD (-1, 0 or 1), "Mouse X" and
    /// "Mouse Y" from this frame's pointer movement, "Mouse ScrollWheel" from the wheel.
    /// </summary>
    public float GetAxis(string axisName) => axisName switch
    {
        "Horizontal" => Pair(KeyCode.RightArrow, KeyCode.D) - Pair(KeyCode.LeftArrow, KeyCode.A),
        "Vertical" => Pair(KeyCode.UpArrow, KeyCode.W) - Pair(KeyCode.DownArrow, KeyCode.S),
        "Mouse X" => mouseDelta.X * MouseAxisPerPixel,
        "Mouse Y" => mouseDelta.Y * MouseAxisPerPixel,
        "Mouse ScrollWheel" => scrollNotches * ScrollAxisPerNotch,
        _ => throw new ArgumentException("Input axis " + axisName + " is not set up", nameof(axisName)),
    };

    /// <summary>The left mouse button acts as the first finger: present while held and on the frame it lifts.</summary>
    public int TouchCount => buttons[0] || buttonsBefore[0] ? 1 : 0;

    public Touch GetTouch(int index)
    {
        if (index < 0 || index >= TouchCount) throw new ArgumentOutOfRangeException(nameof(index), "no touch " + index);
        TouchPhase phase;
        if (buttons[0] && !buttonsBefore[0]) phase = TouchPhase.Began;
        else if (!buttons[0]) phase = TouchPhase.Ended;
        else phase = mouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
        return new Touch(0, mousePosition, mouseDelta, phase);
    }

    private float Pair(KeyCode a, KeyCode b) => Slot(keys, a) || Slot(keys, b) ? 1f : 0f;

    private static bool Slot(bool[] table, KeyCode key) => (uint)key < (uint)table.Length && table[(int)key];

    /// <summary>
    /// The changes of a table of keys or buttons that came after the first change in a frame, one
    /// applied at the start of each following frame. Changes alternate, so a count is enough.
    /// </summary>
    private sealed class Latch(int slots)
    {
        // Far more changes than any hand makes in one frame; beyond it, whole press-release pairs drop.
        private const int MaxPending = 8;

        private readonly bool[] changed = new bool[slots];
        private readonly byte[] pending = new byte[slots];
        private int pendingSlots;

        public void Set(bool[] state, int slot, bool down)
        {
            bool latest = state[slot] ^ ((pending[slot] & 1) == 1);
            if (down == latest) return;
            if (!changed[slot])
            {
                state[slot] = down;
                changed[slot] = true;
                return;
            }
            if (pending[slot] >= MaxPending)
            {
                pending[slot]--;
                if (pending[slot] == 0) pendingSlots--;
                return;
            }
            if (pending[slot]++ == 0) pendingSlots++;
        }

        public void NextFrame(bool[] state)
        {
            Array.Clear(changed);
            if (pendingSlots == 0) return;
            for (int slot = 0; slot < pending.Length; slot++)
            {
                if (pending[slot] == 0) continue;
                state[slot] = !state[slot];
                changed[slot] = true;
                if (--pending[slot] == 0) pendingSlots--;
            }
        }
    }
}
