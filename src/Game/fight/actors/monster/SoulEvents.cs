using Engine;

namespace Vossa;

/// <summary>Asked by a dying monster of the battle world's soul pool (processor "soulecache"), which answers them.</summary>
public static partial class SoulEvents
{
    [Query<Node>] public const string EVENT_SOUL_GETFREE = "EVENT_SOUL_GETFREE";
    [Query<Node, int>] public const string EVENT_SOUL_RECYLE = "EVENT_SOUL_RECYLE";
}
