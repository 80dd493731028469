namespace Vossa;

/// <summary>Processor "config" of the module "buffer"; its behaviour is not built yet.</summary>
public class processor_buffer_config : processorbase
{
    public processor_buffer_config(ManagerBase mgr) : base(mgr)
    {
    }
}
