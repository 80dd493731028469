using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>The floating tip: shows a text in the player's language font and goes away after a second.</summary>
public class GameTipsUi : Component
{
    public Text? TipsText;

    /// <summary>The player's chosen language; empty while none was chosen.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Func<string?> PlayerLanguage
    {
        get => GameContext.Current.Get<Language>().Reader;
        set => GameContext.Current.Get<Language>().Reader = value;
    }

    private sealed class Language
    {
        public Func<string?> Reader = static () => null;
    }

    public void ShowText(string text) => ShowTextImp(text);

    public void ShowText(int id) => ShowTextImp(TipText(id));

    /// <summary>The tips-table text of an id, or the fixed "no such tip" text with the id.</summary>
    internal static string TipText(int id) => Config.Tips.GetData(id) != null
        ? Tips(id)
        : string.Format(TipsFormatConstValpublic.NO_TIPS_CONFIG_FOMAT, id);

    public void ShowText(int id, object? param)
    {
        if (Config.Tips.GetData(id) != null) ShowTextImp(string.Format(Tips(id), param));
        else ShowTextImp(string.Format(TipsFormatConstValpublic.NO_TIPS_CONFIG_FOMAT, id));
    }

    public void ShowTextImp(string text)
    {
        if (TipsText != null)
        {
            TipsText.Value = text;
            var language = PlayerLanguage();
            if (string.IsNullOrEmpty(language)) language = UiTools.GetLanguage();
            // Before the tables are read the tip is still shown, in the engine's font for the language.
            TipsText.Font = GameContext.Of(Host).Find<Vossa.Data.GameDatas>()?.GetFont(language) ?? UiFonts.Of(Node.Host).ForLanguage(language);
        }
        EngineObject.Destroy(Node, 1.0f);
    }

    // Before the tables are read a tip shows its number.
    private static string Tips(int id) => GameContext.Current.Find<Vossa.Data.GameDatas>()?.GetTipsInCurLanguage(id) ?? id.ToString();
}
