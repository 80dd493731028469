/*
 * Runs three kill objectives: finishing listed waves, killing a number of monsters of given kinds,
 * and killing one monster kind for its prop. Each mode listens to broadcast messages, updates its
 * own remaining work, sends tips to the HUD and calls EndTask when nothing remains; Step only
 * handles the arrow and the time limit, plus the search for the target in the prop mode. The wave
 * mode also turns its progress into drops through sorted schedules that are used up from the
 * front. EndTask acts only in the Begin state, and Destroy removes listeners that are still
 * registered.
 */
using System.Globalization;
using Engine;
using Vossa.Actors;
using Vossa.World.Drops;

namespace Vossa;

/// <summary>Finish a list of monster waves; the kill progress goes to the HUD's progress bar.</summary>
public sealed class KillMonstersMode : BaseTaskMode
{
    /// <summary>
    /// Ids of the waves still to finish. The list must be filled before Init, which takes its
    /// length as the total.
    /// </summary>
    public List<int> m_Waves = new();
    public List<int> m_ContinuePlotTipsId = new();
    public bool m_DirtyFresh;
    public int m_OriCount = 1;
    /// <summary>
    /// This and the next three lists hold progress values not yet reached, in ascending order; Due
    /// removes them from the front.
    /// </summary>
    public List<float> m_WpnChipDropProgress = new();
    public List<float> m_CampSourceDropProgress = new();
    public List<float> m_GarbageDropProgress = new();
    public List<float> m_WpnStepChipDropProgress = new();
    public int[] m_CampDropInfo = [];
    public int m_WpnChipDropId;
    public int m_SourceDropId;

    /// <summary>Refreshes of the target tip and progress so far (one per frame at most).</summary>
    public int Refreshes { get; private set; }

