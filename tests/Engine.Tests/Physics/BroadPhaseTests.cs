using System.Numerics;
using Engine.Tests.Support;

namespace Engine.Tests.Physics;

public sealed class BroadPhaseTests
{
    private sealed class Counter : Component, ITriggerHandler
    {
        public HashSet<int> Touching = [];

        public void OnTriggerEnter(Collider other) => Touching.Add(other.InstanceId);

        public void OnTriggerExit(Collider other) => Touching.Remove(other.InstanceId);
    }

    // The grid must find exactly the pairs an all-against-all test finds, step after step, with
    // shapes of every size (some spanning many cells, one a wall across the level) moving about, on
    // layers some of which ignore each other or themselves.
    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 2f)]
    [InlineData(3, 7f)]
    [InlineData(4, 30f)]   // one crowded cell: its entries stepped over a filter group at a time
    [InlineData(5, 2f, 700, 9f)]   // a crowd of thousands of pairs, as a volley into a wave makes
    public void The_grid_finds_the_same_touching_pairs_as_testing_every_pair(int seed, float cellSize, int count = 160, float spread = 12f)
    {
        using var t = new TestHost();
        var world = PhysicsWorld.Of(t.Host);
        world.CellSize = cellSize;
        world.IgnoreLayerCollision(1, 1);
        world.IgnoreLayerCollision(0, 2);
        var random = new RandomService(seed);
        var colliders = new List<Collider>();
        var counters = new List<Counter>();
        for (int i = 0; i < count; i++)
        {
            var node = new Node("n" + i) { Layer = i % 5 % 3, Position = new Vector3(random.Range(-spread, spread), random.Range(-1f, 1f), random.Range(-spread, spread)) };
            Collider c = (i % 4) switch
            {
                0 => node.AddComponent<SphereCollider>(),
                1 => node.AddComponent<CapsuleCollider>(),
                2 => node.AddComponent<BoxCollider>(),
                _ => node.AddComponent<CircleCollider2D>(),
            };
            if (c is BoxCollider box) box.Size = new Vector3(random.Range(0.2f, 3f), 1, random.Range(0.2f, 3f));
            if (i == 6 && c is BoxCollider wall) wall.Size = new Vector3(30, 1, 0.5f);
            node.LocalEulerAngles = new Vector3(0, random.Range(0f, 90f), i % 4 == 3 ? random.Range(0f, 90f) : 0);
            c.IsTrigger = i % 3 != 0;
            colliders.Add(c);
            counters.Add(node.AddComponent<Counter>());
        }

        for (int step = 0; step < 6; step++)
        {
            world.Step();
            if (count > 160) Assert.True(world.ContactCount > 1000, $"step {step}: only {world.ContactCount} pairs touching");
            for (int i = 0; i < colliders.Count; i++)
            {
                var expected = new HashSet<int>();
                colliders[i].ComputeShape(out var si);
                for (int j = 0; j < colliders.Count; j++)
                {
                    if (i == j || (!colliders[i].IsTrigger && !colliders[j].IsTrigger)) continue;
                    if (world.GetIgnoreLayerCollision(colliders[i].Node.Layer, colliders[j].Node.Layer)) continue;
                    colliders[j].ComputeShape(out var sj);
                    if (ShapeTests.Overlap(si, sj)) expected.Add(colliders[j].InstanceId);
                }
                Assert.True(expected.SetEquals(counters[i].Touching), $"step {step}, collider {i}: expected {expected.Count}, got {counters[i].Touching.Count}");
            }
            foreach (var c in colliders) c.Node.Position += new Vector3(random.Range(-1f, 1f), 0, random.Range(-1f, 1f));
        }
    }

    // The pairs offered, each once, must be exactly the pairs whose boxes touch and whose filters
    // meet: kinds of very different sizes (a crowd against a few), two of the same size, a kind
    // meeting itself, walls over many cells, flat shapes among solid ones, and a spread wide enough
    // that the grid hashes its cells.
    [Theory]
    [InlineData(1, 2f, 10f)]
    [InlineData(2, 0.7f, 10f)]
    [InlineData(3, 2f, 4000f)]  // sparse: hashed buckets
    [InlineData(4, 25f, 10f)]   // a few cells holding everything
    public void Offered_pairs_are_every_meeting_pair_of_touching_boxes_once(int seed, float cellSize, float spread)
    {
        var random = new RandomService(seed);
        var mask = new uint[Layers.Count];
        Array.Fill(mask, uint.MaxValue);
        void Ignore(int a, int b) { mask[a] &= ~(1u << b); mask[b] &= ~(1u << a); }
        Ignore(1, 1);
        Ignore(2, 2);
        Ignore(0, 3);
        var shapes = new WorldShape[700];
        for (int i = 0; i < shapes.Length; i++)
        {
            // Layer 1 a crowd of small triggers, 2 a smaller crowd of solids, 0 and 3 a few of each
            // kind (0's triggers meet each other), 4 as many as 3.
            int layer = i < 420 ? 1 : i < 560 ? 2 : i < 610 ? 0 : i < 655 ? 3 : 4;
            var at = new Vector3(random.Range(-spread, spread), random.Range(-1f, 1f), random.Range(-spread, spread));
            if (spread > 100f && i % 3 == 0) at = new Vector3(random.Range(-5f, 5f), 0, random.Range(-5f, 5f));
            shapes[i] = (i % 7) switch
            {
                0 => WorldShape.Box(at, new Vector3(random.Range(0.1f, 2f), 0.5f, random.Range(0.1f, 2f)), Quaternion.CreateFromYawPitchRoll(random.Range(0f, 3f), 0, 0)),
                1 => WorldShape.Capsule(at, at + new Vector3(random.Range(-2f, 2f), 1, 0), random.Range(0.1f, 0.8f)),
                2 => WorldShape.Circle(at with { Z = 0 } + new Vector3(0, at.Z, 0), random.Range(0.1f, 1.5f)),
                _ => WorldShape.Sphere(at, random.Range(0.05f, 1f)),
            };
            if (i % 97 == 5) shapes[i] = WorldShape.Box(at, new Vector3(spread, 0.5f, 0.4f), Quaternion.Identity);
            shapes[i].Filter = BroadPhase.FilterOf(layer, i % 3 != 2 || layer == 1);
        }

        var broad = new BroadPhase { CellSize = cellSize };
        foreach (bool flat in new[] { false, true })
        {
            broad.Build(shapes, shapes.Length, flat, mask);
            var offered = new HashSet<(int, int)>();
            for (int p = 0; p < broad.PairCount; p++)
            {
                int a = broad.Pairs[p * 2], b = broad.Pairs[p * 2 + 1];
                Assert.True(a < b, $"pair {a},{b} not lower first");
                Assert.True(offered.Add((a, b)), $"pair {a},{b} offered twice (flat {flat})");
            }
            var expected = new HashSet<(int, int)>();
            for (int a = 0; a < shapes.Length; a++)
                for (int b = a + 1; b < shapes.Length; b++)
                {
                    if (shapes[a].Is2D != flat || shapes[b].Is2D != flat) continue;
                    int fa = shapes[a].Filter, fb = shapes[b].Filter;
                    bool trigger = ((fa | fb) & 256) != 0;
                    if (!trigger || (mask[fa & 31] & (1u << (fb & 31))) == 0) continue;
                    if (ShapeTests.BoxesOverlap(shapes[a], shapes[b])) expected.Add((a, b));
                }
            Assert.True(expected.Count > 20, $"the layout should touch often (flat {flat}): {expected.Count}");
            Assert.True(expected.SetEquals(offered),
                $"flat {flat}: missing {string.Join(' ', expected.Except(offered).Take(5))}, extra {string.Join(' ', offered.Except(expected).Take(5))}");
        }
    }
}
