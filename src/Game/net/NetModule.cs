namespace Vossa;

/// <summary>The module "net"; beyond its processors its behaviour is not built yet.</summary>
public class NetModule : ManagerBase
{
    public override void InitProcessor()
    {
        AddProcessor("http", new processor_httptool(this));
        AddProcessor("Netmgr", new NetManager(this));
        base.InitProcessor();
    }
}
