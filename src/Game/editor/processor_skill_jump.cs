namespace Vossa.Skill;

/// <summary>Processor "processor_skill_jump" of the module "skill"; its behaviour is not built yet.</summary>
public class processor_skill_jump : processorbase
{
    public processor_skill_jump(ManagerBase mgr) : base(mgr)
    {
    }
}
