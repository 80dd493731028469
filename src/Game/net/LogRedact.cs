using Engine;

namespace Vossa;

/// <summary>
/// Login keys and tokens never reach a log line or the on-screen log viewer: texts built for the
/// log pass through here, which blanks the values of the secret keys at any depth.
/// </summary>
public static class LogRedact
{
    public const string Hidden = "***";

    private static readonly string[] SecretKeys = { "k", "key", "token" };

    public static bool IsSecret(string key)
    {
        foreach (var s in SecretKeys)
        {
            if (s.Equals(key, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>The compact JSON text of a value with every secret value hidden.</summary>
    public static string Json(JsonValue value) => HasSecret(value) ? Copy(value).ToJson() : value.ToJson();

    /// <summary>A body text for the log: JSON with secrets hidden, or the text itself when it is not JSON.</summary>
    public static string Text(string body)
    {
        if (JsonValue.TryParse(body, out var parsed, out _)) return Json(parsed);
        return Query(body);
    }

    /// <summary>An address or form text with the values of secret keys hidden.</summary>
    public static string Query(string text)
    {
        if (text.IndexOf('=') < 0) return text;
        var q = text.IndexOf('?');
        var head = q >= 0 ? text[..(q + 1)] : "";
        var pairs = (q >= 0 ? text[(q + 1)..] : text).Split('&');
        for (var i = 0; i < pairs.Length; i++)
        {
            var eq = pairs[i].IndexOf('=');
            if (eq > 0 && IsSecret(Uri.UnescapeDataString(pairs[i][..eq]))) pairs[i] = pairs[i][..(eq + 1)] + Hidden;
        }
        return head + string.Join("&", pairs);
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
