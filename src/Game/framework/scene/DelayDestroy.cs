/*
 * Adds up the time SceneTime.Of gives each frame and, once the sum reaches LiveTime, destroys the
 * node itself, not just this component.
 */
using Engine;
using Vossa.Framework.Scene;

namespace Vossa;

/// <summary>Destroys its whole object once its life time has passed.</summary>
public class DelayDestroy : Component
{
    public float LiveTime = 1f;
    public float m_CurTime;
    public bool m_IgnoreSceneTimeScale;

    /// <summary>
    /// Reuses a timer already on the node, so repeated callers share one countdown.
    /// </summary>
    public static DelayDestroy Get(Node node) => node.GetComponent<DelayDestroy>() ?? node.AddComponent<DelayDestroy>();

    public void SetLiveTime(float seconds) => LiveTime = seconds;

    public void AddLiveTime(float seconds) => LiveTime += seconds;

    /// <summary>
    /// LiveTime keeps whatever AddLiveTime added.
    /// </summary>
    public void ResetTime() => m_CurTime = 0f;

    public void SetIgnoreSceneTimeScale(bool flag) => m_IgnoreSceneTimeScale = flag;

    public float GetLiveTime() => LiveTime;

    protected override void Update()
    {
        m_CurTime += SceneTime.Of(this, m_IgnoreSceneTimeScale);
        if (m_CurTime >= LiveTime) EngineObject.Destroy(Node);
    }
}
