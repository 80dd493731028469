using Engine;

namespace Vossa;

// The hero's hit points changed: the player data raises it, the fight screen and the artifacts that scale with them hear it.
public static partial class HeroManagerEvents
{
    [Event<JsonValue>] public const string EVENT_PLAYERDATA_HPCHANGED = "EVENT_PLAYERDATA_HPCHANGED";
}
