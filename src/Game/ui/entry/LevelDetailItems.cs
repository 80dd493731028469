using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>The header of one step of the level map: its icon, its pass range and its fold button.</summary>
public class LevelDetail_step : Component
{
    public Node? m_NormalBg;
    public Node? m_HardBg;
    public Image? m_Icon;
    public Text? m_Name;
    public Image? m_Weapon;
    public Button? m_FoldBtn;
    public Text? m_RangeTxt;
    public Node? m_EffectPos;
}

/// <summary>A pass whose level-map quest rewards a weapon: it stands alone in its slot.</summary>
public class LevelDetail_gun : Component
{
    public Button? m_Btn;
    public Image? m_Bg;
    public Node? m_PassIcon;
    public Text? m_NameTxt;
    public Text? m_NumTxt;
    public Image? m_Icon;
    public Image? m_Pic;
    public Node? m_EffectPos;
    public Image? m_QualityBottom;
    public Button? m_ReplayBtn;
    public Node? m_HardWin;
}

/// <summary>One half of a pair of plain passes.</summary>
public class LevelDetail_half : Component
{
    public Node? m_Holder;
    public Image? m_Bg;
    public Image? m_AwardBg;
    public Image? m_Box;
    public Node? m_PassIcon;
    public Text? m_NumTxt;
    public Node? m_Received;
    public Button? m_ReplayBtn;
    public Node? m_HardWin;
}

/// <summary>Two plain passes side by side on one progress line.</summary>
public class LevelDetail_progress : Component
{
    public Image? m_Line;
    public Image? m_Bg;
    public LevelDetail_half? m_Left;
    public LevelDetail_half? m_Right;
}

/// <summary>A stage picture with its text; the map itself never fills one.</summary>
public class LevelDetail_stage : Component
{
    public Text? m_StageTxt;
    public Image? m_Scene;
}
