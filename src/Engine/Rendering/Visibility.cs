using System.Numerics;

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
    private readonly List<View> views = [];

    // A camera's numbers for the frame, worked out once rather than per renderer.
    private readonly record struct View(Vector3 Position, Quaternion ToView, Projection Projection, float Near, float Far, float HalfWidth, float HalfHeight, float TanX, float TanY);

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
        for (int i = 0; i < registry.Cameras.Count; i++)
        {
            var c = registry.Cameras[i];
            float ty = MathF.Tan(c.FieldOfView * MathF.PI / 360f);
            views.Add(new View(c.Node.Position, Quaternion.Inverse(c.Node.Rotation), c.Projection, c.NearClip, c.FarClip,
                c.OrthographicSize * aspect, c.OrthographicSize, ty * aspect, ty));
        }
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
        // The unit primitives fit in a ball of radius sqrt(3)/2 (capsules: 1 long, so 1).
        var s = Vector3.Abs(r.Node.LossyScale);
        float radius = MathF.Max(s.X, MathF.Max(s.Y, s.Z)) * (r.Mesh == PrimitiveMesh.Capsule ? 1f : 0.8660254f);
        for (int c = 0; c < views.Count; c++)
            if (InView(views[c], center, radius)) return true;
        return false;
    }

    private static bool InView(in View view, Vector3 center, float radius)
    {
        var v = Vector3.Transform(center - view.Position, view.ToView);
        if (v.Z < view.Near - radius || v.Z > view.Far + radius) return false;
        if (view.Projection == Projection.Orthographic)
            return MathF.Abs(v.X) <= view.HalfWidth + radius && MathF.Abs(v.Y) <= view.HalfHeight + radius;
        // Distance from each side plane through the eye; inside when no plane has the ball wholly behind it.
        float tx = view.TanX, ty = view.TanY;
        return (tx * v.Z - MathF.Abs(v.X)) / MathF.Sqrt(1 + tx * tx) >= -radius
            && (ty * v.Z - MathF.Abs(v.Y)) / MathF.Sqrt(1 + ty * ty) >= -radius;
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
