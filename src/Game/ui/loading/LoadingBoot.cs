using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.UI.Loading;

/// <summary>The start-up screens (logo, update, loading), nameable by content as soon as the game assembly loads.</summary>
public static class LoadingBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<LogoUI>("Vossa.LogoUI");
        registry.Register<UpdateUI>("Vossa.UpdateUI");
        registry.Register<LoadingUI>("Vossa.LoadingUI");
        registry.Register<LoadingDataUI>("Vossa.LoadingDataUI");
    }
}
