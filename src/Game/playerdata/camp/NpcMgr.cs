using System.Globalization;
using Engine;
using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>
/// The camp's residents, kept in the "npc" file: the NPCs owned, the slots shown in the camp with
/// their quests, the drop records bound to the slots, the achievements, the guard clock, the camp
/// shop counts and the camp buffs. The daily renewal, the planning of slots and the departures are
/// here; quests, drops and buffs are in the other parts of this class.
/// </summary>
public partial class NpcMgr : BaseDataMgr<NpcDTO>
{
    public const string File = "npc";

    public NpcMgr(GameContext context) : base(context) => OnInit();

    private NpcDTO Data => m_Data!;

    public override void OnInit()
    {
        Init(File);
        m_Data ??= new NpcDTO();
    }

    private GameDatas Datas => PlayerConfig.Datas(Context);

    private GameItemFactory Factory => GameItemFactory.Of(Context);

    // A context without a dispatcher (a bare data context) skips the camp's broadcasts.
    private MsgDispatcher? Msg => Context.Find<MsgDispatcher>();

    // ---- properties over the record (the setters save) ----

    public List<NpcQuestItemDTO> NpcQuestList
    {
        get => Data.npcQuestList;
        set { Data.npcQuestList = value ?? new(); SaveData(); }
    }

    public double LastFreshTime
    {
        get => Data.lastFreshTime;
        set { Data.lastFreshTime = value; SaveData(); }
    }

    public double OpenCampTime
    {
        get => Data.OpenCampTime;
        set { Data.OpenCampTime = value; SaveData(); }
    }

    public Dictionary<string, ItemDTO> NpcMap
    {
        get => Data.npcMap;
        set { Data.npcMap = value ?? new(); SaveData(); }
    }

    public Dictionary<string, ItemDTO> NpcAwardMap
    {
        get => Data.npcAwardMap;
        set { Data.npcAwardMap = value ?? new(); SaveData(); }
    }

    public Dictionary<string, int> CampShopTimesMap
    {
        get => Data.CampShopTimesMap;
        set { Data.CampShopTimesMap = value ?? new(); SaveData(); }
    }

    public Dictionary<string, SkillItemDTO> CampBuffMap
    {
        get => Data.campBuffMap;
        set { Data.campBuffMap = value ?? new(); SaveData(); }
    }

    public int CampShowLevel
    {
        get => Data.campShowLevel;
        set { Data.campShowLevel = value; SaveData(); }
    }

    public Dictionary<string, NpcQuestItemDTO> AchievementMap
    {
        get => Data.achievementMap;
        set { Data.achievementMap = value ?? new(); SaveData(); }
    }

    // ---- time, chance and tables as the camp rules read them ----

    internal double Now => Env.NowMills;

    internal double Today => Env.MidnightOf(Env.NowMills);

    /// <summary>
    /// The camp day: a stored day stamp starts a new one once the local date is past it and the
    /// local hour is 6 or later. A stamp in the future (the clock was set back) never does.
    /// </summary>
    public bool IsNewCampDay(double dayStamp)
    {
        var now = Env.NowMills;
        return Env.DaysBetween(dayStamp, now) > 0 && Env.Local(now).Hour > 5;
    }

    /// <summary>An integer from low to high, both included.</summary>
    internal int Draw(int low, int high) => Env.Random.Range(low, high + 1);

    internal bool GuideStepFinished(int step) => PlayerManagers.Of<CampGuidMgr>(Context).GetStepFinished(step);

    internal static bool IsWorker(string? npcId) =>
        npcId == SpecialItemIdConstVal.NPC_WORKER_STR || npcId == SpecialItemIdConstVal.NPC_WORKER01_STR;

    /// <summary>Seconds per timed drop of the NPC; 0 when its row gives none.</summary>
    internal int FallDur(string? npcId) =>
        npcId != null && Datas.CampNpcConfig.Get(npcId)?.FallDurTime is { Length: > 0 } d ? d[0] : 0;

