/*
 * Binds component types to fixed string names, through one list that a module initializer runs
 * against the shared registry and that callers can run against a registry of their own.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.UI.Camp;

/// <summary>The camp's pick-ups, markers and bubbles, nameable by content as soon as the game assembly loads.</summary>
public static class CampPickupsBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    /// <summary>
    /// The runtime calls this once, before other code in the assembly runs, so it must stay static,
    /// parameterless and at least internal.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        // Each key is a literal, not derived from the type: renaming a class leaves its key
        // unchanged, while editing the literal breaks content that uses it.
        registry.Register<RedHeartPickRecord>("Vossa.RedHeartPickRecord");
        registry.Register<TaskStateNode>("Vossa.TaskStateNode");
        registry.Register<GuardRewardNode>("Vossa.GuardRewardNode");
        registry.Register<CampDropRes>("Vossa.CampDropRes");
        registry.Register<CampChipProp>("Vossa.CampChipProp");
        registry.Register<CampPhotoProp>("Vossa.CampPhotoProp");
        registry.Register<CampResProp>("Vossa.CampResProp");
        registry.Register<CampPickups>("Vossa.CampPickups");
        registry.Register<JournalUI>("Vossa.JournalUI");
        registry.Register<TaskDetailsUi>("Vossa.TaskDetailsUi");
    }
}
