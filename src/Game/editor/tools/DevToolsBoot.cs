/*
 * Maps content names to component types for the colour picker, file chooser, launcher, capture and
 * video tools, filling the shared registry at module load.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Vossa;

/// <summary>The developer tools' windows and parts, nameable by content as soon as the game assembly loads.</summary>
public static class DevToolsBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    /// <summary>
    /// The runtime calls this once, before other code in the module runs, so it must stay static
    /// and parameterless.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        // Names are literals, so renaming a class leaves its content key unchanged.
        registry.Register<window_pickcolor>("window_pickcolor");
        registry.Register<ColorPick>("ColorPick");
        registry.Register<ColorPickClick>("ColorPickClick");
        registry.Register<window_filechoose>("window_filechoose");
        registry.Register<scenestart>("scenestart");
        registry.Register<savepx>("savepx");
        registry.Register<window_scenestart>("window_scenestart");
        registry.Register<ToPlayVideo>("ToPlayVideo");
        registry.Register<window_videopreview>("window_videopreview");
    }
}
