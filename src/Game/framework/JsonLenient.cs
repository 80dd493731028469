using System.Globalization;
using Engine;

namespace Vossa.Framework;

/// <summary>The lenient reads every server, gate and report reply goes through.</summary>
public static class JsonLenient
{
    public const int Missing = -1000000000;

    public const int NotANumber = -1000000001;

    /// <summary>The integer under a key: the number, integer text converted, or the two markers.</summary>
    public static int Int(JsonValue obj, string key)
    {
        if (!obj.IsObject || !obj.TryGetValue(key, out var v)) return Missing;
        return Int(v);
    }

    public static int Int(JsonValue v)
    {
        if (v.IsInt) return v.GetLong() is >= int.MinValue and <= int.MaxValue ? (int)v.GetLong() : NotANumber;
        if (v.IsString && IsIntegerText(v.GetString()) && int.TryParse(v.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return n;
        return NotANumber;
    }

    /// <summary>The text under a key; the empty text when absent or not a text.</summary>
    public static string Str(JsonValue obj, string key)
    {
        if (!obj.IsObject || !obj.TryGetValue(key, out var v)) return "";
        return v.IsString ? v.GetString() : "";
    }

    /// <summary>A member that is present and not null.</summary>
    public static bool Has(JsonValue obj, string key) => obj.IsObject && obj.TryGetValue(key, out var v) && !v.IsNull;

    private static bool IsIntegerText(string s)
    {
        var start = s.Length > 0 && (s[0] == '-' || s[0] == '+') ? 1 : 0;
        if (start >= s.Length) return false;
        for (var i = start; i < s.Length; i++)
        {
            if (s[i] < '0' || s[i] > '9') return false;
        }
        return true;
    }
}
