/*
 * Loads the combat code with a constant volume of bullets, hits and range searches. Setup boots
 * the game, seeds the fight's random source, parses one skill record, then spawns monsters that
 * circle their spawn points and a ring of shooters around them. Actor builds both kinds from the
 * same Target class, with layer and tag setting them apart. After Setup, the guns in the shooters'
 * weapon lists and the Wander components carry the load, while Target restores its own hit points.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Actors;
using Vossa.Equip;
using Vossa.Skill;

namespace Bench;

internal static class SkillShotsScenarios
{
    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("skill-shots", () => new SkillShotsScenario());
}

/// <summary>
/// The booted game with 25 shooters whose missile boxes fire 1,000 homing bullets a second (life
/// 2 s, so about 2,000 in flight) into 200 wandering monsters: bullets pass through them with
/// re-hit guards, every contact runs a hit and a range search with a second hit, and every bullet
/// comes back to the pool.
/// </summary>
public sealed class SkillShotsScenario : IScenario
{
    public const int Shooters = 25;
    public const int Monsters = 200;

    public string Name => "skill-shots";

    public string Description => $"booted game, {Shooters} shooters x 40 homing bullets/s (life 2 s, ~2,000 live) through {Monsters} wandering monsters, hits, range searches, re-hit guards, pooled";

    /// <summary>
    /// The nested data forms a chain: the box's Jump1 is the bullet, whose Jump1 is the direct hit
    /// and whose Jump2 is the splash search, with a second hit of its own. An edit here changes the
    /// load and can make the figures in Description wrong.
    /// </summary>
    private const string Skill = """
        {"id": 990, "name": "bench volley", "WaringRange": 40,
         "Jump1": {"type": 4, "val": 990, "data": {"id": 990, "name": "bench box", "lrmode": 0, "bind": 2, "skeleton": 0, "aniname": "",
           "forceenable": 1, "num_emmit": 4, "Offset": 0, "num_emmit_jg": 0.05, "cd_public": 0, "addangle": 13, "delay": 0, "spacing": 100,
           "DtAngle": -20, "ForceAngle": 0,
           "Jump1": {"type": 2, "val": 990, "data": {"id": 990, "name": "bench bullet", "res": "Prefabs/Bullet/bullet_1", "speed": 6, "rotspeed": 0.5,
             "livetime": 2, "cross": 2, "fProtectTime": 0.5, "bombpos": 1, "follow": 0, "delay": 0, "delay_collider": 0,
             "Jump1": {"type": 3, "val": 990, "data": {"id": 990, "name": "bench hit", "hit_cure": 0, "damage": 10000}},
             "Jump2": {"type": 1, "val": 990, "data": {"id": 990, "name": "bench splash", "radius": 2,
               "Jump1": {"type": 3, "val": 991, "data": {"id": 991, "name": "bench splash hit", "hit_cure": 0, "damage": 2000}}}}}}}}}
        """;

    public void Setup(EngineHost host, int seed)
    {
        FrameworkScenarios.Boot(host);
        FightRandom.Current.Use(new RandomService(seed));
        // Placement draws from its own generator with the same seed, so changing the number of
        // monsters does not shift the sequence handed to the fight.
        var random = new RandomService(seed);
        // Parsed once and shared by all the guns, so a change to this record would reach every
        // shooter.
        var record = new skillinfo(JsonValue.Parse(Skill));
        record.ExtureJump();
        for (var i = 0; i < Monsters; i++)
        {
            var monster = Actor<Target>(host, GameConstVal.MonsterLayer, GameConstVal.MonsterTag, new Vector3(random.Range(-18f, 18f), 0f, random.Range(-18f, 18f)));
            // A random start within about one full turn (6.28 radians) keeps the monsters from
            // moving in step.
            monster.Node.AddComponent<Wander>().Phase = random.Range(0f, 6.28f);
        }
        for (var i = 0; i < Shooters; i++)
        {
            // Spreads the shooters evenly: 25 of them stand 14.4 degrees apart on a circle of
            // radius 24.
            var angle = i * MathF.Tau / Shooters;
            var shooter = Actor<Target>(host, GameConstVal.MainRoleLayer, GameConstVal.MainRoleTag, new Vector3(MathF.Cos(angle) * 24f, 0f, MathF.Sin(angle) * 24f));
            // Turns each shooter towards the centre, given that yaw 0 looks along +Z and grows
            // towards +X: the one at (24, 0, 0) gets 270 and looks along -X, the one at a quarter
            // turn gets 180.
            shooter.Node.EulerAngles = new Vector3(0f, 270f - angle * 180f / MathF.PI, 0f);
            var gun = new CrossbowGun(shooter);
            gun.Init();
            gun.useSkill(record, 1f);
            shooter.skillsComp.weaponlist.Add(gun);
        }
    }

    private static T Actor<T>(EngineHost host, int layer, string tag, Vector3 at) where T : ActorBase, new()
    {
        var node = new Node("actor", host) { Layer = layer, Tag = tag, Position = at };
        var actor = node.AddComponent<T>();
        actor.Attr.Add(new AttrItem(AttrType.Hp, 1_000_000));
        actor.Attr.Add(new AttrItem(AttrType.curHp, 1_000_000));
        actor.Attr.Add(new AttrItem(AttrType.Atk, 100));
        actor.Attr.Add(new AttrItem(AttrType.Hit, 100));
        // The value is dropped, so this read matters just for what the getter does.
        _ = actor.Collider;
        return actor;
    }

    /// <summary>Takes its hits into its hit points and heals back up, so the fight never ends.</summary>
    private sealed class Target : ActorBase
    {
        public override void OnDamage(double damage)
        {
            // The cast drops the fraction, so damage below 1 takes nothing off. A hit of 300 on
            // 1,200 points leaves 900, which is under the threshold and triggers ReLife.
            AddAttribute(AttrType.curHp, -(int)damage);
            if (CombatAttr.CurHp < 1000) ReLife();
        }
    }

    private sealed class Wander : Component
    {
        public float Phase;
        private Vector3 centre;

        /// <summary>
        /// Setup positions the node before adding this component, so the centre is the spawn point.
        /// </summary>
        protected override void Start() => centre = Node.Position;

        protected override void Update()
        {
            // At 0.8 radians a second a lap takes about 7.9 s, and on a radius of 2 that is 1.6
            // units a second. The position is rebuilt from the centre each frame, so outside
            // pushes and rounding don't build up.
            Phase += Host.Time.DeltaTime * 0.8f;
            Node.Position = centre + new Vector3(MathF.Cos(Phase) * 2f, 0f, MathF.Sin(Phase) * 2f);
        }
    }
}
