/*
 * Plays one long fight in the booted game, with twenty monsters made through the pool's events.
 * Enter gives each its way in by a birth number, and NewBoat fetches a ship for those that come by
 * sea. LevelStandIn takes the place of the level: it answers the events about the hero, the map
 * and the landing area, and it counts removals. Frames then run until the pool has no monster left
 * or a frame limit is reached, and the closing checks compare drops, removals and returned
 * monsters with the number made.
 */
using System.Numerics;
using Engine;
using Engine.BehaviourTrees;
using Game.Tests.Boot;
using Game.Tests.Framework;
using Vossa;
using Vossa.Skill;

namespace Game.Tests.Monsters;

/// <summary>
/// The shipped game on a test level: monsters of every kind come from their templates through the
/// pool, enter in every way, chase and face a hero stand-in, die to its shots, drop and go back.
/// </summary>
// It boots the shipped game, whose file loads finish on worker threads while its frames run.
[Collection(ProcessWide.Name)]
public sealed class FightScenarioTests : FrameworkTest
{
    [Fact]
    public void Twenty_monsters_of_mixed_kinds_spawn_fight_die_drop_and_the_count_left_reaches_zero()
    {
        using var game = new BootedGame();
        // The loads finish on worker threads, so frames run until a skill and a monster row can be
        // read. Without this wait the rows fetched below could still be null.
        game.RunUntil(() => SkillReady() && global::Config.Monster.GetData(10001) != null);
        var level = new LevelStandIn();
        level.Register();
        ManagerBase.mb.Add("level", level);
        // The drop module answers the drop requests, so they are counted ahead of it.
        var drops = new Game.Tests.Files.EventRecorder(Vossa.World.Drops.MonsterDropEvents.EVENT_DROP_PROC);
        ManagerBase.mb.Insert(0, "drop-count", drops);
        var hero = new Node("hero", game.Host).AddComponent<ActorBase>();
        hero.Attr.Add(new AttrItem("hp", 1000));
        hero.Attr.Add(new AttrItem("atk", 150));
        hero.Attr.Add(new AttrItem("hit", 10000));
        hero.ReLife();
        level.Hero = hero;
        level.Land = MonsterBed.LandAt(0, 0, 12);

        // The row follows i % 4 and the birth i % 6, so the pairs repeat every 12 monsters and not
        // all pairs occur. For i = 9 it is row 10003 with birth 3. Even indexes give 10001 and
        // 10004 the births 0, 2 and 4 only.
        int[] rows = [10001, 10003, 10004, 10002];
        var monsters = new List<Monster>();
        TShip? boat = null;
        for (var i = 0; i < 20; i++)
        {
            var row = global::Config.Monster.GetData(rows[i % rows.Length])!;
            var monster = (Monster)MonsterPoolEvents.Send.EVENT_MONSTER_CREATE(row)!;
            Assert.NotNull(monster);
            // Spreads the monsters evenly, 18 degrees apart, on a circle of 14 units around the
            // hero.
            var angle = i * MathF.Tau / 20f;
            var around = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            monster.Node.Position = around * 14f;
            monster.Init(row);
            monster.Node.SetActive(true);
            Enter(monster, i % 6, around, ref boat);
            monsters.Add(monster);
        }
        // Births of 5 fall on i = 5, 11 and 17, so a boat that is not yet full may still be
        // waiting for more; it is sent off here.
        boat?.Launch();
        Assert.Equal(20, MonsterPoolEvents.Send.EVENT_MONSTER_GETLEFT());

        var attacked = new HashSet<Monster>();
        var reached = new HashSet<Monster>();
        // The hero holds fire for the first seconds, so the monsters come close and open fire first.
        var shotTimer = 4f;
        var frames = 0;
        game.RunUntil(() =>
        {
            foreach (var m in monsters)
            {
                // No AI means that the behaviour tree drives this monster. It gets the hero as its
                // Target here, and coming within 3 units counts as having reached him.
                if (m.GetAi() == null && m.BehaviorTree is { } tree)
                {
                    tree.SetVariableValue("Target", hero.Node);
                    if (Vector3.Distance(m.Node.Position, hero.Node.Position) < 3f) reached.Add(m);
                }
                // The attack state alone is not enough: at least one weapon must be enabled, so
                // that the monster really has opened fire.
                if (m.GetAi() is TMonsterAi && m.getStatus() == "state_monster_attack" && m.skillsComp.weaponlist.Any(g => g.getEnable())) attacked.Add(m);
            }
            // Counts on one call per frame at 60 frames a second, so 4 s are about 240 calls.
            shotTimer -= 1f / 60f;
            if (shotTimer <= 0f)
            {
                shotTimer = 0.25f;
                foreach (var m in monsters)
                {
                    // Every quarter of a second the hero hits all living, active monsters within
                    // 15 units, which takes in the starting circle of 14.
                    if (m.Enabled && !m.InDeath && m.Node.ActiveInHierarchy && Vector3.Distance(m.Node.Position, hero.Node.Position) < 15f)
                        m.OnHitted(hero, null, 1f);
                }
            }
            // Stops by itself after 60 * 60 frames, half the limit given to RunUntil, so a fight
            // that hangs still reaches the assertion below, whose message lists the state of each
            // monster.
            return MonsterPoolEvents.Send.EVENT_MONSTER_GETLEFT() == 0 || ++frames > 60 * 60;
        }, 60 * 120);

        Assert.True(MonsterPoolEvents.Send.EVENT_MONSTER_GETLEFT() == 0, string.Join("; ", monsters.Select(m =>
            $"{m.mst!.id} {m.GetAi()?.GetType().Name}/{(m.GetAi() == null ? m.BehaviorTree?.ExecutionStatus.ToString() : m.getStatus())} at {m.Node.Position} hp {m.CombatAttr.CurHp} death {m.InDeath} en {m.Enabled} agent {m.NavAgent.Enabled}"))
            + " | " + string.Join("|", Lines(LogType.Error).Distinct().Take(10)));
        // Exact counts: a monster that dropped or was removed twice would fail here just like one
        // that was missed.
        Assert.Equal(20, drops.Count(Vossa.World.Drops.MonsterDropEvents.EVENT_DROP_PROC));
        Assert.Equal(20, level.Removed);
        // Every kind with skills opened fire; the tree-driven runners walked up to the hero.
        Assert.Superset(new HashSet<int> { 10001, 10003, 10004 }, attacked.Select(m => m.mst!.id).ToHashSet());
        Assert.NotEmpty(reached);
        // Going back to the pool means that the node is inactive and parked at PoolPosition.
        Assert.All(monsters, m => Assert.Equal((false, Monster.PoolPosition), (m.Node.ActiveSelf, m.Node.Position)));
        Assert.Empty(Lines(LogType.Exception));
    }

