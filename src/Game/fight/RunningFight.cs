using System.Numerics;
using Engine;
using Vossa.Data;

namespace Vossa;

/// <summary>
/// The fight being played, from the fight state's start to its end: it reaches the fight's purse and
/// result (which stay readable after it, for the award screens and the hub) and ticks the fight's
/// per-frame members itself, once a frame in one order, on the game clock's frame time, after the
/// module fan-out, in the game's pass of the host's frame (see `main`), then every monster and every
/// bullet in play (<see cref="MonsterWalk"/>, <see cref="BulletFlight"/>). While it runs, the fan-out
/// leaves those members alone. It also owns the fight's local drops (<see cref="Props"/>): what a
/// killed monster leaves on the ground, rolled against the pass row's drop rows, and the prop an
/// objective has the appointed monster carry.
/// </summary>
public sealed class RunningFight : IDisposable
{
    /// <summary>
    /// The members in the order they tick, by module and processor key: the hero's steering, the
    /// level runner (waves, respawn count, boss warning), the drops, then the hero's parts (cheat
    /// keys, in-fight data, temporary and fight weapons).
    /// </summary>
    public static readonly (string Module, string Processor)[] TickOrder =
    [
        ("MonsterModule", "fight"),
        ("GameLevelModule", "guanka"),
        ("GameLevelModule", "respwn"),
        ("GameLevelModule", "bosswaring"),
        ("DropModule", "drop"),
        ("HeroManager", "plyercomp"),
        ("HeroManager", "processor_playerdata"),
        ("HeroManager", "tempweapon"),
        ("HeroManager", "fightweapon"),
    ];

    private readonly GameContext context;
    private readonly processorbase[] members;
    private readonly BulletFlight flight;
    private readonly MonsterWalk monsters;
    private readonly PassItem? pass;
    private readonly Callback<int, int, Monster?> monsterDead;
    private readonly Callback<GameProp, Node?> gainProp;
    private PropMgr? props;
    private readonly GridPursuit? grid;
    private bool disposed;

    /// <param name="pass">The pass row of a fight entered by pass: its drop rows are what its monsters may leave.</param>
    public RunningFight(GameContext context, PassItem? pass = null)
    {
        this.context = context;
        this.pass = pass;
        Purse = FightPurse.Of(context);
        var found = new List<processorbase>(TickOrder.Length);
        foreach (var (module, key) in TickOrder)
        {
            // A game built without one of the fight's modules (a test's own table) runs without that member.
            if (!ManagerBase.ModulesOf(context).TryGetValue(module, out var owner) || owner.GetProcessorbase(key) is not { } member) continue;
            if (member.TickedBy is not null) throw new InvalidOperationException("processor " + key + " of " + module + " is already ticked by another fight");
            found.Add(member);
        }
        members = found.ToArray();
        flight = context.Get<BulletFlight>();
        flight.WalkedByFight = true;
        monsters = context.Get<MonsterWalk>();
        monsters.WalkedByFight = true;
        foreach (var member in members) member.TickedBy = this;
        // The fight state clears the messenger before it makes the fight, so this listens for the whole
        // fight. A game built without a messenger (a test's own) sends no deaths to hear.
        monsterDead = MonsterDead;
        gainProp = GainProp;
        context.Find<MsgDispatcher>()?.AddListener(MonsterMsgs.MonsterDead, monsterDead);
        context.Find<MsgDispatcher>()?.AddListener(MsgIds.GainProp, gainProp);
        grid = MakeGrid();
        if (grid != null) context.Set(grid);
        context.Set(this);
    }

    /// <summary>
    /// The fight's local drops, made at the first one (the hero and the tables are in by then). Its
    /// rolls have their own sequence, seeded from the fight's seed: a kill's roll moves none of the
    /// fight's other dice, so a fight where nothing drops plays as it would without drops.
    /// </summary>
    public PropMgr Props => props ??= new PropMgr(pass?.passType ?? 0, DropDice());

    /// <summary>
    /// The grid map the pass row's collider names, which the fight's monsters chase the hero over; none
    /// on a pass without one. It is made when a monster first chases (the hero is in by then) and goes
    /// with the fight.
    /// </summary>
    private GridPursuit? MakeGrid()
    {
        if (pass?.collider is not { Length: > 0 } path) return null;
        if (path != Map.TemplatePath)
        {
            Logger.LogError("Pass.json: row " + pass.id + ": collider \"" + path + "\" is no grid map (only " + Map.TemplatePath + " is); its monsters walk straight at the hero");
            return null;
        }
        return new GridPursuit(hero => new Map(GridPursuit.Width, GridPursuit.Height, hero));
    }

    /// <summary>The fight's grid map, or none on a pass without one.</summary>
    public GridPursuit? Grid => grid;

    /// <summary>The drops made so far, or none before the first.</summary>
    public PropMgr? PropsIfAny => props;

