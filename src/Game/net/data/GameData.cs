using System.Runtime.CompilerServices;

namespace Vossa;

/// <summary>The current game's account and system data.</summary>
public static class GameData
{
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static AccountData account
    {
        get => GameContext.Current.Get<Records>().Account;
        set => GameContext.Current.Get<Records>().Account = value;
    }

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static SystemData sytemData
    {
        get => GameContext.Current.Get<Records>().System;
        set => GameContext.Current.Get<Records>().System = value;
    }

    private sealed class Records
    {
        public AccountData Account = new();
        public SystemData System = new();
    }

#pragma warning disable CA2255 // The tables are read long after the assembly loads.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void OfferLocalResourceSwitch() => dbtool.LocalResourceSwitch = () => sytemData.IsUseLocalResource;

    /// <summary>The logged-in role of the current game.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static RoleData roleData => GameContext.Current.Get<RoleData>();
}
