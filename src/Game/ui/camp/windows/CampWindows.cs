using Engine;
using Engine.UI;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>Pays one repair's missing items in MDT. Its widgets only: what it shows comes from its template or whoever fills it.</summary>
public class CampReapirTakeDiamondUI : BaseUI
{
    public Node? m_RootNode;
    public Node? RootNode => m_RootNode;
    public Button? m_Btn1;
    public Button? Btn1 => m_Btn1;
    public Text? m_confirmtxt;
    public Text? confirmtxt => m_confirmtxt;
    public Image? m_takeIcon;
    public Image? takeIcon => m_takeIcon;
    public Text? m_confirmtxt_1;
    public Text? confirmtxt_1 => m_confirmtxt_1;
    public Image? m_takeIcon2;
    public Image? takeIcon2 => m_takeIcon2;
    public Image? m_Diamondicon;
    public Image? Diamondicon => m_Diamondicon;
    public Text? m_DiamondNum;
    public Text? DiamondNum => m_DiamondNum;
    public Button? m_Btn2;
    public Button? Btn2 => m_Btn2;
}

/// <summary>Pays the whole buildings' repair in MDT. Its widgets only: what it shows comes from its template or whoever fills it.</summary>
public class CampReapirAllBuildTakeDiamondUI : BaseUI
{
    public Node? m_RootNode;
    public Node? RootNode => m_RootNode;
    public Button? m_Btn1;
    public Button? Btn1 => m_Btn1;
    public Text? m_confirmtxt;
    public Text? confirmtxt => m_confirmtxt;
    public Image? m_takeIcon1;
    public Image? takeIcon1 => m_takeIcon1;
    public Text? m_confirmtxt_1;
    public Text? confirmtxt_1 => m_confirmtxt_1;
    public Image? m_takeIcon2;
    public Image? takeIcon2 => m_takeIcon2;
    public Text? m_confirmtxt_2;
    public Text? confirmtxt_2 => m_confirmtxt_2;
    public Image? m_takeIcon3;
    public Image? takeIcon3 => m_takeIcon3;
    public Text? m_confirmtxt_3;
    public Text? confirmtxt_3 => m_confirmtxt_3;
    public Image? m_Diamondicon;
    public Image? Diamondicon => m_Diamondicon;
    public Text? m_DiamondNum;
    public Text? DiamondNum => m_DiamondNum;
    public Button? m_Btn2;
    public Button? Btn2 => m_Btn2;
}

/// <summary>The recycle window. Its widgets only: what it shows comes from its template or whoever fills it.</summary>
public class CampRecycleUi : BaseUI
{
    public Node? m_AdaptNode;
    public Node? AdaptNode => m_AdaptNode;
    public Text? m_TitleText;
    public Text? TitleText => m_TitleText;
    public Text? m_DesText;
    public Text? DesText => m_DesText;
    public Image? m_icon;
    public Image? icon => m_icon;
    public Text? m_Num;
    public Text? Num => m_Num;
    public Button? m_ExchangeAllBtn;
    public Button? ExchangeAllBtn => m_ExchangeAllBtn;
    public Button? m_ExpansionBtn;
    public Button? ExpansionBtn => m_ExpansionBtn;
    public Image? m_UnExpansionImage;
    public Image? UnExpansionImage => m_UnExpansionImage;
    public CampRecycleUi_ExchangeItem? m_ExchangeItemTemplate;
    public ItemPool<CampRecycleUi_ExchangeItem>? m_ExchangeItem;
    public ItemPool<CampRecycleUi_ExchangeItem>? ExchangeItem => m_ExchangeItem ??= m_ExchangeItemTemplate != null ? new ItemPool<CampRecycleUi_ExchangeItem>(m_ExchangeItemTemplate.Node, m_ExchangeItemTemplate) : null;
    public Button? m_AllExchangeMatBg;
    public Button? AllExchangeMatBg => m_AllExchangeMatBg;
    public CampRecycleUi_NewExchangeItem? m_NewExchangeItemTemplate;
    public ItemPool<CampRecycleUi_NewExchangeItem>? m_NewExchangeItem;
    public ItemPool<CampRecycleUi_NewExchangeItem>? NewExchangeItem => m_NewExchangeItem ??= m_NewExchangeItemTemplate != null ? new ItemPool<CampRecycleUi_NewExchangeItem>(m_NewExchangeItemTemplate.Node, m_NewExchangeItemTemplate) : null;
}

