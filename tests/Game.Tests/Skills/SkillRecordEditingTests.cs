/*
 * Exercises the record editor without a screen. The constructor subscribes recorders to the
 * message events and loads the stores, so a test can press a button and then look at what the user
 * would have been shown. Most tests put a record in the edit slot that the stores share, fire a
 * field's hook or a skill event, and play the user's answer by calling the callback inside the
 * recorded `MsgData`. The slot has to be filled before that callback runs, because hooks receive a
 * grid row and not the record they write to. Results are read from the record's `jd`, the recorded
 * messages, the error list or the saved file.
 */
using Engine;
using Vossa;
using Vossa.Framework;
using Vossa.Skill;

namespace Game.Tests.Skills;

/// <summary>
/// The record stores' editor side on a copy of the shipped records: grid edits, id and link rows,
/// following a link, copy and paste, removal, the kinds' choosers and the save.
/// </summary>
public class SkillRecordEditingTests : SkillBed
{
    /// <summary>
    /// An argument that is not a string is kept as null. Tests read `toasts[^1]` for the newest
    /// message, so the order of arrival matters.
    /// </summary>
    private readonly List<string?> toasts = new();
    private readonly List<MsgData> chooses = new();
    private readonly List<MsgData> confirms = new();
    /// <summary>
    /// Holds the record that each jump event asks the editor to open; null is a valid entry and
    /// means that nothing is opened.
    /// </summary>
    private readonly List<baseinfo?> jumps = new();
    /// <summary>
    /// Fed by the change event of the `damage` field alone, so edits to other fields leave it
    /// empty.
    /// </summary>
    private readonly List<JsonValue> changed = new();

    /// <summary>
    /// The recorders go in before the stores are loaded, so a message raised by loading would be
    /// recorded as well and would upset the tests that expect a single entry.
    /// </summary>
    public SkillRecordEditingTests()
    {
        Skills.RegistEvent(MsgEvents.EVENT_MSG_TANCHUANG, (_, arg) => Note(toasts, arg as string));
        Skills.RegistEvent(MsgEvents.EVENT_MSG_CHOOSE, (_, arg) => Note(chooses, (MsgData)arg!));
        Skills.RegistEvent(MsgEvents.EVENT_MSG_MUTICHOOSE, (_, arg) => Note(chooses, (MsgData)arg!));
        Skills.RegistEvent(MsgEvents.EVENT_MSG_CONFIRM, (_, arg) => Note(confirms, (MsgData)arg!));
        Skills.RegistEvent(SkillEvents.EVENT_SKILL_JUMP, (_, arg) => Note(jumps, arg as baseinfo));
        Skills.RegistEvent(RecordEditEvents.ValueChanged("damage"), (_, arg) => Note(changed, (JsonValue)arg!));
        // `Load` is given single-quoted JSON throughout these tests, so the shipped text is put
        // into that form first.
        foreach (var store in AllStores) Load(store, File.ReadAllText(Path.Combine(ShippedSkills, store.getname() + ".json")).Replace('"', '\''));
    }

    /// <summary>
    /// The null result is what the event's sender gets back. It lets each handler above stay a
    /// single expression.
    /// </summary>
    private static object? Note<T>(List<T> into, T item)
    {
        into.Add(item);
        return null;
    }

    private static baseinfo Edited => processor_modelbase.getEdit().editTARGET!;

    /// <summary>
    /// `Single` throws when the grid has no row for the key or has two, so a missing row fails here
    /// and not in a later comparison.
    /// </summary>
    private static JsonValue Row(MsgData grid, string key) => grid.list!.Single(r => r["name"].GetString() == key);

    /// <summary>
    /// A field's `Tag` carries its row's behaviour: `ac` turns a cell into the text shown,
    /// `onclick` opens a chooser or link, and `onclear` empties the value.
    /// </summary>
    private static TUI.TMsgData Hooks(processor_modelbase store, string key) => (TUI.TMsgData)store.field[key].Tag!;

    /// <summary>A grid row as the grid hands it to a chooser: the key and its current value.</summary>
    private static JsonValue Cell(string key, JsonValue val)
    {
        var row = JsonValue.NewObject();
        row["name"] = key;
        row["val"] = val;
        return row;
    }

    /// <summary>The hit a shipped skill reaches first: skill, its missile box, that box's bullet, the bullet's hit.</summary>
    private static (baseinfo Skill, baseinfo Box, baseinfo Hit) ShippedChain()
    {
        // Each step follows `jumpinfolist`, so the nodes returned are those nested under the skill
        // and not the entries of the box and hit stores. That is why an edit to them is saved in
        // skill.json. `First` throws if the shipped skill 1001 loses one of these links.
        var skill = Skills.getInfo(1001)!;
        var box = skill.getInfoByKey("Jump1")!;
        var bullet = box.jumpinfolist.Values.First(n => n.type == 2);
        var hit = bullet.jumpinfolist.Values.First(n => n.type == 3);
        return (skill, box, hit);
    }

