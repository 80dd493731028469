/*
 * Runs the camp shop from its list to the finished purchase. MatExchangeNode fills the list with
 * pooled entries, one per shop row; a tap on an entry opens the confirm window with that entry as
 * its argument. Confirming calls ExchangeHeartImp on the same entry, which takes the price, gives
 * the item, raises the purchase count, saves, and opens the result window. Closing the result
 * window calls back to the entry through AfterSuccess. Purchase counts and the camp level live in
 * NpcMgr, and entries reread them in UIFresh whenever that message is broadcast.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Vossa.Data;
using Vossa.DataMgr;
using Vossa.UI.Camp;
using Vossa.UI.Entry;
using Vossa.UI.Framework;
using Vossa.UI.HubScreen;

namespace Vossa;

/// <summary>
/// The camp shop paid in red hearts, its own window opened by name (the raise screen's exchange tab
/// opens it): every CampShop row by its show order, sold out or locked ones shown as such.
/// </summary>
public class MatExchangeNode : BaseUI
{
    public const string Window = WindowConfig.MatExchangeUI;

    /// <summary>
    /// The entries on show, borrowed from the pool; ClearShowList hands them back before the list
    /// is filled again.
    /// </summary>
    public readonly List<WeaponRaiseUI_ExchangeMatItemUI> m_ShowItemList = new();
    public Button? m_CloseBtn;
    public WeaponRaiseUI_ExchangeMatItemUI? m_Template;
    public ItemPool<WeaponRaiseUI_ExchangeMatItemUI>? m_Pool;

    /// <summary>
    /// Kept so that the listener removed is the one that was added. It stays null until the first
    /// registration, so a release without one removes nothing.
    /// </summary>
    private Callback? fresh;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        // Built once and kept if Init runs again. Without a template there is no pool, and
        // ShowScrollItem then shows no rows.
        if (m_Template != null) m_Pool ??= new ItemPool<WeaponRaiseUI_ExchangeMatItemUI>(m_Template.Node, m_Template);
        m_CloseBtn?.OnClick.AddListener(TouchClose);
        RegisterListeners();
        LanguageTip.Refresh(Node);
        ShowItems();
    }

    public void RegisterListeners() => GameContext.Of(Host).Service<MsgDispatcher>().AddListener(MsgIds.UIFresh, fresh ??= UIFresh);

    public void UnRegisterListeners()
    {
        // Also run as the game shuts down, when the dispatcher may be gone already.
        if (fresh != null) GameContext.Of(Host).Find<MsgDispatcher>()?.RemoveListener(MsgIds.UIFresh, fresh);
    }

    public void ShowItems()
    {
        Node.SetActive(true);
        ClearShowList();
        ShowScrollItem();
    }

    public void DisableItems()
    {
        Node.SetActive(false);
        ClearShowList();
    }

    public void ClearShowList()
    {
        foreach (var item in m_ShowItemList)
        {
            item.Recycle();
            m_Pool?.CacheInstance(item);
        }
        m_ShowItemList.Clear();
    }

    /// <summary>
    /// Rebuilds the list from the configuration. Rows with equal show order keep their configured
    /// order, as OrderBy is stable. The entries are placed by their position in the list, at y 150,
    /// 60, -30 and so on, so gaps in the show order numbers leave no gaps on screen.
    /// </summary>
    public void ShowScrollItem()
    {
        ClearShowList();
        // The template is not a shop row, so it is hidden; the entries are switched on one by one
        // as they are filled.
        m_Template?.Node.SetActive(false);
        if (m_Pool == null) return;
        foreach (var row in Hub.Datas.CampShopConfig.items.OrderBy(r => r.showOrder))
        {
            var entry = m_Pool.GetInstance();
            entry.Node.SiblingIndex = row.showOrder;
            entry.Init(row, this);
            entry.Node.SetActive(true);
            m_ShowItemList.Add(entry);
        }
        // The shown order is the show order: lay the entries out in it.
        for (var i = 0; i < m_ShowItemList.Count; i++)
            if (RectTransform.Of(m_ShowItemList[i].Node) is { } rect) rect.AnchoredPosition = new System.Numerics.Vector2(0, 150 - i * 90);
    }

    public void FresAllItem() => UIFresh();

    /// <summary>
    /// Redraws the present entries in place; it neither adds nor reorders rows, which takes
    /// ShowItems.
    /// </summary>
    public void UIFresh()
    {
        foreach (var item in m_ShowItemList) item.UIFresh();
    }

    public override void Release()
    {
        UnRegisterListeners();
        base.Release();
    }
}

/// <summary>One camp shop row: what it gives, what it costs, sold out or locked.</summary>
public class WeaponRaiseUI_ExchangeMatItemUI : Component
{
    /// <summary>
    /// Ids of tip texts. LockedTip is formatted with the camp level the row needs.
    /// </summary>
    public const int LockedTip = 5109, SoldOutTip = 4255, ShortTip = 4262;

    public Button? m_MatItemBtn;
    public Node? m_UpNode;
    public Text? m_ExchangeCount;
    public Image? m_MatIcon;
    public Text? m_MatName;
    public Node? m_ExchangeNode;
    public Image? m_HeartIcon;
    public Text? m_HeartCount;
    public Image? m_SellOut;
    public Node? m_NoOpenNode;
    public Text? m_NoOpenText;
    public CampShopItem? m_CampShopItem;
    public MatExchangeNode? m_Parent;

    /// <summary>
    /// Entries come from a pool and get Init again for each row they show. This keeps the click
    /// listener single, so one tap does not act several times.
    /// </summary>
    private bool bound;

    public void InitNode()
    {
        if (bound) return;
        bound = true;
        m_MatItemBtn?.OnClick.AddListener(OnExChangeHeart);
    }

    public void Init(CampShopItem itemConfig, MatExchangeNode parent)
    {
        InitNode();
        // The row must be set before UIFresh, which returns at once without one.
        m_CampShopItem = itemConfig;
        Node.SetActive(true);
        m_Parent = parent;
        UIFresh();
    }

    public CampShopItem? GetCampItem() => m_CampShopItem;

    public void Recycle()
    {
    }

    /// <summary>
    /// Null while the game systems are absent. The helpers below then fall back to a coin factor of
    /// 1, no purchases made and camp level 1.
    /// </summary>
    private static NpcMgr? Npc => Hub.Sys?.GetNpcMgr();

    /// <summary>The amount a row gives: gold at the player's level factor.</summary>
    public static double Offered(CampShopItem row) =>
        row.propId == SpecialItemIdConstVal.GOLD ? row.propNum * (Npc?.CoinParams() ?? 1) : row.propNum;

    /// <summary>
    /// A limit of -1 means no limit. With a limit of 2 the row is open at 0 and 1 purchases and
    /// sold out at 2.
    /// </summary>
    public static bool Available(CampShopItem row) => row.limitButTimes == -1 || (Npc?.GetShopTimes(row.id) ?? 0) < row.limitButTimes;

    /// <summary>
    /// A row for camp level 3 is locked at levels 1 and 2 and opens at 3.
    /// </summary>
    public static bool Locked(CampShopItem row) => (Npc?.CalCampLevel() ?? 1) < row.campLevel;

    /// <summary>
    /// The first number of the price is the item id, the second the amount. A price that is missing
    /// or has fewer than two numbers reads as 0 red hearts.
    /// </summary>
    public static (int Item, double Amount) Price(CampShopItem row) =>
        row.price is { Length: > 1 } p ? ((int)p[0], p[1]) : (SpecialItemIdConstVal.RED_HEART, 0);

    /// <summary>
    /// Redraws the entry from its row, the player's items and the purchase count. It can also
    /// write: for an owned item never counted as bought, it stores a count of 1, so a row limited
    /// to one purchase shows as sold out.
    /// </summary>
    public void UIFresh()
    {
        if (m_CampShopItem is not { } row || Npc is not { } npc) return;
        var item = Hub.Datas.ItemData.Get(row.propId);
        // An owned item counts as bought at least once; a higher count is never lowered.
        if (item != null && Hub.Item(row.propId) > 0 && npc.GetShopTimes(row.id) < 1) npc.SetShopTimes(row.id, 1);
        EntryWidgets.SetPicture(m_MatIcon, item?.image_grow);
        EntryWidgets.SetText(m_ExchangeCount, "X " + UiTools.FormateMoneyUP(Offered(row)));
        var (priceItem, price) = Price(row);
        if (m_HeartCount != null)
        {
            m_HeartCount.Value = UiTools.FormateMoney(price);
            // The price turns red while the player holds less of the price item than it costs;
            // holding exactly the price is enough.
            m_HeartCount.Color = ColorUtil.GetColor(Hub.Item(priceItem) < price ? Hub.ConfigText("RedColor") ?? "#FF4040" : "#FDE47EFF");
        }
        EntryWidgets.SetPicture(m_HeartIcon, Hub.Datas.ItemData.Get(priceItem)?.image_grow);
        var available = Available(row);
        // The exchange part and the sold-out mark exclude each other. Both are set on every
        // refresh because a pooled entry may still carry the look of another row.
        m_ExchangeNode?.SetActive(available);
        m_SellOut?.Node.SetActive(!available);
        if (m_MatIcon != null) m_MatIcon.Color = ColorUtil.GetColor(available ? "#FFFFFF" : "#ABABABA0");
        EntryWidgets.SetText(m_MatName, item?.gamename ?? row.propName ?? "");
        m_ExchangeCount?.Node.SetActive(false);
        // Comes last because being locked overrides what was set above: the icon goes dark, and
        // both the price and the sold-out mark give way to the level needed.
        if (Locked(row))
        {
            if (m_MatIcon != null) m_MatIcon.Color = ColorUtil.GetColor("#000000A0");
            m_ExchangeNode?.SetActive(false);
            m_SellOut?.Node.SetActive(false);
            m_NoOpenNode?.SetActive(true);
            EntryWidgets.SetText(m_NoOpenText, TipTexts.Tip(LockedTip, row.campLevel.ToString(CultureInfo.InvariantCulture)));
        }
        else m_NoOpenNode?.SetActive(false);
    }

    /// <summary>
    /// Pays nothing itself: an open row only leads to the confirm window. The lock is tested first,
    /// so a row both locked and sold out tells the level it needs.
    /// </summary>
    public void OnExChangeHeart()
    {
        if (m_CampShopItem is not { } row) return;
        if (Locked(row)) Hub.ShowText(TipTexts.Tip(LockedTip, row.campLevel.ToString(CultureInfo.InvariantCulture)));
        else if (Available(row)) GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.ExchangeConfirmUI, this);
        else Hub.ShowTip(SoldOutTip);
    }

    /// <summary>
    /// Pays the price and gives the row's item, or nothing: a price that cannot be taken stops the
    /// exchange. The purchase is on the disk before the result window shows it.
    /// </summary>
    public bool ExchangeHeartImp()
    {
        if (m_CampShopItem is not { } row || Npc is not { } npc) return false;
        // Tested again here, since the count may have changed after the confirm window was opened.
        if (!Available(row))
        {
            Hub.ShowTip(SoldOutTip);
            return false;
        }
        var (priceItem, price) = Price(row);
        var factory = GameItemFactory.Of(GameContext.Of(Host));
        if (factory.GetItem(priceItem) < price)
        {
            Hub.ShowTip(ShortTip);
            return false;
        }
        // Nothing is given until the reduction has succeeded. The amount check above does not
        // replace this result, which alone decides whether the exchange goes on.
        if (!factory.ReduceItem(new ItemDTO(priceItem, price, BehaviorTypeConstVal.OPT_EXCHANGE_REDUCE_HEART) { paramStr1 = row.propId.ToString(CultureInfo.InvariantCulture) }))
        {
            Hub.ShowTip(ShortTip);
            return false;
        }
        var item = Hub.Datas.ItemData.Get(row.propId);
        // A weapon is also marked as new under its item name, and a base main weapon is unlocked
        // through the weapon manager as well.
        if (item != null && ItemTypeConstVal.isWeapon(item.showtype) && Hub.Sys is { } sys && item.name != null)
        {
            sys.GetWeaponMgr().SetWeaponOpenState(item.name, WeaponStateConstVal.NEW);
            if (item.showtype == ItemTypeConstVal.BASE_MAIN_WEAPON) sys.GetWeaponMgr().NotConditionUnlockMainWeapon(item);
        }
        factory.AddItem(new ItemDTO(row.propId, Offered(row), BehaviorTypeConstVal.OPT_EXCHANGE_ADD_ITEM));
        // Counted before the refresh below. If UIFresh ran first, it would find the item owned and
        // set the count to 1, and this line would then make it 2 for a single purchase.
        npc.SetShopTimes(row.id, npc.GetShopTimes(row.id) + 1);
        PlayerSaves.Current.Flush();
        m_Parent?.FresAllItem();
        GameContext.Of(Host).Service<UiMgr>().OpenPanel(WindowConfig.ExchangeSuccessUI, this);
        // Reaches the other listeners of the message as well; the shop window is one of them while
        // it is registered.
        Hub.Broadcast(MsgIds.UIFresh);
        return true;
    }

    /// <summary>After the result window closes: the camp firework goes off over the camp and scatters its hearts.</summary>
    public void AfterSuccess()
    {
        if (m_CampShopItem?.propId == CampNpcBehaviorMgr.CherryPropId) Hub.Sys?.GetCampNpcBehaviorMgr().BuyCherrySucess();
    }
}

/// <summary>Asks before an exchange: what it gives and what it costs, in red when the price is short.</summary>
public class ExchangeConfirmUI : BaseUI
{
    public Button? m_CloseBtn;
    public Text? m_DesTips;
    public Text? m_MatName;
    public Image? m_MatIcon;
    public Text? m_ExchangeCount;
    public Button? m_ConfirmBtn;
    public Text? m_HeartCount;
    public Image? m_HeartIcon;
    public WeaponRaiseUI_ExchangeMatItemUI? m_ItemUI;
    public CampShopItem? m_CampShopItem;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        // The argument is the shop entry rather than its row, because confirming runs the exchange
        // on that entry. With any other argument the window stays unfilled and the confirm button
        // does nothing.
        m_ItemUI = arg as WeaponRaiseUI_ExchangeMatItemUI;
        base.Init(name, info, arg);
        InitNode();
        LanguageTip.Refresh(Node);
    }

    public void InitNode()
    {
        m_CampShopItem = m_ItemUI?.GetCampItem();
        // The buttons are wired before the check for a row, so the window can be closed even when
        // there is nothing to show.
        m_CloseBtn?.OnClick.AddListener(TouchClose);
        m_ConfirmBtn?.OnClick.AddListener(OnConfirmExchange);
        if (m_CampShopItem is not { } row) return;
        var item = Hub.Datas.ItemData.Get(row.propId);
        // Amount and price come from the same Offered and Price that the exchange uses, so what is
        // shown here matches what is taken and given.
        EntryWidgets.SetText(m_ExchangeCount, "x" + UiTools.FormateMoneyUP(WeaponRaiseUI_ExchangeMatItemUI.Offered(row)));
        EntryWidgets.SetPicture(m_MatIcon, item?.image_grow);
        EntryWidgets.SetText(m_MatName, item?.gamename ?? row.propName ?? "");
        var (priceItem, price) = WeaponRaiseUI_ExchangeMatItemUI.Price(row);
        if (m_HeartCount != null)
        {
            m_HeartCount.Value = UiTools.FormateMoney(price);
            if (Hub.Item(priceItem) < price) m_HeartCount.Color = new Engine.Color(1f, 0f, 0f, 1f);
        }
        EntryWidgets.SetPicture(m_HeartIcon, Hub.Datas.ItemData.Get(priceItem)?.image_grow);
        EntryWidgets.SetText(m_DesTips, TipTexts.Tip(row.tips));
    }

    public void OnConfirmExchange()
    {
        // Closes only after a completed exchange. A refused one leaves the window open under the
        // tip that tells why.
        if (m_ItemUI?.ExchangeHeartImp() == true) TouchClose();
    }
}

/// <summary>What the exchange gave.</summary>
public class ExchangeSuccessUI : BaseUI
{
    public Image? m_bgBottom;
    public Node? m_EffectPos;
    public Image? m_MatIcon;
    public Text? m_MatName;
    public Button? m_CloseBtn;
    public WeaponRaiseUI_ExchangeMatItemUI? m_ItemUI;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        m_ItemUI = arg as WeaponRaiseUI_ExchangeMatItemUI;
        base.Init(name, info, arg);
        InitNode();
        LanguageTip.Refresh(Node);
    }

    public void InitNode()
    {
        // Wired before the early return, so a window without an entry or item can still be closed.
        // The call goes to the override below.
        m_CloseBtn?.OnClick.AddListener(TouchClose);
        if (m_ItemUI?.GetCampItem() is not { } row || Hub.Datas.ItemData.Get(row.propId) is not { } item) return;
        Logger.Log(item.image_grow ?? "");
        EntryWidgets.SetPicture(m_MatIcon, item.image_grow);
        EntryWidgets.SetText(m_MatName, TipTexts.Tip(item.sourceLanguage));
    }

    public void RegisterListeners()
    {
    }

    public void UnRegisterListeners()
    {
    }

    /// <summary>
    /// Lets the entry react to the purchase before the window goes; the close button comes through
    /// here too.
    /// </summary>
    public override void TouchClose()
    {
        m_ItemUI?.AfterSuccess();
        base.TouchClose();
    }

    public override void Release() => base.Release();
}
