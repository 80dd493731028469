using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.Framework.Lua;
using Vossa.Messaging;
using Vossa.UI.Framework;

using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// The hub's shop page. Its behaviour is the script's (UI/ShopUI.lua): the window hands the script
/// its opening (and the section asked for), reports its buttons' clicks by path, and offers the
/// script its widgets, its list templates and the shop's services through the exports below.
/// </summary>
public class ShopUI : BaseUI
{
    public const string ScriptName = "ShopUI";

    // Scroll view.
    public Image? m_Viewport;
    public Node? m_Content;
    public Image? m_content;
    public Node? m_UI_shop_effect;
    // Weapon offer.
    public Button? m_PurchaseGun;
    public Text? m_GunPrice;
    public Image? m_ItemIcon1;
    public Image? m_ItemIcon2;
    public Text? m_ItemNum1;
    public Text? m_ItemNum2;
    // MDT by advert.
    public Button? m_Ad4Mdt;
    public Image? m_mdttBox;
    public Image? m_RBADIcon;
    public Image? m_newHas;
    public Text? m_num;
    public Node? m_MDTGetText;
    public Node? m_MDTTimes;
    public Text? m_mdtNum;
    public Text? m_leftChance;
    public Text? m_totalChance;
    public Image? m_m1, m_m2, m_m3, m_m4, m_m5;
    public Image? m_MdtCDbg;
    public Text? m_MdtCDText;
    // Sections and their list templates.
    public Node? m_Boxs;
    public Node? m_Energy;
    public Node? m_PurchaseMdt;
    public Node? m_gold;
    public ItemPool<ShopUI_AdBoxBtn> m_AdBoxBtnPool = new();
    public ItemPool<ShopUI_MDTBoxBtn> m_MDTBoxBtnPool = new();
    public ItemPool<ShopUI_MdtBoxTenBtn> m_MdtBoxTenBtnPool = new();
    public ItemPool<ShopUI_AdEnergyBtn> m_AdEnergyBtnPool = new();
    public ItemPool<ShopUI_MDTEnergyBtn> m_MDTEnergyBtnPool = new();
    public ItemPool<ShopUI_ShopMdtItemUI> m_ShopMdtItemUIPool = new();
    public ItemPool<ShopUI_ShopItemUI> m_ShopItemUIPool = new();

    public Image? Viewport => m_Viewport;
    public Node? Content => m_Content;
    public Image? content => m_content;
    public Node? UI_shop_effect => m_UI_shop_effect;
    public Button? PurchaseGun => m_PurchaseGun;
    public Text? GunPrice => m_GunPrice;
    public Image? ItemIcon1 => m_ItemIcon1;
    public Image? ItemIcon2 => m_ItemIcon2;
    public Text? ItemNum1 => m_ItemNum1;
    public Text? ItemNum2 => m_ItemNum2;
    public Button? Ad4Mdt => m_Ad4Mdt;
    public Image? mdttBox => m_mdttBox;
    public Image? RBADIcon => m_RBADIcon;
    public Image? newHas => m_newHas;
    public Text? num => m_num;
    public Node? MDTGetText => m_MDTGetText;
    public Node? MDTTimes => m_MDTTimes;
    public Text? mdtNum => m_mdtNum;
    public Text? leftChance => m_leftChance;
    public Text? totalChance => m_totalChance;
    public Image? m1 => m_m1;
    public Image? m2 => m_m2;
    public Image? m3 => m_m3;
    public Image? m4 => m_m4;
    public Image? m5 => m_m5;
    public Image? MdtCDbg => m_MdtCDbg;
    public Text? MdtCDText => m_MdtCDText;
    public Node? Boxs => m_Boxs;
    public Node? Energy => m_Energy;
    public Node? PurchaseMdt => m_PurchaseMdt;
    public Node? gold => m_gold;

    /// <summary>The opening argument: the section a hub counter asked for, or empty.</summary>
    public string m_Section = "";

