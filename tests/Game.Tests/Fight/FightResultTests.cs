using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Audio;
using Vossa.DataMgr;

namespace Game.Tests.Fight;

/// <summary>The end of a fight on the shipped content: the revive offer, the pause form, the victory and defeat popups and the award screen.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class FightResultTests : FrameworkTest
{
    private static UiMgr Ui => Global.gApp.gUiMgr!;

    // The gold a role made by the local server starts with ("new_player_item").
    private const int NewRoleCoins = 100;

    private static processor_gamemanager_gamestate States => processor_gamemanager_gamestate.inst!;

    private static BootedGame Boot()
    {
        var game = new BootedGame();
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.PassData.Get(100101) != null);
        return game;
    }

    private static T Open<T>(string name) where T : BaseUI
    {
        Ui.OpenPanel(name);
        return Ui.GetOpenPanelCompent<T>(name)!;
    }

    private static void Frame(BootedGame game) => HeadlessRunner.Run(game.Host, 1, 1f / 60f);

    [Fact]
    public void The_revive_countdown_shows_5_on_its_first_frame_and_answers_no_once_after_360_frames()
    {
        using var game = Boot();
        var answers = new List<bool>();
        FightResultManager.instance.ShowReivePopup(answers.Add);
        var window = Ui.GetOpenPanelCompent<FightRespawn>(WindowConfig.FightRespawnPanel)!;
        Assert.Equal(60, game.Host.Time.TargetFrameRate);
        Assert.Equal(360, window.m_RemainFrames);
        Assert.Equal("×1", window.Btn1txt!.Value);
        var shown = new List<string>();
        for (var f = 0; f < 360; f++)
        {
            Frame(game);
            shown.Add(window.RemainSec!.Value);
        }
        Assert.Equal("5", shown[0]);
        Assert.Equal("5", shown[59]);
        Assert.Equal("4", shown[60]);
        Assert.Equal("0", shown[^1]);
        Assert.Empty(answers);
        Frame(game);
        Assert.Equal([false], answers);
        Assert.False(Ui.CheckPanelExit(WindowConfig.FightRespawnPanel));
        FightResultManager.instance.SelectRevive(true);
        Frame(game);
        Assert.Equal([false], answers);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void A_revive_is_paid_in_mdt_and_without_it_the_countdown_holds_until_the_shortage_window_closes(int mdt, bool granted)
    {
        using var game = Boot();
        var attr = Global.gApp.gSystemMgr!.GetBaseAttrMgr();
        attr.SetMDT(mdt);
        var answers = new List<bool>();
        FightResultManager.instance.ShowReivePopup(answers.Add);
        var window = Ui.GetOpenPanelCompent<FightRespawn>(WindowConfig.FightRespawnPanel)!;
        Frame(game);
        window.Btn1!.Press();
        if (granted)
        {
            Assert.Equal([true], answers);
            Assert.Equal(0, attr.GetMDT());
            return;
        }
        Assert.True(Ui.CheckPanelExit(WindowConfig.NoMDTUI));
        var held = window.m_RemainFrames;
        for (var f = 0; f < 30; f++) Frame(game);
        Assert.Equal(held, window.m_RemainFrames);
        Ui.GetOpenPanelCompent<NoMDTUI>(WindowConfig.NoMDTUI)!.m_CloseBtn!.Press();
        Frame(game);
        Assert.Equal(held - 1, window.m_RemainFrames);
        Assert.Empty(answers);
    }

    [Theory]
    // A touch while the icons come moves the clock to 0.25 s; the close waits until 1.25 s.
    [InlineData(new[] { 0.1f }, false, 0.25f)]
    [InlineData(new[] { 0.1f, 0.9f }, false, 0.9f)]
    [InlineData(new[] { 0.1f, 1.3f }, true, 1.3f)]
    [InlineData(new[] { 1.24f }, false, 1.24f)]
    [InlineData(new[] { 1.26f }, true, 1.26f)]
    public void The_defeat_popup_closes_only_a_second_after_its_icons(float[] touches, bool closed, float clock)
    {
        using var game = Boot();
        var popup = Open<FightLose>(WindowConfig.FightLosePanel);
        Assert.Equal((0.25f, 1.25f), (popup.m_CalcDelayTime, popup.m_DelayCloseTime), new Tolerance());
        foreach (var at in touches)
        {
            popup.Step(at - popup.m_CurTime);
            popup.TouchClose();
        }
        Assert.Equal(clock, popup.m_CurTime, 3);
        Assert.Equal(!closed, Ui.CheckPanelExit(WindowConfig.FightLosePanel));
    }

    [Theory]
    // "PullUpAppReviewStage" is 1 in the shipped settings: the rating prompt follows the win of serial 2 only.
    [InlineData(100002, true, true)]
    [InlineData(100001, true, false)]
    [InlineData(100003, true, false)]
    [InlineData(100002, false, false)]
    public void The_rating_prompt_follows_only_the_victory_at_its_stage(int pass, bool victory, bool prompted)
    {
        using var game = Boot();
        Global.gApp.gSystemMgr!.GetPassMgr().GetData()!.curPassId = pass;
        FightEndPopup popup = victory ? Open<FightWin>(WindowConfig.FightWinPanel) : Open<FightLose>(WindowConfig.FightLosePanel);
        popup.Step(1.3f);
        popup.TouchClose();
        Assert.Equal(prompted, Global.gApp.gUiMgr!.CheckPanelExit(WindowConfig.EvaluateUI));
    }

    [Fact]
    public void The_victory_popup_shows_the_gold_the_fight_brought_and_only_then_may_close()
    {
        using var game = Boot();
        FightResultManager.instance.ShowWinPopup(437.9);
        var popup = Open<FightWin>(WindowConfig.FightWinPanel);
        var icon = Assert.Single(popup.m_FightWinIcons);
        Assert.Equal("437", icon.Num!.Value);
        Assert.Equal("Icons/gold", icon.Icon!.SpritePath);
        Assert.Same(popup.ScrollNode, icon.Node.Parent);
        Assert.False(icon.Content!.ActiveSelf);
        // One icon: it shows at 0.5 s and the popup may close a second later.
        Assert.Equal((0.5f, 1.5f), (popup.m_CalcDelayTime, popup.m_DelayCloseTime), new Tolerance());
        for (var f = 0; f < 20; f++) Frame(game);
        Assert.True(icon.Content.ActiveSelf);

        // A fight that brought nothing leaves the box empty.
        FightResultManager.instance.ShowLosePopup(0);
        Assert.Empty(Open<FightLose>(WindowConfig.FightLosePanel).m_FightWinIcons);
    }

    private sealed class Tolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        public int GetHashCode((float, float) v) => 0;
    }

    [Fact]
    public void The_pause_form_stops_game_time_and_its_switches_show_and_turn_each_setting()
    {
        using var game = Boot();
        AudioEvents.Send.EVENT_MUSIC_SETMUSICVOLUMN(0.5f);
        GameLevelEvents.Send.EVENT_GAMEMODULE_SHOWPAUSEPANEL();
        var pause = processor_gamepause.inst!;
        var form = Assert.IsType<frm_pause>(pause.frm);
        Assert.Equal(0f, ManagerBase.DispMessage(GameEngineEvents.EVENT_ENGINE_GETTIMESCALE));
        // Any volume but 1 shows the music as off; pressing it turns the music fully on.
        Assert.True(form.BtnmusicOff!.Node.ActiveSelf);
        Assert.False(form.BtnmusicOn!.Node.ActiveSelf);
        form.BtnmusicOff.Press();
        Assert.Equal(1f, form.getMusicVolumn());
        Assert.True(form.BtnmusicOn.Node.ActiveSelf);
        form.BtnVibeOn!.Press();
        Assert.Equal(0, form.getvibe());
        Assert.True(form.BtnVibeOff!.Node.ActiveSelf);
        GameLevelEvents.Send.EVENT_FRMPAUSE_RESUME();
        Assert.False(pause.Showing);
        Assert.Equal(1f, ManagerBase.DispMessage(GameEngineEvents.EVENT_ENGINE_GETTIMESCALE));
    }

    [Theory]
    [InlineData(false, 1, 18.0, false)]
    [InlineData(true, 3, 35.0, false)]
    [InlineData(false, 1, 18.0, true)]
    public void The_award_screen_credits_the_won_gold_once_and_the_hub_and_the_server_keep_it_after_a_restart(bool multiplied, int times, double icons, bool byLevelId)
    {
        string data;
        double before;
        using (var game = new BootedGame(new LaunchOptions { Headless = true, LocalServer = true }))
        {
            data = game.Data;
            game.RunUntil(() => States.m_pCurrentStatus == States.loginAccountStatus);
            Assert.True(GameFlow.Login(GameFlow.LocalAccount));
            game.RunUntil(() => States.m_pCurrentStatus == States.createRoleStatus);
            GameFlow.CreateRole(1);
            // A new role's first fight is entered by pass; the other road opens a fight by its level id.
            game.RunUntil(() => States.m_pCurrentStatus == States.fightStatus && States.fightStatus.LevelId != 0);
            if (byLevelId)
            {
                States.ChangeToNewSceneEX(101);
                game.RunUntil(() => States.fightStatus.LevelId == 101);
            }
            before = Vossa.Hub.Item(SpecialItemIdConstVal.GOLD);
            var flights = new List<(int, double)>();
            Global.gApp.gMsgDispatcher!.AddListener<int, double, Vector3>(MsgIds.ShowRewardGetEffect, (id, n, _) => flights.Add((id, n)));
            int Refusals() => Lines(LogType.Error).Count(l => l.Contains("refused the award"));

            // An award asked before the win is refused.
            GameServerMapFunctions.ClientDropArray([new KeyValuePair<int, int>(SpecialItemIdConstVal.GOLD, 500)]);
            game.RunUntil(() => Refusals() == 1, 120);
            // One kill reported: the server drops its pass's gold (50) and keeps that as the fight's award.
            var offline = GameContext.Current.Get<Vossa.Offline.OfflineState>();
            var level = States.fightStatus.LevelId;
            var monster = Vossa.Net.Offline.OfflineFight.ForLevel(level, 0, offline.levelText).monstersLeft.Keys.First();
            GameServerItemFunctions.ClientDropArray([monster + ",0,0,0"]);
            game.RunUntil(() => offline.fights.Values.Any(f => f.gold > 0), 120);
            Assert.Equal(50, offline.fights.Values.Single().gold);

            var leaving = new UnwrittenGold();
            ManagerBase.mb.Insert(0, "unwritten-gold", leaving);
            var result = FightResultManager.instance;
            // The gathered gold is a fraction: the screen offers, and the award credits, whole coins (40, three times 40).
            result.ShowWinPopup(39.6);
            var screen = Open<FightResult>(WindowConfig.FightResultPanel);
            Assert.Equal(("40", "120"), (screen.CmNum!.Value, screen.CmNum3!.Value));
            Assert.False(screen.Btn2!.Node.ActiveSelf);
            if (multiplied) screen.Btn1!.Press();
            else
            {
                game.RunUntil(() => screen.Btn2.Node.ActiveSelf, 600);
                screen.Btn2.Press();
            }
            Assert.Equal([(SpecialItemIdConstVal.GOLD, icons)], flights);
            Assert.Equal(before + 40 * times, Vossa.Hub.Item(SpecialItemIdConstVal.GOLD));
            // The credit was on the disk before the screen moved on to the hub.
            Assert.Equal([null], leaving.Seen);
            ManagerBase.mb.Remove("unwritten-gold");
            Assert.False(result.Credit(3));
            Assert.Equal(before + 40 * times, Vossa.Hub.Item(SpecialItemIdConstVal.GOLD));
            game.RunUntil(() => States.m_pCurrentStatus == States.mainGameStatus && States.mainGameStatus.state == 1);
            // The server read the award after the game had left the fight, and took it; a replay is refused.
            Assert.Equal(1, Refusals());
            GameServerMapFunctions.ClientAward(times, [new KeyValuePair<int, int>(SpecialItemIdConstVal.GOLD, 40 * times)]);
            game.RunUntil(() => Refusals() == 2, 120);
            Assert.Equal(2, Refusals());
            game.Host.Quit();
            game.KeepData = true;
        }
        using (var again = new BootedGame(new LaunchOptions { Headless = true, LocalServer = true }, data))
        {
            again.RunUntil(() => States.m_pCurrentStatus == States.loginAccountStatus);
            Assert.True(GameFlow.Login(GameFlow.LocalAccount));
            again.RunUntil(() => States.m_pCurrentStatus == States.selectRoleStatus || States.m_pCurrentStatus == States.mainGameStatus || States.m_pCurrentStatus == States.fightStatus);
            if (States.m_pCurrentStatus == States.selectRoleStatus) GameFlow.ChooseRole(Assert.Single(GameFlow.Roles).uid);
            again.RunUntil(() => States.m_pCurrentStatus != States.selectRoleStatus && States.m_pCurrentStatus != States.loginAccountStatus);
            again.RunUntil(() => Vossa.Hub.Sys != null);
            Assert.Equal(before + 40 * times, Vossa.Hub.Item(SpecialItemIdConstVal.GOLD));
            // The server's saved items hold the new role's coins and the award once, from its own record: the 50 it dropped, times the choice.
            Assert.Equal([NewRoleCoins, 50 * times], Gate.LocalItem.m_dicValues.Values.Where(i => i.tid == SpecialItemIdConstVal.GOLD).Select(i => i.count));
        }
    }

    /// <summary>On the way to the hub: whether the player's gold still waits to be written.</summary>
    private sealed class UnwrittenGold : ManagerBase
    {
        public readonly List<double?> Seen = [];

        public UnwrittenGold() => eventlist.Add(SharedGameEvents.EVENT_GAMEMANAGER_CHANGETOMANSCENE);

        public override object? ProcEvent(string ev, object? arg)
        {
            Seen.Add(((IQueuedWrite)Vossa.Hub.Sys!.GetBaseAttrMgr()).QueuedSince);
            return null;
        }
    }

    [Fact]
    public void A_fight_left_before_its_first_kill_report_pays_no_award()
    {
        using var game = new BootedGame(new LaunchOptions { Headless = true, LocalServer = true });
        game.RunUntil(() => States.m_pCurrentStatus == States.loginAccountStatus);
        Assert.True(GameFlow.Login(GameFlow.LocalAccount));
        game.RunUntil(() => States.m_pCurrentStatus == States.createRoleStatus);
        GameFlow.CreateRole(1);
        game.RunUntil(() => States.m_pCurrentStatus == States.fightStatus && States.fightStatus.LevelId != 0);
        int Refusals(string why) => Lines(LogType.Error).Count(l => l.Contains("refused the award") && l.Contains(why));

        long Gold() => Gate.LocalItem.m_dicValues.Values.Where(i => i.tid == SpecialItemIdConstVal.GOLD).Sum(i => (long)i.count);
        var gold = Gold();

        // The result of a win is still held when the fight is left, before any kill was reported.
        FightResultManager.instance.ShowWinPopup(40);
        GameServerMapFunctions.CampaignOp(15, 0, 0, "");
        GameServerMapFunctions.ClientAward(1, [new KeyValuePair<int, int>(SpecialItemIdConstVal.GOLD, 40)]);
        game.RunUntil(() => Refusals("was not won") == 1, 120);
        Assert.Equal(gold, Gold());
    }

    [Fact]
    public void A_hero_standing_still_in_the_first_fight_loses_it()
    {
        // The guns fire on their own, but a hero who never walks is worn down by the first waves.
        var fight = FightReplay.Play(BootedGame.Shipped, "first", 5, bot: new Vossa.Battle.Replay.FightBot { StandStill = true });
        Assert.True(fight.Outcome == "defeat", fight.Line);
    }

    [Fact]
    public void The_first_fight_won_by_the_scripted_hero_gathers_the_gold_its_monsters_drop()
    {
        var fight = FightReplay.Play(BootedGame.Shipped, "first", 5);
        Assert.True(fight.Won, fight.Line);
        Assert.True(fight.Gold > 0, fight.Line);
    }
}
