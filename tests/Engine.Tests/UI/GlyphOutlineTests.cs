using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A baked outline must be what the eight shifted copies of a glyph laid one over another show:
/// each copy adds its own layer, a thin glyph's outline is a ring round it, and nothing is read
/// from below the atlas's last row but blank.
/// </summary>
public class GlyphOutlineTests
{
    private const int Width = 16, Rows = 16;

    private static byte[] Atlas(params (int X, int Y)[] ink)
    {
        var alpha = new byte[Width * Rows];
        foreach (var (x, y) in ink) alpha[y * Width + x] = 255;
        return alpha;
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.5f, 0.99609375f)]
    [InlineData(0.25f, 0.8998870849609375f)]
    public void Inside_solid_ink_the_eight_copies_each_lay_their_alpha(float rimAlpha, float expected)
    {
        var ink = new List<(int, int)>();
        for (int y = 2; y < 14; y++)
            for (int x = 2; x < 14; x++) ink.Add((x, y));
        Assert.Equal(expected, GlyphOutline.Coverage(Atlas([.. ink]), Width, Rows, 8f, 8f, 2f, rimAlpha), 5);
    }

    [Fact]
    public void A_thin_glyph_gets_a_ring_at_the_reach_and_the_bake_samples_texel_centres()
    {
        var alpha = Atlas((8, 8));
        // One copy reaches a point a reach to the left of the ink; the ink's own texel sees no copy.
        Assert.Equal(0.5f, GlyphOutline.Coverage(alpha, Width, Rows, 5.5f, 8.5f, 3f, 0.5f), 5);
        Assert.Equal(0f, GlyphOutline.Coverage(alpha, Width, Rows, 8.5f, 8.5f, 3f, 0.5f), 5);

        // At three baked texels an atlas texel, baked texel (1, 1) from atlas texel (5, 8) has its centre at (5.5, 8.5).
        var baked = new byte[2 * 3 * 2 * 3];
        GlyphOutline.Bake(alpha, Width, Rows, 5, 8, 2, 2, 3, 3f, 128, baked);
        Assert.Equal(128, baked[1 * 6 + 1]);
        Assert.Throws<ArgumentException>(() => GlyphOutline.Bake(alpha, Width, Rows, 5, 8, 2, 2, 3, 3f, 128, new byte[35]));
    }

    [Fact]
    public void Below_the_last_row_is_blank_not_the_row_repeated()
    {
        var alpha = Atlas((8, Rows - 1));
        // Far under the glyph on the last row nothing is read, though the edge repeats at the other sides.
        Assert.Equal(0f, GlyphOutline.Sample(alpha, Width, Rows, 8.5f, Rows + 4.5f));
        Assert.Equal(1f, GlyphOutline.Sample(Atlas((8, 0)), Width, Rows, 8.5f, -4.5f));
    }
}
