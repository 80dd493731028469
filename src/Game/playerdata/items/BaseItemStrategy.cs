/// <summary>Where the amount of one kind of item lives and how it changes.</summary>
public abstract class BaseItemStrategy
{
    public virtual double GetItem(int itemId) => -1;

    public virtual bool AddItem(ItemDTO itemDTO) => false;

    public virtual bool ReduceItem(ItemDTO itemDTO) => false;

    /// <summary>Enough owned, and a non-negative amount.</summary>
    public bool CanReduce(ItemDTO itemDTO) => itemDTO.num >= 0 && GetItem(itemDTO.itemId) - itemDTO.num >= 0;

    /// <summary>The spend of the counting strategies: a grant of the negated amount, when it can be taken.</summary>
    protected bool TakeByNegatedGrant(ItemDTO itemDTO)
    {
        if (!CanReduce(itemDTO)) return false;
        itemDTO.num = -itemDTO.num;
        AddItem(itemDTO);
        return true;
    }

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    protected static void Broadcast(int messageId, double amount) => Vossa.GameContext.Current.Service<Vossa.MsgDispatcher>().Broadcast<double>(messageId, amount);

    // Static: its callers have no object with a game in hand, so it reads the current host's game.
    protected static void BroadcastUiFresh() => Vossa.GameContext.Current.Service<Vossa.MsgDispatcher>().Broadcast(Vossa.MsgIds.UIFresh);

    /// <summary>The owned entry of an item in a map keyed by the id as decimal text, added when missing.</summary>
    protected static ItemDTO Entry(Dictionary<string, ItemDTO> map, int itemId)
    {
        var key = itemId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!map.TryGetValue(key, out var entry))
        {
            entry = new ItemDTO(itemId, 0, 0);
            map[key] = entry;
        }
        return entry;
    }

    protected static double Owned(Dictionary<string, ItemDTO> map, int itemId) =>
        map.TryGetValue(itemId.ToString(System.Globalization.CultureInfo.InvariantCulture), out var entry) ? entry.num : 0;
}
