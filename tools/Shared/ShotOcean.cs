using System.Numerics;
using Engine;
using Vossa;

/// <summary>The ocean map's moves a window check makes for the player's boat.</summary>
internal static class ShotOcean
{
    /// <summary>
    /// Puts the boat beside the nearest island shown, on the side it came from, close enough that the
    /// island's trigger offers it; null when the map laid out no island.
    /// </summary>
    public static (Node Island, Vector3 Spot)? BesideNearestIsland(ctroller_hangxing ship)
    {
        var rand = (processor_campaign_rand?)ManagerBase.mb["CampaignModule"].GetProcessorbase("rand");
        var island = rand?.islandDic.Values.Where(n => n.ActiveSelf).OrderBy(n => Vector3.Distance(n.Position, ship.Node.Position)).FirstOrDefault();
        if (island == null) return null;
        var away = ship.Node.Position - island.Position;
        away.Y = 0;
        var spot = island.Position + Vector3.Normalize(away) * 3.4f;
        spot.Y = ship.Node.Position.Y;
        ship.Node.Position = ship.savedpos = spot;
        return (island, spot);
    }
}
