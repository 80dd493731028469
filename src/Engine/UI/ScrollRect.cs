/*
 * Moves a content rect inside a view rect from drags, the wheel, scrollbars and code, and keeps it
 * gliding or springing back between inputs. A drag records the pointer and content positions at
 * its start, then places the content from those on each move; Step runs once a frame, measures
 * velocity while a drag lasts and spends it after release. CalculateOffset supplies the correction
 * at the edges, measured from where the content is now, and SetContentPosition makes the final
 * write, leaving a switched-off axis alone. Step also compares the content with its last reported
 * position, so a move from whatever source reaches the scrollbars and OnValueChanged there.
 */
using System.Numerics;

namespace Engine.UI;

public enum MovementType
{
    /// <summary>
    /// CalculateOffset returns zero in this mode, so neither drags, the wheel nor the glide meet a
    /// limit.
    /// </summary>
    Unrestricted,

    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,

    /// <summary>The content stops at its edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: dragging (or the wheel) moves <see cref="Content"/> inside <see cref="Viewport"/>.
/// Let go, it glides on and slows by <see cref="DecelerationRate"/> per second (the speed left after
/// one second); past an edge it springs back within about <see cref="Elasticity"/> seconds. The
/// viewport clips what lies outside it when it carries a <see cref="RectMask2D"/> or <see cref="Mask"/>.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Set together in OnBeginDrag: the pointer in the view's local space, and the content's
    /// anchored position at that moment.
    /// </summary>
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// The anchored position Step last reported; it serves both to measure drag speed and to detect
    /// a change.
    /// </summary>
    private Vector2 previousPosition;
    private bool dragging;
    private Vector2 velocity;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rect when unset.</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>
    /// When off, SetContentPosition keeps the current x and CalculateOffset asks for no correction
    /// in x, so setting the normalized position has no effect on that axis either.
    /// </summary>
    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>
    /// Read only in Elastic mode; SmoothDamp raises values below 0.0001 to that, so zero does not
    /// divide by zero.
    /// </summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// When off, drags record no speed and Step zeroes what is left, but an elastic content past
    /// its edge still springs back.
    /// </summary>
    public bool Inertia { get; set; } = true;

    /// <summary>
    /// Step multiplies the speed by this raised to dt, so the result does not depend on frame rate:
    /// at 0.135, 1000 units per second becomes 135 after one second, in one step or in sixty.
    /// </summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Pixels moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 30f;

    public Scrollbar? HorizontalScrollbar { get; set; }

    public Scrollbar? VerticalScrollbar { get; set; }

    /// <summary>The normalized position after each change.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Content units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    /// <summary>
    /// The fallback goes through RectTransform.Of, which adds a rect transform to this node when it
    /// has none.
    /// </summary>
    private RectTransform ViewRect => Viewport is { IsGone: false } v ? v : RectTransform.Of(Node);

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>0 shows the content's left/bottom edge, 1 its right/top edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>The content's rect and the view's rect, both in the view's local space.</summary>
    public (Rect View, Rect Content) GetBounds()
    {
        var view = ViewRect;
        var viewRect = view.Rect;
        // Without content both rects are the view, which makes the normalized position 0 on both
        // axes.
        if (Content is not { IsGone: false } content) return (viewRect, viewRect);
        // The corners go through world space into the view's space, so a scaled or turned content
        // counts with its axis-aligned bounds there.
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var toView = view.Node.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }

