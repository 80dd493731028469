using System.Numerics;

namespace Engine;

/// <summary>
/// The projection of a camera as plain numbers, so the maths can be used and tested without a scene.
/// View space looks down +Z with +X right and +Y up; screen points are pixels from the bottom-left
/// corner, and their Z is the distance in front of the camera.
/// </summary>
public readonly record struct CameraLens(
    Projection Projection,
    float FieldOfView,
    float OrthographicSize,
    float NearClip,
    float FarClip)
{
    /// <summary>Half the view's height and width at one unit in front (perspective) or in total (orthographic).</summary>
    private Vector2 HalfExtent(float aspect)
    {
        float halfHeight = HalfHeight;
        return new Vector2(halfHeight * aspect, halfHeight);
    }

    /// <summary>Half the view's height at one unit in front (perspective) or in total (orthographic).</summary>
    public float HalfHeight => Projection == Projection.Orthographic
        ? OrthographicSize
        : MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>A point in view space to a screen point; Z is its depth in front of the camera.</summary>
    public Vector3 ViewToScreen(Vector3 view, float width, float height) => ViewToScreen(view, width, height, HalfHeight);

    /// <summary>The same with <see cref="HalfHeight"/> worked out once by a caller projecting many points.</summary>
    public Vector3 ViewToScreen(Vector3 view, float width, float height, float halfHeight)
    {
        var half = new Vector2(halfHeight * (width / height), halfHeight);
        float x = view.X, y = view.Y;
        if (Projection == Projection.Perspective)
        {
            // Points on the camera plane have no projection; put them far off-screen instead of dividing by zero.
            float z = MathF.Abs(view.Z) < 1e-6f ? 1e-6f * (view.Z < 0 ? -1 : 1) : view.Z;
            x /= z;
            y /= z;
        }

        return new Vector3(
            (x / half.X + 1f) * 0.5f * width,
            (y / half.Y + 1f) * 0.5f * height,
            view.Z);
    }

    /// <summary>
    /// The ray in view space through a screen point: it starts on the near plane and its direction
    /// has unit length.
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenToViewRay(Vector2 screen, float width, float height)
    {
        var half = HalfExtent(width / height);
        float nx = screen.X / width * 2f - 1f;
        float ny = screen.Y / height * 2f - 1f;
        if (Projection == Projection.Orthographic)
            return (new Vector3(nx * half.X, ny * half.Y, NearClip), Vector3.UnitZ);

        var direction = Vector3.Normalize(new Vector3(nx * half.X, ny * half.Y, 1f));
        return (direction * (NearClip / direction.Z), direction);
    }
}