    private Callback<int, int>? waveEnded;
    private Callback<int, int, Monster?>? monsterDead;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        m_FightArrowType = FightTaskUiType.Empty;
        // The waves to finish, as authored: the kill progress counts against this number.
        m_OriCount = Math.Max(1, m_Waves.Count);
        base.Init(mgr, playerGo);
        waveEnded = WaveEnded;
        monsterDead = MonsterDead;
        Msg.AddListener(MsgIds.WaveEnded, waveEnded);
        Msg.AddListener(MonsterMsgs.MonsterDead, monsterDead);
    }

    public override void BeginTask()
    {
        base.BeginTask();
        // FreshTarget returns unless the state is Begin, so it has to follow base.BeginTask. With
        // an empty list it reports 100% and uses up every schedule before the task ends below.
        FreshTarget();
        if (m_Waves.Count == 0)
        {
            BroadPlotTips(0);
            UnRegisterListener();
            EndTask();
            return;
        }
        for (var k = 0; k < m_ContinuePlotTipsId.Count; k++)
            ShowPlotTips(m_ContinuePlotTipsId[k], 3f * (k + 1));
    }


    public void WaveEnded(int guid, int waveId)
    {
        // Takes out one entry per message, so an id listed twice needs two endings. Waves finished
        // between Init and BeginTask are counted as well.
        m_Waves.Remove(waveId);
        if (m_Waves.Count > 0) return;
        UnRegisterListener();
        if (m_TaskState != TaskState.Begin) return;
        BroadPlotTips(0);
        // Refreshes at once instead of waiting for LateStep, since progress 1 and the last drops
        // must go out while the state is still Begin.
        FreshTarget();
        HideSelf();
        EndTask();
    }

    /// <summary>
    /// A death does not change the progress, which counts whole waves; it only asks for a refresh
    /// late in the frame.
    /// </summary>
    public void MonsterDead(int guid, int monsterId, Monster? monster) => m_DirtyFresh = true;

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
        // The cast truncates, so 0.0001 is added first: a product a hair under 70 still shows 70%,
        // while 66.67 shows 66%.
        BroadTargetTips(0, ((int)(p * 100f + 0.0001f)).ToString(CultureInfo.InvariantCulture) + "%");
        TryDropProp(p);
        Msg.Broadcast(MsgIds.FightUiProgress, p);
    }

    public override void EndTask()
    {
        if (m_TaskState != TaskState.Begin) return;
        // -1 lies outside the 0 to 1 range of real progress and is sent after the last real value.
        Msg.Broadcast(MsgIds.FightUiProgress, -1f);
        base.EndTask();
    }

    public override void Destroy() => UnRegisterListener();

    public void UnRegisterListener()
    {
        if (waveEnded != null) Msg.RemoveListener(MsgIds.WaveEnded, waveEnded);
        if (monsterDead != null) Msg.RemoveListener(MonsterMsgs.MonsterDead, monsterDead);
        waveEnded = null;
        monsterDead = null;
    }

    // ---- drop schedules, points the progress is compared with ----

    private static List<float> Schedule(int count, float low, float high)
    {
        // Spreads the points between low and high: a Unit() of 0.5 in 0.01 to 0.8 gives 0.405. A
        // count of zero or less gives an empty list; the Max is there because a negative capacity
        // would throw.
        var random = FightRandom.Current;
        var points = new List<float>(Math.Max(0, count));
        for (var i = 0; i < count; i++) points.Add(low + (high - low) * random.Unit());
        // Due looks only at the first point, so the order must be ascending.
        points.Sort();
        return points;
    }

    /// <summary>
    /// Replaces the whole schedule, so points left from an earlier call are dropped. The other
    /// setters do the same.
    /// </summary>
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
        m_CampDropInfo = dropInfo;
        m_WpnStepChipDropProgress = Schedule(dropCount, 0.01f, 0.8f);
    }

    /// <summary>
    /// These points lie very low, so early progress uses them up: with 4 waves the first one
    /// finished gives 0.25, past them all.
    /// </summary>
    public void SetGarbagePropCount(int dropCount) => m_GarbageDropProgress = Schedule(dropCount, 0.01f, 0.03f);

    /// <summary>
    /// Every schedule point the kill progress has reached is used up and asks the drop module for its
    /// drop at the player, as a monster's extra drop is asked for. Garbage points have no drop id.
    /// </summary>
    public void TryDropProp(float progress)
    {
        var campDropId = m_CampDropInfo.Length > 0 ? m_CampDropInfo[0] : 0;
        // Stays null until a point with a positive drop id falls due, so most refreshes send no
        // message.
        List<string>? drops = null;
        Due(m_WpnChipDropProgress, m_WpnChipDropId, progress, ref drops);
        Due(m_CampSourceDropProgress, m_SourceDropId, progress, ref drops);
        Due(m_WpnStepChipDropProgress, campDropId, progress, ref drops);
        Due(m_GarbageDropProgress, 0, progress, ref drops);
        if (drops == null) return;
        var at = Monster.DropPlace(m_PlayerTsf?.Position ?? System.Numerics.Vector3.Zero);
        // Each entry becomes the drop id's text followed by the place, which is the same for all
        // drops of this call.
        for (var i = 0; i < drops.Count; i++) drops[i] += at;
        MonsterDropEvents.Send.EVENT_DROP_XPROC(drops.ToArray());
    }

    private static void Due(List<float> points, int dropId, float progress, ref List<string>? drops)
    {
        // A loop, since one finished wave can pass several points: at 0.5 the points 0.1, 0.3 and
        // 0.6 lose the first two. Points with id 0 are removed without a drop.
        while (points.Count > 0 && progress >= points[0])
        {
            points.RemoveAt(0);
            if (dropId > 0) (drops ??= new()).Add(dropId.ToString(CultureInfo.InvariantCulture));
        }
    }
}

/// <summary>Kill a number of monsters of the listed kinds.</summary>
public sealed class KillAppointMonsterMode : BaseTaskMode
{
    public List<int> m_MonsterIds = new();
    public int m_KillCount = 1;
    public int m_OriCount = 1;

