using System.Runtime.CompilerServices;
using Engine;

namespace Vossa;

/// <summary>The hub's components, nameable by content as soon as the game assembly loads.</summary>
public static class HubBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<CommonUI>("Vossa.CommonUI");
        registry.Register<TabGroupCtrl>("TabGroupCtrl");
        registry.Register<TabEffectSpec>("TabEffectSpec");
        registry.Register<CommonUI_shop>("Vossa.CommonUI_shop");
        registry.Register<CommonUI_weapon>("Vossa.CommonUI_weapon");
        registry.Register<CommonUI_combat>("Vossa.CommonUI_combat");
        registry.Register<CommonUI_skill>("Vossa.CommonUI_skill");
        registry.Register<CommonUI_role>("Vossa.CommonUI_role");
        registry.Register<LanguageTip>("LanguageTip");
    }
}
