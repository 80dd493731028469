/*
 * Walks the game's state machine through its states and checks what a player and the other modules
 * would notice: the current state, the active scene, the opened windows, the sent events and the
 * logged errors. A test first sets what the states read (role list, current pass, campaign
 * record), then enters a state by a call or a message, runs frames and asserts. The main scene
 * holds until Campaign.Record is set, so where a test sets it decides when the hub may open.
 * States, Frame, Frames, Events, Campaign and Opened come from the FlowBed base.
 */
using Engine;
using Vossa;

namespace Game.Tests.Flow;

public sealed class GameStateMachineTests : FlowBed
{
    /// <summary>
    /// Takes the state from the machine's own table, so the rows can name states by key while the
    /// asserts compare object references.
    /// </summary>
    private BaseGameState State(string key) => States._dicFrameControl[key];

    private Vossa.DataMgr.PassMgr Passes => Vossa.DataMgr.SystemMgr.Of(GameContext.Of(Game)).GetPassMgr();

    /// <summary>
    /// A row reads: current state, number of roles on the account, expected successor.
    /// login_account stands twice because the role count decides there: 0 roles lead to
    /// create_role, 1 role to select_role. A null successor marks the two states that lead nowhere
    /// by themselves.
    /// </summary>
    [Theory]
    [InlineData("logo", 0, "update")]
    [InlineData("update", 0, "login_account")]
    [InlineData("login_account", 0, "create_role")]
    [InlineData("login_account", 1, "select_role")]
    [InlineData("select_role", 0, "login_role")]
    [InlineData("create_role", 0, "login_role")]
    [InlineData("login_role", 0, "enter_game")]
    [InlineData("enter_game", 0, "main_game")]
    [InlineData("main_game", 0, null)]
    [InlineData("fight", 0, null)]
    public void A_finished_state_moves_to_its_successor_and_only_there(string from, int roles, string? to)
    {
        // Range(1, 0) is empty, so a row with 0 roles gets an empty list and a row with 1 gets a
        // single role with uid 1.
        GameData.account.SetupRoleList(Enumerable.Range(1, roles).Select(i => new SelectRoleData { uid = i }));
        Assert.Equal(to == null ? null : State(to), States.GetNextStatus(State(from)));

        // Walked through the machine: an unfinished state stays however long it runs.
        if (from == "fight") States.fightStatus.newId = Beach;
        States.ChangeStatus(State(from));
        // These three are left out of the staying check. The logo, for one, ends by its own clock
        // after about 2.2 s, so a frame of 30 s would carry it on.
        if (from is not ("logo" or "update" or "enter_game"))
        {
            Frame(30f);
            Assert.Same(State(from), States.m_pCurrentStatus);
        }
        // The flag alone does not move the machine; the next frame reads it and changes the state.
        // Without a successor the current state becomes null.
        State(from).SetFinished(true);
        Frame();
        Assert.Same(to == null ? null : State(to), States.m_pCurrentStatus);
        // The flag has to be down again after leaving, otherwise the state would count as finished
        // the next time it is entered.
        Assert.False(State(from).IsFinished);
    }

    [Fact]
    public void The_logo_lasts_2_2_seconds_and_the_update_waits_for_the_tables_and_its_least_time()
    {
        States.run();
        // Frames run at 0.02 s: 109 of them make 2.18 s, just short of the limit, and two more
        // make 2.22 s.
        Frames(109);
        Assert.Same(States.logoStatus, States.m_pCurrentStatus);
        Frames(2);
        Assert.Same(States.updateStatus, States.m_pCurrentStatus);
        Assert.Equal(1, Events.Count("EVENT_ASSET_STARTUPDATE"));

        // The tables come at 0.5 s: the state holds until 2.2 s.
        Frames(25);
        ManagerBase.DispMessage("EVENT_ASSET_UPDATEOVER");
        ManagerBase.DispMessage("EVENT_CONFIG_LOADED");
        Assert.Equal((1, 1), (Events.Count("EVENT_LOADCONFIG"), Events.Count("EVENT_CONFIG_LOADFINISH")));
        // 25 + 83 frames make 2.16 s, so the state still holds although the tables are in; the
        // next three bring it to 2.22 s.
        Frames(83);
        Assert.Same(States.updateStatus, States.m_pCurrentStatus);
        Frames(3);
        Assert.Same(States.loginAccountStatus, States.m_pCurrentStatus);

        // Tables that never come keep the update state up.
        States.updateStatus.m_UpdateFinish = false;
        States.ChangeToUpdate();
        // One frame of 60 s is far beyond the least time, so nothing but the missing tables can be
        // holding the state.
        Frame(60f);
        Assert.Same(States.updateStatus, States.m_pCurrentStatus);
    }

