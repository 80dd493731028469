namespace Vossa;

/// <summary>Processor "fackbook" of the module "facebook"; its behaviour is not built yet.</summary>
public class processor_fackbook : processorbase
{
    public processor_fackbook(ManagerBase mgr) : base(mgr)
    {
    }
}
