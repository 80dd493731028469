using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A unit box placed in the world on the CPU: the faces of it a viewer sees, four corners each, lit
/// by a sun as the window's lit shader lights a mesh (35 % ambient, the rest by the sun's angle). A
/// software renderer pays per instance and per triangle; thousands of small boxes sent as one list of
/// their visible faces cost it less than the boxes drawn instanced.
/// </summary>
public static class BoxFaces
{
    /// <summary>One corner as a vertex buffer holds it: the place and the lit colour's R, G, B, A bytes.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    public struct Corner
    {
        public Vector3 Position;
        public uint Color;
    }

    /// <summary>
    /// Where the boxes are seen from: the eye and the direction looked in (an orthographic view uses
    /// the direction alone). A box narrower across than <paramref name="ThinBelow"/> (a share of its
    /// distance along <paramref name="Forward"/>, or for an orthographic view a width) is sent as one
    /// flat strip facing the viewer instead of its faces; 0 sends every box's faces.
    /// </summary>
    public readonly record struct Viewer(Vector3 Eye, Vector3 Forward, bool Orthographic, float ThinBelow = 0f);

    /// <summary>
    /// The share of the view's height under which a box's width across is drawn as a strip: 16
    /// pixels of 720. At that width a box's lit top and darker sides are a few pixels each; the
    /// strip, two triangles in their blended light, covers its outline, where its seen faces are up
    /// to six triangles a software renderer sets up one by one (the wave's 2,500 bullets and trails
    /// cost it about a quarter less so).
    /// </summary>
    public const float ThinShare = 16f / 720f;

    /// <summary>
    /// The <see cref="Viewer.ThinBelow"/> of a camera whose field of view is <paramref name="fovYDegrees"/>
    /// (for an orthographic one, raylib's height of the view in world units).
    /// </summary>
    public static float ThinBelowFor(bool orthographic, float fovYDegrees) =>
        orthographic ? fovYDegrees * ThinShare : 2f * MathF.Tan(fovYDegrees * MathF.PI / 360f) * ThinShare;

    /// <summary>Corners a box may write: at most three faces are seen, but a view from inside or edge-on may keep more.</summary>
    public const int MaxCorners = 24;

    /// <summary>
    /// Writes the faces of the unit box (centred, sides 1) under <paramref name="m"/> (row vectors)
    /// that are not turned away from <paramref name="viewer"/>, corners counter-clockwise seen from
    /// outside (right-handed space) whether or not the matrix mirrors; returns how many faces. <paramref name="color"/> is R, G, B, A
    /// bytes from the lowest; <paramref name="toSun"/> points at the light. Unless <paramref name="lit"/>,
    /// every face keeps the colour as it is (a particle's flat colour).
    /// </summary>
    public static int Place(in Matrix4x4 m, uint color, in Viewer viewer, Vector3 toSun, Span<Corner> into, bool lit = true)
    {
        var a = new Vector3(m.M11, m.M12, m.M13);
        var b = new Vector3(m.M21, m.M22, m.M23);
        var c = new Vector3(m.M31, m.M32, m.M33);
        var centre = new Vector3(m.M41, m.M42, m.M43);
        var bc = Vector3.Cross(b, c);
        // The faces' normals are the matrix's cofactors (right under shear and uneven scale); a
        // mirroring matrix turns them inwards, so they are put out again.
        float side = Vector3.Dot(a, bc) < 0 ? -1f : 1f;
        var nx = bc * side;
        var ny = Vector3.Cross(c, a) * side;
        var nz = Vector3.Cross(a, b) * side;
        a *= 0.5f;
        b *= 0.5f;
        c *= 0.5f;
        if (viewer.ThinBelow > 0f && Strip(centre, a, b, c, nx, ny, nz, color, viewer, toSun, lit, into)) return 1;
        int n = 0;
        // Each face: outward axis u with (u, v, w) right-handed, so its corners go round counter-clockwise;
        // a mirroring matrix turns that round, so v and w change places.
        bool turned = side < 0;
        n += Face(centre + a, nx, turned ? c : b, turned ? b : c, color, viewer, toSun, lit, into, n);
        n += Face(centre - a, -nx, turned ? b : c, turned ? c : b, color, viewer, toSun, lit, into, n);
        n += Face(centre + b, ny, turned ? a : c, turned ? c : a, color, viewer, toSun, lit, into, n);
        n += Face(centre - b, -ny, turned ? c : a, turned ? a : c, color, viewer, toSun, lit, into, n);
        n += Face(centre + c, nz, turned ? b : a, turned ? a : b, color, viewer, toSun, lit, into, n);
        n += Face(centre - c, -nz, turned ? a : b, turned ? b : a, color, viewer, toSun, lit, into, n);
        return n;
    }

