using System.Globalization;
using System.Numerics;
using Engine;
using Engine.BehaviourTrees;
using Vossa.Actors;
using Vossa.Actors.Monsters;
using Vossa.Framework.Lua;
using Vossa.Resources;
using Vossa.World.Drops;

namespace Vossa;

/// <summary>Which entry controller <see cref="Monster.CreateAi"/> makes.</summary>
public enum enum_type_monsterai
{
    enum_type_monsterai_normal = 0,
    enum_type_monsterai_jumpto = 1,
    enum_type_monsterai_byship = 2,
    enum_type_monsterai_crawlto = 3,
    enum_type_monsterai_flyto = 4,
    enum_type_monsterai_lurk = 5,
}

/// <summary>
/// A monster made from its row: attributes from the property table scaled by the island and the
/// artifact level, an AI (or the template's behaviour tree when it has no skills), a timed death that
/// reports drops, soul and removal, then a sink out of sight and back to the pool.
/// </summary>
[WalkedByOwner]
public class Monster : ActorBase, ILevelMonster, ICrystalRaider, IFrameWalked
{
    public const string DefaultDeadEffect = "Prefabs/OceanEffect/Common/death_01";
    public static readonly Vector3 PoolPosition = new(1000f, 0f, 0f);

    public bool m_InDeath;
    public int m_Guid;
    public Node? m_BodyNode;
    public Rigidbody? m_Rigidbody;
    public float m_CurDeadTime;
    public Config.Monster? mst;
    public float m_OriSpeed = 1f;
    public bool InCameraView;
    public bool m_InShadowView;
    public bool m_IsNormalMonster;
    public Node? bulleteffobj;
    public string deadeff = DefaultDeadEffect;
    protected TAiBase? _aix;
    public float _deadtime = -1f;
    public List<int> dropid { get; } = new();

    // Each missing part is reported once per monster, not once per life or per frame.
    private bool rigidbodyReported;
    private int speedBase;
    private Action<float>? speedListener;

    protected internal override bool IsMonsterActor => true;

    public bool InDeath
    {
        get => m_InDeath;
        set
        {
            if (value == m_InDeath) return;
            m_InDeath = value;
            if (value) EnterDeath();
        }
    }

    public bool InShadowView
    {
        get => m_InShadowView;
        set => m_InShadowView = value;
    }

    public bool GetIsNormalMonster() => m_IsNormalMonster;

    public Node? GetBodyNode() => m_BodyNode;

    /// <summary>The length of the clip "death", at least 0.5 s; asked once.</summary>
    public float deadtime
    {
        get
        {
            if (_deadtime < 0f) _deadtime = AnimCtrl.getAniClipLength("death", 0.5f);
            return _deadtime;
        }
    }

    public TAiBase? GetAi() => _aix;

    private ColorChangeComp ColorFader => Node.GetComponent<ColorChangeComp>() ?? Node.AddComponent<ColorChangeComp>();

    public TAiBase mai => _aix ??= new TMonsterAi(this);

    public void SetGuid(int guid) => m_Guid = guid;

    public string getStatus() => mai.getStateKey();

    public bool CheckHasFireBuff() => false;

    public void SetPlayerPauseGo(Node? node)
    {
    }

    public override float getJumpHei() => (mst?.jumpheight ?? 0) / 1000f;

    private string? uidText;
    private string? lifeName;
    private Config.Monster? namedRow;

    /// <summary>The uid as the scripts read it: a bare decimal number (written once; every hit reports it).</summary>
    public string UidText => uidText ??= uid.ToString(CultureInfo.InvariantCulture);

