/*
 * Checks RoundQuads.Place, which covers a ball or capsule seen in perspective with one quad, and
 * RoundQuads.Light, which gives the brightness at a point of the shape. Surface samples the real
 * shape in its own space; the tests carry those samples through a world matrix and compare them
 * with the quad's extent or its lighting. Place answers false where no quad will do, so its result
 * is checked before the corners are read. A halfLength of 0 means a ball, and 0.5 the capsule.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class RoundQuadsTests
{
    /// <summary>
    /// Kept at unit length so that its dot product with a unit normal is the cosine of the angle
    /// between them.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(0.3f, 1f, 0.4f));

    // Points over the unit ball (radius 0.5) or capsule's surface, in its own space, with their outward normals.
    private static IEnumerable<(Vector3 Point, Vector3 Normal)> Surface(float halfLength)
    {
        // Thirteen rings from pole to pole, with 24 points round each.
        for (int i = 0; i <= 12; i++)
            for (int j = 0; j < 24; j++)
            {
                float polar = MathF.PI * i / 12, turn = 2 * MathF.PI * j / 24;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(turn), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(turn));
                // The sign of n.Y moves the upper half ball up and the lower half down by
                // halfLength, which makes the capsule's two caps.
                yield return (n * 0.5f + new Vector3(0, MathF.Sign(n.Y) * halfLength, 0), n);
                // Ring 6 is the equator, where the caps meet the straight side. Nine heights cover
                // that side: for halfLength 0.5 they run from -0.5 to 0.5 in steps of 0.125.
                if (halfLength > 0 && i == 6)
                    for (int k = -4; k <= 4; k++) yield return (n * 0.5f + new Vector3(0, halfLength * k / 4f, 0), n);
            }
    }

    // The last column: how much larger than the outline's extent the quad may be (near the eye the
    // bound on perspective's spread is loose; shapes drawn so are small in the view, far off).
    public static TheoryData<string, Matrix4x4, float, Vector3, float> Views => new()
    {
        { "a ball ahead", Matrix4x4.CreateScale(0.6f) * Matrix4x4.CreateTranslation(0, 0, -12), 0f, Vector3.Zero, 1.3f },
        { "a squashed, turned ball seen from above, off the view's middle", Matrix4x4.CreateScale(2f, 0.3f, 1.2f) * Matrix4x4.CreateRotationY(0.8f) * Matrix4x4.CreateTranslation(4, 0, -6), 0f, new(0, 7, 3), 1.3f },
        { "a ball near the eye", Matrix4x4.CreateTranslation(0.5f, 0.2f, -1.6f), 0f, Vector3.Zero, 2f },
        { "a capsule from the side", Matrix4x4.CreateTranslation(0, 1, -10), 0.5f, new(0, 1, 0), 1.3f },
        { "a capsule tilted towards the eye", Matrix4x4.CreateScale(0.5f, 1.5f, 0.5f) * Matrix4x4.CreateRotationX(1.1f) * Matrix4x4.CreateRotationZ(0.4f) * Matrix4x4.CreateTranslation(-2, 0, -8), 0.5f, new(0, 2, 1), 1.3f },
        { "a mirrored capsule", Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateRotationZ(1.2f) * Matrix4x4.CreateTranslation(3, -1, -9), 0.5f, new(1, 0, 0), 1.3f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_quad_faces_the_viewer_and_holds_the_whole_outline_without_much_to_spare(string view, Matrix4x4 m, float halfLength, Vector3 eye, float slack)
    {
        // Looks straight at the shape's centre; the last argument is false for a perspective view.
        var viewer = new BoxFaces.Viewer(eye, Vector3.Normalize(m.Translation - eye), false);
        var into = new RoundQuads.Corner[4];
        Assert.True(RoundQuads.Place(m, halfLength, 0xFF_FF_FF_FFu, viewer, Sun, into), view);
        var q = into.Select(c => c.Position).ToArray();
        var centre = m.Translation;
        var d = Vector3.Normalize(centre - eye);
        // Triangles 0-1-2 and 0-2-3 must both turn their front to the eye, also under the mirrored
        // matrix, where a winding taken straight from the shape's axes would flip.
        Assert.True(Vector3.Dot(Vector3.Cross(q[1] - q[0], q[2] - q[0]), -d) > 0 && Vector3.Dot(Vector3.Cross(q[2] - q[0], q[3] - q[0]), -d) > 0, view);
        // All four corners lie in the plane through the shape's centre at right angles to the line
        // of sight, which the projection below relies on.
        foreach (var p in q) Assert.True(MathF.Abs(Vector3.Dot(p - centre, d)) < 1e-4f, view);

        // Each corner names its place and the eye in the shape's own space, where the pixel follows its ray.
        Matrix4x4.Invert(m, out var back);
        foreach (var c in into)
        {
            Assert.True(Vector3.Distance(c.Local, Vector3.Transform(c.Position, back)) < 1e-4f, view);
            Assert.True(Vector3.Distance(c.Eye, Vector3.Transform(eye, back)) < 1e-4f, view);
        }

        // Every surface point, seen from the eye, falls on the quad; the quad is at most a little
        // larger than the outline's extent along its own sides.
        var u = Vector3.Normalize(q[1] - q[0]);
        var v = Vector3.Normalize(q[3] - q[0]);
        // Corners 1 and 3 are the neighbours of corner 0, so these are half the quad's two side
        // lengths.
        float halfU = Vector3.Distance(q[1], q[0]) / 2, halfV = Vector3.Distance(q[3], q[0]) / 2;
        float reachU = 0, reachV = 0;
        foreach (var (local, _) in Surface(halfLength))
        {
            var w = Vector3.Transform(local, m) - eye;
            // Stretches the ray from the eye until it meets the quad's plane, then measures from
            // the centre. For the ball 12 ahead with radius 0.3, its nearest point at depth 11.7
            // is scaled by 12 / 11.7 = 1.026. Points nearer than the centre therefore spread
            // outwards, and a quad only as wide as the ball would be too small.
            var onPlane = eye + w * (Vector3.Dot(centre - eye, d) / Vector3.Dot(w, d)) - centre;
            float x = MathF.Abs(Vector3.Dot(onPlane, u)), y = MathF.Abs(Vector3.Dot(onPlane, v));
            Assert.True(x <= halfU && y <= halfV, $"{view}: {local} falls off the quad");
            reachU = MathF.Max(reachU, x);
            reachV = MathF.Max(reachV, y);
        }
        // Compares areas, so a slack of 1.3 allows 30 percent more area than the box round the
        // sampled outline.
        Assert.True(halfU * halfV <= slack * reachU * reachV, $"{view}: {halfU} × {halfV} for an outline of {reachU} × {reachV}");
    }

    [Fact]
    public void A_pixel_is_lit_by_the_surface_s_true_normal_under_uneven_scale_and_mirroring()
    {
        var viewer = new BoxFaces.Viewer(new Vector3(0, 3, 6), -Vector3.UnitZ, false);
        foreach (var (m, halfLength) in new[]
        {
            (Matrix4x4.CreateScale(2.5f, 0.4f, 1f) * Matrix4x4.CreateRotationZ(0.6f) * Matrix4x4.CreateTranslation(0, 0, -3), 0f),
            (Matrix4x4.CreateScale(0.7f, 1.3f, -0.7f) * Matrix4x4.CreateRotationX(0.9f) * Matrix4x4.CreateTranslation(1, 0, -4), 0.5f),
        })
        {
            var into = new RoundQuads.Corner[4];
            Assert.True(RoundQuads.Place(m, halfLength, 0xFF_FF_FF_FFu, viewer, Sun, into));
            // The matrix rows are the images of the shape's axes. Translation is left out, so the
            // local Place function carries directions, not points.
            var a = new Vector3(m.M11, m.M12, m.M13);
            var b = new Vector3(m.M21, m.M22, m.M23);
            var c = new Vector3(m.M31, m.M32, m.M33);
            Vector3 Place(Vector3 local) => local.X * a + local.Y * b + local.Z * c;
            bool sawShade = false, sawSun = false;
            foreach (var (point, normal) in Surface(halfLength))
            {
                // The placed surface's normal from two of its tangents, turned away from the inside.
                var t1 = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
                // The helper axis for t1 changes to X near the poles, where the cross product with
                // Y would shrink towards zero.
                var t2 = Vector3.Cross(normal, t1);
                // Tangents may be carried by the matrix itself, but a normal carried so would tilt
                // under uneven scale; hence the cross product of the placed tangents. Mirroring
                // reverses its sign, which the next step puts right.
                var world = Vector3.Normalize(Vector3.Cross(Place(t1), Place(t2)));
                if (Vector3.Dot(world, Place(normal)) < 0) world = -world;
                // A surface turned from the sun keeps 0.35, and one facing it squarely reaches
                // 0.35 + 0.65 = 1.
                float expected = 0.35f + 0.65f * MathF.Max(Vector3.Dot(world, Sun), 0f);
                // Takes the point on the round part alone, without the capsule's shift along its
                // length, since the normal does not depend on that shift.
                Assert.Equal(expected, RoundQuads.Light(into[0], normal * 0.5f), 3);
                // The exact comparison works because Max clamps the dot product to 0, which leaves
                // precisely 0.35.
                sawShade |= expected == 0.35f;
                sawSun |= expected > 0.9f;
            }
            // Makes sure the samples met both the clamped and the brightly lit case, so the
            // comparison above was not one-sided.
            Assert.True(sawShade && sawSun);
        }
    }

    [Fact]
    public void No_quad_stands_for_a_shape_reaching_the_eye_an_orthographic_view_or_a_flat_matrix()
    {
        var into = new RoundQuads.Corner[4];
        var ahead = Matrix4x4.CreateTranslation(0, 0, -5);
        var perspective = new BoxFaces.Viewer(Vector3.Zero, -Vector3.UnitZ, false);
        // The upright capsule is accepted here, so each refusal below is due to the one thing it
        // changes.
        Assert.True(RoundQuads.Place(ahead, 0.5f, 0u, perspective, Sun, into));
        // A capsule lying along the line of sight, its near end at the eye.
        Assert.False(RoundQuads.Place(Matrix4x4.CreateScale(1, 5f, 1) * Matrix4x4.CreateRotationX(MathF.PI / 2) * ahead, 0.5f, 0u, perspective, Sun, into));
        // The radius is 0.5 * 3 = 1.5 and the centre only 1 ahead, so the eye is inside the ball.
        Assert.False(RoundQuads.Place(Matrix4x4.CreateScale(3) * Matrix4x4.CreateTranslation(0, 0, -1), 0f, 0u, perspective, Sun, into));
        Assert.False(RoundQuads.Place(ahead, 0f, 0u, new BoxFaces.Viewer(Vector3.Zero, -Vector3.UnitZ, true), Sun, into));
        // Zero height leaves the matrix without an inverse, so the eye has no place in the shape's
        // own space.
        Assert.False(RoundQuads.Place(Matrix4x4.CreateScale(1, 0, 1) * ahead, 0f, 0u, perspective, Sun, into));
    }
}
