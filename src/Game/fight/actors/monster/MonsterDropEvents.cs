namespace Vossa.World.Drops;

// A dead monster's drops (its own row and the extra ones), told to whoever drops them (the drop
// processor): the monster raises them, so they are declared on its side.
public static partial class MonsterDropEvents
{
    [Event<string[]>] public const string EVENT_DROP_PROC = "EVENT_DROP_PROC";
    [Event<string[]>] public const string EVENT_DROP_XPROC = "EVENT_DROP_XPROC";
}
