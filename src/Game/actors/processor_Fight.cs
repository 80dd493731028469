namespace Vossa;

/// <summary>Processor "fight" of the module "MonsterModule"; its behaviour is not built yet.</summary>
public class processor_Fight : processorbase
{
    public processor_Fight(ManagerBase mgr) : base(mgr)
    {
    }
}
