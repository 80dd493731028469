/*
 * Checks the login, from the server list to the entered game, against two local servers: one
 * answers the HTTP queries and records their raw URLs, the other answers the login message with a
 * role frame and a bag frame. The constructor wires both handlers, so a test that goes through the
 * role list only has to set rolesReply before it starts the login. Such a test then runs frames
 * until the state machine reaches the expected state, since the replies arrive while frames run.
 * Other tests leave the servers out and hand a parsed reply straight to the handler or to the
 * message manager.
 */
using System.Collections.Concurrent;
using System.Text;
using Engine;
using Engine.Tests;
using Loopback;
using Vossa;
using Vossa.Net.Socket;

namespace Game.Tests.Net;

/// <summary>The whole login against a loopback login server (HTTP) and a loopback game server (WebSocket).</summary>
public sealed class LoginFlowTests : NetBed
{
    private readonly LoopbackWebSocketServer game = new();
    private readonly LocalServer login;
    /// <summary>
    /// The HTTP handler adds to this while the test reads it, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> queries = new();
    /// <summary>
    /// Read when the roles query comes in, not when the handler is built, so a test can set it
    /// after construction but must do so before the login starts.
    /// </summary>
    private string rolesReply = "";

    public LoginFlowTests()
    {
        login = new LocalServer(async context =>
        {
            var path = context.Request.Url!.AbsolutePath;
            queries.Enqueue(context.Request.RawUrl!);
            // The server list names the loopback game server first, as id 3 with its real port; id
            // 4 is there to show that the first entry is the one taken.
            var body = path switch
            {
                "/client/recent" => "{\"c\":1,\"s\":[{\"id\":3,\"ip\":\"127.0.0.1\",\"p\":\"" + game.Port + "\"},{\"id\":4,\"ip\":\"10.0.0.9\",\"p\":\"1\"}]}",
                "/client/roles" => rolesReply,
                "/client/create_role" => "{\"c\":1,\"u\":21,\"k\":\"secret21\"}",
                _ => "not json",
            };
            var bytes = Encoding.UTF8.GetBytes(body);
            await context.Response.OutputStream.WriteAsync(bytes);
        });
        // Only message 1, the role login, is answered. The role frame echoes the uid that was
        // sent, so logging in the wrong role would show in the player's data.
        game.Answer = data =>
        {
            var (code, json) = Read(data);
            if (code != 1) return [];
            var role = "{\"uid\":" + json["uid"].GetInt() + ",\"nickname\":\"船长\",\"prof\":2,\"appearance\":{\"arr\":[1,2],\"equip\":[7]},\"currency\":[[\"gold\",50]]}";
            var bags = "[{\"btype\":1,\"op\":0,\"id\":100,\"tid\":5,\"count\":3},{\"btype\":1,\"op\":0,\"id\":101,\"tid\":6,\"count\":1}]";
            return [SocketFrame.Encode(9, JsonValue.Parse(role)), SocketFrame.Encode(2, JsonValue.Parse(bags))];
        };
    }

    public override void Dispose()
    {
        // The base closes the client's socket, so it runs before the servers at the other end are
        // disposed.
        base.Dispose();
        game.Dispose();
        login.Dispose();
    }

    private string LoginAddress => login.Url["http://".Length..].TrimEnd('/');

    [Fact]
    public void The_scripts_name_query_carries_the_creation_values_and_is_never_sent()
    {
        GameData.account.SetupDefaultReportUrl("http://127.0.0.1:1");
        GameData.account.SetOpenId("0123456789abcdefghij");
        GameData.account._szServerId = "7";
        // The expected name is the last 12 characters of the open id: the 20 characters
        // 0123456789abcdefghij give 89abcdefghij.
        Assert.Equal("http://127.0.0.1:1/client/name?id=7&openid=0123456789abcdefghij&ran=7.5477809268603597&os=vaneso&debug=1&sex=1&name=89abcdefghij&channelid=google",
            RemoteGameFunction.CreateRole(2, "1,2"));
        RemoteGameFunction.OnCreateRoleFinish(JsonValue.Parse("{\"c\":1}"));
        Frame(0);
        Assert.DoesNotContain(AllLines(), l => l.Contains("/client/name", StringComparison.Ordinal));
    }

