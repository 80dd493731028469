/*
 * Runs objectives that finish once the player has gained the pickups found below the mode's node.
 * Init gathers them and keeps them untouchable; BeginTask listens for gain messages, turns the
 * pickups on and starts the base task. Each matching message shrinks m_Props, and Gained then
 * either aims the arrow at the next pickup or ends the task. The sealed modes differ in which plot
 * tips they send and in what else they switch on at the start.
 */
using System.Globalization;
using Engine;

namespace Vossa;

/// <summary>Pick up every pickup placed below the mode, one after another, the arrow on the next one.</summary>
public abstract class CollectModeBase : BaseTaskMode
{
    public readonly List<Node> m_Props = new();
    public int m_TargetPropCount;
    public BaseProp? m_CurProp;

    /// <summary>
    /// Holds the delegate given to AddListener so the same one can be removed; null while nothing
    /// is registered.
    /// </summary>
    private Callback<GameProp, Node?>? gainProp;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        // Set before base.Init, which broadcasts the icon with this type.
        m_FightArrowType = FightTaskUiType.CollectProp;
        HideSelf();
        base.Init(mgr, playerGo);
        var props = new List<BaseProp>();
        Node.GetComponentsInChildren(true, props);
        foreach (var p in props)
        {
            m_Props.Add(p.Node);
            // Not to be picked up before the mode runs.
            Collider2DOf(p.Node, false);
        }
        m_TargetPropCount = m_Props.Count;
    }

    private static void Collider2DOf(Node node, bool enable)
    {
        foreach (var c in node.Components)
            if (c is Collider2D collider) collider.Enabled = enable;
    }

    public override void BeginTask()
    {
        gainProp = GainProp;
        Msg.AddListener(MsgIds.GainProp, gainProp);
        // Undoes the switch-off from Init, after the listener is in place, so no pickup can go
        // uncounted.
        foreach (var p in m_Props) Collider2DOf(p, true);
        BeforeShow();
        Node.SetActive(true);
        base.BeginTask();
        BroadTargetTips(0, "0", Count(m_TargetPropCount));
        BroadPlotTips(0);
        SetTsf();
    }

    protected virtual void BeforeShow()
    {
    }

    protected static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void SetTsf()
    {
        if (m_Props.Count == 0 || EngineObject.Gone(m_Props[0])) return;
        SetTargetTsf(m_Props[0]);
        m_CurProp = m_Props[0].GetComponent<BaseProp>();
    }

    protected override void Step()
    {
        // TimeLimitUp does not check the task state itself, so this test keeps the limit from
        // running before the begin or after the end.
        if (m_TaskState != TaskState.Begin || m_Dt <= 0f) return;
        UpdatePointArrow(m_TargetTsf != null && m_CurProp != null && !m_CurProp.InCameraView);
        TimeLimitUp();
    }

    public void GainProp(GameProp prop, Node? obj)
    {
        // The message can concern pickups of other modes; Remove returns false for those and for a
        // repeat, so each node counts once.
        if (obj == null || !m_Props.Remove(obj)) return;
        var collected = m_TargetPropCount - m_Props.Count;
        BroadTargetTips(0, Count(collected), Count(m_TargetPropCount));
        Gained(collected);
    }

    /// <summary>The tips after the <paramref name="collected"/>-th pickup, and the next target or the end.</summary>
    protected virtual void Gained(int collected)
    {
        // Entry 0 was sent at the begin, so with 3 pickups entries 1, 2 and 3 follow the first,
        // second and third gain.
        BroadPlotTips(collected);
        if (m_Props.Count > 0) SetTsf();
        else EndTask();
    }

    public override void EndTask()
    {
        if (m_TaskState != TaskState.Begin) return;
        UnRegisterListener();
        base.EndTask();
    }

    public override void Destroy() => UnRegisterListener();

    protected virtual void UnRegisterListener()
    {
        if (gainProp != null) Msg.RemoveListener(MsgIds.GainProp, gainProp);
        // EndTask and Destroy both come here; clearing the field makes the second call do nothing.
        gainProp = null;
    }
}

public sealed class CollectPropMode : CollectModeBase
{
}

/// <summary>As the plain collecting mode, with relays off until the begin and a tip while collecting.</summary>
public sealed class CollectPropModeB : CollectModeBase
{
    private Callback<GameProp, Node?>? collecting;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        base.Init(mgr, playerGo);
        SetTriggerEventEnable(false);
    }

    protected override void BeforeShow()
    {
        SetTriggerEventEnable(true);
        collecting = CollectingProp;
        Msg.AddListener(MsgIds.CollectingProp, collecting);
    }

    public override void BeginTask()
    {
        base.BeginTask();
        // Runs after the base has activated the node; the delay is game time, so a pause holds the
        // tip back.
        StartTask(AfterGameTime(1f, () => BroadPlotTips(1)));
    }

    public void CollectingProp(GameProp prop, Node? obj)
    {
        if (obj != null && m_Props.Contains(obj)) BroadPlotTips(2);
    }

    protected override void Gained(int collected)
    {
        if (m_Props.Count > 0)
        {
            // Tips here depend on whether pickups remain, not on the count: 3 pickups give entries
            // 3, 3 and 4.
            BroadPlotTips(3);
            SetTsf();
            return;
        }
        BroadPlotTips(4);
        EndTask();
    }

    protected override void UnRegisterListener()
    {
        base.UnRegisterListener();
        if (collecting != null) Msg.RemoveListener(MsgIds.CollectingProp, collecting);
        collecting = null;
    }
}
