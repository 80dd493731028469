using System.Globalization;
using System.Text;
using Engine;

namespace Vossa.Skill;

/// <summary>
/// How skill record files are written, and the forms records keep their values in. Values are
/// read by the record reading rule (<see cref="RecordValue"/>).
/// </summary>
public static class SkillJson
{
    /// <summary>Links nested deeper than this are treated as damaged; real skill trees are a few levels deep.</summary>
    public const int MaxLinkDepth = 64;

    /// <summary>A float as records keep it: the double nearest its single-precision value.</summary>
    public static JsonValue FloatValue(float value) => new((double)value);

    /// <summary>A link value {"type": kind, "val": id}.</summary>
    public static JsonValue Link(int kind, int id)
    {
        var link = JsonValue.NewObject();
        link["type"] = kind;
        link["val"] = id;
        return link;
    }

    /// <summary>The record-file form of a value: compact, keys in order, non-ASCII escaped, floats in general form.</summary>
    public static string Write(JsonValue value)
    {
        var text = new StringBuilder(256);
        Write(text, value, 0);
        return text.ToString();
    }

    /// <summary>The record-file bytes: UTF-8 without byte-order mark (all of it ASCII after escaping).</summary>
    public static byte[] WriteBytes(JsonValue value) => Encoding.UTF8.GetBytes(Write(value));

    private static void Write(StringBuilder text, JsonValue value, int depth)
    {
        // A value that contains itself would never end; records are trees only a few levels deep.
        if (depth > JsonValueDepthLimit) throw new InvalidDataException("a skill record nests deeper than " + JsonValueDepthLimit + " levels (a link that leads back to itself?)");
        switch (value.Kind)
        {
            case JsonKind.Object:
                text.Append('{');
                var first = true;
                foreach (var pair in value.Members)
                {
                    if (!first) text.Append(',');
                    first = false;
                    WriteString(text, pair.Key);
                    text.Append(':');
                    Write(text, pair.Value, depth + 1);
                }
                text.Append('}');
                break;
            case JsonKind.Array:
                text.Append('[');
                var items = value.Items;
                for (var i = 0; i < items.Count; i++)
                {
                    if (i > 0) text.Append(',');
                    Write(text, items[i], depth + 1);
                }
                text.Append(']');
                break;
            case JsonKind.String:
                WriteString(text, value.GetString());
                break;
            case JsonKind.Int:
                text.Append(value.GetLong().ToString(CultureInfo.InvariantCulture));
                break;
            case JsonKind.Double:
                text.Append(DoubleText(value.GetDouble()));
                break;
            case JsonKind.Bool:
                text.Append(value.GetBool() ? "true" : "false");
                break;
            default:
                text.Append("null");
                break;
        }
    }

    /// <summary>The parser's own nesting limit, so everything that was read can be written back.</summary>
    private const int JsonValueDepthLimit = 512;

    /// <summary>General form with at most 15 significant digits; ".0" added when the text has neither a point nor an E.</summary>
    public static string DoubleText(double value)
    {
        if (!double.IsFinite(value)) throw new InvalidDataException("a skill record holds " + value.ToString(CultureInfo.InvariantCulture) + ", which JSON cannot hold");
        var s = value.ToString("G15", CultureInfo.InvariantCulture);
        return s.Contains('.') || s.Contains('E') ? s : s + ".0";
    }

    private static void WriteString(StringBuilder text, string s)
    {
        text.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\t': text.Append("\\t"); break;
                case '\n': text.Append("\\n"); break;
                case '\f': text.Append("\\f"); break;
                case '\r': text.Append("\\r"); break;
                default:
                    if (c >= ' ' && c <= '~') text.Append(c);
                    else text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    break;
            }
        }
        text.Append('"');
    }
}
