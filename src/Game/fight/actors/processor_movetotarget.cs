namespace Vossa;

/// <summary>Processor "ml" of the module "MonsterModule": hears "EVENT_CAMERA_MOVETO" and answers nothing, so content may send it freely.</summary>
public class processor_movetotarget : processorbase
{
    public processor_movetotarget(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(MonsterModuleEvents.EVENT_CAMERA_MOVETO);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg) => null;
}

public static partial class MonsterModuleEvents
{
    // Heard by processor "ml", not acted on.
    public const string EVENT_CAMERA_MOVETO = "EVENT_CAMERA_MOVETO";
}
