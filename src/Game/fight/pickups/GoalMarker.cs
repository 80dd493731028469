using System.Numerics;
using Engine;

namespace Vossa;

/// <summary>
/// The place a fight asks the player to reach, drawn in the world: a glowing pad the size of the
/// area that triggers, its rim, and above it a gate (for a way on) or a beacon, both pulsing so they
/// catch the eye from across the island. Built from the engine's shapes; it lives until its owner
/// removes it.
/// </summary>
public sealed class GoalMarker : Component
{
    public const string MarkerName = "GoalMarker";

    private static readonly Color PadColor = new(0.25f, 0.9f, 0.95f, 0.35f);
    private static readonly Color RimColor = new(0.3f, 1f, 1f, 1f);
    private static readonly Color GateColor = new(0.2f, 0.85f, 0.9f, 1f);
    private static readonly Color BeaconColor = new(1f, 0.85f, 0.25f, 1f);

    private Node? pulse;
    private float time;

    /// <summary>The area's size on the ground (a circle's diameter twice, or the rectangle's width and depth).</summary>
    public Vector2 Size { get; private set; }

    public bool Round { get; private set; }

    /// <summary>
    /// A marker over an area centred at <paramref name="at"/> (on the ground's top when the ground
    /// stands higher): round with radius <paramref name="size"/>.X, or a rectangle of
    /// <paramref name="size"/>; with a gate when <paramref name="gate"/>, else a beacon.
    /// </summary>
    public static GoalMarker Place(EngineHost host, Vector3 at, Vector2 size, bool round, bool gate)
    {
        var ground = WalkableGround.Current;
        at.Y = MathF.Max(at.Y, ground.Top);
        var root = new Node(MarkerName, host) { Position = at };
        var marker = root.AddComponent<GoalMarker>();
        marker.Build(size, round, gate);
        return marker;
    }

    /// <summary>
    /// A marker under <paramref name="owner"/> (an area a task asks the player to reach) the size of
    /// its box trigger, shown and hidden with it; made once.
    /// </summary>
    public static GoalMarker? AddTo(Node owner)
    {
        if (owner.Find(MarkerName)?.GetComponent<GoalMarker>() is { } made) return made;
        if (owner.GetComponent<BoxCollider>() is not { } box) return null;
        var scale = owner.LossyScale;
        var size = new Vector2(MathF.Abs(box.Size.X * scale.X), MathF.Abs(box.Size.Z * scale.Z));
        var node = new Node(MarkerName, owner.Host);
        node.SetParent(owner, false);
        node.LocalPosition = new Vector3(box.Center.X, 0f, box.Center.Z);
        var marker = node.AddComponent<GoalMarker>();
        marker.Build(size, false, false);
        return marker;
    }

    private void Build(Vector2 size, bool round, bool gate)
    {
        Round = round;
        Size = round ? new Vector2(size.X * 2f) : size;
        float w = MathF.Max(0.5f, Size.X), d = MathF.Max(0.5f, Size.Y);
        // The pad: flat, a little above the ground so it never flickers into it.
        Part("Pad", round ? PrimitiveMesh.Cylinder : PrimitiveMesh.Cube, new Vector3(0f, 0.03f, 0f), new Vector3(w, round ? 0.01f : 0.02f, d), PadColor);
        if (round)
        {
            const int segments = 24;
            float r = w * 0.5f, length = MathF.Tau * r / segments * 1.15f;
            for (int i = 0; i < segments; i++)
            {
                float angle = i * MathF.Tau / segments;
                var bar = Part("Rim", PrimitiveMesh.Cube, new Vector3(MathF.Sin(angle) * r, 0.08f, MathF.Cos(angle) * r), new Vector3(length, 0.12f, 0.18f), RimColor);
                bar.LocalRotation = Quaternion.CreateFromYawPitchRoll(angle + MathF.PI / 2f, 0f, 0f);
            }
        }
        else
        {
            Part("Rim", PrimitiveMesh.Cube, new Vector3(0f, 0.08f, d * 0.5f), new Vector3(w + 0.18f, 0.12f, 0.18f), RimColor);
            Part("Rim", PrimitiveMesh.Cube, new Vector3(0f, 0.08f, -d * 0.5f), new Vector3(w + 0.18f, 0.12f, 0.18f), RimColor);
            Part("Rim", PrimitiveMesh.Cube, new Vector3(w * 0.5f, 0.08f, 0f), new Vector3(0.18f, 0.12f, d), RimColor);
            Part("Rim", PrimitiveMesh.Cube, new Vector3(-w * 0.5f, 0.08f, 0f), new Vector3(0.18f, 0.12f, d), RimColor);
        }

        pulse = new Node("Pulse", Host);
        pulse.SetParent(Node, false);
        if (gate)
        {
            // Two posts and a lintel at the area's far side: a way through.
            float half = MathF.Min(w, 3f) * 0.5f, back = d * 0.25f;
            Part("Post", PrimitiveMesh.Cube, new Vector3(-half, 1.3f, back), new Vector3(0.3f, 2.6f, 0.3f), GateColor, pulse);
            Part("Post", PrimitiveMesh.Cube, new Vector3(half, 1.3f, back), new Vector3(0.3f, 2.6f, 0.3f), GateColor, pulse);
            Part("Lintel", PrimitiveMesh.Cube, new Vector3(0f, 2.7f, back), new Vector3(half * 2f + 0.7f, 0.3f, 0.4f), GateColor, pulse);
            Part("Glow", PrimitiveMesh.Cube, new Vector3(0f, 1.25f, back), new Vector3(half * 2f - 0.3f, 2.4f, 0.05f), PadColor, pulse);
        }
        else
        {
            Part("Beam", PrimitiveMesh.Cylinder, new Vector3(0f, 1.5f, 0f), new Vector3(0.25f, 1.5f, 0.25f), PadColor, pulse);
            var gem = Part("Gem", PrimitiveMesh.Cube, new Vector3(0f, 3.3f, 0f), new Vector3(0.6f, 0.6f, 0.6f), BeaconColor, pulse);
            gem.LocalRotation = Quaternion.CreateFromYawPitchRoll(0f, MathF.PI / 4f, MathF.PI / 4f);
        }
    }

    private Node Part(string name, PrimitiveMesh mesh, Vector3 at, Vector3 scale, Color color, Node? parent = null)
    {
        var part = new Node(name, Host);
        part.SetParent(parent ?? Node, false);
        part.LocalPosition = at;
        part.LocalScale = scale;
        var r = part.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Color = color;
        return part;
    }

    // A slow bob and breath in engine time, so a paused fight still shows where to go.
    protected override void Update()
    {
        if (pulse == null) return;
        time += Host.Time.UnscaledDeltaTime;
        float wave = MathF.Sin(time * 3f);
        pulse.LocalPosition = new Vector3(0f, 0.15f * wave, 0f);
        float s = 1f + 0.04f * wave;
        pulse.LocalScale = new Vector3(s, 1f, s);
    }
}
