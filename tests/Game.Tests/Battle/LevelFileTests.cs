/*
 * Runs hand-written level texts through the real loader and checks what survives. Load puts the
 * text under the level's path in the fake world and sends the load event; N and Arr build the
 * JSON. The results are read from Guanka: infolist holds the nodes that were kept, state is 1 for
 * a running level and 0 after a failed load. Errors are found by searching the log for the file's
 * path, so each message has to name it.
 */
using Engine;
using Vossa;

namespace Game.Tests.Battle;

/// <summary>Reading a level file: node by node, first id wins, damage named and contained.</summary>
public sealed class LevelFileTests : LevelBed
{
    [Fact]
    public void The_first_node_of_an_id_wins_and_the_first_birth_node_places_the_hero()
    {
        // Id 4 comes twice, as type 2 at (1, 2) and as type 5 at x 9, so three entries give two
        // nodes. Node 5 is a second birth node at (3, 3), which must not move the hero away from
        // node 4's place.
        Load(7, Arr(N(4, 2, x: 1, z: 2), N(4, 5, x: 9), N(5, 2, x: 3, z: 3)));
        Assert.Equal(2, Guanka.infolist.Count);
        Assert.IsType<BornPlantInst>(NodeOf(4));
        Assert.Equal(new System.Numerics.Vector3(1, 0, 2), World.Hero!.Node.Position);
    }

    [Fact]
    public void Without_a_birth_node_the_hero_starts_at_the_origin()
    {
        // The only node has type 5, so nothing gives a start position, yet the level still counts
        // as running.
        Load(7, Arr(N(1, 5)));
        Assert.Equal(System.Numerics.Vector3.Zero, World.Hero!.Node.Position);
        Assert.Equal(1, Guanka.state);
    }

    [Fact]
    public void A_bad_node_is_left_out_with_one_error_naming_file_and_node_and_the_rest_loads()
    {
        var noDelay = "{\"id\":3,\"name\":\"end\",\"type\":5,\"x\":0,\"y\":0,\"z\":0,\"jump1\":-1,\"jump2\":-1,\"jump3\":-1}";
        // Six entries hold five faults: node 1 jumps to the rejected node 2, node 2 has an unknown
        // type, node 3 lacks its delay, node 4 jumps to the absent 77, and 17 is not an object.
        // Nodes 1, 4 and 5 stay.
        Load(8, Arr(N(1, 2, jump1: 2), N(2, 9), noDelay, N(4, 4, "\"grouplist\":\"\"", jump1: 77), "17", N(5, 5)));
        Assert.Equal(new[] { 1, 4, 5 }, Guanka.infolist.Keys.ToArray());
        var errors = Lines(LogType.Error).Where(l => l.Contains("config/maps/8.json")).ToList();
        Assert.Equal(5, errors.Count); // node 1 lost its jump to the unknown node 2
        Assert.Contains(errors, l => l.Contains("未知的类型9"));
        Assert.Contains(errors, l => l.Contains("node 3") && l.Contains("\"delay\""));
        Assert.Contains(errors, l => l.Contains("node 4") && l.Contains("jump1") && l.Contains("77"));
        // A jump without a target is set to -1, the value for no jump, and its node is kept.
        Assert.Equal(-1, NodeOf(4).jump1);
    }

    [Theory]
    [InlineData("[{\"id\":1,\"name\":\"b\",\"type\":2,\"x\":0")] // truncated
    [InlineData("\u0001\u00ff garbage ]]")]
    public void A_file_that_does_not_parse_is_named_and_the_fight_goes_back_to_the_hub(string text)
    {
        Load(12, text);
        Assert.Empty(Guanka.infolist);
        Assert.Equal(0, Guanka.state);
        Assert.Single(World.Args(SharedGameEvents.EVENT_GAMEMANAGER_CHANGETOMANSCENE));
        Assert.Equal(1, Errors("config/maps/12.json"));
    }

    [Fact]
    public void A_missing_file_also_goes_back_to_the_hub()
    {
        // With null text the fake asset service answers null. The load stops before the hero is
        // created.
        Load(13, null);
        Assert.Single(World.Args(SharedGameEvents.EVENT_GAMEMANAGER_CHANGETOMANSCENE));
        Assert.Null(World.Hero);
    }

    [Theory]
    [InlineData("")]
    [InlineData("  \n")]
    [InlineData("{\"not\":\"a list\"}")]
    public void An_empty_text_or_one_without_a_list_is_a_level_without_nodes(string text)
    {
        // Unlike damaged text, these give a running level with state 1. The frames afterwards
        // check that updating an empty node list does not throw.
        Load(14, text);
        Assert.Empty(Guanka.infolist);
        Assert.Equal(1, Guanka.state);
        Assert.Empty(World.Args(SharedGameEvents.EVENT_GAMEMANAGER_CHANGETOMANSCENE));
        Frames(3);
    }

    [Fact]
    public void A_node_with_every_key_of_the_wrong_kind_reads_without_a_crash()
    {
        var wrong = "{\"id\":\"1\",\"name\":5,\"type\":\"0\",\"x\":\"a\",\"y\":[],\"z\":{},\"rot\":true,\"delay\":\"x\",\"wid\":null," +
                    "\"hei\":\"5\",\"rangetype\":\"r\",\"jump1\":\"b\",\"jump2\":2.5,\"jump3\":[1],\"monsters\":{\"a\":1}," +
                    "\"monster_custom\":\"many\",\"prefab\":\"p\",\"borntype\":[],\"bornrect\":\"q\",\"shiprect\":{},\"refrect\":\"z\"}";
        // Node 0 jumps to the odd node, so its values are used as well as read. Its id, the string
        // "1", must still end up as key 1.
        Load(15, Arr(N(0, 2, jump1: 1), wrong));
        Frames(30);
        Assert.True(Guanka.infolist.ContainsKey(1));
    }

    [Fact]
    public void Ten_thousand_nodes_and_a_cycle_of_jumps_load_and_run_without_hanging()
    {
        var nodes = new List<string> { N(0, 2, jump1: 1) };
        // Two chests that jump to each other, and two empty monster areas doing the same.
        nodes.Add(N(1, 1, "\"prefab\":3", jump1: 2));
        nodes.Add(N(2, 1, "\"prefab\":3", jump1: 1));
        // Even ids jump up and odd ids down, so 4 and 5 point at each other, and so on to 9998 and
        // 9999; node 3 points back to chest 2. Every target exists, so no jump is dropped at the
        // load.
        for (var i = 3; i < 10_000; i++) nodes.Add(N(i, 0, "\"monsters\":\"none\",\"prefab\":-1", jump1: i % 2 == 0 ? i + 1 : i - 1));
        global::Config.Prefab.m_dicValues[3] = new global::Config.Prefab { id = 3, path = "Prefabs/none", type = 0 };
        Load(16, Arr(nodes.ToArray()));
        Assert.Equal(10_000, Guanka.infolist.Count);
        Frames(20);
        Assert.True(Guanka.state == 1);
    }
}
