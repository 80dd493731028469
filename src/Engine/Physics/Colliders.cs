using System.Numerics;

namespace Engine;

/// <summary>
/// A collision shape on a node. Only triggers are simulated: when two enabled colliders overlap,
/// at least one is a trigger and their layers may meet, both nodes hear about it
/// (<see cref="ITriggerHandler"/>). Solid colliders do not push each other; they are there to be
/// found by triggers, ray casts and overlap queries. A disabled collider is invisible to all of it.
/// </summary>
public abstract class Collider : Component
{
    internal int WorldSlot = -1;
    private Rigidbody? body;
    private int bodyStamp = -1;

    public bool IsTrigger { get; set; }

    /// <summary>Offset of the shape from the node, in the node's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The world box around the shape as the node stands now.</summary>
    public Bounds Bounds
    {
        get
        {
            ComputeShape(out var shape);
            return Bounds.FromMinMax(shape.Min, shape.Max);
        }
    }

    /// <summary>The rigid body on this node or the nearest one above it, if any.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            var stamp = Host.Services.TryGet(out PhysicsWorld world) ? world.BodyStamp : 0;
            if (bodyStamp != stamp)
            {
                body = Node.GetComponentInParent<Rigidbody>();
                bodyStamp = stamp;
            }
            return body;
        }
    }

    /// <summary>True for the flat colliders that meet only each other, in the world's XY plane.</summary>
    public virtual bool Is2D => false;

    internal abstract void ComputeShape(out WorldShape shape);

    protected internal override void OnEnable() => PhysicsWorld.Of(Host).Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Of(Host).Remove(this);

    /// <summary>The node's scale along each axis, without sign.</summary>
    private protected Vector3 Scale => Vector3.Abs(Node.LossyScale);

    private protected Vector3 WorldCenter => Vector3.Transform(Center, Node.LocalToWorld);
}

/// <summary>A ball of <see cref="Radius"/> (scaled by the node's largest scale).</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    internal override void ComputeShape(out WorldShape shape)
    {
        var s = Scale;
        shape = WorldShape.Sphere(WorldCenter, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}

/// <summary>A box of <see cref="Size"/>, turned with its node.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override void ComputeShape(out WorldShape shape) =>
        shape = WorldShape.Box(WorldCenter, Size * 0.5f * Scale, Node.Rotation);
}

/// <summary>
/// A capsule: a segment along the local axis <see cref="Direction"/> (0 X, 1 Y, 2 Z) swept by
/// <see cref="Radius"/>; <see cref="Height"/> is end to end, caps included.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    public float Height { get; set; } = 2f;

    public int Direction { get; set; } = 1;

    internal override void ComputeShape(out WorldShape shape)
    {
        var s = Scale;
        var axis = Direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
        float along = Direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
        float across = Direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
        float radius = Radius * across;
        float half = MathF.Max(0f, Height * along * 0.5f - radius);
        var dir = Vector3.Transform(axis, Node.Rotation);
        var c = WorldCenter;
        shape = WorldShape.Capsule(c - dir * half, c + dir * half, radius);
    }
}

/// <summary>A flat collider: it lives in the world's XY plane and meets only other flat colliders.</summary>
public abstract class Collider2D : Collider
{
    public override bool Is2D => true;

    /// <summary>Offset from the node in its local XY plane.</summary>
    public Vector2 Offset { get; set; }

    private protected Vector3 WorldCenter2D => Vector3.Transform(new Vector3(Offset, 0) + Center, Node.LocalToWorld);

    /// <summary>The node's turn about the world Z axis, in radians.</summary>
    private protected float Angle
    {
        get
        {
            var x = Vector3.Transform(Vector3.UnitX, Node.Rotation);
            return MathF.Atan2(x.Y, x.X);
        }
    }
}

/// <summary>A flat circle of <see cref="Radius"/>.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override void ComputeShape(out WorldShape shape)
    {
        var s = Scale;
        shape = WorldShape.Circle(WorldCenter2D, Radius * MathF.Max(s.X, s.Y));
    }
}

/// <summary>A flat box of <see cref="Size"/>, turned with its node about Z.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    internal override void ComputeShape(out WorldShape shape)
    {
        var s = Scale;
        shape = WorldShape.Box2D(WorldCenter2D, new Vector2(Size.X * s.X, Size.Y * s.Y) * 0.5f, Angle);
    }
}
