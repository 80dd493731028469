/*
 * Checks the settling of a hit: the order of the dice, the chances, the damage, the flags of the
 * result and its cost in memory. Most tests script the rolls, build two actors from attribute
 * lists and pass them in a hurt_param to processor_hurthelper.Settle, which fills the damage_data
 * it is given. Hit is rolled first, then critical, then block, and a miss or a resisted hit stops
 * after the first. Tuning rows, buffs and seeded dice are varied one at a time around that path.
 */
using Engine;
using Engine.Tests.Support;
using Vossa;
using Vossa.Actors;
using Vossa.Configuration;
using Vossa.Skill;

namespace Game.Tests.Actors;

public sealed class DamageFormulaTests : FightBed
{
    /// <summary>
    /// Sets the least share of attack that gets through to 0.1, which is where the 10 comes from
    /// when attack 100 meets defence 150.
    /// </summary>
    public DamageFormulaTests() => Tune(FormulaTuning.DamageMin, 0.1f);

    /// <summary>
    /// Turns "atk=100,hit=100" into pairs. Empty text is handled apart because Split would return
    /// one empty piece, which has no value after the '='.
    /// </summary>
    private static (string, int)[] Attrs(string text) =>
        text.Length == 0 ? [] : text.Split(',').Select(p => p.Split('=')).Select(p => (p[0], int.Parse(p[1]))).ToArray();

    private static int[] Rolls(string text) => text.Split(',').Select(int.Parse).ToArray();

    // Rolls are integers of [0, 10000): a hit of chance c succeeds below floor(c × 10000). With hit 100
    // against mis 0 the hit chance is 0.95; "pcrt=5000" and "pblock=5000" make 0.5 critical and block chances.
    [Theory]
    [InlineData("atk=100,hit=100", "def=50", 10000, 1f, "0,9999,9999", 50, "", 3)]
    [InlineData("atk=100,hit=100", "def=150", 10000, 1f, "0,9999,9999", 10, "", 3)] // defence above attack: the least share
    [InlineData("atk=100,hit=100,broke=10000", "def=50", 10000, 1f, "0,9999,9999", 100, "", 3)]
    [InlineData("atk=100,hit=100,broke=5000", "def=50", 10000, 1f, "0,9999,9999", 75, "", 3)]
    [InlineData("atk=100,hit=100", "def=50", 5000, 1f, "0,9999,9999", 25, "", 3)] // half ratio
    [InlineData("atk=100,hit=100,pcrt=5000", "def=50", 10000, 1f, "0,4999,9999", 75, "Critical", 3)] // bonus 0.5
    [InlineData("atk=100,hit=100,pcrt=5000", "def=50", 10000, 1f, "0,5000,9999", 50, "", 3)] // the roll at the threshold fails
    [InlineData("atk=100,hit=100,unstr=2000", "def=50,pblock=5000", 10000, 1f, "0,9999,0", 35, "Block", 3)] // reduction 0.3
    [InlineData("atk=100,hit=100,pcrt=5000,unstr=2000", "def=50,pblock=5000", 10000, 1f, "0,0,0", 60, "Critical,Block", 3)]
    [InlineData("atk=100,hit=100,pcrt=5000,critd=40000", "def=50", 10000, 1f, "0,0,9999", 200, "Critical", 3)] // bonus capped at 3
    [InlineData("atk=3,hit=100", "", 10000, 0.5f, "0,9999,9999", 1, "", 3)] // 1.5 truncated
    [InlineData("atk=3,hit=100", "", 10000, 0f, "0,9999,9999", 1, "", 3)] // never below 1
    [InlineData("atk=100,hit=100", "def=50", 10000, 1f, "9500", 1, "Miss", 1)] // a miss rolls nothing more
    [InlineData("atk=100", "def=50", 10000, 1f, "2999,9999,9999", 50, "", 3)] // hit 0 against mis 0: the least chance 0.3
    [InlineData("atk=100", "def=50", 10000, 1f, "3000", 1, "Miss", 1)]
    public void Settles_a_hit(string attacker, string victim, int ratio, float fadd, string rolls, int damage, string flags, int drawn)
    {
        Script(Rolls(rolls));
        var a = Actor(Attrs(attacker));
        var v = Actor(Attrs(victim));
        var result = new damage_data();
        // With attack 100 and defence 50 the base is 50. A critical adds its 0.5 and a block takes
        // off its 0.3 in one sum, so both together give 50 × (1 + 0.5 − 0.3) = 60, where
        // multiplying them in turn would give 52. A broke of 5000 ignores half the defence: 100 −
        // 25 = 75.
        processor_hurthelper.Settle(new hurt_param { attacker = a, victim = v, info = Hit(ratio), fadd = fadd }, result, FightRandom.Current);

        Assert.Equal(damage, result.damage);
        // Count is the number of types, not a flag, and Common is set on every result here, a miss
        // included, so both stay out of the compared text. The values come in enum order, which
        // puts Critical before Block.
        var set = Enum.GetValues<damage_type>().Where(t => t != damage_type.Count && t != damage_type.Common && result.Is(t)).Select(t => t.ToString());
        Assert.Equal(flags, string.Join(",", set));
        Assert.True(result.Is(damage_type.Common));
        // The number of rolls is part of the contract, because one roll more or less would shift
        // every later outcome of a seeded fight.
        Assert.Equal(drawn, RollsDrawn);
        Assert.Equal((a.uid, v.uid), (result.caster_id, result.target_id));
    }

