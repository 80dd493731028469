namespace Vossa;

/// <summary>
/// The fight being played, from the fight state's start to its end: it reaches the fight's purse and
/// result (which stay readable after it, for the award screens and the hub) and ticks the fight's
/// per-frame members itself, once a frame in one order, on the game clock's frame time, after the
/// module fan-out, in the game's pass of the host's frame (see `main`), then every monster and every
/// bullet in play (<see cref="MonsterWalk"/>, <see cref="BulletFlight"/>). While it runs, the fan-out
/// leaves those members alone.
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
    private bool disposed;

    public RunningFight(GameContext context)
    {
        this.context = context;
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
        context.Set(this);
    }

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
        try
        {
            foreach (var member in members) member.OnUpdate(dt);
        }
        finally
        {
            // A member's fault does not hold the monsters and bullets: they have this frame all the same.
            monsters.Walk();
            flight.Walk();
        }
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
        if (context.Find<RunningFight>() == this) context.Remove<RunningFight>();
    }
}
