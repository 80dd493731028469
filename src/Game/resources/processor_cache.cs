namespace Vossa;

/// <summary>
/// Processor "cache" of the module "cache". Its effect and bullet pools are not built yet; it hears
/// the clear-out of every state change already, and with no pools there is nothing to drop.
/// </summary>
public class processor_cache : processorbase
{
    public processor_cache(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add("EVENT_CACHE_CLEAROLD");
        base.Register();
    }
}
