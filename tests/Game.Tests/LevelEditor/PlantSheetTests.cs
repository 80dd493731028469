/*
 * Checks the property sheets of the plant kinds: the defaults of a new node, which rows the grid
 * shows, and how edited text is stored. A sheet's procsitem turns a node into a request whose rows
 * carry a vis flag, and whose cb_propchange writes back into that same node. Visibility depends on
 * the node's current values, so a test changes a key and asks for the rows again. The last test
 * compares the drawn area with the rectangle used for hit testing.
 */
using Engine;
using TUI;
using Vossa;

namespace Game.Tests.LevelEditor;

public sealed class PlantSheetTests : LevelEditorBed
{
    /// <summary>
    /// Builds a fresh request on each call and returns the names of rows with a non-zero vis, in
    /// grid order. No change callback is passed, since nothing is edited.
    /// </summary>
    private static List<string> Shown(BasePlant sheet, JsonValue node)
    {
        var request = sheet.procsitem(node, null);
        return request.list!.Where(r => plantinfo.ReadInt(r["vis"]) != 0).Select(r => r["name"].ToString()).ToList();
    }

    [Fact]
    public void A_new_born_node_holds_the_common_keys_in_order_with_their_defaults()
    {
        var node = new Plant_Born().getDefaultData();
        Assert.Equal("""{"id":0,"name":"出生点","x":0.0,"z":0.0,"y":0.0,"rot":0.0,"type":2,"delay":0.5,"wid":5.0,"hei":5.0,"rangetype":1,"jump1":-1,"jump2":-1,"jump3":-1}""", node.ToJson());
    }

    [Fact]
    public void A_condition_keeps_its_area_keys_but_shows_none_of_them()
    {
        var sheet = new plant_Condi();
        var node = sheet.getDefaultData();
        // The position and size keys exist in the node with their defaults, although the row list
        // below leaves them out.
        Assert.Equal((0, 5f, 1), (plantinfo.ReadInt(node["x"]), plantinfo.ReadFloat(node["hei"]), plantinfo.ReadInt(node["rangetype"])));
        Assert.Equal(["id", "name", "rot", "delay", "grouplist", "jump1", "jump2", "jump3"], Shown(sheet, node));
    }

    [Fact]
    public void The_monster_area_shows_its_jump_entry_and_area_rows_only_when_they_mean_something()
    {
        var sheet = new Plant_Monster();
        var node = sheet.getDefaultData();
        string[] common = ["id", "name", "x", "z", "y", "rot", "delay", "wid", "hei", "rangetype"];
        Assert.Equal([.. common, "rectonly", "monster_custom", "monsters", "prefab"], Shown(sheet, node));

        // Choosing a group brings in the birth, reference and jump rows. A borntype of 1 shows
        // both shiprect and bornrect, while 2 shows bornrect alone.
        node["monsters"] = "1";
        Assert.Equal([.. common, "rectonly", "monster_custom", "monsters", "prefab", "borntype", "refrect", "jump1", "jump2", "jump3"], Shown(sheet, node));
        node["borntype"] = 1;
        Assert.Contains("shiprect", Shown(sheet, node));
        Assert.Contains("bornrect", Shown(sheet, node));
        node["borntype"] = 2;
        Assert.DoesNotContain("shiprect", Shown(sheet, node));
        Assert.Contains("bornrect", Shown(sheet, node));

        // Cleared groups are -1: still "something" for the rows, but the area turns blue.
        node["monsters"] = -1;
        Assert.Contains("jump1", Shown(sheet, node));
        Assert.Equal(new Color(0f, 0f, 1f, 1f), sheet.GetColor(node));
        // With rectonly set the node is just an area, so the row for monster groups disappears.
        node["rectonly"] = 1;
        Assert.DoesNotContain("monsters", Shown(sheet, node));
    }

    [Fact]
    public void An_edit_is_stored_by_its_field_type_and_reaches_the_node_itself()
    {
        var sheet = new Plant_Brush();
        var node = sheet.getDefaultData();
        var changed = 0;
        // Adds 1 for a call with the node itself and 100 for one with another object, so a total
        // of 3 proves three calls that each passed the same node.
        var request = sheet.procsitem(node, n => changed += ReferenceEquals(n, node) ? 1 : 100);
        request.cb_propchange!("cd", (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "2.5");
        request.cb_propchange!("nextlevel", (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "100102");
        request.cb_propchange!("name", (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "gate");
        Assert.Equal((2.5f, 100102, "gate", 3), (plantinfo.ReadFloat(node["cd"]), plantinfo.ReadInt(node["nextlevel"]), node["name"].ToString(), changed));
    }

    /// <summary>
    /// A null refusal means the text is accepted. An integer field rejects a fraction, a float
    /// field rejects empty text and uses the same message, and a string field takes text that is no
    /// number.
    /// </summary>
    [Theory]
    [InlineData(ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "12", null)]
    [InlineData(ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "2.5", "转换整数类型错误")]
    [InlineData(ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "2.5", null)]
    [InlineData(ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "abc", "转换整数类型错误")]
    [InlineData(ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "", "转换整数类型错误")]
    [InlineData(ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_STRING, "abc", null)]
    public void The_grid_refuses_a_number_field_text_that_does_not_parse(ENUM_FIELD_TYPE type, string text, string? refusal) =>
        Assert.Equal(refusal, item_PropetyGrid.Refusal((int)type, text));

    [Fact]
    public void The_choosers_show_names_and_say_when_a_row_is_unknown()
    {
        var effect = JsonValue.Parse("""{"val":999999}""");
        Assert.Equal("未知的特效编号:999999", BasePlant.formateffname(effect));
        // The part x is no number and yields an empty name, but its place is kept, hence the two
        // commas in a row.
        var groups = JsonValue.Parse("""{"val":"1,x,2"}""");
        var hooks = (TMsgData)new Plant_Monster().field["monsters"].Tag!;
        Assert.Equal(Plant_Monster.getGroupName(1) + ",," + Plant_Monster.getGroupName(2), hooks.ac!(groups));
        Assert.Equal("ENUM_BORNTYPE_BYSHIP", BasePlant.EnumName<ENUM_MONSTER_BORNTYPE>(JsonValue.Parse("""{"val":1}""")));
    }

    [Fact]
    public void The_area_drawn_is_the_rectangle_the_level_tests_the_hero_against()
    {
        var node = new s_plant(JsonValue.Parse("""{"id":1,"type":3,"x":10,"y":0,"z":20,"wid":4,"hei":6,"rangetype":1}"""));
        // Width and height are split evenly around the centre: x is 10 plus or minus 2, giving 8
        // to 12, and z is 20 plus or minus 3, giving 17 to 23. So z 22.9 lies inside and 23.5
        // outside.
        var (a, _, c, _) = s_plant.Corners(node.getPos(), node.wid, node.hei);
        Assert.Equal((8f, 17f, 12f, 23f), (a.X, a.Z, c.X, c.Z));
        Assert.True(node.rect.IsPointInMatrix(new System.Numerics.Vector3(11.9f, 0, 22.9f)));
        Assert.False(node.rect.IsPointInMatrix(new System.Numerics.Vector3(10f, 0, 23.5f)));
    }
}
