using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Makes the drawing components nameable in content for every host.</summary>
public static class RenderingComponents
{
    /// <summary>
    /// Runs when the engine assembly loads, so any host, the program's or a test's, can read scene
    /// and template files that name them without a set-up call of its own.
    /// </summary>
#pragma warning disable CA2255 // Built-in engine components must be known before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterBuiltIns() => Register(ComponentRegistry.Shared);

    public static void Register(ComponentRegistry registry)
    {
        registry.Register<MeshRenderer>("MeshRenderer");
        registry.Register<Camera>("Camera");
        registry.Register<OrbitCamera>("OrbitCamera");
    }
}
