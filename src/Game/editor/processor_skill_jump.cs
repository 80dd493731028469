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

    /// <summary>The path number: each open link editor's slot number, bottom first, as decimal digits.</summary>
    public int getjumpst()
    {
        var value = 0;
        foreach (var store in st) value = value * 10 + store.JumpSlot();
        return value;
    }
}
