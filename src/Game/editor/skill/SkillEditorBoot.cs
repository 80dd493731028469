/*
 * Pairs each skill editor component class with a fixed string key, in the shared registry through
 * a module initializer, or in whichever registry a caller passes in.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.Skill;

/// <summary>The skill editor's windows and graph components, nameable by content as soon as the game assembly loads.</summary>
public static class SkillEditorBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    /// <summary>
    /// The runtime calls this once, before other code in the module runs, so it must stay static,
    /// parameterless and void.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        // Keys are literals, so renaming a class leaves its key unchanged; only window_data and
        // window_buffer carry their namespace.
        registry.Register<window_data>("Vossa.Skill.window_data");
        registry.Register<window_skill>("window_skill");
        registry.Register<window_target>("window_target");
        registry.Register<window_hit>("window_hit");
        registry.Register<window_missilebox>("window_missilebox");
        registry.Register<window_bullet>("window_bullet");
        registry.Register<window_effect>("window_effect");
        registry.Register<window_buffer>("Vossa.window_buffer");
        registry.Register<SkillContent>("SkillContent");
        registry.Register<SkillView>("SkillView");
        registry.Register<testweapon>("testweapon");
    }
}
