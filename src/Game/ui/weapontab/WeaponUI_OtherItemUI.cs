/*
 * Draws one sub-weapon or pet entry and handles its equip, upgrade and detail buttons. The
 * abstract base holds all the behaviour, while the two subclasses supply their widgets, item type,
 * detail window and the storage of the equipped name. Init binds an entry to a config row and its
 * list, lifts the upgrade node into the list's second viewport and calls UIFresh, which redraws
 * from the weapon manager's level and state. Purchases go through Upgrades and end in a UIFresh
 * broadcast. Recycle must run before an entry is reused, as it undoes the lift and clears the
 * quality effect.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.Audio;
using Vossa.UI.WeaponTab;
using static Vossa.UI.WeaponTab.WeaponWidgets;

namespace Vossa;

/// <summary>
/// One sub-weapon or pet of its list: quality frame, icon, name, level and bonus, owned, equipped and
/// new marks, and the price of the next press (the unlock of one sold for items, else a level).
/// </summary>
public abstract class WeaponUI_OtherItemUI : Component
{
    public const int TipNoItem = 1003;
    public const int TipWrongType = 1001;
    public const int TipNotOwned = 3091;
    public const string BottomPath = "UI/Icon/Weapon/Sub/bottom_{0}";
    public const string BgPath = "UI/Icon/Weapon/Sub/itemBg_{0}";

    public Node? m_Item;
    public Image? m_Mask;
    public Image? m_bottom;
    public Node? m_UpNode;
    public Image? m_Lock;
    public Node? m_AtkMsg;
    public Text? m_AtkTitle;
    public Text? m_Atk;
    public Button? m_detail;
    public Node? m_Effect;
    public Image? m_progress_bg;
    public Image? m_passProgress;
    public Button? m_BtnUnlock;
    public Button? m_BtnUpgrade;
    public Image? m_Moneyiconbtn;
    public Text? m_Moneycostbtn;
    public Text? m_Unlocktxt;
    public Image? m_AskIcon;

    public ItemItem? m_ItemConfig;
    public Component? m_Parent;
    public string? m_WeaponName;
    /// <summary>
    /// The parent m_UpNode had before Init lifted it. Null means the node is in its own place,
    /// which is how Init and Recycle know whether there is anything to move.
    /// </summary>
    public Node? m_IconParentNode;
    /// <summary>
    /// Price of the next press as last read by UIFresh, for display; OnUpdateLevel lets Upgrades
    /// work out the payment itself.
    /// </summary>
    public ItemDTO? m_ReduceItemDTO;

    private bool bound;

    protected abstract Image? Background { get; }
    protected abstract Image? NewMark { get; }
    protected abstract Image? NewMark2 { get; }
    protected abstract Button? EquipButton { get; }
    protected abstract Text? NameText { get; }
    protected abstract Image? IconImage { get; }
    protected abstract Image? EquippedMark { get; }
    protected abstract Text? LevelText { get; }
    protected abstract Node? UpMark { get; }
    protected abstract int ItemType { get; }
    protected abstract string DetailWindow { get; }

    /// <summary>
    /// Name of the item now equipped in this slot, or null when there is no weapon manager.
    /// </summary>
    protected abstract string? Equipped();

    /// <summary>
    /// Writes the slot directly. OnEquip uses it to take an item off, while putting one on goes
    /// through ListEquip.
    /// </summary>
    protected abstract void StoreEquipped(string name);

    protected abstract void ListEquip(string name);

    /// <summary>
    /// Icon path for the row; a subclass overrides it when the picture depends on progress.
    /// </summary>
    protected virtual string? Picture(ItemItem row) => row.image_grow;

    protected override void Awake() => InitNode();

    /// <summary>
    /// Called from both Awake and Init, whichever comes first. The flag keeps the click handlers
    /// from being bound a second time.
    /// </summary>
    public void InitNode()
    {
        if (bound) return;
        bound = true;
        Click(EquipButton, OnEquip);
        Click(m_BtnUnlock, OnUpdateLevel);
        Click(m_BtnUpgrade, OnUpdateLevel);
        Click(m_detail, OnDetail);
        Vis(m_detail, true);
    }

    /// <summary>
    /// Binds the entry to a row. The parent must be set before the lift below, since GetViewPoint2
    /// asks it for the target node.
    /// </summary>
    public void Init(ItemItem itemConfig, int showOrder, Component parent)
    {
        InitNode();
        m_ItemConfig = itemConfig;
        m_WeaponName = itemConfig.name;
        Node.SetActive(true);
        Vis(m_AskIcon, false);
        Vis(m_Item, true);
        m_Parent = parent;
        // An empty or missing equipped name matches no entry, even one whose own name is empty.
        SetEquipped(Equipped() is { Length: > 0 } e && e == itemConfig.name);
        // The caller's order outweighs the row's own as long as showorder stays under 10000:
        // showorder 12 with showOrder 1 gives 10012, behind every entry of group 0.
        Node.SiblingIndex = itemConfig.showorder + showOrder * 10000;
        var owned = Weapons?.GetWeaponOpenState(itemConfig) == true;
        Vis(IconImage, owned);
        Vis(m_Lock, !owned);
        // An item that is not owned shows no equipped marks, whatever SetEquipped decided above.
        if (!owned)
        {
            Vis(m_Mask, false);
            Vis(EquippedMark, false);
        }
        WeaponWidgets.Picture(IconImage, Picture(itemConfig));
        SetText(NameText, itemConfig.gamename ?? itemConfig.name ?? "");
        // Done once per use of the entry. The old parent is remembered first, because the follow
        // component tracks it and Recycle puts the node back under it.
        if (m_IconParentNode == null && m_UpNode != null && GetViewPoint2() is { } lift)
        {
            m_IconParentNode = m_UpNode.Parent;
            m_UpNode.GetComponent<WeaponUI_Item_Follow>()?.SetFollowNode(m_IconParentNode);
            m_UpNode.SetParent(lift, true);
        }
        UIFresh();
        var guides = new List<NewbieGuideButton>();
        Node.GetComponentsInChildren(false, guides);
        foreach (var g in guides)
        {
            // The guide button gets the item's name before OnStart, so it starts with the
            // parameter of this row and not that of an earlier one.
            g.Param = itemConfig.name ?? "";
            g.OnStart();
        }
    }

    /// <summary>
    /// Any other kind of parent gives null, and the upgrade node then stays inside the entry.
    /// </summary>
    private Node? GetViewPoint2() => m_Parent switch
    {
        SubWeaponNode s => s.GetViewPoint2(),
        PetNode p => p.GetViewPoint2(),
        _ => null,
    };

    public void SetEquipped(bool equipped)
    {
        Vis(EquippedMark, equipped);
        Vis(m_Mask, equipped);
    }

    /// <summary>
    /// True when the first number of the open condition is the item-count type, meaning the item is
    /// unlocked by paying items. A missing or empty condition gives false. Rounding turns a stored
    /// 2.9999 into 3 before the comparison, where a plain cast would give 2.
    /// </summary>
    private bool IsItemCount => m_ItemConfig?.opencondition is { Length: > 0 } c && (int)Math.Round(c[0]) == FilterTypeConstVal.CUR_ITEM_NUM;

    /// <summary>
    /// Redraws from the current state and can be called at any time after Init; without a row name
    /// or a weapon manager it changes nothing.
    /// </summary>
    public void UIFresh()
    {
        if (m_ItemConfig is not { name: { } name } row || Weapons is not { } w) return;
        var level = w.GetWeaponLevel(name);
        var state = w.GetWeaponOpenState(name);
        var owned = state >= WeaponStateConstVal.EXIST;
        var q = row.qualevel.ToString(CultureInfo.InvariantCulture);
        WeaponWidgets.Picture(m_bottom, string.Format(CultureInfo.InvariantCulture, BottomPath, q));
        // Created only while the holder is empty, so repeated refreshes do not stack effects.
        if (m_Effect != null && m_Effect.ChildCount == 0) Effect(EffectConstVal.SUB_EFFECT, m_Effect, row.qualevel);
        WeaponWidgets.Picture(Background, string.Format(CultureInfo.InvariantCulture, BgPath, q));
        var itemCount = IsItemCount;
        Vis(LevelText, owned);
        Vis(m_progress_bg, false);
        // Three cases follow: an owned item shows the upgrade button and price, an unowned one
        // sold for items shows the unlock button and price, and any other unowned one shows the
        // text of its unmet condition.
        Vis(m_BtnUnlock, itemCount && !owned);
        Vis(m_BtnUpgrade, owned);
        Vis(m_Unlocktxt, !itemCount && !owned);
        Vis(m_Moneyiconbtn, itemCount || owned);
        Vis(m_Moneycostbtn, itemCount || owned);
        Vis(m_Lock, !owned);
        Vis(IconImage, true);
        // The icon stays visible for unowned items too; its tint and the lock tell them apart.
        Paint(IconImage, ColorUtil.GetColor(owned ? ColorUtil.m_DeaultColor : ColorUtil.m_WhiteColor));
        Vis(m_AtkMsg, owned);
        SetText(m_Unlocktxt, FilterFactory.Of(GameContext.Of(Host)).GetMiddleUnfinishTips(row.opencondition) ?? "");
        SetText(LevelText, "LV:" + I(level));
        var up = Upgrades;
        if (Hub.Datas.GunSubDataConfig.Get(level) != null)
        {
            m_ReduceItemDTO = up.SubCost(row);
            if (m_ReduceItemDTO is { } cost)
            {
                var have = up.Owned(cost.itemId);
                // Share of the price already held, capped at full: 3 of 12 fills 0.25, and 20 of
                // 12 fills 1. A price of zero or less counts as full, which also avoids dividing
                // by it.
                if (m_passProgress != null) m_passProgress.FillAmount = cost.num > 0 ? (float)Math.Min(1, have / cost.num) : 1f;
                WeaponWidgets.Picture(m_Moneyiconbtn, Icon(cost.itemId));
                SetText(m_Moneycostbtn, Math.Round(have).ToString(CultureInfo.InvariantCulture) + "/" + UiTools.FormateMoney(cost.num));
                Paint(m_Moneycostbtn, ColorUtil.GetTextColor(have < cost.num));
            }
            SetText(m_Atk, Percent(up.SubBonus(row, level) ?? 0));
            // No row for the next level means this is the last one. This has to come after the
            // visibility switches above, because MaxLevel overrides them.
            if (Hub.Datas.GunSubDataConfig.Get(level + 1) == null) MaxLevel(level);
        }
        else MaxLevel(level);
        Vis(UpMark, w.CanUpdateWeapon(row));
        Vis(NewMark, state == WeaponStateConstVal.NEW);
        Vis(NewMark2, state == WeaponStateConstVal.NEW);
    }

    /// <summary>
    /// Replaces the level text and hides both buttons, the condition text and the price, as there
    /// is nothing left to buy. The bonus text is left alone.
    /// </summary>
    public void MaxLevel(int lv)
    {
        SetText(LevelText, "MAX LV:" + I(lv));
        Vis(m_BtnUnlock, false);
        Vis(m_BtnUpgrade, false);
        Vis(m_Unlocktxt, false);
        Vis(m_Moneyiconbtn, false);
        Vis(m_Moneycostbtn, false);
    }

    /// <summary>
    /// Works as a toggle: pressing the equipped item takes it off, and pressing another runs the
    /// checks below and then equips it. Each failed check shows its own tip and leaves the slot
    /// unchanged.
    /// </summary>
    public void OnEquip()
    {
        if (m_WeaponName is not { } name || Weapons is not { } w) return;
        if (Equipped() == name)
        {
            SetEquipped(false);
            StoreEquipped(GameConstVal.EmepyStr);
            ClearNew(w, name);
            return;
        }
        if (Hub.Datas.GetItemDataByName(name) is not { } row)
        {
            Hub.ShowTip(TipNoItem);
            return;
        }
        if (row.showtype != ItemType)
        {
            Hub.ShowTip(TipWrongType);
            return;
        }
        if (!w.GetWeaponOpenState(row))
        {
            Hub.ShowTip(TipNotOwned);
            return;
        }
        // Equipping is left to the list the entry belongs to; this method does not draw the
        // equipped marks itself.
        ListEquip(name);
        ClearNew(w, name);
        ManagerBase.DispMessage(AudioEvents.EVENT_AUDIO_PLAYONESHOT, "equip_weapon");
    }

    /// <summary>
    /// Pressing equip counts as having seen the item, so NEW becomes EXIST and the entry is redrawn
    /// without its new marks. Other states are left alone, which also spares the redraw.
    /// </summary>
    private void ClearNew(Vossa.DataMgr.WeaponMgr w, string name)
    {
        if (w.GetWeaponOpenState(name) != WeaponStateConstVal.NEW) return;
        w.SetWeaponOpenState(name, WeaponStateConstVal.EXIST);
        UIFresh();
    }

    /// <summary>The one button: buys the weapon when it is sold for items, else one level. Nothing changes unless paid.</summary>
    public void OnUpdateLevel()
    {
        if (m_ItemConfig is not { } row) return;
        // The price check, the payment and the level change all happen inside this call, so a
        // refusal needs no undoing here.
        var answer = Upgrades.SubUpgrade(row, out _);
        if (!answer.Ok)
        {
            Tip(answer);
            return;
        }
        if (Effect(EffectConstVal.WEAPON_LEVEL_IP, Node) is { } fx)
        {
            if (fx.ChildCount > 0) fx.GetChild(0).LocalPosition = System.Numerics.Vector3.Zero;
            // The effect is given a limited life, so that repeated purchases do not pile effects
            // up on the entry.
            fx.AddComponent<DelayDestroy>().SetLiveTime(3f);
        }
        // Sent to the whole UI because a purchase changes what else can be afforded; WeaponUI
        // redraws its tab markers on it.
        Hub.Broadcast(MsgIds.UIFresh);
    }

    public void OnDetail()
    {
        if (m_WeaponName is { } name) Ui.OpenPanel(DetailWindow, name);
    }

    /// <summary>
    /// Undoes Init's lift. Following is stopped before the node goes home, and clearing the
    /// remembered parent lets the next Init lift it again.
    /// </summary>
    public void Recycle()
    {
        if (m_IconParentNode != null && m_UpNode != null)
        {
            m_UpNode.GetComponent<WeaponUI_Item_Follow>()?.SetFollowNode(null);
            m_UpNode.SetParent(m_IconParentNode, true);
            m_IconParentNode = null;
        }
        if (m_Effect == null) return;
        // Runs from the last child to the first, so the remaining indexes stay valid if a
        // destroyed child leaves the list at once.
        for (var i = m_Effect.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(m_Effect.GetChild(i));
    }

    public string? GetWeaponName() => m_WeaponName;
}

/// <summary>A sub-weapon of the list.</summary>
public class WeaponUI_SubWeaponItemUI : WeaponUI_OtherItemUI
{
    public Image? m_SubWeaponBg;
    public Image? m_NewSubWeapon;
    public Button? m_SubEquipBtn;
    public Text? m_SubWeaponNameTxt;
    public Image? m_SubWeaponIcon;
    public Image? m_SubEquip;
    public Text? m_SubLvtxt;
    public Node? m_SubWeaponUp;
    public Image? m_NewIMG_sub;

    /// <summary>
    /// These overrides point the shared drawing code at the widgets bound above.
    /// </summary>
    protected override Image? Background => m_SubWeaponBg;
    protected override Image? NewMark => m_NewSubWeapon;
    protected override Image? NewMark2 => m_NewIMG_sub;
    protected override Button? EquipButton => m_SubEquipBtn;
    protected override Text? NameText => m_SubWeaponNameTxt;
    protected override Image? IconImage => m_SubWeaponIcon;
    protected override Image? EquippedMark => m_SubEquip;
    protected override Text? LevelText => m_SubLvtxt;
    protected override Node? UpMark => m_SubWeaponUp;
    protected override int ItemType => ItemTypeConstVal.SUB_WEAPON;
    protected override string DetailWindow => WindowConfig.WeaponOtherMsgUI;

    protected override string? Equipped() => Weapons?.GetCurSubWeapon();

    protected override void StoreEquipped(string name) => Weapons?.SetCurSubWeapon(name);

    /// <summary>
    /// Does nothing when the parent is not a sub-weapon list.
    /// </summary>
    protected override void ListEquip(string name) => (m_Parent as SubWeaponNode)?.Equip(name);

    /// <summary>
    /// From second step 1 upward the picture path gets SuperSuffix appended. Without a weapon
    /// manager the comparison is false and the plain picture is used.
    /// </summary>
    protected override string? Picture(ItemItem row) => Weapons?.GetSecondWeaponStep(row) > 0 ? row.image_grow + SuperSuffix : row.image_grow;
}

/// <summary>A pet of the list.</summary>
public class WeaponUI_PetItemUI : WeaponUI_OtherItemUI
{
    public Image? m_PetWeaponBg;
    public Image? m_NewPet;
    public Button? m_PetEquipBtn;
    public Text? m_PetWeaponNameTxt;
    public Image? m_PetWeaponIcon;
    public Image? m_Pet;
    public Text? m_PetLvtxt;
    public Node? m_PetUp;
    public Image? m_NewIMG_pet;

    protected override Image? Background => m_PetWeaponBg;
    protected override Image? NewMark => m_NewPet;
    protected override Image? NewMark2 => m_NewIMG_pet;
    protected override Button? EquipButton => m_PetEquipBtn;
    protected override Text? NameText => m_PetWeaponNameTxt;
    protected override Image? IconImage => m_PetWeaponIcon;
    protected override Image? EquippedMark => m_Pet;
    protected override Text? LevelText => m_PetLvtxt;
    protected override Node? UpMark => m_PetUp;
    /// <summary>
    /// OnEquip compares this with the row's showtype, so an item of another kind cannot land in the
    /// pet slot.
    /// </summary>
    protected override int ItemType => ItemTypeConstVal.PET;
    protected override string DetailWindow => WindowConfig.WeaponPetMsgUI;

    protected override string? Equipped() => Weapons?.GetCurPet();

    protected override void StoreEquipped(string name) => Weapons?.SetCurPet(name);

    /// <summary>
    /// Does nothing when the parent is not a pet list.
    /// </summary>
    protected override void ListEquip(string name) => (m_Parent as PetNode)?.Equip(name);
}
