using System.Numerics;
using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// Tells whether its object has left the map: it counts as out once no static-map collider has
/// touched it for <see cref="m_DtTime"/> seconds of game time.
/// </summary>
public class BornNode : Component, ITriggerHandler
{
    public float m_CurTime;
    public float m_DtTime = 0.5f;
    public bool m_RealOutMap;
    public bool m_NoEnterMap = true;
    public readonly List<Collider> m_TriggerCollider = new();
    public Node? m_ParentTsf;
    public Vector3 m_localPosition;

    private static int MapMask => (1 << GameConstVal.StaticMapLayer) | (1 << GameConstVal.StaticMapLayer2);

    protected override void Start()
    {
        m_ParentTsf = Node.Parent;
        m_localPosition = Node.LocalPosition;
    }

    protected override void Update() => Step(ActorBase.getdeltaTime());

    /// <summary>One frame of <paramref name="dt"/> seconds of game time.</summary>
    public void Step(float dt)
    {
        if (!m_NoEnterMap) return;
        if (m_CurTime >= m_DtTime) m_RealOutMap = true;
        m_CurTime += dt;
    }

    private static bool IsMap(Collider other) => (MapMask & (1 << other.Node.Layer)) != 0;

    public void OnTriggerEnter(Collider other)
    {
        if (!IsMap(other)) return;
        if (!m_TriggerCollider.Contains(other)) m_TriggerCollider.Add(other);
        Touched();
    }

    public void OnTriggerStay(Collider other)
    {
        if (IsMap(other)) Touched();
    }

    public void OnTriggerExit(Collider other)
    {
        if (!IsMap(other)) return;
        m_TriggerCollider.Remove(other);
        if (m_TriggerCollider.Count != 0) return;
        m_NoEnterMap = true;
        m_CurTime = 0f;
    }

    private void Touched()
    {
        m_RealOutMap = false;
        m_NoEnterMap = false;
        m_CurTime = 0f;
    }

    /// <summary>Ground straight below, within 0.1 units, on the static map layers.</summary>
    public bool IsGround() => PhysicsWorld.Of(Host).Raycast(Node.Position, -Vector3.UnitY, out _, 0.1f, MapMask);

    public bool GetIsOutMap() => m_RealOutMap && IsGround();

    public void ResetOutMapState()
    {
        if (!m_NoEnterMap) return;
        m_RealOutMap = false;
        m_CurTime = 0f;
    }
}

/// <summary>Hands itself to every normal monster that enters its trigger, and takes itself back when it leaves.</summary>
public class AttactMonsterNode : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other) => NormalMonster(other)?.SetPlayerPauseGo(Node);

    public void OnTriggerExit(Collider other) => NormalMonster(other)?.SetPlayerPauseGo(null);

    private static Monster? NormalMonster(Collider other) =>
        other.Node.CompareTag("Monster") && other.Node.GetComponentInParent<Monster>(true) is { } monster && monster.GetIsNormalMonster()
            ? monster
            : null;
}

/// <summary>A train that runs its "huoche" clip now and then: a random pause from the scene's range, then a run.</summary>
public class TrainMove : Component
{
    public const string ClipName = "huoche";

    public Animator? animator;
    public float m_MinDtTime;
    public float m_MaxDtTime;
    public float m_DtTime;
    public float m_CurTime;
    public float m_AnimTime;

    protected override void Start()
    {
        m_DtTime = Draw();
        animator = Node.GetComponent<Animator>();
        m_AnimTime = GetDeadTime(animator);
    }

    protected override void Update() => Step(ActorBase.getdeltaTime());

    /// <summary>One frame of <paramref name="dt"/> seconds of game time.</summary>
    public void Step(float dt)
    {
        m_CurTime += dt;
        if (m_CurTime <= m_DtTime) return;
        animator?.Play(ClipName, 0, 0f);
        m_CurTime = 0f;
        m_DtTime = Draw() + m_AnimTime;
    }

    /// <summary>The length of the run clip; 1 s without an animator or without the clip.</summary>
    public float GetDeadTime(Animator? animator)
    {
        if (animator == null) return 1f;
        foreach (var clip in animator.Clips)
            if (clip.Name == ClipName) return clip.Length;
        return 1f;
    }

    // Scenery, not the fight: its pauses come from the host's shared random service.
    private float Draw() => WorldRandom.Of(Host).Range(m_MinDtTime, m_MaxDtTime);
}
