/*
 * Exercises the windows that spend or refill energy, start passes and offer hearts, in a booted
 * game whose clock the test controls. Boot() waits for the tables and then makes DateTimeUtil read
 * the now field, so a test moves time by assigning now and running a frame for the window to
 * notice. Energy, items and pass counts are read back through the global managers, and fights
 * through the recorded game events. The helpers that open panels or add listeners need a booted
 * game.
 */
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Entry;

/// <summary>The pass-entry confirmation and the energy window on the shipped content, booted like the program.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class EntryWindowTests : FrameworkTest
{
    // Shipped settings: an entry costs 5 energy, the limit is 30, a point every 300 s, refills add 1
    // with a 1 s cooldown once a day, and 1 MDT buys 1 energy.
    private const int Cost = 5;

    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static BaseAttrMgr Attr => Global.gApp.gSystemMgr!.GetBaseAttrMgr();

    private static MiscMgr Misc => Global.gApp.gSystemMgr!.GetMiscMgr();

    private DateTimeOffset now = DateTimeOffset.FromUnixTimeMilliseconds(1_800_000_000_000);

    private BootedGame Boot()
    {
        var game = new BootedGame("EVENT_GAMEMANAGER_CHANGTOFIGHTSCENEEEX", "EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE");
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.PassData.Get(100101) != null);
        // The lambda reads the field on each call, so a later change of now takes effect at once.
        // Until a test moves it the time stands still, which keeps the countdown texts exact.
        DateTimeUtil.ClockSource = () => now;
        return game;
    }

    private static List<int> Tips()
    {
        var shown = new List<int>();
        Global.gApp.gMsgDispatcher!.AddListener<int>(MsgIds.ShowGameTipsByID, shown.Add);
        // Tips go out as two kinds of message, with and without a parameter. Both are caught, and
        // only the id is kept.
        Global.gApp.gMsgDispatcher.AddListener<int, string>(MsgIds.ShowGameTipsByIDAndParam, (id, _) => shown.Add(id));
        return shown;
    }

    private static ConfirmEnterPassUI OpenPass(int id)
    {
        Ui.OpenPanel(WindowConfig.ConfirmEnterPassUI, Global.gApp.gGameData!.PassData.Get(id));
        return Ui.GetOpenPanelCompent<ConfirmEnterPassUI>(WindowConfig.ConfirmEnterPassUI)!;
    }

    /// <summary>
    /// Cost is the edge: 5 energy pays for one entry and leaves 0. With 4 the entry is refused,
    /// energy and entry count stay as they were, and the energy window opens while the confirmation
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(20, true)]
    [InlineData(Cost, true)]
    [InlineData(Cost - 1, false)]
    public void Entering_a_pass_takes_its_energy_only_when_the_fight_starts(int energy, bool starts)
    {
        using var game = Boot();
        Attr.SetEnergy(energy);
        var entries = Global.gApp.gSystemMgr!.GetPassMgr().GetData()!.enterTimes;
        var window = OpenPass(100101);
        Assert.Equal("Enter level 1?", window.m_Text!.Value);

        window.m_ConfirmBtn!.Press();

        // The argument is compared as JSON text, which pins the id, the type and the order of the
        // keys together.
        var sent = game.Events.Seen.Where(e => e.Event == "EVENT_GAMEMANAGER_CHANGTOFIGHTSCENEEEX").Select(e => ((JsonValue)e.Arg!).ToJson()).ToList();
        Assert.Equal(starts ? energy - Cost : energy, Attr.GetEnergy());
        Assert.Equal(starts ? entries + 1 : entries, Global.gApp.gSystemMgr.GetPassMgr().GetData()!.enterTimes);
        Assert.Equal(starts ? ["{\"id\":100101,\"type\":0}"] : [], sent);
        Assert.Equal(!starts, Ui.CheckPanelExit(WindowConfig.ConfirmEnterPassUI));
        Assert.Equal(!starts, Ui.CheckPanelExit(WindowConfig.EnergyShowPanel));
    }

    [Fact]
    public void A_pass_names_its_number_in_its_line_and_a_pass_without_a_row_takes_nothing()
    {
        using var game = Boot();
        Attr.SetEnergy(20);
        Ui.OpenPanel(WindowConfig.ConfirmEnterPassUI);
        var window = Ui.GetOpenPanelCompent<ConfirmEnterPassUI>(WindowConfig.ConfirmEnterPassUI)!;
        // The window was opened without a pass and 0 matches no row, so the start must give up
        // before it takes energy or sends an event.
        window.OnStartGame(0);
        Assert.Equal(20, Attr.GetEnergy());
        Assert.Equal(0, game.Events.Count("EVENT_GAMEMANAGER_CHANGTOFIGHTSCENEEEX"));

        var second = OpenPass(100102);
        // The line shows the pass's number, 2, and not its id 100102.
        Assert.Equal("Enter level 2?", second.m_Text!.Value);
    }

    private EnergyShow OpenEnergy(BootedGame game)
    {
        Ui.OpenPanel(WindowConfig.EnergyShowPanel);
        // One frame is run so that the window has had an update before its timed texts are read.
        game.Host.RunFrame(0.02f);
        return Ui.GetOpenPanelCompent<EnergyShow>(WindowConfig.EnergyShowPanel)!;
    }

    [Fact]
    public void The_window_counts_down_to_the_next_point_and_shows_a_full_bar_in_red_at_the_limit()
    {
        using var game = Boot();
        Attr.SetEnergy(12);
        // 10 s of the 300 s for the next point have gone, which leaves 290 s, shown as 04:50.
        Attr.SetLastEnergyTime(now.ToUnixTimeMilliseconds() - 10_000);
        var window = OpenEnergy(game);
        Assert.Equal("04:50", window.m_TimeTxt!.Value);
        Assert.Equal("12/30", window.m_EnergyTxt!.Value);
        // The bar is 12/30, or 0.4, of its full width, compared to three decimals.
        Assert.Equal(window.mMaxProgressParam * 12 / 30, window.m_Progress!.RectTransform.SizeDelta.X, 3);

        now = now.AddSeconds(0.4);
        game.Host.RunFrame(0.02f);
        Assert.Equal("04:50", window.m_TimeTxt.Value);              // refreshed twice a second only
        // 1.6 s have now passed since the window opened, so 288.4 s are left. 04:49 is 289 s: a
        // second that has begun counts as a whole one.
        now = now.AddSeconds(1.2);
        game.Host.RunFrame(0.02f);
        Assert.Equal("04:49", window.m_TimeTxt.Value);

        // One above the limit of 30: the text gives the true figure in red, but the bar is held at
        // its full width instead of 31/30 of it.
        Attr.SetEnergy(31);
        window.FlushUI();
        // Steps past the half-second refresh, so that the time text is renewed before it is read.
        now = now.AddSeconds(1);
        game.Host.RunFrame(0.02f);
        Assert.Equal("<color=#ff426c>31/30</color>", window.m_EnergyTxt.Value);
        Assert.Equal(window.mMaxProgressParam, window.m_Progress.RectTransform.SizeDelta.X, 3);
        Assert.Equal("Energy full", window.m_TimeTxt.Value);
    }

    [Fact]
    public void A_refill_grants_what_it_shows_then_waits_out_its_cooldown_and_the_daily_limit()
    {
        using var game = Boot();
        Attr.SetEnergy(3);
        var tips = Tips();
        var flown = new List<double>();
        Global.gApp.gMsgDispatcher!.AddListener<int, double, System.Numerics.Vector3>(MsgIds.ShowRewardGetEffect, (_, n, _) => flown.Add(n));
        var window = OpenEnergy(game);
        Assert.Equal("Get", window.m_AdBtnTxt!.Value);
        Assert.Equal("Refills left today: 1", window.m_AdTimes!.Value);

        // One refill takes energy from 3 to 4, flies in the same 1 that it grants, and raises the
        // day's count to 1, which is the limit.
        window.m_AdBtn!.Press();
        Assert.Equal(4, Attr.GetEnergy());
        Assert.Equal([1.0], flown);
        Assert.Equal(1, Misc.adEnegyTimes);
        Assert.Equal("Refills left today: 0", window.m_AdTimes.Value);

        // Calling OnAd directly goes round the button, so it is the window's own check of the
        // daily limit that refuses here.
        window.OnAd();
        Assert.Equal([EnergyShow.NoRefillLeftTip], tips);
        Assert.Equal(4, Attr.GetEnergy());

        // With a refill left and the cooldown running, the button shows the time left and waits.
        Misc.adEnegyTimes = 0;
        // FlushCD turns the 10 s into the text 0:10 and disables the button. The direct OnAd call
        // must be refused as well, now with the cooldown tip instead of the daily-limit one.
        window.m_AdAddEnergyCD = 10;
        window.FlushCD();
        Assert.Equal("0:10", window.m_AdBtnTxt.Value);
        Assert.False(window.m_AdBtn.Interactable);
        window.OnAd();
        Assert.Equal(EnergyShow.CooldownTip, tips[^1]);
        // 10.5 s is more than the 10 s left, so the next frame brings back the label and enables
        // the button.
        now = now.AddSeconds(10.5);
        game.Host.RunFrame(0.02f);
        Assert.Equal("Get", window.m_AdBtnTxt.Value);
        Assert.True(window.m_AdBtn.Interactable);
    }

    [Fact]
    public void Buying_takes_the_mdt_and_adds_the_energy_and_without_mdt_the_shop_opens_instead()
    {
        using var game = Boot();
        Attr.SetEnergy(3);
        // Two MDT are enough for one purchase whatever the player already holds. The balance is
        // read back below and not assumed.
        GameItemFactory.GetInstance().AddItem(new ItemDTO(SpecialItemIdConstVal.MDT, 2, 0));
        var pages = new List<int>();
        Global.gApp.gMsgDispatcher!.AddListener<int>(MsgIds.CommonUIIndexChange, pages.Add);
        var window = OpenEnergy(game);
        var mdt = Attr.GetMDT();

        window.m_BuyBtn!.Press();
        Assert.Equal((4.0, mdt - 1), (Attr.GetEnergy(), Attr.GetMDT()));
        Assert.Equal("4/30", window.m_EnergyTxt!.Value);
        Assert.True(Ui.CheckPanelExit(WindowConfig.EnergyShowPanel));

        // Lifts the price above the balance, so the same button can no longer pay: energy stays at
        // 4, page 0 is requested and the window closes.
        window.m_BuyCostMDT.num = mdt + 100;
        window.m_BuyBtn.Press();
        Assert.Equal(4, Attr.GetEnergy());
        Assert.Equal([0], pages);
        Assert.False(Ui.CheckPanelExit(WindowConfig.EnergyShowPanel));
    }

    /// <summary>
    /// Collects the arguments in the order sent. Names are compared in full, so the events of
    /// ordinary passes, whose name ends in EEEX, are left out.
    /// </summary>
    private static List<object?> Fights(BootedGame game) =>
        game.Events.Seen.Where(e => e.Event == "EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE").Select(e => e.Arg).ToList();

    [Fact]
    public void The_branch_pass_is_paid_only_when_it_is_due_and_putting_it_off_moves_it_back()
    {
        using var game = Boot();
        Attr.SetEnergy(20);
        var passes = Global.gApp.gSystemMgr!.GetPassMgr();
        Ui.OpenPanel(WindowConfig.ConfirmBranchPassUI);
        var window = Ui.GetOpenPanelCompent<ConfirmBranchPassUI>(WindowConfig.ConfirmBranchPassUI)!;

        // A new player has no branch pass due: nothing is paid, nothing starts, the window goes.
        window.m_ConfirmBtn!.Press();
        Assert.Equal(20, Attr.GetEnergy());
        Assert.Empty(Fights(game));
        Assert.False(Ui.CheckPanelExit(WindowConfig.ConfirmBranchPassUI));

        // The first branch row (400001, after serial 4) made due at the current serial.
        var data = passes.GetData()!;
        // With the offset set to the current serial less 4, the serial counted from that offset is
        // 4, so the row is due however far the player has come.
        data.fBPIndex = 0;
        data.curFBPPassOffset = passes.GetPassSerial() - 4;
        Ui.OpenPanel(WindowConfig.ConfirmBranchPassUI);
        window = Ui.GetOpenPanelCompent<ConfirmBranchPassUI>(WindowConfig.ConfirmBranchPassUI)!;
        Assert.Equal(Vossa.Hub.Tip(6000), window.m_Text!.Value);
        window.m_LaterBtn!.Press();
        // -1 is the answer when no branch pass is due, so putting it off has moved the offer back.
        Assert.Equal(-1, passes.GetBranchPassId());
        Assert.False(Ui.CheckPanelExit(WindowConfig.ConfirmBranchPassUI));

        // Clearing this offset makes the same row due again without playing further passes.
        // Confirming then takes 5 energy, from 20 to 15, and sends the row's id.
        data.fBPOffset = 0;
        Ui.OpenPanel(WindowConfig.ConfirmBranchPassUI);
        Ui.GetOpenPanelCompent<ConfirmBranchPassUI>(WindowConfig.ConfirmBranchPassUI)!.m_ConfirmBtn!.Press();
        Assert.Equal(15, Attr.GetEnergy());
        Assert.Equal([400001], Fights(game));
    }

    /// <summary>
    /// Two attempts are allowed. With 5 used the difference would be -3, but the text must stop at
    /// 0 and the start must be refused.
    /// </summary>
    [Theory]
    [InlineData(0, "Attempts left: 2", true)]
    [InlineData(5, "Attempts left: 0", false)]
    public void The_daily_challenge_shows_the_attempts_left_and_starts_only_with_one_left(int used, string text, bool starts)
    {
        using var game = Boot();
        var passes = Global.gApp.gSystemMgr!.GetPassMgr();
        passes.SetCurPassId(100110);
        passes.GetData()!.chllengeTimes = used;
        Ui.OpenPanel(WindowConfig.ConfirmDayFightUI);
        var window = Ui.GetOpenPanelCompent<ConfirmDayFightUI>(WindowConfig.ConfirmDayFightUI)!;
        Assert.StartsWith(text, window.m_TimesTxt!.Value, StringComparison.Ordinal);

        window.m_ConfirmBtn!.Press();
        Assert.Equal(starts ? [600001] : [], Fights(game));
        Assert.Equal(starts ? used + 1 : used, passes.GetChallengeTimes());
        Assert.Equal(!starts, Ui.CheckPanelExit(WindowConfig.ConfirmDayFightUI));
    }

    [Fact]
    public void The_heart_offer_grants_the_hearts_it_names()
    {
        using var game = Boot();
        // Read before the offer is taken, since the grant is checked as a difference.
        var hearts = Attr.GetHeart();
        Ui.OpenPanel(WindowConfig.ConfirmLookAdUI);
        var window = Ui.GetOpenPanelCompent<ConfirmLookAdUI>(WindowConfig.ConfirmLookAdUI)!;
        // The shipped 1 heart times the level-1 share 2.0.
        Assert.Equal("X2", window.m_NumTxt!.Value);

        window.m_ConfirmBtn!.Press();
        Assert.Equal(hearts + 2, Attr.GetHeart());
        Assert.False(Ui.CheckPanelExit(WindowConfig.ConfirmLookAdUI));
    }
}
