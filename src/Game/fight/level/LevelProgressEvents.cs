using Engine;

namespace Vossa;

// The level tells the fight screen its progress; the level raises it, so it is declared on its side.
public static partial class LevelProgressEvents
{
    [Event<JsonValue>] public const string EVENT_FIGHTUI_CHANGEPG = "EVENT_FIGHTUI_CHANGEPG";
}
