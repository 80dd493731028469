namespace Vossa.Skill;

/// <summary>
/// The skill editor's processors, added to the module "skill" by the program's module list. They keep
/// the places they always had among the record stores, since the first processor that answers an event wins.
/// </summary>
public static class EditorProcessors
{
    /// <summary>Has the module add the editor's processors when it makes its own; returns the module.</summary>
    public static skillmanager AddTo(skillmanager skill)
    {
        skill.addeditors = Add;
        return skill;
    }

    private static void Add(skillmanager skill)
    {
        InsertAfter(skill, "effect", ("editor", new processor_skilledit(skill)), ("actor", new processor_skill_actor(skill)));
        InsertAfter(skill, "processor_skill_missile", ("processor_skill_jump", new processor_skill_jump(skill)));
        InsertAfter(skill, "processor_skill_summon", ("processor_skill_copy", new processor_skill_copy(skill)));
    }

    // A missing anchor (a module made without it) puts the processors last rather than losing them.
    private static void InsertAfter(skillmanager skill, string anchor, params (string Key, processorbase Processor)[] added)
    {
        var list = skill.processorlist;
        var at = list.IndexOf(anchor);
        foreach (var (key, processor) in added)
        {
            if (list.ContainsKey(key)) { Logger.Log("已经存在" + key); continue; }
            if (at < 0) list.Add(key, processor);
            else list.Insert(++at, key, processor);
        }
    }
}
