using Vossa.Net;
using Vossa.Net.Sdk;
using Vossa.Resources;

namespace Vossa;

/// <summary>Processor "googleplay" of the module "googleplay": starts the game-services client; its login event starts nothing.</summary>
public class processor_googleplay : processorbase
{
    public processor_googleplay(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(CacheEvents.EVENT_ENGINE_INITOVER);
        eventlist.Add(GooglePlayEvents.EVENT_GOOGLEPLAY_LOGIN);
        CacheEvents.On.EVENT_ENGINE_INITOVER(this, _ =>
        {
            var sdk = GameSdks.Current.GameServices;
            sdk.Initialize();
            sdk.Activate();
            return null;
        });
        base.Register();
    }

}
