/*
 * Keeps one role's items in a backpack and an equipment bag, with an index by uid over both.
 * LoadItems and the two new-player methods fill the bags, and an item enters the index only after
 * its bag accepts it. OnMoveItem changes the bags, then queues each touched item through
 * AddChangeItem, which also saves it, and SendChangeItems empties the queue as one message. The
 * item table, role table and reply sink come from the current GateState, so serverData must be set
 * before loading or moving.
 */
using Engine;

namespace Gate;

/// <summary>
/// The two bags of one logged-in role, every item of the role by uid, and the changed items waiting
/// to be sent. A changed item is sent with the op that tells the client's bags what happened: 11 put
/// on, 12 taken off, 10 moved within its bag.
/// </summary>
public sealed class PlayerBagManager
{
    public readonly int nUserId;
    public readonly BackPackBag _pBackPack = new();
    public readonly EquipPackBag _pEquipPack = new();
    public readonly OrderedDictionary<int, BaseItem> _dicItems = new();
    public readonly List<BaseItem> _listChange = [];
    /// <summary>
    /// Op by item uid for the entries of _listChange; both are filled and cleared together.
    /// </summary>
    private readonly Dictionary<int, EnumItemOp> changeOps = new();

    public PlayerBagManager(int userId) => nUserId = userId;

    /// <summary>
    /// An id other than these two gives null, which callers must handle.
    /// </summary>
    public BaseBag? GetBaseBag(int id) => id switch
    {
        ItemMasType.NO_BAG => _pBackPack,
        ItemMasType.EQUIP => _pEquipPack,
        _ => null,
    };

    public BaseItem? GetBaseItem(int uid) => _dicItems.GetValueOrDefault(uid);

    /// <summary>
    /// On a repeated uid the first item stays in the index and the second is only reported.
    /// </summary>
    public void RegistItem(BaseItem item)
    {
        if (!_dicItems.TryAdd(item._nItemUid, item)) GateReport.Report("PlayerBagManager.RegistItem duplicate :" + item._nItemUid);
    }

    public void AddChangeItem(BaseItem item, EnumItemOp op = EnumItemOp.NONE)
    {
        // The first op stands until the queue is sent: an item queued with 11 and again with 12
        // goes out with 11, though its other fields are read at sending time.
        if (_listChange.Contains(item)) return;
        _listChange.Add(item);
        changeOps[item._nItemUid] = op;
        GateState.Current.serverData!._pItemTable.SaveItem(item);
    }

    public void SendChangeItems()
    {
        if (_listChange.Count == 0) return;
        var array = JsonValue.NewArray(_listChange.Count);
        foreach (var item in _listChange) array.Add(CreateJsonData(item, changeOps.GetValueOrDefault(item._nItemUid)));
        // Cleared once the array holds the data and before Send, so a change queued during sending
        // waits for the next message.
        _listChange.Clear();
        changeOps.Clear();
        Send(array);
    }

    /// <summary>
    /// Leaves the change queue alone and sends an empty array when the role has no items.
    /// </summary>
    public void SendAllItems()
    {
        var array = JsonValue.NewArray();
        foreach (var item in _dicItems.Values) array.Add(CreateJsonData(item, EnumItemOp.NONE));
        Send(array);
    }

    public static JsonValue CreateJsonData(BaseItem item, EnumItemOp op)
    {
        // A move sends one or two of these every time: made at their size, not grown twice.
        var json = JsonValue.NewObject(6);
        json["count"] = item._nNum;
        json["id"] = item._nItemUid;
        json["tid"] = item._nItemTid;
        json["op"] = (int)op;
        json["btype"] = item._nBagType;
        json["changetype"] = (int)item._nChangeType;
        return json;
    }

    /// <summary>The saved items of the role into its bags.</summary>
    public void LoadItems()
    {
        // The table holds items of every role, hence the owner check on each record.
        foreach (var record in GateState.Current.serverData!._pItemTable.GetLocalItems())
        {
            if (record.user_id != nUserId) continue;
            var item = ItemCreater.LoadFromLocalItem(nUserId, record);
            if (item == null) continue;
            var bag = GetBaseBag(record.bagId);
            if (bag == null)
            {
                GateReport.Report("获取背包:" + record.bagId + " error! return null");
                continue;
            }
            if (bag.AddItem(item)) RegistItem(item);
            else GateReport.Report("PlayerBagManager.LoadItems error! item uid_local=" + record.uid_local);
        }
    }

