using Engine;
using Engine.UI;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// The widgets the four activity repair windows share. Each window's script fills it with its
/// building's repair bill and repairs through the camp's script interface.
/// </summary>
public abstract class CampRepairActivityUI : CampScriptWindow
{
    /// <summary>The activity (the camp scripts' key) whose building the window repairs.</summary>
    public abstract string ActivityKey { get; }

    public Node? m_RootNode;
    public Node? RootNode => m_RootNode;
    public Button? m_Btn1;
    public Button? Btn1 => m_Btn1;
    public Text? m_confirmtxt;
    public Text? confirmtxt => m_confirmtxt;
    public Button? m_Btn2;
    public Button? Btn2 => m_Btn2;
    public Text? m_num;
    public Text? num => m_num;
    public Node? m_NeedDiamond;
    public Node? NeedDiamond => m_NeedDiamond;
    public Text? m_diamondnum;
    public Text? diamondnum => m_diamondnum;
}

/// <summary>The bonfire's repair window.</summary>
public class CampRepairFireUI : CampRepairActivityUI
{
    public const string Script = "UICampRepairFire";

    protected override string ScriptName => Script;

    public override string ActivityKey => "warm";
}

/// <summary>The cinema's repair window.</summary>
public class CampRepairMovieUI : CampRepairActivityUI
{
    public const string Script = "UICampRepairMovie";

    protected override string ScriptName => Script;

    public override string ActivityKey => "movie";
}

/// <summary>The slider's repair window.</summary>
public class CampRepairSlideUI : CampRepairActivityUI
{
    public const string Script = "UICampRepairSlide";

    protected override string ScriptName => Script;

    public override string ActivityKey => "slider";
}

/// <summary>The kitchen's repair window.</summary>
public class CampRepairCookUI : CampRepairActivityUI
{
    public const string Script = "UICampRepairCook";

    protected override string ScriptName => Script;

    public override string ActivityKey => "cook";
}

/// <summary>
/// The camp buildings' repair window: what the repair needs, and its MDT price. Its script
/// ("UICampRepairBuild") fills it and repairs through the camp's script interface.
/// </summary>
public class CampRepairBuildUI : CampScriptWindow
{
    public const string Script = "UICampRepairBuild";

    protected override string ScriptName => Script;

    public Node? m_TaskAdaptNode;
    public Node? TaskAdaptNode => m_TaskAdaptNode;
    public Text? m_TitleText;
    public Text? TitleText => m_TitleText;
    public CampRepairBuildUI_needItem1? m_needItem1Template;
    public ItemPool<CampRepairBuildUI_needItem1>? m_needItem1;
    public ItemPool<CampRepairBuildUI_needItem1>? needItem1 => m_needItem1 ??= m_needItem1Template != null ? new ItemPool<CampRepairBuildUI_needItem1>(m_needItem1Template.Node, m_needItem1Template) : null;
    public Node? m_NeedDiamond;
    public Node? NeedDiamond => m_NeedDiamond;
    public Text? m_diamondnum;
    public Text? diamondnum => m_diamondnum;
    public Button? m_RewardBtn;
    public Button? RewardBtn => m_RewardBtn;
}
