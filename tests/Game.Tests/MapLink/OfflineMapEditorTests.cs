using Engine;
using Game.Tests.LocalGate;
using Gate;
using Vossa;

namespace Game.Tests.MapLink;

public sealed class OfflineMapEditorTests : IDisposable
{
    private readonly GateBed bed = new();

    public void Dispose() => bed.Dispose();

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

    private int LoggedIn()
    {
        var (id, key) = bed.CreateRole();
        bed.Login(id, key);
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
        Op(5, 1);
        Assert.Contains(bed.Reply.Reports, r => r.Contains("no role is logged in", StringComparison.Ordinal));
        Assert.Empty(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_SHOW_MAP_LIST));

        var role = LoggedIn();
        Op(role + 1, 3, 4, 4, NewMap("stolen"));
        Assert.Contains(bed.Reply.Reports, r => r.Contains("names role " + (role + 1), StringComparison.Ordinal));
        Assert.Empty(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_CREATE_MAP_RET));
        Assert.Single(bed.Reply.Of(ClientFunctionDef.MSG_BOX));
    }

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
    public void Editing_before_a_map_is_loaded_or_outside_it_is_refused_and_saving_says_nothing_is_written()
    {
        var role = LoggedIn();
        Op(role, 5, 0, 0);
        Op(role, 3, 2, 2, NewMap("tiny"));
        Op(role, 2, 1);
        Op(role, 5, 2, 0);
        Op(role, 10, 99);
        Assert.Equal(3, bed.Reply.Reports.Count);
        Assert.Empty(bed.Reply.Of(ClientFunctionDef.MAP_EDIT_UPDATE_CELL));
        bed.Reply.Clear();
        Op(role, 8);
        Assert.Contains("does not write maps to disk", bed.Reply.Of(ClientFunctionDef.MSG_BOX).Single()["content"].GetString(), StringComparison.Ordinal);
    }
}
