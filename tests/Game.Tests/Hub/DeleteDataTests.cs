/*
 * Boots the shipped game with its local server, plays a role a little, deletes the data and checks
 * that nothing of the old role survives. Traces are sought in memory, in the preferences, in the
 * encoded save files and in the local server's database. The first test then quits and boots again
 * on the same data folder, since a late write would show only after a restart. Steps wait with
 * RunUntil on a state of the game rather than on a fixed number of frames. The second test looks
 * at the language after a wipe.
 */
using Engine;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.Hub;

/// <summary>The settings screen's delete on the shipped game in the local mode, from a played role to a new one and across a restart.</summary>
[Collection(ProcessWide.Name)]
public sealed class DeleteDataTests : FrameworkTest
{
    /// <summary>
    /// Looked up at each use and not kept, since a test may boot the game twice in one process.
    /// </summary>
    private static processor_gamemanager_gamestate States => processor_gamemanager_gamestate.inst!;

    private static Vossa.DataMgr.BaseAttrMgr Attr => Global.gApp.gSystemMgr!.GetBaseAttrMgr();

    /// <summary>
    /// A given folder continues the saves of an earlier boot.
    /// </summary>
    private static BootedGame Boot(string? data = null) => new(new LaunchOptions { Headless = true, LocalServer = true }, data);

    // The client's backpack as (template, count) pairs in a fixed order.
    private static List<(int, int)> Backpack() =>
        [.. BagManager.Current.backPackEx.GetItemDic().Values.Select(i => (i.Tid, i.Count)).Order()];

    // A rifle: a new one marks the weapon tab.
    private const int NewItem = 20001;

    /// <summary>
    /// Needs the hub panel to be open; without it the lookup gives null and the test fails with an
    /// exception.
    /// </summary>
    private static bool WeaponDot() =>
        Global.gApp.gUiMgr!.GetOpenPanelCompent<CommonUI>(WindowConfig.CommonPanel)!.m_weapon!.m_RedDot!.ActiveSelf;

    /// <summary>
    /// Takes the game from the login to the hub. Each action waits for its own status, because the
    /// login and the role calls belong to different states. With create false there must be exactly
    /// one role, which also proves that the deleted one is gone from the list.
    /// </summary>
    private static void LogIn(BootedGame game, bool create)
    {
        game.RunUntil(() => States.m_pCurrentStatus == States.loginAccountStatus);
        Assert.True(GameFlow.Login(GameFlow.LocalAccount));
        if (create)
        {
            game.RunUntil(() => States.m_pCurrentStatus == States.createRoleStatus);
            GameFlow.CreateRole(1);
        }
        else
        {
            game.RunUntil(() => States.m_pCurrentStatus == States.selectRoleStatus);
            GameFlow.ChooseRole(Assert.Single(GameFlow.Roles).uid);
        }
        // A new role starts in the first pass's fight; one that has seen the hub starts there.
        if (create) game.ComeBackFromFirstFight();
        game.RunUntil(() => States.mainGameStatus.state == 1 && Global.gApp.gUiMgr!.CheckPanelExit(WindowConfig.CommonPanel));
    }

