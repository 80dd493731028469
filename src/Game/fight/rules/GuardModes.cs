/*
 * Runs two objectives in which crystals must survive, one for the length of a countdown and one
 * until its listed waves are finished. Init finds the CrystalCtrl and hides its node, BeginTask
 * shows and initialises it, and Step does the work of each frame. Messages drive the rest: when a
 * crystal is destroyed, the mode asks CrystalCtrl whether the loss counts under its relation and,
 * if so, tells the TaskModeMgr. The wave mode listens from Init on, the countdown mode only from
 * BeginTask.
 */
using System.Globalization;
using Engine;

namespace Vossa;

/// <summary>Hold the crystals until a countdown ends.</summary>
public sealed class CountDownGuardCrystalMode : BaseTaskMode
{
    public CrystalRelation CurCrystalRelation = CrystalRelation.And;
    public CrystalCtrl? m_CrystalCtrl;
    /// <summary>
    /// The registered delegate, kept so that EndTask can remove it; null while nothing is
    /// registered.
    /// </summary>
    private Callback<Node?>? crystalDestroy;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        base.Init(mgr, playerGo);
        m_FightArrowType = FightTaskUiType.CountDownGuardCrystalMode;
        m_CrystalCtrl = Node.GetComponentInChildren<CrystalCtrl>(true);
        m_CrystalCtrl?.Node.SetActive(false);
        // Target tip 0 is only stored as text here; the tip broadcast at the beginning is number
        // 1.
        if (m_TargetTipsId.Count > 0) m_Tips = TipsText(m_TargetTipsId[0]);
    }

    public override void BeginTask()
    {
        base.BeginTask();
        m_StartCountDown = true;
        if (m_CrystalCtrl != null)
        {
            m_CrystalCtrl.Node.SetActive(true);
            m_CrystalCtrl.Init();
        }
        BroadTargetTips(1);
        crystalDestroy = CrystalDestroy;
        Msg.AddListener(MsgIds.CrystalDestroy, crystalDestroy);
    }

    protected override void Step()
    {
        // m_StartCountDown is set in BeginTask, so the time stays untouched before that and in
        // frames where no time passes.
        if (!m_StartCountDown || m_Dt <= 0f) return;
        m_CountDownTime = BroadCoolDown(m_CountDownTime, true);
    }

    public void CrystalDestroy(Node? go)
    {
        // Losing one crystal need not lose the objective: Broken judges them together by
        // CurCrystalRelation. The mode does not end itself here, it only reports to the manager.
        if (m_TaskState != TaskState.Begin || m_CrystalCtrl == null) return;
        if (m_CrystalCtrl.Broken(CurCrystalRelation)) m_TaskModeMgr?.CrystalsLost();
    }

    public override void EndTask()
    {
        // Outside Begin nothing is cleared or announced, so a stray call has no effect.
        if (m_TaskState != TaskState.Begin) return;
        Msg.Broadcast(MsgIds.FightUiModeCountDownTips, "", "");
        if (crystalDestroy != null) Msg.RemoveListener(MsgIds.CrystalDestroy, crystalDestroy);
        crystalDestroy = null;
        base.EndTask();
    }

    public override void Destroy()
    {
    }
}

/// <summary>Finish a list of waves while the crystals stand; the target tip shows their summed HP.</summary>
public sealed class KillMonstersGuardCrystalMode : BaseTaskMode
{
    public List<int> m_Waves = new();
    public List<int> m_ContinuePlotTipsId = new();
    public bool m_DirtyFresh;
    public int m_OriCount = 1;
    public CrystalCtrl? m_CrystalCtrl;
    public CrystalRelation CurCrystalRelation = CrystalRelation.And;

