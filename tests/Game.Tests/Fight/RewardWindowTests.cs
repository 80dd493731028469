/*
 * Boots the shipped game and drives its reward windows through the UI manager, then claims again
 * to show that a reward is credited only once. Each test boots its own game, opens windows by name
 * and compares a balance before and after. For the boxes it also checks that no write is still
 * queued before the window has closed. Ui and Attr read the current Global.gApp, so they can be
 * used only after Boot.
 */
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Fight;

/// <summary>The supply box and the falling box on the shipped content: what each credits, once, and the hub counter they hold.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class RewardWindowTests : FrameworkTest
{
    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static BaseAttrMgr Attr => Global.gApp.gSystemMgr!.GetBaseAttrMgr();

    /// <summary>
    /// Returns once the tips are filled and pass row 100101 can be read, so windows don't open on
    /// tables still loading. The caller disposes the game.
    /// </summary>
    private static BootedGame Boot()
    {
        var game = new BootedGame();
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.PassData.Get(100101) != null);
        return game;
    }

    /// <summary>
    /// The name must belong to a window of type T; a mismatch gets past the null-forgiving mark and
    /// shows up only at the caller's first use.
    /// </summary>
    private static T Open<T>(string name) where T : BaseUI
    {
        Ui.OpenPanel(name);
        return Ui.GetOpenPanelCompent<T>(name)!;
    }

    [Theory]
    [InlineData(false, 50.0)]
    [InlineData(true, 150.0)]
    public void The_supply_box_gives_the_level_gold_or_three_times_it_once(bool advert, double gold)
    {
        using var game = Boot();
        var before = Attr.GetGold();
        var box = Open<GetRewardUI>(WindowConfig.GetRewardUI);
        Assert.Equal(("50", "150"), (box.CmNum!.Value, box.CmNumAd!.Value));
        (advert ? box.Btn2 : box.Btn1)!.Press();
        // The press has already claimed. In the plain row 50 is credited, and a second claim at
        // three times would add 150 more and break the total.
        box.ReceiveAward(3);
        Assert.Equal(before + gold, Attr.GetGold());
        // Claimed, and on the disk before the box opens on it.
        Assert.Null(((IQueuedWrite)Attr).QueuedSince);
        game.RunUntil(() => !Ui.CheckPanelExit(WindowConfig.GetRewardUI), 600);
        // Looks again after the close, since the closing steps must not credit anything more.
        Assert.Equal(before + gold, Attr.GetGold());
    }

    [Fact]
    public void A_hub_counter_held_by_a_box_is_let_go_when_the_box_closes_before_its_icons_fly()
    {
        using var game = Boot();
        Ui.OpenPanel(WindowConfig.CommonPanel);
        var bar = Ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;
        var box = Open<GetRewardUI>(WindowConfig.GetRewardUI);
        box.Btn1!.Press();
        // False means held: the press has taken the gold counter, and the entry turns true when it
        // is let go.
        Assert.False(bar.m_idEndLock[SpecialItemIdConstVal.GOLD]);
        // No frame runs between the press and this close, so the release can't come from icons
        // landing. Without it the counter would stay locked on the old gold.
        box.TouchClose();
        Assert.True(bar.m_idEndLock[SpecialItemIdConstVal.GOLD]);
        Assert.Equal(UiTools.FormateMoney(Attr.GetGold()), bar.m_Cointxt!.Value);
    }

    [Fact]
    public void The_falling_box_is_claimed_once_and_an_empty_one_closes_offering_nothing()
    {
        using var game = Boot();
        var misc = Global.gApp.gSystemMgr!.GetMiscMgr();
        // Makes an energy box pending by hand; -1 is the value for no box, as the claim below
        // leaves it.
        misc.FallBoxType = GetRewardUI2.EnergyBox;
        var energy = Attr.GetEnergy();

        // Closed before its button: nothing given, the box still pending.
        Open<GetRewardUI2>(WindowConfig.GetRewardUI2).Btn!.Press();
        Assert.False(Ui.CheckPanelExit(WindowConfig.GetRewardUI2));
        Assert.Equal((energy, GetRewardUI2.EnergyBox), (Attr.GetEnergy(), misc.FallBoxType));

        var box = Open<GetRewardUI2>(WindowConfig.GetRewardUI2);
        Assert.Equal([SpecialItemIdConstVal.ENERGY], box.m_ItemDTODic.Keys);
        box.Btn2!.Press();
        // A second claim on the same window: the energy must still be up by one, not two.
        box.ReceiveAward();
        Assert.Equal(energy + 1, Attr.GetEnergy());
        Assert.Equal(-1, misc.FallBoxType);
        // The claim and the cleared box are on the disk together, before the box opens.
        Assert.Null(((IQueuedWrite)misc).QueuedSince);
        Assert.Null(((IQueuedWrite)Attr).QueuedSince);
        game.RunUntil(() => !Ui.CheckPanelExit(WindowConfig.GetRewardUI2), 600);

        // With FallBoxType at -1 the window still opens, but holds no items, and claiming on it
        // changes nothing.
        var again = Open<GetRewardUI2>(WindowConfig.GetRewardUI2);
        Assert.Empty(again.m_ItemDTODic);
        again.ReceiveAward();
        Assert.Equal(energy + 1, Attr.GetEnergy());
        game.RunUntil(() => !Ui.CheckPanelExit(WindowConfig.GetRewardUI2), 60);
    }

    /// <summary>
    /// Both arrays are flat pairs, id then weight and id then amount. Zero weights draw nothing;
    /// three draws of 5 merge into one entry of 15; a trailing id without its weight is ignored,
    /// leaving two draws of 2 for 90001; a drawn id with no amount gives nothing. Each row has at
    /// most one id that can be drawn, so the seed doesn't affect the result.
    /// </summary>
    [Theory]
    [InlineData(new[] { 90001, 0, 90002, 0 }, new[] { 90001, 5 }, 3, new int[0])]
    [InlineData(new[] { 90001, 10 }, new[] { 90001, 5 }, 3, new[] { 90001, 15 })]
    [InlineData(new[] { 90001, 10, 90002 }, new[] { 90002, 5, 90001, 2 }, 2, new[] { 90001, 4 })]
    [InlineData(new[] { 7007, 100 }, new[] { 7001, 2 }, 4, new int[0])]
    public void The_camp_box_draws_by_weight_and_sums_one_id_drawn_again(int[] weights, int[] amounts, int times, int[] expected)
    {
        var drawn = GetRewardUI2.DrawCamp(weights, amounts, times, new RandomService(7));
        Assert.Equal(expected, drawn.SelectMany(d => new[] { d.Id, d.Amount }));
    }
    [Fact]
    public void The_quest_reward_window_claims_a_claimable_quest_once_as_it_opens_and_closes_after_the_delay()
    {
        using var game = Boot();
        game.RunUntil(() => Vossa.Hub.Sys != null);
        var quests = Global.gApp.gSystemMgr!.GetQuestMgr();
        quests.AfterInit();
        var items = GameItemFactory.Of(GameContext.Current);
        // Takes the first shipped quest that fits instead of a fixed id. The award is read as item
        // id, then amount; weapons are passed over, and First throws if no quest qualifies.
        var row = Global.gApp.gGameData!.QuestData.items.First(q => q.award is { Length: >= 2 } a && a[1] > 0
            && Global.gApp.gGameData.ItemData.Get((int)a[0]) is { } item && !ItemTypeConstVal.isWeapon(item.showtype) && quests.GetQuestItemDTO(q.quest_id) != null);
        var quest = quests.GetQuestItemDTO(row.quest_id)!;
        // Forced to claimable, because the window claims on opening and a quest in another state
        // would not show that.
        quest.state = QuestStateConstVal.CAN_RECEIVE;
        var itemId = (int)row.award![0];
        var before = items.GetItem(itemId);
        var tips = new List<int>();
        Global.gApp.gMsgDispatcher!.AddListener<int>(MsgIds.ShowGameTipsByID, tips.Add);

        Ui.OpenPanel(WindowConfig.GetMoneyUI, quest);
        var window = Ui.GetOpenPanelCompent<GetMoneyUI>(WindowConfig.GetMoneyUI)!;
        Assert.Equal(UiTools.FormateMoneyUP(row.award[1]), window.CmNum!.Value);
        // No button has been pressed yet: opening alone credited the item.
        Assert.Equal(before + row.award[1], items.GetItem(itemId));
        Assert.Equal(QuestStateConstVal.RECEIVED, quest.state);
        Assert.Empty(tips);
        game.RunUntil(() => !Ui.CheckPanelExit(WindowConfig.GetMoneyUI), 600);

        // Already received: the quest manager refuses with its tip and nothing more is credited.
        Ui.OpenPanel(WindowConfig.GetMoneyUI, quest);
        Assert.Equal(before + row.award[1], items.GetItem(itemId));
        Assert.NotEmpty(tips);
        // Closed by its button this time, and gone at once without a frame being run.
        Ui.GetOpenPanelCompent<GetMoneyUI>(WindowConfig.GetMoneyUI)!.Btn1!.Press();
        Assert.False(Ui.CheckPanelExit(WindowConfig.GetMoneyUI));
    }
}
