namespace Engine;

/// <summary>
/// The enabled renderers, particle systems and cameras of one host, kept as they enable and disable so the backend
/// draws without walking the scene graph every frame.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<ParticleSystem> particleSystems = [];

    public static RenderRegistry Of(EngineHost host)
    {
        if (host.Services.TryGet(out RenderRegistry registry)) return registry;
        registry = new RenderRegistry();
        host.Services.Set(registry);
        return registry;
    }

    /// <summary>Enabled renderers in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Enabled particle systems in the order they were enabled.</summary>
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>Enabled cameras in the order they were enabled.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in cameras)
                if (camera.Node.Tag == Camera.MainCameraTag) return camera;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>Enabled cameras sorted by depth, earlier-enabled first among equals.</summary>
    public void GetCamerasByDepth(List<Camera> results)
    {
        results.Clear();
        results.AddRange(cameras);
        // Insertion sort: stable, allocation-free, and there are only ever a few cameras.
        for (int i = 1; i < results.Count; i++)
        {
            var item = results[i];
            int j = i - 1;
            while (j >= 0 && results[j].Depth > item.Depth)
            {
                results[j + 1] = results[j];
                j--;
            }

            results[j + 1] = item;
        }
    }

    private Color? screenClear;

    /// <summary>
    /// Asks for the whole screen's colour (not its depth) to be cleared before this frame's cameras
    /// draw, so whatever a camera's viewport leaves uncovered shows that colour.
    /// </summary>
    public void ClearScreenColor(Color color) => screenClear = color;

    /// <summary>The colour asked for this frame, if any, left in place.</summary>
    public Color? PendingScreenClear => screenClear;

    /// <summary>The colour asked for this frame, if any; asking takes it, so each request holds for one frame.</summary>
    public Color? TakeScreenClear()
    {
        var color = screenClear;
        screenClear = null;
        return color;
    }

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.SlotInRegistry >= 0) return;
        renderer.SlotInRegistry = renderers.Count;
        renderers.Add(renderer);
    }

    internal void Remove(MeshRenderer renderer)
    {
        int slot = renderer.SlotInRegistry;
        if (slot < 0) return;
        int last = renderers.Count - 1;
        if (slot != last)
        {
            renderers[slot] = renderers[last];
            renderers[slot].SlotInRegistry = slot;
        }

        renderers.RemoveAt(last);
        renderer.SlotInRegistry = -1;
    }

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(ParticleSystem system) => particleSystems.Add(system);

    internal void Remove(ParticleSystem system) => particleSystems.Remove(system);
}
