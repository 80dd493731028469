using System.Numerics;
using Engine;
using Vossa.Audio;
using Vossa.Framework;
using Vossa.Resources;
using Vossa.Skill;

namespace Vossa;

/// <summary>
/// A bullet: carries its sender, damage and skill bullet instance; counts its launch delay and its
/// life, switches its shapes on after the record's delay, flies straight, homes or chases, forwards
/// every trigger contact to its instance, and returns itself to the bullet pool when it ends.
/// Kinds place it at launch (<see cref="NormalCrossBowBullet"/>, <see cref="PWXBullet"/>).
/// </summary>
public class BaseBullet : Component, ITriggerHandler, IPooledBullet, IFrameWalked
{
    public string HittedEffectName = "";
    public string HittedWallEffectName = "";
    private Template? _prefabBulletEffect;
    public Template? prefabHittedEnemyEffect;
    public string strHittedEnemyEffect = "";
    public AudioClip? HittedEnemyClip;
    public Node? m_BulletEffect;
    public ParticleSystem? m_BulletEffectParticleSystem;
    public float m_LiveTime = 1f;
    public float m_EffectTime = 0.08f;
    public float m_Length = 10f;
    public float DamageCoefficient = 1f;
    public CompCollider? compCollider;
    public double m_MaxMonsterHpParam;
    public double m_ExternDamageParam;
    public string m_Name = "";
    public double m_Damage;
    public float m_CurTime;
    public bool m_IsInDelayDestroy;
    public Rigidbody? m_Rigidbody;
    public bool m_HaseWpnSkillBuff;
    public string strBombEffect = "";
    public int bulletIdx;
    private ActorBase? _actor;

    /// <summary>Resting in the pool; a second return of a resting bullet is refused.</summary>
    public bool InPool { get; set; }

    /// <summary>The skill instance that fired this bullet; null for bullets not launched by a skill.</summary>
    public IBulletSkill? bl_inst;

    public float NavSpeed = 100f;
    public float delay;
    public bool hiteffectexe;
    private bool _hitEnable;

    // Set by a launch and cleared by the recycle that ends it, so the instance goes back once per launch.
    private bool launched;

    // A pooled bullet is launched again and again with the same records: their effect paths are
    // joined once, not at every launch.
    private FxPath travelPath, onEnemyPath, bombPath;

    // Reused by the recycle's walks, so a recycle allocates nothing.
    private readonly List<NavAgent> agents = new();
    private readonly List<ParticleSystem> particles = new();

    public bool ForceAddHitEffect { get; set; }

    public hurt_param? HurtParam { get; set; }

    public ActorBase? sender => _actor;

    public ActorBase? getSender() => _actor;

    public double BulletDamage
    {
        get => m_Damage;
        set => m_Damage = value;
    }

    /// <summary>The record's speed when the bullet carries a skill instance, else 1.</summary>
    public float m_Speed => bl_inst != null ? bl_inst.binfo.speed : 1f;

    /// <summary>Whether the bullet may show its bomb effect: a hit on an actor suppresses it until that victim's guard ends.</summary>
    public bool HitEnable
    {
        get => _hitEnable;
        set
        {
            _hitEnable = value;
            hiteffectexe = !value;
        }
    }

    /// <summary>True between a launch and the recycle that ends it.</summary>
    public bool IsLaunched => launched;

    /// <summary>The live bullets of the current game by registry index.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Dictionary<int, BaseBullet> bulletlist => GameContext.Current.Get<Registry>().List;

    private sealed class Registry
    {
        public readonly Dictionary<int, BaseBullet> List = new();
        public int Next;
    }

    public Template? prefabBulletEffect
    {
        get => _prefabBulletEffect;
        set
        {
            if (ReferenceEquals(value, _prefabBulletEffect)) return;
            _prefabBulletEffect = value;
            if (m_BulletEffect != null && !EngineObject.Gone(m_BulletEffect))
            {
                m_BulletEffect.SetParent(null, true);
                m_BulletEffect.Name = "tobedel";
                EngineObject.Destroy(m_BulletEffect);
            }
            m_BulletEffect = null;
            m_BulletEffectParticleSystem = null;
            if (value == null) return;
            m_BulletEffect = value.Instantiate(Node);
            m_BulletEffectParticleSystem = m_BulletEffect.Find(GameConstVal.ParticleName)?.GetComponent<ParticleSystem>();
        }
    }

