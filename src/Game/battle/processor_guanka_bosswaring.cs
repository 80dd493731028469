namespace Vossa;

/// <summary>Processor "bosswaring" of the module "GameLevelModule"; its behaviour is not built yet.</summary>
public class processor_guanka_bosswaring : processorbase
{
    public processor_guanka_bosswaring(ManagerBase mgr) : base(mgr)
    {
    }
}
