using System.Numerics;

namespace Engine.UI;

public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit the rect's height are not shown.</summary>
    Truncate,
    Overflow,
}

/// <summary>
/// One placed character of a laid-out text, in the node's local space: <see cref="X"/> is the left
/// and <see cref="Y"/> the top of its em box (y up), <see cref="Size"/> its pixel size in canvas units.
/// A glyph with <see cref="Tagged"/> takes its colour from a colour tag; the others use the text's colour.
/// </summary>
public readonly record struct TextGlyph(int Codepoint, float X, float Y, float Size, Color Color, bool Tagged);

/// <summary>
/// A text drawn in its rect: font, size, colour, alignment, wrapping and &lt;color=...&gt; tags.
/// Layout happens in the engine (so it is the same headless and in the window); the characters of
/// every text set are added to its font's glyph set, so Chinese text draws once the window has built them.
/// </summary>
public sealed class Text : Graphic
{
    [ThreadStatic] private static List<StyledChar>? scratch;

    private readonly List<TextGlyph> glyphs = [];
    // The text is a string, or characters set in place (SetChars) until someone asks for the string.
    private string? value = "";
    private char[] charBuffer = [];
    private int charCount;
    private FontAsset? font;
    private string? fontName;
    private int fontSize = 14;
    private TextAnchor alignment = TextAnchor.UpperLeft;
    private bool richText = true;
    private float lineSpacing = 1f;
    private HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    private VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    private bool dirty = true;
    private FontAsset? laidOutFont;
    private int laidOutVersion = -1;
    private Vector2 laidOutSize = new(float.NaN, float.NaN);
    private ITextMeasurer? laidOutMeasurer;
    private bool measureValid;
    private bool measureDirty;
    private float measuredWrap;
    private FontAsset? measuredFont;
    private int measuredVersion;
    private ITextMeasurer? measuredWith;
    private Vector2 measured;

    /// <summary>The text, markup included.</summary>
    public string Value
    {
        get => value ??= new string(charBuffer, 0, charCount);
        set
        {
            var v = value ?? "";
            if (this.value != null ? v == this.value : Content.SequenceEqual(v)) return;
            this.value = v;
            Changed(v);
        }
    }

    /// <summary>The text's characters, markup included, without making a string of them.</summary>
    public ReadOnlySpan<char> Content => value != null ? value.AsSpan() : charBuffer.AsSpan(0, charCount);

    /// <summary>
    /// Sets the text from characters (a number formatted into a span, say): laid out and drawn as
    /// <see cref="Value"/> would be, kept in the text's own buffer, so a text that changes every
    /// frame makes no string. <see cref="Value"/> makes one when it is read.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> text)
    {
        if (Content.SequenceEqual(text)) return;
        if (charBuffer.Length < text.Length) charBuffer = new char[Math.Max(text.Length, charBuffer.Length * 2)];
        text.CopyTo(charBuffer);
        charCount = text.Length;
        value = null;
        Changed(text);
    }

    private void Changed(ReadOnlySpan<char> text)
    {
        dirty = measureDirty = true;
        // Room for the glyphs is made here, beside the new text, so a text shown for the first time
        // is laid out in the draw without growing its list (a glyph per character at most).
        glyphs.EnsureCapacity(text.Length);
        if (Node is not null)
        {
            ResolvedFont.Require(text);
            Node.MarkUiPlaced();
        }
    }

    /// <summary>The font; null: the font of the current language (<see cref="UiFonts.ForLanguage"/>).</summary>
    public FontAsset? Font
    {
        get => font;
        set { font = value; dirty = measureDirty = true; value?.Require(Content); Node?.MarkUiPlaced(); }
    }

    /// <summary>A font file under content/Fonts/ by name; for content.</summary>
    public string? FontName
    {
        get => fontName;
        set
        {
            fontName = value;
            Font = string.IsNullOrEmpty(value) ? null : UiFonts.Of(Node?.Host ?? EngineHost.Current).Get(value);
        }
    }

    public int FontSize
    {
        get => fontSize;
        set { if (fontSize != value) { fontSize = Math.Max(1, value); dirty = measureDirty = true; Node?.MarkUiPlaced(); } }
    }

