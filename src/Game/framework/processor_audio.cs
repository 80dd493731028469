namespace Vossa;

/// <summary>Processor "pc" of the module "audio"; its behaviour is not built yet.</summary>
public class processor_audio : processorbase
{
    public processor_audio(ManagerBase mgr) : base(mgr)
    {
    }
}
