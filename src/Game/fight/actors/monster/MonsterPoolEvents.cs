namespace Vossa;

// What the level, the waves and the skills ask of the monster pool, with the monster types it hands
// out; the module "HeroManager"'s processor "monster" answers.
public static partial class MonsterPoolEvents
{
    // The answer is a Monster; summons read it as any actor.
    [Query<Config.Monster, ActorBase>] public const string EVENT_MONSTER_CREATE = "EVENT_MONSTER_CREATE";
    [Query<Monster, int>] public const string EVENT_MONSTER_RECYCLE = "EVENT_MONSTER_RECYCLE";
    [Query<int>] public const string EVENT_MONSTER_GETLEFT = "EVENT_MONSTER_GETLEFT";
}
