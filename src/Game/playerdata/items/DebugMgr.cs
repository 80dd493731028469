namespace Vossa.DataMgr;

/// <summary>What the debug panel chose for the game: the monster that stands in for every level's monsters (0: none).</summary>
public sealed class DebugMgr
{
    public int MonsterId;

    /// <summary>The current game's holder.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static DebugMgr GetInstance() => GameContext.Current.Get<DebugMgr>();
}
