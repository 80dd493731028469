namespace Vossa;

/// <summary>
/// A frame controller a state may hold around its scene. The scene and render managers of the
/// battle levels are not part of this build, so the hooks here carry the controller's own work only.
/// </summary>
public class FrameCtrl
{
    public bool _bFinished;

    public float m_WorldTime;

    public void SetFinished(bool finished) => _bFinished = finished;

    public bool IsFinished => _bFinished;

    public float GetWroldTime() => m_WorldTime;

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

    /// <summary>Pause and resume of the controller's scene; nothing without one.</summary>
    public virtual void Pause()
    {
    }

    public virtual void Resume()
    {
    }
}
