/*
 * Runs monsters, pets, boats and behaviour-tree tasks in the MonsterBed world. Run(dt, frames)
 * moves time on in fixed steps, and the tests then compare state keys, positions and guns, so the
 * frame counts are part of what is checked. CreateAi gives a monster its entry or fighting AI, and
 * entry AIs hand over to the normal one when they end; a monster without skills is driven by a
 * behaviour tree instead. Hero sets up the actor that monsters search for and that hits are dealt
 * to.
 */
using System.Numerics;
using Engine;
using Engine.BehaviourTrees;
using Vossa;

namespace Game.Tests.Monsters;

public sealed class AiTests : MonsterBed
{
    /// <summary>
    /// World.Enemy gets the node and World.Player the actor of the same hero. They can be set
    /// apart: the pet test puts Enemy back to null, so the pet has a player to follow but nobody to
    /// fight.
    /// </summary>
    private ActorBase Hero(Vector3 at)
    {
        var hero = Make<ActorBase>();
        hero.Node.Position = at;
        hero.Attr.Add(new AttrItem("hp", 100));
        hero.ReLife();
        World.Enemy = hero.Node;
        World.Player = hero;
        return hero;
    }

    [Fact]
    public void A_monster_finds_chases_attacks_and_goes_idle_by_the_public_cool_down()
    {
        var monster = Spawn();
        var skills = Skills(monster);
        monster.CreateAi(enum_type_monsterai.enum_type_monsterai_normal);
        var hero = Hero(new Vector3(0f, 0f, 40f));
        Assert.Equal("state_monster_idle", monster.getStatus());

        // The search comes at most 0.5 s later.
        Run(0.1f, 4);
        Assert.Equal("state_monster_idle", monster.getStatus());
        // Four frames of 0.1 s were too few for the search; two more make 0.6 s, past the half
        // second.
        Run(0.1f, 2);
        Assert.Equal("state_monster_moveto", monster.getStatus());
        Assert.Same(hero.Node, monster.GetEnemy());

        // Within 0.85 of the range it stops and attacks, facing the enemy before the guns open.
        hero.Node.Position = new Vector3(4f, 0f, 0.5f);
        Run(0.02f, 1);
        Assert.Equal("state_monster_attack", monster.getStatus());
        // Gives the monster 1.2 s to turn, since the guns stay shut until it faces the enemy.
        Run(0.02f, 60);
        Assert.True(skills.Open);

        // Out of range while the cool-down runs: the enemy is dropped but the state holds.
        skills.Ready = false;
        hero.Node.Position = new Vector3(0f, 0f, 30f);
        Run(0.02f, 3);
        Assert.Equal(("state_monster_attack", (Node?)null), (monster.getStatus(), monster.GetEnemy()));
        // With the skills ready again, a single frame is enough to leave the attack state and shut
        // the guns.
        skills.Ready = true;
        Run(0.02f, 1);
        Assert.Equal(("state_monster_idle", false), (monster.getStatus(), skills.Open));
    }

