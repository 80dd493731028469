/*
 * Drives the write queue frame by frame and counts the writes that reach a fake file. The host has
 * a manual clock and two tiny scenes, so time passes only through RunFrame and a scene change has
 * somewhere to go. The tests mark the file as changed, let play time pass or reach a flush point,
 * and look at the count; the numbers take a window of one second.
 */
using Engine;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.PlayerData;

public sealed class WriteQueueTests : IDisposable
{
    private readonly string content = Path.Combine(Path.GetTempPath(), "vossa-queue-" + Guid.NewGuid().ToString("N"));
    private readonly EngineHost host;
    private readonly WriteQueue queue;
    private readonly FakeFile file = new();

    public WriteQueueTests()
    {
        Directory.CreateDirectory(Path.Combine(content, "Scenes"));
        File.WriteAllText(Path.Combine(content, "Scenes", "scenes.json"), """{ "scenes": ["A", "B"] }""");
        File.WriteAllText(Path.Combine(content, "Scenes", "A.json"), """{ "nodes": [ { "name": "a" } ] }""");
        File.WriteAllText(Path.Combine(content, "Scenes", "B.json"), """{ "nodes": [ { "name": "b" } ] }""");
        host = new EngineHost(new EngineOptions { ContentRoot = content, Clock = new ManualClock() });
        // Scene A is loaded before the queue is fetched and before anything is queued, so only the
        // later move to B can flush a change.
        host.Scenes.LoadScene("A");
        queue = WriteQueue.Of(GameContext.Of(host));
    }

    public void Dispose()
    {
        try { Directory.Delete(content, true); } catch (IOException) { }
    }

    private sealed class FakeFile : IQueuedWrite
    {
        public int Writes;
        public bool Fails;

        public double? QueuedSince { get; set; }

        public bool WriteNow()
        {
            // Returning false reports a failed write, and Writes counts successes only.
            if (Fails) return false;
            Writes++;
            return true;
        }
    }

    [Fact]
    public void Changes_without_pause_are_written_once_a_window_after_the_first_of_them()
    {
        // Forty changes, one each 0.1 s of play: four windows, four writes, none later than a window.
        for (var i = 0; i < 40; i++)
        {
            queue.Changed(file);
            host.RunFrame(0.1f);
            // After change i, i + 1 frames of 0.1 s have passed: nothing is due at i = 8, one
            // write at i = 9.
            Assert.True(file.Writes >= (i + 1) / 10, "change " + i + " waited more than a window");
        }
        Assert.Equal(4, file.Writes);
        Assert.Equal(0, queue.Pending);
    }

    public static TheoryData<string> FlushPoints => new() { "pause", "quit", "scene change" };

    [Theory]
    [MemberData(nameof(FlushPoints))]
    public void A_flush_point_writes_what_waits_at_once(string point)
    {
        queue.Changed(file);
        // Well short of a window, so the write seen below can come only from the flush point.
        host.RunFrame(0.1f);
        Assert.Equal(0, file.Writes);
        switch (point)
        {
            case "pause": host.SetApplicationPaused(true); break;
            case "quit": host.Quit(); break;
            default: host.Scenes.LoadScene("B"); break;
        }
        Assert.Equal(1, file.Writes);
    }

    [Fact]
    public void A_failed_write_stays_queued_and_is_tried_again_a_window_later()
    {
        file.Fails = true;
        queue.Changed(file);
        host.RunFrame(1f);
        Assert.Equal(1, queue.Pending);
        file.Fails = false;
        // Half a window after the failed try nothing is due yet, though a write would now succeed;
        // the next half completes the window.
        host.RunFrame(0.5f);
        Assert.Equal(0, file.Writes);
        host.RunFrame(0.5f);
        Assert.Equal(1, file.Writes);
    }
}
