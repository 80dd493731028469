namespace Gate;

/// <summary>
/// The key/value store of one account or role: up to five caches of the same file, folded into one
/// map. Updates go into the first cache and reach the file through its delayed save.
/// </summary>
public sealed class KeyValueDBManager
{
    public int _nUid;
    public readonly int _nCacheNum;
    public string _szKey = "";
    public readonly KeyValueDB[] arrDB;
    public readonly Dictionary<string, KeyValueContainer> _dicValues = new(StringComparer.Ordinal);

    public KeyValueDBManager(int cacheNum)
    {
        _nCacheNum = Math.Clamp(cacheNum, 1, 5);
        arrDB = new KeyValueDB[_nCacheNum];
        for (var i = 0; i < arrDB.Length; i++) arrDB[i] = new KeyValueDB();
    }

    public bool LoadDB(string prefix, int id)
    {
        _szKey = prefix;
        _nUid = id;
        var damaged = false;
        foreach (var cache in arrDB)
        {
            damaged |= cache.LoadData(prefix + "_" + RowText.Int(id));
            ConfirmValues(cache);
        }
        // Written again from what read, by the cache that takes the updates alone: the others would
        // write their stale copies over it.
        if (damaged) arrDB[0].SetNeedSave(true);
        return true;
    }

    public void ConfirmValues(KeyValueDB cache)
    {
        foreach (var container in cache._dicValues.Values)
        {
            if (!_dicValues.TryGetValue(container.szKey, out var held))
            {
                _dicValues.Add(container.szKey, container);
            }
            else if (held.szValue != container.szValue)
            {
                held.szValue = container.szValue;
                held.nSaveTime++;
            }
        }
    }

    public string GetValue(string key) => _dicValues.TryGetValue(key, out var held) ? held.szValue : "";

    public void UpdateValue(string key, string value)
    {
        if (_dicValues.TryGetValue(key, out var held))
        {
            if (held.szValue == value) return;
            held.szValue = value;
            held.nSaveTime++;
        }
        else
        {
            held = new KeyValueContainer { szValue = value, nSaveTime = 1, szKey = key, nPosition = 0 };
            _dicValues.Add(key, held);
        }
        SaveKV(held);
    }

    public void SaveKV(KeyValueContainer container) => GetDB(container.nPosition).UpdateKV(container);

    /// <summary>Every entry lives in the first cache, whatever its position says.</summary>
    public KeyValueDB GetDB(int position) => arrDB[0];

    public IReadOnlyList<BaseTable> GetTables() => arrDB;
}
