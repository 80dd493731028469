using System.Runtime.CompilerServices;
using Engine;

namespace Vossa;

/// <summary>The link effect and the mechanism actor the effect and trap templates name, nameable as soon as the game assembly loads.</summary>
public static class ActorPartsBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<LinkTools>("Vossa.LinkTools");
        registry.Register<monster_jiguan>("Vossa.monster_jiguan");
    }
}