    public TAiBase CreateAi(enum_type_monsterai type)
    {
        TAiBase? made = type switch
        {
            enum_type_monsterai.enum_type_monsterai_normal => new TMonsterAi(this),
            enum_type_monsterai.enum_type_monsterai_jumpto => new TJumpToScene(this),
            enum_type_monsterai.enum_type_monsterai_byship => new TByShipAi(this),
            enum_type_monsterai.enum_type_monsterai_crawlto => new TCrawlToScene(this),
            enum_type_monsterai.enum_type_monsterai_flyto => new TFlyToScene(this),
            enum_type_monsterai.enum_type_monsterai_lurk => new TLurkToScene(this),
            _ => null,
        };
        if (made == null)
        {
            Logger.LogError("未处理的类型" + type);
            return mai;
        }
        return _aix = made;
    }

    /// <summary>The level's way in: its agent is off while it is placed or carried.</summary>
    public bool NavEnabled
    {
        set => NavAgent.Enabled = value;
    }

    /// <summary>
    /// Starts the entry the level's birth node asks for (1 jump, 2 ship, 3 crawl, 4 fly, 5 lurk);
    /// the boat seats a ship's passenger itself.
    /// </summary>
    public void Enter(int aiKind, Vector3 target)
    {
        NavAgent.Enabled = false;
        switch (aiKind)
        {
            case 1:
                ((TJumpToScene)CreateAi(enum_type_monsterai.enum_type_monsterai_jumpto)).setJumpPos(target);
                break;
            case 2:
                CreateAi(enum_type_monsterai.enum_type_monsterai_byship);
                break;
            case 3:
                ((TCrawlToScene)CreateAi(enum_type_monsterai.enum_type_monsterai_crawlto)).setJumpPos(target);
                break;
            case 4:
                ((TFlyToScene)CreateAi(enum_type_monsterai.enum_type_monsterai_flyto)).setJumpPos(target);
                break;
            case 5:
                CreateAi(enum_type_monsterai.enum_type_monsterai_lurk);
                break;
            default:
                Logger.LogError("未处理的类型" + aiKind);
                NavAgent.Enabled = true;
                break;
        }
    }

    /// <summary>The entry is over: a monster with skills fights through its AI, one without through its tree.</summary>
    public override void OnBeginActor()
    {
        NavAgent.Enabled = true;
        if (FightSkills.getSkillCount() > 0) CreateAi(enum_type_monsterai.enum_type_monsterai_normal);
        else _aix = null;
    }

    /// <summary>The row's skills replace the template's tree; the AI mounts them.</summary>
    public override void UseSkill(int[] ids)
    {
        if (ids.Length == 0) return;
        var trees = new List<BehaviourTree>();
        Node.GetComponentsInChildren(true, trees);
        foreach (var tree in trees) EngineObject.Destroy(tree);
        m_BehaviorTree = null;
        mai.SetSkill(ids);
    }

    public override Node? GetEnemy() => mai.getEnemy();

    public override void OnLostEnemy() => mai.ClearEnemy();

    /// <summary>Starts a monster the pool handed out; the spawner has set its layer and drops.</summary>
    public void Init(Config.Monster row)
    {
        base.Init();
        m_InDeath = false;
        // A pooled monster comes back with its own colours, not the dead look of its last life.
        Node.GetComponent<ColorChangeComp>()?.Restore();
        mst = row;
        // The same row and uid give the same name: made once, not at every life from the pool.
        if (lifeName == null || !ReferenceEquals(namedRow, row))
        {
            lifeName = row.name + "(" + UidText + ")";
            namedRow = row;
        }
        Node.Name = lifeName;
        m_TId = row.id;
        InitPropety(row);
        InitEffect(row);
        Enabled = true;
        PlayAnim("run", 0, FightRandom.Current.Source.Range(0, 10001) / 10000f);
        Collider.Enabled = true;
        NavAgent.Enabled = true;
        InitOnceInfo(row);
        UseSkill(row.skill);
        BornEffect(row);
        ReLife();
        ManagerBase.DispMessage(XLuaEvents.EVENT_CALLLUA_MONSTERCREATE, UidText);
    }

