using System.Numerics;
using Engine;
using Engine.BehaviourTrees;
using Vossa.Skill;

namespace Vossa;

/// <summary>The hit object a tree's <see cref="HitHero"/> spawns when its template carries no bullet kind.</summary>
public class MonsterBullet : BaseBullet;

/// <summary>Spawns a short-lived hit object that hurts the player on behalf of the tree's actor.</summary>
public sealed class HitHero : ActionTask
{
    public SharedNode HitObj = new();
    public float DestroyTime = 0.15f;
    public bool IsGround;
    public SharedNode Point = new();

    public override void OnStart()
    {
        if (HitObj.Value is not { } template) return;
        var at = Point.Value ?? Node;
        var hit = EngineObject.Instantiate(template, at);
        hit.LocalPosition = Vector3.Zero;
        hit.LocalRotation = Quaternion.Identity;
        if (IsGround) hit.SetParent(null, true);
        DelayDestroy.Get(hit).LiveTime = DestroyTime;
        var bullet = hit.GetComponent<BaseBullet>() ?? hit.AddComponent<MonsterBullet>();
        var record = JsonValue.NewObject();
        record["hit_cure"] = 0;
        record["damage"] = 10000;
        bullet.HurtParam = new hurt_param
        {
            info = new hitinfo(record),
            attacker = Node.GetComponent<ActorBase>(),
            victim = ManagerBase.DispMessage(HeroManagerEvents.Slot.EVENT_MAINPLY_GETCOMP, null) as ActorBase,
        };
        hit.SetActive(true);
    }
}

/// <summary>A mechanism that fires its bullets when its animation says so.</summary>
public class Tool80001AI : Component
{
    public Tool80001Bullet[] Bullets = [];
    public float[] BulletShowTime = [];
    public int SkillCount;
    public int CurSkillIndex;
    public float[] SkillTimes = [];
    public float CurSkillTime;
    public float CurBulletTime;
    public int CastSkillIndex;
    public Monster? m_LockEnemy;
    public bool Inited;

    public void Init()
    {
        if (Inited) return;
        SkillTimes = new float[3];
        CurSkillTime = 0f;
        CurBulletTime = 0f;
        CastSkillIndex = 0;
        CurSkillIndex = -1;
        Inited = true;
    }

    public void InstanceBullet(int index)
    {
        if (index < 0 || index >= Bullets.Length)
        {
            Logger.LogError(Node.Name + ": no bullet " + index);
            return;
        }
        var source = Bullets[index].Node;
        var made = EngineObject.Instantiate(source, Node);
        made.LocalScale = source.LocalScale;
        made.LocalRotation = source.LocalRotation;
        made.GetComponent<Tool80001Bullet>()?.Init(null, index == 2 ? 1500 : 800, null, 0f, 0f, 0f, 0f);
        made.SetActive(true);
    }

    // The search near the mechanism finds no monster in this game; nothing reads the lock.
    public void FindLockEnemy() => m_LockEnemy = null;
}

/// <summary>The mechanism's animation control: one animator, the upper-body bone "Body_up_ctr".</summary>
public class Tool80001AnimCtrl : HalfBodyAnimCtrl
{
    public override void Init(ActorBase actor, Animator? anim)
    {
        m_Actor = actor;
        m_Anim = anim;
        m_AnimList = anim != null ? [anim] : [];
        InitBones("Body_up_ctr");
    }
}

/// <summary>The mechanism's bullet: not pooled, its node goes when its life runs out.</summary>
public class Tool80001Bullet : BaseBullet
{
    public override void Init(ActorBase? sender, double damage, Node? firePoint, float dtAngleZ, float ForceAngleZ, float offset, float atkRange)
    {
        base.Init(sender, damage, firePoint, dtAngleZ, ForceAngleZ, offset, atkRange);
        m_Damage = damage;
        InitBulletEffect(firePoint);
    }

    protected internal override void Fly()
    {
        base.Fly();
        if (m_IsInDelayDestroy || !IsLaunched) return;
        m_CurTime += ActorBase.getdeltaTime();
        if (m_CurTime >= m_LiveTime) EngineObject.Destroy(Node);
    }
}
