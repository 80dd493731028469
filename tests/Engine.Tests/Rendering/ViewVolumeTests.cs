/*
 * Compares ViewVolume.ContainsCube with a plain corner-by-corner check over a grid of cubes, in
 * both projections. The rule runs one way only: a cube with a corner in view must be kept, but one
 * without may be kept too, since its body can cross the view between its corners.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class ViewVolumeTests
{
    private const float Aspect = 16f / 9f;

    [Theory]
    [InlineData(Projection.Perspective)]
    [InlineData(Projection.Orthographic)]
    public void A_cube_with_any_corner_in_view_is_kept_and_one_far_outside_is_not(Projection projection)
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        host.MakeCurrent();
        // At the origin looking down +Z.
        var camera = new Node("camera", host).AddComponent<Camera>();
        camera.Projection = projection;
        var view = new ViewVolume(camera, Aspect);
        // Degrees times π / 360 is half the angle in radians: 60 degrees gives tan 30° = 0.577 up
        // and 1.026 sideways.
        float tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f), tanX = tanY * Aspect;
        bool InView(Vector3 p) => p.Z >= camera.NearClip && p.Z <= camera.FarClip && (projection == Projection.Orthographic
            ? MathF.Abs(p.X) <= camera.OrthographicSize * Aspect && MathF.Abs(p.Y) <= camera.OrthographicSize
            : MathF.Abs(p.X) <= tanX * p.Z && MathF.Abs(p.Y) <= tanY * p.Z);

        // Cubes of side 2 round the view's edges at 10 ahead, nearer than the near plane and behind the eye.
        int kept = 0, dropped = 0;
        const float side = 2f;
        for (float x = -24; x <= 24; x += 0.25f)
        for (float y = -14; y <= 14; y += 0.25f)
        foreach (float z in new[] { 10f, -1.2f, 0f })
        {
            var centre = new Vector3(x, y, z);
            bool cornerIn = false;
            // The three bits of k choose the side on each axis: k = 5 gives the offset (1, -1, 1).
            for (int k = 0; k < 8; k++)
                cornerIn |= InView(centre + new Vector3((k & 1) - 0.5f, (k >> 1 & 1) - 0.5f, (k >> 2 & 1) - 0.5f) * side);
            bool contains = view.ContainsCube(centre, side);
            if (cornerIn) Assert.True(contains, $"{projection}: the cube at {centre} shows a corner");
            if (contains) kept++;
            else dropped++;
        }
        // Far outside the view the cubes are left out.
        Assert.False(view.ContainsCube(new Vector3(40, 0, 10), side));
        // Reaches only to z = -2, wholly behind the eye.
        Assert.False(view.ContainsCube(new Vector3(0, 0, -3), side));
        // Guards against a grid that met only one of the two answers.
        Assert.True(kept > 0 && dropped > 0);
    }
}
