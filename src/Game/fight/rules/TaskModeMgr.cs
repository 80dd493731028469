using Engine;

namespace Vossa;

/// <summary>
/// The level's chain of objectives: the modes below the map's "TaskNode", ordered by their index,
/// numbered from 1 and run one at a time; a mode's end begins the next.
/// </summary>
public class TaskModeMgr
{
    public List<BaseTaskMode>? m_TaskModes;
    public int m_CurTaskIndex;
    public Node? m_TaskModeNode;
    public Data.PassItem? m_CurPassItem;

    /// <summary>The countdown that runs beside the chain, if the level has one.</summary>
    public CountDownSimble? m_Simble;

    /// <summary>Where plot steps show their scenes; without one they use a text overlay.</summary>
    public IPlotDisplay? PlotDisplay;

    /// <summary>Called once when a mode's time limit runs out.</summary>
    public Action? OnTimeOver;

    public void Init(Node mapTsf, Node? player, Data.PassItem? passItem)
    {
        m_TaskModeNode = null;
        foreach (var child in mapTsf.Children)
            if (child.Name == "TaskNode") { m_TaskModeNode = child; break; }
        if (m_TaskModeNode == null)
        {
            Logger.Log(" waning   no task Mode ");
            return;
        }
        var found = new List<BaseTaskMode>();
        m_TaskModeNode.GetComponentsInChildren(false, found);
        if (found.Count == 0)
        {
            Logger.Log(" waning   no tasks ");
            return;
        }
        foreach (var m in found)
        {
            if (m is not CountDownSimble simble) continue;
            found.Remove(m);
            m_Simble = simble;
            simble.Init(this, player);
            simble.BeginTask();
            break;
        }
        // A stable sort: modes of equal index keep their hierarchy order.
        m_TaskModes = found.OrderBy(m => m.m_Index).ToList();
        for (var k = 0; k < m_TaskModes.Count; k++)
        {
            m_TaskModes[k].SetOrderIndex(k + 1);
            m_TaskModes[k].Init(this, player);
        }
        m_CurPassItem = passItem;
    }

    public void BeginTaskImp(float dt, bool end)
    {
        if (m_TaskModes is { Count: > 0 } && m_CurTaskIndex < m_TaskModes.Count) m_TaskModes[m_CurTaskIndex].BeginTask();
    }

    public void BeginTask()
    {
    }

    public BaseTaskMode? GetCurTaskMode() =>
        m_TaskModes != null && m_CurTaskIndex < m_TaskModes.Count ? m_TaskModes[m_CurTaskIndex] : null;

    public void TaskCompleted(int taskId)
    {
        if (GetCurTaskMode() is not { } cur || cur.m_Index != taskId)
        {
            Logger.LogError("=== not is cur Task error=== " + taskId);
            return;
        }
        if (m_CurTaskIndex + 1 >= m_TaskModes!.Count)
        {
            ChainEnded = true;
            return;
        }
        m_CurTaskIndex++;
        m_TaskModes[m_CurTaskIndex].BeginTask();
    }

    /// <summary>The last mode of the chain has ended.</summary>
    public bool ChainEnded { get; private set; }

    public float GetTaskPogress() =>
        GetCurTaskMode() is { } cur && cur.GetType() == typeof(KillMonstersMode) ? cur.Progress : -1f;

    public IReadOnlyList<BaseTaskMode> GetAllTaskMode() => (IReadOnlyList<BaseTaskMode>?)m_TaskModes ?? [];

    public void Destroy()
    {
        if (m_TaskModes == null) return;
        foreach (var m in m_TaskModes)
        {
            m.Destroy();
            // A mode's node may outlive its level for a few frames; a countdown that ran on would
            // complete a task of a chain that is gone.
            m.Enabled = false;
        }
        m_TaskModes.Clear();
    }

    public void TimeOver() => OnTimeOver?.Invoke();

    /// <summary>Called once when a guard mode's crystals are lost as its relation says.</summary>
    public Action? OnCrystalsLost;

    private bool crystalsLost;

    public void CrystalsLost()
    {
        if (crystalsLost) return;
        crystalsLost = true;
        OnCrystalsLost?.Invoke();
    }
}
