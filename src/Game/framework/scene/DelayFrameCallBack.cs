/*
 * Counts updates until m_CallFrame is reached, runs the action and starts counting again, leaving
 * through SceneTime.Remove when the calls made equal m_CallTimes.
 */
using Engine;
using Vossa.Framework.Scene;

namespace Vossa;

/// <summary>Calls an action every so many frames, a set number of times; paused frames do not count unless told.</summary>
public class DelayFrameCallBack : Component
{
    public int m_CallFrame = 1;
    public int m_CurFrame;
    public bool m_IgnoreSceneTimeScale;
    public Action? m_Acton;
    public int m_CallTimes = 1;
    public int m_HasCallTimes;

    /// <summary>
    /// Restarts the frame count but leaves m_HasCallTimes alone, so calls already made still count
    /// towards m_CallTimes.
    /// </summary>
    public void SetAction(Action? action, int frames, bool ignoreSceneTimeScale = false)
    {
        m_CurFrame = 0;
        m_CallFrame = frames;
        m_Acton = action;
        m_IgnoreSceneTimeScale = ignoreSceneTimeScale;
    }

    public void SetCallFrame(int frames) => m_CallFrame = frames;

    public void SetCallTimes(int count) => m_CallTimes = count;

    public void SetIgnoreSceneTimeScale(bool flag) => m_IgnoreSceneTimeScale = flag;

    protected override void Update()
    {
        if (!m_IgnoreSceneTimeScale && SceneTime.Game(this) == 0f) return;
        m_CurFrame++;
        if (m_CurFrame < m_CallFrame) return;
        m_CurFrame -= m_CallFrame;
        m_Acton?.Invoke();
        m_HasCallTimes++;
        // The count is already 1 at the first test, so an m_CallTimes of 0 does not stop the first
        // call from being followed by more.
        if (m_HasCallTimes == m_CallTimes) SceneTime.Remove(this);
    }
}
