namespace Vossa;

/// <summary>Processor "pickcolor" of the module "UIModule"; its behaviour is not built yet.</summary>
public class processor_pickcolor : processorbase
{
    public processor_pickcolor(ManagerBase mgr) : base(mgr)
    {
    }
}
