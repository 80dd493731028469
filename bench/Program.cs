using System.Diagnostics;
using System.Globalization;
using Bench;
using Engine;

// dotnet run -c Release --project bench -- <scenario> [--size N] [--frames N] [--warmup N] [--seed N] [--dt S] [--alloc-types] [--profile] [--worst]
var name = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : null;
if (name is null)
{
    Console.WriteLine("usage: bench <scenario> [--size N] [--frames N] [--warmup N (the least; it goes on until compilation settles)] [--seed N] [--dt S]");
    Console.WriteLine("scenarios: " + string.Join(", ", ScenarioRegistry.Names));
    Console.WriteLine("also: bench tables [--rounds N] (table loads against a bare parse), bench boot (time to the first frame)");
    return 2;
}

if (name is "tables" or "boot")
{
    try { return name == "tables" ? TableBench.Tables(Option("--rounds", 200)) : TableBench.Boot(); }
    finally { BenchTemp.CleanUp(); }
}
// A measurement times its own loop and prints its own figures.
if (ScenarioRegistry.CreateMeasurement(name) is { } measurement)
{
    Log.Output = null;
    try { return measurement.Run(args); }
    finally { BenchTemp.CleanUp(); }
}

var scenario = ScenarioRegistry.Create(name);
if (scenario is null)
{
    Console.Error.WriteLine($"unknown scenario '{name}'; known: {string.Join(", ", ScenarioRegistry.Names)}");
    return 2;
}

var frames = Option("--frames", 600);
var warmup = Option("--warmup", 120);
var seed = Option("--seed", 1234);
var dt = (float)OptionDouble("--dt", 1.0 / 60);
if (Option("--size", 0) is var size and > 0)
{
    if (scenario is not ISizedScenario sized)
    {
        Console.Error.WriteLine($"scenario '{name}' has no size");
        return 2;
    }

    sized.Size = size;
}

if (Environment.GetEnvironmentVariable("BENCH_LOG") != "1") Log.Output = null;
try
{
    EngineHost NewHost() => new(new EngineOptions { Clock = new ManualClock() });

    // A sized scene is built once untimed (so setup runs compiled code), then three times timed.
    var sizedScene = scenario is ISizedScenario;
    var setups = new List<double>();
    EngineHost host = null!;
    for (var round = sizedScene ? -1 : 0; round < (sizedScene ? 3 : 1); round++)
    {
        host = NewHost();
        GC.Collect();
        var setupStart = Stopwatch.GetTimestamp();
        scenario.Setup(host, seed);
        if (round >= 0) setups.Add(Stopwatch.GetElapsedTime(setupStart).TotalMilliseconds);
    }

    var clock = (ManualClock)host.Clock;
    // --profile: each phase, frame handler and component hook measured (the frame figures then include the measuring).
    // Watched from the warm-up on, so the measuring paths are compiled before the timed frames, then cleared.
    var profile = args.Contains("--profile") ? host.Profile = new FrameProfile() : null;
    var settle = Settle.WarmUp(() =>
    {
        clock.Advance(dt);
        host.RunFrame(dt);
    }, warmup);

    var ticks = new long[frames];
    var bytes = new long[frames];
    var cpu = new double[frames];
    var collections = GC.CollectionCount(0);
    // The harness's own first reading of the thread's time binds its native call and allocates;
    // made here so the first timed frame counts only the frame.
    ThreadCpu.Milliseconds();
    using var types = args.Contains("--alloc-types") ? new AllocationTypes() : null;
    types?.Start();
    profile?.Clear();
    // --worst: each frame's figures kept, the slowest hundredth set against the middle frames.
    var worstFrames = args.Contains("--worst") ? new WorstFrames(host, profile, frames) : null;
    using var compiledMethods = worstFrames != null ? new CompiledMethods() : null;
    for (var i = 0; i < frames; i++)
    {
        clock.Advance(dt);
        worstFrames?.Before();
        if (compiledMethods != null) compiledMethods.Frame = i;
        var before = GC.GetAllocatedBytesForCurrentThread();
        var cpuStart = ThreadCpu.Milliseconds();
        var start = Stopwatch.GetTimestamp();
        host.RunFrame(dt);
        ticks[i] = Stopwatch.GetTimestamp() - start;
        cpu[i] = ThreadCpu.Milliseconds() - cpuStart;
        bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        worstFrames?.After(ticks[i] * 1000.0 / Stopwatch.Frequency, cpu[i], bytes[i]);
    }

    types?.Stop();
    if (compiledMethods != null) compiledMethods.Frame = -1;
    collections = GC.CollectionCount(0) - collections;
    Array.Sort(ticks);
    double Ms(double q) => ticks[Math.Min(frames - 1, (int)(q * frames))] * 1000.0 / Stopwatch.Frequency;
    var totalBytes = bytes.Sum();
    Array.Sort(cpu);
    setups.Sort();
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{scenario.Name}: {scenario.Description}; {frames} frames, seed {seed}, {Environment.ProcessorCount} cores"));
    Console.WriteLine(settle.ToString());
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"setup ms {(setups.Count > 1 ? "median of " + setups.Count + " after one untimed" : "once, cold")} {setups[setups.Count / 2]:F2}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"frame ms p50 {Ms(0.50):F3}  p95 {Ms(0.95):F3}  p99 {Ms(0.99):F3}  max {Ms(1):F3}"));
    // On a loaded machine the wall time is mostly waiting for a core; the thread's own processor time is not.
    if (cpu[^1] > 0)
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame thread cpu ms p50 {cpu[frames / 2]:F3}  p99 {cpu[Math.Min(frames - 1, (int)(0.99 * frames))]:F3}"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"allocated bytes/frame: mean {(double)totalBytes / frames:F1}, max {bytes.Max()}; gen0 collections {collections}"));
    types?.Print();
    if (profile != null) PrintProfile(profile);
    worstFrames?.Print();
    compiledMethods?.Print();
}
finally
{
    BenchTemp.CleanUp();
}

return 0;

static void PrintProfile(FrameProfile profile)
{
    Console.WriteLine($"profile over {profile.Frames} frames (ms, bytes and calls per frame; phases hold the entries under them):");
    foreach (var e in profile.Entries.Take(45))
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {e.Milliseconds / profile.Frames,8:F3} ms {e.Bytes / profile.Frames,8} B {(double)e.Calls / profile.Frames,8:F1}  {e.Name}"));
}

int Option(string flag, int fallback)
{
    var i = Array.IndexOf(args, flag);
    return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
}

double OptionDouble(string flag, double fallback)
{
    var i = Array.IndexOf(args, flag);
    return i >= 0 && i + 1 < args.Length && double.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
}
