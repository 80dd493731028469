using System.Globalization;
using Vossa.Resources.Locale;

namespace Vossa.Data;

// The texts in the player's language: the language is the player's choice, kept with the player's
// records, which put it in the game context.
public partial class GameDatas
{
    private const int TipsMoreThanADay = 4194;
    private const int TipsHoursMinutesSeconds = 4188;
    private const double MillsPerDay = 86400000d;

    public string GetTipsInCurLanguage(int tipsId)
    {
        var row = Config.Tips.GetData(tipsId);
        if (row == null) return tipsId.ToString(CultureInfo.InvariantCulture);
        return InLanguage(row, ShownLanguage);
    }

    /// <summary>The language the texts are shown in: the player's choice, else the first start's.</summary>
    public string? ShownLanguage
    {
        get
        {
            // No player records yet (the login and role windows): no language chosen.
            var language = GameContext.Current.Find<IChosenLanguage>()?.Language;
            // Until the role's start-up rules store the first start's language, the login and role
            // windows already speak it, so a first start shows one language from its first screen.
            if (string.IsNullOrEmpty(language) && LanguageChoice.HasLanguageList(this)) language = LanguageChoice.FirstLanguage(this);
            return language;
        }
    }

    // The text of the player's chosen language; English when none is known, or for an empty cell.
    private static string InLanguage(Config.Tips row, string? language)
    {
        var text = language switch
        {
            "zh" => row.zh,
            "zh_tw" => row.zh_tw,
            "de" => row.de,
            "ja" => row.ja,
            "ko" => row.ko,
            "fr" => row.fr,
            "ru" => row.ru,
            _ => row.en,
        };
        return string.IsNullOrEmpty(text) ? row.en : text;
    }

    public string GetTimeInCurLanguage(double mills)
    {
        var days = Math.Floor(mills / MillsPerDay);
        var rest = mills - days * MillsPerDay;
        var hours = Math.Floor(rest / 3600000d);
        rest -= hours * 3600000d;
        var minutes = Math.Floor(rest / 60000d);
        rest -= minutes * 60000d;
        var seconds = Math.Floor(rest / 1000d);

        if (mills > MillsPerDay)
            return Fill(GetTipsInCurLanguage(TipsMoreThanADay), Number(days + 1));
        return Fill(GetTipsInCurLanguage(TipsHoursMinutesSeconds), TwoDigits(hours), TwoDigits(minutes), TwoDigits(seconds));
    }
}

/// <summary>The language the player chose, if any.</summary>
internal interface IChosenLanguage
{
    string? Language { get; }
}