    internal CampResDrop_paramsItem? DropRow() => PlayerManagers.Of<CampResDropMgr>(Context).GetResDropItem();

    private int ConfigInt(string key, int fallback) => PlayerConfig.Int(Datas, key, fallback);

    internal int HeartDayFallMax => ConfigInt(GeneralConfigConstVal.CAMP_HEART_DAYFALL_MAX, 0);

    internal int WorkerDur => ConfigInt(GeneralConfigConstVal.CAMP_WORKER_DUR, 0);

    internal int WorkerRewardMaxTime => ConfigInt(GeneralConfigConstVal.CAMP_WORKER_REWARD_MAXTIME, 0);

    private WorkerTable? workerTable;

    /// <summary>
    /// The worker's outcomes (item, amount, weight), read once per loaded table. Weights that do not
    /// reach 1000, or lists of different lengths, are named in one error when read: a draw past
    /// the last weight then gives nothing.
    /// </summary>
    internal IReadOnlyList<(int Item, int Amount, int Weight)> WorkerOutcomes()
    {
        var config = Datas.GeneralConfigData;
        if (workerTable is { } cached && ReferenceEquals(cached.Source, config)) return cached.Outcomes;
        var items = PlayerConfig.Texts(Datas, GeneralConfigConstVal.CAMP_WORKER_REWARD_CONTENT);
        var nums = PlayerConfig.Texts(Datas, GeneralConfigConstVal.CAMP_WORKER_REWARD_NUM);
        var weights = PlayerConfig.Texts(Datas, GeneralConfigConstVal.CAMP_WORKER_REWARD_WEIGHT);
        var list = new List<(int, int, int)>();
        var n = Math.Min(items.Length, Math.Min(nums.Length, weights.Length));
        for (var i = 0; i < n; i++) list.Add((ParseInt(items[i]), ParseInt(nums[i]), ParseInt(weights[i])));
        var total = list.Sum(o => o.Item3);
        if (items.Length != nums.Length || nums.Length != weights.Length)
            Log.Error("GeneralConfig \"" + GeneralConfigConstVal.CAMP_WORKER_REWARD_CONTENT + "\", \"" + GeneralConfigConstVal.CAMP_WORKER_REWARD_NUM + "\" and \"" + GeneralConfigConstVal.CAMP_WORKER_REWARD_WEIGHT + "\" differ in length; the worker uses the first " + n.ToString(CultureInfo.InvariantCulture));
        if (total < 1000)
            Log.Error("GeneralConfig \"" + GeneralConfigConstVal.CAMP_WORKER_REWARD_WEIGHT + "\" adds up to " + total.ToString(CultureInfo.InvariantCulture) + ", below 1000; a worker draw beyond it makes nothing");
        workerTable = new WorkerTable(config, list);
        return list;
    }

    private sealed record WorkerTable(object Source, List<(int Item, int Amount, int Weight)> Outcomes);

    private static int ParseInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    // ---- start-up and renewal ----

    /// <summary>The start-up pass: drops nulls, converts old drop records, renews a new camp day, aligns shop counts and buffs, saves.</summary>
    public void AfterInit()
    {
        var kept = Data.npcQuestList.Where(q => q != null).ToList();
        if (kept.Count < Data.npcQuestList.Count) NpcQuestList = kept;
        MergeNpcDropData();
        if (IsNewCampDay(Data.lastFreshTime)) Fresh(true);
        else if (Data.npcQuestList.Count > 0 && Data.npcRedHeartList.Count == 0) ResetRedHeartInfo(true);
        AlignShopCounts();
        InitCampBuff(false);
        ResetNpcAtkLevel();
        SaveData();
    }

    public void MergeNpcDropData()
    {
        foreach (var record in Data.npcRedHeartList) record?.MergeData();
    }

    private CampNpcItem? NpcRow(string? npcId) => npcId == null ? null : Datas.CampNpcConfig.Get(npcId);

    private bool IsFixed(string? npcId) => NpcRow(npcId)?.notFresh == 1;

