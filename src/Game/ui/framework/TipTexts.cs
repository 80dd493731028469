using System.Globalization;

namespace Vossa.UI.Framework;

/// <summary>The tips table's texts in the player's language, as every window shows them.</summary>
public static class TipTexts
{
    // Before the tables are read a tip shows its number.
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

    /// <summary>
    /// A name a table holds in English only (an island's name in the island table), in the player's
    /// language: the tips row whose English is that name, the lowest id where rows share it; the
    /// name as it stands where no row has it.
    /// </summary>
    public static string Named(string english)
    {
        if (english.Length == 0) return english;
        Config.Tips? found = null;
        foreach (var row in Config.Tips.m_dicValues.Values)
            if (row.en == english && (found == null || row.id < found.id)) found = row;
        return found == null ? english : Tip(found.id);
    }
}
