/*
 * Runs the game's HTTP requests and error reports against a local server that picks its reply by
 * path. The constructor starts that server and makes it the default report address, so each test
 * chooses a behaviour by the path it asks for. Replies reach the game's callbacks while RunUntil
 * or Frame runs, so a test sends, waits for a condition and then asserts. The server also records
 * posted forms, which the report test reads back.
 */
using System.Collections.Concurrent;
using System.Text;
using Engine;
using Engine.Tests;
using Vossa;
using Vossa.Framework;
using Vossa.Net.Login;

namespace Game.Tests.Net;

public sealed class HttpToolTests : NetBed
{
    /// <summary>
    /// The server callback adds to this while the test reads it, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> posted = new();
    private readonly LocalServer server;

    public HttpToolTests()
    {
        server = new LocalServer(async context =>
        {
            var path = context.Request.Url!.AbsolutePath;
            using var reader = new StreamReader(context.Request.InputStream);
            var form = await reader.ReadToEndAsync();
            // Path and form are joined into one string so that a single prefix check covers both;
            // GET requests are not recorded.
            if (context.Request.HttpMethod == "POST") posted.Enqueue(path + "?" + form);
            // Named paths come first and the last arm answers any other path with c 1 and a token.
            // Shape names are unescaped because AbsolutePath keeps them escaped.
            var (status, body) = path switch
            {
                "/fail" => (500, "{\"c\":9}"),
                "/text" => (200, "<html>down</html>"),
                "/report" => (200, "{\"ok\":1}"),
                "/limit" => (200, "{\"log_num\":3}"),
                "/stack" => (200, "{\"report_statck\":1}"),
                _ when path.StartsWith("/shape/", StringComparison.Ordinal) => (200, SecretShapes.Body(Uri.UnescapeDataString(path["/shape/".Length..]))),
                _ => (200, "{\"c\":1,\"token\":\"tok\"}"),
            };
            context.Response.StatusCode = status;
            await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(body));
        });
        // The trailing slash is cut so that paths appended to the address, such as
        // /log_reporter/stack, do not start with two.
        GameData.account.SetupDefaultReportUrl(server.Url.TrimEnd('/'));
    }

    public override void Dispose()
    {
        // The base goes first, so the game side is torn down while the server is still up.
        base.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Waits until either callback has fired and returns both lists, so a test can also assert that
    /// the other one stayed empty.
    /// </summary>
    private (List<JsonValue> Ok, List<string> Errors) Get(string path)
    {
        var ok = new List<JsonValue>();
        var errors = new List<string>();
        LoginRequest.Get(server.Url + path, ok.Add, errors.Add);
        RunUntil(() => ok.Count + errors.Count > 0);
        return (ok, errors);
    }

    [Fact]
    public void Replies_with_any_status_reach_suc_and_a_body_that_is_not_json_reaches_err()
    {
        // The status does not decide the callback: a 500 with JSON goes to suc, while a 200 with
        // HTML goes to err.
        var (ok, errors) = Get("fail");
        Assert.Equal(9, ok.Single()["c"].GetInt());
        (ok, errors) = Get("text");
        Assert.Empty(ok);
        Assert.Contains("is not JSON", errors.Single());
        (ok, errors) = Get("anything?key=abc&k=def&openid=ghi");
        Assert.Equal("tok", ok.Single()["token"].GetString());
        // The closing quote in the search text matters: without it the key "token" itself would
        // match.
        Assert.DoesNotContain(AllLines(), l => l.Contains("tok\"", StringComparison.Ordinal) || l.Contains("abc", StringComparison.Ordinal) || l.Contains("def", StringComparison.Ordinal) || l.Contains("ghi", StringComparison.Ordinal));
        (_, errors) = Get("text?openid=ghi");
        Assert.Contains("is not JSON", errors.Single());
        Assert.DoesNotContain(AllLines(), l => l.Contains("ghi", StringComparison.Ordinal));
        // The error text must not repeat the openid from the query either.
        Assert.DoesNotContain(errors, l => l.Contains("ghi", StringComparison.Ordinal));
    }

    public static TheoryData<string> Shapes => SecretShapes.Names();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_reply_of_any_shape_reaches_the_log_without_its_secret(string shape)
    {
        var (ok, errors) = Get("shape/" + Uri.EscapeDataString(shape));
        // Some shapes may parse as JSON and others not, so either callback will do, but exactly
        // one must fire.
        Assert.Equal(1, ok.Count + errors.Count);
        var received = Assert.Single(AllLines(), l => l.Contains("Received: ", StringComparison.Ordinal));
        Assert.Contains(LogRedact.Hidden, received, StringComparison.Ordinal);
        Assert.DoesNotContain(AllLines(), l => l.Contains(SecretShapes.Secret, StringComparison.Ordinal));
        Assert.DoesNotContain(errors, e => e.Contains(SecretShapes.Secret, StringComparison.Ordinal));
    }

    [Fact]
    public void A_transfer_failure_calls_err_once_and_each_handler_keeps_its_own_request()
    {
        var (_, errors) = (new List<JsonValue>(), new List<string>());
        using var closed = LocalServer.Closed();
        LoginRequest.Get(closed.Url + "x", _ => { }, errors.Add);
        RunUntil(() => errors.Count == 1);

        var first = new Handle();
        var second = new Handle();
        // Both requests are under way together and their replies differ, 9 and 1, so a mixed-up
        // handler would show.
        Http.SendRequest(server.Url + "fail", first);
        Http.SendRequest(server.Url + "ok", second);
        RunUntil(() => first.Replies.Count + second.Replies.Count == 2);
        Assert.Equal(9, first.Replies.Single()["c"].GetInt());
        Assert.Equal(1, second.Replies.Single()["c"].GetInt());
    }

    [Fact]
    public void Reports_follow_the_quota_the_server_grants_and_a_reply_without_one_keeps_it()
    {
        // Each send takes one from the quota, the refused one too: seven sends ending at -2 fit a
        // start of 5. Six are posted and the seventh only logs a line.
        for (var i = 0; i < 7; i++) Http.SendPost(server.Url + "report", "err", "f", "c" + i, "s");
        Assert.Equal(-2, Http.nReportNum);
        Assert.Single(AllLines(), l => l.EndsWith("可发送日志数量不足:", StringComparison.Ordinal));
        RunUntil(() => posted.Count == 6);
        // One more frame gives replies a turn; the /report body has no log_num, so the quota stays
        // at -2.
        Frame(0);
        Assert.Equal(-2, Http.nReportNum);

        // A quota of 0 still lets one report through, and its reply sets the quota to 3.
        Http.nReportNum = 0;
        Http.SendPost(server.Url + "limit", "err", "f", "c", "s");
        RunUntil(() => Http.nReportNum == 3);
        // The report_statck flag in the reply triggers a second post that carries the stack. Only
        // the first post uses quota, so 3 becomes 2.
        Http.SendPost(server.Url + "stack", "err", "f", "c", "trace");
        RunUntil(() => posted.Any(p => p.StartsWith("/log_reporter/stack?", StringComparison.Ordinal)));
        Assert.Equal(2, Http.nReportNum);
        Assert.Contains(posted, p => p.StartsWith("/log_reporter/stack?type=err&function=f&content=c&device=&account=&uid=0&stack=trace", StringComparison.Ordinal));
        Assert.Contains(posted, p => p.StartsWith("/limit?type=err&device=&account=&uid=0&function=f&content=c&time=1704067200000", StringComparison.Ordinal));
    }

    [Fact]
    public void The_query_builder_escapes_every_key_and_value_and_load_reads_it_back()
    {
        var q = new UrlDB();
        Assert.True(q.AddData("id", "7"));
        Assert.True(q.AddData("openid", "a b&c=d"));
        // A key already present is refused and keeps its first value.
        Assert.False(q.AddData("id", "8"));
        Assert.Equal("id=7&openid=a%20b%26c%3Dd", q.ToUrl());
        var back = new UrlDB();
        back.Load("x?" + q.ToUrl());
        Assert.Equal("a b&c=d", back.GetData("openid"));
        // Load drops the earlier content and the text up to the question mark. It skips flag,
        // which has no equals sign, a=b=c, which has two, and the repeated k, leaving k=v.
        back.Load("x?k=v&flag&a=b=c&k=w");
        var only = Assert.Single(back._dicUrl);
        Assert.Equal(("k", "v"), (only.Key, only.Value));
    }

    /// <summary>
    /// Keeps replies per instance, so a test can tell which request each belongs to. Errors are
    /// ignored and do not count towards the awaited replies.
    /// </summary>
    private sealed class Handle : BaseHttpNetHandle
    {
        public readonly List<JsonValue> Replies = new();

        public void OnSuccess(JsonValue value) => Replies.Add(value);

        public void OnError(string text)
        {
        }
    }
}
