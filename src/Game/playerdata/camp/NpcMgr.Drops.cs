using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>The drop records bound to the slots: hearts and camp resources, workers' MDT, upkeep and the guard's gold.</summary>
public partial class NpcMgr
{
    public IReadOnlyList<NpcRedHeartItemDTO> RedHeartList => Data.npcRedHeartList;

    /// <summary>The drop record at that place of the list; none for a place outside it (a slot bound to nothing has -1).</summary>
    public NpcRedHeartItemDTO? GetRedHeartByIndex(int index) =>
        index >= 0 && index < Data.npcRedHeartList.Count ? Data.npcRedHeartList[index] : null;

    /// <summary>Removes the records paused for both drops and work.</summary>
    public void CullFrozenData() => Data.npcRedHeartList.RemoveAll(r => r.HasFrozen && r.WorkerHasFrozen);

    /// <summary>Gives every slot a record of its NPC, making one where none is free.</summary>
    public void GenerateRedHeardInfo(bool task)
    {
        foreach (var record in Data.npcRedHeartList)
        {
            if (task)
            {
                record.HasFocusOn = false;
                record.WorkerHasFocusOn = false;
            }
            record.LockHasFocusOnTemp = false;
        }
        foreach (var slot in Data.npcQuestList)
        {
            var free = Data.npcRedHeartList.FirstOrDefault(r => r.npcId == slot.npcId && !r.LockHasFocusOnTemp);
            if (free == null)
            {
                free = NpcRedHeartItemDTO.For(slot.npcId, Now, Today);
                Data.npcRedHeartList.Add(free);
            }
            free.LockHasFocusOnTemp = true;
        }
        foreach (var record in Data.npcRedHeartList) record.LockHasFocusOnTemp = false;
    }

    /// <summary>Binds each slot to the free record of its NPC with the most waiting, then pauses or releases every record.</summary>
    public void RefreshQuestInfo(bool task)
    {
        var records = Data.npcRedHeartList;
        foreach (var slot in Data.npcQuestList)
        {
            if (task)
            {
                slot.lockRedHeartIndex = -1;
                slot.lockWorkerIndex = -1;
            }
            if (slot.lockRedHeartIndex < 0)
            {
                var best = Best(records, slot.npcId, r => !r.HasFocusOn, r => r.curDropResNum);
                if (best >= 0)
                {
                    records[best].HasFocusOn = true;
                    slot.lockRedHeartIndex = best;
                }
            }
            if (IsWorker(slot.npcId) && slot.lockWorkerIndex < 0 && (slot.npcQuestId < 1 || slot.state == NpcState.None))
            {
                var best = Best(records, slot.npcId, r => !r.WorkerHasFocusOn, r => r.dropDiamondNum);
                if (best >= 0)
                {
                    records[best].WorkerHasFocusOn = true;
                    slot.lockWorkerIndex = best;
                }
            }
        }
        foreach (var record in records)
        {
            record.CheckDropHeartRrozen(this);
            record.CheckWorkerRrozenStae(this);
        }
    }

