using Vossa.Resources;
using Vossa.Skills;

namespace Vossa.Skill;

/// <summary>The module "skill": the record stores and the editor's processors; lists the editor's save event without acting on it.</summary>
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
        // The editor's processors keep their places among the record stores: the first that answers an event wins.
        AddProcessor("editor", EditorProcessorMakers.Make("skill", "editor", this));
        AddProcessor("actor", EditorProcessorMakers.Make("skill", "actor", this));
        AddProcessor("bullet", new processor_bulletlist(this));
        AddProcessor("hurthelper", new processor_hurthelper(this));
        AddProcessor("processor_skill_target", new processor_skill_target(this));
        AddProcessor("processor_skill_hit", new processor_skill_hit(this));
        AddProcessor("processor_skill_missile", new processor_skill_missilebox(this));
        AddProcessor("processor_skill_jump", EditorProcessorMakers.Make("skill", "processor_skill_jump", this));
        AddProcessor("processor_skill_summon", new processor_skill_summon(this));
        AddProcessor("processor_skill_copy", EditorProcessorMakers.Make("skill", "processor_skill_copy", this));
        // Sides are layers; the searches and the bullets need their names, and bullets meet only the other side.
        GameLayers.NameAll();
        GameLayers.ApplyCollisionMatrix(Engine.PhysicsWorld.Of(Context.Host));
        base.InitProcessor();
    }

    private bool linksChecked;

    /// <summary>Called as each store's file arrives; once all have, the links between files are checked.</summary>
    internal void RecordsLoaded()
    {
        var stores = processorlist.Values.OfType<processor_modelbase>().ToList();
        if (linksChecked || !stores.TrueForAll(s => s.loaded)) return;
        linksChecked = true;
        SkillRecordCheck.CheckLinkedIds(stores);
    }
}
