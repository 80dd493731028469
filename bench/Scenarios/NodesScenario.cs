/*
 * Fills the host with small two-level trees and gives every node a Spinner, a Bobber and a
 * Counter, one for each kind of tick. Spinner and Bobber change the local transform each frame, so
 * parents move under their children, while Counter does next to nothing.
 */
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>A shallow forest of nodes (10,000 unless sized), each with three ticking components.</summary>
public sealed class NodesScenario : ISizedScenario
{
    public const int NodeCount = 10_000;
    private const int ChildrenPerRoot = 9;

    public int Size { get; set; } = NodeCount;

    public string Name => "nodes";

    public string Description => $"{Size} nodes, 3 ticking components each (Update, LateUpdate, FixedUpdate)";

    public void Setup(EngineHost host, int seed)
    {
        var random = new Random(seed);
        Node? root = null;
        for (var i = 0; i < Size; i++)
        {
            var node = new Node("n" + i, host);
            // Every tenth node starts a tree, so 10,000 nodes make 1,000 roots with 9 children
            // each. Index 0 is a root, so a child always finds one.
            if (i % (ChildrenPerRoot + 1) == 0) root = node;
            else node.SetParent(root, worldPositionStays: false);
            node.LocalPosition = new Vector3(random.NextSingle() * 100, random.NextSingle() * 10, random.NextSingle() * 100);
            node.AddComponent<Spinner>().Speed = 30 + random.NextSingle() * 60;
            node.AddComponent<Bobber>().Phase = random.NextSingle() * MathF.Tau;
            node.AddComponent<Counter>();
        }
    }

    private sealed class Spinner : Component
    {
        public float Speed;

        /// <summary>
        /// Speed is in degrees a second, from 30 to 90 as Setup draws it.
        /// </summary>
        protected override void Update() =>
            Node.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Speed * Host.Time.DeltaTime * (MathF.PI / 180f));
    }

    private sealed class Bobber : Component
    {
        public float Phase;

        protected override void LateUpdate()
        {
            var p = Node.LocalPosition;
            Node.LocalPosition = new Vector3(p.X, MathF.Sin(Host.Time.Time + Phase), p.Z);
            // The result is dropped; the read puts the world position getter into the measured
            // frame.
            _ = Node.Position;
        }
    }

    private sealed class Counter : Component
    {
        public int Steps;

        protected override void FixedUpdate() => Steps++;
    }
}
