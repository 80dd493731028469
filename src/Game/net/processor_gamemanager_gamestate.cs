namespace Vossa;

/// <summary>
/// Processor "gamestate": the game state machine. Only the state change itself is here; the states
/// are bare until the game flow is built.
/// </summary>
public class processor_gamemanager_gamestate : processorbase
{
    public BaseGameState logoStatus = new();

    public BaseGameState updateStatus = new();

    public BaseGameState mainGameStatus = new();

    public BaseGameState? m_pCurrentStatus;

    public processor_gamemanager_gamestate(ManagerBase mgr) : base(mgr)
    {
    }

    public GameModule? gameManager => mgr as GameModule;

    public void run() => ChangeStatus(logoStatus);

    public void ChangeStatus(BaseGameState state)
    {
        if (m_pCurrentStatus != null)
        {
            m_pCurrentStatus.OnLeave();
            m_pCurrentStatus.SetFinished(false);
        }
        gameManager?.DestroyCurFrame();
        m_pCurrentStatus = state;
        state.OnEnter();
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
