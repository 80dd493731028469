namespace Vossa;

/// <summary>Processor "shenqi" of the module "ShenQiModule"; its behaviour is not built yet.</summary>
public class processor_shenqi : processorbase
{
    public processor_shenqi(ManagerBase mgr) : base(mgr)
    {
    }
}
