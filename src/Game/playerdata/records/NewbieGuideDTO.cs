/// <summary>The record of the "newbieGuide" file: the running chain's step and each step's state.</summary>
public class NewbieGuideDTO
{
    public int curId;
    public Dictionary<string, int> map = new();
}
