namespace Vossa;

/// <summary>Processor "ver" of the module "xv"; its behaviour is not built yet.</summary>
public class processor_version : processorbase
{
    public processor_version(ManagerBase mgr) : base(mgr)
    {
    }
}
