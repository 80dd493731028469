using System.Globalization;
using System.Numerics;
using Engine;
using Vossa.Audio;

namespace Vossa;

/// <summary>Kind of a task's HUD icon and arrow.</summary>
public enum FightTaskUiType
{
    Empty = 0,
    KillApointMonster = 1,
    ArrivePoint = 2,
    ActiveTurret = 3,
    CollectProp = 4,
    ArriveHelicopter = 5,
    CountDownGuardCrystalMode = 6,
    KillMonstersGuardCrystal = 7,
    Portal = 8,
}

/// <summary>Shows a plot scene and calls back once when it closes.</summary>
public interface IPlotDisplay
{
    void Show(int plotId, Action closed);
}

/// <summary>
/// One objective of a level, placed below the map's "TaskNode". The base gives every mode its tips,
/// HUD icon, begin and end announcements, direction arrow, time limit and countdown caption; all of
/// it goes to the HUD as typed messages.
/// </summary>
public abstract class BaseTaskMode : Component, IComparable<BaseTaskMode>
{
    public enum TaskState { Wait = 0, Begin = 1, Ended = 2 }

    public enum CrystalRelation { None = 0, And = 1, Or = 2 }

    /// <summary>Seconds the built-in plot overlay stays before it closes, when no plot display is set.</summary>
    public const float PlotOverlaySeconds = 2f;

    /// <summary>The arrow is hidden for targets this far or farther.</summary>
    public const float ArrowRange = 500f;

    // Authored.
    public int m_Index;
    public List<int> m_TargetTipsId = new();
    public List<int> m_PlotTipsId = new();
    public float m_CountDownTime;

    public float Progress;
    public float m_OriCountDownTime;
    public bool m_StartCountDown;
    public float m_UpdateDt = 0.067f;
    public float m_CurTime = 0.33f;
    public float m_CurClipTime;
    public int m_OrderIndex;
    public string m_Tips = "";
    public TaskModeMgr? m_TaskModeMgr;
    public TaskState m_TaskState = TaskState.Wait;
    public Node? m_TargetTsf;
    public Node? m_PlayerTsf;
    public FightTaskUiType m_FightArrowType;
    public bool m_FirstUpTargetTip;
    public bool m_InNormalPass;
    public string CountDownClipName = "countdown";

    /// <summary>Game frame time of the step being run (0 while the game is paused).</summary>
    protected float m_Dt;

    private Action? plotClosed;
    private float plotLeft;

    protected MsgDispatcher Msg => GameContext.Of(Host).Service<MsgDispatcher>();

    public int CompareTo(BaseTaskMode? other) => other == null ? -1 : m_Index.CompareTo(other.m_Index);

    public int GetIndex() => m_Index;

    public void SetOrderIndex(int index) => m_OrderIndex = index;

    public TaskState GetCurTaskState() => m_TaskState;

    public virtual void SetTargetTsf(Node? target) => m_TargetTsf = target;

    public virtual void Init(TaskModeMgr mgr, Node? playerGo)
    {
        m_PlayerTsf = playerGo;
        m_TaskModeMgr = mgr;
        m_TaskState = TaskState.Wait;
        m_InNormalPass = true;
        m_OriCountDownTime = m_CountDownTime;
        Msg.Broadcast(MsgIds.CreateTaskIcon, m_OrderIndex, m_FightArrowType);
    }

    public virtual void BeginTask()
    {
        m_TaskState = TaskState.Begin;
        Msg.Broadcast(MsgIds.TaskModeBegin, m_Index);
        Msg.Broadcast(MsgIds.TaskIconLight, -1001, m_FightArrowType);
    }

    public virtual void EndTask()
    {
        if (m_TaskState != TaskState.Begin) return;
        m_StartCountDown = false;
        UpdatePointArrow(false);
        m_TaskState = TaskState.Ended;
        SetTargetTsf(null);
        Msg.Broadcast(MsgIds.FightUiModeCountDownTips, "", "");
        Msg.Broadcast(MsgIds.TaskModeEnd, m_Index);
        Msg.Broadcast(MsgIds.TaskIconLight, m_OrderIndex, m_FightArrowType);
        m_TaskModeMgr?.TaskCompleted(m_Index);
    }

    public abstract void Destroy();

    // ---- frame steps ----

    protected override void Update()
    {
        Tick(processor_engine_timer.FrameTime(Host));
    }

    /// <summary>One frame of game time <paramref name="dt"/>: the mode's own step, then the plot overlay.</summary>
    public void Tick(float dt)
    {
        m_Dt = dt;
        Step();
        if (plotClosed != null && dt > 0f)
        {
            plotLeft -= dt;
            if (plotLeft <= 0f)
            {
                var closed = plotClosed;
                plotClosed = null;
                closed();
            }
        }
    }

    /// <summary>The mode's per-frame work; <see cref="m_Dt"/> holds the frame time.</summary>
    protected virtual void Step()
    {
    }

    // ---- tips ----

    protected string TipsText(int id) =>
        GameContext.Of(Host).Service<Vossa.Data.GameDatas>().GetTipsInCurLanguage(id);

