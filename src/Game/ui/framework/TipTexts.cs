using System.Globalization;

namespace Vossa;

/// <summary>The tips table's texts in the player's language, as every window shows them.</summary>
public static class TipTexts
{
    public static string Tip(int id) => GameContext.Current.Find<Vossa.Data.GameDatas>()?.GetTipsInCurLanguage(id) ?? id.ToString(CultureInfo.InvariantCulture);

    /// <summary>A tips text with its {0}, {1}... filled; a text whose placeholders do not fit the arguments is shown unfilled.</summary>
    public static string Tip(int id, params string[] args)
    {
        // Without its row the text would lose what it was to say: the id and the arguments show.
        if (Config.Tips.GetData(id) == null) return args.Length == 0 ? id.ToString(CultureInfo.InvariantCulture) : id.ToString(CultureInfo.InvariantCulture) + ": " + string.Join(", ", args);
        var format = Tip(id);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
