/*
 * Carries the numbers of one entry: BagManager picks the bag by BagType and the bag stores the
 * entry under Uid, so changing either while it is held does not move it.
 */
namespace Vossa;

/// <summary>One entry of a bag, keyed by the server's item uid.</summary>
public class BaseBagItem
{
    public int _nUid;

    public int _nTid;

    public int _nCount;

    public int _nBagType;

    public BaseBagItem(int uid, int tid, int count, int bagType)
    {
        _nUid = uid;
        _nTid = tid;
        _nCount = count;
        _nBagType = bagType;
    }

    public int Uid { get => _nUid; set => _nUid = value; }

    public int Tid { get => _nTid; set => _nTid = value; }

    public int Count { get => _nCount; set => _nCount = value; }

    public int BagType { get => _nBagType; set => _nBagType = value; }
}
