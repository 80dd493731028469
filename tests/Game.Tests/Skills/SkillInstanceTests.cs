using System.Numerics;
using Engine;
using Game.Tests.Actors;
using Vossa;
using Vossa.Actors;
using Vossa.Resources;
using Vossa.Skill;

namespace Game.Tests.Skills;

public class SkillInstanceTests : ShotBed
{
    public static TheoryData<int, Type?, string?> JumpKinds => new()
    {
        { 0, null, null },
        { 2, null, null }, // bullets are made per shot by their box
        { 1, typeof(skill_targetinst), null },
        { 3, typeof(skill_hitinst), null },
        { 4, typeof(skill_missilebox), null },
        { 6, typeof(skill_summoninst), null },
        { 5, null, "root:未知的类型5" },
    };

    [Theory]
    [MemberData(nameof(JumpKinds))]
    public void A_link_becomes_the_child_of_its_jump_type(int type, Type? child, string? error)
    {
        var data = type switch { 1 => "{'radius':2}", 2 => BulletJson(), 3 => HitJson(), 4 => BoxJson("", BulletJson()), 6 => "{'num':1,'monsterid':1}", _ => "{'id':1}" };
        var skill = Record<skillinfo>("{'id':1,'name':'root','Jump1':{'type':0,'val':0},'Jump3':" + Link(type, data) + ",'Jump4':{'type':3,'val':5}}");
        var root = new skill_inst(skill);
        Assert.Null(root.jump1);
        Assert.Null(root.jump4); // a link without its stored copy builds nothing
        Assert.Equal(child, root.jump3?.GetType());
        Assert.Equal(error == null ? [] : [error], FightErrors);
    }

    [Fact]
    public void A_target_hands_every_opponent_in_its_radius_to_its_hit_children_and_refuses_other_kinds()
    {
        var hero = Hero();
        var near = Monster(new Vector3(0, 0, 3));
        var nearer = Monster(new Vector3(1, 0, 1));
        var far = Monster(new Vector3(0, 0, 12));
        var ally = Hero(new Vector3(0, 0, 2));
        var target = Record<targetinfo>("{'id':3,'name':'around','radius':5,'Jump1':" + Link(3, HitJson()) + ",'Jump2':" + Link(4, BoxJson("", BulletJson())) + ",'Jump3':" + Link(3, HitJson()) + "}");
        var record = Record<bulletinfo>(BulletJson());
        var bullet = Shoot(record, hero, Vector3.Zero);

        new skill_targetinst(target).OnJump(bullet);

        // Two hit children, so each opponent in range is hit twice; the box child is refused once.
        Assert.Equal(2, near.Damages.Count);
        Assert.Equal(2, nearer.Damages.Count);
        Assert.Empty(far.Damages);
        Assert.Empty(ally.Damages);
        Assert.Equal(["未处理的类型Vossa.Skill.skill_missilebox"], FightErrors);
    }

    [Fact]
    public void A_target_with_nobody_in_range_runs_nothing_and_logs_nothing()
    {
        var hero = Hero();
        var target = Record<targetinfo>("{'id':3,'radius':2,'Jump1':" + Link(3, HitJson()) + "}");
        new skill_targetinst(target).OnJump(Shoot(Record<bulletinfo>(BulletJson()), hero, Vector3.Zero));
        Assert.Empty(FightErrors);
    }

