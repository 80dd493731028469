namespace Vossa;

/// <summary>Static holder of the account, role and system data.</summary>
public static class GameData
{
    public static AccountData account { get; set; } = new();

    public static SystemData sytemData { get; set; } = new();

    /// <summary>The logged-in role of the current game.</summary>
    public static RoleData roleData => GameContext.Current.Get<RoleData>();
}
