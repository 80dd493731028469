using System.Numerics;
using Engine;

namespace Vossa.Equip;

/// <summary>Equipment worn on a hand point of an actor: a model, its animator and its owner.</summary>
public class EquipBase : Component
{
    public EquipPointType m_PointType;
    public Node? m_Model;
    public Animator? m_Anim;
    public ActorBase? m_Owner;

    public ActorBase? Owner => m_Owner;

    public virtual void SetOwner(ActorBase? actor) => m_Owner = actor;

    protected override void Awake() => m_Anim = m_Model?.GetComponentInChildren<Animator>() ?? Node.GetComponentInChildren<Animator>();

    public virtual void Init(ActorBase owner) => SetOwner(owner);

    public virtual void PlayAnim(string name)
    {
        if (m_Anim == null) return;
        m_Anim.Speed = 1f;
        m_Anim.Play(name);
        m_Anim.Speed = 1f;
    }

    /// <summary>Hangs the equipment on its hand point, placed at the point itself.</summary>
    public virtual void Wear()
    {
        var point = GetPoint();
        if (point == null) return;
        PlayAnim(GameConstVal.Idle);
        Node.SetParent(point, false);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalEulerAngles = Vector3.Zero;
        if (m_Model == null) return;
        m_Model.LocalPosition = Vector3.Zero;
        m_Model.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>Drops the equipment into the world where its owner stands.</summary>
    public virtual void Fall()
    {
        Node.SetParent(null, true);
        if (m_Owner != null && !EngineObject.Gone(m_Owner))
        {
            Node.Position = m_Owner.Node.Position;
            Node.LocalEulerAngles = m_Owner.ModelNode.LocalEulerAngles;
        }
        PlayAnim(GameConstVal.Death);
    }

    public virtual Node? GetPoint() => m_Owner == null || EngineObject.Gone(m_Owner) ? null : m_Owner.GetEquipPoint(m_PointType);
}

/// <summary>A weapon that attacks on a fixed interval of game time, at most once a frame.</summary>
public class WeaponBase : EquipBase
{
    public float m_WarningRange = 5f;
    public float m_DtTime = 0.1f;
    public float m_FirstShotDtOffset = 0.4f;
    public float m_CurTime;

    protected override void OnEnable() => FreshOffsetTime(true);

    protected override void Update() => Step(ActorBase.getdeltaTime());

    protected void Step(float dt)
    {
        m_CurTime += dt;
        var interval = GetCurDtTime();
        if (m_CurTime < interval) return;
        m_CurTime -= interval;
        Attack();
    }

    public virtual float GetCurDtTime() => m_DtTime;

    public virtual void Attack()
    {
    }

    public virtual double GetDtTime() => m_DtTime;

    /// <summary>On enabling, the first attack comes soon: the gathered time is held to the first-shot offset and the interval.</summary>
    public void FreshOffsetTime(bool enable)
    {
        if (enable) m_CurTime = MathF.Min(m_FirstShotDtOffset, MathF.Min(m_CurTime, m_DtTime));
    }
}

public class NearWeapon : WeaponBase
{
    public virtual float GetAttackRange() => 0f;
}

/// <summary>A lance: it reads the frame time but never attacks on the timer.</summary>
public class Lance : NearWeapon
{
    public object? m_BehaviorTree;

    protected override void Update() => _ = ActorBase.getdeltaTime();
}

/// <summary>A sword with a shield of its own: an attack plays the owner's swing, and the hit follows a moment later.</summary>
public class SwordAndShield : WeaponBase
{
    public Node? m_ShieldPrefab;
    public Node? m_HitPrefab;
    public float m_DelayHitTime = 0.3f;
    public float m_HitTime;
    public ShieldBase? m_Shield;

    public override void SetOwner(ActorBase? actor)
    {
        m_Owner = actor;
        m_Shield?.SetOwner(actor);
    }

    public override void Init(ActorBase owner)
    {
        if (m_ShieldPrefab != null)
        {
            var shield = EngineObject.Instantiate(m_ShieldPrefab);
            shield.SetActive(true);
            m_Shield = shield.GetComponent<ShieldBase>();
            m_Shield?.Init(owner);
        }
        SetOwner(owner);
    }

    public override void Wear()
    {
        base.Wear();
        m_Shield?.Wear();
    }

    public override void Fall()
    {
        base.Fall();
        m_Shield?.Fall();
    }

    protected override void Update()
    {
        var dt = ActorBase.getdeltaTime();
        Step(dt);
        if (m_HitTime <= 0f) return;
        m_HitTime -= dt;
        if (m_HitTime <= 0f) hit();
    }

    public override void Attack()
    {
        m_Owner?.AnimCtrl.Play(GameConstVal.Skill01);
        m_HitTime = m_DelayHitTime;
    }

    public void hit()
    {
        if (m_HitPrefab == null || m_Owner == null || EngineObject.Gone(m_Owner)) return;
        var effect = EngineObject.Instantiate(m_HitPrefab);
        effect.SetActive(true);
        effect.SetParent(m_Owner.Node.FindDeep(GameConstVal.FirePoint), false);
        effect.LocalPosition = Vector3.Zero;
        effect.LocalEulerAngles = Vector3.Zero;
    }
}

public class ShieldBase : EquipBase
{
}
