/// <summary>Processor "msg" of the module "msg"; its behaviour is not built yet.</summary>
public class processor_msg : processorbase
{
    public processor_msg(ManagerBase mgr) : base(mgr)
    {
    }
}
