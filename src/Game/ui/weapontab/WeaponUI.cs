/*
 * Runs the hub's weapon page, which switches between a main-weapon, a sub-weapon and a pet list
 * and keeps the locks and markers on their tabs up to date. InitOnceInfo finds the three nodes,
 * hands each this page and reads the open levels; Init then opens the main list and draws the
 * locks from those values. A tab press checks the lock, shows one list, disables the others, moves
 * the highlight and ends in UIFresh. The highlight images double as the record of which tab is
 * open. UIFresh also runs on the UIFresh message, from registration until Release removes the
 * listeners.
 */
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.UI.Framework;
using Vossa.UI.WeaponTab;
using static Vossa.UI.WeaponTab.WeaponWidgets;

namespace Vossa;

/// <summary>
/// The hub's weapon page: three tabs (main weapons, sub-weapons, pets), each a list its node builds.
/// Locked tabs answer with a tip; the tab markers show new and upgradable weapons.
/// </summary>
public class WeaponUI : BaseUI
{
    public const int TipMainLocked = 1004;
    public const int TipTabLocked = 3022;

    public Image? m_WeaponViewport;
    public Node? m_WeaponContent;
    public WeaponUI_WeaponItemUI? m_WeaponItemUI;
    public Image? m_SubWeaponViewport;
    public Node? m_SubWeaponContent;
    public WeaponUI_SubWeaponItemUI? m_SubWeaponItemUI;
    public Image? m_PetViewport;
    public Node? m_PetContent;
    public WeaponUI_PetItemUI? m_PetItemUI;
    public Image? m_Viewport2;
    public Node? m_Tabs;
    public Button? m_WeaponTab;
    public Image? m_weapon_img_active;
    public Image? m_NewWp;
    public Image? m_TabWeaponUp;
    public Image? m_weapon_lock;
    public Text? m_weapon_txt;
    public Button? m_SubWeaponTab;
    public Image? m_subweapon_img_active;
    public Image? m_NewSubWp;
    public Image? m_TabSubWeaponUp;
    public Image? m_subweapon_lock;
    public Text? m_subweapon_txt;
    public Button? m_PetTab;
    public Image? m_pet_img_active;
    public Image? m_NewPet;
    public Image? m_TabPetUp;
    public Image? m_pet_lock;
    public Text? m_pet_txt;
    public Button? m_ShowMaxGunBtn;

    public WeaponNode? m_WeaponNode;
    public SubWeaponNode? m_SubWeaponNode;
    public PetNode? m_PetNode;
    /// <summary>
    /// Pass numbers at which the tabs open, indexed 0 main, 1 sub-weapon, 2 pet. Empty until
    /// InitOnceInfo fills it, and while empty each tab's requirement reads as 0.
    /// </summary>
    public int[] m_OpenLevels = [];

    /// <summary>
    /// The pools are built on first use from the template entries, through the properties at the
    /// end of the class.
    /// </summary>
    private ItemPool<WeaponUI_WeaponItemUI>? weaponPool;
    private ItemPool<WeaponUI_SubWeaponItemUI>? subPool;
    private ItemPool<WeaponUI_PetItemUI>? petPool;

