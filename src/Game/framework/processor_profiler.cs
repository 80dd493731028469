namespace Vossa;

/// <summary>Processor "pofiler": lists its two events and takes no action on them.</summary>
public class processor_profiler : processorbase
{
    public processor_profiler(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(GameEngineEvents.EVENT_ENGINE_ROLE);
        eventlist.Add(GameEngineEvents.EVENT_ENGINE_SCENE);
        base.Register();
    }
}
