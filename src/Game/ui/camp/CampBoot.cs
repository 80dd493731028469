/*
 * Ties the camp's component classes to the names by which content refers to them. RegisterShared
 * runs by itself through the module initializer and passes the shared registry to
 * RegisterComponents, which does the actual work and can fill another registry just as well. A new
 * camp window or row class that content should name needs its own line there.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.UI.Camp;

/// <summary>The camp's window and row components, nameable by content as soon as the game assembly loads.</summary>
public static class CampBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    /// <summary>
    /// The runtime calls this once, before other code of the module is used, so no start-up code
    /// has to. The attribute requires the method to stay static, non-generic, without parameters
    /// and void, and at least internal.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        // The compiler checks the type argument but not the string. Renaming a class therefore
        // leaves the old name registered, and content that uses the new one would not match it.
        registry.Register<CampsiteUI>("Vossa.CampsiteUI");
        registry.Register<CampResourcesDetailUI>("Vossa.CampResourcesDetailUI");
        registry.Register<CampResourcesDetailUI_ResourceItemUI>("Vossa.CampResourcesDetailUI_ResourceItemUI");
        registry.Register<CampSkillDetail>("Vossa.CampSkillDetail");
        registry.Register<CampTaskDetails>("Vossa.CampTaskDetails");
        registry.Register<CampTaskDetails_TotalTaskItem>("Vossa.CampTaskDetails_TotalTaskItem");
        registry.Register<CampTaskDetails_DayTaskItemUI>("Vossa.CampTaskDetails_DayTaskItemUI");
        registry.Register<DialogueUI>("Vossa.DialogueUI");
        registry.Register<CampToUpgrade>("Vossa.CampToUpgrade");
        registry.Register<DialogNode>("Vossa.DialogNode");
        registry.Register<MatExchangeNode>("Vossa.MatExchangeNode");
        registry.Register<WeaponRaiseUI_ExchangeMatItemUI>("Vossa.WeaponRaiseUI_ExchangeMatItemUI");
        registry.Register<ExchangeConfirmUI>("Vossa.ExchangeConfirmUI");
        registry.Register<ExchangeSuccessUI>("Vossa.ExchangeSuccessUI");
        registry.Register<CampBUFF>("Vossa.CampBUFF");
        registry.Register<CampBUFF_ItemBig>("Vossa.CampBUFF_ItemBig");
        registry.Register<CampBUFF_ItemSmall>("Vossa.CampBUFF_ItemSmall");
        registry.Register<CampBUFF_TopItemDetail>("Vossa.CampBUFF_TopItemDetail");
        registry.Register<CampBUFF_ItemDetail>("Vossa.CampBUFF_ItemDetail");
        registry.Register<CampRepairFireUI>("Vossa.CampRepairFireUI");
        registry.Register<CampRepairMovieUI>("Vossa.CampRepairMovieUI");
        registry.Register<CampRepairSlideUI>("Vossa.CampRepairSlideUI");
        registry.Register<CampRepairCookUI>("Vossa.CampRepairCookUI");
        registry.Register<CampRepairBuildUI>("Vossa.CampRepairBuildUI");
    }
}
