namespace Engine.UI;

/// <summary>
/// A glyph's outline worked out from its font atlas once, as coverage in the atlas's own texel grid:
/// the eight copies of the glyph shifted a reach apart in eight directions, laid one over another
/// with the outline's alpha. Drawn from the baked coverage, an outlined glyph reads one texel a
/// pixel instead of nine. The atlas is its alpha bytes, <c>width</c> texels a row, <c>rows</c> rows;
/// texel centres lie at half-texel points, as the graphics library filters them.
/// </summary>
public static class GlyphOutline
{
    /// <summary>The eight directions of the outline's copies, a unit apart (the diagonals a little short, as drawn).</summary>
    public static ReadOnlySpan<float> Steps => [-1, 0, 1, 0, 0, -1, 0, 1, -0.7f, -0.7f, 0.7f, -0.7f, -0.7f, 0.7f, 0.7f, 0.7f];

    /// <summary>
    /// The atlas's alpha at a point, filtered between the four nearest texels; past the left, right
    /// and top edges the edge texels repeat, past the last row lies blank (what the texture holds under it).
    /// </summary>
    public static float Sample(ReadOnlySpan<byte> alpha, int width, int rows, float x, float y)
    {
        float sx = x - 0.5f, sy = y - 0.5f;
        int x0 = (int)MathF.Floor(sx), y0 = (int)MathF.Floor(sy);
        float fx = sx - x0, fy = sy - y0;
        float top = Row(alpha, width, rows, x0, y0) * (1 - fx) + Row(alpha, width, rows, x0 + 1, y0) * fx;
        float bottom = Row(alpha, width, rows, x0, y0 + 1) * (1 - fx) + Row(alpha, width, rows, x0 + 1, y0 + 1) * fx;
        return (top * (1 - fy) + bottom * fy) / 255f;
    }

    private static byte Row(ReadOnlySpan<byte> alpha, int width, int rows, int x, int y)
    {
        if (y >= rows) return 0;
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Max(0, y);
        return alpha[y * width + x];
    }

    /// <summary>
    /// The outline's coverage at a point: one less what shows through all eight copies, each laid
    /// with <paramref name="rimAlpha"/> times the glyph's alpha a <paramref name="reach"/> (texels) back along its step.
    /// </summary>
    public static float Coverage(ReadOnlySpan<byte> alpha, int width, int rows, float x, float y, float reach, float rimAlpha)
    {
        var steps = Steps;
        float through = 1f;
        for (int i = 0; i < steps.Length; i += 2)
            through *= 1f - rimAlpha * Sample(alpha, width, rows, x - steps[i] * reach, y - steps[i + 1] * reach);
        return 1f - through;
    }

    /// <summary>
    /// The outline's coverage over the atlas texels from (<paramref name="x0"/>, <paramref name="y0"/>),
    /// <paramref name="w"/> by <paramref name="h"/>, at <paramref name="scale"/> baked texels an atlas texel
    /// each way (each at its own centre), as bytes row by row into <paramref name="into"/>. The coverage
    /// is not linear between texels where copies overlap, so a finer grid keeps the filtered outline
    /// closer to the copies' own.
    /// </summary>
    public static void Bake(ReadOnlySpan<byte> alpha, int width, int rows, int x0, int y0, int w, int h, int scale, float reach, byte rimAlpha, Span<byte> into)
    {
        int bw = w * scale, bh = h * scale;
        if (into.Length < bw * bh) throw new ArgumentException($"an outline of {bw}×{bh} texels needs {bw * bh} bytes, given {into.Length}", nameof(into));
        float a = rimAlpha / 255f;
        for (int y = 0; y < bh; y++)
            for (int x = 0; x < bw; x++)
                into[y * bw + x] = (byte)MathF.Round(Math.Clamp(Coverage(alpha, width, rows, x0 + (x + 0.5f) / scale, y0 + (y + 0.5f) / scale, reach, a), 0f, 1f) * 255f);
    }
}
