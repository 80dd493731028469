using System.Globalization;
using Vossa.Data;
using Vossa.DataMgr;

/// <summary>One NPC's drop record in the camp: the resources it dropped and not yet picked up, and its worker's output.</summary>
public class NpcRedHeartItemDTO
{
    public Dictionary<string, int> dropRes = new();
    public string? npcId;
    public double lastWorkerFreshDay;
    public double lastWorkerFreshTime;
    public int dropDiamondNum;
    public int curDayDropDiamondTimes;
    public bool WorkerHasFocusOn;
    public bool WorkerHasFrozen;
    public double lastFreshDay;
    public double lastFreshTime;
    public int dropHeartNum;
    public int curDropResNum;
    public int curDayDropHeartNum;
    public int forceAddHeartNumCount;
    public bool HasFocusOn;
    public bool LockHasFocusOnTemp;
    public bool HasFrozen;
    public double DailyConsumeBalanceTime;

    /// <summary>A new record for an NPC: production accrues from now.</summary>
    public static NpcRedHeartItemDTO For(string? npcId, double now, double today) => new()
    {
        npcId = npcId,
        lastFreshTime = now,
        lastWorkerFreshTime = now,
        DailyConsumeBalanceTime = now,
        lastFreshDay = today,
        lastWorkerFreshDay = today,
    };

    /// <summary>Turns the older heart count into a waiting red-heart drop, once.</summary>
    public void MergeData()
    {
        if (dropHeartNum <= 0) return;
        curDropResNum = dropHeartNum;
        dropHeartNum = -1;
        dropRes.Clear();
        dropRes[SpecialItemIdConstVal.RED_HEART.ToString(CultureInfo.InvariantCulture)] = curDropResNum;
    }

    public void ReGenerateCurCount() => curDropResNum = dropRes.Values.Sum();

    /// <summary>Timed drops up to now: at most the store's cap waiting and the camp day's share; a partial interval carries over.</summary>
    public void FreshNpcDropRes(NpcMgr mgr, int maxTime)
    {
        if (HasFrozen || !mgr.GuideStepFinished(1)) return;
        var dur = mgr.FallDur(npcId);
        if (dur < 1) return;
        var cap = maxTime / dur;
        var now = mgr.Now;
        // The camp day turns even for a store that stays full, so a full store starts the new day
        // with the whole daily share instead of the previous day's count.
        var newDay = mgr.IsNewCampDay(lastFreshDay);
        if (newDay)
        {
            curDayDropHeartNum = 0;
            lastFreshDay = mgr.Today;
        }
        if (curDropResNum - forceAddHeartNumCount >= cap)
        {
            lastFreshTime = now;
            lastFreshDay = mgr.Today;
            return;
        }
        var dayLeft = mgr.HeartDayFallMax - curDayDropHeartNum;
        var n = Math.Min(dayLeft, cap - curDropResNum + forceAddHeartNumCount);
        if (n > 0)
        {
            var elapsed = now - lastFreshTime;
            var row = mgr.DropRow();
            for (var i = 0; i < n; i++)
            {
                if (elapsed < dur * 1000d)
                {
                    lastFreshTime = now - elapsed;
                    return;
                }
                if (row != null && AddCampDropResImp(mgr, row) > 0) curDayDropHeartNum++;
                elapsed -= dur * 1000d;
            }
        }
        lastFreshTime = now;
    }

    /// <summary>Rolls count extra drops outside the caps; false when the NPC makes no drops.</summary>
    public bool ForceAddDropDes(NpcMgr mgr, int count)
    {
        if (mgr.FallDur(npcId) < 1) return false;
        var row = mgr.DropRow();
        if (row == null) return false;
        for (var i = 0; i < count; i++)
        {
            if (AddCampDropResImp(mgr, row) > 0) forceAddHeartNumCount++;
        }
        return true;
    }

    /// <summary>A drop item rolled from the row's (item, weight) pairs out of 10000 (both ends drawn); -1 for none.</summary>
    public int GenerateAddCampResId(NpcMgr mgr, CampResDrop_paramsItem row)
    {
        var r = mgr.Draw(0, 10000);
        var group = row.fallGroup ?? [];
        var sum = 0;
        for (var i = 0; i + 1 < group.Length; i += 2)
        {
            sum += group[i + 1];
            if (sum > r) return group[i];
        }
        return -1;
    }

    public int AddCampDropResImp(NpcMgr mgr, CampResDrop_paramsItem row)
    {
        var id = GenerateAddCampResId(mgr, row);
        if (id < 1) return 0;
        var key = id.ToString(CultureInfo.InvariantCulture);
        dropRes[key] = dropRes.GetValueOrDefault(key) + 1;
        curDropResNum++;
        return 1;
    }

