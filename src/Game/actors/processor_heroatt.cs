namespace Vossa;

/// <summary>Processor "att" of the module "HeroManager"; its behaviour is not built yet.</summary>
public class processor_heroatt : processorbase
{
    public processor_heroatt(ManagerBase mgr) : base(mgr)
    {
    }
}
