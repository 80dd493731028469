using Engine;
using Vossa.Framework.Scene;

namespace Vossa;

/// <summary>
/// Calls an action after a delay, a set number of times (0 or less: for ever), lengthening the
/// delay by an offset after every call, then takes itself off its object. One call per frame at
/// most; the overshoot carries over to the next wait.
/// </summary>
public class DelayCallBack : Component
{
    public float LiveTime = 1f;
    public float m_CurTime;
    public bool m_IgnoreSceneTimeScale;
    public Action? m_Acton;
    public int m_CallTimes = 1;
    public int m_HasCallTimes;
    public float m_TimeOffset;

    public void SetAction(Action? action, float seconds, bool ignoreSceneTimeScale = false)
    {
        m_CurTime = 0f;
        LiveTime = seconds;
        m_Acton = action;
        m_IgnoreSceneTimeScale = ignoreSceneTimeScale;
    }

    public void SetLiveOffset(float seconds) => m_TimeOffset = seconds;

    public void ResteTime() => m_CurTime = 0f;

    public void SetLiveTime(float seconds) => LiveTime = seconds;

    public void SetCallTimes(int count) => m_CallTimes = count;

    public void SetIgnoreSceneTimeScale(bool flag) => m_IgnoreSceneTimeScale = flag;

    public float GetLiveTime() => LiveTime;

    public float GetTimeOffset() => m_TimeOffset;

    protected override void Update()
    {
        m_CurTime += SceneTime.Of(this, m_IgnoreSceneTimeScale);
        if (m_CurTime < LiveTime) return;
        m_CurTime -= LiveTime;
        LiveTime += m_TimeOffset;
        m_Acton?.Invoke();
        m_HasCallTimes++;
        if (m_HasCallTimes == m_CallTimes) SceneTime.Remove(this);
    }
}
