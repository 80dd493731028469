using System.Globalization;
using Engine;

namespace TUI;

/// <summary>A value typed into a grid row, read by the row's field type.</summary>
public static class FieldText
{
    /// <summary>
    /// The stored form of a typed text: a whole number for INT rows, a finite number for FLOAT rows
    /// and the text for the rest. False when a number does not parse: callers refuse it rather
    /// than store 0.
    /// </summary>
    public static bool TryRead(int type, string text, out JsonValue value)
    {
        value = text;
        switch (type)
        {
            case (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT:
                if (!int.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole)) return false;
                value = whole;
                return true;
            case (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT:
                if (!double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var real) || !double.IsFinite(real)) return false;
                value = real;
                return true;
            default:
                return true;
        }
    }

    /// <summary>
    /// The text a row shows for its value. Float fields hold the double nearest a single float, so
    /// they are shown as that float's shortest form (0.4, not 0.400000005960464), keeping ".0" on a
    /// whole number as the stored value reads; everything else as it is stored.
    /// </summary>
    public static string Show(int type, JsonValue value)
    {
        if (type != (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT || !value.IsDouble) return value.ToString();
        var single = (float)value.GetDouble();
        if (!float.IsFinite(single)) return value.ToString();
        var text = single.ToString(CultureInfo.InvariantCulture);
        return text.IndexOfAny(['.', 'E', 'e']) < 0 ? text + ".0" : text;
    }

    /// <summary>The message shown for a refused number.</summary>
    public static string Refused(string key, string text) => key + ": \"" + text + "\" 不是数字";
}
