using Engine;

/// <summary>Colour texts of the screens, parsed once and cached.</summary>
public static class ColorUtil
{
    // The names do not match the colours: the screens rely on these values as they are.
    public const string m_DeaultColor = "#FFFFFF";
    public const string m_HalfColor = "#FFFFFF80";
    public const string m_BlackColor = "#000000A0";
    public const string m_WhiteColor = "#8D8D8DA0";
    public const string m_YellowColor = "#FFE96DFF";
    public const string m_GreyColor = "#26262680";

    // Per game, like the rest of its state: a cache filled from the frame thread needs no lock.
    public static Dictionary<string, Color> m_ColorMap => Vossa.GameContext.Current.Get<Cache>().Colors;

    private sealed class Cache
    {
        public readonly Dictionary<string, Color> Colors = new();
    }

    /// <summary>The colour of "#" plus six or eight hex digits; a text that is not one gives transparent black, cached too.</summary>
    public static Color GetColor(string text)
    {
        if (m_ColorMap.TryGetValue(text, out var color)) return color;
        if (text.Length == 0 || text[0] != '#' || !Color.TryParseHex(text, out color)) color = Color.Clear;
        m_ColorMap[text] = color;
        return color;
    }

    /// <summary>
    /// The general-config red when <paramref name="isRed"/> is set; otherwise the given colour text, or the
    /// general-config default colour when none is given.
    /// </summary>
    public static Color GetTextColor(bool isRed, string? defaultColor = null)
    {
        var text = isRed ? GeneralText(GeneralConfigConstVal.RED_COLOR)
            : string.IsNullOrEmpty(defaultColor) ? GeneralText(GeneralConfigConstVal.DEFAULT_COLOR) : defaultColor;
        return GetColor(text);
    }

    // Before the tables are loaded there is no configured colour: the empty text gives the default one.
    private static string GeneralText(string key) => Vossa.GameContext.Current.Find<Vossa.Data.GameDatas>()?.GeneralConfigData.Get(key)?.content ?? "";

    public static Color GetSpecialColor(bool isSpecial, string colour) => GetColor(isSpecial ? colour : m_DeaultColor);

    public static Color GetHalfA(Color colour) => colour.WithAlpha(colour.A / 2f);
}
