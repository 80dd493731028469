namespace Vossa;

/// <summary>The first state: shows the logo window for a fixed time.</summary>
public class LogoStatus : BaseGameState
{
    public float m_LogoTime = 2.2f;

    public override void OnEnter() => Context.Service<UiMgr>().OpenPanel(WindowConfig.LogoPanel);

    public override void Update(float dt)
    {
        if (IsFinished) return;
        base.Update(dt);
        if (m_WorldTime >= m_LogoTime) SetFinished(true);
    }

    public override void OnLeave() => Context.Service<UiMgr>().ClosePanel(WindowConfig.LogoPanel);
}
