using Vossa.Net;

namespace Vossa;

/// <summary>
/// Processor "frmpause" of the module "gamemgr": the pause form. Showing it pauses the game and every
/// way of closing it resumes; quitting goes back to the main scene and tells the campaign.
/// </summary>
public class processor_gamepause : processorbase
{
    public const string FormPath = "UI/window/window_pause";

    private frmbase? _frm;
    private bool built;

    /// <summary>Whether the pause form is up (kept apart from the form, which a headless game may lack).</summary>
    public bool Showing;

    public processor_gamepause(ManagerBase mgr) : base(mgr)
    {
    }

    /// <summary>The pause processor of the current game, or none before the modules are made.</summary>
    public static processor_gamepause? inst =>
        ManagerBase.mb.TryGetValue("gamemgr", out var module) ? module.GetProcessorbase("frmpause") as processor_gamepause : null;

    public frmbase? frm
    {
        get
        {
            if (built) return _frm;
            built = true;
            var form = LoadForm(FormPath, frmbase.Layer("TopLayer"));
            _frm = form?.GetComponent<frmbase>();
            _frm?.close();
            if (_frm != null)
            {
                _frm.onclose = Resumed;
                _frm.onshow = Paused;
            }
            return _frm;
        }
    }

    public override void Register()
    {
        eventlist.Add(GameLevelEvents.EVENT_GAMEMODULE_SHOWPAUSEPANEL);
        eventlist.Add(GameLevelEvents.EVENT_FRMPAUSE_RESUME);
        eventlist.Add(GameLevelEvents.EVENT_FRMPAUSE_QUIT);
        GameLevelEvents.On.EVENT_GAMEMODULE_SHOWPAUSEPANEL(this, () =>
        {
            Show();
            return null;
        });
        GameLevelEvents.On.EVENT_FRMPAUSE_RESUME(this, () =>
        {
            Close();
            return null;
        });
        GameLevelEvents.On.EVENT_FRMPAUSE_QUIT(this, () =>
        {
            ManagerBase.DispMessage(AppFlyerEvents.EVENT_AFFRMPAUSE_QUIT);
            SharedGameEvents.Send.EVENT_GAMEMANAGER_CHANGETOMANSCENE();
            GameServerMapFunctions.CampaignOp(15, 0, 0, "");
            Close();
            return null;
        });
        base.Register();
    }

    private void Paused()
    {
        Showing = true;
        GameEngineEvents.Send.EVENT_GAME_PAUSE();
    }

    private void Resumed()
    {
        Showing = false;
        GameEngineEvents.Send.EVENT_GAME_RESUME();
    }

    private void Show()
    {
        if (Showing) return;
        if (frm != null) frm.Show();
        else Paused();
    }

    private void Close()
    {
        if (!Showing) return;
        if (frm != null) frm.close();
        else Resumed();
    }

}
