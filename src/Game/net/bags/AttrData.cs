namespace Vossa;

/// <summary>An attribute bag: key to a shared item, merged and subtracted by key, in the order keys were first stored.</summary>
public class AttrData
{
    public readonly OrderedDictionary<string, AttrItem> _dic = new();

    /// <summary>
    /// Counts the changes of which item stands for which key (an item added, replaced or cleared
    /// through this bag), so a reader that keeps the items it found can tell when to look again.
    /// A value changed in its item changes nothing here: the kept item shows it.
    /// </summary>
    internal int Shape { get; private set; }

    public int Count => _dic.Count;

    public void Clear()
    {
        _dic.Clear();
        Shape++;
    }

    /// <summary>A present key gets a new item holding the sum; an absent key stores <paramref name="attr"/> itself.</summary>
    public void Add(AttrItem attr)
    {
        if (_dic.TryGetValue(attr.Key, out var stored)) _dic[attr.Key] = stored + attr;
        else _dic.Add(attr.Key, attr);
        Shape++;
    }

    /// <summary>A present key gets a new item holding the difference; an absent key stores
    /// <paramref name="attr"/> itself with its value negated in place.</summary>
    public void Sub(AttrItem attr)
    {
        Shape++;
        if (_dic.TryGetValue(attr.Key, out var stored))
        {
            _dic[attr.Key] = stored - attr;
            return;
        }
        attr.Val = -attr.Val;
        _dic.Add(attr.Key, attr);
    }

    /// <summary>The stored item; an absent key is stored first with <paramref name="defval"/>.</summary>
    public AttrItem GetAttr(string key, int defval)
    {
        if (_dic.TryGetValue(key, out var stored)) return stored;
        var made = new AttrItem(key, defval);
        _dic.Add(key, made);
        Shape++;
        return made;
    }

    /// <summary>The stored value, or <paramref name="defval"/>; nothing is stored.</summary>
    public int GetAttrVal(string key, int defval) => _dic.TryGetValue(key, out var stored) ? stored.Val : defval;

    /// <summary>Adds every item of the right bag into the left one and answers the left bag itself.</summary>
    public static AttrData operator +(AttrData left, AttrData right)
    {
        // By index over the count taken first: adding a bag to itself replaces items in place.
        for (int i = 0, n = right._dic.Count; i < n; i++) left.Add(right._dic.GetAt(i).Value);
        return left;
    }

    /// <summary>Subtracts every item of the right bag from the left one and answers the left bag itself.</summary>
    public static AttrData operator -(AttrData left, AttrData right)
    {
        for (int i = 0, n = right._dic.Count; i < n; i++) left.Sub(right._dic.GetAt(i).Value);
        return left;
    }
}
