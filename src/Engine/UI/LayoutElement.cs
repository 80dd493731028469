/*
 * Supplies the size figures that layout groups and size fitters work from. LayoutElement holds
 * per-node overrides, and LayoutUtility resolves a size by asking an active element first, then an
 * active layout group, with the node's graphic as a last source for the preferred size. Asking a
 * group runs its Totals, which can measure its own children through LayoutUtility again, so nested
 * groups are measured from the inside out. ContentSizeFitter writes the resolved sizes back to its
 * own rect.
 */
namespace Engine.UI;

/// <summary>Overrides the sizes a layout group reads from a child; negative values mean "not set".</summary>
public sealed class LayoutElement : Component
{
    private bool ignoreLayout;

    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set => UiMarks.Set(this, ref ignoreLayout, value);
    }

    /// <summary>
    /// Zero is a real override here: LayoutUtility takes any value of 0 or more and falls through
    /// to the group below that.
    /// </summary>
    private float minWidth = -1;

    public float MinWidth
    {
        get => minWidth;
        set => UiMarks.Set(this, ref minWidth, value);
    }

    private float minHeight = -1;

    public float MinHeight
    {
        get => minHeight;
        set => UiMarks.Set(this, ref minHeight, value);
    }

    private float preferredWidth = -1;

    public float PreferredWidth
    {
        get => preferredWidth;
        set => UiMarks.Set(this, ref preferredWidth, value);
    }

    private float preferredHeight = -1;

    public float PreferredHeight
    {
        get => preferredHeight;
        set => UiMarks.Set(this, ref preferredHeight, value);
    }

    /// <summary>
    /// A weight, not a length: when a group has width to spare, a child with 2 gets twice the extra
    /// of a child with 1.
    /// </summary>
    private float flexibleWidth = -1;

    public float FlexibleWidth
    {
        get => flexibleWidth;
        set => UiMarks.Set(this, ref flexibleWidth, value);
    }

    private float flexibleHeight = -1;

    public float FlexibleHeight
    {
        get => flexibleHeight;
        set => UiMarks.Set(this, ref flexibleHeight, value);
    }
}

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own rect to what its content prefers (a text, or a layout group's children).</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode horizontalFit = FitMode.Unconstrained;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set => UiMarks.Set(this, ref horizontalFit, value);
    }

    private FitMode verticalFit = FitMode.Unconstrained;

    public FitMode VerticalFit
    {
        get => verticalFit;
        set => UiMarks.Set(this, ref verticalFit, value);
    }

    /// <summary>
    /// Width goes first because a height can depend on it: GridLayoutGroup works out its rows from
    /// the rect's current width, so the other order would measure the height against the old width.
    /// </summary>
    internal void Fit(RectTransform rect)
    {
        if (HorizontalFit != FitMode.Unconstrained)
            rect.SetSizeWithCurrentAnchors(RectAxis.Horizontal, HorizontalFit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, 0) : LayoutUtility.GetPreferredSize(rect, 0));
        if (VerticalFit != FitMode.Unconstrained)
            rect.SetSizeWithCurrentAnchors(RectAxis.Vertical, VerticalFit == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, 1) : LayoutUtility.GetPreferredSize(rect, 1));
    }
}

/// <summary>The minimum, preferred and flexible sizes of UI nodes, as layout groups and size fitters read them.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// A disabled or inactive element counts as absent, so its overrides and its IgnoreLayout stop
    /// applying.
    /// </summary>
    private static LayoutElement? Element(RectTransform rect)
    {
        var e = rect.Node.GetComponent<LayoutElement>();
        return e is not null && e.IsActiveAndEnabled ? e : null;
    }

    private static LayoutGroup? Group(RectTransform rect)
    {
        var g = rect.Node.GetComponent<LayoutGroup>();
        return g is not null && g.IsActiveAndEnabled ? g : null;
    }

    /// <summary>Axis 0 is horizontal, 1 vertical.</summary>
    public static float GetMinSize(RectTransform rect, int axis)
    {
        var e = Element(rect);
        float v = e is null ? -1 : axis == 0 ? e.MinWidth : e.MinHeight;
        if (v >= 0) return v;
        return Group(rect)?.Totals(axis).Min ?? 0;
    }

    /// <summary>
    /// The minimum is a floor under each source: with a minimum of 80, a preferred width of 50
    /// still gives 80.
    /// </summary>
    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        float min = GetMinSize(rect, axis);
        var e = Element(rect);
        float v = e is null ? -1 : axis == 0 ? e.PreferredWidth : e.PreferredHeight;
        if (v >= 0) return MathF.Max(min, v);
        var group = Group(rect);
        if (group is not null) return MathF.Max(min, group.Totals(axis).Preferred);
        // Reached when neither an element nor a group gave a size, so a group's total hides the
        // size of a graphic on the same node.
        var graphic = rect.Node.GetComponent<Graphic>();
        if (graphic is null || !graphic.IsActiveAndEnabled) return min;
        if (graphic is Text text) return MathF.Max(min, axis == 0 ? text.PreferredWidth : text.PreferredHeight);
        var size = graphic.PreferredSize;
        return MathF.Max(min, axis == 0 ? size.X : size.Y);
    }

    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        var e = Element(rect);
        float v = e is null ? -1 : axis == 0 ? e.FlexibleWidth : e.FlexibleHeight;
        if (v >= 0) return v;
        return Group(rect)?.Totals(axis).Flexible ?? 0;
    }

    internal static bool Ignored(RectTransform rect) => Element(rect)?.IgnoreLayout ?? false;
}
