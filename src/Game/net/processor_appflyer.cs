namespace Vossa;

/// <summary>Processor "appflyer" of the module "appsflyers"; its behaviour is not built yet.</summary>
public class processor_appflyer : processorbase
{
    public processor_appflyer(ManagerBase mgr) : base(mgr)
    {
    }
}
