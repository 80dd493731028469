using Engine;

namespace Vossa.Skill;

/// <summary>
/// Processor "processor_skill_jump" of the module "skill": the skill editor's link navigation. It
/// keeps the stores that followed links (most recent last), so copy and paste go to the store on
/// top, and the chain of open link editors whose slot numbers make a followed record's path number.
/// </summary>
public class processor_skill_jump : processorbase
{
    /// <summary>The open link editors, bottom first.</summary>
    public readonly List<IJumpStore> st = new();

    /// <summary>The stores that opened a record by a link, most recent last.</summary>
    public readonly List<IJumpStore> ls = new();

    public processor_skill_jump(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.AddRange([
            SkillEditorEvents.EVENT_JUMP_SETVAL, SkillEditorEvents.EVENT_JUMP_GETEDIT, SkillEditorEvents.EVENT_SKILL_GETJUMPST,
            SkillEditorEvents.EVENT_JUMP_ONPOP, SkillEditorEvents.EVENT_JUMP_REC, SkillEditorEvents.EVENT_JUMP_GETREC,
        ]);
        eventlist.Add(SkillEvents.EVENT_SKILL_JUMP);
        SkillEvents.On.EVENT_SKILL_JUMP(this, node =>
        {
            Jump(node);
            return null;
        });
        SkillEditorEvents.On.EVENT_SKILL_GETJUMPST(this, () => getjumpst());
        SkillEditorEvents.On.EVENT_JUMP_SETVAL(this, value =>
        {
            if (st.Count == 0 || value is not { } id) return null;
            st[^1].SetEditedLinkValue(id);
            st[^1].ReshowEdited();
            return null;
        });
        SkillEditorEvents.On.EVENT_JUMP_GETEDIT(this, () => st.Count > 0 ? st[^1] : null);
        SkillEditorEvents.On.EVENT_JUMP_ONPOP(this, () =>
        {
            if (st.Count > 0) st.RemoveAt(st.Count - 1);
            if (ls.Count > 0) ls.RemoveAt(ls.Count - 1);
            if (ls.Count > 0) ls[^1].ReshowEdited();
            return null;
        });
        SkillEditorEvents.On.EVENT_JUMP_REC(this, store =>
        {
            if (store != null) ls.Add(store);
            return null;
        });
        SkillEditorEvents.On.EVENT_JUMP_GETREC(this, () => ls.Count > 0 ? ls[^1] : null);
        base.Register();
    }

    /// <summary>Shows a followed node in the graph: the graph is drawn again and the node's view becomes the edited one.</summary>
    public static void Jump(baseinfo? node)
    {
        if (node == null || SkillContent.inst is not { } graph) return;
        graph.refrush();
        if (graph.getSkillViewByData(node.jd) is { } view) graph.edit = view;
    }

    /// <summary>A new record holding each field descriptor's default under its name.</summary>
    public static JsonValue getDefaultData(JsonValue fields)
    {
        var record = JsonValue.NewObject();
        foreach (var field in fields.IsArray ? fields.Items : fields.Members.Select(m => m.Value))
        {
            if (field.IsObject && field.TryGetValue("name", out var name)) record[name.ToString()] = field.TryGetValue("defval", out var def) ? def.DeepCopy() : new JsonValue();
        }
        return record;
    }

    /// <summary>The path number: each open link editor's slot number, bottom first, as decimal digits.</summary>
    public int getjumpst()
    {
        var value = 0;
        foreach (var store in st) value = value * 10 + store.JumpSlot();
        return value;
    }
}
