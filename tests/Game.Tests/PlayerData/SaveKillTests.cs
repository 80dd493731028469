/*
 * Kills a playing child process at random moments and checks what a next start would read from its
 * folder. Each round starts the child on the same folder, follows its progress through the lines
 * it prints, kills it, then loads the saves and the gate's items in this process. What one round
 * loads becomes the least the next round must find, so the rounds depend on their order. The first
 * test allows the loss of changes younger than the write window; the second allows no loss of gold
 * once it was shown.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;
using SaveKillChild;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.PlayerData;

public sealed class SaveKillTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vossa-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A failed clean-up, a folder never created included, must not fail the test.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Loads the counter under the same file name the child saves it by, without the child's own
    /// manager.
    /// </summary>
    private sealed class Reader : BaseDataMgr<CounterRecord>
    {
        public Reader(GameContext context) : base(context) => Init(CounterMgr.File);
    }

    private sealed class Silent : Gate.IGateReply
    {
        /// <summary>
        /// Kept so that a test can assert the gate had nothing to complain of while loading; sent
        /// messages are dropped.
        /// </summary>
        public readonly List<string> Reports = [];

        public void Send(int msgId, JsonValue body)
        {
        }

        public object? DispMessage(string ev, object? arg) => null;

        public void LogError(string text) => Reports.Add(text);
    }

    [Fact]
    public void Play_killed_at_random_moments_loses_nothing_older_than_the_write_window_in_the_saves_or_the_tables()
    {
        Directory.CreateDirectory(folder);
        // The seed fixes the sequence of draws, but where a kill lands still depends on the timing
        // of the two processes.
        var random = new Random(20261229);
        var child = Path.Combine(AppContext.BaseDirectory, "SaveKillChild.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // A change made this many frames before the last frame the child finished may still be in memory.
        var window = (int)Math.Ceiling(WriteQueue.Window / SaveKillChild.Program.FrameSeconds);
        // What the last load read: the next child goes on from the higher of its counter and its last
        // item uid, so frames the counter kept but the items lost are never played again.
        var (lastSaved, lastItem, lastUid) = (0, 0, 0);
        for (var round = 0; round < 20; round++)
        {
            // With a saved counter of 40 and 43 items, the child is expected to begin at frame 44.
            var firstFrame = Math.Max(lastSaved, lastUid) + 1;
            var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(child);
            start.ArgumentList.Add(folder);
            using var process = Process.Start(start)!;
            // Error lines arrive on other threads while this one reads standard output. Draining
            // them all along also keeps a full pipe from blocking the child.
            var stderr = new System.Collections.Concurrent.ConcurrentQueue<string>();
            process.ErrorDataReceived += (_, e) =>
            {
                // A null marks the end of the stream, not a line.
                if (e.Data != null) stderr.Enqueue(e.Data);
            };
            process.BeginErrorReadLine();
            var wanted = random.Next(1, 120);
            var lines = 0;
            var finished = 0;
            var watch = Stopwatch.StartNew();
            try
            {
                while (lines < wanted && watch.Elapsed < TimeSpan.FromSeconds(30))
                {
                    var line = process.StandardOutput.ReadLine();
                    // Null means the child closed its output, so no further frame will be
                    // reported.
                    if (line == null) break;
                    // The child may be some frames further on by the time it dies. This number is
                    // therefore a lower bound, which is all the checks below need.
                    finished = int.Parse(line, CultureInfo.InvariantCulture);
                    lines++;
                }
                // A short random spin moves the kill off the moment just after a printed line, so
                // it can land inside a frame or a write.
                Thread.SpinWait(random.Next(0, 400000));
            }
            finally
            {
                // Done in the finally block so that the child is gone even when a line fails to
                // parse, and is no longer writing when the folder is read. WaitForExit without a
                // time limit also waits for the last error lines, which the check on stderr relies
                // on.
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            Assert.True(lines > 0, "round " + round + ": the child played no frame (exit " + process.ExitCode + ")");
            Assert.Empty(stderr);

            var (saved, rows, reports, errors) = Load();
            Assert.Empty(errors);
            Assert.Empty(reports);
            // Every change this child made at or before this frame is on the disk; when it made none
            // that old, what was there before it started is.
            var oldest = finished - window;
            // Say the window is 60 frames and the child began at 44. Having finished 130, it must
            // have saved frame 70 or later; having finished only 80, it gives 20, before its
            // start, so the previous round's value is the bound.
            var wantedSave = oldest >= firstFrame ? oldest : lastSaved;
            Assert.True(saved >= wantedSave, "round " + round + ": the save holds frame " + saved + " though frame " + finished + " had finished (the child started at frame " + firstFrame + ")");
            // Whole tables only: items 1..n, one a frame, so their frames rise with their uids.
            Assert.Equal(Enumerable.Range(1, rows.Count), rows.Keys.Order());
            // An item's count holds the number of the frame that added it, so ordering by uid
            // should give rising frames.
            var frames = rows.OrderBy(r => r.Key).Select(r => r.Value).ToList();
            Assert.Equal(frames.Order(), frames);
            // The sorted check above lets equal neighbours through; this one catches a frame that
            // was played twice.
            Assert.Equal(frames.Count, frames.Distinct().Count());
            var last = frames.Count == 0 ? 0 : frames[^1];
            var wantedItem = oldest >= firstFrame ? oldest : lastItem;
            Assert.True(last >= wantedItem, "round " + round + ": the item table's last item is of frame " + last + " though frame " + finished + " had finished (the child started at frame " + firstFrame + ")");
            (lastSaved, lastItem, lastUid) = (saved, last, rows.Count);
        }
    }

    [Fact]
    public void Fights_killed_at_random_moments_keep_every_award_shown_and_read_back_whole()
    {
        Directory.CreateDirectory(folder);
        var random = new Random(20261230);
        var child = Path.Combine(AppContext.BaseDirectory, "SaveKillChild.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // Gold carried from round to round, since every child goes on in the same folder.
        long lastGold = 0;
        var killedAfterAward = 0;
        for (var round = 0; round < 16; round++)
        {
            var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true, UseShellExecute = false };
            start.ArgumentList.Add(child);
            start.ArgumentList.Add(FightPlay.Mode);
            start.ArgumentList.Add(folder);
            using var process = Process.Start(start)!;
            var stderr = new System.Collections.Concurrent.ConcurrentQueue<string>();
            process.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null) stderr.Enqueue(e.Data);
            };
            process.BeginErrorReadLine();
            // Half the rounds end right after an award is shown, the others anywhere in a fight.
            var afterAward = round % 2 == 0;
            var wanted = random.Next(1, 3 * (FightPlay.KillsPerFight + 1));
            var lines = 0;
            // Starts at the last round's gold, so a round that shows no award still proves that
            // nothing older was lost.
            long shown = lastGold;
            var watch = Stopwatch.StartNew();
            try
            {
                while (watch.Elapsed < TimeSpan.FromSeconds(30))
                {
                    var line = process.StandardOutput.ReadLine();
                    if (line == null) break;
                    lines++;
                    var isAward = line.StartsWith("shown ", StringComparison.Ordinal);
                    if (isAward) shown = long.Parse(line["shown ".Length..], CultureInfo.InvariantCulture);
                    if (afterAward ? isAward && lines >= wanted : lines >= wanted) break;
                    if (isAward)
                    {
                        // Each award is answered with an empty line. The break above comes first,
                        // so a round that ends on an award kills the child without answering it.
                        process.StandardInput.WriteLine();
                        process.StandardInput.Flush();
                    }
                }
                if (!afterAward) Thread.SpinWait(random.Next(0, 400000));
            }
            finally
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            // Counts only rounds that showed new gold, so the last assertion can tell that the
            // after-award case really took place.
            if (afterAward && shown > lastGold) killedAfterAward++;
            Assert.True(lines > 0, "round " + round + ": the child played nothing (exit " + process.ExitCode + ")");
            Assert.Empty(stderr);

            var (gold, reports, errors) = LoadFights();
            Assert.Empty(errors);
            Assert.Empty(reports);
            // Every award shown is on the disk; nothing beyond what was paid appeared.
            Assert.True(gold >= shown, "round " + round + ": the saved gold is " + gold + " though " + shown + " was shown");
            // Gold must be a whole number of fights' pay; a part of a fight's gold on disk would
            // leave a remainder. It may exceed what was shown, because a payment can be saved
            // before its line is read.
            Assert.Equal(0, gold % (FightPlay.KillsPerFight * FightPlay.GoldPerKill));
            lastGold = gold;
        }
        Assert.True(killedAfterAward > 0, "no round was killed right after an award");
    }

    /// <summary>What the fights' next start would read: the role's gold in the gate's items.</summary>
    private (long gold, List<string> reports, List<string> errors) LoadFights()
    {
        var errors = new List<string>();
        // Held in a variable because the same delegate has to be removed again in the finally
        // block; otherwise it would go on listening after this load.
        var collect = Engine.Tests.Support.TestLog.ThisTest(m =>
        {
            if (m.Type is LogType.Error or LogType.Exception) lock (errors) errors.Add(m.Text);
        });
        Log.MessageLogged += collect;
        try
        {
            var host = new EngineHost(new EngineOptions { Clock = new ManualClock(), DataRoot = folder });
            FightPlay.Tables();
            var reply = new Silent();
            var gate = Gate.GateServer.Start(host, reply, folder);
            Vossa.Offline.OfflineServer.Start(gate);
            // Summed over all stacks of the gold item, as long so that the total cannot overflow
            // an int.
            var gold = Gate.LocalItem.m_dicValues.Values.Where(i => i.tid == FightPlay.Gold).Sum(i => (long)i.count);
            return (gold, reply.Reports, errors);
        }
        finally
        {
            Log.MessageLogged -= collect;
        }
    }

    /// <summary>What the next start would read: the counter save and the gate's items (uid → count).</summary>
    private (int saved, Dictionary<int, int> rows, List<string> reports, List<string> errors) Load()
    {
        var errors = new List<string>();
        var collect = Engine.Tests.Support.TestLog.ThisTest(m =>
        {
            if (m.Type is LogType.Error or LogType.Exception) lock (errors) errors.Add(m.Text);
        });
        Log.MessageLogged += collect;
        try
        {
            var host = new EngineHost(new EngineOptions { Clock = new ManualClock(), DataRoot = folder });
            var context = GameContext.Of(host);
            // Set before the Reader is made, so that it looks for the counter in the child's
            // folder.
            PlayerSaves.Of(context).Folder = Path.Combine(folder, "gamedata");
            var record = new Reader(context).GetData();
            var reply = new Silent();
            Gate.GateServer.Start(host, reply, folder);
            // ToDictionary throws on a repeated key, so two items with one uid fail the test here.
            var rows = Gate.LocalItem.m_dicValues.Values.ToDictionary(i => i.uid_local, i => i.count);
            // Catches a counter saved without its matching check value. With no record there is
            // nothing to compare, and the counter is taken as 0.
            if (record != null) Assert.Equal(CounterRecord.Expected(record.n), record.check);
            return (record?.n ?? 0, rows, reply.Reports, errors);
        }
        finally
        {
            Log.MessageLogged -= collect;
        }
    }
}
