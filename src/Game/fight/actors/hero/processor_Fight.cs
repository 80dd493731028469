using System.Numerics;
using Engine;
using Vossa.Actors.Monsters;

namespace Vossa;

/// <summary>
/// Processor "fight" of the module "MonsterModule": steers the hero in a fight. It keeps a lock on
/// the nearest enemy within the attack radius, turns the hero to it (or, without one, along its
/// movement), switches the main weapon with the lock, gives the animator the movement relative to
/// the model, scales the ground rings to the radius, and holds the skills picked up in the fight.
/// </summary>
public class processor_Fight : processorbase
{
    public const float RingsHiddenRadius = 22f;

    public string m_UAnim = "";
    public string m_DAnim = "";
    public float m_CurTime;
    public float m_CheckDtTime = 0.3f;
    public float m_BaseRadius = 3f;
    public float m_Radius = 5f;
    // The square of 5 only after the first set-up; until then 5 itself, as the system has it.
    public float m_RadiusSqr = 5f;
    public ActorBase? m_Player;
    public Animator? m_Anim;
    public Node? m_RotateRoleNode;
    public Node? m_Transform;
    public Node? m_LockGameEnemy;
    public Node? m_LockRole;
    public Node? m_FootEffectNode;
    public Node? m_GndNode;
    public Vector3 m_OriFirePointPos;
    public Node? m_FirePoint;
    public readonly List<int> pickls = new();

    private readonly Vossa.Skill.WaveSearchParm search = new();
    private static readonly object BoxedOne = 1;
    private static readonly object BoxedFalse = false;
    // The weapon switch is sent every tick; its argument is boxed once.
    private static readonly object BoxedTrue = true;

    public processor_Fight(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.AddRange([
            HeroManagerEvents.EVENT_FIGHT_PLYINIT, MonsterEvents.EVENT_SKILL_ACTORINIT, MonsterEvents.EVENT_FIGHT_SETROTATENODE,
            MonsterEvents.EVENT_FIGHT_MOVEIMP, MonsterEvents.EVENT_FIGHT_CALCCURANIM, MonsterEvents.EVENT_FIGHT_SETRADIUS,
            MonsterEvents.EVENT_FIGHT_ADAPTFIREANGLE, MonsterEvents.EVENT_FIGHT_RESETFIREPOINTPOS, MonsterEvents.EVENT_FIGHT_CLEARANINAME,
            MonsterEvents.EVENT_FIGHT_GETLOCKENEMY, MonsterEvents.EVENT_FIGHT_GETLOCKENEMYTSF, MonsterEvents.EVENT_FIGHT_HasCarrier,
            MonsterEvents.EVENT_SKILL_PICK, MonsterEvents.EVENT_SKILL_UNPICK, HeroRecordEvents.EVENT_SKILL_CLEARPICKLIST,
            MonsterEvents.EVENT_SKILL_GETPICKLIST,
        ]);
        MonsterEvents.On.EVENT_FIGHT_SETROTATENODE(this, arg =>
        {
            m_RotateRoleNode = arg;
            return BoxedOne;
        });
        MonsterEvents.On.EVENT_FIGHT_MOVEIMP(this, arg =>
        {
            if (arg is Vector3 move) MoveImp(move);
            return BoxedOne;
        });
        MonsterEvents.On.EVENT_FIGHT_CALCCURANIM(this, arg =>
        {
            if (arg is Vector3 velocity) CalcCurAnim(velocity);
            return BoxedOne;
        });
        MonsterEvents.On.EVENT_FIGHT_SETRADIUS(this, arg =>
        {
            if (arg is float radius) SetRadius(radius);
            return null;
        });
        MonsterEvents.On.EVENT_FIGHT_ADAPTFIREANGLE(this, () =>
        {
            AdaptFirePoint();
            return BoxedOne;
        });
        MonsterEvents.On.EVENT_FIGHT_RESETFIREPOINTPOS(this, () =>
        {
            if (m_FirePoint != null) m_FirePoint.LocalPosition = m_OriFirePointPos;
            return null;
        });
        MonsterEvents.On.EVENT_FIGHT_CLEARANINAME(this, () =>
        {
            m_UAnim = m_DAnim = "";
            return BoxedOne;
        });
        MonsterEvents.On.EVENT_FIGHT_GETLOCKENEMY(this, arg =>
        {
            var asker = arg as ActorBase;
            return asker == null || IsMainRole(asker.Node) ? m_LockGameEnemy : m_LockRole;
        });
        MonsterEvents.On.EVENT_FIGHT_GETLOCKENEMYTSF(this, () => m_LockGameEnemy);
        MonsterEvents.On.EVENT_FIGHT_HasCarrier(this, () => false);
        MonsterEvents.On.EVENT_SKILL_PICK(this, arg =>
        {
            if (arg is int picked)
            {
                pickls.Add(picked);
                HeroManagerEvents.Send.EVENT_SKILL_REFRUSH();
            }
            return null;
        });
        MonsterEvents.On.EVENT_SKILL_UNPICK(this, arg =>
        {
            if (arg is int unpicked)
            {
                pickls.Remove(unpicked);
                HeroManagerEvents.Send.EVENT_SKILL_REFRUSH();
            }
            return null;
        });
        HeroRecordEvents.On.EVENT_SKILL_CLEARPICKLIST(this, () =>
        {
            pickls.Clear();
            return null;
        });
        MonsterEvents.On.EVENT_SKILL_GETPICKLIST(this, () => new List<int>(pickls));
        // The hero and a skill's own actor arrive the same way.
        HeroManagerEvents.On.EVENT_FIGHT_PLYINIT(this, InitActor);
        MonsterEvents.On.EVENT_SKILL_ACTORINIT(this, InitActor);
        base.Register();
    }

