using Engine;
using Vossa.Resources;

namespace Vossa;

/// <summary>
/// The effect pool: resting effects by name, oldest first, and the ones handed out. A name is
/// the resource path the effect was made from, or a short name of <see cref="EffectConfig.EffectPath"/>,
/// which is looked up first.
/// </summary>
public class EffectCacheMgr
{
    public readonly Dictionary<string, List<EffectNode>> m_EffectCache = new(StringComparer.Ordinal);
    public readonly Dictionary<string, List<EffectNode>> m_UsedEffectCache = new(StringComparer.Ordinal);
    private Node? _tsc;

    public Node? tsc => _tsc != null && !EngineObject.Gone(_tsc) ? _tsc : _tsc = PoolParking.Container();

    public EffectNode? CreateEffect(string name) => Create(name, PoolParking.Load(ResolvePath(name)));

    public EffectNode? CreateEffectByPrefab(string path)
    {
        var template = PoolParking.Load(path);
        if (template == null) Logger.LogError("no prefab " + path);
        return Create(path, template);
    }

    public EffectNode? GetEffect(string name) => Take(name) ?? Hand(name, CreateEffect(name));

    public EffectNode? GetEffectByPrefab(string path) => Take(path) ?? Hand(path, CreateEffectByPrefab(path));

    /// <summary>
    /// At the creation limit (that many handed out and none resting) answers null when asked to,
    /// else restarts the oldest handed-out one and answers it again.
    /// </summary>
    public EffectNode? GetEffect(string name, int createLimit, bool limitReturnNull)
    {
        if (Take(name) is { } resting) return resting;
        if (m_UsedEffectCache.TryGetValue(name, out var used) && used.Count >= createLimit && used.Count > 0)
        {
            if (limitReturnNull) return null;
            used[0].Init();
            return used[0];
        }
        return Hand(name, CreateEffect(name));
    }

    public void CacheEffect(string name, int count, int maxCount)
    {
        if (maxCount > 0 && m_EffectCache.TryGetValue(name, out var resting) && resting.Count > maxCount) return;
        for (int i = 0; i < count; i++)
        {
            var effect = CreateEffect(name);
            if (effect == null) return;
            Recycle(name, effect);
        }
    }

    public void Recycle(string name, EffectNode effect)
    {
        if (!m_EffectCache.TryGetValue(name, out var resting)) m_EffectCache[name] = resting = new List<EffectNode>();
        SignToUnused(name, effect);
        if (effect.InPool || EngineObject.Gone(effect)) return;
        PoolParking.Park(tsc, effect.Node);
        effect.InPool = true;
        resting.Add(effect);
    }

    public void SignToUsed(string name, EffectNode effect)
    {
        if (!m_UsedEffectCache.TryGetValue(name, out var used)) m_UsedEffectCache[name] = used = new List<EffectNode>();
        used.Add(effect);
    }

    public void SignToUnused(string name, EffectNode effect)
    {
        if (m_UsedEffectCache.TryGetValue(name, out var used)) used.Remove(effect);
    }

    /// <summary>Destroys the resting effects and forgets both lists; effects still playing come back into fresh lists.</summary>
    public void Clear()
    {
        PoolParking.DestroyAll(m_EffectCache);
        m_UsedEffectCache.Clear();
    }

    private static string ResolvePath(string name) => EffectConfig.EffectPath.GetValueOrDefault(name, name);

    private static EffectNode? Create(string name, Template? template)
    {
        if (template == null) return null;
        var node = template.Instantiate();
        var effect = node.GetComponent<EffectNode>() ?? node.AddComponent<EffectNode>();
        effect.m_Name = name;
        return effect;
    }

    private EffectNode? Take(string name)
    {
        if (!m_EffectCache.TryGetValue(name, out var resting)) return null;
        while (resting.Count > 0)
        {
            var effect = resting[0];
            resting.RemoveAt(0);
            effect.InPool = false;
            // A resting effect destroyed by someone else is dropped rather than handed out.
            if (!EngineObject.Gone(effect)) return Hand(name, effect);
        }
        return null;
    }

    private EffectNode? Hand(string name, EffectNode? effect)
    {
        if (effect == null) return null;
        SignToUsed(name, effect);
        effect.Init();
        return effect;
    }
}
