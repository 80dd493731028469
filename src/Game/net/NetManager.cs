namespace Vossa;

/// <summary>Processor "Netmgr" of the module "net"; its behaviour is not built yet.</summary>
public class NetManager : processorbase
{
    public NetManager(ManagerBase mgr) : base(mgr)
    {
    }
}
