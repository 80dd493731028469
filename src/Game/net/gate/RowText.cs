using System.Globalization;
using System.Text;

namespace Gate;

/// <summary>
/// Text columns of the gate's row files. Columns are joined by '&amp;' and lists by ',', so a name or
/// open id holding either would add columns or list entries when read back. Both are written as
/// percent escapes ("%26", "%2C"), and '%' itself as "%25", so every text reads back as written.
/// </summary>
public static class RowText
{
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.AsSpan().IndexOfAny('%', '&', ',') < 0) return text;
        var sb = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            switch (c)
            {
                case '%': sb.Append("%25"); break;
                case '&': sb.Append("%26"); break;
                case ',': sb.Append("%2C"); break;
                default: sb.Append(c); break;
            }
        }
        return sb.ToString();
    }

    /// <summary>Undoes <see cref="Escape"/>; a '%' that starts no known escape stays as it is.</summary>
    public static string Unescape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.IndexOf('%') < 0) return text;
        var sb = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '%' && i + 2 < text.Length)
            {
                var code = text.Substring(i + 1, 2).ToUpperInvariant();
                var decoded = code switch { "25" => '%', "26" => '&', "2C" => ',', _ => '\0' };
                if (decoded != '\0')
                {
                    sb.Append(decoded);
                    i += 2;
                    continue;
                }
            }
            sb.Append(c);
        }
        return sb.ToString();
    }

    /// <summary>Comma-joined text as a list; empty text gives an empty list, a bad part 0 (logged).</summary>
    public static List<int> ParseList(string? text) => [.. dbtool.GetIntArrayDynamic(text)];

    public static string Int(long value) => value.ToString(CultureInfo.InvariantCulture);
}
