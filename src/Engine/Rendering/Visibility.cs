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
    // The enabled renderers whose node has someone to tell, in no particular order.
    private readonly List<MeshRenderer> watched = [];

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
        var renderers = watched;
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
        if (r.Node.Host.Services.TryGet(out VisibilityService v)) v.Leave(r);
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
        {
            if (list[k] is not MeshRenderer r) continue;
            r.SeenAtPass = SeenNow(r);
            if (r.Running) Of(node.Host).Join(r);
        }
    }

    /// <summary>A node's last handler went: its renderers leave the pass.</summary>
    internal static void Unwatched(Node node)
    {
        if (!node.Host.Services.TryGet(out VisibilityService v)) return;
        var list = node.ComponentList;
        for (int k = 0; k < list.Count; k++)
            if (list[k] is MeshRenderer r) v.Leave(r);
    }

    /// <summary>A renderer was switched on: the pass takes it when its node has someone to tell.</summary>
    internal void Enabled(MeshRenderer r)
    {
        if (r.Node.VisibilityHandlers > 0) Join(r);
    }

    private void Join(MeshRenderer r)
    {
        if (r.WatchSlot >= 0) return;
        r.WatchSlot = watched.Count;
        watched.Add(r);
    }

    private void Leave(MeshRenderer r)
    {
        int slot = r.WatchSlot;
        if (slot < 0) return;
        int last = watched.Count - 1;
        if (slot != last)
        {
            watched[slot] = watched[last];
            watched[slot].WatchSlot = slot;
        }
        watched.RemoveAt(last);
        r.WatchSlot = -1;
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
