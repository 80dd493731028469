using Engine;

namespace Vossa;

/// <summary>
/// Flashes an actor's meshes: after a delay they take the given colour and fade back to their own
/// colours over the change time, on game time. A new flash restarts the fade.
/// </summary>
public class ColorChangeComp : Component
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Color> own = new();
    private float delay;
    private float time;
    private float left;
    private Color color;
    private bool running;

    // The dead look: the meshes darken to this and stay so until restored.
    public static readonly Color DeathLook = new(0.18f, 0.18f, 0.2f, 1f);

    private bool dying;
    private bool captured;

    public bool IsFlashing => running;

    public void SetChange(float delay, float time, Color color)
    {
        Capture();
        dying = false;
        this.delay = delay;
        this.time = time;
        this.color = color;
        left = time;
        running = true;
    }

    /// <summary>After the delay the meshes turn from their own colours to the dead look over the time, and keep it.</summary>
    public void SetDeath(float delay, float time)
    {
        SetChange(delay, time, DeathLook);
        dying = true;
    }

    /// <summary>Gives the meshes their own colours back (a pooled actor's next life).</summary>
    public void Restore()
    {
        running = false;
        dying = false;
        if (!captured) return;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (!EngineObject.Gone(renderers[i])) renderers[i].Color = own[i];
        }
    }

    private void Capture()
    {
        if (running || dying) return;
        renderers.Clear();
        own.Clear();
        Node.GetComponentsInChildren(true, renderers);
        // Another actor riding below this node (a boat's crew) keeps its own colours: a boat that
        // fades out must not give the monsters it lands the dead look.
        var kept = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (OfAnotherActor(renderers[i])) continue;
            renderers[kept++] = renderers[i];
            own.Add(renderers[i].Color);
        }
        renderers.RemoveRange(kept, renderers.Count - kept);
        captured = true;
    }

    private bool OfAnotherActor(MeshRenderer renderer)
    {
        for (var at = renderer.Node; at != null && !ReferenceEquals(at, Node); at = at.Parent)
        {
            if (at.GetComponent<ActorBase>() != null) return true;
        }
        return false;
    }

    protected override void Update()
    {
        if (!running) return;
        var dt = ActorBase.getdeltaTime();
        if (delay > 0f)
        {
            delay -= dt;
            return;
        }
        left -= dt;
        var t = time > 0f ? Math.Clamp(left / time, 0f, 1f) : 0f;
        // A flash fades back from the colour; the dead look fades in and stays.
        if (dying) t = 1f - t;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (EngineObject.Gone(renderers[i])) continue;
            var from = own[i];
            renderers[i].Color = new Color(
                from.R + (color.R - from.R) * t,
                from.G + (color.G - from.G) * t,
                from.B + (color.B - from.B) * t,
                from.A + (color.A - from.A) * t);
        }
        if (left <= 0f) running = false;
    }
}
