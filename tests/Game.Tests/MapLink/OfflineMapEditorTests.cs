/*
 * Drives the map-editor operations of the local game server without a socket. Op builds a request
 * and hands it to bed.Server.Handle, and both answers and refusals are then read from bed.Reply.
 * LoggedIn has to run before any operation that should succeed, because the server acts for the
 * role of the session. Some tests feed the answers to the client's own data classes, so the two
 * sides are checked against each other, and others restart the bed to check the maps file.
 */
using Engine;
using Game.Tests.LocalGate;
using Gate;
using Vossa;

namespace Game.Tests.MapLink;

public sealed class OfflineMapEditorTests : IDisposable
{
    private readonly GateBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Handle returns true for refused operations as well, so the assertion only says that the
    /// message was taken; refusals appear in Reply.Reports. A null argument leaves its field out,
    /// while a p1 or p2 of 0 is still written.
    /// </summary>
    private void Op(int uid, int op, int? p1 = null, int? p2 = null, JsonValue? p3 = null)
    {
        var body = JsonValue.NewObject();
        body["uid"] = uid;
        if (p1 is { } a) body["p1"] = a;
        if (p2 is { } b) body["p2"] = b;
        if (p3 != null) body["p3"] = p3;
        body["op"] = op;
        Assert.True(bed.Server.Handle(ServerFunctionDef.MAP_EDITOR_OP, body));
    }

    private static JsonValue NewMap(string name) => JsonValue.Parse("{\"name\":\"" + name + "\",\"style\":\"sand\",\"comment\":\"c\"}");

    /// <summary>
    /// Kept so that a test can log the same role in again after a restart.
    /// </summary>
    private string key = "";

    private int LoggedIn()
    {
        var (id, roleKey) = bed.CreateRole();
        key = roleKey;
        bed.Login(id, key);
        // Drops the answers to role creation and login, so that later Single and Empty checks see
        // the operations alone.
        bed.Reply.Clear();
        return id;
    }

    [Fact]
    public void Created_maps_list_load_pick_and_take_items_and_their_answers_fill_the_editor_data()
    {
        var role = LoggedIn();
        Op(role, 3, 4, 3, NewMap("beach"));
        Op(role, 1);
        var client = new MapDataMgr();
        client.ReloadData(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_SHOW_MAP_LIST).Last());
        var map = Assert.Single(client.ListMap);
        Assert.Equal(("beach", role), (map.MapName, map.OwnerId));