    protected override void Awake()
    {
        var registry = GameContext.Of(Host).Get<Registry>();
        bulletIdx = registry.Next++;
        registry.List[bulletIdx] = this;
        compCollider = new CompCollider(this);
    }

    protected override void OnDestroy()
    {
        GameContext.Of(Host).Get<Registry>().List.Remove(bulletIdx);
        if (!launched) return;
        launched = false;
        bl_inst?.OnBulletDestroy(this);
    }

    /// <summary>Stores the sender and resets the launch; kinds also place and aim the bullet.</summary>
    public virtual void Init(ActorBase? sender, double damage, Node? firePoint, float dtAngleZ, float ForceAngleZ, float offset, float atkRange)
    {
        _actor = sender;
        InitImp();
    }

    public void InitImp()
    {
        m_IsInDelayDestroy = false;
        Enabled = true;
        m_CurTime = 0f;
        hiteffectexe = false;
        m_Rigidbody = Node.GetComponent<Rigidbody>();
        compCollider?.Init();
        launched = true;
    }

    public virtual void InitBulletPose(double damage, Node? firePoint, float dtAngleZ, float forceangle, float offset)
    {
        if (firePoint == null)
        {
            Logger.LogError("firePoint is null");
            return;
        }
        m_Damage = damage;
        var angles = firePoint.EulerAngles;
        Node.EulerAngles = new Vector3(angles.X, forceangle > 0f ? forceangle : angles.Y + dtAngleZ, angles.Z);
        Node.Position = firePoint.Position + Node.Right * offset;
    }

    public virtual void InitBulletEffect(Node? firePoint)
    {
        if (_prefabBulletEffect == null || m_BulletEffect == null || firePoint == null) return;
        var at = Node.Position;
        m_BulletEffect.Position = new Vector3(at.X, firePoint.Position.Y, at.Z);
        m_BulletEffectParticleSystem?.Play();
    }

    /// <summary>Binds the bullet to the shot's instance and copies what it needs of the record.</summary>
    public virtual void LoadInfo(IBulletSkill? inst)
    {
        bl_inst = inst;
        if (inst == null) return;
        var record = inst.binfo;
        if (Config.Sound.GetData(record.hitedenemyclip) is { } sound)
            HittedEnemyClip = Host.Resources.LoadAudioClip(sound.path, reportMissing: false);
        if (Config.Fx.GetData(record.effect) is { } travel) prefabBulletEffect = PoolParking.Load(travelPath.Of(travel));
        if (Config.Fx.GetData(record.hitedenemyeff) is { } onEnemy) strHittedEnemyEffect = onEnemyPath.Of(onEnemy);
        if (Config.Fx.GetData(record.hitedeff) is { } bomb) strBombEffect = bombPath.Of(bomb);
        m_Length = record.length;
        m_LiveTime = record.livetime;
        compCollider?.setDelay(record.delay_collider);
        HittedWallEffectName = record.hitedwalleffname;
    }

    /// <summary>The streak behind this bullet, fitted from the flight's walk right after the bullet's step.</summary>
    internal RoundTrail? trail;

    /// <summary>The bullet's place in its game's <see cref="BulletFlight"/>; -1 while out of play.</summary>
    public int WalkSlot { get; set; } = -1;

    private BulletFlight? flight;

    // In play on an active node, the bullet takes its frame from the game's flight walk.
    protected override void OnEnable() => (flight ??= GameContext.Of(Host).Get<BulletFlight>()).Join(this);

    protected override void OnDisable() => flight?.Leave(this);

