namespace Vossa;

/// <summary>One item condition of a condition dot: how many it needs and how many were last seen.</summary>
public class ItemNeed
{
    public int nItemTid;
    public int nNeed;
    public int nCurrent;

    public ItemNeed(int itemTid, int need, int current)
    {
        nItemTid = itemTid;
        nNeed = need;
        nCurrent = current;
    }
}