        Op(role, 2, map.MapId);
        client.AddFrameTemplate(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_SEND_FAME_TEMPLATE).Single());
        Op(role, 9, 2, 3, JsonValue.Parse("{\"frm_uid\":1,\"mesh_uid\":5,\"x\":1.5,\"y\":0,\"z\":2,\"type\":\"m\",\"template\":\"palm\"}"));
        var item = client.OnSendItemObject(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_SEND_ITEM_OBJECTS).Single());
        Assert.NotNull(item);
        Assert.Equal(("palm", 1.5f), (item.getTemplate(), item.getVossaTransform().pos.X));

        // The pick is at the map's corner. The first of the nine cells then falls outside the map
        // and has code -1, while the middle one, index 4, is on the map with code 0.
        Op(role, 5, 0, 0);
        var cells = new SelectedCellData();
        Assert.True(cells.Setup(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_UPDATE_CELL).Single()));
        Assert.Equal(-1, cells.getCellData(0)!.CurrentCode);
        Assert.Equal(0, cells.getCellData(4)!.CurrentCode);

        Op(role, 10, item.getId());
        Assert.Equal(item.getId(), bed.Reply.Of(ClientFunctionDef.MAP_EDIT_DELETE_ITEM_OBJECT).Single()["id"].GetInt());
        Assert.Empty(bed.Reply.Reports);
    }

    [Fact]
    public void The_session_not_the_body_decides_who_acts()
    {
        // Nobody is logged in yet, so the uid of 5 in the body counts for nothing.
        Op(5, 1);
        Assert.Contains(bed.Reply.Reports, r => r.Contains("no role is logged in", StringComparison.Ordinal));
        Assert.Empty(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_SHOW_MAP_LIST));

        var role = LoggedIn();
        // The uid is one above the session's role. The request is refused with a report and a
        // message box, and no map is made.
        Op(role + 1, 3, 4, 4, NewMap("stolen"));
        Assert.Contains(bed.Reply.Reports, r => r.Contains("names role " + (role + 1), StringComparison.Ordinal));
        Assert.Empty(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_CREATE_MAP_RET));
        Assert.Single(bed.Reply.Of(ClientFunctionDef.MSG_BOX));
    }

    /// <summary>
    /// The cases are zero rows, 257 lines and an empty name. The second is refused for being too
    /// large, not for having no size.
    /// </summary>
    [Theory]
    [InlineData(0, 4, "beach")]
    [InlineData(4, 257, "beach")]
    [InlineData(4, 4, "")]
    public void A_map_of_no_size_or_no_name_is_refused(int rows, int lines, string name)
    {
        var role = LoggedIn();
        Op(role, 3, rows, lines, NewMap(name));
        Assert.Empty(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_CREATE_MAP_RET));
        Assert.Single(bed.Reply.Reports);
    }

    [Fact]
    public void Editing_before_a_map_is_loaded_or_outside_it_is_refused()
    {
        var role = LoggedIn();
        Op(role, 5, 0, 0);
        Op(role, 3, 2, 2, NewMap("tiny"));
        // The first map created gets id 1, so this loads the map made just before.
        Op(role, 2, 1);
        Op(role, 5, 2, 0);
        Op(role, 10, 99);
        // The three refusals are the pick with no map loaded, the pick at row 2 of a map whose
        // rows are 0 and 1, and the deletion of item 99, which does not exist. Creating and
        // loading add no report.
        Assert.Equal(3, bed.Reply.Reports.Count);
        Assert.Empty(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_UPDATE_CELL));
    }

    private string SavedMaps => Path.Combine(bed.Folder, "editor", "offline-maps.json");

    [Fact]
    public void Saved_maps_come_back_in_the_next_game_with_their_items_and_owner()
    {
        var role = LoggedIn();
        Op(role, 8);
        Assert.Contains("no map is loaded", bed.Reply.Reports.Single(), StringComparison.Ordinal);
        Op(role, 3, 3, 2, NewMap("cove"));
        Op(role, 2, 1);
        // Only x and template are given; the server accepts an item without the other fields.
        Op(role, 9, 1, 2, JsonValue.Parse("{\"x\":4,\"template\":\"rock\"}"));
        bed.Reply.Clear();
        Op(role, 8);
        Assert.Equal("map 1 saved", bed.Reply.Of(ClientFunctionDef.MSG_BOX).Single()["content"].GetString());
        // A finished save leaves no temporary file beside the maps file.
        Assert.False(File.Exists(SavedMaps + ".tmp"));

        bed.Restart();
        // The restarted server has to be given the login again, with the key that LoggedIn kept.
        bed.Login(role, key);
        bed.Reply.Clear();
        Op(role, 1);
        var listed = Assert.Single(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_SHOW_MAP_LIST).Single()["maps"].Items);
        Assert.Equal(("cove", role), (listed["name"].GetString(), listed["uid"].GetInt()));
        // The map must be loaded again before its saved items are sent.
        Op(role, 2, 1);
        var item = bed.Reply.Of(ClientFunctionDef.MAP_EDIT_SEND_ITEM_OBJECTS).Single();
        Assert.Equal(("rock", 4.0), (item["template"].GetString(), item["pos"][0].GetDouble()));
        // A new item after the restart does not take the saved one's id.
        Op(role, 9, 0, 0, JsonValue.Parse("{\"template\":\"palm\"}"));
        Assert.NotEqual(item["id"].GetInt(), bed.Reply.Of(ClientFunctionDef.MAP_EDIT_SEND_ITEM_OBJECTS).Last()["id"].GetInt());
        Op(role, 3, 2, 2, NewMap("next"));
        // The new map gets id 2, after the saved map 1, so map ids also carry on across a restart.
        Assert.Equal(2, bed.Reply.Of(ClientFunctionDef.MAP_EDIT_CREATE_MAP_RET).Single()["id"].GetInt());
    }

    /// <summary>
    /// The first text does not parse. The second is valid JSON, but it holds one code for a map of
    /// 2 by 2, which needs four.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[{\"id\":1,\"owner\":1,\"name\":\"a\",\"style\":\"\",\"comment\":\"\",\"rows\":2,\"lines\":2,\"codes\":[0],\"items\":[],\"nextItem\":1}]")]
    public void A_damaged_maps_file_is_moved_aside_not_overwritten_by_the_next_save(string damaged)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SavedMaps)!);
        // The file has to be in place before the restart, so that the new server finds it when it
        // reads its maps.
        File.WriteAllText(SavedMaps, damaged);
        bed.Restart();
        var role = LoggedIn();
        Op(role, 1);
        Assert.Empty(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_SHOW_MAP_LIST).Single()["maps"].Items);
        // The text is kept unchanged under the new name and the old path is free, so a later save
        // has nothing to overwrite.
        Assert.Equal(damaged, File.ReadAllText(SavedMaps + ".damaged"));
        Assert.False(File.Exists(SavedMaps));
    }
}
