/*
 * Follows a monster through its whole life: taken from the pool, given attributes, hit, killed,
 * faded out and recycled. Requests go out as events; the pool from MonsterBed answers the pool
 * ones, while WorldStandIn answers map and hero queries and records reports for the tests to
 * count. A kill is reported inside OnDamage, but hit-point and damage notices wait for the end of
 * the frame, so many tests call RunFrame or Run before counting. Unless a test says otherwise, a
 * monster has 200 hit points from property row 110101.
 */
using System.Numerics;
using Engine;
using Vossa;

namespace Game.Tests.Monsters;

public sealed class MonsterTests : MonsterBed
{
    private static Monster? Create(global::Config.Monster row) => MonsterPoolEvents.Send.EVENT_MONSTER_CREATE(row) as Monster;

    /// <summary>
    /// A missing answer becomes -1, so it cannot pass for an empty count of 0.
    /// </summary>
    private int Left() => MonsterPoolEvents.Send.EVENT_MONSTER_GETLEFT() ?? -1;

    [Fact]
    public void The_pool_hands_out_first_in_first_out_per_id_and_counts_what_is_out()
    {
        var row = Row(10001);
        var other = Row(10002);
        // The level pre-fills five: each is handed out, readied and recycled at once.
        var made = new List<Monster>();
        // The first four go under id 10001 and the fifth under 10002. The counter is raised by
        // hand because these were not handed out by the pool; InitForCache recycles them, which
        // brings it back to 0.
        for (var i = 0; i < 5; i++)
        {
            var m = Make<Monster>(("death", 1f));
            Pool.m_GuidRef++;
            m.InitForCache(i == 4 ? other : row);
            made.Add(m);
        }
        Assert.Equal(0, Left());
        Assert.All(made, m => Assert.Equal((false, Monster.PoolPosition), (m.Node.ActiveSelf, m.Node.Position)));

        // The line of 10001 holds made[0] to made[3], so two requests take the first two, and
        // 10002 gives made[4]. Pool numbers start at 100001 here, so pre-filling used none up.
        var first = Create(row);
        var second = Create(row);
        var third = Create(other);
        Assert.Equal([made[0], made[1], made[4]], [first!, second!, third!]);
        Assert.Equal((100001, 100002, 100003), (first!.m_Guid, second!.m_Guid, third!.m_Guid));
        Assert.Equal(3, Left());

        // Recycling the first puts it behind made[2] and made[3], so the next request must return
        // made[2].
        Assert.Equal(1, MonsterPoolEvents.Send.EVENT_MONSTER_RECYCLE(first));
        Assert.Equal(2, Left());
        // Recycled to the back of its id's line.
        Assert.Same(made[2], Create(row));

        // Loading a level sets the count to 0 even though three monsters are still out.
        LevelMonsterEvents.Send.EVENT_GUANKA_LOAD(7);
        Assert.Equal(0, Left());
    }

    /// <summary>
    /// The digits are put side by side: 1, career, type, then level + 100. Career 3, type 1, level
    /// 7 gives 1-3-1-107, read as 131107.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 7, 131107)]
    [InlineData(1, 0, 1, 110101)]
    [InlineData(2, 2, 12, 122112)]
    public void The_property_key_joins_one_career_type_and_level_plus_100(int career, int type, int level, int key) =>
        Assert.Equal(key, Monster.PropertyKey(career, type, level));

    [Theory]
    // No island row: degree and explore ratio 1, so 200 / 10000 + (3 - 1) / 10000 × 200 rounds up to 1.
    [InlineData(null, 1)]
    // Island 101 (degree 12000, ratio 500): 200 × 1.2 + 2 × 0.05 × 200 = 260.
    [InlineData(101, 260)]
    public void Attributes_scale_by_the_island_and_the_artifact_level(int? mapId, int hp)
    {
        global::Config.Attribute.m_dicValues["hp"] = new global::Config.Attribute { id = "hp", degree = 1 };
        global::Config.Island.m_dicValues[101] = new global::Config.Island { id = 101, degree = 12000, explore_ratio = 500 };
        World.MapId = mapId;
        // The artifact adds by the levels above the first, so 3 counts as 2 in both cases.
        World.Artifact = 3;
        World.MapLevel = 1;
        // Level 0 in the row takes the map's level, here 1, which leads to key 110101 and its 200
        // hit points.
        var monster = Spawn(Row(level: 0));
        // Attack has no Attribute row and stays at 10, and the speed comes straight from the
        // monster row.
        Assert.Equal((hp, hp, 10, 3), ((int)monster.CombatAttr.MaxHp, (int)monster.CombatAttr.CurHp, (int)monster.Attr.GetAttrVal("atk", 0), (int)monster.NavAgent.Speed));
    }