    [Fact]
    public void Keys_name_the_states_and_an_unknown_key_changes_nothing()
    {
        ManagerBase.DispMessage("EVENT_GAMESTATE_CHANGEBYKEY", "login_account");
        // DispMessage hands back the handler's answer, which is how other modules get at a state
        // without a reference to the machine.
        Assert.Same(States.loginAccountStatus, ManagerBase.DispMessage("EVENT_GAMESTATE_GETCURFRAME"));
        Assert.Same(States.fightStatus, ManagerBase.DispMessage("EVENT_GAMESTATE_GETSTATE", "fight"));
        ManagerBase.DispMessage("EVENT_GAMESTATE_CHANGEBYKEY", "nowhere");
        Assert.Same(States.loginAccountStatus, States.m_pCurrentStatus);
        Assert.Contains("找不到状态nowhere", Lines(LogType.Error));
        // A bare number is no pass data for this message: it is refused with an error that names
        // the argument, and the current state stays.
        ManagerBase.DispMessage("EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE", 42);
        Assert.Same(States.loginAccountStatus, States.m_pCurrentStatus);
        Assert.Contains("passData is null 42", Lines(LogType.Error));
    }

    [Fact]
    public void Each_way_into_a_fight_sets_the_pass_the_level_and_the_island_as_its_own()
    {
        // A leftover island from an earlier fight: the entry by pass leaves the 7 alone, the entry
        // by island sets it back to 0.
        States.fightStatus.island_uid = 7;
        // The object's "id" picks the pass item and its "type" becomes passMode, here 3, while
        // newId ends as 0.
        ManagerBase.DispMessage("EVENT_GAMEMANAGER_CHANGTOFIGHTSCENEEEX", JsonValue.Parse("{\"id\": " + SecondPass + ", \"type\": 3}"));
        var fight = States.fightStatus;
        Assert.Equal((SecondPass, 3, 0, 7), (fight.passitem!.id, fight.passMode, fight.newId, fight.island_uid));
        Assert.Equal(false, ManagerBase.DispMessage("EVENT_FIGHTSTATUS_GETVER"));

        // The island id arrives as text here and must be read as the number; the pass of the entry
        // before has to be gone, or the fight would carry both.
        ManagerBase.DispMessage("ChangeToNewSceneEX", "101");
        Assert.Equal((null, Beach, 0), (fight.passitem, fight.newId, fight.island_uid));
        Assert.Equal(true, ManagerBase.DispMessage("EVENT_FIGHTSTATUS_GETVER"));
    }

    [Fact]
    public void An_island_fight_loads_its_scene_behind_the_loading_window_and_starts_its_level()
    {
        ManagerBase.DispMessage("ChangeToNewSceneEX", Beach);
        // The loading window is up within the call itself, before a frame has run.
        Assert.Equal(["UILoading"], Opened());
        Frames(3);
        // Held at 0.9, the activation is allowed and the scripts hear 1 until the scene is in.
        Frames(3);
        Assert.Equal("Island_Beach", ActiveScene);
        // The scripts hear the loading progress as broadcasts, collected here in the order they
        // were sent.
        var progress = Events.Seen.Where(s => s.Event == "EVENT_LUA_BROADCAST").Select(s => ((XLuaManager.LUA_PARAM)s.Arg!).v).ToList();
        Assert.Equal(0f, progress[0]);
        Assert.Equal(1f, progress[^1]);
        // The values start at 0, skip everything up to 0.9 and end at 1.
        Assert.DoesNotContain(progress, p => p is > 0f and < 0.9f);
        // Single also proves that the level was started exactly once; for an island fight its
        // argument is the island id.
        Assert.Equal(Beach, Events.Seen.Single(s => s.Event == "EVENT_GUANKA_LOAD").Arg);
        Assert.Equal(["UILoading", "UIHeadBoard", "UIFight"], Opened());

        // Leaving: windows first, then the five events in order.
        Events.Seen.Clear();
        ManagerBase.DispMessage("EVENT_GAMESTATE_CHANGEBYKEY", "login_account");
        // Take(7) covers the two window closings and the five events after them; what follows the
        // seventh is not checked.
        Assert.Equal(["EVENT_LUA_CLOSEWINDOW", "EVENT_LUA_CLOSEWINDOW", "EVENT_FIGHTSTATUS_ONLEAVE", "EVENT_SKILL_CLEARPICKLIST",
            "EVENT_MUSIC_CLOSEBGM", "EVENT_GUANKA_UNLOAD", "EVENT_HERO_REMOVEHERO"], Events.Seen.Select(s => s.Event).Take(7));
    }

