/*
 * Follows buffers on an actor from the moment they are applied until they end. UseBuffer starts
 * one from a record and Update moves time forward, while OnHit, getAttAdd and the callbacks show
 * its effect from outside. Some effects count at once and others need a step first, so the order
 * of UseBuffer, Update and the check is part of what each test states. The constructor loads one
 * small set of records that the tests pick from by id.
 */
using Engine;
using Vossa;

namespace Game.Tests.Actors;

public sealed class BufferTests : FightBed
{
    /// <summary>
    /// xUnit creates the class anew for each test, so these records are loaded again every time.
    /// Ids 3 and 13 share an attribute but have different lives, and id 6 has no life at all.
    /// </summary>
    public BufferTests() => Records("""
        [{"id": 1, "type": 1, "fprotectedtime": 10},
         {"id": 2, "type": 2, "fprotectedtime": 10},
         {"id": 3, "type": 3, "fprotectedtime": 10, "attkey": "atk", "attval": 0.5},
         {"id": 13, "type": 3, "fprotectedtime": 2, "attkey": "ATK", "attval": 0.2, "attkey1": "Spd", "attval1": 0.5},
         {"id": 4, "type": 4, "fprotectedtime": 100, "inv": 1, "attkey": "curHp", "attval": 5.9, "attkey1": "Def", "attval1": 0.5, "attkey2": "none", "attval2": 7},
         {"id": 5, "type": 5, "fprotectedtime": 100, "inv": 1, "damage": 2500.5},
         {"id": 6, "type": 2, "fprotectedtime": 0},
         {"id": 9, "type": 1, "fprotectedtime": 10, "effect": 1, "skeleton": 2}]
        """);

    [Fact]
    public void A_once_protection_absorbs_only_after_its_first_step_and_only_one_hit()
    {
        var actor = Actor();
        var buffs = actor.buffComp;
        buffs.UseBuffer(1, null);
        buffs.UseBuffer(1, null);
        // Two protections are applied, yet neither absorbs until a step has run.
        Assert.False(buffs.OnHit(0));
        buffs.Update(0.1f);
        Assert.True(buffs.OnHit(0));
        // The first one is spent and leaves at the next step; the second still absorbs.
        buffs.Update(0.1f);
        Assert.Single(buffs.bufflist);
        Assert.True(buffs.OnHit(0));
        // The second protection is spent too, though its 10 seconds are far from over: one hit
        // uses up a protection of type 1.
        Assert.False(buffs.OnHit(0));
    }

    [Fact]
    public void A_lasting_protection_absorbs_from_the_moment_it_is_applied_until_it_runs_out()
    {
        var buffs = Actor().buffComp;
        buffs.UseBuffer(2, null);
        // Unlike type 1, this type needs no step first and is not used up by a hit.
        Assert.True(buffs.OnHit(0));
        buffs.Update(9.9f);
        Assert.True(buffs.OnHit(0));
        // 9.9 + 0.2 = 10.1 seconds passes the life of 10, so the buffer leaves the list in this
        // step.
        buffs.Update(0.2f);
        Assert.Empty(buffs.bufflist);
        Assert.False(buffs.OnHit(0));
    }

    [Fact]
    public void Attribute_factors_add_up_by_name_ignoring_case()
    {
        var buffs = Actor().buffComp;
        Assert.Equal(1f, buffs.getAttAdd("atk"));
        buffs.UseBuffer(3, null);
        buffs.UseBuffer(13, null);
        // The shares are summed onto 1, giving 1 + 0.5 + 0.2 = 1.7; multiplying the factors would
        // give 1.8.
        Assert.Equal(1.7f, buffs.getAttAdd("atk"), 5);
        Assert.Equal(1.7f, buffs.getAttAdd("ATK"), 5);
        Assert.Equal(1.5f, buffs.getAttAdd("spd"), 5);
        // Record 13 lives 2 seconds and is gone after 2.5, so its shares of both attributes drop
        // out while record 3 keeps its 0.5.
        buffs.Update(2.5f);
        Assert.Equal(1.5f, buffs.getAttAdd("atk"), 5);
        Assert.Equal(1f, buffs.getAttAdd("spd"));
    }

    [Fact]
    public void Speed_callbacks_hear_the_factor_when_a_buffer_starts_and_when_it_ends()
    {
        var buffs = Actor().buffComp;
        var heard = new List<float>();
        buffs.RegistEvent("spd", heard.Add);
        buffs.UseBuffer(13, null);
        buffs.Update(1f);
        buffs.Update(1.5f);
        // A callback hears the sum of the shares without the base of 1: 0.5 at the start and 0 at
        // the end, where getAttAdd would answer 1.5 and 1. The step of 1 second in between changes
        // nothing and is not reported.
        Assert.Equal([0.5f, 0f], heard);
        // This is a new delegate, but delegates with the same target and method are equal, so it
        // removes the one registered above.
        buffs.UnRegistEvent("spd", heard.Add);
        buffs.UseBuffer(13, null);
        Assert.Equal(2, heard.Count);
    }

