using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// What every hub tab view holds: its button and the place the red-dot tree puts the tab's dot.
/// </summary>
public abstract class CommonUITabView : Component
{
    public Button? m_icon;

    public Node? m_RedDot;
}

/// <summary>Hub tab 0 (shop); <c>m_newHas</c> and <c>m_num</c> show the advert claims left.</summary>
public class CommonUI_shop : CommonUITabView
{
    public Image? m_Newbg;

    public Button? m_icon_bg;

    public Image? m_newHas;

    public Text? m_num;
}

/// <summary>Hub tab 1 (weapons).</summary>
public class CommonUI_weapon : CommonUITabView
{
    public Image? m_Newbg;

    public Node? m_CanUpgrade;
}

/// <summary>Hub tab 2 (the main page with the battle entry).</summary>
public class CommonUI_combat : CommonUITabView
{
}

/// <summary>Hub tab 3 (skills).</summary>
public class CommonUI_skill : CommonUITabView
{
    public Image? m_Newbg;

    public Image? m_Lockimg;

    public Node? m_CanUpgrade;
}

/// <summary>Hub tab 4 (camp).</summary>
public class CommonUI_role : CommonUITabView
{
    public Image? m_newHas;

    public Image? m_NpcIcon;

    public Image? m_Lockimg;
}

/// <summary>A bottom bar a page template may carry: its five buttons and the page's name. No code reads it.</summary>
public abstract class CommonUIBottomBar : Component
{
    public Button? m_Btnshop;

    public Button? m_Btnrole;

    public Button? m_Btncombat;

    public Button? m_Btnweapon;

    public Button? m_Btnsupport;

    public Text? m_Pagename;
}

public class CommonUI_bottom1 : CommonUIBottomBar
{
}

public class CommonUI_bottom2 : CommonUIBottomBar
{
}

public class CommonUI_character : CommonUIBottomBar
{
}

public class CommonUI_support : CommonUIBottomBar
{
}

/// <summary>One entry of the shop's MDT purchase list; the shop screen drives it.</summary>
public class ShopUI_ShopMdtItemUI : Component
{
    public Image? m_Cmbglight;

    public Image? m_ItemIcon;

    public Image? m_CmIcon;

    public Text? m_Valuetxt;

    public Button? m_BuyBtn;

    public Image? m_ConsumeIcon;

    public Text? m_ConsumeValue;
}
