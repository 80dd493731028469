namespace Vossa;

/// <summary>
/// The client's bags: the first set holds equipment entries built from the server's rolls, the
/// second plain entries by bag type.
/// </summary>
public class BagManager
{
    public BackPackBag backPack = new();

    public EquipBag equpBag = new();

    public BackPackBag backPackEx = new();

    public EquipBag equpBagEx = new();

    public Dictionary<int, BaseBag> _dicBags;

    public Dictionary<int, BaseBag> _dicBagsEx;

    public BagManager()
    {
        _dicBags = new() { [1] = backPack, [2] = equpBag };
        _dicBagsEx = new() { [1] = backPackEx, [2] = equpBagEx };
    }

    /// <summary>The bags of the current game.</summary>
    // Static: scripts and callers with no object in hand call it, so it reads the current host's game.
    public static BagManager Current => GameContext.Current.Get<BagManager>();

    public BaseBag? getBag(int id) => _dicBags.GetValueOrDefault(id);

    public BaseBag? getBagEx(int id) => _dicBagsEx.GetValueOrDefault(id);

    public void AddItem(BaseBagItem item)
    {
        var bag = getBag(item.BagType);
        if (bag == null) Debugger.MessageBox("背包", "找不到背包:" + item.BagType, 10);
        else bag.AddItem(item);
    }

    public void DelItem(BaseBagItem item)
    {
        var bag = getBag(item.BagType);
        if (bag == null) Debugger.MessageBox("背包", "找不到背包:" + item.BagType, 10);
        else bag.DelItem(item);
    }

    public void AddItem()
    {
    }
}
