namespace Vossa;

/// <summary>
/// What a condition dot waits for: the uid it belongs to, the trigger kind it fires and its costs
/// as (item id, count) pairs, the pair of <see cref="IDDefine.ID_GOLD"/> being the gold cost.
/// </summary>
public class UpgradeParam
{
    public int nUid;
    public string szListenPurpose = "";
    public string szParam = "";
    public List<(int itemId, int count)> listNeed = new();

    public UpgradeParam(int uid, string purpose, string param = "")
    {
        nUid = uid;
        szListenPurpose = purpose;
        szParam = param;
    }

    public void AddNeed(int itemId, int count) => listNeed.Add((itemId, count));
}
