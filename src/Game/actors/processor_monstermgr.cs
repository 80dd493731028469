namespace Vossa;

/// <summary>Processor "monster" of the module "HeroManager"; its behaviour is not built yet.</summary>
public class processor_monstermgr : processorbase
{
    public processor_monstermgr(ManagerBase mgr) : base(mgr)
    {
    }
}
