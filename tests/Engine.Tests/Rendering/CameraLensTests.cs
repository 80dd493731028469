/*
 * Checks that CameraLens turns view-space points into pixels and pixels back into rays, for a
 * window of 1280 by 720. Pixel y grows upwards from the bottom edge, and the z of a screen point
 * carries its view depth. One shared lens per projection serves all the tests.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class CameraLensTests
{
    private const float W = 1280, H = 720;
    /// <summary>
    /// Half of 90 degrees has a tangent of 1, so a point's height over its depth is its share of
    /// the half screen: -5 / 10 gives 360 - 0.5 * 360 = 180.
    /// </summary>
    private static readonly CameraLens Perspective = new(Projection.Perspective, 90f, 5f, 0.3f, 1000f);
    private static readonly CameraLens Orthographic = new(Projection.Orthographic, 60f, 5f, 0.3f, 1000f);

    [Theory]
    // Straight ahead lands in the middle; with a 90 degree view the top edge is at y = z.
    [InlineData(0f, 0f, 10f, 640f, 360f)]
    [InlineData(0f, 10f, 10f, 640f, 720f)]
    [InlineData(0f, -5f, 10f, 640f, 180f)]
    // Horizontally the edge is at x = z * aspect.
    [InlineData(17.777779f, 0f, 10f, 1280f, 360f)]
    [InlineData(-17.777779f, 0f, 10f, 0f, 360f)]
    public void Perspective_projects_view_points_to_pixels(float x, float y, float z, float sx, float sy)
    {
        var screen = Perspective.ViewToScreen(new Vector3(x, y, z), W, H);
        Assert.Equal(sx, screen.X, 2);
        Assert.Equal(sy, screen.Y, 2);
        Assert.Equal(z, screen.Z);
    }

    [Theory]
    [InlineData(0f, 5f, 640f, 720f)]
    [InlineData(0f, -5f, 640f, 0f)]
    [InlineData(-8.888889f, 0f, 0f, 360f)]
    public void Orthographic_size_is_half_the_view_height_at_any_depth(float x, float y, float sx, float sy)
    {
        foreach (var z in new[] { 1f, 50f })
        {
            // Size 5 puts y = 5 on the top edge and x = 5 * 16 / 9 = 8.89 on a side edge; neither
            // the depth nor the 60 degree angle may matter.
            var screen = Orthographic.ViewToScreen(new Vector3(x, y, z), W, H);
            Assert.Equal(sx, screen.X, 2);
            Assert.Equal(sy, screen.Y, 2);
        }
    }

    [Theory]
    [InlineData(Projection.Perspective, 640f, 360f)]
    [InlineData(Projection.Perspective, 100f, 700f)]
    [InlineData(Projection.Orthographic, 1000f, 20f)]
    public void A_ray_through_a_pixel_projects_back_onto_that_pixel(Projection projection, float sx, float sy)
    {
        var lens = projection == Projection.Perspective ? Perspective : Orthographic;
        var (origin, direction) = lens.ScreenToViewRay(new Vector2(sx, sy), W, H);

        Assert.Equal(1f, direction.Length(), 4);
        // Rays start on the near plane, so distance 0 below is already a point that can be
        // projected.
        Assert.Equal(lens.NearClip, origin.Z, 4);
        foreach (var distance in new[] { 0f, 3f, 40f })
        {
            var back = lens.ViewToScreen(origin + direction * distance, W, H);
            Assert.Equal(sx, back.X, 1);
            Assert.Equal(sy, back.Y, 1);
        }
    }

    [Fact]
    public void A_point_on_the_camera_plane_does_not_produce_infinities()
    {
        // Depth 0 would mean a division by zero. Only finite coordinates are asked for, not a
        // particular pixel.
        var screen = Perspective.ViewToScreen(new Vector3(1, 1, 0), W, H);
        Assert.True(float.IsFinite(screen.X) && float.IsFinite(screen.Y));
    }
}
