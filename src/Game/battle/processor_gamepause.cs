namespace Vossa;

/// <summary>Processor "frmpause" of the module "gamemgr"; its behaviour is not built yet.</summary>
public class processor_gamepause : processorbase
{
    public processor_gamepause(ManagerBase mgr) : base(mgr)
    {
    }
}
