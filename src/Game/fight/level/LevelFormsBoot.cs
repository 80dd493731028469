using System.Runtime.CompilerServices;
using Engine;

namespace Vossa.Battle;

/// <summary>The level's windows (lose, respawn, boss warning, pause), nameable by content as soon as the game assembly loads.</summary>
public static class LevelFormsBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<window_fightlose>("window_fightlose");
        registry.Register<window_fightrespawn>("window_fightrespawn");
        registry.Register<window_bosswaring>("window_bosswaring");
        registry.Register<frm_pause>("frm_pause");
    }
}
