using Engine;
using Vossa.Framework;

namespace Vossa;

/// <summary>
/// The pattern of the pad objectives: the player stands on the pad placed below the mode until its
/// pickup is gained, a countdown runs, and its end brings something into the level. Plot tip 3 is
/// not sent: it is the countdown's caption.
/// </summary>
public abstract class PadTaskMode : BaseTaskMode
{
    public Node? m_PropNode;
    public Node? m_PropEffectNode;
    public BaseProp? m_CurProp;

    private Callback<GameProp, Node?>? gainProp;
    private Callback<GameProp, Node?>? collectingProp;
    private Callback<int, Node?>? triggerCollider;

    /// <summary>Boarding relays report through trigger messages; the turret and the plain pad have none.</summary>
    protected virtual bool HearsRelays => true;

    /// <summary>Finds the pad and its effect, takes the caption and makes the pad the target.</summary>
    protected void FindPad(bool hidePad)
    {
        if (m_PlotTipsId.Count > 3) m_Tips = TipsText(m_PlotTipsId[3]);
        m_PropNode = Node.Find("NormalProp");
        if (hidePad) m_PropNode?.SetActive(false);
        m_PropEffectNode = Node.Find("NormalPropEffect");
        m_CurProp = m_PropNode?.GetComponent<BaseProp>();
        SetTargetTsf(m_PropNode);
    }

    protected void RegisterListener()
    {
        gainProp = GainProp;
        collectingProp = CollectingProp;
        Msg.AddListener(MsgIds.GainProp, gainProp);
        Msg.AddListener(MsgIds.CollectingProp, collectingProp);
        if (!HearsRelays) return;
        triggerCollider = TriggerCollider;
        Msg.AddListener(MsgIds.TriggerCollider, triggerCollider);
    }

    protected void UnRegisterListener()
    {
        if (gainProp != null) Msg.RemoveListener(MsgIds.GainProp, gainProp);
        if (collectingProp != null) Msg.RemoveListener(MsgIds.CollectingProp, collectingProp);
        if (triggerCollider != null) Msg.RemoveListener(MsgIds.TriggerCollider, triggerCollider);
        gainProp = null;
        collectingProp = null;
        triggerCollider = null;
    }

    /// <summary>The begin common to every pad mode: listeners, announcements, target tip 0 and plot tip 0.</summary>
    protected void BeginPad()
    {
        RegisterListener();
        base.BeginTask();
        BroadTargetTips(0, "", "", "");
        BroadPlotTips(0);
    }

    /// <summary>Switches on the pad's solid colliders, and its flat ones too when <paramref name="flatToo"/>.</summary>
    protected void EnablePad(bool flatToo)
    {
        if (m_PropNode == null) return;
        foreach (var c in m_PropNode.Components)
            if (c is Collider collider && (flatToo || collider is not Collider2D)) collider.Enabled = true;
    }

    public void CollectingProp(GameProp prop, Node? obj)
    {
        if (obj != null && obj == m_PropNode) BroadPlotTips(1);
    }

    public void GainProp(GameProp prop, Node? obj)
    {
        if (obj == null || obj != m_PropNode) return;
        BroadPlotTips(2);
        PadGained();
    }

    /// <summary>After plot tip 2: the countdown starts (and, by mode, its markers show).</summary>
    protected virtual void PadGained()
    {
        m_StartCountDown = true;
        StartCountDown();
    }

    public virtual void TriggerCollider(int triggerId, Node? eventNode)
    {
    }

    /// <summary>The arrow toward the pad while it exists off screen.</summary>
    protected bool PadArrow() =>
        m_TargetTsf != null && m_PropNode != null && !EngineObject.Gone(m_PropNode) && m_CurProp is { InCameraView: false };

    /// <summary>Advances the running countdown; true in the frame it runs out.</summary>
    protected bool CountDownOver()
    {
        if (!m_StartCountDown) return false;
        m_CountDownTime = BroadCoolDown(m_CountDownTime, false);
        if (m_CountDownTime > 0f) return false;
        m_StartCountDown = false;
        Msg.Broadcast(MsgIds.FightUiModeCountDownTips, "", "");
        return true;
    }

    protected static void PlayFromStart(Node? node, string state) => node?.GetComponent<Animator>()?.Play(state, 0, 0f);

    public override void Destroy() => UnRegisterListener();
}

