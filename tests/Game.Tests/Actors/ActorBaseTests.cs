using System.Numerics;
using Engine;
using Vossa;
using Vossa.Skill;

namespace Game.Tests.Actors;

public sealed class ActorBaseTests : FightBed
{
    private sealed class Victim : ActorBase
    {
        public readonly List<double> Damage = new();

        public override void OnDamage(double damage) => Damage.Add(damage);
    }

    /// <summary>Records every damage report the hit handling sends.</summary>
    private sealed class Reports : ManagerBase
    {
        public readonly List<damage_data> Sent = new();

        public override void Register()
        {
            eventlist.Add(XLuaEvents.EVENT_COMBAT_DAMAGE);
            base.Register();
        }

        public override object? ProcEvent(string ev, object? arg)
        {
            if (arg is damage_data data) Sent.Add(data);
            return null;
        }
    }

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
        Assert.Null(ActorBase.getActor(10000));
        Assert.Equal(10002, Actor().uid);
        // A blank actor that never enters a scene takes no uid.
        Assert.Equal(0, new ActorBase().uid);
    }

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
        Script(outcome == "miss" ? [9999] : [0, 9999, 9999]);

        Assert.Equal(answer, victim.OnHitted(attacker, Hit(10000), 1f));
        Assert.Equal(reports, listener.Sent.Count);
        Assert.Equal(applied, victim.Damage.Count);
        if (applied == 1) Assert.Equal(50.0, victim.Damage[0]);
    }

    [Fact]
    public void A_listener_keeps_its_damage_record_through_later_hits_and_records_come_back_after_the_frame()
    {
        var listener = Listen();
        var attacker = Actor(("atk", 100), ("hit", 100));
        var victim = Actor<Victim>(("def", 50));
        Script(0, 9999, 9999, 0, 9999, 9999, 0, 9999, 9999);
        victim.OnHitted(attacker, Hit(10000), 1f);
        victim.OnHitted(attacker, Hit(5000), 1f);
        // The first hit's record still tells the first hit after the second was settled.
        Assert.Equal([50, 25], listener.Sent.Select(d => d.damage));
        Assert.NotSame(listener.Sent[0], listener.Sent[1]);

        // Once the frame's listeners have run, a later hit fills a record of the frame before.
        Hurt.OnLateUpdate(0.02f);
        victim.OnHitted(attacker, Hit(10000), 1f);
        Assert.Contains(listener.Sent.Take(2), d => ReferenceEquals(d, listener.Sent[2]));
    }

    [Fact]
    public void Hits_frame_after_frame_take_their_records_back_and_allocate_nothing()
    {
        // The game's scripts hear every hit report; here a recorder does.
        var listener = Listen();
        listener.Sent.Capacity = 2000;
        var attacker = Actor(("atk", 100), ("hit", 100));
        var victim = Actor<Victim>(("def", 50), ("curHp", 1000000), ("hp", 1000000));
        Vossa.Actors.FightRandom.Current.Use(new RandomService(4));
        var info = Hit(10000);
        void Frame()
        {
            for (var i = 0; i < 20; i++) victim.OnHitted(attacker, info, 1f);
            Hurt.OnLateUpdate(0.02f);
        }
        Frame();
        victim.Damage.Capacity = 10000;
        Assert.Equal(0, Engine.Tests.Support.Allocations.Of(() =>
        {
            for (var f = 0; f < 50; f++) Frame();
        }));
        // Twenty records served every frame of them.
        Assert.Equal(20, listener.Sent.Distinct().Count());
    }

    [Fact]
    public void A_hit_without_an_attacker_does_nothing_and_without_a_record_hits_with_full_attack()
    {
        var victim = Actor<Victim>();
        Assert.False(victim.OnHitted(null, Hit(10000), 1f));
        Script(0, 9999, 9999);
        Assert.True(victim.OnHitted(Actor(("atk", 80), ("hit", 100)), null, 1f));
        Assert.Equal([80.0], victim.Damage);
    }

    [Fact]
    public void Outside_the_game_mode_hits_ignore_the_victims_defence_and_nobody_dies()
    {
        Host.Services.Set(new LaunchOptions { Mode = LaunchOptions.SkillEditorMode });
        Records("""[{"id": 2, "type": 2, "fprotectedtime": 10}]""");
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
        Assert.Equal(0, actor.buffComp.bufflist[0].count);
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
        Assert.False(actor.CheckCanAddHittedEffect());
        Host.RunFrame(0.03f);
        Assert.True(actor.CheckCanAddHittedEffect());
        Assert.False(actor.CheckCanAddHittedEffect());
        // While the game is paused the timer stands still.
        processor_engine_timer.TimeScale = 0f;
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
        Assert.Same(deep, actor.firePoint);
        Assert.Same(chest, actor.GetPoint(ActorBase.PointType.PointChest));
        Assert.Same(actor.Node, actor.GetPoint(ActorBase.PointType.PointHead));
        Assert.Same(actor.Node, actor.GetPoint((ActorBase.PointType)9));
        Assert.Null(actor.GetEquipPoint(Vossa.Equip.EquipPointType.HandRight));

        var other = Actor();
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
        module.Register();
        module.Bag.Add(new AttrItem("curHp", 100));
        module.Bag.Add(new AttrItem("spd", 6));
        ManagerBase.mb.Add("HeroManager", module);
        var hero = Actor<Vossa.Actor.Hero>(("atk", 1));
        hero.Init();
        Assert.Equal(2, hero.Attr.Count);
        hero.CombatAttr.CurHp = 70;
        Assert.Equal(70, module.Bag.GetAttrVal("curHp", 0));
        Assert.Equal(6f, hero.NavAgent.Speed);
    }

    [Fact]
    public void A_paused_behaviour_resumes_where_it_was_and_a_stopped_one_starts_again()
    {
        var actor = Actor();
        var tree = actor.Node.AddComponent<Engine.BehaviourTrees.BehaviourTree>();
        tree.SetRoot(new Engine.BehaviourTrees.WaitTask());
        actor.Init();
        Assert.Same(tree, actor.BehaviorTree);
        actor.EnableBehavior();
        Assert.Equal(Engine.BehaviourTrees.BehaviourStatus.Running, tree.ExecutionStatus);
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
