using System.Numerics;

namespace Engine;

/// <summary>The walkable grid agents of one host move on; none means open ground everywhere.</summary>
public sealed class Navigation
{
    public static Navigation Of(EngineHost host)
    {
        if (host.Services.TryGet(out Navigation nav)) return nav;
        nav = new Navigation();
        host.Services.Set(nav);
        return nav;
    }

    /// <summary>The level's grid; set by the level when it loads, cleared when it unloads.</summary>
    public NavGrid? Grid { get; set; }
}

/// <summary>
/// Walks its node over the ground plane (X and Z; its height is kept) to a destination along a
/// grid path, at <see cref="Speed"/> world units per second of scaled time, turning to face where
/// it goes. Agents do not avoid each other and know nothing of slopes or jumps; the grid is the
/// only obstacle. Without a grid every point is reachable in a straight line.
/// </summary>
public sealed class NavAgent : Component
{
    private readonly List<Vector3> corners = [];
    private int next;
    private Vector3 manualVelocity;
    private bool warnedOff;

    public float Speed { get; set; } = 3.5f;

    /// <summary>The agent stops this far (on the ground) from its destination.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Degrees a second the agent turns towards its way; 0 turns at once.</summary>
    public float AngularSpeed { get; set; } = 720f;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent where it is while true; the path is kept.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination { get; private set; }

    public bool HasPath { get; private set; }

    /// <summary>
    /// The agent's movement this frame in units a second. Setting it drives an agent without a path
    /// by hand (the grid still holds it back) until it is set to zero or a path is given.
    /// </summary>
    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            manualVelocity = value;
            velocity = value;
        }
    }

    private Vector3 velocity;

    /// <summary>Ground distance left along the path; 0 without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath) return 0f;
            float sum = 0;
            var at = Node.Position;
            for (int i = next; i < corners.Count; i++)
            {
                sum += Ground(corners[i] - at).Length();
                at = corners[i];
            }
            return sum;
        }
    }

    /// <summary>The corners still ahead, the destination last.</summary>
    public IReadOnlyList<Vector3> Corners => corners;

    public NavGrid? Grid => Navigation.Of(Host).Grid;

    /// <summary>Plans a way to the point; false (and no path) when the point cannot be reached.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsActiveAndEnabled)
        {
            // Said once per agent: callers that chase every frame would fill the log.
            if (!warnedOff) Log.Warning($"NavAgent on '{Node.Name}': SetDestination while the agent is off");
            warnedOff = true;
            return false;
        }
        var grid = Grid;
        var from = Node.Position;
        bool found;
        if (grid is null)
        {
            corners.Clear();
            corners.Add(new Vector3(target.X, from.Y, target.Z));
            found = true;
        }
        else
        {
            found = grid.FindPath(from, target, corners);
        }
        next = 0;
        HasPath = found;
        if (found)
        {
            Destination = target;
            manualVelocity = Vector3.Zero;
        }
        return found;
    }

    /// <summary>Drops the path (and any velocity set by hand); the agent stands.</summary>
    public void ResetPath()
    {
        corners.Clear();
        next = 0;
        HasPath = false;
        velocity = Vector3.Zero;
        manualVelocity = Vector3.Zero;
    }

    /// <summary>Moves the agent by a ground offset at once, sliding along blocked cells rather than into them.</summary>
    public void Move(Vector3 offset)
    {
        var from = Node.Position;
        Node.Position = Slide(from, from + offset);
    }

    /// <summary>Puts the agent on a point at once, dropping its path; false (and no move) on a blocked point.</summary>
    public bool Warp(Vector3 position)
    {
        var grid = Grid;
        if (grid is not null && !grid.IsWalkable(position)) return false;
        ResetPath();
        Node.Position = position;
        return true;
    }

    protected internal override void OnDisable() => ResetPath();

    protected internal override void Update()
    {
        // An agent standing without a path or a velocity has nothing to do: it leaves before reading
        // its node, the frame time's way in too (most of a wave's agents stand while their monsters attack).
        if (!HasPath && manualVelocity == Vector3.Zero) return;
        float dt = Host.Time.DeltaTime;
        if (dt <= 0) return;
        var position = Node.Position;
        if (!HasPath)
        {
            var moved = Slide(position, position + Ground(manualVelocity) * dt);
            velocity = (moved - position) / dt;
            Node.Position = moved;
            Face(velocity, dt);
            return;
        }
        if (IsStopped)
        {
            velocity = Vector3.Zero;
            return;
        }
        // Never walk past the stopping distance.
        float left = RemainingDistance - StoppingDistance;
        if (left <= 0)
        {
            velocity = Vector3.Zero;
            return;
        }
        float budget = MathF.Min(Speed * dt, left);
        var start = position;
        while (budget > 0 && next < corners.Count)
        {
            var to = new Vector3(corners[next].X, position.Y, corners[next].Z);
            float d = Ground(to - position).Length();
            if (d <= budget)
            {
                position = to;
                budget -= d;
                next++;
                continue;
            }
            position += Ground(to - position) / d * budget;
            budget = 0;
        }
        Node.Position = position;
        velocity = (position - start) / dt;
        Face(velocity, dt);
    }

    private Vector3 Slide(Vector3 from, Vector3 to)
    {
        var grid = Grid;
        if (grid is null || grid.IsWalkable(to)) return to;
        var alongX = new Vector3(to.X, to.Y, from.Z);
        if (grid.IsWalkable(alongX)) return alongX;
        var alongZ = new Vector3(from.X, to.Y, to.Z);
        if (grid.IsWalkable(alongZ)) return alongZ;
        return new Vector3(from.X, to.Y, from.Z);
    }

    private void Face(Vector3 direction, float dt)
    {
        if (!UpdateRotation) return;
        var flat = Ground(direction);
        if (flat.LengthSquared() < 1e-8f) return;
        var want = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(flat.X, flat.Z), 0, 0);
        if (AngularSpeed <= 0)
        {
            Node.Rotation = want;
            return;
        }
        var have = Node.Rotation;
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(have, want)), 0f, 1f)) * 180f / MathF.PI;
        float step = AngularSpeed * dt;
        Node.Rotation = angle <= step ? want : Quaternion.Slerp(have, want, step / angle);
    }

    private static Vector3 Ground(Vector3 v) => new(v.X, 0, v.Z);
}
