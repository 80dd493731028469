namespace Vossa;

/// <summary>The event names the module "functionopen" and its processors answer, as the system spells them.</summary>
public static class FunctionOpenEvents
{
    // Answered by processor "functionopen"
    public const string EVENT_FUNCTION_OPEN = "EVENT_FUNCTION_OPEN";
    public const string EVENT_FUNCTIONOPEN_GETDATA = "EVENT_FUNCTIONOPEN_GETDATA";
    public const string EVENT_FUNCTIONOPEN_ISOPEN = "EVENT_FUNCTIONOPEN_ISOPEN";
}
