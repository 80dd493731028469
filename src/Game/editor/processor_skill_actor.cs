namespace Vossa.Skill;

/// <summary>Processor "actor" of the module "skill"; its behaviour is not built yet.</summary>
public class processor_skill_actor : processorbase
{
    public processor_skill_actor(ManagerBase mgr) : base(mgr)
    {
    }
}
