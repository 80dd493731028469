using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.UI.Weapon;

/// <summary>The weapon page's skill bubbles, nameable by content as soon as the game assembly loads.</summary>
public static class WeaponBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<WpnNormalSkillBubble>("Vossa.WpnNormalSkillBubble");
        registry.Register<WpnSuperSkillBubble>("Vossa.WpnSuperSkillBubble");
        registry.Register<WpnAddGunBubble>("Vossa.WpnAddGunBubble");
    }
}
