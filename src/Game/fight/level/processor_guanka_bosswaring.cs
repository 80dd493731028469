using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Processor "bosswaring" of the module "GameLevelModule": the boss warning, shown for 5 seconds of
/// level time after the last boss arrives. P raises it by hand, with the developer switch only.
/// </summary>
public class processor_guanka_bosswaring : processorbase
{
    public const string FormPath = "UI/window/boss_warning";

    public window_bosswaring? win;
    public float showtime = 5f;

    /// <summary>Whether the warning is up (kept apart from the form, which a headless game may lack).</summary>
    public bool Showing;

    public processor_guanka_bosswaring(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        GameLevelEvents.On.EVENT_BOSS_ENTER(this, () =>
        {
            Showing = true;
            showtime = 5f;
            win?.Show();
            win?.Node.GetComponentInChildren<ParticleSystem>()?.Play();
            return null;
        });
        base.Register();
    }

    public override void OnAwake()
    {
        var form = LoadForm(FormPath, frmbase.Layer("TopLayer"));
        if (form == null) return;
        win = form.GetComponent<window_bosswaring>();
        form.SetActive(false);
    }

    public override void OnUpdate(float elp)
    {
        if (Showing)
        {
            showtime -= elp;
            if (showtime < 0f)
            {
                Showing = false;
                win?.close();
            }
        }
        if (DeveloperSettings.Current.Developer && InputState.Of(EngineHost.Current).GetKeyDown(KeyCode.P))
            GameLevelEvents.Send.EVENT_BOSS_ENTER();
    }
}
