namespace Vossa;

/// <summary>Processor "plant" of the module "GameLevelModule"; its behaviour is not built yet.</summary>
public class processor_monster_plant : processorbase
{
    public processor_monster_plant(ManagerBase mgr) : base(mgr)
    {
    }
}
