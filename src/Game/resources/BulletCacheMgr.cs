using Engine;
using Vossa.Resources;

namespace Vossa;

/// <summary>What the pool needs of a bullet: the bullet itself belongs to the fight, which sits above the pools.</summary>
public interface IPooledBullet
{
    bool InPool { get; set; }
    Node Node { get; }
    bool IsGone { get; }
    string GetName();
    void SetName(string name);
}

/// <summary>The bullet pool: resting bullets by name, made from <see cref="BulletConfig.BulletPath"/> when none rests.</summary>
public class BulletCacheMgr
{
    public readonly Dictionary<string, List<IPooledBullet>> m_BulletNodeCache = new(StringComparer.Ordinal);
    // Null on a host the application's start did not set up (a test arena); nothing here loads through it.
    public readonly ResMgr? m_ResMgr = GameContext.Current.Find<ResMgr>();
    private Node? _tsc;

    private Node? tsc => _tsc != null && !EngineObject.Gone(_tsc) ? _tsc : _tsc = PoolParking.Container();

    public IPooledBullet? GetBullet(string name)
    {
        if (m_BulletNodeCache.TryGetValue(name, out var resting))
        {
            while (resting.Count > 0)
            {
                var bullet = resting[0];
                resting.RemoveAt(0);
                bullet.InPool = false;
                if (!bullet.IsGone) return bullet;
            }
        }
        return CreateBullet(name);
    }

    /// <summary>A new bullet from the name's template; none when the name is unknown or its template holds no bullet.</summary>
    public IPooledBullet? CreateBullet(string name)
    {
        if (!BulletConfig.BulletPath.TryGetValue(name, out var path) || PoolParking.Load(path) is not { } template)
        {
            Logger.LogError("no bullet named " + name);
            return null;
        }
        var node = template.Instantiate();
        var made = node.GetComponent<IPooledBullet>() ?? node.GetComponentInChildren<IPooledBullet>(true);
        if (made == null)
        {
            // Nobody could return a node without a bullet to the pool: it would stay in the scene for good.
            Logger.LogError("the template " + path + " of bullet " + name + " holds no bullet");
            EngineObject.Destroy(node);
            return null;
        }
        made.SetName(name);
        return made;
    }

    public void Recycle(string name, IPooledBullet bullet)
    {
        if (!m_BulletNodeCache.TryGetValue(name, out var resting)) m_BulletNodeCache[name] = resting = new List<IPooledBullet>();
        // Handed back twice, it would rest twice and two users would get the one bullet.
        if (bullet.InPool || bullet.IsGone) return;
        PoolParking.Park(tsc, bullet.Node);
        bullet.InPool = true;
        resting.Add(bullet);
    }

    /// <summary>Destroys the resting bullets and forgets the lists.</summary>
    public void Clear() => PoolParking.DestroyAll(m_BulletNodeCache);
}
