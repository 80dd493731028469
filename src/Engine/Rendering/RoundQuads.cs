using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A ball or a capsule as one quad facing the viewer, whose pixels each follow
/// their ray from the eye to the shape's true surface (in the shape's own space, where it is the
/// unit ball or capsule): the quad covers the shape's whole outline, and each corner carries what the
/// pixel needs for that and for the window's light (35 % ambient, the rest by the sun's angle to the
/// surface). llvmpipe sets up every triangle on the drawing thread, and a ball cut into facets sends
/// it some seventy facing the camera where this sends two.
/// </summary>
public static class RoundQuads
{
    /// <summary>
    /// One corner as a vertex buffer holds it: its place, then in the shape's own space the corner,
    /// the eye and the light's direction scaled by the matrix's cofactors, the six entries of the
    /// cofactors' Gram matrix (to measure a normal's length as placed), and the R, G, B, A bytes.
    /// </summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public struct Corner
    {
        public Vector3 Position;
        public Vector3 Local;
        public Vector3 Eye;
        public Vector3 Sun;
        public Vector3 GramDiagonal;
        public Vector3 GramAcross;
        public uint Color;
    }

    /// <summary>How much wider than the outline's bound the quad is made, so no edge pixel is lost to rounding.</summary>
    public const float Margin = 1.02f;

    /// <summary>
    /// Writes the four corners, counter-clockwise as <paramref name="viewer"/> sees them, of the quad
    /// for the unit ball (<paramref name="halfLength"/> 0: radius 0.5) or capsule (radius 0.5 round
    /// the segment from −halfLength to +halfLength on Y) under <paramref name="m"/> (row vectors,
    /// right-handed space). False, writing nothing, where a quad cannot stand for it: an
    /// orthographic view, the shape reaching to or behind the eye, or a flat matrix.
    /// </summary>
    public static bool Place(in Matrix4x4 m, float halfLength, uint color, in BoxFaces.Viewer viewer, Vector3 toSun, Span<Corner> into)
    {
        if (viewer.Orthographic) return false;
        if (!Matrix4x4.Invert(m, out var back)) return false;
        var a = new Vector3(m.M11, m.M12, m.M13);
        var b = new Vector3(m.M21, m.M22, m.M23);
        var c = new Vector3(m.M31, m.M32, m.M33);
        var centre = new Vector3(m.M41, m.M42, m.M43);
        var eye = viewer.Eye;
        var toCentre = centre - eye;
        float distance = toCentre.Length();
        if (distance <= 0f) return false;
        var d = toCentre / distance;

        // The quad stands in the plane through the centre facing the viewer, its long side along the
        // capsule's length as seen. How far the shape reaches along a direction u there is its
        // support: 0.5 |A u| for the ball under the matrix's turn and scale A, plus the segment's
        // halfLength |b · u|. Seen from the eye, a point nearer than the centre by up to the support
        // along the view spreads by at most distance / (distance - that support).
        var axis = b - Vector3.Dot(b, d) * d;
        var u = axis.LengthSquared() > 1e-8f * b.LengthSquared() ? Vector3.Normalize(axis) : Vector3.Normalize(Vector3.Cross(MathF.Abs(d.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, d));
        var v = Vector3.Cross(u, d);
        float Support(Vector3 w)
        {
            var s = new Vector3(Vector3.Dot(a, w), Vector3.Dot(b, w), Vector3.Dot(c, w));
            return 0.5f * s.Length() + halfLength * MathF.Abs(s.Y);
        }
        float depth = Support(d);
        // Near or behind the eye, the outline is no longer bounded in the plane.
        if (distance - depth <= 0.05f * distance) return false;
        float spread = distance / (distance - depth) * Margin;
        float halfU = Support(u) * spread, halfV = Support(v) * spread;

        // Light as the instanced shader gives it, worked in the shape's space: the placed normal is
        // the cofactors times the shape's own, put outwards again under a mirroring matrix.
        var bc = Vector3.Cross(b, c);
        var ca = Vector3.Cross(c, a);
        var ab = Vector3.Cross(a, b);
        float side = Vector3.Dot(a, bc) < 0 ? -1f : 1f;
        float sunLength = toSun.Length();
        var sun = sunLength > 0 ? toSun / sunLength * side : Vector3.Zero;
        var localSun = new Vector3(Vector3.Dot(bc, sun), Vector3.Dot(ca, sun), Vector3.Dot(ab, sun));
        var diagonal = new Vector3(bc.LengthSquared(), ca.LengthSquared(), ab.LengthSquared());
        var across = new Vector3(Vector3.Dot(bc, ca), Vector3.Dot(bc, ab), Vector3.Dot(ca, ab));
        var localEye = Vector3.Transform(eye, back);

        // u × v is -d, towards the viewer: going round by u then v is counter-clockwise as it sees them.
        for (int k = 0; k < 4; k++)
        {
            float su = k is 0 or 3 ? -1f : 1f, sv = k < 2 ? -1f : 1f;
            var p = centre + u * (su * halfU) + v * (sv * halfV);
            into[k] = new Corner
            {
                Position = p,
                Local = Vector3.Transform(p, back),
                Eye = localEye,
                Sun = localSun,
                GramDiagonal = diagonal,
                GramAcross = across,
                Color = color,
            };
        }
        return true;
    }

    /// <summary>
    /// The light a pixel gets where its ray meets the shape at <paramref name="normal"/> (the shape's
    /// own outward normal, any length), from one corner's values: what the pixel shader works out.
    /// </summary>
    public static float Light(in Corner corner, Vector3 normal)
    {
        var g = corner.GramDiagonal;
        var x = corner.GramAcross;
        float squared = normal.X * normal.X * g.X + normal.Y * normal.Y * g.Y + normal.Z * normal.Z * g.Z
            + 2f * (normal.X * normal.Y * x.X + normal.X * normal.Z * x.Y + normal.Y * normal.Z * x.Z);
        float sun = squared > 0 ? MathF.Max(Vector3.Dot(normal, corner.Sun) / MathF.Sqrt(squared), 0f) : 0f;
        return 0.35f + 0.65f * sun;
    }
}
