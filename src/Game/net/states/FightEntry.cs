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

    /// <summary>
    /// The pass a fight plays, whose win moves the player's progress on: the row it was entered by;
    /// for an island or a level entered by id, the Pass row of that level, else the row the island
    /// names in its Pass_id. None for a level no pass plays (a test level).
    /// </summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static Vossa.Data.PassItem? PassOf(IFightState? fight)
    {
        if (fight == null) return null;
        if (fight.passitem is { } entered) return entered;
        var level = fight.LevelId != 0 ? fight.LevelId : fight.newId;
        // Before the tables are loaded no pass can name the level.
        if (level == 0 || GameContext.Current.Find<Vossa.Data.GameDatas>() is not { } datas) return null;
        foreach (var pass in datas.PassData.items)
            if (pass.levelID == level) return pass;
        return Config.Island.GetData(level) is { Pass_id: > 0 } island ? datas.PassData.Get(island.Pass_id) : null;
    }
}
