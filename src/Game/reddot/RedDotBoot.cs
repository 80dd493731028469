using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.RedDot;

/// <summary>The red-dot marks, nameable by content as soon as the game assembly loads.</summary>
public static class RedDotBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<RedDotControl>("Vossa.RedDotControl");
        registry.Register<ItemRedDot>("Vossa.ItemRedDot");
        registry.Register<NormalRedDot>("Vossa.NormalRedDot");
    }
}
