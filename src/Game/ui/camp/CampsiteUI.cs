using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// The camp site, the hub's camp tab. It only exposes its widgets: the camp's script
/// ("UICampsite") fills them through the camp's script interface and hears every button of the
/// window by its name.
/// </summary>
public class CampsiteUI : CampScriptWindow
{
    /// <summary>The script that fills the camp site.</summary>
    public const string Script = "UICampsite";

    public Button? m_NameBg;
    public Text? m_CampName;
    public Text? m_CurNpcNum;
    public Text? m_MaxNpcNum;
    public Button? m_ResourceBtn;
    public Button? m_team;
    public Button? m_Buff;
    public Text? m_CmpState;
    public Node? m_TaskStateNode;
    public Image? m_ResourceNode;
    public Node? m_ExcavatorIcon;
    public Button? m_ExcavatorIconBtn;
    public Node? m_DrstrangeIcon;
    public Button? m_DrstrangeIconBtn;
    public Node? m_RecycleIcon;
    public Button? m_RecycleIconBtn;
    public Node? m_OldWamonIcon;
    public Button? m_OldWamonIconBtn;
    public Node? m_RepairBuildIcon;
    public Button? m_RepairBuildIconBtn;
    public Button? m_BtnRandompass;
    public Image? m_newNumBg;
    public Text? m_newNum;
    public Node? m_EyeNode;
    public Button? m_WarmEye;
    public Button? m_TaletellingEye;
    public Button? m_MovieEye;
    public Button? m_SliderEye;
    public Button? m_CookEye;
    public Button? m_DanceEye;
    public Button? m_RepariBonFire;
    public Button? m_RepariMovie;
    public Button? m_RepariSlider;
    public Button? m_RepairCook;
    public Node? m_RedHeartNode;
    public Node? m_AddPeople;
    public Text? m_addPerpleNum;

    protected override string ScriptName => Script;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        (GetComponent<CampPickups>() ?? Node.AddComponent<CampPickups>()).Show();
    }

    /// <summary>A node under the window by its path, for the camp's script; none outside it.</summary>
    public Node? NodeWidget(string path) => Node.Find(path) is { } n && n.IsChildOf(Node) ? n : null;

    /// <summary>A text widget of the window by its name, for the camp's script; none for any other name.</summary>
    public Text? TextWidget(string widget) => widget switch
    {
        nameof(m_CampName) => m_CampName,
        nameof(m_CurNpcNum) => m_CurNpcNum,
        nameof(m_MaxNpcNum) => m_MaxNpcNum,
        nameof(m_CmpState) => m_CmpState,
        nameof(m_newNum) => m_newNum,
        nameof(m_addPerpleNum) => m_addPerpleNum,
        _ => TextUnder(widget),
    };
}
