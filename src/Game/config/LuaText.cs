using System.Globalization;
using System.Text;

namespace Config;

/// <summary>
/// Writes table values as Lua source. Texts become escaped string literals, so no cell can end the
/// literal early or run as code.
/// </summary>
internal static class LuaText
{
    private static readonly HashSet<string> Keywords = new(StringComparer.Ordinal)
    {
        "and", "break", "do", "else", "elseif", "end", "false", "for", "function", "goto", "if", "in",
        "local", "nil", "not", "or", "repeat", "return", "then", "true", "until", "while",
    };

    internal static void Int(StringBuilder lua, int value) => lua.Append(value.ToString(CultureInfo.InvariantCulture));

    internal static void Float(StringBuilder lua, float value) => lua.Append(dbtool.FormatFloat(value));

    internal static void Ints(StringBuilder lua, int[]? values) => lua.Append(dbtool.IntArrayToString(values));

    internal static void Floats(StringBuilder lua, float[]? values) => lua.Append(dbtool.FloatArrayToString(values));

    // One escaper for every text that reaches Lua, table cells and event arguments alike.
    internal static void String(StringBuilder lua, string? text) => Vossa.Framework.Lua.LuaLiteral.Append(lua, text);

    /// <summary>
    /// A list of bare names or numbers, written unquoted. An entry that is neither (an empty one
    /// included) is left out with an error, since as a bare token it would break or inject code.
    /// </summary>
    internal static void BareTokens(StringBuilder lua, string[]? tokens, string table, string field, int key)
    {
        lua.Append('{');
        var first = true;
        foreach (var token in tokens ?? [])
        {
            if (!IsNumber(token) && !IsName(token))
            {
                dbtool.LogError(table + " row " + key + ": " + field + " entry \"" + token +
                                "\" is neither a number nor a plain name; left out of the Lua table");
                continue;
            }
            if (!first) lua.Append(',');
            lua.Append(token);
            first = false;
        }
        lua.Append('}');
    }

    internal static string Table<TKey, TRow>(string name, OrderedDictionary<TKey, TRow> rows, string keys,
        Action<StringBuilder, TKey> writeKey, Action<StringBuilder, TRow> writeValues) where TKey : notnull
    {
        var lua = new StringBuilder(64 + rows.Count * 64);
        lua.Append(name).Append("Cfg = {");
        foreach (var (key, row) in rows)
        {
            lua.Append('[');
            writeKey(lua, key);
            lua.Append("]={ ");
            writeValues(lua, row);
            lua.Append("},");
        }
        lua.Append('}').Append(keys).Append("CreateConfig(keys, ").Append(name).Append("Cfg)");
        return lua.ToString();
    }

    internal static bool IsName(string token)
    {
        if (token.Length == 0 || !(char.IsAsciiLetter(token[0]) || token[0] == '_')) return false;
        foreach (var c in token)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
        }
        return !Keywords.Contains(token);
    }

    internal static bool IsNumber(string token)
    {
        var i = token.StartsWith('-') ? 1 : 0;
        var digits = 0;
        var dot = false;
        for (; i < token.Length; i++)
        {
            if (char.IsAsciiDigit(token[i])) digits++;
            else if (token[i] == '.' && !dot && digits > 0) dot = true;
            else return false;
        }
        return digits > 0 && !token.EndsWith('.');
    }
}
