/*
 * Plays small levels through Guanka, the processor that owns the nodes in infolist and moves them
 * on. Each call of Frames feeds it steps of 0.1 seconds, so frame counts stand for level time: 10
 * frames are one second. Nodes hand over through jump1, and the tests follow their state from
 * active or woking to over. Guanka.state tells whether the level runs, while FightState holds the
 * result: -1 undecided, 0 lost, 1 won. Config tables are static, so a test writes the rows it
 * needs before the load that reads them.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.Battle;
using Vossa.Framework;

namespace Game.Tests.Battle;

/// <summary>The level runtime: the jump chain, trigger areas, the guide arrow, progress and the end of the fight.</summary>
public sealed class LevelRuntimeTests : LevelBed
{
    private const string NoMonsters = "\"monsters\":\"none\",\"prefab\":-1";

    [Fact]
    public void Before_any_load_the_map_id_is_minus_one_and_the_level_one()
    {
        Assert.Equal(-1, LevelMapEvents.Send.EVENT_GUANKA_GETMAPID());
        Assert.Equal(1, LevelMonsterEvents.Send.EVENT_GUANKA_GETMAPLEVEL());
        // The level number is looked up in the island row whose id equals the map id, which is why
        // map 101 answers 4 and not the default 1.
        global::Config.Island.m_dicValues[101] = new global::Config.Island { id = 101, level = 4 };
        Load(101, Arr(N(0, 2)));
        HeroRecordEvents.Send.EVENT_GUANKA_UNLOAD();
        // An unload keeps answering for the last level loaded.
        Assert.Equal(101, LevelMapEvents.Send.EVENT_GUANKA_GETMAPID());
        Assert.Equal(4, LevelMonsterEvents.Send.EVENT_GUANKA_GETMAPLEVEL());
    }

    [Fact]
    public void The_chain_birth_brush_monster_condition_end_wins_once()
    {
        // The row must exist before the load, since the load already creates monsters for the
        // pool.
        MonsterRow(5);
        // Five nodes in a line: birth at the origin, a trigger area at z 10, an area that spawns
        // two of monster 5, a condition watching node 2 through its grouplist, and the end.
        Load(3, Arr(
            N(0, 2, jump1: 1),
            N(1, 3, "\"cd\":1", x: 0, z: 10, jump1: 2),
            N(2, 0, "\"monster_custom\":[{\"id\":5,\"num\":2}]", jump1: 3),
            N(3, 4, "\"grouplist\":\"2\"", jump1: 4),
            N(4, 5)));
        Frames(1);
        Assert.Equal(enum_plant_state.enum_plant_state_over, NodeOf(0).state);
        Assert.Equal(enum_plant_state.enum_plant_state_active, NodeOf(1).state);

        // The hero walks in; the trigger needs more than a second inside.
        World.Hero!.Node.Position = new Vector3(0, 0, 10);
        // Nine frames are 0.9 seconds, below the cd of 1; two more make 1.1 and the area hands
        // over to node 2.
        Frames(9);
        Assert.Equal(enum_plant_state.enum_plant_state_active, NodeOf(1).state);
        Frames(2);
        Assert.Equal(enum_plant_state.enum_plant_state_over, NodeOf(1).state);
        Assert.Equal(enum_plant_state.enum_plant_state_active, NodeOf(2).state);

        Frames(30); // delay, then spawns up to a second apart
        Assert.Equal(5, World.Made.Count(m => m.Cached)); // the pool was filled at the load
        Assert.Equal(2, World.Spawned.Count);
        Assert.Equal(enum_plant_state.enum_plant_state_woking, NodeOf(2).state);
        Assert.Equal(enum_plant_state.enum_plant_state_unactive, NodeOf(3).state);

        // Fake monsters never die by themselves, so the test reports each one as removed. The area
        // is over only after that, and it is what the condition in node 3 waits for.
        foreach (var m in World.Spawned) ManagerBase.DispMessage(LevelMonsterEvents.EVENT_MONSTER_REMOVED, m);
        Frames(1);
        Assert.Equal(enum_plant_state.enum_plant_state_over, NodeOf(2).state);
        // 1.4 seconds cover both delays of 0.5. The win is then recorded and the level stopped,
        // but the window has not been asked for yet.
        Frames(14); // the condition waits its delay, then the end its own
        Assert.Equal(1, Guanka.FightState);
        Assert.Equal(100, Guanka.KillProgress);
        Assert.Equal(0, Guanka.state);
        Assert.Empty(World.Args(XLuaEvents.EVENT_CALLLUA_OPENWINDOW));

        // The nodes go 3 s of level time later, and never while the game is paused; then the
        // victory window is asked for, with the outcome recorded for the result screens.
        World.Scale = 0f;
        // Fifty frames would be 5 seconds, more than the 3 needed, but a time scale of 0 makes
        // them count for nothing. The 31 frames at scale 1 then give 3.1.
        Frames(50);
        Assert.NotEmpty(Guanka.infolist);
        World.Scale = 1f;
        Frames(31);
        Assert.Empty(Guanka.infolist);
        Assert.Single(World.Args(XLuaEvents.EVENT_CALLLUA_OPENWINDOW));
        Assert.True(FightResultManager.instance is { m_Win: true, AwardPending: true, m_FightState: FightResultManager.FightState.SUCCESS });

        // The first result is final: neither another end nor a defeat may change it.
        GameLevelEvents.Send.EVENT_GUANKA_END();
        HeroManagerEvents.Send.EVENT_GUANKA_GAMELOSE();
        Assert.Equal(1, Guanka.FightState);
    }

    [Fact]
    public void A_hidden_target_needs_two_jumps()
    {
        global::Config.Prefab.m_dicValues[2] = new global::Config.Prefab { id = 2, path = "Prefabs/none", type = 101 };
        Load(3, Arr(N(0, 2, jump1: 1), N(1, 1, "\"prefab\":2,\"visible\":0")));
        var chest = (BaoXiangPlantInst)NodeOf(1);
        Assert.False(chest.visible);
        Assert.Equal(enum_plant_state.enum_plant_state_woking, chest.state);
        // No frame has run since the load, so the birth node has not yet made its own jump and
        // both jumps come from the test. The first only reveals the chest and leaves its state
        // alone; the second sets it off.
        Assert.True(GameLevelEvents.Send.EVENT_GUANKA_JUMP(NodeOf(0)));
        Assert.True(chest.visible);
        Assert.Equal(enum_plant_state.enum_plant_state_woking, chest.state);
        GameLevelEvents.Send.EVENT_GUANKA_JUMP(NodeOf(0));
        Frames(1);
        Assert.Equal(enum_plant_state.enum_plant_state_over, chest.state);
    }

    [Fact]
    public void An_active_trigger_area_is_drawn_its_size_until_the_hero_has_stood_in_it()
    {
        // The hero is born at z -20, outside the area around z 5. N has already written a hei of
        // 4, and the 6 added after it under the same key is the one that counts, as the marker's
        // size shows.
        Load(3, Arr(N(0, 2, jump1: 1, z: -20), N(1, 3, "\"cd\":0.2,\"hei\":6,\"guidetype\":1", z: 5, jump1: 2), N(2, 5)));
        Frames(2);
        var brush = (BrushPlantInst)NodeOf(1);
        Assert.Equal(enum_plant_state.enum_plant_state_active, brush.state);
        var marker = brush.m_Marker!;
        Assert.Equal(new Vector2(4, 6), marker.Size);
        // Y is cleared because the marker's height above the ground is not under test.
        Assert.Equal(new Vector3(0, 0, 5), marker.Node.Position with { Y = 0 });
        Assert.NotNull(marker.Node.FindDeep("Lintel"));   // a way on: a gate
        World.Hero!.Node.Position = new Vector3(0, 0, 5);
        Frames(8);
        Assert.Equal(enum_plant_state.enum_plant_state_over, brush.state);
        Host.RunFrame(0.01f);   // the end of a frame takes destroyed nodes away
        Assert.True(marker.Node.IsGone);
        Assert.Null(brush.m_Marker);
    }

    [Fact]
    public void Leaving_a_trigger_area_restarts_its_count()
    {
        Load(3, Arr(N(0, 2, jump1: 1, z: -20), N(1, 3, "\"cd\":1", z: 0, jump1: 2), N(2, 5)));
        Frames(1);
        var hero = World.Hero!.Node;
        hero.Position = Vector3.Zero;
        // Twice 0.8 seconds with one frame outside between them. A count that carried on would
        // reach 1.6 and pass the cd of 1, so a still active area proves the restart. Three more
        // frames bring the second stay to 1.1.
        Frames(8);
        hero.Position = new Vector3(0, 0, -20);
        Frames(1);
        hero.Position = Vector3.Zero;
        Frames(8);
        Assert.Equal(enum_plant_state.enum_plant_state_active, NodeOf(1).state);
        Assert.NotEmpty(World.Args(MsgEvents.EVENT_CD_CLOSE));
        Frames(3);
        Assert.Equal(enum_plant_state.enum_plant_state_over, NodeOf(1).state);
    }

    [Theory]
    [InlineData(0f, 3f, false, 360f, "3m")] // near but outside the area: still shown
    [InlineData(0f, 1f, true, -100f, "")] // standing in the area hides it
    [InlineData(0f, 12.99f, false, 360f, "12m")] // straight ahead; the length is cut toward zero
    [InlineData(12.99f, 0f, false, 90f, "12m")]
    [InlineData(-8f, 0f, false, 270f, "8m")]
    public void The_guide_arrow_points_at_the_trigger_area_until_the_hero_stands_in_it(float dx, float dz, bool inside, float angle, string text)
    {
        // The first argument is the way from hero to area. Angles turn from +z towards +x: x 12.99
        // gives 90, x -8 gives 270, and straight ahead is 360 rather than 0. An angle of -100 with
        // empty text means no arrow.
        var (a, t, kind) = processor_monster_guanka.GuideArrow(new Vector3(dx, 0f, dz), 1, inside);
        Assert.Equal(angle, a, 3);
        Assert.Equal(text, t);
        Assert.Equal(text.Length == 0 ? FightTaskUiType.Empty : FightTaskUiType.Portal, kind);
    }

    [Fact]
    public void With_no_node_counting_for_progress_the_progress_is_zero_not_nan()
    {
        // Neither a birth node nor a trigger area counts for progress, so the share would be zero
        // divided by zero.
        Load(3, Arr(N(0, 2, jump1: 1), N(1, 3, "\"cd\":5", z: 30)));
        Frames(2);
        var pg = (JsonValue)World.Args(LevelProgressEvents.EVENT_FIGHTUI_CHANGEPG).Last()!;
        Assert.Equal(0.0, pg["val"].GetDouble());
        Assert.Equal(0.0, pg["copies"].GetDouble());
        Assert.Equal(0, pg["waveval"].GetInt());
        Assert.DoesNotContain("NaN", pg.ToJson());
    }

    [Fact]
    public void A_load_into_a_running_level_clears_the_old_one_first()
    {
        MonsterRow(5);
        // The added delay of 0 replaces the 0.5 from N. Spawning can still take up to a second, so
        // 15 frames are enough for the one monster to appear.
        Load(3, Arr(N(0, 2, jump1: 1), N(1, 0, "\"delay\":0,\"monster_custom\":[{\"id\":5,\"num\":1}]")));
        Frames(15);
        var old = World.Spawned.Single();
        Assert.False(old.Destroyed);
        Load(4, Arr(N(0, 2)));
        // A new load must destroy the living monsters of the old level as well as drop its nodes.
        Assert.True(old.Destroyed);
        Assert.Single(Guanka.infolist);
    }

    [Fact]
    public void A_campaign_win_waits_for_the_answer_retries_once_then_settles_here()
    {
        // A current frame with an island_uid makes this a campaign win, which is reported to the
        // server and keeps the nodes until it is settled.
        World.Frame = new FightStatus { island_uid = 77 };
        Load(3, Arr(N(0, 2, jump1: 1), N(1, 5, "\"delay\":0")));
        Frames(3);
        Assert.Equal(1, Guanka.FightState);
        Assert.Single(Server.Sent);
        Assert.NotEmpty(Guanka.infolist);
        // 10.1 seconds without an answer bring the second request. The same wait again brings no
        // third: the win is settled locally, with an error naming island 77.
        Frames(101);
        Assert.Equal(2, Server.Sent.Count);
        Assert.NotEmpty(Guanka.infolist);
        Frames(101);
        Assert.Empty(Guanka.infolist);
        Assert.Equal(2, Server.Sent.Count);
        Assert.Contains(Lines(LogType.Error), l => l.Contains("77"));
    }

    [Fact]
    public void A_campaign_answer_for_the_island_settles_the_win_at_once()
    {
        World.Frame = new FightStatus { island_uid = 77 };
        Load(3, Arr(N(0, 2, jump1: 1), N(1, 5, "\"delay\":0")));
        Frames(3);
        // An answer for another island must not settle this win. The right one clears the nodes
        // inside the event itself, without the 3 seconds an ordinary win waits.
        CampaignIslandEvents.Send.EVENT_CAMPAIGN_UPDATEISLAND(76);
        Assert.NotEmpty(Guanka.infolist);
        CampaignIslandEvents.Send.EVENT_CAMPAIGN_UPDATEISLAND(77);
        Assert.Empty(Guanka.infolist);
        Assert.Contains("\"op\":14", Server.Sent[0].Body);
    }

    [Fact]
    public void After_a_defeat_the_nodes_run_on_but_the_result_stays()
    {
        Load(3, Arr(N(0, 2, jump1: 1), N(1, 5, "\"delay\":1")));
        HeroManagerEvents.Send.EVENT_GUANKA_GAMELOSE();
        Assert.Equal(0, Guanka.FightState);
        Assert.Equal(1, Guanka.KillProgress);
        Assert.True(Processor<processor_ganka_dead>("dead").Showing);
        // 1.5 seconds take the chain past the end node's delay of 1. Reaching the end would
        // normally be a win, but the defeat already recorded has to stand.
        Frames(15);
        Assert.Equal(0, Guanka.FightState);
        Assert.Equal(0, Guanka.state);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(-3, false)]
    [InlineData(5, true)]
    public void Only_a_positive_next_level_is_loaded(int next, bool loads)
    {
        Load(3, Arr(N(0, 2, jump1: 1), N(1, 3, "\"cd\":0,\"nextlevel\":" + next)));
        // The text is only stored here, without a load event, so nothing but the trigger area can
        // ask for level 5.
        World.Files[LevelFile.PathOf(5)] = Arr(N(0, 2, x: 4));
        World.Hero!.Node.Position = Vector3.Zero;
        Frames(3);
        // With 5 the old nodes are gone after three frames and the new level's node is not listed
        // yet. With 0 or -3 both old nodes remain.
        Assert.Equal(loads ? 0 : 2, Guanka.infolist.Count);
    }
}
