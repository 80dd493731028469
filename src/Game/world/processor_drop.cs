namespace Vossa;

/// <summary>Processor "drop" of the module "DropModule"; its behaviour is not built yet.</summary>
public class processor_drop : processorbase
{
    public processor_drop(ManagerBase mgr) : base(mgr)
    {
    }
}