    private static bool SkillReady() => Vossa.Skill.SkillRuntimeEvents.Send.EVENT_SKILL_GET(1001) != null;

    /// <summary>What a spawn node does by its birth type: normal, jump, crawl, fly, lurk or ship.</summary>
    private static void Enter(Monster monster, int birth, Vector3 around, ref TShip? boat)
    {
        // Birth 0 keeps the AI and nav agent it has after Init; the other births begin with the
        // agent switched off.
        if (birth == 0) return;
        monster.NavAgent.Enabled = false;
        var land = around * 9f;
        switch (birth)
        {
            case 1:
                ((TJumpToScene)monster.CreateAi(enum_type_monsterai.enum_type_monsterai_jumpto)).setJumpPos(land);
                break;
            case 2:
                ((TCrawlToScene)monster.CreateAi(enum_type_monsterai.enum_type_monsterai_crawlto)).setJumpPos(land);
                break;
            case 3:
                ((TFlyToScene)monster.CreateAi(enum_type_monsterai.enum_type_monsterai_flyto)).setJumpPos(land);
                break;
            case 4:
                // Moves the lurker to 2 units from the hero at the origin, since it wakes only for
                // an enemy close by.
                monster.Node.Position = around * 2f;
                monster.CreateAi(enum_type_monsterai.enum_type_monsterai_lurk);
                break;
            case 5:
                // The boat is shared between calls through the ref parameter. A full one is
                // launched and forgotten, so the next monster by sea gets a new one.
                boat ??= NewBoat();
                monster.CreateAi(enum_type_monsterai.enum_type_monsterai_byship);
                boat!.Fill(monster);
                if (boat.isFull())
                {
                    boat.Launch();
                    boat = null;
                }
                break;
        }
    }

    private static TShip NewBoat()
    {
        var boat = TShip.getFree()!;
        boat.Node.Position = new Vector3(0f, 0f, -20f);
        // The boat sails 10 units, from -20 to -10 on Z, and 7 is the number of its landing area.
        boat.Init(new Vector3(0f, 0f, -10f), 7);
        return boat;
    }

    private sealed class LevelStandIn : ManagerBase
    {
        public ActorBase? Hero;
        public BasePlantInst? Land;
        public int Removed;

        public override void Register()
        {
            // An event needs its name here and a case in ProcEvent to get an answer. The drop
            // event is listed without a case, so it gets null.
            eventlist.AddRange([
                LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY, LevelMonsterEvents.EVENT_GUANKA_GETMAPLEVEL, HeroManagerEvents.EVENT_MAINPLY_GETCOMP,
                LevelMapEvents.EVENT_GUANKA_GETMAPID,
                LevelMonsterEvents.EVENT_PLANT_GETINST, Vossa.World.Drops.MonsterDropEvents.EVENT_DROP_PROC, LevelMonsterEvents.EVENT_MONSTER_REMOVED,
            ]);
            base.Register();
        }

        public override object? ProcEvent(string ev, object? arg)
        {
            switch (ev)
            {
                case LevelSearchEvents.EVENT_GUANKA_GETNEARESTENEMY: return Hero?.Node;
                case LevelMonsterEvents.EVENT_GUANKA_GETMAPLEVEL: return 1;
                // The landing beach: degree 1, so the property rows stand as they are.
                case LevelMapEvents.EVENT_GUANKA_GETMAPID: return 101;
                case HeroManagerEvents.EVENT_MAINPLY_GETCOMP: return Hero;
                case LevelMonsterEvents.EVENT_PLANT_GETINST: return Land;
                case LevelMonsterEvents.EVENT_MONSTER_REMOVED: Removed++; return null;
            }
            return null;
        }
    }
}
