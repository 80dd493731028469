/*
 * Checks that TextBatch places a line exactly where a Text component would, and that refilling it
 * each frame allocates nothing. The first test compares both in world space; the second drives
 * Prepare directly, which calls the Refill callback.
 */
using System.Numerics;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextBatchTests
{
    [Theory]
    [InlineData("35", 30f)]
    [InlineData("MISS", 26f)]
    [InlineData("1234567", 42f)]
    public void A_line_sits_where_a_middle_centred_text_of_the_same_words_lays_its_glyphs(string words, float size)
    {
        using var bed = new UiBed();
        var canvas = bed.Canvas();
        var at = new Vector2(37, -12);
        var text = UiBed.Rect(canvas, "Text", new Vector2(0.5f), new Vector2(0.5f), new Vector2(300, 80), at).Node.AddComponent<Text>();
        text.Value = words;
        text.FontSize = (int)size;
        text.Alignment = TextAnchor.MiddleCenter;
        // A zero-sized rect at the canvas centre makes the positions passed to Add count from the
        // same point as the Text's anchored position.
        var batch = UiBed.Rect(canvas, "Batch", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero).Node.AddComponent<TextBatch>();
        batch.Add(words, at, size, Color.White);
        bed.Frame();

        // Compared on the screen: each is placed in its own node's space.
        var first = Vector3.Transform(new Vector3(text.Glyphs[0].X, text.Glyphs[0].Y, 0), text.Node.LocalToWorld);
        var run = batch.Runs[0];
        var line = Vector3.Transform(new Vector3(run.X, run.Y, 0), batch.Node.LocalToWorld);
        Assert.Equal(first.X, line.X, 3);
        Assert.Equal(first.Y, line.Y, 3);
        Assert.Equal(words, batch.CharsOf(run).ToString());
        Assert.False(batch.RaycastTarget);
    }

    [Fact]
    public void Lines_refilled_every_frame_reuse_the_buffers_and_come_back_in_order()
    {
        using var bed = new UiBed();
        var batch = UiBed.Rect(bed.Canvas(), "Batch", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero).Node.AddComponent<TextBatch>();
        var lines = new[] { "1", "22", "333", "4444" };
        batch.Refill = b =>
        {
            // Clearing first keeps the count at 300; otherwise every Prepare would append another
            // 300 lines.
            b.Clear();
            for (var i = 0; i < 300; i++) b.Add(lines[i % 4], new Vector2(i, 0), 20f, Color.White, new Color(0, 0, 0, 1), 2f);
        };
        // This first call lets the buffers grow outside the measurement, so the next 20 rounds
        // must manage with what is there.
        batch.Prepare();
        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var round = 0; round < 20; round++) batch.Prepare();
        }));
        Assert.Equal(300, batch.Count);
        // 299 % 4 is 3, the last of the four strings.
        Assert.Equal("4444", batch.CharsOf(batch.Runs[299]).ToString());
        Assert.Equal(2f, batch.Runs[5].OutlineWidth);
    }
}
