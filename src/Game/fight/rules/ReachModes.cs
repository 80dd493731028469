/*
 * Runs an objective that ends when the node named "TriggerNode" is announced as entered. BeginTask
 * shows the mode, listens for the trigger message and sends the tips; TriggerCollider picks out
 * the message of its own node and calls EndTask, which takes the listener off and hides the mode
 * again.
 */
using Engine;

namespace Vossa;

/// <summary>Walk into the marked area: the trigger relay on the child "TriggerNode".</summary>
public sealed class ReachAssignedPointMode : BaseTaskMode
{
    /// <summary>Seconds after the begin at which the second plot tip is sent.</summary>
    public const float SecondTipSeconds = 5f;

    public Node? m_TriggerEventTsf;
    public TriggerEvent? m_TriggerEvent;

    private Callback<int, Node?>? triggerCollider;
    private bool found;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        m_FightArrowType = FightTaskUiType.ArrivePoint;
        base.Init(mgr, playerGo);
    }

    protected override void Start() => FindTrigger();

    /// <summary>Finds the relay and hides the mode until it begins; once.</summary>
    public void FindTrigger()
    {
        if (found) return;
        found = true;
        m_TriggerEventTsf = Node.Find("TriggerNode");
        m_TriggerEvent = m_TriggerEventTsf?.GetComponent<TriggerEvent>();
        SetTargetTsf(m_TriggerEventTsf);
        HideSelf();
    }

    public override void BeginTask()
    {
        // The search also hides the mode, so it has to come before SetActive; with it done, a
        // later Start returns early and cannot hide a mode that has begun.
        FindTrigger();
        Node.SetActive(true);
        triggerCollider = TriggerCollider;
        Msg.AddListener(MsgIds.TriggerCollider, triggerCollider);
        base.BeginTask();
        BroadTargetTips(0);
        BroadPlotTips(0);
        StartTask(AfterGameTime(SecondTipSeconds, () => BroadPlotTips(1)));
    }


    protected override void Step() => UpdatePointArrow(m_TriggerEvent != null && !m_TriggerEvent.InCameraView);

    public void TriggerCollider(int triggerId, Node? eventNode)
    {
        // Without the null test, a message with no node would equal a missing "TriggerNode" and
        // end the task.
        if (eventNode == null || eventNode != m_TriggerEventTsf) return;
        BroadPlotTips(2);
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
        // The field is null while nothing is registered, so Destroy after EndTask removes nothing
        // twice.
        if (triggerCollider != null) Msg.RemoveListener(MsgIds.TriggerCollider, triggerCollider);
        triggerCollider = null;
    }
}
