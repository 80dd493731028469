/*
 * Checks how actors take hits and report them, along with their uids, buffs, named nodes,
 * attributes and behaviour trees. OnHitted works out a hit from scripted rolls, calls OnDamage at
 * once and leaves a notice; Flush or the end of a frame merges the notices per target and sends
 * them as EVENT_COMBAT_DAMAGE. Small managers registered for that event record what was sent.
 * Rolls are used up in call order, so a change in the order or number of hits also needs a change
 * in the script.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.Skill;

namespace Game.Tests.Actors;

public sealed class ActorBaseTests : FightBed
{
    /// <summary>
    /// Keeps the amounts instead of passing them to the base, so the base's own damage handling
    /// does not run for this actor.
    /// </summary>
    private sealed class Victim : ActorBase
    {
        public readonly List<double> Damage = new();

        public override void OnDamage(double damage) => Damage.Add(damage);
    }

    /// <summary>Records every damage report the hit handling sends.</summary>
    private sealed class Reports : ManagerBase
    {
        public readonly List<damage_data> Sent = new();

        /// <summary>
        /// The event name goes into eventlist before base.Register runs, as in the other managers
        /// here.
        /// </summary>
        public override void Register()
        {
            eventlist.Add(XLuaEvents.EVENT_COMBAT_DAMAGE);
            base.Register();
        }

        /// <summary>
        /// Stores the reference and not a copy, so a record that is reused in a later frame shows
        /// its latest values at each place in Sent.
        /// </summary>
        public override object? ProcEvent(string ev, object? arg)
        {
            if (arg is damage_data data) Sent.Add(data);
            return null;
        }
    }

    /// <summary>
    /// Call this before the frame ends or Flush runs, or the reports of that frame go unrecorded.
    /// </summary>
    private Reports Listen()
    {
        var reports = new Reports();
        reports.Register();
        ManagerBase.mb.Add("recorder", reports);
        return reports;
    }

    [Fact]
    public void Uids_start_at_10000_and_are_never_handed_out_again()
    {
        var first = Actor();
        var second = Actor();
        Assert.Equal((10000, 10001), (first.uid, second.uid));
        Assert.Same(second, ActorBase.getActor(10001));
        EngineObject.Destroy(first.Node);
        Host.RunFrame(0.02f);
        // The lookup is checked after a frame has run, not straight after Destroy. The next actor
        // gets 10002 even though 10000 no longer finds anyone.
        Assert.Null(ActorBase.getActor(10000));
        Assert.Equal(10002, Actor().uid);
        // A blank actor that never enters a scene takes no uid.
        Assert.Equal(0, new ActorBase().uid);
    }

    /// <summary>
    /// The last three columns are OnHitted's answer, the reports sent and the damage calls. A buff
    /// of type 2 makes the victim resist: the answer is true, but nothing is reported or applied. A
    /// miss answers false and is still reported. A normal hit does 100 attack less 50 defence,
    /// which is 50.
    /// </summary>
    [Theory]
    [InlineData("resist", true, 0, 0)]
    [InlineData("miss", false, 1, 0)]
    [InlineData("normal", true, 1, 1)]
    public void A_hit_reports_and_applies_as_the_formula_decides(string outcome, bool answer, int reports, int applied)
    {
        Records("""[{"id": 2, "type": 2, "fprotectedtime": 10}]""");
        var listener = Listen();
        var attacker = Actor(("atk", 100), ("hit", 100));
        var victim = Actor<Victim>(("def", 50));
        if (outcome == "resist") victim.buffComp.UseBuffer(2, null);
        // A first roll of 9999 misses and needs no more rolls. A first roll of 0 hits, and the two
        // 9999s after it rule out a critical and a block.
        Script(outcome == "miss" ? [9999] : [0, 9999, 9999]);

        Assert.Equal(answer, victim.OnHitted(attacker, Hit(10000), 1f));
        Assert.Equal(applied, victim.Damage.Count);
        if (applied == 1) Assert.Equal(50.0, victim.Damage[0]);
        // The report waits for the end of the frame's updates.
        Assert.Empty(listener.Sent);
        Host.RunFrame(0.02f);
        Assert.Equal(reports, listener.Sent.Count);
    }

    [Fact]
    public void A_frames_hits_go_out_once_per_target_in_first_hit_order_with_their_sum()
    {
        var listener = Listen();
        var attacker = Actor(("atk", 100), ("hit", 100));
        var victim = Actor<Victim>(("def", 50));
        var other = Actor<Victim>(("def", 50));
        // hit / critical / block rolls: victim 50, other 50, victim 50, victim missed.
        Script(0, 9999, 9999, 0, 9999, 9999, 0, 9999, 9999, 9999, 0, 9999, 9999);
        // These four calls use ten rolls, three for each hit and one for the miss. The last three
        // in the script are left for the hit in the next frame.
        victim.OnHitted(attacker, Hit(10000), 1f);
        other.OnHitted(attacker, Hit(10000), 1f);
        victim.OnHitted(attacker, Hit(10000), 1f);
        Assert.False(victim.OnHitted(attacker, Hit(10000), 1f));
        Assert.Equal(2, victim.Damage.Count);            // applied at each hit, the miss not at all
        Host.RunFrame(0.02f);

        // The victim was hit first, so its report leads, although its later hits came after the
        // one on the other actor.
        Assert.Equal([victim.uid, other.uid], listener.Sent.Select(d => d.target_id));
        var merged = listener.Sent[0];
        Assert.Equal((int)(victim.Damage[0] + victim.Damage[1]), merged.damage);
        Assert.Equal(100, merged.damage);                // the miss's record says 1, but it applied nothing
        // A flag stands when any hit of the frame had it.
        Assert.True(merged.Is(damage_type.Common) && merged.Is(damage_type.Miss));
        Assert.Equal(50, listener.Sent[1].damage);
        Assert.False(listener.Sent[1].Is(damage_type.Miss));
        // The frame's notices are gone; the merged record no longer stands for hits.
        var notices = HitNotices.Of(victim);
        Assert.Equal(0, notices.Pending);
        Assert.False(notices.HitsOf(merged).Any);

        // Next frame the same target is told again, once.
        victim.OnHitted(attacker, Hit(10000), 1f);
        Host.RunFrame(0.02f);
        Assert.Equal(3, listener.Sent.Count);
    }

    [Fact]
    public void While_a_merged_report_goes_out_it_names_each_hit_in_order()
    {
        var attacker = Actor(("atk", 100), ("hit", 100));
        var victim = Actor<Victim>(("def", 50));
        var seen = new List<int>();
        // The reader must hold the same HitNotices that the victim's hits go to, or it would find
        // no hits behind the merged record.
        var reader = new HitsReader(HitNotices.Of(victim), seen);
        reader.Register();
        ManagerBase.mb.Add("reader", reader);
        Script(0, 9999, 9999, 0, 9999, 9999);
        victim.OnHitted(attacker, Hit(10000), 1f);
        victim.OnHitted(attacker, Hit(5000), 1f);
        // Flushing directly sends the report at once, without running a frame.
        HitNotices.Of(victim).Flush();
        // Hit(10000) does 50 and Hit(5000) does half of that, 25. The reader adds the merged sum
        // of 75 first and then the single hits.
        Assert.Equal([75, 50, 25], seen);
    }

    /// <summary>
    /// Reads the hits inside ProcEvent because a merged record stands for its hits only while its
    /// report goes out; after the flush HitsOf finds none.
    /// </summary>
    private sealed class HitsReader(HitNotices notices, List<int> seen) : ManagerBase
    {
        public override void Register()
        {
            eventlist.Add(XLuaEvents.EVENT_COMBAT_DAMAGE);
            base.Register();
        }

        public override object? ProcEvent(string ev, object? arg)
        {
            var merged = (damage_data)arg!;
            seen.Add(merged.damage);
            foreach (var hit in notices.HitsOf(merged)) seen.Add(hit.damage);
            return null;
        }
    }

    [Fact]
    public void The_formula_lends_each_hit_a_record_of_its_own_until_the_frame_ends()
    {
        var attacker = Actor(("atk", 100), ("hit", 100));
        var victim = Actor<Victim>(("def", 50));
        Script(0, 9999, 9999, 0, 9999, 9999, 0, 9999, 9999);
        var request = new hurt_param { info = Hit(10000), attacker = attacker, victim = victim };
        // The same request is asked twice, so two different records can only come from the desk.
        // Each call uses three of the nine rolls.
        var first = DamageDesk.Ask(request)!;
        var second = DamageDesk.Ask(request)!;
        Assert.NotSame(first, second);
        Assert.Equal(50, first.damage);
        // Once the frame's listeners have run, a later hit fills a record of the frame before.
        Hurt.OnLateUpdate(0.02f);
        var third = DamageDesk.Ask(request)!;
        // Which of the two records comes back first is left open; the test only requires that no
        // new one is made.
        Assert.True(ReferenceEquals(third, first) || ReferenceEquals(third, second));
    }

    [Fact]
    public void Hits_frame_after_frame_take_their_records_back_and_allocate_nothing()
    {
        // The game's scripts hear every hit report; here a recorder does.
        var listener = Listen();
        // Room is reserved up front so that growth of the recorder's list is not counted as an
        // allocation by the code under test.
        listener.Sent.Capacity = 2000;
        var attacker = Actor(("atk", 100), ("hit", 100));
        var victim = Actor<Victim>(("def", 50), ("curHp", 1000000), ("hp", 1000000));
        // Replaces the scripted rolls, since more than a thousand hits follow.
        Vossa.Actors.FightRandom.Current.Use(new RandomService(4));
        var info = Hit(10000);
        var notices = HitNotices.Of(victim);
        // The order matters: Flush lets the listeners read the records, and only then does
        // OnLateUpdate free them for reuse by the next frame.
        void Frame()
        {
            for (var i = 0; i < 20; i++) victim.OnHitted(attacker, info, 1f);
            notices.Flush();
            Hurt.OnLateUpdate(0.02f);
        }
        // One frame runs unmeasured so that lists and records exist before counting starts. It is
        // also why 51 reports are expected after 50 measured frames.
        Frame();
        // At most 51 × 20 = 1020 amounts are stored, so this list does not grow while allocations
        // are measured.
        victim.Damage.Capacity = 10000;
        Assert.Equal(0, Engine.Tests.Support.Allocations.Of(() =>
        {
            for (var f = 0; f < 50; f++) Frame();
        }));
        // One report a frame, the same record each time, with the sum of its twenty hits.
        Assert.Equal(51, listener.Sent.Count);
        Assert.Single(listener.Sent.Distinct());
        // The one record is overwritten each frame, so only the last frame's sum can still be
        // compared, with the last twenty amounts.
        Assert.Equal((int)victim.Damage.TakeLast(20).Sum(), listener.Sent[^1].damage);
    }

    [Fact]
    public void A_frame_with_more_targets_and_hits_than_any_before_is_merged_without_allocating()
    {
        var listener = Listen();
        listener.Sent.Capacity = 100;
        var crowd = Enumerable.Range(0, 40).Select(_ => Actor<Victim>()).ToArray();
        var notices = HitNotices.Of(crowd[0]);
        var record = new damage_data { damage = 7 };
        record.type_dic[damage_type.Critical] = 1;
        // A single hit on one target goes through before measuring, so the 40 targets and 1200
        // hits below are far more than the notices have held so far.
        notices.Hit(crowd[0], record);
        notices.Flush();
        // Clear keeps the list's capacity, so the 40 reports to come fit without growth.
        listener.Sent.Clear();

        // Told backwards, so the order of first hits is not the order the actors were made in.
        Assert.Equal(0, Engine.Tests.Support.Allocations.Of(() =>
        {
            for (var round = 0; round < 30; round++)
            {
                for (var i = crowd.Length - 1; i >= 0; i--)
                {
                    // One record is rewritten for every call, so Hit has to take its values at
                    // once; if it kept the reference, all the sums would come from the last
                    // values.
                    record.target_id = crowd[i].uid;
                    record.damage = i + round;
                    notices.Hit(crowd[i], record);
                }
            }
            notices.Flush();
        }));
        Assert.Equal(crowd.Reverse().Select(v => v.uid), listener.Sent.Select(d => d.target_id));
        // Target i collects i + round over 30 rounds, which is 30 × i + 435, as 0 + 1 + … + 29 =
        // 435. The first report is for i = 39 and holds 1605, the last is for i = 0 and holds 435.
        Assert.Equal(crowd.Reverse().Select((_, k) => 30 * (crowd.Length - 1 - k) + 435), listener.Sent.Select(d => d.damage));
        Assert.All(listener.Sent, d => Assert.True(d.Is(damage_type.Critical) && !d.Is(damage_type.Miss)));
    }

    [Fact]
    public void A_hit_without_an_attacker_does_nothing_and_without_a_record_hits_with_full_attack()
    {
        var victim = Actor<Victim>();
        Assert.False(victim.OnHitted(null, Hit(10000), 1f));
        Script(0, 9999, 9999);
        Assert.True(victim.OnHitted(Actor(("atk", 80), ("hit", 100)), null, 1f));
        // The victim has no defence, so the attacker's 80 arrives whole.
        Assert.Equal([80.0], victim.Damage);
    }

    [Fact]
    public void Outside_the_game_mode_hits_ignore_the_victims_defence_and_nobody_dies()
    {
        Host.Services.Set(new LaunchOptions { Mode = LaunchOptions.SkillEditorMode });
        Records("""[{"id": 2, "type": 2, "fprotectedtime": 10}]""");
        // Defence, a huge "mis" value, no health and the buff that resists hits in game mode are
        // all set, so the full 100 below shows that none of them counts in this mode.
        var victim = Actor<Victim>(("def", 50), ("mis", 1000000), ("curHp", 0));
        victim.buffComp.UseBuffer(2, null);
        Script(0, 9999, 9999);
        Assert.True(victim.OnHitted(Actor(("atk", 100), ("hit", 100)), Hit(10000), 1f));
        Assert.Equal([100.0], victim.Damage);
        Assert.False(victim.isDead());
    }

    [Fact]
    public void A_dead_actor_steps_its_knock_back_but_not_its_buffs()
    {
        Records("""[{"id": 2, "type": 2, "fprotectedtime": 1}]""");
        var actor = Actor(("curHp", 0));
        actor.buffComp.UseBuffer(2, null);
        Assert.True(actor.isDead());
        Host.RunFrame(0.02f);
        // The buff was added but has not stepped while the actor is dead, so its count is still 0.
        Assert.Equal(0, actor.buffComp.bufflist[0].count);
        // ReLife fills the current health from "hp", so that is set to 10 first. In the next frame
        // the living actor's buff steps once.
        actor.Attr.GetAttr("hp", 0).Val = 10;
        actor.ReLife();
        Host.RunFrame(0.02f);
        Assert.Equal((10f, 1), (actor.CombatAttr.CurHp, actor.buffComp.bufflist[0].count));
    }

    [Fact]
    public void Hit_effects_are_spaced_by_game_time()
    {
        var actor = Actor();
        Host.RunFrame(0.03f);
        // 0.03 s is too short and 0.06 s is enough. A true answer restarts the wait, so asking
        // again at once gives false.
        Assert.False(actor.CheckCanAddHittedEffect());
        Host.RunFrame(0.03f);
        Assert.True(actor.CheckCanAddHittedEffect());
        Assert.False(actor.CheckCanAddHittedEffect());
        // While the game is paused the timer stands still.
        processor_engine_timer.TimeScale = 0f;
        // Five frames make 0.15 s, which would be more than enough if the timer were running.
        for (var i = 0; i < 5; i++) Host.RunFrame(0.03f);
        Assert.False(actor.CheckCanAddHittedEffect());
    }

    [Fact]
    public void Named_nodes_are_found_deep_or_made_where_the_actor_expects_them()
    {
        var actor = Actor();
        var model = new Node("ModelNode", Host);
        model.SetParent(actor.Node, false);
        var deep = new Node("FirePoint", Host);
        deep.SetParent(model, false);
        var chest = new Node("point_chest", Host);
        chest.SetParent(model, false);

        Assert.Same(model, actor.ModelNode);
        // FirePoint hangs below ModelNode and not directly below the actor, so a search of direct
        // children would miss it.
        Assert.Same(deep, actor.firePoint);
        Assert.Same(chest, actor.GetPoint(ActorBase.PointType.PointChest));
        // A missing head point and an undefined point type both fall back to the actor's own node,
        // while a missing equip point gives null.
        Assert.Same(actor.Node, actor.GetPoint(ActorBase.PointType.PointHead));
        Assert.Same(actor.Node, actor.GetPoint((ActorBase.PointType)9));
        Assert.Null(actor.GetEquipPoint(Vossa.Equip.EquipPointType.HandRight));

        var other = Actor();
        // This actor has no such nodes, so they are made at fixed local offsets. Asking twice
        // returns the same node, so it is made only once.
        Assert.Equal(new Vector3(0.16f, 1f, 0.66f), other.firePoint.LocalPosition);
        Assert.Same(other.firePoint, other.firePoint);
        Assert.Equal(new Vector3(0f, 1.2f, 0f), other.HpNode.LocalPosition);
        Assert.Same(other.Node, other.SkillNode.Parent);
    }

    /// <summary>Answers the hero attribute bag, standing in for the hero module.</summary>
    private sealed class HeroAttributes : ManagerBase
    {
        public readonly AttrData Bag = new();

        public override void Register()
        {
            eventlist.Add(HeroManagerEvents.EVENT_GET_HERO_ATTR);
            base.Register();
        }

        public override object? ProcEvent(string ev, object? arg) => ev == HeroManagerEvents.EVENT_GET_HERO_ATTR ? Bag : null;
    }

    [Fact]
    public void The_hero_takes_the_hero_bags_own_items_and_its_speed()
    {
        var module = new HeroAttributes();
        // The module must answer the attribute event before hero.Init runs, as the hero takes its
        // bag from there.
        module.Register();
        module.Bag.Add(new AttrItem("curHp", 100));
        module.Bag.Add(new AttrItem("spd", 6));
        ManagerBase.mb.Add("HeroManager", module);
        var hero = Actor<Vossa.Actor.Hero>(("atk", 1));
        hero.Init();
        // Only curHp and spd remain; the "atk" the hero was created with is gone.
        Assert.Equal(2, hero.Attr.Count);
        // The hero shares the bag's items, so health written through the hero shows up in the
        // module's bag.
        hero.CombatAttr.CurHp = 70;
        Assert.Equal(70, module.Bag.GetAttrVal("curHp", 0));
        Assert.Equal(6f, hero.NavAgent.Speed);
    }

    [Fact]
    public void A_paused_behaviour_resumes_where_it_was_and_a_stopped_one_starts_again()
    {
        var actor = Actor();
        var tree = actor.Node.AddComponent<Engine.BehaviourTrees.BehaviourTree>();
        // A waiting root keeps the tree in Running, so the status checks do not depend on a task
        // finishing.
        tree.SetRoot(new Engine.BehaviourTrees.WaitTask());
        actor.Init();
        Assert.Same(tree, actor.BehaviorTree);
        actor.EnableBehavior();
        Assert.Equal(Engine.BehaviourTrees.BehaviourStatus.Running, tree.ExecutionStatus);
        // True pauses and keeps the tree's progress; false, further down, stops it and leaves it
        // Inactive, so the next enable starts it again.
        actor.DisableBehavior(true);
        Assert.True(tree.IsPaused && actor.m_BehaviorPause);
        actor.EnableBehavior();
        Assert.False(tree.IsPaused || actor.m_BehaviorPause);
        actor.DisableBehavior(false);
        Assert.Equal(Engine.BehaviourTrees.BehaviourStatus.Inactive, tree.ExecutionStatus);
        actor.EnableBehavior();
        Assert.Equal(Engine.BehaviourTrees.BehaviourStatus.Running, tree.ExecutionStatus);
    }
}
