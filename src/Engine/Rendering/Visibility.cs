namespace Engine;

/// <summary>Implemented by a component that wants to know when its node's renderer comes into or leaves every camera's view.</summary>
public interface IVisibilityHandler
{
    void OnBecameVisible();

    void OnBecameInvisible();
}

/// <summary>
/// Each frame after LateUpdate, tests every enabled mesh renderer's bounding ball against the view
/// of every enabled camera and tells the renderer's node when the answer changes. A hidden
/// (<see cref="MeshRenderer.Visible"/> false) renderer counts as out of view. A renderer starts out
/// of view, so the first frame a camera sees it, it becomes visible.
/// </summary>
public sealed class VisibilityService
{
    private readonly EngineHost host;
    private readonly List<ViewVolume> views = [];

    private VisibilityService(EngineHost host)
    {
        this.host = host;
        host.LateUpdateEnded += Run;
    }

    public static VisibilityService Of(EngineHost host)
    {
        if (host.Services.TryGet(out VisibilityService v)) return v;
        v = new VisibilityService(host);
        host.Services.Set(v);
        return v;
    }

    /// <summary>Runs the test now; the host does it every frame once the service exists.</summary>
    public void Run()
    {
        var registry = RenderRegistry.Of(host);
        var display = Display.Of(host);
        float aspect = display.Width / (float)display.Height;
        views.Clear();
        for (int i = 0; i < registry.Cameras.Count; i++) views.Add(new ViewVolume(registry.Cameras[i], aspect));
        var renderers = registry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            bool seen = r.Visible && SeenByAny(r);
            if (seen == r.IsVisible) continue;
            r.IsVisible = seen;
            Tell(r.Node, seen);
        }
    }

    /// <summary>Tells a renderer's node it left every view (the renderer was switched off).</summary>
    internal static void Left(MeshRenderer r)
    {
        if (!r.IsVisible) return;
        r.IsVisible = false;
        Tell(r.Node, false);
    }

    private bool SeenByAny(MeshRenderer r)
    {
        var world = r.Node.LocalToWorld;
        var center = world.Translation;
        float radius = ViewVolume.BoundingRadius(r.Mesh, world);
        for (int c = 0; c < views.Count; c++)
            if (views[c].Contains(center, radius)) return true;
        return false;
    }

    private static void Tell(Node node, bool visible)
    {
        var list = node.Components;
        for (int k = 0; k < list.Count; k++)
        {
            if (list[k] is not IVisibilityHandler h) continue;
            try
            {
                if (visible) h.OnBecameVisible();
                else h.OnBecameInvisible();
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }
}
