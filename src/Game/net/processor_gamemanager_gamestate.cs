namespace Vossa;

/// <summary>
/// Processor "gamestate": the game state machine. The logo and update states are built; the states
/// after them are bare until the login flow is built, and a bare state never finishes.
/// </summary>
public class processor_gamemanager_gamestate : processorbase
{
    public LogoStatus logoStatus = new();

    public UpdateStatus updateStatus = new();

    public BaseGameState loginAccountStatus = new();

    public BaseGameState mainGameStatus = new();

    public BaseGameState? m_pCurrentStatus;

    public processor_gamemanager_gamestate(ManagerBase mgr) : base(mgr)
    {
    }

    public GameModule? gameManager => mgr as GameModule;

    public override void Register()
    {
        base.Register();
        eventlist.Add("EVENT_CONFIG_LOADED");
        eventlist.Add("EVENT_ASSET_UPDATEOVER");
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case "EVENT_ASSET_UPDATEOVER":
                updateStatus.OnUpdateFinish();
                break;
            case "EVENT_CONFIG_LOADED":
                updateStatus.OnLoadConfigFinish();
                break;
        }
        return base.ProcEvent(ev, arg);
    }

    public override void OnUpdate(float dt)
    {
        var current = m_pCurrentStatus;
        if (current != null)
        {
            current.Update(dt);
            if (current.IsFinished) ChangeStatus(GetNextStatus(current));
        }
        base.OnUpdate(dt);
    }

    public void run() => ChangeStatus(logoStatus);

    public BaseGameState? GetNextStatus(BaseGameState state)
    {
        if (state == logoStatus) return updateStatus;
        if (state == updateStatus) return loginAccountStatus;
        return null;
    }

    public void ChangeStatus(BaseGameState? state)
    {
        if (m_pCurrentStatus != null)
        {
            m_pCurrentStatus.OnLeave();
            m_pCurrentStatus.SetFinished(false);
        }
        gameManager?.DestroyCurFrame();
        m_pCurrentStatus = state;
        state?.OnEnter();
    }

    public void ChangeToUpdate() => ChangeStatus(updateStatus);

    public void ChangeToMainSceneEx(int id) => ChangeStatus(mainGameStatus);

    public void DestroyFrame()
    {
        if (m_pCurrentStatus == null) return;
        m_pCurrentStatus.OnDestroy();
        m_pCurrentStatus = null;
    }
}
