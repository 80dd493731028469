using Engine;

namespace Vossa;

/// <summary>The event names the battle world's soul pool answers, and those it asks of the hero's module.</summary>
public static partial class GameEngineEvents
{
    // Answered by processor "soulecache"
    [Query<Node>] public const string EVENT_SOUL_GETFREE = "EVENT_SOUL_GETFREE";
    [Query<Node, int>] public const string EVENT_SOUL_RECYLE = "EVENT_SOUL_RECYLE";
}

/// <summary>What the battle world asks of the hero's module.</summary>
public static class WorldEvents
{
    /// <summary>The main player's object, or none outside a fight.</summary>
    public static Node? MainPlayer() => HeroManagerEvents.Send.EVENT_MAINPLY_GET() is { IsGone: false } n ? n : null;
}
