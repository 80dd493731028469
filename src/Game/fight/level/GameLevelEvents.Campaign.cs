namespace Vossa;

// Raised by the campaign when an island's state changes; the level answers it.
public static partial class GameLevelEvents
{
    [Event<int>] public const string EVENT_CAMPAIGN_UPDATEISLAND = "EVENT_CAMPAIGN_UPDATEISLAND";
}
