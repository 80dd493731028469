using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Engine;
using Vossa;
using Vossa.Skill;

namespace Bench;

/// <summary>
/// The seven skill record files loaded into fresh stores (parse, checks, completion with the
/// defaults, nodes and the skill records' link children) against bare System.Text.Json parses of
/// the same texts, in alternating batches so all see the same machine; time and allocated bytes.
/// The target compares with System.Text.Json's own editable tree (JsonNode, every value
/// reached), since the stores keep editable records; the read-only JsonDocument walk, which keeps
/// nothing and rents its buffers, is printed beside it.
/// </summary>
public sealed class SkillRecordsMeasurement : IMeasurement
{
    private const int Warmup = 200;

    // The shipped files are small; a batch of loads keeps each timing well above the clock's grain.
    private const int Batch = 50;

    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("skill-load", () => new SkillRecordsMeasurement());

    public int Run(string[] args)
    {
        var rounds = Option(args, "--rounds", 100);
        var content = new EngineOptions().ContentRoot;
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        host.MakeCurrent();
        var module = new skillmanager();
        ManagerBase.mb.Add("skill", module);
        module.InitProcessor();
        var kinds = new[] { "skill", "target", "summon", "missilebox", "bullet", "hit", "effect" };
        var texts = kinds.Select(k => File.ReadAllText(Path.Combine(content, "config", "skill", k + ".json"))).ToArray();

        var ways = new (string Name, Action Run, List<double> Ms, long[] Bytes)[]
        {
            ("skill stores", () => LoadAll(module, texts), new List<double>(), new long[1]),
            ("System.Text.Json JsonNode", () => ParseNodes(texts), new List<double>(), new long[1]),
            ("System.Text.Json JsonDocument", () => ParseDocuments(texts), new List<double>(), new long[1]),
        };
        void Round(bool timed)
        {
            foreach (var way in ways)
            {
                var (ms, bytes) = Measure(() =>
                {
                    for (var i = 0; i < Batch; i++) way.Run();
                });
                if (!timed) continue;
                way.Ms.Add(ms / Batch);
                way.Bytes[0] += bytes / Batch;
            }
        }

        // At least Warmup rounds, then until the runtime has finished compiling the hot code again.
        Settle.WarmUp(() => Round(false), Warmup);
        for (var round = 0; round < rounds; round++) Round(true);

        double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
        var size = texts.Sum(t => t.Length);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"skill-load: the 7 record files ({size} chars), {rounds} rounds of {Batch} loads, medians per load"));
        var load = ways[0];
        foreach (var way in ways)
        {
            var ms = Median(way.Ms);
            var bytes = way.Bytes[0] / rounds;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {way.Name}: {ms:F4} ms, {bytes} bytes; load / this: time {Median(load.Ms) / ms:F2}x, bytes {(double)(load.Bytes[0] / rounds) / bytes:F2}x"));
        }
        return 0;
    }

    private static void LoadAll(ManagerBase module, string[] texts)
    {
        // Fresh stores each time, as at start: the field tables are built on first use too.
        processor_modelbase[] stores =
        [
            new processor_skilldata(module), new processor_skill_target(module), new processor_skill_summon(module),
            new processor_skill_missilebox(module), new processor_bulletlist(module), new processor_skill_hit(module), new processor_effectlist(module),
        ];
        for (var i = 0; i < stores.Length; i++) stores[i].loadover(texts[i]);
    }

    private static void ParseNodes(string[] texts)
    {
        foreach (var text in texts) WalkNode(System.Text.Json.Nodes.JsonNode.Parse(text));
    }

    /// <summary>Reaches every value, which is what makes the tree real (JsonNode builds its members on first use).</summary>
    private static void WalkNode(System.Text.Json.Nodes.JsonNode? node)
    {
        switch (node)
        {
            case System.Text.Json.Nodes.JsonObject o:
                foreach (var pair in o) WalkNode(pair.Value);
                break;
            case System.Text.Json.Nodes.JsonArray a:
                foreach (var item in a) WalkNode(item);
                break;
            case System.Text.Json.Nodes.JsonValue v:
                v.GetValueKind();
                break;
        }
    }

    private static void ParseDocuments(string[] texts)
    {
        foreach (var text in texts)
        {
            using var document = JsonDocument.Parse(text);
            Walk(document.RootElement);
        }
    }

    /// <summary>Reads every value once, so the bare parse touches what the load touches.</summary>
    private static void Walk(JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject()) Walk(member.Value);
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray()) Walk(item);
                break;
            case JsonValueKind.String:
                element.GetString();
                break;
            case JsonValueKind.Number:
                element.GetDouble();
                break;
        }
    }

    private static (double Ms, long Bytes) Measure(Action run)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        run();
        return (Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static int Option(string[] args, string flag, int fallback)
    {
        var i = Array.IndexOf(args, flag);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }
}
