namespace Vossa;

/// <summary>Processor "dead" of the module "GameLevelModule"; its behaviour is not built yet.</summary>
public class processor_ganka_dead : processorbase
{
    public processor_ganka_dead(ManagerBase mgr) : base(mgr)
    {
    }
}
