/*
 * Checks the path of a log line from Logger or LoggerHelper to the engine log, and of errors
 * onward to the report sender. Lines queued with LogToMainThread wait until Drain writes them on
 * the thread that calls it. Engine errors and exceptions come back once more as error lines
 * through the helper, while warnings do not. Errors given to Logger.AddError collect until
 * CheckReportError posts them in one body. Written lines are read back through Lines and Logs,
 * which the base class fills.
 */
using Engine;

namespace Game.Tests.Framework;

public class LoggingTests : FrameworkTest
{
    /// <summary>
    /// Without arguments the text is not run through formatting, so "{0}" stays as it is.
    /// </summary>
    [Theory]
    [InlineData("value {0}", new object[] { 5 }, "value 5")]
    [InlineData("value {0}", new object[0], "value {0}")]
    public void Log_writes_date_dashes_and_the_filled_text(string format, object[] args, string text)
    {
        Logger.Log(format, args);
        Logger.LogError(format, args);

        // Only the end is compared because the line begins with the current date; the error line
        // carries no such prefix.
        Assert.EndsWith(" -- " + text, Assert.Single(Lines(LogType.Log)));
        Assert.Equal(text, Assert.Single(Lines(LogType.Error)));
    }

    [Fact]
    public void Assert_writes_only_when_the_condition_fails()
    {
        Logger.Assert(true, "fine");
        Logger.Assert(false, "broken {0}", 7);

        Assert.Equal(new[] { "Assert failed! Message:\nbroken 7" }, Lines(LogType.Error));
    }

    [Fact]
    public void Lines_from_two_threads_are_written_once_each_in_order_on_the_draining_thread()
    {
        var helper = LoggerHelper.Instance;
        var writers = Enumerable.Range(0, 2).Select(t => new Thread(() =>
        {
            for (int i = 0; i < 1000; i++) helper.LogToMainThread(LoggerHelper.LOG_TYPE.LOG, t + ":" + i);
        })).ToList();
        int mainThread = Environment.CurrentManagedThreadId;
        var writtenOn = new HashSet<int>();
        var record = Engine.Tests.Support.TestLog.ThisTest(m => { if (m.Text.Contains(':')) lock (writtenOn) writtenOn.Add(Environment.CurrentManagedThreadId); });
        Log.MessageLogged += record;

        writers.ForEach(w => w.Start());
        while (writers.Any(w => w.IsAlive)) helper.Drain();
        // Picks up lines queued between the last drain in the loop and the end of the writers.
        helper.Drain();
        Log.MessageLogged -= record;

        // Cuts off the date prefix; 4 is the length of " -- ".
        var lines = Lines(LogType.Log).Select(l => l[(l.IndexOf(" -- ", StringComparison.Ordinal) + 4)..]).ToList();
        Assert.Equal(2000, lines.Count);
        for (int t = 0; t < 2; t++)
        {
            var mine = lines.Where(l => l.StartsWith(t + ":", StringComparison.Ordinal)).ToList();
            // Order is promised per writer only; how the two writers interleave is left open.
            Assert.Equal(Enumerable.Range(0, 1000).Select(i => t + ":" + i), mine);
        }
        Assert.Equal(new[] { mainThread }, writtenOn);
    }

    [Fact]
    public void The_drain_routes_errors_and_drops_unknown_types()
    {
        var helper = LoggerHelper.Instance;
        helper.LogToMainThread(LoggerHelper.LOG_TYPE.LOG_ERR, "bad");
        // The cast makes a type the drain has no case for; it must be skipped without holding up
        // the line queued after it.
        helper.LogToMainThread((LoggerHelper.LOG_TYPE)2, "dropped");
        helper.LogToMainThread(LoggerHelper.LOG_TYPE.LOG, "ok");
        helper.Drain();

        Assert.Contains("bad", Lines(LogType.Error));
        Assert.Single(Lines(LogType.Log), l => l.EndsWith(" -- ok", StringComparison.Ordinal));
        Assert.DoesNotContain(Logs, m => m.Text.Contains("dropped"));
    }

    [Fact]
    public void The_error_reporter_rides_on_the_log_helpers_node_once()
    {
        var helper = LoggerHelper.Instance;
        // Repeats the set-up on purpose: a second reporter on the node would fail the check below.
        helper.Init();

        var reporters = new List<DebuggerLog>();
        helper.Node.GetComponents(reporters);
        Assert.Single(reporters);
    }

    [Fact]
    public void Engine_errors_are_forwarded_once_without_feeding_back()
    {
        // Read for its effect alone, so that the helper exists before the errors are raised.
        _ = LoggerHelper.Instance;

        Log.Error("boom");
        Log.Warning("just a warning");
        Log.Exception(new InvalidOperationException("bad state"));

        var errors = Lines(LogType.Error);
        // "boom" is the engine's own line and "boom \n" its forwarded copy. The exception shows
        // here only as a copy, its own line having the Exception type. A copy that was forwarded
        // again would add further entries.
        Assert.Equal(new[] { "boom", "boom \n", "System.InvalidOperationException: bad state \n" }, errors);
        Assert.Single(Lines(LogType.Warning));
        Assert.Single(Lines(LogType.Exception));
    }

    [Fact]
    public void A_report_goes_out_every_fifth_tick_and_never_while_one_is_in_flight()
    {
        var posts = new List<string>();
        Action? complete = null;
        // Keeps the completion callback instead of calling it, so the test decides how long the
        // report is in flight.
        Logger.m_webClient = (url, body, done) => { posts.Add(body); complete = done; };
        Logger.AddError("a");
        Logger.AddError("");
        Logger.AddError("b");

        for (int i = 0; i < 4; i++) Logger.CheckReportError();
        Assert.Empty(posts);
        Logger.CheckReportError();
        // The empty error adds no entry, and each of the others is followed by " | " and a line
        // break.
        Assert.Equal(new[] { "a | \nb | \n" }, posts);

        Logger.AddError("c");
        for (int i = 0; i < 5; i++) Logger.CheckReportError();
        // Five more ticks have passed, but the first report is not complete, so "c" stays queued.
        Assert.Single(posts);
        complete!();
        for (int i = 0; i < 5; i++) Logger.CheckReportError();
        // Once the first report completes, "c" goes out within five ticks, without the entries
        // already sent.
        Assert.Equal("c | \n", posts[^1]);
    }
}
