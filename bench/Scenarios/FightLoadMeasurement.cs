using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;

namespace Bench;

/// <summary>
/// A fight's load: from the entry confirmation (the pass chosen on the level map, which changes the
/// game to the fight state) to the first frame of play (the fight's scene in, its level read into
/// nodes, the monster templates and skills set up, the hero standing on it). The new player's first
/// fight is booted, then the game goes home and enters that pass again, round after round; the boot's
/// own entry is cold (files, templates and code met for the first time), the later ones are warm.
/// </summary>
public sealed class FightLoadMeasurement : IMeasurement
{
    public const double TargetMs = 1000;

    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("fight-load", () => new FightLoadMeasurement());

    public int Run(string[] args)
    {
        var i = Array.IndexOf(args, "--rounds");
        var rounds = i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : 6;
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        var boot = Stopwatch.StartNew();
        var states = FightBench.BootFirstFight(host, "fight-load");
        var bootMs = boot.Elapsed.TotalMilliseconds;
        var pass = states.fightStatus.passitem?.id ?? throw new InvalidOperationException("the first fight has no pass");
        var level = states.fightStatus.LevelId;

        var loads = new List<(double Ms, int Frames)>();
        for (var round = 0; round < rounds; round++)
        {
            states.ChangeToMainSceneEx(0);
            FightBench.RunUntil(host, () => states.mainGameStatus.state == 1, "the main scene");
            for (var f = 0; f < 30; f++) FightBench.Step(host);
            var start = Stopwatch.GetTimestamp();
            states.ChangeToFightScene(pass, 0);
            var frames = FightBench.RunUntil(host, () => states.m_pCurrentStatus == states.fightStatus && FightBench.InPlay(), "the fight");
            // The first frame of play.
            FightBench.Step(host);
            loads.Add((Stopwatch.GetElapsedTime(start).TotalMilliseconds, frames + 1));
        }
        host.Quit();

        var warm = loads.Skip(1).Select(l => l.Ms).Order().ToList();
        var median = warm.Count > 0 ? warm[warm.Count / 2] : loads[0].Ms;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"fight-load: pass {pass} (level {level}) entered {rounds} times from the main scene; boot to the first fight {bootMs:F0} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  entry to the first frame of play: cold (the boot's own entry, everything met for the first time) {FightBench.FirstEntry.Ms:F1} ms ({FightBench.FirstEntry.Frames} frames); again from the main scene: first {loads[0].Ms:F1} ms ({loads[0].Frames} frames), later median {median:F1} ms, max {warm.DefaultIfEmpty(0).Max():F1} ms (frames {string.Join(" ", loads.Skip(1).Select(l => l.Frames))}); target {TargetMs:F0} ms"));
        return 0;
    }
}
