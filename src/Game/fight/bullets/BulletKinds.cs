using System.Numerics;
using Engine;
using Vossa.Resources;
using Vossa.Skill;

namespace Vossa;

public enum NormalBulletTriggerType
{
    None = 0,
    Normal = 1,
    Penetrate = 2,
}

/// <summary>Placed like the standard bullet; after the base's step it ages a second time and drifts along its right axis.</summary>
public class NormalBullet : BaseBullet
{
    public NormalBulletTriggerType BulletType = NormalBulletTriggerType.Normal;

    public override void Init(ActorBase? sender, double damage, Node? firePoint, float dtAngleZ, float ForceAngleZ, float offset, float atkRange)
    {
        base.Init(sender, damage, firePoint, dtAngleZ, ForceAngleZ, offset, atkRange);
        if (PoolParking.Container() is { } container) Node.SetParent(container, false);
        InitBulletPose(damage, firePoint, dtAngleZ, ForceAngleZ, offset);
        InitBulletEffect(firePoint);
    }

    protected internal override void Fly()
    {
        base.Fly();
        // The base step may have ended the launch this frame; a bullet is recycled once.
        if (m_IsInDelayDestroy || !IsLaunched) return;
        var dt = FrameTime();
        m_CurTime += dt;
        if (m_CurTime < m_LiveTime) Node.Position += Node.Right * (m_Speed * dt);
        else Recycle();
    }
}

/// <summary>A spinning bullet whose hit sphere sits at the end of an arm; it passes walls, monsters and bosses.</summary>
public class RotBullet : BaseBullet
{
    public const int PassEverything = (int)(enum_crosstype.enum_cross_wall | enum_crosstype.enum_cross_monster | enum_crosstype.enum_cross_boss);

    public Node? ts_sphere;

    public override void Init(ActorBase? sender, double damage, Node? firePoint, float dtAngleZ, float ForceAngleZ, float offset, float atkRange)
    {
        base.Init(sender, damage, firePoint, dtAngleZ, ForceAngleZ, offset, atkRange);
        if (PoolParking.Container() is { } container) Node.SetParent(container, false);
        InitBulletPose(damage, firePoint, dtAngleZ, ForceAngleZ, offset);
        InitBulletEffect(firePoint);
    }

    public override void InitBulletEffect(Node? firePoint)
    {
    }

    // Kept on this bullet: the record is shared by every bullet of it, spinning or not.
    public override int Cross(bulletinfo record) => PassEverything;

    public override void LoadInfo(IBulletSkill? inst)
    {
        base.LoadInfo(inst);
        if (inst == null) return;
        var record = inst.binfo;
        var arm = new Vector3(0f, record.height, record.length);
        if (Node.GetComponent<SphereCollider>() is { } sphere)
        {
            sphere.Center = arm;
            sphere.Radius = record.radiu_hurt;
        }
        ts_sphere = Node.FindChildEx("Sphere");
        if (ts_sphere == null) return;
        ts_sphere.LocalPosition = arm;
        ts_sphere.LocalScale = new Vector3(2f * record.radiu_hurt);
        if (ts_sphere.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
    }

    protected override void LateUpdate()
    {
        var angles = Node.LocalEulerAngles;
        Node.LocalEulerAngles = new Vector3(angles.X, angles.Y + m_Speed * Host.Time.UnscaledDeltaTime, angles.Z);
    }

    public override Vector3 getBompPos() => ts_sphere != null && !EngineObject.Gone(ts_sphere) ? ts_sphere.Position : Node.Position;
}

/// <summary>A long-lived visual bullet: it hides the model's meshes for 0.1 s and hits nothing on entering.</summary>
public class NianZiBullet : BaseBullet, ITriggerHandler
{
    // Replaces the base's creation: no registry entry and no composite collider.
    protected override void Awake()
    {
        SetMeshRenderEnable(false);
        var delay = Node.AddComponent<DelayCallBack>();
        delay.SetAction(() => SetMeshRenderEnable(true), 0.1f);
        m_LiveTime = 99999f;
    }

    protected override void OnDestroy()
    {
        if (IsLaunched) bl_inst?.OnBulletDestroy(this);
    }

    public new void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>Every mesh on the model two levels up and its active descendants.</summary>
    public void SetMeshRenderEnable(bool enable)
    {
        var model = Node.Parent?.Parent;
        if (model == null) return;
        var meshes = new List<MeshRenderer>();
        model.GetComponentsInChildren(false, meshes);
        foreach (var mesh in meshes) mesh.Enabled = enable;
    }
}

/// <summary>The boom crossbow's fire-buff explosion: it bursts once on the first monster or wall it meets.</summary>
public class BoomCrossBowExplodeByBuff : BaseBullet, ITriggerHandler
{
    public string ExplodeHitEffect = "";
    public Template? ExplodeHitGo;

    // Replaces the base's creation: no registry entry and no composite collider.
    protected override void Awake()
    {
    }

    protected override void OnDestroy()
    {
        if (IsLaunched) bl_inst?.OnBulletDestroy(this);
    }

    public new void OnTriggerEnter(Collider other)
    {
        if (other.Node.CompareTag(GameConstVal.MonsterTag) || other.Node.CompareTag(GameConstVal.MapTag)) AddExplodeEffectImp(null);
    }

    public void AddExplodeEffect(double damage)
    {
        if (PoolParking.Container() is { } container) Node.SetParent(container, false);
        m_Damage = damage;
        AddExplodeEffectImp(null);
    }

    public void AddExplodeEffectImp(Monster? monster)
    {
        if (m_IsInDelayDestroy) return;
        m_IsInDelayDestroy = true;
        PlayHitClip();
        if (GetExplodHitEffect() is { } effect) effect.Position = Node.Position;
        EngineObject.Destroy(Node, 0.5f);
    }

    public Node? GetExplodHitEffect()
    {
        if (EffectConfig.EffectPath.ContainsKey(ExplodeHitEffect))
            return (ManagerBase.DispMessage(CacheEvents.Slot.EVENT_GAMEMANAGER_GETEFFECT, ExplodeHitEffect) as EffectNode)?.Node;
        if (ExplodeHitGo == null) return null;
        var made = ExplodeHitGo.Instantiate();
        if (made.GetComponent<DelayDestroy>() == null) EngineObject.Destroy(made, 1f);
        return made;
    }

    public void OnHitMonster(Monster monster)
    {
    }
}
