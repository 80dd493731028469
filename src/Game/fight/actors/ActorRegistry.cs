namespace Vossa.Actors;

/// <summary>The live actors of one game by uid, and the next uid to hand out (from 10000, never reused).</summary>
public sealed class ActorRegistry
{
    public const int FirstUid = 10000;

    public int indexid = FirstUid;

    public readonly Dictionary<int, ActorBase> ls = new();

    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static ActorRegistry Current => GameContext.Current.Get<ActorRegistry>();
}
