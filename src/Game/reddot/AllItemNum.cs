namespace Vossa;

/// <summary>The gold and item counts the condition dots read, and who waits for which item.</summary>
public class AllItemNum
{
    public int nCurrentGold;
    public Dictionary<int, int> dicAllItemNum = new();
    public Dictionary<int, ItemListenerGroup> dicAllItemListener = new();
    public RedDotProcessor pRedMain;

    public AllItemNum(RedDotProcessor processor) => pRedMain = processor;

    public int gold => nCurrentGold;

    public int getNum(int itemTid) => dicAllItemNum.GetValueOrDefault(itemTid);

    public void SetNum(int itemTid, int count)
    {
        dicAllItemNum[itemTid] = count;
        GetItemListenerGroup(itemTid)?.SetNum(count);
    }

    /// <summary>Adds to a count; the waiting dots are told only when a count is next set.</summary>
    public void AddNum(int itemTid, int amount) => dicAllItemNum[itemTid] = getNum(itemTid) + amount;

    public void SetGold(int goldOwned) => nCurrentGold = goldOwned;

    public ItemListenerGroup? GetItemListenerGroup(int itemTid) => dicAllItemListener.GetValueOrDefault(itemTid);

    public void AddListener(int itemTid, int countNeeded, RedDotItem dot)
    {
        if (!dicAllItemListener.TryGetValue(itemTid, out var group))
        {
            group = new ItemListenerGroup(pRedMain, itemTid);
            dicAllItemListener.Add(itemTid, group);
        }
        group.AddRedDotObject(dot.uid);
    }
}
