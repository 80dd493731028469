namespace Vossa;

/// <summary>Processor "monstercustom" of the module "GameLevelModule"; its behaviour is not built yet.</summary>
public class pocessor_monster_cusotm : processorbase
{
    public pocessor_monster_cusotm(ManagerBase mgr) : base(mgr)
    {
    }
}
