namespace Vossa;

/// <summary>Processor "processor_playerdata" of the module "HeroManager"; its behaviour is not built yet.</summary>
public class processor_playerdata : processorbase
{
    public processor_playerdata(ManagerBase mgr) : base(mgr)
    {
    }
}
