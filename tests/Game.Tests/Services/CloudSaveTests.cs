/*
 * Runs the cloud-save client end to end against a loopback service: login, snapshot upload,
 * restoring a server copy, repeated logins, failed answers, server time and the network windows. A
 * test makes one or more CloudGame instances through NewGame, logs them in with LogIn, sends
 * snapshots with Upload, then checks the requests the service recorded, the game's state and the
 * log lines. Both helpers drive frames through RunUntil, which returns once its condition holds
 * and no cloud-save request is left. Code that touches a game's managers or globals goes through
 * CloudGame.In, which makes that game's host current for the call. The service is shared by the
 * games of one test, so its request counts add up across them.
 */
using Engine;
using Game.Tests.Framework;
using Vossa;
using Vossa.DataMgr;
using Vossa.Framework;
using Vossa.PlayerData.CloudSave;

namespace Game.Tests.Services;

/// <summary>
/// Game time comes from a manual clock that moves by the frame length given to RunUntil and stands
/// still while a request runs. With the default length of 0 no time passes, so a test that depends
/// on a delay must pass a length.
/// </summary>
public sealed class CloudSaveTests : FrameworkTest
{
    /// <summary>
    /// The first five keys are the snapshot's own bookkeeping and the rest are the records. The
    /// upload is compared with this list in sequence, so reordering the fields breaks the test as
    /// much as dropping one.
    /// </summary>
    private static readonly string[] RecordOrder =
        ["token", "index", "saveTime", "receiveTime", "accountId", "attr", "campDrop", "misc", "newbieGuide", "npc", "npcBhvr", "pass", "questMap", "skill", "weapon", "campGuid"];

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the recorded requests, the
    /// stored copy and the switches start fresh every time.
    /// </summary>
    private readonly CloudService service = new();
    /// <summary>
    /// Games made by NewGame are kept here so that Dispose can delete their data folders, also when
    /// a test fails halfway.
    /// </summary>
    private readonly List<CloudGame> games = new();

