using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.UI.Raise;

/// <summary>The skill, raise, support and wardrobe screens, nameable by content as soon as the game assembly loads.</summary>
public static class RaiseBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<SkillUI>("Vossa.SkillUI");
        registry.Register<SkillUp_UI>("Vossa.SkillUp_UI");
    }
}
