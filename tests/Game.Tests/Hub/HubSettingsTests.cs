/*
 * Opens the hub's secondary windows over a booted game and works them through their buttons, input
 * fields and handlers. Boot waits for the tables, sets the developer switch if asked and opens the
 * hub; Open then brings up one panel and returns its component. Results are read from the
 * managers, the stored preferences, the tips shown on the message dispatcher and the recorded
 * events. Event names given to Boot are the ones a test later looks up in game.Events. The log
 * viewer class below shares Boot but runs in the process-wide collection.
 */
using Engine;
using Engine.UI;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Hub;

/// <summary>The settings, language, player information, bubble and debug windows over the booted game.</summary>
public sealed class HubSettingsTests : FrameworkTest
{
    private static UiMgr Ui => Global.gApp.gUiMgr!;

    private static BootedGame Boot(params string[] events) => Boot(false, events);

    /// <summary>
    /// The switch is set before the hub panel opens, because the hub decides on its debug button
    /// when it is shown. Both tables must be loaded by then, as the windows take their texts and
    /// the language list from them.
    /// </summary>
    internal static BootedGame Boot(bool developer, params string[] events)
    {
        var game = new BootedGame(events);
        game.RunUntil(() => global::Config.Tips.m_dicValues.Count > 0 && Global.gApp.gGameData?.GeneralConfigData.Get("LanguageList") != null);
        game.Host.RunFrame(0.02f);
        if (developer) GameContext.Current.Set(new DeveloperSettings { Developer = true });
        Ui.OpenPanel(WindowConfig.CommonPanel);
        return game;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_gm_button_and_the_debug_panels_exist_only_behind_the_developer_switch(bool developer)
    {
        using var game = Boot(developer);
        var hub = Ui.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!;
        Assert.Equal(developer, hub.m_Debug!.Node.ActiveInHierarchy);
        // Calls the handler though the button may be hidden, so that the panel itself has to
        // refuse and not merely its button.
        hub.OnDebug();
        Assert.Equal(developer, Ui.CheckPanelExit(WindowConfig.DebugPanel));
        Ui.OpenPanel(WindowConfig.DebugMsgUI);
        Assert.Equal(developer, Ui.CheckPanelExit(WindowConfig.DebugMsgUI));
        // Without the switch two panels were refused, the debug panel and the message panel, each
        // with one error line.
        Assert.Equal(developer ? 0 : 2, Lines(LogType.Error).Count(l => l.Contains("is a developer tool", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A refused panel gives null here in spite of the return type, and the test then fails at its
    /// first use.
    /// </summary>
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
        // A region is dropped when the list has just the language, as en-GB gives en, while zh-TW
        // has an entry of its own. Portuguese is not in the list, so pt-BR falls to zh, as does an
        // empty device language.
        Assert.Equal(code, UiTools.FirstLanguage(Global.gApp.gGameData!));
        // Nothing chosen yet (the login window's time): the tips already come in that language.
        Assert.True(string.IsNullOrEmpty(Global.gApp.gSystemMgr!.GetMiscMgr().Language));
        // This text tells Chinese from the rest but not the others apart: German expects the same
        // word as English. The exact code is checked above.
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

        // The button shown is the one for the present state, so pressing the "on" button turns the
        // sound off and brings up its counterpart.
        settings.Level1.BtnvolOn.Press();
        Assert.Equal(0f, ManagerBase.DispMessage("EVENT_MUSIC_GETAUDIOVOLUMN"));
        // The fallback is 1, so a 0 can come only from a stored value.
        Assert.Equal(0f, game.Host.Services.Get<Preferences>()!.GetFloat(processor_audio.AudioVolumeKey, 1f));
        Assert.True(settings.Level1.BtnvolOff!.Node.ActiveSelf);
        Assert.False(settings.Level1.BtnvolOn.Node.ActiveSelf);

        settings.Level1.BtnmusicOn!.Press();
        Assert.Equal(0f, ManagerBase.DispMessage("EVENT_MUSIC_GETMUSICVOLUMN"));
        settings.Level1.BtnmusicOff!.Press();
        // Sound and music have separate volumes; switching the music back on must return it to
        // full.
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
        // Opening the question must not delete anything yet; the gold is compared again after it
        // and after the cancel.
        Assert.True(settings.Node.Find("bg/i_Level4")!.ActiveSelf);
        Assert.Equal(500, attr.GetGold());
        settings.Level4!.CancelBtn!.Press();
        Assert.Equal(500, attr.GetGold());

        settings.OnOpenDMD();
        settings.Level4.ConfirmBtn!.Press();
        game.Host.RunFrame(0.02f);
        // The manager is fetched anew, so the check reads the one in place after the wipe.
        Assert.Equal(0, Global.gApp.gSystemMgr!.GetBaseAttrMgr().GetGold());
        Assert.False(Ui.CheckPanelExit(WindowConfig.CommonPanel));
        Assert.False(Ui.CheckPanelExit(WindowConfig.GameConfigPanel));
        // The game state has to follow the windows back: closing the hub alone would leave the
        // player without a screen.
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
        // Before a choice is stored no entry is ticked, even though the game already speaks some
        // language.
        Assert.All(languages.m_list, b => Assert.False(b.active!.Node.ActiveSelf));
        var chinese = languages.m_list.Single(b => b.m_Language == "zh");
        Assert.Equal("简体中文", chinese.Ontxt!.Value);
        // A script window open at the same time: the link badge.
        game.RunUntil(() => ScriptWindows.Current.IsOpen("UINetwork") || ManagerBase.DispMessage("EVENT_LUA_OPENWINDOW", "UINetwork") is not null);
        // Script windows draw their texts apart from the C# panels, so the badge is checked beside
        // the hub and the settings.
        string Badge() => ScriptWindows.Current.Find("UINetwork", "Badge/State")!.GetComponent<Text>()!.Value;
        Assert.StartsWith("Online", Badge());

        // One press stores the language, closes the list and redraws the windows that stay open.
        chinese.GetComponent<Button>()!.Press();
        game.Host.RunFrame(0.02f);
        Assert.StartsWith("在线", Badge());
        Assert.False(Ui.CheckPanelExit(WindowConfig.LanguageConfigUI));
        Assert.Equal("zh", Global.gApp.gSystemMgr!.GetMiscMgr().Language);
        Assert.Equal("商店", hub.m_shop!.Node.Find("name")!.GetComponent<Text>()!.Value);
        Assert.Equal("简体中文", settings.Level1!.languageTxt!.Value);

        // The same choice again only closes the list.
        var sent = 0;
        // The listener is added after the first choice, so it counts just what the repeated one
        // sends.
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
        // The same tile is asked twice without a row; the second time must not add another
        // warning.
        info.AddBubble(tile, null);
        info.AddBubble(tile, null);
        Assert.False(info.m_Bubble!.ActiveSelf);
        Assert.Single(Lines(LogType.Warning), l => l.Contains("UserMsgUI", StringComparison.Ordinal));

        // Text that is not a number leaves the bubble empty instead of raising an exception, while
        // "123" appears as it is.
        Ui.OpenPanel(WindowConfig.Bubble, "not a number");
        Assert.Equal("", Ui.GetOpenPanelCompent<Bubble>(WindowConfig.Bubble)!.m_desc!.Value);
        Ui.OpenPanel(WindowConfig.Bubble, "123");
        Assert.Equal("123", Ui.GetOpenPanelCompent<Bubble>(WindowConfig.Bubble)!.m_desc!.Value);
        Assert.Empty(Lines(LogType.Exception));
    }

    [Fact]
    public void The_debug_panel_sets_the_monster_the_pass_and_items_as_its_controls_say()
    {
        using var game = Boot(true);
        var shown = new List<string>();
        Global.gApp.gMsgDispatcher!.AddListener<string>(MsgIds.ShowGameTipsByStr, shown.Add);
        var debug = Open<DebugUI>(WindowConfig.DebugPanel);
        // Builds a dropdown with known options to put in place of the panel's own, so the results
        // do not depend on the tables. The first option is selected.
        Dropdown Choice(params string[] options)
        {
            var d = new Node("choice", game.Host).AddComponent<Dropdown>();
            d.AddOptions(options);
            return d;
        }
        var slider = new Node("amount", game.Host).AddComponent<Slider>();
        slider.MaxValue = 100;

        debug.PassDropdown = Choice("20001.boss of the bay", "x.none");
        debug.OnMonsterBtn();
        // The id is the part of the option before the dot.
        Assert.Equal(20001, Vossa.DataMgr.DebugMgr.GetInstance().MonsterId);
        Assert.Equal("成功设置所有关卡的怪都为20001.boss of the bay", shown.Single());
        // "x" is no number, so the choice clears the monster to 0 and shows no tip; the count of
        // tips stays at 1.
        debug.PassDropdown.Value = 1;
        debug.OnMonsterBtn();
        Assert.Equal((0, 1), (Vossa.DataMgr.DebugMgr.GetInstance().MonsterId, shown.Count));

        debug.PassNumSlider = slider;
        // The fraction is dropped and not rounded: 12.9 sets pass 12.
        slider.Value = 12.9f;
        debug.OnPassBtn();
        Assert.Equal(12, Global.gApp.gSystemMgr!.GetPassMgr().GetCurPassId());
        Assert.Equal("成功设置当前关卡为12", shown[^1]);

        // Taking more than owned says so and takes nothing; within what is owned it takes the amount.
        var gold = Global.gApp.gGameData!.ItemData.items.First(r => r.id == SpecialItemIdConstVal.GOLD).name!;
        // The name comes from the table, because the panel finds the item by its name.
        debug.ItemDropdown = Choice(gold, "no such item");
        debug.ItemNumSlider = slider;
        Global.gApp.gSystemMgr.GetBaseAttrMgr().SetGold(3);
        slider.Value = 5;
        debug.OnItemReduceBtn();
        // 5 are asked for and 3 are owned, so the gold stays at 3 and the tip says that the amount
        // is not enough.
        Assert.Equal(("\"" + gold + "\"数量不足", 3.0), (shown[^1], Global.gApp.gSystemMgr.GetBaseAttrMgr().GetGold()));
        Global.gApp.gSystemMgr.GetBaseAttrMgr().SetGold(10);
        debug.OnItemReduceBtn();
        // With 10 owned the same press leaves 10 - 5 = 5.
        Assert.Equal(("成功扣除5个\"" + gold + "\"", 5.0), (shown[^1], Global.gApp.gSystemMgr.GetBaseAttrMgr().GetGold()));
        debug.ItemDropdown.Value = 1;
        debug.OnItemBtn();
        Assert.Equal("不支持添加\"no such item\"", shown[^1]);

        // The camp clock moves on five minutes exactly; the camp guide goes back to its start.
        var camp = Global.gApp.gSystemMgr.GetCampNpcBehaviorMgr();
        var clock = camp.GetCampCurTime();
        debug.AddCampOnlineTime();
        // Five minutes are 300 s, compared to six decimals so that a rounded clock would fail.
        Assert.Equal(clock + 300, camp.GetCampCurTime(), 6);
        var guide = Global.gApp.gSystemMgr.GetCampGuidMgr();
        guide.GetData()!.curStep = 3;
        guide.GetData()!.curStepFinished = false;
        debug.ResetCampGuid();
        // The start of the guide is step -1 marked as finished, not step 0.
        Assert.Equal((-1, true), (guide.GetData()!.curStep, guide.GetData()!.curStepFinished));
    }

    [Fact]
    public void The_shipped_debug_panel_binds_every_control_and_offers_the_tables_choices()
    {
        using var game = Boot(true);
        var shown = new List<string>();
        Global.gApp.gMsgDispatcher!.AddListener<string>(MsgIds.ShowGameTipsByStr, shown.Add);
        var debug = Open<DebugUI>(WindowConfig.DebugPanel);
        game.Host.RunFrame(0.02f);

        // Looks at the public component fields that DebugUI declares itself; inherited ones are
        // left out. A field still null has no control bound to it in the shipped panel, and its
        // name appears in the failure.
        var unbound = typeof(DebugUI).GetFields().Where(f => typeof(Engine.Component).IsAssignableFrom(f.FieldType) && f.DeclaringType == typeof(DebugUI) && f.GetValue(debug) == null);
        Assert.Empty(unbound.Select(f => f.Name));

        var datas = Global.gApp.gGameData!;
        // Rows without a name are skipped on the expected side, so the panel must leave them out
        // too. The order has to match the table, since a choice is found by its place in the list.
        Assert.Equal(datas.ItemData.items.Select(r => r.name).OfType<string>(), debug.ItemDropdown!.Options.Select(o => o.Text));
        Assert.Equal(datas.PassData.items.Select(r => Vossa.Hub.Number(r.id)), debug.PassCarDropdown!.Options.Select(o => o.Text));
        var monster = global::Config.Monster.m_dicValues.Values.First();
        Assert.Equal(Vossa.Hub.Number(monster.id) + "." + monster.name, debug.PassDropdown!.Options[0].Text);
        Assert.Equal(datas.DialogueConfig.items.Select(r => Vossa.Hub.Number(r.id)), debug.DialogueDropdown!.Options.Select(o => o.Text));

        // A number typed beside a slider moves it; the button then takes that amount.
        debug.PassNum!.Text = "100105";
        // A slider holds a float, which represents 100105 exactly, so the pass id survives the way
        // through it.
        Assert.Equal(100105f, debug.PassNumSlider!.Value);
        debug.PassBtn!.OnClick.Invoke();
        Assert.Equal(100105, Global.gApp.gSystemMgr!.GetPassMgr().GetCurPassId());
        // The binding works in the other direction as well: moving the slider writes the number
        // into the field.
        debug.ItemNumSlider!.Value = 7;
        Assert.Equal("7", debug.ItemNum!.Text);

        // The chosen story dialogue plays.
        debug.DialogueBtn!.OnClick.Invoke();
        Assert.True(Ui.CheckPanelExit(WindowConfig.DialogueUI));
        Ui.ClosePanel(WindowConfig.DialogueUI);
        // These buttons are pressed just to show that they run without an exception and leave the
        // panel open.
        foreach (var b in new[] { debug.MCampStep1, debug.MCampStep5, debug.VibeBtn }) b!.OnClick.Invoke();
        Assert.True(Ui.CheckPanelExit(WindowConfig.DebugPanel));
    }

    [Fact]
    public void Settling_a_pass_three_times_over_pays_its_gold_thrice_its_experience_once_and_moves_on()
    {
        using var game = Boot(true);
        var debug = Open<DebugUI>(WindowConfig.DebugPanel);
        var sys = Global.gApp.gSystemMgr!;
        var passes = sys.GetPassMgr();
        var pass = passes.GetPassItem()!;
        // The sum below uses the main pass, so no branch pass may be active.
        Assert.True(passes.GetBranchPassId() < 1);
        var (gold, exp) = (sys.GetBaseAttrMgr().GetGold(), sys.GetBaseAttrMgr().GetExp());
        debug.JS3!.Press();
        // The factor 3 applies to the gold alone; the experience below is added once.
        Assert.Equal(gold + pass.goldParam * pass.coinNum * 3f, sys.GetBaseAttrMgr().GetGold(), 3);
        Assert.Equal(exp + pass.levelEXP, sys.GetBaseAttrMgr().GetExp(), 3);
        // Settling also moves the current pass on, which is why the pass row was taken before the
        // press.
        Assert.NotEqual(pass.id, passes.GetCurPassId());
    }

    [Fact]
    public void The_message_panel_sends_the_typed_message_and_keeps_it_for_the_next_opening()
    {
        using var game = Boot(true, "EVENT_NETMGR_SENDDATA");
        // Sets the role id that must appear as uid in the sent messages.
        GameData.account.SetLoginRoleId(5);
        Open<DebugUI>(WindowConfig.DebugPanel).btnDebugMsg!.Press();
        Assert.False(Ui.CheckPanelExit(WindowConfig.DebugPanel));
        var panel = Ui.GetOpenPanelCompent<DebugMsgUI>(WindowConfig.DebugMsgUI)!;
        game.Host.RunFrame(0.02f);
        Assert.Equal(("0", "0", ""), (panel.inputFunction!.Text, panel.inputP1!.Text, panel.inputP3!.Text));

        panel.inputFunction.Text = "1228";
        panel.inputOp!.Text = "3";
        // An empty number field is sent as 0, as the expected text below shows.
        panel.inputP1.Text = "";
        panel.inputP2!.Text = "9";
        // The third parameter is typed without its outer braces. The JSON button puts them on and
        // sends an object; the string button sends the typed text as it stands.
        panel.inputP3.Text = "\"a\":[1]";
        panel.btnSendJson!.Press();
        panel.btnSendString!.Press();
        // Not JSON between the braces, or no integer code: nothing goes out.
        panel.inputP3.Text = "a:";
        // With braces this would read {a:}, which does not parse, so the message is dropped.
        panel.btnSendJson.Press();
        panel.inputP3.Text = "\"a\":[1]";
        panel.inputFunction.Text = "x";
        panel.btnSendString.Press();
        var sent = game.Events.Seen.Where(s => s.Event == "EVENT_NETMGR_SENDDATA").Select(s => (NetManager.MsgData)s.Arg!).ToList();
        Assert.Equal([1228, 1228], sent.Select(m => m.sdef));
        // The two messages differ in p3 alone: a nested object here, and an escaped string in the
        // next.
        Assert.Equal("{\"uid\":5,\"p1\":0,\"p2\":9,\"p3\":{\"a\":[1]},\"op\":3}", sent[0].data.ToJson());
        Assert.Equal("{\"uid\":5,\"p1\":0,\"p2\":9,\"p3\":\"\\\"a\\\":[1]\",\"op\":3}", sent[1].data.ToJson());

        Ui.ClosePanel(WindowConfig.DebugMsgUI);
        Ui.OpenPanel(WindowConfig.DebugMsgUI);
        var again = Ui.GetOpenPanelCompent<DebugMsgUI>(WindowConfig.DebugMsgUI)!;
        game.Host.RunFrame(0.02f);
        // What comes back is the last message that went out, not the last text typed: the code is
        // 1228 again and not the refused "x", and the empty first parameter shows as 0.
        Assert.Equal(("1228", "3", "0", "9", "\"a\":[1]"), (again.inputFunction!.Text, again.inputOp!.Text, again.inputP1!.Text, again.inputP2!.Text, again.inputP3!.Text));
    }

    /// <summary>
    /// The refused inputs are text that is not wholly digits, an empty field, a number beyond the
    /// int range and an id with no island row. The last row is one that exists.
    /// </summary>
    [Theory]
    [InlineData("12a", null)]
    [InlineData("", null)]
    [InlineData("99999999999", null)]
    [InlineData("7", null)]   // no island row 7: no map to open
    [InlineData("101", 101)]
    public void The_debug_map_entry_reads_its_id_and_finds_its_map_before_it_leaves(string input, int? entered)
    {
        using var game = Boot(true, "ChangeToNewSceneEX", "EVENT_LUA_DESTROYWINDOW");
        var shown = new List<string>();
        Global.gApp.gMsgDispatcher!.AddListener<string>(MsgIds.ShowGameTipsByStr, shown.Add);
        var debug = Open<DebugUI>(WindowConfig.DebugPanel);
        debug.input_stage_num!.Text = input;

        debug.btnChangeStage!.Press();
        if (entered is int id)
        {
            // The scene change carries the parsed number, not the typed text.
            Assert.Equal(id, game.Events.Seen.Single(s => s.Event == "ChangeToNewSceneEX").Arg);
            Assert.Equal(1, game.Events.Count("EVENT_LUA_DESTROYWINDOW"));
            Assert.Empty(shown);
        }
        else
        {
            // The map is looked up before anything is torn down, so a bad id must leave both
            // events unsent and the hub in place.
            Assert.Equal(0, game.Events.Count("ChangeToNewSceneEX"));
            Assert.Equal(0, game.Events.Count("EVENT_LUA_DESTROYWINDOW"));
            // The player gets one tip that quotes what was typed.
            Assert.Contains(input, Assert.Single(shown));
        }
    }

    [Fact]
    public void The_debug_island_entry_of_an_island_the_campaign_lacks_keeps_the_hub_and_says_so()
    {
        using var game = Boot(true, "EVENT_GAMEMANAGER_CHANGTONEWSCENE", "EVENT_LUA_DESTROYWINDOW");
        var shown = new List<string>();
        Global.gApp.gMsgDispatcher!.AddListener<string>(MsgIds.ShowGameTipsByStr, shown.Add);
        var debug = Open<DebugUI>(WindowConfig.DebugPanel);
        // The island table has this id, as the other entry shows, so the refusal comes from the
        // campaign.
        debug.input_stage_num!.Text = "101";

        debug.btnChangeNewStage!.Press();
        Assert.Equal(0, game.Events.Count("EVENT_GAMEMANAGER_CHANGTONEWSCENE"));
        Assert.Equal(0, game.Events.Count("EVENT_LUA_DESTROYWINDOW"));
        // The tip is built from two: the outer one names the island and takes the inner one as its
        // reason.
        Assert.Equal(Vossa.Hub.Tip(FightStatus.IslandFailTip, "101", Vossa.Hub.Tip(FightStatus.NoIslandTip)), Assert.Single(shown));
    }
}

/// <summary>The server's request for the log viewer over the booted game.</summary>
// The viewer shows the last lines of the engine log, which is one per process: lines of tests running
// alongside would push the test's own line out.
[Collection(ProcessWide.Name)]
public sealed class LogViewerRequestTests : FrameworkTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_servers_log_viewer_request_shows_the_last_lines_only_behind_the_developer_switch(bool developer)
    {
        using var game = HubSettingsTests.Boot(developer);
        // Broadcasts the request as it would come from the server; without the switch it must
        // create no viewer at all.
        MessageManager.BrocastEvent(1228, JsonValue.Parse("{\"op\":1}"));
        game.Host.RunFrame(0.02f);
        Engine.Log.Info("a line for the viewer");
        // The line is logged after the viewer opened, and this frame lets the viewer take it up.
        game.Host.RunFrame(0.02f);
        var viewers = new List<LogViewer>();
        // Inactive nodes are searched too, so a viewer that was made but kept hidden would also be
        // found.
        game.Host.Scenes.FindComponents(viewers, includeInactive: true);
        if (!developer)
        {
            Assert.Empty(viewers);
            return;
        }
        var viewer = Assert.Single(viewers);
        Assert.True(viewer.Node.ActiveInHierarchy);
        Assert.Contains("a line for the viewer\n", viewer.Lines!.Value, StringComparison.Ordinal);
        viewer.CloseBtn!.Press();
        // Closing hides the viewer and keeps its node, which the second request then shows again.
        Assert.False(viewer.Node.ActiveSelf);
        MessageManager.BrocastEvent(1228, JsonValue.Parse("{\"op\":1}"));
        game.Host.Scenes.FindComponents(viewers, includeInactive: true);
        // The list still holds the viewer from the first search, so duplicates are removed before
        // counting; a second viewer would make two.
        Assert.Single(viewers.Distinct());
        Assert.True(viewer.Node.ActiveSelf);
    }
}
