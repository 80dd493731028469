namespace Vossa;

/// <summary>Processor "http" of the module "net"; its behaviour is not built yet.</summary>
public class processor_httptool : processorbase
{
    public processor_httptool(ManagerBase mgr) : base(mgr)
    {
    }
}
