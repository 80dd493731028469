using Engine;

namespace Vossa;

/// <summary>Processor "mainui" of the module "GameEngine": answers the node that holds the tool and editor forms.</summary>
public class processor_ui_container : processorbase
{
    public processor_ui_container(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(GameEngineEvents.EVENT_MAIN_GETWINDOWCONTAINER);
        GameEngineEvents.On.EVENT_MAIN_GETWINDOWCONTAINER(this, () => GameRoot.inst?.ts_container?.Find("window"));
        base.Register();
    }

}
