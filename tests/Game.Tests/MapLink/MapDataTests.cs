/*
 * Checks how the map editor's data classes read server JSON and what they keep when a record is
 * bad or repeated. Each test feeds short JSON texts through J into one class, then reads its state
 * back through the getters. The classes differ in how they fail: some throw, some return false or
 * null, and some log and carry on, so the tests pin both the answer and whatever was already
 * stored.
 */
using System.Numerics;
using Engine;
using Game.Tests.Framework;
using Vossa;

namespace Game.Tests.MapLink;

public sealed class MapDataTests : FrameworkTest
{
    /// <summary>
    /// Lets the records be written with single quotes. Each apostrophe is swapped, so a value must
    /// not contain one.
    /// </summary>
    private static JsonValue J(string json) => JsonValue.Parse(json.Replace('\'', '"'));

    [Fact]
    public void The_working_state_names_only_the_painted_layers()
    {
        var work = new WorkingData();
        Assert.Equal(("", new Vector3(10, 0, 10), 0), (work.szCurrentMapLayer, work.MapCenter, work.SelectedSignet));
        // hill_mesh and axis come after named layers on purpose: the empty name shows that the old
        // one is cleared, not left standing.
        foreach (var (layer, name) in new[] { (EMapLayers.terrain, "terrain"), (EMapLayers.grass, "grass"), (EMapLayers.hill, "hill"), (EMapLayers.hill_high, "hill_high"), (EMapLayers.hill_mesh, ""), (EMapLayers.axis, "") })
        {
            work.SetupMapLayer(layer);
            Assert.Equal(name, work.szCurrentMapLayer);
        }
    }

    [Fact]
    public void A_cell_stops_filling_at_a_missing_key_and_a_null_comment_keeps_the_old()
    {
        var cell = new UICellData(3);
        cell.SetupCell(J("{'id':1,'cell_type':2,'current_code':3,'line':4,'row':5,'comment':'a'}"));
        cell.SetupCell(J("{'id':6,'cell_type':7,'current_code':8,'line':9,'row':10,'comment':null}"));
        Assert.Equal((6, 7, 8, 9, 10, "a", 3), (cell.BinaryCode, cell.CellType, cell.CurrentCode, cell.Line, cell.Row, cell.Comment, cell._nUIOrder));
        // Keys are read in order and written straight to the cell. The missing current_code throws
        // after id and cell_type were stored, so 11 and 12 stay beside the old 8; a failed setup
        // is not rolled back.
        Assert.ThrowsAny<Exception>(() => cell.SetupCell(J("{'id':11,'cell_type':12}")));
        Assert.Equal((11, 12, 8), (cell.BinaryCode, cell.CellType, cell.CurrentCode));
    }

