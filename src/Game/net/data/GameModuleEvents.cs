/*
 * Declares the names for running the game, loading the config tables and changing state, scene or
 * role screen, grouped by what answers them. The attribute gives the type a raiser passes, and a
 * plain Event takes no argument. The strings repeat the constant names, so a rename has to change
 * both, along with any caller that uses the text.
 */
using Engine;

namespace Vossa;

/// <summary>The event names the module "gamemgr" and its processors answer, as the system spells them.</summary>
public static partial class GameModuleEvents
{
    // Answered by the module
    [Event] public const string EVENT_GAMEMANAGER_RUN = "EVENT_GAMEMANAGER_RUN";

    // Answered by processor "config"
    [Event] public const string EVENT_LOADCONFIG = "EVENT_LOADCONFIG";
    [Event] public const string EVENT_CONFIG_RUNTABLE = "EVENT_CONFIG_RUNTABLE";

    // Answered by processor "gamestate"
    [Event<Engine.JsonValue>] public const string EVENT_GETRECENTSERVER_BACK = "EVENT_GETRECENTSERVER_BACK";
    [Event<int>] public const string EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE = "EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE";
    /// <summary>
    /// Separate from the event above because the argument differs: JSON here, an int there.
    /// </summary>
    [Event<Engine.JsonValue>] public const string EVENT_GAMEMANAGER_CHANGTOFIGHTSCENEEEX = "EVENT_GAMEMANAGER_CHANGTOFIGHTSCENEEEX";
    [Event<int>] public const string EVENT_GAMESTATE_CHANGETOMAINSTATE = "EVENT_GAMESTATE_CHANGETOMAINSTATE";
    [Event<int>] public const string ChangeToNewSceneEX = "ChangeToNewSceneEX";
    [Event] public const string EVENT_GAMESTATE_GETCURFRAME = "EVENT_GAMESTATE_GETCURFRAME";
    /// <summary>
    /// Selects by a text key, where the neighbouring change events take an int.
    /// </summary>
    [Event<string>] public const string EVENT_GAMESTATE_CHANGEBYKEY = "EVENT_GAMESTATE_CHANGEBYKEY";
    [Event] public const string EVENT_CONFIG_LOADED = "EVENT_CONFIG_LOADED";
    [Event] public const string EVENT_FIGHTSTATUS_GETVER = "EVENT_FIGHTSTATUS_GETVER";
    [Event<int>] public const string EVENT_GAMEMANAGER_CHANGTONEWSCENE = "EVENT_GAMEMANAGER_CHANGTONEWSCENE";
    [Event<int>] public const string EVENT_CAMPAIGN_ENTERISLANDFINISH = "EVENT_CAMPAIGN_ENTERISLANDFINISH";
    /// <summary>
    /// Has no attribute, unlike create_role_success, so no argument type is declared for it.
    /// </summary>
    public const string create_role_error = "create_role_error";
    [Event<JsonValue>] public const string create_role_success = "create_role_success";
    [Event] public const string enter_create_role = "enter_create_role";
    [Event] public const string enter_select_role = "enter_select_role";
    [Event<string>] public const string EVENT_GAMESTATE_GETSTATE = "EVENT_GAMESTATE_GETSTATE";
    [Event<int>] public const string EVENT_SELECTROLE_CHOOSE = "EVENT_SELECTROLE_CHOOSE";
}
