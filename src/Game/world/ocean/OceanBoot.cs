/*
 * Registers the ocean map's component types by name through a module initializer, which the
 * runtime runs before other code in this assembly is first used, so no caller has to start it.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.World.Ocean;

/// <summary>The ocean map's components, nameable by content as soon as the game assembly loads.</summary>
public static class OceanBoot
{
#pragma warning disable CA2255 // The scene and its templates must be nameable before any content is read.
    /// <summary>
    /// The runtime calls this itself, so the method must stay static, parameterless and reachable
    /// from the whole assembly.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<campaignmgr>("campaignmgr");
        registry.Register<iland>("iland");
        // The string is the name content uses, separate from the C# type name: this one and
        // MainShip carry a "Vossa." prefix, the others are bare, so renaming a class must leave
        // its string alone.
        registry.Register<TextureEdit>("Vossa.TextureEdit");
        registry.Register<alphaeditor>("alphaeditor");
        registry.Register<ctroller_hangxing>("ctroller_hangxing");
        registry.Register<area_ocean>("area_ocean");
        registry.Register<ocean_cloud>("ocean_cloud");
        registry.Register<cloud>("cloud");
        registry.Register<cloudcreater>("cloudcreater");
        registry.Register<MainShip>("Vossa.MainShip");
    }
}