    private ItemDTO? OwnedEntry(string? npcId) =>
        npcId != null && Datas.GetItemDataByName(npcId) is { } item ? GetNpc(item.id) : null;

    /// <summary>The older form of <see cref="Fresh(bool)"/>: a non-zero value is the daily renewal.</summary>
    public void Fresh(int task) => Fresh(task != 0);

    /// <summary>The daily renewal (task true) or the placement of newly owned fixed NPCs (false).</summary>
    public void Fresh(bool task)
    {
        var questsOpen = GuideStepFinished(CampNpcBehaviorMgr.DrstrangeGuidStep);
        if (questsOpen && task)
        {
            var old = Data.npcQuestList;
            var list = new List<NpcQuestItemDTO>();
            for (var i = 0; i < old.Count; i++)
            {
                var slot = old[i];
                if (!IsFixed(slot.npcId) || OwnedEntry(slot.npcId) is not { num: not 0 }) continue;
                if (slot.state == NpcState.OnGoing)
                {
                    list.Add(slot);
                    continue;
                }
                // A reward that was ready is granted before the quest is replaced, never thrown away.
                GrantReadyReward(i, slot);
                list.Add(RandomQuest(slot.npcId!));
            }
            foreach (var row in Datas.NotFreshNpcList)
            {
                if (OwnedEntry(row.id) is { num: > 0 } && !old.Any(s => s.npcId == row.id)) list.Add(RandomQuest(row.id!));
            }
            Data.npcQuestList = list;
            Data.lastFreshTime = Today;
        }
        else
        {
            foreach (var row in Datas.NotFreshNpcList)
            {
                if (OwnedEntry(row.id) is not { num: > 0 } || Data.npcQuestList.Any(s => s.npcId == row.id)) continue;
                Data.npcQuestList.Add(questsOpen ? RandomQuest(row.id!) : NpcQuestItemDTO.Slot(row.id));
            }
        }
        ResetShowNumAndRedHeart(task);
    }

    public void ResetShowNumAndRedHeart(bool task)
    {
        if (task) CullFrozenData();
        PlanSlots(task);
        GenerateRedHeardInfo(task);
        RefreshQuestInfo(task);
        SaveData();
    }

    public void ResetRedHeartInfo(bool task)
    {
        if (task) CullFrozenData();
        GenerateRedHeardInfo(task);
        RefreshQuestInfo(task);
        SaveData();
    }

    public NpcQuestItemDTO RandomQuest(string npcId) => RandomQuest(npcId, null);

    /// <summary>A new slot for the NPC: a quest drawn by kind weight, then by detail weight; kinds in the set are skipped and the drawn one added.</summary>
    public NpcQuestItemDTO RandomQuest(string npcId, HashSet<int>? kindSet)
    {
        var row = NpcRow(npcId);
        if (row?.dispatchTasks is not { Length: > 0 } kinds || kinds[0] == 0) return NpcQuestItemDTO.Slot(npcId);
        var candidates = new List<(int Kind, int Weight)>();
        foreach (var k in kinds)
        {
            if (kindSet != null && kindSet.Contains(k)) continue;
            if (Datas.CampTasksKindMap.TryGetValue(k, out var rows) && rows.Count > 0) candidates.Add((k, rows[0].taskWeight));
        }
        if (candidates.Count == 0) return NpcQuestItemDTO.Slot(npcId);
        var at = Pick(candidates, c => c.Weight);
        if (at < 0) return NpcQuestItemDTO.Slot(npcId);
        var kind = candidates[at].Kind;
        var tasks = Datas.CampTasksKindMap[kind];
        var t = Pick(tasks, r => r.detailWeight);
        if (t < 0) return NpcQuestItemDTO.Slot(npcId);
        kindSet?.Add(kind);
        var task = tasks[t];
        return NpcQuestItemDTO.WithQuest(npcId, task.id);
    }

