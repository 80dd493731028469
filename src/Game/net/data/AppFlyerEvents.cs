/*
 * Declares the names for campaign, level-up, avatar, island and role events, with the argument
 * type of an event in its attribute. RoleData raises the level-up through Send when a level it
 * already knew goes up.
 */
using Engine;
namespace Vossa.Net;

/// <summary>The event names the module "appsflyers" and its processors answer, as the system spells them.</summary>
public static partial class AppFlyerEvents
{
    // Answered by processor "appflyer"
    [Event<JsonValue>] public const string EVENT_APPSFLYERS_ADDPOINT = "EVENT_APPSFLYERS_ADDPOINT";
    /// <summary>
    /// The argument RoleData sends is the level before the rise, not the one reached.
    /// </summary>
    [Event<int>] public const string EVENT_AFCALLLUA_LEVELUP = "EVENT_AFCALLLUA_LEVELUP";
    [Event<JsonValue>] public const string EVENT_AFSTART_CAMPAIGN = "EVENT_AFSTART_CAMPAIGN";
    /// <summary>
    /// Takes the campaign mirror itself, while the start event takes JSON.
    /// </summary>
    [Event<CampaignData>] public const string EVENT_AFFINISH_CAMPAIGN = "EVENT_AFFINISH_CAMPAIGN";
    /// <summary>
    /// Has no Event attribute, so only the name is declared here, with no argument type.
    /// </summary>
    public const string EVENT_AFCLEAR_CAMPAIGN = "EVENT_AFCLEAR_CAMPAIGN";
    [Event] public const string EVENT_AFAVATAR_START = "EVENT_AFAVATAR_START";
    [Event] public const string EVENT_AFAVATAT_FINISH = "EVENT_AFAVATAT_FINISH";
    [Event<int>] public const string EVENT_AFISLAND_ENTER = "EVENT_AFISLAND_ENTER";
    [Event<int>] public const string EVENT_AFISLAND_FINISH = "EVENT_AFISLAND_FINISH";
    [Event] public const string EVENT_AFENTER_GAME = "EVENT_AFENTER_GAME";
    [Event] public const string EVENT_AFFRMPAUSE_QUIT = "EVENT_AFFRMPAUSE_QUIT";
    [Event] public const string EVENT_AFCREATE_ROLE = "EVENT_AFCREATE_ROLE";
}
