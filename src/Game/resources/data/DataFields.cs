/*
 * Reads the fields of a data-asset row from JSON and writes such values back out as labelled text.
 * Each scalar reader checks the kind of the JSON value first and throws a DataAssetException
 * naming table, row and field when it does not fit, so a bad value stops the read instead of
 * becoming a default. The list readers run a scalar reader over each element through List, and the
 * list overloads of Append share AppendList in the same way. No state is kept between calls.
 */
using System.Globalization;
using System.Text;
using Engine;

namespace Vossa.Data;

/// <summary>Typed reads of one field of a data-asset row, and the pieces of a row's text form.</summary>
internal static class DataFields
{
    /// <summary>
    /// Passes a null field because the fault is the row's own; for row 3 of Drop the message reads
    /// "Drop row 3: the row is not a JSON object".
    /// </summary>
    public static void RequireObject(JsonValue row, string table, int index)
    {
        if (!row.IsObject) throw new DataAssetException(table, index, null, "the row is not a JSON object");
    }

    /// <summary>
    /// Returns the exception rather than throwing it, so the throw stands at the call and the
    /// compiler sees that the path ends there.
    /// </summary>
    public static DataAssetException UnknownField(string table, int index, string field) =>
        new(table, index, field, "no such column");

    public static DataAssetException MissingKey(string table, int index, string field) =>
        new(table, index, field, "the key is missing");

    public static int Int(JsonValue value, string table, int index, string field)
    {
        if (!value.IsInt) throw Wrong(table, index, field, "an int", value);
        // Taken as a long so that 3000000000 reaches the range check whole; a direct cast to int
        // would wrap it silently.
        var n = value.GetLong();
        if (n < int.MinValue || n > int.MaxValue) throw new DataAssetException(table, index, field, "out of the int range: " + n);
        return (int)n;
    }

    public static float Float(JsonValue value, string table, int index, string field)
    {
        if (!value.IsNumber) throw Wrong(table, index, field, "a number", value);
        return value.GetFloat();
    }

    public static double Double(JsonValue value, string table, int index, string field)
    {
        if (!value.IsNumber) throw Wrong(table, index, field, "a number", value);
        return value.GetDouble();
    }

    public static string? Text(JsonValue value, string table, int index, string field)
    {
        // A JSON null is a legal absent text and stays distinct from an empty one.
        if (value.IsNull) return null;
        if (!value.IsString) throw Wrong(table, index, field, "a text", value);
        return value.GetString();
    }

    public static int[]? IntList(JsonValue value, string table, int index, string field) =>
        List(value, table, index, field, Int);

    public static float[]? FloatList(JsonValue value, string table, int index, string field) =>
        List(value, table, index, field, Float);

    public static double[]? DoubleList(JsonValue value, string table, int index, string field) =>
        List(value, table, index, field, Double);

    /// <summary>
    /// A null element becomes "", so the array itself holds no nulls, while a null list stays null.
    /// </summary>
    public static string[]? TextList(JsonValue value, string table, int index, string field) =>
        List(value, table, index, field, static (v, t, i, f) => Text(v, t, i, f) ?? "");

    private static T[]? List<T>(JsonValue value, string table, int index, string field,
                                Func<JsonValue, string, int, string, T> read)
    {
        if (value.IsNull) return null;
        if (!value.IsArray) throw Wrong(table, index, field, "a list", value);
        var items = value.Items;
        var list = new T[items.Count];
        // The position joins the field name, so a bad third element of _Rate is reported as
        // _Rate[2].
        for (var i = 0; i < list.Length; i++) list[i] = read(items[i], table, index, field + "[" + i + "]");
        return list;
    }

    private static DataAssetException Wrong(string table, int index, string field, string expected, JsonValue value) =>
        new(table, index, field, "expected " + expected + ", found " + value.Kind.ToString().ToLowerInvariant());

    public static void Append(StringBuilder text, string label, int value) =>
        text.Append(label).Append(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Invariant culture keeps the point in 1.5; a locale that writes 1,5 would blur with the
    /// commas between list items.
    /// </summary>
    public static void Append(StringBuilder text, string label, float value) =>
        text.Append(label).Append(value.ToString(CultureInfo.InvariantCulture));

    public static void Append(StringBuilder text, string label, double value) =>
        text.Append(label).Append(value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// StringBuilder adds nothing for null, so null and empty text look the same here.
    /// </summary>
    public static void Append(StringBuilder text, string label, string? value) => text.Append(label).Append(value);

    public static void Append(StringBuilder text, string label, int[]? values) =>
        AppendList(text, label, values, static (t, v) => t.Append(v.ToString(CultureInfo.InvariantCulture)));

    public static void Append(StringBuilder text, string label, float[]? values) =>
        AppendList(text, label, values, static (t, v) => t.Append(v.ToString(CultureInfo.InvariantCulture)));

    public static void Append(StringBuilder text, string label, double[]? values) =>
        AppendList(text, label, values, static (t, v) => t.Append(v.ToString(CultureInfo.InvariantCulture)));

    public static void Append(StringBuilder text, string label, string[]? values) =>
        AppendList(text, label, values, static (t, v) => t.Append(v));

    // An absent list writes nothing after its label, as an absent text does.
    private static void AppendList<T>(StringBuilder text, string label, T[]? values, Action<StringBuilder, T> write)
    {
        text.Append(label);
        if (values == null) return;
        // The brackets tell an empty list, written [], from an absent one.
        text.Append('[');
        for (var i = 0; i < values.Length; i++)
        {
            if (i > 0) text.Append(", ");
            write(text, values[i]);
        }
        text.Append(']');
    }
}
