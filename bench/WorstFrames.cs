using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Engine;

namespace Bench;

/// <summary>
/// --worst: what the slowest frames hold that the middle ones do not. Each timed frame's wall and
/// thread time, fixed steps, methods compiled, collections and the runtime's pause time are kept
/// (and with --profile, every watched place's time in that frame); the slowest hundredth is then set
/// against the frames ranked 40-60 %. All of it is read between frames, outside the timed part.
/// </summary>
internal sealed class WorstFrames
{
    private const int MaxPlaces = 512;
    private readonly EngineHost host;
    private readonly FrameProfile? profile;
    private readonly double[] wall;
    private readonly double[] cpu;
    private readonly long[] bytes;
    private readonly int[] steps;
    private readonly int[] compiled;
    private readonly int[] collections;
    private readonly double[] paused;
    private readonly long[][] placeTicks;
    private readonly List<FrameProfile.Entry> places = new(MaxPlaces);
    private readonly List<FrameProfile.Entry> scratch = new(MaxPlaces);
    private readonly HashSet<FrameProfile.Entry> known = new(ReferenceEqualityComparer.Instance);
    private readonly long[] lastTicks = new long[MaxPlaces];
    private long stepMark;
    private long compiledMark;
    private int collectionMark;
    private TimeSpan pauseMark;
    private int frame;

    public WorstFrames(EngineHost host, FrameProfile? profile, int frames)
    {
        this.host = host;
        this.profile = profile;
        wall = new double[frames];
        cpu = new double[frames];
        bytes = new long[frames];
        steps = new int[frames];
        compiled = new int[frames];
        collections = new int[frames];
        paused = new double[frames];
        placeTicks = new long[profile is null ? 0 : frames][];
        for (var i = 0; i < placeTicks.Length; i++) placeTicks[i] = new long[MaxPlaces];
    }

    /// <summary>Just before a frame: the counters it will be measured against.</summary>
    public void Before()
    {
        stepMark = host.Time.FixedStepCount;
        compiledMark = JitInfo.GetCompiledMethodCount();
        collectionMark = GC.CollectionCount(0);
        pauseMark = GC.GetTotalPauseDuration();
        if (profile is null) return;
        Track();
        for (var p = 0; p < places.Count; p++) lastTicks[p] = places[p].Ticks;
    }

    /// <summary>Just after the frame whose wall and thread milliseconds and bytes the caller measured.</summary>
    public void After(double wallMs, double cpuMs, long frameBytes)
    {
        var i = frame++;
        wall[i] = wallMs;
        cpu[i] = cpuMs;
        bytes[i] = frameBytes;
        steps[i] = (int)(host.Time.FixedStepCount - stepMark);
        compiled[i] = (int)(JitInfo.GetCompiledMethodCount() - compiledMark);
        collections[i] = GC.CollectionCount(0) - collectionMark;
        paused[i] = (GC.GetTotalPauseDuration() - pauseMark).TotalMilliseconds;
        if (profile is null) return;
        var known0 = places.Count;
        Track();
        for (var p = 0; p < places.Count; p++) placeTicks[i][p] = places[p].Ticks - (p < known0 ? lastTicks[p] : 0);
    }

    // New places go to the end, so a place keeps its index for the whole run.
    private void Track()
    {
        if (profile!.Count == known.Count) return;
        profile.CopyEntriesTo(scratch);
        foreach (var e in scratch)
            if (places.Count < MaxPlaces && known.Add(e)) places.Add(e);
    }

    public void Print()
    {
        var n = frame;
        if (n == 0) return;
        var order = Enumerable.Range(0, n).OrderByDescending(i => wall[i]).ToArray();
        var worst = order.Take(Math.Max(1, n / 100)).ToArray();
        var middle = order.Skip((int)(n * 0.4)).Take(Math.Max(1, (int)(n * 0.2))).ToArray();
        // A count that a loaded machine moves less than a percentile: frames well over the median,
        // by the thread's own time (a frame that waited for a core is not counted for its wait).
        var cpuSorted = cpu.Take(n).Order().ToArray();
        var cpuMedian = cpuSorted[n / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames over the median thread time ({cpuMedian:F2} ms) by 0.5 / 1 / 2 ms: {cpuSorted.Count(c => c > cpuMedian + 0.5)} / {cpuSorted.Count(c => c > cpuMedian + 1)} / {cpuSorted.Count(c => c > cpuMedian + 2)} of {n}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"worst {worst.Length} frames against the middle {middle.Length} (ranked 40-60 %), mean a frame:"));
        Console.WriteLine("  set       wall ms  cpu ms  steps  compiled  gen0  paused ms  bytes");
        Line("worst", worst);
        Line("middle", middle);
        Line("all", Enumerable.Range(0, n).ToArray());
        // The thread was runnable but off its core (another process had it): the machine, not the frame.
        var waited = Enumerable.Range(0, n).Where(i => wall[i] - cpu[i] > 1.0).ToArray();
        if (waited.Length > 0) Line("waited", waited);
        var byCpu = Enumerable.Range(0, n).OrderByDescending(i => cpu[i]).Take(worst.Length).ToArray();
        Line("cpu worst", byCpu);
        var withStep = Enumerable.Range(0, n).Where(i => steps[i] > 0).ToArray();
        var without = Enumerable.Range(0, n).Where(i => steps[i] == 0).ToArray();
        if (withStep.Length > 0) Line("stepped", withStep);
        if (without.Length > 0) Line("no step", without);
        // Where in the run they fall: bursts of slow frames in one stretch point at the machine (or a
        // pass of the game's own), slow frames spread evenly at the frame's own work.
        var blocks = Math.Min(30, n);
        var cut = wall[worst[^1]];
        var timeline = new System.Text.StringBuilder("  by stretch of the run (mean wall ms, frames in the worst set): ");
        for (var b = 0; b < blocks; b++)
        {
            var from = b * n / blocks;
            var to = (b + 1) * n / blocks;
            var slow = 0;
            var sum = 0.0;
            for (var i = from; i < to; i++)
            {
                sum += wall[i];
                if (wall[i] >= cut) slow++;
            }
            timeline.Append(CultureInfo.InvariantCulture, $"{sum / (to - from):F2}/{slow} ");
        }
        Console.WriteLine(timeline.ToString());
        Console.WriteLine("  the worst frames one by one (frame: wall/cpu ms, steps, compiled, gen0, paused ms, bytes; places above the middle's mean):");
        foreach (var i in worst.Take(20))
        {
            var text = string.Create(CultureInfo.InvariantCulture,
                $"    #{i,5}: {wall[i],6:F2}/{cpu[i],6:F2} ms, {steps[i]}, {compiled[i]}, {collections[i]}, {paused[i]:F2}, {bytes[i]} B");
            if (profile != null)
                text += " " + string.Join("; ", Excess(new[] { i }, middle).Take(4).Select(x => string.Create(CultureInfo.InvariantCulture, $"{x.Name} +{x.Ms:F2}")));
            Console.WriteLine(text);
        }

