namespace Vossa;

/// <summary>Processor "res" of the module "GameEngine": it registers and answers nothing, by design.</summary>
public class processor_ui_resloution : processorbase
{
    public processor_ui_resloution(ManagerBase mgr) : base(mgr)
    {
    }
}
