using Engine;
using Vossa.Framework;
using Vossa.Net;
using Vossa.Net.Sdk;
using Vossa.Resources;

namespace Vossa;

/// <summary>Processor "fackbook" of the module "facebook": starts the social SDK and runs its login.</summary>
public class processor_fackbook : processorbase
{
    public processor_fackbook(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(CacheEvents.EVENT_ENGINE_INITOVER);
        eventlist.Add(FaceBookEvents.EVENT_FACKBOOK_LOGIN);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        var sdk = GameSdks.Current.Social;
        switch (ev)
        {
            case CacheEvents.EVENT_ENGINE_INITOVER:
                if (sdk.IsInitialized) sdk.ActivateApp();
                else sdk.Init(() =>
                {
                    if (sdk.IsInitialized) sdk.ActivateApp();
                    else Logger.Log("Failed to Initialize the social SDK");
                }, shown => GameClock.SetEngineTimeScale(shown ? 1 : 0));
                break;
            case FaceBookEvents.EVENT_FACKBOOK_LOGIN:
                sdk.LogInWithReadPermissions(["public_profile", "email"], result =>
                {
                    if (!result.LoggedIn)
                    {
                        Logger.Log("User cancelled login");
                        return;
                    }
                    Logger.Log(result.UserId);
                    foreach (var permission in result.Permissions) Logger.Log(permission);
                });
                break;
        }
        return base.ProcEvent(ev, arg);
    }
}
