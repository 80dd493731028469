/*
 * Compares the cost of two ways to turn world points into positions on a UI rect:
 * UiTools.WorldToRectPos and a RectProjector component on the same layer. Run builds a camera, a
 * canvas and a child layer, draws one seeded set of points, runs a frame and then times both ways
 * over those points. The local Time function returns a named duration for each pass, and the
 * passes are grouped by that name for the report.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;
using Vossa;
using Vossa.UI.Fight;

namespace Bench.Scenarios;

/// <summary>
/// A frame's worth of floating numbers placed over a HUD layer: each projected by the one-off
/// conversion, and through the layer's shared projection, interleaved in one run.
/// </summary>
public sealed class RectProjectionMeasurement : IMeasurement
{
    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("rect-projection", () => new RectProjectionMeasurement());

    public int Run(string[] args)
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        var camera = new Node("camera", host) { Tag = Camera.MainCameraTag, Position = new Vector3(0, 12, -12), EulerAngles = new Vector3(45, 0, 0) };
        camera.AddComponent<Camera>();
        var hud = new Node("hud", host);
        hud.AddComponent<RectTransform>().SizeDelta = new Vector2(1280, 720);
        hud.AddComponent<Canvas>();
        var layer = new Node("layer", host);
        layer.SetParent(hud, false);
        var rect = layer.AddComponent<RectTransform>();
        var projector = layer.AddComponent<RectProjector>();
        var random = new RandomService(5);
        var points = new Vector3[6000];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector3(random.Range(-20f, 20f), 2f, random.Range(-20f, 20f));
        host.RunFrame(1f / 60f);

        // Time adds the projected positions into this sum and the report prints it, so the results
        // are used and the calls can't be dropped as dead work.
        var sum = Vector2.Zero;
        var rounds = new List<(string Name, double Ms)>();
        (string, double) Time(string name, Func<Vector3, Vector2> project)
        {
            var start = Stopwatch.GetTimestamp();
            foreach (var p in points) sum += project(p);
            return (name, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        // The mirrored order gives both ways the same average place in a round (0 and 3 against 1
        // and 2), so steady drift in machine speed hits them equally. Twenty rounds with two
        // passes each make 40 per way.
        for (var round = 0; round < 20; round++)
        {
            rounds.Add(Time("one-off", p => UiTools.WorldToRectPos(p, rect)));
            rounds.Add(Time("shared", projector.ToRect));
            rounds.Add(Time("shared", projector.ToRect));
            rounds.Add(Time("one-off", p => UiTools.WorldToRectPos(p, rect)));
        }
        Console.WriteLine($"rect-projection: {points.Length} points a round, 40 rounds each, interleaved; best and median round ({sum.X:F0})");
        foreach (var group in rounds.GroupBy(r => r.Name))
        {
            // Ascending order puts the best pass at index 0 and the median at index 20 of 40.
            // Milliseconds times 1e6 over 6,000 points gives the cost per point: 1.2 ms is 200 ns.
            var ms = group.Select(r => r.Ms).Order().ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {group.Key,-8} best {ms[0]:F3} ms, median {ms[ms.Count / 2]:F3} ms ({ms[ms.Count / 2] * 1e6 / points.Length:F0} ns a point)"));
        }
        return 0;
    }
}
