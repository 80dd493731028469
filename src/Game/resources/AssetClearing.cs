using Vossa.Framework;

namespace Vossa.Resources;

/// <summary>
/// The deferred clear after templates were dropped: a few frames later a collection, then the
/// engine's unused assets go. Asking again restarts the countdown, so a burst of drops clears once.
/// </summary>
public sealed class AssetClearing
{
    public int m_CurClearFrame = 5;

    public bool m_NeedClearRes;

    /// <summary>Asks for the deferred clear; writing either value restarts the countdown.</summary>
    public bool NeedClearRes
    {
        get => m_NeedClearRes;
        set
        {
            m_NeedClearRes = value;
            m_CurClearFrame = 5;
        }
    }

    /// <summary>One frame of the countdown.</summary>
    public void Update()
    {
        if (!m_NeedClearRes) return;
        m_CurClearFrame--;
        if (m_CurClearFrame == 2)
        {
            Engine.EngineHost.Current.CollectGarbage();
        }
        else if (m_CurClearFrame < 0)
        {
            GameClock.UnloadUnusedAssets();
            m_NeedClearRes = false;
            m_CurClearFrame = 5;
        }
    }
}
