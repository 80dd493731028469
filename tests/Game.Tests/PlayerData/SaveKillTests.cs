using System.Diagnostics;
using SaveKillChild;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.PlayerData;

public class SaveKillTests : SaveBed
{
    private sealed class Reader : BaseDataMgr<CounterRecord>
    {
        public Reader(GameContext context) : base(context) => Init(CounterMgr.File);
    }

    [Fact]
    public void AProcessKilledWhileSavingAlwaysLeavesAFileThatLoads()
    {
        var random = new Random(20240601);
        var child = Path.Combine(AppContext.BaseDirectory, "SaveKillChild.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var lastSeen = 0;
        for (var round = 0; round < 8; round++)
        {
            var start = new ProcessStartInfo(dotnet) { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add(child);
            start.ArgumentList.Add(Folder);
            using var process = Process.Start(start)!;
            var wanted = random.Next(1, 60);
            var printed = 0;
            var watch = Stopwatch.StartNew();
            try
            {
                // Kill after a random number of completed saves, somewhere inside the next one.
                while (printed < wanted && watch.Elapsed < TimeSpan.FromSeconds(20))
                {
                    var line = process.StandardOutput.ReadLine();
                    if (line == null) break;
                    printed = int.Parse(line, System.Globalization.CultureInfo.InvariantCulture);
                }
                Thread.SpinWait(random.Next(0, 200000));
            }
            finally
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }
            Assert.NotEqual(3, process.ExitCode);
            Assert.True(printed > 0, "the child saved nothing in round " + round);

            var record = new Reader(Context).GetData();
            Assert.Empty(Errors());
            Assert.NotNull(record);
            Assert.True(record!.n >= printed && record.n >= lastSeen, "round " + round + ": " + record.n + " < " + printed);
            Assert.Equal(CounterRecord.Expected(record.n), record.check);
            lastSeen = record.n;
        }
    }
}
