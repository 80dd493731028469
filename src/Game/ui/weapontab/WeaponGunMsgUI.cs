/*
 * Shows one main weapon in detail and lets the player inlay other weapons into its four slots.
 * InitNode fills the window, and a press on an open slot leads to a bubble if it is occupied or to
 * WeaponAddGunList if it is free. The list hands the chosen weapon back to InlaidWpn, which asks
 * WeaponInlay for a refusal before it changes anything. Choosing the equipped weapon first passes
 * through WeaponConfirmAddGunUI. The slots are drawn from m_InlaidWpn, which is read again from
 * the manager after each change.
 */
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.UI.Weapon;
using Vossa.UI.WeaponTab;
using static Vossa.UI.WeaponTab.WeaponWidgets;

namespace Vossa;

/// <summary>
/// The detail of one main weapon: quality, picture, attack now and next, stats, skills, what it gives
/// inlaid, and four inlay slots opened by its step. A refused inlay says why.
/// </summary>
public class WeaponGunMsgUI : BaseUI, IInlaySlots
{
    public const int TipSlotLocked = 5421;
    public const string PipOff = "UI/Icon/Quality/bg3";
    public const int QualityBgOrder = 51;

    public Button? m_Btn1;
    public Image? m_qualityBottom;
    public Image? m_toGun;
    public Node? m_qualityList;
    public Image? m_q1;
    public Image? m_q2;
    public Image? m_q3;
    public Image? m_q4;
    public Image? m_q5;
    public Image? m_q6;
    public Node? m_effect;
    public Button? m_Gun1;
    public Button? m_Gun2;
    public Button? m_Gun3;
    public Button? m_Gun4;
    public Text? m_title1;
    public Text? m_title2;
    public Text? m_title3;
    public Image? m_toIcon;
    public Text? m_oldAtk;
    public Text? m_newAtk;
    public Text? m_maxAtk;
    public Button? m_IconBg1;
    public Image? m_Icon1;
    public Button? m_IconBg2;
    public Image? m_Icon2;
    public Text? m_msg;
    public Image? m_progress1;
    public Text? m_amount1;
    public Image? m_progress2;
    public Text? m_amount2;
    public Image? m_progress3;
    public Text? m_amount3;
    public Button? m_EquipBtn;
    public Button? m_CancleEquipBtn;
    public Button? m_Confirm;
    public new string? m_Name;
    public ItemItem? m_ItemItem;
    /// <summary>
    /// Set through SetHandleNode, not Init. Until then the equip buttons do nothing and closing the
    /// window refreshes no list.
    /// </summary>
    public WeaponNode? m_WpnNode;
    public WeaponUI_WeaponItemUI? m_ItemUi;
    /// <summary>
    /// Maps a slot position, written as text from 2 to 5, to the name of the weapon inlaid there. A
    /// missing key or an empty name means the slot is free.
    /// </summary>
    public Dictionary<string, string> m_InlaidWpn = new();

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (arg is string weapon) m_Name = weapon;
        // Loaded before InitNode, whose last step draws the slots from this map.
        if (m_Name != null && Weapons is { } w) m_InlaidWpn = w.GetInlaidWpn(m_Name);
        InitNode();
        ChangeLanguage();
    }

    public void SetHandleNode(WeaponNode node, WeaponUI_WeaponItemUI item)
    {
        m_WpnNode = node;
        m_ItemUi = item;
    }

    /// <summary>
    /// Read from the manager on each use, so a changed step is seen at the next call; 0 when there
    /// is no weapon or no manager.
    /// </summary>
    private int Step => m_Name is { } n ? Weapons?.GetWeaponStep(n) ?? 0 : 0;

    public void InitNode()
    {
        if (m_Name is not { } name || Weapons is not { } w || Hub.Datas.GetItemDataByName(name) is not { } row) return;
        m_ItemItem = row;
        var step = Step;
        Picture(m_qualityBottom, string.Format(System.Globalization.CultureInfo.InvariantCulture, QualityBottomPath, step));
        Effect(EffectConstVal.QUALITY_BG, m_effect, step);
        for (var i = 0; i < Upgrades.Steps.Count; i++)
        {
            // Only pips above the step are replaced. Index i belongs to node m_q(i + 1), so step 2
            // leaves m_q1 to m_q3 alone and switches off from m_q4 on.
            if (i > step) Picture(m_qualityList?.Find("m_q" + I(i + 1))?.GetComponent<Image>(), PipOff);
        }
        var atk = UiTools.FormateMoney(w.GetWpnShowAtk(name));
        SetText(m_oldAtk, atk);
        SetText(m_maxAtk, atk);
        var next = w.GetNextShowAtk(name);
        // A next attack of 0 or less means there is no further step. The window then shows
        // m_maxAtk alone in place of the old figure, arrow and new figure; both m_oldAtk and
        // m_maxAtk hold the current attack, and just one of them is visible.
        var hasNext = next > 0;
        if (hasNext) SetText(m_newAtk, UiTools.FormateMoney(next));
        Vis(m_newAtk, hasNext);
        Vis(m_oldAtk, hasNext);
        Vis(m_toIcon, hasNext);
        Vis(m_maxAtk, !hasNext);
        var stats = row.weaponParams ?? [];
        // Up to three stats are read by position, and a missing one is drawn as 0.
        Bar(m_progress1, m_amount1, stats.Length > 0 ? stats[0] : 0);
        Bar(m_progress2, m_amount2, stats.Length > 1 ? stats[1] : 0);
        Bar(m_progress3, m_amount3, stats.Length > 2 ? stats[2] : 0);
        SetText(m_msg, WeaponSkillConfig.GetInlaidWpnDes(Hub.Datas, name));
        Picture(m_toGun, step >= 5 ? row.image_grow + SuperSuffix : row.image_grow);
        Paint(m_toGun, ColorUtil.GetColor(w.GetWeaponOpenState(row) ? ColorUtil.m_DeaultColor : ColorUtil.m_BlackColor));
        Click(m_Btn1, TouchClose);
        Click(m_Confirm, OnOpenRecycle);
        Click(m_IconBg1, OnOpenNormalSkillBubble);
        Click(m_IconBg2, OnOpenSuperSkillBubble);
        Picture(m_Icon1, row.skillIcon);
        Picture(m_Icon2, row.skillIcon2);
        var super = w.GetIsSuperGun(row);
        // The first skill gets SkillBg1 from step 1 on or for a super gun, the second for a super
        // gun alone.
        Picture(m_IconBg1?.Node.GetComponent<Image>(), super || Math.Max(0, step) >= 1 ? SkillBg1 : SkillBg2);
        Picture(m_IconBg2?.Node.GetComponent<Image>(), super ? SkillBg1 : SkillBg2);
        // The number is both the slot's key in m_InlaidWpn and the lowest step that opens it: a
        // weapon at step 3 has the slots of m_Gun1 and m_Gun2 open. It has to match the number
        // FreshInlaidWeapon passes for the same button.
        Click(m_Gun1, () => OpenInlaidWpnSelectUi(m_Gun1!.Node, 2));
        Click(m_Gun2, () => OpenInlaidWpnSelectUi(m_Gun2!.Node, 3));
        Click(m_Gun3, () => OpenInlaidWpnSelectUi(m_Gun3!.Node, 4));
        Click(m_Gun4, () => OpenInlaidWpnSelectUi(m_Gun4!.Node, 5));
        Click(m_EquipBtn, OnEquipPressed);
        Click(m_CancleEquipBtn, OnEquipPressed);
        FreshInlaidWeapon();
    }

    /// <summary>
    /// Serves both the equip and the cancel button; the list entry does the work, and closing then
    /// refreshes the list behind.
    /// </summary>
    private void OnEquipPressed()
    {
        if (m_ItemUi == null) return;
        m_ItemUi.OnEquip();
        TouchClose();
    }

    public void FreshInlaidWeapon()
    {
        FreshBtnState();
        var step = Step;
        InitGunNode(m_Gun1?.Node, 2, step);
        InitGunNode(m_Gun2?.Node, 3, step);
        InitGunNode(m_Gun3?.Node, 4, step);
        InitGunNode(m_Gun4?.Node, 5, step);
    }

    public void FreshBtnState()
    {
        var equipped = m_Name != null && Weapons?.GetCurMainWeapon() == m_Name;
        Vis(m_CancleEquipBtn, equipped);
        Vis(m_EquipBtn, !equipped);
    }

    /// <summary>
    /// With needQuality 4, step 3 shows the lock and step 4 the add icon. An inlaid weapon then
    /// replaces the add icon with its picture, while the lock still follows the step alone.
    /// </summary>
    public void InitGunNode(Node? slot, int needQuality, int curQuality)
    {
        if (slot == null) return;
        Vis(slot.Find("lock"), curQuality < needQuality);
        Vis(slot.Find("gunIcon"), false);
        Vis(slot.Find("addIcon"), curQuality >= needQuality);
        if (m_InlaidWpn.TryGetValue(I(needQuality), out var inlaid) && inlaid.Length > 0)
        {
            Vis(slot.Find("addIcon"), false);
            var icon = slot.Find("gunIcon");
            Vis(icon, true);
            var row = Hub.Datas.GetItemDataByName(inlaid);
            Picture(icon?.GetComponent<Image>(), row == null ? null : Weapons?.GetIsSuperGun(row) == true ? row.image_grow + SuperSuffix : row.image_grow);
        }
    }

    public void OpenInlaidWpnSelectUi(Node targetNode, int position)
    {
        if (Step < position)
        {
            // The slot position doubles as an index into the quality names, clamped so that it
            // stays within the array.
            Hub.ShowTip(TipSlotLocked, Hub.Tip(GameConstVal.QualityName[Math.Clamp(position, 0, GameConstVal.QualityName.Length - 1)]));
            return;
        }
        if (m_InlaidWpn.TryGetValue(I(position), out var inlaid) && inlaid.Length > 0)
        {
            Ui.OpenPanel(WindowConfig.WpnAddGunBubble);
            // If the bubble cannot be fetched, control falls through and the selection list opens
            // instead.
            if (Ui.GetOpenPanelCompent<WpnAddGunBubble>(WindowConfig.WpnAddGunBubble) is { } bubble)
            {
                bubble.SetPos(targetNode.Position, position, inlaid, this);
                return;
            }
        }
        Ui.OpenPanel(WindowConfig.WeaponAddGunList);
        if (Ui.GetOpenPanelCompent<WeaponAddGunList>(WindowConfig.WeaponAddGunList) is { } list && m_Name != null) list.InitNode(this, position, m_Name);
    }

    /// <summary>Inlays a weapon into a slot of the shown one; a refusal says why and changes nothing.</summary>
    public bool InlaidWpn(int position, string wpnName)
    {
        if (m_Name is not { } name || Weapons is not { } w) return false;
        // Checked before any write, so a refusal leaves the manager, the map and the save
        // untouched.
        var why = WeaponInlay.Refusal(w, name, wpnName);
        if (why != 0)
        {
            Hub.ShowTip(why);
            FreshInlaidWeapon();
            return false;
        }
        w.InlaidWpn(position, name, wpnName);
        // The map is read back before the redraw, because FreshInlaidWeapon looks at the map and
        // not at the manager. The flush comes after the change so that the new inlay is part of
        // what is saved.
        m_InlaidWpn = w.GetInlaidWpn(name);
        PlayerSaves.Of(GameContext.Of(Host)).Flush();
        FreshInlaidWeapon();
        return true;
    }

    public void UnInlaidWpn(int position)
    {
        if (m_Name is not { } name || Weapons is not { } w) return;
        w.UnInlaidWpn(position, name);
        m_InlaidWpn = w.GetInlaidWpn(name);
        FreshInlaidWeapon();
    }

    /// <summary>
    /// Lets the selection list equip the shown weapon before the one now equipped is inlaid into
    /// it.
    /// </summary>
    public void EquipWpn() => m_ItemUi?.OnEquip();

    public void OnOpenNormalSkillBubble()
    {
        // The row is set by InitNode, so nothing opens when no weapon was found.
        if (m_ItemItem is not { } row) return;
        Ui.OpenPanel(WindowConfig.WpnNormalSkillBubble);
        Ui.GetOpenPanelCompent<WpnNormalSkillBubble>(WindowConfig.WpnNormalSkillBubble)?.Init(Where(m_IconBg1), row);
    }

    public void OnOpenSuperSkillBubble()
    {
        if (m_ItemItem is not { } row) return;
        Ui.OpenPanel(WindowConfig.WpnSuperSkillBubble);
        Ui.GetOpenPanelCompent<WpnSuperSkillBubble>(WindowConfig.WpnSuperSkillBubble)?.Init(Where(m_IconBg2), row);
    }

    /// <summary>The quality list; the recycle of this weapon is reached from it.</summary>
    public void OnOpenRecycle()
    {
        Ui.OpenPanel(WindowConfig.WeaponGunQulityListUI);
        if (m_Name != null) Ui.GetOpenPanelCompent<WeaponGunQulityListUI>(WindowConfig.WeaponGunQulityListUI)?.SetWeapon(m_Name);
    }

    public override void TouchClose()
    {
        // Entries of weapons inlaid here are hidden in the list, and those taken out come back.
        m_WpnNode?.FreshAllWpnItem();
        base.TouchClose();
    }
}

