/*
 * Ties the names that content uses for the fight screens' components to their classes. When the
 * assembly loads, the runtime calls RegisterShared, which hands the shared registry to
 * RegisterComponents; the same list can be put into another registry by calling RegisterComponents
 * with it.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.UI.Fight;

/// <summary>The fight screens' components, nameable by content as soon as the game assembly loads.</summary>
public static class FightBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    /// <summary>
    /// The runtime calls the method itself, which is why it must stay static, without parameters
    /// and at least internal. It runs before other code of this module, so it cannot rely on a game
    /// or host having been set up.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        // The names are plain strings that the compiler does not check against the classes:
        // renaming a class leaves its name here as it was, and changing a string cuts off content
        // that uses the old one.
        registry.Register<FightUI>("Vossa.FightUI");
        registry.Register<FightUI_Itemtime>("Vossa.FightUI_Itemtime");
        registry.Register<FlyText>("Vossa.FlyText");
        registry.Register<BossHP>("Vossa.BossHP");
        registry.Register<CrystalHpUi>("Vossa.CrystalHpUi");
        registry.Register<CrystalTaskModeHpUi>("Vossa.CrystalTaskModeHpUi");
        registry.Register<CrystalTotalHp>("Vossa.CrystalTotalHp");
        registry.Register<PetNameUi>("Vossa.PetNameUi");
        registry.Register<FollowNode>("Vossa.FollowNode");
        registry.Register<FollowEnemy>("Vossa.FollowEnemy");
        registry.Register<FightRespawn>("Vossa.FightRespawn");
        registry.Register<NoMDTUI>("Vossa.NoMDTUI");
        registry.Register<FightWin>("Vossa.FightWin");
        registry.Register<FightLose>("Vossa.FightLose");
        // One class serves three names, here and in the FightLose and FightWin_Challenge entries,
        // so a change to FightEndResIcon reaches all three; the camp screens have icon classes of
        // their own.
        registry.Register<FightEndResIcon>("Vossa.FightWin_ResIcon");
        registry.Register<FightEndResIcon>("Vossa.FightLose_ResIcon");
        registry.Register<FightWin_Challenge>("Vossa.FightWin_Challenge");
        registry.Register<FightEndResIcon>("Vossa.FightWin_Challenge_ResIcon");
        registry.Register<FinishChanllegeUI>("Vossa.FinishChanllegeUI");
        registry.Register<FightResult>("Vossa.FightResult");
        registry.Register<FightWin_camp>("Vossa.FightWin_camp");
        registry.Register<FightWin_camp_ResIcon>("Vossa.FightWin_camp_ResIcon");
        registry.Register<FightLose_camp>("Vossa.FightLose_camp");
        registry.Register<FightLose_camp_ResIcon>("Vossa.FightLose_camp_ResIcon");
        registry.Register<FightResult_camp>("Vossa.FightResult_camp");
        registry.Register<GetRewardUI>("Vossa.GetRewardUI");
        registry.Register<FightPlotUI>("Vossa.FightPlotUI");
        registry.Register<FightPlotUI_FightPlotUIItem>("Vossa.FightPlotUI_FightPlotUIItem");
        registry.Register<FightNpcPlotUi>("Vossa.FightNpcPlotUi");
        registry.Register<FightNpcProgress>("Vossa.FightNpcProgress");
        // Registered without the "Vossa." prefix although the class is in that namespace, so
        // content has to name it in this bare form.
        registry.Register<window_chooseshenqi>("window_chooseshenqi");
        registry.Register<GetRewardUI2>("Vossa.GetRewardUI2");
        registry.Register<GetMoneyUI>("Vossa.GetMoneyUI");
    }
}
