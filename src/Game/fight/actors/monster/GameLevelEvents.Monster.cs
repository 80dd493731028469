namespace Vossa;

// What a monster asks of the level it enters; the level's processor "guanka" answers it.
public static partial class GameLevelEvents
{
    [Query<int>] public const string EVENT_GUANKA_GETMAPLEVEL = "EVENT_GUANKA_GETMAPLEVEL";
}
