/*
 * Plays camp story dialogues and shows the camp level-up popup. For a dialogue, Init checks the
 * row and arms a start countdown; Update runs it down, calls ShowNext for the first line and only
 * then lets taps call ShowNext. Each call shows the line at m_Index and moves the index on; the
 * call after the last line arms a second countdown, at whose end Update closes the window and runs
 * the action. The popup has no such sequence: it fills its widgets once in Init from the current
 * camp level.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.UI.Framework;
using Vossa.UI.HubScreen;

namespace Vossa;

/// <summary>
/// A story dialogue: a Dialogue row played line by line, the speaker lit and the other greyed, one
/// line per tap; after the last line the window closes and then runs the caller's action. A row
/// that cannot be played is named once and the window closes without the action.
/// </summary>
public class DialogueUI : BaseUI, ICampDialogue
{
    public const string BlankColor = "#7A7979FF";

    public int m_DialogueId;
    public DialogueItem? m_Dialogue;
    public Action? m_Action;
    /// <summary>
    /// The next line to show, so it already stands one past the line on screen.
    /// </summary>
    public int m_Index;
    public Node? m_ShowNode;
    public Button? m_BgBtn;
    public Image? m_person1;
    public Image? m_person2;
    public Text? m_tip;
    public Image? m_nextIcon;

    // Seconds left before the first line shows, or before the window closes; negative when nothing waits.
    private float startIn = -1f;
    private float closeIn = -1f;
    /// <summary>
    /// Set once the background button has its listener, which is added after the first line shows,
    /// so a tap during the start delay skips nothing.
    /// </summary>
    private bool listening;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        // The id may come as a string or as a number. A null argument becomes an empty text, fails
        // the parse below and is refused.
        var text = arg as string ?? Convert.ToString(arg, CultureInfo.InvariantCulture) ?? "";
        Logger.Log("对话id = " + text);
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || Hub.Datas.DialogueConfig.Get(id) is not { } row)
        {
            Logger.LogError(string.Format(CultureInfo.InvariantCulture, "对话id非法 = {0}", text));
            Refuse();
            return;
        }
        m_DialogueId = id;
        m_Index = 0;
        m_Dialogue = row;
        var lines = row.dialogues?.Length ?? 0;
        // A missing or empty portrait list means no portrait on that side and is accepted; a
        // filled one needs one entry per line. With 3 lines, 2 sprites in person1 refuse the row,
        // while none at all lets it play.
        if ((row.person1 is { Length: > 0 } p1 && p1.Length != lines) || (row.person2 is { Length: > 0 } p2 && p2.Length != lines))
        {
            Logger.LogError(string.Format(CultureInfo.InvariantCulture, "对话id = {0}配置数组的长度不一", text));
            Refuse();
            return;
        }
        if (lines == 0)
        {
            Logger.LogError(string.Format(CultureInfo.InvariantCulture, "对话id = {0} has no lines", text));
            Refuse();
            return;
        }
        // Too few speakers are only reported, because ShowNext falls back to speaker 1 for the
        // lines without one.
        if ((row.speakPerson?.Length ?? 0) < lines)
            Logger.LogError(string.Format(CultureInfo.InvariantCulture, "对话id = {0} names fewer speakers than lines; the rest are spoken on the left", text));
        m_tip?.Node.SetActive(false);
        m_person1?.Node.SetActive(false);
        m_person2?.Node.SetActive(false);
        m_ShowNode?.SetActive(false);
        ChangeLanguage();
        // Clamped because a negative value means nothing is waiting. A delay of 0 still waits for
        // the next Update, where taking off the frame time brings it below zero.
        startIn = Math.Max(0f, row.startDelay);
    }

    // A row that cannot be played closes the window on its first frame (the window manager holds it
    // as open only once it is set up), and its action is dropped.
    private void Refuse()
    {
        m_Action = null;
        refused = true;
    }

    private bool refused;

    public void SetAciton(Action? action) => m_Action = action;

    public void RegisterListeners()
    {
    }

    public void UnRegisterListeners()
    {
    }

    protected override void Update()
    {
        if (refused)
        {
            refused = false;
            // Cleared again, since SetAciton may have been called between Init's refusal and this
            // frame.
            m_Action = null;
            TouchClose();
            return;
        }
        var dt = EngineHost.Current.Time.DeltaTime;
        if (startIn >= 0)
        {
            // With a delay of 0.5 and frames of 0.2 s the value goes 0.3, 0.1, -0.1, so the first
            // line shows on the third frame.
            startIn -= dt;
            if (startIn < 0)
            {
                m_ShowNode?.SetActive(true);
                ShowNext();
                if (!listening && m_BgBtn != null)
                {
                    listening = true;
                    m_BgBtn.OnClick.AddListener(ShowNext);
                }
            }
        }
        if (closeIn >= 0)
        {
            closeIn -= dt;
            if (closeIn < 0)
            {
                // Taken out of the field before the close, so the action runs at most once and
                // after TouchClose, when it may set up something of its own.
                var action = m_Action;
                m_Action = null;
                TouchClose();
                action?.Invoke();
            }
        }
    }

    /// <summary>The next line, or after the last one the close and the action.</summary>
    public void ShowNext()
    {
        // Once the closing countdown runs, further calls are ignored; otherwise each would start
        // the wait over.
        if (m_Dialogue is not { } row || closeIn >= 0) return;
        var lines = row.dialogues ?? [];
        if (m_Index >= lines.Length)
        {
            if (m_BgBtn != null) m_BgBtn.Interactable = false;
            closeIn = Math.Max(0f, row.actionDelay);
            return;
        }
        Portrait(m_person1, row.person1);
        Portrait(m_person2, row.person2);
        // The icon promises another line, so it goes off on the last one: with 3 lines, at index
        // 2, 2 + 1 equals the length.
        m_nextIcon?.Node.SetActive(m_Index + 1 != lines.Length);
        // Speaker 1 greys the second portrait and 2 greys the first; any other number leaves both
        // lit.
        var speaker = row.speakPerson is { } sp && m_Index < sp.Length ? sp[m_Index] : 1;
        if (m_person1 != null) m_person1.Color = ColorUtil.GetColor(speaker == 2 ? BlankColor : "#FFFFFF");
        if (m_person2 != null) m_person2.Color = ColorUtil.GetColor(speaker == 1 ? BlankColor : "#FFFFFF");
        if (m_tip != null)
        {
            m_tip.Node.SetActive(true);
            m_tip.Value = TipTexts.Tip(lines[m_Index]);
        }
        m_Index++;
    }

    /// <summary>
    /// Shows the sprite for the line at m_Index, so it must run before the index moves on. An empty
    /// entry hides the image; a named sprite that does not exist leaves the image active with no
    /// sprite.
    /// </summary>
    private void Portrait(Image? image, string[]? sprites)
    {
        if (image == null) return;
        var sprite = sprites != null && m_Index < sprites.Length ? sprites[m_Index] : null;
        if (string.IsNullOrEmpty(sprite))
        {
            image.Node.SetActive(false);
            return;
        }
        image.Node.SetActive(true);
        image.SpritePath = EngineHost.Current.Resources.Exists(sprite) ? sprite : null;
    }

    public override void Release()
    {
        UnRegisterListeners();
        base.Release();
    }
}

/// <summary>The camp level-up popup: the current level's icon and its coloured name.</summary>
public class CampToUpgrade : BaseUI
{
    public Node? m_AllNode;
    public Text? m_titletxt;
    public Node? m_EffectPos;
    public Image? m_MatIcon;
    public Text? m_MatName;
    public Button? m_CloseBtn;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        RegisterListeners();
        InitNode();
        ChangeLanguage();
    }

    public void RegisterListeners()
    {
    }

    public void UnRegisterListeners()
    {
    }

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
    }

    /// <summary>
    /// Without the game systems the level counts as 1. An icon missing from the resources leaves
    /// the picture without a sprite.
    /// </summary>
    public void InitNode()
    {
        var level = Hub.Sys?.GetNpcMgr().CalCampLevel() ?? 1;
        var icon = string.Format(CultureInfo.InvariantCulture, CommonResourceConstVal.CAMP_LEVEL, level);
        if (m_MatIcon != null) m_MatIcon.SpritePath = EngineHost.Current.Resources.Exists(icon) ? icon : null;
        var colours = Hub.ConfigTexts(GeneralConfigConstVal.CAMP_LEVEL_NAME_COLOR);
        if (m_MatName != null)
        {
            m_MatName.Value = Vossa.UI.Camp.CampDetails.LevelName(level);
            // Levels count from 1 and colours from 0, so level 3 takes colours[2]. A level past
            // the end of the list keeps the text's present colour.
            if (level - 1 < colours.Length) m_MatName.Color = ColorUtil.GetColor(colours[level - 1]);
        }
        m_CloseBtn?.OnClick.AddListener(OnCloseBtn);
    }

    public void OnCloseBtn() => TouchClose();

    public override void Release()
    {
        UnRegisterListeners();
        base.Release();
    }
}
