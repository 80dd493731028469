using Engine;

namespace Vossa;

/// <summary>A step of the chain that lasts a fixed time: survive until it ends.</summary>
public sealed class CountDownMode : BaseTaskMode
{
    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        base.Init(mgr, playerGo);
        if (m_TargetTipsId.Count > 0) m_Tips = TipsText(m_TargetTipsId[0]);
    }

    public override void BeginTask()
    {
        base.BeginTask();
        m_StartCountDown = true;
        BroadTargetTips(1);
    }

    protected override void Step()
    {
        if (!m_StartCountDown || m_Dt <= 0f) return;
        m_CountDownTime = BroadCoolDown(m_CountDownTime, true);
    }

    public override void EndTask()
    {
        if (m_TaskState != TaskState.Begin) return;
        Msg.Broadcast(MsgIds.FightUiModeCountDownTips, "", "");
        base.EndTask();
    }

    public override void Destroy()
    {
    }
}

/// <summary>A level-wide countdown caption beside the chain: it counts to 0 and then stays idle.</summary>
public sealed class CountDownSimble : BaseTaskMode
{
    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        base.Init(mgr, playerGo);
        if (m_TargetTipsId.Count > 0) m_Tips = TipsText(m_TargetTipsId[0]);
    }

    public override void BeginTask() => m_StartCountDown = true;

    protected override void Step()
    {
        if (!m_StartCountDown || m_Dt <= 0f) return;
        m_CountDownTime = BroadCoolDown(m_CountDownTime, false);
        if (m_CountDownTime > 0f) return;
        Msg.Broadcast(MsgIds.FightUiModeCountDownTips, "", "");
        m_StartCountDown = false;
    }

    public override void EndTask()
    {
    }

    public override void Destroy()
    {
    }
}

/// <summary>A step of the chain that plays a plot scene and ends when it closes.</summary>
public sealed class PlotMode : BaseTaskMode
{
    public int m_NewPlotId = -1;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        m_FightArrowType = FightTaskUiType.Empty;
        HideSelf();
        base.Init(mgr, playerGo);
    }

    public override void BeginTask()
    {
        Node.SetActive(true);
        base.BeginTask();
        ShowNewPlot(m_NewPlotId, EndTask);
    }

    public override void Destroy()
    {
    }
}
