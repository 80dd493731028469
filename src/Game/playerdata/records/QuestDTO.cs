/// <summary>The quests of one type in the "quest" file, and the local midnight of the day of its last refresh.</summary>
public class QuestDTO
{
    public int type;
    public Dictionary<string, QuestItemDTO> questItemDTOMap = new();
    public double lastMills;
}
