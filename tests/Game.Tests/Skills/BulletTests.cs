/*
 * Follows fired bullets through their life: launch, contact, pass-through, damage, homing, end and
 * return to the pool. Most tests build a record from short JSON pieces, shoot it from a hero
 * placed out of the way, run frames and count the damage on monsters or read the bullet's state.
 * Contacts come from the physics steps that run inside the frames. The last tests cover what is
 * drawn: the round over its hit sphere and the trail behind it. Frames last a sixtieth of a second
 * unless a length is given.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.Resources;
using Vossa.Skill;

namespace Game.Tests.Skills;

public class BulletTests : ShotBed
{
    /// <summary>
    /// A bullet that stays where it is fired, so a test can choose what it touches by placing the
    /// victim. The extra text comes after the defaults, so a key repeated there, such as livetime,
    /// replaces the value 30.
    /// </summary>
    private bulletinfo Still(string extra = "", string jumps = ",'Jump1':{'type':3,'val':5,'data':{'id':5,'damage':10000}}") =>
        Record<bulletinfo>(BulletJson(",'speed':0,'livetime':30" + extra, jumps));

    [Fact]
    public void The_launch_delay_holds_the_bullet_and_the_collider_delay_counts_game_time()
    {
        var hero = Hero();
        var bullet = Shoot(Record<bulletinfo>(BulletJson(",'delay_collider':0.1")), hero, new Vector3(0, 0, 0));
        // Set after the shot, before a frame has run. At 0.04 s a frame, 0.06 s uses up two
        // frames, and both of them are spent standing still.
        bullet.delay = 0.06f;
        var shape = bullet.Node.GetComponent<Collider>()!;
        Frames(2, 0.04f); // the launch delay: still, not ageing, shapes off
        Assert.Equal(Vector3.Zero, bullet.Node.Position);
        Assert.Equal(0f, bullet.m_CurTime);
        // The collider delay of 0.1 s starts counting only after the launch: 0.04 and 0.08 s are
        // too early, 0.12 s switches the shape on.
        var on = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            Frames(1, 0.04f);
            on.Add(shape.Enabled);
        }
        Assert.Equal([false, false, true], on);
        Assert.True(bullet.Node.Position.Z > 0f);
    }

    [Fact]
    public void A_bullet_that_ends_untouched_explodes_on_everyone_in_its_targets_radius_and_its_instance_is_reused()
    {
        // The hero stands 20 units back, so that the shot touches neither him nor what is near
        // him.
        var hero = Hero(new Vector3(0, 0, -20));
        // Out of the still bullet's own reach but inside the explosion's radius of 3, so its
        // damage can come only from the explosion.
        var monster = Monster(new Vector3(2.5f, 0, 0));
        var record = Still(",'livetime':0.1", ",'Jump1':" + Link(1, "{'radius':3,'Jump1':" + Link(3, HitJson()) + "}"));
        var first = Shoot(record, hero, Vector3.Zero);
        var inst = (skill_bulletinst?)first.bl_inst;
        // Twelve frames are 0.2 s, twice the bullet's life, so it has exploded and is back in the
        // pool.
        Frames(12);
        Assert.Single(monster.Damages);
        Assert.False(first.IsLaunched);
        Assert.Contains(first, Bullets.cache[record]);

        var second = Shoot(record, hero, Vector3.Zero);
        Assert.Same(first, second);
        Assert.Same(inst, second.bl_inst);
        // The reused instance must not remember a contact of its former shot, or the bullet would
        // not explode at its end.
        Assert.False(inst!.onhit);

        // A bullet that touched something that is neither an actor nor a wall does not explode at its end.
        var post = new Node("post", Host) { Position = Vector3.Zero };
        post.AddComponent<SphereCollider>().Radius = 0.5f;
        Frames(12);
        // Still the one hit of the first shot: the second bullet ended on the post without
        // exploding.
        Assert.Single(monster.Damages);
    }

    [Fact]
    public void Life_end_runs_the_death_jump_before_the_bomb_and_the_recycle()
    {
        var hero = Hero();
        // The nested record is turned back into single quotes, the form in which the test bed's
        // JSON pieces are written.
        var record = Still(",'livetime':0.05", ",'deadjump':" + Link(4, BoxJson(",'skeleton':6", Record<bulletinfo>(BulletJson()).jd.ToJson().Replace('"', '\''))));
        var gun = GunOf(hero, SkillOf(BoxJson("", BulletJson())));
        // The gun is passed along for the box of the death jump, which fires a further bullet.
        var bullet = Shoot(record, hero, new Vector3(0, 0, 4), gun: gun);
        // Six frames are 0.1 s, twice the life of 0.05 s; the two after them give the box time to
        // fire.
        Frames(6);
        Assert.False(bullet.IsLaunched);
        Frames(2);
        // The box of the death jump fired one bullet from where the dead one stood.
        var fired = Assert.Single(Flying());
        Assert.Equal(77, fired.bl_inst!.info.id);
        // Had the box fired from the hero at the origin, the new bullet would be nowhere near 4;
        // the half unit above allows for its own flight.
        Assert.InRange(fired.Node.Position.Z, 4f, 4.5f);
    }

    // What a contact with an actor does to the bullet: stop, or pass on by the pass-through flags.
    [Theory]
    [InlineData(0, GameLayers.Monster, true)]
    [InlineData(2, GameLayers.Monster, false)]
    [InlineData(2, GameLayers.Boss, true)]
    [InlineData(6, GameLayers.Boss, false)]
    public void Pass_through_flags_decide_against_monsters_and_bosses(int cross, string layer, bool killed)
    {
        // In the rows above, 2 passes a monster but is stopped by a boss, and 6, which is 2 plus
        // 4, passes the boss.
        var hero = Hero(new Vector3(0, 0, -20));
        var monster = Monster(new Vector3(0, 0, 0.5f), 1000, layer);
        // The guard of 1 s outlasts the six frames, so a bullet that passes on still counts one
        // hit while it overlaps the victim.
        var bullet = Shoot(Still(",'fProtectTime':1,'cross':" + cross), hero, Vector3.Zero);
        Frames(6);
        Assert.Single(monster.Damages);
        Assert.Equal(killed, !bullet.IsLaunched);
    }

    // A bullet killed on a monster shows the hit effect at the victim and no bomb; one killed by a wall shows the bomb once.
    [Theory]
    [InlineData(true, "awp_Hit", null)]
    [InlineData(false, null, "fx_burn")]
    public void A_kill_on_an_actor_shows_the_hit_effect_and_a_kill_elsewhere_the_bomb_once(bool onMonster, string? hitEffect, string? bomb)
    {
        var hero = Hero(new Vector3(0, 0, -20));
        if (onMonster) Monster(new Vector3(0, 0, 1.2f));
        else
        {
            // Monster and wall stand at the same distance, so the two rows differ only in what is
            // hit.
            var wall = new Node("wall", Host) { Layer = GameLayers.WallColliderLayer, Position = new Vector3(0, 0, 1.2f) };
            wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.2f);
        }
        var bullet = Shoot(Record<bulletinfo>(BulletJson(",'speed':6,'bombpos':0", ",'Jump1':{'type':3,'val':5,'data':{'id':5,'damage':10000}}")), hero, Vector3.Zero);
        // Both effects are set on each shot, so it is the kind of contact that decides which one
        // appears.
        bullet.strHittedEnemyEffect = "Prefabs/Effect/weapon/awp_Hit";
        bullet.strBombEffect = "Prefabs/Effect/buff/fx_burn";
        Frames(40);
        Assert.False(bullet.IsLaunched);
        var effects = new List<EffectNode>();
        Host.Scenes.FindComponents(effects);
        // Instances carry the suffix "(Clone)" after the template's name, which is cut off for the
        // comparison.
        var shown = effects.Select(e => e.Node.Name.Replace("(Clone)", "")).ToList();
        // The whole list is compared, so a second bomb or an effect of the other kind fails as
        // well as a missing one.
        Assert.Equal(new[] { hitEffect, bomb }.Where(n => n != null), shown);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_wall_stops_a_bullet_unless_it_passes_walls(int cross, bool stopped)
    {
        var hero = Hero(new Vector3(0, 0, -20));
        var wall = new Node("wall", Host) { Layer = Layers.NameToLayer(GameLayers.WallCollider), Position = new Vector3(0, 0, 1) };
        wall.AddComponent<BoxCollider>().Size = new Vector3(4, 4, 0.2f);
        var bullet = Shoot(Record<bulletinfo>(BulletJson(",'cross':" + cross + ",'speed':6")), hero, Vector3.Zero);
        // Half a second at speed 6 carries a passing bullet about 3 units, well beyond the wall at
        // 1 and the limit of 1.5.
        Frames(30);
        Assert.Equal(stopped, !bullet.IsLaunched);
        Assert.Equal(stopped, bullet.Node.Position.Z < 1.5f);
    }

    [Fact]
    public void A_re_hit_guard_runs_out_on_real_time_even_while_the_game_is_paused()
    {
        var hero = Hero(new Vector3(0, 0, -20));
        var monster = Monster(new Vector3(0, 0, 0.3f));
        Shoot(Still(",'cross':2,'fProtectTime':0.5"), hero, Vector3.Zero);
        Frames(18); // 0.3 s: the first contact, then guarded
        Assert.Single(monster.Damages);
        // With game time stopped, a guard counted in game time would keep its last 0.2 s and the
        // second hit would not come.
        processor_engine_timer.TimeScale = 0f;
        Frames(18); // 0.6 s of real time: the guard ended, the overlap hits again
        Assert.Equal(2, monster.Damages.Count);
    }

    [Fact]
    public void A_shot_guarding_a_crowd_turns_each_away_until_its_own_guard_runs_out()
    {
        var hero = Hero(new Vector3(0, 0, -20));
        // More victims than a shot's first guard array holds, all in the still bullet's sphere.
        var crowd = Enumerable.Range(0, 7).Select(i => Monster(new Vector3(0.05f * i - 0.15f, 0, 0.3f))).ToArray();
        Shoot(Still(",'cross':2,'fProtectTime':0.5"), hero, Vector3.Zero);
        // After 0.3 s each of the seven has been hit once and is guarded separately; a victim lost
        // while the array grew would show a second hit here.
        Frames(18);
        Assert.All(crowd, m => Assert.Single(m.Damages));
        // 0.6 s in total is past the 0.5 s guards, and short of a third hit, since the second one
        // starts a new guard.
        Frames(18);
        Assert.All(crowd, m => Assert.Equal(2, m.Damages.Count));
    }

    [Fact]
    public void Re_hit_guards_are_shared_so_a_steady_stream_makes_no_more_than_it_uses_at_once()
    {
        var hero = Hero(new Vector3(0, 0, -20));
        var row = new[] { Monster(new Vector3(0, 0, 1)), Monster(new Vector3(0, 0, 2)), Monster(new Vector3(0, 0, 3)) };
        // At speed 20 a life of 0.3 s reaches 6 units, past all three monsters. The guard of 5 s
        // outlasts the flight, so a shot hits each monster once.
        var record = Record<bulletinfo>(BulletJson(",'speed':20,'livetime':0.3,'cross':2,'fProtectTime':5", ",'Jump1':{'type':3,'val':5,'data':{'id':5,'damage':10000}}"));
        // A volley that hits nothing leaves ten free instances; the stream after it takes each of them in turn.
        for (var i = 0; i < 10; i++) Shoot(record, hero, new Vector3(40, 0, 0));
        // Half a second is longer than the life of 0.3 s, so the whole volley is back in the pool
        // before the stream begins.
        Frames(30);
        for (var shot = 0; shot < 20; shot++)
        {
            Shoot(record, hero, Vector3.Zero);
            Frames(30);
        }
        // One hit a shot on each monster also shows that guards of an earlier flight do not carry
        // over when an instance is reused.
        Assert.All(row, m => Assert.Equal(20, m.Damages.Count));
        // Each shot guards the three it passed through; twenty shots over ten instances share the
        // places of one shot's guard array (four), not one array for each instance.
        Assert.InRange(skill_bulletinst.GuardsMade, 3, 4);
    }

    [Fact]
    public void Without_a_guard_an_overlap_hits_on_every_physics_step()
    {
        var hero = Hero(new Vector3(0, 0, -20));
        var monster = Monster(new Vector3(0, 0, 0.3f));
        Shoot(Still(",'cross':2,'fProtectTime':0"), hero, Vector3.Zero);
        // Counts physics steps instead of frames, since the hits follow the steps and the two need
        // not run at the same rate.
        var steps = PhysicsWorld.Of(Host).StepCount;
        Frames(30);
        var stepped = (int)(PhysicsWorld.Of(Host).StepCount - steps);
        // Up to two steps may pass without a hit, but none may give more than one.
        Assert.InRange(monster.Damages.Count, stepped - 2, stepped);
    }

    [Fact]
    public void A_homing_bullet_whose_target_dies_takes_the_next_nearest_and_again_after_that()
    {
        var hero = Hero();
        var gun = GunOf(hero, SkillOf(BoxJson("", BulletJson())));
        var first = Monster(new Vector3(0, 0, 5));
        var second = Monster(new Vector3(0, 0, 7));
        var third = Monster(new Vector3(0, 0, 9));
        // Starts far behind the monsters, so the targets change because they die and not because
        // the bullet reaches them.
        var bullet = Shoot(Record<bulletinfo>(BulletJson(",'livetime':30")), hero, new Vector3(0, 0, -30), gun: gun);
        bullet.bl_inst!.FollowTarget(first.Node);

        EngineObject.Destroy(first.Node);
        // The new target is looked for in the frame after the death, not at the moment of it.
        Frames(1);
        Assert.Same(second.Node, bullet.bl_inst.Target);
        EngineObject.Destroy(second.Node);
        Frames(1);
        Assert.Same(third.Node, bullet.bl_inst.Target);

        // A bullet back in the pool is no longer steered by the node it once followed.
        bullet.Recycle();
        // Fired from a new record, and therefore not the bullet just returned; it was given no
        // target, so the death of the third monster must leave it without one.
        var next = Shoot(Record<bulletinfo>(BulletJson(",'livetime':30")), hero, Vector3.Zero, gun: gun);
        EngineObject.Destroy(third.Node);
        Frames(1);
        Assert.Null(next.bl_inst!.Target);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    public void A_chasing_bullet_moves_at_its_speed_in_units_a_second_whatever_the_frame_rate(float dt)
    {
        var hero = Hero();
        var gun = GunOf(hero, SkillOf(BoxJson("", BulletJson())));
        var monster = Monster(new Vector3(0, 0, 40));
        var bullet = Shoot(Record<bulletinfo>(BulletJson(",'follow':1,'speed':3,'livetime':30")), hero, Vector3.Zero, gun: gun);
        bullet.bl_inst!.FollowTarget(monster.Node);
        var start = bullet.Node.Position;
        // 60 frames or 20 frames, one second either way. A step not scaled by the frame's length
        // would carry the first row three times as far as the second.
        Frames((int)MathF.Round(1f / dt), dt);
        // About 3 units are expected at speed 3; the target at 40 stays out of reach.
        Assert.InRange(Vector3.Distance(start, bullet.Node.Position), 2.6f, 3.2f);
    }

    [Theory]
    [InlineData(0.5, 0.1, 300, 130.0)]
    [InlineData(0.5, 0.1, 1000, 150.0)]
    [InlineData(0.0, 0.1, 300, 100.0)]
    public void The_extra_damage_share_is_capped_by_the_victims_maximum(double share, double cap, int maxHp, double damage)
    {
        var bullet = Shoot(Record<bulletinfo>(BulletJson()), Hero(), Vector3.Zero, damage: 100);
        // The cap comes first here, the share second. Half of 100 damage is 50 extra: with 300
        // health the cap of a tenth allows 30, which gives 130; with 1000 it allows 100, so the
        // full 50 counts; a share of 0 adds nothing.
        bullet.SetExternDamageInfo(cap, share);
        Assert.Equal(damage, bullet.GetDamage(Monster(new Vector3(0, 0, 30), maxHp)), 6);
    }

    [Fact]
    public void A_bullet_in_flight_flies_at_its_records_speed_as_the_record_is_edited()
    {
        var hero = Hero(new Vector3(0, 0, -20));
        var record = Record<bulletinfo>(BulletJson(",'speed':6,'livetime':30"));
        var bullet = Shoot(record, hero, Vector3.Zero);
        // Two frames get the bullet moving before its step is measured.
        Frames(2);
        var step = Step();
        Assert.True(step > 0f);
        // Doubling the speed in the record's data shows in the very next frame of a bullet already
        // in the air.
        record.jd["speed"] = 12;
        Assert.Equal(2 * step, Step(), 3);
        // This time the data object itself is replaced, so a bullet that kept hold of the old one
        // would stay at 12; 3 is half of the first speed.
        record.jd = record.jd.DeepCopy();
        record.jd["speed"] = 3;
        Assert.Equal(step / 2, Step(), 3);

        // Runs a frame to measure it, so each call also moves the bullet on.
        float Step()
        {
            var from = bullet.Node.Position;
            Frames(1);
            return Vector3.Distance(from, bullet.Node.Position);
        }
    }

    [Fact]
    public void The_round_is_drawn_over_its_hit_sphere_at_chest_height_with_a_streak_back_towards_the_muzzle()
    {
        var hero = Hero(new Vector3(0, 0, -20));
        var record = Record<bulletinfo>(BulletJson(",'speed':40,'livetime':0.5"));
        var bullet = Shoot(record, hero, Vector3.Zero);
        var round = bullet.Node.Find("round")!;
        var trail = bullet.Node.GetComponent<RoundTrail>()!;
        var streak = trail.Trail!.GetComponent<MeshRenderer>()!;
        var sphere = bullet.Node.GetComponent<SphereCollider>()!;
        var lengths = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            Frames(1);
            // Where the round is drawn is where it hits: over the sphere, at chest height.
            var at = round.Position;
            var centre = sphere.Bounds.Center;
            Assert.Equal(centre.X, at.X, 3);
            Assert.Equal(centre.Z, at.Z, 3);
            Assert.Equal(1.2f, at.Y - bullet.Node.Position.Y, 3);
            // The streak runs from the round backwards and never further back than the muzzle.
            var flown = bullet.Node.Position.Z;
            // The streak is limited by the distance flown and by its longest length, whichever is
            // smaller; the small addition is for rounding.
            Assert.InRange(trail.Length, 0f, MathF.Min(flown, trail.MaxLength) + 1e-3f);
            // The streak's node sits at its middle, so it trails the round by half its length.
            if (trail.Length > 0f) Assert.Equal(at.Z - 0.5f * trail.Length, trail.Trail.Position.Z, 3);
            lengths.Add(trail.Length);
        }
        // Equal to its own sorted copy, so the length does not shrink from one frame to the next
        // while the bullet flies.
        Assert.Equal(lengths.Order(), lengths);
        // After 12 frames at speed 40 the bullet has flown about 8 units, enough for the streak to
        // be at full length.
        Assert.Equal(trail.MaxLength, lengths[^1], 3);
        Assert.True(streak.Visible);

        // Gone with the round, and short again at its next launch.
        Frames(30);
        Assert.False(bullet.IsLaunched);
        Assert.False(streak.Visible);
        var again = Shoot(record, hero, Vector3.Zero);
        Assert.Same(bullet, again);
        Frames(1);
        // One frame at speed 40 is about 0.67 units; a length left over from the last flight would
        // be longer.
        Assert.True(trail.Length < 1f);
        // The measured frames are still in flight, so this covers moving the bullet and fitting
        // its trail without any allocation.
        Assert.Equal(0, Engine.Tests.Support.Allocations.Of(() => Frames(6)));
    }

    // A trail is fitted right after its bullet's step, or as the LateUpdate begins when its bullet
    // was not walked or the trail came into play after the walk began: either way every trail in
    // play ends the frame fitted to its bullet.
    [Fact]
    public void Every_trail_ends_the_frame_fitted_to_its_bullet_whether_or_not_the_walk_reached_it()
    {
        var hero = Hero(new Vector3(0, 0, -20));
        var record = Record<bulletinfo>(BulletJson(",'speed':4,'livetime':30"));
        // Placed 3 units apart sideways and flying the same way, so they do not touch each other.
        var bullets = Enumerable.Range(0, 5).Select(i => Shoot(record, hero, new Vector3(3 * i, 0, 0))).ToList();
        var trails = bullets.Select(b => b.Node.GetComponent<RoundTrail>()!).ToList();
        Action? afterWalk = null;
        // Added after the flight's own hook, so it runs after the walk of a frame outside a fight.
        Host.UpdateEnded += () => afterWalk?.Invoke();
        Action none = () => { };
        // The cases run in this order on the same bullets and each builds on the last: the bullet
        // left out in one is put back in the next, and one adds a bullet that later cases check
        // too. Changing m_CurTime by hand makes a trail's old length wrong, so an unfitted trail
        // is noticed.
        var cases = new (string Name, Action Before, Action AfterWalk)[]
        {
            ("nothing", none, none),
            ("taken out and put back older after the walk", none, () =>
            {
                bullets[1].Node.SetActive(false);
                bullets[1].m_CurTime += 0.2f;
                bullets[1].Node.SetActive(true);
            }),
            ("its bullet left out of the walk", () =>
            {
                bullets[2].Enabled = false;
                bullets[2].m_CurTime = 0.3f;
            }, none),
            ("its bullet back in the walk", () => bullets[2].Enabled = true, none),
            ("a new bullet fired after the walk", none, () =>
            {
                var late = Shoot(record, hero, new Vector3(0, 0, 5));
                // Added to both lists, because the check pairs bullets and trails by index.
                bullets.Add(late);
                trails.Add(late.Node.GetComponent<RoundTrail>()!);
            }),
            ("a trail switched off and on after the walk", none, () =>
            {
                trails[3].Enabled = false;
                bullets[3].m_CurTime = 0.1f;
                trails[3].Enabled = true;
            }),
            ("a bullet returned after the walk", none, () => bullets[4].Recycle()),
            ("a bullet's step failing", () =>
            {
                // Wraps the real instance, so the bullet keeps its record and only the countdown
                // fails.
                bullets[0].bl_inst = new FailingShot(bullets[0].bl_inst!);
                bullets[0].m_CurTime = 0.2f;
            }, none),
        };
        foreach (var (name, before, after) in cases)
        {
            before();
            // Set for a single frame and cleared again, so a case's late change does not run a
            // second time in the next one.
            afterWalk = after;
            // The failing case also needs the frame to survive the exception, since one that
            // escaped would end the test here.
            Frames(1);
            afterWalk = null;
            for (var i = 0; i < trails.Count; i++)
            {
                var b = bullets[i];
                // A bullet aged 0.3 s at speed 4 stands 1.2 units out; one not launched or still
                // in its launch delay counts as 0.
                var flown = b.IsLaunched && b.delay <= 0f ? b.m_Speed * b.m_CurTime : 0f;
                // A trail that is switched off is expected at 0, and a longer flight is cut to the
                // trail's longest length.
                var want = trails[i].IsActiveAndEnabled ? Math.Clamp(flown, 0f, trails[i].MaxLength) : 0f;
                // Lengths up to 0.01 count as equal to each other, so a trail close to nothing
                // need not match exactly.
                Assert.True(MathF.Abs(want - trails[i].Length) < 1e-6f || want <= 0.01f && trails[i].Length <= 0.01f,
                    $"{name}: trail {i} is {trails[i].Length}, its bullet stands at {want}");
            }
        }
    }

    // A shot whose guards' countdown fails: the bullet's step ends there, after its time was counted.
    private sealed class FailingShot(IBulletSkill shot) : IBulletSkill
    {
        public bulletinfo binfo => shot.binfo;
        public baseinfo info => shot.info;
        public float fadd { get => shot.fadd; set => shot.fadd = value; }
        public bool follow => shot.follow;
        public Node? Target => shot.Target;
        public void FollowTarget(Node? node) => shot.FollowTarget(node);
        public void OnHit(BaseBullet bullet, Node node) => shot.OnHit(bullet, node);
        public void OnBulletDestroy(BaseBullet bullet) => shot.OnBulletDestroy(bullet);
        /// <summary>
        /// The other members hand their calls on to the wrapped shot, so the bullet behaves as
        /// usual up to this call.
        /// </summary>
        public void UpdateHurtProtected() => throw new InvalidOperationException("guards broke");
        public void OnLifeEnd(BaseBullet bullet) => shot.OnLifeEnd(bullet);
    }
}
