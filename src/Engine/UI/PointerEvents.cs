using System.Numerics;

namespace Engine.UI;

public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>What the hit test found under a point: the topmost graphic and where it lies in the draw order.</summary>
public readonly record struct RaycastResult(Node? Node, Graphic? Graphic, Canvas? Canvas, Vector2 ScreenPosition, int SortingOrder, int Depth)
{
    public bool IsValid => Node is not null;
}

/// <summary>One pointer (a mouse button, or the first touch) as the event system tracks it between frames.</summary>
public sealed class PointerEventData
{
    public PointerEventData(PointerButton button) => Button = button;

    public PointerButton Button { get; }

    /// <summary>Pixels from the bottom-left of the screen, y up.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches this frame; positive y is away from the user.</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>1 for a single click, 2 for the second click of a double click, and so on.</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; set; }

    /// <summary>The node the pointer is over (the nearest with an enter handler), or null.</summary>
    public Node? PointerEnter { get; set; }

    /// <summary>The node that took the press (down handler, else click handler), or null.</summary>
    public Node? PointerPress { get; set; }

    /// <summary>The node that was hit when pressed, whether or not it handles presses.</summary>
    public Node? RawPointerPress { get; set; }

    /// <summary>The node that takes drags for this press, or null.</summary>
    public Node? PointerDrag { get; set; }

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    public bool EligibleForClick { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Drags begin only after the pointer moved the event system's threshold; a handler may turn this off.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The nodes the pointer is inside, from the innermost out.</summary>
    public List<Node> Hovered { get; } = [];

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;

    public bool IsPointerMoving => Delta.LengthSquared() > 0;
}

public interface IEventSystemHandler;

public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}

public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}

public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}

public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}

public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}

public interface IDropHandler : IEventSystemHandler
{
    void OnDrop(PointerEventData eventData);
}

public interface IScrollHandler : IEventSystemHandler
{
    void OnScroll(PointerEventData eventData);
}

public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect();
}

public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect();
}

/// <summary>Finds handlers on nodes and calls them.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls the handler on every running component of the node that implements it; true if any did.</summary>
    public static bool Execute<T>(Node? node, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        if (node is null || node.IsGone || !node.ActiveInHierarchy) return false;
        bool any = false;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !comps[i].IsActiveAndEnabled) continue;
            any = true;
            try { call(handler, data); }
            catch (Exception ex) { Log.Exception(ex); }
        }

        return any;
    }

    public static bool CanHandle<T>(Node node) where T : class, IEventSystemHandler
    {
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].IsActiveAndEnabled) return true;
        return false;
    }

    /// <summary>The node itself or its nearest ancestor with a running handler of this kind.</summary>
    public static Node? GetEventHandler<T>(Node? start) where T : class, IEventSystemHandler
    {
        for (var n = start; n is not null; n = n.Parent)
            if (CanHandle<T>(n)) return n;
        return null;
    }

    /// <summary>Calls the handler on the nearest node at or above the start that has one; returns that node.</summary>
    public static Node? ExecuteHierarchy<T>(Node? start, PointerEventData data, Action<T, PointerEventData> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        if (target is not null) Execute(target, data, call);
        return target;
    }
}
