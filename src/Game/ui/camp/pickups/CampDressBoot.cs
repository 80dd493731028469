/*
 * Ties the camp's component classes to the text names by which content refers to them. The runtime
 * calls RegisterShared when the assembly's module is initialised, and that hands the shared
 * registry to RegisterComponents, which holds the whole list. A new camp component that templates
 * should name needs its own line in that list.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.UI.Camp;

/// <summary>The camp's pick-ups, markers, bubbles and further windows, nameable by content as soon as the game assembly loads.</summary>
public static class CampDressBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    /// <summary>
    /// A module initializer runs before other code of this module touches its methods or static
    /// fields, so no caller has to remember the registration. The language requires it to be
    /// static, parameterless and void.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    /// <summary>
    /// Takes the registry as an argument, so the same list can fill one other than the shared one.
    /// The string is the key and the type argument the class: renaming a class in code leaves its
    /// string as it was, and changing a string cuts off content that still uses the old one.
    /// </summary>
    public static void RegisterComponents(ComponentRegistry registry)
    {
        // CampPickups also adds this one from code when its node has none, as it does with
        // CampScene3D and CampCloseUps.
        registry.Register<RedHeartPickRecord>("Vossa.RedHeartPickRecord");
        // CampPickups expects this component on the marker template it instantiates and reads it
        // without a null check; the guard's gold and the drop bubble depend on theirs in the same
        // way.
        registry.Register<TaskStateNode>("Vossa.TaskStateNode");
        registry.Register<GuardRewardNode>("Vossa.GuardRewardNode");
        registry.Register<CampDropRes>("Vossa.CampDropRes");
        registry.Register<CampChipProp>("Vossa.CampChipProp");
        registry.Register<CampPhotoProp>("Vossa.CampPhotoProp");
        registry.Register<CampResProp>("Vossa.CampResProp");
        registry.Register<CampPickups>("Vossa.CampPickups");
        registry.Register<CampVidioTools>("Vossa.CampVidioTools");
        registry.Register<MovieCheckTools>("Vossa.MovieCheckTools");
        registry.Register<BaseEyeAct>("Vossa.BaseEyeAct");
        registry.Register<NormalEyeAct>("Vossa.NormalEyeAct");
        registry.Register<MovieEyeAct>("Vossa.MovieEyeAct");
        registry.Register<CampEyeAct>("Vossa.CampEyeAct");
        registry.Register<CampViewBack>("Vossa.CampViewBack");
        registry.Register<CampCloseUps>("Vossa.CampCloseUps");
        registry.Register<CampScene3D>("Vossa.CampScene3D");
        registry.Register<CampBuildStateTools>("Vossa.CampBuildStateTools");
        registry.Register<SynCampState>("Vossa.SynCampState");
        registry.Register<CampFightTools>("Vossa.CampFightTools");
        registry.Register<SynCampDay>("Vossa.SynCampDay");
        registry.Register<RandomCampShowEffect>("Vossa.RandomCampShowEffect");
        registry.Register<CampAStarTools>("Vossa.CampAStarTools");
        registry.Register<ShipNpc20009>("Vossa.ShipNpc20009");
        registry.Register<LeisureAnimCtrl>("Vossa.LeisureAnimCtrl");
        registry.Register<ShadowOptimize>("Vossa.ShadowOptimize");
        registry.Register<RandomShowOil>("Vossa.RandomShowOil");
        registry.Register<CampIdleMotion>("Vossa.CampIdleMotion");
        registry.Register<JournalUI>("Vossa.JournalUI");
        // CampPickups looks this component up on the opened panel and gives up on filling in the
        // quest when it is not found.
        registry.Register<TaskDetailsUi>("Vossa.TaskDetailsUi");
        registry.Register<CampReapirTakeDiamondUI>("Vossa.CampReapirTakeDiamondUI");
        registry.Register<CampReapirAllBuildTakeDiamondUI>("Vossa.CampReapirAllBuildTakeDiamondUI");
        registry.Register<CampRecycleUi>("Vossa.CampRecycleUi");
        registry.Register<CampMatBag>("Vossa.CampMatBag");
        registry.Register<CampMatRecycleDetailUi>("Vossa.CampMatRecycleDetailUi");
        registry.Register<CampGetClothUI>("Vossa.CampGetClothUI");
        registry.Register<CampDetailUI>("Vossa.CampDetailUI");
        registry.Register<CampBadgeUI>("Vossa.CampBadgeUI");
        registry.Register<CampBadgeSuccessUI>("Vossa.CampBadgeSuccessUI");
        registry.Register<CampRepairBuildUI_needItem1>("Vossa.CampRepairBuildUI_needItem1");
        registry.Register<CampRecycleUi_ExchangeItem>("Vossa.CampRecycleUi_ExchangeItem");
        registry.Register<CampRecycleUi_NewExchangeItem>("Vossa.CampRecycleUi_NewExchangeItem");
        registry.Register<CampMatBag_MatItemUI>("Vossa.CampMatBag_MatItemUI");
        registry.Register<CampDetailUI_DetailItemUI>("Vossa.CampDetailUI_DetailItemUI");
        registry.Register<CampBadgeUI_BadgeItemUI>("Vossa.CampBadgeUI_BadgeItemUI");
        registry.Register<CampNpcBhvrDialogNode>("Vossa.CampNpcBhvrDialogNode");
    }
}
