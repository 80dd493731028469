using Engine;
namespace Vossa;

/// <summary>The event names the module "CampaignModule" and its processors answer, as the system spells them.</summary>
public static partial class CampaignEvents
{
    // Answered by processor "data"
    [Event<JsonValue>] public const string EVENT_CAMPAIGN_ONDATACHANGE = "EVENT_CAMPAIGN_ONDATACHANGE";
    [Query<CampaignData>] public const string EVENT_CAMPAIGN_GETDATA = "EVENT_CAMPAIGN_GETDATA";
    public const string EVENT_CAMPAINGN_GETID = "EVENT_CAMPAINGN_GETID";
    [Query<int, CampaignData.Island>] public const string EVENT_CAMPAIGN_GETISLANDDATA = "EVENT_CAMPAIGN_GETISLANDDATA";
    public const string EVENT_CAMPAIGN_ISPASSCHAPTER = "EVENT_CAMPAIGN_ISPASSCHAPTER";
    public const string EVENT_CAMPAIGN_SETBOATPOS = "EVENT_CAMPAIGN_SETBOATPOS";
    public const string EVENT_CAMPAIGN_GETBOATPOS = "EVENT_CAMPAIGN_GETBOATPOS";
    public const string EVENT_CAMPAIGN_CHANGED = "EVENT_CAMPAIGN_CHANGED";
}
