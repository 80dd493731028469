namespace Vossa;

/// <summary>Processor "mainui" of the module "GameEngine"; its behaviour is not built yet.</summary>
public class processor_ui_container : processorbase
{
    public processor_ui_container(ManagerBase mgr) : base(mgr)
    {
    }
}