    // The record's flags answer as the table of type to int they stand for: the same steps on a
    // plain dictionary and on the flags leave the same entries, and a copy or a clearing covers
    // the six types (a taken-out one put back) and leaves any other key alone.
    [Fact]
    public void A_records_flags_answer_as_a_table_of_type_to_flag()
    {
        var record = new damage_data();
        // A new record starts with its six types present and set to 0, so the plain dictionary has
        // to start the same way.
        var model = Enumerable.Range(0, 6).ToDictionary(i => (damage_type)i, _ => 0);
        // Entries are sorted by key before comparing, as the two tables may list them in different
        // orders. The lookups cover keys inside and outside the six types, and a missing key must
        // leave 0 in the out value.
        void Same()
        {
            Assert.Equal(model.OrderBy(p => p.Key), record.type_dic.OrderBy(p => p.Key));
            Assert.Equal(model.Count, record.type_dic.Count);
            foreach (var type in new[] { damage_type.Common, damage_type.Resist, damage_type.Count, (damage_type)(-1) })
            {
                Assert.Equal(model.TryGetValue(type, out var want), record.type_dic.TryGetValue(type, out var got));
                Assert.Equal(want, got);
            }
        }
        // Runs one step on both tables and compares at once, so a difference shows at the step
        // that caused it.
        void Both(Action<IDictionary<damage_type, int>> step)
        {
            step(model);
            step(record.type_dic);
            Same();
        }

        Same();
        Both(d => d[damage_type.Critical] = 1);
        Both(d => d.Remove(damage_type.Resist));
        Both(d => d[damage_type.Count] = 7);
        Both(d => d[(damage_type)(-1)] = 1);
        Assert.True(record.Is(damage_type.Critical));
        Assert.False(record.Is(damage_type.Resist));
        // A removed type counts as missing, not as 0: the indexer throws although Is just answers
        // false.
        Assert.Throws<KeyNotFoundException>(() => record.type_dic[damage_type.Resist]);
        Assert.Throws<ArgumentException>(() => record.type_dic.Add(damage_type.Common, 1));

        var copy = new damage_data();
        // Values that the copy must treat differently: Miss is one of the six types and gets
        // overwritten, while Count lies outside them and must keep its 3.
        copy.type_dic[damage_type.Count] = 3;
        copy.type_dic[damage_type.Miss] = 1;
        Assert.Same(copy, copy.CopyFrom(record));
        // The single 1 is the copied Critical. Resist, taken out of the source, is back as 0, and
        // the last place still holds the copy's own 3, not the source's 7.
        Assert.Equal(new[] { 0, 0, 1, 0, 0, 0, 3 }, new[] { 0, 1, 2, 3, 4, 5, 6 }.Select(t => copy.type_dic[(damage_type)t]));

        record.ClearTypes();
        // Resets the types the model still has and leaves the keys -1 and Count alone. ToList
        // takes the keys first, so the dictionary is not written while it is being walked.
        foreach (var type in model.Keys.Where(k => k is >= damage_type.Common and < damage_type.Count).ToList()) model[type] = 0;
        // Resist was removed earlier, so the loop above could not reset it; the clearing brings it
        // back as 0.
        model[damage_type.Resist] = 0;
        Same();
        Both(d => d.Clear());
    }

    [Fact]
    public void A_protected_victim_resists_without_critical_or_block_rolls()
    {
        Records("""[{"id": 10, "type": 2, "fprotectedtime": 1.5}]""");
        // At 10000 critical and block would be certain if they were rolled, so their missing flags
        // prove that those rolls were skipped.
        var a = Actor(("atk", 100), ("hit", 100), ("pcrt", 10000));
        var v = Actor(("def", 50), ("pblock", 10000));
        v.buffComp.UseBuffer(10, null);
        // A single roll is scripted, for the hit itself; a resisted hit then deals 1 damage and
        // draws nothing more.
        Script(0);
        var result = SkillRuntimeEvents.Send.EVENT_DAMAGE_GET(new hurt_param { attacker = a, victim = v, info = Hit(10000) })!;
        Assert.True(result.Is(damage_type.Resist));
        Assert.False(result.Is(damage_type.Critical) || result.Is(damage_type.Block));
        Assert.Equal((1, 1), (result.damage, RollsDrawn));
    }