    [Fact]
    public void A_speed_buff_scales_the_agent_from_the_base_speed_and_one_listener_serves_every_life()
    {
        Records("""[{"id": 3, "type": 3, "attkey": "Spd", "attval": 0.5, "fprotectedtime": 10}]""");
        var monster = Spawn();
        // The second Init stands for a next life; it must not register the speed listener again,
        // or the buff would be handled twice.
        monster.Init(Row());
        monster.buffComp.UseBuffer(3, null);
        // Base speed 3 raised by half is 4.5. The record says "Spd" while the listener is filed
        // under "spd".
        Assert.Equal(4.5f, monster.NavAgent.Speed, 3);
        Assert.Single(monster.buffComp.eventlist!["spd"]);
    }

    [Fact]
    public void A_missing_property_row_is_reported_and_the_monster_still_spawns()
    {
        // Career 1, type 0 and level 9 make key 110109, for which no row exists. The speed still
        // holds, as it comes from the monster row.
        var monster = Spawn(Row(level: 9));
        Assert.Contains(Lines(LogType.Error), l => l.Contains("MonsterPro.json") && l.Contains("110109"));
        Assert.Equal(3f, monster.NavAgent.Speed);
    }

    /// <summary>
    /// 2.5 goes to 2 and leaves 198, while 3.5 goes to 4 and leaves 196; plain rounding up at the
    /// half would give 197 for the first. 0.4 rounds to no damage at all.
    /// </summary>
    [Theory]
    [InlineData(2.5, 198)]
    [InlineData(3.5, 196)]
    [InlineData(0.4, 200)]
    [InlineData(7.0, 193)]
    public void Damage_rounds_to_the_nearest_integer_halves_to_even(double damage, int left)
    {
        var monster = Spawn();
        monster.OnDamage(damage);
        Assert.Equal(left, (int)monster.CombatAttr.CurHp);
        // The hit-point notice goes out when the frame's updates end.
        Assert.Equal(0, World.Count(XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG));
        Host.RunFrame(0.02f);
        Assert.Equal(1, World.Count(XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG));
    }

    [Fact]
    public void A_frames_hits_on_a_monster_tell_once_with_their_sum_and_a_kill_mid_frame_dies_at_its_hit()
    {
        var monster = Spawn();
        var other = Spawn();
        var attacker = Actor(("atk", 100), ("hit", 100));
        // The same three numbers are given four times, as many times as there are hits below.
        Script(0, 9999, 9999, 0, 9999, 9999, 0, 9999, 9999, 0, 9999, 9999);
        Assert.True(monster.OnHitted(attacker, Hit(10000), 1f));
        Assert.True(other.OnHitted(attacker, Hit(10000), 1f));
        // Its second hit takes the last of its 200 hit points: the death comes at that hit, not with the notices.
        Assert.True(monster.OnHitted(attacker, Hit(10000), 1f));
        Assert.Equal(1, World.Count(XLuaEvents.EVENT_CALLLUA_MONSTERDEADTH));
        // A dead monster still accepts a hit: three times 100 from 200 ends at -100, yet the death
        // count stays at 1.
        Assert.True(monster.OnHitted(attacker, Hit(10000), 1f));
        Assert.Equal((true, -100), (monster.InDeath, (int)monster.CombatAttr.CurHp));
        // Before the frame ends, the death is the only report out.
        Assert.Equal((1, 0, 0), (World.Count(XLuaEvents.EVENT_CALLLUA_MONSTERDEADTH), World.Count(XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG), World.Count(XLuaEvents.EVENT_COMBAT_DAMAGE)));

        Host.RunFrame(0.02f);
        var uid = monster.uid.ToString();
        // One forward and one notice per target, in the order they were first hit; the death was not repeated.
        Assert.Equal([(XLuaEvents.EVENT_COMBAT_DAMAGE, 300), (XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG, monster.uid), (XLuaEvents.EVENT_COMBAT_DAMAGE, 100), (XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG, other.uid)],
            World.Seen.Where(s => s.Event is XLuaEvents.EVENT_COMBAT_DAMAGE or XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG)
                .Select(s => (s.Event, s.Arg is Vossa.Skill.damage_data d ? (s.Event == XLuaEvents.EVENT_COMBAT_DAMAGE ? d.damage : 0) : int.Parse((string)s.Arg!))));
        Assert.Equal(1, World.Count(XLuaEvents.EVENT_CALLLUA_MONSTERDEADTH));
        Assert.Equal([uid], World.Args(XLuaEvents.EVENT_CALLLUA_MONSTERDEADTH).Cast<string>());
    }

