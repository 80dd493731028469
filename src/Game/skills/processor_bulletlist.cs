namespace Vossa.Skill;

/// <summary>Processor "bullet" of the module "skill"; its behaviour is not built yet.</summary>
public class processor_bulletlist : processorbase
{
    public processor_bulletlist(ManagerBase mgr) : base(mgr)
    {
    }
}
