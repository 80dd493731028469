/// <summary>Attempts and wins of one hard pass.</summary>
public class PassItemDTO
{
    public int passId;
    public int totalTimes;
    public int successTimes;
}
