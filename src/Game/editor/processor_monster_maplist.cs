namespace Vossa;

/// <summary>Processor "maplist" of the module "MonsterModule"; its behaviour is not built yet.</summary>
public class processor_monster_maplist : processorbase
{
    public processor_monster_maplist(ManagerBase mgr) : base(mgr)
    {
    }
}
