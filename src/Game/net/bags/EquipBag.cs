/*
 * Adds to the base bag a map from equipment position to the uid worn there. Adding an entry first
 * takes off the one at its position, so a swap raises takeoff and then wear. The position comes
 * from the config tables: template id to equipment row, then to item-type row.
 */
namespace Vossa;

/// <summary>The worn equipment: at most one entry per equipment position.</summary>
public class EquipBag : BaseBag
{
    public Dictionary<int, int> _posDic = new();

    public EquipBag() : base((int)EnumBagType.EQUIP)
    {
    }

    public override void AddItem(BaseBagItem item)
    {
        var pos = GetEquipPos(item.Tid);
        if (pos >= 0)
        {
            // Taking off first also lets a worn uid be added again: the old entry is gone before
            // the base class checks for duplicates.
            if (_posDic.TryGetValue(pos, out var wornUid) && _dicItems.TryGetValue(wornUid, out var worn)) DelItem(worn);
            _posDic[pos] = item.Uid;
        }
        base.AddItem(item);
        HeroRecordEvents.Send.EVENT_EQUIP_WEAR(item);
    }

    public override void DelItem(BaseBagItem item)
    {
        var pos = GetEquipPos(item.Tid);
        // Only the entry that holds the position frees it; deleting another leaves the map as it
        // is.
        if (pos >= 0 && _posDic.TryGetValue(pos, out var uid) && uid == item.Uid) _posDic.Remove(pos);
        base.DelItem(item);
        HeroRecordEvents.Send.EVENT_EQUIP_TAKEOFF(item);
    }

    public BaseBagItem? GetEquipByPos(int pos) =>
        _posDic.TryGetValue(pos, out var uid) ? _dicItems.GetValueOrDefault(uid) : null;

    /// <summary>The position of a template, or -1 when it has no equipment or item-type row.</summary>
    public int GetEquipPos(int tid)
    {
        var equip = Config.ItemEquip.GetData(tid);
        var type = equip == null ? null : Config.ItemType.GetData(equip.typeId_sub);
        return type?.position ?? -1;
    }
}
