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
    public void The_grid_finds_the_same_touching_pairs_as_testing_every_pair(int seed, float cellSize)
    {
        using var t = new TestHost();
        var world = PhysicsWorld.Of(t.Host);
        world.CellSize = cellSize;
        world.IgnoreLayerCollision(1, 1);
        world.IgnoreLayerCollision(0, 2);
        var random = new RandomService(seed);
        var colliders = new List<Collider>();
        var counters = new List<Counter>();
        for (int i = 0; i < 160; i++)
        {
            var node = new Node("n" + i) { Layer = i % 5 % 3, Position = new Vector3(random.Range(-12f, 12f), random.Range(-1f, 1f), random.Range(-12f, 12f)) };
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
}