/// <summary>Why an inlay cannot be made, as the tip to show; 0 when it can.</summary>
public static class WeaponInlay
{
    public const int TipSameWeapon = 9100;
    public const int TipHostInlaid = 9101;
    public const int TipEquipped = 9102;
    public const int TipNotOwned = 9103;

    /// <summary>
    /// The first rule that matches decides the tip, so a weapon chosen for itself reports
    /// TipSameWeapon even when it is also equipped. A weapon that is itself inlaid cannot act as
    /// host. One already inlaid elsewhere is not refused as the inlaid side; the selection list
    /// only marks it.
    /// </summary>
    public static int Refusal(WeaponMgr w, string host, string inlaid)
    {
        if (host == inlaid) return TipSameWeapon;
        if (w.GetIsInlaidWpn(host)) return TipHostInlaid;
        if (inlaid == w.GetCurMainWeapon()) return TipEquipped;
        if (w.GetWeaponOpenState(host) == WeaponStateConstVal.NONE || w.GetWeaponOpenState(inlaid) == WeaponStateConstVal.NONE) return TipNotOwned;
        return 0;
    }
}

/// <summary>The owned main weapons that can go into a slot of the shown weapon.</summary>
public class WeaponAddGunList : BaseUI
{
    public const int TipQualityBonus = 5433;

