using System.Numerics;
using Engine;
using Vossa.Actors;

namespace Vossa;

/// <summary>The base of the level's timed traps, the saw and the dungeon entry.</summary>
public class TrapBase : Component
{
    /// <summary>The monster row whose attributes every mechanism of a level hits with.</summary>
    public const int MechanismMonsterId = 10040701;

    /// <summary>The engine frame time: traps follow the engine's time scale, not the game's pause.</summary>
    protected float FrameTime => Host.Time.DeltaTime;

    /// <summary>The mechanism actor of <paramref name="node"/>, made and given the mechanisms' row on first use.</summary>
    public static monster_jiguan Mechanism(Node node)
    {
        var existing = node.GetComponent<monster_jiguan>();
        if (existing != null) return existing;
        var jiguan = monster_jiguan.Get(node);
        if (Config.Monster.GetData(MechanismMonsterId) is { } row) jiguan.Init(row);
        else Logger.LogError("config/excel/Monster.json: no row " + MechanismMonsterId + " for the level's mechanisms; they hit with no attributes");
        return jiguan;
    }

    /// <summary>Hits the hero behind <paramref name="other"/> with <paramref name="attacker"/> through the actors' damage path; false when it is no hero's range.</summary>
    public static bool HitHero(Collider other, ActorBase attacker)
    {
        if (!other.Node.CompareTag(GameConstVal.DamageRangeTag)) return false;
        if (other.Node.GetComponentInParent<Player>(true) is not { } player) return false;
        player.OnHitted(attacker, null, 1f);
        return true;
    }
}

/// <summary>A trap base of its own, with a hit hook that does nothing; nothing derives from it.</summary>
public class BaseTrap : Component
{
    public virtual void OnHitted(float damage)
    {
    }
}

/// <summary>
/// The damaging child a trap shows during its strike: a hero's range entering it is hit by the
/// trap's mechanism.
/// </summary>
public class TrapDamage : Component, ITriggerHandler
{
    public monster_jiguan? m_Mechanism;

    public void OnTriggerEnter(Collider other)
    {
        var trap = Node.Parent ?? Node;
        TrapBase.HitHero(other, m_Mechanism ??= TrapBase.Mechanism(trap));
    }
}

/// <summary>
/// A trap that strikes on a fixed rhythm (hammer, crusher, falling rocks): its strike clip plays every
/// <see cref="IntervalTime"/> plus the clip's length, and the damage object is out for
/// <see cref="m_DamageTime"/> of each strike.
/// </summary>
public abstract class StrikingTrap : TrapBase
{
    public Animator? Anim;
    public Node? DamageObj;
    public float IntervalTime;
    public float m_AnimTime;
    public float m_CurIntervalTime;
    public float m_DamageTime = 1f;
    public float m_CurDamageTime;

    /// <summary>The text the strike clip's name contains.</summary>
    public abstract string StrikeClip { get; }

    /// <summary>Whether the first damage time counts from creation (it does for all but the hammer).</summary>
    protected virtual bool CountsFirstDamage => true;

    private string? clipName;

    protected override void Start() => Begin();

    /// <summary>Set-up as at creation: damage hidden, the clip measured, the first strike due.</summary>
    public virtual void Begin()
    {
        DamageObj?.SetActive(false);
        clipName = FindClip(Anim, StrikeClip);
        m_AnimTime = clipName != null && Anim != null ? Anim.GetClipLength(clipName) : 0f;
        m_CurIntervalTime = m_AnimTime + IntervalTime;
        m_CurDamageTime = CountsFirstDamage ? m_DamageTime : 0f;
    }

    /// <summary>The first clip of <paramref name="anim"/> whose name contains <paramref name="part"/>, or null.</summary>
    public static string? FindClip(Animator? anim, string part)
    {
        if (anim == null) return null;
        foreach (var clip in anim.Clips)
            if (clip.Name.Contains(part, StringComparison.Ordinal)) return clip.Name;
        return null;
    }

    protected override void Update() => Step(FrameTime);

