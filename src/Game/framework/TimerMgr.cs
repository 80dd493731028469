namespace Vossa;

/// <summary>Repeating or counted callbacks advanced by a frame time its owner supplies.</summary>
[GameService]
public class TimerMgr
{
    public int m_Guid;

    public SafeMap<int, Timer> m_TimerMap = new();

    public Action<Timer, float> m_Action;

    public TimerMgr()
    {
        m_Action = static (timer, dt) => timer.Update(dt);
    }

    /// <summary>Adds a timer (callTimes 0: for ever) and returns its id; ids are never reused.</summary>
    public int AddTimer(float dtTime, int callTimes, Action<float, bool> callBack)
    {
        m_Guid++;
        m_TimerMap.Add(m_Guid, new Timer(this, m_Guid, dtTime, callTimes, callBack));
        return m_Guid;
    }

    // Also takes back a timer added earlier in the same traversal.
    public void RemoveTimer(int id) => m_TimerMap.Remove(id);

    public Timer? GetTimer(int id) => m_TimerMap.Get(id);

    public void SetTimerScale(int id, float scale) => GetTimer(id)?.SetTimeScale(scale);

    public void Update(float dt)
    {
        if (dt > 0) m_TimerMap.Update(dt, m_Action);
    }

    public void Destroy() => m_TimerMap.Clear();
}
