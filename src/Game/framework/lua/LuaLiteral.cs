using System.Globalization;
using System.Text;

namespace Vossa.Framework.Lua;

/// <summary>
/// Writes C# values as Lua source so that a text handed to a script arrives exactly as it was and
/// can never end its literal early or run as code.
/// </summary>
public static class LuaLiteral
{
    /// <summary>The text as a single-quoted Lua string literal; an absent text is the empty string.</summary>
    public static string Quote(string? text)
    {
        var lua = new StringBuilder((text?.Length ?? 0) + 2);
        Append(lua, text);
        return lua.ToString();
    }

    public static void Append(StringBuilder lua, string? text)
    {
        lua.Append('\'');
        foreach (var c in text ?? "")
        {
            switch (c)
            {
                case '\\': lua.Append("\\\\"); break;
                case '\'': lua.Append("\\'"); break;
                case '"': lua.Append("\\\""); break;
                case '\n': lua.Append("\\n"); break;
                case '\r': lua.Append("\\r"); break;
                case '\t': lua.Append("\\t"); break;
                default:
                    // Three digits always, so a digit that follows cannot join the escape.
                    if (c < ' ' || c == '\x7f') lua.Append('\\').Append(((int)c).ToString("D3", CultureInfo.InvariantCulture));
                    else lua.Append(c);
                    break;
            }
        }
        lua.Append('\'');
    }

    /// <summary>A number as Lua reads it back; NaN and the infinities become expressions that give them.</summary>
    public static string Number(double value)
    {
        if (double.IsNaN(value)) return "(0/0)";
        if (double.IsPositiveInfinity(value)) return "math.huge";
        if (double.IsNegativeInfinity(value)) return "(-math.huge)";
        return value.ToString("R", CultureInfo.InvariantCulture);
    }

    public static string Number(float value) =>
        float.IsFinite(value) ? value.ToString("R", CultureInfo.InvariantCulture) : Number((double)value);

    public static string Integer(long value) => value.ToString(CultureInfo.InvariantCulture);
}