    // A tips text with a stray brace is shown as it stands rather than failing the mode.
    protected static string Fill(string text, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    public void BroadTargetTips(string tips)
    {
        Msg.Broadcast(MsgIds.FightUiTopTips, tips, m_FirstUpTargetTip);
        m_FirstUpTargetTip = true;
    }

    public void BroadTargetTips(int index, string a = "", string b = "", string c = "")
    {
        if (index < 0 || m_TargetTipsId.Count <= index) return;
        BroadTargetTips(Fill(TipsText(m_TargetTipsId[index]), a, b, c));
    }

    public void BroadPlotTips(int index, string args)
    {
        if (index < 0 || m_PlotTipsId.Count <= index || m_PlotTipsId[index] <= 0) return;
        Msg.Broadcast(MsgIds.ShowFightPlotByStr, Fill(TipsText(m_PlotTipsId[index]), args));
    }

    public void BroadPlotTips(int index)
    {
        if (index < 0 || m_PlotTipsId.Count <= index || m_PlotTipsId[index] <= 0) return;
        Msg.Broadcast(MsgIds.ShowFightPlotByID, m_PlotTipsId[index]);
    }

    // ---- arrow, countdown ----

    public void UpdatePointArrow(bool visible)
    {
        if (!m_InNormalPass || m_TaskState != TaskState.Begin) return;
        if (visible && m_TargetTsf != null && m_PlayerTsf != null)
        {
            var v = m_TargetTsf.Position - m_PlayerTsf.Position;
            var d = v.Length();
            if (d < ArrowRange)
            {
                Msg.Broadcast(TaskModeMsgs.PointArrowAngle, EZMath.SignedAngleBetween(v, Vector3.UnitZ),
                    ((int)d).ToString(CultureInfo.InvariantCulture) + "m", m_FightArrowType);
                return;
            }
        }
        Msg.Broadcast(TaskModeMsgs.PointArrowAngle, -100f, "", m_FightArrowType);
    }

    public void StartCountDown() => Msg.Broadcast(MsgIds.TaskModeCountDown, m_Index);

    public float BroadCoolDown(float time, bool endBroad)
    {
        var dt = m_Dt;
        m_CurTime += dt;
        var remaining = time - dt;
        if (m_CurTime > m_UpdateDt)
        {
            m_CurTime = 0f;
            if (remaining > 0f) Msg.Broadcast(MsgIds.FightUiModeCountDownTips, m_Tips, UiTools.FormatTime(remaining));
        }
        if (remaining <= 11f)
        {
            m_CurClipTime += dt;
            if (m_CurClipTime >= 1f)
            {
                m_CurClipTime -= 1f;
                ManagerBase.DispMessage(AudioEvents.EVENT_AUDIO_PLAYONESHOT, CountDownClipName);
            }
        }
        if (remaining <= 0f && endBroad)
        {
            Msg.Broadcast(MsgIds.FightUiModeCountDownTips, "", "");
            EndTask();
        }
        return remaining;
    }

    public void TimeLimitUp()
    {
        if (m_CountDownTime <= 0f) return;
        m_CountDownTime = BroadCoolDown(m_CountDownTime, false);
        if (m_CountDownTime <= 0f)
        {
            Msg.Broadcast(MsgIds.FightUiModeCountDownTips, "", "");
            m_TaskModeMgr?.TimeOver();
        }
    }

    public void ResetTime()
    {
        m_CountDownTime = m_OriCountDownTime;
        Msg.Broadcast(MsgIds.FightUiModeCountDownTips, m_Tips, UiTools.FormatTime(m_CountDownTime));
    }

    /// <summary>
    /// Asks for plot scene <paramref name="id"/> and a call when it closes. Without a plot display the
    /// plot is shown as a text overlay that closes by itself, so a plot step never waits for ever.
    /// </summary>
    public void ShowNewPlot(int id, Action callBack)
    {
        if (m_TaskModeMgr?.PlotDisplay is { } display)
        {
            var called = false;
            display.Show(id, () =>
            {
                if (called) return;
                called = true;
                callBack();
            });
            return;
        }
        Msg.Broadcast(MsgIds.ShowFightPlotByID, id);
        plotClosed = callBack;
        plotLeft = PlotOverlaySeconds;
    }

    /// <summary>Switches the 2D colliders of the trigger relays on the mode's object and below it.</summary>
    public void SetTriggerEventEnable(bool enable)
    {
        var relays = new List<TriggerEvent>();
        Node.GetComponentsInChildren(true, relays);
        foreach (var r in relays)
            foreach (var c in r.Node.Components)
                if (c is Collider2D collider) collider.Enabled = enable;
    }

    protected void HideSelf() => Node.SetActive(false);

    /// <summary>Waits <paramref name="seconds"/> of game time (a paused game holds it), then runs <paramref name="then"/>.</summary>
    protected System.Collections.IEnumerator AfterGameTime(float seconds, Action then)
    {
        var left = seconds;
        while (left > 0f)
        {
            left -= processor_engine_timer.FrameTime(Host);
            yield return null;
        }
        then();
    }

    /// <summary>Sends plot tips by id after <paramref name="time"/> seconds of game time.</summary>
    protected void ShowPlotTips(int plotId, float time) =>
        StartTask(AfterGameTime(time, () => Msg.Broadcast(MsgIds.ShowFightPlotByID, plotId)));
}
