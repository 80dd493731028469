namespace Vossa;

/// <summary>Processor "red_dot" of the module "red_dot"; its behaviour is not built yet.</summary>
public class RedDotProcessor : processorbase
{
    public RedDotProcessor(ManagerBase mgr) : base(mgr)
    {
    }
}