    public bool HasCarrier() => false;

    public void SetLockEnemy(Node? node) => m_LockGameEnemy = node;

    public void SetLockHeor(Node? node) => m_LockRole = node;

    private object? InitActor(ActorBase? actor)
    {
        m_Player = actor;
        InitActor();
        return null;
    }

    private void InitActor()
    {
        if (m_Player == null) return;
        var node = m_Player.Node;
        m_FootEffectNode = node.Find("ModelNode/FootEffect");
        m_GndNode = null;
        foreach (var child in node.Children)
        {
            if (child.Name != "GndNode") continue;
            m_GndNode = child;
            break;
        }
        m_Transform = node;
        m_Anim = node.GetComponentInChildren<Animator>(true);
        m_RadiusSqr = m_Radius * m_Radius;
        AdaptFirePoint();
    }

    /// <summary>Lock and facing, every tick while the steered actor lives.</summary>
    public override void OnUpdate(float dt)
    {
        if (m_Player == null || m_Player.IsGone || m_Player.isDead()) return;
        if (m_LockGameEnemy == null || LockIsDying(m_LockGameEnemy))
        {
            m_LockGameEnemy = null;
            Search();
            m_CurTime = 0f;
        }
        else
        {
            m_CurTime += ActorBase.getdeltaTime();
            if (m_CurTime >= m_CheckDtTime)
            {
                m_CurTime -= m_CheckDtTime;
                Search();
            }
        }
        var locked = IsMainRole(m_Player.Node) ? m_LockGameEnemy : m_LockRole;
        if (locked != null && m_RotateRoleNode != null)
        {
            CalcAnglesY(Yaw(locked.Position - m_RotateRoleNode.Position), true);
            ManagerBase.DispMessage(HeroManagerEvents.EVENT_MAINWEAPON_ENABLE, BoxedTrue);
        }
        else
        {
            ManagerBase.DispMessage(HeroManagerEvents.EVENT_MAINWEAPON_ENABLE, BoxedFalse);
        }
        m_Player.SetSafe(locked == null, false);
    }

