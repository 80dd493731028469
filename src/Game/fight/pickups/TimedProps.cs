using System.Numerics;
using Engine;
using Vossa.Actors.Monsters;

namespace Vossa;

/// <summary>
/// The pattern the healing kits, vehicles, weapons, pets, buffs and collect points share: their
/// appear, disappear and body effects, a live counter while lying and a taken counter after the
/// touch (game time); when the counter reaches its limit the body effect goes.
/// </summary>
public abstract class TimedProp : BaseProp
{
    public Template? Appear;
    public Template? Disappear;
    public Template? BodyEffect;
    public float KeepTime = 1f;
    public float m_CurLiveTime;
    public float m_CurTime;
    public bool m_IsDeath;
    public float m_EndedTime = 1f;
    public Node? m_Appear;
    public Node? m_Disappear;
    public Node? m_BodyEffect;
    public Vector3 m_OriPos;
    public Vector3 m_OffsetPos;
    public bool m_AddBlinkEffect;
    private bool blinkAway;

    /// <summary>False for the kinds that set up no name (collect points).</summary>
    protected virtual bool NameAtSetUp => true;

    /// <summary>False for the kinds whose per-frame step only runs the counters.</summary>
    protected virtual bool HidesBodyAtStart => true;

    protected override void Awake()
    {
        base.Awake();
        if (NameAtSetUp) AdapterName();
    }

    protected override void Start()
    {
        m_Appear = Copy(Appear, Node);
        m_Disappear = Copy(Disappear, Node);
        m_BodyEffect = Copy(BodyEffect, Node);
        m_Appear?.SetActive(true);
        m_Disappear?.SetActive(false);
        if (HidesBodyAtStart) m_BodyEffect?.SetActive(false);
        m_OriPos = m_Appear?.LocalPosition ?? Vector3.Zero;
        m_OffsetPos = m_OriPos with { Z = -100f };
    }

    protected override void Update()
    {
        base.Update();
        float dt = GameDt;
        bool done;
        if (m_IsDeath)
        {
            m_CurTime += dt;
            done = m_CurTime >= m_EndedTime;
        }
        else
        {
            m_CurLiveTime += dt;
            done = m_CurLiveTime >= KeepTime;
        }
        if (done && m_BodyEffect is { IsGone: false } body)
        {
            Destroy(body);
            m_BodyEffect = null;
        }
    }

    /// <summary>The appear effect shown, the vanish effect in its place.</summary>
    protected void Swap()
    {
        m_Appear?.SetActive(false);
        m_Disappear?.SetActive(true);
    }

    /// <summary>A blink of the appear effect every half second of game time while the pickup lies (once per pickup).</summary>
    public void AddBinkEffect()
    {
        if (m_AddBlinkEffect) return;
        m_AddBlinkEffect = true;
        var timer = AddComponent<DelayCallBack>();
        timer.SetAction(() =>
        {
            if (m_IsDeath || m_Appear is not { IsGone: false } appear) return;
            blinkAway = !blinkAway;
            appear.LocalPosition = blinkAway ? m_OffsetPos : m_OriPos;
        }, 0.5f);
        timer.SetCallTimes(9999);
    }

    protected void BodyOn(Node? under)
    {
        if (m_BodyEffect is not { IsGone: false } body || under == null) return;
        body.SetParent(under, false);
        body.SetActive(true);
    }
}

/// <summary>A healing kit: heals a part of the hero's full hit points, unless the hero cannot be healed.</summary>
public class CureProp : TimedProp
{
    public float per = 0.2f;

    public override void OnTouch(Collider other)
    {
        if (!TouchedBy(other, true, PlayerRule.ParentsOrChildren, out var player)) return;
        if (HeroManagerEvents.Send.EVENT_PLAYERDATA_CANADDHP() != true) return;
        m_IsDeath = true;
        ColliderOff();
        HeroManagerEvents.Send.EVENT_PLAYERDATA_ADDHP(per * (HeroManagerEvents.Send.EVENT_PLAYERDATA_GETMAXHP() ?? 0));
        Swap();
        m_CurTime = 0f;
        BroadGainProp();
        BodyOn(player!.EffectNode);
        DelayDestroy.Get(Node).SetLiveTime(3f);
    }
}

/// <summary>A medical kit: heals the hero fully; no player needs to be found.</summary>
public class MedicalKitProp : TimedProp
{
    protected override bool HidesBodyAtStart => false;

