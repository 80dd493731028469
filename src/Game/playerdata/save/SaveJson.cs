/*
 * Turns save records into JSON text and back by reflection over their public instance fields.
 * Write passes the record to WriteValue, which picks a form from each value's runtime type and
 * recurses. Read parses the text into a JsonValue tree first, then ReadValue rebuilds the record
 * from the declared type of each field. Both directions use the same cached field list, and both
 * carry a path such as "$.items[2].id" down the recursion so that an error can name the spot.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using Engine;

namespace Vossa.DataMgr;

/// <summary>A save record that does not fit its type; the message names the member path.</summary>
public sealed class SaveFormatException : FormatException
{
    /// <summary>
    /// Deriving from FormatException matters: BaseDataMgr catches that type both when loading,
    /// where it turns to the backup copy, and when writing, where it reports the failure and
    /// returns false.
    /// </summary>
    public SaveFormatException(string message) : base(message) { }
}

/// <summary>
/// JSON of the save records: an object per record with its public fields in declaration order,
/// maps with text keys as objects, lists and arrays as arrays. Every character outside printable
/// ASCII is written as a \u escape, so the text is pure ASCII and the scramble stays one byte
/// wide per unit. Reading ignores unknown keys and leaves missing ones at the record's defaults.
/// </summary>
public static class SaveJson
{
    // Type metadata only: the fields of a record type never change while the process runs.
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>
    /// A null record gives the text "null", which Read refuses because its root must be an object.
    /// </summary>
    public static string Write(object? record)
    {
        var text = new StringBuilder(256);
        WriteValue(text, record, "$");
        return text.ToString();
    }

    /// <param name="source">The file the text came from: a repeated key there keeps its last value and is one warning naming the file.</param>
    public static T Read<T>(string json, string? source = null) where T : class, new()
    {
        JsonValue root;
        try
        {
            root = source == null ? JsonValue.Parse(json) : JsonValue.ParseContent(json, source);
        }
        catch (JsonParseException ex)
        {
            throw new SaveFormatException("not JSON: " + ex.Message);
        }
        // Checked before ReadValue because a root of null would pass there: T is a class, so
        // ReadValue would return null and Read would hand it on as a record.
        if (!root.IsObject) throw new SaveFormatException("$: expected an object");
        return (T)ReadValue(root, typeof(T), "$")!;
    }

    /// <summary>
    /// GetFields promises no order, so sorting by metadata token keeps the order of keys steady
    /// between runs. Properties, private fields and static fields are not picked up and so are not
    /// saved.
    /// </summary>
    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).ToArray());

    /// <summary>
    /// Recurses without remembering what it has visited, so a record must not refer back to itself.
    /// ReadValue chooses by declared type instead, so a newly supported field type has to be
    /// handled in both methods.
    /// </summary>
    private static void WriteValue(StringBuilder text, object? value, string path)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                return;
            case string s:
                WriteString(text, s);
                return;
            case bool b:
                text.Append(b ? "true" : "false");
                return;
            case int or long or short or byte or uint or ulong or ushort or sbyte:
                text.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                return;
            case JsonValue json:
                WriteJson(text, json, path);
                return;
            case double d:
                WriteNumber(text, d, path);
                return;
            case float f:
                // The float widens to double, so 0.1f is written as 0.10000000149011612; the cast
                // in ReadValue brings back the same float.
                WriteNumber(text, f, path);
                return;
            case IDictionary map:
                text.Append('{');
                var firstKey = true;
                foreach (DictionaryEntry entry in map)
                {
                    if (!firstKey) text.Append(',');
                    firstKey = false;
                    var key = entry.Key as string ?? throw new SaveFormatException(path + ": map keys must be texts");
                    WriteString(text, key);
                    text.Append(':');
                    WriteValue(text, entry.Value, path + "." + key);
                }
                text.Append('}');
                return;
            case IList list:
                text.Append('[');
                for (var i = 0; i < list.Count; i++)
                {
                    if (i > 0) text.Append(',');
                    WriteValue(text, list[i], path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]");
                }
                text.Append(']');
                return;
        }
        // Whatever matched no case above is treated as a record and written field by field. Null
        // was handled first, so GetType is safe to call here.
        text.Append('{');
        var first = true;
        foreach (var field in Fields(value.GetType()))
        {
            if (!first) text.Append(',');
            first = false;
            WriteString(text, field.Name);
            text.Append(':');
            WriteValue(text, field.GetValue(value), path + "." + field.Name);
        }
        text.Append('}');
    }

    // A record held as JSON (another manager's record inside a snapshot) is written as it stands,
    // with the same escapes as every other text.
    private static void WriteJson(StringBuilder text, JsonValue json, string path)
    {
        switch (json.Kind)
        {
            case JsonKind.Object:
                text.Append('{');
                var first = true;
                foreach (var (key, member) in json.Members)
                {
                    if (!first) text.Append(',');
                    first = false;
                    WriteString(text, key);
                    text.Append(':');
                    WriteJson(text, member, path + "." + key);
                }
                text.Append('}');
                return;
            case JsonKind.Array:
                text.Append('[');
                for (var i = 0; i < json.Items.Count; i++)
                {
                    if (i > 0) text.Append(',');
                    WriteJson(text, json.Items[i], path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]");
                }
                text.Append(']');
                return;
            case JsonKind.String:
                WriteString(text, json.GetString());
                return;
            // Doubles go through WriteNumber to get the same format and finite check as record
            // fields; kinds without a case of their own use JsonValue's own text.
            case JsonKind.Double:
                WriteNumber(text, json.GetDouble(), path);
                return;
            default:
                text.Append(json.ToJson());
                return;
        }
    }

    private static void WriteNumber(StringBuilder text, double d, string path)
    {
        // NaN and the infinities stop the whole write. BaseDataMgr encodes the text before it
        // calls SaveFile.Write, so the file already on disk is left as it was.
        if (!double.IsFinite(d)) throw new SaveFormatException(path + ": " + d.ToString(CultureInfo.InvariantCulture) + " has no JSON form");
        text.Append(d.ToString("R", CultureInfo.InvariantCulture));
    }

    private static void WriteString(StringBuilder text, string s)
    {
        text.Append('"');
        foreach (var c in s)
        {
            if (c == '"' || c == '\\') text.Append('\\').Append(c);
            else if (c >= 0x20 && c < 0x7F) text.Append(c);
            else text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
        }
        text.Append('"');
    }

    private static object? ReadValue(JsonValue json, Type type, string path)
    {
        var nullable = Nullable.GetUnderlyingType(type);
        // An explicit null is not the same as a missing key: a missing key keeps the default,
        // while null clears a reference or nullable field and is an error for a plain value type
        // such as int.
        if (json.IsNull)
        {
            if (!type.IsValueType || nullable != null) return null;
            throw new SaveFormatException(path + ": null where " + type.Name + " is expected");
        }
        type = nullable ?? type;
        if (type == typeof(JsonValue)) return json;
        if (type == typeof(string)) return json.IsString ? json.GetString() : throw Mismatch(path, "a text");
        if (type == typeof(bool)) return json.IsBool ? json.GetBool() : throw Mismatch(path, "true or false");
        if (type == typeof(double)) return json.IsNumber ? json.GetDouble() : throw Mismatch(path, "a number");
        if (type == typeof(float)) return json.IsNumber ? (float)json.GetDouble() : throw Mismatch(path, "a number");
        if (type == typeof(int) || type == typeof(long))
        {
            if (!json.IsNumber) throw Mismatch(path, "a whole number");
            // A whole number in any JSON form ("1.0", "3e1") is that number; a real fraction is not.
            long whole;
            if (json.IsInt)
            {
                whole = json.GetLong();
            }
            else
            {
                // NaN fails the Floor comparison because it equals nothing, and the infinities
                // fail the range tests, so the cast to long only sees values it can hold exactly.
                var d = json.GetDouble();
                // 2^63 is the first double past the long range.
                if (d != Math.Floor(d) || d < long.MinValue || d >= 9223372036854775808.0) throw Mismatch(path, "a whole number in range");
                whole = (long)d;
            }
            if (type == typeof(long)) return whole;
            // Refuses instead of wrapping: 3000000000 fits a long, but cast to int it would become
            // -1294967296.
            if (whole < int.MinValue || whole > int.MaxValue) throw Mismatch(path, "a whole number in range");
            return (int)whole;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var args = type.GetGenericArguments();
            if (args[0] != typeof(string)) throw new SaveFormatException(path + ": map keys must be texts");
            if (!json.IsObject) throw Mismatch(path, "an object");
            var map = (IDictionary)Activator.CreateInstance(type)!;
            // Assigning through the indexer lets a repeated key overwrite the earlier value, where
            // Add would throw.
            foreach (var (key, value) in json.Members) map[key] = ReadValue(value, args[1], path + "." + key);
            return map;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            if (!json.IsArray) throw Mismatch(path, "an array");
            var list = (IList)Activator.CreateInstance(type)!;
            var element = type.GetGenericArguments()[0];
            var items = json.Items;
            // One element that does not fit throws and fails the whole read; nothing is skipped,
            // so indexes in the list match those in the file.
            for (var i = 0; i < items.Count; i++) list.Add(ReadValue(items[i], element, path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]"));
            return list;
        }
        if (type.IsArray)
        {
            if (!json.IsArray) throw Mismatch(path, "an array");
            var element = type.GetElementType()!;
            var items = json.Items;
            var array = Array.CreateInstance(element, items.Count);
            for (var i = 0; i < items.Count; i++) array.SetValue(ReadValue(items[i], element, path + "[" + i.ToString(CultureInfo.InvariantCulture) + "]"), i);
            return array;
        }
        if (!json.IsObject) throw Mismatch(path, "an object");
        // Runs the type's parameterless constructor, which a record class must have, so field
        // initialisers supply the defaults. A nested record is also built afresh: keys missing
        // inside it take the nested type's own defaults, not values the parent's initialiser gave
        // that field.
        var record = Activator.CreateInstance(type)!;
        foreach (var field in Fields(type))
        {
            // Looks up by field name, so renaming a public field makes its old saved value an
            // unknown key, and the renamed field starts at its default.
            if (json.TryGetValue(field.Name, out var member)) field.SetValue(record, ReadValue(member, field.FieldType, path + "." + field.Name));
        }
        return record;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression
    /// inside a conditional.
    /// </summary>
    private static SaveFormatException Mismatch(string path, string expected) => new(path + ": expected " + expected);
}
