using System.Numerics;
using Engine;

namespace Vossa.Actors.Monsters;

/// <summary>
/// What the level asks of a monster the monster pool hands out ("EVENT_MONSTER_CREATE"): set-up from
/// its row, its return to the pool, the drops it carries, its walking and its entry.
/// </summary>
public interface ILevelMonster
{
    Node Node { get; }

    List<int> dropid { get; }

    /// <summary>Prepares the monster for its row before it enters the scene.</summary>
    void Init(Config.Monster row);

    /// <summary>Prepares a pre-created monster and hands it back to the pool.</summary>
    void InitForCache(Config.Monster row);

    void DestroySelf();

    /// <summary>Switches its navigation agent (off while it is placed or carried).</summary>
    bool NavEnabled { set; }

    /// <summary>Gives it the entry AI of kind <paramref name="aiKind"/> (1 jump, 2 ship, 3 crawl, 4 fly, 5 lurk) aimed at <paramref name="target"/> where the kind has one.</summary>
    void Enter(int aiKind, Vector3 target);
}

/// <summary>A boat that lands monsters: filled with four, then launched to its destination.</summary>
public interface ILevelBoat
{
    Node Node { get; }

    void Init(Vector3 dest, int landingNode);

    void Fill(ILevelMonster monster);

    bool isFull();

    void Launch();
}

/// <summary>An area of the level a boat lands its crew in ("EVENT_PLANT_GETINST" of its landing node).</summary>
public interface ILandingArea
{
    /// <summary>A point of the area, drawn from the level's dice.</summary>
    Vector3 getRandomPos();
}

/// <summary>Where the level finds free boats; the boat's owner puts its pool in place.</summary>
public sealed class LevelBoats
{
    public Func<ILevelBoat?>? GetFree;

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static LevelBoats Current => GameContext.Current.Get<LevelBoats>();
}