    [Fact]
    public void Delete_data_asks_then_a_new_login_makes_a_fresh_role_and_nothing_old_comes_back_after_a_restart()
    {
        string data;
        List<(int, int)> newPlayer;
        string freshMarks;
        using (var game = Boot())
        {
            data = game.Data;
            LogIn(game, create: true);
            // Kept now, because the role data will hold the new role's id after the second login
            // while the checks need the old one.
            var uid = GameData.roleData.nUid;
            newPlayer = Backpack();
            Assert.NotEmpty(newPlayer);
            var prefs = game.Host.Services.Get<Preferences>()!;
            // The marks of a role that has gained nothing yet; the new role must show the same
            // ones after the restart.
            freshMarks = prefs.GetString(uid + "_new_item");

            // A played role: an item granted by the gate (a new-item mark with it), gold in
            // the saves, a boat position waiting for the gate's delayed save.
            var player = Gate.GateState.Current.players.GetPlayer(uid)!;
            Assert.True(Vossa.Offline.OfflineServer.GrantToBackpack(player, NewItem, 1));
            player.pBags.SendChangeItems();
            Attr.SetGold(4321);
            Attr.SaveData();
            // The grant happens on the server side, so this waits until the client has both the
            // item and its new-item mark.
            game.RunUntil(() => Backpack().Contains((NewItem, 1)) && prefs.HasKey(uid + "_new_item"));
            Assert.True(WeaponDot());
            // Forces the queued save to disk. The check below then proves that the old gold really
            // was in the file, without which its absence later would prove nothing.
            Vossa.DataMgr.PlayerSaves.Of(GameContext.Of(game.Host)).Flush();
            var saves = Path.Combine(data, "gamedata");
            Assert.Contains(Directory.GetFiles(saves, Vossa.DataMgr.BaseAttrMgr.File + "*"),
                f => Vossa.DataMgr.SaveCodec.Decode(File.ReadAllBytes(f), Attr.m_Key).Contains("4321", StringComparison.Ordinal));
            // Operation 7 stores the boat position in the campaign; 9000 is the figure searched
            // for afterwards.
            Assert.True(Gate.GateFunctions.SendData(Vossa.Offline.OfflineServer.VOSSA_CAMPAIGN_OP,
                JsonValue.Parse("{\"uid\":" + uid + ",\"op\":7,\"p1\":9000,\"p2\":8000}")));
            var campaigns = GameContext.Of(game.Host).Get<Vossa.Offline.OfflineState>().campaigns!;
            game.RunUntil(() => campaigns.GetOrCreate(uid).pos[0] == 9000);
            // The campaign must still be waiting for its save, so that the delete meets a pending
            // write.
            Assert.True(campaigns._bNeedSave);
            // Still queued when the delete comes.
            Attr.SetDiamond(55);
            Attr.SaveData();

            var ui = Global.gApp.gUiMgr!;
            ui.OpenPanel(WindowConfig.GameConfigPanel);
            var settings = ui.GetOpenPanelCompent<GameConfigUI>(WindowConfig.GameConfigPanel)!;
            settings.Level1!.about!.Press();
            settings.Level2!.BtnDM!.Press();
            settings.Level3!.BtnDMD!.Press();
            // Cancel comes first: the gold and the game state must be untouched before the same
            // question is confirmed.
            settings.Level4!.CancelBtn!.Press();
            Assert.Equal(4321, Attr.GetGold());
            Assert.Same(States.mainGameStatus, States.m_pCurrentStatus);
            settings.Level3.BtnDMD.Press();
            settings.Level4.ConfirmBtn!.Press();

            // Well past the write window: nothing old is written back.
            game.RunUntil(() => States.m_pCurrentStatus == States.loginAccountStatus);
            Assert.False(ui.CheckPanelExit(WindowConfig.CommonPanel));
            Assert.False(ui.CheckPanelExit(WindowConfig.GameConfigPanel));
            // 720 frames of 1/60 s make 12 s of game time, in which a write left in a queue would
            // have gone out.
            for (var i = 0; i < 12 * 60; i++) HeadlessRunner.Run(game.Host, 1, 1f / 60f);
            Assert.False(prefs.HasKey(uid + "_new_item"));
            // Neither the record nor its last good copy holds the old figures.
            var attrFiles = Directory.GetFiles(saves, Vossa.DataMgr.BaseAttrMgr.File + "*");
            Assert.NotEmpty(attrFiles);
            Assert.All(attrFiles, f => Assert.DoesNotContain("4321", Vossa.DataMgr.SaveCodec.Decode(File.ReadAllBytes(f), Attr.m_Key), StringComparison.Ordinal));
            var db = Path.Combine(data, "local_db");
            // A missing folder passes, as it can hold nothing old.
            Assert.False(Directory.Exists(db) && Directory.EnumerateFiles(db).Any(f => File.ReadAllText(f).Contains("9000", StringComparison.Ordinal)));
            Assert.Equal(0, Attr.GetGold());
            Assert.Equal(0, Attr.GetDiamond());

            LogIn(game, create: true);
            // The new role starts under the guest name, with the backpack the first role had when
            // it was new.
            Assert.Equal("GUEST-0", GameData.roleData.Nickname);
            Assert.Equal(newPlayer, Backpack());
            Assert.Equal(0, Attr.GetGold());
            Assert.Equal(0, Attr.GetDiamond());
            Assert.False(WeaponDot());
            game.Host.Quit();
            // Keeps the data folder when the game is disposed, since the second boot reads it.
            game.KeepData = true;
        }

        using (var again = Boot(data))
        {
            LogIn(again, create: false);
            Assert.Equal(newPlayer, Backpack());
            Assert.Equal(0, Attr.GetGold());
            Assert.Equal(0, Attr.GetDiamond());
            // The mark is read under the new role's id, so the strings are compared and not the
            // keys.
            Assert.Equal(freshMarks, again.Host.Services.Get<Preferences>()!.GetString(GameData.roleData.nUid + "_new_item"));
            var campaign = GameContext.Of(again.Host).Get<Vossa.Offline.OfflineState>().campaigns!.GetOrCreate(GameData.roleData.nUid);
            Assert.NotEqual(9000, campaign.pos[0]);
        }
        // Covers both boots. Error lines that begin with this message prefix are let through; any
        // other fails the test.
        Assert.DoesNotContain(Lines(LogType.Error), l => !l.StartsWith("消息<", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_delete_the_link_badge_that_stays_open_speaks_the_language_the_login_speaks()
    {
        using var game = Boot();
        LogIn(game, create: true);
        // Reads the text from the window at each call, so a later call sees the redrawn badge.
        string Badge() => ScriptWindows.Current.Find(WindowConfig.UINetwork, "Badge/State")!.GetComponent<Engine.UI.Text>()!.Value;
        var misc = Global.gApp.gSystemMgr!.GetMiscMgr();
        var first = misc.Language;
        // The player picks another language, as the language window does.
        misc.Language = first == "en" ? "zh" : "en";
        Global.gApp.gMsgDispatcher!.Broadcast(MsgIds.Language);
        // The broadcast reaches its listeners, while the script windows are told separately; the
        // badge is one of those.
        ScriptWindows.Current.ChangeLanguage();
        var chosen = Badge();

        // Runs the wipe directly, without the way through the settings screen.
        Vossa.UI.HubScreen.PlayerDataWipe.Run();
        game.RunUntil(() => States.m_pCurrentStatus == States.loginAccountStatus);
        Assert.Equal(first, misc.Language);
        Assert.NotEqual(chosen, Badge());
        // Comparing with the tip itself ties the badge to the language in force now, beyond merely
        // differing from the chosen one.
        Assert.Equal(Vossa.UI.Framework.TipTexts.Tip(8159), Badge());
    }
}
