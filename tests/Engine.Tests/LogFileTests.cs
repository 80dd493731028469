using Engine.Tests.Support;

namespace Engine.Tests;

// It hears every line the log hears, which the whole process shares.
[Collection(ProcessWide.Name)]
public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vossa-logfile-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Fact]
    public void Each_start_and_each_full_file_moves_the_log_aside_and_only_the_newest_copies_stay()
    {
        // Three starts: the first two runs' files are the two copies kept.
        for (var run = 1; run <= 3; run++)
        {
            using var file = LogFile.Start(folder, maxBytes: 4096, keep: 2)!;
            Log.Warning("run " + run);
        }
        Assert.Contains("[warn] run 3", File.ReadAllText(Path.Combine(folder, LogFile.DefaultName)));
        Assert.Equal(["vossa.1.log", "vossa.2.log", "vossa.log"], Directory.GetFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        // A run that writes past the bound keeps rotating: no file grows beyond it, two copies at most.
        using (var file = LogFile.Start(folder, maxBytes: 4096, keep: 2)!)
        {
            for (var i = 0; i < 200; i++) Log.Info("line " + i + " " + new string('x', 100));
            Log.Error("the last words");
        }
        var files = Directory.GetFiles(folder);
        Assert.Equal(3, files.Length);
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 4096));
        Assert.Contains("[error] the last words", File.ReadAllText(Path.Combine(folder, LogFile.DefaultName)));
        Assert.DoesNotContain(files, f => File.ReadAllText(f).Contains("run 3", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_log_gives_no_file_log_and_the_log_goes_on()
    {
        // A file stands where the folder should be.
        Directory.CreateDirectory(folder);
        var blocked = Path.Combine(folder, "taken");
        File.WriteAllText(blocked, "");
        Assert.Null(LogFile.Start(blocked));
        Log.Info("still logging");
    }
}
