/*
 * Measures and places the children of a UI node in a row, a column or a grid. Measuring goes
 * through Totals, which caches what GetTotal works out from the participating children; placing
 * goes through Arrange, which computes offsets from the left and top edges and hands them to
 * SetChildAlongAxis to turn into anchors, size and position. Both steps fill the same per-group
 * child list through Children, so totals have to be taken before a list is fetched for placing.
 * Row and column groups share one algorithm that differs by MainAxis, while the grid gives each
 * child the same cell size and ignores the child's own sizes.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places the active children (those with a rect transform and not ignoring layout) inside its rect,
/// minus the padding, with <see cref="ChildAlignment"/> deciding where leftover room goes. The layout
/// pass arranges the children each frame before visiting them; children's anchors become the top-left.
/// </summary>
public abstract class LayoutGroup : Component
{
    // Each group keeps its own list: measuring a child group fills that group's list, not this one.
    private readonly List<RectTransform> children = [];

    private RectOffset paddingOffset;

    public RectOffset Padding
    {
        get => paddingOffset;
        set => UiMarks.Set(this, ref paddingOffset, value);
    }

    /// <summary>
    /// The four side properties replace the whole Padding value, so each write passes through its
    /// setter and is marked like any other layout change.
    /// </summary>
    public int PaddingLeft { get => Padding.Left; set => Padding = Padding with { Left = value }; }

    public int PaddingRight { get => Padding.Right; set => Padding = Padding with { Right = value }; }

    public int PaddingTop { get => Padding.Top; set => Padding = Padding with { Top = value }; }

    public int PaddingBottom { get => Padding.Bottom; set => Padding = Padding with { Bottom = value }; }

    private TextAnchor childAlignment = TextAnchor.UpperLeft;

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => UiMarks.Set(this, ref childAlignment, value);
    }

    /// <summary>The group's own minimum, preferred and flexible size along an axis (0 horizontal, 1 vertical).</summary>
    public abstract (float Min, float Preferred, float Flexible) GetTotal(int axis);

    /// <summary>
    /// Takes the group's own rect, whose current size is the room to fill, and writes to the
    /// children's rects.
    /// </summary>
    internal abstract void Arrange(RectTransform rect);

    /// <summary>
    /// The last measured totals, one per axis, each valid while its version below equals the node's
    /// UiVersion.
    /// </summary>
    private (float Min, float Preferred, float Flexible) totalX, totalY;
    private int totalXVersion = -1, totalYVersion = -1;

    /// <summary>
    /// <see cref="GetTotal"/>, kept while nothing on the group's node or below has changed (a change
    /// marks the node and moves its version on): lists ask for a row's sizes many times a layout.
    /// </summary>
    internal (float Min, float Preferred, float Flexible) Totals(int axis)
    {
        var node = Node;
        // While the node is dirty the result is computed afresh and not stored, so sizes measured
        // in the middle of a change are not kept under a version number.
        if (node.UiDirty) return GetTotal(axis);
        if (axis == 0)
        {
            if (totalXVersion != node.UiVersion)
            {
                totalX = GetTotal(0);
                totalXVersion = node.UiVersion;
            }

            return totalX;
        }

        // Each axis has its own version, so asking for the width does not force a height
        // measurement, and refreshing one does not make the other look current.
        if (totalYVersion != node.UiVersion)
        {
            totalY = GetTotal(1);
            totalYVersion = node.UiVersion;
        }

        return totalY;
    }

    /// <summary>The children that take part, in sibling order (the group's own list, filled again on each call).</summary>
    protected List<RectTransform> Children()
    {
        // Callers get this same list instance. Calling Children or GetTotal on this group while
        // looping over it would clear and refill the list under the loop.
        var list = children;
        list.Clear();
        var nodes = Node.Children;
        for (int i = 0; i < nodes.Count; i++)
        {
            var c = nodes[i];
            if (!c.ActiveSelf || c.IsGone) continue;
            var r = c.GetComponent<RectTransform>();
            if (r is null || LayoutUtility.Ignored(r)) continue;
            list.Add(r);
        }

        return list;
    }

    /// <summary>Where to start so that content of this size sits per the alignment (from the left or the top).</summary>
    protected float StartOffset(RectTransform self, int axis, float requiredWithoutPadding)
    {
        // Example: width 300, padding 10 on each side and content 100 leave a surplus of 180; an
        // alignment of 0.5 starts the content at 10 + 90 = 100. Content that is too large makes
        // the surplus negative, so with that alignment it spills over both edges equally.
        var size = self.Rect.Size;
        float total = (axis == 0 ? size.X : size.Y);
        float required = requiredWithoutPadding + (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        float surplus = total - required;
        // The vertical fraction is flipped because offsets here run down from the top edge.
        float alignment = axis == 0 ? ChildAlignment.Horizontal() : 1 - ChildAlignment.Vertical();
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * alignment;
    }

    /// <summary>Puts a child at an offset from the group's left (axis 0) or top (axis 1) edge, with a size along that axis.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float pos, float? size)
    {
        // Both anchors move to one point on the left or top edge, so SizeDelta along this axis is
        // the child's full size and the position can be worked out from pos alone. The other axis
        // is left untouched.
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        if (axis == 0) { min.X = 0; max.X = 0; }
        else { min.Y = 1; max.Y = 1; }
        // Anchors, size and position are written only when they differ, so arranging an unchanged
        // layout again assigns nothing to the child.
        if (min != child.AnchorMin) child.AnchorMin = min;
        if (max != child.AnchorMax) child.AnchorMax = max;
        var delta = child.SizeDelta;
        // A null size keeps the child's own size, which is still needed below to find its pivot.
        float s = size ?? (axis == 0 ? delta.X : delta.Y);
        if (size is { } sz)
        {
            if (axis == 0) delta.X = sz;
            else delta.Y = sz;
            if (delta != child.SizeDelta) child.SizeDelta = delta;
        }

        var p = child.AnchoredPosition;
        // The position refers to the pivot, not the edge. With pos 20, size 50 and pivot 0.5, x
        // becomes 45 and y becomes -45; y is negative because it grows upward from the top anchor.
        if (axis == 0) p.X = pos + s * child.Pivot.X;
        else p.Y = -pos - s * (1 - child.Pivot.Y);
        if (p != child.AnchoredPosition) child.AnchoredPosition = p;
    }
}

/// <summary>The shared rules of the horizontal and vertical groups.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float spacing;

    public float Spacing
    {
        get => spacing;
        set => UiMarks.Set(this, ref spacing, value);
    }

    private bool childControlWidth = true;

    /// <summary>The group sets its children's widths (from their min, preferred and flexible sizes).</summary>
    public bool ChildControlWidth
    {
        get => childControlWidth;
        set => UiMarks.Set(this, ref childControlWidth, value);
    }

    private bool childControlHeight = true;

    public bool ChildControlHeight
    {
        get => childControlHeight;
        set => UiMarks.Set(this, ref childControlHeight, value);
    }

    private bool childForceExpandWidth = true;

    /// <summary>Children share out spare width as though each were flexible.</summary>
    public bool ChildForceExpandWidth
    {
        get => childForceExpandWidth;
        set => UiMarks.Set(this, ref childForceExpandWidth, value);
    }

    private bool childForceExpandHeight = true;

    public bool ChildForceExpandHeight
    {
        get => childForceExpandHeight;
        set => UiMarks.Set(this, ref childForceExpandHeight, value);
    }

    private bool reverseArrangement;

    public bool ReverseArrangement
    {
        get => reverseArrangement;
        set => UiMarks.Set(this, ref reverseArrangement, value);
    }

    /// <summary>
    /// The axis along which children follow one another: 0 for a row, 1 for a column. Sizes add up
    /// along it, and the other axis takes the largest child.
    /// </summary>
    protected abstract int MainAxis { get; }

    public override (float Min, float Preferred, float Flexible) GetTotal(int axis)
    {
        // Example: children preferring 50 and 70, with spacing 10 and padding 5 on each side,
        // total 50 + 70 + 10 + 10 = 140 along the main axis and 70 + 10 = 80 across it. Padding is
        // in the minimum and preferred totals but not in the flexible one, which is a sum of
        // weights.
        var children = Children();
        bool main = axis == MainAxis;
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float min = 0, pref = 0, flex = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var (cMin, cPref, cFlex) = ChildSizes(children[i], axis);
            if (main)
            {
                min += cMin;
                pref += cPref;
                flex += cFlex;
            }
            else
            {
                min = MathF.Max(min, cMin);
                pref = MathF.Max(pref, cPref);
                flex = MathF.Max(flex, cFlex);
            }
        }

        if (main && children.Count > 0)
        {
            min += Spacing * (children.Count - 1);
            pref += Spacing * (children.Count - 1);
        }

        return (min + padding, MathF.Max(min, pref) + padding, flex);
    }

    /// <summary>
    /// Used by both GetTotal and Arrange, so the totals and the placed sizes rest on the same
    /// figures. A child whose size the group does not control reports its current size as both
    /// minimum and preferred, and so cannot shrink.
    /// </summary>
    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, int axis)
    {
        bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool expand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        float min, pref, flex;
        if (!control)
        {
            min = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            pref = min;
            flex = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            pref = LayoutUtility.GetPreferredSize(child, axis);
            flex = LayoutUtility.GetFlexibleSize(child, axis);
        }

        // Forced expansion raises the weight to at least 1; a larger weight set on the child
        // stays. This also applies to uncontrolled children, which then get a larger slot but keep
        // their size.
        if (expand) flex = MathF.Max(flex, 1);
        return (min, MathF.Max(min, pref), flex);
    }

    internal override void Arrange(RectTransform rect)
    {
        // Totals first: they walk the children with the shared list, which is filled again below.
        var totalMain = Totals(MainAxis);
        var children = Children();
        int count = children.Count;
        if (count == 0) return;
        var size = rect.Rect.Size;
        // Widths are written before heights, so a child's vertical sizes are read after its new
        // width is in place.
        for (int axis = 0; axis < 2; axis++)
        {
            bool control = axis == 0 ? ChildControlWidth : ChildControlHeight;
            float alignment = axis == 0 ? ChildAlignment.Horizontal() : 1 - ChildAlignment.Vertical();
            float total = axis == 0 ? size.X : size.Y;
            float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
            if (axis != MainAxis)
            {
                // Across the main axis each child is sized and aligned alone. In a group 200 high
                // with padding 20, a child with minimum 30 and preferred 80 gets 80 if it is not
                // flexible, and the inner 180 if it is.
                float inner = total - padding;
                for (int i = 0; i < count; i++)
                {
                    var child = children[i];
                    var (min, pref, flex) = ChildSizes(child, axis);
                    // Math.Clamp throws when the bounds cross (a child wider than the group); the lower bound wins.
                    float required = MathF.Max(min, MathF.Min(inner, flex > 0 ? total : pref));
                    float start = StartOffset(rect, axis, required);
                    if (control) SetChildAlongAxis(child, axis, start, required);
                    else
                    {
                        // The child keeps its size and is aligned within the slot it would have
                        // filled.
                        float own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                        SetChildAlongAxis(child, axis, start + (required - own) * alignment, null);
                    }
                }

                continue;
            }

            float pos = axis == 0 ? Padding.Left : Padding.Top;
            // The preferred total already includes padding and spacing, so the surplus is truly
            // spare. Flexible children divide it by weight: 400 of room, 300 preferred and a total
            // weight of 2 give 50 per unit. With no flexible child, the whole run is aligned
            // instead; padding is taken off there because StartOffset adds it back.
            float surplus = total - totalMain.Preferred;
            float perFlexible = 0;
            if (surplus > 0)
            {
                if (totalMain.Flexible == 0) pos = StartOffset(rect, axis, totalMain.Preferred - padding);
                else perFlexible = surplus / totalMain.Flexible;
            }

            // How far children grow from minimum to preferred: totals of 100 and 300 in a room of
            // 200 give 0.5. Below the minimum it stays 0 and the children overflow. Equal totals
            // skip the division by zero, and then each child's two sizes match anyway.
            float lerp = 0;
            if (totalMain.Min != totalMain.Preferred)
                lerp = Math.Clamp((total - totalMain.Min) / (totalMain.Preferred - totalMain.Min), 0f, 1f);
            for (int k = 0; k < count; k++)
            {
                // Reversing changes which child takes each slot; slots are still laid out from the
                // left or top.
                var child = children[ReverseArrangement ? count - 1 - k : k];
                var (min, pref, flex) = ChildSizes(child, axis);
                float childSize = min + (pref - min) * lerp + flex * perFlexible;
                if (control) SetChildAlongAxis(child, axis, pos, childSize);
                else
                {
                    float own = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
                    SetChildAlongAxis(child, axis, pos + (childSize - own) * alignment, null);
                }

                // Advances by the slot size, not the child's own size, so an uncontrolled child
                // does not shift the ones after it.
                pos += childSize + Spacing;
            }
        }
    }
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 0;
}

/// <summary>Children one below the other, top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}

/// <summary>
/// The order of the values matters: GridLayoutGroup.Arrange reads the side from the number, odd for
/// right and 2 or more for lower.
/// </summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

public enum GridAxis
{
    Horizontal,
    Vertical,
}

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Children in cells of one size, filled row by row (or column by column) from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);

    public Vector2 CellSize
    {
        get => cellSize;
        set => UiMarks.Set(this, ref cellSize, value);
    }

    private Vector2 cellSpacing;

    public Vector2 Spacing
    {
        get => cellSpacing;
        set => UiMarks.Set(this, ref cellSpacing, value);
    }

    private GridCorner startCorner = GridCorner.UpperLeft;

    public GridCorner StartCorner
    {
        get => startCorner;
        set => UiMarks.Set(this, ref startCorner, value);
    }

    private GridAxis startAxis = GridAxis.Horizontal;

    public GridAxis StartAxis
    {
        get => startAxis;
        set => UiMarks.Set(this, ref startAxis, value);
    }

    private GridConstraint constraint = GridConstraint.Flexible;

    public GridConstraint Constraint
    {
        get => constraint;
        set => UiMarks.Set(this, ref constraint, value);
    }

    private int constraintCount = 2;

    public int ConstraintCount
    {
        get => constraintCount;
        set => UiMarks.Set(this, ref constraintCount, value);
    }

    /// <summary>
    /// The width is estimated without looking at the rect: 7 children give 4 columns with two fixed
    /// rows, and 3 (the square root rounded up) when flexible. The height depends on the rect's
    /// current width, which decides how many columns fit.
    /// </summary>
    public override (float Min, float Preferred, float Flexible) GetTotal(int axis)
    {
        int n = Children().Count;
        int columns, rows;
        if (axis == 0)
        {
            if (Constraint == GridConstraint.FixedColumnCount) columns = Math.Max(1, ConstraintCount);
            else if (Constraint == GridConstraint.FixedRowCount) columns = (int)MathF.Ceiling(n / (float)Math.Max(1, ConstraintCount));
            else columns = (int)MathF.Ceiling(MathF.Sqrt(n));
            columns = Math.Max(columns, n == 0 ? 0 : 1);
            float pref = Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X;
            // Fixed columns cannot wrap, so their full width is the minimum; otherwise the grid
            // can narrow to a single cell.
            float min = Constraint == GridConstraint.FixedColumnCount ? pref : Padding.Horizontal + CellSize.X;
            return (min, pref, 0);
        }

        var (cols, _) = Counts(n, Node.GetComponent<RectTransform>()?.Rect.Width ?? 0);
        rows = cols == 0 ? 0 : (int)MathF.Ceiling(n / (float)cols);
        if (Constraint == GridConstraint.FixedRowCount) rows = Math.Max(1, ConstraintCount);
        float h = Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
        return (h, h, 0);
    }

    private (int Columns, int Rows) Counts(int n, float width)
    {
        if (n == 0) return (0, 0);
        int columns;
        if (Constraint == GridConstraint.FixedColumnCount) columns = Math.Max(1, ConstraintCount);
        else if (Constraint == GridConstraint.FixedRowCount) columns = (int)MathF.Ceiling(n / (float)Math.Max(1, ConstraintCount));
        else
        {
            // One spacing is added because n columns have only n - 1 gaps: width 320 with cells of
            // 100 and spacing 10 gives 330 / 110 = 3. The small extra keeps rounding error from
            // dropping a column that fits exactly.
            float inner = width - Padding.Horizontal + Spacing.X + 0.001f;
            columns = Math.Max(1, (int)MathF.Floor(inner / (CellSize.X + Spacing.X)));
        }

        // Capped at the number of children, and at least 1 since n is not zero here, so the
        // division below is sound.
        columns = Math.Min(columns, n);
        int rows = (int)MathF.Ceiling(n / (float)columns);
        return (columns, rows);
    }

    internal override void Arrange(RectTransform rect)
    {
        var children = Children();
        int n = children.Count;
        if (n == 0) return;
        var size = rect.Rect.Size;
        var (columns, rows) = Counts(n, size.X);
        if (Constraint == GridConstraint.FixedRowCount)
        {
            rows = Math.Max(1, ConstraintCount);
            columns = (int)MathF.Ceiling(n / (float)rows);
        }

        int cellsX = columns, cellsY = rows;
        if (StartAxis == GridAxis.Vertical && Constraint != GridConstraint.FixedColumnCount)
        {
            // Filling by columns: as many rows as fit the height, unless the rows are fixed.
            if (Constraint == GridConstraint.Flexible)
            {
                float innerH = size.Y - Padding.Vertical + Spacing.Y + 0.001f;
                // Clamped to 1 at the low end so that a group too short for one cell still gets a
                // row and the divisions by cellsY hold.
                cellsY = Math.Clamp((int)MathF.Floor(innerH / (CellSize.Y + Spacing.Y)), 1, n);
                cellsX = (int)MathF.Ceiling(n / (float)cellsY);
            }
        }

        // LowerLeft is 2, giving cornerX 0 and cornerY 1: columns run from the left and rows from
        // the bottom.
        int cornerX = (int)StartCorner % 2;
        int cornerY = (int)StartCorner / 2;
        // Counts the columns and rows in use, so the alignment centres the occupied block rather
        // than the empty cells beside it.
        int actualX = StartAxis == GridAxis.Horizontal ? Math.Min(cellsX, n) : (int)MathF.Ceiling(n / (float)cellsY);
        int actualY = StartAxis == GridAxis.Horizontal ? (int)MathF.Ceiling(n / (float)cellsX) : Math.Min(cellsY, n);
        var required = new Vector2(actualX * CellSize.X + (actualX - 1) * Spacing.X, actualY * CellSize.Y + (actualY - 1) * Spacing.Y);
        float startX = StartOffset(rect, 0, required.X);
        float startY = StartOffset(rect, 1, required.Y);
        for (int i = 0; i < n; i++)
        {
            int x, y;
            if (StartAxis == GridAxis.Horizontal)
            {
                // With three cells per row, child 4 lands at x 1, y 1; when filling by columns the
                // two roles swap.
                x = i % cellsX;
                y = i / cellsX;
            }
            else
            {
                x = i / cellsY;
                y = i % cellsY;
            }

            // Mirrors the index within the used block: with three columns, x 0 becomes 2, so a
            // short last row gathers at the right.
            if (cornerX == 1) x = actualX - 1 - x;
            if (cornerY == 1) y = actualY - 1 - y;
            SetChildAlongAxis(children[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }
}
