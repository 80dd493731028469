using System.Numerics;
using Engine;
using Engine.BehaviourTrees;
using Vossa.Actors;
using Vossa.Actors.AI;
using Vossa.Skill;

namespace Vossa;

/// <summary>
/// The component every fighting actor carries: a unique id and the registry of live actors, the
/// attribute bag and its combat view, the parts made on first use (buffs, knock-back, animation),
/// the named nodes weapons and effects attach to, and the turning of a hit into damage.
/// </summary>
public class ActorBase : Component
{
    /// <summary>What the actor's attack is multiplied by beyond its attributes (the hero's typed and camp bonuses); 1 for others.</summary>
    public virtual float AtkBonusScale => 1f;

    public enum PointType
    {
        PointZero = 0,
        PointChest = 1,
        PointHead = 2,
        PointHandL = 3,
        PointHandR = 4,
    }

    public int uid;
    public float m_Angle = -1f;
    public int m_TId;
    protected Node? m_HpNode;
    protected Node? m_ModelNode;
    private hitbackeff? _hitbackeff;
    private BuffComp? _buffComp;
    private IActorSkillPart? _skillPart;
    private ColorChangeComp? _colorChange;
    private hurt_param? _hurtRequest;

    /// <summary>This actor's place among the frame's targets waiting for their merged notices (<see cref="HitNotices"/>); -1 when none wait.</summary>
    internal int HitNoticeSlot = -1;
    public float m_EffectDtTime = 0.05f;

    /// <summary>How much the equipped weapon's upgrades raise this actor's attack (1 for all but the hero).</summary>
    public float WeaponAttackScale = 1f;

    /// <summary>How much the learned attack skill raises this actor's attack (1 for all but the hero).</summary>
    public float SkillAttackScale = 1f;
    public float m_CurEffectTime = 0.05f;
    protected Node? _SkillNode;
    protected ActorAnimCtrl? m_AnimCtrl;
    protected NavAgent? _m_NavAgent;
    protected BehaviourTree? m_BehaviorTree;
    public bool m_BehaviorPause;
    protected Collider? m_Collider;
    protected AttrData? m_Attr;
    protected CombatAttr? m_CombatAttr;
    protected Node? _firepoint;
    protected Node? _firepointleft;
    protected Node? _firepointright;

    /// <summary>The next uid of the current game.</summary>
    public static int indexid => ActorRegistry.Current.indexid;

    /// <summary>The live actors of the current game by uid.</summary>
    public static Dictionary<int, ActorBase> ls => ActorRegistry.Current.ls;

    public static ActorBase? getActor(int id) => ls.GetValueOrDefault(id);

    /// <summary>The uids of every registered monster, in registry order.</summary>
    public static List<int> GetMonstersUid()
    {
        var uids = new List<int>();
        foreach (var (id, actor) in ls)
        {
            if (actor.IsMonsterActor) uids.Add(id);
        }
        return uids;
    }

    /// <summary>True for the monster actor classes; they say so themselves.</summary>
    protected internal virtual bool IsMonsterActor => false;

    public int m_Uid => uid;

    public float angle
    {
        get => m_Angle;
        set => m_Angle = value;
    }

    public bool Idle => m_Angle < 0f;

    public int TId => m_TId;

    /// <summary>The start mode of the game: actors die and hits reach the real victim only in the game mode.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static enum_engine_type EngineMode => ModeOf(GameContext.Current);

    /// <summary>The start mode of <paramref name="context"/>'s game: <see cref="EngineMode"/> for a caller with its game in hand.</summary>
    internal static enum_engine_type ModeOf(GameContext context)
    {
        if (GameRoot.Of(context) is { } root) return root.editor;
        return context.Host.Services.TryGet<LaunchOptions>(out var options) ? (enum_engine_type)options.Mode : enum_engine_type.enum_engine_type_game;
    }

    // The actor's own game and its hit notices, found once: a hit asks for them several times, each
    // otherwise a look-up through the current host.
    private GameContext? game;
    private HitNotices? hitNotices;

    internal GameContext Game => game ??= GameContext.Of(Host);

