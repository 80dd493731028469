namespace Engine;

/// <summary>Implemented by a component that wants to know when its node's renderer comes into or leaves every camera's view.</summary>
public interface IVisibilityHandler
{
    void OnBecameVisible();

    void OnBecameInvisible();
}

/// <summary>
/// Each frame after LateUpdate, tests every enabled mesh renderer whose node has an
/// <see cref="IVisibilityHandler"/> against the view of every enabled camera and tells the node when
/// the answer changes. A hidden (<see cref="MeshRenderer.Visible"/> false) renderer counts as out of
/// view. A renderer starts out of view, so the first frame a camera sees it, it becomes visible.
/// Renderers nobody hears about (bullets, scenery: most of a fight's) are not tested by the pass; their
/// <see cref="MeshRenderer.IsVisible"/> is worked out when read, against the views the pass kept, which
/// gives the pass's answer for a node that has not moved since.
/// </summary>
public sealed class VisibilityService
{
    private readonly EngineHost host;
    private readonly List<ViewVolume> views = [];
    private readonly List<MeshRenderer> renderers;

    private VisibilityService(EngineHost host)
    {
        this.host = host;
        renderers = RenderRegistry.Of(host).RendererList;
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
        var renderers = this.renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Node.VisibilityHandlers == 0) continue;
            bool seen = r.Visible && SeenByAny(r);
            if (seen == r.IsVisible) continue;
            r.IsVisible = seen;
            Tell(r.Node, seen);
        }
    }

    /// <summary>Tells a renderer's node it left every view (the renderer was switched off).</summary>
    internal static void Left(MeshRenderer r)
    {
        if (!r.SeenAtPass) return;
        r.SeenAtPass = false;
        if (r.Node.VisibilityHandlers > 0) Tell(r.Node, false);
    }

    /// <summary>An unwatched renderer's answer, read now against the views of the last pass (none before the first).</summary>
    internal static bool SeenNow(MeshRenderer r) =>
        r.Running && r.Visible && r.Node.Host.Services.TryGet(out VisibilityService v) && v.SeenByAny(r);

    /// <summary>
    /// A node's first handler came: its renderers take up the pass's answer from what they show now, so
    /// the handler hears of a change, not of a view it was already in.
    /// </summary>
    internal static void Watched(Node node)
    {
        var list = node.ComponentList;
        for (int k = 0; k < list.Count; k++)
            if (list[k] is MeshRenderer r) r.SeenAtPass = SeenNow(r);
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