    [Theory]
    // type: clip 1.2 s + stay (1.5, 2, 4 s by type) + fade 0.8 s
    [InlineData(0, 3.5f)]
    [InlineData(1, 4.0f)]
    [InlineData(2, 6.0f)]
    public void A_death_plays_the_clip_stays_fades_and_returns_to_the_pool_once(int type, float total)
    {
        var monster = Spawn(Row(type: type), ("death", 1.2f));
        // The fade needs a renderer to tint, and its colour shows whether the next life is
        // restored.
        var body = monster.ModelNode.AddComponent<MeshRenderer>();
        body.Color = Color.White;
        monster.Node.Position = new Vector3(1f, 0f, 1f);
        monster.OnDamage(500);
        Assert.True(monster.InDeath);
        Assert.Equal(total, monster.m_CurDeadTime, 3);
        // A further hit lowers hit points, but starts no second death; the frame's two hits are told once.
        monster.OnDamage(5);
        // Sends the waiting notices now instead of running a frame, which would already move the
        // death clock.
        HitNotices.Of(monster).Flush();
        Assert.Equal((1, 1, 1, 1), (World.Count(Vossa.World.Drops.MonsterDropEvents.EVENT_DROP_PROC), World.Count(XLuaEvents.EVENT_CALLLUA_MONSTERDEADTH),
            World.Count(LevelMonsterEvents.EVENT_MONSTER_REMOVED), World.Count(XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG)));

        // Still standing until the fade starts, then sinking one unit per second.
        Run(0.1f, (int)MathF.Round((total - 0.8f) / 0.1f) - 1);
        // For type 0 the fade begins at 3.5 - 0.8 = 2.7 s; 26 frames have run, so the clock stands
        // at 2.6 s. Rounding the frame count keeps a float result just under 27 from being cut to
        // 26 before the 1 is taken off.
        Assert.Equal(0f, monster.Node.Position.Y, 3);
        Assert.Equal(1, Left());
        // Eight more frames reach 3.4 s, about 0.7 s into the fade and so about 0.7 units down;
        // the two after that pass 3.5 s and send it back to the pool.
        Run(0.1f, 8);
        Assert.True(monster.Node.Position.Y < -0.5f);
        Assert.NotEqual(Color.White, body.Color);
        Run(0.1f, 2);
        Assert.Equal((0, false, Monster.PoolPosition), (Left(), monster.Enabled, monster.Node.Position));
        // The next life starts in its own colours.
        monster.Init(Row(type: type));
        Assert.Equal(Color.White, body.Color);
        Assert.Equal(1, World.Count(Vossa.World.Drops.MonsterDropEvents.EVENT_DROP_PROC));
    }

    [Fact]
    public void A_later_death_follows_changed_stay_and_fade_texts_and_its_rows_new_type()
    {
        var monster = Spawn(Row(type: 0), ("death", 1.2f));
        monster.OnDamage(500);
        Assert.Equal(3.5f, monster.m_CurDeadTime, 3);
        // 4 s of frames, longer than the 3.5 s death, so the monster is back in the pool before
        // its next Init.
        Run(0.1f, 40);
        Assert.False(monster.Enabled);

        // The tables read again (a new text in each row): the next death goes by them.
        global::Config.CommonConfig.m_dicValues["monster_deadTime"] = new global::Config.CommonConfig { id = "monster_deadTime", string_value = string.Concat("500,", "2000,4000") };
        // Concat builds the text at run time, so it is a new string object and not a shared
        // literal.
        global::Config.CommonConfig.m_dicValues["monster_fadeTime"] = new global::Config.CommonConfig { id = "monster_fadeTime", string_value = string.Concat("3", "00") };
        monster.Init(Row(type: 0));
        monster.OnDamage(500);
        Assert.Equal(1.2f + 0.5f + 0.3f, monster.m_CurDeadTime, 3);
        Run(0.1f, 40);

        // The same monster now has type 1 and takes the second stay value, 2000 ms, with the fade
        // still at 300 ms.
        monster.Init(Row(type: 1));
        monster.OnDamage(500);
        Assert.Equal(1.2f + 2f + 0.3f, monster.m_CurDeadTime, 3);
    }