    /// <summary>One frame of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (m_CurIntervalTime > 0f)
        {
            m_CurIntervalTime -= dt;
            if (m_CurIntervalTime <= 0f) Strike();
        }
        AfterStrike(dt);
        if (m_CurDamageTime > 0f)
        {
            m_CurDamageTime -= dt;
            if (m_CurDamageTime <= 0f)
            {
                DamageObj?.SetActive(false);
                m_CurDamageTime = 0f;
            }
        }
    }

    protected virtual void Strike()
    {
        if (clipName != null) Anim?.Play(clipName, 0, 0f);
        m_CurIntervalTime = IntervalTime + m_AnimTime;
        m_CurDamageTime = m_DamageTime;
        DamageObj?.SetActive(true);
    }

    protected virtual void AfterStrike(float dt)
    {
    }
}

/// <summary>The hammer: strikes, and plays its dust effect a set time after each strike.</summary>
public class dachui01 : StrikingTrap
{
    public ParticleSystem? Effect;
    public float EffectDelayTime;
    public float m_CurEffectDelayTime;

    public override string StrikeClip => "za";

    protected override bool CountsFirstDamage => false;

    public override void Begin()
    {
        base.Begin();
        m_CurEffectDelayTime = 0f;
    }

    protected override void Strike()
    {
        base.Strike();
        m_CurEffectDelayTime = EffectDelayTime;
    }

    protected override void AfterStrike(float dt)
    {
        if (m_CurEffectDelayTime <= 0f) return;
        m_CurEffectDelayTime -= dt;
        if (m_CurEffectDelayTime > 0f) return;
        Effect?.Play();
        m_CurEffectDelayTime = 0f;
    }
}

/// <summary>The crusher.</summary>
public class jiya01 : StrikingTrap
{
    public override string StrikeClip => "jiya";
}

/// <summary>The falling rocks.</summary>
public class luoshi01 : StrikingTrap
{
    public override string StrikeClip => "luoxia";
}

/// <summary>Ground spikes: rise, stay up, sink, and rest; dangerous from the start of the rise to the end of the sinking.</summary>
public class dici01 : TrapBase
{
    public const string AppearClip = "chuxian";
    public const string DisappearClip = "xiaoshi";

    public Animator? Anim;
    public Node? DamageObj;
    public float IntervalTime;
    public float ResidenceTime;
    public float m_AppearTime;
    public float m_DisappearTime;
    public float m_DamageTime;
    public float m_CurIntervalTime;
    public float m_CurAppearTime;
    public float m_CurResidenceTime;
    public float m_CurDamageTime;
    public bool m_Show;
    public bool m_Residence;

    protected override void Start() => Begin();

    public void Begin()
    {
        DamageObj?.SetActive(false);
        m_AppearTime = Length(AppearClip);
        m_DisappearTime = Length(DisappearClip);
        m_Show = m_Residence = false;
        m_CurAppearTime = m_AppearTime;
        m_CurIntervalTime = IntervalTime;
        m_DamageTime = m_CurDamageTime = m_AppearTime + ResidenceTime + m_DisappearTime;
        m_CurResidenceTime = ResidenceTime;
    }

    private float Length(string clip) => Anim != null && Anim.HasState(clip) ? Anim.GetClipLength(clip) : 0f;

    protected override void Update() => Step(FrameTime);

    public void Step(float dt)
    {
        if (!m_Show)
        {
            if (m_CurIntervalTime <= 0f) return;
            m_CurIntervalTime -= dt;
            if (m_CurIntervalTime > 0f) return;
            Play(AppearClip);
            m_Show = true;
            m_CurIntervalTime = IntervalTime;
            DamageObj?.SetActive(true);
            m_Residence = false;
            m_CurAppearTime = m_AppearTime;
            m_CurDamageTime = m_DamageTime;
            m_CurResidenceTime = ResidenceTime;
            return;
        }
        if (m_Residence)
        {
            if (m_CurResidenceTime > 0f)
            {
                m_CurResidenceTime -= dt;
                if (m_CurResidenceTime <= 0f) Play(DisappearClip);
            }
        }
        else
        {
            m_CurAppearTime -= dt;
            if (m_CurAppearTime <= 0f) m_Residence = true;
        }
        m_CurDamageTime -= dt;
        if (m_CurDamageTime > 0f) return;
        DamageObj?.SetActive(false);
        m_Show = false;
    }

