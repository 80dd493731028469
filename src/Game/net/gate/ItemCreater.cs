/*
 * Builds the bag's BaseItem objects, either together with a new LocalItem record or from a record
 * already stored. Both ways first check that the template is registered with the item manager, and
 * report and return null if not. CreateItem also needs serverData to be set, since the item table
 * there hands out the uid and takes the record.
 */
namespace Gate;

/// <summary>Makes the items of the bags: new ones with their records, and ones from saved records.</summary>
public static class ItemCreater
{
    public static BaseItem? CreateItem(int userId, int bagId, int addReason, int templateId, int count)
    {
        if (gate.itemManager.GetItem(templateId) == null)
        {
            GateReport.Report("ItemCreater.CreateItem error! cannot find item id=" + templateId);
            return null;
        }
        var table = GateState.Current.serverData!._pItemTable;
        // The record and the returned item must carry the same uid, because ItemTable.SaveItem
        // later finds the record by the item's _nItemUid.
        var uid = table.CreateUid();
        table.AddItem(new LocalItem
        {
            uid_local = uid,
            uid = -1,
            user_id = userId,
            tid = templateId,
            add_reason = addReason,
            count = count,
            add_date = TimeUtil.GetTime(),
            bagId = bagId,
        });
        return new BaseItem { _nItemUid = uid, _nItemTid = templateId, _nNum = count, _nAddReason = addReason, _nBagType = bagId };
    }

    public static BaseItem? LoadFromLocalItem(int userId, LocalItem? record)
    {
        if (record == null)
        {
            GateReport.Report("LoadFromLocalItem error! localItem == null");
            return null;
        }
        if (gate.itemManager.GetItem(record.tid) == null)
        {
            GateReport.Report("ItemCreater.CreateItem error! cannot find item id=" + record.tid);
            return null;
        }
        return new BaseItem
        {
            _nItemUid = record.uid_local,
            _nItemTid = record.tid,
            _nAddReason = record.add_reason,
            _nNum = record.count,
            _nBagType = record.bagId,
        };
    }
}
