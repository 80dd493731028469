/*
 * Tests the automatic login that a developer settings file turns on, from reading the file to the
 * requests and messages that follow. Settings writes a test's JSON into a temporary folder and
 * reads it back; tests that need an account put the result into the current GameContext before
 * they create the controller. The controller is then driven through its states, with its login
 * message looked up in the gate's queue and its web requests answered by a local server. Refusals
 * are judged by the error log.
 */
using Engine;
using Game.Tests.Net;
using Vossa;
using Vossa.Framework;

namespace Game.Tests.Flow;

public sealed class AutoLoginTests : NetBed
{
    /// <summary>
    /// A new name for each test instance keeps tests that run side by side from reading one
    /// another's settings.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vossa-dev-" + Guid.NewGuid().ToString("N"));

    public AutoLoginTests() => Directory.CreateDirectory(folder);

    public override void Dispose()
    {
        // A folder that cannot be deleted must not fail the test, so an IOException is ignored and
        // the base clean-up still runs.
        try { Directory.Delete(folder, true); } catch (IOException) { }
        base.Dispose();
    }

    /// <summary>
    /// Null writes no file, which is how a test asks for a missing one.
    /// </summary>
    private DeveloperSettings Settings(string? json)
    {
        if (json != null) File.WriteAllText(Path.Combine(folder, DeveloperSettings.FileName), json);
        return DeveloperSettings.Read(folder);
    }

    /// <summary>
    /// One bad member voids the other too: with auto_login true and the id ../x, the login stays
    /// off and the id comes back empty.
    /// </summary>
    [Theory]
    [InlineData(null, false, "")]
    [InlineData("{\"auto_login\": true, \"test_open_id\": \"abc123\"}", true, "abc123")]
    [InlineData("{\"auto_login\": \"yes\"}", false, "")]
    [InlineData("{\"auto_login\": true, \"test_open_id\": \"../x\"}", false, "")]
    [InlineData("not json", false, "")]
    public void The_developer_file_alone_turns_the_automatic_login_on(string? json, bool on, string openId)
    {
        var settings = Settings(json);
        Assert.Equal((on, openId), (settings.AutoLogin, settings.TestOpenId));
        // A missing file is no fault and a good one logs nothing; the three remaining rows must
        // log one error each.
        Assert.Equal(json is null || on ? 0 : 1, Lines(LogType.Error).Count);
    }

    /// <summary>
    /// An unknown level such as trace refuses the whole file, so developer comes back false
    /// although the row sets it to true. Of the accepted levels here, only warning makes the log
    /// quiet.
    /// </summary>
    [Theory]
    [InlineData(null, false, false, false)]
    [InlineData("{\"developer\": true, \"log_level\": \"warning\"}", true, true, false)]
    [InlineData("{\"developer\": false, \"log_level\": \"info\"}", false, false, false)]
    [InlineData("{\"developer\": 1}", false, false, true)]
    [InlineData("{\"developer\": true, \"log_level\": \"trace\"}", false, false, true)]
    [InlineData("{\"developer\": true, \"log_level\": \"debug\"}", true, false, false)]
    [InlineData("{\"developer\": true, \"log_level\": \"verbose\"}", false, false, true)]
    public void The_developer_switch_and_the_log_level_come_from_the_file_alone(string? json, bool developer, bool quiet, bool refused)
    {
        var settings = Settings(json);
        Assert.Equal((developer, quiet), (settings.Developer, settings.QuietLog));
        // Debug logging has no column of its own; it is expected exactly where the JSON text
        // contains "debug".
        Assert.Equal(json?.Contains("\"debug\"", StringComparison.Ordinal) == true, settings.DebugLog);
        Assert.Equal(refused ? 1 : 0, Lines(LogType.Error).Count);
    }

    [Fact]
    public void The_automatic_login_sends_the_login_message_once_on_the_first_connection()
    {
        GameContext.Current.Set(Settings("{\"auto_login\": true, \"test_open_id\": \"abc123\"}"));
        Gate.GateFunctions.Run(true, null, new GateCallback());
        GameData.account.SetLoginRoleId(4);
        GameData.account.SetKey("k4");
        var auto = new AutoLoginControler();
        Assert.True(auto.Init());
        Assert.Equal("abc123", GameData.account.OpenId);

        // Changing to the role login directly skips the web requests before it, so the role id 4
        // and key k4 set above are what the message must carry.
        auto.ChangeStatus(auto._pLoginRoleStatus);
        // The message is read from the gate's queue of calls, and Single on function id 1 fails if
        // it was queued twice or not at all.
        var queued = Gate.gate.connectManager!._c2gFunctionPool._queueFunctions;
        Assert.Equal("{\"uid\":4,\"key\":\"k4\",\"op\":0}", Assert.Single(queued, m => m.nFunctionId == 1).d.ToJson());
    }

