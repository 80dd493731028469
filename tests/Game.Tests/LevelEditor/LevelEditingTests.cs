/*
 * Checks the level editor's work on plant nodes: loading, placing, selecting, reordering, copying,
 * saving and counting monsters. Editor.infolist holds the nodes in row order, and Editor.sel holds
 * the selected node's JSON, which is the same object as that node's jd. Commands such as Up,
 * Remove, Copy and Move act on sel, so a test selects or places a node first. Results are read
 * from the list, from the pop-ups in Said, from the log lines in Logged, or from the file in the
 * test's own folder.
 */
using System.Numerics;
using Engine;
using Vossa;
using Vossa.Battle;

namespace Game.Tests.LevelEditor;

public sealed class LevelEditingTests : LevelEditorBed
{
    [Fact]
    public void Placing_gives_the_next_id_selects_the_node_and_a_click_with_another_button_or_a_cancel_places_nothing()
    {
        Editor.Open(Map(9001), "");
        var first = Place(enum_plant_type.enum_plant_type_born, 3, 4);
        Assert.Equal(0, first.id);
        Assert.Same(first.jd, Editor.sel);
        Assert.Equal((3f, 4f), (first.x, first.z));
        Assert.Equal(1, Place(enum_plant_type.enum_plant_type_monster).id);

        // A click with button 1 places nothing and a double click with button 0 does not cancel,
        // so the cursor still holds the node. The double click with button 1 drops it, and the
        // next click finds nothing to place.
        Editor.StartPlace(enum_plant_type.enum_plant_type_end);
        Editor.Click(1, Vector3.Zero, null);
        Editor.DoubleClick(0);
        Assert.False(Editor.gbHolder.Idle);
        Editor.DoubleClick(1);
        Editor.Click(0, Vector3.Zero, null);
        Assert.Equal([0, 1], Ids());

        Editor.Open(Map(9001), """[{"id":0,"type":2,"name":"a","x":0,"y":0,"z":0},{"id":3,"type":5,"name":"b","x":0,"y":0,"z":0}]""");
        // The next id follows the highest one, not the count: ids 0 and 3 give 4, where counting
        // the two nodes would give 2 and could later collide.
        Assert.Equal(4, Place(enum_plant_type.enum_plant_type_brush).id);
    }

    [Fact]
    public void A_second_map_replaces_the_first_and_repeated_ids_keep_the_first_node()
    {
        Editor.Open(Map(1), """[{"id":7,"type":2,"name":"a","x":0,"y":0,"z":0}]""");
        // Id 7 from the first map must be gone. Of the two nodes with id 2, the first, named b,
        // stays and the other is logged and dropped.
        Editor.Open(Map(2), """[{"id":1,"type":2,"name":"a","x":0,"y":0,"z":0},{"id":2,"type":5,"name":"b","x":0,"y":0,"z":0},{"id":2,"type":0,"name":"c","x":0,"y":0,"z":0}]""");
        Assert.Equal([1, 2], Ids());
        Assert.Equal("b", Editor.ById(2)!.name);
        Assert.Contains("编号已经存在2", Logged);
        Assert.Equal(2, Editor.MapId);

        Editor.Open(Map(3), "  ");
        Assert.Empty(Editor.infolist);
        Assert.Contains("关卡数据为空", Logged);
    }

    /// <summary>
    /// Node 1 is counted once through node 0's jump1, and node 2 once through node 1's refrect; a
    /// jump of -1 refers to nothing. The single monster value replaces monsters where that is
    /// "none", as in node 1, while node 3 keeps its own "2".
    /// </summary>
    [Fact]
    public void Loading_counts_who_refers_to_each_node_and_turns_an_old_single_group_into_monsters()
    {
        Editor.Open(Map(1), """
            [{"id":0,"type":2,"name":"born","x":0,"y":0,"z":0,"jump1":1},
             {"id":1,"type":0,"name":"m","x":0,"y":0,"z":0,"monster":"5","monsters":"none","refrect":2,"jump1":-1},
             {"id":2,"type":0,"name":"area","x":0,"y":0,"z":0,"rectonly":1},
             {"id":3,"type":0,"name":"kept","x":0,"y":0,"z":0,"monster":"5","monsters":"2"}]
            """);
        Assert.Equal([0, 1, 1, 0], Editor.infolist.Select(p => plantinfo.ReadInt(p.jd["refcount"])));
        Assert.Equal("5", Editor.ById(1)!.jd["monsters"].ToString());
        Assert.Equal("2", Editor.ById(3)!.jd["monsters"].ToString());
    }