    /// <summary>One frame of the bullet, from its game's <see cref="BulletFlight"/> walk: guards, delay, life and flight.</summary>
    /// <summary>This frame's game time: the walk's, asked once for every bullet, or the clock's outside it.</summary>
    protected float FrameTime() => flight is { Walking: true } walk ? walk.FrameTime : ActorBase.getdeltaTime();

    protected internal virtual void Fly()
    {
        bl_inst?.UpdateHurtProtected();
        var dt = FrameTime();
        if (delay > 0f)
        {
            m_BulletEffect?.SetActive(false);
            delay -= dt;
            if (delay < 0f) m_BulletEffect?.SetActive(true);
            return;
        }
        if (m_IsInDelayDestroy) return;
        m_CurTime += dt;
        if (compCollider != null) CountColliderDelay(compCollider, dt);
        if (m_CurTime >= m_LiveTime)
        {
            LifeEnd();
            return;
        }
        if (bl_inst == null) return;
        var record = bl_inst.binfo;
        if (bl_inst.follow)
        {
            var target = bl_inst.Target;
            if (target == null || EngineObject.Gone(target)) return;
            if (record.follow)
            {
                Chase(target, record);
                return;
            }
            Home(target, record, dt);
            return;
        }
        if (record.follow) return;
        // The record in hand is the one m_Speed reads.
        Node.Position += Node.Forward * (record.speed * dt);
    }

    // The shapes' delay is counted on the bullet, read in the same pass as its other countdowns
    // rather than from the shapes' object: thousands of bullets a frame, each a separate read.
    internal float colliderDelay;
    internal bool colliderOn;

    internal void CountColliderDelay(CompCollider shapes, float dt)
    {
        colliderDelay -= dt;
        if (colliderDelay < 0f && !colliderOn)
        {
            colliderOn = true;
            shapes.Enable = true;
        }
    }

    // A chasing bullet runs on a navigation agent at the record's speed in units per second
    // (NavSpeed 100 is full speed, 0 stands still), whatever the frame rate.
    private void Chase(Node target, bulletinfo record)
    {
        if (record.speed == 0f) return;
        var agent = Node.GetComponent<NavAgent>() ?? Node.AddComponent<NavAgent>();
        agent.Speed = agent.SetDestination(target.Position) ? NavSpeed / 100f * m_Speed : 0f;
    }

    // Homing flight turns the heading towards the target by a bounded angle each frame and stays level.
    private void Home(Node target, bulletinfo record, float dt)
    {
        var at = Node.Position;
        var to = target.Position;
        var aim = new Vector3(to.X - at.X, to.Y + 0.5f, to.Z - at.Z);
        var forward = RotateTowards(Node.Forward, aim, m_Speed * record.rotspeed * Host.Time.UnscaledDeltaTime);
        if (forward.LengthSquared() > 1e-8f)
        {
            Node.LookAt(at + forward);
            var local = Node.LocalEulerAngles;
            Node.LocalEulerAngles = new Vector3(0f, local.Y, local.Z);
        }
        Node.Position += Node.Forward * (record.speed * dt);
    }

