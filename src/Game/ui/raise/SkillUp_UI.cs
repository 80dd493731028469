/*
 * Shows a skill's step change side by side for the SkillItem passed as the window argument.
 * InitNode reads the skill's step and level from the skill manager, works out both sides and hands
 * each to Fill; the step it reads is the left side, that step plus one the right. It then hides
 * the content and starts a countdown, which Update runs down until DelayCall reveals it. CloseCall
 * closes the panel before it broadcasts FreshSkillHP.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;

namespace Vossa;

/// <summary>
/// The result after a skill was unlocked or stepped up: the step before and the step now, each with
/// its frame, name and value. Closing it has the skill page look at the hit-point skill again.
/// </summary>
public class SkillUp_UI : BaseUI
{
    public const int TipUnlocked = 4975;
    /// <summary>
    /// First of a run of consecutive tip ids: step n takes its name from this id plus n - 1, so
    /// step 3 reads 4931.
    /// </summary>
    public const int TipStepName = 4929;
    public const int TipTitle = 4226;
    public const string UnlearnedColor = "#8D8D8DA0";

    public SkillItem? m_ShowSkillItem;

    public Node? m_Content;
    public Text? m_Title;
    public Text? m_Tip;
    public Image? m_PreFrame;
    public Text? m_PreName;
    public Text? m_PreValue;
    public Image? m_NextFrame;
    public Text? m_NextName;
    public Text? m_NextValue;
    public Image? m_Bottom;
    public Image? m_IconBg;
    public Image? m_Icon;
    public Button? m_CloseBtn;

    /// <summary>
    /// Seconds left until the content appears; zero or less means no reveal is pending.
    /// </summary>
    private float shownIn;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_ShowSkillItem = arg as SkillItem;
        InitNode();
        ChangeLanguage();
    }

    private GameContext Context => GameContext.Of(Node.Host);

    private static string Step(int s) => s.ToString(CultureInfo.InvariantCulture);

    public void InitNode()
    {
        m_CloseBtn?.OnClick.AddListener(CloseCall);
        if (m_ShowSkillItem is not { } row) return;
        var id = row.id ?? string.Empty;
        var skills = SystemMgr.Of(Context).GetSkillMgr();
        var datas = PlayerConfig.Datas(Context);
        var s = skills.GetSkillStep(id);
        // First entry of the skill's list at its current level; a missing row or an empty list
        // counts as 0.
        var cur = datas.SkillDataConfig.Get(skills.GetSkillLevel(id))?.GetFloatList(id) is { Length: > 0 } v ? v[0] : 0f;
        var steps = datas.SkillStepUpConfig.items;
        // Step rows count from zero, so step s takes its bonus from row s - 1. SExHp gets no step
        // bonus, and an index outside the table gives 0.
        float Bonus(int k) => id != GameConstVal.SExHp && k >= 0 && k < steps.Count ? steps[k].GetFloatValue(id) : 0f;
        var pass = SystemMgr.Of(Context).GetPassMgr();
        var colours = PlayerConfig.Texts(datas, "QualityColor");
        Color Quality(int k) => ColorUtil.GetColor(k >= 0 && k < colours.Length ? colours[k] : ColorUtil.m_DeaultColor);
        // With s = 2 the left side uses sprite 2222, tip 4930 and row 1, the right side 3333, tip
        // 4931 and row 2. With s = 0 there is no earlier step, so the left side shows row.init in
        // the unlearned colour.
        if (s >= 1)
        {
            Fill(m_PreFrame, m_PreName, m_PreValue, "UI/Icon/Quality/" + Step(s) + Step(s) + Step(s) + Step(s), Hub.Tip(TipStepName - 1 + s), pass.GetParamStr(row, Bonus(s - 1) + cur), Quality(s - 1));
        }
        else
        {
            Fill(m_PreFrame, m_PreName, m_PreValue, "UI/Icon/Quality/bg3", Hub.Tip(TipUnlocked), pass.GetParamStr(row, row.init), ColorUtil.GetColor(UnlearnedColor));
        }
        var n = Step(s + 1);
        Fill(m_NextFrame, m_NextName, m_NextValue, "UI/Icon/Quality/" + n + n + n + n, Hub.Tip(TipStepName + s), pass.GetParamStr(row, Bonus(s) + cur), Quality(s));
        if (m_Tip != null) m_Tip.Value = Hub.Tip(TipTitle);
        if (m_Title != null) m_Title.Value = Hub.Tip(row.name);
        if (m_Icon != null) m_Icon.SpritePath = row.iconPositive;
        if (m_IconBg != null) m_IconBg.SpritePath = "UI/Icon/Skill/positive/skill_bg" + Step(s);
        if (m_Bottom != null) m_Bottom.SpritePath = "UI/bg/quality_" + Step(s);
        m_Content?.SetActive(false);
        shownIn = 0.2f;
    }

    private static void Fill(Image? frame, Text? name, Text? value, string sprite, string title, string number, Color colour)
    {
        if (frame != null) frame.SpritePath = sprite;
        if (name != null)
        {
            name.Value = title;
            name.Color = colour;
        }
        if (value != null)
        {
            value.Value = number;
            value.Color = colour;
        }
    }

    public void DelayCall() => m_Content?.SetActive(true);

    public void CloseCall()
    {
        Context.Service<UiMgr>().ClosePanel(WindowConfig.SkillUpUI);
        Context.Service<MsgDispatcher>().Broadcast(MsgIds.FreshSkillHP);
    }

    protected override void Update()
    {
        if (shownIn <= 0) return;
        shownIn -= Node.Host.Time.UnscaledDeltaTime;
        if (shownIn <= 0) DelayCall();
    }
}
