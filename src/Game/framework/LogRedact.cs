using Engine;

namespace Vossa.Framework;

/// <summary>
/// Login keys, tokens and open ids (which log a player in as well as a password does) never reach a
/// log line or the on-screen log viewer: texts built for the log pass through here, which blanks the
/// values of the secret keys at any depth.
/// </summary>
public static class LogRedact
{
    public const string Hidden = "***";

    private static readonly string[] SecretKeys = { "k", "key", "token", "openid", "open_id" };

    // The longest secret key, so a longer word is passed over at once.
    private const int LongestKey = 7;

    public static bool IsSecret(string key)
    {
        foreach (var s in SecretKeys)
        {
            if (s.Equals(key, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>The compact JSON text of a value with every secret value hidden, inside texts it carries too.</summary>
    public static string Json(JsonValue value) => Scan(HasSecret(value) ? Copy(value).ToJson() : value.ToJson());

    /// <summary>
    /// A body text for the log, whatever its shape: JSON with secrets hidden by structure, anything
    /// else (cut-off JSON, a query, a page) with the value after each secret key hidden.
    /// </summary>
    public static string Text(string body)
    {
        if (JsonValue.TryParse(body, out var parsed, out _)) return Json(parsed);
        return Scan(body);
    }

    /// <summary>An address or form text with the values of secret keys hidden.</summary>
    public static string Query(string text) => Scan(text);

    /// <summary>
    /// Hides what follows every secret key used as a name: <c>"k":"v"</c>, <c>k=v</c>, <c>'k': v</c>,
    /// <c>\"k\":\"v\"</c> (JSON inside a JSON text) and <c>k%3Dv</c>. A quoted value is hidden up to its
    /// closing quote or the end of a cut-off text, a bare one up to the next separator.
    /// </summary>
    private static string Scan(string text)
    {
        System.Text.StringBuilder? output = null;
        var copied = 0;
        var i = 0;
        while (i < text.Length)
        {
            var length = SecretAt(text, i);
            if (length == 0)
            {
                i++;
                continue;
            }
            var valueStart = ValueStart(text, i + length);
            if (valueStart < 0)
            {
                i += length;
                continue;
            }
            var (hideFrom, hideTo) = ValueSpan(text, valueStart);
            if (hideTo <= hideFrom || text.AsSpan(hideFrom, hideTo - hideFrom).SequenceEqual(Hidden))
            {
                i = Math.Max(hideTo, valueStart);
                continue;
            }
            output ??= new System.Text.StringBuilder(text.Length);
            output.Append(text, copied, hideFrom - copied).Append(Hidden);
            copied = hideTo;
            i = hideTo;
        }
        if (output == null) return text;
        return output.Append(text, copied, text.Length - copied).ToString();
    }

    private static bool IsNameChar(char c) => char.IsLetterOrDigit(c) || c == '_';

    // The length of a secret key standing as a whole word at the position, or 0.
    private static int SecretAt(string text, int at)
    {
        // "%3Fk" is "?k" escaped: the escape ends the word before the key.
        var escapeBefore = at >= 3 && text[at - 3] == '%' && char.IsAsciiHexDigit(text[at - 2]) && char.IsAsciiHexDigit(text[at - 1]);
        if (at > 0 && IsNameChar(text[at - 1]) && !escapeBefore) return 0;
        var end = at;
        while (end < text.Length && IsNameChar(text[end])) end++;
        if (end == at || end - at > LongestKey) return 0;
        return IsSecret(text.Substring(at, end - at)) ? end - at : 0;
    }

    // After a key: its closing quotes, then ':' or '=' (or an escaped '='), then the value's first character; -1 when no value follows.
    private static int ValueStart(string text, int at)
    {
        while (at < text.Length && (text[at] is '"' or '\'' or '\\' || char.IsWhiteSpace(text[at]))) at++;
        if (at < text.Length && text[at] is ':' or '=') at++;
        else if (string.CompareOrdinal(text, at, "%3D", 0, 3) == 0 || string.CompareOrdinal(text, at, "%3d", 0, 3) == 0) at += 3;
        else return -1;
        while (at < text.Length && char.IsWhiteSpace(text[at])) at++;
        return at;
    }

    private static (int From, int To) ValueSpan(string text, int at)
    {
        // A value quoted with escaped quotes (JSON inside a JSON text, at any depth) ends at the next escaped quote.
        var q = at;
        while (q < text.Length && text[q] == '\\') q++;
        if (q < text.Length && text[q] is '"' or '\'')
        {
            var quote = text[q];
            var escaped = q > at;
            var from = q + 1;
            var to = from;
            while (to < text.Length)
            {
                if (text[to] == quote && (!escaped || text[to - 1] == '\\'))
                {
                    if (escaped)
                    {
                        while (text[to - 1] == '\\') to--;
                    }
                    break;
                }
                // Inside a plainly quoted value an escaped character never closes it.
                if (!escaped && text[to] == '\\') to++;
                to++;
            }
            return (from, Math.Min(to, text.Length));
        }
        if (at < text.Length && text[at] is '{' or '[')
        {
            // A structured value inside a text that is not JSON: hidden to its matching close or the end.
            var depth = 0;
            var to = at;
            for (; to < text.Length; to++)
            {
                if (text[to] is '{' or '[') depth++;
                else if (text[to] is '}' or ']' && --depth == 0)
                {
                    to++;
                    break;
                }
            }
            return (at, to);
        }
        var end = at;
        while (end < text.Length && text[end] is not ('&' or ',' or ';' or '}' or ']' or ')' or '<' or '>' or '"' or '\'' or '\\') && !char.IsWhiteSpace(text[end])) end++;
        return (at, end);
    }

    // Runs on every received message, so it walks by index: no enumerator is allocated per node.
    private static bool HasSecret(JsonValue value)
    {
        if (value.IsObject)
        {
            var keys = value.Keys;
            for (var i = 0; i < keys.Count; i++)
            {
                if (IsSecret(keys[i]) || HasSecret(value[keys[i]])) return true;
            }
        }
        else if (value.IsArray)
        {
            var items = value.Items;
            for (var i = 0; i < items.Count; i++)
            {
                if (HasSecret(items[i])) return true;
            }
        }
        return false;
    }

    private static JsonValue Copy(JsonValue value)
    {
        if (value.IsObject)
        {
            var copy = JsonValue.NewObject();
            foreach (var (key, member) in value.Members) copy[key] = IsSecret(key) ? Hidden : Copy(member);
            return copy;
        }
        if (value.IsArray)
        {
            var copy = JsonValue.NewArray();
            foreach (var item in value.Items) copy.Add(Copy(item));
            return copy;
        }
        return value;
    }
}