/// <summary>The camp's material bag. Its widgets only: what it shows comes from its template or whoever fills it.</summary>
public class CampMatBag : BaseUI
{
    public Button? m_CloseBtn;
    public Button? CloseBtn => m_CloseBtn;
    public CampMatBag_MatItemUI? m_MatItemUITemplate;
    public ItemPool<CampMatBag_MatItemUI>? m_MatItemUI;
    public ItemPool<CampMatBag_MatItemUI>? MatItemUI => m_MatItemUI ??= m_MatItemUITemplate != null ? new ItemPool<CampMatBag_MatItemUI>(m_MatItemUITemplate.Node, m_MatItemUITemplate) : null;
    public Text? m_EmptyTip;
    public Text? EmptyTip => m_EmptyTip;
}

/// <summary>One material's recycle details: how many to sell and for how much gold. Its widgets only: what it shows comes from its template or whoever fills it.</summary>
public class CampMatRecycleDetailUi : BaseUI
{
    public Button? m_CloseBtn;
    public Button? CloseBtn => m_CloseBtn;
    public Text? m_MatName;
    public Text? MatName => m_MatName;
    public Image? m_MatIcon;
    public Image? MatIcon => m_MatIcon;
    public Text? m_MatPrice;
    public Text? MatPrice => m_MatPrice;
    public Text? m_MatDes;
    public Text? MatDes => m_MatDes;
    public Button? m_Reduce10;
    public Button? Reduce10 => m_Reduce10;
    public Button? m_Reduce1;
    public Button? Reduce1 => m_Reduce1;
    public Button? m_Add1;
    public Button? Add1 => m_Add1;
    public Button? m_Max;
    public Button? Max => m_Max;
    public Text? m_CountText;
    public Text? CountText => m_CountText;
    public Text? m_GoldCount;
    public Text? GoldCount => m_GoldCount;
    public Button? m_ConfirmBtn;
    public Button? ConfirmBtn => m_ConfirmBtn;
}

/// <summary>The cloth a camp achievement gave. Its widgets only: what it shows comes from its template or whoever fills it.</summary>
public class CampGetClothUI : BaseUI
{
    public Node? m_AllNode;
    public Node? AllNode => m_AllNode;
    public Text? m_titletxt;
    public Text? titletxt => m_titletxt;
    public Image? m_bgBottom;
    public Image? bgBottom => m_bgBottom;
    public Node? m_EffectPos;
    public Node? EffectPos => m_EffectPos;
    public Image? m_MatIcon;
    public Image? MatIcon => m_MatIcon;
    public Text? m_MatName;
    public Text? MatName => m_MatName;
    public Button? m_CloseBtn;
    public Button? CloseBtn => m_CloseBtn;
}

/// <summary>The camp's details: its level, its residents and what each level opens. Its widgets only: what it shows comes from its template or whoever fills it.</summary>
public class CampDetailUI : BaseUI
{
    public Button? m_CloseBtn;
    public Button? CloseBtn => m_CloseBtn;
    public Text? m_LevelText;
    public Text? LevelText => m_LevelText;
    public Text? m_Cur;
    public Text? Cur => m_Cur;
    public Text? m_Max;
    public Text? Max => m_Max;
    public CampDetailUI_DetailItemUI? m_DetailItemUITemplate;
    public ItemPool<CampDetailUI_DetailItemUI>? m_DetailItemUI;
    public ItemPool<CampDetailUI_DetailItemUI>? DetailItemUI => m_DetailItemUI ??= m_DetailItemUITemplate != null ? new ItemPool<CampDetailUI_DetailItemUI>(m_DetailItemUITemplate.Node, m_DetailItemUITemplate) : null;
}