    // The index of the record of the NPC that passes the test with the most waiting; the lowest index on ties; -1 for none.
    private static int Best(List<NpcRedHeartItemDTO> records, string? npcId, Func<NpcRedHeartItemDTO, bool> free, Func<NpcRedHeartItemDTO, int> waiting)
    {
        var best = -1;
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].npcId != npcId || !free(records[i])) continue;
            if (best < 0 || waiting(records[i]) > waiting(records[best])) best = i;
        }
        return best;
    }

    private int FallTotalTime => ConfigInt(GeneralConfigConstVal.CAMP_NPC_FALL_TOTAL_TIME, 0);

    /// <summary>Brings every store up to date: drops, workers, upkeep; saves.</summary>
    public void FreshCampInfo()
    {
        FreshDropRedHeartInfo();
        FreshWorkerDropInfo();
        FreshConsume();
        SaveData();
    }

    public void FreshDropRedHeartInfo()
    {
        if (!GuideStepFinished(1)) return;
        var total = FallTotalTime;
        foreach (var record in Data.npcRedHeartList) record.FreshNpcDropRes(this, total);
        Msg?.Broadcast(MsgIds.CampRedTips);
    }

    public void FreshWorkerDropInfo()
    {
        foreach (var record in Data.npcRedHeartList) record.FreshWorkerState(this);
    }

    public void DtFreshDropRedHeartInfo(NpcRedHeartItemDTO record)
    {
        if (!GuideStepFinished(1) || record.HasFrozen) return;
        record.FreshNpcDropRes(this, FallTotalTime);
    }

    /// <summary>Takes the residents' upkeep for the time since it was last settled, never more than is owned.</summary>
    public void FreshConsume()
    {
        if (!GuideStepFinished(CampNpcBehaviorMgr.RichGuidStep)) return;
        var total = 0d;
        foreach (var record in Data.npcRedHeartList) total += record.BalanceConsume(this);
        foreach (var (id, perDay) in UpkeepRow())
        {
            var due = Math.Min(total / 86_400_000d * perDay, Factory.GetItem(id));
            if (due > 0) Factory.ReduceItem(new ItemDTO(id, due, BehaviorTypeConstVal.OPT_NPC_CONSUME));
        }
    }

    /// <summary>The upkeep row: item and amount a day for one drop record; a pair whose amount is not a number is skipped.</summary>
    private List<(int itemId, double perDay)> UpkeepRow()
    {
        var list = new List<(int, double)>();
        var cost = PlayerConfig.Texts(Datas, GeneralConfigConstVal.CAMP_NPC_DAY_COST);
        for (var i = 0; i + 1 < cost.Length; i += 2)
            if (double.TryParse(cost[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out var perDay)) list.Add((ParseInt(cost[i]), perDay));
        return list;
    }

    /// <summary>
    /// What the residents use up in a day, per item of the upkeep row: each drop record pays the row's
    /// daily amount once the camp's third guide step is done, and nothing before.
    /// </summary>
    public IReadOnlyList<(int itemId, double perDay)> DailyUpkeep()
    {
        var records = GuideStepFinished(CampNpcBehaviorMgr.RichGuidStep) ? Data.npcRedHeartList.Count : 0;
        return UpkeepRow().Select(r => (r.itemId, r.perDay * records)).ToList();
    }

    /// <summary>Books a batch of picked drops: per item, one grant of what the records really held.</summary>
    public void PickHeartImp(Dictionary<int, List<NpcRedHeartItemDTO>> redHeartInfos, bool saveData)
    {
        foreach (var (itemId, records) in redHeartInfos)
        {
            var key = itemId.ToString(CultureInfo.InvariantCulture);
            var sum = 0;
            foreach (var record in records) sum += record.PickUpDropRes(key, 1);
            if (sum > 0) Factory.AddItem(new ItemDTO(itemId, sum, BehaviorTypeConstVal.OPT_CAMP_PICKUP_NPC_RES));
        }
        if (saveData) SaveData();
    }

    /// <summary>Collects a worker's MDT; 0 for a place outside the list.</summary>
    public int AddDiamond(int index, Vector3 showPosition)
    {
        if (GetRedHeartByIndex(index) is not { } record) return 0;
        var v = record.PickUpDiamond();
        SaveData();
        if (v > 0)
        {
            Msg?.Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, SpecialItemIdConstVal.MDT, v, showPosition);
            Factory.AddItem(new ItemDTO(SpecialItemIdConstVal.MDT, v, BehaviorTypeConstVal.OPT_CAMP_PICKUP_DIAMOND));
        }
        return v;
    }

    public bool ForceAddHeart(NpcQuestItemDTO slot) =>
        GetRedHeartByIndex(slot.lockRedHeartIndex) is { } record && record.ForceAddDropDes(this, 1);

    public void ResetHeartTime()
    {
        foreach (var record in Data.npcRedHeartList) record.ResetRedHeartTime(this);
        SaveData();
    }

    public void ResetConsumeTime()
    {
        foreach (var record in Data.npcRedHeartList) record.ResetConsume(this);
        SaveData();
    }

    // ---- the guard ----

    /// <summary>Guard seconds that pay now: the time since the last collection, up to what is left of today's limit.</summary>
    public double GetGuardCurDataRewardLeftTime()
    {
        var limit = (double)ConfigInt(GeneralConfigConstVal.CAMP_SOLDIER_REWARD_MAX_TIME, 0);
        if (Env.DaysBetween(Data.GuardGetRewardDay, Now) < 1)
        {
            if (limit <= Data.GuardCurDataRewardTime) return 0;
            limit -= Data.GuardCurDataRewardTime;
        }
        else Data.GuardCurDataRewardTime = 0;
        return Math.Max(0, Math.Min(limit, (Now - Data.GuardGetRewardTime) / 1000));
    }

    public double GetGuardCurDataRewardCount() =>
        GetGuardCurDataRewardLeftTime() * PlayerConfig.Number(Datas, GeneralConfigConstVal.CAMP_SOLDIER_REWARD_PARAMS, 0) * CoinParams();

    public double GetGuardRewardCount() => GetGuardCurDataRewardCount();

    /// <summary>Collects the guard's gold: saved before it flies in and is granted. Answers the gold.</summary>
    public double AddGuardReward(Vector3 dstPos)
    {
        var seconds = GetGuardCurDataRewardLeftTime();
        var g = GetGuardCurDataRewardCount();
        if (g <= 0) return g;
        Data.GuardCurDataRewardTime += seconds;
        Data.GuardGetRewardTime = Now;
        Data.GuardGetRewardDay = Today;
        SaveData();
        Msg?.Broadcast<int, double, Vector3>(MsgIds.ShowRewardGetEffect, SpecialItemIdConstVal.GOLD, g, dstPos);
        Factory.AddItem(new ItemDTO(SpecialItemIdConstVal.GOLD, g, BehaviorTypeConstVal.OPT_GUARD_GENERATE_COIN));
        return g;
    }

    /// <summary>Starts the guard clock now; not saved.</summary>
    public void FirstEnterFresh()
    {
        Data.GuardCurDataRewardTime = 0;
        Data.GuardGetRewardTime = Now;
        Data.GuardGetRewardDay = Today;
    }

    // ---- camp shop counts and camp buffs ----

    /// <summary>
    /// Shop counts follow the table: rows gone are dropped, new rows start at 0, and a row whose item
    /// is owned counts at least 1 (a count already higher is kept, so a sold-out row stays sold out).
    /// </summary>
    private void AlignShopCounts()
    {
        var map = Data.CampShopTimesMap;
        foreach (var key in map.Keys.ToList())
            if (!int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || Datas.CampShopConfig.Get(id) == null) map.Remove(key);
        foreach (var row in Datas.CampShopConfig.items)
        {
            var key = row.id.ToString(CultureInfo.InvariantCulture);
            map.TryAdd(key, 0);
            if (Datas.ItemData.Get(row.propId) != null && Factory.GetItem(row.propId) > 0) map[key] = Math.Max(map[key], 1);
        }
    }

    /// <summary>A row's purchase count; 0 for a row the map does not hold.</summary>
    public int GetShopTimes(int shopId) => Data.CampShopTimesMap.GetValueOrDefault(shopId.ToString(CultureInfo.InvariantCulture));

    /// <summary>Sets a row's purchase count and saves.</summary>
    public void SetShopTimes(int shopId, int times)
    {
        Data.CampShopTimesMap[shopId.ToString(CultureInfo.InvariantCulture)] = times;
        SaveData();
    }

    /// <summary>Buff records follow the table and the camp level: new ones start at level 1 when free, else 0.</summary>
    public void InitCampBuff(bool isSave)
    {
        var level = CalCampLevel();
        foreach (var row in Datas.CampBuffConfig.items)
        {
            if (row.id == null) continue;
            var state = level < row.campLevel ? WeaponStateConstVal.NONE : WeaponStateConstVal.EXIST;
            if (Data.campBuffMap.TryGetValue(row.id, out var record)) record.state = state;
            else Data.campBuffMap[row.id] = new SkillItemDTO { id = row.id, level = row.unlockCost == 0 ? 1 : 0, state = state };
        }
        if (isSave) SaveData();
    }

    /// <summary>The NPC-count buff's level: the row whose cost bounds hold the number of NPCs owned.</summary>
    public void ResetNpcAtkLevel()
    {
        const string key = "buff_atkNpc";
        if (!Data.campBuffMap.TryGetValue(key, out var record)) return;
        var total = (float)GetTotalNum(true);
        var rows = Datas.CampBuffDataConfig.items;
        var level = rows.Count;
        for (var i = 0; i <= rows.Count - 2; i++)
        {
            var lower = i == 0 ? 0f : First(rows[i - 1].buff_atkNpc_cost);
            var upper = First(rows[i].buff_atkNpc_cost);
            if (lower <= total && total < upper)
            {
                level = i + 1;
                break;
            }
        }
        if (record.level == level) return;
        record.level = level;
        SaveData();
    }

    private static float First(float[]? values) => values is { Length: > 0 } v ? v[0] : 0;

    public bool LockBuff(SkillItemDTO dto) => dto.level == 0 || dto.state == WeaponStateConstVal.NONE;

    /// <summary>A camp buff's values for a fight: its locked value, or its level's values; none without its record or row.</summary>
    public float[]? GetBuffParam(string key)
    {
        if (!Data.campBuffMap.TryGetValue(key, out var record)) return null;
        if (Datas.GetCampBuffById(key) is not { } row) return null;
        if (LockBuff(record)) return [row.initValue];
        return Datas.CampBuffDataConfig.items.FirstOrDefault(r => r.level == record.level)?.GetFloatList(key);
    }
}
