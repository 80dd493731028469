/*
 * Keeps one host's particle systems in a list that Of creates on first request and stores in the
 * host's services, so later calls share it.
 */
namespace Engine;

/// <summary>The enabled particle systems of one host, for the window to draw.</summary>
public sealed class ParticleRegistry
{
    private readonly List<ParticleSystem> systems = [];

    public static ParticleRegistry Of(EngineHost host)
    {
        if (host.Services.TryGet(out ParticleRegistry registry)) return registry;
        registry = new ParticleRegistry();
        host.Services.Set(registry);
        return registry;
    }

    /// <summary>
    /// The live list, not a copy: Add or Remove during a foreach over it makes the loop throw.
    /// </summary>
    public IReadOnlyList<ParticleSystem> Systems => systems;

    internal void Add(ParticleSystem system) => systems.Add(system);

    internal void Remove(ParticleSystem system) => systems.Remove(system);
}
