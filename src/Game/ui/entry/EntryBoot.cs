/*
 * Makes the entry windows and the parts of the level map known to the component registry under
 * fixed text names. The runtime calls RegisterShared through the module initializer, with no call
 * from game code, and it hands the shared registry to RegisterComponents, which can fill another
 * registry just as well.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.UI.Entry;

/// <summary>The fight-entry windows' components, nameable by content as soon as the game assembly loads.</summary>
public static class EntryBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        // The names are plain strings, so renaming a class leaves its name here unchanged, and
        // content that uses the name depends on that text.
        registry.Register<ConfirmEnterPassUI>("Vossa.ConfirmEnterPassUI");
        registry.Register<EnergyShow>("Vossa.EnergyShow");
        registry.Register<ConfirmBranchPassUI>("Vossa.ConfirmBranchPassUI");
        registry.Register<ConfirmDayFightUI>("Vossa.ConfirmDayFightUI");
        registry.Register<ConfirmLookAdUI>("Vossa.ConfirmLookAdUI");
        registry.Register<ConfirmCampFightUI>("Vossa.ConfirmCampFightUI");
        registry.Register<ConfirmUI>("Vossa.ConfirmUI");
        registry.Register<LevelDetail>("Vossa.LevelDetail");
        registry.Register<LevelDetail_step>("Vossa.LevelDetail_step");
        registry.Register<LevelDetail_gun>("Vossa.LevelDetail_gun");
        registry.Register<LevelDetail_half>("Vossa.LevelDetail_half");
        registry.Register<LevelDetail_progress>("Vossa.LevelDetail_progress");
        registry.Register<LevelDetail_stage>("Vossa.LevelDetail_stage");
    }
}
