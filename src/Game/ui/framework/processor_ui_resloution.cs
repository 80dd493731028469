namespace Vossa;

/// <summary>Processor "res" of the module "GameEngine"; its behaviour is not built yet.</summary>
public class processor_ui_resloution : processorbase
{
    public processor_ui_resloution(ManagerBase mgr) : base(mgr)
    {
    }
}
