/*
 * Checks both directions of the map-editor link. Outgoing operations go through
 * RemoteMapEditorFunction to a loopback WebSocket server, and their JSON text is read back from
 * what that server received. Incoming messages are pushed into Net.MsgPool and take effect when a
 * frame is run; their results are read from the editor data or from the logged errors. The
 * constructor starts the link on the current game context before each test, but a test that
 * expects a send to succeed must first call ConnectTo.
 */
using System.Numerics;
using Engine;
using Gate;
using Loopback;
using Vossa;
using Game.Tests.Net;

namespace Game.Tests.MapLink;

/// <summary>The link on a real socket to a server of the test's own on 127.0.0.1, and the guarded receivers.</summary>
public sealed class MapLinkTests : NetBed
{
    private readonly LoopbackWebSocketServer server = new();

    public MapLinkTests() => MapEditorLink.Start(Vossa.GameContext.Current);

    public override void Dispose()
    {
        // The bed goes down first, so the server is still up while the base class tears down its
        // side.
        base.Dispose();
        server.Dispose();
    }

    private MapEditorData Data => MapEditorData.Of(Vossa.GameContext.Current);

    private string Sent(Func<bool> send)
    {
        // The count before the send is also the index of the new message. With two earlier
        // operations it waits for a third and returns Ops()[2]. The wait is needed because the
        // text arrives over a real socket after send has returned.
        var before = Ops().Count;
        Assert.True(send());
        LoopbackWebSocketServer.WaitFor(() => Ops().Count > before);
        return Ops()[before];
    }

    /// <summary>
    /// Filtering by code keeps other traffic on the connection from shifting the index that Sent
    /// relies on.
    /// </summary>
    private List<string> Ops() => ReadAll(server).Where(m => m.Code == ServerFunctionDef.MAP_EDITOR_OP).Select(m => m.Json.ToJson()).ToList();

    [Fact]
    public void Each_operation_writes_its_fields_in_the_servers_order_op_last()
    {
        GameData.account.SetLoginRoleId(7);
        ConnectTo(server);
        // The whole text is compared, so key order and number format count too: p1 and p2 are left
        // out where an operation has none, vectors become text with two decimals, and an empty
        // signet list becomes an empty string.
        var cases = new (Func<bool> Send, string Json)[]
        {
            (RemoteMapEditorFunction.ShowMapList, "{\"uid\":7,\"op\":1}"),
            (RemoteMapEditorFunction.SaveMap, "{\"uid\":7,\"op\":8}"),
            (() => RemoteMapEditorFunction.CreateMapData("n", "c", "s", 4, 5), "{\"uid\":7,\"p1\":4,\"p2\":5,\"p3\":{\"name\":\"n\",\"style\":\"s\",\"comment\":\"c\"},\"op\":3}"),
            (() => RemoteMapEditorFunction.OnMousePick(9, 2, 3), "{\"uid\":7,\"p1\":2,\"p2\":3,\"p3\":{\"oid\":9},\"op\":5}"),
            (() => RemoteMapEditorFunction.OnUpdateItemTransform(4, new Vector3(1.5f, -2, 0.25f), Vector3.Zero, Vector3.One),
                "{\"uid\":7,\"p1\":4,\"p3\":{\"pos\":\"1.50,-2.00,0.25\",\"rot\":\"0.00,0.00,0.00\",\"scale\":\"1.00,1.00,1.00\"},\"op\":11}"),
            (() => RemoteMapEditorFunction.OnGenerateLayerBorder(3, "edge"), "{\"uid\":7,\"p3\":{\"mesh_uid\":3,\"template\":\"edge\"},\"op\":12}"),
            (() => RemoteMapEditorFunction.AutoReplaceSignets(3, []), "{\"uid\":7,\"p3\":{\"mesh_uid\":3,\"signets\":\"\"},\"op\":13}"),
            (() => RemoteMapEditorFunction.AutoReplaceSignets(3, [5]), "{\"uid\":7,\"p3\":{\"mesh_uid\":3,\"signets\":\"5\"},\"op\":13}"),
            (() => RemoteMapEditorFunction.AutoReplaceSignets(3, [3, 10, 7]), "{\"uid\":7,\"p3\":{\"mesh_uid\":3,\"signets\":\"3,10,7\"},\"op\":13}"),
        };
        foreach (var (send, json) in cases) Assert.Equal(json, Sent(send));
        var item = JsonValue.Parse(Sent(() => RemoteMapEditorFunction.OnCreateItem(1, 2, 3, 4, new Vector3(0.1f, 0, 0), "m", "palm")));
        // Widened to double, 0.1f is about 0.100000001490, not 0.1, so the expected value needs
        // the same cast.
        Assert.Equal((double)0.1f, item["p3"]["x"].GetDouble());
        Assert.Equal(["uid", "p1", "p2", "p3", "op"], item.Keys);
    }

