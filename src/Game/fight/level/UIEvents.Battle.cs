using Engine;

namespace Vossa;

// The level tells the fight screen its progress; the fight screen answers it.
public static partial class UIEvents
{
    [Event<JsonValue>] public const string EVENT_FIGHTUI_CHANGEPG = "EVENT_FIGHTUI_CHANGEPG";
}