    /// <summary>Turns a direction towards another by at most maxRadians, keeping its length.</summary>
    public static Vector3 RotateTowards(Vector3 from, Vector3 to, float maxRadians)
    {
        var length = from.Length();
        if (length < 1e-6f || to.LengthSquared() < 1e-12f) return from;
        var a = from / length;
        var b = Vector3.Normalize(to);
        var cos = Math.Clamp(Vector3.Dot(a, b), -1f, 1f);
        var angle = MathF.Acos(cos);
        if (angle <= maxRadians || angle < 1e-6f) return b * length;
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f) axis = MathF.Abs(a.Y) < 0.99f ? Vector3.Cross(a, Vector3.UnitY) : Vector3.Cross(a, Vector3.UnitX);
        var turned = Vector3.Transform(a, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians));
        return turned * length;
    }

    public void OnTriggerEnter(Collider other) => Forward(other);

    public void OnTriggerStay(Collider other) => Forward(other);

    private void Forward(Collider other)
    {
        if (m_IsInDelayDestroy || !launched) return;
        bl_inst?.OnHit(this, other.Node);
    }

    /// <summary>The life ran out: the death jump, the bomb effect, back to the pool.</summary>
    public void LifeEnd()
    {
        bl_inst?.OnLifeEnd(this);
        BombHitEffect();
        Recycle();
    }

    public void SplitDestroy()
    {
        BombHitEffect();
        Recycle();
    }

    /// <summary>The bomb effect, once per launch.</summary>
    public void BombHitEffect()
    {
        if (hiteffectexe) return;
        hiteffectexe = true;
        var effect = getBompEffect();
        if (effect == null) return;
        effect.Position = m_BulletEffect != null ? m_BulletEffect.Position : Node.Position;
    }

    public virtual Node? getBompEffect() => PooledEffect(strBombEffect);

    public virtual Node? GetHittedEnemyEffect() => PooledEffect(strHittedEnemyEffect);

    private Node? PooledEffect(string path)
    {
        if (path.Length == 0) return null;
        if (ManagerBase.DispMessage(CacheEvents.Slot.EVENT_GAMEMANAGER_GETEFFECTBYPREFAB, path) is not EffectNode effect)
        {
            Logger.LogError("找不到资源" + path);
            return null;
        }
        effect.SetLiveTime(bl_inst?.binfo.bombLiveTime ?? 1f);
        return effect.Node;
    }

    public void AddHittedWallEffect()
    {
        var effect = GetHittedWallEnemyEffect(EffectConfig.HittedEffectLimitCount, true);
        if (effect == null) return;
        effect.Position = m_BulletEffect != null ? m_BulletEffect.Position : Node.Position;
    }

    public virtual Node? GetHittedWallEnemyEffect(int limitCount, bool limtReturnNull)
    {
        if (EffectConfig.EffectPath.ContainsKey(HittedWallEffectName))
        {
            var ask = JsonValue.NewObject();
            ask["name"] = HittedWallEffectName;
            ask["count"] = limitCount;
            ask["lrn"] = limtReturnNull ? 1 : 0;
            return (ManagerBase.DispMessage(CacheEvents.Slot.EVENT_GAMEMANAGER_GETEFFECTEX, ask) as EffectNode)?.Node;
        }
        return prefabHittedEnemyEffect?.Instantiate();
    }

    /// <summary>Plays the hit sound when the record names one.</summary>
    public void PlayHitClip()
    {
        if (HittedEnemyClip != null) ManagerBase.DispMessage(AudioEvents.Slot.EVENT_AUDIO_PLAYAUDIO, HittedEnemyClip);
    }

    /// <summary>Ends the launch: the instance is handed back, agents and effects stop, and the pool takes the bullet.</summary>
    public virtual void Recycle()
    {
        if (!launched) return;
        launched = false;
        bl_inst?.OnBulletDestroy(this);
        Node.GetComponentsInChildren(true, agents);
        foreach (var agent in agents) EngineObject.Destroy(agent);
        agents.Clear();
        if (compCollider != null) compCollider.Enable = false;
        m_BulletEffectParticleSystem?.Stop();
        m_HaseWpnSkillBuff = false;
        m_MaxMonsterHpParam = 0;
        m_ExternDamageParam = 0;
        Node.GetComponentsInChildren(true, particles);
        foreach (var system in particles) system.Stop();
        particles.Clear();
        Node.SetActive(false);
        BulletCacheEvents.Send.EVENT_BULLETCACHE_PUT(this);
    }

    public double GetDamage() => m_Damage;

    /// <summary>The damage with the capped extra share against one victim.</summary>
    public double GetDamage(ActorBase monster)
    {
        if (m_ExternDamageParam <= 0) return m_Damage;
        var extra = m_Damage * m_ExternDamageParam;
        if (m_MaxMonsterHpParam > 0) extra = Math.Min(extra, m_MaxMonsterHpParam * monster.CombatAttr.MaxHp);
        return m_Damage + extra;
    }

    public void SetExternDamageInfo(double maxMonsterHpParam, double maxDamageParam)
    {
        m_MaxMonsterHpParam = maxMonsterHpParam;
        m_ExternDamageParam = maxDamageParam;
    }

    public virtual Vector3 getBompPos() => Node.Position;

    /// <summary>The pass-through flags this bullet flies with: the record's, unless its kind keeps its own.</summary>
    public virtual int Cross(bulletinfo record) => record.cross;

    public float getColliderHei() => compCollider?.getBoxHei() ?? 0f;

    public void RenderCollider(bool show) => compCollider?.RenderCollider(show);

    public void SetName(string name) => m_Name = name;

    public string GetName() => m_Name;

    public void SetHasSkillBuff() => m_HaseWpnSkillBuff = true;
}