    [Fact]
    public void A_graph_node_edited_in_the_grid_is_saved_with_its_skill_and_a_bad_number_is_refused()
    {
        var content = Path.Combine(DataDir, "content");
        // Points the save at a content folder under `DataDir`, from which the test reads the file
        // back.
        Host.Services.Set(new EnginePaths(DataDir, content));
        var (skill, box, hit) = ShippedChain();
        var before = hit.jd["damage"].GetInt();

        // `procitem` builds the grid and ties it to this node: the callback below takes just a
        // key, a type and a text, yet changes `hit.jd`.
        Skills.procitem(hit);
        var grid = Skills.grid!;
        Assert.Equal(before, Row(grid, "damage")["val"].GetInt());
        Assert.False(grid.cb_propchange is null);
        // "12x" is not a whole number, so three things must hold: the old value stays, a message
        // quotes the rejected text, and no change event goes out.
        grid.cb_propchange!("damage", (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "12x");
        Assert.Equal(before, hit.jd["damage"].GetInt());
        Assert.Contains(toasts, t => t!.Contains("12x"));
        Assert.Empty(changed);

        grid.cb_propchange!("damage", (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "31337");
        // The change event carries the record's own `jd`, the same object, and not the new value.
        Assert.Same(hit.jd, Assert.Single(changed));

        // A second node of the same skill is edited before the save, so one save has to bring out
        // both changes.
        Skills.procitem(box);
        Skills.grid!.cb_propchange!("num_emmit", (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "4");
        // Refusal applies to floats too: `Offset` keeps its shipped 0.4.
        Skills.grid!.cb_propchange!("Offset", (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_FLOAT, "abc");
        Assert.Equal(0.4, box.jd["Offset"].GetDouble(), 5);
        Send(SkillEvents.EVENT_SKILL_SAVE);

        var saved = J(File.ReadAllText(Path.Combine(content, "config", "skill", "skill.json")).Replace('"', '\''));
        // This looks through top-level entries and does not descend into folders, so skill 1001
        // must stay outside any folder in the shipped data.
        var savedSkill = saved.Items.First(r => r.TryGetValue("id", out var id) && id.GetInt() == skill.id);
        var savedBox = savedSkill["Jump1"]["data"];
        Assert.Equal(4, savedBox["num_emmit"].GetInt());
        // The hit sits two links below the box, so its new damage is looked for in the box's text
        // instead of walking the path. The match relies on the writer putting no space after the
        // colon.
        Assert.Contains("\"damage\":31337", savedBox.ToJson());
        Assert.Equal("保存成功!", toasts[^1]);
        // A field nobody watches (num_emmit) changed without an "unanswered event" error.
        Assert.DoesNotContain(Errors, e => e.Contains("没有响应", StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_that_cannot_write_says_so_and_keeps_the_old_file()
    {
        var content = Path.Combine(DataDir, "content");
        var file = Path.Combine(content, "config", "skill", "skill.json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Content that a successful save of the loaded skills could not produce, so an untouched
        // file can be told from a rewritten one.
        File.WriteAllText(file, "[]");
        Host.Services.Set(new EnginePaths(DataDir, content));
        // A folder where the save writes its new text makes the write fail.
        Directory.CreateDirectory(file + ".tmp");

        Send(SkillEvents.EVENT_SKILL_SAVE);

        Assert.Equal("[]", File.ReadAllText(file));
        Assert.Equal("保存失败!", toasts[^1]);
    }

    /// <summary>
    /// Neither id can be resolved, and the text shown must still end with the number so the user
    /// can see which id is wrong.
    /// </summary>
    [Theory]
    [InlineData("effect", -1, "未知的特效编号:-1")]
    [InlineData("sound", 987654, "未知的音效编号:987654")]
    public void An_id_row_names_what_it_holds_or_says_the_id_is_unknown(string key, int val, string shown) =>
        Assert.Equal(shown, Hooks(Boxes, key).ac!(Cell(key, val)));

    [Fact]
    public void An_id_row_chooses_into_the_edited_record_and_clears_to_minus_one()
    {
        var (_, _, hit) = ShippedChain();
        // The click hands over a cell and nothing else; this call decides which record the choice
        // and the clearing are written to.
        Hits.addEdit(hit);
        Hooks(Hits, "buff").onclick!(Cell("buff", 0));
        var offered = Assert.Single(chooses);
        Assert.Empty(offered.list!);   // no buff store answers in this bed: an empty list, not a failure
        Hooks(Hits, "hitbakc_type").onclick!(Cell("hitbakc_type", 1));
        // Offered rows carry the value to store in `id`. The whole row goes back through
        // `cb_choose`, and its 2 lands in the record.
        var choice = chooses[^1].list!.Single(r => r["id"].GetInt() == 2);
        chooses[^1].cb_choose!(choice);
        Assert.Equal(2, hit.jd["hitbakc_type"].GetInt());
        Assert.Equal("向量位移", Hooks(Hits, "hitbakc_type").ac!(Cell("hitbakc_type", 2)));

        // Clearing ignores the 7 in the cell and writes -1, which stands for no id.
        Hooks(Hits, "buff").onclear!(Cell("buff", 7));
        Assert.Equal(-1, hit.jd["buff"].GetInt());
        // `edittarget` is the key of the field last changed, while `editTARGET`, differing only in
        // case, is the record being edited.
        Assert.Equal("buff", processor_modelbase.getEdit().edittarget);
    }

    [Fact]
    public void Setting_a_value_with_nothing_edited_changes_nothing_and_says_so()
    {
        // The slot is shared by the stores, so it is emptied explicitly; the write must then log
        // an error and not throw.
        processor_modelbase.getEdit().editTARGET = null;
        Hits.SetEditValue("damage", 5);
        Assert.Contains("no edit now", Errors);
    }

    [Fact]
    public void A_link_row_shows_where_it_leads()
    {
        var hitId = Hits.infolist[0].id;
        // The text is the kind's label followed by the record's name. When the store has no such
        // id, as with 424242 below, the number takes the name's place.
        Assert.Equal("转伤害:" + Hits.infolist[0].name, Skills.getJumpValue(3, hitId));
        Assert.Equal("转伤害:424242", Skills.getJumpValue(3, 424242));
        Assert.Equal("转召唤:" + 3, Skills.getJumpValue(6, 3));
        // An empty link asks nothing; target and bullet lookups are heard and answer none, so the id shows.
        Assert.Equal("转目标:0", Skills.getJumpValue(1, 0));
        Assert.Equal("转目标:7", Skills.getJumpValue(1, 7));
        Assert.Equal("转子弹:1001", Skills.getJumpValue(2, 1001));
        // A lookup that no handler answers would be logged as an error, so an empty list shows
        // that the lookups above were heard.
        Assert.Empty(Errors);
        Assert.Equal("未知类型5", processor_modelbase.getTypeText(5));
    }

    [Fact]
    public void An_empty_link_asks_its_kind_and_creates_the_record_with_that_kinds_defaults()
    {
        var node = Hits.AddNew(Hits.getMaxID());
        // A new hit's default link has type 1. The test needs type 0, the empty link, for the
        // click to ask for a kind.
        node.jd["Jump1"] = J("{'type':0,'val':0}");
        Hits.addEdit(node);
        var linkRow = Cell("Jump1", J("{'type':0,'val':0}"));
        var hooks = Hooks(Hits, "Jump1");

        hooks.onclick!(linkRow);
        // Choosing a kind does several things at once: it sets the link's type to 3, creates the
        // hit with its default damage of 12000, hangs it under the node and asks the editor to
        // open it.
        chooses[^1].cb_choose!(chooses[^1].list!.Single(r => r["id"].GetInt() == (int)ENUM_SKILL_JUMPTYPE.ENUM_SKILL_JUMPTYPE_HIT));
        Assert.Equal(3, node.JumpKind("Jump1"));
        var made = Assert.IsType<hitinfo>(jumps[^1]);
        Assert.Same(made, node.getInfoByKey("Jump1"));
        Assert.Equal(12000, made.jd["damage"].GetInt());

        // A set link opens its node without asking again; a cleared one is empty and shows the parent.
        var asked = chooses.Count;
        // The row passed in still says type 0, yet the existing hit opens, so it is the edited
        // record's link that decides and not the row.
        hooks.onclick!(linkRow);
        Assert.Same(made, jumps[^1]);
        Assert.Equal(asked, chooses.Count);
        hooks.onclear!(linkRow);
        Assert.Equal(0, node.JumpKind("Jump1"));
        Assert.Same(node, jumps[^1]);

        hooks.onclick!(linkRow);
        // Id 0 is the choice of no kind. It still raises a jump, but with nothing to open, and the
        // link stays empty.
        chooses[^1].cb_choose!(chooses[^1].list!.Single(r => r["id"].GetInt() == 0));
        Assert.Null(jumps[^1]);
        Assert.Equal(0, node.JumpKind("Jump1"));
    }

    [Fact]
    public void Following_a_link_opens_the_record_numbered_after_the_edited_node_creating_it_when_absent()
    {
        // Skill 12 leads to hit 1200000, the skill's number followed by five zeros. No such hit
        // exists yet, so the first event creates it with the default damage.
        var skill = Skills.AddNew(12);
        Skills.addEdit(skill);
        Send(SkillEvents.EVENT_HIT_CHOOSE);
        var opened = Hits.getInfo(1200000);
        Assert.NotNull(opened);
        Assert.Equal(12000, opened!.jd["damage"].GetInt());
        var count = Hits.infolist.Count;
        // The second event finds the hit made by the first, so the count must not grow.
        Send(SkillEvents.EVENT_HIT_CHOOSE);
        Assert.Equal(count, Hits.infolist.Count);
    }

    [Fact]
    public void A_paste_carries_values_but_no_links_and_never_shares_them_with_the_copied_record()
    {
        var a = Bullets.AddNew(900);
        var b = Bullets.AddNew(901);
        // `deadjump` is given nested data so that a shallow copy would be noticed further down.
        a.jd["deadjump"] = J("{'type':3,'val':77,'data':{'id':77,'damage':5}}");
        a.jd["Jump1"] = J("{'type':3,'val':78}");
        a.jd["name"] = "source";

        // Copy and paste are events that the stores share; the store opened last by this event is
        // the one that acts. Here nothing has been copied yet, so the paste must only report that.
        SkillEditorEvents.Send.EVENT_JUMP_REC(Bullets);
        Bullets.addEdit(b);
        Send(SkillEvents.EVENT_SKILLPROP_PARSE);
        Assert.Equal("没有可以复制的属性", toasts[^1]);

        Bullets.addEdit(a);
        SkillEditorEvents.Send.EVENT_JUMP_REC(Hits);
        Send(SkillEvents.EVENT_SKILLPROP_COPY);
        Assert.Null(Bullets.jdcopy);   // only the store the navigation last opened copies
        SkillEditorEvents.Send.EVENT_JUMP_REC(Bullets);
        Send(SkillEvents.EVENT_SKILLPROP_COPY);
        Assert.Equal("以复制source的属性", toasts[^1]);

        Bullets.addEdit(b);
        // Kept as text, because `b` must hold its own default link after the paste and not the
        // link to 78 from `a`.
        var jump1 = b.jd["Jump1"].ToJson();
        Send(SkillEvents.EVENT_SKILLPROP_PARSE);
        Assert.Equal(901, b.id);
        Assert.Equal(jump1, b.jd["Jump1"].ToJson());
        // `deadjump` has the shape of a link but is pasted along with the plain values, unlike
        // `Jump1`.
        Assert.Equal(77, b.jd["deadjump"]["val"].GetInt());

        // Changing the pasted data must reach neither `a`, which keeps 5, nor the stored copy: the
        // second paste brings 5 back over the 999.
        b.jd["deadjump"]["data"]["damage"] = 999;
        b.jd["name"] = "pasted";
        Assert.Equal(5, a.jd["deadjump"]["data"]["damage"].GetInt());
        Send(SkillEvents.EVENT_SKILLPROP_PARSE);
        Assert.Equal(5, b.jd["deadjump"]["data"]["damage"].GetInt());
    }

    [Fact]
    public void Removal_asks_first_and_removes_only_on_yes()
    {
        var box = Boxes.infolist[0];
        Boxes.addEdit(box);
        Send(SkillEvents.EVENT_MISSILEBOX_REMOVE);
        Assert.Contains(box.name, Assert.Single(confirms).info);
        // The same recorded question is answered twice. The no leaves the box in its store, and
        // the later yes still removes it.
        confirms[0].cb_confirm!(false);
        Assert.Same(box, Boxes.getInfo(box.id));
        confirms[0].cb_confirm!(true);
        Assert.Null(Boxes.getInfo(box.id));

        // With nothing being edited there is nothing to ask about, so the count of questions stays
        // at one.
        processor_modelbase.getEdit().editTARGET = null;
        Send(SkillEvents.EVENT_HIT_REMOVE);
        Assert.Single(confirms);
    }

    [Fact]
    public void Adding_under_an_id_in_use_is_refused_and_leaves_the_list()
    {
        var count = Hits.infolist.Count;
        var taken = Hits.infolist[0].id;
        // The taken id is passed explicitly, which must log an error and leave the list as long as
        // before.
        Send(SkillRecordEvents.EVENT_HITINFO_ADDNEW, taken);
        Assert.Equal(count, Hits.infolist.Count);
        Assert.Contains("编号已经存在" + taken, Errors);
        // Without an argument the store picks a free id above those in use. The count then rises
        // by one, so the refused record did not slip in earlier.
        var added = (baseinfo)Send(SkillRecordEvents.EVENT_HITINFO_ADDNEW)!;
        Assert.True(added.id > taken);
        Assert.Equal(count + 1, Hits.infolist.Count);
    }

    [Fact]
    public void The_kinds_choosers_mark_the_current_value_and_store_the_choice_in_the_edited_record()
    {
        var box = Boxes.infolist[0];
        Boxes.addEdit(box);
        // Value 0 marks no row and value 3 further down marks two, which fits a value read as
        // bits: 3 is 1 + 2.
        Hooks(Boxes, "bind").onclick!(Cell("bind", 0));
        Assert.DoesNotContain(chooses[^1].list!, r => r["selected"].GetBool());
        chooses[^1].cb_choose!(chooses[^1].list!.Single(r => r["text"].GetString() == nameof(enum_missilebox_bindtype.enum_missilebox_bindtype_enemy)));
        Assert.Equal(2, box.jd["bind"].GetInt());
        Hooks(Boxes, "bind").onclick!(Cell("bind", 3));
        Assert.Equal(2, chooses[^1].list!.Count(r => r["selected"].GetBool()));
        Assert.Equal("帮定敌人", Hooks(Boxes, "bind").ac!(Cell("bind", 2)));
        // A value without a text of its own gets a general label for `bind`, but an empty text for
        // `skeleton`.
        Assert.Equal("其他绑定", Hooks(Boxes, "bind").ac!(Cell("bind", 9)));
        Assert.Equal("", Hooks(Boxes, "skeleton").ac!(Cell("skeleton", 9)));

        var bullet = Bullets.infolist[0];
        Bullets.addEdit(bullet);
        Send(SkillEvents.EVENT_BULLETCROSSTYPE_EDIT, Cell("cross", 6));
        var cross = chooses[^1];
        // 6 is 2 + 4, so the rows for those two bits are marked.
        Assert.Equal(["enum_cross_monster", "enum_cross_boss"], cross.list!.Where(r => r["selected"].GetBool()).Select(r => r["text"].GetString()));
        // Several rows may be picked here, and they are combined into one number: rows 1 and 3
        // give 5, the bits 1 and 4.
        cross.cb_mutichoose!([cross.list![1], cross.list![3]]);
        Assert.Equal(5, bullet.jd["cross"].GetInt());
        Assert.Equal("不穿透", processor_bulletlist.expcross(0));
        Assert.Equal("穿怪,穿BOSS", processor_bulletlist.expcross(6));

        var hit = Hits.infolist[0];
        Hits.addEdit(hit);
        Send(SkillEvents.EVENT_HITCURE_EDIT, Cell("hit_cure", 0));
        chooses[^1].cb_choose!(chooses[^1].list![1]);
        Assert.Equal(1, hit.jd["hit_cure"].GetInt());
    }

    [Fact]
    public void A_picked_colour_is_stored_as_four_numbers_with_two_decimals()
    {
        var picks = new List<MsgData>();
        // Registered here because the constructor does not listen for colour picks; without it
        // there would be no callback to answer.
        Skills.RegistEvent(SkillEvents.EVENT_COLOR_PICK, (_, arg) => Note(picks, (MsgData)arg!));
        var hit = Hits.infolist[0];
        Hits.addEdit(hit);
        Hooks(Hits, "hitcolor").onclick!(Cell("hitcolor", "1,1,1,1"));
        // The picker answers with an object of numbers, but the record stores one comma-separated
        // text, so 0.5 becomes "0.50".
        Assert.Single(picks).cb_choose!(J("{'r':1,'g':0.5,'b':0,'a':1}"));
        Assert.Equal("1.00,0.50,0.00,1.00", hit.jd["hitcolor"].GetString());
    }

    [Fact]
    public void The_skill_queries_answer_typed()
    {
        Assert.NotNull(SkillEvents.Send.EVENT_SKILL_GETDEFAULTDATA());
        Assert.Equal(Skills.field.Count, SkillEvents.Send.EVENT_SKILL_GETFIELD()!.Count);
        // The typed query reads the edit slot, so a record has to be placed there before asking.
        Skills.addEdit(Skills.infolist[0]);
        Assert.Same(Skills.infolist[0], SkillEvents.Send.EVENT_SKILL_GETEDIT());
    }
}
