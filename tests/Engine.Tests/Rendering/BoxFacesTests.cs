/*
 * Checks BoxFaces.Place, which fills an array with four corners for each face it sends and returns
 * the number of faces. Expected faces, outlines and most colours are worked out here from the
 * box's matrix and the viewer, not read back from Place. The first tests leave the viewer's
 * ThinBelow at its default and get the box's own faces. The later ones set it, so that a narrow
 * box becomes a single strip turned to the viewer, and set it to 0 to obtain the faces for
 * comparison.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class BoxFacesTests
{
    private static readonly Vector3 Up = Vector3.UnitY;

    private static BoxFaces.Corner[] Place(Matrix4x4 m, BoxFaces.Viewer viewer, uint color = 0xFF_FF_FF_FFu, Vector3? toSun = null)
    {
        var into = new BoxFaces.Corner[BoxFaces.MaxCorners];
        int faces = BoxFaces.Place(m, color, viewer, toSun ?? Up, into);
        // Cut to the corners written, since the rest of the array still holds default values that
        // would upset the counts and colour checks.
        return into[..(faces * 4)];
    }

    // The world point of a box corner or face middle given in the box's own units.
    private static Vector3 At(Matrix4x4 m, Vector3 local) => Vector3.Transform(local, m);

    /// <summary>
    /// The vector is the eye's position when the flag is false and the viewing direction when it is
    /// true. In the last case the box spans -2 to 2 on each axis and holds the eye, so no face is
    /// expected.
    /// </summary>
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
            // Centre to face middle serves as the face's normal. That holds for scaling, turning,
            // mirroring and moving, but not for a matrix that shears, so entries in Views must not
            // shear.
            var outward = middle - centre;
            var towards = orthographic ? eyeOrForward : middle - eyeOrForward;
            // With the unit box and the eye at (10, 0, 0), the +x face gives 0.5 * -9.5 = -4.75
            // and is expected; the +y face gives 0.5 * 0.5 = 0.25 and is not.
            if (Vector3.Dot(outward, towards) < 0) expected.Add(middle);
        }

        Assert.True(corners.Length == expected.Count * 4, view);
        for (int f = 0; f < corners.Length / 4; f++)
        {
            var q = corners.AsSpan(f * 4, 4).ToArray().Select(c => c.Position).ToArray();
            var middle = (q[0] + q[1] + q[2] + q[3]) / 4;
            // Faces are matched by their middles because the order in which Place sends them is
            // not part of the check.
            Assert.Contains(expected, e => Vector3.Distance(e, middle) < 1e-4f);
            // Each corner is a corner of the box: ±0.5 on every axis of its own.
            Matrix4x4.Invert(m, out var back);
            foreach (var p in q)
            {
                // Abs folds the eight corners of the box onto (0.5, 0.5, 0.5), so one comparison
                // covers them all.
                var local = Vector3.Abs(Vector3.Transform(p, back));
                Assert.True(Vector3.Distance(local, new Vector3(0.5f)) < 1e-4f, view + ": " + local);
            }
            // Both triangles (0,1,2) and (0,2,3) turn counter-clockwise to the viewer: front faces.
            var toViewer = orthographic ? -eyeOrForward : eyeOrForward - middle;
            // The cross product points to the side from which the triangle runs counter-clockwise.
            // A mirroring matrix reverses the winding of a fixed corner order, so Place has to
            // make up for it to pass the "mirrored" case.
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
            // From (0, 10, 10) only the top and the front can be seen, so two faces of four
            // corners. Under the flipped matrix the top is the box's own -Y face, which must still
            // be lit as the top.
            Assert.Equal(8, corners.Length);
            // The front's two upper corners pass this filter as well, so the list can hold two
            // colours and is searched with Contains.
            var top = corners.Where(c => c.Position.Y > 0.49f && MathF.Abs(c.Position.Z) < 0.51f).Select(c => c.Color).Distinct().ToList();
            // Four corners of the front and two of the top lie at this depth, so the larger colour
            // group is the front's.
            var front = corners.Where(c => c.Position.Z > 0.49f).GroupBy(c => c.Color).OrderByDescending(g => g.Count()).First().Key;
            // Full sun on the top, the ambient share alone on the upright front (0.35, rounded as bytes round).
            Assert.Contains(color, top);
            // 200, 100 and 51 times 0.35 are 70, 35 and 17.85, the last rounded to 18; the alpha
            // of 128 is not scaled by the light.
            Assert.Equal(70u | 35u << 8 | 18u << 16 | 128u << 24, front);

            // Unlit (a particle), every seen face keeps the colour as given, the front's too.
            var into = new BoxFaces.Corner[BoxFaces.MaxCorners];
            int faces = BoxFaces.Place(m, color, viewer, Up, into, lit: false);
            Assert.Equal(2, faces);
            Assert.All(into[..8], c => Assert.Equal(color, c.Color));
        }
    }

    // A bullet-like box, 0.1 × 0.1 × 0.6, turned and tilted, about 20 away: thin under a share of 0.05 of its distance.
    private static readonly Matrix4x4 Bullet = Matrix4x4.CreateScale(0.1f, 0.1f, 0.6f) * Matrix4x4.CreateRotationY(0.9f) * Matrix4x4.CreateRotationX(0.25f) * Matrix4x4.CreateTranslation(3, 0, -2);

    /// <summary>
    /// The viewer's arguments are eye, forward, orthographic flag and ThinBelow. In the second case
    /// the forward direction does not point at the box, which separates the line of sight from the
    /// direction of the camera.
    /// </summary>
    public static TheoryData<string, Matrix4x4, BoxFaces.Viewer> ThinViews => new()
    {
        { "from above and in front", Bullet, new(new(0, 14, 14), new Vector3(3, 0, -2) - new Vector3(0, 14, 14), false, 0.05f) },
        { "from the side, off the view's centre", Bullet, new(new(-18, 2, 4), Vector3.UnitX, false, 0.05f) },
        { "mirrored", Matrix4x4.CreateScale(1, 1, -1) * Bullet, new(new(0, 14, 14), new Vector3(3, -14, -16), false, 0.05f) },
        { "orthographic", Bullet, new(Vector3.Zero, Vector3.Normalize(new(0.2f, -0.7f, -1)), true, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(ThinViews))]
    public void A_thin_box_is_one_strip_facing_the_viewer_that_holds_its_whole_outline_and_no_more(string view, Matrix4x4 m, BoxFaces.Viewer viewer)
    {
        var into = new BoxFaces.Corner[BoxFaces.MaxCorners];
        Assert.True(BoxFaces.Place(m, 0xFF_FF_FF_FFu, viewer, Up, into) == 1, view);
        var q = into[..4].Select(c => c.Position).ToArray();
        var centre = At(m, Vector3.Zero);
        // In perspective the strip is square to the line from the eye to the box's centre, not to
        // Forward; in an orthographic view all lines of sight run along Forward.
        var d = viewer.Orthographic ? Vector3.Normalize(viewer.Forward) : Vector3.Normalize(centre - viewer.Eye);
        // Flat, square to the line of sight, and both triangles front faces as the viewer sees them.
        Assert.True(Vector3.Distance((q[0] + q[2]) / 2, centre) < 1e-4f && Vector3.Distance((q[1] + q[3]) / 2, centre) < 1e-4f, view);
        foreach (var p in q) Assert.True(MathF.Abs(Vector3.Dot(p - centre, d)) < 1e-4f, view);
        Assert.True(Vector3.Dot(Vector3.Cross(q[1] - q[0], q[2] - q[0]), -d) > 0 && Vector3.Dot(Vector3.Cross(q[2] - q[0], q[3] - q[0]), -d) > 0, view);
        // Every corner of the box, seen along the line of sight, is inside the strip, and the strip
        // reaches no further than the farthest corner each way.
        var along = q[1] - q[0];
        var side = q[3] - q[0];
        float halfAlong = along.Length() / 2, halfSide = side.Length() / 2;
        along = Vector3.Normalize(along);
        side = Vector3.Normalize(side);
        Assert.True(MathF.Abs(Vector3.Dot(along, side)) < 1e-4f, view);
        float farAlong = 0, farSide = 0;
        for (int i = 0; i < 8; i++)
        {
            // Each bit of i picks the sign on one axis: i = 5, binary 101, gives (0.5, -0.5, 0.5).
            // Subtracting the centre makes the reach comparable with the strip's half sizes.
            var corner = At(m, new Vector3((i & 1) - 0.5f, (i >> 1 & 1) - 0.5f, (i >> 2 & 1) - 0.5f)) - centre;
            farAlong = MathF.Max(farAlong, MathF.Abs(Vector3.Dot(corner, along)));
            farSide = MathF.Max(farSide, MathF.Abs(Vector3.Dot(corner, side)));
        }
        // Equality works both ways: a smaller strip would cut off a corner of the box, a larger
        // one would reach past its outline.
        Assert.True(MathF.Abs(farAlong - halfAlong) < 1e-4f && MathF.Abs(farSide - halfSide) < 1e-4f, view + $": {farAlong} / {halfAlong}, {farSide} / {halfSide}");
        // The length runs along the box's long side.
        Assert.True(halfAlong > 2 * halfSide, view);
    }

    /// <summary>
    /// Each case defeats the strip differently. The first box is 2 wide at a distance of about
    /// 21.5, where a share of 0.05 comes to only about 1.07. The second is seen almost along its
    /// length, so its outline has no long side. The third viewer looks exactly away from the box,
    /// and the last leaves ThinBelow out.
    /// </summary>
    public static TheoryData<string, Matrix4x4, BoxFaces.Viewer> FacedViews => new()
    {
        { "wide in the view", Matrix4x4.CreateScale(2f, 2f, 6f) * Matrix4x4.CreateTranslation(3, 0, -2), new(new(0, 14, 14), new Vector3(3, -14, -16), false, 0.05f) },
        { "seen end-on", Matrix4x4.CreateScale(0.1f, 0.1f, 0.6f), new(new(0.5f, 0.5f, 20), -Vector3.UnitZ, false, 0.05f) },
        { "behind the eye", Bullet, new(new(0, 14, 14), new Vector3(-3, 14, 16), false, 0.05f) },
        { "strips off", Bullet, new(new(0, 14, 14), new Vector3(3, -14, -16), false) },
    };

    [Theory]
    [MemberData(nameof(FacedViews))]
    public void A_box_wide_in_the_view_seen_end_on_or_behind_the_eye_keeps_its_faces(string view, Matrix4x4 m, BoxFaces.Viewer viewer)
    {
        var into = new BoxFaces.Corner[BoxFaces.MaxCorners];
        var faced = BoxFaces.Place(m, 0xFF_FF_FF_FFu, viewer, Up, into);
        // The same viewer with strips turned off gives the reference count. A strip also counts as
        // one face, so equal counts prove little by themselves and the corners are checked below.
        var alone = BoxFaces.Place(m, 0xFF_FF_FF_FFu, viewer with { ThinBelow = 0f }, Up, new BoxFaces.Corner[BoxFaces.MaxCorners]);
        Assert.True(faced == alone && faced >= 1, view + ": " + faced);
        // A single face sent is one of the box's own, not a strip: its corners are the box's corners.
        Matrix4x4.Invert(m, out var back);
        // The inverse of a 0.1 scale enlarges rounding errors tenfold, which the 1e-3 tolerance
        // leaves room for.
        foreach (var c in into[..(faced * 4)])
            Assert.True(Vector3.Distance(Vector3.Abs(Vector3.Transform(c.Position, back)), new Vector3(0.5f)) < 1e-3f, view);
    }

    [Fact]
    public void A_strip_is_lit_between_its_seen_faces_and_unlit_keeps_the_colour_and_alpha()
    {
        const uint color = 200u | 100u << 8 | 51u << 16 | 128u << 24;
        var viewer = new BoxFaces.Viewer(new(0, 14, 14), new Vector3(3, -14, -16), false, 0.05f);
        // The sun stands off the box's axes, so the seen faces get different shares of light and
        // leave a gap for the strip's colour to fall into.
        var sun = Vector3.Normalize(new Vector3(0.3f, 1f, 0.2f));
        var into = new BoxFaces.Corner[BoxFaces.MaxCorners];
        Assert.Equal(1, BoxFaces.Place(Bullet, color, viewer, sun, into));
        var strip = into[0].Color;
        Assert.All(into[..4], c => Assert.Equal(strip, c.Color));
        var faces = new BoxFaces.Corner[BoxFaces.MaxCorners];
        int n = BoxFaces.Place(Bullet, color, viewer with { ThinBelow = 0f }, sun, faces);
        // Red is the lowest byte of the packed colour. Comparing one channel is enough to order
        // the faces by brightness.
        var reds = faces[..(n * 4)].Select(c => c.Color & 0xFF).ToArray();
        Assert.True(reds.Distinct().Count() > 1, "the faces are lit unevenly");
        Assert.InRange(strip & 0xFF, reds.Min(), reds.Max());
        // InRange accepts its ends, so these two lines make the bounds strict: the strip must be
        // neither as dark as the darkest face nor as bright as the brightest.
        Assert.NotEqual(reds.Min(), strip & 0xFF);
        Assert.NotEqual(reds.Max(), strip & 0xFF);
        Assert.Equal(128u, strip >> 24);

        Assert.Equal(1, BoxFaces.Place(Bullet, color, viewer, sun, into, lit: false));
        Assert.All(into[..4], c => Assert.Equal(color, c.Color));
    }
}
