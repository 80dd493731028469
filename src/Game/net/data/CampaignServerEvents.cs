using Engine;

namespace Vossa;

/// <summary>The campaign's events that the server messages and the game states raise; the campaign module answers them.</summary>
public static partial class CampaignServerEvents
{
    [Event<JsonValue>] public const string EVENT_CAMPAIGN_ONDATACHANGE = "EVENT_CAMPAIGN_ONDATACHANGE";
    [Query<CampaignData>] public const string EVENT_CAMPAIGN_GETDATA = "EVENT_CAMPAIGN_GETDATA";
    [Query<int, CampaignData.Island>] public const string EVENT_CAMPAIGN_GETISLANDDATA = "EVENT_CAMPAIGN_GETISLANDDATA";
    [Event] public const string EVENT_GAMESTATE_STAYINMAIN = "EVENT_GAMESTATE_STAYINMAIN";
}
