/*
 * Runs the online login against a small HTTP server in the test process, which answers the
 * recent-server and role-list queries from two replaceable texts. A test sets those texts, starts
 * the game with the server's address and runs frames until the expected reply or event turns up.
 * Then it checks which queries arrived, what was stored in the account and the role table, and
 * whether the local login followed.
 */
using System.Collections.Concurrent;
using System.Text;
using Engine;
using Engine.Tests;
using Vossa;

namespace Game.Tests.LocalGate;

/// <summary>The gate's online half of the login against a login server on 127.0.0.1.</summary>
public sealed class GateOnlineLoginTests : IDisposable
{
    private readonly GateBed bed = new();
    /// <summary>
    /// Filled by the server's handler, which may run on another thread, and read by the test; the
    /// queue keeps the order in which the queries came.
    /// </summary>
    private readonly ConcurrentQueue<string> asked = new();
    private readonly LocalServer server;
    /// <summary>
    /// Volatile because the test replaces the text on its own thread while the handler reads it for
    /// each request.
    /// </summary>
    private volatile string recent = "{\"c\":1,\"s\":[{\"id\":\"3\",\"ip\":\"127.0.0.1\",\"p\":\"7001\"}]}";
    private volatile string roles = "{\"c\":1,\"roles\":[{\"uid\":500,\"nickname\":\"Far\",\"prof\":1,\"appearance\":\"1,2\",\"equip\":\"\",\"key\":\"server-key\"}]}";

    public GateOnlineLoginTests()
    {
        // Records the query before answering, so a test that has seen the answer's effect also
        // finds the query. Any path other than the recent servers gets the role list.
        server = new LocalServer(async context =>
        {
            var path = context.Request.Url!.PathAndQuery;
            asked.Enqueue(path);
            var body = path.StartsWith("/client/recent", StringComparison.Ordinal) ? recent : roles;
            await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(body));
        });
    }

    public void Dispose()
    {
        server.Dispose();
        bed.Dispose();
    }

    /// <summary>
    /// Host and port without the scheme, the form in which StartGame takes the address.
    /// </summary>
    private string LoginServer => new Uri(server.Url).Authority;

    private void Start() => bed.Server.StartGame(LoginServer, GateBed.OpenId, new Gate.OnlineLogin(bed.Host));

    // The bound only ends a wait that never ends: two loopback answers on a loaded machine may take
    // seconds. Frames advance by the real time that passed, so the requests' time-outs (on the host's
    // clock) are as long as they are in play however slowly the machine answers.
    private void RunUntil(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Loopback.LoopbackWebSocketServer.WaitFor(() =>
        {
            bed.Host.RunFrame((float)clock.Elapsed.TotalSeconds);
            clock.Restart();
            return done();
        }, 60000);
    }

    [Fact]
    public void The_recent_servers_name_the_game_server_and_the_listed_roles_are_mirrored_before_the_local_login()
    {
        Start();
        RunUntil(() => bed.Reply.Of(1219).Any());
        // The answer gives the port as text and the account holds it as a number.
        Assert.Equal(("3", "127.0.0.1", 7001), (GameData.account.ServerId, GameData.account.ServerIp, GameData.account.ServerPort));
        var queries = asked.ToList();
        Assert.Equal(2, queries.Count);
        Assert.StartsWith("/client/recent?debug=1&ver=1&log=1&pc=1&openid=", queries[0]);
        // The id 3 comes out of the first answer, so the role query can only follow it.
        Assert.StartsWith("/client/roles?id=3&openid=", queries[1]);
        var mirrored = bed.State.serverData!._pRoleData.GetRoleByUidServer(500)!;
        Assert.Equal(("Far", "server-key"), (mirrored.name, mirrored.key));
        // The role's key must not end up in the log.
        Assert.DoesNotContain(bed.Log.Lines, l => l.Text.Contains("server-key", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("recent refused", false)]
    [InlineData("no role", true)]
    [InlineData("role list refused", false)]
    public void A_refused_answer_ends_the_login_and_an_account_without_roles_goes_on_to_the_local_login(string answer, bool localLogin)
    {
        // The code c decides: 1 in the default texts succeeds, 7 in the role list means an account
        // without roles, and the 2 and 9 used here are refusals.
        switch (answer)
        {
            case "recent refused": recent = "{\"c\":2}"; break;
            case "no role": roles = "{\"c\":7}"; break;
            default: roles = "{\"c\":9}"; break;
        }
        Start();
        RunUntil(() => localLogin ? bed.Reply.Events.Count > 0 : bed.Reply.Reports.Count > 0);
        // Ten more frames let a wrongly started local login show itself before its absence is
        // checked.
        for (var i = 0; i < 10; i++) bed.Host.RunFrame(0.02f);
        Assert.Equal(localLogin, bed.Reply.Events.Any(e => e.ev == "enter_create_role"));
        // A refused server list ends the login before the roles are asked for, hence one query;
        // the other cases make both.
        Assert.Equal(localLogin || answer == "role list refused" ? 2 : 1, asked.Count);
        if (answer == "no role") Assert.Empty(GameData.account.RoleList);
        else Assert.Contains(bed.Reply.Reports, r => r.StartsWith(answer == "recent refused" ? "获取服务器列表失败" : "获取角色uid失败", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreachable_login_server_still_leads_to_the_local_login()
    {
        using var closed = LocalServer.Closed();
        bed.Server.StartGame("127.0.0.1:" + closed.Port, GateBed.OpenId, new Gate.OnlineLogin(bed.Host));
        // No answer at all leads on to the local login, unlike a refusal, though both report the
        // same failure text.
        RunUntil(() => bed.Reply.Events.Any(e => e.ev == "enter_create_role"));
        Assert.Contains(bed.Reply.Reports, r => r.StartsWith("获取服务器列表失败", StringComparison.Ordinal));
    }
}
