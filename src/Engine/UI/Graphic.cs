using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Something a canvas draws in its rect: an image, a raw texture or a text. Graphics with
/// <see cref="RaycastTarget"/> set take part in the hit test; the others are only drawn.
/// </summary>
public abstract class Graphic : Component
{
    private RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    private bool raycastTarget = true;

    /// <summary>Takes part in the hit test (only while enabled on an active node).</summary>
    public bool RaycastTarget
    {
        get => raycastTarget;
        set => UiMarks.Set(this, ref raycastTarget, value);
    }

    /// <summary>An extra colour multiplied in when drawn (fades and transitions that leave <see cref="Color"/> alone).</summary>
    public Color RendererColor { get; set; } = Color.White;

    /// <summary>The tint a selectable's colour transition sets; multiplied in when drawn.</summary>
    public Color TransitionTint { get; internal set; } = Color.White;

    public RectTransform RectTransform => rect is { IsGone: false } r ? r : rect = RectTransform.Of(Node);

    /// <summary>The nearest canvas above (or on) this node; null outside any canvas.</summary>
    public Canvas? Canvas => Node.GetComponentInParent<Canvas>();

    /// <summary>The colour the graphic is drawn with before group alpha: colour × renderer colour × transition tint.</summary>
    public Color DrawColor
    {
        get
        {
            var a = Color;
            var b = RendererColor;
            var c = TransitionTint;
            return new Color(a.R * b.R * c.R, a.G * b.G * c.G, a.B * b.B * c.B, a.A * b.A * c.A);
        }
    }

    /// <summary>Whether a point in the node's local space hits this graphic; the rect by default.</summary>
    public virtual bool HitLocal(Vector2 local) => RectTransform.Rect.Contains(local);

    /// <summary>The size the graphic would like, for layout groups and size fitters.</summary>
    public virtual Vector2 PreferredSize => Vector2.Zero;

    protected internal override void Awake() => _ = RectTransform;
}