    private Callback? fresh;
    private Callback? checkGuide;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        // Opens the main list first. If that tab is locked, this only shows the tip, and the
        // drawing below still runs.
        OnMainWeapon();
        var serial = PassSerial;
        Vis(m_weapon_lock, serial < OpenLevel(0));
        // The pass number or a true IsHave on the node unlocks this tab: with an open level of 5
        // and pass 3 it is locked, unless IsHave is true. A missing node counts as not having one.
        // OnSubWeapon tests the same condition, so change both together.
        Vis(m_subweapon_lock, serial < OpenLevel(1) && m_SubWeaponNode?.IsHave() != true);
        Vis(m_pet_lock, serial < OpenLevel(2) && m_PetNode?.IsHave() != true);
        // The captions are the opposite of the locks and read their visibility, so the locks must
        // be set first.
        Vis(m_weapon_txt, !Shown(m_weapon_lock));
        Vis(m_subweapon_txt, !Shown(m_subweapon_lock));
        Vis(m_pet_txt, !Shown(m_pet_lock));
        UIFresh();
        CheckNewbieButton();
        ChangeLanguage();
    }

    public override void InitOnceInfo()
    {
        base.InitOnceInfo();
        RegisterListeners();
        m_WeaponNode = Node.GetComponentInChildren<WeaponNode>(true);
        m_WeaponNode?.Init(this);
        m_SubWeaponNode = Node.GetComponentInChildren<SubWeaponNode>(true);
        m_SubWeaponNode?.Init(this);
        m_PetNode = Node.GetComponentInChildren<PetNode>(true);
        m_PetNode?.Init(this);
        // Text that is no whole number becomes 0, which keeps the positions of the others: "4",
        // "x", "9" gives 4, 0, 9. A short list is logged below but still used, with OpenLevel
        // filling the gaps.
        m_OpenLevels = Hub.ConfigTexts(GeneralConfigConstVal.WEAPON_OPEN_PASS)
            .Select(t => int.TryParse(t, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var v) ? v : 0).ToArray();
        if (m_OpenLevels.Length < 3) Log.Error("GeneralConfig.json row \"WeaponOpenPass\": needs three pass numbers (main, sub-weapon, pet tab), has " + I(m_OpenLevels.Length));
        InitNode();
    }

    /// <summary>The open level of a tab; a missing value keeps the tab open.</summary>
    private int OpenLevel(int tab) => tab < m_OpenLevels.Length ? m_OpenLevels[tab] : 0;

    /// <summary>
    /// Counts as 0 while Hub.Sys is missing, so a tab with a positive open level is then locked by
    /// pass.
    /// </summary>
    private static int PassSerial => Hub.Sys?.GetPassMgr().GetPassSerial() ?? 0;

    /// <summary>
    /// Stops the messages before the nodes are destroyed, so no refresh reaches a page that is
    /// being taken apart.
    /// </summary>
    public override void Release()
    {
        UnRegisterListeners();
        m_WeaponNode?.Destroy();
        m_SubWeaponNode?.Destroy();
        m_PetNode?.Destroy();
        base.Release();
    }

    public void RegisterListeners()
    {
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        // The delegates are created once and kept, so UnRegisterListeners removes the very ones
        // that were added.
        fresh ??= UIFresh;
        checkGuide ??= CheckNewbieButton;
        d.AddListener(MsgIds.UIFresh, fresh);
        d.AddListener(MsgIds.CheckGameGuide, checkGuide);
    }

    public void UnRegisterListeners()
    {
        var d = GameContext.Of(Host).Service<MsgDispatcher>();
        if (fresh != null) d.RemoveListener(MsgIds.UIFresh, fresh);
        if (checkGuide != null) d.RemoveListener(MsgIds.CheckGameGuide, checkGuide);
    }

    public void InitNode()
    {
        Click(m_WeaponTab, OnMainWeapon);
        Click(m_SubWeaponTab, OnSubWeapon);
        Click(m_PetTab, OnPet);
    }

    /// <summary>
    /// Has no early return for an already open tab, unlike the other two handlers, because Init
    /// calls it to rebuild the list each time the page opens.
    /// </summary>
    public void OnMainWeapon()
    {
        if (PassSerial < OpenLevel(0))
        {
            Hub.ShowTip(TipMainLocked);
            return;
        }
        SetAllNodeVisible(false);
        m_WeaponNode?.ShowItems();
        m_SubWeaponNode?.DisableItems();
        m_PetNode?.DisableItems();
        Highlight(m_weapon_img_active);
        UIFresh();
    }

    public void OnSubWeapon()
    {
        if (PassSerial < OpenLevel(1) && m_SubWeaponNode?.IsHave() != true)
        {
            Hub.ShowTip(TipTabLocked, I(OpenLevel(1)));
            return;
        }
        // Pressing the open tab again does nothing, so its list is not rebuilt.
        if (Shown(m_subweapon_img_active)) return;
        SetAllNodeVisible(false);
        m_WeaponNode?.DisableItems();
        m_SubWeaponNode?.ShowItems();
        m_PetNode?.DisableItems();
        Highlight(m_subweapon_img_active);
        UIFresh();
    }

    public void OnPet()
    {
        if (PassSerial < OpenLevel(2) && m_PetNode?.IsHave() != true)
        {
            Hub.ShowTip(TipTabLocked, I(OpenLevel(2)));
            return;
        }
        if (Shown(m_pet_img_active)) return;
        SetAllNodeVisible(false);
        m_WeaponNode?.DisableItems();
        m_SubWeaponNode?.DisableItems();
        m_PetNode?.ShowItems();
        Highlight(m_pet_img_active);
        UIFresh();
    }

    /// <summary>
    /// Turns on the given image and turns off the other two. It must run before UIFresh, which
    /// reads these images to decide on the new markers.
    /// </summary>
    private void Highlight(Image? active)
    {
        Vis(m_weapon_img_active, active == m_weapon_img_active);
        Vis(m_subweapon_img_active, active == m_subweapon_img_active);
        Vis(m_pet_img_active, active == m_pet_img_active);
    }

    /// <summary>
    /// Switches the main-weapon node only; the sub-weapon and pet lists go through their own
    /// ShowItems and DisableItems.
    /// </summary>
    public void SetAllNodeVisible(bool enable) => Vis(m_WeaponNode, enable);

    /// <summary>
    /// Leaves the markers as they are when there is no weapon manager.
    /// </summary>
    public void UIFresh()
    {
        if (Weapons is not { } w) return;
        var main = ItemTypeConstVal.BASE_MAIN_WEAPON;
        var sub = ItemTypeConstVal.SUB_WEAPON;
        var pet = ItemTypeConstVal.PET;
        // The new marker is held back on the open tab, where the entries carry their own marks.
        // The upgrade markers below show on the open tab too.
        Vis(m_NewWp, w.HaveNewWeapon(main) && !Shown(m_weapon_img_active));
        Vis(m_NewSubWp, w.HaveNewWeapon(sub) && !Shown(m_subweapon_img_active));
        Vis(m_NewPet, w.HaveNewWeapon(pet) && !Shown(m_pet_img_active));
        Vis(m_TabWeaponUp, w.CanUpdateWeapon(main));
        Vis(m_TabSubWeaponUp, w.CanUpdateWeapon(sub));
        Vis(m_TabPetUp, w.CanUpdateWeapon(pet));
    }

    /// <summary>
    /// Restarts the guide buttons found under the page, on opening and whenever the CheckGameGuide
    /// message arrives.
    /// </summary>
    public void CheckNewbieButton()
    {
        var buttons = new List<NewbieGuideButton>();
        Node.GetComponentsInChildren(false, buttons);
        foreach (var b in buttons) b.OnStart();
    }

    public Node? GetViewPoint2() => m_Viewport2?.Node;

    public Node? WeaponContent => m_WeaponContent;

    /// <summary>
    /// Null while the template is not bound. A null result is not kept, so a later read tries
    /// again.
    /// </summary>
    public ItemPool<WeaponUI_WeaponItemUI>? WeaponItemUI => weaponPool ??= m_WeaponItemUI is { } t ? new ItemPool<WeaponUI_WeaponItemUI>(t.Node, t) : null;

    public Button? ShowMaxGunBtn => m_ShowMaxGunBtn;

    public Node? Viewport2 => m_Viewport2?.Node;

    public Node? SubWeaponContent => m_SubWeaponContent;

    public ItemPool<WeaponUI_SubWeaponItemUI>? SubWeaponItemUI => subPool ??= m_SubWeaponItemUI is { } t ? new ItemPool<WeaponUI_SubWeaponItemUI>(t.Node, t) : null;

    public Node? PetContent => m_PetContent;

    public ItemPool<WeaponUI_PetItemUI>? PetItemUI => petPool ??= m_PetItemUI is { } t ? new ItemPool<WeaponUI_PetItemUI>(t.Node, t) : null;
}
