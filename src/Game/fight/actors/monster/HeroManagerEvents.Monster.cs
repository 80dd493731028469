namespace Vossa;

public static partial class HeroManagerEvents
{
    // Answered by processor "monster"
    // The answer is a Monster; summons read it as any actor.
    [Query<Config.Monster, ActorBase>] public const string EVENT_MONSTER_CREATE = "EVENT_MONSTER_CREATE";
    [Query<Monster, int>] public const string EVENT_MONSTER_RECYCLE = "EVENT_MONSTER_RECYCLE";
    [Query<int>] public const string EVENT_MONSTER_GETLEFT = "EVENT_MONSTER_GETLEFT";
    // Declared with the level, which answers it first; the pool starts its count anew on it.
    public const string EVENT_GUANKA_LOAD = "EVENT_GUANKA_LOAD";
}
