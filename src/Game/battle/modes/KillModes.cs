/*
 * Runs two kill objectives on messages from the fight: one finishes when its list of waves is
 * empty, the other when enough monsters of the listed kinds have died. Init fixes the starting
 * count that progress is measured against, so waves and kill counts must be filled in before it.
 * BeginTask shows the first tips and ends at once if nothing is left to do; after that, message
 * handlers shrink the remainder and call EndTask. Destroy drops the listeners of a task that never
 * got that far.
 */
using System.Globalization;
using Engine;

namespace Vossa;

/// <summary>Finish a list of monster waves; the kill progress goes to the HUD's progress bar.</summary>
public sealed class KillMonstersMode : BaseTaskMode
{
    public List<int> m_Waves = new();
    public List<int> m_ContinuePlotTipsId = new();
    public bool m_DirtyFresh;
    /// <summary>
    /// At least 1 even for an empty wave list, so KillProgress never divides by zero.
    /// </summary>
    public int m_OriCount = 1;
    public List<float> m_WpnChipDropProgress = new();
    public List<float> m_CampSourceDropProgress = new();
    public List<float> m_GarbageDropProgress = new();
    public List<float> m_WpnStepChipDropProgress = new();
    public int[] m_CampDropInfo = [];
    public int m_WpnChipDropId;
    public int m_SourceDropId;

    /// <summary>Refreshes of the target tip and progress so far (one per frame at most).</summary>
    public int Refreshes { get; private set; }

    /// <summary>
    /// Both delegates are kept so that removal hands over the same instances that were added.
    /// </summary>
    private Callback<int, int>? waveEnded;
    private Callback<int, int, ActorBase?>? monsterDead;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        m_FightArrowType = FightTaskUiType.Empty;
        // The waves to finish, as authored: the kill progress counts against this number.
        m_OriCount = Math.Max(1, m_Waves.Count);
        base.Init(mgr, playerGo);
        waveEnded = WaveEnded;
        monsterDead = MonsterDead;
        Msg?.AddListener(MsgIds.WaveEnded, waveEnded);
        Msg?.AddListener(MsgIds.MonsterDead, monsterDead);
    }

    /// <summary>
    /// An empty list gives progress 1 and ends here; otherwise the task would sit waiting for some
    /// wave to end.
    /// </summary>
    public override void BeginTask()
    {
        base.BeginTask();
        FreshTarget();
        if (m_Waves.Count == 0)
        {
            BroadPlotTips(0);
            UnRegisterListener();
            EndTask();
            return;
        }
        // Tips are spaced three seconds apart: three ids show after 3, 6 and 9 seconds.
        for (var k = 0; k < m_ContinuePlotTipsId.Count; k++)
            StartTask(ShowPlotTips(m_ContinuePlotTipsId[k], 3f * (k + 1)));
    }

    private System.Collections.IEnumerator ShowPlotTips(int plotId, float time)
    {
        // Game time: a paused game holds the tips back.
        var left = time;
        while (left > 0f)
        {
            // An answer that is not a float counts as no time passed, so the tip just waits
            // longer.
            left -= ManagerBase.DispMessage(GameEngineEvents.EVENT_ENGINE_GETDTTIME) is float f ? f : 0f;
            yield return null;
        }
        Msg?.Broadcast(MsgIds.ShowFightPlotByID, plotId);
    }

    /// <summary>
    /// Removes one entry per message, so an id listed twice must end twice, and an unlisted id
    /// changes nothing.
    /// </summary>
    public void WaveEnded(int guid, int waveId)
    {
        m_Waves.Remove(waveId);
        if (m_Waves.Count > 0) return;
        UnRegisterListener();
        // Listening starts in Init, so the last wave can end before the task begins; BeginTask
        // then finds the list empty and finishes the task itself.
        if (m_TaskState != TaskState.Begin) return;
        BroadPlotTips(0);
        // Must come before EndTask: the refresh only works in state Begin, and the bar should get
        // its full value before the -1.
        FreshTarget();
        HideSelf();
        EndTask();
    }

    public void MonsterDead(int guid, int monsterId, ActorBase? monster) => m_DirtyFresh = true;

    protected override void Step()
    {
        if (m_TaskState != TaskState.Begin || m_Dt <= 0f) return;
        UpdatePointArrow(true);
        TimeLimitUp();
    }

    protected override void LateUpdate() => LateStep();

    /// <summary>Late in the frame: one refresh however many monsters died.</summary>
    public void LateStep()
    {
        if (!m_DirtyFresh) return;
        // Cleared before the refresh, so a death reported during it still gets its own refresh
        // later.
        m_DirtyFresh = false;
        FreshTarget();
    }

    /// <summary>Share of the authored waves finished: 0 nothing, 1 all.</summary>
    public float KillProgress() => 1f - (float)Math.Min(m_Waves.Count, m_OriCount) / m_OriCount;

    private void FreshTarget()
    {
        if (m_TaskState != TaskState.Begin) return;
        Refreshes++;
        var p = KillProgress();
        Progress = p;
        // The cast cuts decimals off, and the small addition keeps a product just below a whole
        // number from showing one percent less. One of three waves done shows 33%.
        BroadTargetTips(0, ((int)(p * 100f + 0.0001f)).ToString(CultureInfo.InvariantCulture) + "%");
        TryDropProp(p);
        Msg?.Broadcast(MsgIds.FightUiProgress, p);
    }

    public override void EndTask()
    {
        if (m_TaskState != TaskState.Begin) return;
        // -1 lies outside the 0 to 1 that KillProgress gives, so it cannot be mistaken for
        // progress.
        Msg?.Broadcast(MsgIds.FightUiProgress, -1f);
        base.EndTask();
    }

    public override void Destroy() => UnRegisterListener();

    /// <summary>
    /// Can be called repeatedly, since the fields are null after the first time. EndTask does not
    /// call it, so whoever ends the task early must, or leave it to Destroy.
    /// </summary>
    public void UnRegisterListener()
    {
        if (waveEnded != null) Msg?.RemoveListener(MsgIds.WaveEnded, waveEnded);
        if (monsterDead != null) Msg?.RemoveListener(MsgIds.MonsterDead, monsterDead);
        waveEnded = null;
        monsterDead = null;
    }

    // ---- drop schedules, points the progress is compared with ----

    private static List<float> Schedule(int count, float low, float high)
    {
        var random = FightRandom.Current;
        var points = new List<float>(Math.Max(0, count));
        // Each point takes one draw from the fight's random source; a draw of 0.5 between 0.01 and
        // 0.8 gives 0.405. A negative count gives an empty list.
        for (var i = 0; i < count; i++) points.Add(low + (high - low) * random.Unit());
        points.Sort();
        return points;
    }

    public void SetWpnChipDropCount(int dropId, int dropCount)
    {
        m_WpnChipDropId = dropId;
        m_WpnChipDropProgress = Schedule(dropCount, 0.01f, 0.8f);
    }

    public void SetSourceDropCount(int dropId, int dropCount)
    {
        m_SourceDropId = dropId;
        m_CampSourceDropProgress = Schedule(dropCount, 0.01f, 0.8f);
    }

    public void SetCampWpnChipResDropCount(int[] dropInfo, int dropCount)
    {
        // Keeps the caller's array itself, so later changes to it show here.
        m_CampDropInfo = dropInfo;
        m_WpnStepChipDropProgress = Schedule(dropCount, 0.01f, 0.8f);
    }

    public void SetGarbagePropCount(int dropCount) => m_GarbageDropProgress = Schedule(dropCount, 0.01f, 0.03f);

    /// <summary>Looks at the earliest point of each schedule; what drops there is not decided, so nothing does.</summary>
    public void TryDropProp(float progress)
    {
    }
}

