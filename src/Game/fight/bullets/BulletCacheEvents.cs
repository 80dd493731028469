namespace Vossa.Skill;

// What a bullet and the skills that fire it ask of the module "skill"'s processor "bullet": its cache of
// bullets by record. Declared with the bullets, the lowest that ask.
public static partial class BulletCacheEvents
{
    [Query<bulletinfo, BaseBullet>] public const string EVENT_BULLETCACHE_GET = "EVENT_BULLETCACHE_GET";
    [Query<BaseBullet, int>] public const string EVENT_BULLETCACHE_PUT = "EVENT_BULLETCACHE_PUT";
}
