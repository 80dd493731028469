/*
 * Presses the buttons of the camp-fight offer and the shop confirmation in a booted game and
 * checks windows, player data and outgoing events. Each test begins with Boot(), which runs until
 * the tables and managers it waits for are there, and then opens a panel through the UiMgr and
 * fetches its component. Ui and Sys read through Global.gApp, so they are of use only after
 * Boot(). Tips and reward flights are seen through message listeners, which have to be added
 * before the press they are to observe.
 */
using System.Numerics;
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Entry;

/// <summary>The camp-defence offer and the shop's purchase confirmation on the shipped content.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class CampAndShopConfirmTests : FrameworkTest
{
    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static SystemMgr Sys => Global.gApp.gSystemMgr!;

    private static BootedGame Boot()
    {
        var game = new BootedGame("EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE");
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.ShopConfig.Get("shop_03") != null && Global.gApp.gSystemMgr != null);
        return game;
    }

    /// <summary>
    /// Returns the live list that the listener fills, so it is called before the action and read
    /// after it; ids stand in the order they were shown.
    /// </summary>
    private static List<int> Tips()
    {
        var shown = new List<int>();
        Global.gApp.gMsgDispatcher!.AddListener<int>(MsgIds.ShowGameTipsByID, shown.Add);
        return shown;
    }

    [Theory]
    [InlineData("close")]
    [InlineData("give up")]
    public void Giving_the_camp_fight_up_plans_the_next_offer_and_damages_the_camp(string how)
    {
        using var game = Boot();
        var camp = Sys.GetCampNpcBehaviorMgr();
        Ui.OpenPanel(WindowConfig.ConfirmCampFightUI);
        var window = Ui.GetOpenPanelCompent<ConfirmCampFightUI>(WindowConfig.ConfirmCampFightUI)!;
        // Camp time may move on during the press, so the next offer is checked against a range:
        // this reading plus 1800 up to a later reading plus 1800.
        var clock = camp.GetCampCurTime();

        (how == "close" ? window.m_CloseBtn : window.m_GiveUpBtn)!.Press();

        Assert.False(Ui.CheckPanelExit(WindowConfig.ConfirmCampFightUI));
        // 0 is the damaged state. The test without a level finds 1 here, because there the offer
        // is still unanswered.
        Assert.Equal(0, camp.GetCampBuildActiveSelf());
        // The shipped "CampProtectPassTime" is 1: the next offer half an hour of camp time later.
        Assert.InRange(camp.GetData()!.CampFightTime, clock + 1800, camp.GetCampCurTime() + 1800);
        Assert.Equal(0, game.Events.Count("EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE"));
    }

    [Fact]
    public void A_camp_fight_without_its_level_stays_offered_and_takes_no_one_anywhere()
    {
        using var game = Boot();
        // The shipped tables hold both defence levels: a table without them.
        Global.gApp.gGameData!.PassData = Game.Tests.Data.DataFixtures.Table<Vossa.Data.Pass>("{\"_Id\": 100101, \"_LevelID\": 100101}");
        Ui.OpenPanel(WindowConfig.ConfirmCampFightUI);
        var window = Ui.GetOpenPanelCompent<ConfirmCampFightUI>(WindowConfig.ConfirmCampFightUI)!;
        Assert.Equal(ConfirmCampFightUI.FirstDefencePass, ConfirmCampFightUI.DefencePass());  // cooking not open yet

        window.m_ConfirmBtn!.Press();

        // With no row for the level, confirming must stop before the window closes or the scene
        // event goes out, so the offer can still be answered.
        Assert.True(Ui.CheckPanelExit(WindowConfig.ConfirmCampFightUI));
        Assert.Equal(0, game.Events.Count("EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE"));
        Assert.Equal(1, Sys.GetCampNpcBehaviorMgr().GetCampBuildActiveSelf());
    }

    [Fact]
    public void The_camp_fight_starts_the_shipped_defence_level()
    {
        using var game = Boot();
        Ui.OpenPanel(WindowConfig.ConfirmCampFightUI);
        Ui.GetOpenPanelCompent<ConfirmCampFightUI>(WindowConfig.ConfirmCampFightUI)!.m_ConfirmBtn!.Press();
        Assert.False(Ui.CheckPanelExit(WindowConfig.ConfirmCampFightUI));
        Assert.Equal(1, game.Events.Count("EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE"));
    }

    /// <summary>
    /// The offer carries two amounts: amount is what gets granted, and the fixed 7 is the count
    /// shown by the fly-in. As they differ, a test can tell which one ends up where.
    /// </summary>
    private static ConfirmUI OpenShop(string row, double amount, Node? from)
    {
        Ui.OpenPanel(WindowConfig.ConfirmPanel, new ConfirmUI.Offer(row, amount, 7, from));
        return Ui.GetOpenPanelCompent<ConfirmUI>(WindowConfig.ConfirmPanel)!;
    }

    /// <summary>
    /// The price is 50. 80 leaves 30, exactly 50 still buys and leaves 0, and 49 is one short, so
    /// nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(80, true)]
    [InlineData(50, true)]
    [InlineData(49, false)]
    public void A_purchase_takes_the_price_and_flies_the_goods_in_from_the_shop_item_before_granting_them(double diamonds, bool bought)
    {
        using var game = Boot();
        var tips = Tips();
        var attr = Sys.GetBaseAttrMgr();
        attr.SetDiamond(diamonds);
        var gold = attr.GetGold();
        var from = new Node("shop item", game.Host) { Position = new Vector3(3, 4, 0) };
        var flights = new List<(int Item, double Count, Vector3 At, double GoldThen)>();
        // Notes the gold held when the fly-in message arrives. Finding the starting gold there
        // shows that the message goes out before the grant.
        Global.gApp.gMsgDispatcher!.AddListener<int, double, Vector3>(MsgIds.ShowRewardGetEffect, (item, count, at) => flights.Add((item, count, at, attr.GetGold())));

        var window = OpenShop("shop_03", 5000, from);
        Assert.Equal("50", window.m_PriceTxt!.Value);
        Assert.True(window.m_PriceIcon!.Node.ActiveSelf);
        window.m_BuyBtn!.Press();

        // The window closes whether or not the diamonds were enough.
        Assert.False(Ui.CheckPanelExit(WindowConfig.ConfirmPanel));
        Assert.Equal(bought ? diamonds - 50 : diamonds, attr.GetDiamond());
        Assert.Equal(bought ? gold + 5000 : gold, attr.GetGold());
        Assert.Equal(bought ? [(SpecialItemIdConstVal.GOLD, 7.0, new Vector3(3, 4, 0), gold)] : [], flights);
        Assert.Equal(bought ? [] : [ConfirmUI.PayFailedTip], tips);
        // What was bought is on the disk before its fly-in lands.
        if (bought) Assert.Null(((IQueuedWrite)attr).QueuedSince);
    }

    [Fact]
    public void A_real_money_row_shows_its_price_in_dollars_and_is_not_sold()
    {
        using var game = Boot();
        var tips = Tips();
        var diamonds = Sys.GetBaseAttrMgr().GetDiamond();
        var window = OpenShop("shop_01", 60, null);
        Assert.Equal("$ 0.99", window.m_PriceTxt!.Value);
        Assert.False(window.m_PriceIcon!.Node.ActiveSelf);

        window.m_BuyBtn!.Press();

        // A row sold for real money only shows this tip and leaves the window open, unlike a
        // diamond row, whose window closes even when the purchase is refused.
        Assert.Equal([ConfirmUI.RealMoneyTip], tips);
        Assert.True(Ui.CheckPanelExit(WindowConfig.ConfirmPanel));
        Assert.Equal(diamonds, Sys.GetBaseAttrMgr().GetDiamond());
    }
}
