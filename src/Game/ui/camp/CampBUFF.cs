/*
 * Holds the widgets of the camp buff screen together with its one piece of state, the key of the
 * picked buff. Init turns the row and detail templates into pools and then opens the window
 * through the base class. CampBuffs.Fill walks Buttons to draw the rows and uses Picked to mark
 * one of them and to fill the detail panel. After Picked changes, the screen shows it only once
 * Fill runs again.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.UI.Entry;
using Vossa.UI.Framework;
using Vossa.UI.HubScreen;

namespace Vossa;

/// <summary>
/// The camp's nine buffs: a row per buff and a detail panel for the one picked, with its unlock or
/// upgrade. Its script ("UICampBuff") fills it and raises buffs through the camp's script interface.
/// </summary>
public class CampBUFF : CampScriptWindow
{
    public const string Script = "UICampBuff";

    public Button? m_CloseBtn;
    public Button? m_maskBtn;
    public Node? m_Content;
    public Image? m_title1;
    public Text? m_TopName;
    public Button? m_buff_atkNpc;
    public ItemPool<CampBUFF_ItemBig>? m_ItemBig;
    public Image? m_title2;
    /// <summary>
    /// CampBuffs.Fill shows m_lock1, m_lock2 and m_lock3 while the camp is below the level that
    /// buff_atk, buff_Beheading and buff_seckill ask for, one buff standing for its whole tier.
    /// </summary>
    public Image? m_lock1;
    public Button? m_buff_atk;
    public ItemPool<CampBUFF_ItemSmall>? m_ItemSmall;
    public Button? m_buff_fireSpeed;
    public Image? m_title3;
    public Image? m_lock2;
    public Button? m_buff_Beheading;
    public Button? m_buff_second;
    public Button? m_buff_robot;
    public Image? m_title4;
    public Image? m_lock3;
    public Button? m_buff_seckill;
    public Button? m_buff_critBoom;
    public Button? m_buff_critIgnition;
    public ItemPool<CampBUFF_TopItemDetail>? m_TopItemDetail;
    /// <summary>
    /// CampBuffs fills this pool's own item as the panel and takes no instance from it; while the
    /// pool is null the detail part is skipped.
    /// </summary>
    public ItemPool<CampBUFF_ItemDetail>? m_ItemDetail;

    /// <summary>The template parts (set by the template); the pools above are made from them when the window opens.</summary>
    public CampBUFF_ItemBig? m_ItemBigTemplate;
    public CampBUFF_ItemSmall? m_ItemSmallTemplate;
    public CampBUFF_TopItemDetail? m_TopItemDetailTemplate;
    public CampBUFF_ItemDetail? m_ItemDetailTemplate;

    /// <summary>The buff the detail panel shows.</summary>
    public string Picked { get; set; } = NpcMgr.NpcAtkBuff;

    protected override string ScriptName => Script;

    /// <summary>
    /// The pools are made before base.Init, so they exist by the time the base class opens the
    /// window. A missing template leaves its pool null, which users of the pool have to expect, and
    /// ??= keeps an existing pool when Init runs again instead of building a second one over the
    /// same template.
    /// </summary>
    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        if (m_ItemBigTemplate != null) m_ItemBig ??= new ItemPool<CampBUFF_ItemBig>(m_ItemBigTemplate.Node, m_ItemBigTemplate);
        if (m_ItemSmallTemplate != null) m_ItemSmall ??= new ItemPool<CampBUFF_ItemSmall>(m_ItemSmallTemplate.Node, m_ItemSmallTemplate);
        if (m_TopItemDetailTemplate != null) m_TopItemDetail ??= new ItemPool<CampBUFF_TopItemDetail>(m_TopItemDetailTemplate.Node, m_TopItemDetailTemplate);
        if (m_ItemDetailTemplate != null) m_ItemDetail ??= new ItemPool<CampBUFF_ItemDetail>(m_ItemDetailTemplate.Node, m_ItemDetailTemplate);
        base.Init(name, info, arg);
    }

    /// <summary>The nine buff buttons in key order.</summary>
    public (string key, Button? button)[] Buttons =>
    [
        ("buff_atkNpc", m_buff_atkNpc), ("buff_atk", m_buff_atk), ("buff_fireSpeed", m_buff_fireSpeed),
        ("buff_Beheading", m_buff_Beheading), ("buff_second", m_buff_second), ("buff_robot", m_buff_robot),
        ("buff_seckill", m_buff_seckill), ("buff_critBoom", m_buff_critBoom), ("buff_critIgnition", m_buff_critIgnition),
    ];
}

public class CampBUFF_ItemBig : Component
{
    public Text? m_desc;
    public Image? m_goods;
    public Text? m_MaxLevel;
    public Node? m_NormalLevel;
    public Text? m_CurText;
    public Text? m_MaxText;
    public Image? m_Progress;
    public Text? m_level;
    public Image? m_lockIcon;
    public Text? m_AddText;
}

public class CampBUFF_ItemSmall : Component
{
    public Text? m_name;
    public Image? m_goods;
    public Image? m_numberBg;
    public Image? m_UpdateIcon;
    public Text? m_text;
    public Image? m_lvBg;
    public Text? m_level;
    public Image? m_lockIcon;
}

public class CampBUFF_TopItemDetail : Component
{
    public Image? m_Box;
    public Image? m_arrow;
    public Image? m_Icon;
    public Text? m_level;
    public Text? m_name;
    public Text? m_desc;
}

public class CampBUFF_ItemDetail : Component
{
    public Image? m_Box;
    public Image? m_arrow;
    public Text? m_name;
    public Image? m_up;
    public Image? m_icon;
    public Image? m_lvBg;
    public Text? m_level;
    public Image? m_lockIcon;
    public Text? m_desc;
    /// <summary>
    /// Shown when the buff can be raised and also when only the stock is short, so that a press can
    /// still name the missing item.
    /// </summary>
    public Button? m_Button;
    public Text? m_cost;
    /// <summary>
    /// This and m_unlock exclude each other: level 0 shows m_unlock, a higher level shows
    /// m_upgrade.
    /// </summary>
    public Text? m_upgrade;
    public Text? m_unlock;
    public Text? m_unlockTips;
}
