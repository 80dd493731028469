/*
 * Checks that the process-wide Log delivers messages whole and in order under load, and that a
 * throwing listener is contained. Each test subscribes its own listeners, swaps Log.Output, logs,
 * and puts both back in a finally block before asserting, so a failure cannot leave them in place
 * for later tests.
 */
using Engine.Tests.Support;

namespace Engine.Tests;

// It swaps the log writer (Log.Output), which the whole process shares.
[Collection(ProcessWide.Name)]
public class LogTests
{
    [Fact]
    public void Lines_from_four_threads_arrive_whole_to_listeners_and_the_output()
    {
        const int perThread = 500;
        var received = new List<LogMessage>();
        var output = new StringWriter();
        var oldOutput = Log.Output;
        void Record(LogMessage m)
        {
            // The four threads may call this at once, and List does not allow concurrent adds.
            lock (received) received.Add(m);
        }

        Log.Output = output;
        Log.MessageLogged += Record;
        try
        {
            var threads = Enumerable.Range(0, 4).Select(t => new Thread(() =>
            {
                // Long lines make a torn write likely if writes were not whole.
                for (int i = 0; i < perThread; i++) Log.Warning($"thread {t} line {i} " + new string((char)('a' + t), 200));
            })).ToList();
            threads.ForEach(th => th.Start());
            // Joining first means no line is still being written when the listener and writer are
            // taken away, and the asserts can read the list without the lock.
            threads.ForEach(th => th.Join());
        }
        finally
        {
            Log.MessageLogged -= Record;
            Log.Output = oldOutput;
        }

        Assert.Equal(4 * perThread, received.Count);
        Assert.All(received, m => Assert.Equal(LogType.Warning, m.Type));
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4 * perThread, lines.Length);
        foreach (var line in lines)
        {
            var text = line.TrimEnd('\r');
            Assert.StartsWith("[warn] thread ", text);
            int t = text["[warn] thread ".Length] - '0';
            Assert.EndsWith(new string((char)('a' + t), 200), text);
        }

        for (int t = 0; t < 4; t++)
        {
            // Each thread's own lines keep their order.
            var mine = received.Where(m => m.Text.StartsWith($"thread {t} ")).Select(m => int.Parse(m.Text.Split(' ')[3])).ToList();
            Assert.Equal(Enumerable.Range(0, perThread), mine);
        }
    }

    [Fact]
    public void A_failing_listener_does_not_stop_the_others()
    {
        var heard = new List<string>();
        void Bad(LogMessage m) => throw new InvalidOperationException("boom");
        void Good(LogMessage m) => heard.Add(m.Text);
        var oldOutput = Log.Output;
        Log.Output = null;
        Log.MessageLogged += Bad;
        // Added after Bad, so a plain event call would stop at the exception before reaching Good.
        Log.MessageLogged += Good;
        try
        {
            Log.Error("still heard");
        }
        finally
        {
            Log.MessageLogged -= Bad;
            Log.MessageLogged -= Good;
            Log.Output = oldOutput;
        }

        Assert.Equal(new[] { "still heard" }, heard);
    }
}
