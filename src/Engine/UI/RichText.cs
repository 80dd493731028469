using System.Globalization;

namespace Engine.UI;

/// <summary>One visible character of a text after markup is read; <see cref="Tagged"/> when a colour tag set its colour.</summary>
public readonly record struct StyledChar(int Codepoint, Color Color, float Size, bool Tagged);

/// <summary>
/// Reads the markup of rich texts: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; or a colour name,
/// closed by &lt;/color&gt;; &lt;size=N&gt;...&lt;/size&gt;; &lt;b&gt; and &lt;i&gt; pairs are accepted and
/// dropped (one face is drawn). Tags nest. A tag that is not well formed, or a closing tag with
/// nothing open, is shown as written, and tags left open run to the end of the text.
/// </summary>
public static class RichText
{
    private static readonly (string Name, Color Color)[] Names =
    [
        ("red", new Color(1, 0, 0)), ("green", new Color(0, 0.5f, 0)), ("blue", new Color(0, 0, 1)),
        ("white", Color.White), ("black", Color.Black), ("yellow", new Color(1, 1, 0)),
        ("cyan", new Color(0, 1, 1)), ("aqua", new Color(0, 1, 1)), ("magenta", new Color(1, 0, 1)),
        ("grey", new Color(0.5f, 0.5f, 0.5f)), ("gray", new Color(0.5f, 0.5f, 0.5f)),
        ("orange", new Color(1, 0.647f, 0)), ("purple", new Color(0.5f, 0, 0.5f)),
        ("brown", new Color(0.647f, 0.165f, 0.165f)), ("lime", new Color(0, 1, 0)),
        ("navy", new Color(0, 0, 0.5f)), ("maroon", new Color(0.5f, 0, 0)), ("olive", new Color(0.5f, 0.5f, 0)),
        ("silver", new Color(0.75f, 0.75f, 0.75f)), ("teal", new Color(0, 0.5f, 0.5f)),
    ];

    private enum TagKind { Color, Size, Bold, Italic }

    [ThreadStatic] private static List<(TagKind Kind, Color Color, float Size)>? stack;

    /// <summary>Fills <paramref name="output"/> (cleared first) with the visible characters of <paramref name="text"/>.</summary>
    public static void Parse(string? text, Color baseColor, float baseSize, bool rich, List<StyledChar> output) =>
        Parse(text.AsSpan(), baseColor, baseSize, rich, output);

    /// <summary>The same for characters held outside a string.</summary>
    public static void Parse(ReadOnlySpan<char> text, Color baseColor, float baseSize, bool rich, List<StyledChar> output)
    {
        output.Clear();
        if (text.IsEmpty) return;
        var open = stack ??= [];
        open.Clear();
        var color = baseColor;
        float size = baseSize;
        int i = 0;
        while (i < text.Length)
        {
            if (rich && text[i] == '<' && TryTag(text, i, open, ref color, ref size, baseColor, baseSize, out int end))
            {
                i = end;
                continue;
            }

            int cp = text[i];
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                cp = char.ConvertToUtf32(text[i], text[i + 1]);
                i++;
            }

            output.Add(new StyledChar(cp, color, size, IsTagged(open)));
            i++;
        }
    }

    private static bool IsTagged(List<(TagKind Kind, Color Color, float Size)> open)
    {
        for (int k = 0; k < open.Count; k++)
            if (open[k].Kind == TagKind.Color) return true;
        return false;
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var chars = new List<StyledChar>(text.Length);
        Parse(text, Color.White, 1, true, chars);
        var sb = new System.Text.StringBuilder(chars.Count);
        foreach (var c in chars) sb.Append(char.ConvertFromUtf32(c.Codepoint));
        return sb.ToString();
    }

    /// <summary>A colour written as "#RRGGBB", "#RRGGBBAA" or one of the common colour names.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        value = value.Trim().Trim('"');
        if (value.Length > 0 && value[0] == '#') return TryParseHex(value[1..], out color);
        foreach (var (name, c) in Names)
        {
            if (!value.Equals(name, StringComparison.OrdinalIgnoreCase)) continue;
            color = c;
            return true;
        }

        color = Color.White;
        return false;
    }

    // Colour.TryParseHex takes a string; this reads the span in place, so drawing a tagged text allocates nothing.
    private static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = Color.White;
        if (hex.Length != 6 && hex.Length != 8) return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    private static bool TryTag(ReadOnlySpan<char> text, int start, List<(TagKind Kind, Color Color, float Size)> open,
        ref Color color, ref float size, Color baseColor, float baseSize, out int end)
    {
        end = start;
        int close = text[(start + 1)..].IndexOf('>');
        if (close < 0) return false;
        close += start + 1;
        var body = text.Slice(start + 1, close - start - 1);
        if (body.Length == 0) return false;

        if (body[0] == '/')
        {
            var kind = body[1..];
            TagKind k;
            if (kind.Equals("color", StringComparison.OrdinalIgnoreCase)) k = TagKind.Color;
            else if (kind.Equals("size", StringComparison.OrdinalIgnoreCase)) k = TagKind.Size;
            else if (kind.Equals("b", StringComparison.OrdinalIgnoreCase)) k = TagKind.Bold;
            else if (kind.Equals("i", StringComparison.OrdinalIgnoreCase)) k = TagKind.Italic;
            else return false;
            // Only the innermost open tag can be closed; anything else is shown as written.
            if (open.Count == 0 || open[^1].Kind != k) return false;
            open.RemoveAt(open.Count - 1);
            color = baseColor;
            size = baseSize;
            foreach (var t in open)
            {
                if (t.Kind == TagKind.Color) color = t.Color;
                else if (t.Kind == TagKind.Size) size = t.Size;
            }

            end = close + 1;
            return true;
        }

        if (body.Equals("b", StringComparison.OrdinalIgnoreCase) || body.Equals("i", StringComparison.OrdinalIgnoreCase))
        {
            open.Add((char.ToLowerInvariant(body[0]) == 'b' ? TagKind.Bold : TagKind.Italic, color, size));
            end = close + 1;
            return true;
        }

        int eq = body.IndexOf('=');
        if (eq <= 0) return false;
        var name = body[..eq];
        var value = body[(eq + 1)..];
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (!TryParseColor(value, out var c)) return false;
            // The tag's alpha multiplies with the text's own, so a faded text stays faded.
            color = new Color(c.R, c.G, c.B, c.A * baseColor.A);
            open.Add((TagKind.Color, color, size));
            end = close + 1;
            return true;
        }

        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (!float.TryParse(value.Trim().Trim('"'), NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s <= 0) return false;
            size = s;
            open.Add((TagKind.Size, color, size));
            end = close + 1;
            return true;
        }

        return false;
    }
}
