namespace Vossa.Skill;

/// <summary>Processor "processor_skill_copy" of the module "skill"; its behaviour is not built yet.</summary>
public class processor_skill_copy : processorbase
{
    public processor_skill_copy(ManagerBase mgr) : base(mgr)
    {
    }
}
