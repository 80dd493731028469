using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// The weapon raise screen: the owned main weapons that can be raised to their super quality, each
/// with its level, power, the two materials and a raise button, and a tab to the material exchange
/// (the camp's own window, opened by its name when this build has it).
/// </summary>
public class WeaponRaiseUI : BaseUI
{
    /// <summary>The camp's material exchange window.</summary>
    public const string ExchangeWindow = WindowConfig.MatExchangeUI;

    /// <summary>"The exchange is not open yet."</summary>
    public const int TipNoExchange = 9312;

    public Button? m_CloseBtn;
    public Button? m_WeaponTab;
    public Button? m_MatExchangeTab;
    public Button? m_SecTab;
    public Node? m_weapon_img_active;
    public Node? m_matexchange_img_active;
    public Node? m_Viewport2;
    public WeaponRaiseNode? m_WeaponNode;

    private Callback? fresh;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        if (GameContext.Of(Node.Host).Find<UiMgr>()?.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel) is { } hub) hub.SetOrderLayer(30);
        OnMainWeapon();
        ChangeLanguage();
    }

    public override void InitOnceInfo()
    {
        base.InitOnceInfo();
        RegisterListeners();
        m_WeaponNode = Node.GetComponentInChildren<WeaponRaiseNode>(true);
        m_WeaponNode?.Init(this);
        InitNode();
    }

    public void InitNode()
    {
        m_CloseBtn?.OnClick.AddListener(TouchClose);
        m_WeaponTab?.OnClick.AddListener(OnMainWeapon);
        m_MatExchangeTab?.OnClick.AddListener(OnExChangeMat);
        m_SecTab?.OnClick.AddListener(() => GameContext.Of(Node.Host).Find<UiMgr>()?.OpenPanel(WindowConfig.WeaponSecRaiseUI));
    }

    public void RegisterListeners()
    {
        fresh ??= UIFresh;
        GameContext.Of(Node.Host).Find<MsgDispatcher>()?.AddListener(MsgIds.UIFresh, fresh);
    }

    public void UnRegisterListeners()
    {
        if (fresh != null) GameContext.Of(Node.Host).Find<MsgDispatcher>()?.RemoveListener(MsgIds.UIFresh, fresh);
    }

    public void UIFresh()
    {
    }

    public void OnMainWeapon()
    {
        if (m_weapon_img_active is { ActiveSelf: true }) return;
        SetAllNodeVisible(false);
        m_WeaponNode?.ShowItems();
        m_weapon_img_active?.SetActive(true);
        m_matexchange_img_active?.SetActive(false);
    }

    /// <summary>The exchange lives in the camp's window: it opens above this one, or the player hears it is not there yet.</summary>
    public void OnExChangeMat()
    {
        if (!WindowConfig.gWndInfo.ContainsKey(ExchangeWindow))
        {
            Hub.ShowTip(TipNoExchange);
            return;
        }
        GameContext.Of(Node.Host).Find<UiMgr>()?.OpenPanel(ExchangeWindow);
    }

    public void SetAllNodeVisible(bool enable) => m_WeaponNode?.Node.SetActive(enable);

    public Node? GetViewPoint2() => m_Viewport2;

    public override void Release()
    {
        if (GameContext.Of(Node.Host).Find<UiMgr>()?.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel) is { } hub) hub.ResetOrderLayer();
        UnRegisterListeners();
        m_WeaponNode?.Destroy();
        base.Release();
    }
}

/// <summary>The raise screen's weapon list: owned main weapons with a raise condition, in show order.</summary>
public class WeaponRaiseNode : RaiseListNode<WeaponRaiseUI_WeaponItemUI>
{
    public WeaponRaiseUI? m_WeaponRaiseUi;

    public void Init(WeaponRaiseUI weaponUi)
    {
        m_WeaponRaiseUi = weaponUi;
        StartList();
    }

    protected override int ItemType => ItemTypeConstVal.BASE_MAIN_WEAPON;

