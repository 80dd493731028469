using System.Numerics;
using Engine;
using Vossa.Actor;

namespace Vossa;

/// <summary>
/// The grid map of a pass whose row names one, and the way its walking monsters go round the grid's
/// obstacles to the hero: each heads for the next cell of its search and searches again once it
/// reaches that cell, or after <see cref="ReplanTime"/> seconds of game time (the hero moves on).
/// </summary>
public sealed class GridPursuit : IDisposable
{
    /// <summary>Columns and rows: the passes' grounds are laid within ten units of their middle.</summary>
    public const int Width = 20;
    public const int Height = 20;

    /// <summary>Seconds of game time a walker goes on towards its cell before it searches again.</summary>
    public const float ReplanTime = 0.5f;

    /// <summary>A walker this near its cell's centre (on the ground) has reached it.</summary>
    public const float Reached = 0.2f;

    /// <summary>One walker's way: the cell it heads for, or the hero itself when none lies between them.</summary>
    public struct Walker
    {
        public Vector3 Step;
        public float ReplanIn;
        public bool Planned;
        public bool Direct;
    }

    private readonly Func<Node, Map>? make;
    private Map? map;

    public GridPursuit(Map map) => this.map = map;

    /// <summary>A grid made by <paramref name="make"/> when a monster first chases the hero (the hero is in by then).</summary>
    public GridPursuit(Func<Node, Map> make) => this.make = make;

    /// <summary>The grid, made for <paramref name="hero"/> at the first ask.</summary>
    public Map For(Node hero) => map ??= make!(hero);

    /// <summary>The grid made so far, or none.</summary>
    public Map? MapIfAny => map;

    private Map Map => map!;

    /// <summary>Searches made so far in this fight.</summary>
    public int Plans { get; private set; }

    // The grid is the ground seen from above: its x is the ground's x and its y the ground's z. Its
    // row 0 is its largest y, the top of the template as drawn; the fight's camera looks along +z, so
    // that row is the far side of the ground, the top of the screen, and the template reads as the
    // player sees the ground.
    public static Vector2 ToGrid(Vector3 ground) => new(ground.X, ground.Z);

    /// <summary>The ground point of a cell's centre at the height <paramref name="y"/>.</summary>
    public static Vector3 ToGround(MapCell cell, float y) => new(cell.PosX, y, cell.PosY);

    /// <summary>
    /// The centre of the next cell on the way from <paramref name="from"/> to <paramref name="hero"/>;
    /// false when the walker is in the hero's cell or the next to it, or no way leads round the obstacles.
    /// </summary>
    public bool NextCell(Vector3 from, Vector3 hero, out Vector3 step)
    {
        if (map == null) throw new InvalidOperationException("the grid map is asked for a way before it is made (GridPursuit.For)");
        Plans++;
        var road = Map.GeneratePursueRoad(ToGrid(from), ToGrid(hero));
        if (road?.Parent is not { Parent: not null } next)
        {
            step = hero;
            return false;
        }
        step = ToGround(Map.GetMapCell(next.X, next.Y), from.Y);
        return true;
    }

    /// <summary>Where a walker at <paramref name="at"/> heads this frame of <paramref name="dt"/> seconds on its way to the hero.</summary>
    public Vector3 Steer(ref Walker walker, Vector3 at, Vector3 hero, float dt)
    {
        walker.ReplanIn -= dt;
        var off = new Vector2(at.X - walker.Step.X, at.Z - walker.Step.Z);
        if (!walker.Planned || walker.ReplanIn <= 0f || (!walker.Direct && off.LengthSquared() < Reached * Reached))
        {
            walker.Direct = !NextCell(at, hero, out walker.Step);
            walker.ReplanIn = ReplanTime;
            walker.Planned = true;
        }
        return walker.Direct ? hero : walker.Step;
    }

    /// <summary>Whether an actor walks the grid: a monster on foot chasing the hero (flying ones pass over the obstacles).</summary>
    public static bool Walks(ActorBase actor, ActorBase enemy) =>
        actor.IsMonsterActor && enemy is Hero && actor.Node.Layer != GameConstVal.FlyMonsterLayer;

    /// <summary>The grid of a game's fight when its pass has one, or none.</summary>
    public static GridPursuit? Of(GameContext context) => context.Find<GridPursuit>();

    public void Dispose()
    {
        if (map?.m_MapGo is { } template) EngineObject.Destroy(template);
    }
}