    [Fact]
    public void A_killed_monster_topples_backwards_at_once_lies_through_its_death_and_stands_in_its_next_life()
    {
        var monster = Spawn(Row(), ("death", 1.2f));
        var model = monster.ModelNode;
        var fall = model.AddComponent<DeathFall>();
        // A quarter turn makes the facing differ from the default, so a fall along a fixed world
        // direction would fail the dot product check below.
        monster.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        monster.Node.Position = new Vector3(1f, 0f, 1f);
        var facing = monster.Node.Forward;
        Run(0.1f, 3);
        Assert.Equal(monster.Node.Up, model.Up);
        // A living monster's fall has nothing to do: it is out of the frame's walk.
        Assert.False(fall.IsActiveAndEnabled);

        // Killed inside a frame (a component's Update): the fall starts in that frame's LateUpdate.
        var killer = monster.Node.AddComponent<KillInUpdate>();
        killer.Target = monster;
        Run(0.1f, 1);
        // The frame of the kill already counts: 0.1 s is off the 3.5 s total when it ends.
        Assert.Equal(3.5f - 0.1f, monster.m_CurDeadTime, 3);
        Assert.True(fall.Fallen);
        Assert.True(model.Up.Y < 0.99f);
        Run(0.1f, 4);
        // Down within the clip, its head away from where it faced; the actor itself has not moved.
        Assert.True(model.Up.Y < 0.2f, model.Up.ToString());
        // Once down, the model's up vector points almost opposite to the facing, so it lies on its
        // back.
        Assert.True(Vector3.Dot(model.Up, facing) < -0.95f, model.Up.ToString());
        // Only the model node tilts; the actor's own position and facing must stay as they were.
        Assert.Equal(new Vector3(1f, 0f, 1f), monster.Node.Position);
        Assert.Equal(facing, monster.Node.Forward);
        Run(0.1f, 15);
        Assert.True(model.Up.Y < 0.2f);

        // Together with the frames above this makes 4 s since the kill, past the 3.5 s total.
        Run(0.1f, 20);
        Assert.False(monster.Enabled);
        // Init has to stand the model up again, otherwise a reused monster would begin its life
        // lying down.
        monster.Init(Row());
        Run(0.1f, 1);
        Assert.False(fall.Fallen);
        Assert.Equal(Quaternion.Identity, model.LocalRotation);
        Assert.False(fall.IsActiveAndEnabled);

        // Back in play (the pool hands it out active), it stays off while it lives; the next death switches it on again.
        monster.Node.SetActive(true);
        Run(0.1f, 1);
        Assert.False(fall.IsActiveAndEnabled);
        monster.OnDamage(500);
        Run(0.1f, 1);
        Assert.True(fall.Fallen);
        Assert.True(model.Up.Y < 0.99f);
    }

    /// <summary>
    /// Deals the blow from inside a frame's Update. Clearing Target limits it to one hit, as Update
    /// runs again in later frames.
    /// </summary>
    private sealed class KillInUpdate : Component
    {
        public Monster? Target;

        protected override void Update()
        {
            Target?.OnDamage(500);
            Target = null;
        }
    }

    [Fact]
    public void Drops_name_the_row_and_extra_ids_at_the_place_in_single_precision_text()
    {
        // An exp of 0 means no soul is asked for, which the Souls check below relies on.
        var monster = Spawn(Row(exp: 0));
        monster.dropid.AddRange([7, 8]);
        monster.Node.Position = new Vector3(0.1f, 0f, -2.25f);
        monster.OnDamage(1000);
        // One text per drop: the id and then the three coordinates, separated by commas.
        Assert.Equal(["10001,0.1,0,-2.25"], (string[])World.Args(Vossa.World.Drops.MonsterDropEvents.EVENT_DROP_PROC)[0]!);
        Assert.Equal(["7,0.1,0,-2.25", "8,0.1,0,-2.25"], (string[])World.Args(Vossa.World.Drops.MonsterDropEvents.EVENT_DROP_XPROC)[0]!);
        Assert.Empty(World.Souls);

        var plain = Spawn(Row(id: 10002));
        plain.Node.Position = new Vector3(1f / 3f, 2f, 3f);
        plain.OnDamage(1000);
        // One third prints as 0.33333334, the float's own shortest text; widened to double first,
        // it would show more digits.
        Assert.Equal(["10002,0.33333334,2,3"], (string[])World.Args(Vossa.World.Drops.MonsterDropEvents.EVENT_DROP_PROC)[1]!);
        // The second monster has no extra ids and must send no extra drop report, so the one from
        // the first stays the only one.
        Assert.Single(World.Args(Vossa.World.Drops.MonsterDropEvents.EVENT_DROP_XPROC));
    }