    // A weapon with no raise condition cannot be raised and is not listed.
    protected override bool Listed(ItemItem row) => row.supercondition is { Length: > 1 };

    protected override void Bind(WeaponRaiseUI_WeaponItemUI entry, ItemItem row, int showOrder) => entry.Init(row, showOrder, this);

    public Node? GetViewPoint2() => m_WeaponRaiseUi?.GetViewPoint2();
}

/// <summary>One weapon of the raise list: its picture, level, power, the two materials and the raise button.</summary>
public class WeaponRaiseUI_WeaponItemUI : Component, IRaiseEntry
{
    public const string CmColor = "#FDE47EFF";

    public Node? m_Item;
    public Text? m_Param1Txt;
    public Image? m_WeaponBg;
    public Image? m_WeaponIcon;
    public Text? m_Name;
    public Text? m_Level;
    public Button? m_UpBtn;
    public Image? m_CmIcon1;
    public Text? m_CmNum1;
    public Image? m_CmIcon2;
    public Text? m_CmNum2;
    public Node? m_RaiseIcon;

    public ItemItem? m_ItemConfig;
    public WeaponRaiseNode? m_Parent;
    public string? m_WeaponName;
    public string m_CM_COLOR = CmColor;

    /// <summary>The parent the icon had before it was lifted above the list's clipping; none while it sits in place.</summary>
    public Node? m_IconParentNode;

    /// <summary>The quality effect on the icon, replaced at every refresh.</summary>
    public Node? mEffect;

    private bool bound;

    private GameContext Context => GameContext.Of(Node.Host);

    public void InitNode()
    {
        if (bound) return;
        bound = true;
        m_UpBtn?.OnClick.AddListener(OnOpenSuperGunUI);
    }

