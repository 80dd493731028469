namespace Vossa;

/// <summary>Base of every game state; the states themselves are not built yet.</summary>
public class BaseGameState
{
    public bool _bFinished;

    public float m_WorldTime;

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
