/*
 * Starts the social SDK when the engine is ready, or only activates it if it is already
 * initialized, and opens the SDK's login on request. The login result is written to the log and
 * goes no further.
 */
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
        CacheEvents.On.EVENT_ENGINE_INITOVER(this, _ =>
        {
            var sdk = Context.Get<GameSdks>().Social;
            if (sdk.IsInitialized) sdk.ActivateApp();
            else sdk.Init(() =>
            {
                // Checked again because the callback alone does not prove success; a failed start
                // is only logged.
                if (sdk.IsInitialized) sdk.ActivateApp();
                else Logger.Log("Failed to Initialize the social SDK");
            }, shown => GameClock.SetEngineTimeScale(shown ? 1 : 0));
            return null;
        });
        FaceBookEvents.On.EVENT_FACKBOOK_LOGIN(this, () =>
        {
            // A result that is not logged in is logged as a cancellation, and its user id and
            // permissions are not read.
            Context.Get<GameSdks>().Social.LogInWithReadPermissions(["public_profile", "email"], result =>
            {
                if (!result.LoggedIn)
                {
                    Logger.Log("User cancelled login");
                    return;
                }
                Logger.Log(result.UserId);
                foreach (var permission in result.Permissions) Logger.Log(permission);
            });
            return null;
        });
        base.Register();
    }

}
