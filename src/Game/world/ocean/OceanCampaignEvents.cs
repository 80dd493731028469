using System.Numerics;

namespace Vossa;

/// <summary>
/// What the sailing map asks of the campaign: the chapter's id, the boat's position and the map units
/// of a scene position. The campaign's processors "data" and "rand" answer (and ask some of them of
/// each other), so the events are declared with the map, below the campaign.
/// </summary>
public static partial class OceanCampaignEvents
{
    [Query<int>] public const string EVENT_CAMPAINGN_GETID = "EVENT_CAMPAINGN_GETID";
    [Event<Vector3>] public const string EVENT_CAMPAIGN_SETBOATPOS = "EVENT_CAMPAIGN_SETBOATPOS";
    [Query<Vector3>] public const string EVENT_CAMPAIGN_GETBOATPOS = "EVENT_CAMPAIGN_GETBOATPOS";
    [Query<Vector3, Vector3>] public const string EVENT_CAMPAIGN_INTRANS = "EVENT_CAMPAIGN_INTRANS";
}

/// <summary>Whether the campaign's map units convert yet, as the sailing map reads it of processor "rand".</summary>
public interface ICampaignScale
{
    bool HasScale { get; }
}
