/*
 * Opens the reward, notice and offer windows in a started game, presses their buttons and compares
 * balances, tips and open panels before and after. The rules behind the windows, such as the week
 * start, offline amount, gift tiers and countdown, are also checked directly with plain numbers.
 * Most tests first set quest progress, the clock or a stored time, because a window takes its
 * state from the managers when it opens. Balances are compared as differences from the starting
 * value, so they do not depend on what a fresh player owns.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;
using Vossa.DataMgr;
using Vossa.PlayerData.Save;
using static Game.Tests.ShopScreens.ShopBed;

namespace Game.Tests.ShopScreens;

/// <summary>The sign-in week, the offline and returning-player rewards, the notices and the offers on the shipped content.</summary>
[Collection(ProcessWide.Name)]
public sealed class RewardScreenTests
{
    private static List<Vossa.Data.QuestItem> Week => SignInWeek.Rows(Datas);

    private static QuestItemDTO Day(int i) => Sys.GetQuestMgr().GetQuestItemDTO(Week[i].quest_id)!;

    /// <summary>
    /// Gives every login quest the same progress and resets every state, so whatever the game's
    /// start left behind cannot influence the day that is picked. The claimable numbers are indexes
    /// from 0: index 2 is day 3.
    /// </summary>
    private static void Progress(double cur, params int[] claimable)
    {
        for (var i = 0; i < Week.Count; i++)
        {
            Day(i).cur = cur;
            Day(i).state = claimable.Contains(i) ? QuestStateConstVal.CAN_RECEIVE : QuestStateConstVal.UNFINISH;
        }
    }

    [Theory]
    // Progress 3 matches day 3: the claimable days before it are forfeited, day 3 is today.
    [InlineData(3.0, new[] { 0, 2 }, 2, new[] { 0 })]
    // Progress equal to no day's target: nothing is forfeited and the last day is shown.
    [InlineData(2.5, new[] { 0, 2 }, 6, new int[0])]
    public void The_current_day_forfeits_only_the_days_before_a_matched_day(double cur, int[] claimable, int today, int[] forfeited)
    {
        using var game = Start();
        Progress(cur, claimable);
        // GetShowIndex also changes state: on a match it marks earlier claimable days as received.
        // The states are therefore checked after this call.
        Assert.Equal(today, SignInWeek.GetShowIndex(Sys.GetQuestMgr(), Datas));
        foreach (var i in claimable)
            Assert.Equal(forfeited.Contains(i) ? QuestStateConstVal.RECEIVED : QuestStateConstVal.CAN_RECEIVE, Day(i).state);
    }

    /// <summary>
    /// Day 9 falls in the week starting at 7, which fits a list of 14 since 7 + 7 = 14. With 10
    /// rows that week would run past the end, so the start falls back to 0. An empty list gives 0
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(9, 14, 7)]
    [InlineData(3, 7, 0)]
    // A short last week is never read past: its day shows in the last whole week.
    [InlineData(9, 10, 0)]
    [InlineData(0, 0, 0)]
    public void A_week_starts_on_a_whole_week_inside_the_list(int day, int count, int start) => Assert.Equal(start, SignInWeek.WeekStart(day, count));

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void The_sign_in_claims_today_plainly_or_doubled_and_the_next_day_brings_the_next_card(bool advert, int times)
    {
        using var game = Start();
        // Progress 1 with index 0 claimable makes the first card today's.
        Progress(1, 0);
        var diamonds = Sys.GetBaseAttrMgr().GetDiamond();
        var week = Open<SevenDayUI>(WindowConfig.SevenDayPanel);
        Assert.True(week.day1!.Find("m_current")!.ActiveSelf);
        Assert.True(week.NormalBtn!.Interactable);
        (advert ? week.AdBtn : week.NormalBtn)!.Press();
        // award[1] is the amount for the day; the advert button pays it twice, the normal button
        // once.
        Assert.Equal(diamonds + times * Week[0].award![1], Sys.GetBaseAttrMgr().GetDiamond());
        Assert.True(week.day1.Find("m_getMask")!.ActiveSelf);
        Assert.False(week.NormalBtn.Interactable);
        week.TouchClose();

        // A day later the login count moves on and the next day's card is today.
        Clock(game).UtcNow = Clock(game).UtcNow.AddDays(1);
        // AfterInit is what notices the new date, so the clock has to move before it and the panel
        // has to be opened after it.
        Sys.GetMiscMgr().AfterInit();
        var next = Open<SevenDayUI>(WindowConfig.SevenDayPanel);
        Assert.True(next.day2!.Find("m_current")!.ActiveSelf);
        Assert.False(next.day1!.Find("m_current")!.ActiveSelf);
    }

    [Fact]
    public void A_sign_in_list_not_a_whole_number_of_weeks_is_named()
    {
        using var game = Start();
        var errors = new List<string>();
        Log.MessageLogged += m => { if (m.Type == LogType.Error) errors.Add(m.Text); };
        // Five rows cannot be split into weeks of seven. Check has to return false and put the row
        // count in its error.
        Datas.QuestTypeMapData[QuestConst.TYPE_LOGIN] = Week.Take(5).ToList();
        Assert.False(SignInWeek.Check(Datas));
        Assert.Contains(errors, e => e.Contains("5 rows", StringComparison.Ordinal));
    }

    [Theory]
    // per second 0.5, cap 3000: an hour away pays 1800; a clock set back pays nothing; a first window pays the cap.
    [InlineData(3_600_000d, 1800f)]
    [InlineData(-3_600_000d, 0f)]
    [InlineData(1e12, 3000f)]
    public void The_offline_amount_counts_from_zero_up_and_stays_within_its_cap(double away, float amount)
    {
        using var game = Start();
        var reward = OfflineReward.Read(Datas)!;
        // Both times are in milliseconds: 3,600,000 are 3600 seconds, times 0.5 makes 1800. A
        // negative value puts the last time after now, and 1e12 would pay 500,000,000 without the
        // cap.
        Assert.Equal(amount, reward.Amount(1e13 - away, 1e13));
    }

    [Fact]
    public void The_offline_reward_pays_the_advert_multiple_once_and_every_close_restarts_the_time_away()
    {
        using var game = Start();
        var misc = Sys.GetMiscMgr();
        var now = PlayerEnv.Current.NowMills;
        // 600,000 ms are 600 seconds, worth 300 gold at 0.5 per second.
        misc.SetLastOffline(now - 600_000);
        var gold = Sys.GetBaseAttrMgr().GetGold();
        var window = Open<OfflineUI>(WindowConfig.OfflinePanel);
        Assert.Equal(UiTools.FormateMoneyUP(300), window.Itemvaluetxt!.Value);
        window.AdBtn!.Press();
        Assert.Equal(gold + 300 * 2, Sys.GetBaseAttrMgr().GetGold());
        // Claiming moves the stored time to now, so the same absence cannot be paid again.
        Assert.Equal(now, misc.GetLastOffline());
        Assert.False(Windows.CheckPanelExit(WindowConfig.OfflinePanel));

        // Paying without the price: tip 1006, nothing taken, the window stays.
        misc.SetLastOffline(now - 600_000);
        var tips = Listen<int>(MsgIds.ShowGameTipsByID);
        var diamonds = Sys.GetBaseAttrMgr().GetDiamond();
        // Takes every diamond the player has, so the price of the paid claim cannot be met.
        Items.ReduceItem(new ItemDTO(7002, diamonds, 0));
        var again = Open<OfflineUI>(WindowConfig.OfflinePanel);
        again.MoneyBtn!.Press();
        Assert.Contains(OfflineUI.PayFailedTip, tips);
        Assert.True(Windows.CheckPanelExit(WindowConfig.OfflinePanel));
        // The 600 come from the advert claim above; the failed payment added nothing.
        Assert.Equal(gold + 600, Sys.GetBaseAttrMgr().GetGold());
        // This button closes without paying, yet the time away restarts all the same.
        again.Btn1!.Press();
        Assert.Equal(gold + 600, Sys.GetBaseAttrMgr().GetGold());
        Assert.Equal(now, misc.GetLastOffline());
    }

    /// <summary>
    /// A higher pass gives a larger gift. The neighbours 100080 and 100079 fix the lowest limit,
    /// which is inclusive: the first still gets 100 and 150, the second nothing.
    /// </summary>
    [Theory]
    [InlineData(100500, 250, 1500)]
    [InlineData(100300, 180, 800)]
    [InlineData(100160, 150, 300)]
    [InlineData(100080, 100, 150)]
    [InlineData(100079, 0, 0)]
    public void The_returning_gift_grows_with_the_pass_reached(int pass, double mdt, double hearts) =>
        Assert.Equal((mdt, hearts), OldPlayerGift.For(pass));

    [Fact]
    public void The_returning_gift_is_taken_once_under_its_own_behaviour_type()
    {
        using var game = Start();
        var types = new List<int>();
        GameContext.Current.Get<PlayerEvents>().ItemAdded += (item, _) => types.Add(item.type);
        var gift = Open<OldPlayer>(WindowConfig.OldPlayer);
        // The amounts are set after the window has opened, replacing whatever it worked out
        // itself, so the result is known.
        gift.m_AddDiamondCount = 100;
        gift.m_AddHeartCount = 150;
        var mdt = Sys.GetBaseAttrMgr().GetMDT();
        gift.GetBtn!.Press();
        // A second claim by direct call must add nothing: the balance rises by 100 only, and just
        // two items are seen, one for each amount.
        gift.ReceiveReward();
        Assert.Equal(mdt + 100, Sys.GetBaseAttrMgr().GetMDT());
        Assert.Equal([BehaviorTypeConstVal.OLDPLAYER_REWARD, BehaviorTypeConstVal.OLDPLAYER_REWARD], types);
        // Once the gift is taken, asking for the window again must not open it.
        Sys.GetMiscMgr().OpenOldPlayerReward();
        Assert.False(Windows.CheckPanelExit(WindowConfig.OldPlayer));
    }

    [Fact]
    public void A_notice_opens_its_window_once_and_its_button_closes_it()
    {
        using var game = Start();
        var passes = Sys.GetPassMgr();
        // With this flag set, ShowTankUiState opens the thanks window. The later call finds the
        // flag still set but must open nothing, as the notice has been shown.
        passes.GetData()!.passMaxPass = true;
        passes.ShowTankUiState();
        var notice = Windows.GetOpenPanelCompent<ThanksUI>(WindowConfig.ThanksUI)!;
        Assert.NotEqual("", notice.Tips!.Value);
        notice.Btn2!.Press();
        Assert.False(Windows.CheckPanelExit(WindowConfig.ThanksUI));
        passes.ShowTankUiState();
        Assert.False(Windows.CheckPanelExit(WindowConfig.ThanksUI));

        // The preview notice has its window too, and only its button closes it.
        var preview = Open<Foreshow>(WindowConfig.Foreshow);
        preview.BtnC!.Press();
        Assert.False(Windows.CheckPanelExit(WindowConfig.Foreshow));
    }

    /// <summary>
    /// Halves round to the even number: 2.5 becomes 2 and gives 3 firings, 3.5 becomes 4 and gives
    /// 5. Rounding halves up would give 4 for the first row. With no time left it still fires once.
    /// </summary>
    [Theory]
    [InlineData(2500, 3)]
    [InlineData(3500, 5)]
    [InlineData(0, 1)]
    public void The_countdown_fires_the_rounded_seconds_plus_one(double remaining, int firings) => Assert.Equal(firings, OfferUI.Firings(remaining));

    [Fact]
    public void An_offer_shows_its_pack_and_countdown_and_its_buy_button_sells_nothing()
    {
        using var game = Start();
        var texts = Listen<string>(MsgIds.ShowGameTipsByStr);
        var misc = Sys.GetMiscMgr();
        misc.TimeGiftStartTime = PlayerEnv.Current.NowMills - 47 * 3_600_000d;
        var gift = Open<TimeGiftUI1>(WindowConfig.TimeGiftUI1);
        Assert.Equal("X 300", gift.ItemCount1!.Value);
        // Three days from a start 47 hours ago leave 25 hours.
        Assert.Equal(gift.GetTimtTip(25 * 3_600_000d), gift.TimeCount!.Value);
        var gold = Sys.GetBaseAttrMgr().GetGold();
        gift.Btn2!.Press();
        // The press shows the one tip and leaves the gold as it was; no other text may appear.
        Assert.Equal([OfferUI.NoPurchase], texts);
        Assert.Equal(gold, Sys.GetBaseAttrMgr().GetGold());

        // The looping offer's second product shows the amounts of pairs 2 and 3.
        misc.CurLoopLimitActivityProduct = "vossa.loop.1005";
        var loop = Open<LoopLimitActivityUI>(WindowConfig.LoopLimitActivityUI);
        Assert.True(loop.Node.Find("Canvas1/bg/1005")!.ActiveSelf);
        Assert.Equal(("X 200", "X 8000"), (loop.ItemCount1!.Value, loop.ItemCount2!.Value));
    }

    [Fact]
    public void A_looping_product_outside_the_configured_list_is_named_and_shows_no_pack()
    {
        using var game = Start();
        var errors = new List<string>();
        Log.MessageLogged += m => { if (m.Type == LogType.Error) errors.Add(m.Text); };
        // Check reports the unknown product by name and returns false.
        Assert.False(LoopOffer.Check(Datas, "vossa.loop.9999"));
        Assert.Contains(errors, e => e.Contains("vossa.loop.9999", StringComparison.Ordinal));
        Sys.GetMiscMgr().CurLoopLimitActivityProduct = "vossa.loop.9999";
        var loop = Open<LoopLimitActivityUI>(WindowConfig.LoopLimitActivityUI);
        // The window still opens for such a product, but its count text stays empty.
        Assert.Equal("", loop.ItemCount1!.Value);
    }
}
