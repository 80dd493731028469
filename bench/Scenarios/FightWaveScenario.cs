using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Startup;
using Vossa.Framework;
using Vossa.Resources;

namespace Bench;

/// <summary>
/// A new player's game booted as the program boots it (logo, automatic login, the first pass's fight:
/// its scene, level, hero and HUD), on a clock that moves only with the frames.
/// </summary>
internal static class FightBench
{
    public const float Frame = 1f / 60f;

    /// <summary>The first entry's load, cold: from the game changing to the fight state to the first frame of play.</summary>
    public static (double Ms, int Frames) FirstEntry;

    public static processor_gamemanager_gamestate BootFirstFight(EngineHost host, string folder, bool headless = true)
    {
        var data = BenchTemp.Folder(folder);
        File.WriteAllText(Path.Combine(data, DeveloperSettings.FileName), "{\"auto_login\": true, \"test_open_id\": \"bench\"}");
        var paths = new EnginePaths(data, Path.Combine(AppContext.BaseDirectory, "content"));
        GameBoot.InstallServices(host, new LaunchOptions { Headless = headless, LocalServer = true, SystemLanguage = "en-US" }, paths);
        host.Scenes.LoadScene(host.Scenes.FirstSceneName!);
        var states = (processor_gamemanager_gamestate?)null;
        RunUntil(host, () => (states = processor_gamemanager_gamestate.inst) is { } s && s.m_pCurrentStatus == s.fightStatus, "the first fight");
        var entered = System.Diagnostics.Stopwatch.GetTimestamp();
        var frames = RunUntil(host, InPlay, "the first fight's play");
        Step(host);
        FirstEntry = (System.Diagnostics.Stopwatch.GetElapsedTime(entered).TotalMilliseconds, frames + 1);
        return states!;
    }

    /// <summary>The fight is in play: its level read into nodes and the hero standing on it.</summary>
    public static bool InPlay() => processor_monster_guanka.inst is { Nodes.Count: > 0 } && HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() is { } hero && !EngineObject.Gone(hero.Node);

    /// <summary>Frames until <paramref name="done"/>; file answers land on worker threads, so each frame gives them a moment.</summary>
    public static int RunUntil(EngineHost host, Func<bool> done, string what, int limit = 60 * 120)
    {
        for (var i = 0; i < limit; i++)
        {
            if (done()) return i;
            Step(host);
        }
        return done() ? limit : throw new InvalidOperationException(what + " never came (" + limit + " frames)");
    }

    /// <summary>Runs one frame of 1/60 s.</summary>
    public static void Step(EngineHost host)
    {
        if (host.Clock is ManualClock clock) clock.Advance(Frame);
        host.RunFrame(Frame);
        if (WebRequest.RunningFor(host) > 0) Thread.Sleep(0);
    }

    /// <summary>
    /// The worst wave on the fight booted above: <paramref name="monsters"/> monsters from their templates
    /// round the hero with their AI, agents and skills, the hero's bullets kept in flight and hit effects
    /// kept alive. The hero and the monsters cannot die, so the wave stays the same size.
    /// </summary>
    public static MonsterFightScenario.Shooter? Gun;
    internal static Effects? Fx;
    public static readonly List<Monster> Wave = new();

    /// <summary>What the wave holds now: monsters alive, bullets in flight, effects playing.</summary>
    public static string Census(EngineHost? window = null)
    {
        var alive = Wave.Where(m => !EngineObject.Gone(m.Node) && m.Node.ActiveInHierarchy && !m.isDead()).ToList();
        var text = $"now {alive.Count} monsters, {Gun?.Live ?? 0} bullets in flight ({Gun?.Fired ?? 0} fired), {Fx?.Playing ?? 0} effects playing";
        if (HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() is { } h && alive.Count > 0)
        {
            var d = alive.Select(m => Vector3.Distance(m.Node.Position, h.Node.Position)).OrderBy(x => x).ToList();
            text += $", monsters from the hero {d[0]:F1}/{d[d.Count / 2]:F1}/{d[^1]:F1} m, hero at {h.Node.Position}";
        }
        if (FightUI.getInst() is { m_BossHpNode: { } layer })
            text += $", {layer.Find("FlyNumbers")?.GetComponent<FlyNumbers>()?.Count ?? 0} floating numbers up, HUD open";
        if (window == null || RenderRegistry.Of(window).MainCamera is not { } camera || camera.Node == null) return text;
        var size = Display.Of(window);
        var seen = alive.Count(m => camera.WorldToScreenPoint(m.Node.Position) is var p && p.Z > 0 && p.X >= 0 && p.Y >= 0 && p.X < size.Width && p.Y < size.Height);
        return text + $", {seen} monsters on screen";
    }

