using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public sealed class QueryTests
{
    // A row along +X: a sphere at 3 (layer 1), a trigger box at 6 (layer 2), a capsule at 9 (layer 3),
    // a box turned 45 degrees at 12 (layer 4) and a flat circle at 4 that rays never see.
    private static PhysicsWorld Row(TestHost t)
    {
        var sphere = new Node("sphere") { Position = new Vector3(3, 0, 0), Layer = 1 };
        sphere.AddComponent<SphereCollider>();
        var box = new Node("box") { Position = new Vector3(6, 0, 0), Layer = 2 };
        box.AddComponent<BoxCollider>().IsTrigger = true;
        var capsule = new Node("capsule") { Position = new Vector3(9, 0, 0), Layer = 3 };
        capsule.AddComponent<CapsuleCollider>();
        var turned = new Node("turned") { Position = new Vector3(12, 0, 0), Layer = 4, LocalEulerAngles = new Vector3(0, 45, 0) };
        turned.AddComponent<BoxCollider>();
        var flat = new Node("flat") { Position = new Vector3(4, 0, 0), Layer = 1 };
        flat.AddComponent<CircleCollider2D>();
        return PhysicsWorld.Of(t.Host);
    }

    public static TheoryData<int, bool, string, float> Rays => new()
    {
        { PhysicsWorld.AllLayers, true, "sphere", 2.5f },
        { 1 << 2 | 1 << 3 | 1 << 4, true, "box", 5.5f },
        { 1 << 2 | 1 << 3 | 1 << 4, false, "capsule", 8.5f },
        { 1 << 4, true, "turned", 12f - 0.70710677f },
        { 1 << 5, true, "", 0f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void A_ray_hits_the_nearest_shape_its_mask_allows(int mask, bool triggers, string expected, float distance)
    {
        using var t = new TestHost();
        var world = Row(t);
        bool hit = world.Raycast(Vector3.Zero, new Vector3(2, 0, 0), out var h, 100f, mask, triggers);
        Assert.Equal(expected.Length > 0, hit);
        if (!hit) return;
        Assert.Equal(expected, h.Node.Name);
        Assert.Equal(distance, h.Distance, 3);
        // The turned box is met on its corner edge, where either face's normal will do.
        Assert.True(h.Normal.X < -0.7f, $"normal {h.Normal}");
        Assert.Equal(1f, h.Normal.Length(), 3);
    }

    [Fact]
    public void Rays_stop_at_their_length_start_inside_nothing_and_list_every_hit_in_order()
    {
        using var t = new TestHost();
        var world = Row(t);
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitX, out _, 2f));
        // From inside the sphere the sphere is not hit.
        Assert.True(world.Raycast(new Vector3(3, 0, 0), Vector3.UnitX, out var h));
        Assert.Equal("box", h.Node.Name);
        // A capsule is hit on its cap from above.
        Assert.True(world.Raycast(new Vector3(9, 5, 0), -Vector3.UnitY, out h));
        Assert.Equal(5f - 1f, h.Distance, 3);
        Assert.Equal(1f, h.Normal.Y, 3);

        var all = new List<RaycastHit>();
        Assert.Equal(4, world.RaycastAll(Vector3.Zero, Vector3.UnitX, all));
        Assert.Equal(["sphere", "box", "capsule", "turned"], all.Select(x => x.Node.Name));
    }

    [Fact]
    public void Overlap_queries_find_touching_shapes_by_mask()
    {
        using var t = new TestHost();
        var world = Row(t);
        var found = new List<Collider>();
        Assert.Equal(2, world.OverlapSphere(new Vector3(4.5f, 0, 0), 1.05f, found));
        Assert.Equal(["box", "sphere"], found.Select(c => c.Node.Name).Order());
        Assert.Equal(1, world.OverlapSphere(new Vector3(4.5f, 0, 0), 1.05f, found, hitTriggers: false));
        Assert.Equal(0, world.OverlapSphere(new Vector3(4.5f, 0, 0), 1.05f, found, layerMask: 1 << 3));

        // A box query reaches the turned box's corner but not past it.
        Assert.Equal(1, world.OverlapBox(new Vector3(13.2f, 0, 0), new Vector3(0.5f, 0.5f, 0.1f), found));
        Assert.Equal("turned", found[0].Node.Name);
        Assert.Equal(0, world.OverlapBox(new Vector3(13.3f, 0, 0.6f), new Vector3(0.5f, 0.5f, 0.1f), found));

        Assert.Equal(1, world.OverlapPoint2D(new Vector2(4.2f, 0.2f), found));
        Assert.Equal("flat", found[0].Node.Name);
    }

    // Queries filter by the layer and trigger flag the world keeps per collider: each change after
    // the collider joined must show, and so must the slot moves of colliders leaving.
    [Fact]
    public void Queries_follow_layer_and_trigger_changes_and_colliders_leaving()
    {
        using var t = new TestHost();
        var world = Row(t);
        var found = new List<Collider>();
        var at = new Vector3(4.5f, 0, 0);
        var sphere = world.Colliders.Single(c => c.Node.Name == "sphere");
        var box = world.Colliders.Single(c => c.Node.Name == "box");

        sphere.Node.Layer = 7;
        Assert.Equal(["box"], Names(world.OverlapSphere(at, 1.05f, found, layerMask: 1 << 1 | 1 << 2)));
        Assert.Equal(["sphere"], Names(world.OverlapSphere(at, 1.05f, found, layerMask: 1 << 7)));
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, layerMask: 1 << 7));
        Assert.Equal("sphere", hit.Node.Name);

        box.IsTrigger = false;
        Assert.Equal(["box", "sphere"], Names(world.OverlapSphere(at, 1.05f, found, hitTriggers: false)));
        sphere.IsTrigger = true;
        Assert.Equal(["box"], Names(world.OverlapSphere(at, 1.05f, found, hitTriggers: false)));

        // The sphere leaves; the last collider takes its slot and keeps its own layer.
        sphere.Enabled = false;
        Assert.Equal(["box"], Names(world.OverlapSphere(at, 1.05f, found)));
        Assert.True(world.Raycast(new Vector3(10.5f, 0, 0), Vector3.UnitX, out hit, layerMask: 1 << 4));
        Assert.Equal("turned", hit.Node.Name);
        Assert.True(world.Raycast(new Vector3(3.5f, 0, 0), Vector3.UnitX, out hit, layerMask: 1 << 3));
        Assert.Equal("capsule", hit.Node.Name);

        // Back with the layer it was given while away.
        sphere.Node.Layer = 2;
        sphere.Enabled = true;
        Assert.Equal(["box", "sphere"], Names(world.OverlapSphere(at, 1.05f, found, layerMask: 1 << 2)));

        string[] Names(int count) => found.Take(count).Select(c => c.Node.Name).Order().ToArray();
    }
}

