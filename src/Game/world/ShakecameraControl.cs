using Engine;

namespace Vossa;

/// <summary>A shake switch kept for content: its calls have no effect.</summary>
public class ShakecameraControl : Component
{
    public float m_DelayTime;
    public float m_CurTime;
    public float m_ShakeTime = 2f;
    public bool m_Ended;
    public ShakeCamera? m_ShakeCamera;

    public void StartShake(float delay, float shakeTime, float amplitude)
    {
    }

    public void StartShake()
    {
    }
}
