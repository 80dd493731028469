/*
 * Binds the names that content uses for the raise, skill, support and wardrobe screens to their
 * component types, and two method names to calls on those types. The runtime starts RegisterShared
 * when the assembly's module is initialised, and that passes the shared registry to
 * RegisterComponents. A name has to match the one in the content exactly, so renaming a class here
 * does not rename its entry.
 */
using System.Runtime.CompilerServices;
using Engine;
using Engine.UI;

namespace Vossa.UI.Raise;

/// <summary>The skill, raise, support and wardrobe screens, nameable by content as soon as the game assembly loads.</summary>
public static class RaiseBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    /// <summary>
    /// The attribute needs a static, parameterless method returning void that the whole module can
    /// reach, which is why this wrapper stands before RegisterComponents.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    /// <summary>
    /// Another registry may be passed for the components, but the two method bindings at the end go
    /// to UiMethods.Shared whichever one is given.
    /// </summary>
    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<SkillUI>("Vossa.SkillUI");
        registry.Register<SkillUp_UI>("Vossa.SkillUp_UI");
        registry.Register<WeaponRaiseUI>("Vossa.WeaponRaiseUI");
        registry.Register<WeaponRaiseNode>("Vossa.WeaponRaiseNode");
        registry.Register<WeaponRaiseUI_WeaponItemUI>("Vossa.WeaponRaiseUI_WeaponItemUI");
        registry.Register<SuperGunUI>("Vossa.SuperGunUI");
        registry.Register<WeaponRaiseSucess_UI>("Vossa.WeaponRaiseSucess_UI");
        registry.Register<WeaponSecRaiseUI>("Vossa.WeaponSecRaiseUI");
        registry.Register<WeaponSecRaiseNode>("Vossa.WeaponSecRaiseNode");
        registry.Register<WeaponSecRaiseUI_WeaponItemUI>("Vossa.WeaponSecRaiseUI_WeaponItemUI");
        registry.Register<ConfirmSecStepUpUI>("Vossa.ConfirmSecStepUpUI");
        registry.Register<WeaponSecRaiseSucess_UI>("Vossa.WeaponSecRaiseSucess_UI");
        registry.Register<WeaponSecTryUse>("Vossa.WeaponSecTryUse");
        registry.Register<SupportUI>("Vossa.SupportUI");
        registry.Register<SupportUI_SupportItemUI>("Vossa.SupportUI_SupportItemUI");
        registry.Register<MainClothUI>("Vossa.MainClothUI");
        registry.Register<MainClothUI_clothBox>("Vossa.MainClothUI_clothBox");
        registry.Register<CharUI_level>("Vossa.CharUI_level");
        registry.Register<CharUI_level_ItemUI>("Vossa.CharUI_level_ItemUI");
        // The layout types are registered without the "Vossa." prefix, although they live in
        // Vossa.UI.Layouts; the prefixed form would be a different name to the registry.
        registry.Register<Layouts.FightCarUI>("FightCarUI");
        registry.Register<Layouts.FightCarUI_HeartItem>("FightCarUI_HeartItem");
        registry.Register<Layouts.FightCarUI_Itemtime>("FightCarUI_Itemtime");
        registry.Register<Layouts.NGPlotUI>("NGPlotUI");
        registry.Register<Layouts.NGPlotUI_FightPlotUIItem>("NGPlotUI_FightPlotUIItem");
        registry.Register<WorkerRewardNode>("Vossa.WorkerRewardNode");
        // The level screen has no close of its own in code; its template binds this.
        UiMethods.Shared.Register<CharUI_level>("TouchClose", ui => ui.TouchClose());
        // The reward label's press, bound by its template; the scripts give it its action.
        UiMethods.Shared.Register<WorkerRewardNode>("OpenTaskDetails", label => label.OpenTaskDetails());
    }
}
