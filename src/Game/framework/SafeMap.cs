namespace Vossa;

/// <summary>
/// A dictionary that may be changed while it is walked: changes made during a walk are queued and
/// applied when the outermost walk ends, so every walk runs over a stable set of entries.
/// </summary>
public class SafeMap<K, V> where K : notnull
{
    public Dictionary<K, V> m_Datas = new();

    // Ordered so that queued additions are applied in the order they were made.
    public OrderedDictionary<K, V> m_AddCache = new();

    public Dictionary<K, bool> m_RemoveCache = new();

    public int m_TraversalCount;

    public bool m_IsDirty;

    public bool m_IsClearData;

    public void Add(K k, V v)
    {
        if (m_TraversalCount == 0)
        {
            m_Datas[k] = v;
            return;
        }
        m_AddCache[k] = v;
        m_RemoveCache.Remove(k);
        m_IsDirty = true;
    }

    public void Remove(K k)
    {
        if (m_TraversalCount == 0)
        {
            m_Datas.Remove(k);
            return;
        }
        m_RemoveCache[k] = true;
        m_AddCache.Remove(k);
        m_IsDirty = true;
    }

    public bool TryGetValue(K k, out V v) => m_Datas.TryGetValue(k, out v!);

    public bool ContainsKey(K k) => m_Datas.ContainsKey(k);

    public V? Get(K k) => m_Datas.TryGetValue(k, out var v) ? v : default;

    public int GetCount() => m_Datas.Count;

    /// <summary>The live dictionary itself: a change through it is a change of the map.</summary>
    public Dictionary<K, V> GetAll() => m_Datas;

    /// <summary>Calls func for every live entry; func returns true to stop early.</summary>
    public void Foreach(Func<K, V, bool> func)
    {
        m_TraversalCount++;
        try
        {
            foreach (var pair in m_Datas)
            {
                if (m_RemoveCache.ContainsKey(pair.Key)) continue;
                if (func(pair.Key, pair.Value)) break;
            }
        }
        finally
        {
            EndWalk();
        }
    }

    /// <summary>Calls upFunc for every live entry, first carrying out a clear asked for during an earlier walk.</summary>
    public void Update(float dt, Action<V, float> upFunc)
    {
        if (m_IsClearData && m_TraversalCount == 0) Clear();
        m_TraversalCount++;
        try
        {
            foreach (var pair in m_Datas)
            {
                if (m_RemoveCache.ContainsKey(pair.Key)) continue;
                upFunc(pair.Value, dt);
            }
        }
        finally
        {
            EndWalk();
        }
    }

    public void Clear()
    {
        if (m_TraversalCount > 0)
        {
            m_IsClearData = true;
            return;
        }
        m_Datas.Clear();
        m_AddCache.Clear();
        m_RemoveCache.Clear();
        m_TraversalCount = 0;
        m_IsDirty = false;
        m_IsClearData = false;
    }

    public void Destroy() => Clear();

    private void EndWalk()
    {
        m_TraversalCount--;
        if (m_TraversalCount != 0 || !m_IsDirty) return;
        m_IsDirty = false;
        // A queued value never replaces a live one.
        for (int i = 0; i < m_AddCache.Count; i++)
        {
            var pair = m_AddCache.GetAt(i);
            m_Datas.TryAdd(pair.Key, pair.Value);
        }
        m_AddCache.Clear();
        foreach (var key in m_RemoveCache.Keys) m_Datas.Remove(key);
        m_RemoveCache.Clear();
    }
}
