namespace Vossa;

/// <summary>The first state: holds the start for a fixed time (its window comes with the window manager).</summary>
public class LogoStatus : BaseGameState
{
    public float m_LogoTime = 2.2f;

    public override void Update(float dt)
    {
        if (IsFinished) return;
        base.Update(dt);
        if (m_WorldTime >= m_LogoTime) SetFinished(true);
    }
}