    /// <summary>Pre-fills the pool: the monster is made ready once and goes straight back.</summary>
    public void InitForCache(Config.Monster row)
    {
        mst = row;
        Enabled = true;
        m_InDeath = false;
        InitOnceInfo(row);
        Collider.Enabled = false;
        PlayAnim("run", 0, FightRandom.Current.Source.Range(0, 10001) / 10000f);
        RecycleSelf();
    }

    private void InitOnceInfo(Config.Monster row)
    {
        m_BodyNode = Node.FindChildEx("BodyNode");
        m_Rigidbody = Node.GetComponent<Rigidbody>();
        m_IsNormalMonster = row.type == 0;
    }

    /// <summary>The attributes: property row "1" + career + type + (level + 100), scaled by the island and artifact level.</summary>
    public void InitPropety(Config.Monster row)
    {
        FillAttributes(this, row);
        speedBase = row.baseSpeed;
        // Once per monster: a pooled monster keeps its buff component and its listener across lives.
        if (speedListener == null) buffComp.RegistEvent("spd", speedListener = OnSpeedBuff);
    }

    /// <summary>A monster's or pet's attribute set from its row; the agent walks at the row's speed.</summary>
    internal static void FillAttributes(ActorBase actor, Config.Monster row)
    {
        var attr = actor.Attr;
        attr.Clear();
        var level = row.level != 0 ? row.level : LevelMonsterEvents.Send.EVENT_GUANKA_GETMAPLEVEL() is int mapLevel ? mapLevel : 0;
        var key = PropertyKey(row.career, row.type, level);
        if (!AddPropertyRow(actor, key))
            Logger.LogError("config/excel/MonsterPro.json: no row " + key + " for monster " + row.id);
        attr.Add(new AttrItem("spd", row.baseSpeed));
        actor.NavAgent.Speed = row.baseSpeed;
    }

    /// <summary>Adds the `MonsterPro` row's attributes, scaled by the island and artifact level; false when there is no such row.</summary>
    internal static bool AddPropertyRow(ActorBase actor, int key)
    {
        var degree = 1;
        var exploreRatio = 1;
        if (LevelMapEvents.Send.EVENT_GUANKA_GETMAPID() is int mapId && Config.Island.GetData(mapId) is { } island)
        {
            degree = island.degree;
            exploreRatio = island.explore_ratio;
        }
        var artifactLevel = ManagerBase.DispMessage(ArtifactQueryEvents.Slot.EVENT_SHENQI_GETLEVEL, null) is int shenqi ? shenqi : 0;
        if (Config.MonsterPro.GetData(key) is not { } pro) return false;
        var attr = actor.Attr;
        Add(AttrType.Hp, pro.hp);
        Add("atk", pro.atk);
        Add("def", pro.def);
        Add("hit", pro.hit);
        Add("mis", pro.mis);
        Add("crt", pro.crt);
        Add("rcrt", pro.rcrt);
        Add("block", pro.block);
        Add("unblock", pro.unblock);
        return true;

        void Add(string name, int v) => attr.Add(NewAttrItem(name, v, degree, artifactLevel, exploreRatio));
    }

    /// <summary>A speed buff reporting <paramref name="add"/> sets the agent to (add + 1) × the base speed.</summary>
    public void OnSpeedBuff(float add) => NavAgent.Speed = (add + 1f) * speedBase;

    /// <summary>The `MonsterPro` key: 1, career, type and level + 100 written together; -1 (no row) when they do not make a number, as a damaged cell's -1 would.</summary>
    public static int PropertyKey(int career, int type, int level) =>
        int.TryParse("1" + career.ToString(CultureInfo.InvariantCulture) + type.ToString(CultureInfo.InvariantCulture) + (level + 100).ToString(CultureInfo.InvariantCulture),
            NumberStyles.None, CultureInfo.InvariantCulture, out var key) ? key : -1;

