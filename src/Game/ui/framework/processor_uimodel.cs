namespace Vossa;

/// <summary>Processor "model" of the module "UIModule"; its behaviour is not built yet.</summary>
public class processor_uimodel : processorbase
{
    public processor_uimodel(ManagerBase mgr) : base(mgr)
    {
    }
}
