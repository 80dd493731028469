namespace Vossa;

/// <summary>Processor "touchmask": the full-screen touch block; it never holds one.</summary>
public class GlobalTouchMask : processorbase
{
    private static readonly object BoxedFalse = false;

    public GlobalTouchMask(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
        eventlist.Add(TEvent.EVENT_MANAGER_ADDTOUCHMASK);
        eventlist.Add("EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK");
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        if (ev == "EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK") return BoxedFalse;
        return base.ProcEvent(ev, arg);
    }
}