    private void Search()
    {
        if (m_Player == null || m_Transform == null) return;
        search.pos = m_Transform.Position;
        search.range = m_RadiusSqr;
        search.layer = m_Player.Node.Layer;
        var found = LevelSearchEvents.Send.EVENT_GUANKA_GETNEARESTENEMY(search);
        if (IsMainRole(m_Player.Node)) m_LockGameEnemy = found;
        else m_LockRole = found;
    }

    // A locked node that is gone, or whose actor is already dead, no longer holds the lock.
    private static bool LockIsDying(Node node) =>
        node.IsGone || (node.GetComponent<ActorBase>() is { } actor && actor.isDead());

    /// <summary>Turns the rotate node to a yaw the short way round: at once when forced, else damped by 20 × frame time.</summary>
    public void CalcAnglesY(float target, bool force)
    {
        if (m_RotateRoleNode == null) return;
        var yaw = Turned(m_RotateRoleNode.LocalEulerAngles.Y, target, force, 20f);
        m_RotateRoleNode.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    /// <summary>The same turn about the z axis, with the factor 10.</summary>
    public void CalcAnglesZ(float target, bool force)
    {
        if (m_RotateRoleNode == null) return;
        var angle = Turned(m_RotateRoleNode.LocalEulerAngles.Z, target, force, 10f);
        m_RotateRoleNode.LocalEulerAngles = new Vector3(0f, 0f, angle);
    }

    // The gap is brought into [-180, 180] once, so the turn goes the short way round.
    private static float Turned(float current, float target, bool force, float factor)
    {
        var d = target - current;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return force ? current + d : current + d * ActorBase.getdeltaTime() * factor;
    }

    /// <summary>Without a lock, movement turns the hero towards where it goes.</summary>
    private void MoveImp(Vector3 velocity)
    {
        if (m_LockGameEnemy != null || Flat(velocity) == Vector3.Zero) return;
        CalcAnglesY(Yaw(velocity), false);
    }

    /// <summary>The movement as sideways and forward shares relative to where the model faces.</summary>
    /// <summary>Turns towards the velocity with the damped turn, lock or no lock.</summary>
    public void MoveCarMode(Vector3 velocity)
    {
        if (Flat(velocity) == Vector3.Zero) return;
        CalcAnglesY(Yaw(velocity), false);
    }

    private void CalcCurAnim(Vector3 velocity)
    {
        if (m_Player == null) return;
        if (velocity == Vector3.Zero)
        {
            m_Player.angle = -1f;
            m_Player.AnimCtrl.SetMoveVector(Vector2.Zero);
            return;
        }
        var heading = Yaw(velocity);
        m_Player.angle = heading;
        var r = heading - m_Player.ModelNode.EulerAngles.Y;
        if (r < 0f) r += 360f;
        var rad = r * MathF.PI / 180f;
        m_Player.AnimCtrl.SetMoveVector(new Vector2(MathF.Sin(rad), MathF.Cos(rad)));
    }

    /// <summary>The attack radius; the ground rings follow it and hide from 22 up.</summary>
    public void SetRadius(float radius)
    {
        m_Radius = radius;
        m_RadiusSqr = radius * radius;
        var foot = radius < RingsHiddenRadius ? radius / m_BaseRadius : 0f;
        var ground = radius < RingsHiddenRadius ? radius * 0.8f / m_BaseRadius : 0f;
        if (m_FootEffectNode != null) m_FootEffectNode.LocalScale = new Vector3(foot);
        if (m_GndNode != null) m_GndNode.LocalScale = new Vector3(ground);
    }

    private void AdaptFirePoint()
    {
        if (m_Player == null) return;
        m_FirePoint = m_Player.firePoint;
        m_OriFirePointPos = m_FirePoint.LocalPosition;
    }

    private static bool IsMainRole(Node node) => Layers.LayerToName(node.Layer) == "MainRole";

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>The yaw that faces a ground direction, measured from the world's forward axis.</summary>
    private static float Yaw(Vector3 direction) => EZMath.SignedAngleBetween(Flat(direction), Vector3.UnitZ);
}
