/*
 * Two draggable widgets turn a pointer position along one axis into a number and show that number
 * through the anchors of child rects. Pointer handlers convert the screen position to the local
 * space of the handle's parent, scale it to 0..1 and assign it through a property. Each property
 * ends in its class's Set, which limits the number, stores it, moves the anchors and only then
 * raises OnValueChanged. Assigning a rect or a direction does not move anything by itself, so
 * Start calls UpdateVisuals once, and later changes of these show at the next update.
 */
using System.Numerics;

namespace Engine.UI;

public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, set by pressing or dragging along
/// its rect (or the handle's area). The fill rect stretches from the start to the value; the handle sits at it.
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float value;
    private float minValue;
    private float maxValue = 1;
    private bool wholeNumbers;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => minValue;
        // Fits the current value into the new range silently: the value can move here without
        // OnValueChanged being raised.
        set { minValue = value; Set(this.value, false); }
    }

    public float MaxValue
    {
        get => maxValue;
        set { maxValue = value; Set(this.value, false); }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set { wholeNumbers = value; Set(this.value, false); }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // A range of practically zero width reads as 0 instead of dividing by zero. Reversed
        // bounds still work: with 20 to 10 and a value of 15, -5 / -10 gives 0.5.
        get => MathF.Abs(maxValue - minValue) < 1e-12f ? 0 : (value - minValue) / (maxValue - minValue);
        set => Value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        // The bounds are sorted because Math.Clamp throws when the lower one exceeds the upper,
        // which happens when MinValue is set to 5 while MaxValue is still 1.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = MathF.Round(v);
        // Compared after clamping and rounding, so a drag that stays within one whole-number step
        // raises no event.
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    /// <summary>Places the fill and the handle for the current value.</summary>
    public void UpdateVisuals()
    {
        float t = NormalizedValue;
        int axis = Axis;
        if (FillRect is { IsGone: false } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At t = 0.25 the fill spans 0 to 0.25 of its parent, or 0.75 to 1 when reversed.
            if (Reversed) SetAxis(ref min, axis, 1 - t);
            else SetAxis(ref max, axis, t);
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }

        if (HandleRect is { IsGone: false } handle)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // Both anchors get the same position on the sliding axis, so the handle follows a
            // point there while its anchors stay stretched across the other axis.
            float at = Reversed ? 1 - t : t;
            SetAxis(ref min, axis, at);
            SetAxis(ref max, axis, at);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }

    private static void SetAxis(ref Vector2 v, int axis, float value)
    {
        if (axis == 0) v.X = value;
        else v.Y = value;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // The base runs first and records the press even when the slider is not interactable; only
        // the value change is guarded.
        base.OnPointerDown(eventData);
        if (eventData.Button == PointerButton.Left && IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    private void SetFromPointer(Vector2 screen)
    {
        // The handle travels within its parent's rect when it has one; else the slider's own.
        var area = HandleRect?.ParentRect ?? FillRect?.ParentRect ?? RectTransform.Of(Node);
        if (!RectUtility.ScreenPointToLocalPoint(area.Node, screen, null, out var local)) return;
        var r = area.Rect;
        // The minimum divisor keeps a rect of zero size from dividing by zero. With r.X = -100, a
        // width of 200 and local.X = 50, t is 0.75, which RightToLeft turns into 0.25.
        float t = Axis == 0 ? (local.X - r.X) / MathF.Max(r.Width, 1e-6f) : (local.Y - r.Y) / MathF.Max(r.Height, 1e-6f);
        t = Math.Clamp(t, 0f, 1f);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    protected internal override void Start() => UpdateVisuals();
}

public enum ScrollbarDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>A bar whose handle shows and sets a 0..1 position; <see cref="Size"/> is the handle's share of the bar.</summary>
public class Scrollbar : Selectable, IDragHandler, IBeginDragHandler
{
    private float value;
    private float size = 0.2f;
    private Vector2 grabOffset;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? HandleRect { get; set; }

    public ScrollbarDirection Direction { get; set; } = ScrollbarDirection.LeftToRight;

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public float Size
    {
        get => size;
        set { size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(v, 0f, 1f);
        bool changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private int Axis => Direction is ScrollbarDirection.LeftToRight or ScrollbarDirection.RightToLeft ? 0 : 1;

    private bool Reversed => Direction is ScrollbarDirection.RightToLeft or ScrollbarDirection.TopToBottom;

    public void UpdateVisuals()
    {
        if (HandleRect is not { IsGone: false } handle) return;
        // The handle can start only within the part of the bar it does not fill, so value 1 ends
        // flush with the edge. Value 0.25 with size 0.2 spans 0.2 to 0.4, or 0.6 to 0.8 when
        // reversed.
        float start = value * (1 - size);
        if (Reversed) start = 1 - start - size;
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (Axis == 0) { min.X = start; max.X = start + size; }
        else { min.Y = start; max.Y = start + size; }
        handle.AnchorMin = min;
        handle.AnchorMax = max;
    }

    public void OnBeginDrag(PointerEventData eventData) => grabOffset = Vector2.Zero;

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable()) return;
        var area = HandleRect?.ParentRect ?? RectTransform.Of(Node);
        if (!RectUtility.ScreenPointToLocalPoint(area.Node, eventData.Position - grabOffset, null, out var local)) return;
        var r = area.Rect;
        float length = (Axis == 0 ? r.Width : r.Height) * (1 - size);
        // A handle that fills the bar has no room to travel, so the value stays as it is.
        if (length <= 0) return;
        // Half the handle's length is subtracted to centre it under the pointer. On a 200 wide bar
        // with size 0.2, a pointer 100 from the edge gives 80 of 160, so t is 0.5.
        float handleStart = (Axis == 0 ? local.X - r.X : local.Y - r.Y) - (Axis == 0 ? r.Width : r.Height) * size * 0.5f;
        float t = Math.Clamp(handleStart / length, 0f, 1f);
        Value = Reversed ? 1 - t : t;
    }

    protected internal override void Start() => UpdateVisuals();
}