/// <summary>The camp's badges, earned or still to earn. Its widgets only: what it shows comes from its template or whoever fills it.</summary>
public class CampBadgeUI : BaseUI
{
    public Button? m_CloseBtn;
    public Button? CloseBtn => m_CloseBtn;
    public CampBadgeUI_BadgeItemUI? m_BadgeItemUITemplate;
    public ItemPool<CampBadgeUI_BadgeItemUI>? m_BadgeItemUI;
    public ItemPool<CampBadgeUI_BadgeItemUI>? BadgeItemUI => m_BadgeItemUI ??= m_BadgeItemUITemplate != null ? new ItemPool<CampBadgeUI_BadgeItemUI>(m_BadgeItemUITemplate.Node, m_BadgeItemUITemplate) : null;
}

/// <summary>A badge just earned. Its widgets only: what it shows comes from its template or whoever fills it.</summary>
public class CampBadgeSuccessUI : BaseUI
{
    public Node? m_AllNode;
    public Node? AllNode => m_AllNode;
    public Text? m_titletxt;
    public Text? titletxt => m_titletxt;
    public Image? m_bgBottom;
    public Image? bgBottom => m_bgBottom;
    public Image? m_BrageIcon;
    public Image? BrageIcon => m_BrageIcon;
    public Text? m_BrageDes;
    public Text? BrageDes => m_BrageDes;
    public Button? m_CloseBtn;
    public Button? CloseBtn => m_CloseBtn;
}

/// <summary>One item a building repair needs.</summary>
public class CampRepairBuildUI_needItem1 : Component
{
    public Image? m_taskIcon;
    public Image? taskIcon => m_taskIcon;
    public Text? m_prNum;
    public Text? prNum => m_prNum;
}

/// <summary>A material the recycle takes.</summary>
public class CampRecycleUi_ExchangeItem : Component
{
    public Image? m_Icon;
    public Image? Icon => m_Icon;
    public Text? m_Count;
    public Text? Count => m_Count;
}

/// <summary>A material newly come to the recycle.</summary>
public class CampRecycleUi_NewExchangeItem : Component
{
    public Image? m_Icon;
    public Image? Icon => m_Icon;
    public Text? m_Count;
    public Text? Count => m_Count;
}

/// <summary>One material in the bag.</summary>
public class CampMatBag_MatItemUI : Component
{
    public Button? m_MatItemBtn;
    public Button? MatItemBtn => m_MatItemBtn;
    public Text? m_MatName;
    public Text? MatName => m_MatName;
    public Image? m_MatIcon;
    public Image? MatIcon => m_MatIcon;
    public Text? m_CurCount;
    public Text? CurCount => m_CurCount;
}

/// <summary>One resident kind or level line of the camp's details.</summary>
public class CampDetailUI_DetailItemUI : Component
{
    public Image? m_Icon;
    public Image? Icon => m_Icon;
    public Text? m_LockText;
    public Text? LockText => m_LockText;
    public Text? m_DName;
    public Text? DName => m_DName;
    public Image? m_Lock;
    public Image? Lock => m_Lock;
}

/// <summary>One badge row.</summary>
public class CampBadgeUI_BadgeItemUI : Component
{
    public Text? m_Title;
    public Text? Title => m_Title;
    public Text? m_Detail;
    public Text? Detail => m_Detail;
    public Text? m_NoActiveTip;
    public Text? NoActiveTip => m_NoActiveTip;
    public Image? m_Icon;
    public Image? Icon => m_Icon;
}

/// <summary>The bubble over an NPC at an activity; a template with widgets only.</summary>
public class CampNpcBhvrDialogNode : Component
{
    public Image? m_TaskBg;
    public Image? TaskBg => m_TaskBg;
    public Text? m_TaskText;
    public Text? TaskText => m_TaskText;
    public Button? m_FaceBg;
    public Button? FaceBg => m_FaceBg;
    public Image? m_FaceIcon;
    public Image? FaceIcon => m_FaceIcon;
}
