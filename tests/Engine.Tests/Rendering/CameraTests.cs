using System.Numerics;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    [Fact]
    public void World_points_project_through_the_camera_node_and_rays_come_back_through_them()
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        host.MakeCurrent();
        Display.Of(host).SetSize(800, 600);
        // A scaled camera node still measures the world in world units.
        var node = new Node("camera", host) { Position = new Vector3(10, 2, 0), EulerAngles = new Vector3(0, 90, 0), LocalScale = new Vector3(3, 3, 3) };
        var camera = node.AddComponent<Camera>();

        // Turned 90 degrees to the right, the camera looks down +X.
        var ahead = camera.WorldToScreenPoint(new Vector3(20, 2, 0));
        Assert.Equal(400f, ahead.X, 2);
        Assert.Equal(300f, ahead.Y, 2);
        Assert.Equal(10f, ahead.Z, 3);

        // Its right is world -Z, its up world +Y.
        var rightUp = camera.WorldToScreenPoint(new Vector3(20, 4, -2));
        Assert.True(rightUp.X > 400f && rightUp.Y > 300f);

        var (origin, direction) = camera.ScreenPointToRay(new Vector2(rightUp.X, rightUp.Y));
        var hit = origin + direction * ((20f - origin.X) / direction.X);
        Assert.Equal(4f, hit.Y, 3);
        Assert.Equal(-2f, hit.Z, 3);

        // Moved (itself or by a parent) after a projection, it projects from where it is now.
        node.Position = new Vector3(12, 2, 0);
        Assert.Equal(8f, camera.WorldToScreenPoint(new Vector3(20, 2, 0)).Z, 3);
        var rig = new Node("rig", host);
        node.SetParent(rig, true);
        rig.Position = new Vector3(-2, 0, 0);
        Assert.Equal(10f, camera.WorldToScreenPoint(new Vector3(20, 2, 0)).Z, 3);

        // A lens or window changed after a projection projects as a fresh camera would.
        var up = new Vector3(20, 4, 0);
        var before = camera.WorldToScreenPoint(up);
        camera.FieldOfView = 30f;
        var narrow = camera.WorldToScreenPoint(up);
        Assert.True(narrow.Y > before.Y);
        Assert.Equal(camera.Lens.ViewToScreen(new Vector3(0, 2, 10), 800, 600).Y, narrow.Y, 3);
        camera.Projection = Projection.Orthographic;
        Assert.Equal(300f + 2f / 5f * 300f, camera.WorldToScreenPoint(up).Y, 3);
        Display.Of(host).SetSize(400, 300);
        Assert.Equal(150f + 2f / 5f * 150f, camera.WorldToScreenPoint(up).Y, 3);
    }

    [Fact]
    public void A_minimised_window_keeps_the_last_real_size()
    {
        var display = new Display();
        display.SetSize(640, 480);
        display.SetSize(0, 0);
        Assert.Equal((640, 480), (display.Width, display.Height));
    }
}
