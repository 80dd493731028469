namespace Vossa;

/// <summary>Processor "filelist" of the module "xv"; its behaviour is not built yet.</summary>
public class processor_filelist : processorbase
{
    public processor_filelist(ManagerBase mgr) : base(mgr)
    {
    }
}
