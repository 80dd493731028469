using System.Numerics;

namespace Engine;

/// <summary>
/// A collision shape on a node. Only triggers are simulated: when two enabled colliders overlap,
/// at least one is a trigger and their layers may meet, both nodes hear about it
/// (<see cref="ITriggerHandler"/>). Solid colliders do not push each other; they are there to be
/// found by triggers, ray casts and overlap queries. A disabled collider is invisible to all of it.
/// </summary>
public abstract partial class Collider : Component
{
    internal int WorldSlot = -1;
    private Rigidbody? body;
    private Node? bodyParent;
    private int bodyStamp = -1;
    private int bodyId;

    // While the collider is in a world, its world shape as last worked out is kept in the world's
    // slot for it, reused while neither the node's transform nor the shape's own numbers have
    // changed (walls and zones stand still): the step reads the shapes in one array and writes
    // only the ones that moved.
    private int cachedAt = -1;
    private bool shapeChanged = true;
    private Vector3 center;

    private bool isTrigger;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            World?.Refilter(this);
        }
    }

    // The world holding this collider while it is enabled; it keeps each slot's layer and trigger
    // flag in an array of its own, so that a query passes over other layers without visiting them.
    internal PhysicsWorld? World;

    internal override void OnNodeLayerChanged() => World?.Refilter(this);

    // The world's count of destroy marks when it last found nothing above this collider being destroyed.
    internal int LiveAt = -1;

    /// <summary>Offset of the shape from the node, in the node's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set => Set(ref center, value);
    }

    /// <summary>Sets one of the shape's own numbers and marks the cached world shape stale.</summary>
    private protected void Set<T>(ref T field, T value)
    {
        field = value;
        shapeChanged = true;
    }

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
            return BodyAt(stamp);
        }
    }

    // Looked up again when a body comes or goes anywhere, or this node moved to another parent.
    internal Rigidbody? BodyAt(int stamp)
    {
        if (bodyStamp != stamp || !ReferenceEquals(bodyParent, Node.Parent)) FindBody(stamp);
        return body;
    }

    /// <summary>The same body's instance id (0 for none), kept beside it so the step need not visit the body.</summary>
    internal int BodyIdAt(int stamp)
    {
        if (bodyStamp != stamp || !ReferenceEquals(bodyParent, Node.Parent)) FindBody(stamp);
        return bodyId;
    }

    private void FindBody(int stamp)
    {
        body = Node.GetComponentInParent<Rigidbody>();
        bodyId = body?.InstanceId ?? 0;
        bodyStamp = stamp;
        bodyParent = Node.Parent;
    }

    /// <summary>True for the flat colliders that meet only each other, in the world's XY plane.</summary>
    public virtual bool Is2D => false;

    internal void ComputeShape(out WorldShape shape)
    {
        if (World is not { } world)
        {
            // Out of any world nothing is kept: tools asking a disabled collider's box get it afresh.
            BuildShape(out shape);
            return;
        }
        ref var kept = ref world.KeptShape(WorldSlot);
        Refresh(ref kept, world.FilterAt(WorldSlot));
        shape = kept;
    }

    /// <summary>Brings the world's kept shape of this collider up to date; true when it was built again.</summary>
    internal bool Refresh(ref WorldShape kept, int filter)
    {
        // Building reads the node's world values, which brings them up to date, so the count taken
        // after it changes with the next move of the node or of anything above it.
        var node = Node;
        if (!shapeChanged && cachedAt == node.WorldChanges) return false;
        BuildShape(out kept);
        kept.Filter = filter;
        shapeChanged = false;
        cachedAt = node.WorldChanges;
        return true;
    }

    /// <summary>The world's slot holds no shape of this collider yet.</summary>
    internal void ForgetShape() => shapeChanged = true;

    private protected abstract void BuildShape(out WorldShape shape);

    protected internal override void OnEnable() => PhysicsWorld.Of(Host).Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Of(Host).Remove(this);

    /// <summary>The node's scale along each axis, without sign.</summary>
    private protected Vector3 Scale => Vector3.Abs(Node.LossyScale);

    private protected Vector3 WorldCenter => Vector3.Transform(Center, Node.LocalToWorld);
}

/// <summary>A ball of <see cref="Radius"/> (scaled by the node's largest scale).</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    private protected override void BuildShape(out WorldShape shape)
    {
        var s = Scale;
        shape = WorldShape.Sphere(WorldCenter, Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}

/// <summary>A box of <see cref="Size"/>, turned with its node.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set => Set(ref size, value);
    }

    private protected override void BuildShape(out WorldShape shape) =>
        shape = WorldShape.Box(WorldCenter, Size * 0.5f * Scale, Node.Rotation);
}

/// <summary>
/// A capsule: a segment along the local axis <see cref="Direction"/> (0 X, 1 Y, 2 Z) swept by
/// <see cref="Radius"/>; <see cref="Height"/> is end to end, caps included.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    public float Height
    {
        get => height;
        set => Set(ref height, value);
    }

    public int Direction
    {
        get => direction;
        set => Set(ref direction, value);
    }

    private protected override void BuildShape(out WorldShape shape)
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

    private Vector2 offset;

    /// <summary>Offset from the node in its local XY plane.</summary>
    public Vector2 Offset
    {
        get => offset;
        set => Set(ref offset, value);
    }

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
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set => Set(ref radius, value);
    }

    private protected override void BuildShape(out WorldShape shape)
    {
        var s = Scale;
        shape = WorldShape.Circle(WorldCenter2D, Radius * MathF.Max(s.X, s.Y));
    }
}

/// <summary>A flat box of <see cref="Size"/>, turned with its node about Z.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set => Set(ref size, value);
    }

    private protected override void BuildShape(out WorldShape shape)
    {
        var s = Scale;
        shape = WorldShape.Box2D(WorldCenter2D, new Vector2(Size.X * s.X, Size.Y * s.Y) * 0.5f, Angle);
    }
}

public enum ColliderShapeKind
{
    Sphere,
    Capsule,
    Box,
    Circle2D,
    Box2D,
}

/// <summary>
/// A collider's shape in world units as it stands now, for drawing and tools: a sphere or circle by
/// <see cref="Center"/> and <see cref="Radius"/>; a capsule by the ends of its segment (<see cref="P0"/>,
/// <see cref="P1"/>) and radius; a box by centre, half size along its own axes and those axes.
/// </summary>
public readonly record struct ColliderGeometry(
    ColliderShapeKind Kind,
    Vector3 Center,
    Vector3 P0,
    Vector3 P1,
    float Radius,
    Vector3 HalfExtents,
    Vector3 AxisX,
    Vector3 AxisY,
    Vector3 AxisZ);

public abstract partial class Collider
{
    public ColliderGeometry Geometry
    {
        get
        {
            ComputeShape(out var s);
            return new ColliderGeometry((ColliderShapeKind)s.Kind, s.Center, s.P0, s.P1, s.Radius, s.Half, s.Ax, s.Ay, s.Az);
        }
    }
}
