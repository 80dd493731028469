/*
 * Lends monsters from a cache and uses one counter, m_GuidRef, both to number them and to tell how
 * many are out. Creating raises it, recycling lowers it, and the count left is its distance from
 * MonsterStartGuid. Loading a level resets the counter, while unloading only clears the cache, so
 * the count stands until the next load.
 */
using Vossa.Actors.Monsters;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// Processor "monster" of the module "HeroManager": hands out pooled monsters, takes them back and
/// counts the ones out of the pool, which is the level's count of monsters left.
/// </summary>
public class processor_monstermgr : processorbase
{
    public int m_GuidRef = GameConstVal.MonsterStartGuid;
    public readonly MonsterCache m_MonsterCache = new();

    public processor_monstermgr(ManagerBase mgr) : base(mgr)
    {
    }

    public override void Register()
    {
        eventlist.AddRange([
            HeroManagerEvents.EVENT_MONSTER_CREATE, CacheEvents.EVENT_CACHE_CLEAROLD, HeroManagerEvents.EVENT_MONSTER_RECYCLE,
            HeroManagerEvents.EVENT_GUANKA_UNLOAD, HeroManagerEvents.EVENT_GUANKA_LOAD, HeroManagerEvents.EVENT_MONSTER_GETLEFT,
        ]);
        base.Register();
        // The level's ship births take their boats from here.
        LevelBoats.Current.GetFree = () => TShip.getFree();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case HeroManagerEvents.EVENT_MONSTER_CREATE:
                if (HeroManagerEvents.Arg.EVENT_MONSTER_CREATE(arg) is not { } row) return null;
                // The counter rises only once the cache has given a monster, so a failed request
                // is not counted as one left.
                if (m_MonsterCache.GetMonster(row) is not { } monster) return null;
                m_GuidRef += 1;
                monster.SetGuid(m_GuidRef);
                return monster;
            case HeroManagerEvents.EVENT_MONSTER_RECYCLE:
                // A monster without its row is refused with null and stays counted, as Recycle
                // needs the row.
                if (HeroManagerEvents.Arg.EVENT_MONSTER_RECYCLE(arg) is not { mst: { } mst } back) return null;
                m_GuidRef -= 1;
                m_MonsterCache.Recycle(mst, back);
                return 1;
            case HeroManagerEvents.EVENT_MONSTER_GETLEFT:
                // Three created and one recycled since the load give 3 - 1 = 2.
                return m_GuidRef - GameConstVal.MonsterStartGuid;
            case HeroManagerEvents.EVENT_GUANKA_LOAD:
                m_GuidRef = GameConstVal.MonsterStartGuid;
                // Leaving by break instead of return passes the event on to the base class as
                // well.
                break;
            case HeroManagerEvents.EVENT_GUANKA_UNLOAD:
            case CacheEvents.EVENT_CACHE_CLEAROLD:
                m_MonsterCache.ClearMonsters();
                break;
        }
        return base.ProcEvent(ev, arg);
    }
}
