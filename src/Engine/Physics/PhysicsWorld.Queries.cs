using System.Numerics;

namespace Engine;

/// <summary>What a ray cast struck.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Node Node => Collider.Node;
}

public sealed partial class PhysicsWorld
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    // Queries read the colliders where they stand now (not where the last step saw them) and
    // walk them all; they are for the odd look-up per actor, not per bullet per frame.

    /// <summary>The nearest solid shape a ray enters within the distance; flat colliders are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f) return false;
        var dir = Vector3.Normalize(direction);
        bool found = false;
        float best = maxDistance;
        for (int i = 0; i < colliders.Count; i++)
        {
            if (!Accepts(slotFilters[i], layerMask, hitTriggers)) continue;
            var c = colliders[i];
            c.ComputeShape(out var s);
            if (!ShapeTests.Raycast(s, origin, dir, best, out var d, out var normal)) continue;
            best = d;
            hit = new RaycastHit(c, origin + dir * d, normal, d);
            found = true;
        }
        return found;
    }

    /// <summary>Every solid shape the ray enters, nearest first, into <paramref name="results"/>; answers the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        results.Clear();
        if (direction.LengthSquared() < 1e-12f) return 0;
        var dir = Vector3.Normalize(direction);
        for (int i = 0; i < colliders.Count; i++)
        {
            if (!Accepts(slotFilters[i], layerMask, hitTriggers)) continue;
            var c = colliders[i];
            c.ComputeShape(out var s);
            if (ShapeTests.Raycast(s, origin, dir, maxDistance, out var d, out var normal))
                results.Add(new RaycastHit(c, origin + dir * d, normal, d));
        }
        results.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return results.Count;
    }

    /// <summary>The solid colliders touching a ball, into <paramref name="results"/>; answers the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var probe = WorldShape.Sphere(center, radius);
        return Overlap(probe, results, layerMask, hitTriggers);
    }

    /// <summary>The solid colliders touching a turned box given by its half size, into <paramref name="results"/>.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, List<Collider> results, Quaternion? rotation = null, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var probe = WorldShape.Box(center, Vector3.Abs(halfExtents), rotation ?? Quaternion.Identity);
        return Overlap(probe, results, layerMask, hitTriggers);
    }

    /// <summary>The flat colliders that hold a point of the XY plane.</summary>
    public int OverlapPoint2D(Vector2 point, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
    {
        var probe = WorldShape.Circle(new Vector3(point, 0), 0f);
        return Overlap(probe, results, layerMask, hitTriggers);
    }

    private int Overlap(in WorldShape probe, List<Collider> results, int layerMask, bool hitTriggers)
    {
        results.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            if (!Accepts(slotFilters[i], layerMask, hitTriggers)) continue;
            var c = colliders[i];
            c.ComputeShape(out var s);
            if (ShapeTests.BoxesOverlap(probe, s) && ShapeTests.Overlap(probe, s)) results.Add(c);
        }
        return results.Count;
    }

    // Read from the world's own array of filters, so a query for a few layers does not visit the
    // colliders of the others (a wave's two thousand bullets when a monster looks for the hero).
    private static bool Accepts(int filter, int layerMask, bool hitTriggers) =>
        (hitTriggers || (filter & BroadPhase.TriggerBit) == 0) && (layerMask & (1 << (filter & 31))) != 0;
}

/// <summary>The physics of the current host, for game code that has no node at hand.</summary>
public static class Physics
{
    public static PhysicsWorld World => PhysicsWorld.Of(EngineHost.Current);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsWorld.AllLayers) =>
        World.Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = PhysicsWorld.AllLayers) =>
        World.OverlapSphere(center, radius, results, layerMask);

    public static int OverlapBox(Vector3 center, Vector3 halfExtents, List<Collider> results, Quaternion? rotation = null, int layerMask = PhysicsWorld.AllLayers) =>
        World.OverlapBox(center, halfExtents, results, rotation, layerMask);

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.IgnoreLayerCollision(layer1, layer2, ignore);
}
