namespace Vossa;

// Answered by the game module's processor "touchmask".
public static partial class TouchMaskEvents
{
    [Query<bool>] public const string EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK = "EVENT_GAMEMANAGER_HASGLOBALTOUCHMASK";
}