    /// <summary>
    /// The first number of a pair is the template id; a pair with fewer than two is reported and
    /// skipped, and the rest still go in. Nothing is queued for the client here.
    /// </summary>
    public void AddNewPlayerBackPackItems(List<int[]> pairs)
    {
        foreach (var pair in pairs)
        {
            if (pair.Length < 2)
            {
                GateReport.Report("PlayerBagManager.AddNewPlayerBackPackItems error! reason =" + 2);
                continue;
            }
            var item = ItemCreater.CreateItem(nUserId, ItemMasType.NO_BAG, ConstAddItemType.NEW_PLAYER_ITEM, pair[0], pair[1]);
            if (item != null && _pBackPack.AddItem(item)) RegistItem(item);
        }
    }

    public void AddNewPlayerEquips(List<int[]> pairs)
    {
        foreach (var pair in pairs)
        {
            if (pair.Length < 2)
            {
                GateReport.Report("PlayerBagManager.AddNewPlayerEquips error! reason =" + ConstAddItemType.NEW_PLAYER_EQUIP);
                continue;
            }
            // Checked before creation, so an id without an equipment template never becomes an
            // item.
            if (Config.ItemEquip.GetData(pair[0]) == null)
            {
                GateReport.Report("PlayerBagManager.AddNewPlayerEquips error! cannot get template(" + pair[0] + ")add  reason =" + ConstAddItemType.NEW_PLAYER_EQUIP);
                continue;
            }
            var item = ItemCreater.CreateItem(nUserId, ItemMasType.EQUIP, ConstAddItemType.NEW_PLAYER_EQUIP, pair[0], pair[1]);
            if (item != null && _pEquipPack.AddItem(item)) RegistItem(item);
        }
    }

    /// <summary>Moves an item between the bags, swapping out what held its equipment slot, and sends the changes.</summary>
    public void OnMoveItem(int itemUid, int from, int to)
    {
        var source = GetBaseBag(from);
        var target = GetBaseBag(to);
        if (source == null || target == null)
        {
            GateReport.Report("OnMoveItem cannot get bag:  from:" + from + "  to:" + to);
            return;
        }
        var item = GetBaseItem(itemUid);
        if (item == null)
        {
            GateReport.Report("OnMoveItem cannot get item id =" + itemUid);
            return;
        }
        // Asked before the item is taken out: a refusal after that would leave it in neither bag.
        if (!target.CanMoveIn(item))
        {
            GateReport.Report("OnMoveItem cannot move in, item uid =" + itemUid);
            return;
        }
        if (!source.TakeOutItem(item))
        {
            GateReport.Report("OnMoveItem cannot TakeOutItem in, item uid =" + itemUid);
            return;
        }

        // The item that held the place, or null when nothing was pushed out.
        var displaced = target.ReplaceItem(item);
        // Equal bags are tested first, so a move inside the equipment bag is 10 and not 11.
        var op = from == to ? EnumItemOp.CHANGE : to == ItemMasType.EQUIP ? EnumItemOp.WEAR : EnumItemOp.TAKEOFF;
        if (to == ItemMasType.EQUIP) item.SetupChangeType(EnumItemChangeType.EQUIP);
        else if (from == ItemMasType.EQUIP) item.SetupChangeType(EnumItemChangeType.UNEQUIP);
        AddChangeItem(item, op);
        if (displaced != null)
        {
            // Goes to the bag the moved item has just left. Equipping A over B from the backpack
            // sends A with 11, then B with 12.
            source.AddItem(displaced);
            if (to == ItemMasType.EQUIP) displaced.SetupChangeType(EnumItemChangeType.UNEQUIP);
            AddChangeItem(displaced, EnumItemOp.TAKEOFF);
        }

        // Read after both items have settled, so the role's equipment list matches the bag.
        GateState.Current.serverData!._pRoleData.updateRoleEquips(nUserId, _pEquipPack.GetShowEquips());
        SendChangeItems();
    }

    /// <summary>
    /// Without a reply sink the message is lost, as the queue is already empty by then.
    /// </summary>
    private static void Send(JsonValue array) => GateState.Current.reply?.Send(ClientMessages.BAG_ITEMS, array);
}
