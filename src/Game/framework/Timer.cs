namespace Vossa;

/// <summary>One timer of a <see cref="TimerMgr"/>: an interval, a call count and its own time scale.</summary>
public class Timer
{
    public int m_RepeatForeverTimes = 0;

    public TimerMgr m_TimerMgr;

    /// <summary>Called with the manager's step (not scaled, not the interval) and whether this is the last call.</summary>
    public Action<float, bool> m_CallBack;

    public float m_DtTime;

    public float m_CurTime;

    public float m_scale = 1f;

    public int m_CallTimes;

    public int m_CurCallTimes;

    public int m_Guid;

    public bool m_IsEnd;

    public Timer(TimerMgr mgr, int guid, float dtTime, int callTimes, Action<float, bool> callBack)
    {
        m_TimerMgr = mgr;
        m_Guid = guid;
        m_DtTime = dtTime;
        m_CallTimes = callTimes;
        m_CallBack = callBack;
    }

    /// <summary>Fires at most once per step; the excess carries over so a long step catches up later.</summary>
    public void Update(float dt)
    {
        float a = m_CurTime + m_scale * dt;
        if (a >= m_DtTime)
        {
            m_CurCallTimes++;
            if (m_CurCallTimes >= m_CallTimes && m_CallTimes != m_RepeatForeverTimes) RemoveSelf();
            m_CallBack(dt, m_IsEnd);
            a -= m_DtTime;
        }
        m_CurTime = a;
    }

    public void RemoveSelf()
    {
        m_TimerMgr.RemoveTimer(m_Guid);
        m_IsEnd = true;
    }

    public void SetTimeScale(float scale) => m_scale = scale;
}
