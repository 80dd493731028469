namespace Vossa;

/// <summary>The main scene's object: its own timers, advanced by the frame time at the game's time scale.</summary>
public class MainScene : BaseScene
{
    private readonly TimerMgr m_TimerMgr = new();

    public override void Update(float dt)
    {
        var scale = ManagerBase.DispMessage(GameEngineEvents.Slot.EVENT_ENGINE_GETTIMESCALE) is float s ? s : 1f;
        m_TimerMgr.Update(dt * scale);
    }

    public override TimerMgr? GetTimerMgr() => m_TimerMgr;

    // The main scene sets up no camera of its own, so only its timers go.
    public override void OnDestroy() => m_TimerMgr.Destroy();
}
