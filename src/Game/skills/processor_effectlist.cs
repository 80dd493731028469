namespace Vossa.Skill;

/// <summary>Processor "effect" of the module "skill"; its behaviour is not built yet.</summary>
public class processor_effectlist : processorbase
{
    public processor_effectlist(ManagerBase mgr) : base(mgr)
    {
    }
}