    private void InitEffect(Config.Monster row)
    {
        var fx = Config.Fx.GetData(row.starteffect);
        if (fx == null)
        {
            if (bulleteffobj != null) EngineObject.Destroy(bulleteffobj);
            bulleteffobj = null;
            return;
        }
        if (bulleteffobj == null)
        {
            var template = PoolParking.Load(fx.fxPath + fx.fxName);
            if (template == null)
            {
                Logger.LogError("找不到资源" + fx.fxPath + fx.fxName);
                return;
            }
            bulleteffobj = template.Instantiate(GetPoint((PointType)fx.skeleton));
            bulleteffobj.LocalPosition = Vector3.Zero;
            bulleteffobj.LocalRotation = Quaternion.Identity;
            bulleteffobj.LocalScale = Vector3.One;
        }
        bulleteffobj.SetActive(true);
    }

    private void BornEffect(Config.Monster row)
    {
        if (row.borneffect.Length == 0) return;
        var fx = Config.Fx.GetData(row.borneffect[0]);
        if (fx == null)
        {
            Logger.LogError("config/excel/Fx.json: no row " + row.borneffect[0] + " for monster " + row.id);
            return;
        }
        var ask = JsonValue.NewObject();
        ask["name"] = fx.fxPath + fx.fxName;
        ask["count"] = 1;
        ask["lrn"] = 0;
        if (ManagerBase.DispMessage(CacheEvents.Slot.EVENT_GAMEMANAGER_GETEFFECTEX, ask) is not EffectNode effect) return;
        effect.Node.SetParent(Node, false);
        effect.Node.LocalPosition = Vector3.Zero;
        effect.Node.LocalRotation = Quaternion.Identity;
        effect.Node.LocalScale = Vector3.One;
        effect.Init();
    }

    public void PlayAnim(string clip, int layer, float normalizedTime) => AnimCtrl.Play(clip, 0, normalizedTime);

    public void SetAnimSpeed(float factor)
    {
        if (!m_InDeath) AnimCtrl.SetSpeed(m_OriSpeed * factor);
    }

    public void SetAbsAnimSpeed(float speed) => AnimCtrl.SetSpeed(speed);

    public void SetCollisionEnable(bool enable) => Collider.Enabled = enable;

    protected override void Update()
    {
        base.Update();
        var dt = FrameTime;
        if (!hitbackeff.isOver()) return;
        if (m_InDeath)
        {
            m_CurDeadTime -= dt;
            if (m_CurDeadTime < Fade()) Node.Position += new Vector3(0f, -1f, 0f) * dt;
            if (m_CurDeadTime <= 0f) RecycleSelf();
            return;
        }
        if (_aix != null) _aix.Update(dt);
        else if (m_BehaviorTree != null)
        {
            if (dt > 0f) EnableBehavior();
            else DisableBehavior(true);
        }
    }

    /// <summary>A tree that ended with success or failure stays ended; an inactive one starts with "State" 0.</summary>
    public override void EnableBehavior()
    {
        if (m_BehaviorTree == null) return;
        if (m_BehaviorPause)
        {
            base.EnableBehavior();
            return;
        }
        if (m_BehaviorTree.ExecutionStatus != BehaviourStatus.Inactive) return;
        m_BehaviorTree.SetVariableValue("State", 0);
        m_BehaviorTree.EnableBehavior();
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (m_Rigidbody == null || EngineObject.Gone(m_Rigidbody))
        {
            m_Rigidbody = Node.GetComponent<Rigidbody>();
            if (m_Rigidbody == null)
            {
                if (!rigidbodyReported) Logger.LogError((mst?.path ?? Node.Name) + ": the monster has no rigid body");
                rigidbodyReported = true;
                return;
            }
        }
        m_Rigidbody.Constraints = FrameTime > 0f ? RigidbodyConstraints.FreezeRotation : RigidbodyConstraints.FreezeAll;
    }