        if (profile is null) return;
        Console.WriteLine("  places the worst frames spend more on than the middle ones (ms a frame: worst, middle, excess):");
        foreach (var x in Excess(worst, middle).Take(25))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {x.Worst,7:F3} {x.Middle,7:F3} {x.Ms,+8:F3}  {x.Name}"));
        PrintSpiky();
    }

    // A place that is cheap in most frames and dear in a few: its own median against its worst frames,
    // and the time it spends above its median summed over the run (what spreading it would move).
    private void PrintSpiky()
    {
        var n = frame;
        var column = new long[n];
        var rows = new List<(string Name, double P50, double P99, double Max, int Over, double Above)>();
        var ms = 1000.0 / Stopwatch.Frequency;
        for (var p = 0; p < places.Count; p++)
        {
            if (places[p].Name.StartsWith("phase ", StringComparison.Ordinal)) continue;
            for (var i = 0; i < n; i++) column[i] = placeTicks[i][p];
            Array.Sort(column);
            var median = column[n / 2];
            var above = 0L;
            var over = 0;
            foreach (var t in column)
            {
                if (t > median) above += t - median;
                if ((t - median) * ms > 0.5) over++;
            }
            rows.Add((places[p].Name, median * ms, column[Math.Min(n - 1, (int)(n * 0.99))] * ms, column[^1] * ms, over, above * ms / n));
        }
        Console.WriteLine("  places by time above their own median (ms a frame: p50, p99, max; frames 0.5 ms over it; above-median ms a frame):");
        foreach (var r in rows.OrderByDescending(r => r.Over).ThenByDescending(r => r.Above).Take(20))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {r.P50,7:F3} {r.P99,7:F3} {r.Max,7:F2} {r.Over,5} {r.Above,7:F3}  {r.Name}"));
    }

    private void Line(string set, int[] frames)
    {
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {set,-9} {frames.Average(i => wall[i]),7:F3} {frames.Average(i => cpu[i]),7:F3} {frames.Average(i => steps[i]),6:F2} {frames.Average(i => compiled[i]),9:F2} {frames.Average(i => collections[i]),5:F2} {frames.Average(i => paused[i]),10:F3} {frames.Average(i => bytes[i]),6:F0}  ({frames.Length} frames)"));
    }

    private IEnumerable<(string Name, double Worst, double Middle, double Ms)> Excess(int[] worst, int[] middle)
    {
        double Mean(int[] frames, int p) => frames.Average(i => placeTicks[i][p]) * 1000.0 / Stopwatch.Frequency;
        return Enumerable.Range(0, places.Count)
            .Select(p => (places[p].Name, Worst: Mean(worst, p), Middle: Mean(middle, p)))
            .Select(x => (x.Name, x.Worst, x.Middle, Ms: x.Worst - x.Middle))
            .OrderByDescending(x => x.Ms);
    }
}

/// <summary>
/// The methods the runtime compiles while the timed frames run, with the frame each came in: a
/// late tier-up or a path only some frames take. The runtime's compilation events are read on its
/// own thread; the frame number is the one the timing loop last set.
/// </summary>
internal sealed class CompiledMethods : System.Diagnostics.Tracing.EventListener
{
    private readonly List<(int Frame, string Name)> seen = new();
    private volatile int frame = -1;

    /// <summary>The frame now running; -1 outside the timed frames.</summary>
    public int Frame
    {
        set => frame = value;
    }

    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
    {
        // The JIT keyword at verbose level carries each compiled method's name.
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)0x10);
    }

    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    {
        var at = frame;
        if (at < 0 || e.EventName is null || !e.EventName.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) || e.PayloadNames is null) return;
        string Field(string name) => e.PayloadNames.IndexOf(name) is var i and >= 0 ? Convert.ToString(e.Payload![i], CultureInfo.InvariantCulture) ?? "" : "";
        var name = Field("MethodNamespace") + "." + Field("MethodName");
        var tier = Field("OptimizationTier");
        lock (seen) seen.Add((at, tier.Length > 0 ? name + " (" + tier + ")" : name));
    }

    public void Print(int top = 40)
    {
        lock (seen)
        {
            // The first frames compile this listener's own reading of the events: the late ones matter.
            Console.WriteLine($"  methods compiled during the timed frames: {seen.Count}, the last {Math.Min(top, seen.Count)}:");
            foreach (var (at, name) in seen.Skip(Math.Max(0, seen.Count - top))) Console.WriteLine($"    frame {at,5}: {name}");
        }
    }
}