    /// <summary>The frame's merged hit notices of the actor's game.</summary>
    internal HitNotices Notices => hitNotices ??= Game.Get<HitNotices>();

    /// <summary>The record the frame's merged hits on this actor go to the scripts in, made with the actor so a hit never makes one.</summary>
    internal readonly damage_data MergedHits = new();

    private processor_engine_timer.Clock? clock;

    /// <summary>This frame's game time on the actor's own game clock (0 while paused): <see cref="getdeltaTime"/> without the look-ups.</summary>
    protected float FrameTime => (clock ??= processor_engine_timer.ClockOf(Game)).FrameTime;

    /// <summary>This frame's game time on the actor's own game clock, for the actor's skills and guns.</summary>
    internal float GameFrameTime => FrameTime;

    /// <summary>The game frame time: 0 while the game is paused.</summary>
    public static float getdeltaTime() => processor_engine_timer.FrameTime();

    /// <summary>
    /// An attribute item scaled by island degree and explore level when the attribute's row has
    /// degree 1: ceil(val × degree / 10000 + (explore_level − 1) × explore_ratio / 10000 × val).
    /// </summary>
    public static AttrItem NewAttrItem(string key, int val, int degree, int explore_level, int explore_ratio)
    {
        var row = Config.Attribute.GetData(key);
        if (row == null || row.degree != 1) return new AttrItem(key, val);
        var scaled = (val * degree) / 10000f + ((explore_level - 1) * explore_ratio) / 10000f * val;
        return new AttrItem(key, (int)MathF.Ceiling(scaled));
    }

    // Creation step: a uid that no other actor of this game had, and a place in the registry.
    protected override void Awake()
    {
        var registry = GameContext.Of(Host).Get<ActorRegistry>();
        uid = registry.indexid++;
        registry.ls[uid] = this;
    }

    protected override void OnDestroy()
    {
        if (uid != 0) GameContext.Of(Host).Get<ActorRegistry>().ls.Remove(uid);
        _skillPart?.Stop();
    }

    public virtual void OnBeginActor()
    {
    }

    public virtual void DispHpChanged()
    {
    }

    public virtual float getJumpHei() => 5f;

    /// <summary>The per-frame step: knock-back, then, while alive, buffs and skills.</summary>
    protected override void Update()
    {
        var dt = FrameTime;
        if (_hitbackeff != null && !_hitbackeff.isOver()) _hitbackeff.Update(dt);
        if (isDead()) return;
        buffComp.Update(dt);
        _skillPart?.Update(dt);
    }

    /// <summary>The after-frame step: the hit-effect timer runs down on game time.</summary>
    protected override void LateUpdate() => m_CurEffectTime -= FrameTime;

    // Hit points first: a live actor answers without asking its game for the start mode.
    public virtual bool isDead() => CombatAttr.CurHp <= 0f && ModeOf(Game) == enum_engine_type.enum_engine_type_game;

    public virtual void OnDamage(double damage)
    {
    }

    public AttrData Attr
    {
        get => m_Attr ??= new AttrData();
        set => m_Attr = value;
    }

    public CombatAttr CombatAttr => m_CombatAttr ??= new CombatAttr(this);

    public BuffComp buffComp => _buffComp ??= new BuffComp(this);

    public hitbackeff hitbackeff => _hitbackeff ??= new hitbackeff(this);

    /// <summary>The mounted skills and their guns, made on first use (the skill side reads it as its skill component).</summary>
    public IActorSkillPart SkillPart => _skillPart ??= ActorSkillParts.Make(this);

    /// <summary>The skill set of a monster: exactly these skills, each at factor 1.</summary>
    public virtual void UseSkill(int[] ids)
    {
        SkillPart.Clear();
        foreach (var id in ids) SkillPart.useSkill(id, 1f);
        SkillPart.brushSkill();
    }

    /// <summary>A hit flash: after the delay the model shows the colour, fading back over the change time.</summary>
    public void SetChangeColor(float delay, float time, Color color)
    {
        if (isDead()) return;
        _colorChange ??= Node.GetComponent<ColorChangeComp>() ?? Node.AddComponent<ColorChangeComp>();
        _colorChange.SetChange(delay, time, color);
    }