    [Fact]
    public void Periodic_additions_drop_the_overshoot_and_keep_hit_points_under_the_maximum()
    {
        var actor = Actor<HpWatcher>(("curHp", 50), ("hp", 60));
        actor.buffComp.UseBuffer(4, null);
        // The timer reads 0.6, then 1.2 and is due, then 0.6 from zero, then 1.5 and is due again,
        // then 0.2. Each addition is 5.9 cut to 5, so 50 becomes 55 and then 60.
        var steps = new[] { 0.6f, 0.6f, 0.6f, 0.9f, 0.2f };
        var hp = new List<int>();
        foreach (var dt in steps)
        {
            actor.buffComp.Update(dt);
            hp.Add(actor.Attr.GetAttrVal("curHp", 0));
        }
        // Due after more than 1 s: at 1.2 s, then 1 s later (the 0.2 s over is not carried) at 2.7 s.
        Assert.Equal([50, 55, 55, 60, 60], hp);
        // The display hook runs once for each addition, not once for each step.
        Assert.Equal(2, actor.HpChanges);
        // 0.5 truncates to nothing, "none" is skipped, and the name is an attribute key whatever its case.
        Assert.Equal(0, actor.Attr.GetAttrVal("def", -1));
        // Looked up in the dictionary itself, because a read with a default could not tell a
        // missing key from a stored one.
        Assert.False(actor.Attr._dic.ContainsKey("none"));
    }

    private sealed class HpWatcher : ActorBase
    {
        public int HpChanges;

        public override void DispHpChanged() => HpChanges++;
    }

    [Fact]
    public void Periodic_hits_strike_with_the_sender_and_a_truncated_ratio()
    {
        // A roll of 0 passes any chance above zero, so the hits land; with no critical or block
        // attributes those chances are 0 and even this roll fails them. The 30 rolls are more than
        // the two hits can draw.
        Script(Enumerable.Repeat(0, 30).ToArray());
        var victim = Actor<Target>(("curHp", 1000));
        var sender = Actor(("atk", 100), ("hit", 100));
        victim.buffComp.UseBuffer(5, sender);
        var alone = Actor<Target>(("curHp", 1000));
        alone.buffComp.UseBuffer(5, null);
        for (var i = 0; i < 4; i++)
        {
            victim.buffComp.Update(0.7f);
            alone.buffComp.Update(0.7f);
        }
        // 2500.5 is a ratio of 2500: a quarter of attack 100, due after more than a second each: at 1.4 s and 2.8 s.
        Assert.Equal([25.0, 25.0], victim.Damage);
        // Without a sender there is no attacker to settle a hit with, so the periodic strike does
        // nothing.
        Assert.Empty(alone.Damage);
    }

    private sealed class Target : ActorBase
    {
        public readonly List<double> Damage = new();

        /// <summary>
        /// Records the damage without calling the base, so the list shows just what each strike
        /// delivered.
        /// </summary>
        public override void OnDamage(double damage) => Damage.Add(damage);
    }

    [Fact]
    public void A_buffer_without_life_ends_in_its_first_step()
    {
        var buffs = Actor().buffComp;
        var fractions = new List<float>();
        // The callback is attached to the returned buffer before the first step, so an empty list
        // afterwards means that nothing was reported.
        buffs.UseBuffer(6, null)!.OnValueChange = fractions.Add;
        // Even with a life of 0 the protection works until the first step takes it away.
        Assert.True(buffs.OnHit(0));
        buffs.Update(0.01f);
        Assert.Empty(buffs.bufflist);
        Assert.Empty(fractions);
    }

    [Fact]
    public void Life_is_reported_as_a_fraction_and_unloading_removes_the_older_buffer()
    {
        var buffs = Actor().buffComp;
        var first = buffs.UseBuffer(2, null)!;
        var fractions = new List<float>();
        first.OnValueChange = fractions.Add;
        var second = buffs.UseBuffer(2, null)!;
        buffs.Update(2.5f);
        // Of 10 seconds 7.5 remain after the step, hence 0.75, and the full 1 is heard before it.
        Assert.Equal([1f, 0.75f], fractions);
        // Unloading by id takes away one buffer, not all that share the id.
        buffs.UnloadBuffer(2);
        Assert.Same(second, Assert.Single(buffs.bufflist));
    }

    [Fact]
    public void The_same_record_twice_shows_one_effect()
    {
        // A made-up effect row whose template exists among the shipped effects.
        global::Config.Fx.m_dicValues[1] = new global::Config.Fx { id = 1, fxPath = "Prefabs/Effect/buff/", fxName = "fx_heal" };
        // The manager is created just when none is there yet, since the effect template is loaded
        // through it.
        Global.gApp.gResMgr ??= new ResMgr();
        var actor = Actor();
        // The record's skeleton 2 stands for this mount point, so the node has to be under the
        // actor before the effect is attached.
        var chest = new Node("point_chest", Host);
        chest.SetParent(actor.Node, false);
        var a = actor.buffComp.UseBuffer(9, null)!;
        var b = actor.buffComp.UseBuffer(9, null)!;
        actor.buffComp.Update(0.1f);
        // The newer buffer carries the effect for both, and the older one holds none while it is
        // still running.
        Assert.Null(a.effect);
        Assert.NotNull(b.effect);
        Assert.Same(chest, b.effect!.Parent);
        Assert.True(actor.buffComp.haveEffect(9));
        b.Kill();
        // Killing the buffer that holds the effect removes it, and the older buffer does not take
        // it over.
        Assert.False(actor.buffComp.haveEffect(9));
    }

    [Fact]
    public void An_unknown_id_makes_no_buffer()
    {
        var buffs = Actor().buffComp;
        Assert.Null(buffs.UseBuffer(77, null));
        Assert.Empty(buffs.bufflist);
        // The id is reported twice with different wording, in this order, and the caller gets null
        // instead of an exception.
        Assert.Equal(["no buff id 77", "没有BUFF77"], Lines(LogType.Error));
    }
}
