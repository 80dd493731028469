namespace Vossa;

/// <summary>The typed declaration of the monster messages that the level's objectives and the HUD hear.</summary>
public static class MonsterMsgs
{
    /// <summary>A monster died: its guid, its monster kind id and the monster (none when a test or replay has no actor).</summary>
    public static readonly Msg<int, int, Monster?> MonsterDead = new(MsgIds.MonsterDead);
}