    // The place whose range [sum before, sum before + weight) holds a draw in [0, total); -1 when all weights are 0.
    private int Pick<T>(IReadOnlyList<T> list, Func<T, int> weight)
    {
        var total = list.Sum(weight);
        var r = total > 0 ? Env.Random.Range(0, total) : 0;
        var sum = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var w = weight(list[i]);
            if (r >= sum && r < sum + w) return i;
            sum += w;
        }
        return -1;
    }

    public NpcQuestItemDTO MakeNpcQuestItemDTO(string npcId, int npcQuestId)
    {
        var slot = NpcQuestItemDTO.WithQuest(npcId, npcQuestId);
        slot.cur = PlayerManagers.Of<IConditions>(Context).GetDefault(Datas.CampTasksConfig.Get(npcQuestId)?.taskCondition);
        return slot;
    }

    /// <summary>NPCs owned (each entry's amount rounded, halves to even); fixed NPCs only when ignore is true.</summary>
    public int GetTotalNum(bool ignore)
    {
        var total = 0;
        foreach (var (key, entry) in Data.npcMap)
        {
            if (!ignore && int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                && Datas.ItemData.Get(id)?.name is { } name && IsFixed(name)) continue;
            total += (int)Math.Round(entry.num, MidpointRounding.ToEven);
        }
        return total;
    }

    /// <summary>The camp level from the number of daily NPCs owned.</summary>
    public int CalCampLevel() => Datas.GetCampLevel(GetTotalNum(false));

    private void PlanSlots(bool task)
    {
        var existing = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var slot in Data.npcQuestList)
            if (slot.npcId != null && !IsFixed(slot.npcId)) existing[slot.npcId] = existing.GetValueOrDefault(slot.npcId) + 1;
        var max = Datas.NpcMax;
        var showMax = Datas.NpcShowMax;
        var taskMax = Datas.NpcTaskMax;
        var total = GetTotalNum(false);
        if (max.Count < 2 || showMax.Count < max.Count || taskMax.Count < max.Count || total < max[0]) return;
        var level = Datas.GetCampLevel(total);
        total = Math.Min(total, max[^1]);
        int lo = 2 * level - 2, hi = 2 * level - 1;
        var showRatio = max[hi] == max[lo] ? 0f : (float)(showMax[hi] - showMax[lo]) / (max[hi] - max[lo]);
        var f = showRatio * (total - max[lo]) + showMax[lo];
        var showNum = f > 0 && f < 1 ? 1 : (int)Math.Floor(f);
        var taskRatio = showMax[hi] == showMax[lo] ? 0f : (float)(taskMax[hi] - taskMax[lo]) / (showMax[hi] - showMax[lo]);
        var g = taskRatio * (showNum - showMax[lo]) + taskMax[lo];
        var taskNum = g > 0 && g < 1 ? 1 : (int)Math.Floor(g);
        Log.Info("totalNum = " + total + " campLevel = " + level + " showRatio = " + showRatio + " showNum = " + showNum + " taskRatio = " + taskRatio + " taskNum = " + taskNum);
        if (showNum <= 0 || total <= 0) return;
        var kinds = new HashSet<int>();
        int shownSoFar = 0, tasksSoFar = 0;
        var questsOpen = task && GuideStepFinished(CampNpcBehaviorMgr.DrstrangeGuidStep);
        foreach (var row in Datas.CampNpcConfig.items)
        {
            if (row.notFresh == 1 || row.id == null || OwnedEntry(row.id) is not { num: not 0 } owned) continue;
            var share = owned.num * showNum / total;
            var u = share < 1 ? 1 : (int)Math.Floor(share);
            var npcShow = Math.Min(u, showNum - shownSoFar);
            shownSoFar = Math.Min(showNum, shownSoFar + u);
            var t = (double)(npcShow * taskNum) / showNum;
            var w = t < 1 ? 1 : (int)Math.Floor(t);
            var npcTask = Math.Min(w, taskNum - tasksSoFar);
            tasksSoFar = Math.Min(taskNum, tasksSoFar + w);
            Log.Info("npcShowNum = " + npcShow + " npcTaskNum = " + npcTask);
            for (var j = existing.GetValueOrDefault(row.id); j < npcShow; j++)
                Data.npcQuestList.Add(j < npcTask && questsOpen ? RandomQuest(row.id, kinds) : NpcQuestItemDTO.Slot(row.id));
        }
    }

    public ItemDTO? GetNpc(int itemId) => Data.npcMap.GetValueOrDefault(itemId.ToString(CultureInfo.InvariantCulture));

    public ItemDTO? GetNpcAward(int itemId) => Data.npcAwardMap.GetValueOrDefault(itemId.ToString(CultureInfo.InvariantCulture));

    /// <summary>Adds a positive amount to the count of newly arrived NPCs; the caller saves.</summary>
    public void AddNewNpcCount(double amount)
    {
        if (amount > 0) Data.newAddNpcCount += amount;
    }

    public double GetNewNpcAddCount() => Data.newAddNpcCount;

    public void ResetNpcAddCount()
    {
        Data.newAddNpcCount = 0;
        SaveData();
    }

    public void SetShowBoyNpc(bool show)
    {
        Data.showBoyNpc = show;
        SaveData();
    }

    public bool GetShowBoyNpcState() => Data.showBoyNpc;

    /// <summary>
    /// The end of a camp guide step: the old woman's slots take the step's next task. A reward of
    /// hers that was ready is granted first. Without a next task the start-up pass runs.
    /// </summary>
    public void CampStepEnd(int curStep)
    {
        var steps = Datas.CampStepConfig.items;
        if (curStep >= 0 && curStep < steps.Count)
        {
            var next = Datas.CampTasksConfig.Get(steps[curStep].nextTaskId);
            var oldWoman = Datas.ItemData.Get(SpecialItemIdConstVal.NPC_OLDWOMAN)?.name;
            for (var i = 0; i < Data.npcQuestList.Count; i++)
            {
                var slot = Data.npcQuestList[i];
                if (oldWoman == null || slot.npcId != oldWoman) continue;
                GrantReadyReward(i, slot);
                slot.cur = 0;
                slot.npcQuestId = next?.id ?? -1;
                slot.state = next != null ? NpcState.OnGoing : NpcState.None;
                Msg?.Broadcast<int, int>(MsgIds.TaskStateChanged, i, slot.state);
                if (next != null)
                {
                    SaveData();
                    return;
                }
            }
        }
        AfterInit();
    }

    // ---- departures ----

    /// <summary>NPCs leave after a long absence: owned ones without a slot first, never a slot with a quest, never below the camp's minimum.</summary>
    public void NpcLeave()
    {
        if (!GuideStepFinished(CampNpcBehaviorMgr.DrstrangeGuidStep)) return;
        var now = Now;
        if (Data.OpenCampTime == 0)
        {
            OpenCampTime = now;
            return;
        }
        var away = (now - Data.OpenCampTime) / 1000;
        var protect = ConfigInt(GeneralConfigConstVal.CAMP_NPC_LEAVE_PROTECT_TIME, 0);
        if (away <= protect)
        {
            OpenCampTime = now;
            return;
        }
        var dur = Math.Max(1, ConfigInt(GeneralConfigConstVal.CAMP_NPC_LEAVE_DUR, 1));
        var max = ConfigInt(GeneralConfigConstVal.CAMP_NPC_LEAVE_MAX, 0);
        var leave = (int)Math.Floor(Math.Min((away - protect) / dur, max));
        Log.Info("应删人数 = " + leave);
        OpenCampTime = now;
        if (leave <= 0) return;
        var owned = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var itemOf = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var row in Datas.CampNpcConfig.items)
        {
            if (row.notFresh == 1 || row.id == null || Datas.GetItemDataByName(row.id) is not { } item) continue;
            var n = (int)(GetNpc(item.id)?.num ?? 0);
            if (n <= 0) continue;
            owned[row.id] = n;
            itemOf[row.id] = item.id;
        }
        var total = owned.Values.Sum();
        Log.Info("总NPC数 = " + total);
        var keep = PlayerConfig.Texts(Datas, GeneralConfigConstVal.CAMP_MAX_NUM) is { Length: > 0 } c ? ParseInt(c[0]) : 0;
        if (total - keep < leave)
        {
            Log.Info("触发限制，剩余人数不得少于最小非功能人数 = " + keep);
            leave = total - keep;
            if (leave <= 0)
            {
                SaveData();
                return;
            }
        }
        var shownPer = new SortedDictionary<string, int>(StringComparer.Ordinal);
        var removable = new List<int>();
        int shown = 0, withQuest = 0;
        for (var i = 0; i < Data.npcQuestList.Count; i++)
        {
            var slot = Data.npcQuestList[i];
            if (slot.npcId == null || IsFixed(slot.npcId))
            {
                Log.Info(slot.npcId ?? "");
                continue;
            }
            shown++;
            shownPer[slot.npcId] = shownPer.GetValueOrDefault(slot.npcId) + 1;
            if (slot.npcQuestId < 0) removable.Add(i);
            else withQuest++;
        }
        Log.Info("显示NPC数 = " + shown + " 有任务NPC数 = " + withQuest);
        var notShown = total - shown;
        var departures = new Dictionary<int, ItemDTO>();
        void Depart(int itemId)
        {
            if (departures.TryGetValue(itemId, out var d)) d.num += 1;
            else departures[itemId] = new ItemDTO(itemId, 1, BehaviorTypeConstVal.OPT_CAMP_NPC_LEAVE);
        }
        var unshown = notShown < leave ? notShown : leave;
        Log.Info("不显示的npc离开 = " + unshown);
        if (unshown > 0)
        {
            var pool = new List<int>();
            foreach (var (id, n) in owned)
                for (var k = 0; k < n - shownPer.GetValueOrDefault(id); k++) pool.Add(itemOf[id]);
            foreach (var itemId in Shuffle(pool).Take(unshown)) Depart(itemId);
        }
        if (notShown < leave)
        {
            var n = Math.Min(leave, total - withQuest) - notShown;
            Log.Info("显示d但没任务的npc离开 = " + n);
            if (n > 0)
            {
                var emptied = Shuffle(removable).Take(n).ToHashSet();
                foreach (var index in emptied)
                {
                    var npcId = Data.npcQuestList[index].npcId!;
                    if (itemOf.TryGetValue(npcId, out var itemId)) Depart(itemId);
                }
                if (emptied.Count > 0) NpcQuestList = Data.npcQuestList.Where((_, i) => !emptied.Contains(i)).ToList();
            }
        }
        var removed = false;
        foreach (var departure in departures.Values)
        {
            var name = Datas.ItemData.Get(departure.itemId)?.name;
            var count = (int)departure.num;
            Factory.ReduceItem(departure);
            for (var k = 0; k < count; k++)
            {
                NpcRedHeartItemDTO? fewest = null;
                foreach (var record in Data.npcRedHeartList)
                    if (record.npcId == name && (fewest == null || record.curDropResNum < fewest.curDropResNum)) fewest = record;
                if (fewest == null) break;
                Data.npcRedHeartList.Remove(fewest);
                removed = true;
            }
        }
        if (removed) ResetRedHeartInfo(true);
        else SaveData();
        if (departures.Count == 0) return;
        InitCampBuff(true);
        ResetNpcAtkLevel();
        // Residents leave at start-up too, before any window manager (the headless fight has none): no farewell then.
        Context.Find<UiMgr>()?.OpenPanel(WindowConfig.DialogueUI, "1002");
    }

    // Every entry gets a fresh random key and the list is ordered by the keys.
    private List<T> Shuffle<T>(List<T> list)
    {
        var keyed = list.Select(v => (Key: ((ulong)Env.Random.NextUInt() << 32) | Env.Random.NextUInt(), Value: v)).ToList();
        keyed.Sort((a, b) => a.Key.CompareTo(b.Key));
        return keyed.Select(k => k.Value).ToList();
    }
}
