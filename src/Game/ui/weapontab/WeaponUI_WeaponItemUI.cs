/*
 * Shows one weapon of the list and answers its clicks. Init takes the config row, sorts the node
 * among its siblings and either stops at a teaser face or runs Deal4Level for level, stats and
 * step colours, then UIFresh for the owned or locked face. Deal4Level also stores m_WeaponName,
 * which the level getters and OnEquip depend on. The icon may be moved out of the row to a node
 * the parent supplies; m_IconParentNode remembers its old place until Recycle puts it back.
 * Equipping goes through m_Parent and buying through Upgrades.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.Audio;
using Vossa.UI.WeaponTab;
using static Vossa.UI.WeaponTab.WeaponWidgets;

namespace Vossa;

/// <summary>
/// One main weapon of the list: picture, name in its step's colour, level of the step's top, attack,
/// skills and marks, and either its lock face (the reason, or its price) or its upgrade section.
/// </summary>
public partial class WeaponUI_WeaponItemUI : Component
{
    public const int TipTeaser = 3106;
    public const int TipNoItem = 1003;
    public const int TipNotMain = 1001;

    public Node? m_Item;
    public Image? m_AskBg;
    public Image? m_AskIcon;
    public Text? m_AskTxt;
    public Button? m_EquipBtn;
    public Image? m_WeaponBg;
    public Image? m_WeaponIcon;
    public Node? m_EffectPos;
    public Text? m_WeaponNameTxt;
    public Text? m_WeaponLvTxt;
    public Node? m_Atk;
    public Text? m_Param1NameTxt;
    public Text? m_Param1Txt;
    public Node? m_AtkSpeed;
    public Text? m_Param2NameTxt;
    public Text? m_Param2Txt;
    public Node? m_SkillList;
    public Button? m_IconBg1;
    public Image? m_Icon1;
    public Button? m_IconBg2;
    public Image? m_Icon2;
    public Image? m_Equip;
    public Image? m_EquipBg;
    public Image? m_NewWeapon;
    public Image? m_NewIMG;
    public Image? m_Mask1;
    public Text? m_MaskTxt;
    public Button? m_UnlockBtn;
    public Image? m_u_CmIcon;
    public Text? m_u_CmNum;
    public Text? m_u_dotxt;
    public Button? m_detail;
    public Button? m_LevelInheritance;
    public Image? m_InheritMask;

    public ItemItem? m_ItemConfig;
    public string? m_WeaponName;
    public WeaponNode? m_Parent;
    /// <summary>
    /// The icon's former parent while the icon is lifted out of the row; null means it still sits
    /// in the row.
    /// </summary>
    public Node? m_IconParentNode;
    public Node? mEffect;
    /// <summary>
    /// While true, UIFresh returns at once, so a refresh cannot paint over the lock face.
    /// </summary>
    public bool m_ShowLock;

    private bool bound;

    protected override void Awake() => InitNode();

    /// <summary>
    /// Called from both Awake and Init, so the row is wired whichever comes first; the bound flag
    /// makes later calls do nothing.
    /// </summary>
    public void InitNode()
    {
        if (bound) return;
        bound = true;
        Click(m_IconBg1, OnOpenNormalSkillBubble);
        Click(m_IconBg2, OnOpenSuperSkillBubble);
        Click(m_EquipBtn, OnDetail);
        Click(m_detail, OnDetail);
        Click(m_UnlockBtn, OnUnlock);
        BindUpgrade();
        if (m_WeaponIcon != null) m_WeaponIcon.RaycastTarget = false;
        Vis(m_detail, true);
    }

    /// <summary>
    /// Starts by clearing the lock flag, teaser and new marks, since the same row object can be
    /// given another weapon.
    /// </summary>
    public void Init(ItemItem row, int showOrder, WeaponNode parent)
    {
        InitNode();
        m_ShowLock = false;
        Node.SetActive(true);
        m_Parent = parent;
        Vis(m_AskBg, false);
        Vis(m_AskIcon, false);
        Vis(m_AskTxt, false);
        Vis(m_Item, true);
        Vis(m_NewWeapon, false);
        Vis(m_NewIMG, false);
        m_ItemConfig = row;
        // Groups stay apart as long as showorder is below 10000: showorder 12 in group 2 gives
        // 20012, after everything in group 1.
        Node.SiblingIndex = row.showorder + 10000 * showOrder;
        // The two texts are a weapon id and a pass serial. With "7" and "30", row 7 shows only the
        // teaser while the player's serial is 30 or less, and becomes a normal row at 31. Short or
        // unparsable config means no teaser.
        var ask = Hub.ConfigTexts(GeneralConfigConstVal.ASK_WEAPON_OPEN_PASS);
        if (ask.Length >= 2 && int.TryParse(ask[0], out var a) && int.TryParse(ask[1], out var b)
            && a == row.id && b >= (Hub.Sys?.GetPassMgr().GetPassSerial() ?? 0))
        {
            Vis(m_Item, false);
            Vis(m_AskBg, true);
            Vis(m_AskIcon, true);
            Vis(m_AskTxt, true);
            SetText(m_AskTxt, Hub.Tip(TipTeaser));
            return;
        }
        Deal4Level(row);
        UIFresh();
        Vis(m_LevelInheritance, false);
        var guides = new List<NewbieGuideButton>();
        Node.GetComponentsInChildren(false, guides);
        foreach (var g in guides)
        {
            // The name goes in before OnStart, so each guide button starts with this weapon as its
            // parameter.
            g.Param = row.name ?? "";
            g.OnStart();
        }
    }

    private int Step => m_WeaponName is { } n ? Weapons?.GetWeaponStep(n) ?? 0 : 0;

    /// <summary>
    /// Fills whatever depends on level and step. Without a row name or a weapon manager it only
    /// stores the row and leaves the texts as they were.
    /// </summary>
    public void Deal4Level(ItemItem row)
    {
        m_ItemConfig = row;
        if (row.name is not { } name || Weapons is not { } w) return;
        var level = w.GetWeaponLevel(name);
        var step = w.GetWeaponStep(name);
        var stepRow = Upgrades.StepRow(step);
        // With no row for the step, the level doubles as its own maximum: level 7 reads as 7 of 7.
        SetLevelText(Hub.Tip(WeaponNode.TipLevelOfMax, I(level), I(stepRow?.maxLevel ?? level)));
        SetText(m_Param1Txt, UiTools.FormateMoney(w.GetWpnShowAtk(name)));
        // Shown as 1 / dtime, so a smaller dtime gives a larger number; zero or less shows 0
        // instead of dividing.
        SetText(m_Param2Txt, UiTools.FormateMoney(row.dtime > 0 ? 1 / row.dtime : 0));
        m_WeaponName = name;
        Paint(m_WeaponNameTxt, QualityColor(step));
        Picture(m_WeaponBg, string.Format(System.Globalization.CultureInfo.InvariantCulture, WeaponBgPath, Math.Max(0, step)));
        if (step > 0)
        {
            // The effect is made anew on each call, so the previous one is destroyed; otherwise
            // they would pile up on the icon.
            var fx = Effect(EffectConstVal.QUALITY, m_WeaponIcon?.Node, step);
            if (mEffect != null) EngineObject.Destroy(mEffect);
            mEffect = fx;
            // Lifts the icon once only. On a second call the icon's parent would already be the
            // lifted node, and recording that would lose the way back to the row.
            if (m_IconParentNode == null && m_WeaponIcon != null && m_Parent?.GetViewPoint2() is { } lift)
            {
                m_IconParentNode = m_WeaponIcon.Node.Parent;
                m_WeaponIcon.Node.GetComponent<WeaponUI_Item_Follow>()?.SetFollowNode(m_IconParentNode);
                m_WeaponIcon.Node.SetParent(lift, true);
            }
        }
        // The first skill icon is fully opaque from step 1 and the second from step 5; below that
        // they are half transparent.
        Paint(m_Icon1, Color.White.WithAlpha(step >= 1 ? 1f : 0.5f));
        Paint(m_Icon2, Color.White.WithAlpha(step >= 5 ? 1f : 0.5f));
    }

    public void SetLevelText(string text) => SetText(m_WeaponLvTxt, text);

    public void UIFresh()
    {
        if (m_ShowLock || m_ItemConfig is not { } row || row.name is not { } name || Weapons is not { } w) return;
        SetEquipped(name == w.GetCurMainWeapon());
        Picture(m_Icon1, row.skillIcon);
        Picture(m_Icon2, row.skillIcon2);
        var step = Math.Max(0, w.GetWeaponStep(name));
        var super = w.GetIsSuperGun(row);
        Picture(m_WeaponIcon, super ? row.image_grow + SuperSuffix : row.image_grow);
        // The first skill gets the BG1 background from step 1 or on a super gun, the second on a
        // super gun only.
        Picture(m_IconBg1?.Node.GetComponent<Image>(), super || step >= 1 ? SkillBg1 : SkillBg2);
        Picture(m_IconBg2?.Node.GetComponent<Image>(), super ? SkillBg1 : SkillBg2);
        SetText(m_WeaponNameTxt, row.gamename ?? name);
        Node.SetActive(true);
        Vis(m_UnlockBtn, false);
        Vis(m_detail, false);
        // The overload taking the row answers owned or not; the one taking the name, used below,
        // gives a state that can be NEW.
        var owned = w.GetWeaponOpenState(row);
        if (owned)
        {
            Vis(m_SkillList, true);
            Vis(m_Mask1, false);
            Vis(m_WeaponNameTxt, true);
            Vis(m_WeaponLvTxt, true);
            Vis(m_Atk, true);
            Vis(m_UpBtn, true);
            Vis(m_StepNode, true);
            Vis(m_AtkSpeed, false);
            Paint(m_WeaponIcon, ColorUtil.GetColor(ColorUtil.m_DeaultColor));
            if (w.GetWeaponOpenState(name) == WeaponStateConstVal.NEW)
            {
                Vis(m_NewWeapon, true);
                Vis(m_NewIMG, true);
            }
        }
        else
        {
            LockFace();
            Vis(m_SkillList, false);
        }
        FreshUpgrade();
        // LockFace fills the price for CUR_ITEM_NUM only, so this condition type gets its price
        // here, whether or not the weapon is owned.
        if (ConditionType == FilterTypeConstVal.WEAPON_UNLOCK) FillUnlockPrice();
    }

    /// <summary>
    /// The first number of opencondition is its type; a missing or empty condition gives -1.
    /// </summary>
    private float ConditionType => m_ItemConfig?.opencondition is { Length: > 0 } c ? c[0] : -1;

    private void LockFace()
    {
        if (m_ItemConfig is not { } row) return;
        Vis(m_Mask1, true);
        // The reason is written even when the buy button then replaces it, because OnEquip reads
        // it back from this text.
        var reason = FilterFactory.Of(GameContext.Of(Host)).GetUnfinishTips(row.opencondition) ?? "";
        SetText(m_MaskTxt, reason);
        if (ConditionType == FilterTypeConstVal.CUR_ITEM_NUM)
        {
            Vis(m_MaskTxt, false);
            Vis(m_UnlockBtn, true);
            FillUnlockPrice();
        }
        else Vis(m_MaskTxt, true);
        Vis(m_Equip, false);
        Vis(m_EquipBg, false);
        Vis(m_WeaponNameTxt, false);
        Vis(m_WeaponLvTxt, false);
        Vis(m_Atk, false);
        Vis(m_AtkSpeed, false);
        Vis(m_UpBtn, false);
        Vis(m_StepNode, false);
        Paint(m_WeaponIcon, ColorUtil.GetColor(ColorUtil.m_BlackColor));
    }

    /// <summary>
    /// Reads opencondition as type, item id and amount, and needs all three. With an amount of 50,
    /// owning 30 passes true for the "too little" colour, while owning exactly 50 passes false.
    /// </summary>
    private void FillUnlockPrice()
    {
        if (m_ItemConfig?.opencondition is not { Length: >= 3 } c) return;
        var id = (int)Math.Round(c[1]);
        SetText(m_u_CmNum, UiTools.FormateMoney(c[2]));
        Paint(m_u_CmNum, ColorUtil.GetTextColor(Upgrades.Owned(id) < c[2]));
        Picture(m_u_CmIcon, Icon(id));
    }

    public void SetEquipped(bool equipped)
    {
        Vis(m_Equip, equipped);
        Vis(m_EquipBg, equipped);
    }

    /// <summary>
    /// Forces the lock face whatever the ownership; it stays through refreshes until ShowLockOff or
    /// Init clears the flag.
    /// </summary>
    public void ShowLockOn()
    {
        m_ShowLock = true;
        LockFace();
        SetNewInfo(false);
    }

    public void ShowLockOff()
    {
        // Must be cleared first, or UIFresh would return without restoring the normal face.
        m_ShowLock = false;
        UIFresh();
    }

    public void SetNewInfo(bool shown)
    {
        Vis(m_NewWeapon, shown);
        Vis(m_NewIMG, shown);
        Vis(m_WeaponUp, shown);
    }

    public void SetItemEnable(bool enabled)
    {
        // A lifted icon is no longer a child of this node, so hiding the node alone would leave
        // the picture on screen.
        if (m_IconParentNode != null) Vis(m_WeaponIcon, enabled);
        Node.SetActive(enabled);
    }

    /// <summary>
    /// Undoes the lift made in Deal4Level. The icon is switched on again because SetItemEnable may
    /// have hidden it, and clearing m_IconParentNode lets the next Deal4Level lift it anew.
    /// </summary>
    public void Recycle()
    {
        if (m_IconParentNode == null || m_WeaponIcon == null) return;
        m_WeaponIcon.Node.GetComponent<WeaponUI_Item_Follow>()?.SetFollowNode(null);
        m_WeaponIcon.Node.SetParent(m_IconParentNode, true);
        m_WeaponIcon.Node.SetActive(true);
        m_IconParentNode = null;
    }

    public int GetCurLv() => m_WeaponName is { } n ? Weapons?.GetWeaponLevel(n) ?? 1 : 1;

    /// <summary>
    /// Falls back to the current level when the step has no row, so the weapon then counts as being
    /// at its maximum.
    /// </summary>
    public int GetMaxLv() => Upgrades.StepRow(Step)?.maxLevel ?? GetCurLv();

    public string? GetWeaponName() => m_WeaponName;

    public ItemItem? GetItemConfig() => m_ItemConfig;

    public void OnDetail()
    {
        if (m_ItemConfig is not { name: { } name } row || Weapons?.GetWeaponOpenState(row) != true) return;
        Ui.OpenPanel(WindowConfig.WeaponGunMsgUI, name);
        // The panel's component is looked up after opening, then given the list and this row to
        // work with.
        if (Ui.GetOpenPanelCompent<WeaponGunMsgUI>(WindowConfig.WeaponGunMsgUI) is { } detail && m_Parent != null) detail.SetHandleNode(m_Parent, this);
    }

    /// <summary>
    /// Returns silently when the weapon is not owned or already equipped; a missing item row, a
    /// wrong item type or a shown mask tells the player why.
    /// </summary>
    public void OnEquip()
    {
        if (m_WeaponName is not { } name || Weapons is not { } w || m_ItemConfig is not { } own || !w.GetWeaponOpenState(own) || w.GetCurMainWeapon() == name) return;
        if (Hub.Datas.GetItemDataByName(name) is not { } row)
        {
            Hub.ShowTip(TipNoItem);
            return;
        }
        if (row.showtype != ItemTypeConstVal.BASE_MAIN_WEAPON)
        {
            Hub.ShowTip(TipNotMain);
            return;
        }
        // An owned weapon can still be masked through ShowLockOn, so ownership alone does not
        // allow equipping.
        if (Shown(m_Mask1))
        {
            Hub.ShowText(m_MaskTxt?.Value ?? "");
            return;
        }
        ManagerBase.DispMessage(AudioEvents.EVENT_AUDIO_PLAYONESHOT, "equip_weapon");
        m_Parent?.Equip(name);
    }

    /// <summary>Buys a weapon sold for items; it opens only once paid, and the list is built again.</summary>
    public void OnUnlock()
    {
        // Other condition types are not for sale here, so the click does nothing for them.
        if (m_ItemConfig is not { } row || ConditionType != FilterTypeConstVal.CUR_ITEM_NUM) return;
        var answer = Upgrades.UnlockMain(row);
        if (!answer.Ok)
        {
            Tip(answer);
            return;
        }
        m_Parent?.ShowItems();
    }

    /// <summary>
    /// The bubble is opened before its component is looked up, then placed at the skill button's
    /// position.
    /// </summary>
    public void OnOpenNormalSkillBubble()
    {
        if (m_ItemConfig is not { } row) return;
        Ui.OpenPanel(WindowConfig.WpnNormalSkillBubble);
        var p = Where(m_IconBg1);
        Ui.GetOpenPanelCompent<WpnNormalSkillBubble>(WindowConfig.WpnNormalSkillBubble)?.Init(p, row);
    }

    public void OnOpenSuperSkillBubble()
    {
        if (m_ItemConfig is not { } row) return;
        Ui.OpenPanel(WindowConfig.WpnSuperSkillBubble);
        var p = Where(m_IconBg2);
        Ui.GetOpenPanelCompent<WpnSuperSkillBubble>(WindowConfig.WpnSuperSkillBubble)?.Init(p, row);
    }

    public void OnOpenSuperGunUI()
    {
    }
}
