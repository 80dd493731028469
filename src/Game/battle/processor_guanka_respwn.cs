namespace Vossa;

/// <summary>Processor "respwn" of the module "GameLevelModule"; its behaviour is not built yet.</summary>
public class processor_guanka_respwn : processorbase
{
    public processor_guanka_respwn(ManagerBase mgr) : base(mgr)
    {
    }
}