    public virtual void Init()
    {
        m_CurEffectTime = m_EffectDtTime;
        InitBehaviorTree();
    }

    /// <summary>The animation control, given this actor and the first active animator of its model on every first read.</summary>
    public ActorAnimCtrl AnimCtrl
    {
        get
        {
            if (m_AnimCtrl != null) return m_AnimCtrl;
            var control = Node.GetComponent<ActorAnimCtrl>() ?? Node.AddComponent<ActorAnimCtrl>();
            control.Init(this, ModelNode.GetComponentInChildren<Animator>());
            return m_AnimCtrl = control;
        }
    }

    public NavAgent NavAgent => _m_NavAgent ??= Node.GetComponent<NavAgent>() ?? Node.AddComponent<NavAgent>();

    public BehaviourTree? BehaviorTree => m_BehaviorTree;

    public Collider Collider
    {
        get
        {
            if (m_Collider != null) return m_Collider;
            if (Node.GetComponent<Collider>() is { } own) return m_Collider = own;
            var capsule = Node.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.5f;
            capsule.Height = 2f;
            capsule.Center = new Vector3(0f, 1f, 0f);
            return m_Collider = capsule;
        }
    }

    public void InitBehaviorTree()
    {
        if (m_BehaviorTree != null) return;
        m_BehaviorTree = Node.GetComponent<BehaviourTree>();
        m_BehaviorPause = false;
    }

    /// <summary>Resumes a paused tree (every tree on the node), or starts an inactive one.</summary>
    public virtual void EnableBehavior()
    {
        if (m_BehaviorTree == null) return;
        if (m_BehaviorPause)
        {
            m_BehaviorPause = false;
            foreach (var tree in Trees()) tree.EnableBehavior();
            return;
        }
        if (m_BehaviorTree.ExecutionStatus == Engine.BehaviourTrees.BehaviourStatus.Inactive) m_BehaviorTree.EnableBehavior();
    }

    /// <summary>Stops every tree on the node, or with <paramref name="pause"/> holds them for a later resume.</summary>
    public void DisableBehavior(bool pause)
    {
        if (m_BehaviorTree == null || m_BehaviorTree.ExecutionStatus == Engine.BehaviourTrees.BehaviourStatus.Inactive) return;
        m_BehaviorPause = pause;
        foreach (var tree in Trees()) tree.DisableBehavior(pause);
    }

    private List<BehaviourTree> Trees()
    {
        var trees = new List<BehaviourTree>();
        Node.GetComponents(trees);
        return trees;
    }

    public virtual void SetSafe(bool isSafe, bool varySafe)
    {
    }

    public virtual Node? GetEnemy() => throw new NotImplementedException(GetType().Name + " has no enemy search");

    public virtual void OnLostEnemy()
    {
    }

    /// <summary>True at most once per hit-effect interval, so one actor shows one hit effect per 0.05 s.</summary>
    public bool CheckCanAddHittedEffect()
    {
        if (m_CurEffectTime > 0f) return false;
        m_CurEffectTime = m_EffectDtTime;
        return true;
    }

    public void SetHitBack(Vector3 dir, float time, float speed, float addspeed, float delay) =>
        hitbackeff.SetParam(dir, time, speed, addspeed, delay);

    /// <summary>
    /// A hit by <paramref name="attacker"/>: settled by the damage formula, reported, and applied
    /// through <see cref="OnDamage"/>. True when the hit counted (applied or resisted), false for a
    /// miss or without an attacker. The damage applies at once; the report joins the frame's merged
    /// notices (<see cref="HitNotices"/>), sent once per target when the frame's updates end.
    /// </summary>
    public bool OnHitted(ActorBase? attacker, hitinfo? hinfo, float fadd)
    {
        if (attacker == null) return false;
        hinfo ??= FullHit();
        // The request is this actor's own, filled again for each hit (the formula reads it at once).
        var request = _hurtRequest ??= new hurt_param();
        request.info = hinfo;
        request.attacker = attacker;
        request.fadd = fadd;
        var context = Game;
        // Outside the game mode the hit is measured against a blank actor: no defence, no buffs.
        request.victim = ModeOf(context) == enum_engine_type.enum_engine_type_game ? this : new ActorBase();
        if (DamageDesk.Ask(context, request) is not { } data) return false;
        if (data.Is(damage_type.Resist)) return true;
        Notices.Hit(this, data);
        if (data.Is(damage_type.Miss)) return false;
        OnDamage(data.damage);
        return true;
    }