    public Button? m_CloseBtn;
    public WeaponAddGunList_MatItemUI? m_MatItemUI;
    public WeaponGunMsgUI? m_WeaponGunMsgUI;
    public int m_InlaidPos = 1;
    /// <summary>
    /// Holds the weapon that receives the inlay, not the one to be inlaid; InitNodeImp leaves it
    /// out of the choices.
    /// </summary>
    public string? m_InlaidWpn;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        Click(m_CloseBtn, TouchClose);
    }

    /// <summary>
    /// Has to be called once the panel is open: Init only wires the close button, and the entries
    /// need the host and position given here.
    /// </summary>
    public void InitNode(WeaponGunMsgUI weaponGunMsgUI, int position, string curWpn)
    {
        m_WeaponGunMsgUI = weaponGunMsgUI;
        m_InlaidPos = position;
        m_InlaidWpn = curWpn;
        InitNodeImp();
        ChangeLanguage();
    }

    public void InitNodeImp()
    {
        if (m_MatItemUI is not { } template || Weapons is not { } w || !Hub.Datas.ItemTypeMapData.TryGetValue(ItemTypeConstVal.BASE_MAIN_WEAPON, out var rows)) return;
        template.Node.SetActive(false);
        var equipped = w.GetCurMainWeapon();
        var bonuses = Hub.ConfigTexts(GeneralConfigConstVal.WEAPON_ADDQUILTY);
        // Runs backwards because each copy is placed directly after the template and pushes the
        // earlier ones down. For rows A, B, C the copies are made as C, B, A and end up in the
        // order A, B, C.
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            var row = rows[i];
            if (row.name is not { } name || name == m_InlaidWpn || w.GetWeaponOpenState(name) == WeaponStateConstVal.NONE) continue;
            var item = EngineObject.Instantiate(template.Node, template.Node.Parent).GetComponent<WeaponAddGunList_MatItemUI>()!;
            item.Node.SiblingIndex = template.Node.SiblingIndex + 1;
            item.Node.SetActive(true);
            SetText(item.m_MatName, row.gamename ?? name);
            // The row is declared inside the loop, so each button keeps its own.
            Click(item.m_MatItemBtn, () => Choose(row));
            var step = w.GetWeaponStep(row);
            Picture(item.m_MatIcon, step > 4 ? row.image_grow + SuperSuffix : row.image_grow);
            Vis(item.m_HasUse, w.GetIsInlaidWpn(name));
            SetText(item.m_SkillTitle, Hub.Tip(row.mixSkillTitle));
            SetText(item.m_SkillDes, WeaponSkillConfig.GetInlaidWpnDes(Hub.Datas, name));
            // The bonus text is picked by step, and a step outside the configured texts gives an
            // empty one.
            SetText(item.m_AtkAdd_tip, Hub.Tip(TipQualityBonus, step >= 0 && step < bonuses.Length ? bonuses[step] : ""));
            Vis(item.m_AtkAdd_tip, true);
            Vis(item.m_Equip, name == equipped);
        }
    }

    private void Choose(ItemItem row)
    {
        if (row.name is not { } name || m_WeaponGunMsgUI is not { } detail) return;
        if (name != Weapons?.GetCurMainWeapon())
        {
            // The list closes only when the inlay went through; after a refusal it stays open for
            // another choice.
            if (detail.InlaidWpn(m_InlaidPos, name)) TouchClose();
            return;
        }
        Ui.OpenPanel(WindowConfig.WeaponConfirmAddGunUI);
        Ui.GetOpenPanelCompent<WeaponConfirmAddGunUI>(WindowConfig.WeaponConfirmAddGunUI)?.SetConfirmAction(() =>
        {
            // Refusal rejects the weapon that is currently equipped, so the shown weapon is
            // equipped first. InlaidWpn then checks again, and its answer decides whether the list
            // closes.
            detail.EquipWpn();
            if (detail.InlaidWpn(m_InlaidPos, name)) TouchClose();
        });
    }
}

