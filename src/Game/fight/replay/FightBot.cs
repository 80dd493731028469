using System.Numerics;
using Engine;
using Vossa.Actors;

namespace Vossa.Battle.Replay;

/// <summary>
/// A small scripted player: walks toward the nearest monster until it is in the guns' reach, backs
/// off when the monster comes within its own fighting range, and with no monster left walks to the
/// level's next trigger area. The guns fire on their own at whatever the hero has locked.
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
            if (actor is not Monster m || m.InDeath || !m.Node.ActiveInHierarchy || m.isDead()) continue;
            if (m.Node.Position == Monster.PoolPosition) continue;
            var d = Vector3.DistanceSquared(m.Node.Position, at);
            if (d >= bestDistance) continue;
            best = m;
            bestDistance = d;
        }
        return best;
    }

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

    /// <summary>A hero that never walks: it stands where it was born and lets its guns do what they can.</summary>
    public bool StandStill { get; init; }

    /// <summary>One frame of play: picks a way and walks it.</summary>
    public void Step(Player hero, float gunReach)
    {
        if (StandStill) return;
        var at = hero.Node.Position;
        var monster = Nearest(at);
        var area = monster == null ? processor_monster_guanka.inst?.getNereastBrush(at)?.getPos() : null;
        var way = Steer(at, monster?.Node.Position, gunReach, monster == null ? 0f : ReachOf(monster), area);
        hero.Move(way);
    }
}
