/*
 * Checks how DebuggerLog turns logged errors and exceptions into reports, using a local server in
 * place of the report address. A log call reaches the reporter, which sends
 * HttpTool.EVENT_SENDRPOST; the recorder keeps that message in reports, and the resulting post
 * lands in posted. The first shows what was asked for, the second what arrived. The tests run
 * frames until the expected count or post appears, because logging and posting do not finish
 * within the call.
 */
using System.Collections.Concurrent;
using System.Text;
using Engine;
using Engine.Tests;
using Game.Tests.Net;
using Vossa;

namespace Game.Tests.Services;

public sealed class ReportTests : NetBed
{
    private readonly ConcurrentQueue<string> posted = new();
    private readonly LocalServer server;
    private readonly Files.EventRecorder reports = new(HttpTool.EVENT_SENDRPOST);
    private readonly DebuggerLog reporter;

    public ReportTests()
    {
        server = new LocalServer(async context =>
        {
            using var reader = new StreamReader(context.Request.InputStream);
            // Joining path and body with "?" makes the posted fields read like a query string,
            // which the prefix checks rely on. The handler runs apart from the test's thread,
            // hence the concurrent queue.
            posted.Enqueue(context.Request.Url!.AbsolutePath + "?" + await reader.ReadToEndAsync());
            await context.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("{\"log_num\":100}"));
        });
        // The address is set before the reporter exists, without its trailing slash, so that the
        // expected path starts with a single one.
        GameData.account.SetupDefaultReportUrl(server.Url.TrimEnd('/'));
        ManagerBase.mb.Add("reports", reports);
        Frame(0);
        Frame(0);
        reporter = new Node("reporter", Host).AddComponent<DebuggerLog>();
        Frame(0);
    }

    public override void Dispose()
    {
        // The engine log is one per process: the reporters stop hearing it with the test.
        var reporters = new List<DebuggerLog>();
        Host.Scenes.FindComponents(reporters);
        foreach (var r in reporters) EngineObject.Destroy(r);
        // The frame lets the destruction take effect while the host is still there, so it has to
        // come before base.Dispose.
        Frame(0);
        base.Dispose();
        server.Dispose();
    }

    private List<JsonValue> Sent() => reports.Seen.Select(s => ((MessageData)s.Arg!).jd).ToList();

    /// <summary>
    /// The cut falls at the first "(at ". The function is what precedes it on the same line,
    /// trailing space included, so the leading Engine.Log line of the third row is dropped. A trace
    /// without a position, or one that begins with it, comes back whole as the function with an
    /// empty stack.
    /// </summary>
    [Theory]
    [InlineData("Logger:LogError(String)", "Logger:LogError(String)", "")]
    [InlineData("(at a.cs:1)\nx", "(at a.cs:1)\nx", "")]
    [InlineData("Engine.Log:Error(String)\nGame:Run() (at g.cs:4)\nMain:Go() (at m.cs:9)\n", "Game:Run() ", "(at g.cs:4)\nMain:Go() (at m.cs:9)\n")]
    [InlineData("", "", "")]
    public void The_trace_splits_at_the_first_frame_position(string trace, string function, string stack) =>
        Assert.Equal((function, stack), DebuggerLog.SplitStack(trace));

    [Fact]
    public void An_error_is_reported_with_the_logging_caller_as_its_function_and_the_rest_as_its_stack()
    {
        Logger.LogError("boom {0}", 7);
        // Waits for the server and not just for the message, since the last check reads the posted
        // body.
        RunUntil(() => posted.Any(p => p.StartsWith("/log_reporter/log?", StringComparison.Ordinal)));
        var report = Assert.Single(Sent());
        Assert.Equal(("error", "boom 7"), (report["type"].GetString(), report["content"].GetString()));
        // The first frame with a position is Logger.LogError itself, so the test method is found
        // in the stack and not in the function.
        Assert.StartsWith("Logger:LogError(String, Object[]) ", report["function"].GetString());
        Assert.StartsWith("(at ", report["stack"].GetString());
        Assert.Contains(nameof(An_error_is_reported_with_the_logging_caller_as_its_function_and_the_rest_as_its_stack), report["stack"].GetString());
        Assert.Contains(posted, p => p.StartsWith("/log_reporter/log?type=error&device=&account=&uid=0&function=Logger%3ALogError", StringComparison.Ordinal));
    }

    [Fact]
    public void Errors_and_exceptions_from_several_threads_at_once_give_six_reports_of_each_kind()
    {
        Log.Warning("not reported");
        Log.Info("nor this");
        // Eight threads with four rounds each log 32 errors and 32 exceptions, far above the six
        // of each kind that may be sent.
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 4; i++)
            {
                Log.Error("thread " + t + " error " + i);
                Log.Exception(new InvalidOperationException("thread " + t + " exception " + i));
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        // The counters go on past the limit of six. Waiting for 32 makes sure the surplus entries
        // were handled before the sent ones are counted.
        RunUntil(() => reporter.nErrorLogNum >= 32 && reporter.nStackLogNum >= 32);

        var sent = Sent();
        Assert.Equal(6, sent.Count(r => r["type"].GetString() == "error"));
        Assert.Equal(6, sent.Count(r => r["type"].GetString() == "exception"));
        Assert.All(sent, r => Assert.Contains("thread ", r["content"].GetString()));

        // Once a report post has failed, nothing more is reported.
        GameData.sytemData.IsReportLog = false;
        var fresh = new Node("second", Host).AddComponent<DebuggerLog>();
        Frame(0);
        Log.Error("after the flag");
        Frame(0);
        // Still the 6 + 6 from before: neither the old reporter nor the one created after the flag
        // was cleared sends anything.
        Assert.Equal(12, Sent().Count);
        Assert.Equal(0, fresh.nErrorLogNum);
    }
}
