namespace Vossa;

/// <summary>Processor "plyercomp" of the module "HeroManager"; its behaviour is not built yet.</summary>
public class processor_playercomp : processorbase
{
    public processor_playercomp(ManagerBase mgr) : base(mgr)
    {
    }
}
