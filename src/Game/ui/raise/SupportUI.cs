using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>
/// The support screen: the carriers on its main tab and the special items on the second, each with
/// its level, two figures and the price of the next level, levelled up like a main weapon from the
/// main-weapon level table. It shows the player's gold and diamonds.
/// </summary>
public class SupportUI : BaseUI
{
    public const int TipTopLevel = 3046;
    public const int TipNoNextLevel = 1004;
    public const int TipShort = 1002;

    public Button? m_Exit;
    public Text? m_Gold;
    public Text? m_Diamond;
    public Button? m_MainTab;
    public Button? m_SubTab;
    public Image? m_MainOn;
    public Image? m_SubOn;
    public SupportUI_SupportItemUI? m_ItemUI;

    public List<SupportUI_SupportItemUI> m_ShowItemList = new();

    private ItemPool<SupportUI_SupportItemUI>? pool;
    private Callback<double>? gold;
    private Callback<double>? diamond;

    private GameContext Context => GameContext.Of(Node.Host);

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        InitNode();
        var dispatcher = Context.Find<MsgDispatcher>();
        gold ??= v => SetMoney(m_Gold, v);
        diamond ??= v => SetMoney(m_Diamond, v);
        dispatcher?.AddListener(MsgIds.GoldChanged, gold);
        dispatcher?.AddListener(MsgIds.DiamondChanged, diamond);
        m_MainTab?.OnClick.RemoveAllListeners();
        m_SubTab?.OnClick.RemoveAllListeners();
        m_MainTab?.OnClick.AddListener(OnMain);
        m_SubTab?.OnClick.AddListener(OnSub);
        // The exit is bound here: a window with no way out would trap the player.
        m_Exit?.OnClick.RemoveAllListeners();
        m_Exit?.OnClick.AddListener(TouchClose);
        ChangeLanguage();
    }

    private static void SetMoney(Text? text, double value)
    {
        if (text != null) text.Value = UiTools.FormateMoneyUP(value);
    }

    public void InitNode()
    {
        var factory = GameItemFactory.Of(Context);
        SetMoney(m_Gold, factory.GetItem(SpecialItemIdConstVal.GOLD));
        SetMoney(m_Diamond, factory.GetItem(SpecialItemIdConstVal.DIAMOND));
        m_MainOn?.Node.SetActive(true);
        m_SubOn?.Node.SetActive(false);
        ShowScrollItem(ItemTypeConstVal.CARRIER);
    }

    public override void Release()
    {
        var dispatcher = Context.Find<MsgDispatcher>();
        if (gold != null) dispatcher?.RemoveListener(MsgIds.GoldChanged, gold);
        if (diamond != null) dispatcher?.RemoveListener(MsgIds.DiamondChanged, diamond);
        base.Release();
    }

    public void OnMain() => Switch(m_MainOn, m_SubOn, ItemTypeConstVal.CARRIER);

    public void OnSub() => Switch(m_SubOn, m_MainOn, ItemTypeConstVal.SPECIAL);

    private void Switch(Image? on, Image? off, int type)
    {
        if (on == null || on.Node.ActiveSelf) return;
        on.Node.SetActive(true);
        off?.Node.SetActive(false);
        foreach (var item in m_ShowItemList) pool?.CacheInstance(item);
        m_ShowItemList.Clear();
        ShowScrollItem(type);
    }

    public void ShowScrollItem(int type)
    {
        if (m_ItemUI == null) return;
        pool ??= new ItemPool<SupportUI_SupportItemUI>(m_ItemUI.Node, m_ItemUI);
        m_ItemUI.Node.SetActive(false);
        if (!PlayerConfig.Datas(Context).ItemTypeMapData.TryGetValue(type, out var rows)) return;
        foreach (var row in rows)
        {
            var entry = pool.GetInstance();
            entry.Init(row);
            m_ShowItemList.Add(entry);
        }
    }
}

/// <summary>One support item: level, two figures, the price of the next level and the lock while closed.</summary>
public class SupportUI_SupportItemUI : BaseUI
{
    public Image? m_Icon;
    public Text? m_NameTxt;
    public Text? m_Level;
    public Text? m_Param1;
    public Text? m_Param2;
    public Button? m_UpBtn;
    public Image? m_CostIcon;
    public Text? m_Cost;
    public Node? m_Lock;
    public Text? m_LockTxt;

    public string? m_WeaponName;
    public int m_ConsumItemId;

    private bool bound;

    private GameContext Context => GameContext.Of(Node.Host);

    public void Init(ItemItem row)
    {
        if (!bound)
        {
            bound = true;
            m_UpBtn?.OnClick.AddListener(OnLevelUp);
        }
        if (m_Icon != null) m_Icon.SpritePath = row.image_grow;
        if (m_NameTxt != null) m_NameTxt.Value = row.gamename ?? string.Empty;
        Deal4Level(row);
        Node.SetActive(true);
        Node.SiblingIndex = row.showorder;
        var open = SystemMgr.Of(Context).GetWeaponMgr().GetWeaponOpenState(row);
        m_Lock?.SetActive(!open);
        if (!open && m_LockTxt != null) m_LockTxt.Value = FilterFactory.Of(Context).GetUnfinishTips(row.opencondition) ?? string.Empty;
    }

