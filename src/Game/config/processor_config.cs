namespace Vossa;

/// <summary>Processor "config" of the module "gamemgr"; its behaviour is not built yet.</summary>
public class processor_config : processorbase
{
    public processor_config(ManagerBase mgr) : base(mgr)
    {
    }
}
