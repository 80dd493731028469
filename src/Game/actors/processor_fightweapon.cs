namespace Vossa;

/// <summary>Processor "fightweapon" of the module "HeroManager"; its behaviour is not built yet.</summary>
public class processor_fightweapon : processorbase
{
    public processor_fightweapon(ManagerBase mgr) : base(mgr)
    {
    }
}