    private void Play(string clip)
    {
        if (Anim != null && Anim.HasState(clip)) Anim.Play(clip, 0, 0f);
    }
}

/// <summary>A saw blade running a closed loop through its path points at <see cref="MoveSpeed"/> units a second.</summary>
public class Saw01 : Component
{
    public Node[] PointList = [];
    public float MoveSpeed = 5f;
    public Node? model;
    public int m_CurMoveIndex;

    protected override void Start() => Begin();

    public void Begin()
    {
        if (model == null || PointList.Length < 2) return;
        model.Position = PointList[0].Position;
        m_CurMoveIndex = 1;
    }

    protected override void Update() => Step(Host.Time.DeltaTime);

    public void Step(float dt)
    {
        // A path of fewer than two points is named when the level loads; the blade then stands.
        if (model == null || PointList.Length < 2) return;
        var at = model.Position;
        var target = PointList[m_CurMoveIndex].Position;
        if (Vector3.Distance(at, target) < 0.1f)
        {
            m_CurMoveIndex = (m_CurMoveIndex + 1) % PointList.Length;
            target = PointList[m_CurMoveIndex].Position;
        }
        var to = target - at;
        var length = to.Length();
        var step = MoveSpeed * dt;
        model.Position = length <= step ? target : at + to / length * step;
    }
}

/// <summary>The saw's trap base (no members of its own).</summary>
public class SawBase : TrapBase
{
}

/// <summary>The saw blade's hit: it never expires and hits the hero's range it touches with the mechanism's attributes.</summary>
public class SawBullet : BaseBullet, ITriggerHandler
{
    public monster_jiguan? m_Mechanism;

    protected override void Start()
    {
        m_LiveTime = 999999f;
        if (Layers.NameToLayer(Vossa.Resources.GameLayers.MonsterBullet) is var layer and >= 0) Node.Layer = layer;
        m_Mechanism = TrapBase.Mechanism(Node);
    }

    void ITriggerHandler.OnTriggerEnter(Collider other) => TrapBase.HitHero(other, m_Mechanism ??= TrapBase.Mechanism(Node));

    void ITriggerHandler.OnTriggerStay(Collider other)
    {
    }
}

/// <summary>An entry that opens and closes: its animator's "open" flag and its particle object follow <see cref="m_Open"/>.</summary>
public class EntryBase : TrapBase
{
    public bool m_Open;
    public Animator? m_Anim;
    public Node? Particle;

    protected override void Awake() => m_Anim = Node.GetComponentInChildren<Animator>(true);

    protected override void Start() => UpdateOpen();

    public void SetOpen(bool open)
    {
        m_Open = open;
        UpdateOpen();
    }

    public void UpdateOpen()
    {
        if (m_Anim != null && m_Anim.HasParameter("open")) m_Anim.SetBool("open", m_Open);
        Particle?.SetActive(m_Open);
    }
}

/// <summary>A dungeon entry: the hero (or its carrier) walking in while it is open loads <see cref="PassId"/> after <see cref="DelayTime"/>.</summary>
public class DungeoEntry : EntryBase, ITriggerHandler
{
    public int PassId;
    public float DelayTime;
    public bool m_Enter;
    public float m_EntryTime;

    public void OnTriggerEnter(Collider other) => Touch(other.Node, Host.Time.Time);

    /// <summary>A touch by <paramref name="node"/> at engine time <paramref name="now"/>; true when it starts the delay.</summary>
    public bool Touch(Node node, float now)
    {
        if (!m_Open || m_Enter) return false;
        if (!node.CompareTag("MainRole") && !node.CompareTag("Carrier")) return false;
        m_Enter = true;
        m_EntryTime = now + DelayTime;
        return true;
    }

    protected override void Update() => Tick(Host.Time.Time);

    public void Tick(float now)
    {
        if (!m_Enter || now < m_EntryTime) return;
        m_Enter = false;
        LevelMonsterEvents.Send.EVENT_GUANKA_LOAD(PassId);
    }
}
