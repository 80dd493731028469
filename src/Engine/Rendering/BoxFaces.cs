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

    /// <summary>Where the boxes are seen from: the eye, or for an orthographic view the direction looked in.</summary>
    public readonly record struct Viewer(Vector3 Eye, Vector3 Forward, bool Orthographic);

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
