using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Processor "respwn" of the module "GameLevelModule": the revive countdown. It counts in engine
/// time, which runs on while the game is paused behind the form, and ends in a defeat at 0.
/// </summary>
public class processor_guanka_respwn : processorbase
{
    public const string FormPath = "UI/window/wndow_respawn";

    public window_fightrespawn? frm;
    public bool jishi;
    public float time = 6f;

    /// <summary>The number last shown (also without a form).</summary>
    public int Shown = -1;

    public processor_guanka_respwn(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.Add(GameLevelEvents.EVENT_GUANKA_RESPAWN);
        eventlist.Add(GameLevelEvents.EVENT_RESPAWN_CHECK);
        base.Register();
    }

    public override void OnAwake()
    {
        var form = LoadForm(FormPath, frmbase.Layer("TopLayer"));
        if (form == null) return;
        frm = form.GetComponent<window_fightrespawn>();
        form.SetActive(false);
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case GameLevelEvents.EVENT_GUANKA_RESPAWN:
                frm?.Show();
                beginjishi();
                break;
            case GameLevelEvents.EVENT_RESPAWN_CHECK:
                GameEngineEvents.Send.EVENT_GAME_RESUME();
                ManagerBase.DispMessage(GameLevelEvents.PLAYER_PLAYER_RELIFE);
                jishi = false;
                frm?.close();
                break;
        }
        return base.ProcEvent(ev, arg);
    }

    public void beginjishi()
    {
        time = 6f;
        jishi = true;
    }

    public void endjishi()
    {
        time = 0f;
        jishi = false;
        HeroManagerEvents.Send.EVENT_GUANKA_GAMELOSE();
        frm?.close();
    }

    public override void OnUpdate(float dt) => Count(GameClock.DeltaTime());

    /// <summary>One frame of the countdown, <paramref name="engineDt"/> seconds of engine time.</summary>
    public void Count(float engineDt)
    {
        if (!jishi) return;
        time -= engineDt;
        Shown = Math.Max(0, (int)MathF.Ceiling(time) - 1);
        frm?.SetDjs(Shown);
        if (time <= 0f) endjishi();
    }
}
