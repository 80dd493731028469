/// <summary>One camp NPC quest slot, or one camp achievement chain.</summary>
public class NpcQuestItemDTO
{
    public string? npcId;
    public int npcQuestId;
    public int state;
    public double cur;
    public int lockRedHeartIndex;
    public int lockWorkerIndex;

    /// <summary>A slot of the NPC that carries no quest.</summary>
    public static NpcQuestItemDTO Slot(string? npcId) =>
        new() { npcId = npcId, npcQuestId = -1, lockRedHeartIndex = -1, lockWorkerIndex = -1 };

    /// <summary>A slot of the NPC with the quest in progress.</summary>
    public static NpcQuestItemDTO WithQuest(string? npcId, int taskId) =>
        new() { npcId = npcId, npcQuestId = taskId, state = 1, lockRedHeartIndex = -1, lockWorkerIndex = -1 };

    /// <summary>An achievement record before its chain is set up: its lock indexes are 0, not -1.</summary>
    public static NpcQuestItemDTO EmptyAchievement() => new();
}
