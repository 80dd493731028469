namespace Vossa;

// The game module's events that the player's records, the fight and the screens all raise: declared in
// the base so that each may raise them; the module "gamemgr" answers them.
public static partial class SharedGameEvents
{
    [Query<bool>] public const string EVENT_GAMEMANAGER_ISHAVEGUIDE = "EVENT_GAMEMANAGER_ISHAVEGUIDE";
    [Event] public const string EVENT_GAMEMANAGER_CHANGETOMANSCENE = "EVENT_GAMEMANAGER_CHANGETOMANSCENE";
    [Event] public const string EVENT_GAMEMANAGER_GUIDEMGR_CLEAR = "EVENT_GAMEMANAGER_GUIDEMGR_CLEAR";
}