    [Fact]
    public void A_soul_rises_from_the_dead_monster_flies_to_the_hero_and_is_handed_back()
    {
        var hero = Make<ActorBase>();
        hero.Node.Position = new Vector3(0f, 0f, 6f);
        // The soul's target is found by asking for the main player, so the hero must be set before
        // the kill.
        World.Player = hero;
        var monster = Spawn(Row(exp: 5));
        monster.OnDamage(1000);
        var soul = Assert.IsType<Node>(World.Souls.Single());
        Assert.Equal(new Vector3(0f, 0.5f, 0f), soul.Position);
        // From a standing start it creeps first (its speed grows with the square of the flight time).
        Run(0.05f, 5);
        // After 0.25 s the soul is on its way but has not arrived; the next 20 frames add a full
        // second, enough for the 6 units.
        Assert.Empty(World.Args(SoulEvents.EVENT_SOUL_RECYLE));
        Assert.InRange(soul.Position.Z, 0.01f, 5.9f);
        Run(0.05f, 20);
        Assert.Same(soul, World.Args(SoulEvents.EVENT_SOUL_RECYLE).Single());
    }

    [Fact]
    public void The_scripts_hear_create_hit_death_and_removal_with_the_bare_uid()
    {
        var monster = Spawn();
        monster.OnDamage(1000);
        // Destroying a monster that has already died must not report it removed a second time,
        // which the Single at the end checks. The frame after it lets the waiting hit-point notice
        // go out.
        EngineObject.Destroy(monster.Node);
        Host.RunFrame(0.02f);
        var uid = monster.uid.ToString();
        foreach (var ev in new[] { XLuaEvents.EVENT_CALLLUA_MONSTERCREATE, XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG, XLuaEvents.EVENT_CALLLUA_MONSTERDEADTH, XLuaEvents.EVENT_CALLLUA_MONSTERREMOVE })
            Assert.Equal([uid], World.Args(ev).Cast<string>());
        Assert.Same(monster, World.Args(LevelMonsterEvents.EVENT_MONSTER_REMOVED).Single());
    }

    [Fact]
    public void In_an_editor_mode_a_monster_at_no_hit_points_never_dies()
    {
        // The mode is set before the monster is spawned. The damage takes it well below 0, yet
        // neither the death flag nor a drop may follow.
        Host.Services.Set(new LaunchOptions { Mode = LaunchOptions.SkillEditorMode });
        var monster = Spawn();
        monster.OnDamage(1000);
        Assert.False(monster.InDeath);
        Assert.Equal(0, World.Count(Vossa.World.Drops.MonsterDropEvents.EVENT_DROP_PROC));
    }

    [Fact]
    public void An_unknown_ai_kind_is_reported_and_the_current_ai_kept()
    {
        var monster = Spawn();
        var ai = monster.mai;
        // The cast makes an enum value that CreateAi does not handle; it logs an error and returns
        // the AI already in place, never null or a new one.
        Assert.Same(ai, monster.CreateAi((enum_type_monsterai)9));
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("未处理的类型"));
    }

    [Fact]
    public void A_monster_without_a_rigid_body_says_so_once()
    {
        var monster = Spawn();
        EngineObject.Destroy(monster.Node.GetComponent<Rigidbody>());
        // The monster keeps its own reference to the body, so that is cleared along with the
        // component.
        monster.m_Rigidbody = null;
        Run(0.02f, 3);
        // Three frames run without a body, but the error may appear only once and not in each
        // frame.
        Assert.Single(Lines(LogType.Error), l => l.Contains("no rigid body"));
    }
}
