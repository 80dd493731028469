namespace Vossa;

/// <summary>Processor "soulecache" of the module "GameEngine"; its behaviour is not built yet.</summary>
public class processor_soule : processorbase
{
    public processor_soule(ManagerBase mgr) : base(mgr)
    {
    }
}