    public override void Dispose()
    {
        service.Dispose();
        foreach (var game in games) game.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The empty default stands for the loopback service's address. Null is passed on and becomes
    /// an empty setting, which turns cloud save off, so a test that wants no service must pass null
    /// and not "".
    /// </summary>
    private CloudGame NewGame(string? url = "")
    {
        var game = new CloudGame(url == "" ? service.Url : url);
        games.Add(game);
        return game;
    }

    /// <summary>First start: the login alone, then a snapshot as the next start would take it.</summary>
    private static void LogIn(CloudGame game)
    {
        game.In(() => game.Remote.AfterInit());
        // The service gives 42 to every device, while a game that has not logged in holds -1.
        game.RunUntil(() => game.Remote.AccountId == 42);
    }

    /// <summary>
    /// roleSaves is the total the service has received from all games so far, not the number sent
    /// by this call: after two uploads by one game, the first by another passes 3. The wait also
    /// needs a receive time, so it suits only answers the client accepts.
    /// </summary>
    private static void Upload(CloudGame game, CloudService service, int roleSaves)
    {
        game.In(() => game.Remote.SaveAndSendRemote());
        game.RunUntil(() => service.Of(MessageTypeConstVal.RoleSave).Count >= roleSaves && game.Remote.GetData()!.receiveTime > 0);
    }

    /// <summary>
    /// Stack traces are included so that the searches for a leaked token or secret cover them as
    /// well as the message.
    /// </summary>
    private List<string> AllText() => Logs.Select(l => l.Text + "\n" + l.StackTrace).ToList();

    [Fact]
    public void First_start_logs_in_and_the_next_snapshot_uploads_every_record_in_order_under_the_listed_headers()
    {
        var game = NewGame();
        // Writes are queued, so one frame as long as the queue's window is run before the file is
        // looked for.
        game.RunUntil(() => true, (float)Vossa.DataMgr.WriteQueue.Window);
        Assert.True(File.Exists(Path.Combine(game.Folder, "remoteSave")));
        Assert.Equal((0L, -1L), (game.Remote.Index, game.Remote.AccountId));

        LogIn(game);
        var login = Assert.Single(service.Logins);
        Assert.Equal("GET", login.Method);
        Assert.Equal("/usercenter/login", login.Path);
        Assert.Equal(("11", "0", "2005"), (login.Headers["platform"], login.Headers["platformkind"], login.Headers["gameid"]));
        Assert.InRange(int.Parse(login.Headers["scene"]), 1000, 9999);
        Assert.StartsWith("device-", login.Headers["device"]);
        // Logging in uploads nothing by itself; the first role save comes from the explicit call
        // below.
        Assert.Empty(service.Of(MessageTypeConstVal.RoleSave));

        game.In(() => game.Managers.GetBaseAttrMgr().SetGold(321));
        Upload(game, service, 1);
        var save = Assert.Single(service.Of(MessageTypeConstVal.RoleSave));
        Assert.Equal("POST", save.Method);
        // The doubled slash is part of the expected path. The service matches role saves by the
        // end of the path, so it would not notice a change here.
        Assert.Equal("//qh/api", save.Path);
        Assert.Equal("application/json;charset=UTF-8", save.Headers["Content-Type"]);
        Assert.Equal(("gzip", "gzip"), (save.Headers["Content-Encoding"], save.Headers["Accept-Encoding"]));
        Assert.Equal(("42", "2005", CloudService.IssuedToken), (save.Headers["userid"], save.Headers["gameid"], save.Headers["token"]));

        // The body is JSON whose "content" is a string of compressed JSON, so it takes two parses
        // with a decompression between them to reach the role.
        var role = JsonValue.Parse(GZipUtils.Decompress(JsonValue.Parse(save.Body)["content"].GetString()));
        Assert.Equal(42, role["accountId"].GetLong());
        var other = role["other"];
        Assert.Equal(RecordOrder, other.Keys);
        // The key is present but empty: the token travels in the request header and stays out of
        // the snapshot. The index has gone from 0 to 1 with this save.
        Assert.True(other["token"].IsNull);
        Assert.Equal(1, other["index"].GetLong());
        Assert.Equal(321, other["attr"]["gold"].GetDouble());
        foreach (var field in new[] { "campDrop", "misc", "newbieGuide", "npc", "npcBhvr", "pass", "questMap", "skill", "weapon", "campGuid" }) Assert.True(other[field].IsObject, field);

        // The token lives in a file of its own that only the user may read, never in a log line.
        var tokenFile = Path.Combine(game.Folder, RemoteSaveToken.FileName);
        Assert.Equal(CloudService.IssuedToken, File.ReadAllText(tokenFile));
        // Unix file modes cannot be read on Windows, so the owner-only check runs elsewhere.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(tokenFile));
        // Reloaded flushes pending writes and reads the folder with new managers, so this shows
        // that the snapshot on disk holds no token either.
        Assert.Null(game.Reloaded().GetRemoteSaveMgr().GetData()!.token);
        // Proves that replies were logged at all; without it the next check would also pass on an
        // empty log.
        Assert.Contains(AllText(), l => l.Contains("GetRSWebRequestAsyn = ", StringComparison.Ordinal));
        Assert.DoesNotContain(AllText(), l => l.Contains(CloudService.IssuedToken, StringComparison.Ordinal));
    }

    [Fact]
    public void A_higher_server_copy_restores_the_same_records_on_a_second_data_folder_and_an_equal_one_changes_nothing()
    {
        var first = NewGame();
        LogIn(first);
        first.In(() =>
        {
            first.Managers.GetBaseAttrMgr().SetGold(777);
            first.Managers.GetBaseAttrMgr().SetDiamond(12);
            first.Managers.GetWeaponMgr().SetWeaponOpenState("weapon_ak47", WeaponStateConstVal.EXIST);
            first.Managers.GetNewbieGuideMgr().SetData(new NewbieGuideDTO { curId = 1002, map = { ["1001"] = WeaponStateConstVal.EXIST } });
        });
        // Two uploads raise the first game's counter to 2. The second game's first upload carries
        // 1, so the service keeps the higher copy and answers with it, which makes the second game
        // install it.
        Upload(first, service, 1);
        Upload(first, service, 2);
        Assert.Equal(2, service.Stored!["index"].GetLong());

        // Goes into the copy sent back. The second game must keep the token from its own login,
        // which is checked further down.
        service.TokenInCopy = "stolen";
        var second = NewGame();
        LogIn(second);
        Upload(second, service, 3);

        // The install marks the fall-box time anew; every other value is the first game's.
        string Records(SystemMgr m) => string.Join("\n", RemoteSaveMgr.Slots.Select(s =>
        {
            var json = s.Pack(m.GetRemoteSaveMgr().Managers);
            json?.Remove("fallBoxFocusTime");
            return json?.ToJson() ?? "null";
        }));
        var expected = first.In(() => Records(first.Managers));
        Assert.Equal(expected, second.In(() => Records(second.Managers)));
        // The installed records are on disk: the next start reads the same.
        Assert.Equal(expected, Records(second.Reloaded()));
        Assert.Equal((1002, WeaponStateConstVal.EXIST), second.In(() => (second.Managers.GetNewbieGuideMgr().GetCurGuideId(), second.Managers.GetNewbieGuideMgr().State(1001))));
        Assert.Equal(2, second.Remote.Index);
        Assert.Equal(CloudService.IssuedToken, second.Remote.Token.Value);
        // The comparison is by sequence: an install raises the guide clearing first and the scene
        // change second, once each.
        Assert.Equal(["EVENT_GAMEMANAGER_GUIDEMGR_CLEAR", "EVENT_GAMEMANAGER_CHANGETOMANSCENE"], second.Events.Seen.Select(s => s.Event));

        // Local 3 against the service's 3 after the next upload: nothing installed, the reply time set.
        service.TokenInCopy = null;
        second.In(() => second.Managers.GetBaseAttrMgr().SetGold(5));
        var before = second.Remote.GetData()!.receiveTime;
        first.In(() => first.Managers.GetBaseAttrMgr().SetGold(1));
        Upload(first, service, 4);
        Assert.Equal(3, service.Stored!["index"].GetLong());
        // The save adds one, so the upload carries 3. The service replaces its copy for a higher
        // counter only, so it answers with the first game's copy, also at 3 and with gold 1. Gold
        // staying at 5 proves that this copy was not installed.
        second.In(() => second.Remote.GetData()!.index = 2);
        second.In(() => second.Remote.SaveAndSendRemote());
        // The frames have a length so that the new receive time can differ from the one noted
        // before.
        second.RunUntil(() => second.Remote.GetData()!.receiveTime > 0 && second.Remote.GetData()!.receiveTime != before, 0.5f);
        Assert.Equal(5, second.In(() => second.Managers.GetBaseAttrMgr().GetGold()));
        // Still the two events of the earlier install, so no second one took place.
        Assert.Equal(2, second.Events.Seen.Count);
    }

    [Fact]
    public void A_copy_with_a_bad_record_installs_nothing()
    {
        var first = NewGame();
        LogIn(first);
        first.In(() => first.Managers.GetBaseAttrMgr().SetGold(50));
        Upload(first, service, 1);
        // The second upload matters: it puts the stored counter at 2 against the other game's 1.
        // At 1 against 1 the copy would be passed over as equal and its bad record would prove
        // nothing.
        Upload(first, service, 2);
        service.BadAttr = "{\"level\":\"high\"}";
        var second = NewGame();
        LogIn(second);
        second.In(() => second.Managers.GetBaseAttrMgr().SetGold(9));
        // Sent without Upload, because a refused copy leaves the receive time at 0 and that wait
        // would run into its timeout.
        second.In(() => second.Remote.SaveAndSendRemote());
        // Until the request has ended, however it ended: a count that went past the one awaited, or a
        // request that failed, shows here rather than as a wait that never ends.
        second.RunUntil(() => true);
        Assert.Equal(3, service.Of(MessageTypeConstVal.RoleSave).Count);
        // The gold, the counter and the events all stay as they were, so a bad "attr" also holds
        // back the valid records of the same copy.
        Assert.Equal(9, second.In(() => second.Managers.GetBaseAttrMgr().GetGold()));
        Assert.Equal(1, second.Remote.Index);
        Assert.Empty(second.Events.Seen);
        Assert.Contains(AllText(), l => l.Contains("snapshot field \"attr\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_service_that_keeps_asking_for_a_login_gets_three_more_and_no_further_request()
    {
        var game = NewGame();
        LogIn(game);
        service.RoleSaveCode = MessageHandlerFactory.ReloginCode;
        game.In(() => game.Remote.SaveAndSendRemote());
        // One save from the test plus one after each of the three repeated logins makes 4; the
        // logins come to 4 as well, counting the one in LogIn.
        game.RunUntil(() => service.Of(MessageTypeConstVal.RoleSave).Count == 4, Frame);
        // Well past the last wait: nothing more goes out.
        for (var i = 0; i < 80; i++) game.RunUntil(() => true, Frame);
        Assert.Equal(4, service.Logins.Count);
        Assert.Equal(4, service.Of(MessageTypeConstVal.RoleSave).Count);
        Assert.Contains(AllText(), l => l.Contains("giving up", StringComparison.Ordinal));

        // Each login goes out 1, 2 and then 4 s of engine time after the -999 that asked for it.
        var waits = ReloginWaits();
        // Zip stops at the shorter list, so the count is checked first; otherwise a missing wait
        // would go unnoticed.
        Assert.Equal(3, waits.Count);
        // Time moves in whole frames, so a login may go out up to two frames, or 0.5 s, after its
        // wait is over, but not before.
        foreach (var (wait, expected) in waits.Zip(new[] { 1.0, 2.0, 4.0 })) Assert.InRange(wait, expected, expected + 2 * Frame);

        // A good reply starts the count afresh.
        service.RoleSaveCode = 0;
        game.In(() => game.Remote.SaveAndSendRemote());
        game.RunUntil(() => service.Of(MessageTypeConstVal.RoleSave).Count == 5);
        Assert.Equal(0, game.In(() => MessageHandlerFactory.GetInstance().Relogins));
    }

    /// <summary>
    /// Seconds per frame where a test needs the clock to move. It is also the unit of tolerance for
    /// the measured waits.
    /// </summary>
    private const float Frame = 0.25f;

    /// <summary>Seconds on the game's clock from each -999 reply to the login sent after it, read from the stamped log lines.</summary>
    private List<double> ReloginWaits()
    {
        var waits = new List<double>();
        long? asked = null;
        // A line reads "<date> -- <ms> <text>".
        foreach (var line in Logs.Select(l => l.Text))
        {
            // Cuts after the separator and splits once, so the message keeps its spaces: "1500 GET
            // SendWebRequest" gives "1500" and "GET SendWebRequest". Lines whose first part is not
            // a number are skipped.
            var stamp = line[(line.IndexOf(" -- ", StringComparison.Ordinal) + 4)..].Split(' ', 2);
            if (stamp.Length < 2 || !long.TryParse(stamp[0], out var ms)) continue;
            if (stamp[1].StartsWith("GetRSWebRequestAsyn = ", StringComparison.Ordinal) && stamp[1].Contains("\"code\":-999", StringComparison.Ordinal)) asked = ms;
            else if (stamp[1] == "GET SendWebRequest" && asked is { } from)
            {
                waits.Add((ms - from) / 1000.0);
                asked = null;
            }
        }
        return waits;
    }

    /// <summary>
    /// Each name must have a case in the switch below. One without would get a good answer, and the
    /// test would fail on its receive time.
    /// </summary>
    public static TheoryData<string> Failures => new() { "transfer error", "HTTP error status", "non-zero code", "relogin code", "not JSON", "no data", "bad record", "refused header" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_answer_that_is_not_a_success_closes_the_loading_window(string failure)
    {
        var game = NewGame();
        LogIn(game);
        // The fault is set after the login, so that the role save is what fails.
        switch (failure)
        {
            case "transfer error": service.DropRoleSave = true; break;
            case "HTTP error status": service.RoleSaveStatus = 500; break;
            case "non-zero code": service.RoleSaveCode = 7; break;
            case "relogin code": service.RoleSaveCode = MessageHandlerFactory.ReloginCode; break;
            case "not JSON": service.RoleSaveText = "<html>busy</html>"; break;
            case "no data": service.RoleSaveText = "{\"code\":0,\"key\":2002}"; break;
            // The index of 99 is far above the game's own, so the copy qualifies for installing
            // and fails on its record, not on its counter.
            case "bad record": service.RoleSaveText = "{\"code\":0,\"key\":2002,\"data\":{\"accountId\":42,\"other\":{\"index\":99,\"attr\":{\"level\":\"high\"}}}}"; break;
            // A token file edited by hand: the header cannot carry it, so nothing is sent.
            case "refused header": game.In(() => game.Remote.Token.Set("tok\nen")); break;
        }
        game.In(() =>
        {
            Global.gApp.gResMgr = new Node("ResMgr", game.Host).AddComponent<ResMgr>();
            Global.gApp.gUiMgr = new UiMgr();
            Global.gApp.gUiMgr.OpenPanel(WindowConfig.LoadingDataUI);
            // CheckPanelExit is true while the window is open. Checking it here makes sure that
            // the later false means the window was closed, not that it had never opened.
            Assert.True(Global.gApp.gUiMgr.CheckPanelExit(WindowConfig.LoadingDataUI));
            game.Remote.SaveAndSendRemote();
        });
        // Runs until no request is left, the re-logins of a -999 included.
        game.RunUntil(() => true, Frame);
        Assert.False(game.In(() => Global.gApp.gUiMgr!.CheckPanelExit(WindowConfig.LoadingDataUI)), failure);
        Assert.Equal(0, game.Remote.GetData()!.receiveTime);
        // Holds in both directions: the refused header must send nothing, and every other failure
        // must have reached the service, or the case would not test its answer.
        Assert.Equal(failure == "refused header", service.Of(MessageTypeConstVal.RoleSave).Count == 0);
    }

    /// <summary>
    /// Rows come from the shared list of shapes, so a shape added there is tested here under both
    /// statuses without further work.
    /// </summary>
    public static TheoryData<string, int> ShapesAndStatus()
    {
        var data = new TheoryData<string, int>();
        foreach (var (shape, _) in Net.SecretShapes.All)
        {
            // 200: the runner logs the reply; 500: the message type's handler does.
            data.Add(shape, 200);
            data.Add(shape, 500);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapesAndStatus))]
    public void A_reply_of_any_shape_reaches_the_log_without_its_secret(string shape, int status)
    {
        var game = NewGame();
        LogIn(game);
        service.RoleSaveText = Net.SecretShapes.Body(shape);
        service.RoleSaveStatus = status;
        game.In(() => game.Remote.SaveAndSendRemote());
        game.RunUntil(() => service.Of(MessageTypeConstVal.RoleSave).Count == 1);
        // The reply's log line must carry the redaction mark, which shows that it was written and
        // masked. The missing secret below would otherwise also fit a reply that was not logged.
        Assert.Contains(AllText(), l => l.Contains(status == 200 ? " GetRSWebRequestAsyn = " : "GetRSWebRequestAsyn = error", StringComparison.Ordinal)
            && l.Contains(LogRedact.Hidden, StringComparison.Ordinal));
        Assert.DoesNotContain(AllText(), l => l.Contains(Net.SecretShapes.Secret, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("GZIP")]
    public void The_server_time_before_any_login_goes_without_a_token_and_sets_the_network_time(string? gzip)
    {
        service.GzipHeader = gzip;
        var game = NewGame();
        game.In(() => MessageHandlerFactory.GetInstance().Request(MessageTypeConstVal.GetServerTime, 0));
        game.RunUntil(() => game.In(() => DateTimeUtil.m_WebDateTime) == "1700000000123");
        var request = Assert.Single(service.Requests);
        Assert.False(request.Headers.ContainsKey("token"));
        Assert.Equal(("-1", "2005"), (request.Headers["userid"], request.Headers["gameid"]));
        Assert.Equal("{\"key\":2005,\"content\":null}", request.Body);

        // The update state's start step with the check on: login first, then the time with the token.
        game.In(() => DateTimeUtil.m_WebDateTime = "");
        game.In(() => new UpdateStatus { m_WebCheckSwitch = 1 }.Content());
        game.RunUntil(() => game.In(() => DateTimeUtil.m_WebDateTime) == "1700000000123");
        Assert.Equal(CloudService.IssuedToken, service.Of(MessageTypeConstVal.GetServerTime).Last().Headers["token"]);
        Assert.Single(service.Logins);

        // Logged in and the check off (the default): the start step asks for nothing.
        game.In(() => new UpdateStatus().Content());
        Assert.Equal(0, game.In(() => game.Runners()));
        // The three are the time without a token, the login and the time with a token, so the last
        // start step added none.
        Assert.Equal(3, service.Requests.Count);
    }

    [Fact]
    public void The_network_windows_retry_through_the_service_and_the_weak_one_closes_once_logged_in()
    {
        var game = NewGame();
        var ran = 0;
        NetWeakUI? weak = null;
        game.In(() =>
        {
            Global.gApp.gResMgr = new Node("ResMgr", game.Host).AddComponent<ResMgr>();
            Global.gApp.gUiMgr = new UiMgr();
            Global.gApp.gUiMgr.OpenPanel<Action>(WindowConfig.NetWeakUI, () => ran++);
            // The window is kept in a variable because its retry is called again below, after it
            // has closed and can no longer be looked up as open.
            weak = Global.gApp.gUiMgr.GetOpenPanelCompent<NetWeakUI>(WindowConfig.NetWeakUI)!;
        });
        game.RunUntil(() => true);
        // A frame without a login leaves the window open, so the closing further down is due to
        // the login.
        Assert.True(game.In(() => Global.gApp.gUiMgr!.CheckPanelExit(WindowConfig.NetWeakUI)));

        // Not logged in, the web-time check off: the account login alone.
        game.In(() => weak!.Confirm!.Press());
        game.RunUntil(() => game.Remote.AccountId == 42);
        Assert.Single(service.Logins);
        Assert.Empty(service.Of(MessageTypeConstVal.GetServerTime));
        game.RunUntil(() => !Global.gApp.gUiMgr!.CheckPanelExit(WindowConfig.NetWeakUI));
        // The callback given on opening has run exactly once when the window has closed.
        Assert.Equal(1, ran);

        // Logged in with the check off: a retry asks nothing.
        game.In(() => weak!.OnRetry());
        // Checked before another frame is run, so a request started by the retry would still be
        // counted.
        Assert.Equal(0, game.Runners());

        // The clock window's retry asks the server time, which becomes the web time.
        game.In(() =>
        {
            DateTimeUtil.m_WebDateTime = "";
            Global.gApp.gUiMgr!.OpenPanel(WindowConfig.CheckNetUI, CheckNetTypeConstVal.NO_NET);
            Global.gApp.gUiMgr.GetOpenPanelCompent<CheckNetUI>(WindowConfig.CheckNetUI)!.Btn2!.Press();
        });
        game.RunUntil(() => game.In(() => DateTimeUtil.m_WebDateTime) == "1700000000123");
        Assert.Equal(CloudService.IssuedToken, service.Of(MessageTypeConstVal.GetServerTime).Single().Headers["token"]);
    }

    [Fact]
    public void No_service_answering_or_none_configured_leaves_the_game_running()
    {
        using var closed = Engine.Tests.LocalServer.Closed();
        var down = NewGame(closed.Url);
        down.In(() => MessageHandlerFactory.GetInstance().Request(MessageTypeConstVal.GetServerTime, 0));
        // With nothing answering, the web time falls back to the game's own clock. That clock
        // stands still here, so the two texts can be compared exactly.
        down.RunUntil(() => down.In(() => DateTimeUtil.m_WebDateTime) != "");
        Assert.Equal(down.In(() => ((long)PlayerEnv.Current.NowMills).ToString()), down.In(() => DateTimeUtil.m_WebDateTime));
        down.In(() => down.Remote.AfterInit());
        down.RunUntil(() => true);
        Assert.Equal(-1, down.Remote.AccountId);

        var off = NewGame(null);
        off.In(() => off.Remote.AfterInit());
        // The web check is switched on, so it is the missing address that keeps both the login and
        // the time request from starting.
        off.In(() => new UpdateStatus { m_WebCheckSwitch = 1 }.Content());
        Assert.Equal(0, off.In(() => off.Runners()));
        Assert.Contains(AllText(), l => l.Contains("cloud save is off", StringComparison.Ordinal));

        // A plain http address on an outside host is refused before any request starts, so the
        // test needs no network.
        var plain = NewGame("http://cloud.example.com/");
        plain.In(() => plain.Remote.AfterInit());
        Assert.Equal(0, plain.In(() => plain.Runners()));
    }
}