    /// <summary>Level, price and figures from the level table's columns named after the item.</summary>
    public void Deal4Level(ItemItem row)
    {
        var name = row.name ?? string.Empty;
        var datas = PlayerConfig.Datas(Context);
        var level = SystemMgr.Of(Context).GetWeaponMgr().GetWeaponLevel(name);
        var levels = SupportLevels.Of(datas, name);
        if (m_Level != null) m_Level.Value = "lv: " + level.ToString(CultureInfo.InvariantCulture);
        var price = levels.Price(level);
        m_UpBtn?.Node.SetActive(price is { Length: >= 2 });
        if (price is { Length: >= 2 } cost)
        {
            if (m_Cost != null) m_Cost.Value = cost[1].ToString(CultureInfo.InvariantCulture);
            if (m_CostIcon != null) m_CostIcon.SpritePath = SkillUI.ItemIcon((int)cost[0]);
            m_ConsumItemId = (int)cost[0];
        }
        var values = levels.Figures(level);
        var none = Hub.Tip(TipNone);
        if (m_Param1 != null) m_Param1.Value = values is { Length: > 0 } one ? one[0].ToString(CultureInfo.InvariantCulture) : none;
        if (m_Param2 != null) m_Param2.Value = values is { Length: > 1 } two ? two[1].ToString(CultureInfo.InvariantCulture) : none;
        m_WeaponName = name;
        var colours = PlayerConfig.Texts(datas, GeneralConfigConstVal.QUALITY_COLOR);
        if (m_NameTxt != null && row.qualevel >= 0 && row.qualevel < colours.Length) m_NameTxt.Color = ColorUtil.GetColor(colours[row.qualevel]);
    }

    /// <summary>"None": a figure the level table does not give.</summary>
    public const int TipNone = 9335;

    public string? GetWeaponName() => m_WeaponName;

    /// <summary>One level up, paid in one spend; the price comes back when the level-up is refused after it.</summary>
    public void OnLevelUp()
    {
        var datas = PlayerConfig.Datas(Context);
        if (m_WeaponName is not { } name || datas.GetItemDataByName(name) is not { } row) return;
        var weapons = SystemMgr.Of(Context).GetWeaponMgr();
        var level = weapons.GetWeaponLevel(name);
        var levels = SupportLevels.Of(datas, name);
        if (level >= levels.Count)
        {
            Hub.ShowTip(SupportUI.TipTopLevel);
            return;
        }
        if (levels.Figures(level + 1) is not { Length: > 0 } || levels.Price(level) is not { Length: >= 2 } price)
        {
            Hub.ShowTip(SupportUI.TipNoNextLevel);
            return;
        }
        var pay = new ItemDTO(m_ConsumItemId, (float)price[1], BehaviorTypeConstVal.OPT_SUPPORT_LEVEL_UP) { paramStr1 = name };
        if (!GameItemFactory.Of(Context).ReduceItem([pay]))
        {
            Hub.ShowTip(SupportUI.TipShort);
            return;
        }
        if (weapons.LevelUp(name))
        {
            PlayerSaves.Of(Context).Flush();
            Deal4Level(row);
            return;
        }
        GameItemFactory.Of(Context).AddItem(new ItemDTO(pay.itemId, pay.num, pay.type) { paramStr1 = name, paramStr2 = "MakeUp4Fail" });
    }
}

/// <summary>
/// Where a support item's levels are read: the main-weapon level table when it has the item's
/// columns, else the support items' own table (the main-weapon table carries main weapons only).
/// </summary>
public readonly struct SupportLevels
{
    private readonly GameDatas datas;
    private readonly string name;
    private readonly bool main;

    private SupportLevels(GameDatas datas, string name)
    {
        this.datas = datas;
        this.name = name;
        main = datas.GunDataConfig.items.Any(r => r.GetDoubleList(name) != null);
    }

    public static SupportLevels Of(GameDatas datas, string name) => new(datas, name);

    /// <summary>The top level: the row count of the table the item's columns are in.</summary>
    public int Count => main ? datas.GunDataConfig.items.Count : datas.SupportDataConfig.items.Count;

    /// <summary>The item's figures at a level; none past the table or where the table has no such column.</summary>
    public double[]? Figures(int level) => main ? datas.GunDataConfig.Get(level)?.GetDoubleList(name) : datas.SupportDataConfig.Get(level)?.GetDoubleList(name);

    /// <summary>The price (item id, count) of the level after this one.</summary>
    public double[]? Price(int level) => main ? datas.GunDataConfig.Get(level)?.GetDoubleList(name + "_cost") : datas.SupportDataConfig.Get(level)?.GetDoubleList(name + "_cost");
}
