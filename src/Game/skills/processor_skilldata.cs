namespace Vossa.Skill;

/// <summary>Processor "data" of the module "skill"; its behaviour is not built yet.</summary>
public class processor_skilldata : processorbase
{
    public processor_skilldata(ManagerBase mgr) : base(mgr)
    {
    }
}
