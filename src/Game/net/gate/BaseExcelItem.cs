namespace Gate;

/// <summary>One item template the gate accepts.</summary>
public class BaseExcelItem
{
    public int nItemId;

    public int nItemType;

    public BaseExcelItem(int nItemId, int nItemType)
    {
        this.nItemId = nItemId;
        this.nItemType = nItemType;
    }
}
