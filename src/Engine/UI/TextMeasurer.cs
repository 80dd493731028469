namespace Engine.UI;

/// <summary>
/// Character widths for text layout. Headless hosts use <see cref="ApproximateTextMeasurer"/>; the
/// window backend puts in one that reads the real glyphs, so wrapping and alignment match the picture.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Called once per layout pass before any measuring: the place to build missing glyphs.</summary>
    void Prepare(IReadOnlyList<FontAsset> fonts);

    /// <summary>How far the pen moves after this character at this pixel size.</summary>
    float Advance(FontAsset font, int codepoint, float size);

    /// <summary>The distance between two baselines at this pixel size, before the text's line spacing.</summary>
    float LineHeight(FontAsset font, float size);
}

/// <summary>Half an em for narrow characters, a whole em for wide ones (CJK and full-width forms).</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public void Prepare(IReadOnlyList<FontAsset> fonts) { }

    public float Advance(FontAsset font, int codepoint, float size) => IsWide(codepoint) ? size : size * 0.5f;

    public float LineHeight(FontAsset font, float size) => size * 1.2f;

    /// <summary>East Asian wide and full-width characters.</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3 or
            >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or
            >= 0xFFE0 and <= 0xFFE6 or >= 0x20000 and <= 0x3FFFD;
}
