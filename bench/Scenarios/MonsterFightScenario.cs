using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Resources;
using Vossa.Skill;

namespace Bench;

/// <summary>
/// The booted game on a level: 300 monsters from their templates through the pool, with their row's
/// skills (guns that fire at the hero), AI, agents and animators, and the hero's 2,000 bullets kept
/// in flight through the skill bullet pool, hitting them through the damage formula. The monsters
/// are given hit points enough to live through the run, so no frame spends on deaths.
/// </summary>
public sealed class MonsterFightScenario : IScenario
{
    public static int Monsters = int.TryParse(Environment.GetEnvironmentVariable("BENCH_MONSTERS"), out var m) ? m : 300;
    public static int Bullets = int.TryParse(Environment.GetEnvironmentVariable("BENCH_BULLETS"), out var b) ? b : 2000;

    private readonly int effects;
    private readonly string name;

    public MonsterFightScenario() : this("monster-fight", 0)
    {
    }

    /// <summary>With <paramref name="effects"/> looping particle effects over the level as well (the worst wave).</summary>
    public MonsterFightScenario(string name, int effects)
    {
        this.name = name;
        this.effects = effects;
    }

    public string Name => name;

    public string Description => $"booted game, {Monsters} monsters with skills, AI, agents and animators, {Bullets} hero bullets live, {effects} looping effects";

    public void Setup(EngineHost host, int seed)
    {
        FrameworkScenarios.Boot(host);
        for (var i = 0; i < 600 && SkillRuntimeEvents.Send.EVENT_SKILL_GET(1001) == null; i++)
        {
            HeadlessRunner.Run(host, 1, 1f / 60f);
            Thread.Sleep(1);
        }
        var hero = new Node("hero", host) { Layer = GameConstVal.MainRoleLayer, Tag = GameConstVal.MainRoleTag };
        var heroActor = hero.AddComponent<ActorBase>();
        heroActor.Attr.Add(new AttrItem(AttrType.Hp, 1_000_000_000));
        heroActor.Attr.Add(new AttrItem(AttrType.Atk, 100));
        heroActor.Attr.Add(new AttrItem(AttrType.Hit, 10000));
        heroActor.ReLife();
        _ = heroActor.Collider;
        var level = new Level { Hero = hero };
        level.Register();
        ManagerBase.mb.Add("bench-level", level);

        var pick = new RandomService(seed);
        int[] rows = [10001, 10003, 10004];
        for (var i = 0; i < Monsters; i++)
        {
            var row = Config.Monster.GetData(rows[i % rows.Length])!;
            var monster = (Monster)MonsterPoolEvents.Send.EVENT_MONSTER_CREATE(row)!;
            monster.Node.Layer = GameConstVal.MonsterLayer;
            monster.Node.Tag = GameConstVal.MonsterTag;
            monster.Node.Position = new Vector3(pick.Range(-40f, 40f), 0f, pick.Range(-40f, 40f));
            monster.Init(row);
            monster.Attr.GetAttr(AttrType.Hp, 0).Val = 1_000_000_000;
            monster.ReLife();
            monster.Node.SetActive(true);
        }
        new Node("hero-gun", host).AddComponent<Shooter>().Setup(heroActor, seed);
        for (var i = 0; i < effects; i++)
        {
            var fx = new Node("effect" + i, host) { Position = new Vector3(pick.Range(-40f, 40f), 0f, pick.Range(-40f, 40f)) }.AddComponent<ParticleSystem>();
            fx.Looping = true;
            fx.EmissionRate = 30f;
            fx.MaxParticles = 32;
            fx.Play();
        }
    }

    [ModuleInitializer]
    internal static void Register()
    {
        ScenarioRegistry.Register("monster-fight", () => new MonsterFightScenario());
        // 300 monsters, 2,000 bullets and 200 effects on one level: the heaviest wave a fight can hold.
        ScenarioRegistry.Register("worst-wave", () => new MonsterFightScenario("worst-wave", 200));
    }

