namespace Vossa.Skill;

/// <summary>Processor "processor_skill_hit" of the module "skill"; its behaviour is not built yet.</summary>
public class processor_skill_hit : processorbase
{
    public processor_skill_hit(ManagerBase mgr) : base(mgr)
    {
    }
}
