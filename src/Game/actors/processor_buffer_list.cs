namespace Vossa;

/// <summary>Processor "list" of the module "buffer"; its behaviour is not built yet.</summary>
public class processor_buffer_list : processorbase
{
    public processor_buffer_list(ManagerBase mgr) : base(mgr)
    {
    }
}
