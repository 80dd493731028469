using System.Numerics;

namespace Engine;

public sealed partial class Node
{
    private static readonly Vector3 Vector3Zero = Vector3.Zero;
    private static readonly Vector3 Vector3One = Vector3.One;

    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    // World values are derived lazily; a dirty node always has dirty descendants.
    private bool worldDirty = true;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    private Vector3 lossyScale = Vector3.One;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            // The same value again changes nothing below: a monster facing its still target sets its
            // turn every frame, and marking a model's many nodes each time is most of what it costs.
            if (localPosition == value) return;
            MarkUiDirty();
            localPosition = value;
            MarkWorldDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            var unit = Unit(value);
            if (localRotation == unit) return;
            MarkUiDirty();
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
            MarkUiDirty();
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
        get { EnsureWorld(); return worldRotation; }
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
        get { EnsureWorld(); return lossyScale; }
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
        MarkUiDirty();
        localPosition = position;
        localRotation = unit;
        MarkWorldDirty();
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

    private void MarkWorldDirty()
    {
        if (worldDirty) return;
        worldDirty = true;
        WorldChanges++;
        for (var i = 0; i < children.Count; i++) children[i].MarkWorldDirty();
    }

    private void EnsureWorld()
    {
        if (!worldDirty) return;
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        if (Parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
            lossyScale = localScale;
        }
        else
        {
            Parent.EnsureWorld();
            localToWorld = local * Parent.localToWorld;
            worldRotation = Quaternion.Normalize(Quaternion.Concatenate(localRotation, Parent.worldRotation));
            lossyScale = Parent.lossyScale * localScale;
        }
        worldDirty = false;
    }
}
