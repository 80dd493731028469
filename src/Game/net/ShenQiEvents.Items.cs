using Engine;

namespace Vossa;

// Raised when the server's artifact data arrives; the artifact module answers it.
public static partial class ShenQiEvents
{
    [Event<JsonValue>] public const string EVENT_SHENQI_ONDATACHANGE = "EVENT_SHENQI_ONDATACHANGE";
}
