namespace Vossa.Skill;

/// <summary>Processor "processor_skill_target" of the module "skill"; its behaviour is not built yet.</summary>
public class processor_skill_target : processorbase
{
    public processor_skill_target(ManagerBase mgr) : base(mgr)
    {
    }
}
