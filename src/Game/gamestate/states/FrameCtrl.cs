namespace Vossa;

/// <summary>
/// A frame controller a state may hold around its scene object and render manager (either may be
/// none): it starts, updates, pauses and ends them with the controller.
/// </summary>
public class FrameCtrl
{
    public BaseScene? m_Scene;

    public RenderMgr? m_RenderMgr;

    public bool _bFinished;

    public float m_WorldTime;

    public FrameCtrl(BaseScene? scene = null, RenderMgr? renderMgr = null)
    {
        m_Scene = scene;
        m_RenderMgr = renderMgr;
    }

    public BaseScene? GetScene() => m_Scene;

    public RenderMgr? GetRenderMgr() => m_RenderMgr;

    public void SetFinished(bool finished) => _bFinished = finished;

    public bool IsFinished => _bFinished;

    public float GetWroldTime() => m_WorldTime;

    public virtual void OnLeave()
    {
    }

    public virtual void OnEnter()
    {
        m_Scene?.Init();
        m_RenderMgr?.Init();
    }

    public virtual void OnDestroy()
    {
        m_Scene?.OnDestroy();
        m_RenderMgr?.OnDestroy();
    }

    // The first tick after creation only starts the clock: the scene sees its first frame time
    // once everything made in the entering frame is in place.
    public virtual void Update(float dt)
    {
        var before = m_WorldTime;
        m_WorldTime += dt;
        if (before > 0f) m_Scene?.Update(dt);
    }

    public virtual void Pause() => m_Scene?.Pause();

    public virtual void Resume() => m_Scene?.Resume();
}
