/*
 * Checks where rects end up after anchors, canvas scaling, layout groups, size fitting and
 * reparenting. Tests build a tree through UiBed, mostly call Rebuild to run the layout, then
 * compare WorldBounds in screen pixels, or Size in canvas units, with sums worked out by hand. Y
 * grows upwards from the bottom of the screen, so a top edge is YMax and stacking downwards
 * subtracts. The scale factor links the two units: pixels are canvas units times scale.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    [Theory]
    // Reference 800x600 matched on width: the canvas keeps 800 units across whatever the screen.
    [InlineData(800, 600, 1f)]
    [InlineData(1600, 900, 2f)]
    public void Anchors_follow_the_screen_through_the_scaler(int width, int height, float scale)
    {
        using var bed = new UiBed(width, height);
        var canvas = bed.Canvas(reference: new Vector2(800, 600), match: 0);
        // Pinned 10 units in from the top-right corner, 100 x 50.
        var corner = UiBed.Rect(canvas, "Corner", Vector2.One, Vector2.One, new Vector2(100, 50), new Vector2(-10, -10), pivot: Vector2.One);
        // Stretched over the bottom half with 20-unit side margins.
        var band = UiBed.Rect(canvas, "Band", Vector2.Zero, new Vector2(1, 0.5f), new Vector2(-40, 0));
        bed.Ui.Rebuild();

        Assert.Equal(scale, canvas.ScaleFactor, 4);
        var c = corner.WorldBounds;
        // The left edge lies 10 margin plus 100 width in from the right, all scaled: at 1600 wide
        // and scale 2 that is 1600 - 220 = 1380. The bottom edge uses 10 + 50 the same way, giving
        // 900 - 120 = 780.
        Assert.Equal(width - 110 * scale, c.X, 2);
        Assert.Equal(height - 60 * scale, c.Y, 2);
        Assert.Equal(100 * scale, c.Width, 2);

        var b = band.WorldBounds;
        // Canvas height in units follows the screen's shape rather than the reference: 900 / 2
        // gives 450, not 600. The band covers half of that, 225 units or 450 pixels.
        float canvasHeight = height / scale;
        Assert.Equal(20 * scale, b.X, 2);
        Assert.Equal(width - 40 * scale, b.Width, 2);
        Assert.Equal(canvasHeight / 2 * scale, b.Height, 2);
        Assert.Equal(0, b.Y, 2);
    }

    [Fact]
    public void A_rect_measures_against_the_parent_it_has_now()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var a = UiBed.Rect(canvas, "A", new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 100));
        var b = UiBed.Rect(canvas, "B", new Vector2(0.5f), new Vector2(0.5f), new Vector2(50, 40));
        var child = UiBed.Rect(a, "Child", Vector2.Zero, Vector2.One, new Vector2(-10, -10));
        // Stretched anchors make the size the parent's size plus SizeDelta: 200 - 10 by 100 - 10.
        // There is no Rebuild in this test, so Size has to be right as soon as the tree changes.
        Assert.Equal(new Vector2(190, 90), child.Size);

        // The same SizeDelta now counts against B: 50 - 10 by 40 - 10. A parent size remembered
        // from A would still give 190 by 90.
        child.Node.SetParent(b.Node, worldPositionStays: false);
        Assert.Equal(new Vector2(40, 30), child.Size);

        // A parent without a rect of its own, until it gets one and loses it again.
        var plain = new Node("Plain", bed.Test.Host);
        plain.SetParent(canvas.Node, worldPositionStays: false);
        child.Node.SetParent(plain, worldPositionStays: false);
        // With no parent rect the anchors have nothing to span, so only SizeDelta is left, even
        // when that makes the size negative.
        Assert.Equal(new Vector2(-10, -10), child.Size);
        var own = plain.AddComponent<RectTransform>();
        own.SizeDelta = new Vector2(70, 60);
        Assert.Equal(new Vector2(60, 50), child.Size);
        // DestroyNow removes the rect without a frame being run, so the very next read of Size
        // must already do without it.
        bed.Test.Host.Loop.DestroyNow(own);
        Assert.Equal(new Vector2(-10, -10), child.Size);
        Assert.Null(child.ParentRect);
    }

    [Fact]
    public void Match_blends_width_and_height_on_a_log_scale()
    {
        // The scaler needs no node here, because ComputeScaleFactor takes the screen size as
        // arguments.
        var scaler = new CanvasScaler { UiScaleMode = ScaleMode.ScaleWithScreenSize, ReferenceResolution = new Vector2(800, 600) };
        // Halfway on a log scale gives 2^((1 - 1) / 2) = 1; a plain average of 2 and 0.5 would
        // give 1.25.
        scaler.MatchWidthOrHeight = 0.5f;
        // Twice as wide, half as tall: the two factors (2 and 0.5) meet at 1.
        Assert.Equal(1f, scaler.ComputeScaleFactor(1600, 300), 4);
        scaler.MatchWidthOrHeight = 1f;
        // At 1 only the height counts: 300 / 600.
        Assert.Equal(0.5f, scaler.ComputeScaleFactor(1600, 300), 4);
    }

    [Fact]
    public void Offsets_and_size_delta_describe_the_same_rect()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        bed.Ui.Rebuild();
        // Anchors from 0.25 to 0.75 span 400 x 300 of the 800 x 600 canvas, with their lower
        // corner at (200, 150). The rect is added after the Rebuild and measured without another
        // one.
        var r = UiBed.Rect(canvas, "R", new Vector2(0.25f, 0.25f), new Vector2(0.75f, 0.75f), Vector2.Zero);
        r.OffsetMin = new Vector2(10, 20);
        r.OffsetMax = new Vector2(-30, -40);
        // SizeDelta is OffsetMax minus OffsetMin: -30 - 10 and -40 - 20. Setting one offset must
        // therefore leave the other edge where it was.
        Assert.Equal(new Vector2(-40, -60), r.SizeDelta);
        Assert.Equal(new Vector2(400 - 40, 300 - 60), r.Size);
        var bounds = r.WorldBounds;
        Assert.Equal(200 + 10, bounds.X, 3);
        Assert.Equal(150 + 20, bounds.Y, 3);
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1200, 900)]
    public void Vertical_group_stacks_children_and_shares_spare_height(int width, int height)
    {
        using var bed = new UiBed(width, height);
        var canvas = bed.Canvas();
        var column = UiBed.Rect(canvas, "Column", Vector2.Zero, Vector2.One, Vector2.Zero);
        var group = column.Node.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 20, 20);
        group.Spacing = 5;
        // With forced expansion off, spare height goes by FlexibleHeight, which only the last row
        // sets.
        group.ChildForceExpandHeight = false;
        var rows = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            rows[i] = UiBed.Rect(column, "Row" + i, new Vector2(0.5f), new Vector2(0.5f), new Vector2(50, 50));
            var e = rows[i].Node.AddComponent<LayoutElement>();
            e.PreferredHeight = 40;
            if (i == 2) e.FlexibleHeight = 1;
        }

        bed.Ui.Rebuild();
        // Rows 0 and 1 keep their preferred 40; row 2 takes what is left.
        float top = height - 20;
        for (int i = 0; i < 2; i++)
        {
            var b = rows[i].WorldBounds;
            Assert.Equal(10, b.X, 2);
            Assert.Equal(width - 20, b.Width, 2);
            Assert.Equal(40, b.Height, 2);
            // Each row starts 40 height plus 5 spacing below the one before. On a 600-high screen
            // the tops are 580 and 535, and the last row fills from 490 down to the padding at 20.
            Assert.Equal(top - 45 * i, b.YMax, 2);
        }

        var last = rows[2].WorldBounds;
        Assert.Equal(top - 90, last.YMax, 2);
        Assert.Equal(20, last.Y, 2);
    }

    [Fact]
    public void Horizontal_group_without_expansion_aligns_the_row_in_the_middle()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var bar = UiBed.Rect(canvas, "Bar", new Vector2(0.5f), new Vector2(0.5f), new Vector2(400, 100));
        var group = bar.Node.AddComponent<HorizontalLayoutGroup>();
        // Without child control the group only places its children, so they keep their own 50 x 20
        // and 70 x 40.
        group.ChildControlWidth = group.ChildControlHeight = false;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        group.Spacing = 10;
        var a = UiBed.Rect(bar, "A", Vector2.Zero, Vector2.Zero, new Vector2(50, 20));
        var b = UiBed.Rect(bar, "B", Vector2.Zero, Vector2.Zero, new Vector2(70, 40));
        bed.Ui.Rebuild();
        // 130 wide in a 400-wide bar centred on 400: starts at 400 - 65.
        Assert.Equal(335, a.WorldBounds.X, 2);
        // A starts at 335, is 50 wide and is followed by 10 of spacing.
        Assert.Equal(395, b.WorldBounds.X, 2);
        // Both are centred vertically on 300, so each bottom edge is half its own height lower.
        Assert.Equal(300 - 10, a.WorldBounds.Y, 2);
        Assert.Equal(300 - 20, b.WorldBounds.Y, 2);
    }

    [Fact]
    public void Grid_fills_rows_and_a_size_fitter_grows_to_it()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        // The pivot is at the top-left, so when the fitter changes the height the top edge stays
        // put and the content grows downwards.
        var content = UiBed.Rect(canvas, "Content", new Vector2(0, 1), new Vector2(0, 1), new Vector2(230, 0), pivot: new Vector2(0, 1));
        var grid = content.Node.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var cells = new RectTransform[5];
        // The cells have zero size of their own; their position and extent come from the grid.
        for (int i = 0; i < 5; i++) cells[i] = UiBed.Rect(content, "Cell" + i, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        bed.Ui.Rebuild();

        // Five cells in two columns need three rows, with two gaps between them: 170.
        Assert.Equal(3 * 50 + 2 * 10, content.Size.Y, 2);
        // Cell 1 is the second column of the top row: 100 + 10 across, its bottom 50 below the
        // screen top. Cell 4 starts the third row, whose bottom is the content's own bottom at
        // 430.
        Assert.Equal(new Vector2(110, 600 - 50), cells[1].WorldBounds.Min);
        Assert.Equal(new Vector2(0, 600 - 170), cells[4].WorldBounds.Min);
    }

    [Fact]
    public void Screen_points_convert_to_rect_space_and_back()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas(reference: new Vector2(400, 300));
        var box = UiBed.Rect(canvas, "Box", new Vector2(0.5f), new Vector2(0.5f), new Vector2(100, 100), new Vector2(50, 0));
        box.Node.LocalEulerAngles = new Vector3(0, 0, 90);
        bed.Ui.Rebuild();

        // Canvas scale 2: the box's pivot sits at (400 + 100, 300); turned a quarter, local +x points up.
        Assert.True(RectUtility.ScreenPointToLocalPointInRectangle(box, new Vector2(500, 340), null, out var local));
        // 40 pixels above the pivot is 20 canvas units at scale 2, and the quarter turn puts it on
        // local x instead of y.
        Assert.Equal(20, local.X, 3);
        Assert.Equal(0, local.Y, 3);
        Assert.Equal(new Vector2(500, 300), RectUtility.WorldToScreenPoint(box));
        // The box is 100 units, so it reaches 100 pixels from its pivot: 390 is inside and 410 is
        // outside.
        Assert.True(RectUtility.RectangleContainsScreenPoint(box, new Vector2(500, 390)));
        Assert.False(RectUtility.RectangleContainsScreenPoint(box, new Vector2(500, 410)));
    }
}
