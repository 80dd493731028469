using System.Globalization;
using Engine;

namespace Vossa;

/// <summary>
/// How record files' values are read: through their text form, so a value of the wrong kind reads
/// as 0 (an int key holding 2.5, true or "abc" reads 0; the text "1" reads 1; 3.0 reads 3).
/// </summary>
public static class RecordValue
{
    public static int Int(JsonValue? value)
    {
        if (value == null) return 0;
        switch (value.Kind)
        {
            case JsonKind.Int:
                var whole = value.GetLong();
                return whole is >= int.MinValue and <= int.MaxValue ? (int)whole : 0;
            case JsonKind.Double:
                var real = value.GetDouble();
                return real == Math.Floor(real) && real is >= int.MinValue and <= int.MaxValue ? (int)real : 0;
            case JsonKind.String:
                return int.TryParse(value.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
            default:
                return 0;
        }
    }

    public static float Float(JsonValue? value)
    {
        if (value == null) return 0f;
        switch (value.Kind)
        {
            case JsonKind.Int:
            case JsonKind.Double:
                // Straight from the stored number: these reads run per hit, and a trip through text costs an allocation.
                return (float)value.GetDouble();
            case JsonKind.String:
                return float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0f;
            default:
                return 0f;
        }
    }

    public static string Text(JsonValue? value) => value == null ? "" : value.ToString();

    /// <summary>The member read as an int, or <paramref name="absent"/> when the record lacks it.</summary>
    public static int Int(JsonValue record, string key, int absent) =>
        record.TryGetValue(key, out var value) ? Int(value) : absent;

    public static float Float(JsonValue record, string key, float absent) =>
        record.TryGetValue(key, out var value) ? Float(value) : absent;

    public static string Text(JsonValue record, string key, string absent) =>
        record.TryGetValue(key, out var value) ? Text(value) : absent;

    /// <summary>The member read as an int through the getter's slot, or <paramref name="absent"/> when the record lacks it.</summary>
    public static int Int(ref RecordSlot slot, JsonValue record, string key, int absent) =>
        slot.Find(record, key) is { } value ? Int(value) : absent;

    public static float Float(ref RecordSlot slot, JsonValue record, string key, float absent) =>
        slot.Find(record, key) is { } value ? Float(value) : absent;

    public static string Text(ref RecordSlot slot, JsonValue record, string key, string absent) =>
        slot.Find(record, key) is { } value ? Text(value) : absent;

    /// <summary>A flag: present and reading 1 is true, present and anything else false, absent <paramref name="absent"/>.</summary>
    public static bool Flag(ref RecordSlot slot, JsonValue record, string key, bool absent) =>
        slot.Find(record, key) is { } value ? Int(value) == 1 : absent;
}
