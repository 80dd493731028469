namespace Vossa;

/// <summary>Processor "ml" of the module "MonsterModule"; its behaviour is not built yet.</summary>
public class processor_movetotarget : processorbase
{
    public processor_movetotarget(ManagerBase mgr) : base(mgr)
    {
    }
}
