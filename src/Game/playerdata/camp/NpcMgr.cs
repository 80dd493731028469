using System.Globalization;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>
/// The camp's NPCs, their quests and rewards, kept in the "npc" file. This is the save side the
/// item economy needs; the camp's daily renewal, quests and buffs hook in at <see cref="Fresh"/>,
/// <see cref="ResetNpcAtkLevel"/> and the camp progress event.
/// </summary>
public class NpcMgr : BaseDataMgr<NpcDTO>
{
    public const string File = "npc";

    public NpcMgr() : this(GameContext.Current)
    {
    }

    public NpcMgr(GameContext context) : base(context) => OnInit();

    private NpcDTO Data => m_Data!;

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new NpcDTO();
    }

    public void AfterInit()
    {
    }

    /// <summary>Progress of a condition type for the camp tasks and achievements.</summary>
    public void NpcQuestChange(int conditionType, double param1, double param2) => Events.ReportCamp(conditionType, param1, param2);

    /// <summary>The NPC quest slots in order (state 2: reward ready).</summary>
    public IReadOnlyList<NpcQuestItemDTO> NpcQuestList => Data.npcQuestList;

    /// <summary>The drop record at that place of the list; none for a place outside it (a slot bound to nothing has -1).</summary>
    public NpcRedHeartItemDTO? GetRedHeartByIndex(int index) =>
        index >= 0 && index < Data.npcRedHeartList.Count ? Data.npcRedHeartList[index] : null;

    public ItemDTO? GetNpc(int itemId) => Data.npcMap.GetValueOrDefault(itemId.ToString(CultureInfo.InvariantCulture));

    public ItemDTO? GetNpcAward(int itemId) => Data.npcAwardMap.GetValueOrDefault(itemId.ToString(CultureInfo.InvariantCulture));

    /// <summary>Adds a positive amount to the count of newly arrived NPCs; the caller saves.</summary>
    public void AddNewNpcCount(double amount)
    {
        if (amount > 0) Data.newAddNpcCount += amount;
    }

    /// <summary>Renews the camp NPC quests; the camp's renewal rules are not built yet.</summary>
    public void Fresh(int task)
    {
    }

    /// <summary>Sets the camp attack buff from the NPCs owned; the camp buffs are not built yet.</summary>
    public void ResetNpcAtkLevel()
    {
    }

    /// <summary>The camp level from the number of NPCs owned.</summary>
    public int CalCampLevel()
    {
        double owned = 0;
        foreach (var npc in Data.npcMap.Values) owned += npc.num;
        return PlayerConfig.Datas(Context).GetCampLevel((int)owned);
    }

    public NpcQuestItemDTO? GetAchievementById(int taskId)
    {
        foreach (var record in Data.achievementMap.Values)
        {
            if (record.npcQuestId == taskId) return record;
        }
        return null;
    }

    public List<NpcQuestItemDTO> GetNpcQuestItemDTOListByQuestId(int taskId) =>
        Data.npcQuestList.Where(q => q.npcQuestId == taskId).ToList();

    public void SetShowBoyNpc(bool show)
    {
        Data.showBoyNpc = show;
        SaveData();
    }
}
