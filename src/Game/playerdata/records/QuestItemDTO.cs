/// <summary>One quest's progress and state.</summary>
public class QuestItemDTO
{
    public int id;
    public double cur;
    public int state;
}
