using Vossa.Actors.Monsters;

namespace Vossa;

// What a monster asks of the level it enters; the level's processor "guanka" answers it.
public static partial class LevelMonsterEvents
{
    // Told when a monster leaves the level; the level's processor "guanka" keeps its count.
    [Event<Monster>] public const string EVENT_MONSTER_REMOVED = "EVENT_MONSTER_REMOVED";
    // The level's node by its id; a boat reads it as the area it lands its crew in.
    [Query<int, ILandingArea>] public const string EVENT_PLANT_GETINST = "EVENT_PLANT_GETINST";
    [Query<int>] public const string EVENT_GUANKA_GETMAPLEVEL = "EVENT_GUANKA_GETMAPLEVEL";
    [Event<int>] public const string EVENT_GUANKA_LOAD = "EVENT_GUANKA_LOAD";
}