/// <summary>The pad modes that end at a boarding relay: the retreat, the robot and the chest.</summary>
public abstract class BoardingPadMode : PadTaskMode
{
    public bool m_HelicopterArrived;
    public TriggerEvent? m_HelicopterTriggerEvent;
    public Node? m_TriggerNode1;
    public Node? m_TriggerNode2;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        m_FightArrowType = FightTaskUiType.ArriveHelicopter;
        base.Init(mgr, playerGo);
        m_TriggerNode1 = Node.Find("TriggerNode1");
        m_TriggerNode2 = Node.Find("HelicopterNode/TriggerNode2");
        FindPad(true);
    }

    public override void BeginTask()
    {
        BeginPad();
        m_PropNode?.SetActive(true);
        EnablePad(false);
    }

    protected override void Step()
    {
        if (m_Dt <= 0f) return;
        UpdatePointArrow(m_HelicopterArrived
            ? m_HelicopterTriggerEvent != null && !m_HelicopterTriggerEvent.InCameraView
            : PadArrow());
        if (CountDownOver()) Finale();
    }

    /// <summary>What the countdown's end brings.</summary>
    protected abstract void Finale();

    public override void TriggerCollider(int triggerId, Node? eventNode)
    {
        if (eventNode == null || eventNode != m_TriggerNode2) return;
        BroadPlotTips(6);
        EndTask();
    }

    public override void EndTask()
    {
        if (m_TaskState != TaskState.Begin) return;
        UnRegisterListener();
        Msg.Broadcast(MsgIds.FightUiModeCountDownTips, "", "");
        base.EndTask();
    }
}

/// <summary>Retreat: call the helicopter from the pad, wait for it, then board it.</summary>
public sealed class RetreatAMode : BoardingPadMode
{
    /// <summary>Seconds between the helicopter's arrival and the boarding point's appearance.</summary>
    public const float BoardingDelay = 1f;

    protected override void PadGained()
    {
        base.PadGained();
        m_TriggerNode1?.SetActive(true);
        m_PropEffectNode?.SetActive(true);
    }

    protected override void Finale()
    {
        m_PropEffectNode?.SetActive(false);
        var helicopter = Node.Find("HelicopterNode");
        helicopter?.SetActive(true);
        PlayFromStart(helicopter, "helidown");
        SetTargetTsf(m_TriggerNode2);
        m_HelicopterTriggerEvent = m_TriggerNode2?.GetComponent<TriggerEvent>();
        m_HelicopterArrived = true;
        StartTask(AfterGameTime(BoardingDelay, () =>
        {
            m_TriggerNode2?.SetActive(true);
            BroadPlotTips(5);
        }));
    }
}

/// <summary>Wake the robot: the pad's countdown wakes the scene's pet, which ends the mode once it stands.</summary>
public sealed class ActiveRobotMode : BoardingPadMode
{
    /// <summary>Seconds after the mode first runs at which it takes the robot.</summary>
    public const float RobotDelay = 1f;

    public BasePet? m_robot;

    protected override void Start() => StartTask(AfterGameTime(RobotDelay, TakeRobot));

    /// <summary>Takes the scene's first pet as the robot, below the role node, asleep.</summary>
    public void TakeRobot()
    {
        m_robot = Host.Scenes.FindComponent<BasePet>();
        if (m_robot == null) return;
        if (GameContext.Of(Host).Get<KeepNodes>().Role is { } roles) m_robot.Node.SetParent(roles, true);
        PlayFromStart(m_robot.Node, "dormant");
    }

    protected override void Finale()
    {
        var animator = m_robot?.Node.GetComponent<Animator>();
        animator?.Play("weakup", 0, 0f);
        StartTask(AfterGameTime(Common.GetAnimLength(animator, "weakup"), () =>
        {
            animator?.Play("idle", 0, 0f);
            EndTask();
        }));
    }

    public override void Destroy()
    {
        base.Destroy();
        if (m_robot != null) EngineObject.Destroy(m_robot.Node);
        m_robot = null;
    }
}

/// <summary>Open the chest: the pad's countdown opens it; the mode ends at its boarding relay.</summary>
public class ActiveChestMode : BoardingPadMode, IOpenable, ITriggerHandler
{
    public Node? m_chest;
    public Animator? m_chestAnim;
    public ParticleSystem? m_canOpen;
    public ParticleSystem? m_open;

    /// <summary>The chest's animator, the one on the chest when none is authored.</summary>
    private Animator? Anim => m_chestAnim ??= m_chest?.GetComponent<Animator>();

    protected override void Start()
    {
        m_canOpen?.Stop();
        m_open?.Stop();
    }

    public override void BeginTask()
    {
        base.BeginTask();
        m_canOpen?.Play();
    }

    protected override void Finale()
    {
        Anim?.SetBool("Open", true);
        m_canOpen?.Stop();
        m_open?.Play();
    }

    public void CanOpen() => Anim?.SetBool("CanOpen", true);

