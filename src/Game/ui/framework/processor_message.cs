/// <summary>Processor "messager" of the module "msg"; its behaviour is not built yet.</summary>
public class processor_message : processorbase
{
    public processor_message(ManagerBase mgr) : base(mgr)
    {
    }
}
