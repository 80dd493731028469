namespace Vossa;

/// <summary>Processor "flytext" of the module "UIModule"; its behaviour is not built yet.</summary>
public class processor_flytext : processorbase
{
    public processor_flytext(ManagerBase mgr) : base(mgr)
    {
    }
}