    [Fact]
    public void Selecting_a_node_names_each_reference_that_leads_nowhere()
    {
        Editor.Open(Map(1), """
            [{"id":0,"type":2,"name":"born","x":0,"y":0,"z":0,"jump1":-1,"jump2":9,"jump3":1},
             {"id":1,"type":0,"name":"m","x":0,"y":0,"z":0,"refrect":5,"jump1":-1,"jump2":-1,"jump3":-1}]
            """);
        Editor.Select(Editor.ById(0)!.jd);
        // Only jump2 is reported: -1 means no jump, 9 matches no node, and 1 leads to node 1,
        // which is marked through pblink.
        Assert.Equal(["跳跃 9没有响应"], Said);
        Assert.True(Editor.ById(0)!.blink);
        Assert.True(Editor.ById(1)!.pblink);

        Said.Clear();
        // Selecting another node also ends the blinking of the one selected before.
        Editor.Select(Editor.ById(1)!.jd);
        Assert.Equal(["没有可以引用的区域 5"], Said);
        Assert.False(Editor.ById(0)!.blink);
    }

    /// <summary>
    /// Leaves ids 0 to 3 in row order, with x equal to the id and the last node selected.
    /// </summary>
    private void FourNodes()
    {
        Editor.Open(Map(1), "");
        for (var i = 0; i < 4; i++) Place(enum_plant_type.enum_plant_type_monster, i);
    }

    [Fact]
    public void Rows_move_up_down_and_by_dropping_and_no_drop_loses_a_node()
    {
        FourNodes();
        // The dropped row lands directly before its target, so 3 dropped on 1 gives 0, 3, 1, 2,
        // and it becomes the selection.
        Assert.True(Editor.Drop(Editor.ById(3)!.jd, Editor.ById(1)!.jd));
        Assert.Equal([0, 3, 1, 2], Ids());
        Assert.Same(Editor.ById(3)!.jd, Editor.sel);

        // The first row does not move; a row dropped on itself, on nothing or from nothing stays put.
        Assert.False(Editor.Drop(Editor.ById(0)!.jd, Editor.ById(2)!.jd));
        Assert.False(Editor.Drop(Editor.ById(2)!.jd, Editor.ById(2)!.jd));
        Assert.False(Editor.Drop(Editor.ById(2)!.jd, null));
        Assert.False(Editor.Drop(JsonValue.NewObject(), Editor.ById(2)!.jd));
        Assert.Equal([0, 3, 1, 2], Ids());

        Editor.Select(Editor.ById(2)!.jd);
        // Id 2 is in the last row, so Down changes nothing; Up then swaps it with 1.
        Editor.Down();
        Assert.Equal([0, 3, 1, 2], Ids());
        Editor.Up();
        Assert.Equal([0, 3, 2, 1], Ids());
        Editor.Select(Editor.ById(0)!.jd);
        Editor.Up();
        Assert.Equal([0, 3, 2, 1], Ids());
    }

    [Fact]
    public void Removing_the_selected_node_forgets_the_selection_so_later_requests_are_refused()
    {
        FourNodes();
        Editor.Select(Editor.ById(2)!.jd);
        Editor.Remove();
        Assert.Equal([0, 1, 3], Ids());
        Assert.Null(Editor.sel);
        // With no selection each command answers with its own pop-up and changes nothing; the
        // messages below are in the order of these four calls.
        Editor.Up();
        Editor.Remove();
        Editor.Copy();
        Editor.Move();
        Assert.Equal(["请选中一个节点", "请选择一个种植体", "请选中一个区域", "请选择一个"], Said);
        Assert.Equal([0, 1, 3], Ids());
    }

    [Fact]
    public void A_copy_is_placed_as_a_new_node_with_a_fresh_id_and_a_moved_node_keeps_its_id()
    {
        FourNodes();
        // An edited value shows that the copy takes the node's current data rather than the
        // defaults of its kind.
        Editor.ById(1)!.jd["monsters"] = "1";
        Editor.Select(Editor.ById(1)!.jd);
        Editor.Copy();
        Editor.Click(0, new Vector3(9, 0, 9), null);
        var copy = Editor.ById(4)!;
        Assert.Equal("1", copy.jd["monsters"].ToString());
        Assert.NotSame(Editor.ById(1)!.jd, copy.jd);

        // Move needs no Select here because the placed copy is already selected. It keeps id 4
        // while its position changes.
        Editor.Move();
        Editor.gbHolder.pos = new Vector3(20, 1, 30);
        Editor.Click(0, new Vector3(20, 1, 30), null);
        Assert.Equal((4, 20f, 30f), (copy.id, copy.x, copy.z));
        Assert.True(Editor.gbHolder.Idle);
    }

    [Fact]
    public void A_path_point_goes_into_the_selected_path_node_a_little_above_the_ground()
    {
        Editor.Open(Map(1), "");
        var path = Place(enum_plant_type.enum_plant_type_path);
        // The key is present with a null value, so both parts are checked: a missing key would be
        // a different result.
        Assert.True(path.jd.ContainsKey("_addnode") && path.jd["_addnode"].IsNull);
        Editor.StartPathPoint(JsonValue.NewObject());
        Editor.Click(0, new Vector3(1, 2, 3), null);
        var point = Assert.Single(path.jd["path"].Items);
        // The point is stored 0.1 above the click: y 2 becomes 2.1, while x and z are kept.
        Assert.Equal((1f, 2.1f, 3f), (point["x"].GetFloat(), point["y"].GetFloat(), point["z"].GetFloat()));
    }

