using System.Numerics;
using Engine;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// Plays a pooled effect, counts its life in game time and hands it back to the pool when the
/// life is over. Off (no per-frame step) while it rests in the pool.
/// </summary>
public class EffectNode : Component
{
    public float LiveTime = 1f;
    public float m_CurTime;
    public readonly List<ParticleSystem> m_ParticleSystem = new();
    public Animator? m_Animator;
    public string m_Name = "";
    public Vector3 m_OriScale = Vector3.One;

    /// <summary>Resting in a pool's list; keeps a second hand-back from listing it twice.</summary>
    internal bool InPool;

    private processor_engine_timer.Clock? clock;

    protected override void Awake()
    {
        Node.GetComponentsInChildren(true, m_ParticleSystem);
        m_Animator = Node.GetComponentInChildren<Animator>(true);
        Enabled = false;
        m_OriScale = Node.LocalScale;
    }

    public void Init()
    {
        Enabled = true;
        m_CurTime = 0f;
        Play();
        m_Animator?.Play("Effect");
    }

    public void ResetEffect() => Init();

    public void Play()
    {
        for (int i = 0; i < m_ParticleSystem.Count; i++) m_ParticleSystem[i].Play();
    }

    protected override void Update()
    {
        m_CurTime += (clock ??= processor_engine_timer.ClockOf(GameContext.Of(Host))).FrameTime;
        if (m_CurTime > LiveTime) Stop();
    }

    public virtual void Stop() => StopEffect();

    public void ForceStop() => StopEffect();

    private void StopEffect()
    {
        Enabled = false;
        for (int i = 0; i < m_ParticleSystem.Count; i++) m_ParticleSystem[i].Stop();
        CacheEvents.Send.EVENT_GAMEMANAGER_EFFECTCACHE_RECYCLE(this);
        Node.LocalScale = m_OriScale;
    }

    public void SetLiveTime(float seconds) => LiveTime = seconds;

    public float GetLiveTime() => LiveTime;

    public void SetCurTime(float seconds) => m_CurTime = seconds;

    public void SetName(string name) => m_Name = name;

    public string getName() => m_Name;
}
