using System.Numerics;

namespace Engine;

/// <summary>
/// What one camera can see, worked out once a frame: a ball is in view unless it lies wholly beyond
/// the near or far plane or wholly outside a side of the view. Balls near a corner can be kept
/// though outside; none in view is ever dropped.
/// </summary>
public readonly struct ViewVolume
{
    private readonly Vector3 position;
    private readonly Quaternion toView;
    private readonly bool orthographic;
    private readonly float near, far, halfWidth, halfHeight;
    // Each side plane's slope and the factor that turns a point's offset from it into a distance.
    private readonly float tanX, tanY, normX, normY;

    public ViewVolume(Camera camera, float aspect)
    {
        var node = camera.Node;
        position = node.Position;
        toView = Quaternion.Inverse(node.Rotation);
        orthographic = camera.Projection == Projection.Orthographic;
        near = camera.NearClip;
        far = camera.FarClip;
        halfHeight = camera.OrthographicSize;
        halfWidth = halfHeight * aspect;
        tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        tanX = tanY * aspect;
        normX = 1f / MathF.Sqrt(1 + tanX * tanX);
        normY = 1f / MathF.Sqrt(1 + tanY * tanY);
    }

    public bool Contains(Vector3 center, float radius)
    {
        var v = Vector3.Transform(center - position, toView);
        if (v.Z < near - radius || v.Z > far + radius) return false;
        if (orthographic) return MathF.Abs(v.X) <= halfWidth + radius && MathF.Abs(v.Y) <= halfHeight + radius;
        return (tanX * v.Z - MathF.Abs(v.X)) * normX >= -radius && (tanY * v.Z - MathF.Abs(v.Y)) * normY >= -radius;
    }

    /// <summary>
    /// Whether an unturned cube of side <paramref name="side"/> centred at <paramref name="center"/>
    /// (a particle) may be in view: the ball through its corners, so none in view is dropped.
    /// </summary>
    public bool ContainsCube(Vector3 center, float side) => Contains(center, MathF.Abs(side) * CubeCornerReach);

    // Half a cube's diagonal over its side (√3 / 2), rounded up.
    private const float CubeCornerReach = 0.8660255f;

    /// <summary>
    /// How large a ball looks: its radius over half the view's height where it stands (1 fills the
    /// view from its middle to the top edge). A ball the camera stands in, or behind it, counts as large.
    /// </summary>
    public float ScreenShare(Vector3 center, float radius)
    {
        if (orthographic) return halfHeight > 0 ? radius / halfHeight : float.PositiveInfinity;
        float z = Vector3.Transform(center - position, toView).Z;
        return z > radius ? radius / (z * tanY) : float.PositiveInfinity;
    }

    /// <summary>
    /// The radius round the world matrix's origin of a ball holding the whole shape: the half-size of
    /// the box the turned, scaled (even skewed) shape fills, so it never falls short.
    /// </summary>
    public static float BoundingRadius(PrimitiveMesh mesh, in Matrix4x4 world)
    {
        var e = mesh switch
        {
            PrimitiveMesh.Capsule or PrimitiveMesh.Cylinder => new Vector3(0.5f, 1f, 0.5f),
            PrimitiveMesh.Plane => new Vector3(5f, 0f, 5f),
            _ => new Vector3(0.5f),
        };
        var h = Vector3.Abs(new Vector3(world.M11, world.M12, world.M13)) * e.X
            + Vector3.Abs(new Vector3(world.M21, world.M22, world.M23)) * e.Y
            + Vector3.Abs(new Vector3(world.M31, world.M32, world.M33)) * e.Z;
        return h.Length();
    }
}
