/// <summary>Processor "choosefile" of the module "msg"; its behaviour is not built yet.</summary>
public class processor_choosefile : processorbase
{
    public processor_choosefile(ManagerBase mgr) : base(mgr)
    {
    }
}
