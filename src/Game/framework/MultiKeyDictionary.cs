/// <summary>A two-level dictionary; reading an absent outer key creates its empty inner dictionary.</summary>
public class MultiKeyDictionary<K1, K2, V> : Dictionary<K1, Dictionary<K2, V>>
    where K1 : notnull
    where K2 : notnull
{
    public new Dictionary<K2, V> this[K1 k1]
    {
        get
        {
            if (!TryGetValue(k1, out var inner))
            {
                inner = new Dictionary<K2, V>();
                Add(k1, inner);
            }
            return inner;
        }
        set => base[k1] = value;
    }

    public bool ContainsKey(K1 k1, K2 k2) => TryGetValue(k1, out var inner) && inner.ContainsKey(k2);
}
