/*
 * Holds the entries of one bag in a dictionary keyed by item uid. Entries arrive either as ready
 * objects through the virtual AddItem, which refuses a uid already held, or as plain numbers,
 * which update the count of a held entry. EquipBag overrides the object forms to follow worn
 * positions; the number forms write to the dictionary directly and bypass those overrides.
 */
namespace Vossa;

/// <summary>One bag of the client's mirror of the server's items.</summary>
public class BaseBag
{
    public int _nBagType;

    public Dictionary<int, BaseBagItem> _dicItems = new();

    public EnumBagType eBagType;

    public BaseBag(int bagType)
    {
        _nBagType = bagType;
        eBagType = (EnumBagType)bagType;
    }

    public int BagType => _nBagType;

    public virtual void AddItem(BaseBagItem item)
    {
        if (!_dicItems.TryAdd(item.Uid, item)) Debugger.MessageBox("BaseBag.AddItem", "已经存在:" + item.Uid, 10);
    }

    public virtual void DelItem(BaseBagItem item)
    {
        if (!_dicItems.Remove(item.Uid)) Debugger.MessageBox("BaseBag.DelItem", "不存在:" + item.Uid, 10);
    }

    public virtual BaseBagItem? GetItem(int uid) => _dicItems.GetValueOrDefault(uid);

    public virtual Dictionary<int, BaseBagItem> GetItemDic() => _dicItems;

    public virtual void AddNewItem(int uid, int tid, int count) => AddItem(uid, tid, count);

    /// <summary>Sets the count of an entry the bag holds, or adds a plain entry.</summary>
    public void AddItem(int uid, int tid, int count)
    {
        // For a uid already held the tid is ignored; only the count changes.
        if (_dicItems.TryGetValue(uid, out var present)) present.Count = count;
        else _dicItems.Add(uid, new BaseBagItem(uid, tid, count, _nBagType));
    }

    public void InitItem(int uid, int tid, int count) => AddItem(uid, tid, count);

    /// <summary>
    /// Silent when the uid is absent, unlike DelItem, and on an EquipBag it raises no takeoff
    /// event.
    /// </summary>
    public void RemoveItem(int uid) => _dicItems.Remove(uid);
}