    /// <summary>
    /// A twin node repeats the turn from scratch each frame, and the monster's rotation must equal
    /// it exactly, not nearly. Any change to the arithmetic of the turn, even to its order, can
    /// fail here by a rounding difference. The guns must also be open in just those frames where
    /// the twin is aimed.
    /// </summary>
    [Fact]
    public void An_attackers_turn_and_aim_stay_those_of_the_angles_worked_out_afresh_every_frame()
    {
        var monster = Spawn();
        var skills = Skills(monster);
        monster.CreateAi(enum_type_monsterai.enum_type_monsterai_normal);
        var hero = Hero(new Vector3(4f, 0f, 0.5f));
        monster.Node.LocalEulerAngles = new Vector3(0f, 200f, 0f);
        Run(0.1f, 6);
        Assert.Equal("state_monster_attack", monster.getStatus());

        // A twin turned by the whole sum each frame, from the angles read off its node.
        var twin = new Node("twin", Host) { LocalRotation = monster.Node.LocalRotation };
        void Turn(float dt)
        {
            twin.Position = monster.Node.Position;
            var dir = hero.Node.Position - twin.Position;
            // Height is left out, so an enemy above or below does not affect the yaw.
            dir.Y = 0f;
            var yaw = twin.LocalEulerAngles.Y;
            // Takes the short way round. For a target of 10 and a yaw of 350 the difference is
            // -340, which becomes 20 after adding 360.
            var diff = (state_monster_base.CompassYaw(dir) - yaw) % 360f;
            if (diff > 180f) diff -= 360f;
            else if (diff < -180f) diff += 360f;
            // At 0.02 s the step is 0.8 of the difference, so 50 degrees shrink to 10 in one
            // frame; at 0.005 s it is a fifth. Above 0.025 s the product would overshoot, and the
            // next line caps it at the whole difference.
            var step = diff * dt * 40f;
            if (MathF.Abs(step) > MathF.Abs(diff)) step = diff;
            // The yaw is written to the node and read back from it next frame, so the rounding of
            // the conversion to a quaternion and back is part of the expected result.
            twin.LocalEulerAngles = new Vector3(0f, yaw + step, 0f);
        }
        bool Aims()
        {
            var to = hero.Node.Position - twin.Position;
            to.Y = 0f;
            var fwd = twin.Forward;
            fwd.Y = 0f;
            // Rounding can push the dot product slightly above 1, where Acos gives NaN. NaN is not
            // below 5, so without the clamp a perfect aim would count as a miss.
            return MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(fwd)), -1f, 1f)) * (180f / MathF.PI) < 5f;
        }

        var steps = new (string Name, float Dt, int Frames, Action? Change)[]
        {
            ("turning in and settling before a still enemy", 0.02f, 80, null),
            // The same turn written the other way round: the next write must still put its own back.
            ("its rotation was given negated", 0.02f, 3, () => monster.Node.LocalRotation = Quaternion.Negate(monster.Node.LocalRotation)),
            ("the enemy stepped aside", 0.02f, 30, () => hero.Node.Position = new Vector3(3f, 0f, 2.5f)),
            ("the monster was turned away", 0.02f, 30, () => monster.Node.LocalEulerAngles = new Vector3(0f, 10f, 0f)),
            ("the frames grew longer", 0.005f, 30, null),
            ("its rotation was set back to the one it had", 0.02f, 5, () => monster.Node.LocalRotation = twin.LocalRotation),
        };
        foreach (var (name, dt, frames, change) in steps)
        {
            // The change comes first and the twin then copies the monster's rotation, so both
            // begin the step alike. The other way round, the step that turns the monster to 10
            // degrees would leave the twin at the old angle.
            change?.Invoke();
            twin.LocalRotation = monster.Node.LocalRotation;
            for (var i = 0; i < frames; i++)
            {
                // The monster moves first, because Turn copies its position and has to work from
                // the same place.
                Run(dt, 1);
                Turn(dt);
                // Equals works component by component, so a negated quaternion fails although it
                // is the same turn. The comparison of bits also tells 0 from -0 in Y, which Equals
                // treats as equal.
                Assert.True(twin.LocalRotation.Equals(monster.Node.LocalRotation) && BitConverter.SingleToInt32Bits(twin.LocalRotation.Y) == BitConverter.SingleToInt32Bits(monster.Node.LocalRotation.Y),
                    $"{name}, frame {i}: {monster.Node.LocalRotation} against {twin.LocalRotation}");
                Assert.True(Aims() == skills.Open, $"{name}, frame {i}: the guns");
            }
        }
    }

    [Fact]
    public void An_attacking_monster_drops_an_enemy_whose_actor_is_removed_from_its_still_living_node()
    {
        var monster = Spawn();
        var skills = Skills(monster);
        monster.CreateAi(enum_type_monsterai.enum_type_monsterai_normal);
        var hero = Hero(new Vector3(4f, 0f, 0.5f));
        Run(0.1f, 6);
        Run(0.02f, 2);
        Assert.Equal(("state_monster_attack", hero.Node), (monster.getStatus(), monster.GetEnemy()));

        // Destroys the actor component alone. The node lives on, as the next assertion confirms,
        // so a check of the enemy's node would not notice the loss.
        EngineObject.Destroy(hero);
        Run(0.02f, 2);
        Assert.False(EngineObject.Gone(hero.Node));
        Assert.Equal(("state_monster_idle", (Node?)null, false), (monster.getStatus(), monster.GetEnemy(), skills.Open));
    }

    [Fact]
    public void The_dead_watcher_takes_over_from_any_state_and_gives_back_on_revival()
    {
        var monster = Make<Monster>();
        monster.Attr.Add(new AttrItem("hp", 10));
        monster.ReLife();
        // The AI is built and updated by hand, without frames, so each Update is a single step.
        // The second one at zero hp checks that the dead state holds and is not left again.
        var ai = new TMonsterAi(monster);
        monster.CombatAttr.CurHp = 0;
        ai.Update(0.02f);
        Assert.Equal("state_monster_dead", ai.getStateKey());
        ai.Update(0.02f);
        Assert.Equal("state_monster_dead", ai.getStateKey());
        monster.ReLife();
        ai.Update(0.02f);
        Assert.Equal("state_monster_idle", ai.getStateKey());
    }

    [Fact]
    public void A_pet_sleeps_wakes_after_its_clip_fights_and_walks_back_when_it_strays()
    {
        Hero(new Vector3(0f, 0f, 0f));
        World.Enemy = null;
        // The clip lengths set the timing below: waking takes the 1.2 s of weakup.
        var pet = Make<BasePet>(("weakup", 1.2f), ("dormant", 1f));
        pet.skill = [1001];
        Run(0.02f, 1);
        Assert.Equal("state_monster_petsleep", pet.mai.getStateKey());
        pet.OnBeginActor();
        Assert.Equal("state_monster_weakup", pet.mai.getStateKey());
        // After 1.1 s the clip is still running and the sleeping AI is in charge; the next three
        // frames reach 1.4 s, by when the fighting AI has taken over.
        Run(0.1f, 11);
        Assert.IsType<TSleepPetAi>(pet.mai);
        Run(0.1f, 3);
        Assert.IsType<TPetAi>(pet.mai);
        Assert.Equal([1001], Skills(pet).Ids);
        Assert.False(pet.isDead());

        // The player stands at the origin, so this puts the pet 20 units away, far enough to make
        // it walk back.
        pet.Node.Position = new Vector3(20f, 0f, 0f);
        Run(0.02f, 1);
        Assert.Equal("state_monster_movetoply", pet.mai.getStateKey());
        // Within 0.3 of the follow distance it stops and goes idle.
        pet.Node.Position = new Vector3(4f, 0f, 0f);
        Run(0.02f, 1);
        Assert.Equal("state_monster_idle", pet.mai.getStateKey());
    }

    [Fact]
    public void A_monster_without_skills_runs_its_tree_pausing_with_the_game_and_never_restarting_an_ended_tree()
    {
        var monster = Make<Monster>(("death", 1f));
        var tree = monster.Node.AddComponent<BehaviourTree>();
        // Keeps the tree from starting by itself before it has a root and the monster has been
        // initialised.
        tree.StartWhenEnabled = false;
        // Starts at 9 so that the reset to 0 on the tree's start can be seen.
        tree.SetVariable("State", new SharedInt { Value = 9 });
        tree.SetRoot(new WaitTask { WaitTime = new SharedFloat { Value = 0.5f } });
        monster.Init(Row(skill: []));
        Assert.Null(monster.GetAi());

        Run(0.1f, 1);
        Assert.Equal((BehaviourStatus.Running, 0), (tree.ExecutionStatus, tree.GetVariable<SharedInt>("State")!.Value));
        // The value 5 marks this run of the tree. If the tree were started anew after the pause,
        // State would be back at 0.
        tree.SetVariableValue("State", 5);
        // A frame time of zero stands for the paused game.
        Run(0f, 3);
        Assert.True(tree.IsPaused);
        Run(0.1f, 1);
        Assert.Equal((false, 5), (tree.IsPaused, tree.GetVariable<SharedInt>("State")!.Value));
        Run(0.1f, 6);
        Assert.Equal(BehaviourStatus.Success, tree.ExecutionStatus);
        // The wait of 0.5 s is over by now. Three more frames would show Running if the ended tree
        // were started again.
        Run(0.1f, 3);
        Assert.Equal(BehaviourStatus.Success, tree.ExecutionStatus);
    }

    [Fact]
    public void A_jump_follows_the_arc_and_ends_after_its_clip()
    {
        var monster = Spawn(Row(jump: 2000), ("jump", 1f));
        var ai = (TJumpToScene)monster.CreateAi(enum_type_monsterai.enum_type_monsterai_jumpto);
        ai.setJumpPos(new Vector3(10f, 0f, 0f));
        // Ten frames of 0.05 s are half of the 1 s clip: the monster is 5 of 10 units along and 2
        // units up, for a jump value of 2000 in its row.
        Run(0.05f, 10);
        Assert.Equal(5f, monster.Node.Position.X, 3);
        Assert.Equal(2f, monster.Node.Position.Y, 3);
        // At 0.95 s the jump still holds; two more frames take it past the end of the clip, and
        // the normal AI follows.
        Run(0.05f, 9);
        Assert.IsType<TJumpToScene>(monster.GetAi());
        Run(0.05f, 2);
        Assert.IsType<TMonsterAi>(monster.GetAi());
    }

    [Fact]
    public void A_flight_of_20_units_takes_4_seconds_and_a_crawl_lands_at_once()
    {
        var flyer = Spawn();
        var fly = (TFlyToScene)flyer.CreateAi(enum_type_monsterai.enum_type_monsterai_flyto);
        fly.setJumpPos(new Vector3(0f, 0f, 20f));
        var crawler = Spawn(Row(id: 10003), ("born02", 0.2f));
        var crawl = (TCrawlToScene)crawler.CreateAi(enum_type_monsterai.enum_type_monsterai_crawlto);
        crawl.setJumpPos(new Vector3(3f, 0f, 3f));
        // The crawler is put on its target by setJumpPos itself, before any frame has run.
        Assert.Equal(new Vector3(3f, 0f, 3f), crawler.Node.Position);

        // 20 units in 4 s make 5 units a second, so after 2 s the flyer is at 10.
        Run(0.1f, 20);
        Assert.Equal(10f, flyer.Node.Position.Z, 3);
        // born02 is shorter than 0.5 s, so the crawl lasts 0.5 s.
        Assert.IsType<TMonsterAi>(crawler.GetAi());
        Run(0.1f, 20);
        // After 40 frames the flight AI is still in place; the change to the normal one comes a
        // frame later.
        Assert.IsType<TFlyToScene>(flyer.GetAi());
        Run(0.1f, 1);
        Assert.IsType<TMonsterAi>(flyer.GetAi());
    }

    [Fact]
    public void A_lurker_wakes_only_for_an_enemy_within_its_alert_distance()
    {
        var lurker = Spawn();
        lurker.CreateAi(enum_type_monsterai.enum_type_monsterai_lurk);
        var hero = Hero(new Vector3(0f, 0f, 50f));
        Run(0.1f, 10);
        Assert.Equal("state_monster_sleep", lurker.getStatus());
        // From 50 units away, a whole second did not wake the lurker; at 3 units, 0.6 s is enough.
        hero.Node.Position = new Vector3(0f, 0f, 3f);
        Run(0.1f, 6);
        Assert.Equal("state_monster_born", lurker.getStatus());
    }

    [Fact]
    public void A_boat_of_four_sails_at_once_the_rest_waits_5_seconds_and_each_unloads_once()
    {
        World.Land = MonsterBed.LandAt(0, 0, 30);
        TShip Boat()
        {
            var node = new Node("boat", Host);
            // Four seat nodes make a boat for four: isFull turns true with the fourth monster.
            // They are attached before TShip.Get runs on the node.
            for (var i = 1; i <= 4; i++) new Node(TShip.SeatPrefix + i, Host).SetParent(node, false);
            var ship = TShip.Get(node);
            // The 5 is the number of the landing area, as the error text in the test of the
            // missing area shows. It is not the waiting time.
            ship.Init(new Vector3(0f, 0f, 10f), 5);
            return ship;
        }
        var boats = new List<TShip> { Boat() };
        var crew = new List<Monster>();
        for (var i = 0; i < 6; i++)
        {
            var m = Spawn();
            m.CreateAi(enum_type_monsterai.enum_type_monsterai_byship);
            boats[^1].Fill(m);
            crew.Add(m);
            // The fourth monster fills the first boat, which sails, and a second one is started
            // for the remaining two.
            if (boats[^1].isFull())
            {
                boats[^1].Launch();
                boats.Add(Boat());
            }
        }
        Assert.Equal((4, 2), (boats[0].ml.Count, boats[1].ml.Count));
        // The way is 10 units long and 2.1 s are enough to sail it and unload.
        Run(0.1f, 21);
        Assert.True(boats[0].arrived);
        Assert.Empty(boats[0].ml);
        Assert.All(crew.Take(4), m => Assert.Equal("state_monster_jumpto", m.getStatus()));
        Assert.All(crew.Skip(4), m => Assert.Equal("state_monster_byship", m.getStatus()));
        Assert.False(boats[0].Fill(Spawn()));

        Assert.Equal((true, Vector3.Zero), (boats[1].stoped, boats[1].Node.Position));
        // The second boat was never launched by the test. With 5.1 s gone in all, it sets off by
        // itself though only half full, and needs another 2.1 s to land.
        Run(0.1f, 30);
        Assert.False(boats[1].stoped);
        Run(0.1f, 21);
        Assert.True(boats[1].arrived);
        Assert.All(crew, m => Assert.NotEqual("state_monster_byship", m.getStatus()));
    }

    [Fact]
    public void A_boat_without_a_landing_area_recycles_its_crew_so_none_is_lost()
    {
        World.Land = null;
        var node = new Node("boat", Host);
        new Node(TShip.SeatPrefix + 1, Host).SetParent(node, false);
        var ship = TShip.Get(node);
        // The destination is where the boat already stands, so it has no way to sail before it
        // looks for its landing area.
        ship.Init(Vector3.Zero, 5);
        ship.Launch();
        var m = Spawn();
        m.CreateAi(enum_type_monsterai.enum_type_monsterai_byship);
        ship.Fill(m);
        // The monster counts as left in the pool until the boat gives up; afterwards the count is
        // 0 and the removal event has come exactly once.
        Assert.Equal(1, MonsterPoolEvents.Send.EVENT_MONSTER_GETLEFT());
        Run(0.1f, 2);
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("没有找到出生区域5"));
        Assert.Equal(0, MonsterPoolEvents.Send.EVENT_MONSTER_GETLEFT());
        Run(0.1f, 31);
        Assert.True(EngineObject.Gone(node));
        Assert.Equal(1, World.Count(LevelMonsterEvents.EVENT_MONSTER_REMOVED));
    }

    [Fact]
    public void Agent_move_shifts_its_end_by_the_pause_and_pursuit_succeeds_within_its_distance()
    {
        var actor = Make<ActorBase>();
        var target = At(Host, new Vector3(4f, 0f, 0f), "target");
        var move = new AgentMove { time = new SharedFloat { Value = 2f } };
        move.targetPosition.Value = true;
        move.target.Value = target;
        var tree = actor.Node.AddComponent<BehaviourTree>();
        tree.StartWhenEnabled = false;
        tree.SetRoot(move);
        actor.NavAgent.Enabled = true;
        tree.EnableBehavior();
        Run(0.1f, 10);
        Assert.Equal(2f, actor.Node.Position.X, 1);
        // Passing true pauses the tree, so the move goes on from where it stopped when the tree is
        // enabled again.
        tree.DisableBehavior(true);
        Run(0.1f, 10);
        tree.EnableBehavior();
        // 4 units in 2 s make 2 units a second. With 1 s before the pause and 0.9 s after it, the
        // actor is at 3.8 and still running. If the second of pause counted, the move would be
        // over by now.
        Run(0.1f, 9);
        Assert.Equal(BehaviourStatus.Running, tree.ExecutionStatus);
        Assert.Equal(3.8f, actor.Node.Position.X, 1);
        Run(0.1f, 3);
        Assert.Equal(BehaviourStatus.Success, tree.ExecutionStatus);

        var chaser = Make<ActorBase>();
        chaser.NavAgent.Enabled = true;
        var pursuit = new Pursuit();
        pursuit.Target.Value = At(Host, new Vector3(1f, 0f, 0f));
        pursuit.Distance.Value = 2f;
        var chase = chaser.Node.AddComponent<BehaviourTree>();
        chase.StartWhenEnabled = false;
        chase.SetRoot(pursuit);
        chase.EnableBehavior();
        // The target is 1 unit away and the distance is 2, so the first frame already succeeds.
        Run(0.02f, 1);
        Assert.Equal(BehaviourStatus.Success, chase.ExecutionStatus);
        // Without a target the task fails; the tree is started again, as the first run has ended.
        pursuit.Target.Value = null;
        chase.DisableBehavior();
        chase.EnableBehavior();
        Run(0.02f, 1);
        Assert.Equal(BehaviourStatus.Failure, chase.ExecutionStatus);
    }

    [Fact]
    public void Hit_hero_spawns_a_short_lived_hit_object_that_hurts_the_player_for_the_trees_actor()
    {
        var player = Hero(Vector3.Zero);
        var monster = Make<ActorBase>();
        var template = new Node("hit", Host);
        template.SetActive(false);
        var point = At(Host, new Vector3(2f, 0f, 0f), "point");
        var task = new HitHero { IsGround = true };
        task.HitObj.Value = template;
        task.Point.Value = point;
        var tree = monster.Node.AddComponent<BehaviourTree>();
        tree.StartWhenEnabled = false;
        tree.SetRoot(task);
        tree.EnableBehavior();
        Run(0.02f, 1);
        // The copy is found among the scene's roots by its name prefix, leaving out the template,
        // which has the same prefix.
        var made = Assert.Single(monster.Host.Scenes.ActiveScene!.Roots, n => n.Name.StartsWith("hit") && n != template);
        var bullet = Assert.IsType<MonsterBullet>(made.GetComponent<BaseBullet>());
        // The attacker is the actor on the tree's own node, and the victim is the actor in
        // World.Player.
        Assert.Equal((new Vector3(2f, 0f, 0f), (ActorBase?)monster, (ActorBase?)player), (made.Position, bullet.HurtParam!.attacker, bullet.HurtParam.victim));
        Assert.Equal(10000, bullet.HurtParam.info!.damage);
        Run(0.02f, 10);
        Assert.True(EngineObject.Gone(made));
    }

    /// <summary>
    /// Indexes count from 0, so the third bullet is index 2.
    /// </summary>
    [Theory]
    [InlineData(0, 800)]
    [InlineData(1, 800)]
    [InlineData(2, 1500)]
    public void The_mechanism_fires_its_third_bullet_harder(int index, double damage)
    {
        var tool = new Node("tool", Host).AddComponent<Tool80001AI>();
        tool.Init();
        tool.Bullets = Enumerable.Range(0, 3).Select(i => new Node("b" + i, Host).AddComponent<Tool80001Bullet>()).ToArray();
        tool.InstanceBullet(index);
        // The three templates are nodes of their own, not children of the tool, so a bullet found
        // below the tool is the one just fired.
        var fired = tool.Node.GetComponentInChildren<Tool80001Bullet>()!;
        Assert.Equal((damage, true), (fired.GetDamage(), fired.Node.ActiveSelf));
    }

    [Fact]
    public void A_rocket_flies_straight_for_its_short_phase_on_every_launch()
    {
        var player = Hero(Vector3.Zero);
        var target = Spawn();
        target.Node.Position = new Vector3(0f, 0f, 50f);
        var lockModule = new LockStandIn { Target = target.Node };
        lockModule.Register();
        ManagerBase.mb.Add("lock", lockModule);
        var fire = At(Host, Vector3.Zero, "fire");
        var rocket = new Node("rocket", Host).AddComponent<PatriotRocketFly>();
        // The same rocket is launched twice, so the second round shows that Init sets the 0.3 s
        // anew and adds nothing to what an earlier flight left.
        for (var launch = 0; launch < 2; launch++)
        {
            Script(0, 10000, 3000, 10000, 10000);
            rocket.Init(fire, 0f, 0f, 2f, 10f, null);
            Assert.Equal(0.3f, rocket.UnLockTimeTime, 4);
            Assert.True(rocket.m_CanAutoFollow);
        }
    }

    private sealed class LockStandIn : ManagerBase
    {
        public Node? Target;

        public override void Register()
        {
            eventlist.Add(PatriotRocketFly.EVENT_FIGHT_GETLOCKENEMY);
            base.Register();
        }

        /// <summary>
        /// One event is listed, so the target is returned without looking at its name.
        /// </summary>
        public override object? ProcEvent(string ev, object? arg) => Target;
    }
}