    // What a hit does by the tag of the node it reached; its jump1 (a summon here) runs in every case.
    [Theory]
    [InlineData("Monster", 0, true, false, null)]
    [InlineData("MainRole", 0, true, false, null)]
    [InlineData("StaticMap", 0, false, true, null)]
    [InlineData("StaticMap", 1, false, false, null)] // passes walls: no wall effect
    [InlineData("Shield", 0, false, false, null)]
    [InlineData("Tree", 0, false, false, "未知的标签Tree")]
    public void A_hit_acts_by_the_tag_of_the_node(string tag, int cross, bool hurt, bool wallEffect, string? error)
    {
        var hero = Hero();
        var victim = Monster(new Vector3(0, 0, 2));
        victim.Node.Tag = tag;
        var record = Record<bulletinfo>(BulletJson(",'cross':" + cross));
        var bullet = Shoot(record, hero, Vector3.Zero);
        // A wall effect not named in the effect table is a copy of this template: another bullet object.
        bullet.prefabHittedEnemyEffect = Host.Resources.LoadTemplate("Prefabs/Bullet/bullet_1");
        bullet.HittedWallEffectName = "no such effect";
        var objects = BaseBullet.bulletlist.Count;
        var summons = 0;
        global::Config.Monster.m_dicValues[1] = new global::Config.Monster { id = 1 };
        AddModule("HeroManager", new MonsterMaker(() => summons++));
        ManagerBase.mb["HeroManager"].Register();
        var hit = new skill_hitinst(Record<hitinfo>(HitJson(",'Jump1':" + Link(6, "{'num':1,'monsterid':1}"))));

        hit.ProcJump(bullet, victim.Node, record);

        Assert.Equal(hurt, victim.Damages.Count == 1);
        Assert.Equal(wallEffect ? 1 : 0, BaseBullet.bulletlist.Count - objects);
        Assert.Equal(1, summons);
        if (tag == "Shield")
        {
            Host.RunFrame(0f);
            Assert.True(EngineObject.Gone(victim.Node));
            Assert.False(bullet.IsLaunched); // the shield ends the bullet the normal way
            Assert.Contains(bullet, Bullets.cache[record]);
        }
        Assert.Equal(error == null ? [] : [error], FightErrors);
    }

    [Theory]
    [InlineData(1, -120.0)]
    [InlineData(2, 120.0)]
    public void A_cure_or_fixed_hit_on_a_monster_skips_the_formula(int cure, double amount)
    {
        var hero = Hero(default, (AttrType.Atk, 100000));
        var monster = Monster(new Vector3(0, 0, 2), 100);
        monster.AddAttribute(AttrType.curHp, -50);
        var record = Record<bulletinfo>(BulletJson());
        var bullet = Shoot(record, hero, Vector3.Zero, damage: 100);
        bullet.bl_inst!.fadd = 3f;
        var hit = new skill_hitinst(Record<hitinfo>("{'hit_cure':" + cure + ",'damage':12000}"));
        hit.ProcJump(bullet, monster.Node, record);
        Assert.Equal([amount], monster.Damages);
        // A cure never lifts hit points past the maximum.
        Assert.Equal(cure == 1 ? 100 : -70, monster.Hp);
    }

    [Fact]
    public void A_cure_record_on_the_player_goes_through_the_formula()
    {
        var enemy = Actor<Dummy>(GameLayers.Monster, default, 1000, (AttrType.Atk, 100), (AttrType.Hit, 100));
        var hero = Hero(new Vector3(0, 0, 1));
        var record = Record<bulletinfo>(BulletJson());
        var bullet = Shoot(record, enemy, Vector3.Zero, damage: 100);
        new skill_hitinst(Record<hitinfo>("{'hit_cure':1,'damage':10000}")).ProcJump(bullet, hero.Node, record);
        var amount = Assert.Single(hero.Damages);
        Assert.True(amount > 0);
    }

