using System.Runtime.CompilerServices;
using Engine;
using Vossa.DataMgr;
using Vossa.Framework.Lua;
using Vossa.PlayerData.Managers;

namespace Vossa.UI.Shop;

/// <summary>The shop's and the reward windows' components, nameable by content as soon as the game assembly loads.</summary>
public static class ShopBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<ShopUI>("Vossa.ShopUI");
        registry.Register<ShopUI_ShopItemUI>("Vossa.ShopUI_ShopItemUI");
        registry.Register<ShopUI_AdBoxBtn>("Vossa.ShopUI_AdBoxBtn");
        registry.Register<ShopUI_AdEnergyBtn>("Vossa.ShopUI_AdEnergyBtn");
        registry.Register<ShopUI_MDTBoxBtn>("Vossa.ShopUI_MDTBoxBtn");
        registry.Register<ShopUI_MDTEnergyBtn>("Vossa.ShopUI_MDTEnergyBtn");
        registry.Register<ShopUI_MdtBoxTenBtn>("Vossa.ShopUI_MdtBoxTenBtn");
        registry.Register<OpenBoxUI>("Vossa.OpenBoxUI");
        registry.Register<OpenTenMixBoxUI>("Vossa.OpenTenMixBoxUI");
        registry.Register<OpenTenMixBoxUI_card>("Vossa.OpenTenMixBoxUI_card");
        registry.Register<OpenTenMixBoxUI_Box>("Vossa.OpenTenMixBoxUI_Box");
        registry.Register<TenBoxEffect>("Vossa.TenBoxEffect");
        registry.Register<SevenDayUI>("Vossa.SevenDayUI");
        registry.Register<NextDayWeapon>("Vossa.NextDayWeapon");
        registry.Register<OfflineUI>("Vossa.OfflineUI");
        registry.Register<OldPlayer>("Vossa.OldPlayer");
        registry.Register<ThanksUI>("Vossa.ThanksUI");
        registry.Register<Foreshow>("Vossa.Foreshow");
        registry.Register<TimeGiftUI1>("Vossa.TimeGiftUI1");
        registry.Register<TimeGiftUI2>("Vossa.TimeGiftUI2");
        registry.Register<LoopLimitActivityUI>("Vossa.LoopLimitActivityUI");
        registry.Register<FirstPurchaseUI>("Vossa.FirstPurchaseUI");
        registry.Register<UIRotate>("UIRotate");
        registry.Register<UIInfiniteScroll>("UIInfiniteScroll");
        registry.Register<FightUi_Scroll>("FightUi_Scroll");
        registry.Register<BeginAni>("BeginAni");
        registry.Register<VisibleOrInvisible>("VisibleOrInvisible");
        registry.Register<splitEff>("splitEff");
        registry.Register<item_shenqi>("item_shenqi");
    }
}

/// <summary>
/// What the shop's script may do: read the shop table, fill and read the open shop page, open the
/// purchase confirmation, and buy the shop's boxes (each purchase paid all or nothing, then credited
/// and saved before its box opens).
/// </summary>
internal static class ShopScripts
{
    public const int NotEnoughTip = 3080;

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    private static GameContext Context => GameContext.Current;

    internal static void Register()
    {
        LuaExports.Static("Vossa.ShopUI", "RowCount", static call => call.Push((long)Rows(call.Int(1)).Count));
        LuaExports.Static("Vossa.ShopUI", "RowId", static call => call.Push(Rows(call.Int(1)) is var rows && call.Int(2) is var i && i >= 1 && i <= rows.Count ? rows[i - 1].id : null));
        LuaExports.Static("Vossa.ShopUI", "AddEntry", static call => call.Push(ShopUI.Open?.AddEntry(call.Str(1), call.Str(2)) == true));
        LuaExports.Static("Vossa.ShopUI", "ClearEntries", static _ =>
        {
            ShopUI.Open?.ClearEntries();
            return 0;
        });
        LuaExports.Static("Vossa.ShopUI", "SetText", static call => call.Push(ShopUI.Open?.SetText(call.Str(1), call.Str(2)) == true));
        LuaExports.Static("Vossa.ShopUI", "SetActive", static call => call.Push(ShopUI.Open?.SetActive(call.Str(1), call.Bool(2)) == true));
        LuaExports.Static("Vossa.ShopUI", "Confirm", static call => call.Push(ShopUI.Open?.Confirm(call.Str(1)) == true));
        LuaExports.Static("Vossa.Shop", "Owned", static call => call.Push(Hub.Item(call.Int(1))));
        LuaExports.Static("Vossa.Shop", "Config", static call => call.Push(Hub.ConfigText(call.Str(1))));
        LuaExports.Static("Vossa.Shop", "Tip", static call =>
        {
            Hub.ShowTip(call.Int(1));
            return 0;
        });
        LuaExports.Static("Vossa.Shop", "BuyBox", static _ => _.Push(BuyBox()));
        LuaExports.Static("Vossa.Shop", "BuyTenBox", static _ => _.Push(BuyTenBox()));
    }

    private static List<Data.ShopItem> Rows(int type) => Hub.Datas.ShopTypeMapData?.GetValueOrDefault(type) ?? [];

    /// <summary>One box for "BoxBuyOnce" MDT: paid, rolled, credited and saved, then opened on its reward.</summary>
    public static bool BuyBox()
    {
        var price = new ItemDTO(SpecialItemIdConstVal.MDT, PlayerConfig.Number(Hub.Datas, GeneralConfigConstVal.BOX_BUY_ONCE, 0), BehaviorTypeConstVal.OPT_MDT_EXCHANGE_BOX);
        if (BoxDraw.Buy(Context, Hub.Datas.m_ADBox, 1, price) is not [{ } box]) return false;
        foreach (var reward in box.Rewards)
        {
            // The box shows its first reward; any others fly to the hub beside it.
            if (reward != box.Rewards[0])
                Context.Service<MsgDispatcher>().Broadcast<int, double, System.Numerics.Vector3>(MsgIds.ShowRewardGetEffect, reward.itemId, reward.num, System.Numerics.Vector3.Zero);
        }
        var shown = box.Rewards.Count > 0 ? box.Rewards[0] : new ItemDTO(SpecialItemIdConstVal.GOLD, 0, BehaviorTypeConstVal.OPT_MDT_EXCHANGE_BOX);
        Context.Service<UiMgr>().OpenPanel(WindowConfig.OpenBoxUI, shown);
        Hub.Broadcast(MsgIds.UIFresh);
        return true;
    }

    /// <summary>The ten-box draw, opened only when its price is owned (the window itself takes it).</summary>
    public static bool BuyTenBox()
    {
        if (!GameItemFactory.Of(Context).CanReduce(OpenTenMixBoxUI.Price()))
        {
            Hub.ShowTip(NotEnoughTip, Hub.Datas.ItemData.Get(SpecialItemIdConstVal.MDT)?.gamename ?? "");
            return false;
        }
        Context.Service<UiMgr>().OpenPanel(WindowConfig.OpenTenMixBoxUI);
        return Context.Service<UiMgr>().CheckPanelExit(WindowConfig.OpenTenMixBoxUI) == true;
    }
}
