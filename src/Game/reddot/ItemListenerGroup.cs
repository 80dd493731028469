/*
 * Passes a new count of one item to its waiting dots, looking each up by uid in the processor's
 * dicAllItem.
 */
namespace Vossa;

/// <summary>The uids of the condition dots that wait for one item.</summary>
public class ItemListenerGroup
{
    public RedDotProcessor pRedMain;
    public int nItemTid;
    public Dictionary<int, int> listObject = new();

    public ItemListenerGroup(RedDotProcessor processor, int itemTid)
    {
        pRedMain = processor;
        nItemTid = itemTid;
    }

    /// <summary>
    /// Adding a uid twice leaves one entry, so SetNum tells that dot once.
    /// </summary>
    public void AddRedDotObject(int uid) => listObject.TryAdd(uid, uid);

    public void SetNum(int count)
    {
        foreach (var uid in listObject.Keys)
        {
            // A uid no longer in dicAllItem is skipped.
            if (pRedMain.dicAllItem.TryGetValue(uid, out var dot)) dot.SetNum(nItemTid, count);
        }
    }
}
