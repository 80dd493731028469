/*
 * Keeps each equipped item twice, by uid in _dicItems and by slot in _arrItems; AddItem and
 * TakeOutItem change both so they stay in step. The slot comes from the item's template through
 * ItemTool.GetEquipPos, so two items of one slot exclude each other. ReplaceItem does the swap by
 * taking the old item out before adding the new one.
 */
namespace Gate;

/// <summary>The equipment bag (bag type 2): one item per slot, ten slots.</summary>
public sealed class EquipPackBag : BaseBag
{
    public readonly BaseItem?[] _arrItems = new BaseItem?[ConfigConstant.MAX_EQUIP];

    public EquipPackBag() => nBagType = ItemMasType.EQUIP;

    /// <summary>
    /// Null for an empty slot and for a position out of range, so a negative result of GetEquipPos
    /// can be passed straight in.
    /// </summary>
    public BaseItem? GetEquip(int position) =>
        position >= 0 && position < _arrItems.Length ? _arrItems[position] : null;

    public List<int> GetShowEquips()
    {
        var list = new List<int>(_dicItems.Count);
        foreach (var item in _dicItems.Values) list.Add(item._nItemTid);
        return list;
    }

    /// <summary>
    /// All checks run before anything is stored, so a refused item leaves both collections
    /// unchanged. Unlike the backpack's AddItem this does not set the bag type; ReplaceItem does
    /// that itself.
    /// </summary>
    public override bool AddItem(BaseItem item)
    {
        // The error's tail is written only when there is an error: a move adds an item every time.
        static string Tail(BaseItem item) => item._nItemTid + ")add  reason =" + item._nAddReason;
        var position = ItemTool.GetEquipPos(item._nItemTid);
        if (position < 0 || position >= _arrItems.Length)
        {
            GateReport.Report("EquipPackBag.AddItem error!( " + Tail(item));
            return false;
        }
        if (_dicItems.ContainsKey(item._nItemUid))
        {
            GateReport.Report("EquipPackBag.AddItem error! already add ( " + Tail(item));
            return false;
        }
        if (_arrItems[position] != null)
        {
            GateReport.Report("EquipPackBag.AddItem error! postion duplicate ( " + Tail(item));
            return false;
        }
        _dicItems.Add(item._nItemUid, item);
        _arrItems[position] = item;
        return true;
    }

    public override bool CanMoveIn(BaseItem? item)
    {
        if (!base.CanMoveIn(item)) return false;
        // The base check has already refused null, so the item can be read here.
        if (ItemTool.GetEquipPos(item!._nItemTid) >= 0) return true;
        GateReport.Report("EquipBackBag.CanMoveIn error! nEquipPos(" + item._nItemTid + ")<0");
        return false;
    }

    public override bool TakeOutItem(BaseItem? item)
    {
        if (!base.TakeOutItem(item)) return false;
        for (var i = 0; i < _arrItems.Length; i++)
        {
            // The slot is found by reference, so only the very object passed in is cleared from
            // the array.
            if (!ReferenceEquals(_arrItems[i], item)) continue;
            _arrItems[i] = null;
            return true;
        }
        return false;
    }

    public override BaseItem? ReplaceItem(BaseItem item)
    {
        // The old item must leave first, or AddItem would refuse the new one as a duplicate
        // position. With A in slot 3 and B arriving for slot 3, A is taken out, B goes in, and A
        // is returned for the caller to place.
        var displaced = GetEquip(ItemTool.GetEquipPos(item._nItemTid));
        if (displaced != null) TakeOutItem(displaced);
        item.SetupBagType(ItemMasType.EQUIP);
        AddItem(item);
        return displaced;
    }
}
