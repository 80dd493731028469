using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Actors;
using Vossa.Actors.Monsters;
using Vossa.Battle;
using Vossa.Resources;

namespace Bench;

/// <summary>
/// Battle levels. "level-load": reading the largest shipped level file into runtime nodes (time and
/// bytes per read). "level-waves": a level of 20 waves of 50 monsters run headless frame by frame
/// (p50/p99 frame time and bytes per frame); the monsters are stand-ins handed out by a pooled
/// stand-in monster service, so the figure is the level's own cost (nodes, waves, placement,
/// removal, progress and arrow), not monster AI or physics.
/// </summary>
public sealed class LevelMeasurement(bool waves) : IMeasurement
{
    [ModuleInitializer]
    internal static void Register()
    {
        ScenarioRegistry.Register("level-load", () => new LevelMeasurement(false));
        ScenarioRegistry.Register("level-waves", () => new LevelMeasurement(true));
    }

    public int Run(string[] args) => waves ? Waves(args) : LoadLargest();

    /// <summary>
    /// The text is read from disk once, before timing, so the figures cover parsing and node
    /// building but no file access. First throws when the maps folder holds no json file.
    /// </summary>
    private static int LoadLargest()
    {
        var maps = Path.Combine(AppContext.BaseDirectory, "content", "config", "maps");
        var file = new DirectoryInfo(maps).GetFiles("*.json").OrderByDescending(f => f.Length).First();
        var text = File.ReadAllText(file.FullName);
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        host.MakeCurrent();
        var nodes = 0;
        void Read() => nodes = LevelFile.Read(text, file.Name).Nodes.Count;
        var warm = Settle.WarmUp(Read, 20);
        const int rounds = 200;
        // The capacity covers all 200 rounds, so adding a time never grows the list inside the
        // span whose bytes are counted.
        var times = new List<double>(rounds);
        long bytes = 0;
        for (var r = 0; r < rounds; r++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Read();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level-load: {file.Name} ({file.Length} bytes on disk, {nodes} nodes), {rounds} reads; {warm}"));
        // With 200 sorted times, the median printed is the one at index 100, the upper of the two
        // middle values.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  median {times.Order().ElementAt(rounds / 2):F1} us per read, {(double)bytes / rounds:F0} bytes per read"));
        return 0;
    }

    /// <summary>The rest of the game for the level: clock, level text, hero and a pooled monster service.</summary>
    private sealed class World : ManagerBase
    {
        public string Text = "";
        public Component? Hero;
        /// <summary>
        /// Pool holds stands ready to be handed out, and Out those whose Life is running. Init adds
        /// to Out, and the frame loop moves expired ones back.
        /// </summary>
        public readonly Stack<Stand> Pool = new();
        public readonly List<Stand> Out = new();

        public override void Register()
        {
            // The names go into eventlist ahead of base.Register, and each has its own case in
            // ProcEvent.
            eventlist.AddRange([GameEngineEvents.EVENT_ENGINE_GETTIMESCALE, AssetsEvents.EVENT_ASSET_GET, HeroManagerEvents.EVENT_MAINPLY_CREATE,
                HeroManagerEvents.EVENT_MAINPLY_GETCOMP, MonsterPoolEvents.EVENT_MONSTER_CREATE, MonsterPoolEvents.EVENT_MONSTER_GETLEFT,
                LevelProgressEvents.EVENT_FIGHTUI_CHANGEPG]);
            base.Register();
        }

        /// <summary>
        /// Boxed once, so answering these queries allocates nothing per call. One boxes a float and
        /// Zero an int, and unboxing needs that exact type.
        /// </summary>
        private static readonly object One = 1f, Zero = 0;

        public override object? ProcEvent(string ev, object? arg)
        {
            switch (ev)
            {
                case GameEngineEvents.EVENT_ENGINE_GETTIMESCALE: return One;
                // Whatever asset is asked for, the answer is the level text, so Text has to be set
                // before the level is loaded.
                case AssetsEvents.EVENT_ASSET_GET: return new TAsset { asset = Text };
                case HeroManagerEvents.EVENT_MAINPLY_CREATE: Hero = new Node("hero").AddComponent<Stand>(); return null;
                case HeroManagerEvents.EVENT_MAINPLY_GETCOMP: return Hero;
                case MonsterPoolEvents.EVENT_MONSTER_CREATE:
                    // The last stand returned is reused first, and a new node is made only when
                    // the pool is empty.
                    var m = Pool.Count > 0 ? Pool.Pop() : new Node("monster").AddComponent<Stand>();
                    return m;
                case MonsterPoolEvents.EVENT_MONSTER_GETLEFT: return Zero;
            }
            return null;
        }
    }

    /// <summary>A stand-in monster: lives one second of level time once it entered, then leaves its wave.</summary>
    private sealed class Stand : Component, ILevelMonster
    {
        public List<int> dropid { get; } = new();
        public bool NavEnabled { get; set; }
        /// <summary>
        /// Level seconds left. The count starts at Init rather than at Enter, which does nothing
        /// here.
        /// </summary>
        public float Life;
        public World? Owner;

        /// <summary>
        /// Restarts the life of a reused stand and lists it for ageing. It reaches the world
        /// through Owner, so a stand without one is not listed.
        /// </summary>
        public void Init(Config.Monster row)
        {
            Life = 1f;
            Owner?.Out.Add(this);
        }

        public void InitForCache(Config.Monster row) => Owner?.Pool.Push(this);

        public void DestroySelf() => Owner?.Pool.Push(this);

        public void Enter(int aiKind, Vector3 target)
        {
        }
    }

    /// <summary>
    /// Prepares modules, config row, level text and pool in that order, and only then sends the
    /// load event, since the level may ask for any of them from that point on.
    /// </summary>
    private static int Waves(string[] args)
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        host.MakeCurrent();
        var world = new World();
        var level = new GameLevelModule();
        ManagerBase.mb.Add("World", world);
        ManagerBase.mb.Add("GameLevelModule", level);
        foreach (var module in ManagerBase.mb.Values)
        {
            // Processors are created first, then the module registers, then each processor in its
            // list does.
            module.InitProcessor();
            module.Register();
            foreach (var p in module.processorlist.Values) p.Register();
        }
        // A fixed seed gives every run the same random sequence.
        FightRandom.Current.Use(new RandomService(1234));
        // The custom waves below name monster id 1, so this row must exist.
        Config.Monster.m_dicValues[1] = new Config.Monster { id = 1, type = 1, path = "stand-in" };
        // Birth, then 20 monster areas in a chain, each one custom wave of 50, then the end.
        var nodes = new List<string> { Node(0, 2, "", 1) };
        // Each area jumps to the next id: area 1 to 2, and area 20 to 21, the closing node, whose
        // own jump1 is -1.
        for (var i = 1; i <= 20; i++)
            nodes.Add(Node(i, 0, "\"monsters\":\"none\",\"prefab\":-1,\"monster_custom\":[{\"id\":1,\"num\":50,\"wavenum\":1,\"time\":2}],", i + 1));
        nodes.Add(Node(21, 5, "", -1));
        world.Text = "[" + string.Join(",", nodes) + "]";
        // The loop calls this processor's OnUpdate directly, so no engine frame is part of the
        // figure.
        var guanka = (processor_monster_guanka)level.GetProcessorbase("guanka")!;
        // Pre-made stand-ins join the pool the way the level's pre-creation fills it.
        for (var i = 0; i < 60; i++) world.Pool.Push(new Node("monster").AddComponent<Stand>());
        // Owner is set before loading, so that Init can list the stands. The 60 stands cover a
        // wave of 50 with ten to spare.
        foreach (var s in world.Pool) s.Owner = world;
        LevelMonsterEvents.Send.EVENT_GUANKA_LOAD(9);
        const float dt = 1f / 60f;
        var ticks = new List<double>();
        var frames = 0;
        long bytes = 0;
        var toRemove = new List<Stand>();
        // FightState 1 is the victory reported below. The limit of 36,000 frames, 600 seconds of
        // level time, ends a run that never gets there.
        while (guanka.FightState != 1 && frames < 60 * 600)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            toRemove.Clear();
            foreach (var m in world.Out)
            {
                m.Owner ??= world;
                m.Life -= dt;
                // Expired stands are gathered first, because removing from Out while enumerating
                // it would throw. At 1/60 s a frame, a life of 1 lasts about 60 frames.
                if (m.Life <= 0f) toRemove.Add(m);
            }
            foreach (var m in toRemove)
            {
                world.Out.Remove(m);
                // The level hears of the removal before the stand returns to the pool, where a
                // later create request can hand it out again.
                ManagerBase.DispMessage(LevelMonsterEvents.EVENT_MONSTER_REMOVED, m);
                world.Pool.Push(m);
            }
            guanka.OnUpdate(dt);
            ticks.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            // The first 120 frames are warm-up. The same 120 are skipped in the sorted times and
            // subtracted in the bytes-per-frame divisor, so the three must change together.
            if (frames >= 120) bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
        }
        var sorted = ticks.Skip(120).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level-waves: 20 waves x 50 stand-in monsters, {frames} frames of 1/60 s to the victory ({(guanka.FightState == 1 ? "won" : "not won")})"));
        // Percentiles are read by index: 1,000 samples give index 500 for p50 and 990 for p99. The
        // run must last more than 120 frames for there to be a sample.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  frame p50 {sorted[sorted.Count / 2]:F4} ms, p99 {sorted[(int)(sorted.Count * 0.99)]:F4} ms, max {sorted[^1]:F3} ms, {(double)bytes / (frames - 120):F0} bytes per frame"));
        return 0;
    }

    /// <summary>
    /// Writes one level node as JSON. The keys text is pasted in just before jump1, so it must be
    /// empty or end with a comma.
    /// </summary>
    private static string Node(int id, int type, string keys, int jump1) =>
        "{\"id\":" + id + ",\"name\":\"n" + id + "\",\"type\":" + type + ",\"x\":0,\"y\":0,\"z\":0,\"rot\":0,\"delay\":0.2,\"wid\":10,\"hei\":10,\"rangetype\":1," +
        keys + "\"jump1\":" + jump1 + ",\"jump2\":-1,\"jump3\":-1}";
}
