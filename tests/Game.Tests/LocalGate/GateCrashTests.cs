using System.Diagnostics;
using System.Text.Json;

namespace Game.Tests.LocalGate;

public sealed class GateCrashTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "vossa-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    // Delays after the child's first save, spread over its save loop.
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(23)]
    [InlineData(61)]
    [InlineData(150)]
    public void A_process_killed_while_saving_leaves_a_table_of_one_whole_generation(int delayMs)
    {
        Directory.CreateDirectory(folder);
        var first = RunAndKill(delayMs);
        var counts = ReadCounts();
        Assert.Equal(ChildProgram.Rows, counts.Count);
        var generation = Assert.Single(counts.Distinct());
        Assert.True(generation >= first, "the file holds generation " + generation + " though " + first + " was saved");

        // The next run goes on from what is there.
        var again = RunAndKill(delayMs);
        Assert.True(again > generation);
        Assert.Single(ReadCounts().Distinct());
    }

    private List<int> ReadCounts()
    {
        var bytes = File.ReadAllBytes(Path.Combine(folder, "local_db", "LocalItem.json"));
        using var document = JsonDocument.Parse(bytes.AsMemory(3));
        return [.. document.RootElement.GetProperty("items").EnumerateArray().Select(row => int.Parse(row.GetString()!.Split('&')[5]))];
    }

    /// <summary>Starts the saving child, waits for its first save, kills it after the delay; gives the first generation it saved.</summary>
    private int RunAndKill(int delayMs)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(ChildProgram).Assembly.Location);
        start.ArgumentList.Add(ChildProgram.SaveChild);
        start.ArgumentList.Add(folder);
        using var child = Process.Start(start)!;
        try
        {
            // Read on a worker thread so a child that never answers fails the test instead of holding it.
            var read = Task.Run(child.StandardOutput.ReadLine);
            Assert.True(read.Wait(TimeSpan.FromSeconds(60)), "the child did not save within a minute");
            var line = read.Result;
            Assert.True(line != null && line.StartsWith("saved ", StringComparison.Ordinal), "the child did not save: " + line);
            Thread.Sleep(delayMs);
            return int.Parse(line!["saved ".Length..]);
        }
        finally
        {
            child.Kill(true);
            child.WaitForExit(30000);
        }
    }
}