    [Fact]
    public void Choosing_a_role_logs_that_role_in_with_its_own_key_and_a_reconnect_logs_in_again_with_r()
    {
        rolesReply = "{\"c\":1,\"roles\":[{\"uid\":11,\"nickname\":\"a\",\"level\":3,\"key\":\"secret11\",\"prof\":1,\"appearance\":\"1,2\",\"equip\":\"\"},"
            + "{\"uid\":12,\"nickname\":\"b\",\"level\":5,\"key\":\"secret12\",\"prof\":2,\"appearance\":\"\",\"equip\":\"4\"}]}";
        States.ChangeStatus(States.loginAccountStatus);
        // The & and = in the account must arrive escaped, as acc%26x%3D1; unescaped they would
        // split into a query parameter of their own.
        RemoteHttpFunction.GetRecentServer(LoginAddress, "acc&x=1");
        RunUntil(() => States.m_pCurrentStatus == States.selectRoleStatus);
        Assert.Equal("http://" + LoginAddress, GameData.account.LoginServerIp);
        Assert.Equal(("3", "127.0.0.1", game.Port), (GameData.account.ServerId, GameData.account.ServerIp, GameData.account.ServerPort));
        Assert.Equal(new[] { 11, 12 }, GameData.account.RoleList.Select(r => r.uid));
        Assert.Contains(queries, q => q.StartsWith("/client/recent?debug=1&ver=1&log=1&pc=1&openid=acc%26x%3D1&ran=7.5477809268603597&st=vaneso&sn=vaneso", StringComparison.Ordinal));
        Assert.Contains(queries, q => q == "/client/roles?id=3&openid=acc%26x%3D1&ran=7.5477809268603597&os=vaneso&debug=1");

        ManagerBase.DispMessage("EVENT_SELECTROLE_CHOOSE", 12);
        // This wait lets time pass while the link is down, so a refused first attempt is retried
        // instead of hanging the test.
        RunUntilLinked(() => States.m_pCurrentStatus == States.enterGameStatus);
        var login1 = Read(game.Received.First());
        Assert.Equal(1, login1.Code);
        Assert.Equal("{\"uid\":12,\"key\":\"secret12\",\"op\":0}", login1.Json.ToJson());
        Assert.Equal(12, GameData.roleData.nUid);
        Assert.Equal(50, GameData.roleData.Gold);
        // The bag frame is sent after the role frame, so the state can change before the items are
        // in; the wait covers that gap.
        RunUntil(() => BagManager.Current.backPackEx.GetItemDic().Count == 2);
        Assert.Equal(3, BagManager.Current.backPackEx.GetItem(100)!.Count);

        game.Abort();
        RunUntil(() => !Net.client.ConnState() && Net.djs_reconnect == 20);
        // One second more than the countdown of 20, so the reconnect is due in this frame.
        Frame(21);
        RunUntilLinked(() => game.Received.Count == 2);
        Assert.Equal("{\"uid\":12,\"key\":\"secret12\",\"op\":0,\"r\":1}", Read(game.Received.Last()).Json.ToJson());

        // "secret1" begins both secret11 and secret12, so one check covers the keys of both roles.
        Assert.DoesNotContain(AllLines(), l => l.Contains("secret1", StringComparison.Ordinal));
        Assert.Contains(AllLines(), l => l.Contains("获取角色uid列表返回:", StringComparison.Ordinal) && l.Contains("\"key\":\"***\"", StringComparison.Ordinal));
    }

    [Fact]
    public void An_account_without_roles_creates_one_and_logs_it_in()
    {
        rolesReply = "{\"c\":7}";
        // A leftover role from an earlier login, which the reply without roles has to clear.
        GameData.account.SetupRoleList([new SelectRoleData { uid = 1 }]);
        States.ChangeStatus(States.loginAccountStatus);
        RemoteHttpFunction.GetRecentServer(LoginAddress, "abcdefghijklmnop");
        RunUntil(() => States.m_pCurrentStatus == States.createRoleStatus);
        Assert.Empty(GameData.account.RoleList);
        Assert.Equal(0, GameData.account.uid);

        States.createRoleStatus.CreateRole(1, [3, 0, 0, 0, 0, 0, 0, 2, 0]);
        RunUntilLinked(() => States.m_pCurrentStatus == States.enterGameStatus);
        // The zeros of the appearance array are left out, so [3,0,0,0,0,0,0,2,0] is sent as 3,2
        // with its comma escaped; the name is again the last 12 characters of the open id.
        Assert.Contains(queries, q => q.StartsWith("/client/create_role?id=3&prof=1&openid=abcdefghijklmnop&ran=", StringComparison.Ordinal)
            && q.Contains("&appearance=3%2C2&name=efghijklmnop&use_guest_name=1&channelid=google", StringComparison.Ordinal));
        Assert.Equal("{\"uid\":21,\"key\":\"secret21\",\"op\":0}", Read(game.Received.First()).Json.ToJson());
        Assert.Equal(1, Events.Count("EVENT_CALLLUA_CREATSUC"));
        Assert.DoesNotContain(AllLines(), l => l.Contains("secret21", StringComparison.Ordinal));
    }

    [Fact]
    public void A_role_list_that_arrives_as_message_1219_replaces_the_roles_and_the_limit_stops_creation()
    {
        // Broadcast directly, without a socket. Six roles is exactly the limit, so the CreateRole
        // below must be refused before any query goes out.
        MessageManager.BrocastEvent(1219, JsonValue.Parse("{\"c\":1,\"roles\":[{\"uid\":1},{\"uid\":2},{\"uid\":3},{\"uid\":4},{\"uid\":5},{\"uid\":6}]}"));
        Assert.Equal(6, GameData.account.RoleList.Count);
        Assert.True(States.loginAccountStatus.IsFinished);
        States.createRoleStatus.CreateRole(1, [1]);
        Assert.Contains(Lines(LogType.Error), l => l == "创建角色不能超过:6");
        Frame(0);
        Assert.Empty(queries);
    }

    [Fact]
    public void Bad_server_lists_are_logged_and_set_no_server()
    {
        foreach (var (reply, line) in new[]
        {
            ("{\"c\":2,\"error\":\"down\"}", "获取服务器列表失败:错误是:\ndown"),
            ("{\"c\":1,\"s\":{}}", "服务器返回的列表不是数组"),
            ("{\"c\":1,\"s\":[]}", "服务器没有返回任何服务器列表"),
        })
        {
            // Each reply goes straight to the handler and fails at a different check: the error
            // code, the type of the list, then its length.
            States.loginAccountStatus.OnGetRecentServerFinish(JsonValue.Parse(reply));
            Assert.Contains(Lines(LogType.Error), l => l == line);
        }
        Assert.Equal("", GameData.account.ServerIp);
    }
}
