/*
 * Keeps items by uid alone, without slots: AddItem refuses a uid it already holds and stamps the
 * bag type only on an item that got in, and ReplaceItem is a plain add that returns null.
 */
namespace Gate;

/// <summary>The backpack (bag type 1): any number of items, nothing is ever displaced.</summary>
public sealed class BackPackBag : BaseBag
{
    public BackPackBag() => nBagType = ItemMasType.NO_BAG;

    public override bool AddItem(BaseItem item)
    {
        if (!_dicItems.TryAdd(item._nItemUid, item))
        {
            GateReport.Report("EquipPackBag.AddItem error! already add ( " + item._nItemTid + ")add  reason =" + item._nAddReason);
            return false;
        }
        SetupBagType(item);
        return true;
    }

    public override BaseItem? ReplaceItem(BaseItem item)
    {
        AddItem(item);
        return null;
    }
}
