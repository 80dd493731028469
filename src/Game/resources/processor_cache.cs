/*
 * Routes cache events to two pools, one for effects and one for bullets, both created in the
 * constructor and kept as long as the processor. Register names the events in eventlist and
 * attaches a handler to each. Handlers that take an argument check it first: an unsuitable one
 * gives null on a fetch and does nothing on a recycle. Callers fetch an object by name and hand it
 * back through the matching recycle event; EVENT_CACHE_CLEAROLD clears both pools.
 */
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
        CacheEvents.On.EVENT_GAMEMANAGER_GETEFFECT(this, arg => arg is string name ? EffectCache.GetEffect(name) : null);
        CacheEvents.On.EVENT_GAMEMANAGER_GETEFFECTBYPREFAB(this, arg => arg is string path ? EffectCache.GetEffectByPrefab(path) : null);
        CacheEvents.On.EVENT_GAMEMANAGER_CACHEEFFECT(this, arg =>
        {
            // Needs a JSON argument carrying deadeffect, num and maxcount; an argument of another
            // type is ignored.
            if (arg is JsonValue cache) EffectCache.CacheEffect(cache["deadeffect"].GetString(), cache["num"].GetInt(), cache["maxcount"].GetInt()); 
            return null;
        });
        CacheEvents.On.EVENT_GAMEMANAGER_EFFECTCACHE_RECYCLE(this, arg =>
        {
            // Filed under the name the effect itself reports, as the event carries no separate
            // pool key.
            if (arg is EffectNode effect) EffectCache.Recycle(effect.getName(), effect);
            return null;
        });
        CacheEvents.On.EVENT_GAMEMANAGER_GETBULLET(this, arg => arg is string bullet ? BulletCache.GetBullet(bullet) : null);
        CacheEvents.On.EVENT_MANAGER_RECYCLEBULET(this, arg =>
        {
            // Kept by the bullet's own name: the object's name is the template's, not the pool key.
            if (arg is IPooledBullet used) BulletCache.Recycle(used.GetName().Length > 0 ? used.GetName() : used.Node.Name, used);
            return null;
        });
        CacheEvents.On.EVENT_CACHE_CLEAROLD(this, () =>
        {
            ClearOld();
            return null;
        });
        // Only an lrn of exactly 1 passes true to GetEffect; 0 or 2 passes false. A null argument
        // answers null.
        CacheEvents.On.EVENT_GAMEMANAGER_GETEFFECTEX(this, ex =>
            ex != null ? EffectCache.GetEffect(ex["name"].GetString(), ex["count"].GetInt(), ex["lrn"].GetInt() == 1) : null);
        base.Register();
    }

    public void ClearOld()
    {
        EffectCache.Clear();
        BulletCache.Clear();
    }
}