    private static hitinfo FullHit()
    {
        var record = JsonValue.NewObject();
        record["hit_cure"] = 0;
        record["damage"] = 10000;
        return new hitinfo(record);
    }

    /// <summary>
    /// Adds to one attribute. Current hit points never pass the maximum, and a change of them is
    /// reported through <see cref="DispHpChanged"/>.
    /// </summary>
    public void AddAttribute(string key, int amount)
    {
        var item = Attr.GetAttr(key, 0);
        item.Val += amount;
        if (key != AttrType.curHp) return;
        // An actor without a maximum has nothing to cap at.
        if (Attr._dic.TryGetValue(AttrType.Hp, out var max) && item.Val > max.Val) item.Val = max.Val;
        DispHpChanged();
    }

    /// <summary>Moves the actor through its navigation agent, when that is enabled.</summary>
    internal virtual void MoveByAgent(Vector3 offset)
    {
        var agent = NavAgent;
        if (agent.Enabled) agent.Move(offset);
    }

    public void ReLife() => CombatAttr.CurHp = CombatAttr.MaxHp;

    public bool isMonster()
    {
        var layer = Layers.LayerToName(Node.Layer);
        return layer != "MainRole" && layer != "Pet";
    }

    public bool isPet() => Layers.LayerToName(Node.Layer) == "Pet";

    public Node HpNode => m_HpNode ??= Node.FindChildEx(GameConstVal.HpNode) ?? MakeChild(GameConstVal.HpNode, new Vector3(0f, 1.2f, 0f));

    public Node ModelNode => m_ModelNode ??= FindDirect("ModelNode") ?? MakeChild("ModelNode", Vector3.Zero);

    public Node SkillNode => _SkillNode ??= MakeChild("SkillNode", Vector3.Zero);

    public Node firePoint => _firepoint ??= Node.FindChildEx(GameConstVal.FirePoint) ?? MakeChild(GameConstVal.FirePoint, new Vector3(0.16f, 1f, 0.66f));

    public Node FirePointLeft => _firepointleft = Node.FindChildEx("FirePoint_left") ?? MakeChild("FirePoint_left", new Vector3(-0.2f, 1f, 0.2f));

    public Node FirePointRight => _firepointright = Node.FindChildEx("FirePoint_right") ?? MakeChild("FirePoint_right", new Vector3(0.2f, 1f, 0.2f));

    public Node? GetEquipPoint(Equip.EquipPointType type) => type switch
    {
        Equip.EquipPointType.HandRight => Node.FindChildEx("point_weapon_01"),
        Equip.EquipPointType.HandLeft => Node.FindChildEx("point_weapon_02"),
        _ => null,
    };

    private static readonly string[] PointNames = ["point_zero", "point_chest", "point_head", "point_hand_l", "point_hand_r"];

    /// <summary>The body point's node, or the actor's own node when it is missing; never null.</summary>
    public Node GetPoint(PointType type)
    {
        var index = (int)type;
        if (index < 0 || index >= PointNames.Length) return Node;
        return Node.FindChildEx(PointNames[index]) ?? Node;
    }

    private Node? FindDirect(string name)
    {
        foreach (var child in Node.Children)
        {
            if (child.Name == name) return child;
        }
        return null;
    }

    private Node MakeChild(string name, Vector3 localPosition)
    {
        var child = new Node(name, Node.Host);
        child.SetParent(Node, false);
        child.Reset();
        child.LocalPosition = localPosition;
        return child;
    }

    private IFightSkills? _fightSkills;

    /// <summary>The mounted skills as the AI drives them: the skill component unless a test or bench puts another in.</summary>
    public IFightSkills FightSkills
    {
        get => _fightSkills ?? SkillPart;
        set => _fightSkills = value;
    }
}
