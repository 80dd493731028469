using System.Globalization;
using System.Text;

/// <summary>
/// Helpers shared by the table classes and the local gate: comma lists in a column parsed into arrays,
/// arrays written back as text, and where the table files live.
/// </summary>
public static partial class dbtool
{
    public const string szFileDir = "config/excel/";

    public static int[] GetIntArray(string? text, int n) => GetIntArray(text, n, null);

    /// <summary>As <see cref="GetIntArray(string?, int)"/>; <paramref name="where"/> (the file, row and field) ends each report, and <paramref name="bad"/> hears each entry that did not read.</summary>
    internal static int[] GetIntArray(string? text, int n, string? where, Action? bad = null)
    {
        if (n < 0) return GetIntArrayDynamic(text, where, bad);
        var result = new int[n];
        if (string.IsNullOrEmpty(text)) return result;

        var entries = SplitEntries(text);
        if (entries.Length > n) throw TooMany(text, n);
        for (var i = 0; i < entries.Length; i++)
        {
            if (TryParseInt(entries[i], out var value)) result[i] = value;
            else
            {
                LogError("dbtool.GetIntArray error [" + i + "]-->" + text + where);
                bad?.Invoke();
            }
        }
        return result;
    }

    public static int[] GetIntArrayDynamic(string? text) => GetIntArrayDynamic(text, null);

    private static int[] GetIntArrayDynamic(string? text, string? where, Action? bad = null)
    {
        if (string.IsNullOrEmpty(text)) return [];
        var entries = SplitEntries(text);
        var result = new int[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            if (TryParseInt(entries[i], out var value)) result[i] = value;
            else
            {
                LogError("dbtool.GetIntArrayDynamic error [" + i + "]-->" + text + where);
                bad?.Invoke();
            }
        }
        return result;
    }

    public static float[] GetFloatArray(string? text, int n)
    {
        if (n < 0) return GetFloatArrayDynamic(text);
        var result = new float[n];
        if (string.IsNullOrEmpty(text)) return result;

        var entries = SplitEntries(text);
        if (entries.Length > n) throw TooMany(text, n);
        for (var i = 0; i < entries.Length; i++) result[i] = ParseFloatEntry(entries[i], i, text);
        return result;
    }

    public static float[] GetFloatArrayDynamic(string? text)
    {
        if (string.IsNullOrEmpty(text)) return [];
        var entries = SplitEntries(text);
        var result = new float[entries.Length];
        for (var i = 0; i < entries.Length; i++) result[i] = ParseFloatEntry(entries[i], i, text);
        return result;
    }

    public static string[] GetStringArray(string? text, int n)
    {
        if (n < 0) return GetStringArrayDynamic(text);
        var result = new string[n];
        Array.Fill(result, "");
        if (string.IsNullOrEmpty(text)) return result;

        var entries = SplitEntries(text);
        if (entries.Length > n) throw TooMany(text, n);
        entries.CopyTo(result, 0);
        return result;
    }

    public static string[] GetStringArrayDynamic(string? text) =>
        string.IsNullOrEmpty(text) ? [] : SplitEntries(text);

    public static string IntArrayToString(int[]? array) =>
        array == null || array.Length == 0 ? "{}" : "{" + IntArrayToDBString(array) + "}";

    public static string FloatArrayToString(float[]? array)
    {
        var text = new StringBuilder("{");
        if (array != null)
        {
            for (var i = 0; i < array.Length; i++)
            {
                if (i > 0) text.Append(',');
                text.Append(FormatFloat(array[i]));
            }
        }
        return text.Append('}').ToString();
    }

    public static string StringArrayToString(string[]? array) =>
        "{" + (array == null ? "" : string.Join(',', array)) + "}";

    public static string IntArrayToDBString(int[]? array)
    {
        if (array == null) return "";
        var text = new StringBuilder();
        for (var i = 0; i < array.Length; i++)
        {
            if (i > 0) text.Append(',');
            text.Append(array[i].ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    public static string StringArrayToDBString(string[]? array) => array == null ? "" : string.Join(',', array);

    public static string ListToDBString(List<int>? list) =>
        list == null || list.Count == 0 ? "" : IntArrayToDBString(list.ToArray());

    public static void LogError(string text) => Engine.Log.Error(text);

    public static string GetFilePath(string name) => szFileDir + name + ".json";

    /// <summary>A 32-bit decimal integer with an optional sign; blanks around it are allowed.</summary>
    internal static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>A decimal float with optional sign, fraction and exponent; "NaN" and overflow do not count.</summary>
    internal static bool TryParseFloat(string text, out float value)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value)) return true;
        value = 0f;
        return false;
    }

    /// <summary>Up to seven significant digits, '.' as the decimal point.</summary>
    internal static string FormatFloat(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    private static float ParseFloatEntry(string entry, int index, string text)
    {
        if (TryParseFloat(entry, out var value)) return value;
        throw new FormatException("float entry [" + index + "] of \"" + text + "\" is not a number");
    }

    private static FormatException TooMany(string text, int n) =>
        new("\"" + text + "\" has more than " + n + " entries");

    // Only the blanks and tabs at the very start go; a blank after a comma stays with its entry.
    private static string[] SplitEntries(string text) => text.TrimStart(' ', '\t').Split(',');
}