        return (viewRect, Rect.FromMinMax(min, max));
    }

    private float GetNormalized(int axis)
    {
        var (view, content) = GetBounds();
        float viewMin = axis == 0 ? view.X : view.Y, contentMin = axis == 0 ? content.X : content.Y;
        float viewSize = axis == 0 ? view.Width : view.Height, contentSize = axis == 0 ? content.Width : content.Height;
        // Content that fits has no range to divide by, so the answer is only one end or the other.
        if (contentSize <= viewSize) return viewMin > contentMin ? 1 : 0;
        // With a view from 0 to 100 and content from -50 to 250, this is 50 / 200 = 0.25. Past an
        // edge the result leaves 0..1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is not { IsGone: false } content) return;
        var (view, bounds) = GetBounds();
        float viewMin = axis == 0 ? view.X : view.Y, contentMin = axis == 0 ? bounds.X : bounds.Y;
        float hidden = (axis == 0 ? bounds.Width - view.Width : bounds.Height - view.Height);
        // The inverse of GetNormalized: 0.25 with 200 hidden puts the content's lower edge 50
        // below the view's. For content smaller than the view, hidden is negative and the ends
        // still line up: 40 in a view of 100 gives -60, so 1 puts the lower edge at 60 and the
        // upper at 100.
        float wantedMin = viewMin - value * hidden;
        float shift = wantedMin - contentMin;
        var p = content.AnchoredPosition;
        if (axis == 0) p.X += shift;
        else p.Y += shift;
        // Skips shifts that are only rounding noise.
        if (MathF.Abs(shift) > 0.0001f) SetContentPosition(p);
    }

    /// <summary>
    /// How far the content must move to sit back inside its limits after moving by <paramref name="delta"/>:
    /// a content smaller than the view is held at the edge its pivot faces.
    /// </summary>
    public Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content is null) return Vector2.Zero;
        var (view, content) = GetBounds();
        var center = content.Center + delta;
        var size = content.Size;
        var excess = view.Size - size;
        var pivot = Content.Pivot;
        // Small content is treated as if it filled the view, grown away from its pivot. Content
        // from 0 to 40 with pivot 0 in a view of 100 has its center moved from 20 to 50 and its
        // size set to 100, so it spans 0 to 100 and needs no offset: it rests at the left edge.
        if (excess.X > 0)
        {
            center.X -= excess.X * (pivot.X - 0.5f);
            size.X = view.Width;
        }

        if (excess.Y > 0)
        {
            center.Y -= excess.Y * (pivot.Y - 0.5f);
            size.Y = view.Height;
        }

        var contentMin = center - size * 0.5f;
        var contentMax = center + size * 0.5f;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (contentMin.X > view.X) offset.X = view.X - contentMin.X;
            else if (contentMax.X < view.XMax) offset.X = view.XMax - contentMax.X;
        }

        if (Vertical)
        {
            if (contentMin.Y > view.Y) offset.Y = view.Y - contentMin.Y;
            else if (contentMax.Y < view.YMax) offset.Y = view.YMax - contentMax.Y;
        }

        return offset;
    }

    /// <summary>How far past an edge a pull of <paramref name="overStretching"/> shows: less and less the further it goes.</summary>
    public static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / MathF.Max(viewSize, 1e-6f) + 1)) * viewSize * MathF.Sign(overStretching);

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        // Stops a glide without setting dragging, so Step can still spring the content back from
        // past an edge.
        if (eventData.Button == PointerButton.Left) velocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || Content is null || !IsActiveAndEnabled) return;
        // Measured in the view's space because the view stays put while the content moves. The
        // null camera is enough: for a world-space canvas the conversion takes the canvas's own
        // event camera.
        RectUtility.ScreenPointToLocalPoint(ViewRect.Node, eventData.Position, null, out pointerStart);
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.Button != PointerButton.Left || Content is null) return;
        if (!RectUtility.ScreenPointToLocalPoint(ViewRect.Node, eventData.Position, null, out var local)) return;
        // Worked out from the start of the drag rather than the last move, so corrections at the
        // edges do not add up.
        var position = contentStart + (local - pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // The offset has already put the content on its edge, and it points against the pull,
            // so subtracting the rubber amount lets part of the pull show. Pulled 100 past the
            // left edge of a view 100 wide, the offset is -100 and the content shows about 35 past
            // it.
            var view = ViewRect.Rect;
            if (offset.X != 0) position.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, view.Height);
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        // Velocity is kept, and Step glides on with it.
        if (eventData.Button == PointerButton.Left) dragging = false;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        // Y is negated because rolling away from the user must move the content down to show what
        // is above it.
        var delta = eventData.ScrollDelta;
        // The wheel moves vertical views up and down, and horizontal-only views sideways.
        delta.Y *= -1;
        // With one axis enabled, the larger of the two wheel movements drives it.
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        else if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }

        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Elastic content may be scrolled past its edge here; Step then pulls it back.
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null) return;
        var current = Content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        Content.AnchoredPosition = position;
    }

    /// <summary>
    /// Unscaled time keeps the motion independent of the game's time scale.
    /// </summary>
    protected internal override void LateUpdate() => Step(Host.Time.UnscaledDeltaTime);

    /// <summary>One frame of gliding and springing back (the engine calls it after Update).</summary>
    public void Step(float dt)
    {
        if (Content is not { IsGone: false } content) return;
        var offset = CalculateOffset(Vector2.Zero);
        var position = content.AnchoredPosition;
        if (!dragging && dt > 0 && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    // The spring inherits the glide's velocity, so content that runs past an edge
                    // slows and returns without a jump.
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Speeds below one unit per second are cut to zero, otherwise the decay would
                    // never quite end.
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;

                if (axis == 0) { position.X = p; velocity.X = v; }
                else { position.Y = p; velocity.Y = v; }
            }

            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - content.AnchoredPosition);
            SetContentPosition(position);
        }

        if (dragging && Inertia && dt > 0)
        {
            // Needs previousPosition from before this frame's move, so it must run ahead of the
            // update at the end of the method.
            var fresh = (content.AnchoredPosition - previousPosition) / dt;
            // Blending evens out jerky pointer input: at dt 0.02 the speed moves a fifth of the
            // way to the new one, and from dt 0.1 up it takes it whole.
            velocity = Vector2.Lerp(velocity, fresh, MathF.Min(1, dt * 10));
        }

        if (content.AnchoredPosition != previousPosition)
        {
            var normalized = NormalizedPosition;
            // Set without notifying, since the listeners added in Start would move the content
            // again.
            HorizontalScrollbar?.SetValueWithoutNotify(normalized.X);
            VerticalScrollbar?.SetValueWithoutNotify(normalized.Y);
            OnValueChanged.Invoke(normalized);
            previousPosition = content.AnchoredPosition;
        }
    }

    /// <summary>A critically damped spring towards a target (keeps the velocity between calls).</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The dt passed in must be above zero because the snap at the end divides by it; Step
        // checks this before calling.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // A cheap approximation of e^-x. With smoothTime 0.1 and dt 0.02, x is 0.4 and this gives
        // about 0.67.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // True when the step would cross the target; the value then stops on it and the velocity
        // becomes zero.
        if ((target - current > 0) == (output > target))
        {
            output = target;
            velocity = (output - target) / dt;
        }

        return output;
    }

    protected internal override void Start()
    {
        // Keeps the first Step from reporting the starting position as a change.
        if (Content is not null) previousPosition = Content.AnchoredPosition;
        // Only scrollbars assigned by now can move the content; one set later is still updated by
        // Step.
        HorizontalScrollbar?.OnValueChanged.AddListener(v => HorizontalNormalizedPosition = v);
        VerticalScrollbar?.OnValueChanged.AddListener(v => VerticalNormalizedPosition = v);
    }
}
