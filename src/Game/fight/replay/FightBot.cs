using System.Numerics;
using Engine;
using Vossa.Actors;

namespace Vossa.Battle.Replay;

/// <summary>
/// A small scripted player: kites the monsters on the island, keeping out of every monster's reach
/// while the nearest stays inside its guns' and circling inside the rim, walks over a prop lying on the
/// ground when no monster is within its guns' reach, and with no monster left walks to the level's next
/// trigger area. The guns fire on their own at whatever the hero has locked.
/// </summary>
public sealed class FightBot
{
    // Beyond this share of the guns' reach the hero closes in; the guns then have some room to spare.
    private const float ReachShare = 0.8f;
    private const float LeastStandOff = 2.5f;

    /// <summary>The living monster nearest to <paramref name="at"/>, in the actor registry's order on a tie.</summary>
    public static Monster? Nearest(Vector3 at)
    {
        Monster? best = null;
        var bestDistance = float.MaxValue;
        foreach (var actor in ActorRegistry.Current.ls.Values)
        {
            if (actor is not Monster m || !Fighting(m)) continue;
            var d = Vector3.DistanceSquared(m.Node.Position, at);
            if (d >= bestDistance) continue;
            best = m;
            bestDistance = d;
        }
        return best;
    }

    // A monster on the island and alive: not dying, not waiting in the pool.
    private static bool Fighting(Monster m) =>
        !m.InDeath && m.Node.ActiveInHierarchy && !m.isDead() && m.Node.Position != Monster.PoolPosition;

    /// <summary>
    /// The direction the hero walks this frame (zero to stand and shoot): into the guns' reach, and out
    /// of the monster's own when the guns outreach it, else no closer than a few steps.
    /// </summary>
    public static Vector3 Steer(Vector3 hero, Vector3? monster, float gunReach, float monsterReach, Vector3? nextArea)
    {
        if (monster is { } m)
        {
            var to = m - hero;
            to.Y = 0f;
            var d = to.Length();
            if (d < 1e-4f) return Vector3.UnitX;
            var far = gunReach * ReachShare;
            var standOff = monsterReach + 0.5f < far ? monsterReach + 0.5f : LeastStandOff;
            if (d > far) return to / d;
            if (d < standOff) return -to / d;
            return Vector3.Zero;
        }
        if (nextArea is { } area)
        {
            var to = area - hero;
            to.Y = 0f;
            var d = to.Length();
            return d < 0.5f ? Vector3.Zero : to / d;
        }
        return Vector3.Zero;
    }

    /// <summary>How far a monster's guns reach: the longest distance of its skill rows, 0 when it has none.</summary>
    public static float ReachOf(Monster m)
    {
        var reach = 0f;
        if (m.mst is not { } row) return reach;
        foreach (var id in row.skill)
            if (Config.Skill.GetData(id) is { } skill) reach = MathF.Max(reach, skill.distance);
        return reach;
    }

    /// <summary>A monster as the kiting hero weighs it: where it stands and how far its guns reach (0: it fights up close).</summary>
    public readonly record struct Threat(Vector3 At, float Reach);

    // How far a monster without guns is kept off, and the room kept beyond any monster's reach.
    private const float MeleeReach = 2f;
    private const float Spare = 2.5f;
    // The kiting hero keeps the nearest monster this far into its guns' reach, just beyond the monster's own.
    private const float KiteShare = 0.95f;
    // The looks ahead, in seconds of walking, a way is judged by.
    private const float ShortLook = 0.4f;
    private const float LongLook = 1.2f;
    // Within this of the rim the hero turns along it and is pushed gently back in.
    private const float RimBand = 2.5f;
    private const float DangerWeight = 12f;
    private const float ChaseWeight = 0.6f;
    private const float RimWeight = 0.6f;
    // A pull to keep the last way: the hero does not dither between two nearly equal ones, and one
    // that keeps walking dodges more of the shots aimed where it was.
    private const float Steady = 1f;
    private const float Blocked = 6f;
    // What standing still inside a monster's reach adds to the place's cost, and how far beyond its
    // reach a monster's rounds still land.
    private const float StillUnderFire = 3f;
    private const float RoundsOverreach = 1f;
    private const int Ways = 16;

    private static readonly Vector3[] Compass = MakeCompass();

    private static Vector3[] MakeCompass()
    {
        var ways = new Vector3[Ways];
        for (var i = 0; i < Ways; i++)
        {
            var a = i * MathF.Tau / Ways;
            ways[i] = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
        }
        return ways;
    }

    /// <summary>
    /// The way a kiting hero walks this frame (zero to stand and shoot): of sixteen ways and standing,
    /// the one that keeps it furthest inside no monster's reach, the nearest monster inside its guns'
    /// reach, off the rim and clear of what blocks the way, judged a short and a longer walk ahead on the ground.
    /// </summary>
    public static Vector3 Kite(Vector3 hero, ReadOnlySpan<Threat> threats, float gunReach, float speed, WalkableGround ground, Vector3 last, NavGrid? grid = null)
    {
        if (threats.IsEmpty) return Vector3.Zero;
        var target = 0;
        var nearest = float.MaxValue;
        for (var i = 0; i < threats.Length; i++)
        {
            var d = Flat(threats[i].At - hero).LengthSquared();
            if (d >= nearest) continue;
            nearest = d;
            target = i;
        }
        // Standing is for shooting from beyond the monsters' reach: a hero that stands inside it is a
        // still target for every round, so there any way that keeps it walking is taken before standing.
        var still = Cost(hero, threats, target, gunReach, ground);
        if (UnderFire(hero, threats)) still += StillUnderFire;
        var best = still * 1.5f;
        var bestWay = Vector3.Zero;
        foreach (var way in Compass)
        {
            var near = ground.Clamp(hero, hero + way * (speed * ShortLook));
            var far = ground.Clamp(hero, hero + way * (speed * LongLook));
            var cost = Cost(near, threats, target, gunReach, ground) + Cost(far, threats, target, gunReach, ground) * 0.5f - Steady * Vector3.Dot(way, last);
            // A tree or a wall in the way: the hero would stand pressed against it under fire.
            if (grid != null && (!grid.IsWalkable(hero + way * (speed * ShortLook * 0.5f)) || !grid.IsWalkable(near))) cost += Blocked;
            else if (grid != null && !grid.IsWalkable(far)) cost += Blocked * 0.5f;
            if (cost >= best) continue;
            best = cost;
            bestWay = way;
        }
        return KeepOnGround(hero, bestWay, ground);
    }

