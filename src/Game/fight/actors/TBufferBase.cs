using Engine;
using Vossa.Skill;

namespace Vossa;

/// <summary>A live buffer on an actor, made from one buff record.</summary>
public abstract class TBufferBase
{
    protected readonly TBufferConfig cfg;
    public ActorBase? actorBase;
    public ActorBase? sender;
    protected BuffComp? _parent;
    public Node? effect;

    /// <summary>Told the remaining fraction of the buffer's life.</summary>
    public Action<float>? OnValueChange;

    /// <summary>Steps run so far.</summary>
    public int count;

    protected TBufferBase(TBufferConfig config) => cfg = config;

    public TBufferConfig config => cfg;

    public enum_buff_type enum_Buff_Type => cfg.type;

    public BuffComp? parent => _parent;

    public virtual void Init(BuffComp component, ActorBase owner, ActorBase? sender)
    {
        _parent = component;
        actorBase = owner;
        this.sender = sender;
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnEnd() => _StopEffect();

    public virtual void ProcPer() => OnValueChange?.Invoke(1f);

    /// <summary>The per-frame step.</summary>
    public virtual void Update(float elapsed)
    {
        var first = count == 0;
        count++;
        if (first) OnStart();
        ProcPer();
    }

    public abstract bool isDead();

    /// <summary>Whether this buffer absorbs a hit.</summary>
    public virtual bool OnHit(float damage) => false;

    public void Kill() => OnEnd();

    /// <summary>Back to the state of a buffer just made from its record (see <see cref="BuffComp.Restart"/>).</summary>
    internal virtual void Restart()
    {
        count = 0;
        OnValueChange = null;
    }

    /// <summary>Shows the record's effect at its attach point, replacing one of the same record.</summary>
    public void AddProtectTimeImp()
    {
        var row = Config.Fx.GetData(cfg.effid);
        if (row == null || actorBase == null || _parent == null) return;
        if (_parent.haveEffect(cfg.id)) _parent.StopEffect(cfg.id);
        // No resource manager (a fight without assets): the buff works without its effect.
        var resources = GameContext.Of(actorBase.Host).Find<ResMgr>();
        if (resources == null) return;
        var node = resources.InstantiateObj(row.fxPath + row.fxName);
        node.SetParent(getBindTrans(), false);
        node.Reset();
        effect = node;
        _parent.setEffect(cfg.id, true);
    }

    public void _StopEffect()
    {
        if (effect != null)
        {
            effect.SetParent(null, false);
            EngineObject.Destroy(effect);
            effect = null;
        }
        _parent?.setEffect(cfg.id, false);
    }

    public bool StopEffect(int id)
    {
        if (id != cfg.id) return false;
        _StopEffect();
        return true;
    }

    /// <summary>Where the effect hangs, by the record's "skeleton": chest, head, fire point or the carrier itself.</summary>
    public Node getBindTrans()
    {
        var node = actorBase!.Node;
        return cfg.skeleton switch
        {
            2 => node.FindChildEx("point_chest") ?? node,
            3 => node.FindChildEx("point_head") ?? node,
            4 => actorBase.firePoint,
            _ => node,
        };
    }
}

/// <summary>The timed buffer every record kind uses: it lives for the record's "fprotectedtime" seconds.</summary>
public class TCDBuffer : TBufferBase
{
    protected float _life;
    public float maxlife = 1f;

    public TCDBuffer(TBufferConfig config) : base(config)
    {
    }

    public TBuffCdConfig protectConfig => cfg as TBuffCdConfig ?? new TBuffCdConfig(cfg.jsonData);

    public float life
    {
        get => _life;
        set
        {
            if (value == _life) return;
            _life = value < 0f ? 0f : value;
            OnValueChange?.Invoke(_life / maxlife);
        }
    }

    public override void OnStart()
    {
        maxlife = protectConfig.fProtectedTime;
        life = maxlife;
        maxlife = Math.Max(maxlife, 0.01f);
        AddProtectTimeImp();
    }

    public override void ProcPer()
    {
    }

    public override void Update(float elapsed)
    {
        var first = count == 0;
        base.Update(elapsed);
        if (life > 0f)
        {
            life -= elapsed;
            if (life <= 0f) OnEnd();
        }
        else if (first)
        {
            // A protect time of 0 or less ends in the step that started it.
            OnEnd();
        }
    }

