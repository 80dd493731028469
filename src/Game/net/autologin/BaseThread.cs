namespace Vossa;

/// <summary>Base of the background controllers the game module runs each frame.</summary>
public class BaseThread
{
    protected bool _bFinished;

    public bool IsFinished
    {
        get => _bFinished;
        set => _bFinished = value;
    }

    public virtual void OnEnter()
    {
    }

    public virtual void OnLeave()
    {
    }

    public virtual void OnUpdate()
    {
    }
}
