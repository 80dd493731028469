/*
 * Carries the plain state of one item: _nItemUid keys it in a bag, while _nItemTid names its
 * template. The bag type stays -1 until SetupBagType is called.
 */
namespace Gate;

/// <summary>An item in a player's bags.</summary>
public sealed class BaseItem
{
    public int _nItemUid;
    public int _nBagType = -1;
    public int _nItemTid;
    public int _nNum;
    public int _nAddReason;
    public EnumItemChangeType _nChangeType;

    public void SetupBagType(int bagType) => _nBagType = bagType;

    public void SetupNum(int num) => _nNum = num;

    public void SetupAddReason(int reason) => _nAddReason = reason;

    public void SetupChangeType(EnumItemChangeType type) => _nChangeType = type;
}
