namespace Vossa;

/// <summary>Processor "mu" of the module "audio"; its behaviour is not built yet.</summary>
public class processor_music : processorbase
{
    public processor_music(ManagerBase mgr) : base(mgr)
    {
    }
}