    public void StopOpen() => Anim?.SetBool("CanOpen", false);

    public virtual void Open()
    {
        Anim?.SetBool("CanOpen", true);
        Anim?.SetBool("Open", true);
        m_canOpen?.Stop();
        m_open?.Play();
    }

    // A solid body coming near the chest readies it; leaving unreadies it.
    public void OnTriggerEnter(Collider other)
    {
        if (other is not Collider2D) CanOpen();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other is not Collider2D) StopOpen();
    }

    public override void Destroy()
    {
        base.Destroy();
        EngineObject.Destroy(m_chest);
        m_chest = null;
    }
}

/// <summary>The last chest of a level: opening it asks the server for its drop at the chest.</summary>
public sealed class EndChestMode : ActiveChestMode
{
    /// <summary>Seconds between the opening and the drop request, so the lid is up when the drop lands.</summary>
    public const float DropDelay = 0.5f;

    public override void Open()
    {
        base.Open();
        StartTask(EndChestDrop());
    }

    private System.Collections.IEnumerator EndChestDrop() => AfterGameTime(DropDelay, () =>
    {
        var at = Node.Position;
        GameServerItemFunctions.EndChestDrop(at.X, at.Y, at.Z);
    });
}

/// <summary>The pad modes that end by themselves, with "TriggerNode" as their marker: the turret and the plain pad.</summary>
public abstract class MarkedPadMode : PadTaskMode
{
    public Node? m_TriggerNode;

    protected override bool HearsRelays => false;

    protected void FindMarker(bool hidePad)
    {
        m_TriggerNode = Node.Find("TriggerNode");
        FindPad(hidePad);
    }

    protected override void PadGained()
    {
        base.PadGained();
        m_TriggerNode?.SetActive(true);
        m_PropEffectNode?.SetActive(true);
    }
}

/// <summary>Call the turret: the pad's countdown brings the turret down, and the mode ends a second later.</summary>
public sealed class ActiveTurretMode : MarkedPadMode
{
    /// <summary>Seconds between the turret's arrival and the mode's end.</summary>
    public const float EndDelay = 1f;

    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        m_FightArrowType = FightTaskUiType.ActiveTurret;
        base.Init(mgr, playerGo);
        FindMarker(true);
    }

    public override void BeginTask()
    {
        BeginPad();
        m_PropNode?.SetActive(true);
        // The hero meets solid shapes only, so a flat pad is made reachable by its solid collider as well.
        EnablePad(true);
    }

    protected override void Step()
    {
        if (m_TaskState != TaskState.Begin || m_Dt <= 0f) return;
        UpdatePointArrow(m_TargetTsf != null && m_CurProp is { Enabled: true, InCameraView: false });
        if (!CountDownOver()) return;
        m_PropEffectNode?.SetActive(false);
        var turret = Node.Find("FireTurretNode");
        turret?.SetActive(true);
        PlayFromStart(turret, "helidown");
        StartTask(AfterGameTime(EndDelay, EndTask));
    }

    public override void EndTask()
    {
        if (m_TaskState != TaskState.Begin) return;
        Msg.Broadcast(MsgIds.FightUiModeCountDownTips, "", "");
        UpdatePointArrow(false);
        Enabled = false;
        BroadPlotTips(5);
        UnRegisterListener();
        Msg.Broadcast(MsgIds.FightUiModeCountDownTips, "", "");
        base.EndTask();
    }
}

/// <summary>Hold the pad: gaining it starts a silent countdown whose end is the objective's end.</summary>
public sealed class ActiveNormalProp : MarkedPadMode
{
    public override void Init(TaskModeMgr mgr, Node? playerGo)
    {
        m_FightArrowType = FightTaskUiType.CollectProp;
        base.Init(mgr, playerGo);
        FindMarker(false);
    }

    public override void BeginTask()
    {
        BeginPad();
        EnablePad(true);
    }

    // The countdown runs without its announcement.
    protected override void PadGained()
    {
        m_StartCountDown = true;
        m_TriggerNode?.SetActive(true);
        m_PropEffectNode?.SetActive(true);
    }

    protected override void Step()
    {
        if (m_Dt <= 0f) return;
        UpdatePointArrow(PadArrow());
        if (!m_StartCountDown) return;
        m_CountDownTime = BroadCoolDown(m_CountDownTime, false);
        if (m_CountDownTime <= 0f) EndTask();
    }

    public override void EndTask()
    {
        if (m_TaskState != TaskState.Begin) return;
        BroadPlotTips(5);
        UnRegisterListener();
        Msg.Broadcast(MsgIds.FightUiModeCountDownTips, "", "");
        base.EndTask();
    }
}
