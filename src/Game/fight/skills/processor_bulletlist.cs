using Engine;
using Vossa.Resources;

namespace Vossa.Skill;

/// <summary>
/// Processor "bullet" of the module "skill": the bullet records, their field table and the pool
/// of bullet objects per bullet node ("EVENT_BULLETCACHE_GET"/"EVENT_BULLETCACHE_PUT").
/// </summary>
public partial class processor_bulletlist : processor_modelbase
{
    /// <summary>The resting bullets of each bullet node (by identity), oldest first.</summary>
    public readonly Dictionary<bulletinfo, Queue<BaseBullet>> cache = new(ReferenceEqualityComparer.Instance);

    // Every bullet now resting in a list, so a second return of one bullet is refused instead of
    // handing the same object to two missile boxes later.
    private readonly HashSet<BaseBullet> resting = new(ReferenceEqualityComparer.Instance);

    public processor_bulletlist(ManagerBase mgr)
        : base(mgr)
    {
    }

    public override string getname() => bulletinfo.FileName;

    public override string getKey() => "BULLET";

    protected override int KindNumber => 2;

    protected override void InitProp(JsonValue rows) => bulletinfo.DeclareRows(rows);

    protected override string? FieldEvent => SkillRecordEvents.EVENT_BULLET_GETFIELD;

    // The bullet store answers its lookup by id under this name; "EVENT_BULLET_GET" it lists without an answer.
    protected override string? GetEvent => SkillEvents.EVENT_BULLET_GETEDIT;

    public override void Register()
    {
        // "EVENT_BULLET_GET" and "EVENT_BULLET_ADDNEW" are listed without an answer: a link lookup or copy
        // that reaches a bullet keeps the copy the skill record holds, and is not an event nobody heard.
        eventlist.AddRange([
            BulletCacheEvents.EVENT_BULLETCACHE_GET, BulletCacheEvents.EVENT_BULLETCACHE_PUT, CacheEvents.EVENT_CACHE_CLEAROLD,
            SkillRecordEvents.EVENT_BULLET_GET, SkillRecordEvents.EVENT_BULLET_ADDNEW,
        ]);
        BulletCacheEvents.On.EVENT_BULLETCACHE_GET(this, arg =>
        {
            if (arg is bulletinfo node) return getFreeBullet(node);
            Logger.LogError(BulletCacheEvents.EVENT_BULLETCACHE_GET + " needs a bullet node, got nothing");
            return null;
        });
        BulletCacheEvents.On.EVENT_BULLETCACHE_PUT(this, arg =>
        {
            if (arg is BaseBullet bullet) return (int)CacheBullet(bullet);
            Logger.LogError(BulletCacheEvents.EVENT_BULLETCACHE_PUT + " needs a bullet, got nothing");
            return null;
        });
        CacheEvents.On.EVENT_CACHE_CLEAROLD(this, () =>
        {
            // A level's objects go with it; resting bullets would only be dead entries after.
            ClearPool();
            return null;
        });
        base.Register();
    }

    /// <summary>The bullet that waited longest for this node, or a new one from the node's template.</summary>
    public BaseBullet? getFreeBullet(bulletinfo node)
    {
        if (cache.TryGetValue(node, out var list) && list.Count > 0)
        {
            var first = list.Dequeue();
            resting.Remove(first);
            if (!EngineObject.Gone(first)) return first;
        }
        var path = node.res;
        var template = path.Length > 0 ? PoolParking.Load(path) : null;
        if (template == null)
        {
            Logger.LogError("bullet " + node.id + ": no bullet template at \"" + path + "\"");
            return null;
        }
        var made = template.Instantiate();
        return made.GetComponent<BaseBullet>() ?? made.GetComponentInChildren<BaseBullet>(true);
    }

    // The answer of every return, boxed once: bullets come back by the thousand a second.
    private static readonly object Done = 1;

    /// <summary>Puts a finished bullet at the back of its node's list; one without a skill instance is destroyed.</summary>
    public object CacheBullet(BaseBullet bullet)
    {
        var node = bullet.bl_inst?.binfo;
        if (node == null)
        {
            if (!EngineObject.Gone(bullet)) EngineObject.Destroy(bullet.Node);
            return Done;
        }
        if (EngineObject.Gone(bullet)) return Done;
        if (!resting.Add(bullet))
        {
            Logger.LogError("bullet " + node.id + " was returned to the pool twice; the second return is refused");
            return Done;
        }
        if (!cache.TryGetValue(node, out var list)) cache[node] = list = new Queue<BaseBullet>();
        // A bullet resting under the bullet container stays there, switched off: taking it out of
        // thousands of flying siblings at every return, and putting it back at every launch, cost more
        // than the rest of the return. One parked anywhere else is moved to the top, so it outlives
        // whatever it hung under.
        var placed = bullet.Node;
        if (placed.Parent is { } parent && parent != PoolParking.Container()) placed.SetParent(null, true);
        placed.SetActive(false);
        list.Enqueue(bullet);
        return Done;
    }

    /// <summary>Destroys the resting bullets and forgets the lists.</summary>
    public void ClearPool()
    {
        foreach (var bullet in resting)
        {
            if (!EngineObject.Gone(bullet)) EngineObject.Destroy(bullet.Node);
        }
        resting.Clear();
        cache.Clear();
    }
}
