namespace Vossa;

/// <summary>Processor "monster" of the module "MonsterModule"; its behaviour is not built yet.</summary>
public class processor_monster_mist : processorbase
{
    public processor_monster_mist(ManagerBase mgr) : base(mgr)
    {
    }
}
