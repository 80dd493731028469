using Engine;

namespace Vossa;

/// <summary>The start-up logo window "LogoPanel"; the logo state decides how long it stays.</summary>
public class LogoUI : BaseUI
{
    public Animator? m_Animator;

    protected override void Awake()
    {
        base.Awake();
        m_Animator = GetComponent<Animator>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_Animator == null) return;
        m_Animator.Enabled = true;
        m_Animator.Play("LogoAnim", 0, 0f);
    }
}
