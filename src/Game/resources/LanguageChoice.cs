using System.Globalization;

namespace Vossa.Resources.Locale;

/// <summary>Which language the player's texts are in before the player has chosen one.</summary>
public static class LanguageChoice
{
    /// <summary>The language used while the player has chosen none.</summary>
    public static string GetLanguage() => "zh";

    /// <summary>
    /// The language of a first start: the system's when the general config's "LanguageList" offers
    /// it (Chinese written in traditional characters as "zh_tw"), else <see cref="GetLanguage"/>.
    /// </summary>
    public static string FirstLanguage(Data.GameDatas datas, CultureInfo? system = null)
    {
        system ??= Engine.EngineHost.HasCurrent && Engine.LaunchOptions.Of(Engine.EngineHost.Current).SystemLanguage is { } name
            ? CultureOf(name)
            : CultureInfo.CurrentUICulture;
        var code = SystemCode(system);
        if (code.Length > 0)
        {
            var list = LanguageList(datas);
            for (int k = 0; k + 1 < list.Length; k += 3)
                if (string.Equals(list[k + 1], code, StringComparison.Ordinal)) return code;
        }
        return GetLanguage();
    }

    private static CultureInfo CultureOf(string name)
    {
        try
        {
            return CultureInfo.GetCultureInfo(name);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }

    /// <summary>Whether the tables offer a list of languages to choose from.</summary>
    public static bool HasLanguageList(Data.GameDatas datas) => LanguageList(datas).Length > 0;

    private static string[] LanguageList(Data.GameDatas datas) => datas.GeneralConfigData.Get(GeneralConfigConstVal.LANGUAGE_LIST)?.contents ?? [];

    private static string SystemCode(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture)) return "";
        var language = culture.TwoLetterISOLanguageName;
        if (language != "zh") return language;
        var name = culture.Name;
        bool traditional = name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase) || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
            || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase);
        return traditional ? "zh_tw" : "zh";
    }
}
