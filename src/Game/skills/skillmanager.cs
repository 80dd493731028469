/*
 * Wires up the skill module: Register puts one event into eventlist, and InitProcessor builds the
 * processors, handing each this manager and adding it under a string key. Both overrides do their
 * own part first and call the base method last.
 */
namespace Vossa.Skill;

/// <summary>The module "skill": lists the editor's save event without acting on it.</summary>
public class skillmanager : ManagerBase
{
    public override void Register()
    {
        eventlist.Add(SkillEvents.EVENT_EDITOR_SAVE);
        base.Register();
    }

    public override void InitProcessor()
    {
        AddProcessor("data", new processor_skilldata(this));
        AddProcessor("effect", new processor_effectlist(this));
        AddProcessor("editor", new processor_skilledit(this));
        AddProcessor("actor", new processor_skill_actor(this));
        AddProcessor("bullet", new processor_bulletlist(this));
        AddProcessor("hurthelper", new processor_hurthelper(this));
        AddProcessor("processor_skill_target", new processor_skill_target(this));
        AddProcessor("processor_skill_hit", new processor_skill_hit(this));
        // The key differs from the class name here: processor_skill_missile is the key of a
        // processor_skill_missilebox.
        AddProcessor("processor_skill_missile", new processor_skill_missilebox(this));
        AddProcessor("processor_skill_jump", new processor_skill_jump(this));
        AddProcessor("processor_skill_summon", new processor_skill_summon(this));
        AddProcessor("processor_skill_copy", new processor_skill_copy(this));
        base.InitProcessor();
    }
}
