using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Makes the sound, particle and animation components nameable in content for every host.</summary>
public static class EffectComponents
{
#pragma warning disable CA2255 // Built-in engine components must be known before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterBuiltIns() => Register(ComponentRegistry.Shared);

    public static void Register(ComponentRegistry registry)
    {
        registry.Register<ParticleSystem>("ParticleSystem");
        registry.Register<Animator>("Animator");
        registry.Register<AudioSource>("AudioSource");
    }
}
