using System.Numerics;

namespace Engine.Tests.Rendering;

public class BoxFacesTests
{
    private static readonly Vector3 Up = Vector3.UnitY;

    private static BoxFaces.Corner[] Place(Matrix4x4 m, BoxFaces.Viewer viewer, uint color = 0xFF_FF_FF_FFu, Vector3? toSun = null)
    {
        var into = new BoxFaces.Corner[BoxFaces.MaxCorners];
        int faces = BoxFaces.Place(m, color, viewer, toSun ?? Up, into);
        return into[..(faces * 4)];
    }

    // The world point of a box corner or face middle given in the box's own units.
    private static Vector3 At(Matrix4x4 m, Vector3 local) => Vector3.Transform(local, m);

    public static TheoryData<string, Matrix4x4, Vector3, bool> Views => new()
    {
        { "along +x", Matrix4x4.Identity, new(10, 0, 0), false },
        { "from a corner", Matrix4x4.Identity, new(3, 3, 3), false },
        { "from below and behind", Matrix4x4.Identity, new(-2, -5, -1), false },
        { "stretched, turned and moved", Matrix4x4.CreateScale(0.2f, 0.2f, 1.5f) * Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateRotationX(-0.3f) * Matrix4x4.CreateTranslation(4, 1, -2), new(0, 8, 6), false },
        { "mirrored", Matrix4x4.CreateScale(-1, 1, 2) * Matrix4x4.CreateTranslation(1, 0, 0), new(4, 3, 5), false },
        { "orthographic, looking down and along -z", Matrix4x4.CreateRotationZ(0.2f), Vector3.Normalize(new(0.1f, -0.6f, -1)), true },
        { "from inside", Matrix4x4.CreateScale(4), new(0.1f, 0.2f, 0.3f), false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Exactly_the_faces_turned_to_the_viewer_are_sent_wound_counter_clockwise_as_it_sees_them(string view, Matrix4x4 m, Vector3 eyeOrForward, bool orthographic)
    {
        var viewer = new BoxFaces.Viewer(orthographic ? Vector3.Zero : eyeOrForward, orthographic ? eyeOrForward : Vector3.Zero, orthographic);
        var corners = Place(m, viewer);

        // Expected: each face whose outward side (away from the box's centre) the viewer is on.
        var centre = At(m, Vector3.Zero);
        var expected = new List<Vector3>();
        foreach (var axis in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
        {
            var middle = At(m, axis * 0.5f);
            var outward = middle - centre;
            var towards = orthographic ? eyeOrForward : middle - eyeOrForward;
            if (Vector3.Dot(outward, towards) < 0) expected.Add(middle);
        }

        Assert.True(corners.Length == expected.Count * 4, view);
        for (int f = 0; f < corners.Length / 4; f++)
        {
            var q = corners.AsSpan(f * 4, 4).ToArray().Select(c => c.Position).ToArray();
            var middle = (q[0] + q[1] + q[2] + q[3]) / 4;
            Assert.Contains(expected, e => Vector3.Distance(e, middle) < 1e-4f);
            // Each corner is a corner of the box: ±0.5 on every axis of its own.
            Matrix4x4.Invert(m, out var back);
            foreach (var p in q)
            {
                var local = Vector3.Abs(Vector3.Transform(p, back));
                Assert.True(Vector3.Distance(local, new Vector3(0.5f)) < 1e-4f, view + ": " + local);
            }
            // Both triangles (0,1,2) and (0,2,3) turn counter-clockwise to the viewer: front faces.
            var toViewer = orthographic ? -eyeOrForward : eyeOrForward - middle;
            Assert.True(Vector3.Dot(Vector3.Cross(q[1] - q[0], q[2] - q[0]), toViewer) > 0, view);
            Assert.True(Vector3.Dot(Vector3.Cross(q[2] - q[0], q[3] - q[0]), toViewer) > 0, view);
        }
    }

    [Fact]
    public void Faces_are_lit_by_their_outward_side_also_when_mirrored_and_keep_their_alpha()
    {
        // R 200, G 100, B 51, A 128; the sun straight above, seen from above and in front.
        const uint color = 200u | 100u << 8 | 51u << 16 | 128u << 24;
        var viewer = new BoxFaces.Viewer(new Vector3(0, 10, 10), Vector3.Zero, false);
        foreach (var m in new[] { Matrix4x4.Identity, Matrix4x4.CreateScale(1, -1, 1) })
        {
            var corners = Place(m, viewer, color);
            Assert.Equal(8, corners.Length);
            var top = corners.Where(c => c.Position.Y > 0.49f && MathF.Abs(c.Position.Z) < 0.51f).Select(c => c.Color).Distinct().ToList();
            var front = corners.Where(c => c.Position.Z > 0.49f).GroupBy(c => c.Color).OrderByDescending(g => g.Count()).First().Key;
            // Full sun on the top, the ambient share alone on the upright front (0.35, rounded as bytes round).
            Assert.Contains(color, top);
            Assert.Equal(70u | 35u << 8 | 18u << 16 | 128u << 24, front);

            // Unlit (a particle), every seen face keeps the colour as given, the front's too.
            var into = new BoxFaces.Corner[BoxFaces.MaxCorners];
            int faces = BoxFaces.Place(m, color, viewer, Up, into, lit: false);
            Assert.Equal(2, faces);
            Assert.All(into[..8], c => Assert.Equal(color, c.Color));
        }
    }
}