    /// <summary>
    /// Hit points drop by the damage rounded to the nearest integer (halves to even), and a death
    /// comes at once; the hit-point notice goes out once a frame with the frame's other hits (<see cref="HitNotices"/>).
    /// </summary>
    public override void OnDamage(double damage)
    {
        CombatAttr.CurHp -= (int)Math.Round(damage, MidpointRounding.ToEven);
        Notices.HpChanged(this);
        if (!m_InDeath && CombatAttr.CurHp <= 0f) OnHittedDeath(damage, false, false);
    }

    public override void DispHpChanged()
    {
        ScriptDesk.SendNotice(Game, XLuaEvents.EVENT_CALLLUA_MONSTERHPCHG, UidText);
        var max = CombatAttr.MaxHp;
        BroadHpChanged(max > 0f ? Math.Clamp(CombatAttr.CurHp / max, 0f, 1f) : 0f);
    }

    /// <summary>
    /// Tells the HUD the monster's hit-point rate. The bar is keyed by the actor's uid: guids are
    /// given again while an older holder of the same number may still be alive.
    /// </summary>
    public void BroadHpChanged(float rate) => Game.Service<MsgDispatcher>().Broadcast(MsgIds.MonsterHpChanged, uid, rate);

    public void HitDeadth()
    {
        if (!m_InDeath && CombatAttr.CurHp <= 0f) OnHittedDeath(CombatAttr.MaxHp + 100, false, true);
    }

    public void OnHit_Pos(double damage, Node? bullet, bool ignoreEffect)
    {
        if (!m_InDeath && CombatAttr.CurHp <= 0f) OnHittedDeath(damage, ignoreEffect, false);
    }

    public void OnHit_Simple(double damage, Node? bullet, bool ignoreEffect) => OnHit_Pos(damage, bullet, ignoreEffect);

    /// <summary>Drops, soul, the death reports and the clip; only in the game mode.</summary>
    public virtual void OnHittedDeath(double damage, bool ignoreEffect, bool hitByCarrier)
    {
        if (EngineMode != enum_engine_type.enum_engine_type_game || m_InDeath) return;
        Collider.Enabled = false;
        NavAgent.Enabled = false;
        var pos = Node.Position;
        var at = DropPlace(pos);
        MonsterDropEvents.Send.EVENT_DROP_PROC([(mst?.id ?? 0).ToString(CultureInfo.InvariantCulture) + at]);
        if (dropid.Count > 0)
        {
            var drops = new string[dropid.Count];
            for (var i = 0; i < drops.Length; i++) drops[i] = dropid[i].ToString(CultureInfo.InvariantCulture) + at;
            MonsterDropEvents.Send.EVENT_DROP_XPROC(drops);
        }
        if ((mst?.explore_exp ?? 0) > 0 && SoulEvents.Send.EVENT_SOUL_GETFREE() is { } soul)
        {
            FlyToHero.Get(soul).setPlayer(ManagerBase.DispMessage(HeroManagerEvents.Slot.EVENT_MAINPLY_GETCOMP, null) as ActorBase, 0f, 40f, 0f,
                () => SoulEvents.Send.EVENT_SOUL_RECYLE(soul));
            soul.Position = pos + new Vector3(0f, 0.5f, 0f);
        }
        DeadthSimple();
        PlayAnim("death", 0, 0f);
        // Once per death: the level's objectives count it.
        GameContext.Of(Host).Service<MsgDispatcher>().Broadcast(MonsterMsgs.MonsterDead, m_Guid, mst?.id ?? 0, this);
    }

    /// <summary>",x,y,z" in the general single-precision form the server reads.</summary>
    public static string DropPlace(Vector3 p) =>
        "," + p.X.ToString(CultureInfo.InvariantCulture) + "," + p.Y.ToString(CultureInfo.InvariantCulture) + "," + p.Z.ToString(CultureInfo.InvariantCulture);