    /// <summary>
    /// The first island has a scene name that cannot be loaded; the other two have no map entry at
    /// all. The last value is the text the player's notice must carry: the scene name in the first
    /// case, the id in the others.
    /// </summary>
    [Theory]
    [InlineData(Missing, "场景加载失败: Island_Gone", "Island_Gone")]
    [InlineData(NoTemplate, "没有找到地图103", "103")]
    [InlineData(0, "没有找到地图0", "0")]
    public void A_fight_without_a_scene_says_so_and_takes_the_player_back_to_the_main_scene(int island, string error, string named)
    {
        ManagerBase.DispMessage("ChangeToNewSceneEX", island);
        Frames(10);
        Assert.Contains(error, Lines(LogType.Error));
        Assert.Equal(0, Events.Count("EVENT_GUANKA_LOAD"));
        // The fallback ends in the main state, but the hub is not open yet without a campaign
        // record, so the message waits in Notice.
        Assert.Same(States.mainGameStatus, States.m_pCurrentStatus);
        Assert.Contains(named, States.mainGameStatus.Notice);

        // Once the hub is back the message is shown there, once.
        Campaign.Record = Record();
        Frames(60);
        Assert.Equal(1, States.mainGameStatus.state);
        Assert.Null(States.mainGameStatus.Notice);
        Assert.Equal("binansuo_03", ActiveScene);
    }

    [Fact]
    public void A_state_left_mid_load_opens_nothing_sets_nothing_and_leaves_no_load_behind()
    {
        // One frame in, the scene is read and held for its activation.
        ManagerBase.DispMessage("EVENT_GAMESTATE_CHANGEBYKEY", "main_game");
        Frame();
        // The record is set so that the hub has all it needs; if it stays closed, that is because
        // the state was left and not because the campaign is missing.
        Campaign.Record = Record();
        ManagerBase.DispMessage("EVENT_GAMESTATE_CHANGEBYKEY", "login_account");
        Frames(20);
        Assert.DoesNotContain("UIMain", Opened());
        Assert.Equal(0, States.mainGameStatus.state);
        Assert.Equal(0, Events.Count("EVENT_GAMESTATE_STAYINMAIN"));
        Assert.NotEqual("binansuo_03", ActiveScene);

        // The next load is not stuck behind the dropped one.
        ManagerBase.DispMessage("ChangeToNewSceneEX", Beach);
        Frames(10);
        Assert.Equal("Island_Beach", ActiveScene);
    }

    [Fact]
    public void The_main_scene_waits_for_the_campaign_offers_a_way_back_and_opens_a_tagged_pass_after_loading()
    {
        States.ChangeToMainSceneEx(SecondPass);
        Assert.Equal(SecondPass, States.mainGameStatus.tagid);
        Assert.Equal(["UILoading", "UINetwork"], Opened());
        Frames(10);
        Assert.Equal("binansuo_03", ActiveScene);
        // The scene is in, yet state stays 0 until the campaign record is there as well.
        Assert.Equal(0, States.mainGameStatus.state);

        // No record for a long while: the player is told once, and the wait goes on.
        Frame(MainGameStatus.CampaignWaitLimit + 1f);
        // More frames past the limit would show a second dialog if the telling were repeated.
        Frames(3);
        Assert.Equal(1, Events.Count("EVENT_MSG_CONFIRM"));
        Assert.Same(States.mainGameStatus, States.m_pCurrentStatus);

        Campaign.Record = Record();
        // Two frames are needed: with the record there, one completes the hub and the next acts on
        // the tag.
        Frames(2);
        Assert.Equal(1, Events.Count("EVENT_GAMESTATE_STAYINMAIN"));
        Assert.Contains("UIMain", Opened());
        // The tick after the load opens the tagged pass; the late "back" answer does nothing now.
        Assert.Same(States.fightStatus, States.m_pCurrentStatus);
        // The tag is used up and the hub's state reset, so a later return to the main scene does
        // not open the pass again.
        Assert.Equal((SecondPass, 0, 0), (States.fightStatus.passitem!.id, States.mainGameStatus.tagid, States.mainGameStatus.state));
        ((MsgData)Events.Seen.Single(s => s.Event == "EVENT_MSG_CONFIRM").Arg!).cb_confirm!(true);
        Assert.Same(States.fightStatus, States.m_pCurrentStatus);
    }

