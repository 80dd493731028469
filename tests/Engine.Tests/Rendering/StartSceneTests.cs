using System.Numerics;

namespace Engine.Tests.Rendering;

public class StartSceneTests
{
    // The desktop program's orbiting camera lives in the program; this stand-in has the same
    // fields so the shipped scene file can be read here, headless.
    private sealed class OrbitCamera : Component
    {
        public Vector3 Target { get; set; }
        public float Distance { get; set; }
        public float Height { get; set; }
        public float Speed { get; set; }
        public float Angle { get; set; }
    }

    [Fact]
    public void The_first_scene_loads_with_a_main_camera_and_every_shape()
    {
        var host = new EngineHost(new EngineOptions
        {
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Clock = new ManualClock(),
        });
        host.MakeCurrent();
        host.Components.Register<OrbitCamera>("OrbitCamera");

        var first = host.Scenes.SceneNames.First();
        host.Scenes.LoadScene(first);
        host.RunFrame(0.02f);

        Assert.Equal("Start", first);
        var camera = Camera.Main;
        Assert.NotNull(camera);
        Assert.Equal(Camera.MainCameraTag, camera.Node.Tag);
        var shapes = RenderRegistry.Of(host).Renderers.Select(r => r.Mesh).ToHashSet();
        Assert.Equal(Enum.GetValues<PrimitiveMesh>().ToHashSet(), shapes);
    }
}
