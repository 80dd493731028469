/*
 * Builds a language picker by copying one template button for each language in the configured
 * list. Each copy keeps its language code and a link to the window, and repaints its own mark and
 * font. A click closes the window, stores the new code, and then tells the rest of the game to
 * redraw.
 */
using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>The language list: one button per language of the "LanguageList" row, the current one marked.</summary>
public class LanguageConfigUI : BaseUI
{
    /// <summary>
    /// The copies made in Init, without the template; ChangeLanguage repaints through this list.
    /// </summary>
    public readonly List<LanguageConfigUI_BtnLanguage> m_list = new();

    public Button? BtnC;

    /// <summary>The language-button template; copies go right after it.</summary>
    public LanguageConfigUI_BtnLanguage? BtnLanguage;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (BtnLanguage != null)
        {
            // The template is hidden and stays so; each copy turns itself on in its own Init.
            BtnLanguage.Node.SetActive(false);
            var list = Hub.ConfigTexts(GeneralConfigConstVal.LANGUAGE_LIST);
            // Entries come in threes, label first and code second, so k = 3 reads the label at 3
            // and the code at 4.
            for (int k = 0; k + 1 < list.Length; k += 3)
            {
                var copy = EngineObject.Instantiate(BtnLanguage.Node, BtnLanguage.Node.Parent).GetComponent<LanguageConfigUI_BtnLanguage>()!;
                copy.Init(list[k + 1], list[k], this);
                copy.Node.SiblingIndex = k;
                m_list.Add(copy);
            }
        }
        BtnC?.OnClick.AddListener(TouchClose);
        ChangeLanguage();
    }

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
        foreach (var b in m_list) b.UIFresh();
    }
}

/// <summary>One language button: its code, its label in its own font and the mark of the current language.</summary>
public class LanguageConfigUI_BtnLanguage : Component
{
    public string m_Language = "";
    public LanguageConfigUI? m_Parent;
    public Image? active;
    public Text? Ontxt;

    public void Init(string language, string showTxt, LanguageConfigUI parent)
    {
        Node.SetActive(true);
        m_Language = language;
        m_Parent = parent;
        if (Ontxt != null) Ontxt.Value = showTxt;
        GetComponent<Button>()?.OnClick.AddListener(OnChangeLanguage);
        // Must follow the assignment of m_Language, which decides both the mark and the font.
        UIFresh();
    }

    public void UIFresh()
    {
        // Without a system object the current language is null, which equals no code, so no button
        // is marked.
        active?.Node.SetActive(string.Equals(Hub.Sys?.GetMiscMgr().Language, m_Language, StringComparison.Ordinal));
        // The font follows the button's own language, not the current one, so each label is drawn
        // in the font for its code.
        if (Ontxt != null) Ontxt.Font = GameContext.Of(Host).Service<Vossa.Data.GameDatas>().GetFont(m_Language);
    }

    public void OnChangeLanguage()
    {
        // Closing comes before the checks, so picking the current language simply closes the
        // window.
        m_Parent?.TouchClose();
        var misc = Hub.Sys?.GetMiscMgr();
        if (misc == null || string.Equals(misc.Language, m_Language, StringComparison.Ordinal)) return;
        // The code is stored before the broadcasts, because windows that redraw read the language
        // from here; the other order would repaint them in the old one.
        misc.Language = m_Language;
        Hub.Broadcast(MsgIds.Language);
        Hub.Broadcast(MsgIds.UIFresh);
        ScriptWindows.Current.ChangeLanguage();
    }
}
