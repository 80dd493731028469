using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// Drives an actor's animators: the main one (the first active animator under the model) answers
/// reads, and writes fan out to every animator on the actor's node and its active descendants.
/// </summary>
public class ActorAnimCtrl : Component
{
    public const string MoveSpeed = "MoveSpeed";
    public const string MoveX = "MoveX";
    public const string MoveZ = "MoveZ";
    public const string MoveState = "MoveState";
    public const string DeathState = "DeathState";

    public ActorBase? m_Actor;
    public Animator? m_Anim;
    public Animator[] m_AnimList = [];

    public Animator? Anim => m_Anim;

    public virtual void Init(ActorBase actor, Animator? anim)
    {
        m_Actor = actor;
        m_Anim = anim;
        var list = new List<Animator>();
        Animator.CollectAll(Node, list);
        m_AnimList = list.ToArray();
    }

    /// <summary>True when the animator has a controller with a parameter of exactly that name.</summary>
    public bool checkani(string name, Animator? anim) => anim != null && anim.Controller != null && anim.HasParameter(name);

    public void SetFloat(string name, float value)
    {
        foreach (var anim in m_AnimList)
        {
            if (checkani(name, anim)) anim.SetFloat(name, value);
        }
    }

    public void SetInteger(string name, int value)
    {
        foreach (var anim in m_AnimList)
        {
            if (checkani(name, anim)) anim.SetInteger(name, value);
        }
    }

    public void SetBool(string name, bool value)
    {
        foreach (var anim in m_AnimList)
        {
            if (checkani(name, anim)) anim.SetBool(name, value);
        }
    }

    public void SetTrigger(string name)
    {
        foreach (var anim in m_AnimList) anim.SetTrigger(name);
    }

    public void SetSpeed(float speed)
    {
        foreach (var anim in m_AnimList) anim.Speed = speed;
    }

    public bool GetBool(string name) => m_Anim != null && m_Anim.GetBool(name);

    public float GetFloat(string name) => m_Anim != null ? m_Anim.GetFloat(name) : 0f;

    /// <summary>Plays the state on the first layer of each animator that has it.</summary>
    public virtual void Play(string stateName) => Play(stateName, -1);

    public virtual void Play(string stateName, int layer)
    {
        foreach (var anim in m_AnimList) anim.Play(stateName, layer);
    }

    public virtual void Play(string stateName, int layer, float normalizedTime)
    {
        foreach (var anim in m_AnimList) anim.Play(stateName, layer, normalizedTime);
    }

    public virtual void SetMoveSpeed(float speed)
    {
        if (speed != GetFloat(MoveSpeed)) SetFloat(MoveSpeed, speed);
    }

    public virtual void SetMoveVector(Vector2 move)
    {
        SetMoveState(move != Vector2.Zero);
        SetFloat(MoveX, move.X);
        SetFloat(MoveZ, move.Y);
    }

    public virtual void SetMoveState(bool moving)
    {
        if (moving == GetBool(MoveState)) return;
        SetBool(MoveState, moving);
        if (moving) Play(GameConstVal.Run);
    }

    public virtual void SetDeadthState(bool dead) => SetBool(DeathState, dead);

    /// <summary>The length of the first clip of that name in the animator's controller; 0 when there is none.</summary>
    public static float GetClipLength(Animator? anim, string clipName) =>
        anim == null || anim.Controller == null ? 0f : anim.GetClipLength(clipName);

    /// <summary>The longest clip of that name over every animator, never below <paramref name="deftime"/>.</summary>
    public float getAniClipLength(string clipName, float deftime)
    {
        var length = deftime;
        foreach (var anim in m_AnimList) length = Math.Max(length, GetClipLength(anim, clipName));
        return length;
    }
}

/// <summary>
/// For models whose upper body is animated apart from the legs: while moving the upper-body bone
/// follows the pelvis, and a played state reaches only the upper-body layer.
/// </summary>
public class HalfBodyAnimCtrl : ActorAnimCtrl
{
    public Node? m_BodyUpBone;
    public Node? m_BipPelvis;
    public Vector3 m_BodyUpInitialPos;
    public bool m_InMove;

    public override void Init(ActorBase actor, Animator? anim)
    {
        base.Init(actor, anim);
        InitBones("body_up_bone");
    }

    /// <summary>Finds the upper-body bone and the pelvis, remembers the bone's place and stands still.</summary>
    protected void InitBones(string upperBone)
    {
        m_BodyUpBone = Node.FindChildEx(upperBone);
        m_BipPelvis = Node.FindChildEx("Bip001 Pelvis");
        if (m_BodyUpBone != null) m_BodyUpInitialPos = m_BodyUpBone.LocalPosition;
        SetMoveState(false);
        SetDeadthState(false);
        SetMoveVector(Vector2.Zero);
        SetMoveSpeed(1f);
    }

    public override void Play(string stateName)
    {
        if (m_Anim == null) return;
        foreach (var anim in m_AnimList)
        {
            anim.Play(stateName, 0, 0f);
            // While moving the legs keep their cycle; only the upper body plays the state.
            if (!m_InMove) anim.Play(stateName, 1, 0f);
        }
    }

    public override void SetMoveState(bool moving)
    {
        m_InMove = moving;
        SetBool(MoveState, moving);
        if (m_BodyUpBone == null) return;
        m_BodyUpBone.LocalPosition = moving && m_BipPelvis != null ? m_BipPelvis.LocalPosition : m_BodyUpInitialPos;
    }

    protected override void Update()
    {
        if (m_BodyUpBone != null && m_BipPelvis != null && GetBool(MoveState)) m_BodyUpBone.LocalPosition = m_BipPelvis.LocalPosition;
    }
}
