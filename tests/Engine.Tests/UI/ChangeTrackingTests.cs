/*
 * Compares UI output as text: a small shop window is built on a UiBed, altered by a named change,
 * rebuilt and written out by Snapshot. ShowsAsIfMadeBefore does this on two beds, one changed
 * before its first layout and one after, and both theories run through it with names from Changes.
 * The remaining tests read the draw list and dirty flags directly, for rows outside a mask, for
 * moves without masks and for a rebuild with nothing to do. Settle comes between a change and a
 * snapshot.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// The UI lays out only what was marked as changed and keeps a canvas's draw list while nothing under
/// it changed. Every change must still show: a shop laid out, changed and laid out again must look
/// exactly like the same shop changed before its first layout.
/// </summary>
public class ChangeTrackingTests
{
    /// <summary>
    /// Canvas holds Panel; Panel holds View and Footer; View holds Content, and Content the rows.
    /// Layout groups and fitters set many of the sizes, so a change to one row reaches its
    /// siblings, Content and what the mask cuts off.
    /// </summary>
    private sealed class Shop
    {
        public required UiBed Bed;
        public required Canvas Canvas;
        public required RectTransform Panel;
        public required CanvasGroup Group;
        public required RectTransform View;
        /// <summary>
        /// Null when the shop was built without masks, as PanelMask is, so a change that uses
        /// either may only run on a masked shop.
        /// </summary>
        public required RectMask2D? Mask;
        public required Mask? PanelMask;
        public required RectTransform Content;
        public required VerticalLayoutGroup List;
        public required Text Footer;
        /// <summary>
        /// Kept in order of creation. Moving or destroying a row in the tree leaves this list as it
        /// is, so Rows[3] is the same row after it went to the front.
        /// </summary>
        public readonly List<RectTransform> Rows = [];

        // Without masks the draw list reads no placement, so the canvas is collected again only for
        // what it does read.
        public static Shop Build(UiBed bed, int rows = 6, bool masks = true)
        {
            var canvas = bed.Canvas(reference: new Vector2(800, 600));
            var panel = UiBed.Rect(canvas, "Panel", new Vector2(0.5f), new Vector2(0.5f), new Vector2(400, 300));
            panel.Node.AddComponent<Image>();
            var panelMask = masks ? panel.Node.AddComponent<Mask>() : null;
            var group = panel.Node.AddComponent<CanvasGroup>();
            var view = UiBed.Rect(panel, "View", Vector2.Zero, Vector2.One, new Vector2(-20, -80), new Vector2(0, 10));
            var mask = masks ? view.Node.AddComponent<RectMask2D>() : null;
            // Hung from the top edge, so Content grows downwards and a positive anchored Y scrolls
            // later rows into view.
            var content = UiBed.Rect(view, "Content", new Vector2(0, 1), Vector2.One, Vector2.Zero, pivot: new Vector2(0.5f, 1));
            var list = content.Node.AddComponent<VerticalLayoutGroup>();
            list.Spacing = 4;
            list.ChildForceExpandHeight = false;
            // Six rows of 40 with gaps of 4 make Content 260 high against the view's 300 - 80 =
            // 220, so even the default shop has something to clip.
            content.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            var footer = UiBed.Rect(panel, "Footer", new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(10, 30), new Vector2(0, 20));
            footer.Node.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
            var text = footer.Node.AddComponent<Text>();
            text.Value = "Gold 100";
            text.FontSize = 20;
            var shop = new Shop { Bed = bed, Canvas = canvas, Panel = panel, Group = group, View = view, Mask = mask, PanelMask = panelMask, Content = content, List = list, Footer = text };
            for (int i = 0; i < rows; i++) shop.AddRow("Row" + i);
            return shop;
        }

        public RectTransform AddRow(string name)
        {
            var row = UiBed.Rect(Content, name, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            row.Node.AddComponent<LayoutElement>().PreferredHeight = 40;
            var group = row.Node.AddComponent<HorizontalLayoutGroup>();
            group.Spacing = 6;
            // With no forced spreading, spare width goes to the label, which is given a
            // FlexibleWidth, while icon and price keep what they ask for.
            group.ChildForceExpandWidth = false;
            // The tests find these by index, child 0 as the icon and child 1 as the label, so the
            // order of creation matters.
            var icon = UiBed.Rect(row, "Icon", Vector2.Zero, Vector2.Zero, Vector2.Zero);
            icon.Node.AddComponent<LayoutElement>().PreferredWidth = 40;
            icon.Node.AddComponent<Image>();
            var label = UiBed.Rect(row, "Label", Vector2.Zero, Vector2.Zero, Vector2.Zero);
            label.Node.AddComponent<LayoutElement>().FlexibleWidth = 1;
            label.Node.AddComponent<Text>().Value = name;
            var price = UiBed.Rect(row, "Price", Vector2.Zero, Vector2.Zero, Vector2.Zero);
            price.Node.AddComponent<Text>().Value = "10";
            Rows.Add(row);
            return row;
        }

        /// <summary>
        /// Snapshots are taken only after these three passes, and the last test counts on a fourth
        /// one changing nothing.
        /// </summary>
        public void Settle()
        {
            for (int i = 0; i < 3; i++) Bed.Ui.Rebuild();
        }

        /// <summary>Every node's place on the screen and every draw item, as text to compare.</summary>
        public string Snapshot()
        {
            var sb = new StringBuilder();
            Walk(Canvas.Node, sb);
            // Items are written in list order, so two graphics drawn the other way round give a
            // different text. The clip is written only for clipped items.
            foreach (var d in Bed.Ui.DrawList)
                sb.Append(CultureInfo.InvariantCulture, $"draw {d.Graphic.Node.GetPath()} a{d.Alpha:F3} {(d.Clipped ? Round(d.Clip) : "-")} {d.Raycastable} {d.SortingOrder}\n");
            return sb.ToString();
        }

        private static void Walk(Node node, StringBuilder sb)
        {
            var rect = node.GetComponent<RectTransform>();
            // Hidden nodes are not laid out: where they were left depends on their history.
            sb.Append(CultureInfo.InvariantCulture, $"{node.GetPath()} {node.ActiveInHierarchy} {(rect is null || !node.ActiveInHierarchy ? "" : Round(rect.WorldBounds))}\n");
            foreach (var child in node.Children) Walk(child, sb);
        }

        /// <summary>
        /// Two decimals hide the tiny float differences that two histories of layout can leave, and
        /// the invariant culture keeps the text the same on any machine.
        /// </summary>
        private static string Round(Engine.UI.Rect r) =>
            string.Create(CultureInfo.InvariantCulture, $"({r.X:F2},{r.Y:F2},{r.Width:F2},{r.Height:F2})");
    }

    // Each change, and whether it leaves the shop looking different (a direct move is undone by the layout).
    public static TheoryData<string, bool> Changes => new()
    {
        { "footer text", true },
        { "footer font size", true },
        { "row hidden", true },
        { "row added", true },
        { "row to the front", true },
        { "row destroyed", true },
        { "row taller", true },
        { "list spacing", true },
        { "panel resized", true },
        { "panel pivot", true },
        { "panel scaled", true },
        { "screen resized", true },
        { "group alpha", true },
        { "mask off", true },
        { "scrolled", true },
        { "mask graphic hidden", true },
        { "hidden mask graphic not a target", true },
        { "row moved directly", false },
        { "footer moved into the view", true },
        { "label element off", true },
        { "group added to a row", true },
        { "image added to a row", true },
        { "mask added to a row", true },
        { "canvas of its own order added to a row", true },
        { "mask removed from the view", true },
        { "fitter added to the view", true },
    };

    /// <summary>
    /// Runs on both shops of a comparison, so it may rely on the shop's structure but not on a
    /// layout having been done. Row 1 has a neighbour on each side. An unknown name throws, so a
    /// misspelt entry in Changes can't pass as a change that does nothing.
    /// </summary>
    private static void Change(Shop shop, string change)
    {
        var row = shop.Rows[1];
        switch (change)
        {
            case "footer text": shop.Footer.Value = "Gold 1,234,567"; break;
            case "footer font size": shop.Footer.FontSize = 32; break;
            case "row hidden": row.Node.SetActive(false); break;
            case "row added": shop.AddRow("Extra"); break;
            case "row to the front": shop.Rows[3].Node.SetAsFirstSibling(); break;
            case "row destroyed": shop.Bed.Test.Host.Loop.DestroyNow(row.Node); break;
            case "row taller": row.Node.GetComponent<LayoutElement>()!.PreferredHeight = 90; break;
            case "list spacing": shop.List.Spacing = 12; break;
            case "panel resized": shop.Panel.SizeDelta = new Vector2(500, 200); break;
            case "panel pivot": shop.Panel.Pivot = Vector2.Zero; break;
            case "panel scaled": shop.Panel.Node.LocalScale = new Vector3(0.5f, 0.5f, 1); break;
            case "screen resized": shop.Bed.Screen(1024, 768); break;
            case "group alpha": shop.Group.Alpha = 0.25f; break;
            case "mask off": shop.Mask!.Enabled = false; break;
            // Row 2 ends 2 * 44 + 40 = 128 below the top of Content, so a scroll of 130 takes the
            // first three rows wholly out of the view.
            case "scrolled": shop.Content.AnchoredPosition = new Vector2(0, 130); break;
            case "mask graphic hidden": shop.PanelMask!.ShowMaskGraphic = false; break;
            case "hidden mask graphic not a target":
                shop.PanelMask!.ShowMaskGraphic = false;
                shop.Panel.Node.GetComponent<Image>()!.RaycastTarget = false;
                break;
            // The place of a row belongs to the list, so the next layout puts this one back; hence
            // the false beside its name in Changes.
            case "row moved directly": row.Node.LocalPosition = new Vector3(300, 300, 0); break;
            case "footer moved into the view": shop.Footer.Node.SetParent(shop.View.Node, worldPositionStays: false); break;
            // Without this element the label loses its FlexibleWidth of 1 and with it the row's
            // spare width.
            case "label element off": row.Node.GetChild(1).GetComponent<LayoutElement>()!.Enabled = false; break;
            // Kinds of component a node did not have when it was last laid out and collected.
            case "group added to a row": row.Node.AddComponent<CanvasGroup>().Alpha = 0.5f; break;
            case "image added to a row": row.Node.AddComponent<Image>(); break;
            case "mask added to a row":
                row.Node.AddComponent<RectMask2D>();
                row.Node.GetChild(1).LocalPosition = new Vector3(0, 60, 0);
                break;
            case "canvas of its own order added to a row":
                var own = row.Node.AddComponent<Canvas>();
                own.OverrideSorting = true;
                own.SortingOrder = 7;
                break;
            case "mask removed from the view": shop.Bed.Test.Host.Loop.DestroyNow(shop.Mask!); break;
            case "fitter added to the view": shop.View.Node.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize; break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    // The same changes on a shop without masks, but those made to its masks.
    public static TheoryData<string, bool> ChangesWithoutMasks()
    {
        var data = new TheoryData<string, bool>();
        foreach (var row in Changes)
        {
            var change = (string)row[0];
            // These four reach for Mask or PanelMask, which are null in a shop without masks.
            // Adding a mask to a row stays in: it gives such a canvas its first mask.
            if (change is "mask off" or "mask graphic hidden" or "hidden mask graphic not a target" or "mask removed from the view") continue;
            data.Add(change, (bool)row[1]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_layout_shows_as_if_made_before_it(string change, bool visible) => ShowsAsIfMadeBefore(change, visible, masks: true);

    [Theory]
    [MemberData(nameof(ChangesWithoutMasks))]
    public void A_change_in_a_canvas_without_masks_shows_as_if_made_before_it(string change, bool visible) => ShowsAsIfMadeBefore(change, visible, masks: false);

    private static void ShowsAsIfMadeBefore(string change, bool visible, bool masks)
    {
        // The reference shop: changed before any layout, it has no earlier result that could be
        // kept by mistake.
        using var fresh = new UiBed();
        var expected = Shop.Build(fresh, masks: masks);
        Change(expected, change);
        expected.Settle();

        using var bed = new UiBed();
        var shop = Shop.Build(bed, masks: masks);
        shop.Settle();
        var before = shop.Snapshot();
        Change(shop, change);
        shop.Settle();

        Assert.Equal(expected.Snapshot(), shop.Snapshot());
        // The comparison above would also pass if both shops ignored the change, so a visible one
        // must differ from the text before it.
        if (visible) Assert.NotEqual(before, shop.Snapshot());
        else Assert.Equal(before, shop.Snapshot());
    }

    [Fact]
    public void A_list_collects_only_the_rows_its_mask_shows_and_finds_them_as_they_scroll_in()
    {
        using var bed = new UiBed();
        var shop = Shop.Build(bed, rows: 40);
        // A marker hanging below the last row but drawn inside the view: its row is outside the mask,
        // yet what it draws is not, so the row must not be skipped.
        var last = shop.Rows[^1];
        var marker = UiBed.Box(last, "Marker", new Vector2(20, 20), new Vector2(0, 1600));
        // Keeps the row's group from placing the marker. The last row starts 39 * 44 = 1716 below
        // the top of Content, so 1600 up brings the marker between 116 and 156, within the view's
        // 220.
        marker.Node.AddComponent<LayoutElement>().IgnoreLayout = true;
        shop.Settle();

        bool Drawn(RectTransform row) => bed.Ui.DrawList.Any(d => d.Graphic.Node.IsChildOf(row.Node));
        Assert.True(Drawn(shop.Rows[0]));
        Assert.False(Drawn(shop.Rows[20]));
        Assert.Contains(bed.Ui.DrawList, d => d.Graphic == marker);
        // Each row has an icon, a label and a price, 120 graphics in all. The view has room for
        // five rows, which makes 15, plus the panel, the footer and the marker.
        Assert.True(bed.Ui.DrawList.Count < 40, $"{bed.Ui.DrawList.Count} items drawn for a view of a few rows");

        // Row 20 scrolled to the top of the view is drawn and takes the click.
        shop.Content.AnchoredPosition = new Vector2(0, 20 * 44);
        shop.Settle();
        Assert.True(Drawn(shop.Rows[20]));
        Assert.False(Drawn(shop.Rows[0]));
        var icon = shop.Rows[20].Node.GetChild(0).GetComponent<Image>()!;
        var centre = icon.RectTransform.WorldBounds.Center;
        Assert.Equal(icon.Node, bed.Ui.Raycast(centre).Node);
    }

    [Fact]
    public void A_graphic_deep_in_a_row_its_mask_hides_shows_once_moved_into_the_view()
    {
        using var bed = new UiBed();
        var shop = Shop.Build(bed, rows: 40);
        var icon = shop.Rows[20].Node.GetChild(0);
        var dot = UiBed.Box(icon.GetComponent<RectTransform>()!, "Dot", new Vector2(8, 8));
        shop.Settle();
        Assert.DoesNotContain(bed.Ui.DrawList, d => d.Graphic == dot);

        // Row 20 spans 880 to 920 and the shift is 870, so the dot lands 10 to 50 below the top of
        // the view. Only the dot is touched, two levels under the row, and that must be enough to
        // have the row looked at again.
        dot.RectTransform.AnchoredPosition = new Vector2(0, 20 * 44 - 10);
        shop.Settle();
        Assert.Contains(bed.Ui.DrawList, d => d.Graphic == dot);
    }

    [Fact]
    public void Moves_in_a_canvas_without_masks_are_laid_out_without_collecting_it_again_until_a_mask_comes()
    {
        using var bed = new UiBed();
        var shop = Shop.Build(bed, masks: false);
        shop.Settle();
        var row = shop.Rows[1];
        var label = row.Node.GetChild(1);
        row.Node.LocalScale = new Vector3(0.5f, 0.5f, 1);
        shop.Panel.AnchoredPosition = new Vector2(30, 40);
        shop.Footer.Value = "Gold 7";
        // UiDirty stands for a layout to be done, UiListDirty for a draw list to be collected. A
        // draw item refers to its graphic, not to its place or its words, so a scale, a move and a
        // new text need only the first.
        Assert.True(shop.Canvas.Node.UiDirty);
        Assert.False(shop.Canvas.Node.UiListDirty);
        shop.Settle();
        Assert.False(shop.Canvas.Node.UiDirty);
        Assert.Equal(new Vector3(30, 40, 0), shop.Panel.Node.LocalPosition);

        // From the first mask on, the draw list reads placements: a label moved out of its row's mask goes.
        row.Node.AddComponent<RectMask2D>();
        // Otherwise the row's group would place the label again and undo the move to 500.
        label.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        shop.Settle();
        // The label still lies in its row here, so its absence later comes from the move and not
        // from the new mask alone.
        Assert.Contains(bed.Ui.DrawList, d => d.Graphic.Node == label);
        label.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 500);
        shop.Settle();
        Assert.DoesNotContain(bed.Ui.DrawList, d => d.Graphic.Node == label);
    }

    [Fact]
    public void A_layout_with_nothing_changed_keeps_the_draw_list_and_moves_nothing()
    {
        using var bed = new UiBed();
        var shop = Shop.Build(bed);
        shop.Settle();
        var before = shop.Snapshot();
        // A copy, since a list refilled in place would otherwise be compared with itself.
        var items = bed.Ui.DrawList.ToArray();
        bed.Ui.Rebuild();
        Assert.Equal(before, shop.Snapshot());
        Assert.Equal(items, bed.Ui.DrawList);
        Assert.False(shop.Canvas.Node.UiDirty);
        Assert.False(shop.Rows[2].Node.GetChild(1).UiDirty);
    }
}
