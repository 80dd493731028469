/*
 * Times the damage formula alone, without a running fight. Setup fills the global attribute rows,
 * seeds the fight dice, builds two arrays of 64 actors and hands them to a Hitter on a node of the
 * host. Each frame Hitter.Update settles HitsPerFrame pairs, while its stopwatch and counters add
 * up over the whole run, warm-up included. A process-exit handler reads those counters, so its
 * line comes after the harness's own figures.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Engine;
using Vossa;
using Vossa.Actors;
using Vossa.Configuration;
using Vossa.Skill;

namespace Bench;

/// <summary>
/// A busy fight's hits: 10,000 hits a frame settled by the damage formula between 64 attackers and
/// 64 victims, a quarter of the victims under attribute buffs and a few under a protection. At exit
/// it prints the time per hit; a frame's bytes are those of the hits (the record is reused).
/// </summary>
public sealed class DamageFormulaScenario : IScenario
{
    public const int HitsPerFrame = 10_000;

    public string Name => "damage-formula";

    public string Description => $"{HitsPerFrame} damage formula calls per frame";

    public void Setup(EngineHost host, int seed)
    {
        host.MakeCurrent();
        foreach (var (id, value) in FormulaTuning.Rows)
            Config.AttributeGlobal.m_dicValues[id] = new Config.AttributeGlobal { id = id, Global_name = id, value1 = value };
        FightRandom.Current.Use(new RandomService(seed));
        // A second generator, seeded one higher, spreads the attributes, so that spread takes no
        // draws from the fight dice.
        var pick = new RandomService(seed + 1);
        var attackers = new ActorBase[64];
        var victims = new ActorBase[64];
        for (var i = 0; i < attackers.Length; i++)
        {
            attackers[i] = Make(pick, ("atk", 80), ("hit", 100), ("crt", 50), ("pcrt", 500), ("critd", 5000), ("unblock", 20), ("broke", 1000));
            victims[i] = Make(pick, ("def", 20), ("mis", 20), ("rcrt", 10), ("block", 30), ("pblock", 300), ("str", 3000), ("curHp", 1000));
            if (i % 4 == 0) Buff(victims[i], """{"id": 3, "type": 3, "attkey": "Def", "attval": 0.5, "attkey1": "Mis", "attval1": 0.2}""");
            // Picks victims 1, 17, 33 and 49; none of them is a multiple of 4, so no victim
            // carries both buffs.
            if (i % 16 == 1) Buff(victims[i], """{"id": 10, "type": 2, "fprotectedtime": 100}""");
        }
        var hitter = new Node("hits", host).AddComponent<Hitter>();
        hitter.Setup(attackers, victims);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            // Milliseconds times 1e6 are nanoseconds: 1,440 ms over 7,200,000 hits gives 200 ns.
            // The floor of 1 avoids a division by zero when no frame ran.
            var ns = hitter.Elapsed.Elapsed.TotalMilliseconds * 1e6 / Math.Max(1, hitter.Hits);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"damage formula: {hitter.Hits} calls over every frame, warm-up included: {ns:F1} ns per call (damage total {hitter.Total})"));
        };
    }

    /// <summary>
    /// Each value is its base plus a draw bounded by a fifth of it, so 80 has a bound of 16.
    /// Integer division gives 0 for a base under 5, hence the floor of 1.
    /// </summary>
    private static ActorBase Make(RandomService pick, params (string Key, int Val)[] attributes)
    {
        var actor = new ActorBase();
        // Spread the numbers a little so the rolls and the floors vary.
        foreach (var (key, val) in attributes) actor.Attr.Add(new AttrItem(key, val + pick.Range(0, Math.Max(1, val / 5))));
        return actor;
    }

    private static void Buff(ActorBase actor, string record)
    {
        var config = processor_buffer_config.createConfig(JsonValue.Parse(record))!;
        var buffer = processor_buffer_list.createBuffer(config)!;
        actor.buffComp.bufflist.Add(buffer);
        buffer.Init(actor.buffComp, actor, null);
    }

    [ModuleInitializer]
    internal static void Register() => ScenarioRegistry.Register("damage-formula", () => new DamageFormulaScenario());

    private sealed class Hitter : Component
    {
        private ActorBase[] attackers = [];
        private ActorBase[] victims = [];
        private readonly hurt_param request = new();
        private readonly damage_data result = new();
        private FightRandom dice = null!;
        private int next;
        public readonly Stopwatch Elapsed = new();
        public long Hits;
        public long Total;

        public void Setup(ActorBase[] a, ActorBase[] v)
        {
            attackers = a;
            victims = v;
            dice = FightRandom.Current;
            request.info = new hitinfo(JsonValue.Parse("""{"damage": 12000}"""));
        }

        protected override void Update()
        {
            Elapsed.Start();
            for (var i = 0; i < HitsPerFrame; i++)
            {
                // The mask only works as an index because both arrays hold 64 actors, a power of
                // two; change the sizes and the masks together.
                request.attacker = attackers[next & 63];
                // Seven is odd, so 64 hits in a row reach all 64 victims. The pairs are fixed:
                // attacker 0 meets victim 3, and attacker 9 meets victim 2 (66 & 63).
                request.victim = victims[(next * 7 + 3) & 63];
                next++;
                processor_hurthelper.Settle(request, result, dice);
                // The next call gets the same result object, so the damage is added up before it.
                Total += result.damage;
            }
            Elapsed.Stop();
            Hits += HitsPerFrame;
        }
    }
}