    [Fact]
    public void The_role_reply_logs_every_member_but_no_login_secret()
    {
        // Each value to be hidden starts with sk, so one search of the log covers them all. Key
        // shows that the case of a name does not matter, and pass that nested objects are covered
        // too.
        new AutoLoginRoleStatus(null).OnSuccess(JsonValue.Parse(
            "{\"c\":1,\"s\":[{\"uid\":7,\"name\":\"Ann\",\"k\":\"sk1\",\"Key\":\"sk2\",\"token\":\"sk3\",\"pass\":{\"token\":\"sk4\"}}]}"));

        var lines = AllLines();
        Assert.DoesNotContain(lines, l => l.Contains("sk", StringComparison.Ordinal));
        var h = LogRedact.Hidden;
        // Each line is cut behind its " -- " mark, which is 4 characters long; the key= filter
        // then leaves the lines for the role's members, in the reply's order.
        Assert.Equal(["key=uid7", "key=nameAnn", "key=k" + h, "key=Key" + h, "key=token" + h, "key=pass{\"token\":\"" + h + "\"}"],
            lines.Select(l => l[(l.IndexOf(" -- ", StringComparison.Ordinal) + 4)..]).Where(l => l.StartsWith("key=", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_test_account_the_automatic_login_stays_put_and_says_why()
    {
        // No settings are put into the context here, so entering finds no test account, logs the
        // reason and leaves the current status null.
        var auto = new AutoLoginControler();
        auto.OnEnter();
        Assert.Null(auto._pCurrentStatus);
        Assert.Contains(Lines(LogType.Error), l => l.Contains("test_open_id", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each value is valid JSON but not an acceptable uid; -3 shows that being a whole number is
    /// not enough.
    /// </summary>
    [Theory]
    [InlineData("true")]
    [InlineData("1.5")]
    [InlineData("{\"id\":7}")]
    [InlineData("-3")]
    public void The_automatic_login_asks_the_chosen_server_and_refuses_a_role_uid_that_is_no_number(string uid)
    {
        var asked = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var server = new Engine.Tests.LocalServer(async context =>
        {
            var path = context.Request.Url!.AbsolutePath;
            asked.Enqueue(path);
            // Only /client/uid gets the uid under test. The request before it is answered with c
            // 2, after which the controller goes on to ask for a uid.
            var body = path == "/client/uid" ? "{\"c\":1,\"u\":" + uid + ",\"k\":\"key9\"}" : "{\"c\":2}";
            await context.Response.OutputStream.WriteAsync(System.Text.Encoding.UTF8.GetBytes(body));
            context.Response.Close();
        });
        Host.Services.Set(new LaunchOptions { ServerUrl = server.Url });
        GameContext.Current.Set(Settings("{\"auto_login\": true, \"test_open_id\": \"abc123\"}"));
        var auto = new AutoLoginControler();

        auto.OnEnter();
        RunUntil(() => Lines(LogType.Error).Any(l => l.Contains("role reply was refused", StringComparison.Ordinal)));

        Assert.Equal(["/client/recent", "/client/uid"], asked);
        Assert.StartsWith(server.Url.TrimEnd('/'), GameData.account.LoginServerIp, StringComparison.Ordinal);
        Assert.Contains(Lines(LogType.Error), l => l.Contains("\"u\"", StringComparison.Ordinal));
        // A refused reply changes nothing: the uid is still 0 and the controller stays in the
        // status that asked for it.
        Assert.Equal(0, GameData.account.uid);
        Assert.Same(auto._pGetUIDStatus, auto._pCurrentStatus);
    }

    [Fact]
    public void A_role_reply_with_a_whole_uid_and_a_key_is_taken()
    {
        // Null means that the reply has no problem. A uid may also come as digits in a string, so
        // "12" is stored as 12, while a reply without k is refused.
        Assert.Null(AccountData.LoginRoleProblem(JsonValue.Parse("{\"c\":1,\"u\":12,\"k\":\"x\"}")));
        Assert.True(GameData.account.TryLoginRole(JsonValue.Parse("{\"c\":1,\"u\":\"12\",\"k\":\"x\"}")));
        Assert.Equal(12, GameData.account.uid);
        Assert.NotNull(AccountData.LoginRoleProblem(JsonValue.Parse("{\"c\":1,\"u\":12}")));
    }
}
