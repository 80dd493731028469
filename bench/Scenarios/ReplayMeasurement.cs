using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Vossa;

namespace Bench;

/// <summary>
/// Seeded fights of the scripted hero on the shipped game, each on a host and data folder of its
/// own: the wall time per fight, alone and several side by side (--parallel N), over the first
/// chapter's levels (or --levels a,b,c).
/// </summary>
public sealed class ReplayMeasurement : IMeasurement
{
    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("fight-replays", () => new ReplayMeasurement());

    public int Run(string[] args)
    {
        var parallel = Arg(args, "--parallel", "1");
        var levels = Arg(args, "--levels", string.Join(",", Enumerable.Range(1, 20).Select(i => (100100 + i).ToString(CultureInfo.InvariantCulture)))).Split(',');
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        // Warm-up: one fight compiles the game's paths.
        FightReplay.Play(content, "first", 1);
        var gc0 = GC.CollectionCount(0);
        var gc2 = GC.CollectionCount(2);
        var allocated = GC.GetTotalAllocatedBytes();
        var paused = GC.GetTotalPauseDuration();
        var start = Stopwatch.GetTimestamp();
        var lines = new string[levels.Length];
        var results = new FightReplay.Result[levels.Length];
        Parallel.For(0, levels.Length, new ParallelOptions { MaxDegreeOfParallelism = int.Parse(parallel, CultureInfo.InvariantCulture) },
            i => lines[i] = (results[i] = FightReplay.Play(content, levels[i], 1)).Line);
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        foreach (var r in results)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{r.Line} | boot {r.BootWall * 1000:0} ms, entry to play {r.LoadWall * 1000:0} ms, fight {r.FightWall * 1000:0} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fight-replays: {levels.Length} fights, {parallel} side by side: {seconds:0.00} s, {seconds / levels.Length * 1000:0} ms a fight; " +
            $"{(GC.GetTotalAllocatedBytes() - allocated) / levels.Length / 1e6:0.0} MB allocated a fight, {GC.CollectionCount(0) - gc0} gen0 and {GC.CollectionCount(2) - gc2} gen2 collections, {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0} ms paused"));
        return 0;
    }

    private static string Arg(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }
}
