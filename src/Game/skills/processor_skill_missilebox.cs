namespace Vossa.Skill;

/// <summary>Processor "processor_skill_missile" of the module "skill"; its behaviour is not built yet.</summary>
public class processor_skill_missilebox : processorbase
{
    public processor_skill_missilebox(ManagerBase mgr) : base(mgr)
    {
    }
}