    // The draw r is in [0, 1]; the buff comes only when r > 1 - buffrate.
    [Theory]
    [InlineData(0f, 10000, false)]
    [InlineData(1f, 0, false)]
    [InlineData(1f, 1, true)]
    [InlineData(0.3f, 7000, false)]
    [InlineData(0.3f, 7001, true)]
    public void The_buff_roll_has_strict_bounds(float rate, int draw, bool given)
    {
        Records("[{'id': 40, 'type': 2, 'fprotectedtime': 1.5}]");
        var hero = Hero();
        var monster = Monster(new Vector3(0, 0, 2));
        var bullet = Shoot(Record<bulletinfo>(BulletJson()), hero, Vector3.Zero);
        FightRandom.Current.Source = new ScriptedRolls(draw);
        var hit = new skill_hitinst(Record<hitinfo>("{'buff':40,'buffrate':" + rate.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}"));
        hit.CacleBuff(bullet, monster.Node);
        Assert.Equal(given, monster.buffComp.bufflist.Count == 1);
    }

    [Fact]
    public void Knock_back_is_horizontal_from_the_sender_and_absent_without_a_time()
    {
        var hero = Hero(new Vector3(0, 5, 0));
        var monster = Monster(new Vector3(0, 0, 3));
        var bullet = Shoot(Record<bulletinfo>(BulletJson()), hero, Vector3.Zero);
        new skill_hitinst(Record<hitinfo>("{'hitbakc_time':0,'hitbakc_speed':9}")).CacleHitBack(bullet, monster.Node);
        Assert.True(monster.hitbackeff.isOver());
        new skill_hitinst(Record<hitinfo>("{'hitbakc_time':0.5,'hitbakc_speed':4}")).CacleHitBack(bullet, monster.Node);
        Assert.False(monster.hitbackeff.isOver());
        Assert.Equal(Vector3.UnitZ, monster.hitbackeff.dir);
    }

    [Fact]
    public void A_summon_of_three_places_monsters_on_the_players_side_with_only_skill_158()
    {
        var hero = Hero(new Vector3(4, 0, 4));
        global::Config.Monster.m_dicValues[10001] = new global::Config.Monster { id = 10001 };
        var made = new List<ActorBase>();
        AddModule("HeroManager", new MonsterMaker(null, made));
        ManagerBase.mb["HeroManager"].Register();
        var bullet = Shoot(Record<bulletinfo>(BulletJson()), hero, Vector3.Zero);
        var hit = new skill_hitinst(Record<hitinfo>(HitJson()));
        var summon = new skill_summoninst(Record<summoninfo>("{'num':3,'monsterid':10001}"));

        summon.OnExture(hit, bullet);
        new skill_summoninst(Record<summoninfo>("{'num':2,'monsterid':999}")).OnExture(hit, bullet);
        summon.OnExture(new skill_targetinst(Record<targetinfo>("{}")), bullet);
        Host.RunFrame(0f);

        Assert.Equal(3, made.Count);
        foreach (var monster in made)
        {
            Assert.Equal(GameLayers.MainRole, Layers.LayerToName(monster.Node.Layer));
            Assert.Equal(new Vector3(4, 0, 4), monster.Node.Position);
            Assert.True(monster.Node.ActiveSelf);
            Assert.Null(monster.Node.GetComponentInChildren<Engine.BehaviourTrees.BehaviourTree>(true));
            Assert.Equal([158], monster.skillsComp.weaponlist.Select(g => g.getSkill()!.info.id));
        }
        Assert.Equal(["找不到怪物999", "找不到怪物999", "未处理的类型skill_targetinst"], FightErrors);
    }

    private void Records(string json) => ((processor_buffer_config)ManagerBase.mb["buffer"].GetProcessorbase("config")!).loadover(json.Replace('\'', '"'));
}

/// <summary>Answers the monster requests with a fresh inactive actor carrying a behaviour tree.</summary>
internal sealed class MonsterMaker(Action? made, List<ActorBase>? list = null) : ManagerBase
{
    public override void Register()
    {
        eventlist.Add(MonsterPoolEvents.EVENT_MONSTER_CREATE);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        made?.Invoke();
        var node = new Node("summoned", EngineHost.Current);
        node.SetActive(false);
        var monster = node.AddComponent<Dummy>();
        var brain = new Node("brain", EngineHost.Current);
        brain.SetParent(node, false);
        brain.AddComponent<Engine.BehaviourTrees.BehaviourTree>();
        list?.Add(monster);
        return monster;
    }
}

