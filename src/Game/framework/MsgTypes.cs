namespace Vossa;

/// <summary>
/// An id of the typed messenger bound to its three argument types: a sender or listener that uses it
/// cannot pick other types, which the messenger would refuse only when the message is sent.
/// </summary>
public readonly record struct Msg<T, U, V>(int Id);

/// <summary>The typed declarations of the messages whose senders and listeners live far apart.</summary>
public static class MsgTypes
{
    /// <summary>A monster died: its guid, its monster kind id and the monster (none when a test or replay has no actor).</summary>
    public static readonly Msg<int, int, Monster?> MonsterDead = new(MsgIds.MonsterDead);

    /// <summary>The guide arrow: angle in degrees (below 0 hides it), the distance text and the kind of target.</summary>
    public static readonly Msg<float, string, FightTaskUiType> PointArrowAngle = new(MsgIds.PointArrowAngle);
}
