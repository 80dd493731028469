namespace Vossa.Skill;

/// <summary>Processor "processor_skill_summon" of the module "skill"; its behaviour is not built yet.</summary>
public class processor_skill_summon : processorbase
{
    public processor_skill_summon(ManagerBase mgr) : base(mgr)
    {
    }
}
