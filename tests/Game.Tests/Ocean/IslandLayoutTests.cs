/*
 * Checks how the campaign's island list becomes objects in the ocean scene. Init or a raw message
 * fills the campaign record, Sail loads the scene and triggers the layout, and the tests then read
 * the layout processor's dictionary, the scene nodes and the answers to the campaign events. Later
 * messages change the objects already laid out, or clear them. The usual order is Init before
 * Sail, but entering a campaign from a scene already loaded works the other way round.
 */
using System.Numerics;
using Engine;
using Vossa;

namespace Game.Tests.Ocean;

public sealed class IslandLayoutTests : OceanBed
{
    // Island 1: finished, flagged. 2: finished but its map resets: no flag. 3: a finished obstacle
    // (IslandObj type 2): not placed. 4: the same obstacle unfinished: placed. 5: in no table.
    // 6: a template whose object is missing. 7: the portal.
    private static readonly (int, int, int, int, int, int)[] Islands =
    [
        (1, 101, 1, 13, 8, 1), (2, 102, 1, 3, 3, 1), (3, 201, 1, 20, 4, 1), (4, 201, 1, 20, 12, 0),
        (5, 999, 1, 5, 12, 0), (6, 101, 9, 22, 3, 0), (7, 109, 4, 24, 14, 0),
    ];

    [Fact]
    public void Islands_are_placed_flagged_or_left_out_by_their_tables_and_the_portal_waits_for_the_chapter()
    {
        Init(Vector3.Zero, 1, 7, Islands);
        Sail();

        // Island 3 is dropped as a finished obstacle, 5 for its unknown table id and 6 for its
        // missing prefab. The last two each leave an error line, checked below.
        Assert.Equal([1, 2, 4, 7], Rand.islandDic.Keys.Order());
        Assert.Equal(4, campaignmgr.inst!.Node.Children.Count);
        Assert.NotNull(Rand.islandDic[1].Find("FlagSprite"));
        Assert.Null(Rand.islandDic[2].Find("FlagSprite"));
        Assert.Null(Rand.islandDic[4].Find("FlagSprite"));
        Assert.Contains(Lines(LogType.Error), l => l == "配置表里没有岛屿，编号为： 999");
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("IslandTemplate 模板:9找不到资源Prefabs/Map/no_such_island", StringComparison.Ordinal));

        // The island at the map's centre stands at the scene's centre, tilted as the layout sets it.
        var centre = Rand.islandDic[1];
        // The chapter is 26 by 16 blocks, so its middle is (13, 8), exactly where island 1 lies.
        Assert.Equal(new Vector3(0, 0.2f, 0), centre.Position);
        Assert.Equal(45f, centre.LocalEulerAngles.Z, 3);
        var iland = centre.GetComponent<iland>()!;
        // The component's tid is 1, not the table id 101, and nameid matches the fixed 7 that Init
        // writes into each island's array.
        Assert.Equal((1, 1, 7, 13, 8), (iland.uid, iland.tid, iland.nameid, iland.x, iland.z));
        Assert.Same(Record.islands[1], iland.data);

