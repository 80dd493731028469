/*
 * Hands out local item uids and keeps the LocalItem index in step with the bags, marking the table
 * for saving on each change. LoadData has to run after the records are read and before the first
 * CreateUid, or new uids could collide with stored ones.
 */
namespace Gate;

/// <summary>The table "LocalItem": every item of every role.</summary>
public sealed class ItemTable : BaseTable
{
    public ItemTable() => tableName = "LocalItem";

    public int _nMaxLocalUid;

    /// <summary>
    /// Raises the counter to the highest stored uid: with keys 3, 7 and 5 it becomes 7, and
    /// CreateUid then returns 8.
    /// </summary>
    public override bool LoadData()
    {
        foreach (var uid in LocalItem.m_dicValues.Keys)
            if (uid > _nMaxLocalUid) _nMaxLocalUid = uid;
        return true;
    }

    public int CreateUid() => ++_nMaxLocalUid;

    public void AddItem(LocalItem? record)
    {
        if (record == null)
        {
            GateReport.Report("ItemTable.AddItem error! null");
            return;
        }
        if (!LocalItem.m_dicValues.TryAdd(record.uid_local, record))
        {
            GateReport.Report("ItemTable.AddItem error! add duplicate " + record.uid_local);
            return;
        }
        SetNeedSave(true);
    }

    public IEnumerable<LocalItem> GetLocalItems() => LocalItem.m_dicValues.Values;

    public void SaveItem(BaseItem item)
    {
        var record = LocalItem.GetData(item._nItemUid);
        if (record == null)
        {
            GateReport.Report("ItemTable.SaveItem error! cannot get localItem :" + item._nItemUid);
            return;
        }
        // Only the count and the bag are copied back; the record's other fields stay as they were.
        record.count = item._nNum;
        record.bagId = item._nBagType;
        SetNeedSave(true);
    }

    public override bool Save() => LocalItem.SaveJson();
}
