using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>A camp label over a world node that shows a worker's reward; the scripts place and fill it.</summary>
public class WorkerRewardNode : Component
{
    public Node? m_RewardNode;
    public Button? m_RewardStateBg;
    public Image? m_Reward;
    public Text? m_Count;
    public FollowNode? m_FollowNode;

    protected override void Awake()
    {
        m_FollowNode = Node.GetComponent<FollowNode>();
        // The camp screen is looked up when the label is made and not kept: the label may outlive it.
        _ = GameContext.Of(Node.Host).Find<UiMgr>()?.GetPanelCompent(WindowConfig.CampsiteUI);
    }

    /// <summary>Does nothing here: the scripts give the label its action.</summary>
    public void OpenTaskDetails()
    {
    }
}
