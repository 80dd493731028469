namespace Vossa;

/// <summary>Raised by the campaign when an island's state changes; the level answers it, so it is declared beside it.</summary>
public static partial class CampaignIslandEvents
{
    [Event<int>] public const string EVENT_CAMPAIGN_UPDATEISLAND = "EVENT_CAMPAIGN_UPDATEISLAND";
}
