/*
 * Checks scrolling motion, nested clipping, colour tag parsing and text wrapping against
 * hand-computed numbers. The scroll tests share ScrollView, then drive time with fixed 0.02 second
 * frames and read the content's position and velocity. The rubber band and tag tests call static
 * functions and need no host. The text test reads Glyphs straight after setting properties, so
 * layout has to be up to date on reading, without a frame or Rebuild.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class ScrollAndTextTests
{
    /// <summary>
    /// Builds a 200-high viewport over content 1000 high, anchored and pivoted at the top, which
    /// leaves 800 units of vertical travel. One frame has already run when it returns. The caller
    /// owns the bed and must dispose it, which the tests do with a using on the tuple's first
    /// element.
    /// </summary>
    private static (UiBed Bed, ScrollRect Scroll, RectTransform Content) ScrollView(MovementType movement)
    {
        var bed = new UiBed();
        var canvas = bed.Canvas();
        var view = UiBed.Rect(canvas, "View", new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 200));
        view.Node.AddComponent<RectMask2D>();
        var content = UiBed.Rect(view, "Content", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 1000), pivot: new Vector2(0.5f, 1));
        var scroll = view.Node.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        bed.Frame();
        return (bed, scroll, content);
    }

    [Fact]
    public void Released_content_glides_and_slows_by_the_deceleration_rate_per_second()
    {
        var (bed, scroll, content) = ScrollView(MovementType.Elastic);
        using var _ = bed;
        scroll.Velocity = new Vector2(0, 400);
        // 50 frames of 0.02 make the one second that the formula assumes.
        bed.Test.Frames(50, 0.02f);
        // v(t) = 400 * 0.135^t: after one second the speed left is 0.135 of it, the distance ∫v dt.
        float expectedSpeed = 400 * 0.135f;
        float expectedDistance = 400 * (1 - 0.135f) / -MathF.Log(0.135f);
        // About 54 units per second are left after roughly 173 units of travel. The 8 units of
        // slack allow for motion in steps, which does not match the integral exactly.
        Assert.Equal(expectedSpeed, scroll.Velocity.Y, 0);
        Assert.InRange(content.AnchoredPosition.Y, expectedDistance - 8, expectedDistance + 8);
    }

    [Fact]
    public void Content_pulled_past_its_edge_springs_back_and_a_clamped_one_never_passes_it()
    {
        var (bed, scroll, content) = ScrollView(MovementType.Elastic);
        using var _ = bed;
        content.AnchoredPosition = new Vector2(0, -80);
        // The content hangs 80 below the top edge, so the offset that would bring it back is +80.
        Assert.Equal(new Vector2(0, 80), scroll.CalculateOffset(Vector2.Zero));
        bed.Test.Frames(60, 0.02f);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);

        scroll.MovementType = MovementType.Clamped;
        // At this speed a single frame would cover 1000 units, more than the whole 800 of travel,
        // so a clamp that acted late would show.
        scroll.Velocity = new Vector2(0, 50000);
        bed.Test.Frames(30, 0.02f);
        Assert.Equal(800, content.AnchoredPosition.Y, 1);
        // Normalised position runs from 1 at the top to 0 at the bottom, against the direction in
        // which AnchoredPosition.Y grows.
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 1;
        Assert.Equal(0, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Rubber_band_gives_less_the_further_it_is_pulled()
    {
        float a = ScrollRect.RubberDelta(100, 200), b = ScrollRect.RubberDelta(200, 200);
        Assert.InRange(a, 0, 100);
        // The second 100 units of pull must add something, but less than the first 100 did.
        Assert.InRange(b - a, 0, a);
        Assert.Equal(-a, ScrollRect.RubberDelta(-100, 200), 4);
    }

    [Fact]
    public void Nested_masks_clip_to_their_overlap()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var outer = UiBed.Rect(canvas, "Outer", new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 200));
        outer.Node.AddComponent<RectMask2D>();
        var inner = UiBed.Rect(outer, "Inner", new Vector2(0.5f), new Vector2(0.5f), new Vector2(200, 200), new Vector2(150, 0));
        inner.Node.AddComponent<RectMask2D>();
        var item = UiBed.Box(inner, "Item", new Vector2(50, 50));
        bed.Ui.Rebuild();
        // Outer covers x 300 to 500 and Inner 450 to 650, so 50 units are shared. The item spans
        // 525 to 575, outside that strip, yet it still has an entry in the draw list.
        Assert.Equal(new Engine.UI.Rect(450, 200, 50, 200), bed.Ui.DrawList.Single(d => d.Graphic == item).Clip);
    }

    /// <summary>
    /// The third value has one letter per visible character, with '.' for untagged; empty means
    /// that no character may be tagged. In "rgr" the closing tag brings back the outer colour, and
    /// an unclosed tag lasts to the end of the text.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "")]
    [InlineData("a<color=#FF0000>bc</color>d", "abcd", ".rr.")]
    [InlineData("<color=red>x<color=#00FF00>y</color>z</color>", "xyz", "rgr")]
    [InlineData("<color=#0000FF80>q", "q", "h")]
    [InlineData("<b>bold</b> <size=20>big</size>", "bold big", "")]
    [InlineData("a</color>b", "a</color>b", "")]
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>", "")]
    [InlineData("<colour=red>x", "<colour=red>x", "")]
    public void Colour_tags_are_read_and_bad_tags_are_shown(string text, string visible, string colours)
    {
        var chars = new List<StyledChar>();
        RichText.Parse(text, Color.White, 10, rich: true, chars);
        Assert.Equal(visible, string.Concat(chars.Select(c => char.ConvertFromUtf32(c.Codepoint))));
        if (colours.Length == 0)
        {
            Assert.All(chars, c => Assert.False(c.Tagged));
            return;
        }

        for (int i = 0; i < colours.Length; i++)
        {
            var c = chars[i];
            switch (colours[i])
            {
                case '.': Assert.False(c.Tagged); break;
                case 'r': Assert.Equal(new Color(1, 0, 0), c.Color); break;
                case 'g': Assert.Equal(new Color(0, 1, 0), c.Color); break;
                // Hex 80 is 128 of 255; only alpha is compared in this case.
                case 'h': Assert.Equal(128 / 255f, c.Color.A, 3); break;
            }
        }
    }

    [Fact]
    public void Text_wraps_at_spaces_and_between_chinese_characters_and_aligns_each_line()
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var rect = UiBed.Rect(canvas, "Label", new Vector2(0.5f), new Vector2(0.5f), new Vector2(100, 100));
        var text = rect.Node.AddComponent<Text>();
        text.FontSize = 20;
        text.Alignment = TextAnchor.UpperRight;
        // Headless widths: 10 per narrow character, 20 per Chinese one.
        text.Value = "aaaa bbbb cc 中文中文中文";
        // GroupBy keeps the order in which keys first appear, so lines come out in glyph order.
        // Spaces produce no glyph, hence "aaaabbbb". The second line stops at 20 + 10 + 3 * 20 =
        // 90, as another wide character would make 110.
        var lines = text.Glyphs.GroupBy(g => g.Y).Select(l => string.Concat(l.Select(g => char.ConvertFromUtf32(g.Codepoint)))).ToList();
        // Spaces at a break are dropped; "aaaa bbbb" is 90 wide, so right-aligned it starts 10 in.
        Assert.Equal(["aaaabbbb", "cc中文中", "文中文"], lines);
        // X is measured from the centre of the 100-wide rect: the right edge at 50 less 90 gives
        // -40.
        Assert.Equal(-40, text.Glyphs[0].X, 3);
        Assert.Equal(3 * 24, text.PreferredHeight, 3);
        // Unwrapped: 13 narrow characters and 6 wide ones.
        Assert.Equal(13 * 10 + 6 * 20, text.PreferredWidth, 3);

        text.VerticalOverflow = VerticalWrapMode.Truncate;
        rect.SizeDelta = new Vector2(100, 50);
        // A height of 50 holds two lines of 24 but not three, so the third is dropped whole.
        Assert.Equal(2, text.Glyphs.Select(g => g.Y).Distinct().Count());
        Assert.Contains(0x6587, text.ResolvedFont.Codepoints);
    }
}
