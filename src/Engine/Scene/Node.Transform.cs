using System.Numerics;

namespace Engine;

public sealed partial class Node
{
    private static readonly Vector3 Vector3Zero = Vector3.Zero;
    private static readonly Vector3 Vector3One = Vector3.One;

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // World values are derived lazily; a dirty node always has dirty descendants. A move leaves the
    // world rotation and scale as they were, so they have a flag of their own: a bullet's flight asks
    // its heading and its trail its scale after every move, and rebuilding the matrix for those was
    // most of what they cost. A node whose turn is out of date always has its matrix out of date too.
    private bool worldDirty = true;
    private bool turnDirty = true;
    // Set when a child is brought up to date (its matrix, its turn): while false, every child is out
    // of date on that count and a change here need not visit them. A bullet's round and trail are not
    // read between its moves when nothing draws them.
    private bool childMatrixClean, childTurnClean;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 lossyScale = Vector3.One;

    /// <summary>
    /// The local position as the UI's anchors put it: the layout would put it there again, so only
    /// the move is marked.
    /// </summary>
    internal void SetAnchoredLocalPosition(Vector3 value)
    {
        if (localPosition == value) return;
        MarkUiMoved();
        localPosition = value;
        MarkMoved();
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // The same value again changes nothing below: a monster facing its still target sets its
            // turn every frame, and marking a model's many nodes each time is most of what it costs.
            if (localPosition == value) return;
            MarkUiPlaced();
            localPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var unit = Unit(value);
            if (localRotation == unit) return;
            MarkUiMoved();
            localRotation = unit;
            MarkWorldDirty();
        }
    }

    /// <summary>Local rotation as Euler degrees (Z, then X, then Y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set => LocalRotation = EulerMath.ToQuaternion(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            MarkUiMoved();
            localScale = value;
            MarkWorldDirty();
        }
    }

    public Vector3 Position
    {
        get { EnsureWorld(); return localToWorld.Translation; }
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get { EnsureTurn(); return worldRotation; }
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.ToQuaternion(value);
    }

    /// <summary>World scale, ignoring the skew that rotated, unevenly scaled parents would add.</summary>
    public Vector3 LossyScale
    {
        get { EnsureTurn(); return lossyScale; }
    }

    public Matrix4x4 LocalToWorld
    {
        get { EnsureWorld(); return localToWorld; }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            // Kept until the node or anything above it moves: a parent of many moving children (a
            // pool's container of bullets) is asked it for every child's every move.
            EnsureWorld();
            var kept = worldToLocal ??= new KeptInverse();
            if (kept.Valid && kept.At == WorldChanges) return kept.Matrix;
            kept.Matrix = Matrix4x4.Invert(localToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
            kept.At = WorldChanges;
            kept.Valid = true;
            return kept.Matrix;
        }
    }

    // Made for the nodes that are asked their inverse, so the others stay small.
    private sealed class KeptInverse
    {
        public Matrix4x4 Matrix;
        public int At;
        public bool Valid;
    }

    private KeptInverse? worldToLocal;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocal);

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        var unit = Unit(rotation);
        if (localPosition == position && localRotation == unit) return;
        MarkUiPlaced();
        var turned = localRotation != unit;
        localPosition = position;
        localRotation = unit;
        if (turned) MarkWorldDirty();
        else MarkMoved();
    }

    /// <summary>Moves the node by a world-space offset.</summary>
    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns the node so its forward axis points at <paramref name="worldTarget"/>.</summary>
    public void LookAt(Vector3 worldTarget) => LookAt(worldTarget, Vector3.UnitY);

    public void LookAt(Vector3 worldTarget, Vector3 worldUp)
    {
        var forward = worldTarget - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(worldUp, forward);
        if (right.LengthSquared() < 1e-12f) right = Vector3.Cross(Vector3.UnitZ, forward);
        right = Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            up.X, up.Y, up.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        Rotation = Quaternion.CreateFromRotationMatrix(basis);
    }

    // A zero or broken quaternion would turn every world value into NaN; it means "no rotation".
    private static Quaternion Unit(Quaternion q)
    {
        var length = q.LengthSquared();
        return length > 1e-12f && float.IsFinite(length) ? Quaternion.Normalize(q) : Quaternion.Identity;
    }

    /// <summary>Counts the times the world transform went out of date, so caches of world values can tell.</summary>
    internal int WorldChanges;

    // A turn, a new scale or a new parent: every world value here and below is out of date.
    private void MarkWorldDirty()
    {
        if (turnDirty) return;
        worldDirty = true;
        turnDirty = true;
        WorldChanges++;
        if (!childMatrixClean && !childTurnClean) return;
        childMatrixClean = childTurnClean = false;
        for (var i = 0; i < children.Count; i++) children[i].MarkWorldDirty();
    }

    // A move: the matrices here and below are out of date, the world rotations and scales are not.
    private void MarkMoved()
    {
        if (worldDirty) return;
        worldDirty = true;
        WorldChanges++;
        if (!childMatrixClean) return;
        childMatrixClean = false;
        for (var i = 0; i < children.Count; i++) children[i].MarkMoved();
    }

    private void EnsureTurn()
    {
        if (!turnDirty) return;
        if (Parent is null)
        {
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            Parent.EnsureTurn();
            worldRotation = Quaternion.Normalize(Quaternion.Concatenate(localRotation, Parent.worldRotation));
            lossyScale = Parent.lossyScale * localScale;
            Parent.childTurnClean = true;
        }
        turnDirty = false;
    }

    private void EnsureWorld()
    {
        if (!worldDirty) return;
        EnsureTurn();
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            localToWorld = local;
        }
        else
        {
            Parent.EnsureWorld();
            localToWorld = local * Parent.localToWorld;
            Parent.childMatrixClean = true;
        }
        worldDirty = false;
    }
}