    [Fact]
    public void Chances_are_clamped_to_the_tuned_bounds()
    {
        // A hit scale of 1.5 is held at the greatest chance 1, so even the last roll hits.
        Tune(FormulaTuning.HitScale, 1.5f);
        // With the usual chance of 0.95 a roll of 9999 would miss, since it has to be below 9500.
        // At a chance of 1 the threshold is 10000 and it hits.
        Script(9999, 9999, 9999);
        var result = new damage_data();
        processor_hurthelper.Settle(new hurt_param { attacker = Actor(("atk", 10), ("hit", 1)), victim = Actor(), info = Hit(10000) }, result, FightRandom.Current);
        Assert.False(result.Is(damage_type.Miss));
    }

    [Fact]
    public void A_missing_tuning_row_is_named_when_the_table_loads_and_its_default_serves()
    {
        global::Config.AttributeGlobal.m_dicValues.Remove(FormulaTuning.CrtDivisor);
        global::Config.AttributeGlobal.m_dicValues.Remove(FormulaTuning.StrMax);
        // Returns the number of missing rows, while the log gets one line that names them all with
        // the defaults in use.
        Assert.Equal(2, FormulaTuning.ReportMissing());
        var error = Assert.Single(Lines(LogType.Error));
        Assert.Contains("AttributeGlobal.json", error);
        Assert.Contains("parm_pcrt1 (using 1000)", error);
        Assert.Contains("parm_str_max (using 0.8)", error);

        // crt 500 over the default divisor 1000 is a chance of 0.5.
        Script(0, 4999, 9999);
        var result = new damage_data();
        // Settling a hit shows that the formula itself works with the default, beyond what the
        // message claims: 4999 is just below the threshold of 5000.
        processor_hurthelper.Settle(new hurt_param { attacker = Actor(("atk", 100), ("hit", 100), ("crt", 500)), victim = Actor(), info = Hit(10000) }, result, FightRandom.Current);
        Assert.True(result.Is(damage_type.Critical));
    }

    [Fact]
    public void Seeded_dice_replay_the_same_fight()
    {
        List<int> Fight(int seed)
        {
            // Both the dice and the actors are made anew in each call, so nothing carries over
            // from the earlier fight and the seed alone decides the result.
            FightRandom.Current.Use(new RandomService(seed));
            var a = Actor(("atk", 100), ("hit", 100), ("pcrt", 3000));
            var v = Actor(("def", 20), ("mis", 30), ("pblock", 3000));
            var damages = new List<int>();
            for (var i = 0; i < 50; i++)
            {
                var result = new damage_data();
                processor_hurthelper.Settle(new hurt_param { attacker = a, victim = v, info = Hit(10000) }, result, FightRandom.Current);
                damages.Add(result.damage);
            }
            return damages;
        }
        var first = Fight(7);
        Assert.Equal(first, Fight(7));
        // Guards the comparison above, which would also pass if every hit dealt the same damage.
        Assert.True(first.Distinct().Count() > 2, "the rolls should vary the outcome");
    }

    [Fact]
    public void Settling_hits_and_stepping_buffs_allocate_nothing()
    {
        // Both buffers live 100 seconds and the test steps through 21 × 0.3 = 6.3, so neither ends
        // and the measured rounds contain ordinary steps.
        Records("""[{"id": 3, "type": 3, "fprotectedtime": 100, "attkey": "Def", "attval": 0.5}, {"id": 4, "type": 4, "fprotectedtime": 100, "attkey": "curHp", "attval": 1}]""");
        FightRandom.Current.Use(new RandomService(3));
        var a = Actor(("atk", 100), ("hit", 100), ("pcrt", 3000));
        var v = Actor(("def", 20), ("pblock", 3000), ("curHp", 10), ("hp", 100));
        v.buffComp.UseBuffer(3, null);
        v.buffComp.UseBuffer(4, null);
        // The request, the result and the dice are created once and reused, as creating them
        // inside a round would count as allocations.
        var request = new hurt_param { attacker = a, victim = v, info = Hit(10000) };
        var result = new damage_data();
        var dice = FightRandom.Current;
        void Round()
        {
            for (var i = 0; i < 100; i++) processor_hurthelper.Settle(request, result, dice);
            v.buffComp.Update(0.3f);
        }
        // One round runs before measuring, so that first-time work such as compiling methods or
        // growing lists is not counted.
        Round();
        Assert.Equal(0, Allocations.Of(() =>
        {
            for (var i = 0; i < 20; i++) Round();
        }));
    }
}
