using Engine;
using Vossa.Resources;

namespace Vossa;

/// <summary>Processor "cache" of the module "cache": answers the effect and bullet pools' events.</summary>
public class processor_cache : processorbase
{
    public processor_cache(ManagerBase mgr) : base(mgr)
    {
        EffectCache = new EffectCacheMgr();
        BulletCache = new BulletCacheMgr();
    }

    public EffectCacheMgr EffectCache { get; }

    public BulletCacheMgr BulletCache { get; }

    public override void Register()
    {
        eventlist.AddRange([
            CacheEvents.EVENT_GAMEMANAGER_GETEFFECT, CacheEvents.EVENT_GAMEMANAGER_GETEFFECTBYPREFAB,
            CacheEvents.EVENT_GAMEMANAGER_GETEFFECTEX, CacheEvents.EVENT_GAMEMANAGER_CACHEEFFECT,
            CacheEvents.EVENT_GAMEMANAGER_EFFECTCACHE_RECYCLE, CacheEvents.EVENT_GAMEMANAGER_GETBULLET,
            CacheEvents.EVENT_MANAGER_RECYCLEBULET, CacheEvents.EVENT_CACHE_CLEAROLD,
        ]);
        base.Register();
    }

    public override object? ProcEvent(string ev, object? arg)
    {
        switch (ev)
        {
            case CacheEvents.EVENT_GAMEMANAGER_GETEFFECT:
                return arg is string name ? EffectCache.GetEffect(name) : EventArg.Wrong(ev, arg);
            case CacheEvents.EVENT_GAMEMANAGER_GETEFFECTBYPREFAB:
                return arg is string path ? EffectCache.GetEffectByPrefab(path) : EventArg.Wrong(ev, arg);
            case CacheEvents.EVENT_GAMEMANAGER_GETEFFECTEX:
                if (arg is not JsonValue ex) return EventArg.Wrong(ev, arg);
                return EffectCache.GetEffect(ex["name"].GetString(), ex["count"].GetInt(), ex["lrn"].GetInt() == 1);
            case CacheEvents.EVENT_GAMEMANAGER_CACHEEFFECT:
                if (arg is JsonValue cache) EffectCache.CacheEffect(cache["deadeffect"].GetString(), cache["num"].GetInt(), cache["maxcount"].GetInt());
                else EventArg.Wrong(ev, arg);
                return null;
            case CacheEvents.EVENT_GAMEMANAGER_EFFECTCACHE_RECYCLE:
                if (arg is EffectNode effect) EffectCache.Recycle(effect.getName(), effect);
                return null;
            case CacheEvents.EVENT_GAMEMANAGER_GETBULLET:
                return arg is string bullet ? BulletCache.GetBullet(bullet) : EventArg.Wrong(ev, arg);
            case CacheEvents.EVENT_MANAGER_RECYCLEBULET:
                // Kept by the bullet's own name: the object's name is the template's, not the pool key.
                if (arg is IPooledBullet used) BulletCache.Recycle(used.GetName().Length > 0 ? used.GetName() : used.Node.Name, used);
                return null;
            case CacheEvents.EVENT_CACHE_CLEAROLD:
                ClearOld();
                return null;
        }
        return base.ProcEvent(ev, arg);
    }

    public void ClearOld()
    {
        EffectCache.Clear();
        BulletCache.Clear();
    }
}
