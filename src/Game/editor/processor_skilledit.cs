namespace Vossa.Skill;

/// <summary>Processor "editor" of the module "skill"; its behaviour is not built yet.</summary>
public class processor_skilledit : processorbase
{
    public processor_skilledit(ManagerBase mgr) : base(mgr)
    {
    }
}
