using System.Globalization;
using Engine;
using Vossa.Data;
using Vossa.PlayerData.Managers;

namespace Vossa.DataMgr;

/// <summary>The side passes: the branch track, the mission pool and the daily challenge cycle, and the start-up step.</summary>
public partial class PassMgr
{
    /// <summary>Dialogue queued when branch pass 400003 is won.</summary>
    public const int BranchDialoguePass = 400003;

    public const int BranchDialogue = 1007;

    /// <summary>Branch pass whose win brings the boy NPC to the camp.</summary>
    public const int BoyNpcPass = 400009;

    /// <summary>The day's counters turn at this local hour.</summary>
    public const int DailyResetHour = 6;

    /// <summary>Weights of a mission roll are out of this many values (0 to 10000).</summary>
    public const int RollScale = 10001;

    // A camp refill gives up after this many missed rolls per free place: weights can be tiny.
    private const int MaxRollsPerPlace = 1000;

    private IReadOnlyList<PassBranchItem> BranchRows => Datas.PassBranchConfig.items;

    private PassBranchItem? BranchRow => Data.fBPIndex >= 0 && Data.fBPIndex < BranchRows.Count ? BranchRows[Data.fBPIndex] : null;

    public PassBranchItem? GetBranchPassItem() => BranchRow;

    /// <summary>The branch pass due at the current serial (offsets and postponements applied), or -1.</summary>
    public int GetBranchPassId()
    {
        if (Data.fBPPassed || BranchRow is not { } row) return -1;
        return row.mainPassId + Data.curFBPPassOffset + Data.fBPOffset == GetPassSerial() ? row.passId : -1;
    }

    public void DelayBranchPass()
    {
        Data.fBPOffset += PlayerConfig.Int(Datas, GeneralConfigConstVal.NUMBER_OFDELAY_PASS, 0);
        SaveData();
    }

    /// <summary>A win as the branch track sees it; true when the track moved on. The caller saves.</summary>
    public bool GameWinForBranchInfo(int enterPassId)
    {
        if (enterPassId == BranchDialoguePass) PlayerManagers.Of<MiscMgr>(Context).AddDialogue(BranchDialogue);
        if (Data.fBPPassed) return false;
        if (enterPassId == BoyNpcPass)
        {
            var npc = Camp;
            npc.SetShowBoyNpc(true);
            npc.NpcQuestChange(FilterTypeConstVal.GET_ITEM, SpecialItemIdConstVal.NPC_BOY, 1);
        }
        if (BranchRow is not { } row || enterPassId != row.passId) return false;
        if (Data.fBPIndex + 1 < BranchRows.Count) Data.fBPIndex++;
        else Data.fBPPassed = true;
        return true;
    }

    /// <summary>Whether a branch pass lies behind the track: every one before the current row is.</summary>
    public bool CheckBranchPassEnterd(int checkPassId)
    {
        if (Data.fBPPassed) return true;
        return BranchRow is { } row && checkPassId < row.passId;
    }

    public int GetBranckId(int passId, int reviveTimes, float duration)
    {
        if (Data.fBPPassed || BranchRow is not { } row) return -1;
        return passId % SerialBase == row.mainPassId ? row.passId : -1;
    }

    public void ResetBranckPass()
    {
        StartBranchTrack();
        SaveData();
    }

    private void StartBranchTrack()
    {
        Data.curFBPPassOffset = Data.curOBPPassOffset = GetPassSerial() - 1;
        Data.fBPPassed = Data.oBPPassed = false;
        Data.fBPIndex = Data.fBPOffset = Data.oBPIndex = Data.oBPOffset = 0;
    }

    private int CarPassDayLimit => PlayerConfig.Int(Datas, GeneralConfigConstVal.CARPASS_DAYLIMITTIMES, 0);

    private SceneItem? CurrentScene() => GetPassItem() is { } pass ? Datas.SceneDate.Get(pass.sceneID) : null;

    private static int WeightTotal(SceneItem scene)
    {
        var total = 0;
        foreach (var w in scene.missionWaveRate ?? []) total += Math.Max(0, w);
        return total;
    }

