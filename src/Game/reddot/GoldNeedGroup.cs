namespace Vossa;

/// <summary>The condition dots that need exactly one amount of gold.</summary>
public class GoldNeedGroup
{
    public int nGoldNeed;
    public Dictionary<int, RedDotItem> listItemListener = new();

    public GoldNeedGroup(int goldNeed) => nGoldNeed = goldNeed;

    public void AddNeed(RedDotItem dot) => listItemListener.TryAdd(dot.uid, dot);

    public void OnGoldReady()
    {
        foreach (var dot in listItemListener.Values) dot.OnGoldReady();
    }
}
