/*
 * Runs skills built from small JSON snippets and reads the results off the bullets in the scene. A
 * typical test makes a hero, wraps a box and its bullet into a skill, gives it to a gun and lets
 * Watch drive it: each step runs the test's callback, updates the skill tree, then advances one
 * frame and notes new bullets. In the JSON, delay and spacing are in milliseconds, while
 * num_emmit_jg and livetime are in seconds. A long spacing keeps a second burst out of the watched
 * time.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.Skill;

namespace Game.Tests.Skills;

public class MissileBoxTests : ShotBed
{
    // Bullets that stand where they start and live long, so each launch can be read off the scene.
    private static string StillBullet(string extra = "") => BulletJson(",'speed':0,'livetime':30" + extra);

    /// <summary>
    /// Turns an angle into the range from -180 up to but not including 180, so left turns read as
    /// negative: 345 + 540 = 885, which leaves 165 after % 360, and minus 180 gives -15.
    /// </summary>
    private static float Heading(BaseBullet bullet) => (bullet.Node.EulerAngles.Y + 540f) % 360f - 180f;

    /// <summary>Runs frames and notes the game time at which each bullet first flies.</summary>
    private List<(float At, BaseBullet Bullet)> Watch(TestGun gun, float seconds, Action<float>? at = null)
    {
        var seen = new List<(float, BaseBullet)>();
        var t = 0f;
        const float dt = 1f / 60f;
        while (t < seconds)
        {
            // Called before the update with the time at the start of the step, so a change made
            // here already counts for this step's launch.
            at?.Invoke(t);
            gun.getSkill()?.update(gun);
            Frames(1, dt);
            // Counts frames run, not scaled time, so it goes on while TimeScale is 0.
            t += dt;
            foreach (var bullet in Flying())
            {
                // The time noted is the end of the step. The list is new for each call, so bullets
                // left flying by an earlier Watch are noted again in the first step.
                if (!seen.Exists(s => s.Item2 == bullet)) seen.Add((t, bullet));
            }
        }
        return seen;
    }

    [Fact]
    public void A_burst_starts_after_the_delay_one_bullet_per_interval_each_turned_further()
    {
        var hero = Hero();
        var gun = GunOf(hero, SkillOf(BoxJson(",'delay':500,'num_emmit':3,'num_emmit_jg':0.1,'DtAngle':-15,'addangle':15,'spacing':5000", StillBullet())));
        var shots = Watch(gun, 1.2f);
        Assert.Equal(3, shots.Count);
        for (var i = 0; i < 3; i++)
        {
            // Shots are due at 0.5, 0.6 and 0.7 s. The extra 2.5 frames, about 0.04 s, allow for
            // waits that end only on a frame.
            Assert.InRange(shots[i].At, 0.5f + 0.1f * i, 0.5f + 0.1f * i + 2.5f / 60f);
            Assert.Equal(-15f + 15f * i, Heading(shots[i].Bullet), 3);
        }
        Assert.Empty(FightErrors);
    }

    [Fact]
    public void A_paused_game_holds_the_cool_down_and_the_bursts_waits()
    {
        var hero = Hero();
        var gun = GunOf(hero, SkillOf(BoxJson(",'delay':500,'spacing':5000", StillBullet())));
        // Paused for the first second of the delay: the bullet comes a second late.
        var shots = Watch(gun, 2f, t => processor_engine_timer.TimeScale = t is > 0.1f and < 1.1f ? 0f : 1f);
        var shot = Assert.Single(shots);
        // A tenth of a second of the delay passes before the pause and the other 0.4 s after it
        // ends at 1.1, which makes 1.5. The last callbacks also leave the static TimeScale back at
        // 1.
        Assert.InRange(shot.At, 1.5f, 1.6f);
    }

    /// <summary>
    /// At 0.2 s the box is still in its 0.5 s delay, so no bullet comes out. At 0.55 s the first is
    /// out and the second, due at 0.6, must not follow.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0)]
    [InlineData(0.55f, 1)]
    public void A_tree_destroyed_mid_burst_fires_nothing_more(float destroyAt, int fired)
    {
        var hero = Hero();
        var gun = GunOf(hero, SkillOf(BoxJson(",'delay':500,'num_emmit':3,'num_emmit_jg':0.1,'spacing':5000", StillBullet())));
        var destroyed = false;
        var shots = Watch(gun, 1.5f, t =>
        {
            // The callback runs on each step, so the flag keeps Destroy to a single call while
            // Watch goes on updating the destroyed tree.
            if (destroyed || t < destroyAt) return;
            destroyed = true;
            gun.Destroy();
        });
        Assert.Equal(fired, shots.Count);
    }

    [Fact]
    public void A_launch_logs_its_line_only_at_the_debug_level()
    {
        var hero = Hero();
        var gun = GunOf(hero, SkillOf(BoxJson(",'num_emmit':1,'spacing':100", StillBullet())));
        var shots = Watch(gun, 1f);
        // Without a launch the missing log line would prove nothing.
        Assert.NotEmpty(shots);
        Assert.DoesNotContain(Lines(LogType.Log), l => l.EndsWith(" launched!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_spacing_is_the_cool_down_and_overlapping_bursts_all_fire()
    {
        // Each launch is a debug line: the count of launches is read from them.
        Vossa.Framework.LogLevel.Of(GameContext.Current).ShowsDebug = true;
        var hero = Hero();
        // Five bullets 0.1 s apart take longer than the 0.1 s spacing, so new bursts start while
        // older ones are still firing.
        var gun = GunOf(hero, SkillOf(BoxJson(",'num_emmit':5,'num_emmit_jg':0.1,'spacing':100", StillBullet())));
        Watch(gun, 1f);
        // No launch after the first second; the bursts already started still finish.
        ((skill_missilebox)gun.getSkill()!.jump1!).missileboxinfo.spacing = 100000;
        var shots = Watch(gun, 1f);
        var launches = Lines(LogType.Log).Count(l => l == "test box launched!");
        // One second at 0.1 s spacing gives about ten launches, with one either way for frame
        // rounding.
        Assert.InRange(launches, 9, 11);
        // Bullets live 30 s, so none has expired and the flying count equals the number fired.
        Assert.Equal(launches * 5, Flying().Count);
        Assert.Empty(FightErrors);
    }

    /// <summary>
    /// The cool-down taken is capped at 0.9: 3 gives 0.9 and 0.5 stays as it is. With 0 nothing is
    /// taken, and no gun is recorded as its holder.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.9f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void A_launch_takes_the_public_cool_down_of_its_box(float cdPublic, float taken)
    {
        var hero = Hero();
        // The invariant culture keeps the decimal point; a comma, as in "0,5", would break the
        // JSON.
        var gun = GunOf(hero, SkillOf(BoxJson(",'cd_public':" + cdPublic.ToString(System.Globalization.CultureInfo.InvariantCulture), StillBullet())));
        hero.skillsComp.weaponlist.Add(gun);
        gun.getSkill()!.update(gun);
        Assert.Equal(taken, hero.skillsComp.cd_public, 4);
        Assert.Equal(taken > 0 ? gun : null, hero.skillsComp.cd_gun);
    }

    [Fact]
    public void Without_forcing_a_box_fires_only_at_an_enemy_in_range_and_tells_the_owner_it_lost_one_out_of_range()
    {
        var hero = Hero();
        var gun = GunOf(hero, SkillOf(BoxJson(",'forceenable':0", StillBullet()), range: 5f));
        var monster = Monster(new Vector3(0, 0, 8));
        Watch(gun, 0.1f);
        Assert.Empty(Flying());
        // A tenth of a second is about six updates, and the owner is told on each, not just once.
        Assert.True(hero.LostEnemy >= 5);

        monster.Node.Position = new Vector3(0, 0, 4);
        // The enemy is now within the range of 5, so only the disabled gun can be holding fire.
        gun.SetGunEnable(false);
        Watch(gun, 0.1f);
        Assert.Empty(Flying());
        gun.SetGunEnable(true);
        Watch(gun, 0.1f);
        Assert.Single(Flying());
    }

    [Fact]
    public void Alternating_hands_carry_on_from_one_burst_to_the_next()
    {
        var hero = Hero();
        // An odd burst size is what makes this test work: the second burst has to open on the
        // right. If the side started afresh with each burst, the result would be LRLLRL.
        var gun = GunOf(hero, SkillOf(BoxJson(",'skeleton':4,'lrmode':1,'num_emmit':3,'spacing':1000", StillBullet())));
        var shots = Watch(gun, 1.5f);
        var sides = shots.Select(s => s.Bullet.Node.Position.X < 0 ? 'L' : 'R');
        Assert.Equal("LRLRLR", string.Concat(sides));
    }

    [Fact]
    public void Bullets_bound_to_the_player_follow_the_owner_and_go_with_the_tree()
    {
        var hero = Hero();
        var gun = GunOf(hero, SkillOf(BoxJson(",'bind':1,'spacing':5000", StillBullet())));
        Watch(gun, 0.1f);
        var bullet = Assert.Single(Flying());
        hero.Node.Position = new Vector3(3, 0, 0);
        Frames(1);
        Assert.Equal(hero.SkillNode.Position, bullet.Node.Position);

        gun.Destroy();
        // The bullet is checked one frame after Destroy. The gun still returns the destroyed tree,
        // so its emptied child list can be read.
        Frames(1);
        Assert.True(EngineObject.Gone(bullet));
        Assert.Empty(((skill_missilebox)gun.getSkill()!.jump1!).child);
    }

    [Fact]
    public void Bullets_bound_to_the_enemy_home_on_the_nearest_one_or_stand_without_one()
    {
        var hero = Hero();
        var box = BoxJson(",'bind':2,'spacing':200", BulletJson(",'livetime':30,'speed':4"));
        var gun = GunOf(hero, SkillOf(box));
        // Shorter than the 0.2 s spacing, so just one bullet is launched while there is no enemy.
        Watch(gun, 0.05f);
        var lone = Assert.Single(Flying());
        Assert.Equal(0f, lone.NavSpeed);
        Assert.False(lone.bl_inst!.follow);

        var monster = Monster(new Vector3(6, 0, 6));
        // A second monster further out, so that homing on the first shows the nearest is chosen.
        Monster(new Vector3(9, 0, 9));
        // Reaches about 0.25 s in total, past the second launch at 0.2 but short of the third at
        // 0.4, which is why Single holds.
        Watch(gun, 0.2f);
        var homing = Flying().Single(b => b != lone);
        Assert.Equal(100f, homing.NavSpeed);
        Assert.Same(monster.Node, homing.bl_inst!.Target);
        var before = Vector3.Distance(homing.Node.Position, monster.Node.Position);
        Frames(20);
        // Twenty frames at speed 4 cover about 1.3 units, so a bullet that really homes comes more
        // than 1 unit closer.
        Assert.True(Vector3.Distance(homing.Node.Position, monster.Node.Position) < before - 1f);
        Assert.Equal(0f, homing.Node.LocalEulerAngles.X, 3); // homing flight stays level
    }

    [Fact]
    public void A_lobbed_bullet_bound_to_the_enemy_arcs_from_the_fire_point_to_it()
    {
        var hero = Hero();
        var monster = Monster(new Vector3(0, 0, 10));
        var gun = GunOf(hero, SkillOf(BoxJson(",'bind':2,'spacing':5000", BulletJson(",'res':'Prefabs/Bullet/bullet_lob','livetime':30,'speed':5,'addheight':3"))));
        Watch(gun, 0.02f);
        var lob = Assert.IsType<PWXBullet>(Assert.Single(Flying()));
        Assert.Equal(hero.firePoint.Position, lob.src);
        Assert.Equal(monster.Node.Position, lob.target);
        Assert.Equal(Vector3.Distance(lob.src, lob.target) / 5f, lob.movetime, 3);
        Assert.Equal(3f, lob.height, 3); // a flight of a second or more lobs at the full height
        // The flight covers roughly 10 units at speed 5, about 2 s, so after 60 frames the bullet
        // is near the top of its arc.
        Frames(60);
        Assert.True(lob.Node.Position.Y > lob.src.Y + 1f);
    }

    [Fact]
    public void A_box_reached_from_a_bullet_fires_from_where_that_bullet_is_with_its_gun()
    {
        var hero = Hero();
        // The id 78 tells the inner box's bullets from the outer one, which fires them through its
        // deadjump link when its 0.2 s of life run out.
        var inner = BoxJson(",'skeleton':6,'num_emmit':2", StillBullet(",'id':78"));
        var gun = GunOf(hero, SkillOf(BoxJson(",'spacing':5000", BulletJson(",'livetime':0.2,'speed':10", ",'deadjump':" + Link(4, inner)))));
        Watch(gun, 0.6f);
        var children = Flying().Where(b => b.bl_inst!.info.id == 78).ToList();
        Assert.Equal(2, children.Count);
        // The first bullet flew about 0.2 s at 10 units a second before it died and fired them.
        Assert.All(children, c => Assert.InRange(c.Node.Position.Z, 1.5f, 2.5f));
        Assert.All(children, c => Assert.Same(gun, ((skill_bulletinst)c.bl_inst!).gun));
    }

    [Fact]
    public void Launches_show_their_fire_effect_at_the_fire_point_from_the_effect_pool()
    {
        // A made-up effect row whose template exists among the shipped effects.
        global::Config.Fx.m_dicValues[1] = new global::Config.Fx { id = 1, fxPath = "Prefabs/Effect/weapon/", fxName = "ak47_Hit" };
        // Away from the origin, so an effect left at a default position would fail the check
        // below.
        var hero = Hero(new Vector3(2f, 0f, 3f));
        var gun = GunOf(hero, SkillOf(BoxJson(",'effect':1,'spacing':400", StillBullet())));
        var cache = (processor_cache)ManagerBase.mb["cache"].GetProcessorbase("cache")!;
        var shown = new List<EffectNode>();
        // Five launches 0.4 s apart, each effect living a second: never more than three up at once.
        Watch(gun, 2f, _ =>
        {
            // The pool has no entry for this path until the first effect is shown, so the early
            // steps have nothing to check.
            if (!cache.EffectCache.m_UsedEffectCache.TryGetValue("Prefabs/Effect/weapon/ak47_Hit", out var used)) return;
            foreach (var effect in used)
            {
                // A reused effect is the same object and counts once, so shown holds distinct
                // effects, not launches.
                if (shown.Contains(effect)) continue;
                shown.Add(effect);
                Assert.Equal(hero.firePoint.Position, effect.Node.Position);
            }
        });
        // Launches come at 0, 0.4, 0.8, 1.2 and 1.6 s. By 1.2 the first effect has ended and can
        // be used again, so three objects serve five launches; without reuse there would be five.
        Assert.InRange(shown.Count, 2, 3);
        Assert.Empty(FightErrors);
    }
}
