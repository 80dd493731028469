namespace Vossa.Skill;

/// <summary>Processor "hurthelper" of the module "skill"; its behaviour is not built yet.</summary>
public class processor_hurthelper : processorbase
{
    public processor_hurthelper(ManagerBase mgr) : base(mgr)
    {
    }
}
