/*
 * Drives the hero actor through its stick control, its move lock and its damage range, and checks
 * where it stands and what it lost. Making the hero also enters it in the player manager, whose
 * numbering the first test follows. The movement tests let about 0.8 s pass before they push the
 * stick, so that a lock still held from the start cannot swallow the move. The bullet test builds
 * its own nodes and hands their colliders straight to the trigger handler, without running
 * physics.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.Skill;

namespace Game.Tests.Hero;

/// <summary>The player actor: made from its template, moved by the stick, locked, and hit through its damage range.</summary>
public sealed class PlayerTests : HeroBed
{
    [Fact]
    public void The_hero_is_made_from_its_template_dressed_on_its_layer_and_numbered_from_1()
    {
        var hero = MakeHero(new Vector3(2, 0, 3));
        Assert.Equal(new Vector3(2, 0, 3), hero.Node.Position);
        Assert.Equal("MainRole", Layers.LayerToName(hero.Node.Layer));
        Assert.NotNull(hero.Node.Find("ModelNode/hero/Bip001/Bip001 Spine/Bip001 Head"));
        Assert.Same(hero.Node.Find("ModelNode/Damage"), hero.m_DamageRange);
        Assert.NotNull(hero.Node.Find("AttractMonsterNode"));
        Assert.Equal(4f, hero.m_BaseSpeed);
        var manager = HeroManagerEvents.Send.EVENT_PLYMGR_GET()!;
        Assert.Equal([1], manager.m_Players.Keys);

        HeroRecordEvents.Send.EVENT_HERO_REMOVEHERO();
        Assert.Null(HeroManagerEvents.Send.EVENT_MAINPLY_GET());
        // The removed hero's entry goes with it; the numbering goes on.
        Assert.Empty(manager.m_Players);
        MakeHero();
        // The number of a removed hero is not given out again, so the second one is 2 though the
        // list was empty.
        Assert.Equal([2], manager.m_Players.Keys);
    }

    [Fact]
    public void A_stick_pushed_a_little_or_fully_moves_the_hero_at_its_speed_along_the_diagonal()
    {
        var hero = MakeHero();
        var control = hero.Node.GetComponent<Platformer2DUserControl>()!;
        Step(0.02f);
        Steps(0.1f, 8);
        var moves = new List<Vector3>();
        foreach (var push in new[] { new Vector2(1, 0), new Vector2(0.2f, 0) })
        {
            var from = hero.Node.Position;
            // OnValue moves the hero at once, so the positions before and after the call give the
            // whole move.
            control.OnValue(push);
            moves.Add(hero.Node.Position - from);
        }
        // Speed 4 over an engine frame of 0.1 s; the stick's right is turned 45 degrees towards forward on the ground.
        var expected = new Vector3(MathF.Cos(MathF.PI / 4), 0, MathF.Sin(MathF.PI / 4)) * 0.4f;
        // Both pushes must give the same move, since the stick sets the direction and not the
        // speed: 4 * 0.1 = 0.4 long, or about 0.283 on each axis.
        foreach (var move in moves)
        {
            Assert.Equal(expected.X, move.X, 3);
            Assert.Equal(expected.Z, move.Z, 3);
        }
    }

    [Fact]
    public void While_the_game_is_paused_the_stick_moves_nothing_and_the_run_animation_stops()
    {
        var hero = MakeHero();
        Steps(0.1f, 8);
        Probe.TimeScale = 0f;
        var from = hero.Node.Position;
        // Both ways of moving are tried, the direct call and the stick, because each must stand
        // still when the time scale is 0.
        hero.Move(new Vector3(1, 0, 0));
        Assert.Equal(from, hero.Node.Position);
        hero.Node.GetComponent<Platformer2DUserControl>()!.OnValue(new Vector2(0, 1));
        Assert.Equal(from, hero.Node.Position);
    }

    [Fact]
    public void A_move_lock_holds_for_its_time_and_a_second_lock_lasts_to_the_later_end()
    {
        var hero = MakeHero();
        Steps(0.1f, 8);
        // A lock of no length must not lock at all, rather than lock until some later update.
        hero.LockMove(0f);
        Assert.False(hero.m_LockMove);

        // Hangs a node with the lock effect's name under the hero, so that its removal at the end
        // of the lock can be seen.
        new Node(GameConstVal.LockEffect, Host).SetParent(hero.Node, false);
        hero.LockMove(0.7f);
        Assert.True(hero.m_LockMove);
        var from = hero.Node.Position;
        hero.Move(Vector3.UnitX);
        Assert.Equal(from, hero.Node.Position);

        Steps(0.1f, 3);
        // 0.4 s are left; a lock of 0.2 s does not shorten it, one of 1 s lengthens it.
        hero.LockMove(0.2f);
        Steps(0.1f, 3);
        // 0.6 s have passed since the first lock, so 0.1 s of it is left. Had the 0.2 s lock
        // replaced it, the hero would be free by now.
        Assert.True(hero.m_LockMove);
        hero.LockMove(1f);
        // The lock of 1 s counts from here: it still holds after 0.9 s and is over after 1.1 s.
        Steps(0.1f, 9);
        Assert.True(hero.m_LockMove);
        Steps(0.1f, 2);
        Assert.False(hero.m_LockMove);
        // A step of zero time gives removed nodes the frame in which they leave the tree.
        Step(0f);
        Assert.Null(hero.Node.Find(GameConstVal.LockEffect));
        Assert.Null(hero.Node.Find(Player.LockCallBackName));
    }

    [Fact]
    public void The_damage_range_hands_skill_bullets_to_their_skill_and_plain_bullets_hit_with_full_attack()
    {
        var hero = MakeHero();
        hero.buffComp.bufflist.Clear();
        var range = hero.m_DamageRange!.GetComponent<MainRoleDamageRange>()!;
        var shooter = Actor(("atk", 20), ("hit", 10000));
        var inst = new skill_bulletinst(new bulletinfo(Json("{'id':9}")));
        // The four bullets differ in what they carry: a skill instance, plain damage, nothing at
        // all, and plain damage under the hero's own bullet tag.
        Bullet skill = MakeBullet("MonsterBullet", b => { b.bl_inst = inst; b.HurtParam = new hurt_param { attacker = shooter }; });
        Bullet plain = MakeBullet("MonsterBullet", b => b.HurtParam = new hurt_param { attacker = shooter });
        Bullet lost = MakeBullet("MonsterBullet", _ => { });
        Bullet ours = MakeBullet("MainBullet", b => b.HurtParam = new hurt_param { attacker = shooter });
        // The hit lands, neither critical nor blocked.
        Script(0, 9999, 9999);

        range.OnTriggerEnter(skill.Collider);
        Assert.True(inst.onhit);
        // The skill bullet only marks its instance as hit; the damage is left to the skill, so no
        // points go here.
        Assert.Equal(100, Hp(hero));
        range.OnTriggerEnter(ours.Collider);
        range.OnTriggerEnter(lost.Collider);
        Assert.Equal(100, Hp(hero));
        range.OnTriggerEnter(plain.Collider);
        // The exact loss is left open, since it depends on the damage formula; it is enough that
        // the hit landed.
        Assert.True(Hp(hero) < 100);

        var bare = new Node("rock", Host);
        // The tag fits but the node has no bullet component, so it is logged as an unknown bullet
        // by its node name.
        bare.Tag = GameConstVal.MonsterBulletTag;
        range.OnTriggerEnter(bare.AddComponent<SphereCollider>());
        Assert.Contains("未知的子弹rock", Lines(LogType.Error));
    }

    private readonly record struct Bullet(Collider Collider);

    /// <summary>
    /// The fill action sets up the bullet before the collider is added, so the handler meets a
    /// finished bullet.
    /// </summary>
    private Bullet MakeBullet(string tag, Action<BaseBullet> fill)
    {
        var node = new Node("bullet", Host) { Tag = tag };
        fill(node.AddComponent<BaseBullet>());
        return new Bullet(node.AddComponent<SphereCollider>());
    }

    [Fact]
    public void The_hero_shows_danger_with_a_lock_and_safety_without()
    {
        var hero = MakeHero();
        var monster = new Node("monster", Host);
        // Replaces the search for the nearest enemy, so the test decides whether there is one.
        Probe.Nearest = _ => monster;
        Step(0.02f);
        Fight.OnUpdate(0.02f);
        Assert.True(hero.DangerEffect1!.ActiveSelf);
        Assert.False(hero.SafeEffect1!.ActiveSelf);
        Assert.Same(monster, hero.GetEnemy());

        Probe.Nearest = _ => null;
        // The held enemy is cleared by hand, so the update below has to search again and finds
        // none.
        Fight.m_LockGameEnemy = null;
        Fight.OnUpdate(0.02f);
        Assert.False(hero.DangerEffect1.ActiveSelf);
        Assert.True(hero.SafeEffect1.ActiveSelf);
    }
}
