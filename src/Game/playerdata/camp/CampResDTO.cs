/// <summary>One drop lying in the camp.</summary>
public class CampResDTO
{
    public int itemId;
    public int dropPoint;
}