    public static void AddWave(EngineHost host, int seed, int monsters, int bullets, int effects, float spread, float inner = 0f, bool burst = false)
    {
        var hero = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP()!;
        hero.Attr.GetAttr(AttrType.Hp, 0).Val = 1_000_000_000;
        hero.ReLife();
        var pick = new RandomService(seed);
        int[] rows = [10001, 10003, 10004];
        var centre = hero.Node.Position;
        for (var i = 0; i < monsters; i++)
        {
            var row = Config.Monster.GetData(rows[i % rows.Length])!;
            var monster = (Monster)MonsterPoolEvents.Send.EVENT_MONSTER_CREATE(row)!;
            monster.Node.Layer = GameConstVal.MonsterLayer;
            monster.Node.Tag = GameConstVal.MonsterTag;
            // Inside the square, or with an inner edge in the ring between it and the square.
            var at = new Vector3(pick.Range(-spread, spread), 0f, pick.Range(-spread, spread));
            if (inner > 0f && MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) < inner) at *= inner / MathF.Max(0.01f, MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)));
            monster.Node.Position = centre + at;
            monster.Init(row);
            monster.Attr.GetAttr(AttrType.Hp, 0).Val = 1_000_000_000;
            monster.ReLife();
            monster.Node.SetActive(true);
            Wave.Add(monster);
        }
        if (bullets > 0)
        {
            Gun = new Node("hero-gun", host).AddComponent<MonsterFightScenario.Shooter>();
            Gun.Setup(hero, seed, bullets, stream: !burst);
        }
        if (effects > 0)
        {
            Fx = new Node("hit-effects", host).AddComponent<Effects>();
            Fx.Setup(seed, effects, spread);
        }
        // The crowd pushes the hero about (out of the level in the end, where the hits stop): held in place, the wave stays the same.
        // BENCH_PIN=0 lets it roam, as the wave was measured before.
        if (Environment.GetEnvironmentVariable("BENCH_PIN") != "0") new Node("hero-pin", host).AddComponent<Pin>().At = centre;
    }

    private sealed class Pin : Component
    {
        public Vector3 At;

        protected override void LateUpdate()
        {
            if (HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() is { } hero) hero.Node.Position = At;
        }
    }

    /// <summary>
    /// Keeps the given number of hit effects playing round the hero: each plays out its own life and goes
    /// back to the pool, and the ones gone are replaced, a few a frame so the crowd of effects stays spread over their lives.
    /// </summary>
    internal sealed class Effects : Component
    {
        private RandomService random = new(1);
        private readonly List<EffectNode> playing = new();
        private int alive;
        private float spread;

        public void Setup(int seed, int count, float area)
        {
            random = new RandomService(seed + 11);
            alive = count;
            spread = area;
        }

        /// <summary>Effects playing now.</summary>
        public int Playing => playing.Count;

        protected override void Update()
        {
            playing.RemoveAll(static e => EngineObject.Gone(e) || !e.Node.ActiveInHierarchy);
            var centre = HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP() is { } hero ? hero.Node.Position : Vector3.Zero;
            for (var made = 0; playing.Count < alive && made < Math.Max(1, alive / 10); made++)
            {
                if (ManagerBase.DispMessage(CacheEvents.EVENT_GAMEMANAGER_GETEFFECT, EffectConfig.Ak47_Hit) is not EffectNode effect) break;
                effect.Node.Position = centre + new Vector3(random.Range(-spread, spread), 0.5f, random.Range(-spread, spread));
                playing.Add(effect);
            }
        }
    }
}

/// <summary>The worst wave in a fight as the program boots it, headless: 300 monsters, 2,000 hero bullets, 200 effects on the first shipped fight.</summary>
public sealed class FightWaveScenario(string name, bool burst) : IScenario
{
    public static int Monsters = int.TryParse(Environment.GetEnvironmentVariable("BENCH_MONSTERS"), out var m) ? m : 300;
    public static int Bullets = int.TryParse(Environment.GetEnvironmentVariable("BENCH_BULLETS"), out var b) ? b : 2000;
    public static int Effects = int.TryParse(Environment.GetEnvironmentVariable("BENCH_EFFECTS"), out var e) ? e : 200;

    public string Name => name;

    private EngineHost? host;

    public string Description => $"a new player's first fight booted headless (level {processor_gamemanager_gamestate.inst?.fightStatus.LevelId}), {Monsters} monsters with AI, agents and skills, {Bullets} hero bullets {(burst ? "fired all at once and again as each ends" : "streamed at the guns' rate")}, {Effects} effects ({(host == null ? "" : FightBench.Census())})";

    public void Setup(EngineHost host, int seed)
    {
        this.host = host;
        FightBench.BootFirstFight(host, name);
        FightBench.AddWave(host, seed, Monsters, Bullets, Effects, 20f, burst: burst);
    }

    [ModuleInitializer]
    internal static void Register()
    {
        ScenarioRegistry.Register("fight-wave", () => new FightWaveScenario("fight-wave", false));
        // The same wave with every gun firing at once: the worst moment, reported on its own.
        ScenarioRegistry.Register("fight-burst", () => new FightWaveScenario("fight-burst", true));
    }
}
