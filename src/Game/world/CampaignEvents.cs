using System.Numerics;
using Engine;
namespace Vossa;

/// <summary>The event names the module "CampaignModule" and its processors answer, as the system spells them.</summary>
public static partial class CampaignEvents
{
    // Answered by processor "data" (what the sailing map asks is in OceanCampaignEvents, with the map)
    [Query<int, bool>] public const string EVENT_CAMPAIGN_ISPASSCHAPTER = "EVENT_CAMPAIGN_ISPASSCHAPTER";

    // Answered by the sailing controller, through processor "data" (the chapter's id, before the islands are placed)
    [Event<int>] public const string EVENT_CAMPAIGN_CHANGED = "EVENT_CAMPAIGN_CHANGED";

    // Answered by processor "rand"
    [Query<Vector3, Vector3>] public const string EVENT_CAMPAIGN_TRANS = "EVENT_CAMPAIGN_TRANS";
    [Query<Node>] public const string EVENT_GAMESTATE_GETPORTALGO = "EVENT_GAMESTATE_GETPORTALGO";
    [Query<Dictionary<int, Node>>] public const string EVENT_GAMESTATE_GETISLANDSGODIC = "EVENT_GAMESTATE_GETISLANDSGODIC";
    [Query<int, Node>] public const string EVENT_GAMESTATE_GETISLANDSGO = "EVENT_GAMESTATE_GETISLANDSGO";
}
