/// <summary>One item operation (request and outcome), and the stored entry of an owned item.</summary>
public class ItemDTO
{
    public int itemId;
    public double num;
    public int type;
    public bool result = true;
    public double param1;
    public double param2;
    public double param3;
    public string? paramStr1;
    public string? paramStr2;
    public string? paramStr3;
    public double after;

    public ItemDTO()
    {
    }

    public ItemDTO(int itemId, double num, int type)
    {
        this.itemId = itemId;
        this.num = num;
        this.type = type;
    }
}