/// <summary>An effect row's resource path (its folder and name joined), kept while the row and its texts stay the same.</summary>
internal struct FxPath
{
    private Config.Fx? row;
    private string? folder, name, path;

    public string Of(Config.Fx fx)
    {
        if (path == null || !ReferenceEquals(fx, row) || !ReferenceEquals(fx.fxPath, folder) || !ReferenceEquals(fx.fxName, name))
        {
            (row, folder, name) = (fx, fx.fxPath, fx.fxName);
            path = fx.fxPath + fx.fxName;
        }
        return path;
    }
}

/// <summary>The bullet's collision shapes, switched on together once the record's delay has passed.</summary>
public class CompCollider
{
    public readonly record struct ColliderInfo(Node? gb, float boxhei);

    public readonly BaseBullet parent;
    private Dictionary<Collider, ColliderInfo>? _colliders;
    private readonly List<Collider> order = new();
    private bool _enable = true;

    /// <summary>What is left of the record's delay before the shapes switch on (kept on the bullet).</summary>
    public float collider_delay
    {
        get => parent.colliderDelay;
        set => parent.colliderDelay = value;
    }

    /// <summary>Whether the delay has passed and switched the shapes on (kept on the bullet).</summary>
    public bool delayuse
    {
        get => parent.colliderOn;
        set => parent.colliderOn = value;
    }

    public CompCollider(BaseBullet bullet)
    {
        parent = bullet;
        _ = colliders;
        Enable = false;
    }

    public Dictionary<Collider, ColliderInfo> colliders
    {
        get
        {
            if (_colliders != null) return _colliders;
            _colliders = new Dictionary<Collider, ColliderInfo>(ReferenceEqualityComparer.Instance);
            var found = new List<Collider>();
            parent.Node.GetComponentsInChildren(true, found);
            var editor = ActorBase.EngineMode != enum_engine_type.enum_engine_type_game;
            // In a game the drawings exist only behind the developer switch, hidden until asked for.
            var drawn = editor || DeveloperSettings.Current.Developer;
            foreach (var shape in found)
            {
                if (shape is not (SphereCollider or BoxCollider or CapsuleCollider))
                {
                    Logger.LogError("不支持的类型");
                    continue;
                }
                var drawing = drawn ? DebugShape(shape) : null;
                if (!editor) drawing?.SetActive(false);
                _colliders[shape] = new ColliderInfo(drawing, editor ? shape.Bounds.Center.Y : 0f);
                order.Add(shape);
            }
            return _colliders;
        }
    }

    // Each shape's drawing is a translucent red primitive of its size.
    private static Node DebugShape(Collider shape)
    {
        var (mesh, scale) = shape switch
        {
            SphereCollider s => (PrimitiveMesh.Sphere, new Vector3(2f * s.Radius)),
            BoxCollider b => (PrimitiveMesh.Cube, b.Size),
            CapsuleCollider c => (PrimitiveMesh.Capsule, new Vector3(2f * c.Radius, 0.5f * c.Height, 2f * c.Radius)),
            _ => (PrimitiveMesh.Cube, Vector3.One),
        };
        var node = new Node("shap_collider", shape.Host);
        node.SetParent(shape.Node, false);
        node.Reset();
        node.LocalPosition = shape.Center;
        node.LocalScale = scale;
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = new Color(1f, 0f, 0f, 0.3f);
        return node;
    }