    /// <summary>
    /// Null in these four fields means not registered. The monster callback is a lambda, so its
    /// stored instance is the only handle by which it can be removed.
    /// </summary>
    private Callback<int, int>? waveEnded;
    private Callback<int, int, Monster?>? monsterDead;
    private Callback<Node?>? crystalDestroy;
    private Callback<int, Node?, float>? hpChanged;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        base.Init(mgr, playerGo);
        m_CrystalCtrl = Node.GetComponentInChildren<CrystalCtrl>(true);
        m_CrystalCtrl?.Node.SetActive(false);
        waveEnded = WaveEnded;
        monsterDead = (_, _, _) => m_DirtyFresh = true;
        crystalDestroy = CrystalDestroy;
        hpChanged = CryUiHpChanged;
        Msg.AddListener(MsgIds.WaveEnded, waveEnded);
        Msg.AddListener(MonsterMsgs.MonsterDead, monsterDead);
        Msg.AddListener(MsgIds.CrystalDestroy, crystalDestroy);
        Msg.AddListener(MsgIds.CampTotalCrytalHpChange, hpChanged);
    }

    public override void BeginTask()
    {
        // No HP message has arrived yet, so the tip starts at full; CryUiHpChanged overwrites the
        // same tip later.
        BroadTargetTips(0, "100%");
        base.BeginTask();
        if (m_Waves.Count == 0)
        {
            BroadPlotTips(0);
            UnRegisterListener();
            EndTask();
        }
        else
        {
            for (var k = 0; k < m_ContinuePlotTipsId.Count; k++)
                ShowPlotTips(m_ContinuePlotTipsId[k], 3f * (k + 1));
        }
        if (m_CrystalCtrl == null) return;
        m_CrystalCtrl.Node.SetActive(true);
        m_CrystalCtrl.Init();
        m_CrystalCtrl.BroadCreateCryHpNode();
    }


    public void WaveEnded(int guid, int waveId)
    {
        // Removes one entry per message, so an id listed twice must end twice, and an unlisted id
        // changes nothing. Waves ending before the task begins count too: if they empty the list,
        // BeginTask finds it empty and ends at once.
        m_Waves.Remove(waveId);
        if (m_Waves.Count > 0) return;
        UnRegisterListener();
        if (m_TaskState == TaskState.Begin) EndTask();
    }

    /// <summary>
    /// Rounds up, so a remnant of 0.001 shows 1% and only zero shows 0%. Subtracting 0.0001 keeps
    /// float error from adding a percent: a product just above 50 still shows 50%.
    /// </summary>
    public void CryUiHpChanged(int guid, Node? followNode, float percent) =>
        BroadTargetTips(0, ((int)MathF.Ceiling(percent * 100f - 0.0001f)).ToString(CultureInfo.InvariantCulture) + "%");

    public void CrystalDestroy(Node? go)
    {
        if (m_TaskState != TaskState.Begin || m_CrystalCtrl == null) return;
        if (m_CrystalCtrl.Broken(CurCrystalRelation)) m_TaskModeMgr?.CrystalsLost();
    }

    protected override void Step()
    {
        if (m_TaskState != TaskState.Begin || m_Dt <= 0f) return;
        UpdatePointArrow(true);
        TimeLimitUp();
    }

    protected override void LateUpdate() => m_DirtyFresh = false;

    public override void EndTask()
    {
        if (m_TaskState != TaskState.Begin) return;
        BroadTargetTips("");
        Msg.Broadcast(MsgIds.FightUiProgress, -1f);
        m_CrystalCtrl?.BroadDestroyCryHpNode();
        base.EndTask();
    }

    /// <summary>
    /// Only the last wave or an empty list removes the listeners earlier; after any other end they
    /// are removed here.
    /// </summary>
    public override void Destroy() => UnRegisterListener();

    private void UnRegisterListener()
    {
        // Null fields are skipped and all four are cleared afterwards, so calling this again does
        // nothing.
        if (waveEnded != null) Msg.RemoveListener(MsgIds.WaveEnded, waveEnded);
        if (monsterDead != null) Msg.RemoveListener(MonsterMsgs.MonsterDead, monsterDead);
        if (crystalDestroy != null) Msg.RemoveListener(MsgIds.CrystalDestroy, crystalDestroy);
        if (hpChanged != null) Msg.RemoveListener(MsgIds.CampTotalCrytalHpChange, hpChanged);
        waveEnded = null;
        monsterDead = null;
        crystalDestroy = null;
        hpChanged = null;
    }
}