/// <summary>Kill a number of monsters of the listed kinds.</summary>
public sealed class KillAppointMonsterMode : BaseTaskMode
{
    public List<int> m_MonsterIds = new();
    /// <summary>
    /// Kills still to make, counted down; m_OriCount keeps the starting number.
    /// </summary>
    public int m_KillCount = 1;
    public int m_OriCount = 1;

    private Callback<int, int, ActorBase?>? monsterDead;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        m_FightArrowType = FightTaskUiType.KillApointMonster;
        m_OriCount = m_KillCount;
        base.Init(mgr, playerGo);
    }

    public override void BeginTask()
    {
        // Listening starts only here, so earlier kills do not count.
        monsterDead = MonsterDead;
        Msg?.AddListener(MsgIds.MonsterDead, monsterDead);
        base.BeginTask();
        SendCount();
        BroadPlotTips(0, m_KillCount.ToString(CultureInfo.InvariantCulture));
        // Nothing to kill: the objective holds already, rather than never.
        if (m_KillCount <= 0) Done();
    }

    private void SendCount()
    {
        var total = m_OriCount.ToString(CultureInfo.InvariantCulture);
        // With 5 wanted and 2 left, the tip gets "5", "3", "5".
        BroadTargetTips(0, total, (m_OriCount - m_KillCount).ToString(CultureInfo.InvariantCulture), total);
    }

    public void MonsterDead(int guid, int monsterId, ActorBase? monster)
    {
        // Listed kinds share one count; it does not matter which of them dies.
        if (m_TaskState != TaskState.Begin || !m_MonsterIds.Contains(monsterId)) return;
        m_KillCount--;
        SendCount();
        if (m_KillCount <= 0) Done();
    }

    private void Done()
    {
        BroadTargetTips(1);
        EndTask();
    }

    public override void EndTask()
    {
        if (m_TaskState != TaskState.Begin) return;
        BroadPlotTips(1);
        // Unlike the wave objective, this one drops its listener on ending, whoever calls it.
        UnRegisterListener();
        HideSelf();
        base.EndTask();
    }

    protected override void Step()
    {
        if (m_TaskState != TaskState.Begin || m_Dt <= 0f) return;
        UpdatePointArrow(true);
        TimeLimitUp();
    }

    public override void Destroy() => UnRegisterListener();

    private void UnRegisterListener()
    {
        if (monsterDead != null) Msg?.RemoveListener(MsgIds.MonsterDead, monsterDead);
        monsterDead = null;
    }
}