    private void DeadthSimple()
    {
        InDeath = true;
        ManagerBase.DispMessage(XLuaEvents.EVENT_CALLLUA_MONSTERDEADTH, UidText);
        LevelMonsterEvents.Send.EVENT_MONSTER_REMOVED(this);
    }

    /// <summary>The fall of the monster's model, switched on at each death (none when the template has no model fall).</summary>
    internal DeathFall? Fall { get; set; }

    private void EnterDeath()
    {
        Fall?.Begin();
        FightSkills.Stop();
        var shown = deadtime + StayTime();
        m_CurDeadTime = shown + Fade();
        ColorFader.SetDeath(shown, Fade() * 1.3f);
        AnimCtrl.Play("death");
        DisableBehavior(false);
        bulleteffobj?.SetActive(false);
        if (ManagerBase.DispMessage(CacheEvents.Slot.EVENT_GAMEMANAGER_GETEFFECTBYPREFAB, deadeff) is EffectNode effect)
        {
            effect.Node.Position = Node.Position;
            effect.SetLiveTime(2f);
        }
        else
        {
            Logger.LogError("找不到资源" + deadeff);
        }
    }

    /// <summary>How long a dead monster of this row's type stays before it fades, from "monster_deadTime".</summary>
    public float StayTime()
    {
        var type = mst?.type ?? 0;
        if (type is < 0 or > 2)
        {
            Logger.LogError("未知的类型" + type);
            return 1f;
        }
        var text = Config.CommonConfig.GetData("monster_deadTime")?.string_value ?? "";
        // Every death asks: the text is read again only when the table's text or the row's type changed.
        if (!ReferenceEquals(text, stayText) || type != stayType)
        {
            var parts = text.Split(',');
            stayValue = type < parts.Length && float.TryParse(parts[type], NumberStyles.Float, CultureInfo.InvariantCulture, out var ms) ? ms / 1000f : 1f;
            stayText = text;
            stayType = type;
        }
        return stayValue;
    }

    private string? stayText;
    private int stayType = -1;
    private float stayValue;

    public static float FadeTime() =>
        float.TryParse(Config.CommonConfig.GetData("monster_fadeTime")?.string_value, NumberStyles.Float, CultureInfo.InvariantCulture, out var ms) ? ms / 1000f : 0f;

    // A sinking monster asks every frame; the text is read again only when the table's text changed.
    private float Fade()
    {
        // Asked every frame of every sinking monster: the table is read through the monster's own game.
        var text = Game.Get<Config.TableStore>().CommonConfigRows.TryGetValue("monster_fadeTime", out var row) ? row.string_value : null;
        if (!fadeRead || !ReferenceEquals(text, fadeText))
        {
            fadeValue = FadeTime();
            fadeText = text;
            fadeRead = true;
        }
        return fadeValue;
    }

    private string? fadeText;
    private bool fadeRead;
    private float fadeValue;

    public void RecycleSelf()
    {
        dropid.Clear();
        Enabled = false;
        Collider.Enabled = false;
        MonsterPoolEvents.Send.EVENT_MONSTER_RECYCLE(this);
    }

    public void DestroySelf() => EngineObject.Destroy(Node);

    /// <summary>The monster's place in its game's <see cref="MonsterWalk"/>; -1 while out of play.</summary>
    public int WalkSlot { get; set; } = -1;

    private MonsterWalk? walk;

    // In play on an active node, the monster takes its frame and after-frame step from the game's monster walk.
    protected override void OnEnable() => (walk ??= GameContext.Of(Host).Get<MonsterWalk>()).Join(this);

    protected override void OnDisable() => walk?.Leave(this);

    internal void WalkFrame() => Update();

    internal void WalkLate() => LateUpdate();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (EngineMode == enum_engine_type.enum_engine_type_game) ManagerBase.DispMessage(XLuaEvents.EVENT_CALLLUA_MONSTERREMOVE, UidText);
    }
}

/// <summary>A template may carry this in place of the plain monster.</summary>
public class NormalMonster : Monster;
