using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One short line of a <see cref="TextBatch"/>: its characters in the batch's buffer, the left and the
/// top of its em box in the node's local space (y up), its size in canvas units and its colours.
/// </summary>
public readonly record struct TextRun(int Start, int Length, float X, float Y, float Size, Color Color, Color Outline, float OutlineWidth);

/// <summary>
/// Many short single-line texts drawn as one graphic: the caller places each line itself every frame,
/// so the lines take no part in the UI's layout and need no node or hook of their own. The window
/// draws each glyph as a few quads of the font's texture (outline steps, then the face). The buffers
/// grow to the most lines ever held and are reused after that.
/// </summary>
public sealed class TextBatch : Graphic
{
    private TextRun[] runs = new TextRun[64];
    private char[] chars = new char[256];
    private int count;
    private int used;

    public TextBatch() => RaycastTarget = false;

    /// <summary>The font the lines are drawn in; the language's font when none is set.</summary>
    public FontAsset? Font { get; set; }

    public FontAsset ResolvedFont => Font ?? UiFonts.Of(Node.Host).ForLanguage(UiFonts.Of(Node.Host).Language);

    /// <summary>Called by the window just before it draws the batch, so the lines are placed only when they are drawn.</summary>
    public Action<TextBatch>? Refill { get; set; }

    public int Count => count;

    public ReadOnlySpan<TextRun> Runs => runs.AsSpan(0, count);

    public ReadOnlySpan<char> CharsOf(in TextRun run) => chars.AsSpan(run.Start, run.Length);

    public void Clear()
    {
        count = 0;
        used = 0;
    }

    /// <summary>The window asks for the lines of this frame.</summary>
    public void Prepare() => Refill?.Invoke(this);

    /// <summary>
    /// Adds a line centred on <paramref name="centre"/> (local space, y up), measured with the host's
    /// text measurer. Characters outside printable ASCII must already be in the font's glyph set
    /// (<see cref="FontAsset.Require"/>).
    /// </summary>
    public void Add(ReadOnlySpan<char> text, Vector2 centre, float size, Color color, Color outline = default, float outlineWidth = 0f)
    {
        if (text.IsEmpty) return;
        var font = ResolvedFont;
        var measurer = UiFonts.Of(Node.Host).Measurer;
        float width = 0;
        for (int i = 0; i < text.Length; i++) width += measurer.Advance(font, text[i], size);
        float lineHeight = measurer.LineHeight(font, size);
        // As a middle-centred text lays its one line out: the em box sits in the middle of the line.
        float top = centre.Y + lineHeight * 0.5f - (lineHeight - size) * 0.5f;
        if (count == runs.Length) Array.Resize(ref runs, runs.Length * 2);
        if (used + text.Length > chars.Length) Array.Resize(ref chars, Math.Max(chars.Length * 2, used + text.Length));
        text.CopyTo(chars.AsSpan(used));
        runs[count++] = new TextRun(used, text.Length, centre.X - width * 0.5f, top, size, color, outline, outlineWidth);
        used += text.Length;
    }
}
