/*
 * Runs the skill editor's parts without the full editor scene: the graph, the copy processor, the
 * row lists and the test actor are built on bare nodes over the stores from SkillBed. Most steps
 * go through events, as picking a graph node, copying, pasting and mounting do in the editor, and
 * the constructor's handlers record the toasts and picked nodes for the tests to read. A graph is
 * filled by SetSkill and builds new SkillView objects whenever it is redrawn, so tests that span a
 * redraw compare the records behind the views.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;
using Vossa.Framework;
using Vossa.Skill;
using Vossa.UI;

namespace Game.Tests.Skills;

/// <summary>
/// The skill editor's windows on the record stores: the graph of a skill and its edited node, the
/// graph-to-grid path, node copy and paste, the list rows' mount toggles and the test actor.
/// </summary>
public class SkillEditorWindowTests : SkillBed
{
    private readonly List<string?> toasts = new();
    private readonly List<object?> picked = new();

    public SkillEditorWindowTests()
    {
        Skills.RegistEvent(MsgEvents.EVENT_MSG_TANCHUANG, (_, arg) => Note(toasts, arg as string));
        Skills.RegistEvent(SkillEditorEvents.EVENT_SKILLNODE_SELECT, (_, arg) => Note(picked, arg));
    }

    /// <summary>
    /// Event handlers must return a value, so this adds the item and returns null, which lets a
    /// handler be a single expression.
    /// </summary>
    private static object? Note<T>(List<T> into, T item)
    {
        into.Add(item);
        return null;
    }

    private static processor_skilledit Editor => (processor_skilledit)ManagerBase.mb["skill"].GetProcessorbase("editor")!;

    private static processor_skill_copy Copier => (processor_skill_copy)ManagerBase.mb["skill"].GetProcessorbase("processor_skill_copy")!;

    private SkillContent Graph()
    {
        var node = new Node("graph", Host);
        RectTransform.Of(node);
        return node.AddComponent<SkillContent>();
    }

    // S links a target T, whose first two slots lead to a hit H and a bullet B.
    private const string Chain = "[{'id':1,'name':'S','Jump1':{'type':1,'val':2,'data':{'id':2,'type':1,'name':'T'," +
        "'Jump1':{'type':3,'val':3,'data':{'id':3,'type':3,'name':'H'}},'Jump2':{'type':2,'val':4,'data':{'id':4,'type':2,'name':'B'}}}}}]";

    /// <summary>
    /// Searches the whole view tree from the root and demands exactly one match, so a node drawn
    /// twice fails here as well as a missing one. Views found before a redraw are stale; call this
    /// again afterwards.
    /// </summary>
    private static SkillView ViewNamed(SkillContent graph, string name)
    {
        var found = new List<SkillView>();
        void Walk(SkillView v)
        {
            if (v.data?.name == name) found.Add(v);
            foreach (var child in v.childlist) Walk(child);
        }
        Walk(graph.root!);
        return Assert.Single(found);
    }

    [Fact]
    public void A_skill_is_laid_out_level_by_level_under_its_parents_and_zoom_stays_within_its_bounds()
    {
        Load(Skills, Chain);
        var graph = Graph();
        graph.SetSkill(Skills.getInfo(1)!);

        var at = new[] { "S", "T", "H", "B" }.Select(n => RectTransform.Of(ViewNamed(graph, n).Node).AnchoredPosition).ToArray();
        // Each level lies 100 lower. The target sits straight under the skill at x 400, and its
        // two children stand 300 apart around it, at 400 - 150 = 250 and 400 + 150 = 550.
        Assert.Equal(new[] { new Vector2(400, -100), new Vector2(400, -200), new Vector2(250, -300), new Vector2(550, -300) }, at);
        Assert.Equal(new Vector2(500, 400), RectTransform.Of(graph.Node).SizeDelta);
        Assert.Equal(ENUM_SKILL_JUMPTYPE.ENUM_SKILL_JUMPTYPE_HIT, ViewNamed(graph, "H").type);
        // The line joins a node to its parent, so the root has none.
        Assert.NotNull(ViewNamed(graph, "H").line);
        Assert.Null(ViewNamed(graph, "S").line);

        // Zoom adds its argument and clamps the sum: 1.8 + 0.5 = 2.3 is held at 2, and 2 - 5 = -3
        // is held at 0.1.
        graph.scale = 1.8f;
        graph.Zoom(0.5f);
        Assert.Equal(2f, graph.scale);
        graph.Zoom(0.5f);
        Assert.Equal(2f, graph.scale);
        graph.Zoom(-5f);
        Assert.Equal(0.1f, graph.scale, 4);
        // A zoom draws the graph again: the same records, new views.
        Assert.Same(Skills.getInfo(1), graph.root!.data);
    }

    [Fact]
    public void Picking_a_graph_node_opens_it_in_the_skill_grid_and_an_edit_keeps_it_picked_after_the_redraw()
    {
        Load(Skills, Chain);
        // The other stores get empty lists, so the only records in play are those stored inside
        // the chain.
        foreach (var store in AllStores.Where(s => s != Skills)) Load(store, "[]");
        var window = new Node("window", Host).AddComponent<window_skill>();
        Skills.frm_proc = window;
        var graph = Graph();
        graph.SetSkill(Skills.getInfo(1)!);

        var hit = ViewNamed(graph, "H");
        graph.edit = hit;
        graph.edit = hit;   // the same node again: nothing new to open
        Assert.Same(hit, Assert.Single(picked));
        // The grid edits the very record the graph shows, not a copy, which is why the edit below
        // is visible through the skill's links.
        Assert.Same(hit.data, processor_modelbase.getEdit().editTARGET);
        var grid = Skills.grid!;
        Assert.Contains(grid.list!, r => r["name"].GetString() == "damage");

        // The value arrives as text and is stored as a number because the field type passed with
        // it is int.
        Assert.True(Skills.CommitEdit(hit.data!.jd, "damage", (int)TUI.ENUM_FIELD_TYPE.ENUM_FIELD_TYPE_INT, "77"));
        Assert.Equal(77, Skills.getInfo(1)!.getInfoByKey("Jump1")!.getInfoByKey("Jump1")!.jd["damage"].GetInt());
        // The old view is no longer the edited one, so code holding a SkillView across an edit
        // must fetch it again from the graph.
        Assert.NotSame(hit, graph.edit);   // the graph was drawn again ...
        Assert.Same(hit.data, graph.edit!.data);   // ... and the same node is the edited one
    }

    [Fact]
    public void A_copied_node_is_pasted_as_it_was_copied_and_copy_and_paste_say_what_is_missing()
    {
        // Nothing has been copied yet, so Paste returns -1. Copy without a picked node returns 1
        // all the same, so there only the toast tells that it did nothing.
        Assert.Equal(-1, Copier.Paste());
        Assert.Equal("请先复制一个节点", toasts[^1]);
        Assert.Equal(1, Copier.Copy());
        Assert.Equal("请选中一个节点", toasts[^1]);

        Load(Skills, Chain);
        var graph = Graph();
        graph.SetSkill(Skills.getInfo(1)!);
        graph.edit = ViewNamed(graph, "H");
        Assert.Equal(1, SkillEditorEvents.Send.EVENT_SKILL_COPY());
        Assert.Equal("节点H已复制", toasts[^1]);
        var original = ViewNamed(graph, "H").data!;
        original.jd["damage"] = 5;   // an edit after the copy does not reach the paste

        var bullet = ViewNamed(graph, "B");
        bullet.data!.jd["damage"] = 1;
        graph.edit = bullet;
        // Clearing the pick must also clear the paste target; the copy itself survives, as the
        // paste after picking the bullet again shows.
        graph.edit = null;
        Assert.Equal(-1, Copier.Paste());
        Assert.Equal("请选中一个待复制的节点", toasts[^1]);
        graph.edit = bullet;
        Assert.Equal(1, SkillEditorEvents.Send.EVENT_SKILL_PARSE());
        // Another kind: the copy is linked into the bullet's first free slot, with the values it had when copied.
        var pasted = bullet.data.jumpinfolist.Values.Single(n => n.type == 3);
        // The paste either has no damage or one other than 5, since the 5 was written to the
        // original only after copying.
        Assert.False(pasted.jd.ContainsKey("damage") && pasted.jd["damage"].GetInt() == 5);
        // Renaming the pasted node must leave the original's name alone, which shows that the two
        // do not share their JSON.
        pasted.jd["name"] = "changed";
        Assert.Equal("H", original.name);
    }

    // A list of skill or buff rows over a scroll view, its nodes from the shipped row template.
    private tlist Rows(params string[] records)
    {
        var holder = new Node("list", Host);
        var sr = holder.AddComponent<ScrollRect>();
        var content = new Node("content", Host);
        content.SetParent(holder, false);
        sr.Content = RectTransform.Of(content);
        RectTransform.Of(holder).SizeDelta = new Vector2(300, 300);
        var list = holder.AddComponent<tlist>();
        list.sr = sr;
        return list;
    }

    [Fact]
    public void Rows_show_their_mount_flag_without_sending_and_only_a_click_mounts_a_skill_or_a_buff()
    {
        var sent = new List<(string, JsonValue)>();
        foreach (var ev in new[] { SharedEvents.EVENT_SKILL_MOUNT, SharedEvents.EVENT_SKILL_UNMOUNT, SharedEvents.EVENT_BUFF_MOUNT, SharedEvents.EVENT_BUFF_UNMOUNT })
            Skills.RegistEvent(ev, (e, arg) => Note(sent, (e, (JsonValue)arg!)));
        // The first record is mounted and selected but has no name; the second has a name and
        // neither flag. Each therefore shows a different fall-back or state in its row.
        var skills = new[] { J("{'id':1,'mount':1,'selected':1}"), J("{'id':2,'name':'B'}") };
        var list = Rows();
        list.FillData(skills, window_data.RowFactory("SKILL"));
        // The node of the mounted row comes back from the pool for the other record.
        list.FillData(skills.Reverse(), window_data.RowFactory("SKILL"));
        // Filling sets the toggles from the records, and that must not count as a click, or
        // drawing the list would mount skills.
        Assert.Empty(sent);
        var texts = list.itemlist.Select(i => i.gb_bind!.Find("Text")!.GetComponent<Text>()!.Value).ToArray();
        // The list was last filled in reverse, so row 0 is record 2. The record without a name
        // shows the text 名称 in its place.
        Assert.Equal(new[] { "B(2)", "名称(1)" }, texts);
        Assert.True(list.itemlist[1].HightLight);

        // Setting IsOn from outside a fill stands for the user's click and must send exactly one
        // event, carrying the row's own record.
        list.itemlist[0].gb_bind!.Find("Toggle")!.GetComponent<Toggle>()!.IsOn = true;
        Assert.Equal((SharedEvents.EVENT_SKILL_MOUNT, skills[1]), Assert.Single(sent));
        // The click also writes the flag into the record, so a later fill shows the row as
        // mounted.
        Assert.Equal(1, skills[1]["mount"].GetInt());

        var buffs = Rows();
        var buff = J("{'id':7,'selected':1}");
        buffs.FillData([buff], window_data.RowFactory("BUFF"));
        // Skill rows light up from the selected flag, while buff rows ignore it.
        Assert.False(buffs.itemlist[0].HightLight);
        buffs.itemlist[0].gb_bind!.Find("Toggle")!.GetComponent<Toggle>()!.IsOn = true;
        Assert.Equal((SharedEvents.EVENT_BUFF_MOUNT, buff), sent[^1]);
    }

    [Fact]
    public void The_test_actor_mounts_ticked_skills_and_its_range_circle_follows_the_picked_skill()
    {
        // Mounting looks the skill up by id, so the real records are loaded first.
        foreach (var store in AllStores) Load(store, File.ReadAllText(Path.Combine(ShippedSkills, store.getname() + ".json")));
        var actor = (processor_skill_actor)ManagerBase.mb["skill"].GetProcessorbase("actor")!;
        var node = new Node("hero", Host);
        // The hero node and its actor are handed over directly, in place of the ones the editor
        // scene would supply.
        actor.gb_hero = node;
        actor.act = node.AddComponent<ActorBase>();

        var skill = Skills.getInfo(1001)!.jd;
        SharedEvents.Send.EVENT_SKILL_MOUNT(skill);
        Assert.NotNull(actor.act.skillsComp.getSkill(1001));
        SharedEvents.Send.EVENT_SKILL_UNMOUNT(skill);
        Assert.Null(actor.act.skillsComp.getSkill(1001));

        SharedEvents.Send.EVENT_SKILL_SELECT(J("{'id':5}"));
        // A record without WaringRange gives a range of 5; when the field is present, its value is
        // used.
        Assert.Equal(5f, actor.wid);
        SharedEvents.Send.EVENT_SKILL_SELECT(J("{'id':5,'WaringRange':7.5}"));
        Assert.Equal(7.5f, actor.wid);

        // The index is the angle in degrees, starting on +X and turning towards +Z, so index 90
        // with radius 5 is (0, 0, 5). Point 360 repeats point 0 to close the circle.
        var points = processor_skill_actor.RangePoints(Vector3.Zero, 5f);
        foreach (var (i, expected) in new[] { (0, new Vector3(5, 0, 0)), (90, new Vector3(0, 0, 5)), (180, new Vector3(-5, 0, 0)), (270, new Vector3(0, 0, -5)) })
            Assert.True(Vector3.Distance(expected, points[i]) < 1e-4f, i + ": " + points[i]);
        Assert.True(Vector3.Distance(points[0], points[360]) < 1e-4f);

        // A missing template leaves no current weapon and logs an error instead of throwing.
        actor.loadweapon(J("{'res':'Prefabs/Equip/none'}"));
        Assert.Null(actor.weapon_curr);
        Assert.Contains(Errors, e => e == "no file Prefabs/Equip/none");
    }
}
