using Engine;
namespace Vossa.FunctionOpen;

/// <summary>The event names the module "functionopen" and its processors answer, as the system spells them.</summary>
public static partial class FunctionOpenEvents
{
    // Answered by processor "functionopen" (the server's openings in FunctionOpenServerEvents, beside their sender)
    [Event] public const string EVENT_FUNCTIONOPEN_GETDATA = "EVENT_FUNCTIONOPEN_GETDATA";
    [Event<int>] public const string EVENT_FUNCTIONOPEN_ISOPEN = "EVENT_FUNCTIONOPEN_ISOPEN";
}
