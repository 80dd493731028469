using Engine;
using Engine.UI;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// The camp's resources in detail: what the residents use up each day and how long the stock lasts.
/// Its script ("UICampResources") fills it through the camp's script interface.
/// </summary>
public class CampResourcesDetailUI : CampScriptWindow
{
    public const string Script = "UICampResources";

    public Button? m_CloseBtn;
    public Text? m_Level;
    public Text? m_DName;
    public Text? m_Text;
    /// <summary>The template row (set by the template); the pool below is made from it when the window opens.</summary>
    public CampResourcesDetailUI_ResourceItemUI? m_ResourceTemplate;
    public ItemPool<CampResourcesDetailUI_ResourceItemUI>? m_ResourceItemUI;
    public Button? m_KnowBtn;

    protected override string ScriptName => Script;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        if (m_ResourceTemplate != null) m_ResourceItemUI ??= new ItemPool<CampResourcesDetailUI_ResourceItemUI>(m_ResourceTemplate.Node, m_ResourceTemplate);
        base.Init(name, info, arg);
    }
}

/// <summary>One resource line of the resources detail screen.</summary>
public class CampResourcesDetailUI_ResourceItemUI : Component
{
    public Text? m_IName;
    public Image? m_Materials;
    public Image? m_Progress;
    public Text? m_Amount;
    public Text? m_ConsumeADayAmount;
    public Text? m_MaintainedDaysAmount;
}

/// <summary>
/// The camp's rescue skill: its level, the next levels and the price of the next one. Its script
/// ("UICampSkill") fills it and upgrades through the camp's script interface.
/// </summary>
public class CampSkillDetail : CampScriptWindow
{
    public const string Script = "UICampSkill";

    public Button? m_Btn1;
    public Image? m_skillIcon;
    public Text? m_lv;
    public Node? m_lvMsgBox;
    public Node? m_lvMsg1;
    public Image? m_lvBg1;
    public Node? m_lvMsg2;
    public Image? m_lvBg2;
    public Node? m_lvMsg3;
    public Image? m_lvBg3;
    public Node? m_lvMsg4;
    public Image? m_lvBg4;
    public Text? m_activeTip;
    public Text? m_maxTip;
    public Button? m_UpBtn;
    public Image? m_RanCmIcon;
    public Text? m_RanCmNum;
    public Text? m_Maxtxt;
    public Text? m_UpdateTxt;

    protected override string ScriptName => Script;

    /// <summary>The four level lines in order, each its node and its background.</summary>
    public (Node? line, Image? bg)[] Lines => [(m_lvMsg1, m_lvBg1), (m_lvMsg2, m_lvBg2), (m_lvMsg3, m_lvBg3), (m_lvMsg4, m_lvBg4)];
}
