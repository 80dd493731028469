namespace Vossa;

/// <summary>Processor "fightui" of the module "UIModule"; its behaviour is not built yet.</summary>
public class processor_fightui : processorbase
{
    public processor_fightui(ManagerBase mgr) : base(mgr)
    {
    }
}
