using System.Numerics;

namespace Engine;

/// <summary>Axes a rigid body may not move or turn along.</summary>
[Flags]
public enum RigidbodyConstraints
{
    None = 0,
    FreezePositionX = 1 << 1,
    FreezePositionY = 1 << 2,
    FreezePositionZ = 1 << 3,
    FreezeRotationX = 1 << 4,
    FreezeRotationY = 1 << 5,
    FreezeRotationZ = 1 << 6,
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// Marks a node as a moving body for the physics step. Its colliders (on the node and below it) act
/// as one body: they never trigger each other and their callbacks also reach this node. A body that
/// is not kinematic moves by <see cref="Velocity"/> each step along the axes its constraints leave free.
/// No forces, gravity or collision response are simulated; movement comes from game code and agents.
/// </summary>
public sealed class Rigidbody : Component
{
    public float Mass { get; set; } = 1f;

    public bool IsKinematic { get; set; }

    /// <summary>Kept for content and game code; the step applies no gravity.</summary>
    public bool UseGravity { get; set; } = true;

    public RigidbodyConstraints Constraints { get; set; }

    /// <summary>World units per second, applied each physics step unless kinematic.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Places the body at once (frozen axes keep their value).</summary>
    public void MovePosition(Vector3 position) => Node.Position = Constrain(Node.Position, position);

    internal void Integrate(float dt)
    {
        if (IsKinematic || Velocity == Vector3.Zero) return;
        var from = Node.Position;
        Node.Position = Constrain(from, from + Velocity * dt);
    }

    private Vector3 Constrain(Vector3 from, Vector3 to)
    {
        var c = Constraints;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) to.X = from.X;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) to.Y = from.Y;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) to.Z = from.Z;
        return to;
    }

    internal int WorldSlot = -1;

    protected internal override void OnEnable() => PhysicsWorld.Of(Host).Add(this);

    protected internal override void OnDisable() => PhysicsWorld.Of(Host).Remove(this);
}
