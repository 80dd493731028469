using System.Diagnostics;
using System.Globalization;
using Bench;
using Engine;

// dotnet run -c Release --project bench -- <scenario> [--frames N] [--warmup N] [--seed N] [--dt S]
var name = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : null;
if (name is null)
{
    Console.WriteLine("usage: bench <scenario> [--frames N] [--warmup N] [--seed N] [--dt S]");
    Console.WriteLine("scenarios: " + string.Join(", ", ScenarioRegistry.Names));
    Console.WriteLine("also: bench tables [--rounds N] (table loads against a bare parse), bench boot (time to the first frame)");
    return 2;
}

if (name == "tables") return TableBench.Tables(Option("--rounds", 200));
if (name == "boot") return TableBench.Boot();
// A measurement times its own loop and prints its own figures.
if (ScenarioRegistry.CreateMeasurement(name) is { } measurement)
{
    Log.Output = null;
    return measurement.Run(args);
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

Log.Output = null;
var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
scenario.Setup(host, seed);
HeadlessRunner.Run(host, warmup, dt);

var ticks = new long[frames];
var bytes = new long[frames];
var clock = (ManualClock)host.Clock;
for (var i = 0; i < frames; i++)
{
    clock.Advance(dt);
    var before = GC.GetAllocatedBytesForCurrentThread();
    var start = Stopwatch.GetTimestamp();
    host.RunFrame(dt);
    ticks[i] = Stopwatch.GetTimestamp() - start;
    bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
}

Array.Sort(ticks);
double Ms(double q) => ticks[Math.Min(frames - 1, (int)(q * frames))] * 1000.0 / Stopwatch.Frequency;
var totalBytes = bytes.Sum();
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{scenario.Name}: {scenario.Description}; {frames} frames after {warmup} warm-up, seed {seed}"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"frame ms p50 {Ms(0.50):F3}  p95 {Ms(0.95):F3}  p99 {Ms(0.99):F3}"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"allocated bytes/frame: mean {(double)totalBytes / frames:F1}, max {bytes.Max()}"));
return 0;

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