    [Fact]
    public void Progress_that_cannot_be_saved_is_told_once_in_a_dialog_when_the_hub_opens()
    {
        var saves = Vossa.DataMgr.PlayerSaves.Current;
        saves.CannotSave("the save file x could not be written: No space left on device");
        saves.CannotSave("a second failure is not told again");
        Campaign.Record = Record();
        ManagerBase.DispMessage("EVENT_GAMESTATE_CHANGEBYKEY", "main_game");
        Frames(10);
        Assert.Equal(1, States.mainGameStatus.state);
        // Extra frames after the hub has opened give a repeated dialog the chance to appear;
        // Assert.Single below would then fail.
        Frames(5);

        var dialog = (MsgData)Assert.Single(Events.Seen, s => s.Event == "EVENT_MSG_CONFIRM").Arg!;
        Assert.Contains("No space left on device", dialog.info);
        Assert.True(saves.WriteProblemShown);
    }

    [Fact]
    public void The_way_back_from_a_missing_campaign_leads_to_the_login()
    {
        ManagerBase.DispMessage("EVENT_GAMESTATE_CHANGEBYKEY", "main_game");
        Frames(10);
        // The scene is loaded by now, so this one long frame goes wholly into the wait for the
        // campaign and brings up the dialog.
        Frame(MainGameStatus.CampaignWaitLimit + 1f);
        Frames(2);
        ((MsgData)Events.Seen.Single(s => s.Event == "EVENT_MSG_CONFIRM").Arg!).cb_confirm!(true);
        Assert.Same(States.loginAccountStatus, States.m_pCurrentStatus);
    }

    [Fact]
    public void A_new_players_first_fight_loads_its_pass_scene_and_comes_back_to_the_main_scene()
    {
        // The pass must be set before EnterGame, which chooses between the fight and the main
        // scene by it.
        Passes.SetCurPassId(FirstPass);
        States.updateStatus.EnterGame();
        Assert.Equal(1, Passes.GetCurEnterTimes());
        var fight = States.fightStatus;
        Assert.Same(fight, States.m_pCurrentStatus);
        Assert.Equal((FirstPass, 0), (fight.passitem!.id, fight.newId));
        // A fight entered by pass gets an inner frame; it is finished once the scene is in and the
        // level has been started.
        Assert.IsType<ResultStatus>(fight.frame);
        Frames(10);
        Assert.Equal("Island01", ActiveScene);
        Assert.True(fight.frame!.IsFinished);
        Assert.Equal(9001, Events.Seen.Single(s => s.Event == "EVENT_GUANKA_LOAD").Arg);

        // The result screen sends the player home.
        Campaign.Record = Record();
        ManagerBase.DispMessage("EVENT_GAMESTATE_CHANGEBYKEY", "main_game");
        Assert.Null(fight.frame);
        Frames(10);
        Assert.Equal("binansuo_03", ActiveScene);
        Assert.Equal(1, States.mainGameStatus.state);
        // Looks just for error lines about scenes (场景) or maps (地图), so unrelated errors do not
        // fail the test.
        Assert.DoesNotContain(Lines(LogType.Error), l => l.Contains("场景", StringComparison.Ordinal) || l.Contains("地图", StringComparison.Ordinal) || l.StartsWith("Scene", StringComparison.Ordinal));
    }

    /// <summary>
    /// The fight needs both the first pass and a first-main flag of 0; changing either one sends
    /// the player to the main scene.
    /// </summary>
    [Theory]
    [InlineData(FirstPass, 0, "fight")]
    [InlineData(FirstPass, 1, "main")]
    [InlineData(SecondPass, 0, "main")]
    // Serial 1 is not the first pass: the first normal pass is one above "InitPassId".
    [InlineData(100001, 0, "main")]
    public void The_first_start_entry_follows_the_players_pass_and_first_main_flag(int passId, int firstMain, string? to)
    {
        Passes.SetCurPassId(passId);
        Vossa.DataMgr.SystemMgr.Of(GameContext.Of(Game)).GetMiscMgr().FirstMain = firstMain;
        States.ChangeStatus(States.logoStatus);
        States.updateStatus.EnterGame();
        // For the main rows the logo stays current, since what is checked there is the message
        // that asks for the main scene, counted below.
        Assert.Equal(to == "fight" ? States.fightStatus : States.logoStatus, States.m_pCurrentStatus);
        Assert.Equal(to == "main" ? 1 : 0, Events.Count("EVENT_GAMEMANAGER_CHANGETOMANSCENE"));
        Assert.Equal(to == "fight" ? 1 : 0, Passes.GetCurEnterTimes());
    }
}
