using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The placement of a UI node inside its parent's rectangle. The node's own transform stays the
/// engine's: this component only writes the node's local position (x and y) from the anchors,
/// the pivot and the anchored position, and only when the parent node has a rect transform too.
/// Local rotation, local scale and the local z are left to the node, so tweens and code may turn
/// and scale UI nodes freely. The rectangle itself is measured around the pivot in the node's local
/// space (<see cref="Rect"/>), with y growing upwards.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100, 100);
    private Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>This node's rect transform, added when it has none.</summary>
    public static RectTransform Of(Node node) => node.GetComponent<RectTransform>() ?? node.AddComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { Changed(anchorMin != value); anchorMin = value; Apply(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { Changed(anchorMax != value); anchorMax = value; Apply(); }
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set { Moved(anchoredPosition != value); anchoredPosition = value; Apply(); }
    }

    /// <summary>The size minus the part of it the anchors span.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { Changed(sizeDelta != value); sizeDelta = value; Apply(); }
    }

    /// <summary>The point the rect turns and scales around, 0..1 of its size from the lower-left corner.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set { Changed(pivot != value); pivot = value; Apply(); }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - OffsetMin;
            Changed(change != Vector2.Zero);
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
            Apply();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - OffsetMax;
            Changed(change != Vector2.Zero);
            sizeDelta += change;
            anchoredPosition += change * pivot;
            Apply();
        }
    }

    /// <summary>The anchored position with the node's local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(anchoredPosition, Node?.LocalPosition.Z ?? 0);
        set
        {
            Changed(anchoredPosition != new Vector2(value.X, value.Y));
            anchoredPosition = new Vector2(value.X, value.Y);
            if (Node is not null) Node.LocalPosition = Node.LocalPosition with { Z = value.Z };
            Apply();
        }
    }

    /// <summary>The parent's rect transform, or null at the top of a UI tree.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            // Kept while the parent and its components stay: a size climbs to the root through every
            // parent, and the HUD's bars ask for theirs several times a frame.
            var parent = Node?.Parent;
            if (parent is null) return null;
            if (ReferenceEquals(parent, parentRectOf) && parent.ComponentChanges == parentRectAt && (parentRect is null || !parentRect.IsGone)) return parentRect;
            parentRect = parent.GetComponent<RectTransform>();
            parentRectOf = parent;
            parentRectAt = parent.ComponentChanges;
            return parentRect;
        }
    }

    private RectTransform? parentRect;
    private Node? parentRectOf;
    private int parentRectAt;

    /// <summary>Width and height, from the parent's size, the anchors and the size delta.</summary>
    public Vector2 Size
    {
        get
        {
            var parent = ParentRect;
            return SizeIn(parent is null ? Vector2.Zero : parent.Size);
        }
    }

    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (anchorMax - anchorMin) + sizeDelta;

    internal Rect RectIn(Vector2 parentSize)
    {
        var size = SizeIn(parentSize);
        return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>The rectangle in the node's local space, around the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Sets the size along one axis while keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentRect?.Size ?? Vector2.Zero;
        var d = sizeDelta;
        if (axis == RectAxis.Horizontal) d.X = size - parentSize.X * (anchorMax.X - anchorMin.X);
        else d.Y = size - parentSize.Y * (anchorMax.Y - anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Pins the rect to one edge of the parent at an inset, with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        bool horizontal = edge is RectEdge.Left or RectEdge.Right;
        bool end = edge is RectEdge.Right or RectEdge.Top;
        float anchor = end ? 1 : 0;
        var min = anchorMin;
        var max = anchorMax;
        var pos = anchoredPosition;
        var delta = sizeDelta;
        if (horizontal)
        {
            min.X = max.X = anchor;
            delta.X = size;
            pos.X = end ? -inset - size * (1 - pivot.X) : inset + size * pivot.X;
        }
        else
        {
            min.Y = max.Y = anchor;
            delta.Y = size;
            pos.Y = end ? -inset - size * (1 - pivot.Y) : inset + size * pivot.Y;
        }

        Changed(anchorMin != min || anchorMax != max || sizeDelta != delta || anchoredPosition != pos);
        anchorMin = min;
        anchorMax = max;
        sizeDelta = delta;
        anchoredPosition = pos;
        Apply();
    }

    /// <summary>The four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        GetLocalCorners(corners);
        var m = Node.LocalToWorld;
        for (int i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>The four corners in the node's local space, in the same order as <see cref="GetWorldCorners"/>.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.X, r.Y, 0);
        corners[1] = new Vector3(r.X, r.YMax, 0);
        corners[2] = new Vector3(r.XMax, r.YMax, 0);
        corners[3] = new Vector3(r.XMax, r.Y, 0);
    }

    /// <summary>The axis-aligned bounds of the rect in world space (screen pixels for screen-space canvases).</summary>
    public Rect WorldBounds
    {
        get
        {
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = new Vector2(MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X)),
                MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y)));
            var max = new Vector2(MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X)),
                MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y)));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>
    /// Writes the node's local x and y from the anchors and the parent's rect. The layout pass calls
    /// this top-down every frame, so a parent's new size reaches its children; setters call it at once.
    /// </summary>
    public void Apply()
    {
        if (Node is null || IsGone) return;
        var parent = ParentRect;
        if (parent is null) return;
        ApplyIn(parent.Rect);
    }

    /// <summary>The layout pass's form of <see cref="Apply"/>: the parent's rect is already known.</summary>
    internal void ApplyIn(Rect parentRect)
    {
        var node = Node;
        var reference = Vector2.Lerp(anchorMin, anchorMax, pivot);
        var xy = parentRect.Min + parentRect.Size * reference + anchoredPosition;
        var current = node.LocalPosition;
        // Only a real change touches the node, so world values stay cached between frames.
        if (current.X != xy.X || current.Y != xy.Y) node.SetAnchoredLocalPosition(new Vector3(xy.X, xy.Y, current.Z));
    }

    protected internal override void Awake() => Apply();

    // A new value reaches the next layout; the draw list does not read placements.
    private void Changed(bool changed)
    {
        if (changed) Node?.MarkUiPlaced();
    }

    // A new anchored position is applied at once, and the layout would apply it the same way: only
    // the canvases whose masks read placements hear of it.
    private void Moved(bool moved)
    {
        if (moved) Node?.MarkUiMoved();
    }

    /// <summary>The rect as the layout pass last saw it: a change in size reaches the children.</summary>
    internal Rect LaidOutRect;

    internal bool HasLaidOut;

    // Whether everything drawn below stays inside this rect, as of UiVersion ContainedVersion.
    internal bool Contained;

    internal int ContainedVersion = -1;

    // The kinds of UI component the node holds, taken again whenever its components change: the
    // layout and the collect, which visit hundreds of nodes a frame, skip each look for a kind the
    // node has none of. A kind held still gets the full look (it may be disabled or going).
    private int partsChanges = -1;
    private UiParts parts;

    internal UiParts Parts
    {
        get
        {
            var node = Node;
            if (node.ComponentChanges == partsChanges) return parts;
            var found = UiParts.None;
            var comps = node.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                found |= comps[i] switch
                {
                    Canvas => UiParts.Canvas,
                    ContentSizeFitter => UiParts.Fitter,
                    LayoutGroup => UiParts.LayoutGroup,
                    Mask => UiParts.Mask,
                    RectMask2D => UiParts.RectMask,
                    CanvasGroup => UiParts.CanvasGroup,
                    Text => UiParts.Graphic | UiParts.Text,
                    Graphic => UiParts.Graphic,
                    _ => UiParts.None,
                };
            }
            parts = found;
            partsChanges = node.ComponentChanges;
            return found;
        }
    }
}

[Flags]
internal enum UiParts
{
    None = 0,
    Canvas = 1,
    Fitter = 2,
    LayoutGroup = 4,
    Mask = 8,
    RectMask = 16,
    CanvasGroup = 32,
    Graphic = 64,
    Text = 128,
}

public enum RectAxis
{
    Horizontal,
    Vertical,
}

public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
