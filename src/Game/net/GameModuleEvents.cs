/*
 * Gives senders and listeners one shared spelling for each event, grouped by who answers it: the
 * module itself or one of its processors. Each constant's value equals its own name, so the two
 * must change together. As these are compile-time constants, their text is copied into the code
 * that uses them, and an assembly built against an old value keeps it until it is rebuilt.
 */
namespace Vossa;

/// <summary>The event names the module "gamemgr" and its processors answer, as the system spells them.</summary>
public static class GameModuleEvents
{
    // Answered by the module
    public const string EVENT_GAMEMANAGER_ISHAVEGUIDE = "EVENT_GAMEMANAGER_ISHAVEGUIDE";
    /// <summary>
    /// Spelled with CHANGETO, while the fight-scene and new-scene names further down have CHANGTO;
    /// a text search for one form misses the other.
    /// </summary>
    public const string EVENT_GAMEMANAGER_CHANGETOMANSCENE = "EVENT_GAMEMANAGER_CHANGETOMANSCENE";
    public const string EVENT_GAMEMANAGER_GUIDEMGR_CLEAR = "EVENT_GAMEMANAGER_GUIDEMGR_CLEAR";
    public const string EVENT_GAMEMANAGER_RUN = "EVENT_GAMEMANAGER_RUN";
    public const string EVENT_FILELIST_LOADOVER = "EVENT_FILELIST_LOADOVER";
    /// <summary>
    /// Has no EVENT_ prefix, so code that picks events by that prefix would pass it over.
    /// </summary>
    public const string APP_INIT_OVER = "APP_INIT_OVER";

    // Answered by processor "config"
    public const string EVENT_LOADCONFIG = "EVENT_LOADCONFIG";
    public const string EVENT_CONFIG_RUNTABLE = "EVENT_CONFIG_RUNTABLE";

    // Answered by processor "touchmask"
    public const string EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK = "EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK";

    // Answered by processor "gamestate"
    public const string EVENT_GETRECENTSERVER_BACK = "EVENT_GETRECENTSERVER_BACK";
    public const string EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE = "EVENT_GAMEMANAGER_CHANGTOFIGHTSCENE";
    /// <summary>
    /// Differs from the name above only by the added EEX at the end; as strings they are two
    /// separate events.
    /// </summary>
    public const string EVENT_GAMEMANAGER_CHANGTOFIGHTSCENEEEX = "EVENT_GAMEMANAGER_CHANGTOFIGHTSCENEEEX";
    public const string EVENT_GAMESTATE_CHANGETOMAINSTATE = "EVENT_GAMESTATE_CHANGETOMAINSTATE";
    /// <summary>
    /// Not the same event as EVENT_GAMEMANAGER_CHANGTONEWSCENE below, despite the similar wording.
    /// </summary>
    public const string ChangeToNewSceneEX = "ChangeToNewSceneEX";
    public const string EVENT_GAMESTATE_GETCURFRAME = "EVENT_GAMESTATE_GETCURFRAME";
    public const string EVENT_GAMESTATE_CHANGEBYKEY = "EVENT_GAMESTATE_CHANGEBYKEY";
    /// <summary>
    /// Easily confused with EVENT_LOADCONFIG, which belongs to the "config" group; this one is
    /// answered by "gamestate".
    /// </summary>
    public const string EVENT_CONFIG_LOADED = "EVENT_CONFIG_LOADED";
    public const string EVENT_ASSET_UPDATEOVER = "EVENT_ASSET_UPDATEOVER";
    public const string EVENT_GAME_PAUSE = "EVENT_GAME_PAUSE";
    public const string EVENT_GAMESTATE_GETSAVEDROLEDATA = "EVENT_GAMESTATE_GETSAVEDROLEDATA";
    public const string EVENT_GAME_RESUME = "EVENT_GAME_RESUME";
    public const string EVENT_FIGHTSTATUS_GETVER = "EVENT_FIGHTSTATUS_GETVER";
    public const string EVENT_GAMEMANAGER_CHANGTONEWSCENE = "EVENT_GAMEMANAGER_CHANGTONEWSCENE";
    public const string EVENT_CAMPAIGN_ENTERISLANDFINISH = "EVENT_CAMPAIGN_ENTERISLANDFINISH";
    /// <summary>
    /// This name and the next three are lower case, and an ordinal string comparison would not
    /// match an upper-case spelling.
    /// </summary>
    public const string create_role_error = "create_role_error";
    public const string create_role_success = "create_role_success";
    public const string enter_create_role = "enter_create_role";
    public const string enter_select_role = "enter_select_role";
    public const string EVENT_GAMESTATE_GETSTATE = "EVENT_GAMESTATE_GETSTATE";
    public const string EVENT_SELECTROLE_CHOOSE = "EVENT_SELECTROLE_CHOOSE";
}
