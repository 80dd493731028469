using Engine;

namespace Vossa.World;

/// <summary>What the battle world asks of the hero's module.</summary>
public static class WorldEvents
{
    /// <summary>The main player's object, or none outside a fight.</summary>
    public static Node? MainPlayer() => HeroManagerEvents.Send.EVENT_MAINPLY_GET() is { IsGone: false } n ? n : null;
}
