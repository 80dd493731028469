using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Actors;
using Vossa.Startup;

namespace Bench;

/// <summary>
/// Long play: one game plays the first chapter's levels (100101 to 100120) again and again with the
/// scripted hero, headless at full speed, until --minutes of game time have gone by (30 by default).
/// After each round of the chapter: the managed heap after a full collection, the nodes in the
/// scenes, the live actors, the idle bullet instances and the error lines so far. Flat is good.
/// </summary>
public sealed class SoakMeasurement : IMeasurement
{
    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("fight-soak", () => new SoakMeasurement());

    public int Run(string[] args)
    {
        var i = Array.IndexOf(args, "--minutes");
        var minutes = i >= 0 && i + 1 < args.Length ? double.Parse(args[i + 1], CultureInfo.InvariantCulture) : 30;
        return Soak(minutes, Console.Out) ? 0 : 1;
    }

    /// <summary>Plays until the game time is spent; true when nothing grew and no error line was written.</summary>
    public static bool Soak(double minutes, TextWriter output)
    {
        var levels = Enumerable.Range(1, 20).Select(n => (100100 + n).ToString(CultureInfo.InvariantCulture)).ToArray();
        var data = Path.Combine(Path.GetTempPath(), "vossa-soak-" + RandomService.NewUniqueId());
        var host = GameBoot.CreateHost(new LaunchOptions { Headless = true, LocalServer = true, SystemLanguage = "en-US" },
            new EnginePaths(data, Path.Combine(AppContext.BaseDirectory, "content")), new ManualClock());
        var errors = new List<string>();
        Action<LogMessage> record = m =>
        {
            if (m.Type is LogType.Error or LogType.Exception && EngineHost.HasCurrent && EngineHost.Current == host)
                lock (errors) errors.Add(m.Text);
        };
        Log.MessageLogged += record;
        var rows = new List<(int Round, double GameMinutes, long Heap, int Nodes, int Actors, int Idle, int Errors, int Won, int Fights)>();
        try
        {
            var states = FightReplay.Start(host, 1);
            double gameSeconds = 0;
            var round = 0;
            output.WriteLine("round  game min  heap MB  nodes  actors  idle bullets  errors  won/fights");
            while (gameSeconds < minutes * 60)
            {
                round++;
                var won = 0;
                foreach (var level in levels)
                {
                    var result = FightReplay.Fight(host, states, level, round);
                    gameSeconds += result.GameSeconds;
                    if (result.Won) won++;
                }
                // The large-object heap is compacted too, so its gaps between rounds are not counted as growth.
                System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
                GC.Collect();
                GC.WaitForPendingFinalizers();
                GC.Collect();
                int errorCount;
                lock (errors) errorCount = errors.Count;
                var row = (round, gameSeconds / 60, GC.GetTotalMemory(false), Nodes(host), ActorRegistry.Current.ls.Count, IdleBullets(), errorCount, won, levels.Length);
                rows.Add(row);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{row.Item1,5}  {row.Item2,8:0.0}  {row.Item3 / 1e6,7:0.0}  {row.Item4,5}  {row.Item5,6}  {row.Item6,12}  {row.Item7,6}  {row.Item8,3}/{row.Item9}"));
            }
        }
        finally
        {
            Log.MessageLogged -= record;
            foreach (var (name, count) in NodeNames(host).OrderByDescending(p => p.Value).Take(6)) output.WriteLine($"  {count,6} nodes named {name}");
            foreach (var module in ManagerBase.mb.Values)
                if (module.GetProcessorbase("flytext") is processor_flytext texts)
                    output.WriteLine("  floating texts pooled: " + string.Join(", ", texts.fly_text_cache.Select(p => p.Key + " " + p.Value.Count)));
            host.Quit();
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
        lock (errors)
            foreach (var line in errors.Distinct().Take(10)) output.WriteLine("error: " + line);
        // Flat: from the second round on (the first fills the pools), the last round holds no more than
        // the most of the rounds before it (the nodes and actors move with what lies on the ground when
        // a fight ends), and the heap no more than a tenth above the second round's.
        var second = rows[Math.Min(1, rows.Count - 1)];
        var last = rows[^1];
        var earlier = rows.Skip(1).SkipLast(1).DefaultIfEmpty(second).ToList();
        var flat = last.Nodes <= earlier.Max(r => r.Nodes) && last.Actors <= earlier.Max(r => r.Actors) && last.Idle <= earlier.Max(r => r.Idle)
            && last.Heap <= second.Heap * 1.1;
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fight-soak: {last.GameMinutes:0.0} game minutes in {rows.Count} rounds; heap {second.Heap / 1e6:0.0} -> {last.Heap / 1e6:0.0} MB, nodes {second.Nodes} -> {last.Nodes}, actors {second.Actors} -> {last.Actors}, idle bullets {second.Idle} -> {last.Idle}; {(flat ? "flat" : "GROWING")}, {last.Errors} error lines"));
        return flat && last.Errors == 0;
    }

    private static int Nodes(EngineHost host)
    {
        var roots = new List<Node>();
        host.Scenes.GetRootNodes(roots);
        var count = 0;
        var stack = new Stack<Node>(roots);
        while (stack.TryPop(out var node))
        {
            count++;
            foreach (var child in node.Children) stack.Push(child);
        }
        return count;
    }

    // Which nodes there are most of: where a growing count comes from.
    private static Dictionary<string, int> NodeNames(EngineHost host)
    {
        var roots = new List<Node>();
        host.Scenes.GetRootNodes(roots);
        var names = new Dictionary<string, int>();
        var stack = new Stack<(Node Node, string Path)>(roots.Select(r => (r, r.Name)));
        while (stack.TryPop(out var item))
        {
            var key = item.Node.Parent == null ? item.Node.Name : item.Node.Parent.Name + "/" + item.Node.Name;
            names[key] = names.GetValueOrDefault(key) + 1;
            foreach (var child in item.Node.Children) stack.Push((child, ""));
        }
        return names;
    }

    private static int IdleBullets() => Vossa.Skill.skill_bulletinst.flist.Values.Sum(q => q.Count);
}