    public void Init(ItemItem itemConfig, int showOrder, WeaponRaiseNode parent)
    {
        InitNode();
        Node.SetActive(true);
        m_Parent = parent;
        m_Item?.SetActive(true);
        m_ItemConfig = itemConfig;
        Node.SiblingIndex = itemConfig.showorder + 10000 * showOrder;
        var datas = PlayerConfig.Datas(Context);
        // A weapon held back until a pass keeps its slot empty.
        if (datas.GeneralConfigData.Get(GeneralConfigConstVal.ASK_WEAPON_OPEN_PASS)?.contents is { Length: >= 2 } held
            && int.TryParse(held[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var heldId) && heldId == itemConfig.id
            && int.TryParse(held[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var serial)
            && SystemMgr.Of(Context).GetPassMgr().GetPassSerial() <= serial)
        {
            m_Item?.SetActive(false);
            return;
        }
        UIFresh(false);
    }

    public bool Raised => m_ItemConfig is { } row && SystemMgr.Of(Context).GetWeaponMgr().IsQualityRaised(row);

    public void UIFresh(bool fromRaiseUpSucess)
    {
        if (m_ItemConfig is not { } row) return;
        var raised = Raised;
        if (m_WeaponIcon != null)
        {
            m_WeaponIcon.SpritePath = raised ? row.image_grow + "_s" : row.image_grow;
            m_WeaponIcon.Color = ColorUtil.GetColor(ColorUtil.m_DeaultColor);
        }
        m_UpBtn?.Node.SetActive(!raised);
        m_RaiseIcon?.SetActive(raised);
        if (m_Name != null) m_Name.Value = row.gamename ?? string.Empty;
        Material(row, 1, m_CmIcon1, m_CmNum1);
        Material(row, 3, m_CmIcon2, m_CmNum2);
        Deal4Level(row);
    }

    private void Material(ItemItem row, int at, Image? icon, Text? amount)
    {
        if (row.supercondition is not { } s || s.Length <= at + 1) return;
        var id = (int)s[at];
        var need = s[at + 1];
        if (amount != null)
        {
            amount.Value = need.ToString(CultureInfo.InvariantCulture);
            amount.Color = ColorUtil.GetTextColor(GameItemFactory.Of(Context).GetItem(id) < need, m_CM_COLOR);
        }
        if (icon != null) icon.SpritePath = SkillUI.ItemIcon(id);
    }

    /// <summary>Level, power and the quality's colour and background.</summary>
    public void Deal4Level(ItemItem itemConfig)
    {
        m_ItemConfig = itemConfig;
        var name = itemConfig.name ?? string.Empty;
        var weapons = SystemMgr.Of(Context).GetWeaponMgr();
        if (m_Level != null) m_Level.Value = "lv: " + weapons.GetWeaponShowLevel(name).ToString(CultureInfo.InvariantCulture);
        if (m_Param1Txt != null) m_Param1Txt.Value = UiTools.FormateMoney(weapons.GetRaisePower(itemConfig, Raised));
        m_WeaponName = name;
        var colours = PlayerConfig.Texts(PlayerConfig.Datas(Context), GeneralConfigConstVal.QUALITY_COLOR);
        if (m_Name != null && itemConfig.qualevel >= 0 && itemConfig.qualevel < colours.Length) m_Name.Color = ColorUtil.GetColor(colours[itemConfig.qualevel]);
        if (m_WeaponBg != null) m_WeaponBg.SpritePath = "UI/Icon/Weapon/propl" + itemConfig.qualevel.ToString(CultureInfo.InvariantCulture);
        if (itemConfig.qualevel < 1 || m_WeaponIcon == null) return;
        var fx = Vossa.UI.WeaponTab.WeaponWidgets.Effect(EffectConstVal.QUALITY, Node, itemConfig.qualevel);
        if (mEffect != null) EngineObject.Destroy(mEffect);
        mEffect = fx;
        fx?.SetParent(m_WeaponIcon.Node, true);
        // The icon and its effect are drawn above the list's clipping, following the entry as it scrolls.
        if (m_IconParentNode == null && m_Parent?.GetViewPoint2() is { } lift)
        {
            m_IconParentNode = m_WeaponIcon.Node.Parent;
            m_WeaponIcon.Node.GetComponent<WeaponUI_Item_Follow>()?.SetFollowNode(m_IconParentNode);
            m_WeaponIcon.Node.SetParent(lift, true);
        }
    }

    /// <summary>Puts a lifted icon back in its entry before the entry goes back to the pool; its effect stays on it.</summary>
    public void Recycle()
    {
        if (m_IconParentNode == null || m_WeaponIcon == null) return;
        m_WeaponIcon.Node.GetComponent<WeaponUI_Item_Follow>()?.SetFollowNode(null);
        m_WeaponIcon.Node.SetParent(m_IconParentNode, true);
        m_WeaponIcon.Node.SetActive(true);
        m_IconParentNode = null;
    }

    /// <summary>Whether the icon's own spot lies wholly inside the list; an entry past the list's edge is clipped, and so its lifted icon is hidden.</summary>
    public bool IconSpotInList =>
        m_IconParentNode?.GetComponent<RectTransform>() is not { } spot || m_Parent?.Node.GetComponent<RectTransform>() is not { } list
        || (list.WorldBounds.Contains(spot.WorldBounds.Min) && list.WorldBounds.Contains(spot.WorldBounds.Max));

    protected override void LateUpdate()
    {
        if (m_IconParentNode == null || m_WeaponIcon == null) return;
        var shown = IconSpotInList;
        if (m_WeaponIcon.Node.ActiveSelf != shown) m_WeaponIcon.Node.SetActive(shown);
    }

    public ItemItem? GetItemConfig() => m_ItemConfig;

    public string? GetWeaponName() => m_WeaponName;

    public void OnOpenSuperGunUI()
    {
        if (m_ItemConfig == null) return;
        if (Raised)
        {
            Hub.ShowTip(WeaponMgr.TipAlreadyRaised);
            return;
        }
        Context.Find<UiMgr>()?.OpenPanel(WindowConfig.SuperGunUI, this);
    }
}