    public int AddCampDropResImp(NpcMgr mgr) => mgr.DropRow() is { } row ? AddCampDropResImp(mgr, row) : 0;

    public int AddCampDropDes(NpcMgr mgr) => mgr.DropRow() is { } row ? GenerateAddCampResId(mgr, row) : -1;

    /// <summary>Takes num drops of an item; forced drops go first. Answers what was taken.</summary>
    public int PickUpDropRes(string dropId, int num)
    {
        if (!dropRes.TryGetValue(dropId, out var c))
        {
            ReGenerateCurCount();
            Engine.Log.Error(" 领取的数量 异常 ");
            return 0;
        }
        if (c < num)
        {
            curDropResNum -= c;
            forceAddHeartNumCount = Math.Max(0, forceAddHeartNumCount - c);
            dropRes[dropId] = 0;
            Engine.Log.Error(" 领取的数量 异常 ");
            ReGenerateCurCount();
            return c;
        }
        curDropResNum -= num;
        forceAddHeartNumCount = Math.Max(0, forceAddHeartNumCount - num);
        dropRes[dropId] = c - num;
        return num;
    }

    /// <summary>
    /// Worker production up to now, at most the day's share. MDT waits in <see cref="dropDiamondNum"/>;
    /// any other outcome waits with the drops, outside their cap, so nothing a worker made is lost.
    /// </summary>
    public void FreshWorkerState(NpcMgr mgr)
    {
        if (WorkerHasFrozen) return;
        var dur = mgr.WorkerDur;
        if (dur < 1) return;
        var cap = mgr.WorkerRewardMaxTime / dur;
        var now = mgr.Now;
        if (mgr.IsNewCampDay(lastWorkerFreshDay))
        {
            lastWorkerFreshDay = mgr.Today;
            curDayDropDiamondTimes = 0;
        }
        else if (cap - curDayDropDiamondTimes < 1) return;
        var step = dur * 1000d;
        var elapsed = now - lastWorkerFreshTime;
        var k = (int)Math.Min(Math.Truncate(elapsed / step), 1000);
        var outcomes = mgr.WorkerOutcomes();
        for (var i = 0; i < k && curDayDropDiamondTimes < cap; i++)
        {
            if (elapsed < step)
            {
                lastWorkerFreshTime = now - elapsed;
                return;
            }
            var w = mgr.Draw(0, 1000);
            var sum = 0;
            foreach (var (item, amount, weight) in outcomes)
            {
                sum += weight;
                if (sum < w) continue;
                if (amount > 0)
                {
                    curDayDropDiamondTimes++;
                    if (item == SpecialItemIdConstVal.MDT) dropDiamondNum += amount;
                    else
                    {
                        var key = item.ToString(CultureInfo.InvariantCulture);
                        dropRes[key] = dropRes.GetValueOrDefault(key) + amount;
                        curDropResNum += amount;
                        forceAddHeartNumCount += amount;
                    }
                }
                break;
            }
            elapsed -= step;
        }
        lastWorkerFreshTime = now;
    }

    public int PickUpDiamond()
    {
        if (dropDiamondNum < 1) return 0;
        var v = dropDiamondNum;
        dropDiamondNum = 0;
        return v;
    }

    /// <summary>Milliseconds of upkeep due: once past the camp's third guide step, at most once an hour.</summary>
    public double BalanceConsume(NpcMgr mgr)
    {
        if (!mgr.GuideStepFinished(CampNpcBehaviorMgr.RichGuidStep)) return 0;
        var now = mgr.Now;
        var d = now - DailyConsumeBalanceTime;
        if (d <= 3_600_000) return 0;
        DailyConsumeBalanceTime = now;
        return d;
    }

    public void ResetRedHeartTime(NpcMgr mgr)
    {
        lastFreshTime = mgr.Now;
        lastFreshDay = mgr.Today;
    }

    public void ResetConsume(NpcMgr mgr) => DailyConsumeBalanceTime = mgr.Now;

    /// <summary>Pauses drops of a record no slot holds; a released record starts accruing from now.</summary>
    public void CheckDropHeartRrozen(NpcMgr mgr)
    {
        if (!HasFocusOn)
        {
            HasFrozen = true;
            return;
        }
        if (HasFrozen)
        {
            lastFreshTime = mgr.Now;
            lastFreshDay = mgr.Today;
        }
        HasFrozen = false;
    }

    public void CheckWorkerRrozenStae(NpcMgr mgr)
    {
        if (NpcMgr.IsWorker(npcId) && WorkerHasFocusOn)
        {
            if (WorkerHasFrozen) lastWorkerFreshTime = mgr.Now;
            WorkerHasFrozen = false;
            return;
        }
        WorkerHasFrozen = true;
    }
}