    public override void OnTouch(Collider other)
    {
        if (!TouchedBy(other, true, PlayerRule.None, out _)) return;
        if (HeroManagerEvents.Send.EVENT_PLAYERDATA_CANADDHP() != true) return;
        m_IsDeath = true;
        ColliderOff();
        var hp = HeroManagerEvents.Send.EVENT_GET_HERO_ATTR()?.GetAttrVal("hp", 0) ?? 0;
        HeroManagerEvents.Send.EVENT_PLAYERDATA_ADDHP(hp);
        Swap();
        m_CurTime = 0f;
        BroadGainProp();
        BodyOn(HeroManagerEvents.Send.EVENT_MAINPLY_GETCOMP()?.EffectNode);
    }
}

/// <summary>A vehicle: a timed ride, or (with a skill) the skill picked; a second touch is ignored.</summary>
public class CarProp : TimedProp
{
    public float EffectTime = 5f;
    public string ItemName = "Carrier";

    protected override void Start()
    {
        // Its effects are children of its template, used as they are.
        m_Appear = Node.Find("Appear");
        m_Disappear = Node.Find("Disappear");
        m_OriPos = m_Appear?.LocalPosition ?? Vector3.Zero;
        m_OffsetPos = m_OriPos with { Z = -100f };
    }

    public override void OnTouch(Collider other)
    {
        if (m_IsDeath || !TouchedBy(other, false, PlayerRule.ParentsOrChildren, out _)) return;
        m_IsDeath = true;
        if (skillID < 1)
        {
            ColliderOff();
            CountItem("Carrier", ItemName, EffectTime);
            Swap();
            m_CurTime = 0f;
            BroadGainProp();
            return;
        }
        Swap();
        m_CurTime = 0f;
        BroadGainProp();
        MonsterEvents.Send.EVENT_SKILL_PICK(skillID);
        DelayDestroy.Get(Node).SetLiveTime(2f);
    }
}

/// <summary>A weapon for a while: the main weapon, or the third one.</summary>
public class WeaponProp : TimedProp
{
    public float EffectTime = 5f;
    public GameWeapon m_WamponName = GameWeapon.weapon_firegun;
    public bool SecondWeapon;

    public override void OnTouch(Collider other)
    {
        if (!TouchedBy(other, false, PlayerRule.ParentsOrChildren, out var player)) return;
        m_IsDeath = true;
        ColliderOff();
        var name = m_WamponName.ToString();
        if (SecondWeapon) player!.ChangeThirdWeapon(name, EffectTime, DamageCoefficient);
        else player!.ChangeWeapon(name, EffectTime, DamageCoefficient);
        CountItem(SecondWeapon ? "SecondWeapon" : "Weapon", name, EffectTime);
        Swap();
        m_CurTime = 0f;
        BroadGainProp();
    }
}

/// <summary>A pet for a while.</summary>
public class PetProp : TimedProp
{
    public float EffectTime = 5f;
    public GameWeapon m_PetName = GameWeapon.Maniac;

    public override void OnTouch(Collider other)
    {
        if (!TouchedBy(other, false, PlayerRule.ParentsOrChildren, out var player)) return;
        m_IsDeath = true;
        ColliderOff();
        player!.ChangePet(m_PetName.ToString(), EffectTime, DamageCoefficient);
        CountItem("Pet", m_PetName.ToString(), EffectTime);
        Swap();
        m_CurTime = 0f;
        BroadGainProp();
    }
}

/// <summary>A buff on the hero; its player must be on the touching object or above it.</summary>
public class BuffProp : TimedProp
{
    public float EffectTime = 5f;
    public int buffid;

    public override void OnTouch(Collider other)
    {
        if (!TouchedBy(other, false, PlayerRule.Parents, out var player)) return;
        m_IsDeath = true;
        ColliderOff();
        player!.buffComp.UseBuffer(buffid, player);
        Swap();
        m_CurTime = 0f;
        BroadGainProp();
        CountItem(m_PropName.ToString(), m_PropName.ToString(), EffectTime);
    }
}

/// <summary>A collect point: counted by the objective modes, nothing more.</summary>
public class CollectProp : TimedProp
{
    protected override bool NameAtSetUp => false;

    public override void OnTouch(Collider other)
    {
        if (!TouchedBy(other, true, PlayerRule.Parents, out _)) return;
        m_IsDeath = true;
        ColliderOff();
        Swap();
        m_CurTime = 0f;
        BroadGainProp();
    }
}
