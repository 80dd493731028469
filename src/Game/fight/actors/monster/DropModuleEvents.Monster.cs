namespace Vossa.World.Drops;

// A dead monster's drops (its own row and the extra ones), told to the drop processor.
public static partial class DropModuleEvents
{
    [Event<string[]>] public const string EVENT_DROP_PROC = "EVENT_DROP_PROC";
    [Event<string[]>] public const string EVENT_DROP_XPROC = "EVENT_DROP_XPROC";
}
