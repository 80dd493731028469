using Engine;
using Vossa;
using Vossa.DataMgr;
using static Game.Tests.ShopScreens.ShopBed;

namespace Game.Tests.ShopScreens;

/// <summary>The box draws: seeded rolls from the box-drop tables, the ten-box price taken before anything is rolled, and the single box.</summary>
[Collection(ProcessWide.Name)]
public sealed class BoxTests
{
    private const int Type = 77;

    // A box type of our own: the first drop's rates pick the tier, each drop rolls its amount in it.
    private static void Table(params (int Id, int[] Prop)[] drops)
    {
        Datas.BoxDropTypeMap[Type] = drops.Select(d => d.Id).ToList();
        foreach (var (id, prop) in drops) Datas.BoxDropRandomMap[id] = prop.ToList();
    }

    [Fact]
    public void A_box_rolls_one_tier_for_all_its_drops_gold_times_the_level_coin_and_no_reward_for_a_zero_count()
    {
        using var game = Start();
        // The first drop row's rates: one tier only, so every roll lands in it.
        var first = Datas.BoxDropTypeMap[Datas.m_MDTBox][0];
        Table((first, [SpecialItemIdConstVal.GOLD, 3, 3, 9, 9, 9, 9]), (first + 1, [7002, 0, 0, 5, 5, 5, 5]), (first + 2, [7010, 2, 4, 1, 1, 1, 1]));
        Datas.DropData.Get(first)!.rate![0] = 1;
        Datas.DropData.Get(first)!.rate![1] = 0;
        Datas.DropData.Get(first)!.rate![2] = 0;
        var coin = Datas.GoldParamsConfig.Get(Sys.GetBaseAttrMgr().GetLevel())!.coinParams;

        var boxes = BoxDraw.Roll(Datas, Type, 10, Sys.GetBaseAttrMgr().GetLevel(), new RandomService(3));

        Assert.Equal(10, boxes.Count);
        Assert.All(boxes, b => Assert.Equal(3 * coin, b.Rewards[0].num));
        // The diamond's count is 0 in the tier: no reward for it at all.
        Assert.All(boxes, b => Assert.DoesNotContain(b.Rewards, r => r.itemId == 7002));
        Assert.All(boxes, b => Assert.InRange(b.Rewards[1].num, 2, 4));
        Assert.All(boxes, b => Assert.Equal(3, b.EffectIndex));
        // The same seed rolls the same boxes.
        var again = BoxDraw.Roll(Datas, Type, 10, Sys.GetBaseAttrMgr().GetLevel(), new RandomService(3));
        Assert.Equal(boxes.SelectMany(b => b.Rewards.Select(r => r.num)), again.SelectMany(b => b.Rewards.Select(r => r.num)));
    }

    [Theory]
    [InlineData(false, new[] { 7001, 1, 2, 3, 4, 5, 6 }, null)]
    [InlineData(false, new[] { 7001, 1, 2 }, BoxDraw.ConfigError)]
    [InlineData(true, new[] { 7001, 1, 2, 3, 4, 5, 6 }, BoxDraw.NoConfig)]
    public void A_box_table_that_cannot_be_rolled_is_refused_by_name(bool noDrops, int[] prop, string? problem)
    {
        using var game = Start();
        var first = Datas.BoxDropTypeMap[Datas.m_MDTBox][0];
        Table((first, prop));
        if (noDrops) Datas.BoxDropTypeMap[Type] = [];
        Assert.Equal(problem, BoxDraw.Check(Datas, Type));
    }

    [Fact]
    public void The_ten_box_takes_its_price_before_rolling_and_a_failed_take_opens_and_credits_nothing()
    {
        using var game = Start();
        SetMdt(279);
        var gold = Sys.GetBaseAttrMgr().GetGold();
        var tips = Listen<int, string>(MsgIds.ShowGameTipsByIDAndParam);
        var before = PlayerEnv.Current.Random.NextUInt();
        PlayerEnv.Current.Random = new RandomService(11);

        Windows.OpenPanel(WindowConfig.OpenTenMixBoxUI);
        game.RunUntil(() => !Windows.CheckPanelExit(WindowConfig.OpenTenMixBoxUI), 10);

        Assert.False(Windows.CheckPanelExit(WindowConfig.OpenTenMixBoxUI));
        Assert.Equal(279, Sys.GetBaseAttrMgr().GetMDT());
        Assert.Equal(gold, Sys.GetBaseAttrMgr().GetGold());
        Assert.NotEmpty(tips);
        // Nothing was rolled: the random source is where it was.
        Assert.Equal(before, PlayerEnv.Current.Random.NextUInt());
    }