public sealed class ShapeCacheTests
{
    // A collider's world shape is kept between steps; every kind of change must show through it.
    [Fact]
    public void A_collider_shape_follows_its_node_its_parents_and_its_own_numbers()
    {
        using var t = new TestHost();
        var parent = new Node("parent");
        var child = new Node("child");
        child.SetParent(parent);
        var sphere = child.AddComponent<SphereCollider>();
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(0.5f)), sphere.Bounds);

        parent.Position = new Vector3(1, 0, 0);
        Assert.Equal(new Vector3(1, 0, 0), sphere.Bounds.Center);
        sphere.Radius = 2;
        Assert.Equal(new Vector3(2), sphere.Bounds.Extents);
        parent.LocalScale = new Vector3(2, 1, 1);
        Assert.Equal(new Vector3(4), sphere.Bounds.Extents);
        sphere.Center = new Vector3(0, 1, 0);
        Assert.Equal(new Vector3(1, 1, 0), sphere.Bounds.Center);
        var other = new Node("other") { Position = new Vector3(0, 0, 5) };
        child.SetParent(other, worldPositionStays: false);
        Assert.Equal(new Vector3(0, 1, 5), sphere.Bounds.Center);
        other.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(-1f, sphere.Bounds.Center.X, 4);

        var box = child.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 4, 6);
        Assert.Equal(new Vector3(2, 1, 3), box.Bounds.Extents, new Vector3Near());
    }

    // The world keeps each slot's shape between steps: a shape must travel with its collider when
    // slots close up, and a collider taking a slot must not find another's shape (or none) there.
    [Fact]
    public void Kept_shapes_follow_their_colliders_through_slot_moves_and_returns()
    {
        using var t = new TestHost();
        var world = PhysicsWorld.Of(t.Host);
        var a = At("a", 0, trigger: true);
        At("b", 0.8f, trigger: false);
        var c = At("c", 20, trigger: true);
        world.Step();
        Assert.Equal(1, world.ContactCount);

        a.Enabled = false;
        Assert.Equal(new Vector3(20, 0, 0), c.Bounds.Center);
        // The slot c left still holds c's shape; d's box is asked before any step, so the step then
        // takes d's shape as the query left it, trigger flag included.
        var d = At("d", 1.6f, trigger: true);
        Assert.Equal(new Vector3(1.6f, 0, 0), d.Bounds.Center, new Vector3Near());
        // Back unmoved, into a slot no collider has used.
        a.Enabled = true;
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(0.5f)), a.Bounds);

        world.Step();
        Assert.Equal(2, world.ContactCount);

        static SphereCollider At(string name, float x, bool trigger)
        {
            var sphere = new Node(name) { Position = new Vector3(x, 0, 0) }.AddComponent<SphereCollider>();
            sphere.IsTrigger = trigger;
            return sphere;
        }
    }

    private sealed class Vector3Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector3 v) => 0;
    }
}
