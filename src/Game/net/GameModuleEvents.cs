namespace Vossa;

/// <summary>The event names the module "gamemgr" and its processors answer, as the system spells them.</summary>
public static class GameModuleEvents
{
    // Answered by the module
    public const string EVENT_GAMEMANAGER_ISHAVEGUIDE = "EVENT_GAMEMANAGER_ISHAVEGUIDE";
    public const string EVENT_GAMEMANAGER_CHANGETOMANSCENE = "EVENT_GAMEMANAGER_CHANGETOMANSCENE";
    public const string EVENT_GAMEMANAGER_GUIDEMGR_CLEAR = "EVENT_GAMEMANAGER_GUIDEMGR_CLEAR";
    public const string EVENT_GAMEMANAGER_RUN = "EVENT_GAMEMANAGER_RUN";
    public const string EVENT_FILELIST_LOADOVER = "EVENT_FILELIST_LOADOVER";
    public const string APP_INIT_OVER = "APP_INIT_OVER";

    // Answered by processor "config"
    public const string EVENT_LOADCONFIG = "EVENT_LOADCONFIG";
    public const string EVENT_CONFIG_RUNTABLE = "EVENT_CONFIG_RUNTABLE";

    // Answered by processor "touchmask"
    public const string EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK = "EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK";
}
