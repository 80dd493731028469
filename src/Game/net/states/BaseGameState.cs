namespace Vossa;

/// <summary>Base of every game state; the states themselves are not built yet.</summary>
public class BaseGameState
{
    public bool _bFinished;

    public float m_WorldTime;

    private processorbase? machine;

    /// <summary>The game of the state machine that holds this state, handed over when the machine is made.</summary>
    public GameContext Context =>
        machine?.Context ?? throw new InvalidOperationException(GetType().FullName + " is used before a game's state machine holds it");

    /// <summary>Hands the state to the machine whose game it belongs to.</summary>
    public void HeldBy(processorbase owner) => machine = owner;

    public void SetFinished(bool finished) => _bFinished = finished;

    public bool IsFinished => _bFinished;

    public float GetWroldTime() => m_WorldTime;

    public virtual void Init()
    {
    }

    public virtual void OnLeave()
    {
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnDestroy()
    {
    }

    public virtual void Update(float dt) => m_WorldTime += dt;
}
