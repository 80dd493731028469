namespace Vossa;

/// <summary>Processor "guanka" of the module "GameLevelModule"; its behaviour is not built yet.</summary>
public class processor_monster_guanka : processorbase
{
    public processor_monster_guanka(ManagerBase mgr) : base(mgr)
    {
    }
}
