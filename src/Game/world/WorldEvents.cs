using Engine;

namespace Vossa;

/// <summary>The event names the battle world's soul pool answers, and those it asks of the hero's module.</summary>
public static partial class GameEngineEvents
{
    // Answered by processor "soulecache"
    [Query<Node>] public const string EVENT_SOUL_GETFREE = "EVENT_SOUL_GETFREE";
    [Query<Node, int>] public const string EVENT_SOUL_RECYLE = "EVENT_SOUL_RECYLE";
}

/// <summary>Events the battle world sends that the hero's module answers (declared there).</summary>
public static class WorldEvents
{
    /// <summary>The main player's object (a <see cref="Node"/>), or nothing outside a fight.</summary>
    public const string EVENT_MAINPLY_GET = "EVENT_MAINPLY_GET";

    public static Node? MainPlayer() => ManagerBase.DispMessage(EVENT_MAINPLY_GET) is Node { IsGone: false } n ? n : null;
}