        Assert.Same(Rand.islandDic[7], CampaignEvents.Send.EVENT_GAMESTATE_GETPORTALGO());
        // The score is 1 of 7, so the portal exists but stays hidden until the reward message
        // brings the score to 7.
        Assert.False(Rand.portal_go!.ActiveSelf);
        Send("{\"op\":\"island_reward\",\"score\":7}");
        Assert.True(Rand.portal_go.ActiveSelf);
        Assert.Equal(1, Events.Count("EVENT_CALLLUA_ISLANDCREATEFINISH"));
    }

    [Fact]
    public void Update_island_hides_and_shows_its_object_and_leaving_clears_the_layout()
    {
        // With the score already at its maximum the portal is visible from the start, as asserted
        // further down.
        Init(Vector3.Zero, 7, 7, Islands);
        Sail();
        var island = Rand.islandDic[4];

        Send("{\"op\":\"update_island\",\"uid\":4,\"p0\":1}");
        Assert.False(island.ActiveSelf);
        Send("{\"op\":\"update_island\",\"uid\":4,\"p0\":0}");
        // The same node is shown again, not a new one, so references to it stay valid.
        Assert.True(island.ActiveSelf);
        Assert.True(Rand.portal_go!.ActiveSelf);

        Send("{\"op\":\"leave_campaign\",\"campain\":0,\"world\":{}}");
        // Destroyed nodes leave the tree at the end of a frame, so the child list can be checked
        // only after one has run.
        Run(1);
        Assert.Empty(Rand.islandDic);
        Assert.Null(CampaignEvents.Send.EVENT_GAMESTATE_GETPORTALGO());
        Assert.Empty(campaignmgr.inst!.Node.Children);
    }

    [Fact]
    public void Map_units_and_scene_units_convert_both_ways_and_before_a_layout_nothing_is_divided_by_zero()
    {
        // With no layout there is no scale to divide by, and the point comes back unchanged,
        // height included.
        Assert.Equal(new Vector3(5, 1, 6), OceanCampaignEvents.Send.EVENT_CAMPAIGN_INTRANS(new Vector3(5, 1, 6)));
        Init(Vector3.Zero, 0, 1, (1, 101, 1, 2, 2, 0));
        Sail();

        // A block is 4 scene units wide; the offsets are half the chapter: 26 * 4 / 2 = 52 and 16
        // * 4 / 2 = 32.
        Assert.Equal((52f, 32f, 4f), (Rand.refx, Rand.refz, Rand.scale));
        Assert.Equal(new Vector3(0, 0.2f, 0), CampaignEvents.Send.EVENT_CAMPAIGN_TRANS(new Vector3(13, 0, 8)));
        Assert.Equal(new Vector3(13, 0, 8), OceanCampaignEvents.Send.EVENT_CAMPAIGN_INTRANS(new Vector3(0, 0.2f, 0)));
        // x is 0 * 4 - 52 = -52 and z is 16 * 4 - 32 = 32. The height is set to 0.2 whatever comes
        // in, and the way back gives 0.
        Assert.Equal(new Vector3(-52, 0.2f, 32), CampaignEvents.Send.EVENT_CAMPAIGN_TRANS(new Vector3(0, 0, 16)));
    }

    [Fact]
    public void Init_without_the_ocean_scene_lays_nothing_out_and_a_campaign_without_a_portal_answers_none()
    {
        Init(Vector3.Zero, 0, 1, (1, 101, 1, 2, 2, 0));
        Assert.Null(campaignmgr.inst);
        Assert.Empty(Rand.islandDic);

        // No second init is sent: the record kept from the first one is enough to lay the island
        // out once the scene is there.
        Sail();
        Assert.Single(Rand.islandDic);
        Assert.Null(CampaignEvents.Send.EVENT_GAMESTATE_GETPORTALGO());
        Assert.Same(Rand.islandDic[1], CampaignEvents.Send.EVENT_GAMESTATE_GETISLANDSGO(1));
        Assert.Null(CampaignEvents.Send.EVENT_GAMESTATE_GETISLANDSGO(2));
    }

    [Fact]
    public void Entering_a_campaign_shows_the_loading_window_climbing_to_full_and_closes_it()
    {
        Sail();
        Send("{\"op\":\"enter_campaign\",\"campain\":3,\"pos\":[0,0,0],\"score\":0,\"score_max\":1,\"islands\":{\"1\":[101,7,1,2,2,0]},\"award\":[]}");
        // The island is in place before the tasks run, so the layout does not wait for the loading
        // window.
        Assert.Single(Rand.islandDic);
        RunTasks();

        Assert.Equal(["UILoading"], Events.Seen.Where(e => e.Event == "EVENT_LUA_OPENWINDOW").Select(e => e.Arg));
        Assert.Equal(["UILoading"], Events.Seen.Where(e => e.Event == "EVENT_LUA_CLOSEWINDOW").Select(e => e.Arg));
        var progress = Events.Seen.Where(e => e.Event == "EVENT_LUA_BROADCAST").Select(e => ((XLuaManager.LUA_PARAM)e.Arg!).v).ToList();
        Assert.InRange(progress.Count, 149, 151);
        // The bar climbs in about 150 equal steps, so the first value is near 1 / 150 = 0.0067 and
        // the last near 1.
        Assert.InRange(progress[0], 0.006f, 0.007f);
        Assert.InRange(progress[^1], 0.99f, 1.01f);
    }
}
