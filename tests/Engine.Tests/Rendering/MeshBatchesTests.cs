/*
 * Checks how MeshBatches.Collect sorts a host's registered renderers into draw groups for one
 * camera, and which of them it culls. The tests build a scene with NewScene and Add, collect it
 * through a ViewVolume, then read the groups and the Instances and Culled counts. Groups are told
 * apart by mesh, opacity and mirroring, and round shapes also by how large they look. The order of
 * instances inside a group is left open, so positions are compared as sets.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class MeshBatchesTests
{
    private const float Aspect = 16f / 9f;

    private static (EngineHost Host, Camera Camera) NewScene(Projection projection = Projection.Perspective)
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        host.MakeCurrent();
        // At the origin looking down +Z: 60 degrees high, or 10 units high when orthographic.
        var camera = new Node("camera", host).AddComponent<Camera>();
        camera.Projection = projection;
        return (host, camera);
    }

    /// <summary>
    /// The position doubles as the renderer's identity: tests find it again as the translation of a
    /// world matrix in a batch, so two renderers in one scene must not share a place. Without a
    /// colour the renderer keeps its default, which the grouping test expects to be opaque.
    /// </summary>
    private static MeshRenderer Add(EngineHost host, PrimitiveMesh mesh, Vector3 at, float scale = 1, Color? color = null)
    {
        var r = new Node(mesh + " at " + at, host) { Position = at, LocalScale = new Vector3(scale) }.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        if (color is { } c) r.Color = c;
        return r;
    }

    [Fact]
    public void Renderers_are_grouped_by_shape_and_way_of_drawing_and_each_drawn_once_opaque_first()
    {
        var (host, camera) = NewScene();
        var glass = new Color(1, 1, 1, 0.5f);
        var cubes = new[] { Add(host, PrimitiveMesh.Cube, new(0, 0, 10)), Add(host, PrimitiveMesh.Cube, new(1, 0, 10), color: Color.Red), Add(host, PrimitiveMesh.Cube, new(2, 0, 10)) };
        var balls = new[] { Add(host, PrimitiveMesh.Sphere, new(0, 1, 10)), Add(host, PrimitiveMesh.Sphere, new(1, 1, 10)) };
        var clear = Add(host, PrimitiveMesh.Cube, new(0, 2, 10), color: glass);
        var mirrored = Add(host, PrimitiveMesh.Cube, new(1, 2, 10));
        // One negative axis makes the determinant negative and turns the winding of the triangles
        // round, so this cube cannot share a group with the plain ones.
        mirrored.Node.LocalScale = new Vector3(-1, 1, 1);
        // Nearly opaque still blends: its alpha is not a full byte.
        var almost = Add(host, PrimitiveMesh.Sphere, new(2, 2, 10), color: new Color(1, 1, 1, 0.997f));
        // The hidden and the disabled cube count neither as drawn nor as culled: 3 cubes + 2 balls
        // + clear + mirrored + almost = 8 instances, with Culled at 0.
        Add(host, PrimitiveMesh.Cube, new(0, 3, 10)).Visible = false;
        Add(host, PrimitiveMesh.Cube, new(1, 3, 10)).Enabled = false;

        var batches = new MeshBatches();
        batches.Collect(RenderRegistry.Of(host).Renderers, new ViewVolume(camera, Aspect));

        // The list keeps the order of the groups, which is checked, while the sets drop the order
        // within each. A set would also hide an instance drawn twice; the total of 8 below catches
        // that.
        var groups = batches.Batches.Select(b => (b.Mesh, b.Opaque, b.Mirrored, Places: b.Worlds.ToArray().Select(w => w.Translation).ToHashSet())).ToList();
        Assert.Equal(
        [
            (PrimitiveMesh.Cube, true, false, cubes.Select(c => c.Node.Position).ToHashSet()),
            (PrimitiveMesh.Cube, true, true, [mirrored.Node.Position]),
            (PrimitiveMesh.Sphere, true, false, balls.Select(c => c.Node.Position).ToHashSet()),
            (PrimitiveMesh.Cube, false, false, [clear.Node.Position]),
            (PrimitiveMesh.Sphere, false, false, [almost.Node.Position]),
        ], groups, GroupComparer.Instance);
        // Each instance keeps its own colour beside its matrix.
        var opaqueCubes = batches.Batches[0];
        // Colors and Worlds run in parallel, so the index found by translation in one picks the
        // colour in the other.
        Assert.Equal(Color.Red, opaqueCubes.Colors[opaqueCubes.Worlds.ToArray().Select(w => w.Translation).ToList().IndexOf(new Vector3(1, 0, 10))]);
        Assert.Equal(8, batches.Instances);
        Assert.Equal(0, batches.Culled);

        // Collected again, nothing is drawn twice and what left the scene is gone.
        EngineObject.Destroy(cubes[0].Node);
        // The frame lets the destruction take effect before the renderers are read again. The same
        // MeshBatches is then reused, so Collect has to drop its earlier contents: 3 - 1 = 2 plain
        // cubes and 8 - 1 = 7 instances.
        host.RunFrame(0.016f);
        batches.Collect(RenderRegistry.Of(host).Renderers, new ViewVolume(camera, Aspect));
        Assert.Equal(2, batches.Batches[0].Count);
        Assert.Equal(7, batches.Batches.Sum(b => b.Count));
    }

    /// <summary>
    /// After the mesh come x, y, z, the uniform scale and whether the shape is kept. Depth matters
    /// as well as the centre: a unit cube at x = 11 starts at 10.5, outside the 10.26 at its
    /// centre, but its far face at z = 10.5 is met by a view reaching 10.78, so it shows. At x = 13
    /// it starts at 12.5 and is out; scaled by 4 it starts at 11, with a far face at z = 12 where
    /// the view reaches 12.32, and is in again.
    /// </summary>
    public static TheoryData<Projection, PrimitiveMesh, float, float, float, float, bool> Views => new()
    {
        // At 10 units ahead a perspective view reaches 10.26 to each side and 5.77 up and down.
        { Projection.Perspective, PrimitiveMesh.Cube, 0, 0, 10, 1, true },
        { Projection.Perspective, PrimitiveMesh.Cube, 0, 0, -5, 1, false },
        { Projection.Perspective, PrimitiveMesh.Cube, 0, 0, 0.1f, 1, true },
        { Projection.Perspective, PrimitiveMesh.Cube, 0, 0, 1100, 1, false },
        { Projection.Perspective, PrimitiveMesh.Cube, 11, 0, 10, 1, true },
        { Projection.Perspective, PrimitiveMesh.Cube, 13, 0, 10, 1, false },
        { Projection.Perspective, PrimitiveMesh.Cube, 13, 0, 10, 4, true },
        { Projection.Perspective, PrimitiveMesh.Cube, 0, 7, 10, 1, false },
        { Projection.Perspective, PrimitiveMesh.Sphere, -13, 0, 10, 1, false },
        { Projection.Perspective, PrimitiveMesh.Capsule, 0, 6.6f, 10, 1, true },
        { Projection.Perspective, PrimitiveMesh.Capsule, 0, 9f, 10, 1, false },
        // A plane is 10 across: centred out of view, its near edge still shows.
        { Projection.Perspective, PrimitiveMesh.Plane, 14, 0, 10, 1, true },
        { Projection.Perspective, PrimitiveMesh.Plane, 30, 0, 10, 1, false },
        // Orthographic: 8.89 to each side, 5 up and down, at any distance ahead.
        { Projection.Orthographic, PrimitiveMesh.Cube, 9.2f, 0, 500, 1, true },
        { Projection.Orthographic, PrimitiveMesh.Cube, 10, 0, 10, 1, false },
        { Projection.Orthographic, PrimitiveMesh.Cube, 0, 0, -1, 1, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Only_what_the_camera_can_see_is_kept(Projection projection, PrimitiveMesh mesh, float x, float y, float z, float scale, bool kept)
    {
        var (host, camera) = NewScene(projection);
        Add(host, mesh, new Vector3(x, y, z), scale);

        var batches = new MeshBatches();
        batches.Collect(RenderRegistry.Of(host).Renderers, new ViewVolume(camera, Aspect));

        // With a single renderer in the scene exactly one of the two counts is 1, so a shape that
        // is left out must also be reported as culled.
        Assert.Equal(kept ? 1 : 0, batches.Instances);
        Assert.Equal(kept ? 0 : 1, batches.Culled);
    }

    [Fact]
    public void A_turned_camera_sees_what_it_faces()
    {
        var (host, camera) = NewScene();
        camera.Node.Position = new Vector3(5, 0, 0);
        // A quarter turn about Y swings the view from +Z to +X. From x = 5 the first cube is then
        // 15 units straight ahead, and the second is 20 units off to the side at no depth at all.
        camera.Node.EulerAngles = new Vector3(0, 90, 0);
        Add(host, PrimitiveMesh.Cube, new Vector3(20, 0, 0));
        Add(host, PrimitiveMesh.Cube, new Vector3(5, 0, 20));

        var batches = new MeshBatches();
        batches.Collect(RenderRegistry.Of(host).Renderers, new ViewVolume(camera, Aspect));

        Assert.Equal(new Vector3(20, 0, 0), Assert.Single(batches.Batches).Worlds[0].Translation);
        Assert.Equal(1, batches.Culled);
    }

    // At 10 units ahead half the perspective view's height is 5.77: a unit ball (radius 0.5) fills
    // 0.087 of it, under the detail line of 0.1 and over the tiny line of 1/30 (past 26 units ahead);
    // the orthographic view is 5 high at any distance.
    public static TheoryData<Projection, PrimitiveMesh, float, float, bool, bool> Details => new()
    {
        { Projection.Perspective, PrimitiveMesh.Sphere, 10, 1, false, false },
        { Projection.Perspective, PrimitiveMesh.Sphere, 10, 1.3f, true, false },
        { Projection.Perspective, PrimitiveMesh.Sphere, 4, 1, true, false },
        { Projection.Perspective, PrimitiveMesh.Sphere, 25, 1, false, false },
        { Projection.Perspective, PrimitiveMesh.Sphere, 27, 1, false, true },
        // A capsule or cylinder bends round its length only: measured by its radius, as a ball.
        { Projection.Perspective, PrimitiveMesh.Capsule, 8, 1, true, false },
        { Projection.Perspective, PrimitiveMesh.Capsule, 15, 1, false, false },
        { Projection.Perspective, PrimitiveMesh.Cylinder, 40, 1, false, true },
        // Flat-sided shapes have no coarser cut: always in the detailed groups, however small.
        { Projection.Perspective, PrimitiveMesh.Cube, 500, 1, true, false },
        { Projection.Perspective, PrimitiveMesh.Plane, 900, 0.01f, true, false },
        // A ball round the camera itself is as large as can be.
        { Projection.Perspective, PrimitiveMesh.Sphere, 0.2f, 1, true, false },
        { Projection.Orthographic, PrimitiveMesh.Sphere, 500, 0.9f, false, false },
        { Projection.Orthographic, PrimitiveMesh.Sphere, 500, 1.1f, true, false },
        { Projection.Orthographic, PrimitiveMesh.Sphere, 500, 0.3f, false, true },
    };

    /// <summary>
    /// The size is the radius over half the view's height at that distance. Scaled by 1.3 at 10
    /// ahead, 0.65 / 5.77 = 0.113 is detailed; at 27 ahead, 0.5 / 15.59 = 0.032 falls below 1/30
    /// and is tiny. The orthographic rows divide by 5: 0.45 / 5 = 0.09 is coarse and 0.15 / 5 =
    /// 0.03 is tiny. Tiny is a step below coarse, so no row sets both flags.
    /// </summary>
    [Theory]
    [MemberData(nameof(Details))]
    public void Round_shapes_small_in_the_view_go_in_groups_of_their_own(Projection projection, PrimitiveMesh mesh, float distance, float scale, bool detailed, bool tiny)
    {
        var (host, camera) = NewScene(projection);
        Add(host, mesh, new Vector3(0, 0, distance), scale);

        var batches = new MeshBatches();
        batches.Collect(RenderRegistry.Of(host).Renderers, new ViewVolume(camera, Aspect));

        // Finding a single batch also shows that the shape was not culled, however small or far
        // off it is.
        var batch = Assert.Single(batches.Batches);
        Assert.Equal((mesh, detailed, tiny), (batch.Mesh, batch.Detailed, batch.Tiny));
    }

    [Fact]
    public void A_capsule_is_as_round_as_its_radius_however_tall()
    {
        var (host, camera) = NewScene();
        // Ten units tall and 0.1 across, four units ahead: its outline bends round 0.05 units.
        var pole = Add(host, PrimitiveMesh.Capsule, new Vector3(0, 0, 4));
        // Half the view's height at 4 ahead is 2.31, so the radius gives 0.05 / 2.31 = 0.022,
        // which is tiny. Measured by its half length of 5 the pole would count as detailed.
        pole.Node.LocalScale = new Vector3(0.1f, 5, 0.1f);
        // Squat, and turned on its side: two units across bend round one unit, however short.
        var disc = Add(host, PrimitiveMesh.Capsule, new Vector3(0, 0, 10));
        // The radius of 1 gives 1 / 5.77 = 0.17, over the detail line. Measuring along the short
        // axis would put the disc among the coarse shapes.
        disc.Node.LocalScale = new Vector3(2, 0.2f, 2);
        disc.Node.EulerAngles = new Vector3(0, 0, 90);

        var batches = new MeshBatches();
        batches.Collect(RenderRegistry.Of(host).Renderers, new ViewVolume(camera, Aspect));

        Assert.Equal(pole.Node.Position, Assert.Single(batches.Batches, b => b.Tiny).Worlds[0].Translation);
        Assert.Equal(disc.Node.Position, Assert.Single(batches.Batches, b => b.Detailed).Worlds[0].Translation);
    }

    [Fact]
    public void Near_and_far_balls_of_one_colour_are_split_and_each_drawn_once()
    {
        var (host, camera) = NewScene();
        var near = Add(host, PrimitiveMesh.Sphere, new Vector3(0, 0, 3));
        var far = new[] { Add(host, PrimitiveMesh.Sphere, new Vector3(1, 0, 30)), Add(host, PrimitiveMesh.Sphere, new Vector3(-1, 0, 30)) };
        // Thin but long: a ball is as large as its longest axis.
        var stretched = Add(host, PrimitiveMesh.Sphere, new Vector3(2, 0, 10));
        // The longest axis gives a radius of 0.75, and 0.75 / 5.77 = 0.13 is detailed. By its thin
        // axes it would be 0.1 / 5.77 = 0.017 and end up with the far balls.
        stretched.Node.LocalScale = new Vector3(0.2f, 0.2f, 1.5f);

        var batches = new MeshBatches();
        batches.Collect(RenderRegistry.Of(host).Renderers, new ViewVolume(camera, Aspect));

        Assert.Equal(2, batches.Batches.Count);
        Assert.All(batches.Batches, b => Assert.True(b.Opaque));
        var detailed = Assert.Single(batches.Batches, b => b.Detailed);
        Assert.Equal(new[] { near.Node.Position, stretched.Node.Position }.ToHashSet(), detailed.Worlds.ToArray().Select(w => w.Translation).ToHashSet());
        // Both far balls measure 0.5 / 17.3 = 0.029, so they fall on the same side of both size
        // lines and share one group.
        var coarse = Assert.Single(batches.Batches, b => !b.Detailed);
        Assert.Equal(far.Select(f => f.Node.Position).ToHashSet(), coarse.Worlds.ToArray().Select(w => w.Translation).ToHashSet());
        // The sets above cannot show a ball listed twice, but the count can: 2 near or stretched +
        // 2 far = 4.
        Assert.Equal(4, batches.Instances);
    }

    /// <summary>
    /// Needed because a HashSet inside a tuple is compared by reference by default, so two groups
    /// holding the same places would come out unequal.
    /// </summary>
    private sealed class GroupComparer : IEqualityComparer<(PrimitiveMesh, bool, bool, HashSet<Vector3>)>
    {
        public static readonly GroupComparer Instance = new();

        public bool Equals((PrimitiveMesh, bool, bool, HashSet<Vector3>) a, (PrimitiveMesh, bool, bool, HashSet<Vector3>) b) =>
            (a.Item1, a.Item2, a.Item3) == (b.Item1, b.Item2, b.Item3) && a.Item4.SetEquals(b.Item4);

        /// <summary>
        /// Leaves the set out, since its own hash code also differs between sets of equal content.
        /// Groups that are equal share the first three items, so they still hash alike.
        /// </summary>
        public int GetHashCode((PrimitiveMesh, bool, bool, HashSet<Vector3>) g) => HashCode.Combine(g.Item1, g.Item2, g.Item3);
    }
}
