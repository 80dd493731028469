/*
 * Fills a list of owned sub-weapons and leads from each entry to the window that confirms its
 * raise. The screen prepares the list node, whose Bind hands a row to an entry; a detail click
 * travels back from the entry through the list node to the screen's details panel. Levels, raise
 * steps, costs and the trial state are read from WeaponMgr at refresh time, so an entry keeps
 * little besides its row. The message listener and the raised layer of the common panel are both
 * undone in Release.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// The second-weapon raise screen: every owned sub-weapon with its level, bonus, the two materials
/// of its one-time raise and the substitutes that make up for what is short; the raise is confirmed
/// in its own window. The free-trial button asks for a trial offer.
/// </summary>
public class WeaponSecRaiseUI : BaseUI
{
    public Button? m_CloseBtn;
    public Button? m_TrialBtn;
    public Text? m_TrialTxt;
    public Node? m_WpnDeatils;
    public Button? m_CloseTips;
    public Text? m_WpnDels;
    public Image? m_SkillIcon;
    public Node? m_Viewport2;
    public WeaponSecRaiseNode? m_WeaponNode;

    private Callback? fresh;

    private GameContext Context => GameContext.Of(Node.Host);

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (Context.Service<UiMgr>().GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel) is { } hub) hub.SetOrderLayer(30);
        UIFresh();
        ChangeLanguage();
    }

    /// <summary>
    /// The click handlers added through InitNode have no guard against repeats, so this must run
    /// once per screen; a second run would make one press act twice.
    /// </summary>
    public override void InitOnceInfo()
    {
        base.InitOnceInfo();
        RegisterListeners();
        m_WeaponNode = Node.GetComponentInChildren<WeaponSecRaiseNode>(true);
        m_WeaponNode?.Init(this);
        InitNode();
    }

    public void InitNode()
    {
        m_CloseBtn?.OnClick.AddListener(TouchClose);
        m_CloseTips?.OnClick.AddListener(DisableDetails);
        m_TrialBtn?.OnClick.AddListener(() => SystemMgr.Of(Context).GetWeaponMgr().OfferFreeSecondWpn());
        // Comes after m_WeaponNode.Init, because Bind passes the stored screen on to the entries.
        m_WeaponNode?.ShowItems();
        DisableDetails();
    }

    public void RegisterListeners()
    {
        // The delegate is kept in a field so that UnRegisterListeners removes the same one that
        // was added.
        fresh ??= UIFresh;
        Context.Service<MsgDispatcher>().AddListener(MsgIds.UIFresh, fresh);
    }

    public void UnRegisterListeners()
    {
        if (fresh != null) Context.Service<MsgDispatcher>().RemoveListener(MsgIds.UIFresh, fresh);
    }

    /// <summary>The trial line: the weapon on trial and its fights left, or nothing.</summary>
    public void UIFresh()
    {
        var weapons = SystemMgr.Of(Context).GetWeaponMgr();
        // Runs before the trial state is read, so a trial that has just ended is not shown as
        // running, and before the null check, so it happens even without a trial text.
        weapons.CheckFreeSecondWpnEnd();
        if (m_TrialTxt == null) return;
        // The line needs both a running trial and an item row for its weapon name; if either is
        // missing the text is emptied, which also clears an earlier trial line.
        m_TrialTxt.Value = weapons.IsTrialRunning && PlayerConfig.Datas(Context).GetItemDataByName(weapons.GetFreeSecondWpnName()) is { } row
            ? Hub.Tip(TipOnTrial, row.gamename ?? string.Empty, weapons.GetFreeSecondWpnFights().ToString(CultureInfo.InvariantCulture))
            : string.Empty;
    }

    /// <summary>"On trial: {0}, {1} fights left"</summary>
    public const int TipOnTrial = 9328;

    /// <summary>A weapon's skill text; nothing for a row that names none.</summary>
    public static string SkillText(int tipId) => tipId == 0 ? string.Empty : Hub.Tip(tipId);

    public void ShowDetails(ItemItem itemItem)
    {
        m_WpnDeatils?.SetActive(true);
        if (m_WpnDels != null) m_WpnDels.Value = SkillText(itemItem.skillDec1);
        if (m_SkillIcon != null) m_SkillIcon.SpritePath = itemItem.skillIcon;
    }

    public void DisableDetails() => m_WpnDeatils?.SetActive(false);

    public void SetAllNodeVisible(bool enable) => m_WeaponNode?.Node.SetActive(enable);

    public Node? GetViewPoint2() => m_Viewport2;

    public override void Release()
    {
        // Undoes the SetOrderLayer(30) made in Init; without it the common panel would keep the
        // raised layer after this screen is gone.
        if (Context.Service<UiMgr>().GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel) is { } hub) hub.ResetOrderLayer();
        UnRegisterListeners();
        m_WeaponNode?.Destroy();
        base.Release();
    }
}

/// <summary>The second-weapon raise list: owned sub-weapons in show order.</summary>
public class WeaponSecRaiseNode : RaiseListNode<WeaponSecRaiseUI_WeaponItemUI>
{
    public WeaponSecRaiseUI? m_SecWeaponRaiseUi;

    public void Init(WeaponSecRaiseUI weaponUi)
    {
        // Stored before StartList, so a row bound during the start already finds its screen.
        m_SecWeaponRaiseUi = weaponUi;
        StartList();
    }

    protected override int ItemType => ItemTypeConstVal.SUB_WEAPON;

    protected override void Bind(WeaponSecRaiseUI_WeaponItemUI entry, ItemItem row, int showOrder) => entry.Init(row, showOrder, this, m_SecWeaponRaiseUi);

    public void ShowDetails(ItemItem itemItem) => m_SecWeaponRaiseUi?.ShowDetails(itemItem);

    public Node? GetViewPoint2() => m_SecWeaponRaiseUi?.GetViewPoint2();
}

/// <summary>One sub-weapon of the raise list: both pictures, level, bonus, the materials and the substitutes.</summary>
public class WeaponSecRaiseUI_WeaponItemUI : Component, IRaiseEntry
{
    public const string CmColor = "#FDE47EFF";
    public const string RedColor = "#FF0000FF";

    public Node? m_Item;
    public Button? m_DetailBtn;
    public Text? m_Name;
    public Image? m_WeaponIcon;
    public Image? m_WeaponIconNext;
    public Node? m_Arraw;
    public Text? m_Param1Txt;
    public Button? m_UpBtn;
    public Text? m_CmNum2;
    public Text? m_CmNum3;
    public Node? m_Cost3;
    public Text? m_CmNum4;
    public Text? m_Level;
    public Node? m_RaiseIcon;

    public ItemItem? m_ItemConfig;
    public WeaponSecRaiseNode? m_Parent;
    public string m_CM_COLOR = CmColor;
    public string m_Red_COLOR = RedColor;

    private bool bound;

    private GameContext Context => GameContext.Of(Node.Host);

    public void InitNode()
    {
        // Init runs again when an entry is reused, so the handlers are added only the first time.
        if (bound) return;
        bound = true;
        m_UpBtn?.OnClick.AddListener(OnOpenUpWpnUI);
        m_DetailBtn?.OnClick.AddListener(ShowDetails);
    }

    public void Init(ItemItem itemConfig, int showOrder, WeaponSecRaiseNode parent, WeaponSecRaiseUI? weaponSecRaiseUI)
    {
        InitNode();
        Node.SetActive(true);
        m_Parent = parent;
        m_Item?.SetActive(true);
        m_ItemConfig = itemConfig;
        // The list's showOrder outweighs the row's own showorder: 2 and 35 give 20035. This holds
        // while showorder stays between 0 and 9999; beyond that, rows would spill into the next
        // group.
        Node.SiblingIndex = itemConfig.showorder + 10000 * showOrder;
        UIFresh(false);
    }

    /// <summary>
    /// Worked out from WeaponMgr at each read, so it follows a raise at once; an entry with no row
    /// counts as not raised.
    /// </summary>
    public bool Raised => m_ItemConfig is { } row && SystemMgr.Of(Context).GetWeaponMgr().GetSecondWeaponStep(row) >= 1;

    public void UIFresh(bool fromRaiseUpSucess)
    {
        if (m_ItemConfig is not { } row) return;
        // The raised picture is found by adding "_s" to the base picture's path, so both images
        // must exist under that naming.
        if (m_WeaponIconNext != null) m_WeaponIconNext.SpritePath = row.image_grow + "_s";
        if (m_WeaponIcon != null) m_WeaponIcon.SpritePath = row.image_grow;
        var raised = Raised;
        m_UpBtn?.Node.SetActive(!raised);
        m_Arraw?.SetActive(!raised);
        m_RaiseIcon?.SetActive(raised);
        if (m_Name != null) m_Name.Value = row.gamename ?? string.Empty;
        Deal4Level(row);
    }

    /// <summary>Owned over needed, the need raised to a whole number.</summary>
    public static string Amount(double have, float need) =>
        Math.Floor(have).ToString(CultureInfo.InvariantCulture) + "/" + Math.Ceiling(need).ToString(CultureInfo.InvariantCulture);

    public void Deal4Level(ItemItem itemConfig)
    {
        // Replaces the entry's row, so later reads of Raised and later clicks refer to the weapon
        // passed here.
        m_ItemConfig = itemConfig;
        var name = itemConfig.name ?? string.Empty;
        var weapons = SystemMgr.Of(Context).GetWeaponMgr();
        var datas = PlayerConfig.Datas(Context);
        var level = weapons.GetWeaponLevel(name);
        if (m_Level != null) m_Level.Value = "lv: " + weapons.GetWeaponShowLevel(name).ToString(CultureInfo.InvariantCulture);
        // The weapon's level picks the table row and its quality picks the column: level 12 with
        // quality 3 reads base_params_3 of row 12.
        var bonus = datas.GunSubDataConfig.Get(level)?.GetDoubleList("base_params_" + itemConfig.qualevel.ToString(CultureInfo.InvariantCulture));
        // Only the first number of the list is used, as a fraction: 0.25 shows as 25%. A missing
        // row or an empty list shows a dash.
        if (m_Param1Txt != null) m_Param1Txt.Value = bonus is { Length: > 0 } b ? (b[0] * 100).ToString(CultureInfo.InvariantCulture) + "%" : "-";
        var colours = PlayerConfig.Texts(datas, GeneralConfigConstVal.QUALITY_COLOR);
        // The quality is used as an index into the colour table; a value outside it leaves the
        // name's colour as it was.
        if (m_Name != null && itemConfig.qualevel >= 0 && itemConfig.qualevel < colours.Length) m_Name.Color = ColorUtil.GetColor(colours[itemConfig.qualevel]);
        // Without a cost the method ends here, and the material texts, their colours and the
        // substitute line stay untouched.
        if (weapons.GetSecondRaiseCost(itemConfig) is not { } cost) return;
        // Owned is rounded down and needed up, so the text never overstates what the player has:
        // 7.9 owned against 2.5 needed reads 7/3.
        if (m_CmNum2 != null) m_CmNum2.Value = Amount(cost.Have1, cost.Need1);
        if (m_CmNum3 != null) m_CmNum3.Value = Amount(cost.Have2, cost.Need2);
        // Each refresh sets every colour, so a reused entry never keeps an old red.
        var red = !cost.Covered;
        // A material turns red only if it is short and the substitutes cannot cover the gap. With
        // only the first short and not covered, the first amount and the substitute count are red
        // and the second keeps its normal colour.
        Paint(m_CmNum2, red && cost.Short1);
        Paint(m_CmNum3, red && cost.Short2);
        Paint(m_CmNum4, red);
        var shortAny = cost.Short1 || cost.Short2;
        // The substitute line shows whenever a material is short, even if the substitutes cover
        // it, so the player sees what else the raise will take.
        m_Cost3?.SetActive(shortAny);
        if (shortAny && m_CmNum4 != null) m_CmNum4.Value = cost.Substitutes.ToString(CultureInfo.InvariantCulture);
    }

    private void Paint(Text? text, bool red)
    {
        if (text != null) text.Color = ColorUtil.GetColor(red ? m_Red_COLOR : m_CM_COLOR);
    }

    /// <summary>
    /// Nothing to put back: unlike the main weapon entry, this one does not move its icon out to
    /// another parent.
    /// </summary>
    public void Recycle()
    {
    }

    public void ShowDetails()
    {
        if (m_ItemConfig != null) m_Parent?.ShowDetails(m_ItemConfig);
    }

    public ItemItem? GetItemConfig() => m_ItemConfig;

    public void OnOpenUpWpnUI()
    {
        if (m_ItemConfig == null) return;
        // Checked again at the press, because the button's visibility only reflects the last
        // refresh.
        if (Raised)
        {
            Hub.ShowTip(WeaponMgr.TipAlreadyRaised);
            return;
        }
        // The entry itself is the window's argument, which gives the window access to the weapon
        // row and to this entry's refresh.
        Context.Service<UiMgr>().OpenPanel(WindowConfig.ConfirmSecStepUpUI, this);
    }
}
