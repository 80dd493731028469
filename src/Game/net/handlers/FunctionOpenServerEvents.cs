using Engine;

namespace Vossa;

/// <summary>What the item message handler raises when the server opens functions; the module "functionopen" answers.</summary>
public static partial class FunctionOpenServerEvents
{
    [Event<JsonValue>] public const string EVENT_FUNCTION_OPEN = "EVENT_FUNCTION_OPEN";
}
