using System.Runtime.CompilerServices;
using Engine;

namespace Vossa;

/// <summary>The road and its rider, nameable by scenes and templates as soon as the game assembly loads.</summary>
public static class WorldPartsBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<CurveCtrol>("CurveCtrol");
        registry.Register<CurveGroup>("CurveGroup");
        registry.Register<Curve>("Curve");
        registry.Register<MoveTools>("MoveTools");
    }
}
