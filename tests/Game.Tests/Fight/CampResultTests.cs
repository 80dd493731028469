/*
 * Follows a camp defence from its end to its payout through the FightWin_camp, FightLose_camp and
 * FightResult_camp windows. Two tests play a whole fight with FightReplay on a host and data
 * folder of their own, which they also tear down. The others that need a game use Boot, open a
 * window with Open, and move time either by Seconds, which runs frames of the whole game, or by
 * the popup's own Step or ReduceShow. Awards pass through FightResultManager.instance, and payment
 * is checked by reading an item's count before and after, so the first reading must precede the
 * step that pays.
 */
using System.Numerics;
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Fight;

/// <summary>The camp defence's result windows on the shipped content: victory, defeat and the camp award screen.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class CampResultTests : FrameworkTest
{
    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static BootedGame Boot()
    {
        var game = new BootedGame();
        // The windows need the Tips table, the player's systems and the pass data, so frames run
        // until they are present.
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Vossa.Hub.Sys != null && Global.gApp.gGameData?.PassData.Get(100101) != null);
        return game;
    }

    /// <summary>
    /// Opens the panel and returns its component; a panel that lacks a T gives null here, which
    /// fails at the caller's first use.
    /// </summary>
    private static T Open<T>(string name) where T : BaseUI
    {
        Ui.OpenPanel(name);
        return Ui.GetOpenPanelCompent<T>(name)!;
    }

    /// <summary>
    /// Turns seconds into whole frames of 1/60 s: 0.2 s is 12 frames, 2.5 s is 150.
    /// </summary>
    private static void Seconds(BootedGame game, float seconds) => HeadlessRunner.Run(game.Host, (int)Math.Round(seconds * 60), 1f / 60f);

    /// <summary>
    /// The list is read as pairs of item and weight. Weights 3000 and 2000 give running sums of
    /// 3000 and 5000, so 2999 draws 7007, 3000 to 4999 draw 7003, and 5000 draws nothing. The last
    /// id, 7001, has no weight after it and is not drawn.
    /// </summary>
    [Theory]
    [InlineData(0, 7007)]
    [InlineData(2999, 7007)]
    [InlineData(3000, 7003)] // a roll equal to the running weight falls to the next pair
    [InlineData(4999, 7003)]
    [InlineData(5000, null)] // beyond the summed weights: nothing
    [InlineData(10000, null)]
    public void A_camp_finish_draw_takes_the_first_pair_whose_running_weight_passes_the_roll(int roll, int? item) =>
        Assert.Equal(item, FightWin_camp.Draw([7007, 3000, 7003, 2000, 7001], roll));

    [Fact]
    public void A_defence_won_with_crystals_left_shows_their_kept_share_and_grants_the_box_it_draws()
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-campdefence-" + Guid.NewGuid().ToString("N"));
        var options = new LaunchOptions { Headless = true, LocalServer = true, SystemLanguage = "en-US", FightLevel = "300001", Seed = 5 };
        var host = Vossa.Startup.GameBoot.CreateHost(options, new EnginePaths(data, BootedGame.Shipped), new ManualClock());
        try
        {
            var states = FightReplay.Start(host, 5);
            // Counted before the fight, because the box has already been granted by the time the
            // popup is inspected.
            var boxes = new[] { 7007, 7003 }.ToDictionary(id => id, Vossa.Hub.Item);
            var fight = FightReplay.Fight(host, states, "300001", 5);
            Assert.True(fight.Won, fight.Line);
            var crystals = processor_monster_guanka.inst!.m_TaskRoot!.GetComponentInChildren<CrystalCtrl>(true)!.GetAllCrystal();
            Assert.Equal(2, crystals.Count);
            // The share is taken over the summed hit points, not averaged per crystal: 50 of 100
            // and 0 of 300 would keep 0.125.
            var kept = crystals.Sum(c => c.GetCurHp()) / crystals.Sum(c => c.GetMaxHp());
            // The monsters reached the crystals, and some of them stood.
            Assert.InRange(kept, 0.01f, 0.99f);
            // The victory popup opens 3 s after the last kill.
            HeadlessRunner.Run(host, 200, 1f / 60f);
            // The 200 frames just run are about 3.3 s, enough to pass the popup's 3 s delay.
            var popup = Ui.GetOpenPanelCompent<FightWin_camp>(WindowConfig.FightWin_camp)!;
            Assert.Equal(kept, popup.m_CurProgress, 4);
            // Crystals left make one draw; the shipped weights (6000 and 3000 of 10000) give this seed a box.
            Assert.Equal(1, popup.m_DropCount);
            var box = Assert.Single(popup.m_Reward);
            Assert.Equal(boxes[box] + 1, Vossa.Hub.Item(box));
            // Spending the whole display time in one step brings the counters to their final
            // figures. The percentage is rounded up, so a kept share of 0.553 shows 56%.
            popup.ReduceShow(popup.m_DropTotalTime);
            Assert.Equal(((int)Math.Ceiling(kept * 100) + "%", "1"), (popup.prNum!.Value, popup.boxNum!.Value));
        }
        finally
        {
            // The host quits before its folder is deleted. The Lua environment is disposed as well
            // because its state is shared by the process, and a folder that cannot be deleted does
            // not fail the test.
            host.Quit();
            if (ManagerBase.mb.TryGetValue("LUA", out var lua)) ((XLuaManager)lua).luaEnv?.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    [Fact]
    public void A_lost_defence_pays_its_gathered_gold_on_the_server_too()
    {
        var data = Path.Combine(Path.GetTempPath(), "vossa-campdefeat-" + Guid.NewGuid().ToString("N"));
        var options = new LaunchOptions { Headless = true, LocalServer = true, SystemLanguage = "en-US", FightLevel = "300002", Seed = 5 };
        var host = Vossa.Startup.GameBoot.CreateHost(options, new EnginePaths(data, BootedGame.Shipped), new ManualClock());
        try
        {
            var states = FightReplay.Start(host, 5);
            // Must be registered before the fight is played, as its OnUpdate does the wearing
            // during it.
            ManagerBase.mb.Insert(0, "wear", new WornHero());
            // The guns alone win a defence for a hero who stands still; a worn one loses it.
            var fight = FightReplay.Fight(host, states, "300002", 5, new Vossa.Battle.Replay.FightBot { StandStill = true });
            Assert.True(fight.Outcome == "defeat" && fight.Kills > 0, fight.Line);
            // Waits at most 600 frames, 10 s of game time, for the defeat popup, and stops at the
            // frame that shows it.
            for (var i = 0; i < 600 && !Ui.CheckPanelExit(WindowConfig.FightLose_camp); i++) HeadlessRunner.Run(host, 1, 1f / 60f);
            Ui.GetOpenPanelCompent<FightLose_camp>(WindowConfig.FightLose_camp)!.TouchClose();
            HeadlessRunner.Run(host, 60, 1f / 60f);
            var offered = (long)FightResultManager.instance.AwardFor(1);
            Assert.True(offered > 0);
            // Adds up the gold rows in the local server's own item table, not the count the game
            // keeps in Hub.Item.
            long ServerGold() => Gate.LocalItem.m_dicValues.Values.Where(i => i.tid == SpecialItemIdConstVal.GOLD).Sum(i => (long)i.count);
            var before = ServerGold();
            Assert.True(FightResultManager.instance.Credit(1));
            HeadlessRunner.Run(host, 120, 1f / 60f);
            // The game shows and keeps the gathered gold; the server's record of the role holds it as well.
            Assert.DoesNotContain(Lines(LogType.Error), l => l.Contains("refused the award"));
            Assert.Equal(before + offered, ServerGold());
        }
        finally
        {
            host.Quit();
            if (ManagerBase.mb.TryGetValue("LUA", out var lua)) ((XLuaManager)lua).luaEnv?.Dispose();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>Wears the hero down to one hit point once the fight has run four seconds (after its first kills).</summary>
    private sealed class WornHero : ManagerBase
    {
        /// <summary>
        /// Seconds counted only while FightState is -1. Once above 4 it also ends the wearing, so
        /// the hit points are taken a single time.
        /// </summary>
        private float fought;

        public override void OnUpdate(float dt)
        {
            if (processor_monster_guanka.inst is not { FightState: -1 } || fought > 4f) return;
            fought += dt;
            // Adding 1 - hp leaves exactly one: 100 gets -99. A missing value, or one already at 1
            // or below, is left alone.
            if (fought > 4f && HeroManagerEvents.Send.EVENT_PLAYERDATA_GETCURRHP() is > 1 and var hp) HeroManagerEvents.Send.EVENT_PLAYERDATA_ADDHP(1 - hp);
        }
    }

    [Fact]
    public void The_victory_with_every_crystal_lost_draws_nothing_and_a_touch_before_0_45_s_shows_the_final_figures()
    {
        using var game = Boot();
        // With no hit points to divide by, the share is 0 and not NaN.
        Assert.Equal(0f, FightWin_camp.Share(0f, 0f));
        var popup = Open<FightWin_camp>(WindowConfig.FightWin_camp);
        Assert.Equal((0f, 0, 0.45f, 1.45f), (popup.m_CurProgress, popup.m_DropCount, MathF.Round(popup.m_CalcDelayTime, 3), MathF.Round(popup.m_DelayCloseTime, 3)));
        Seconds(game, 0.2f);
        Assert.Equal(("0%", "0"), (popup.prNum!.Value, popup.boxNum!.Value));
        // This touch at 0.2 s moves the popup's time on to 0.45 s but leaves it open. The step of
        // 1.01 s then reaches 1.46 s, past the 1.45 s close delay, so the second touch closes it
        // and the award screen opens.
        popup.TouchClose();
        Assert.True(popup.m_TouchEnded);
        Assert.Equal(0.45f, popup.m_CurTime, 3);
        Assert.True(Ui.CheckPanelExit(WindowConfig.FightWin_camp));
        popup.Step(1.01f);
        popup.TouchClose();
        Assert.False(Ui.CheckPanelExit(WindowConfig.FightWin_camp));
        Assert.True(Ui.CheckPanelExit(WindowConfig.FightResult_camp));
    }

    [Fact]
    public void The_kept_share_and_the_boxes_count_up_while_the_display_time_runs_down()
    {
        using var game = Boot();
        var popup = Open<FightWin_camp>(WindowConfig.FightWin_camp);
        // Two boxes and 60 % kept: 1.15 s of display, the last 0.35 s counting.
        (popup.m_CurProgress, popup.m_DropCount, popup.m_DropTotalTime, popup.m_MaxDropTime) = (0.6f, 2, 1.15f, 0.35f);
        var seen = new List<(bool, string, string)>();
        // The 1.15 s left fall to 0.65, then 0.15, then below zero. At 0.65 the counting has not
        // begun; at 0.15, 0.2 of the 0.35 s have passed, about 0.57, giving 34.3% shown as 35% and
        // 1.14 boxes shown as 1.
        foreach (var dt in new[] { 0.5f, 0.5f, 1f })
        {
            popup.ReduceShow(dt);
            seen.Add((popup.CampRewardProgress!.ActiveSelf, popup.boxNum!.Value, popup.prNum!.Value));
        }
        Assert.Equal([(false, "0", "0%"), (true, "1", "35%"), (true, "2", "60%")], seen);
        Assert.Equal(0.6f, popup.passProgress!.FillAmount, 3);
    }

    [Fact]
    public void The_drawn_boxes_are_granted_all_or_nothing_and_on_the_disk()
    {
        using var game = Boot();
        var result = FightResultManager.instance;
        var hearts = Vossa.Hub.Item(7007);
        var exp = Vossa.Hub.Item(7003);
        Assert.True(result.CreditDrops([7007, 7003, 7007]));
        Assert.Equal((hearts + 2, exp + 1), (Vossa.Hub.Item(7007), Vossa.Hub.Item(7003)));
        // No write is left waiting once CreditDrops has returned.
        Assert.Null(((IQueuedWrite)Vossa.Hub.Sys!.GetBaseAttrMgr()).QueuedSince);
        // One unknown item refuses the whole list.
        Assert.False(result.CreditDrops([7007, 999_999]));
        // The known 7007 stands before the unknown id in the refused list, yet its count has not
        // moved.
        Assert.Equal(hearts + 2, Vossa.Hub.Item(7007));
    }

    [Fact]
    public void The_defeat_popup_closes_after_a_second_into_the_camp_award_screen_which_pays_the_gathered_gold()
    {
        using var game = Boot();
        var result = FightResultManager.instance;
        result.ShowLosePopup(30);
        var popup = Open<FightLose_camp>(WindowConfig.FightLose_camp);
        Assert.Empty(popup.m_FightWinIcons);
        // At 0.9 s the touch is ignored; the next step brings the time to 1.1 s, and the same
        // touch closes the popup.
        popup.Step(0.9f);
        popup.TouchClose();
        Assert.True(Ui.CheckPanelExit(WindowConfig.FightLose_camp));
        popup.Step(0.2f);
        popup.TouchClose();
        Assert.False(Ui.CheckPanelExit(WindowConfig.FightLose_camp));
        var screen = Ui.GetOpenPanelCompent<FightResult_camp>(WindowConfig.FightResult_camp)!;
        var gold = Vossa.Hub.Item(SpecialItemIdConstVal.GOLD);
        // The take button does not react during the screen's first 5 s, so the press waits until 6
        // s.
        Seconds(game, 6f);
        screen.Btn2!.Press();
        Assert.Equal(gold + 30, Vossa.Hub.Item(SpecialItemIdConstVal.GOLD));
    }

    [Theory]
    // Taken plainly at 6 s: once, 18 icons; left to its 8 s advert: three times, 35 icons.
    [InlineData(true, 1, 18.0)]
    [InlineData(false, 3, 35.0)]
    public void The_camp_award_screen_gives_the_tripled_award_only_after_its_8_s_advert(bool takePlain, int times, double icons)
    {
        using var game = Boot();
        var flights = new List<double>();
        // Keeps the icon number of each reward effect, so a second payout would show up as a
        // second entry.
        Global.gApp.gMsgDispatcher!.AddListener<int, double, Vector3>(MsgIds.ShowRewardGetEffect, (_, n, _) => flights.Add(n));
        FightResultManager.instance.ShowWinPopup(40);
        var gold = Vossa.Hub.Item(SpecialItemIdConstVal.GOLD);
        var screen = Open<FightResult_camp>(WindowConfig.FightResult_camp);
        Seconds(game, 0.1f);
        screen.Btn1!.Press();
        Seconds(game, 4f);
        // Before 5 s the take button does not react; nothing is paid yet.
        Assert.False(screen.Btn2!.Interactable);
        Assert.Equal(gold, Vossa.Hub.Item(SpecialItemIdConstVal.GOLD));
        Seconds(game, 2f);
        // About 6.1 s have run. The plain take pays 40 now; otherwise 2.5 s more carry the advert
        // past its 8 s and 120 is paid without a press.
        if (takePlain) screen.Btn2.Press();
        else Seconds(game, 2.5f);
        Assert.Equal([icons], flights);
        Assert.Equal(gold + 40 * times, Vossa.Hub.Item(SpecialItemIdConstVal.GOLD));
        Assert.False(Ui.CheckPanelExit(WindowConfig.FightResult_camp));
        // Runs past the advert's end in the plain case too, showing that it adds nothing to an
        // award already taken.
        Seconds(game, 3f);
        Assert.Equal(gold + 40 * times, Vossa.Hub.Item(SpecialItemIdConstVal.GOLD));
    }
}
