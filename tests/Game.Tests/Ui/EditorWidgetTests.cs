/*
 * Exercises the editor's list, tree, property grid and row dragging on a widget bed. Helper
 * methods build each widget under a scroll view and fill it with JSON records; the tests then
 * type, scroll, click or drag, and read the nodes, the records and the events collected in Events.
 * Widgets share the caller's records rather than copies, so many checks compare by identity or
 * look for changes in the record itself. Rows of a list own a node only while they are in view,
 * which is why gb_bind may be null.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using TUI;
using Vossa;
using Vossa.UI;

namespace Game.Tests.Ui;

public class EditorWidgetTests : WidgetBed
{
    private static readonly Color Green = new(0f, 1f, 0f, 1f);

    public EditorWidgetTests() : base("EVENT_MSG_TANCHUANG", "EVENT_SKILLDATA_DIROPEN", "EVENT_SKILL_MOUNT", "EVENT_SKILL_UNMOUNT", "EVENT_SKILL_SELECT",
        "EVENT_ITEM_ONDRAG", "EVENT_TREE_ONDRAGE", "EVENT_ROW_DROPPED")
    {
    }

    /// <summary>
    /// The smallest row a tlist can hold: it shows the record's name on a button template and notes
    /// its selection in a list owned by the test, so the order of selections can be checked.
    /// </summary>
    private sealed class Row : item_uibase
    {
        private readonly List<string> selected;

        public Row(tlist list, List<string> selected) : base(list) => this.selected = selected;

        /// <summary>
        /// Runs with a node bound; a row out of view has no gb_bind to write to.
        /// </summary>
        public override void realload() => gb_bind!.Find("Text")!.GetComponent<Text>()!.Value = data!["name"].ToString();

        public override string getUrl() => "UI/ctrl/Button";

        public override void OnSelected() => selected.Add(data!["name"].ToString());
    }

    /// <summary>
    /// Shared by the rows of a test's list; xunit makes a new instance per test, so it starts
    /// empty.
    /// </summary>
    private readonly List<string> selected = new();

    // A list over a 400x300 scroll view (ten rows of 30 fit), with a vertical scrollbar and a search box.
    private (tlist List, Scrollbar Bar, InputField Search) List(params string[] names)
    {
        var holder = Holder();
        var scroll = Box("scroll", new Vector2(400, 300), default, holder);
        var sr = scroll.AddComponent<ScrollRect>();
        var content = new Node("content", Host);
        content.SetParent(scroll, false);
        sr.Content = RectTransform.Of(content);
        sr.VerticalScrollbar = Box("bar", new Vector2(10, 300), new Vector2(205, 0), holder).AddComponent<Scrollbar>();
        var search = Box("search", new Vector2(200, 30), new Vector2(0, 200), holder).AddComponent<InputField>();
        var list = holder.AddComponent<tlist>();
        list.txt_search = search;
        // The holder is switched on only after the scroll parts and the search box are wired, so
        // the list finds them when it becomes active.
        holder.SetActive(true);
        // Ids count from 1 while itemlist counts from 0, so the row at index 2 has id 3.
        list.FillData(names.Select((n, i) => Record(i + 1, n)), l => new Row(l, selected));
        return (list, sr.VerticalScrollbar, search);
    }

    private static JsonValue Record(int id, string name)
    {
        var row = JsonValue.NewObject();
        row["id"] = id;
        row["name"] = name;
        return row;
    }

    /// <summary>
    /// Only rows with a node are on screen; filtered or scrolled-out ones are not counted as shown.
    /// </summary>
    private static IEnumerable<string> Shown(tlist list) =>
        list.itemlist.Where(i => i.gb_bind != null).Select(i => i.data!["name"].ToString());

    [Theory]
    [InlineData("", "Shark,shark fin,Whale")]
    [InlineData("   ", "Shark,shark fin,Whale")]
    [InlineData("SHARK", "shark fin")] // lower-cased search, names compared as they are
    [InlineData(" fin ", "shark fin")]
    [InlineData("Whale", "")]
    public void The_search_text_is_lower_cased_and_trimmed_before_it_filters_names(string search, string expected)
    {
        var (list, _, box) = List("Shark", "shark fin", "Whale");
        box.Text = search;
        // Setting the text by code does not stand for the end of typing, so the event that starts
        // the filter is raised by hand.
        box.OnEndEdit.Invoke(search);

        Assert.Equal(expected, string.Join(",", Shown(list)));
        // Filtering narrows the shown rows only; the full data stays, ready for the next search.
        Assert.Equal(3, list.alldata.Count);
    }

    [Fact]
    public void Passing_rows_stack_from_the_top_of_the_content_one_row_height_apart()
    {
        // Three names match, at 7, 47 and 87. They lie far apart, so stacking them together shows
        // that positions come from the filtered order.
        var names = Enumerable.Range(0, 100).Select(i => i % 40 == 7 ? "pick " + i : "row " + i).ToArray();
        var (list, _, box) = List(names);
        // A view of 300 over rows of 30 gives ten nodes for a hundred records.
        Assert.Equal(10, list.itemlist.Count(i => i.gb_bind != null));
        box.OnEndEdit.Invoke(box.Text = "pick");
        Frames(1);

        var content = list.Content!;
        // The content is taller than its rows by one view height: three rows make 300 + 90 = 390.
        Assert.Equal(new Vector2(395, 300 + 3 * 30), content.SizeDelta);
        float top = content.WorldBounds.YMax;
        var rows = list.itemlist.Select(i => i.gb_bind!).ToList();
        Assert.Equal(new[] { "item_0", "item_1", "item_2" }, rows.Select(r => r.Name));
        // The measured point is a whole row height down for the first row, hence 30, 60 and 90
        // rather than 0, 30 and 60.
        Assert.Equal(new[] { 30f, 60f, 90f }, rows.Select(r => MathF.Round(top - r.Position.Y, 3)));
        Assert.All(rows, r => Assert.Equal(content.WorldBounds.X, r.Position.X, 3));
    }

    [Fact]
    public void Scrolling_to_the_bottom_pools_every_node_and_scrolling_back_reuses_them_first_in_first_out()
    {
        var (list, bar, _) = List("a", "b", "c");
        // A value of 1 is the top of the list and 0 the bottom.
        bar.Value = 1;
        var nodes = list.itemlist.Select(i => i.gb_bind!).ToList();

        // The content is one view height taller than its rows, so at the bottom the three rows
        // have scrolled out above the view.
        bar.Value = 0;
        Assert.Empty(Shown(list));
        // Nodes enter the pool in row order and are switched off, not destroyed.
        Assert.Equal(nodes, list.list_gb);
        Assert.All(nodes, n => Assert.False(n.ActiveSelf));

        bar.Value = 1;
        // Taken from the front of the pool, each node returns to the row it had before. Taking
        // from the back would reverse them.
        Assert.Equal(nodes, list.itemlist.Select(i => i.gb_bind));
        Assert.Empty(list.list_gb);
    }

    [Fact]
    public void Selecting_an_id_highlights_and_selects_every_row_that_has_it_in_list_order()
    {
        var (list, _, _) = List("a", "b", "c", "d");
        // Gives the third row the first row's id, so one id now stands for two rows.
        list.itemlist[2].data!["id"] = 1;
        // A row without an id must not break the search, and its old highlight has to be cleared
        // like that of other rows that do not match.
        list.itemlist[3].data!.Remove("id");
        list.itemlist[3].HightLight = true;

        list.selectItem(1);
        Assert.Equal(new[] { "a", "c" }, selected);
        Assert.Equal(new[] { true, false, true, false }, list.itemlist.Select(i => i.HightLight));
        Assert.Equal(Green, list.itemlist[2].gb_bind!.GetComponent<Image>()!.Color);
        Assert.Equal(Color.White, list.itemlist[3].gb_bind!.GetComponent<Image>()!.Color);

        // Four rows have indexes 0 to 3, so 4 is one past the end and must be ignored without
        // selecting anything.
        list.selectItemByIndex(4);
        Assert.Equal(2, selected.Count);
    }

    [Fact]
    public void A_cleared_list_comes_back_from_its_kept_data_when_the_view_changes_size()
    {
        var (list, _, _) = List("a", "b", "c");
        // Empties the rows but not the data behind them; nothing fills the list again before the
        // size change.
        list.clear();
        Frames(1);
        Assert.Empty(list.itemlist);

        // The changed view height alone makes the list rebuild its rows, on the next frame.
        RectTransform.Of(list.sr!.Node).SizeDelta = new Vector2(400, 200);
        Frames(1);
        Assert.Equal(new[] { "a", "b", "c" }, Shown(list));
    }

    // A skill tree under a scroll content, its rows made like the skill editor makes them.
    private ttree Tree()
    {
        var scroll = Box("tree", new Vector2(300, 400));
        var sr = scroll.AddComponent<ScrollRect>();
        var content = new Node("content", Host);
        content.SetParent(scroll, false);
        sr.Content = RectTransform.Of(content);
        var tree = scroll.AddComponent<ttree>();
        tree.sr = sr;
        return tree;
    }

    /// <summary>
    /// The tree calls this for each record and says whether it is a directory, which decides the
    /// template. Init comes last, when the node already hangs under the content.
    /// </summary>
    private static treeItem SkillRow(bool dir, ttree tree, JsonValue record)
    {
        var node = EngineHost.Current.Resources.LoadTemplate(dir ? "UI/ctrl/skilldir" : "UI/ctrl/skillitem")!.Instantiate(tree.Content!.Node);
        var row = node.AddComponent<treeitem_skill>();
        row.Init(record);
        return row;
    }

    /// <summary>
    /// Lets test records use single quotes; a text containing an apostrophe would therefore be
    /// broken.
    /// </summary>
    private static JsonValue Parse(string json) => JsonValue.Parse(json.Replace('\'', '"'));

    [Fact]
    public void An_open_directory_lists_its_records_indented_below_it_and_a_closed_one_hides_them()
    {
        var tree = Tree();
        var records = Parse("[{'filetype':1,'open':1,'name':'Fire','infolist':[{'id':1,'name':'Spark'},{'id':2,'name':'Blaze'}]}," +
                            "{'filetype':1,'open':0,'name':'Ice','infolist':[{'id':3,'name':'Frost'}]}]");
        tree.FillData(records, SkillRow);

        var rows = tree.Content!.Node.Children;
        // Records with an id show it in brackets after the name, and directories here show the
        // name alone. Frost is missing because Ice is closed.
        Assert.Equal(new[] { "Fire", "Spark(1)", "Blaze(2)", "Ice" }, rows.Select(r => r.Find("Text")!.GetComponent<Text>()!.Value));
        // Rows step down by 40 whatever their depth, and children move 30 to the right.
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(30, -40), new Vector2(30, -80), new Vector2(0, -120) },
            rows.Select(r => RectTransform.Of(r).AnchoredPosition));
        // Four visible rows of 40 make 160; the hidden Frost adds nothing.
        Assert.Equal(new Vector2(300, 160), tree.Content.SizeDelta);
        Assert.Equal(new[] { "-", "+" }, new[] { rows[0], rows[3] }.Select(r => r.Find("Button/Text")!.GetComponent<Text>()!.Value));
    }

    [Fact]
    public void Tree_rows_dispatch_once_per_click_after_a_refresh()
    {
        var tree = Tree();
        var records = Parse("[{'filetype':1,'open':0,'name':'Fire'},{'id':5,'name':'Spark','mount':1},{'id':6,'name':'Ember'}]");
        tree.FillData(records, SkillRow);
        Assert.Empty(Events.Seen);

        var dir = records[0];
        // The refresh binds the row a second time, so a handler added twice would show as two
        // events for one click.
        Assert.True(tree.reset(dir));
        Frames(1);
        Pointer.Click(Centre(tree.Content!.Node.GetChild(0).Find("Button")!));
        // Exactly one event, carrying the directory's own record so that the receiver can change
        // it in place.
        Assert.Equal(1, Events.Count("EVENT_SKILLDATA_DIROPEN"));
        Assert.Same(dir, Events.Seen.Last().Arg);

        tree.OnSelected(records[1]);
        Assert.True(tree.Content.Node.GetChild(1).GetComponent<treeItem>()!.HightLight);
        // Rows are found by identity: an equal copy has none.
        var copy = records[1].DeepCopy();
        Assert.False(tree.reset(copy));
        // Selecting a record that has no row still clears the highlight of the previous one.
        tree.OnSelected(copy);
        Assert.All(tree.Content.Node.Children, r => Assert.False(r.GetComponent<treeItem>()!.HightLight));
    }

    [Fact]
    public void Filling_tree_rows_shows_each_mount_flag_without_sending_and_only_a_click_mounts_or_unmounts()
    {
        var tree = Tree();
        var records = Parse("[{'id':5,'name':'Spark','mount':1},{'id':6,'name':'Ember','mount':0},{'id':7,'name':'Ash'}]");
        // A refill makes every row again over the same records: still no mount or unmount, flags untouched.
        for (var fill = 0; fill < 2; fill++)
        {
            tree.FillData(records, SkillRow);
            Assert.Empty(Events.Seen);
            // A record without a mount flag shows an unticked toggle, the same as 0.
            Assert.Equal(new[] { true, false, false }, tree.Content!.Node.Children.Select(r => r.Find("Toggle")!.GetComponent<Toggle>()!.IsOn));
            Assert.Equal(new[] { 1, 0 }, new[] { records[0]["mount"], records[1]["mount"] }.Select(v => v.GetInt()));
            // The missing flag must stay missing: showing a row may not write to its record.
            Assert.False(records[2].TryGetValue("mount", out _));
        }

        var toggles = tree.Content!.Node.Children.Select(r => r.Find("Toggle")!.GetComponent<Toggle>()!).ToList();
        toggles[2].IsOn = true;
        toggles[0].IsOn = false;
        // Events come in the order of the changes, so the mount of Ash precedes the unmount of
        // Spark.
        Assert.Equal(new[] { "EVENT_SKILL_MOUNT", "EVENT_SKILL_UNMOUNT" }, Events.Seen.Select(e => e.Event));
        Assert.Same(records[2], Events.Seen[0].Arg);
        Assert.Same(records[0], Events.Seen[1].Arg);
        // The change is written to the records as well: Spark goes from 1 to 0, and Ash gains a
        // flag it did not have.
        Assert.Equal(new[] { 0, 1 }, new[] { records[0]["mount"], records[2]["mount"] }.Select(v => v.GetInt()));
    }

    // A property grid whose rows are laid out by its content.
    private propetyGrid Grid()
    {
        var holder = Holder();
        var sr = Box("grid", new Vector2(400, 500), default, holder).AddComponent<ScrollRect>();
        var content = new Node("content", Host);
        content.SetParent(sr.Node, false);
        sr.Content = RectTransform.Of(content);
        var grid = sr.Node.AddComponent<propetyGrid>();
        holder.SetActive(true);
        return grid;
    }

    /// <summary>
    /// Builds a request from one JSON text per row; the callback may be null for a grid that only
    /// shows values.
    /// </summary>
    private static MsgData Rows(Action<string, int, object?>? changed, params string[] rows)
    {
        var request = new MsgData { cb_propchange = changed };
        foreach (var row in rows) request.list!.Add(Parse(row));
        return request;
    }

    [Fact]
    public void A_grid_shows_every_visible_row_under_its_title_or_its_name()
    {
        var grid = Grid();
        // Only "vis":0 hides a row; a missing vis counts as visible. A null title is treated like
        // a missing one, so that row shows "def".
        grid.Fill(Rows(null, "{'name':'hp','type':3,'val':10}", "{'name':'speed','type':4,'vis':0}",
            "{'name':'atk','title':'Attack','type':3,'vis':1}", "{'name':'def','title':null,'type':253}", "{'name':'go','type':7}"));

        Assert.Equal(new[] { "hp", "Attack", "def", "go" }, grid.list.Select(r => r.gb!.Find("Text")!.GetComponent<Text>()!.Value));
        Assert.Equal("10", grid.list[0].getInput!.Text);
        Assert.False(grid.list[0].gb!.Find("InputField/prop")!.ActiveSelf);
        // Type 7 has no text field, so code that reads getInput must expect null.
        Assert.Null(grid.list[3].getInput);

        grid.Fill(Rows(null, "{'name':'mp','type':3}"));
        // A new fill replaces the old rows at once instead of adding to them.
        Assert.Single(grid.Content!.Children);
    }

    [Theory]
    [InlineData(4, "0.400000005960464", "0.4")]
    [InlineData(4, "45.0", "45.0")]
    [InlineData(4, "45", "45")]
    [InlineData(4, "0.10000000149011612", "0.1")]
    [InlineData(4, "1e-7", "1E-07")]
    [InlineData(3, "7", "7")]
    [InlineData(1, "'text'", "text")]
    public void A_float_row_shows_its_value_as_the_float_it_holds(int type, string stored, string shown)
    {
        var grid = Grid();
        grid.Fill(Rows(null, "{'name':'v','type':" + type + ",'val':" + stored + "}"));
        Assert.Equal(shown, grid.list[0].getInput!.Text);
    }

    [Theory]
    [InlineData(3, "12", true, "hp参数设置成功！")]
    [InlineData(3, " -7 ", true, "hp参数设置成功！")]
    [InlineData(3, "1.5", false, "转换整数类型错误")]
    [InlineData(3, "99999999999", false, "转换整数类型错误")]
    [InlineData(4, "2.5", true, "hp参数设置成功！")]
    [InlineData(4, "not a number", false, "转换整数类型错误")]
    public void A_committed_text_reaches_the_callback_unless_a_number_row_refuses_it(int type, string text, bool passed, string tip)
    {
        var changes = new List<(string, int, object?)>();
        var grid = Grid();
        grid.Fill(Rows((n, t, v) => changes.Add((n, t, v)), "{'name':'hp','type':" + type + ",'val':1}"));
        grid.list[0].getInput!.OnEndEdit.Invoke(text);

        // A refused text never reaches the callback; an accepted one arrives as the typed string,
        // not as a parsed number.
        Assert.Equal(passed ? new[] { ("hp", type, (object?)text) } : Array.Empty<(string, int, object?)>(), changes);
        // One tip per commit, either the success or the type error.
        Assert.Equal(new object?[] { tip }, Events.Seen.Where(e => e.Event == "EVENT_MSG_TANCHUANG").Select(e => e.Arg));
        Assert.Equal("1", grid.list[0].getInput!.Text);
    }

    [Fact]
    public void A_value_the_request_refuses_shows_its_reason_and_never_a_success()
    {
        var changes = new List<string>();
        var grid = Grid();
        var request = Rows((n, _, v) => changes.Add(n + "=" + v), "{'name':'Anim','type':6,'val':{}}");
        // Null means the value is accepted; a returned text is the reason shown instead. "[1]"
        // does not start with a brace, so it gives "Anim: bad".
        request.cb_refuse = (name, _, text) => text.StartsWith('{') ? null : name + ": bad";
        grid.Fill(request);
        grid.list[0].getInput!.OnEndEdit.Invoke("[1]");
        grid.list[0].getInput!.OnEndEdit.Invoke("{\"za\": 1}");

        // The refused value is absent, so the refusal is asked before the change callback runs.
        Assert.Equal(["Anim={\"za\": 1}"], changes);
        Assert.Equal(new object?[] { "Anim: bad", "Anim参数设置成功！" }, Events.Seen.Where(e => e.Event == "EVENT_MSG_TANCHUANG").Select(e => e.Arg));
    }

    [Fact]
    public void A_grid_without_a_callback_commits_nothing_and_shows_no_tip()
    {
        var grid = Grid();
        grid.Fill(Rows(null, "{'name':'hp','type':3}"));
        grid.list[0].getInput!.OnEndEdit.Invoke("12");
        Assert.Empty(Events.Seen);
    }

    [Fact]
    public void A_chooser_row_cannot_be_typed_into_and_answers_its_hooks()
    {
        var grid = Grid();
        var request = Rows(null, "{'name':'monster','type':6,'val':'x'}");
        var picked = new List<string>();
        // Hooks on the record's Tag turn the row into a chooser: ac makes the shown text from the
        // record, so the value x reads "Crab #x", while the other two answer the row's buttons.
        request.list![0].Tag = new TMsgData { ac = r => "Crab #" + r["val"], onclick = _ => picked.Add("choose"), onclear = _ => picked.Add("clear") };
        grid.Fill(request);
        Frames(1);

        var row = grid.list[0].gb!;
        Assert.Equal("Crab #x", grid.list[0].getInput!.Text);
        Assert.True(grid.list[0].getInput!.ReadOnly);
        Pointer.Click(Centre(row.Find("InputField/prop")!));
        Pointer.Click(Centre(row.Find("InputField/clear")!));
        Assert.Equal(new[] { "choose", "clear" }, picked);
    }

    // Presses on one node, moves past the drag threshold and across to another point, and lets go there.
    private void DragFromTo(Node from, Func<Vector2> target)
    {
        Frames(1);
        var start = Centre(from);
        // The target is worked out after the frame has run, so it uses the rows' current positions
        // and not those from before the call.
        var to = target();
        Pointer.SendPointerDown(start);
        Pointer.MovePointer(start + new Vector2(15, 0));
        Pointer.MovePointer(to);
        Pointer.SendPointerUp(to);
        Frames(1);
    }

    /// <summary>
    /// Writes a drag as "source&gt;target" by id, for example "1&gt;3". A null target reads as
    /// "none", and an argument that is not JSON reads as "?".
    /// </summary>
    private static string Ids(object? pair) =>
        pair is JsonValue p ? p["item"]["id"] + ">" + (p["target"].IsNull ? "none" : p["target"]["id"].ToString()) : "?";

    [Fact]
    public void A_list_row_dropped_on_another_reports_the_drag_over_and_the_targets_drop_event()
    {
        var (list, _, _) = List("a", "b", "c");
        // Makes each row draggable and names the event that is sent when something is dropped on
        // it.
        foreach (var row in list.itemlist) ctrl_drag.Get(row.gb_bind!).Reset(row, "EVENT_ROW_DROPPED");
        var source = list.itemlist[0].gb_bind!;

        DragFromTo(source, () => Centre(list.itemlist[2].gb_bind!));

        // Drag events may come more than once on the way, so only the last, over the third row, is
        // compared.
        Assert.Equal("1>3", Ids(Events.Seen.Last(e => e.Event == "EVENT_ITEM_ONDRAG").Arg));
        Assert.Equal(new[] { "1>3" }, Events.Seen.Where(e => e.Event == "EVENT_ROW_DROPPED").Select(e => Ids(e.Arg)));
        // The icon that follows the pointer must be dropped from the component and from the canvas
        // once the drag ends.
        Assert.Null(source.GetComponent<ctrl_drag>()!.drag_icon);
        Assert.DoesNotContain(Canvas.Node.Children, c => c.Name == "icon");
    }

    [Fact]
    public void A_list_row_dropped_off_every_row_dispatches_no_drop()
    {
        var (list, _, _) = List("a", "b");
        foreach (var row in list.itemlist) ctrl_drag.Get(row.gb_bind!).Reset(row, "EVENT_ROW_DROPPED");

        // A point near the screen's corner, away from the rows.
        DragFromTo(list.itemlist[0].gb_bind!, () => new Vector2(5, 5));

        Assert.Equal(0, Events.Count("EVENT_ROW_DROPPED"));
    }

    [Theory]
    [InlineData(2, "1>3")]
    [InlineData(-1, "")]
    public void A_tree_row_dropped_on_a_row_reports_the_move_and_elsewhere_nothing(int target, string expected)
    {
        var tree = Tree();
        var records = Parse("[{'id':1,'name':'Spark'},{'id':2,'name':'Blaze'},{'id':3,'name':'Frost'}]");
        tree.FillData(records, SkillRow);
        var rows = tree.Content!.Node.Children;
        DragFromTo(rows[0], () => target < 0 ? new Vector2(5, 5) : Centre(rows[target]));

        var drops = Events.Seen.Where(e => e.Event == "EVENT_TREE_ONDRAGE").ToList();
        Assert.Equal(expected, string.Join(",", drops.Select(e => Ids(e.Arg))));
        // The event carries the tree's own record, so a receiver can find it in the data by
        // identity.
        if (drops.Count > 0) Assert.Same(records[0], ((JsonValue)drops[0].Arg!)["item"]);
        Assert.DoesNotContain(Canvas.Node.Children, c => c.Name == "icon");
    }
}
