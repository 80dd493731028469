/*
 * Builds a chase by hand instead of booting the game: it seeds the fight's random source, writes
 * the few config rows it needs and installs two small managers in ManagerBase.mb. World answers
 * the clock, enemy search and level events, and Pool carries the monster processor. Setup then
 * creates the hero, which Circler moves on each Update, hands its node to World, and spawns Size
 * monsters around it. The newest monster list is kept in a static field, from which a process-exit
 * hook prints how many monsters ended in each state.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Actors;
using Vossa.Actors.AI;

namespace Bench;

/// <summary>
/// One level's worth of monsters: 300 of them, each with its AI, navigation agent, animator and rigid
/// body, chasing a hero stand-in that circles the middle; they search, run, turn and open fire. The
/// hero's bullets are not part of this load.
/// </summary>
public sealed class MonsterScenario : ISizedScenario
{
    public int Size { get; set; } = 300;

    public string Name => "monsters";

    public string Description => $"{Size} monsters with AI, agents and animators chasing a moving hero";

    public void Setup(EngineHost host, int seed)
    {
        host.MakeCurrent();
        FightRandom.Current.Use(new RandomService(seed));
        // Config rows are assigned through the indexer, so building the scene again replaces them
        // instead of colliding on the key.
        Config.MonsterPro.m_dicValues[110101] = new Config.MonsterPro { id = 110101, hp = 200, atk = 10 };
        Config.CommonConfig.m_dicValues["monster_deadTime"] = new Config.CommonConfig { id = "monster_deadTime", string_value = "1500,2000,4000" };
        Config.CommonConfig.m_dicValues["monster_fadeTime"] = new Config.CommonConfig { id = "monster_fadeTime", string_value = "800" };
        var world = new World();
        var pool = new Pool();
        ManagerBase.mb.Add("GameEngine", world);
        ManagerBase.mb.Add("HeroManager", pool);
        // InitProcessor comes first because it fills processorlist, as Pool does; the inner loop
        // could not register a processor that had not been added yet.
        foreach (var module in ManagerBase.mb.Values)
        {
            module.InitProcessor();
            module.Register();
            foreach (var p in module.processorlist.Values) p.Register();
        }

        var hero = new Node("hero", host).AddComponent<Circler>();
        var heroActor = hero.Node.AddComponent<ActorBase>();
        heroActor.Attr.Add(new AttrItem("hp", 1000));
        heroActor.ReLife();
        // World answers the enemy search with null until this is set, so it is done before any
        // monster exists.
        world.Hero = hero.Node;
        var row = new Config.Monster { id = 10001, name = "grunt", career = 1, level = 1, baseSpeed = 3, explore_exp = 1, skill = [1001] };
        // A separate stream from the fight's, so the start positions depend on the seed alone and
        // not on what the fight draws.
        var pick = new RandomService(seed + 1);
        var monsters = new List<Monster>();
        string[] clips = ["idle", "run", "death", "jump", "born", "born02", "sit", "sleep"];
        for (var i = 0; i < Size; i++)
        {
            var node = new Node("monster", host);
            var model = new Node("ModelNode", host);
            model.SetParent(node, false);
            var anim = model.AddComponent<Animator>();
            anim.ClipNames = clips;
            // Lengths pair with the clip names by index: "run" lasts 0.8 and "death" 1.2. Both
            // arrays must keep the same order.
            anim.ClipLengths = [1f, 0.8f, 1.2f, 1f, 0.8f, 0.6f, 1f, 1.5f];
            node.AddComponent<Rigidbody>().IsKinematic = true;
            node.Position = new Vector3(pick.Range(-40f, 40f), 0f, pick.Range(-40f, 40f));
            var monster = node.AddComponent<Monster>();
            monster.FightSkills = new FixedSkills();
            monster.Init(row);
            monsters.Add(monster);
        }
        // The scene is built more than once; the last build is the one that runs.
        if (last == null) AppDomain.CurrentDomain.ProcessExit += (_, _) => Console.WriteLine("monster states at the end: " + string.Join(", ",
            last!.GroupBy(m => m.getStatus()).OrderBy(g => g.Key, StringComparer.Ordinal).Select(g => g.Key + " " + g.Count())));
        last = monsters;
    }

    /// <summary>
    /// Null until the first build ends, which is how Setup hooks process exit once only. The hook
    /// reads the field when it runs, so it sees the newest list.
    /// </summary>
    private static List<Monster>? last;

    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("monsters", () => new MonsterScenario());

    /// <summary>The game clock and the level's enemy search; answers are boxed once.</summary>
    private sealed class World : ManagerBase
    {
        public Node? Hero;
        /// <summary>
        /// A fixed step, whatever the host's real frame time. It is boxed as a float and level as
        /// an int, and a reader must unbox to exactly that type.
        /// </summary>
        private readonly object dt = 1f / 60f;
        private readonly object level = 1;

        public override void Register()
        {
            // Keep this list in step with the arms of ProcEvent, which answers null to an event it
            // does not know.
            eventlist.AddRange([GameEngineEvents.EVENT_ENGINE_GETDTTIME, LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY, LevelMonsterEvents.EVENT_GUANKA_GETMAPLEVEL]);
            base.Register();
        }

        public override object? ProcEvent(string ev, object? arg) => ev switch
        {
            GameEngineEvents.EVENT_ENGINE_GETDTTIME => dt,
            LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY => Hero,
            LevelMonsterEvents.EVENT_GUANKA_GETMAPLEVEL => level,
            _ => null,
        };
    }

    private sealed class Pool : ManagerBase
    {
        public override void InitProcessor() => AddProcessor("monster", new processor_monstermgr(this));
    }

    /// <summary>A skill set of one 3-unit skill without cool-down.</summary>
    private sealed class FixedSkills : IFightSkills
    {
        /// <summary>
        /// Calls of useSkill since the last Clear: Clear and then one useSkill give a skill count
        /// of 1.
        /// </summary>
        private int count;
        public void Clear() => count = 0;
        public void useSkill(int id, float fadd) => count++;
        public void brushSkill() { }
        public int getSkillCount() => count;
        public float getMaxRange() => 3f;
        public void OpenGun() { }
        public void CloseGun() { }
        public void Stop() { }
        public bool isready_publicCD() => true;
    }

    private sealed class Circler : Component
    {
        private float angle;

        protected override void Update()
        {
            // A tenth of a radian a second on a radius of 15 is 1.5 units a second, so a lap takes
            // about 63 seconds.
            angle += Host.Time.DeltaTime * 0.1f;
            Node.Position = new Vector3(MathF.Cos(angle) * 15f, 0f, MathF.Sin(angle) * 15f);
        }
    }
}