    private sealed class Level : ManagerBase
    {
        public Node? Hero;
        private readonly object level = 1;

        public override void Register()
        {
            eventlist.AddRange([LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY, LevelMonsterEvents.EVENT_GUANKA_GETMAPLEVEL, HeroManagerEvents.EVENT_MAINPLY_GETCOMP]);
            base.Register();
        }

        public override object? ProcEvent(string ev, object? arg) => ev switch
        {
            LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY => Hero,
            LevelMonsterEvents.EVENT_GUANKA_GETMAPLEVEL => level,
            HeroManagerEvents.EVENT_MAINPLY_GETCOMP => Hero?.GetComponent<ActorBase>(),
            _ => null,
        };
    }

    /// <summary>Keeps the hero's bullets in flight: each that goes back to the pool is fired again at once.</summary>
    internal sealed class Shooter : Component
    {
        private ActorBase hero = null!;
        private bulletinfo record = null!;
        private BaseBullet[] live = [];
        private Node point = null!;
        private RandomService random = new(1);

        // Stream: the guns fire at their rate, one bullet's life over the whole load, so about the whole load is
        // in flight and as many start as end each frame. Burst: every gun fires at once, and again as soon as
        // a bullet ends, so the load flies (and hits) in one bunch.
        private bool stream;
        private float perSecond;
        private float due;
        private int filled;
        private int next;

        /// <summary>Bullets fired since the start.</summary>
        public long Fired { get; private set; }

        public void Setup(ActorBase owner, int seed, int bullets = -1, bool stream = true)
        {
            hero = owner;
            live = new BaseBullet[bullets < 0 ? Bullets : bullets];
            random = new RandomService(seed + 7);
            var json = JsonValue.Parse("""
                {"id":77,"name":"bench bullet","res":"Prefabs/Bullet/bullet_1","speed":12,"livetime":4,"cross":6,"fProtectTime":0.5,"bombpos":1,
                 "Jump1":{"type":3,"val":5,"data":{"id":5,"name":"bench hit","hit_cure":0,"damage":10000}}}
                """);
            record = new bulletinfo(json);
            record.ExtureJump();
            point = new Node("fire", Host);
            this.stream = stream;
            perSecond = live.Length / record.livetime;
            if (!stream) for (; filled < live.Length; filled++) live[filled] = Fire();
        }

        private BaseBullet Fire()
        {
            var bullet = BulletCacheEvents.Send.EVENT_BULLETCACHE_GET(record)!;
            Common.ChangeLayer(bullet.Node, GameLayers.MainBullet);
            bullet.LoadInfo(skill_bulletinst.getFree(record));
            point.Position = hero.Node.Position + new Vector3(0f, 1f, 0f);
            point.EulerAngles = new Vector3(0f, random.Range(0f, 360f), 0f);
            bullet.Init(hero, 50, point, 0f, 0f, 0f, 0f);
            bullet.Node.SetActive(true);
            Fired++;
            return bullet;
        }

        /// <summary>Bullets in flight now.</summary>
        public int Live
        {
            get
            {
                var n = 0;
                for (var i = 0; i < filled; i++) if (live[i].IsLaunched) n++;
                return n;
            }
        }

        protected override void Update()
        {
            if (!stream)
            {
                for (var i = 0; i < filled; i++)
                    if (!live[i].IsLaunched) live[i] = Fire();
                return;
            }
            due += perSecond * Host.Time.DeltaTime;
            // A gun with no bullet free skips its shot rather than saving it up.
            for (var looked = 0; looked < live.Length && due >= 1f; looked++, next = (next + 1) % live.Length)
            {
                if (next < filled && live[next].IsLaunched) continue;
                live[next] = Fire();
                if (next >= filled) filled = next + 1;
                due -= 1f;
            }
            due = MathF.Min(due, 1f);
        }
    }
}
