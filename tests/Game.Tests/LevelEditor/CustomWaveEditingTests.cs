/*
 * Checks the editing of a node's custom monster waves by calling the handlers and callbacks the
 * dialog would call. Open puts parsed entries into the shared list and hands that same JsonValue
 * to onopenedit, so later edits show up in list itself. The cb_edit callback appends the whole
 * edited list as JSON to reports, which lets a test compare the node's data with what was
 * announced. xUnit builds a new instance per test, so list and reports start empty each time.
 */
using Engine;
using TUI;
using Vossa;

namespace Game.Tests.LevelEditor;

public sealed class CustomWaveEditingTests : LevelEditorBed
{
    private readonly CustomWaveEditing waves = new();
    private readonly List<string> reports = [];
    private readonly JsonValue list = JsonValue.NewArray();

    /// <summary>
    /// Adds to list without clearing it, so a second call in one test would leave the earlier
    /// entries in front.
    /// </summary>
    private void Open(string entries)
    {
        foreach (var e in JsonValue.Parse(entries).Items) list.Add(e);
        var request = new MsgData();
        request.param.Add(list);
        request.cb_edit = edited => reports.Add(edited.ToJson());
        waves.onopenedit(request);
    }

    /// <summary>
    /// Needs an entry under edit: grid is null after opening an empty list, and the call would then
    /// throw.
    /// </summary>
    private void Type(string key, string text) =>
        waves.grid!.cb_propchange!(key, (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, text);

    [Fact]
    public void An_empty_list_edits_nothing_and_an_added_entry_carries_the_defaults()
    {
        Open("[]");
        Assert.Empty(waves.rows);
        Assert.Null(waves.grid);

        waves.OnAddByJD(10001);
        var entry = Assert.Single(list.Items);
        Assert.Equal("""{"id":10001,"num":1,"inv":2.0,"wavenum":1,"delay":0,"idx":0}""", entry.ToJson());
        Assert.Equal(entry.ToJson(), JsonValue.Parse(Assert.Single(reports))[0].ToJson());
        var grid = waves.grid!.list!.ToDictionary(r => r["name"].ToString(), r => r["val"]);
        Assert.Equal((0.0, 0.0), (grid["delay"].GetDouble(), grid["time"].GetDouble()));
    }

    [Fact]
    public void Two_entries_of_one_monster_are_told_apart_by_their_place()
    {
        Open("""[{"id":10001,"num":1,"inv":2,"wavenum":1},{"id":10001,"num":5,"inv":2,"wavenum":1}]""");
        Assert.Equal(0, plantinfo.ReadInt(waves.eedit!["idx"]));

        // Both entries have id 10001, so only the position can pick the right one: editing row 1
        // turns 5 into 7 and leaves the first entry's 1.
        waves.onsel(waves.rows[1]);
        waves.grid!.cb_propchange!("num", (int)ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "7");
        Assert.Equal([1, 7], list.Items.Select(e => plantinfo.ReadInt(e["num"])));

        waves.OnAddByJD(10001);
        Assert.Equal(2, plantinfo.ReadInt(waves.eedit!["idx"]));
        // Clearing keeps the entry at index 2 under edit and stores an empty array there, while
        // entry 0 gains no dropid key.
        waves.ondropidclear();
        Assert.Equal(2, plantinfo.ReadInt(waves.eedit!["idx"]));
        Assert.Equal("[]", list[2]["dropid"].ToJson());
        Assert.False(list[0].ContainsKey("dropid"));
    }

    [Fact]
    public void Removing_the_middle_entry_renumbers_the_rest_and_edits_the_one_now_in_its_place()
    {
        Open("""[{"id":10001,"num":1,"inv":2,"wavenum":1},{"id":10002,"num":2,"inv":2,"wavenum":1},{"id":10003,"num":3,"inv":2,"wavenum":1}]""");
        waves.SelectAt(1);
        // Removing index 1 moves 10003 from index 2 to 1 and puts it under edit, so typing 9
        // replaces its 3 and the nums become 1 and 9.
        waves.onremove();
        Assert.Equal([0, 1], list.Items.Select(e => plantinfo.ReadInt(e["idx"])));
        Assert.Equal(10003, plantinfo.ReadInt(waves.eedit!["id"]));
        Type("num", "9");
        Assert.Equal([1, 9], list.Items.Select(e => plantinfo.ReadInt(e["num"])));
        Assert.Equal(list.ToJson(), reports[^1]);
    }

    [Fact]
    public void Choosing_another_monster_and_drop_lists_changes_the_entry_in_the_node()
    {
        Open("""[{"id":10001,"num":1,"inv":2,"wavenum":1}]""");
        MsgData? asked = null;
        // Both choosers are captured instead of shown; the test then answers by calling the
        // request's own callback.
        waves.Choose = r => asked = r;
        waves.ChooseMany = r => asked = r;
        waves.openmonster(waves.grid!.list![0]);
        Assert.True(asked!.list!.Single(c => plantinfo.ReadInt(c["id"]) == 10001)["selected"].GetBool());
        asked.cb_choose!(asked.list!.Single(c => plantinfo.ReadInt(c["id"]) == 10002));
        Assert.Equal((10002, "Runner"), (plantinfo.ReadInt(list[0]["id"]), waves.eedit!["name"].ToString()));

        waves.ondropidedit(JsonValue.NewArray());
        var offered = asked!.list!;
        Assert.All(offered, c => Assert.NotEqual(0, global::Config.Drop.GetData(plantinfo.ReadInt(c["id"]))!.editor));
        asked.cb_mutichoose!([offered[0]]);
        Assert.Equal("[{\"id\":" + plantinfo.ReadInt(offered[0]["id"]) + "}]", list[0]["dropid"].ToJson());
    }
}
