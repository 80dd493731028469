using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.UI.Framework;
using Vossa.UI.HubScreen;

namespace Vossa;

/// <summary>
/// A speech bubble over a camp NPC: a random line for its quest's state, or a story line. It hangs
/// under the camp site screen; with that screen closed it stays where it was made. Content it cannot
/// use (an NPC without its row, a state without lines) leaves the text as it is, named once.
/// </summary>
public class DialogNode : BaseUI
{
    public FollowNode? m_FollowNode;
    public Text? m_TaskText;

    private float actionIn = -1f;
    private Action? action;

    protected override void Awake()
    {
        base.Awake();
        m_FollowNode ??= GetComponent<FollowNode>() ?? Node.AddComponent<FollowNode>();
        if (GameContext.Of(Host).Service<UiMgr>().GetPanelCompent<CampsiteUI>(WindowConfig.CampsiteUI) is { } site)
            Node.SetParent(site.Node, false);
    }

    /// <summary>Shows a line for the NPC's quest over the node; the action runs 3 s later.</summary>
    public void Init(NpcQuestItemDTO quest, Node follow, Action? then)
    {
        m_FollowNode?.SetFloowNode(follow);
        action = then;
        actionIn = 3f;
        if (quest.state is not (NpcState.Received or NpcState.None)) return;
        if (quest.npcId is not { } id || Hub.Datas.CampNpcConfig.Get(id) is not { } row)
        {
            NameOnce("no CampNpc row for the bubble of \"" + quest.npcId + "\"");
            return;
        }
        var lines = quest.state == NpcState.Received ? row.TaskFinished : row.NoTask;
        if (lines is not { Length: > 0 })
        {
            NameOnce("CampNpc \"" + id + "\" has no lines for state " + quest.state);
            return;
        }
        var i = PlayerEnv.Of(GameContext.Of(Host)).Random.Range(0, lines.Length);
        if (m_TaskText != null) m_TaskText.Value = TipTexts.Tip(lines[i]);
    }

    /// <summary>Shows the story line of the tips id.</summary>
    public void SetPlotId(int plotId)
    {
        if (m_TaskText != null) m_TaskText.Value = TipTexts.Tip(plotId);
    }

    protected override void Update()
    {
        base.Update();
        if (actionIn < 0) return;
        actionIn -= EngineHost.Current.Time.DeltaTime;
        if (actionIn >= 0) return;
        var then = action;
        action = null;
        then?.Invoke();
    }

    // Bubbles come and go all the time: each fault of the content is named once per game.
    private void NameOnce(string problem)
    {
        if (GameContext.Of(Host).Get<NamedFaults>().Names.Add(problem)) Logger.LogError(problem);
    }

    /// <summary>The bubble content faults already named in this game.</summary>
    public sealed class NamedFaults
    {
        public HashSet<string> Names { get; } = new(StringComparer.Ordinal);
    }
}