    private Callback<int, int, Monster?>? monsterDead;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        m_FightArrowType = FightTaskUiType.KillApointMonster;
        // Keeps the full number, as m_KillCount itself is counted down; it must be set before
        // Init.
        m_OriCount = m_KillCount;
        base.Init(mgr, playerGo);
    }

    public override void BeginTask()
    {
        monsterDead = MonsterDead;
        // Listening starts here and not in Init, so earlier deaths do not count.
        Msg.AddListener(MonsterMsgs.MonsterDead, monsterDead);
        base.BeginTask();
        SendCount();
        BroadPlotTips(0, m_KillCount.ToString(CultureInfo.InvariantCulture));
        // Nothing to kill: the objective holds already, rather than never.
        if (m_KillCount <= 0) Done();
    }

    private void SendCount()
    {
        var total = m_OriCount.ToString(CultureInfo.InvariantCulture);
        // With 5 to kill and 3 left the values sent are 5, 2 and 5: total, killed, total.
        BroadTargetTips(0, total, (m_OriCount - m_KillCount).ToString(CultureInfo.InvariantCulture), total);
    }

    public void MonsterDead(int guid, int monsterId, Monster? monster)
    {
        if (m_TaskState != TaskState.Begin || !m_MonsterIds.Contains(monsterId)) return;
        m_KillCount--;
        SendCount();
        if (m_KillCount <= 0) Done();
    }

    private void Done()
    {
        // Target tip 1 marks the count as reached, so it is sent here; EndTask called from
        // elsewhere sends only plot tip 1.
        BroadTargetTips(1);
        EndTask();
    }

    public override void EndTask()
    {
        if (m_TaskState != TaskState.Begin) return;
        BroadPlotTips(1);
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
        if (monsterDead != null) Msg.RemoveListener(MonsterMsgs.MonsterDead, monsterDead);
        monsterDead = null;
    }
}

/// <summary>Kill one appointed monster and pick up the prop it leaves.</summary>
public sealed class KillForPropMode : BaseTaskMode
{
    public int m_AppointMonsterId;
    public GameProp m_GameProp;
    public bool ShowSecondPlotTips;
    public Monster? m_Monster;
    public BaseProp? m_AppointProp;

    private Callback<int, int, Monster?>? monsterDead;
    private Callback<GameProp, Node?>? gainProp;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        m_FightArrowType = FightTaskUiType.KillApointMonster;
        base.Init(mgr, playerGo);
    }

    /// <summary>
    /// Keeps m_Monster in step with the target; it becomes null when the target is null or carries
    /// no Monster.
    /// </summary>
    public override void SetTargetTsf(Node? target)
    {
        base.SetTargetTsf(target);
        m_Monster = target?.GetComponent<Monster>();
    }

    public override void BeginTask()
    {
        monsterDead = MonsterDead;
        gainProp = GainProp;
        Msg.AddListener(MonsterMsgs.MonsterDead, monsterDead);
        Msg.AddListener(MsgIds.GainProp, gainProp);
        base.BeginTask();
        BroadTargetTips(0);
        BroadPlotTips(0);
    }

    protected override void Step()
    {
        if (m_TaskState != TaskState.Begin || m_Dt <= 0f) return;
        // The level answers a living monster of the kind; without one, ask again next frame.
        if (m_TargetTsf == null && ManagerBase.DispMessage(LevelWaveEvents.EVENT_WAVE_GETMONSTERBYID, m_AppointMonsterId) is Component found)
            SetTargetTsf(found.Node);
        var seen = m_Monster != null && m_Monster.InCameraView;
        // The arrow shows only while a monster is known and out of view.
        UpdatePointArrow(m_Monster != null && !seen);
        if (seen && !ShowSecondPlotTips)
        {
            // Set once, so plot tip 1 is not repeated each time the monster comes back into view.
            ShowSecondPlotTips = true;
            BroadPlotTips(1);
        }
        TimeLimitUp();
    }

    public void MonsterDead(int guid, int monsterId, Monster? monster)
    {
        if (monsterId != m_AppointMonsterId) return;
        // Stops listening after the first match, so further deaths of this kind send no more tips.
        // The objective stays open until GainProp.
        if (monsterDead != null) Msg.RemoveListener(MonsterMsgs.MonsterDead, monsterDead);
        monsterDead = null;
        BroadPlotTips(2);
        BroadTargetTips(1);
    }

    public void GainProp(GameProp prop, Node? obj)
    {
        // Compares the prop's kind only; the object it came from is not consulted.
        if (prop != m_GameProp) return;
        BroadPlotTips(3);
        EndTask();
    }

    public override void EndTask()
    {
        if (m_TaskState != TaskState.Begin) return;
        UnRegisterListener();
        HideSelf();
        base.EndTask();
    }

    public override void Destroy() => UnRegisterListener();

    private void UnRegisterListener()
    {
        if (monsterDead != null) Msg.RemoveListener(MonsterMsgs.MonsterDead, monsterDead);
        if (gainProp != null) Msg.RemoveListener(MsgIds.GainProp, gainProp);
        monsterDead = null;
        gainProp = null;
    }
}
