using System.Globalization;
using Engine;

namespace Gate;

/// <summary>The lenient reads the gate uses on every message and file: never an exception.</summary>
public static class GateJson
{
    public const int Missing = -1000000000;
    public const int NotInteger = -1000000001;

    /// <summary>The integer of a member: the number, a text of sign and digits converted, or the two markers.</summary>
    public static int ReadInt(JsonValue? obj, string key)
    {
        if (obj == null || !obj.IsObject || !obj.TryGetValue(key, out var value)) return Missing;
        if (value.IsInt)
        {
            var n = value.GetLong();
            return n is >= int.MinValue and <= int.MaxValue ? (int)n : NotInteger;
        }
        // A whole number written with a fraction or an exponent ("1.0", "3e1") is that number.
        if (value.IsNumber)
        {
            var d = value.GetDouble();
            return d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue ? (int)d : NotInteger;
        }
        if (value.IsString && int.TryParse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed))
            return parsed;
        return NotInteger;
    }

    /// <summary>The text of a member, or "" when it is absent or not a text.</summary>
    public static string ReadText(JsonValue? obj, string key) =>
        obj != null && obj.IsObject && obj.TryGetValue(key, out var value) && value.IsString ? value.GetString() : "";
}