    /// <summary>
    /// A box thin in the view as one quad in the plane facing the viewer, its long side along the
    /// box's longest axis as seen, spanning the box's whole outline (every corner of the box falls
    /// inside it, seen from the viewer); lit by the seen faces' light weighted by how much of each
    /// shows. False, writing nothing, for a box wide in the view, one seen end-on (its outline is its
    /// end face, not a strip) or one at or behind the eye.
    /// </summary>
    private static bool Strip(Vector3 centre, Vector3 a, Vector3 b, Vector3 c, Vector3 nx, Vector3 ny, Vector3 nz, uint color, in Viewer viewer, Vector3 toSun, bool shaded, Span<Corner> into)
    {
        Vector3 d;
        float across;
        if (viewer.Orthographic)
        {
            d = Vector3.Normalize(viewer.Forward);
            across = viewer.ThinBelow;
        }
        else
        {
            var to = centre - viewer.Eye;
            float z = Vector3.Dot(to, Vector3.Normalize(viewer.Forward));
            float distance = to.Length();
            if (z <= 0f || distance <= 0f) return false;
            d = to / distance;
            across = viewer.ThinBelow * z;
        }
        // The longest half axis is the strip's length; p and q the other two.
        Vector3 length = a, p = b, q = c;
        if (b.LengthSquared() > length.LengthSquared()) (length, p, q) = (b, a, c);
        if (c.LengthSquared() > length.LengthSquared()) (length, p, q) = (c, a, b);
        var side = Vector3.Cross(length, d);
        // Within 30 degrees of end-on the outline is the box's end, not a strip.
        if (side.LengthSquared() < 0.25f * length.LengthSquared()) return false;
        side = Vector3.Normalize(side);
        float width = MathF.Abs(Vector3.Dot(p, side)) + MathF.Abs(Vector3.Dot(q, side));
        if (2f * width >= across) return false;
        // Along the strip, in the plane facing the viewer: the outline's extent that way.
        var along = Vector3.Cross(d, side);
        float reach = MathF.Abs(Vector3.Dot(length, along)) + MathF.Abs(Vector3.Dot(p, along)) + MathF.Abs(Vector3.Dot(q, along));
        uint lit = color;
        if (shaded)
        {
            // Each seen face's share is its area as seen: the cofactor normals' lengths are the faces' areas.
            float seen = 0f, light = 0f, sunLength = toSun.Length();
            foreach (var n in (ReadOnlySpan<Vector3>)[nx, ny, nz])
            {
                float facing = Vector3.Dot(n, d);
                var outward = facing > 0 ? -n : n;
                float share = MathF.Abs(facing);
                float l = outward.Length();
                float sun = l > 0 && sunLength > 0 ? MathF.Max(Vector3.Dot(outward, toSun) / (l * sunLength), 0f) : 0f;
                seen += share;
                light += share * (0.35f + 0.65f * sun);
            }
            if (seen <= 0f) return false;
            lit = Lit(color, light / seen);
        }
        // Wound counter-clockwise as the viewer sees it: (along × side) is -d, towards the viewer.
        into[0] = new Corner { Position = centre - along * reach - side * width, Color = lit };
        into[1] = new Corner { Position = centre + along * reach - side * width, Color = lit };
        into[2] = new Corner { Position = centre + along * reach + side * width, Color = lit };
        into[3] = new Corner { Position = centre - along * reach + side * width, Color = lit };
        return true;
    }

    private static int Face(Vector3 middle, Vector3 normal, Vector3 v, Vector3 w, uint color, in Viewer viewer, Vector3 toSun, bool shaded, Span<Corner> into, int faces)
    {
        // Turned away: the renderer would drop it. Faces edge-on are kept and left to the renderer.
        var towards = viewer.Orthographic ? viewer.Forward : middle - viewer.Eye;
        if (Vector3.Dot(normal, towards) > 0) return 0;
        uint lit = color;
        if (shaded)
        {
            float length = normal.Length();
            float sun = length > 0 ? MathF.Max(Vector3.Dot(normal, toSun) / (length * toSun.Length()), 0f) : 0f;
            lit = Lit(color, 0.35f + 0.65f * sun);
        }
        var at = into.Slice(faces * 4, 4);
        at[0] = new Corner { Position = middle - v - w, Color = lit };
        at[1] = new Corner { Position = middle + v - w, Color = lit };
        at[2] = new Corner { Position = middle + v + w, Color = lit };
        at[3] = new Corner { Position = middle - v + w, Color = lit };
        return 1;
    }

    // Red, green and blue times the light, rounded as a byte output rounds them; alpha kept.
    private static uint Lit(uint color, float light)
    {
        static uint Channel(uint c, float light) => (uint)Math.Clamp(MathF.Round(c * light), 0f, 255f);
        return Channel(color & 0xFF, light) | Channel(color >> 8 & 0xFF, light) << 8 | Channel(color >> 16 & 0xFF, light) << 16 | (color & 0xFF000000u);
    }
}
