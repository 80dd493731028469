namespace Vossa;

/// <summary>Processor "cache" of the module "cache"; its behaviour is not built yet.</summary>
public class processor_cache : processorbase
{
    public processor_cache(ManagerBase mgr) : base(mgr)
    {
    }
}