    public TextAnchor Alignment
    {
        get => alignment;
        set { if (alignment != value) { alignment = value; dirty = measureDirty = true; Node?.MarkUiPlaced(); } }
    }

    public bool SupportRichText
    {
        get => richText;
        set { if (richText != value) { richText = value; dirty = measureDirty = true; Node?.MarkUiPlaced(); } }
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set { if (lineSpacing != value) { lineSpacing = value; dirty = measureDirty = true; Node?.MarkUiPlaced(); } }
    }

    public HorizontalWrapMode HorizontalOverflow
    {
        get => horizontalOverflow;
        set { if (horizontalOverflow != value) { horizontalOverflow = value; dirty = measureDirty = true; Node?.MarkUiPlaced(); } }
    }

    public VerticalWrapMode VerticalOverflow
    {
        get => verticalOverflow;
        set { if (verticalOverflow != value) { verticalOverflow = value; dirty = measureDirty = true; Node?.MarkUiPlaced(); } }
    }

    /// <summary>
    /// A rim drawn around every glyph, so the text reads over any background; its alpha is
    /// multiplied by the text's. Transparent (the default) or a width of 0 draws none.
    /// </summary>
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0f);

    /// <summary>The rim's width in the text's own units (pixels at scale 1).</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The font the text is drawn with: its own, else the current language's.</summary>
    public FontAsset ResolvedFont => font ?? UiFonts.Of(Node.Host).ForLanguage(UiFonts.Of(Node.Host).Language);

    /// <summary>The placed characters, laid out for the current rect (laid out again when anything changed).</summary>
    public IReadOnlyList<TextGlyph> Glyphs
    {
        get
        {
            EnsureLayout();
            return glyphs;
        }
    }

    /// <summary>The width of the widest line when nothing wraps.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>The height of all lines when wrapped at the rect's current width.</summary>
    public float PreferredHeight =>
        Measure(horizontalOverflow == HorizontalWrapMode.Wrap ? RectTransform.Rect.Width : float.PositiveInfinity).Y;

    public override Vector2 PreferredSize => Measure(float.PositiveInfinity);

    /// <summary>Lays the text out again if its value, style, font glyphs or rect changed since the last time.</summary>
    public void EnsureLayout()
    {
        var f = ResolvedFont;
        var measurer = UiFonts.Of(Node.Host).Measurer;
        var size = RectTransform.Rect.Size;
        if (!dirty && f == laidOutFont && f.Version == laidOutVersion && size == laidOutSize && measurer == laidOutMeasurer) return;
        if (f != laidOutFont) f.Require(Content);
        dirty = false;
        laidOutFont = f;
        laidOutVersion = f.Version;
        laidOutSize = size;
        laidOutMeasurer = measurer;
        Layout(f, measurer, RectTransform.Rect, glyphs);
    }

    /// <summary>Forces a new layout at the next draw or query.</summary>
    public void SetLayoutDirty()
    {
        dirty = measureDirty = true;
        Node?.MarkUiPlaced();
    }

    private Vector2 Measure(float wrapWidth)
    {
        var f = ResolvedFont;
        var measurer = UiFonts.Of(Node.Host).Measurer;
        // Layout groups ask the same question many times a pass; the answer stands until something changes.
        if (measureValid && !measureDirty && wrapWidth.Equals(measuredWrap) && f == measuredFont && f.Version == measuredVersion && measurer == measuredWith)
            return measured;
        var result = MeasureNow(f, measurer, wrapWidth);
        measureValid = true;
        measureDirty = false;
        measuredWrap = wrapWidth;
        measuredFont = f;
        measuredVersion = f.Version;
        measuredWith = measurer;
        measured = result;
        return result;
    }

    private Vector2 MeasureNow(FontAsset f, ITextMeasurer measurer, float wrapWidth)
    {
        var chars = Chars();
        float widest = 0, height = 0;
        int i = 0;
        while (i < chars.Count)
        {
            NextLine(chars, i, wrapWidth, f, measurer, out int next, out float width, out float maxSize);
            widest = MathF.Max(widest, width);
            height += measurer.LineHeight(f, maxSize) * lineSpacing;
            i = next;
        }

        return new Vector2(widest, height);
    }

    private List<StyledChar> Chars()
    {
        var chars = scratch ??= new List<StyledChar>(256);
        RichText.Parse(Content, Color.White, fontSize, richText, chars);
        return chars;
    }

    private void Layout(FontAsset f, ITextMeasurer measurer, Rect rect, List<TextGlyph> output)
    {
        output.Clear();
        var chars = Chars();
        if (chars.Count == 0) return;
        float wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? rect.Width : float.PositiveInfinity;
        float h = alignment.Horizontal();
        float v = alignment.Vertical();

        // First pass: the total height, so the block can be aligned vertically.
        float total = 0;
        int lines = 0;
        for (int i = 0; i < chars.Count;)
        {
            NextLine(chars, i, wrap, f, measurer, out int next, out _, out float maxSize);
            float lineHeight = measurer.LineHeight(f, maxSize) * lineSpacing;
            if (verticalOverflow == VerticalWrapMode.Truncate && total + lineHeight > rect.Height + 0.01f && lines > 0) break;
            if (verticalOverflow == VerticalWrapMode.Truncate && lineHeight > rect.Height + 0.01f) return;
            total += lineHeight;
            lines++;
            i = next;
        }

        float top = rect.YMax - (rect.Height - total) * (1 - v);
        int done = 0;
        for (int i = 0; i < chars.Count && done < lines; done++)
        {
            int end = NextLine(chars, i, wrap, f, measurer, out int next, out float width, out float maxSize);
            float lineHeight = measurer.LineHeight(f, maxSize) * lineSpacing;
            float x = rect.X + (rect.Width - width) * h;
            for (int k = i; k < end; k++)
            {
                var c = chars[k];
                float advance = measurer.Advance(f, c.Codepoint, c.Size);
                if (c.Codepoint != ' ' && c.Codepoint != '\t')
                {
                    // The em box sits in the middle of the line's height.
                    float y = top - (lineHeight - c.Size) * 0.5f;
                    output.Add(new TextGlyph(c.Codepoint, x, y, c.Size, c.Color, c.Tagged));
                }

                x += advance;
            }

            top -= lineHeight;
            i = next;
        }
    }

    /// <summary>
    /// Finds the line that starts at <paramref name="start"/>: returns the end (exclusive) of its visible
    /// characters and gives the start of the next line, the line's width and its largest character size.
    /// Lines break at a newline, after a space, or next to a wide (CJK) character; a word longer than
    /// the line breaks where it must.
    /// </summary>
    private static int NextLine(List<StyledChar> chars, int start, float wrap, FontAsset f, ITextMeasurer measurer,
        out int next, out float width, out float maxSize)
    {
        width = 0;
        maxSize = 0;
        int lastBreak = -1;
        float widthAtBreak = 0;
        float maxAtBreak = 0;
        for (int i = start; i < chars.Count; i++)
        {
            var c = chars[i];
            if (c.Codepoint == '\n')
            {
                next = i + 1;
                if (maxSize == 0) maxSize = c.Size;
                return i;
            }

            float advance = measurer.Advance(f, c.Codepoint, c.Size);
            bool wide = ApproximateTextMeasurer.IsWide(c.Codepoint);
            if (i > start && wide)
            {
                lastBreak = i;
                widthAtBreak = width;
                maxAtBreak = maxSize;
            }

            if (width + advance > wrap + 0.01f && i > start && c.Codepoint != ' ')
            {
                if (lastBreak > start)
                {
                    next = lastBreak;
                    width = widthAtBreak;
                    maxSize = maxAtBreak;
                    // Spaces at the break belong to neither line.
                    while (next < chars.Count && chars[next].Codepoint == ' ') next++;
                    int endVisible = lastBreak;
                    while (endVisible > start && chars[endVisible - 1].Codepoint == ' ')
                    {
                        endVisible--;
                        width -= measurer.Advance(f, ' ', chars[endVisible].Size);
                    }

                    return endVisible;
                }

                next = i;
                return i;
            }

            width += advance;
            maxSize = MathF.Max(maxSize, c.Size);
            if (c.Codepoint == ' ' || wide)
            {
                lastBreak = i + 1;
                widthAtBreak = width;
                maxAtBreak = maxSize;
            }
        }

        next = chars.Count;
        return chars.Count;
    }

    protected internal override void Awake()
    {
        base.Awake();
        ResolvedFont.Require(Content);
    }
}
