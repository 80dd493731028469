/*
 * Makes the weapon tab's screens, list nodes and list entries available by name in a component
 * registry. The module initializer runs when the assembly loads and passes the shared registry to
 * RegisterComponents, which ties each type to a fixed string key. Content refers to those keys, so
 * the registration has to come before content that names them is read.
 */
using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.UI.WeaponTab;

/// <summary>The weapon tab's screens and list entries, nameable by content as soon as the game assembly loads.</summary>
public static class WeaponTabBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    /// <summary>
    /// The runtime calls this once, before other code of this module is used, so no start-up code
    /// has to call it.
    /// </summary>
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    /// <summary>
    /// Takes the registry as a parameter, so the same set can be put into one other than the shared
    /// one. A new component of the tab needs its own line here to be nameable.
    /// </summary>
    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<WeaponUI>("Vossa.WeaponUI");
        registry.Register<WeaponNode>("Vossa.WeaponNode");
        registry.Register<SubWeaponNode>("Vossa.SubWeaponNode");
        registry.Register<PetNode>("Vossa.PetNode");
        registry.Register<WeaponUI_WeaponItemUI>("Vossa.WeaponUI_WeaponItemUI");
        registry.Register<WeaponUI_SubWeaponItemUI>("Vossa.WeaponUI_SubWeaponItemUI");
        registry.Register<WeaponUI_PetItemUI>("Vossa.WeaponUI_PetItemUI");
        registry.Register<WeaponUI_Item_Follow>("Vossa.WeaponUI_Item_Follow");
        registry.Register<ConfirmStepUpUI>("Vossa.ConfirmStepUpUI");
        registry.Register<WeaponGunStepUpSuccessUI>("Vossa.WeaponGunStepUpSuccessUI");
        registry.Register<WeaponGunMsgUI>("Vossa.WeaponGunMsgUI");
        registry.Register<WeaponAddGunList>("Vossa.WeaponAddGunList");
        registry.Register<WeaponAddGunList_MatItemUI>("Vossa.WeaponAddGunList_MatItemUI");
        registry.Register<WeaponConfirmAddGunUI>("Vossa.WeaponConfirmAddGunUI");
        registry.Register<WeaponOtherMsgUI>("Vossa.WeaponOtherMsgUI");
        registry.Register<WeaponPetMsgUI>("Vossa.WeaponPetMsgUI");
        registry.Register<WeaponGunQulityListUI>("Vossa.WeaponGunQulityListUI");
        registry.Register<WeaponGunRecycleConfirmUI>("Vossa.WeaponGunRecycleConfirmUI");
        registry.Register<EmptyPage>("Vossa.EmptyPage");
        registry.Register<EvaluateUI>("Vossa.EvaluateUI");
    }
}
