/*
 * Holds items by uid and gives the bag types their shared removal and move check. BackPackBag and
 * EquipPackBag override the adding and replacing, which store nothing here.
 */
namespace Gate;

/// <summary>A bag of one player: its items by uid.</summary>
public class BaseBag
{
    public readonly OrderedDictionary<int, BaseItem> _dicItems = new();
    public int nBagType;

    public virtual void AddItem(int addReason, List<int[]> pairs)
    {
    }

    public virtual bool AddItem(BaseItem item) => true;

    /// <summary>
    /// Removes by uid, not by reference; false for null or a uid the bag does not hold.
    /// </summary>
    public virtual bool TakeOutItem(BaseItem? item) => item != null && _dicItems.Remove(item._nItemUid);

    /// <summary>
    /// Null is refused silently, while a template id that itemManager does not know is reported.
    /// </summary>
    public virtual bool CanMoveIn(BaseItem? item)
    {
        if (item == null) return false;
        if (gate.itemManager.GetItem(item._nItemTid) != null) return true;
        GateReport.Report("EquipPackBag.CanMoveIn error! cannot find item id=" + item._nItemTid);
        return false;
    }

    public virtual BaseItem? ReplaceItem(BaseItem item) => null;

    public void SetupBagType(BaseItem item) => item.SetupBagType(nBagType);
}