/// <summary>One weapon of the inlay list.</summary>
public class WeaponAddGunList_MatItemUI : Component
{
    public Text? m_MatName;
    public Image? m_MatIcon;
    public Text? m_SkillTitle;
    public Text? m_SkillDes;
    /// <summary>
    /// Shown when the weapon already sits in a slot of some weapon.
    /// </summary>
    public Image? m_HasUse;
    public Text? m_AtkAdd_tip;
    public Button? m_MatItemBtn;
    public Image? m_Equip;
}

/// <summary>Asks before the equipped main weapon is inlaid (the shown weapon then becomes the equipped one).</summary>
public class WeaponConfirmAddGunUI : BaseUI
{
    public Button? m_Close;
    public Text? m_confirmtxt;
    public Button? m_DelayBtn;
    public Button? m_Confirm;
    public Action? m_CofirmAction;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        InitNode();
        ChangeLanguage();
    }

    public void InitNode()
    {
        Click(m_Close, TouchClose);
        Click(m_DelayBtn, TouchClose);
        Click(m_Confirm, OnConfirm);
    }

    public void SetConfirmAction(Action action) => m_CofirmAction = action;

    /// <summary>
    /// Closes whatever the action did, since an Action returns no answer; with none set it only
    /// closes.
    /// </summary>
    public void OnConfirm()
    {
        m_CofirmAction?.Invoke();
        TouchClose();
    }
}
