namespace Vossa;

/// <summary>Processor "assets" of the module "xv"; its behaviour is not built yet.</summary>
public class processor_assets : processorbase
{
    public processor_assets(ManagerBase mgr) : base(mgr)
    {
    }
}
