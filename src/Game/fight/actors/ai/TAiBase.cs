using System.Numerics;
using Engine;
using Vossa.Actors.AI;

namespace Vossa;

/// <summary>The messages the states send their own controller; never string events of the module table.</summary>
public static class AiMsg
{
    public const string EVENT_ENEMY_GET = "EVENT_ENEMY_GET";
    public const string EVENT_SKILL_GETMAXDIS = "EVENT_SKILL_GETMAXDIS";
    public const string EVENT_ENTER_ATTACKDIS = "EVENT_ENTER_ATTACKDIS";
    public const string EVENT_LOSEENEMY = "EVENT_LOSEENEMY";
    public const string EVENT_SELF_DEAD = "EVENT_SELF_DEAD";
    public const string EVENT_SELF_RELIFE = "EVENT_SELF_RELIFE";
    public const string EVENT_WEAKUP = "EVENT_WEAKUP";
    public const string EVENT_WEAKUPED = "EVENT_WEAKUPED";
    public const string EVENT_GOTOPLY = "EVENT_GOTOPLY";
    public const string NOPLAYER = "NOPLAYER";
    public const string EVENT_ENTER_MOVETOPLAYEREND = "EVENT_ENTER_MOVETOPLAYEREND";
    public const string EVENT_ENTER_MOVETOTARGET = "EVENT_ENTER_MOVETOTARGET";
    public const string EVENT_JUMPOVER = "EVENT_JUMPOVER";
}

/// <summary>
/// The AI of one actor: its states by key, the current one and the enemy. Every frame each state
/// is updated in the order it was added and decides for itself whether to act, so watcher states
/// (dead, follow) act whatever state is current.
/// </summary>
public abstract class TAiBase
{
    public const string NoState = "none";

    protected readonly ActorBase _owner;
    private state_monster_base? _curr;
    public Node? enemy;

    // Insertion order matters: a plain list beside the lookup keeps it without allocating per frame.
    protected readonly Dictionary<string, state_monster_base> stlist = new(StringComparer.Ordinal);
    private readonly List<state_monster_base> order = new();

    protected TAiBase(ActorBase owner) => _owner = owner;

    public ActorBase getActor() => _owner;

    public state_monster_base? curr
    {
        get => _curr;
        set
        {
            if (ReferenceEquals(value, _curr)) return;
            _curr?.OnLeave();
            _curr = value;
            _curr?.OnEnter();
        }
    }

    protected void Add(state_monster_base state)
    {
        state.parent = this;
        stlist[state.getKey()] = state;
        order.Add(state);
        whileCurrent.Add(state.ActsOnlyWhileActive);
    }

    public T? State<T>(string key) where T : state_monster_base => stlist.GetValueOrDefault(key) as T;

    public void Switch(string key) => curr = stlist.GetValueOrDefault(key);

    public string getStateKey() => _curr?.GetType().Name ?? NoState;

    public Node? getEnemy() => enemy;

    public void ClearEnemy() => enemy = null;

    public void LogError(string text)
    {
    }

    public virtual void OnBeginActor()
    {
    }

    public abstract object? DispMsg(string ev, object? arg);

    public abstract void SetSkill(int[] skills);

    public virtual void Update(float dt)
    {
        // A state that acts only while it is current is passed over when it is not: only the current
        // state is active (entering sets it, leaving clears it), so this asks nothing of the others.
        for (var i = 0; i < order.Count; i++)
        {
            var state = order[i];
            if (whileCurrent[i] && !ReferenceEquals(state, _curr)) continue;
            state.update(dt);
        }
    }

    private readonly List<bool> whileCurrent = new();

    /// <summary>The widest range of the owner's skills, which the moving and attacking states ask every frame.</summary>
    public virtual float SkillRange() => DispMsg(AiMsg.EVENT_SKILL_GETMAXDIS, null) is float range ? range : 0f;

