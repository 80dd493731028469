using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the pointer into UI events, once per frame before Update: enter and exit as it moves,
/// down, up and click per mouse button (the left button is the first touch), drags after it moved
/// <see cref="DragThreshold"/> pixels, and wheel scrolls. Tests drive the same paths without a window
/// through <see cref="SendPointerDown"/>, <see cref="SendPointerUp"/>, <see cref="Click"/> and <see cref="MovePointer"/>.
/// </summary>
public sealed class EventSystem
{
    private readonly EngineHost host;
    private readonly UiSystem ui;
    private readonly PointerEventData[] pointers =
        [new(PointerButton.Left), new(PointerButton.Right), new(PointerButton.Middle)];
    private readonly bool[] pressed = new bool[3];
    private readonly List<Node> enterChain = [];
    private Vector2 lastPosition;
    private bool pointerSeen;
    private Node? lastClickNode;
    private Node? selected;

    internal EventSystem(EngineHost host, UiSystem ui)
    {
        this.host = host;
        this.ui = ui;
    }

    public static EventSystem Of(EngineHost host) => UiSystem.Of(host).Events;

    public static EventSystem Current => Of(EngineHost.Current);

    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Seconds within which a second press on the same node counts as a double click.</summary>
    public float DoubleClickTime { get; set; } = 0.3f;

    /// <summary>Set false to ignore the devices (tests may still send pointer events).</summary>
    public bool ReadInput { get; set; } = true;

    /// <summary>The node with keyboard focus (an input field being edited), or null.</summary>
    public Node? Selected => selected is { IsGone: false } ? selected : null;

    /// <summary>The pointer of a mouse button as last seen.</summary>
    public PointerEventData Pointer(PointerButton button = PointerButton.Left) => pointers[(int)button];

    /// <summary>Whether the pointer is over a UI graphic that takes hits.</summary>
    public bool IsPointerOverUi() => ui.Raycast(pointers[0].Position).IsValid;

    public bool IsPointerOverUi(Vector2 screenPoint) => ui.Raycast(screenPoint).IsValid;

    /// <summary>Moves the focus; the old node hears OnDeselect, the new one OnSelect.</summary>
    public void SetSelected(Node? node)
    {
        if (node == Selected) return;
        var old = Selected;
        selected = node;
        if (old is not null) CallSelect(old, false);
        if (node is not null) CallSelect(node, true);
    }

