namespace Vossa;

/// <summary>Processor "dead" of the module "GameLevelModule": the defeat form, and the way back to the main scene.</summary>
public class processor_ganka_dead : processorbase
{
    public const string FormPath = "UI/window/window_fightlose";

    public window_fightlose? frm;

    /// <summary>Whether the defeat form is up (kept apart from the form, which a headless game may lack).</summary>
    public bool Showing;

    public processor_ganka_dead(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(FightLoseEvents.EVENT_GUANKA_FIGHTLOSE);
        eventlist.Add(GameLevelEvents.EVENT_DEAD_ONTOUCH);
        FightLoseEvents.On.EVENT_GUANKA_FIGHTLOSE(this, () =>
        {
            Showing = true;
            frm?.Show();
            return null;
        });
        GameLevelEvents.On.EVENT_DEAD_ONTOUCH(this, () =>
        {
            SharedGameEvents.Send.EVENT_GAMEMANAGER_CHANGETOMANSCENE();
            GameServerMapFunctions.CampaignOp(15, 0, 0, "");
            Showing = false;
            frm?.close();
            return null;
        });
        base.Register();
    }

    public override void OnAwake()
    {
        var form = LoadForm(FormPath, frmbase.Layer("TopLayer"));
        if (form == null) return;
        form.SetAsLastSibling();
        frm = form.GetComponent<window_fightlose>();
        form.SetActive(false);
    }

}
