/*
 * Checks that a host's RenderRegistry follows its components as they are switched on, switched off
 * and destroyed, and how cameras are chosen and ordered. Camera.Main is asked without naming a
 * host, so NewHost makes the new host current first.
 */
namespace Engine.Tests.Rendering;

public class RenderRegistryTests
{
    private static EngineHost NewHost()
    {
        var host = new EngineHost(new EngineOptions { Clock = new ManualClock() });
        host.MakeCurrent();
        return host;
    }

    [Fact]
    public void Renderers_are_listed_only_while_enabled_and_active()
    {
        var host = NewHost();
        var registry = RenderRegistry.Of(host);
        var a = new Node("a", host).AddComponent<MeshRenderer>();
        var b = new Node("b", host).AddComponent<MeshRenderer>();
        var c = new Node("c", host).AddComponent<MeshRenderer>();
        Assert.Equal(3, registry.Renderers.Count);

        // The component's own flag and its node's active state each suffice to take a renderer off
        // the list.
        a.Enabled = false;
        b.Node.SetActive(false);
        Assert.Equal([c], registry.Renderers);

        EngineObject.Destroy(c.Node);
        host.RunFrame(0.016f);
        Assert.Empty(registry.Renderers);

        a.Enabled = true;
        b.Node.SetActive(true);
        // Only the count and membership are checked, so the order after switching back on is left
        // open.
        Assert.Equal(2, registry.Renderers.Count);
        Assert.Contains(a, registry.Renderers);
        Assert.Contains(b, registry.Renderers);
    }

    [Fact]
    public void Main_camera_prefers_the_tag_then_the_first_enabled_camera()
    {
        var host = NewHost();
        Assert.Null(Camera.Main);

        // Enabled before the tagged camera, so the tag has to win over enable order.
        var first = new Node("first", host).AddComponent<Camera>();
        var tagged = new Node("tagged", host) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);

        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);

        first.Node.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Cameras_draw_in_depth_order_keeping_enable_order_among_equals()
    {
        var host = NewHost();
        var late = new Node("late", host).AddComponent<Camera>();
        late.Depth = 5;
        var a = new Node("a", host).AddComponent<Camera>();
        var b = new Node("b", host).AddComponent<Camera>();
        var early = new Node("early", host).AddComponent<Camera>();
        // Depth changes after the camera is already listed, so the order must come from the depths
        // at the time of the call. The default depth of a and b lies between -1 and 5, and their
        // tie needs a stable sort, which List.Sort does not promise.
        early.Depth = -1;

        var sorted = new List<Camera>();
        RenderRegistry.Of(host).GetCamerasByDepth(sorted);

        Assert.Equal([early, a, b, late], sorted);
    }
}
