using Engine;

namespace Vossa;

/// <summary>A timed value holder of the player's buff manager, filed under its type number.</summary>
public abstract class BaseBuff
{
    public Player m_Player = null!;
    public float m_Duration;
    public float m_CurTime;
    public BuffMgr m_BuffMgr = null!;
    public Node? m_Particle;
    public float m_Val;
    public float m_Val2;
    public float m_Val3;
    public int m_BuffId;

    public virtual void Init(Player player, BuffMgr mgr, float duration, int buffId, float val, float val2, float val3)
    {
        m_Player = player;
        m_BuffMgr = mgr;
        m_Duration = duration;
        m_BuffId = buffId;
        m_Val = val;
        m_Val2 = val2;
        m_Val3 = val3;
        m_CurTime = 0f;
    }

    public virtual void Init(Player player, BuffMgr mgr, float duration, int buffId) => Init(player, mgr, duration, buffId, 0f, 0f, 0f);

    /// <summary>A repeated add: the new duration replaces what is left, also when shorter. Kinds decide the values.</summary>
    public virtual void Reload(float duration, float val, float val2, float val3)
    {
        m_Duration = duration;
        m_CurTime = 0f;
    }

    public virtual void Update(float dt)
    {
        m_CurTime += dt;
        if (m_Duration <= m_CurTime) m_BuffMgr.RemoveBuff(this);
    }

    public virtual void Destroy()
    {
        if (m_Particle != null && !EngineObject.Gone(m_Particle)) EngineObject.Destroy(m_Particle);
        m_Particle = null;
    }

    public void CreateParticle(Template? template)
    {
        Destroy();
        if (template == null) return;
        m_Particle = template.Instantiate();
        m_Particle.SetParent(m_Player.EffectNode, false);
    }

    public int GetBuffId() => m_BuffId;

    public float GetVal() => m_Val;

    public float GetVal2() => m_Val2;

    public float GetVal3() => m_Val3;

    /// <summary>Keeps the larger first value; the other two are replaced.</summary>
    public void SetVal(float val, float val2, float val3)
    {
        m_Val = Math.Max(val, m_Val);
        m_Val2 = val2;
        m_Val3 = val3;
    }

    public void AddVal(float val, float val2, float val3)
    {
        m_Val += val;
        m_Val2 += val2;
        m_Val3 += val3;
    }
}

/// <summary>How a repeated add of a buff treats its value.</summary>
public enum BuffReload
{
    /// <summary>The larger of the old and the new value.</summary>
    KeepLarger,
    /// <summary>The new value added to the old.</summary>
    Add,
    /// <summary>Only the duration and the clock restart.</summary>
    TimeOnly,
}

/// <summary>
/// The buff kinds that differ only by their reload rule: one class, told its rule by
/// <see cref="BuffMgr.Kinds"/>.
/// </summary>
public class ValueBuff : BaseBuff
{
    public readonly BuffReload Rule;

    public ValueBuff(Player player, BuffMgr mgr, float duration, int buffId, float val, BuffReload rule)
    {
        Rule = rule;
        Init(player, mgr, duration, buffId, val, 0f, 0f);
    }

    public override void Reload(float duration, float val, float val2, float val3)
    {
        base.Reload(duration, val, val2, val3);
        if (Rule == BuffReload.KeepLarger) SetVal(val, 0f, 0f);
        else if (Rule == BuffReload.Add) AddVal(val, 0f, 0f);
    }
}

/// <summary>The tornado gun's fire speed: adds up, but a reload never leaves it above the gun's cap.</summary>
public sealed class FireSpeedTornadoBuff : ValueBuff
{
    public FireSpeedTornadoBuff(Player player, BuffMgr mgr, float duration, int buffId, float val)
        : base(player, mgr, duration, buffId, val, BuffReload.Add)
    {
    }

    public override void Reload(float duration, float val, float val2, float val3)
    {
        base.Reload(duration, val, val2, val3);
        m_Val = Math.Min(m_Val, WeaponTornadoGunSkillCfg.InMaxCreaseFireSpeed);
    }
}

/// <summary>The shield: only its presence counts; shows its own effect.</summary>
public sealed class ShieldBuff : BaseBuff
{
    public ShieldBuff(Player player, BuffMgr mgr, float duration)
    {
        Init(player, mgr, duration, (int)BuffType.ShieldBuff);
        CreateParticle(BuffMgr.LoadEffect(EffectConfig.ShieldBuffEffect));
    }
}

/// <summary>The boost: move speed (kept larger), fire speed and attack (replaced) in one buff with its own effect.</summary>
public sealed class NaNoboostBuff : BaseBuff
{
    public NaNoboostBuff(Player player, BuffMgr mgr, float duration, int buffId, float val, float val2, float val3)
    {
        Init(player, mgr, duration, buffId, val, val2, val3);
        CreateParticle(BuffMgr.LoadEffect(EffectConfig.NanoboosuffEffect));
    }

    public override void Reload(float duration, float val, float val2, float val3)
    {
        base.Reload(duration, val, val2, val3);
        SetVal(val, val2, val3);
    }
}

/// <summary>The energy meter: refills while the player stands, drains while it moves, and never runs out of time.</summary>
public sealed class PlayerEnergy : BaseBuff
{
    public const float Max = 100f;
    public const float RefillPerSecond = 20f;
    public const float DrainPerSecond = 14f;
    public const string PropName = "PlayerEnergyProp";

    public PlayerEnergy(Player player, BuffMgr mgr, float duration, int buffId, float val)
    {
        Init(player, mgr, duration, buffId, val, 0f, 0f);
        SetVal(Max, 0f, 0f);
    }

    public override void Update(float dt)
    {
        var energy = m_Player.Idle ? Math.Min(m_Val + RefillPerSecond * dt, Max) : m_Val - DrainPerSecond * dt;
        m_Val = energy <= 0f ? 0f : energy;
        GameContext.Of(m_Player.Host).Service<MsgDispatcher>().Broadcast(MsgIds.UpdatePlayerEnergy, PropName, PropName, m_Val / Max);
    }
}