    private readonly List<(string RowId, Component Entry)> entries = new();

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static ShopUI? Open => GameContext.Current.Service<UiMgr>().GetOpenPanelCompent<ShopUI>(WindowConfig.ShopPanel);

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_Section = arg as string ?? "";
        BindPools();
        ChangeLanguage();
        // The script fills the page on the next frame, once the window manager holds the window it asks for.
        var section = m_Section;
        Node.AddComponent<DelayCallBack>().SetAction(() => CallScript("OpenWindow(" + LuaLiteral.Quote(ScriptName) + ", " + LuaLiteral.Quote(section) + ")"), 0f, true);
    }

    public override void InitOnceInfo()
    {
        base.InitOnceInfo();
        // Every button of the page itself reports to the script; list entries report their own.
        var buttons = new List<Button>();
        Node.GetComponentsInChildren(true, buttons);
        foreach (var b in buttons)
        {
            var path = PathOf(b.Node);
            b.OnClick.AddListener(() => Click(path));
        }
    }

    private void BindPools()
    {
        Bind(m_AdBoxBtnPool, "AdBoxBtn");
        Bind(m_MDTBoxBtnPool, "MDTBoxBtn");
        Bind(m_MdtBoxTenBtnPool, "MdtBoxTenBtn");
        Bind(m_AdEnergyBtnPool, "AdEnergyBtn");
        Bind(m_MDTEnergyBtnPool, "MDTEnergyBtn");
        Bind(m_ShopMdtItemUIPool, "ShopMdtItemUI");
        Bind(m_ShopItemUIPool, "ShopItemUI");
    }

    // A list's template is the hidden entry named after its kind.
    private void Bind<T>(ItemPool<T> pool, string template) where T : Component
    {
        if (pool.gameObject != null) return;
        var node = FindByName(Node, template);
        if (node?.GetComponent<T>() is not { } item) return;
        node.SetActive(false);
        var fresh = new ItemPool<T>(node, item);
        pool.m_gameObject = fresh.m_gameObject;
        pool.m_item = fresh.m_item;
    }

    private static Node? FindByName(Node root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.Name == name) return child;
            if (FindByName(child, name) is { } found) return found;
        }
        return null;
    }

    private string PathOf(Node node)
    {
        var parts = new List<string>();
        for (var n = node; n != null && n != Node; n = n.Parent) parts.Insert(0, n.Name);
        return string.Join("/", parts);
    }

    private static void CallScript(string call) => XLuaEvents.Send.EVENT_LUA_DOSTRING("UIManager:GetInstance():" + call);

    private static void Click(string path) => CallScript("OnClick(" + LuaLiteral.Quote(ScriptName) + ", " + LuaLiteral.Quote(path) + ")");

    public override void Release()
    {
        CallScript("CloseWindow(" + LuaLiteral.Quote(ScriptName) + ")");
        base.Release();
    }

    /// <summary>Adds a shop-table row to a list as a shop entry; its buy button reports "&lt;list&gt;/&lt;row id&gt;".</summary>
    public bool AddEntry(string list, string rowId)
    {
        if (Hub.Datas.ShopConfig.Get(rowId) is not { } row) return false;
        Component entry;
        Button? buy;
        ShopUI_ShopMdtItemUI? e = list switch
        {
            "ShopItemUI" when m_ShopItemUIPool.gameObject != null => m_ShopItemUIPool.GetInstance(),
            "ShopMdtItemUI" when m_ShopMdtItemUIPool.gameObject != null => m_ShopMdtItemUIPool.GetInstance(),
            _ => null,
        };
        if (e == null) return false;
        ShopEntries.Fill(row, e.m_ItemIcon, e.m_CmIcon, e.m_Valuetxt, e.m_ConsumeIcon, e.m_ConsumeValue);
        (entry, buy) = (e, e.m_BuyBtn);
        entry.Node.SetActive(true);
        buy?.OnClick.RemoveAllListeners();
        buy?.OnClick.AddListener(() => Click(list + "/" + rowId));
        entries.Add((rowId, entry));
        return true;
    }

    /// <summary>Puts every entry the script added back into its list's pool.</summary>
    public void ClearEntries()
    {
        foreach (var (_, e) in entries)
        {
            if (e is ShopUI_ShopItemUI a) m_ShopItemUIPool.CacheInstance(a);
            else if (e is ShopUI_ShopMdtItemUI b) m_ShopMdtItemUIPool.CacheInstance(b);
        }
        entries.Clear();
    }

    public Component? Entry(string rowId) => entries.FirstOrDefault(e => e.RowId == rowId).Entry;

    public bool SetText(string path, string value)
    {
        if (Node.Find(path)?.GetComponent<Text>() is not { } text) return false;
        text.Value = value;
        return true;
    }

    public bool SetActive(string path, bool active)
    {
        if (Node.Find(path) is not { } node) return false;
        node.SetActive(active);
        return true;
    }

    /// <summary>Opens the purchase confirmation of an entry's row (its fly-in starts at the entry).</summary>
    public bool Confirm(string rowId)
    {
        if (Hub.Datas.ShopConfig.Get(rowId) is not { } row) return false;
        var from = Entry(rowId)?.Node;
        GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.ConfirmPanel, new ConfirmUI.Offer(rowId, row.goodsNum, Math.Max(1, row.effectNum), from));
        return true;
    }
}