    public bool Enable
    {
        get => _enable;
        set
        {
            _enable = value;
            activeAll(value);
        }
    }

    /// <summary>Switches every gathered shape on or off.</summary>
    public void activeAll(bool on)
    {
        foreach (var shape in order)
        {
            if (!EngineObject.Gone(shape)) shape.Enabled = on;
        }
    }

    public void activeCollider(bool on) => activeAll(on);

    public void Init()
    {
        delayuse = false;
        Enable = false;
    }

    public void setDelay(float seconds) => collider_delay = seconds;

    /// <summary>Counts the delay down by <paramref name="elp"/>, this frame's game time, and switches the shapes on once it has passed.</summary>
    // The bullet's walk hands in the frame's game time it asked once for all, rather than each of
    // thousands of bullets asking the clock again through the current game.
    public void Update(float elp) => parent.CountColliderDelay(this, elp);

    /// <summary>Shows the shapes' drawings while the shapes are on and <paramref name="show"/> asks for them; hides them otherwise.</summary>
    public void RenderCollider(bool show)
    {
        foreach (var info in colliders.Values) info.gb?.SetActive(show && _enable);
    }

    public float getBoxHei()
    {
        var height = 0f;
        foreach (var info in colliders.Values) height = MathF.Max(height, info.boxhei);
        return height;
    }
}

/// <summary>The standard skill bullet: placed at the fire point under the bullet container, then the base's flight.</summary>
public class NormalCrossBowBullet : BaseBullet
{
    public override void Init(ActorBase? sender, double damage, Node? firePoint, float dtAngleZ, float ForceAngleZ, float offset, float atkRange)
    {
        base.Init(sender, damage, firePoint, dtAngleZ, ForceAngleZ, offset, atkRange);
        if (PoolParking.Container() is { } container) Node.SetParent(container, false);
        InitBulletPose(damage, firePoint, dtAngleZ, ForceAngleZ, offset);
        InitBulletEffect(firePoint);
    }
}

/// <summary>A lobbed bullet: flies an arc from a source point to a target point, then bursts.</summary>
public class PWXBullet : BaseBullet
{
    public Vector3 target;
    public Vector3 src;
    public float cur;
    public float movetime = 1f;
    public float height = 1f;

    public float per => MathF.Min(cur / movetime, 1f);

    public override void Init(ActorBase? sender, double damage, Node? firePoint, float dtAngleZ, float ForceAngleZ, float offset, float atkRange)
    {
        base.Init(sender, damage, firePoint, dtAngleZ, ForceAngleZ, offset, atkRange);
        cur = 0f;
        if (PoolParking.Container() is { } container) Node.SetParent(container, false);
        InitBulletPose(damage, firePoint, dtAngleZ, ForceAngleZ, offset);
        InitBulletEffect(firePoint);
    }

    public override void LoadInfo(IBulletSkill? inst)
    {
        base.LoadInfo(inst);
        if (inst == null || Node.GetComponent<SphereCollider>() is not { } sphere) return;
        sphere.Center = new Vector3(0f, inst.binfo.height, inst.binfo.length);
        sphere.Radius = inst.binfo.radiu_hurt;
    }

    public void start(Vector3 src, Vector3 target, float speed, float height)
    {
        this.src = src;
        this.target = target;
        var d = Vector3.Distance(target, src);
        movetime = speed > 0f ? d / speed : 1f;
        this.height = height * Math.Clamp(speed > 0f ? d / speed : 1f, 0f, 1f);
        Node.Position = src;
        cur = 0f;
    }

    protected override void FixedUpdate()
    {
        if (!IsLaunched || m_IsInDelayDestroy) return;
        cur += Host.Time.FixedDeltaTime;
        var t = per;
        Node.Position = src + (target - src) * t + new Vector3(0f, MathF.Sin(t * MathF.PI) * height, 0f);
        if (cur > movetime)
        {
            BombHitEffect();
            SplitDestroy();
        }
    }
}
