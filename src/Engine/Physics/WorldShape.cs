/*
 * Describes colliders as plain values in world units and answers whether two of them meet and
 * where a ray enters one. A shape comes from a factory that fills the fields its kind uses along
 * with its world box, and the tests read those fields without checking them. The box comparison is
 * the cheap test; the exact one does not call it, but orders the pair by kind, then compares a
 * distance with the radii or looks for a separating axis. Ray tests go by kind to a solver that
 * answers a distance, negative for a miss, or an entry face. Nothing here keeps state between
 * calls.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The order carries meaning: solid kinds come before flat ones for Is2D, and Overlap swaps its
/// arguments so that the lower kind comes first. A new kind must keep both rules and needs its own
/// cases in Overlap and Raycast, whose defaults answer false.
/// </summary>
internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
    Circle2D,
    Box2D,
}

/// <summary>
/// A collider as it stands in the world for one step: the shape's numbers in world units and its
/// world box. Flat shapes keep their numbers in X and Y; their Z is ignored.
/// </summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    /// <summary>
    /// Ends of the core segment that Radius thickens. They coincide for a sphere and stay zero for
    /// boxes and circles.
    /// </summary>
    public Vector3 P0, P1;
    public float Radius;
    public Vector3 Half;
    /// <summary>
    /// The box's own axes in world space. The tests take dot products with them as lengths, so they
    /// must be unit length and at right angles.
    /// </summary>
    public Vector3 Ax, Ay, Az;
    public Vector3 Min, Max;

    // Set by the world each step: the collider's layer, and 256 on top for a trigger (see BroadPhase).
    public int Filter;

    public readonly bool Is2D => Kind >= ShapeKind.Circle2D;

    public static WorldShape Sphere(Vector3 c, float r)
    {
        var e = new Vector3(r);
        // Both segment ends sit at the centre, so a sphere passes through the capsule code as a
        // segment of no length.
        return new WorldShape { Kind = ShapeKind.Sphere, Center = c, P0 = c, P1 = c, Radius = r, Min = c - e, Max = c + e };
    }

    public static WorldShape Capsule(Vector3 p0, Vector3 p1, float r)
    {
        var e = new Vector3(r);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule, Center = (p0 + p1) * 0.5f, P0 = p0, P1 = p1, Radius = r,
            Min = Vector3.Min(p0, p1) - e, Max = Vector3.Max(p0, p1) + e,
        };
    }

    public static WorldShape Box(Vector3 c, Vector3 half, Quaternion rotation)
    {
        var ax = Vector3.Transform(Vector3.UnitX, rotation);
        var ay = Vector3.Transform(Vector3.UnitY, rotation);
        var az = Vector3.Transform(Vector3.UnitZ, rotation);
        // Each axis adds its reach along X, Y and Z, which gives the tightest world box around the
        // turned one. With half (2, 1, 1) turned 90 degrees about Z, ax is (0, 1, 0) and ay is
        // (-1, 0, 0), so e is (1, 2, 1).
        var e = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y + Vector3.Abs(az) * half.Z;
        return new WorldShape { Kind = ShapeKind.Box, Center = c, Half = half, Ax = ax, Ay = ay, Az = az, Min = c - e, Max = c + e };
    }

    public static WorldShape Circle(Vector3 c, float r)
    {
        var e = new Vector3(r, r, 0);
        return new WorldShape { Kind = ShapeKind.Circle2D, Center = c, Radius = r, Min = c - e, Max = c + e };
    }

    public static WorldShape Box2D(Vector3 c, Vector2 half, float angle)
    {
        // The angle is in radians; ay below is ax turned a quarter counter-clockwise.
        var ax = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
        var ay = new Vector3(-ax.Y, ax.X, 0);
        var e = Vector3.Abs(ax) * half.X + Vector3.Abs(ay) * half.Y;
        return new WorldShape { Kind = ShapeKind.Box2D, Center = c, Half = new Vector3(half, 0), Ax = ax, Ay = ay, Az = Vector3.UnitZ, Min = c - e, Max = c + e };
    }
}

/// <summary>Overlap and ray tests between world shapes.</summary>
internal static class ShapeTests
{
    public static bool BoxesOverlap(in WorldShape a, in WorldShape b)
    {
        // Touching edges count as overlap. Only a decides whether Z is compared, so a mixed pair
        // is not turned away here as it is in Overlap.
        if (a.Is2D) return a.Max.X >= b.Min.X && b.Max.X >= a.Min.X && a.Max.Y >= b.Min.Y && b.Max.Y >= a.Min.Y;
        return a.Max.X >= b.Min.X && b.Max.X >= a.Min.X && a.Max.Y >= b.Min.Y && b.Max.Y >= a.Min.Y && a.Max.Z >= b.Min.Z && b.Max.Z >= a.Min.Z;
    }

    /// <summary>True when the two shapes touch or overlap; flat and solid shapes never meet.</summary>
    public static bool Overlap(in WorldShape a, in WorldShape b)
    {
        if (a.Is2D != b.Is2D) return false;
        // Overlap is symmetric, so swapping leaves the answer unchanged and the switch needs each
        // pair of kinds in one order only.
        if (a.Kind > b.Kind) return Overlap(b, a);
        switch (a.Kind, b.Kind)
        {
            case (ShapeKind.Sphere, ShapeKind.Sphere):
            case (ShapeKind.Sphere, ShapeKind.Capsule):
            case (ShapeKind.Capsule, ShapeKind.Capsule):
                {
                    float r = a.Radius + b.Radius;
                    // Squares are compared to spare a square root. Spheres need no case of their
                    // own, since their segments are points.
                    return SegmentSegmentDistanceSq(a.P0, a.P1, b.P0, b.P1) <= r * r;
                }
            case (ShapeKind.Sphere, ShapeKind.Box):
            case (ShapeKind.Capsule, ShapeKind.Box):
                return SegmentBoxDistanceSq(a.P0, a.P1, b) <= a.Radius * a.Radius;
            case (ShapeKind.Box, ShapeKind.Box):
                return BoxBox(a, b);
            case (ShapeKind.Circle2D, ShapeKind.Circle2D):
                {
                    float r = a.Radius + b.Radius;
                    float dx = a.Center.X - b.Center.X, dy = a.Center.Y - b.Center.Y;
                    return dx * dx + dy * dy <= r * r;
                }
            case (ShapeKind.Circle2D, ShapeKind.Box2D):
                return PointBoxDistanceSq(Flat(a.Center), b) <= a.Radius * a.Radius;
            case (ShapeKind.Box2D, ShapeKind.Box2D):
                return Box2DBox2D(a, b);
            default:
                return false;
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, v.Y, 0);

    /// <summary>Squared distance between the closest points of two segments.</summary>
    public static float SegmentSegmentDistanceSq(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = Vector3.Dot(d1, d1), e = Vector3.Dot(d2, d2), f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-9f;
        // Squared lengths up to eps count as points, which keeps the divisions below away from
        // zero.
        if (a <= eps && e <= eps) return Vector3.Dot(r, r);
        if (a <= eps)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // s is the place on the first segment nearest the second's endless line. Parallel
                // segments give a denom near zero; any s then serves as a start, so 0 is taken and
                // t follows from it.
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0, 1) : 0;
                t = (b * s + f) / e;
                // When t falls off the second segment it is held at that end and s is solved again
                // for that end point. For (0,0,0)-(2,0,0) against (3,1,0)-(3,5,0), s clamps to 1
                // and t is -0.25; t becomes 0, s stays 1, and the squared distance is 2.
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }
        var diff = p1 + d1 * s - (p2 + d2 * t);
        return Vector3.Dot(diff, diff);
    }

    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float len = Vector3.Dot(ab, ab);
        // A segment with almost no length would divide by about zero below, so its start is the
        // answer.
        if (len <= 1e-12f) return a;
        return a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / len, 0, 1);
    }

    /// <summary>Squared distance from a point to a box (0 inside).</summary>
    public static float PointBoxDistanceSq(Vector3 p, in WorldShape box)
    {
        var d = p - box.Center;
        float sq = 0;
        sq += Excess(Vector3.Dot(d, box.Ax), box.Half.X);
        sq += Excess(Vector3.Dot(d, box.Ay), box.Half.Y);
        // A flat box has no thickness, so counting Z would add a false distance.
        if (!box.Is2D) sq += Excess(Vector3.Dot(d, box.Az), box.Half.Z);
        return sq;

        static float Excess(float v, float h)
        {
            // Only the part beyond the face counts: with h = 1, v = 3 gives 4 and v = -0.5 gives
            // 0.
            float o = MathF.Abs(v) - h;
            return o > 0 ? o * o : 0;
        }
    }

    /// <summary>
    /// Clamps the point's place along each box axis, so a point inside comes back as itself, up to
    /// rounding. Half extents must not be negative, or Math.Clamp throws.
    /// </summary>
    public static Vector3 ClosestOnBox(Vector3 p, in WorldShape box)
    {
        var d = p - box.Center;
        return box.Center
            + box.Ax * Math.Clamp(Vector3.Dot(d, box.Ax), -box.Half.X, box.Half.X)
            + box.Ay * Math.Clamp(Vector3.Dot(d, box.Ay), -box.Half.Y, box.Half.Y)
            + box.Az * Math.Clamp(Vector3.Dot(d, box.Az), -box.Half.Z, box.Half.Z);
    }

    /// <summary>
    /// Squared distance from a segment to a box. The distance along the segment is convex, so a
    /// golden-section search finds its least value; a point segment is one look-up.
    /// </summary>
    public static float SegmentBoxDistanceSq(Vector3 a, Vector3 b, in WorldShape box)
    {
        if (a == b) return PointBoxDistanceSq(a, box);
        // With this ratio one of the two probes lands where the next round needs it, so each round
        // costs one new distance. After 24 rounds the bracket is about 0.00001 of the segment.
        const float g = 0.618034f;
        float lo = 0, hi = 1;
        float x1 = hi - g * (hi - lo), x2 = lo + g * (hi - lo);
        float f1 = PointBoxDistanceSq(Vector3.Lerp(a, b, x1), box), f2 = PointBoxDistanceSq(Vector3.Lerp(a, b, x2), box);
        for (int i = 0; i < 24; i++)
        {
            // No squared distance is below 0, so a probe inside the box ends the search.
            if (f1 == 0 || f2 == 0) return 0;
            if (f1 < f2)
            {
                hi = x2; x2 = x1; f2 = f1;
                x1 = hi - g * (hi - lo);
                f1 = PointBoxDistanceSq(Vector3.Lerp(a, b, x1), box);
            }
            else
            {
                lo = x1; x1 = x2; f1 = f2;
                x2 = lo + g * (hi - lo);
                f2 = PointBoxDistanceSq(Vector3.Lerp(a, b, x2), box);
            }
        }
        // The probes only approach the ends, so these are measured as well, in case the least
        // distance lies at one.
        return MathF.Min(MathF.Min(f1, f2), MathF.Min(PointBoxDistanceSq(a, box), PointBoxDistanceSq(b, box)));
    }

    /// <summary>Separating-axis test of two turned boxes: the 3 + 3 face axes and the 9 edge products.</summary>
    private static bool BoxBox(in WorldShape a, in WorldShape b)
    {
        var t = b.Center - a.Center;
        Span<Vector3> axes = [a.Ax, a.Ay, a.Az, b.Ax, b.Ay, b.Az,
            Vector3.Cross(a.Ax, b.Ax), Vector3.Cross(a.Ax, b.Ay), Vector3.Cross(a.Ax, b.Az),
            Vector3.Cross(a.Ay, b.Ax), Vector3.Cross(a.Ay, b.Ay), Vector3.Cross(a.Ay, b.Az),
            Vector3.Cross(a.Az, b.Ax), Vector3.Cross(a.Az, b.Ay), Vector3.Cross(a.Az, b.Az)];
        foreach (var axis in axes)
        {
            // Near-parallel edges give a cross product of almost zero, whose direction is rounding
            // noise and could report a false gap.
            if (axis.LengthSquared() < 1e-10f) continue;
            float ra = Project(a, axis), rb = Project(b, axis);
            // The axes are not normalised: both sides grow with the axis's length, so the
            // comparison holds. Equality is no gap, so touching boxes overlap.
            if (MathF.Abs(Vector3.Dot(t, axis)) > ra + rb) return false;
        }
        return true;
    }

    /// <summary>
    /// Half the width of the box's shadow on the axis, times the axis's length.
    /// </summary>
    private static float Project(in WorldShape box, Vector3 axis) =>
        box.Half.X * MathF.Abs(Vector3.Dot(box.Ax, axis)) + box.Half.Y * MathF.Abs(Vector3.Dot(box.Ay, axis)) + box.Half.Z * MathF.Abs(Vector3.Dot(box.Az, axis));

    private static bool Box2DBox2D(in WorldShape a, in WorldShape b)
    {
        var t = Flat(b.Center - a.Center);
        // Rectangles in a plane need only their edge directions; cross products would all point
        // along Z.
        Span<Vector3> axes = [a.Ax, a.Ay, b.Ax, b.Ay];
        foreach (var axis in axes)
        {
            float ra = a.Half.X * MathF.Abs(Vector3.Dot(a.Ax, axis)) + a.Half.Y * MathF.Abs(Vector3.Dot(a.Ay, axis));
            float rb = b.Half.X * MathF.Abs(Vector3.Dot(b.Ax, axis)) + b.Half.Y * MathF.Abs(Vector3.Dot(b.Ay, axis));
            if (MathF.Abs(Vector3.Dot(t, axis)) > ra + rb) return false;
        }
        return true;
    }

    /// <summary>
    /// Where a ray (unit direction) enters a solid shape, within <paramref name="maxDistance"/>. A
    /// ray that starts inside a shape does not hit it. Flat shapes are never hit.
    /// </summary>
    public static bool Raycast(in WorldShape s, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        float t;
        switch (s.Kind)
        {
            case ShapeKind.Sphere:
                t = RaySphere(origin, dir, s.Center, s.Radius);
                if (t < 0 || t > maxDistance) return false;
                distance = t;
                normal = Vector3.Normalize(origin + dir * t - s.Center);
                return true;
            case ShapeKind.Capsule:
                t = RayCapsule(origin, dir, s.P0, s.P1, s.Radius);
                if (t < 0 || t > maxDistance) return false;
                distance = t;
                var p = origin + dir * t;
                normal = Vector3.Normalize(p - ClosestOnSegment(p, s.P0, s.P1));
                return true;
            case ShapeKind.Box:
                return RayBox(s, origin, dir, maxDistance, out distance, out normal);
            default:
                return false;
        }
    }

    /// <summary>
    /// Solves the quadratic with a leading factor of 1, so rd must be unit length. From (-5,0,0)
    /// along +X at a unit sphere on the origin, b = -5, cc = 24 and h = 1, giving 4. A sphere
    /// behind the start gives a negative distance, which Raycast treats as a miss.
    /// </summary>
    private static float RaySphere(Vector3 ro, Vector3 rd, Vector3 c, float r)
    {
        var oc = ro - c;
        float b = Vector3.Dot(oc, rd);
        float cc = Vector3.Dot(oc, oc) - r * r;
        // The start is inside or on the surface, which counts as no hit.
        if (cc <= 0) return -1;
        float h = b * b - cc;
        if (h < 0) return -1;
        return -b - MathF.Sqrt(h);
    }

    private static float RayCapsule(Vector3 ro, Vector3 rd, Vector3 pa, Vector3 pb, float r)
    {
        // Passing ro twice measures from a point. Without this check, a ray starting in the middle
        // of a long capsule and running along its axis would report the cap sphere ahead.
        if (SegmentSegmentDistanceSq(ro, ro, pa, pb) <= r * r) return -1;
        var ba = pb - pa;
        var oa = ro - pa;
        float baba = Vector3.Dot(ba, ba), bard = Vector3.Dot(ba, rd), baoa = Vector3.Dot(ba, oa);
        float rdoa = Vector3.Dot(rd, oa), oaoa = Vector3.Dot(oa, oa);
        // Shrinks to zero as the ray lines up with the axis, and is zero when both ends coincide;
        // the caps alone decide then.
        float a = baba - bard * bard;
        if (a > 1e-9f)
        {
            float b = baba * rdoa - baoa * bard;
            float c = baba * oaoa - baoa * baoa - r * r * baba;
            float h = b * b - a * c;
            // The caps lie within the endless cylinder around the axis, so a ray that misses it
            // misses them too.
            if (h < 0) return -1;
            float t = (-b - MathF.Sqrt(h)) / a;
            // The hit's place along the axis, scaled so that 0 is pa and baba is pb; outside that
            // span the side wall does not exist.
            float y = baoa + t * bard;
            if (y > 0 && y < baba) return t;
        }
        // The side was missed or the ray runs along the axis: the nearer cap decides.
        float t0 = RaySphere(ro, rd, pa, r), t1 = RaySphere(ro, rd, pb, r);
        if (t0 < 0) return t1;
        if (t1 < 0) return t0;
        return MathF.Min(t0, t1);
    }

    private static bool RayBox(in WorldShape s, Vector3 ro, Vector3 rd, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0;
        normal = default;
        var d = ro - s.Center;
        // The stretch of ray still inside all slabs handled so far. Starting it at 0 and
        // maxDistance rules out boxes behind the start or too far away.
        float tMin = 0, tMax = maxDistance;
        int entryAxis = -1;
        float entrySign = 0;
        for (int i = 0; i < 3; i++)
        {
            var axis = i == 0 ? s.Ax : i == 1 ? s.Ay : s.Az;
            float h = i == 0 ? s.Half.X : i == 1 ? s.Half.Y : s.Half.Z;
            float o = Vector3.Dot(d, axis), v = Vector3.Dot(rd, axis);
            // A ray parallel to this pair of faces never crosses them: it misses if it starts
            // outside them, otherwise they set no limit.
            if (MathF.Abs(v) < 1e-9f)
            {
                if (MathF.Abs(o) > h) return false;
                continue;
            }
            float t1 = (-h - o) / v, t2 = (h - o) / v;
            // t1 belongs to the face at -h, whose outward normal is -axis; the swap for a ray
            // going the other way flips the sign.
            float sign = -1;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1;
            }
            // The last slab entered is where the ray enters the box. From (-5,0,0) along +X at a
            // box of half 1 on the origin, t1 = 4 and t2 = 6, so the distance is 4 and the normal
            // (-1,0,0).
            if (t1 > tMin)
            {
                tMin = t1;
                entryAxis = i;
                entrySign = sign;
            }
            if (t2 < tMax) tMax = t2;
            if (tMin > tMax) return false;
        }
        // No entry face: the ray starts inside.
        if (entryAxis < 0) return false;
        distance = tMin;
        normal = (entryAxis == 0 ? s.Ax : entryAxis == 1 ? s.Ay : s.Az) * entrySign;
        return true;
    }
}
