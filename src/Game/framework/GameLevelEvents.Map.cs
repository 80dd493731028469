namespace Vossa;

// The map the level plays, which the monsters, the analytics and the fight screen ask of it: declared in
// the base so that each may ask; the level's processor "guanka" answers it.
public static partial class GameLevelEvents
{
    [Query<int>] public const string EVENT_GUANKA_GETMAPID = "EVENT_GUANKA_GETMAPID";
}