    /// <summary>The fighting controllers' shared answers: enemy, range, attack, loss, death and life.</summary>
    protected object? FightMsg(string ev, object? arg)
    {
        switch (ev)
        {
            case AiMsg.EVENT_ENEMY_GET:
                enemy = arg as Node;
                Switch(state_monster_moveto.Key);
                break;
            case AiMsg.EVENT_SKILL_GETMAXDIS:
                return BoxedRange(_owner.FightSkills.getMaxRange());
            case AiMsg.EVENT_ENTER_ATTACKDIS:
                Switch(state_monster_attack.Key);
                break;
            case AiMsg.EVENT_LOSEENEMY:
                _owner.FightSkills.CloseGun();
                Switch(state_monster_idle.Key);
                break;
            case AiMsg.EVENT_SELF_DEAD:
                Switch(state_monster_dead.Key);
                break;
            case AiMsg.EVENT_SELF_RELIFE:
                Switch(state_monster_idle.Key);
                break;
        }
        return null;
    }

    // The range is asked every frame by the moving and attacking states; one box per value keeps that free.
    private object? boxedRange;

    private object BoxedRange(float range)
    {
        if (boxedRange is not float last || last != range) boxedRange = range;
        return boxedRange;
    }

    /// <summary>Clears the skill set, mounts each id at factor 1 in order, then builds the guns.</summary>
    protected void MountSkills(int[] skills)
    {
        var set = _owner.FightSkills;
        set.Clear();
        foreach (var id in skills) set.useSkill(id, 1f);
        set.brushSkill();
    }
}

/// <summary>A monster after its entry, and a summoned monster.</summary>
public sealed class TMonsterAi : TAiBase
{
    public TMonsterAi(ActorBase owner) : base(owner)
    {
        Add(new state_monster_idle());
        Add(new state_monster_attack());
        Add(new state_monster_moveto());
        Add(new state_monster_dead());
        Switch(state_monster_idle.Key);
    }

    public override object? DispMsg(string ev, object? arg) => FightMsg(ev, arg);

    // The answer FightMsg gives, without the message.
    public override float SkillRange() => _owner.FightSkills.getMaxRange();

    public override void SetSkill(int[] skills) => MountSkills(skills);
}

/// <summary>An awake pet: fights like a monster and walks back to the player when it strays.</summary>
public sealed class TPetAi : TAiBase
{
    public TPetAi(ActorBase owner) : base(owner)
    {
        Add(new state_monster_idle());
        Add(new state_monster_attack());
        Add(new state_monster_moveto());
        Add(new state_monster_dead());
        Add(new state_monster_movetoply());
        Add(new state_monster_follow());
        Switch(state_monster_idle.Key);
    }

    public override object? DispMsg(string ev, object? arg)
    {
        switch (ev)
        {
            case AiMsg.EVENT_WEAKUP:
            case AiMsg.EVENT_ENTER_MOVETOPLAYEREND:
            case AiMsg.EVENT_ENTER_MOVETOTARGET:
                Switch(state_monster_idle.Key);
                return null;
            case AiMsg.EVENT_GOTOPLY:
                State<state_monster_movetoply>(state_monster_movetoply.Key)?.SetTarget(arg as Node);
                Switch(state_monster_movetoply.Key);
                return null;
            case AiMsg.NOPLAYER:
                Switch(state_monster_follow.Key);
                return null;
        }
        return FightMsg(ev, arg);
    }

    // The answer FightMsg gives (the pet's own messages do not include the range), without the message.
    public override float SkillRange() => _owner.FightSkills.getMaxRange();

    public override void SetSkill(int[] skills) => MountSkills(skills);
}

/// <summary>A pet asleep until it is woken; once the wake-up has played the pet takes its fighting AI.</summary>
public sealed class TSleepPetAi : TAiBase
{
    public TSleepPetAi(ActorBase owner) : base(owner)
    {
        Add(new state_monster_weakup());
        Add(new state_monster_petsleep());
        Switch(state_monster_petsleep.Key);
    }

    public override object? DispMsg(string ev, object? arg)
    {
        if (ev == AiMsg.EVENT_WEAKUP) Switch(state_monster_weakup.Key);
        else if (ev == AiMsg.EVENT_WEAKUPED) (_owner as IFollowingPet)?.ChangeToActive();
        return null;
    }

    public override void SetSkill(int[] skills)
    {
    }
}
