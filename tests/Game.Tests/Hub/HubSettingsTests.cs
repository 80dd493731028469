using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Hub;

/// <summary>The settings, language, player information, bubble and debug windows over the booted game.</summary>
// It boots the game, whose Lua scripts share the process-wide Lua state (see LuaBed).
[Collection(ProcessWide.Name)]
public sealed class HubSettingsTests : FrameworkTest
{
    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static BootedGame Boot(params string[] events)
    {
        var game = new BootedGame(events);
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.GeneralConfigData.Get("LanguageList") != null);
        game.Host.RunFrame(0.02f);
        Ui.OpenPanel(WindowConfig.CommonPanel);
        return game;
    }

    private static T Open<T>(string name) where T : BaseUI
    {
        Ui.OpenPanel(name);
        return Ui.GetOpenPanelCompent<T>(name)!;
    }

    // The device's language decides the first start's when the language list offers it; Chinese otherwise.
    [Theory]
    [InlineData("de-DE", "de", "Shop")]
    [InlineData("en-GB", "en", "Shop")]
    [InlineData("zh-CN", "zh", "商店")]
    [InlineData("zh-TW", "zh_tw", "商店")]
    [InlineData("pt-BR", "zh", "商店")]
    [InlineData("", "zh", "商店")]
    public void A_first_start_speaks_the_device_language_from_the_first_screen(string device, string code, string shopTab)
    {
        using var game = new BootedGame(new LaunchOptions { Headless = true, SystemLanguage = device });
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.GeneralConfigData.Get("LanguageList") != null);
        Assert.Equal(code, UiTools.FirstLanguage(Global.gApp.gGameData!));
        // Nothing chosen yet (the login window's time): the tips already come in that language.
        Assert.True(string.IsNullOrEmpty(Global.gApp.gSystemMgr!.GetMiscMgr().Language));
        Assert.Equal(shopTab, Vossa.Hub.Tip(8100));
    }

    [Fact]
    public void The_about_page_shows_no_link_without_an_address()
    {
        using var game = Boot();
        var about = Open<GameConfigUI>(WindowConfig.GameConfigPanel).Level2!;
        // The shipped rows name no address for the three pages.
        Assert.Equal([false, false, false, true], new[] { about.BtnTS, about.BtnPP, about.BtnAC, about.BtnDM }.Select(b => b!.Node.ActiveSelf));
    }

    [Fact]
    public void A_sound_toggle_sets_the_audio_service_and_its_stored_preference()
    {
        using var game = Boot();
        var settings = Open<GameConfigUI>(WindowConfig.GameConfigPanel);
        Assert.True(settings.Level1!.BtnvolOn!.Node.ActiveSelf);

        settings.Level1.BtnvolOn.Press();
        Assert.Equal(0f, ManagerBase.DispMessage("EVENT_MUSIC_GETAUDIOVOLUMN"));
        Assert.Equal(0f, game.Host.Services.Get<Preferences>()!.GetFloat(processor_audio.AudioVolumeKey, 1f));
        Assert.True(settings.Level1.BtnvolOff!.Node.ActiveSelf);
        Assert.False(settings.Level1.BtnvolOn.Node.ActiveSelf);

        settings.Level1.BtnmusicOn!.Press();
        Assert.Equal(0f, ManagerBase.DispMessage("EVENT_MUSIC_GETMUSICVOLUMN"));
        settings.Level1.BtnmusicOff!.Press();
        Assert.Equal(1f, ManagerBase.DispMessage("EVENT_MUSIC_GETMUSICVOLUMN"));
    }

    [Fact]
    public void Delete_data_asks_first_then_wipes_the_saves_and_goes_back_to_the_login()
    {
        using var game = Boot();
        var attr = Global.gApp.gSystemMgr!.GetBaseAttrMgr();
        attr.SetGold(500);
        attr.SaveData();
        game.Host.RunFrame(0.02f);
        var settings = Open<GameConfigUI>(WindowConfig.GameConfigPanel);

        settings.OnOpenDMD();
        Assert.True(settings.Node.Find("bg/i_Level4")!.ActiveSelf);
        Assert.Equal(500, attr.GetGold());
        settings.Level4!.CancelBtn!.Press();
        Assert.Equal(500, attr.GetGold());

        settings.OnOpenDMD();
        settings.Level4.ConfirmBtn!.Press();
        game.Host.RunFrame(0.02f);
        Assert.Equal(0, Global.gApp.gSystemMgr!.GetBaseAttrMgr().GetGold());
        Assert.False(Ui.CheckPanelExit(WindowConfig.CommonPanel));
        Assert.False(Ui.CheckPanelExit(WindowConfig.GameConfigPanel));
        Assert.Same(processor_gamemanager_gamestate.inst!.loginAccountStatus, processor_gamemanager_gamestate.inst.m_pCurrentStatus);
    }

    [Fact]
    public void Choosing_a_language_stores_it_and_redraws_the_open_windows()
    {
        using var game = Boot();
        var hub = Ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;
        var settings = Open<GameConfigUI>(WindowConfig.GameConfigPanel);
        var languages = Open<LanguageConfigUI>(WindowConfig.LanguageConfigUI);
        Assert.Equal(8, languages.m_list.Count);
        Assert.All(languages.m_list, b => Assert.False(b.active!.Node.ActiveSelf));
        var chinese = languages.m_list.Single(b => b.m_Language == "zh");
        Assert.Equal("简体中文", chinese.Ontxt!.Value);
        // A script window open at the same time: the link badge.
        game.RunUntil(() => ScriptWindows.Current.IsOpen("UINetwork") || ManagerBase.DispMessage("EVENT_LUA_OPENWINDOW", "UINetwork") is not null);
        string Badge() => ScriptWindows.Current.Find("UINetwork", "Badge/State")!.GetComponent<Text>()!.Value;
        Assert.StartsWith("Online", Badge());

        chinese.GetComponent<Button>()!.Press();
        game.Host.RunFrame(0.02f);
        Assert.StartsWith("在线", Badge());
        Assert.False(Ui.CheckPanelExit(WindowConfig.LanguageConfigUI));
        Assert.Equal("zh", Global.gApp.gSystemMgr!.GetMiscMgr().Language);
        Assert.Equal("商店", hub.m_shop!.Node.Find("name")!.GetComponent<Text>()!.Value);
        Assert.Equal("简体中文", settings.Level1!.languageTxt!.Value);

        // The same choice again only closes the list.
        var sent = 0;
        Global.gApp.gMsgDispatcher!.AddListener(MsgIds.Language, () => sent++);
        Open<LanguageConfigUI>(WindowConfig.LanguageConfigUI).m_list.Single(b => b.m_Language == "zh").OnChangeLanguage();
        Assert.Equal(0, sent);
    }

    [Fact]
    public void A_bubble_without_its_row_shows_nothing_and_logs_once()
    {
        using var game = Boot();
        var info = Open<UserMsgUI>(WindowConfig.UserMsgUI);
        var tile = info.m_MatItemUI!;
        info.AddBubble(tile, null);
        info.AddBubble(tile, null);
        Assert.False(info.m_Bubble!.ActiveSelf);
        Assert.Single(Lines(LogType.Warning), l => l.Contains("UserMsgUI", StringComparison.Ordinal));

        Ui.OpenPanel(WindowConfig.Bubble, "not a number");
        Assert.Equal("", Ui.GetOpenPanelCompent<Bubble>(WindowConfig.Bubble)!.m_desc!.Value);
        Ui.OpenPanel(WindowConfig.Bubble, "123");
        Assert.Equal("123", Ui.GetOpenPanelCompent<Bubble>(WindowConfig.Bubble)!.m_desc!.Value);
        Assert.Empty(Lines(LogType.Exception));
    }

    [Theory]
    [InlineData("12a", null)]
    [InlineData("", null)]
    [InlineData("99999999999", null)]
    [InlineData("7", null)]   // no island row 7: no map to open
    [InlineData("101", 101)]
    public void The_debug_map_entry_reads_its_id_and_finds_its_map_before_it_leaves(string input, int? entered)
    {
        using var game = Boot("ChangeToNewSceneEX", "EVENT_LUA_DESTROYWINDOW");
        var shown = new List<string>();
        Global.gApp.gMsgDispatcher!.AddListener<string>(MsgIds.ShowGameTipsByStr, shown.Add);
        var debug = Open<DebugUI>(WindowConfig.DebugPanel);
        debug.input_stage_num!.Text = input;

        debug.btnChangeStage!.Press();
        if (entered is int id)
        {
            Assert.Equal(id, game.Events.Seen.Single(s => s.Event == "ChangeToNewSceneEX").Arg);
            Assert.Equal(1, game.Events.Count("EVENT_LUA_DESTROYWINDOW"));
            Assert.Empty(shown);
        }
        else
        {
            Assert.Equal(0, game.Events.Count("ChangeToNewSceneEX"));
            Assert.Equal(0, game.Events.Count("EVENT_LUA_DESTROYWINDOW"));
            Assert.Contains(input, Assert.Single(shown));
        }
    }

    [Fact]
    public void The_debug_island_entry_of_an_island_the_campaign_lacks_keeps_the_hub_and_says_so()
    {
        using var game = Boot("EVENT_GAMEMANAGER_CHANGTONEWSCENE", "EVENT_LUA_DESTROYWINDOW");
        var shown = new List<string>();
        Global.gApp.gMsgDispatcher!.AddListener<string>(MsgIds.ShowGameTipsByStr, shown.Add);
        var debug = Open<DebugUI>(WindowConfig.DebugPanel);
        debug.input_stage_num!.Text = "101";

        debug.btnChangeNewStage!.Press();
        Assert.Equal(0, game.Events.Count("EVENT_GAMEMANAGER_CHANGTONEWSCENE"));
        Assert.Equal(0, game.Events.Count("EVENT_LUA_DESTROYWINDOW"));
        Assert.Equal(Vossa.Hub.Tip(FightStatus.IslandFailTip, "101", Vossa.Hub.Tip(FightStatus.NoIslandTip)), Assert.Single(shown));
    }
}