    // One weighted roll: r in 0..10000 lands in the first weight whose running sum is above it; past the total, nothing.
    private bool Roll(SceneItem scene)
    {
        var rates = scene.missionWaveRate ?? [];
        var ids = scene.missionWaveID ?? [];
        var r = Env.Random.Range(0, RollScale);
        var sum = 0;
        for (var i = 0; i < rates.Length && i < ids.Length; i++)
        {
            sum += rates[i];
            if (r >= sum) continue;
            Data.branchPass.Add(ids[i]);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Fills the mission pool at once while the camp is open, within the day's limit. A scene whose
    /// weights total nothing is skipped, and the rolls are bounded, so the refill always ends.
    /// </summary>
    public int FreshAndGetBranchPassCountByCamp()
    {
        var limit = CarPassDayLimit;
        if (!Camp.GetCampSystemOpen() || Data.enterCarPassTimes >= limit || GetPassItem() == null) return 0;
        if (CurrentScene() is { } scene && WeightTotal(scene) > 0)
        {
            var misses = 0;
            while (Data.branchPass.Count < scene.missionLimit && Data.enterCarPassTimes + Data.branchPass.Count < limit)
            {
                if (Roll(scene)) misses = 0;
                else if (++misses >= MaxRollsPerPlace) break;
            }
        }
        SaveData();
        return Data.branchPass.Count;
    }

    /// <summary>Adds a mission per interval passed while the camp is closed; an unused part of an interval carries over.</summary>
    public int FreshAndGetBranchPassCountByMainUi()
    {
        if (Camp.GetCampSystemOpen() || Data.enterCarPassTimes >= CarPassDayLimit || GetPassItem() == null) return 0;
        var scene = CurrentScene();
        var now = Env.NowMills;
        if (Data.recordTime <= 0) Data.recordTime = now;
        var interval = (scene?.missionInterval ?? 0) * 1000d;
        var left = now - Data.recordTime;
        var full = false;
        // An interval of nothing would roll for ever; such a scene adds nothing.
        while (scene != null && interval > 0 && left >= interval)
        {
            if (Data.branchPass.Count >= scene.missionLimit)
            {
                full = true;
                break;
            }
            Roll(scene);
            left -= interval;
        }
        if (scene != null && Data.branchPass.Count >= scene.missionLimit) full = true;
        Data.recordTime = full ? now : now - left;
        SaveData();
        return Data.branchPass.Count;
    }

    /// <summary>Takes a random mission of the pool; -1 when there is none.</summary>
    public int EnterBranchPass()
    {
        if (Data.branchPass.Count == 0) return -1;
        var passId = Data.branchPass[Env.Random.Range(0, Data.branchPass.Count)];
        return EnterBranchPassImp(passId) ? passId : -1;
    }

    public bool EnterBranchPassImp(int passId)
    {
        var count = Data.branchPass.Count;
        if (count < 1 || !Data.branchPass.Remove(passId)) return false;
        m_EnterBranchPassId = passId;
        if (GetPassItem() == null) return false;
        // A full pool that loses its first mission starts the timed refill from now.
        if (CurrentScene() is { } scene && count == scene.missionLimit) Data.recordTime = Env.NowMills;
        SaveData();
        return true;
    }

    public int GetEnterBranchPassId() => m_EnterBranchPassId;

    public void EnterCarPass()
    {
        Data.enterCarPassTimes++;
        SaveData();
    }

    public int GetLeftEnterCarPassCount() => Math.Max(0, CarPassDayLimit - Data.enterCarPassTimes);

    private List<int> ChallengeList() => PlayerConfig.Ints(Datas, GeneralConfigConstVal.DAYFIGHT_PASS);

    private bool ChallengeOpen => Data.curPassId >= PlayerConfig.Int(Datas, GeneralConfigConstVal.DAYFIGHT_OPENPASS, int.MaxValue);

    /// <summary>The next pass of the challenge cycle; -1 before challenges open or without a cycle.</summary>
    public int GetNextChallengePassId()
    {
        if (!ChallengeOpen) return -1;
        var list = ChallengeList();
        if (list.Count == 0) return -1;
        // The list was shortened: the cycle starts again.
        if (Data.challengePassIndex >= list.Count)
        {
            Data.challengePassIndex = -1;
            Data.challengePassProgress = 0;
        }
        return list[(Data.challengePassIndex + 1) % list.Count];
    }

    public int GetLeftChallengeTimes() =>
        ChallengeOpen ? PlayerConfig.Int(Datas, GeneralConfigConstVal.DAYFIGHT_TIMES, 0) - Data.chllengeTimes : 0;

    public int GetChallengePassId() => GetLeftChallengeTimes() < 1 ? -1 : GetNextChallengePassId();

    public void EnterChallengePass()
    {
        Data.chllengeTimes++;
        SaveData();
    }

    public int GetChallengeTimes() => Data.chllengeTimes;

    public int GetChallengeProgress() => Data.challengePassProgress;

    // A slot entry of the challenge list that names the pass, with at least the progress asked.
    private bool ChallengeWon(List<int> list, int passId, int minProgress = int.MinValue) =>
        Data.challengePassDTOs.Any(e => e.maxChallengePassProgress >= minProgress && e.challengeIndex >= 0 && e.challengeIndex < list.Count && list[e.challengeIndex] == passId);

    /// <summary>A win as the challenge cycle sees it; true when it was the next challenge. The caller saves.</summary>
    public bool GameWinForChallenge(int enterPassId)
    {
        if (enterPassId != GetNextChallengePassId()) return false;
        var list = ChallengeList();
        var n = list.Count;
        Data.challengePassIndex = Math.Min(Data.challengePassIndex + 1, n - 1);
        if (!ChallengeWon(list, enterPassId))
            Data.challengePassDTOs.Add(new ChallengePassDTO { challengeIndex = Data.challengePassIndex, maxChallengePassProgress = 1 });
        if (Data.challengePassIndex == n - 1) Data.challengePassIndex = -1;
        Data.challengePassProgress = 0;
        return true;
    }

    public bool GameLoseForChallenge(int enterPassId)
    {
        GetNextChallengePassId();
        return false;
    }

    public bool GetChallengePassHasPassed(int passId) => ChallengeWon(ChallengeList(), passId, 1);

    /// <summary>The start-up step: progress report, branch-track repair, the 06:00 daily reset and missing branch items.</summary>
    public void AfterInit()
    {
        Events.ReportQuest(FilterTypeConstVal.PASS_ID, 0, 0);
        var changed = RepairBranchTrack();

        var now = Env.NowMills;
        if (Env.DaysBetween(Data.LastFreshTime, now) >= 1 && Env.Local(now).Hour >= DailyResetHour)
        {
            Data.LastFreshTime = Env.MidnightOf(now);
            Data.enterCarPassTimes = 0;
            Data.chllengeTimes = 0;
            changed = true;
        }

        var last = Math.Min(Data.fBPPassed ? Data.fBPIndex : Data.fBPIndex - 1, BranchRows.Count - 1);
        var factory = GameItemFactory.Of(Context);
        for (var i = 0; i <= last; i++)
        {
            foreach (var id in BranchRows[i].mustGetPropId ?? [])
            {
                if (factory.GetItem(id) > 0) continue;
                Log.Info("Branch row " + i.ToString(CultureInfo.InvariantCulture) + " is behind the track: item " + id.ToString(CultureInfo.InvariantCulture) + " given again");
                factory.AddItem(new ItemDTO(id, 1, BehaviorTypeConstVal.OPT_BRANCH_COMPENSATE));
            }
        }
        if (changed) SaveData();
    }

    private bool RepairBranchTrack()
    {
        var serial = GetPassSerial();
        if (Data.fBPIndex < 0)
        {
            StartBranchTrack();
            return true;
        }
        if (Data.fBPPassed && Data.fBPIndex + 1 < BranchRows.Count)
        {
            // Rows were added after the track ended: the next one is due now or later.
            Data.curFBPPassOffset = Math.Max(0, serial - BranchRows[Data.fBPIndex + 1].mainPassId);
            Data.fBPOffset = 0;
            Data.fBPPassed = false;
            Data.fBPIndex++;
            return true;
        }
        if (!Data.fBPPassed && BranchRow is { } row && row.mainPassId + Data.curFBPPassOffset + Data.fBPOffset < serial)
        {
            // The player went past the point where the branch was due: it is due at the current pass.
            Data.curFBPPassOffset = Math.Max(0, serial - row.mainPassId);
            Data.fBPOffset = 0;
            return true;
        }
        return false;
    }
}