    /// <summary>Whether a place is inside some monster's reach, with the little more its rounds fly beyond it.</summary>
    public static bool UnderFire(Vector3 at, ReadOnlySpan<Threat> threats)
    {
        foreach (var t in threats)
            if (Flat(t.At - at).Length() < (t.Reach > 0f ? t.Reach : MeleeReach) + RoundsOverreach) return true;
        return false;
    }

    /// <summary>How bad a place is: inside a monster's reach (deeper is worse), beyond the guns' reach of the target, at the rim.</summary>
    private static float Cost(Vector3 at, ReadOnlySpan<Threat> threats, int target, float gunReach, WalkableGround ground)
    {
        var cost = 0f;
        foreach (var t in threats)
        {
            var keep = (t.Reach > 0f ? t.Reach : MeleeReach) + Spare;
            var d = Flat(t.At - at).Length();
            if (d >= keep) continue;
            var x = (keep - d) / keep;
            cost += x * x * DangerWeight;
        }
        var aim = Flat(threats[target].At - at).Length() - gunReach * KiteShare;
        if (aim > 0f) cost += aim * ChaseWeight;
        var gap = ground.EdgeGap(at);
        if (gap < RimBand) cost += (RimBand - gap) * (RimBand - gap) * RimWeight;
        return cost;
    }

    /// <summary>
    /// A way that would lead over the rim turned along it (its sideways part kept, counter-clockwise
    /// on a walk straight out), so the hero slides round the island instead of pushing into the water.
    /// </summary>
    public static Vector3 KeepOnGround(Vector3 hero, Vector3 way, WalkableGround ground)
    {
        if (way == Vector3.Zero || ground.EdgeGap(hero) > RimBand * 0.5f) return way;
        var outward = ground.Outward(hero);
        var outPart = Vector3.Dot(way, outward);
        if (outPart <= 0f) return way;
        var along = way - outward * outPart;
        if (along.LengthSquared() < 1e-6f) along = new Vector3(-outward.Z, 0f, outward.X);
        return Vector3.Normalize(along) * way.Length();
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    private bool MonsterWithin(Vector3 at, float reach, int count)
    {
        for (var i = 0; i < count; i++)
            if (Flat(threats[i].At - at).LengthSquared() <= reach * reach) return true;
        return false;
    }

    /// <summary>A hero that never walks: it stands where it was born and lets its guns do what they can.</summary>
    public bool StandStill { get; init; }

    private Threat[] threats = new Threat[32];
    private Vector3 lastWay;
    // Props the hero stood on that stayed on the ground (a healing kit at full health): not walked to again.
    private readonly HashSet<Node> passed = new();

    /// <summary>
    /// The nearest prop lying on the ground the hero has not stood on yet; one it stands on now and
    /// that stays is passed from then on.
    /// </summary>
    private Vector3? PropToPick(Player hero, Vector3 at)
    {
        if (RunningFight.Of(GameContext.Of(hero.Host))?.PropsIfAny is not { } props) return null;
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        foreach (var node in props.m_Props)
        {
            if (!RunningFight.Lying(node) || passed.Contains(node)) continue;
            var d = Flat(node.Position - at).LengthSquared();
            if (d < StoodOn * StoodOn)
            {
                passed.Add(node);
                continue;
            }
            if (d >= bestDistance) continue;
            best = node.Position;
            bestDistance = d;
        }
        return best;
    }

    private const float StoodOn = 0.5f;

    /// <summary>One frame of play: kites the monsters on the island, or with none walks to the next area.</summary>
    public void Step(Player hero, float gunReach)
    {
        if (StandStill) return;
        var at = hero.Node.Position;
        var count = 0;
        foreach (var actor in ActorRegistry.Current.ls.Values)
        {
            if (actor is not Monster m || !Fighting(m)) continue;
            if (count == threats.Length) Array.Resize(ref threats, count * 2);
            threats[count++] = new Threat(m.Node.Position, ReachOf(m));
        }
        var ground = WalkableGround.Of(GameContext.Of(hero.Host));
        Vector3 way;
        if (!MonsterWithin(at, gunReach, count) && PropToPick(hero, at) is { } prop)
        {
            way = KeepOnGround(at, Steer(at, null, gunReach, 0f, prop), ground);
        }
        else if (count > 0)
        {
            way = Kite(at, threats.AsSpan(0, count), gunReach, hero.GetSpeed(), ground, lastWay, hero.NavAgent.Grid);
        }
        else
        {
            var area = processor_monster_guanka.inst?.getNereastBrush(at)?.getPos();
            way = KeepOnGround(at, Steer(at, null, gunReach, 0f, area), ground);
        }
        lastWay = way;
        hero.Move(way);
    }
}
