using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Bench;

/// <summary>
/// Warm-up until the runtime's tiered compilation has settled: hot methods start as quick code and are
/// compiled again, optimised, after they have run a while (on a background thread, after a delay), so
/// figures taken too early mix the two. Steps run at least a minimum count, then until no method has
/// been compiled for a quiet window of wall time; the report says how long that took.
/// </summary>
internal static class Settle
{
    // The runtime waits 100 ms of quiet before it starts counting calls for the optimised tier, ten
    // times that on a single processor (a run pinned to one core), so the window must outlast it.
    public static readonly double QuietSeconds = Environment.ProcessorCount == 1 ? 3.0 : 1.0;
    public const double MaxSeconds = 60;

    public readonly record struct Report(int Steps, double Seconds, bool Settled, long Methods)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"warm-up {Steps} steps in {Seconds:F1} s, {(Settled ? "compilation settled" : "compilation NOT settled")} ({Methods} methods compiled, none in the last {QuietSeconds:F1} s)");
    }

    /// <summary>Runs <paramref name="step"/> at least <paramref name="minSteps"/> times, then until compilation is quiet (or <see cref="MaxSeconds"/>).</summary>
    public static Report WarmUp(Action step, int minSteps, int maxSteps = int.MaxValue)
    {
        var start = Stopwatch.GetTimestamp();
        var steps = 0;
        var methods = JitInfo.GetCompiledMethodCount();
        var quietSince = Stopwatch.GetTimestamp();
        while (steps < maxSteps)
        {
            step();
            steps++;
            var now = JitInfo.GetCompiledMethodCount();
            if (now != methods)
            {
                methods = now;
                quietSince = Stopwatch.GetTimestamp();
            }

            if (steps >= minSteps && Stopwatch.GetElapsedTime(quietSince).TotalSeconds >= QuietSeconds) break;
            if (Stopwatch.GetElapsedTime(start).TotalSeconds >= MaxSeconds) break;
        }

        var settled = Stopwatch.GetElapsedTime(quietSince).TotalSeconds >= QuietSeconds;
        // The timed part should not pay for the warm-up's garbage.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return new Report(steps, Stopwatch.GetElapsedTime(start).TotalSeconds, settled, methods);
    }
}

/// <summary>
/// The bench's throw-away folders: all under one folder of this process, removed when the bench ends
/// (normally or not), so no run leaves anything behind.
/// </summary>
internal static class BenchTemp
{
    private static readonly Lock Gate = new();
    private static string? root;

    /// <summary>A new empty folder for <paramref name="name"/> (a fresh one on each call).</summary>
    public static string Folder(string name)
    {
        lock (Gate)
        {
            if (root is null)
            {
                root = Path.Combine(Path.GetTempPath(), "vossa-bench-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N")[..8]);
                AppDomain.CurrentDomain.ProcessExit += (_, _) => CleanUp();
            }

            var folder = Path.Combine(root, name + "-" + Guid.NewGuid().ToString("N")[..8]);
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    public static void CleanUp()
    {
        lock (Gate)
        {
            if (root is null || !Directory.Exists(root)) return;
            try { Directory.Delete(root, true); }
            catch (IOException ex) { Console.Error.WriteLine($"bench: could not remove {root}: {ex.Message}"); }
            catch (UnauthorizedAccessException ex) { Console.Error.WriteLine($"bench: could not remove {root}: {ex.Message}"); }
        }
    }
}
