namespace Vossa;

/// <summary>Processor "googleplay" of the module "googleplay"; its behaviour is not built yet.</summary>
public class processor_googleplay : processorbase
{
    public processor_googleplay(ManagerBase mgr) : base(mgr)
    {
    }
}
