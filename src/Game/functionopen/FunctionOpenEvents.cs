using Engine;
namespace Vossa.FunctionOpen;

/// <summary>The event names the module "functionopen" and its processors answer, as the system spells them.</summary>
public static partial class FunctionOpenEvents
{
    // Answered by processor "functionopen"
    [Event<JsonValue>] public const string EVENT_FUNCTION_OPEN = "EVENT_FUNCTION_OPEN";
    [Event] public const string EVENT_FUNCTIONOPEN_GETDATA = "EVENT_FUNCTIONOPEN_GETDATA";
    [Event<int>] public const string EVENT_FUNCTIONOPEN_ISOPEN = "EVENT_FUNCTIONOPEN_ISOPEN";
}
