/*
 * Registers the level editor's window and component types under the string names that content
 * uses, through a module initializer that the runtime runs before other code of the assembly is
 * used; the same list can also fill a different registry.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Vossa;

/// <summary>The level editor's windows and components, nameable by content as soon as the game assembly loads.</summary>
public static class LevelEditorBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<window_plant>("Vossa.window_plant");
        registry.Register<window_maplist>("Vossa.window_maplist");
        registry.Register<window_monster>("Vossa.window_monster");
        registry.Register<window_customedit>("Vossa.window_customedit");
        registry.Register<PlantScript>("Vossa.PlantScript");
        registry.Register<FurnitureScript>("Vossa.FurnitureScript");
        // This key has no "Vossa." prefix.
        registry.Register<FloowShip>("FloowShip");
    }
}
