namespace Vossa.Net.States;

/// <summary>
/// What the way into a fight shares with the screens that offer one: an island's scene, and the tips
/// that say why a fight cannot open (the fight state, the debug panel and the camp's confirmation).
/// </summary>
public static class FightEntry
{
    /// <summary>"Island {0} cannot be entered: {1}", "Map {0} cannot be opened: {1}", "The scene {0} could not be loaded."</summary>
    public const int IslandFailTip = 8170, MapFailTip = 8171, SceneFailTip = 8183;

    public const int NoIslandTip = 8181, NoMapTip = 8182;

    /// <summary>The scene of an island row through its template row; null when either is missing.</summary>
    public static string? IslandScene(int islandId)
    {
        var island = Config.Island.GetData(islandId);
        if (island == null) return null;
        return Config.IslandTemplate.GetData(island.template)?.scene;
    }
}
