using Engine;

namespace Vossa;

// What a monster tells the level and the battle world; their answerers land with the level runtime
// and the drops, and until then each send is logged as unanswered.
public static partial class UnansweredEvents
{
    [Event<Monster>] public const string EVENT_MONSTER_REMOVED = "EVENT_MONSTER_REMOVED";
    [Event<string[]>] public const string EVENT_DROP_PROC = "EVENT_DROP_PROC";
    [Event<string[]>] public const string EVENT_DROP_XPROC = "EVENT_DROP_XPROC";

    // Declared with their answerers (the fight orientation and the player module); sent here by text.
    public const string EVENT_MAINPLY_GETCOMP = "EVENT_MAINPLY_GETCOMP";
    // Declared with the level, which answers it with the node; the boat reads it as its landing area.
    public const string EVENT_PLANT_GETINST = "EVENT_PLANT_GETINST";
}