/// <summary>Fills a shop entry's widgets from its shop row: goods, amount and price.</summary>
internal static class ShopEntries
{
    public static void Fill(ShopItem row, Image? itemIcon, Image? cmIcon, Text? value, Image? consumeIcon, Text? consumeValue)
    {
        EntryWidgets.SetPicture(itemIcon, row.itemIcon);
        EntryWidgets.SetPicture(cmIcon, string.Format(CultureInfo.InvariantCulture, CommonResourceConstVal.RESOURCE_PATH, row.goodsType));
        EntryWidgets.SetText(value, UiTools.FormateMoneyUP(row.goodsNum));
        if (row.consumeType == SpecialItemIdConstVal.REAL_MONEY)
        {
            consumeIcon?.Node.SetActive(false);
            EntryWidgets.SetText(consumeValue, "$ " + row.price.ToString(CultureInfo.InvariantCulture));
            return;
        }
        consumeIcon?.Node.SetActive(true);
        EntryWidgets.SetPicture(consumeIcon, string.Format(CultureInfo.InvariantCulture, CommonResourceConstVal.RESOURCE_PATH, row.consumeType));
        EntryWidgets.SetText(consumeValue, UiTools.FormateMoneyUP(row.price));
    }
}

/// <summary>One entry of the shop's gold list: the same widgets as an entry of the MDT list.</summary>
public class ShopUI_ShopItemUI : ShopUI_ShopMdtItemUI
{
}

/// <summary>An advert box entry.</summary>
public class ShopUI_AdBoxBtn : Component
{
    public Image? m_ItemIcon;
    public Text? m_Valuetxt;
    public Text? m_ConsumeValue;
    public Image? m_ConsumeIcon;
    public Image? m_EneHas;
    public Text? m_EneHasNum;
    public Image? m_bg_progress_bar;
    public Image? m_progress_bar1, m_progress_bar2, m_progress_bar3, m_progress_bar4, m_progress_bar5;
    public Node? m_AdTimes;
    public Text? m_leftChance;
    public Text? m_totalChance;
    public Image? m_CDbg;
    public Text? m_CDText;
}

/// <summary>An advert energy entry.</summary>
public class ShopUI_AdEnergyBtn : Component
{
    public Image? m_ItemIcon;
    public Text? m_Valuetxt;
    public Image? m_ConsumeIcon;
    public Text? m_ConsumeValue;
    public Button? m_BuyBtn;
    public Text? m_AdText;
    public Image? m_EneHas;
    public Text? m_EneHasNum;
    public Image? m_CDbg;
    public Text? m_CDText;
}

/// <summary>An MDT box entry.</summary>
public class ShopUI_MDTBoxBtn : Component
{
    public Image? m_ItemIcon;
    public Text? m_Valuetxt;
    public Image? m_ConsumeIcon;
    public Text? m_ConsumeValue;
}

/// <summary>An MDT energy entry.</summary>
public class ShopUI_MDTEnergyBtn : Component
{
    public Image? m_ItemIcon;
    public Text? m_Valuetxt;
    public Button? m_BuyBtn;
    public Image? m_ConsumeIcon;
    public Text? m_ConsumeValue;
}

/// <summary>A ten-box entry.</summary>
public class ShopUI_MdtBoxTenBtn : Component
{
    public Image? m_content;
    public Image? m_ItemIcon1;
    public Text? m_ItemNum1;
}