    public override bool isDead() => life <= 0f;

    internal override void Restart()
    {
        base.Restart();
        _life = 0f;
        maxlife = 1f;
    }
}

/// <summary>Kind 1: absorbs one hit, then ends.</summary>
public class TProtectBufferOnce : TCDBuffer
{
    public TProtectBufferOnce(TBufferConfig config) : base(config)
    {
    }

    public override bool OnHit(float damage)
    {
        if (life <= 0f) return false;
        life = 0f;
        OnEnd();
        return true;
    }
}

/// <summary>Kind 2: absorbs every hit while it lives.</summary>
public class TProtectBuffer : TCDBuffer
{
    public TProtectBuffer(TBufferConfig config) : base(config)
    {
    }

    public override bool OnHit(float damage) => true;
}

/// <summary>Kind 3: multiplies the attributes of its slots while it lives (read through <see cref="BuffComp.getAttAdd"/>).</summary>
public class TBufferAtt : TCDBuffer
{
    public TBufferAtt(TBufferConfig config) : base(config)
    {
    }

    // The slots as attribute keys (null for an empty one) and their values, read once when the
    // buffer is applied: the combat view asks for them on every attribute read of every hit.
    internal readonly string?[] slotKeys = new string?[3];
    internal readonly float[] slotValues = new float[3];

    public new TBufferAttConfig protectConfig => cfg as TBufferAttConfig ?? new TBufferAttConfig(cfg.jsonData);

    public override void Init(BuffComp component, ActorBase owner, ActorBase? sender)
    {
        base.Init(component, owner, sender);
        var record = protectConfig;
        for (var slot = 0; slot < 3; slot++)
        {
            var (name, value) = record.Slot(slot);
            slotKeys[slot] = AttrType.Resolve(name);
            slotValues[slot] = value;
        }
        component.TellSlots(this);
    }
}

/// <summary>Kind 4: adds its slots' values to the carrier's attributes every "inv" seconds.</summary>
public class TAutoAddAtt : TCDBuffer
{
    public float finv;

    public TAutoAddAtt(TBufferConfig config) : base(config)
    {
    }

    public new TAutoAddAttConfig protectConfig => cfg as TAutoAddAttConfig ?? new TAutoAddAttConfig(cfg.jsonData);

    public override void OnStart()
    {
        base.OnStart();
        finv = protectConfig.inv;
    }

    public override void Update(float elapsed)
    {
        base.Update(elapsed);
        finv -= elapsed;
        if (finv >= 0f) return;
        // The overshoot is dropped, not carried into the next interval.
        var record = protectConfig;
        finv = record.inv;
        for (var slot = 0; slot < 3; slot++)
        {
            var (name, value) = record.Slot(slot);
            var key = AttrType.Resolve(name);
            if (key != null) actorBase?.AddAttribute(key, (int)value);
        }
    }
}

/// <summary>Kind 5: hits its carrier every "inv" seconds, the sender being the attacker.</summary>
public class TAutoHit : TCDBuffer
{
    private hitinfo? _hinfo;
    public float finv;

    public TAutoHit(TBufferConfig config) : base(config)
    {
    }

    public new TAutoHitConfig protectConfig => cfg as TAutoHitConfig ?? new TAutoHitConfig(cfg.jsonData);

    /// <summary>The hit record, made once; its ratio is the record's damage truncated to a whole number.</summary>
    public hitinfo hinfo
    {
        get
        {
            if (_hinfo == null)
            {
                var record = protectConfig;
                var hit = JsonValue.NewObject();
                hit["hit_cure"] = record.hit_cure;
                hit["damage"] = (int)record.damage;
                _hinfo = new hitinfo(hit);
            }
            return _hinfo;
        }
    }

    public override void OnStart()
    {
        base.OnStart();
        finv = protectConfig.inv;
    }

    public override void Update(float elapsed)
    {
        base.Update(elapsed);
        finv -= elapsed;
        if (finv >= 0f) return;
        finv = protectConfig.inv;
        // Without a live sender there is nobody to hit with, and the hit handling ignores it.
        if (actorBase != null && sender != null && !EngineObject.Gone(sender)) actorBase.OnHitted(sender, hinfo, 1f);
    }
}
