/// <summary>The record of the "npc" file: the camp's NPCs, their quests and rewards.</summary>
public class NpcDTO
{
    public List<NpcQuestItemDTO> npcQuestList = new();
    public double lastAdShowTime;
    public double leftAdHeart;
    public int heartAdWatchTimes;
    public double newAddNpcCount;
    public double lastFreshTime;
    public Dictionary<string, ItemDTO> npcMap = new();
    public Dictionary<string, ItemDTO> npcAwardMap = new();
    /// <summary>
    /// Slots point here by position through lockRedHeartIndex and lockWorkerIndex, so removing a
    /// record shifts the later ones and the slots need binding again.
    /// </summary>
    public List<NpcRedHeartItemDTO> npcRedHeartList = new();
    public double GuardGetRewardDay;
    /// <summary>
    /// Seconds already paid on GuardGetRewardDay and taken off the daily limit: 600 paid of 3600
    /// leaves 3000. Zeroed when asked on a later day.
    /// </summary>
    public double GuardCurDataRewardTime;
    public double GuardGetRewardTime;
    public Dictionary<string, int> CampShopTimesMap = new();
    public double OpenCampTime;
    public Dictionary<string, SkillItemDTO> campBuffMap = new();
    public int campShowLevel = 1;
    public Dictionary<string, NpcQuestItemDTO> achievementMap = new();
    public bool showBoyNpc = true;
}