    private static List<(T1, T2)> Listen<T1, T2>(int id)
    {
        var seen = new List<(T1, T2)>();
        Global.gApp.gMsgDispatcher!.AddListener<T1, T2>(id, (a, b) => seen.Add((a, b)));
        return seen;
    }

    [Fact]
    public void The_ten_box_pays_credits_ten_boxes_saves_and_merges_one_card_per_item_highest_id_first()
    {
        using var game = Start();
        SetMdt(300);
        var gold = Sys.GetBaseAttrMgr().GetGold();

        var window = Open<OpenTenMixBoxUI>(WindowConfig.OpenTenMixBoxUI);

        Assert.True(window.m_Paid);
        Assert.Equal(20, Sys.GetBaseAttrMgr().GetMDT());
        Assert.Equal(10, window.m_ItemDTOs.Count);
        var goldWon = window.m_ItemDTOs.SelectMany(b => b).Where(r => r.itemId == SpecialItemIdConstVal.GOLD).Sum(r => r.num);
        Assert.True(goldWon > 0);
        Assert.Equal(gold + goldWon, Sys.GetBaseAttrMgr().GetGold());
        Assert.Null(((IQueuedWrite)Sys.GetBaseAttrMgr()).QueuedSince);
        Assert.Equal(window.m_Cards.Select(c => c.ItemId).Distinct().Count(), window.m_Cards.Count);
        Assert.Equal(window.m_Cards.Select(c => c.ItemId).OrderDescending(), window.m_Cards.Select(c => c.ItemId));
        Assert.Equal(goldWon, window.m_Cards.Single(c => c.ItemId == SpecialItemIdConstVal.GOLD).CurCount);
        // The chips lie outside the quality map: they show the first effect.
        Assert.Equal(0, BoxDraw.EffectIndex(4001));

        // The reveal ends with every card's face shown and the screen's mask gone; the window stays until touched.
        game.RunUntil(() => window.m_TouchMask?.Node.ActiveSelf == false, 600);
        Assert.All(window.m_Cards, c => Assert.True(c.View!.m_Face!.Node.ActiveSelf));
        Assert.Equal(10, window.m_OpenTenMixBoxUI_Boxs.Count);
    }

    [Fact]
    public void A_box_shows_only_what_was_credited()
    {
        using var game = Start();
        var flown = new List<int>();
        Global.gApp.gMsgDispatcher!.AddListener<int, double, System.Numerics.Vector3>(MsgIds.ShowRewardGetEffect, (id, _, _) => flown.Add(id));
        // A quest box whose quest cannot be claimed: it opens empty.
        var box = Open<OpenBoxUI>(WindowConfig.OpenBoxUI, new ItemDTO(7002, 20, 0) { param3 = 999999 });
        game.RunUntil(() => !Windows.CheckPanelExit(WindowConfig.OpenBoxUI), 600);
        Assert.False(box.m_Credited);
        Assert.Empty(flown);

        // The shop's box: paid, rolled and credited before it opens on its reward.
        SetMdt(30);
        var gold = Sys.GetBaseAttrMgr().GetGold();
        Assert.True(Vossa.UI.Shop.ShopScripts.BuyBox());
        var shop = Windows.GetOpenPanelCompent<OpenBoxUI>(WindowConfig.OpenBoxUI)!;
        Assert.Equal(0, Sys.GetBaseAttrMgr().GetMDT());
        Assert.True(Sys.GetBaseAttrMgr().GetGold() > gold);
        game.RunUntil(() => !Windows.CheckPanelExit(WindowConfig.OpenBoxUI), 600);
        Assert.True(shop.m_Credited);
        Assert.Contains(shop.m_ItemDTO!.itemId, flown);

        // Without the price nothing is bought and no box opens.
        Assert.False(Vossa.UI.Shop.ShopScripts.BuyBox());
        Assert.False(Windows.CheckPanelExit(WindowConfig.OpenBoxUI));
    }
}
