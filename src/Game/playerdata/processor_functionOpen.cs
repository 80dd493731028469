namespace Vossa;

/// <summary>Processor "functionopen" of the module "functionopen"; its behaviour is not built yet.</summary>
public class processor_functionOpen : processorbase
{
    public processor_functionOpen(ManagerBase mgr) : base(mgr)
    {
    }
}