    private static void CallSelect(Node node, bool select)
    {
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            try
            {
                if (select && comps[i] is ISelectHandler s) s.OnSelect();
                else if (!select && comps[i] is IDeselectHandler d) d.OnDeselect();
            }
            catch (Exception ex) { Log.Exception(ex); }
        }
    }

    internal void Process(InputState input)
    {
        if (!ReadInput) return;
        var position = input.MousePosition;
        bool anyButton = false;
        for (int b = 0; b < 3; b++) anyButton |= input.GetMouseButton(b) || input.GetMouseButtonUp(b);
        // Until the pointer has been anywhere, a headless host's (0, 0) is not a place it hovers.
        if (!pointerSeen && position == Vector2.Zero && !anyButton) return;
        pointerSeen = true;
        Move(position, input.GetAxis("Mouse ScrollWheel") / InputState.ScrollAxisPerNotch);
        for (int b = 0; b < 3; b++)
        {
            if (input.GetMouseButtonDown(b)) Press(b);
            else if (input.GetMouseButtonUp(b)) Release(b);
        }
    }

    /// <summary>Moves the simulated pointer (hover, and drag while a button is down).</summary>
    public void MovePointer(Vector2 position)
    {
        ui.Rebuild();
        Move(position, 0);
    }

    /// <summary>Presses a simulated button at a point (the UI is laid out first, so changes made since show).</summary>
    public void SendPointerDown(Vector2 position, PointerButton button = PointerButton.Left)
    {
        ui.Rebuild();
        Move(position, 0);
        Press((int)button);
    }

    public void SendPointerUp(Vector2 position, PointerButton button = PointerButton.Left)
    {
        ui.Rebuild();
        Move(position, 0);
        Release((int)button);
    }

    /// <summary>A press and release at one point, as a quick tap.</summary>
    public void Click(Vector2 position, PointerButton button = PointerButton.Left)
    {
        SendPointerDown(position, button);
        SendPointerUp(position, button);
    }

    /// <summary>Sends a wheel scroll at a point (notches; positive is away from the user).</summary>
    public void SendScroll(Vector2 position, float notches)
    {
        ui.Rebuild();
        Move(position, notches);
    }

    private void Move(Vector2 position, float scrollNotches)
    {
        var delta = position - lastPosition;
        lastPosition = position;
        var hit = ui.Raycast(position);
        for (int b = 0; b < 3; b++)
        {
            var p = pointers[b];
            p.Reset();
            p.Delta = delta;
            p.Position = position;
            p.PointerCurrentRaycast = hit;
        }

        var left = pointers[0];
        UpdateHover(left, hit.Node);
        if (scrollNotches != 0)
        {
            left.ScrollDelta = new Vector2(0, scrollNotches);
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(hit.Node, left, static (h, d) => h.OnScroll(d));
            left.ScrollDelta = Vector2.Zero;
        }

        for (int b = 0; b < 3; b++)
            if (pressed[b]) Drag(pointers[b]);
    }

    private void UpdateHover(PointerEventData data, Node? target)
    {
        if (data.PointerEnter == target && target is not null) return;
        // Exit the nodes the pointer left, innermost first; enter the new ones, outermost first.
        enterChain.Clear();
        for (var n = target; n is not null; n = n.Parent) enterChain.Add(n);
        for (int i = 0; i < data.Hovered.Count; i++)
        {
            var old = data.Hovered[i];
            if (enterChain.Contains(old)) continue;
            ExecuteEvents.Execute<IPointerExitHandler>(old, data, static (h, d) => h.OnPointerExit(d));
        }

        for (int i = enterChain.Count - 1; i >= 0; i--)
        {
            var n = enterChain[i];
            if (data.Hovered.Contains(n)) continue;
            ExecuteEvents.Execute<IPointerEnterHandler>(n, data, static (h, d) => h.OnPointerEnter(d));
        }

        data.Hovered.Clear();
        data.Hovered.AddRange(enterChain);
        data.PointerEnter = target;
    }

    private void Press(int button)
    {
        var data = pointers[button];
        if (pressed[button]) Release(button);
        pressed[button] = true;
        data.Reset();
        var hit = data.PointerCurrentRaycast;
        var raw = hit.Node;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = hit;
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;

        var pressTarget = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(raw, data, static (h, d) => h.OnPointerDown(d))
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(raw);

        float now = host.Time.UnscaledTime;
        if (pressTarget is not null && pressTarget == lastClickNode && now - data.ClickTime < DoubleClickTime) data.ClickCount++;
        else data.ClickCount = 1;
        data.ClickTime = now;
        lastClickNode = pressTarget;

        data.PointerPress = pressTarget;
        data.RawPointerPress = raw;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(raw);
        if (data.PointerDrag is not null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.PointerDrag, data, static (h, d) => h.OnInitializePotentialDrag(d));

        // Pressing elsewhere takes the focus away from the field being edited.
        if (button == 0 && Selected is { } focused && (raw is null || !raw.IsChildOf(focused) && raw != focused)) SetSelected(null);
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null) return;
        if (!data.Dragging)
        {
            if (data.UseDragThreshold && Vector2.Distance(data.Position, data.PressPosition) < DragThreshold) return;
            ExecuteEvents.Execute<IBeginDragHandler>(data.PointerDrag, data, static (h, d) => h.OnBeginDrag(d));
            data.Dragging = true;
            // A drag that another node takes over ends the press: no click follows.
            if (data.PointerPress is not null && data.PointerPress != data.PointerDrag)
            {
                ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));
                data.EligibleForClick = false;
                data.PointerPress = null;
                data.RawPointerPress = null;
            }
        }

        if (data.Delta != Vector2.Zero || data.Dragging)
            ExecuteEvents.Execute<IDragHandler>(data.PointerDrag, data, static (h, d) => h.OnDrag(d));
    }

    private void Release(int button)
    {
        var data = pointers[button];
        if (!pressed[button]) return;
        pressed[button] = false;
        data.Reset();
        var current = data.PointerCurrentRaycast.Node;
        if (data.PointerPress is not null)
            ExecuteEvents.Execute<IPointerUpHandler>(data.PointerPress, data, static (h, d) => h.OnPointerUp(d));

        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler>(data.PointerPress, data, static (h, d) => h.OnPointerClick(d));
        else if (data.Dragging)
            ExecuteEvents.ExecuteHierarchy<IDropHandler>(current, data, static (h, d) => h.OnDrop(d));

        if (data.Dragging && data.PointerDrag is not null)
            ExecuteEvents.Execute<IEndDragHandler>(data.PointerDrag, data, static (h, d) => h.OnEndDrag(d));

        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }
}