    [Fact]
    public void Saving_writes_what_the_game_reads_refuses_without_a_map_and_an_empty_level_is_an_empty_file()
    {
        // Without a map Save returns null before it creates the folder.
        Assert.Null(Editor.Save());
        Assert.Equal(["没有选择地图，无法保存"], Said);
        Assert.False(Directory.Exists(Folder));

        Editor.Open(Map(9001), "");
        Place(enum_plant_type.enum_plant_type_born);
        var monsters = Place(enum_plant_type.enum_plant_type_monster, 5, 5);
        Place(enum_plant_type.enum_plant_type_end, 10, 10);
        // Links the nodes as a chain, 0 to 1 to 2, so that the reader finds no problem in the
        // level.
        Editor.ById(0)!.jd["jump1"] = 1;
        monsters.jd["jump1"] = 2;
        Said.Clear();
        Assert.Equal("config/maps/9001.json", Editor.Save());
        Assert.Equal(["保存成功!"], Said);

        var text = File.ReadAllText(Editor.FileOf(9001));
        var read = LevelFile.Read(text, "9001.json", build: false);
        Assert.Null(read.Fault);
        Assert.Empty(read.Problems);
        Assert.Equal([2, 0, 5], read.Nodes.Select(n => n.type));
        // The first eleven keys must keep this order in the file, whatever further keys the kind
        // adds after them.
        Assert.Equal(["id", "name", "x", "z", "y", "rot", "type", "delay", "wid", "hei", "rangetype"], JsonValue.Parse(text)[0].Keys.Take(11));

        Editor.Open(Map(9001), text);
        Editor.ClearAll();
        Editor.Save();
        Assert.Equal("", File.ReadAllText(Editor.FileOf(9001)));
    }

    [Fact]
    public void A_save_that_fails_leaves_the_old_file_and_never_says_it_succeeded()
    {
        Editor.Open(Map(9002), "");
        Place(enum_plant_type.enum_plant_type_born);
        Editor.Save();
        var before = File.ReadAllText(Editor.FileOf(9002));
        // This unsaved node makes the new content differ from the old file, so a write that got
        // through would be noticed.
        Place(enum_plant_type.enum_plant_type_end);
        // A folder standing where the temporary file must go makes the write fail before the file is touched.
        Directory.CreateDirectory(Editor.FileOf(9002) + ".tmp");
        // The file inside keeps the folder from being removed as an empty directory, so it stays
        // in the way.
        File.WriteAllText(Path.Combine(Editor.FileOf(9002) + ".tmp", "x"), "x");
        Said.Clear();

        Assert.Null(Editor.Save());
        Assert.Equal(before, File.ReadAllText(Editor.FileOf(9002)));
        Assert.DoesNotContain("保存成功!", Said);
        Assert.StartsWith("保存失败: ", Assert.Single(Said));
    }

    [Fact]
    public void The_statistics_add_spawn_groups_and_custom_waves_per_monster_and_per_kind()
    {
        Editor.Open(Map(1), "");
        Assert.Equal("怪物数量0-0\n怪物编号:\n\n", Editor.tongji());

        // Group 1 of the shipped MonsterS: rows (num 2-4, repeat 3, [10001]) and (1-3, repeat 2, [10002]).
        var area = Place(enum_plant_type.enum_plant_type_monster);
        area.jd["monsters"] = "1";
        var waves = JsonValue.Parse("""[{"id":10001,"num":2,"wavenum":3}]""");
        // Each range is count times repeats. The group gives Grunt 2-4 times 3, or 6-12, and
        // Runner 1-3 times 2, or 2-6. The custom wave adds 2 times 3, or 6, to both ends for
        // Grunt: 12-18. Together that makes 14-24.
        area.jd["monster_custom"] = waves;
        Assert.Equal("怪物数量14-24\n怪物编号:\nGrunt(小怪)  数量12-18\nRunner(小怪)  数量2-6\n\n怪物类型:小怪数量14-24\n", Editor.tongji());
    }

    [Fact]
    public void Furniture_in_the_file_is_no_node_and_a_save_writes_it_back()
    {
        // The furniture entry has no id and must not turn up in infolist, yet Save has to write it
        // after the nodes or the piece would be lost.
        Editor.Open(Map(9003), """[{"id":0,"type":2,"name":"born","x":0,"y":0,"z":0},{"furniture":"dachui01","name":"hammer","x":1,"y":0,"z":2}]""");
        Assert.Equal([0], Ids());
        Editor.Save();
        var saved = JsonValue.Parse(File.ReadAllText(Editor.FileOf(9003)));
        Assert.Equal(["born", "hammer"], saved.Items.Select(n => n["name"].ToString()));
    }
}