    [Fact]
    public void The_map_list_keeps_what_read_before_a_bad_entry_and_an_empty_list_empties_it()
    {
        var mgr = new MapDataMgr();
        // The first entry is kept, and its numeric comment 7 is read as text. The second has a
        // text for an id, which ends the reading with a log line, so the third is not reached
        // although it is valid.
        mgr.ReloadData(J("{'maps':[{'id':1,'uid':2,'name':'a','owner':'o','comment':7},{'id':'x','uid':2,'name':'b','owner':'o','comment':''},{'id':3,'uid':2,'name':'c','owner':'o','comment':''}]}"));
        Assert.Equal(("a", "7"), (Assert.Single(mgr.ListMap).MapName, mgr.ListMap[0].Comment));
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("解析服务器地图数据失败:", StringComparison.Ordinal));
        mgr.ReloadData(J("{'maps':[]}"));
        Assert.Empty(mgr.ListMap);
    }

    [Fact]
    public void Styles_frames_and_item_objects_keep_the_first_of_a_name_or_id()
    {
        var mgr = new MapDataMgr();
        mgr.AddStyle(5, "c", "A", 0, "s5", "B");
        mgr.AddStyle(1, "c", "A", 1, "s1", "B");
        mgr.AddStyle(3, "c", "A", 1, "s3", "B");
        // Refused because the name s5 is taken, although id 9 is new. The other three were added
        // as 5, 1, 3 and are listed by id. A zero in the fourth argument puts the unavailable mark
        // before the full comment.
        mgr.AddStyle(9, "c", "A", 1, "s5", "other");
        Assert.Equal([1, 3, 5], mgr.listStyles.Select(s => s.Id));
        Assert.Equal(("[不可用][A][B]", "[A][B]"), (mgr.GetMapStyle("s5")!.FullComment, mgr.GetMapStyle("s1")!.FullComment));

        const string frame = "{'id':4,'uid':1,'style':'s','name':'NAME','comment':'','pos':[0,1,2],'rot':[0,0,0],'scale':[1,1,1]}";
        mgr.AddFrameTemplate(J(frame));
        mgr.AddFrameTemplate(J(frame.Replace("NAME", "second")));
        Assert.Equal("NAME", mgr.GetFrameTemplateData(4)!.getName());

        const string item = "{'frm_id':FRAME,'id':2,'name':'n','mesh_id':3,'template':'palm','pos':[1,2,3],'rot':[0,90,0],'scale':[1,1,1]}";
        var placed = mgr.OnSendItemObject(J(item.Replace("FRAME", "4")));
        Assert.Equal((4, 3, 90f), (placed!.getFrameId(), placed.getMeshId(), placed.getVossaTransform().rot.Y));
        // The same item id in the same frame is refused and logged. Frame 8 in the next call was
        // never added, which gives null as well but with a different report.
        Assert.Null(mgr.OnSendItemObject(J(item.Replace("FRAME", "4"))));
        Assert.Null(mgr.OnSendItemObject(J(item.Replace("FRAME", "8"))));
        Assert.Single(mgr.GetFrameTemplateData(4)!.getMapItems());
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("已经添加过地上物 .2", StringComparison.Ordinal));
        Assert.Contains(Lines(LogType.Error), l => l.StartsWith("找不到节点数据:", StringComparison.Ordinal));
    }

    [Fact]
    public void Item_templates_group_by_type_and_a_resend_is_new_in_the_library_old_in_the_groups()
    {
        var lib = new ItemLib();
        // The third record has a new id but repeats the name t1, so it is dropped and t1 keeps id
        // 1. Groups are listed with "all" first, then by first appearance of their type.
        const string arr = "{'arr':[{'id':1,'item_type':'wall','name':'t1','comment':''},{'id':2,'item_type':'floor','name':'t2','comment':''},{'id':3,'item_type':'wall','name':'t1','comment':''}]}";
        lib.OnSendItemTemplate(J(arr));
        Assert.Equal(["all", "wall", "floor"], lib.listItemGroups.Select(g => g.GroupName));
        Assert.Equal(["t1", "t2"], lib.GetItemGroup("all")!.listTemplate.Select(t => t._szName));
        Assert.Equal(1, lib.GetMapItemTemplate("t1")!._id);
        Assert.Contains(Lines(LogType.Error), l => l == "AddMapItem 错误,重复的类型:t1");
        var first = lib.GetMapItemTemplate("t1");
        // After a resend the library holds a new object for t1 while the wall group still holds
        // the first, so the two lookups no longer return the same instance.
        lib.OnSendItemTemplate(J(arr));
        Assert.NotSame(first, lib.GetMapItemTemplate("t1"));
        Assert.Same(first, lib.GetItemGroup("wall")!.GetMapItemTemplate("t1"));
        Assert.Contains(Lines(LogType.Error), l => l == "ItemGroup.AddItem 错误,重复的类型:t1");
    }

    /// <summary>
    /// The x size is given as a text to show that "1.5" is read as a number just like the plain 0
    /// and 2.
    /// </summary>
    private const string Mesh = "{'id':1,'uid':2,'style':'s','layer_type':'l','name':'n','comment':'','size':{'x':'1.5','y':0,'z':2},'defaultTexture':'t','mesh':MESH}";

    [Theory]
    [InlineData("[[1,2,3],[4,5,6]]", true, 6, -1)]
    [InlineData("[[1,2,3],[4,5]]", false, 0, -1)]
    [InlineData("[]", true, -1, -1)]
    public void A_mesh_reads_line_after_line_and_answers_minus_one_outside(string mesh, bool reads, int at12, int at20)
    {
        var data = new MapMeshData();
        Assert.Equal(reads, data.SetupByJson(J(Mesh.Replace("MESH", mesh))));
        // Line and row count from zero, so (1, 2) is the 6 in the full mesh. In the short mesh
        // that cell lies inside the grid but was never filled and answers 0, while an empty mesh
        // reads well and answers -1.
        Assert.Equal(at12, data.getVertext(1, 2));
        Assert.Equal(at20, data.getVertext(2, 0));
        Assert.Equal(-1, data.getVertext(0, 3));
        Assert.Equal(new Vector3(1.5f, 0, 2), data.GridSize);
    }

    private const string Signet = "{'id':1,'code':2,'style':'s','layer_type':'l','name':'n','show_name':'sn','comment':'','lines':2,'rows':2,'auto_replace':0,'default_use':0,'can_create_cell':1,'condition':COND,'shape':SHAPE}";

    [Theory]
    [InlineData("[[1,2],[3,4]]", "[[5,6],[7,8]]", true, "")]
    [InlineData("[[1,2],[3,4],[5,6]]", "'not read'", false, "图章数据错误:行数错误.")]
    [InlineData("[[1,2],[3,4]]", "[[5,6],[7]]", false, "图章数据错误:列数错误.")]
    public void A_signet_checks_its_condition_then_its_shape(string condition, string shape, bool reads, string report)
    {
        var signet = new MapSignet();
        // The second case has three condition lines where the record says two, and stops before
        // the shape, whose text is not even an array. In the third, the condition is already
        // stored when the short shape line fails, so (1, 1) still answers 4.
        Assert.Equal(reads, signet.ParseFromJson(J(Signet.Replace("COND", condition).Replace("SHAPE", shape))));
        Assert.True(signet.canCreateCell);
        if (report.Length > 0) Assert.Contains(report, Lines(LogType.Error));
        // The condition is read whole unless its line count is wrong.
        Assert.Equal(report.Contains("行数", StringComparison.Ordinal) ? 0 : 4, signet.getCondition(1, 1));
        if (!reads) return;
        Assert.Equal(7, signet.getShape(1, 0));
        // Outside the signet the answer is 0 with a logged report, unlike a mesh, which answers
        // -1.
        Assert.Equal(0, signet.getShape(2, 0));
        Assert.Contains("获取条件失败:line=2  row=0", Lines(LogType.Error));
    }

    [Fact]
    public void Borders_refuse_a_bad_record_and_a_repeated_id()
    {
        var border = new MapItemBorder();
        Assert.True(border.ParseFromJson(J("{'id':1,'name':'b','comment':'','lines':1,'rows':2}")));
        // The comment, lines and rows are missing, and the parser answers false instead of
        // throwing to the caller.
        Assert.False(new MapItemBorder().ParseFromJson(J("{'id':2,'name':'b'}")));
        var group = new MapItemBorderGroup("g");
        Assert.True(group.AddItemBorder(border));
        Assert.False(group.AddItemBorder(border));
        Assert.Same(border, group.getItemBorder(1));
        Assert.Null(group.getItemBorder(2));
    }
}
