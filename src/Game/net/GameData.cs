namespace Vossa;

/// <summary>Static holder of the account and system data.</summary>
public static class GameData
{
    public static AccountData account { get; set; } = new();

    public static SystemData sytemData { get; set; } = new();
}
