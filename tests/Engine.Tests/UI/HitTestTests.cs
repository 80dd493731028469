/*
 * Raycasts a point on small overlapping UI trees and checks which node answers. Each test builds
 * canvases and boxes with UiBed, calls Rebuild so the changes reach the hit test, then compares
 * the node returned by Raycast with the box expected on top. Boxes added without a position share
 * the screen centre, so only sorting, sibling order, flags, masks or active state can decide the
 * winner.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Middle of UiBed's default 800x600 screen; changing that default would move the boxes away
    /// from this point.
    /// </summary>
    private static readonly Vector2 Centre = new(400, 300);

    [Fact]
    public void Higher_sort_order_wins_whatever_the_order_of_creation()
    {
        using var bed = new UiBed();
        var top = bed.Canvas("Top", order: 10);
        var bottom = bed.Canvas("Bottom", order: 1);
        // A is made before B, so a rule of "last created wins" would return B and fail here.
        var a = UiBed.Box(top, "A", new Vector2(100, 100));
        UiBed.Box(bottom, "B", new Vector2(100, 100));
        bed.Ui.Rebuild();
        Assert.Same(a.Node, bed.Ui.Raycast(Centre).Node);

        var hits = new List<RaycastResult>();
        bed.Ui.RaycastAll(Centre, hits);
        Assert.Equal(["A", "B"], hits.Select(h => h.Node!.Name));
    }

    [Fact]
    public void Later_siblings_draw_over_earlier_ones_and_nested_sorting_canvases_lift_a_branch()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas(order: 5);
        var first = UiBed.Box(canvas, "First", new Vector2(100, 100));
        var second = UiBed.Box(canvas, "Second", new Vector2(100, 100));
        bed.Ui.Rebuild();
        Assert.Same(second.Node, bed.Ui.Raycast(Centre).Node);

        // First is the earlier sibling and loses at order 5; its own canvas at order 6 lifts it
        // over Second without reordering the nodes.
        var lifted = first.Node.AddComponent<Canvas>();
        lifted.OverrideSorting = true;
        lifted.SortingOrder = 6;
        bed.Ui.Rebuild();
        Assert.Same(first.Node, bed.Ui.Raycast(Centre).Node);
    }

    [Fact]
    public void Graphics_without_raycast_target_and_groups_that_let_clicks_through_are_skipped()
    {
        using var bed = new UiBed();
        var under = bed.Canvas("Under", order: 0);
        var over = bed.Canvas("Over", order: 1);
        var target = UiBed.Box(under, "Target", new Vector2(100, 100));
        var label = UiBed.Box(over, "Label", new Vector2(100, 100));
        label.RaycastTarget = false;
        var fadedPanel = UiBed.Rect(over, "Faded", new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 200));
        var group = fadedPanel.Node.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        // Over sorts above Under, so either Label or Inside would hide Target if its flag were
        // ignored.
        UiBed.Box(fadedPanel, "Inside", new Vector2(100, 100));
        bed.Ui.Rebuild();
        Assert.Same(target.Node, bed.Ui.Raycast(Centre).Node);

        group.BlocksRaycasts = true;
        bed.Ui.Rebuild();
        Assert.Equal("Inside", bed.Ui.Raycast(Centre).Node!.Name);
        Assert.True(bed.Events.IsPointerOverUi(Centre));
        Assert.False(bed.Events.IsPointerOverUi(new Vector2(10, 10)));
    }

    [Fact]
    public void Masks_clip_the_hit_test_to_the_viewport()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var viewport = UiBed.Rect(canvas, "Viewport", new Vector2(0.5f), new Vector2(0.5f), new Vector2(100, 100));
        viewport.Node.AddComponent<RectMask2D>();
        var item = UiBed.Box(viewport, "Item", new Vector2(100, 300));
        bed.Ui.Rebuild();
        Assert.Same(item.Node, bed.Ui.Raycast(Centre).Node);
        // 120 above the centre is still inside the item, which reaches 150, but outside the
        // viewport, which ends at 50.
        Assert.False(bed.Ui.Raycast(Centre + new Vector2(0, 120)).IsValid);

        var drawn = bed.Ui.DrawList.Single(d => d.Graphic == item);
        Assert.True(drawn.Clipped);
        Assert.Equal(new Engine.UI.Rect(350, 250, 100, 100), drawn.Clip);
    }

    [Fact]
    public void Inactive_branches_and_disabled_graphics_do_not_hit()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var box = UiBed.Box(canvas, "Box", new Vector2(100, 100));
        box.Enabled = false;
        bed.Ui.Rebuild();
        Assert.False(bed.Ui.Raycast(Centre).IsValid);
        box.Enabled = true;
        // The box is enabled again first, so this miss can come only from the inactive canvas
        // node.
        canvas.Node.SetActive(false);
        bed.Ui.Rebuild();
        Assert.False(bed.Ui.Raycast(Centre).IsValid);
    }
}
