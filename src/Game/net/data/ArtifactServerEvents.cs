using Engine;

namespace Vossa;

/// <summary>Raised when the server's artifact data arrives; the artifact module answers it.</summary>
public static partial class ArtifactServerEvents
{
    [Event<JsonValue>] public const string EVENT_SHENQI_ONDATACHANGE = "EVENT_SHENQI_ONDATACHANGE";
}
