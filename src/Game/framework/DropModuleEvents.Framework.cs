using Engine;

namespace Vossa.World.Drops;

// Sent from below the drops (the server's drop message, the fight's leaving); the drop processor answers them.
public static partial class DropModuleEvents
{
    [Event<JsonValue>] public const string EVENT_DROP_ONDATACHANGE = "EVENT_DROP_ONDATACHANGE";
    [Event] public const string EVENT_FIGHTSTATUS_ONLEAVE = "EVENT_FIGHTSTATUS_ONLEAVE";
}
