/// <summary>One camp NPC quest slot, or one camp achievement chain.</summary>
public class NpcQuestItemDTO
{
    public string? npcId;
    public int npcQuestId;
    public int state;
    public double cur;
    public int lockRedHeartIndex;
    public int lockWorkerIndex;
}