    private RandomService DropDice()
    {
        var seed = context.Host.Services.TryGet(out RandomService shared) ? shared.Seed : (int)context.Host.Time.UtcNow.ToUnixTimeMilliseconds();
        return new RandomService(unchecked(seed * 31 + 0x44524F50));
    }

    /// <summary>
    /// A monster died where it stands: the objective waiting on its kind's prop gets it on the ground
    /// there; any other monster rolls the pass row's drop rows.
    /// </summary>
    private void MonsterDead(int guid, int monsterId, Monster? monster)
    {
        if (disposed || monster == null) return;
        var at = monster.Node.Position with { Y = 0f };
        if (WaitingForProp(monsterId) is { } mode)
        {
            mode.m_AppointProp = Props.AddAppointProp(at, mode.m_GameProp.ToString()).GetComponent<BaseProp>();
            return;
        }
        if (pass?.dropID is { Length: > 0 } ids) Props.AddProp(at, ids, pass);
    }

    /// <summary>
    /// A prop the hero took leaves the ground: its model is part of its template, not an effect the
    /// pickup hides, so left lying it would look untaken. Its own effects have gone to the hero by then.
    /// </summary>
    private void GainProp(GameProp kind, Node? obj)
    {
        if (disposed || obj == null || props == null || !props.m_Props.Contains(obj)) return;
        props.RemoveProp(obj);
    }

    /// <summary>The running objective that waits on a monster of this kind to leave its prop and has none yet.</summary>
    private static KillForPropMode? WaitingForProp(int monsterId)
    {
        if (processor_monster_guanka.inst?.m_TaskModeMgr?.GetCurTaskMode() is KillForPropMode mode
            && mode.m_TaskState == BaseTaskMode.TaskState.Begin && mode.m_AppointMonsterId == monsterId && mode.m_AppointProp == null)
            return mode;
        return null;
    }

    /// <summary>A prop this fight placed that waits on the ground for the hero's touch: not taken, not a coin flying to the hero by itself.</summary>
    public static bool Lying(Node node) =>
        !EngineObject.Gone(node) && node.ActiveInHierarchy && node.GetComponent<BaseProp>() is { m_HasBroadGain: false } prop and not GoldProp
        && prop.GetComponent<Collider>() is { Enabled: true };

    /// <summary>The fight's gold.</summary>
    public FightPurse Purse { get; }

    /// <summary>The fight's result: its win rule's outcome and the award.</summary>
    public FightResultManager Result => FightResultManager.Of(context);

    /// <summary>The members this fight ticks, in their order.</summary>
    public IReadOnlyList<processorbase> Members => members;

    /// <summary>The running fight of a game, or none outside a fight (the hub, the menus).</summary>
    public static RunningFight? Of(GameContext context) => context.Find<RunningFight>();

    /// <summary>One frame of the fight: each member in its order, on this frame's game time.</summary>
    public void Tick() => Tick(FrameTime);

    /// <summary>One frame of the fight of <paramref name="dt"/> seconds of game time: each member in its order.</summary>
    public void Tick(float dt)
    {
        if (disposed) return;
        // Monsters and bullets put in play by the members below take their frames from the next frame on.
        monsters.BeginWalk();
        flight.BeginWalk();
        var profile = context.Host.Profile;
        try
        {
            if (profile is null)
                foreach (var member in members) member.OnUpdate(dt);
            else
                for (var i = 0; i < members.Length; i++)
                    using (FrameProfile.Measure(profile, MemberEntry(i))) members[i].OnUpdate(dt);
        }
        finally
        {
            // A member's fault does not hold the monsters and bullets: they have this frame all the same.
            using (FrameProfile.Measure(profile, "fight MonsterWalk.Walk")) monsters.Walk();
            using (FrameProfile.Measure(profile, "fight BulletFlight.Walk")) flight.Walk();
        }
    }

    private string[]? memberEntries;

    // The profile's names of the members, made once.
    private string MemberEntry(int i)
    {
        memberEntries ??= members.Select(m => "fight " + m.GetType().Name).ToArray();
        return memberEntries[i];
    }

    /// <summary>This frame's game time on the fight's clock: the host's frame time under the game's time scale, 0 while paused.</summary>
    public float FrameTime => processor_engine_timer.FrameTime(context);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var member in members)
            if (member.TickedBy == this) member.TickedBy = null;
        flight.WalkedByFight = false;
        monsters.WalkedByFight = false;
        context.Find<MsgDispatcher>()?.RemoveListener(MonsterMsgs.MonsterDead, monsterDead);
        context.Find<MsgDispatcher>()?.RemoveListener(MsgIds.GainProp, gainProp);
        // What lay on the ground goes with the fight.
        props?.Destroy();
        if (grid != null)
        {
            grid.Dispose();
            if (context.Find<GridPursuit>() == grid) context.Remove<GridPursuit>();
        }
        if (context.Find<RunningFight>() == this) context.Remove<RunningFight>();
    }
}
