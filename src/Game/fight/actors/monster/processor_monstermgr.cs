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
            MonsterPoolEvents.EVENT_MONSTER_CREATE, CacheEvents.EVENT_CACHE_CLEAROLD, MonsterPoolEvents.EVENT_MONSTER_RECYCLE,
            HeroRecordEvents.EVENT_GUANKA_UNLOAD, LevelMonsterEvents.EVENT_GUANKA_LOAD, MonsterPoolEvents.EVENT_MONSTER_GETLEFT,
        ]);
        base.Register();
        // The level's ship births take their boats from here.
        LevelBoats.Current.GetFree = () => TShip.getFree();
        MonsterPoolEvents.On.EVENT_MONSTER_CREATE(this, arg =>
        {
            if (arg is not { } row) return null;
            if (m_MonsterCache.GetMonster(row) is not { } monster) return null;
            m_GuidRef += 1;
            monster.SetGuid(m_GuidRef);
            return monster;
        });
        MonsterPoolEvents.On.EVENT_MONSTER_RECYCLE(this, arg =>
        {
            if (arg is not { mst: { } mst } back) return null;
            m_GuidRef -= 1;
            m_MonsterCache.Recycle(mst, back);
            return 1;
        });
        MonsterPoolEvents.On.EVENT_MONSTER_GETLEFT(this, () => m_GuidRef - GameConstVal.MonsterStartGuid);
        LevelMonsterEvents.On.EVENT_GUANKA_LOAD(this, arg =>
        {
            m_GuidRef = GameConstVal.MonsterStartGuid;
            return null;
        });
        HeroRecordEvents.On.EVENT_GUANKA_UNLOAD(this, ClearMonsters);
        CacheEvents.On.EVENT_CACHE_CLEAROLD(this, ClearMonsters);
    }

    private object? ClearMonsters()
    {
        m_MonsterCache.ClearMonsters();
        return null;
    }
}
