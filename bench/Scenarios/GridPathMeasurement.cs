using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;

namespace Bench;

/// <summary>
/// Pursuit searches on the grid map: 1,000 queries between seeded random cells of a grid built
/// from box walls with moving gaps, --size cells square (default 24, the largest grid the shipped
/// island templates name; no level ships a grid template of its own). Time and bytes per query
/// after warm-up.
/// </summary>
public sealed class GridPathMeasurement : IMeasurement
{
    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("grid-path", () => new GridPathMeasurement());

    public int Run(string[] args)
    {
        int size = Option(args, "--size", 24), queries = Option(args, "--queries", 1000);
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        host.MakeCurrent();
        var root = new Node("map", host);
        // Walls every 8 columns with a gap that moves, and every 8 rows likewise: long detours.
        for (int i = 4; i < size - 4; i += 8)
        {
            float x = -size / 2f + i + 0.5f, gap = (i * 37) % (size - 8) - size / 2f + 4;
            Wall(root, x, (gap + size / 2f) / 2f + 1f, 0.5f, size / 2f - gap - 2f);
            Wall(root, x, (gap - size / 2f) / 2f - 1f, 0.5f, gap + size / 2f - 2f);
        }
        var map = new Map(size, size, null, root);
        var tools = map.m_AStartTools;
        var random = new RandomService(Option(args, "--seed", 1234));
        var pairs = new (int, int, int, int)[queries];
        for (int q = 0; q < queries; q++) pairs[q] = (Cell(), Cell(), Cell(), Cell());
        int Cell() => random.Range(0, size);
        int found = 0;
        void All()
        {
            found = 0;
            foreach (var (a, b, c, d) in pairs)
                if (tools.FindPath(a, b, c, d) != null) found++;
        }

        var warm = Settle.WarmUp(All, 5);
        var rounds = new List<double>(5);
        long bytes = 0;
        for (int r = 0; r < 5; r++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            All();
            rounds.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds / queries);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        int blocked = map.GetMapData().Sum(row => row.Count(c => !c.CanEnter));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"grid-path: {size} x {size} grid ({blocked} blocked), {queries} queries x 5 rounds, {found} reachable; {warm}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  median {rounds.Order().ElementAt(2):F2} us per query, {(double)bytes / (5 * queries):F2} bytes per query"));
        return 0;
    }

    private static void Wall(Node root, float x, float y, float w, float h)
    {
        if (h <= 0) return;
        var n = new Node("wall", root.Host);
        n.SetParent(root, false);
        n.Position = new Vector3(x, y, 0);
        n.AddComponent<BoxCollider2D>().Size = new Vector2(w, h);
    }

    private static int Option(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }
}
