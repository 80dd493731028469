using System.Runtime.CompilerServices;
using Engine;

namespace Vossa;

/// <summary>The level scene parts the scenes and templates name, nameable as soon as the game assembly loads.</summary>
public static class LevelSceneBoot
{
#pragma warning disable CA2255 // The templates must be nameable before any content is read.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterShared() => RegisterComponents(ComponentRegistry.Shared);

    public static void RegisterComponents(ComponentRegistry registry)
    {
        registry.Register<BornNode>("Vossa.BornNode");
        registry.Register<AttactMonsterNode>("Vossa.AttactMonsterNode");
        registry.Register<TrainMove>("Vossa.TrainMove");
        // The level furniture's parts, which its effects name (the pylon wall's hit).
        registry.Register<TrapDamage>("Vossa.TrapDamage");
        registry.Register<RepreatEffect>("Vossa.RepreatEffect");
    }
}
