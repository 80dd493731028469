namespace Vossa;

/// <summary>Processor "tempweapon" of the module "HeroManager"; its behaviour is not built yet.</summary>
public class processor_tempweapon : processorbase
{
    public processor_tempweapon(ManagerBase mgr) : base(mgr)
    {
    }
}