    [Fact]
    public void A_link_that_is_down_sends_nothing_and_says_so()
    {
        Assert.False(RemoteMapEditorFunction.LoadMapData(3));
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("Map-editor operation 2 was not sent: the link to the game server is down", StringComparison.Ordinal));
        ConnectTo(server);
        // Connecting afterwards shows that the refused operation was not queued for a later send.
        Assert.Empty(Ops());
    }

    [Fact]
    public void A_bad_message_is_logged_and_dropped_and_the_next_one_is_still_read()
    {
        // Three messages have the wrong shape: an array as the map list, text as an id and a
        // number as content. The fourth is good and has the same code as the second, so it proves
        // that one failure does not disable its handler.
        Net.MsgPool.PushMessage(ClientFunctionDef.MAP_EDIT_SHOW_MAP_LIST, JsonValue.Parse("[1]"));
        Net.MsgPool.PushMessage(ClientFunctionDef.MAP_EDIT_SEND_FAME_TEMPLATE, JsonValue.Parse("{\"id\":\"x\"}"));
        Net.MsgPool.PushMessage(ClientFunctionDef.MSG_BOX, JsonValue.Parse("{\"title\":\"t\",\"content\":3}"));
        Net.MsgPool.PushMessage(ClientFunctionDef.MAP_EDIT_SEND_FAME_TEMPLATE,
            JsonValue.Parse("{\"id\":4,\"uid\":1,\"style\":\"s\",\"name\":\"f\",\"comment\":\"\",\"pos\":[0,1,2],\"rot\":[0,0,0],\"scale\":[1,1,1]}"));
        Frame(0.016f);
        var dropped = Lines(LogType.Error).Where(l => l.StartsWith("map-editor message ", StringComparison.Ordinal)).ToList();
        Assert.True(3 == dropped.Count, string.Join("\n", AllLines()));
        Assert.Contains(dropped, l => l.StartsWith("map-editor message 1201 dropped", StringComparison.Ordinal));
        Assert.Equal(2f, Data.mapData.GetFrameTemplateData(4)!.vPos.Z);
    }

    /// <summary>
    /// The comment argument is raw JSON, so a text needs its own quotes, and the default is a JSON
    /// null. The id doubles as current_code, which lets a test recognise a cell by its code.
    /// </summary>
    private static string Cell(int id, string comment = "null") =>
        "{\"id\":" + id + ",\"cell_type\":1,\"current_code\":" + id + ",\"line\":0,\"row\":0,\"comment\":" + comment + "}";

    private static JsonValue Selection(IEnumerable<string> cells) =>
        JsonValue.Parse("{\"mesh_uid\":\"m2\",\"row\":5,\"line\":6,\"arr_cell\":[" + string.Join(",", cells) + "]}");

    /// <summary>
    /// The first case sends eight good cells, as -1 matches no index. The second sends nine whose
    /// fifth holds only an id, so four good cells come before the failure and must not be written
    /// either.
    /// </summary>
    [Theory]
    [InlineData(8, -1)]
    [InlineData(9, 4)]
    public void A_selection_short_of_cells_or_with_a_bad_cell_changes_no_cell_nor_the_mesh(int count, int badAt)
    {
        var selected = Data.mapData._pSelectedCellData;
        Assert.True(selected.Setup(Selection(Enumerable.Range(0, 9).Select(i => Cell(i, "\"k\"")))));
        var cells = Enumerable.Range(10, count).Select(i => i - 10 == badAt ? "{\"id\":1}" : Cell(i)).ToList();
        Net.MsgPool.PushMessage(ClientFunctionDef.MAP_EDIT_UPDATE_CELL, Selection(cells));
        Frame(0.016f);
        Assert.Equal(Enumerable.Range(0, 9), selected.arrCell.Select(c => c.BinaryCode));
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("map-editor message 1211 dropped", StringComparison.Ordinal));
        if (count == 8) Assert.Contains(Lines(LogType.Error), l => l.StartsWith("数据不足9位", StringComparison.Ordinal));
        // Valid indexes are 0 to 8; the neighbours on both sides give null.
        Assert.Null(selected.getCellData(9));
        Assert.Null(selected.getCellData(-1));
    }

    [Fact]
    public void A_good_selection_fills_all_nine_and_a_null_comment_keeps_the_old_one()
    {
        var selected = Data.mapData._pSelectedCellData;
        Assert.True(selected.Setup(Selection(Enumerable.Range(0, 9).Select(i => Cell(i, "\"k\"")))));
        Net.MsgPool.PushMessage(ClientFunctionDef.MAP_EDIT_UPDATE_CELL, Selection(Enumerable.Range(20, 9).Select(i => Cell(i))));
        Frame(0.016f);
        Assert.Equal(Enumerable.Range(20, 9), selected.arrCell.Select(c => c.BinaryCode));
        Assert.All(selected.arrCell, c => Assert.Equal("k", c.Comment));
        // Row and line differ (5 and 6), so a swap of the two would show.
        Assert.Equal(("m2", 5, 6), (selected._szMeshUid, selected._nRow, selected._nLine));
    }
}
