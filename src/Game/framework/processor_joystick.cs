using Vossa.Framework;

namespace Vossa;

/// <summary>Processor "prco": hears pause and resume and takes no action, so both travel on.</summary>
public class processor_joystick : processorbase
{
    public processor_joystick(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(GameEngineEvents.EVENT_GAME_PAUSE);
        eventlist.Add(GameEngineEvents.EVENT_GAME_RESUME);
        base.Register();
    }
}
