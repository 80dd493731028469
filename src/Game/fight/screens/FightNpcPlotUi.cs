using Engine;
using Engine.UI;

namespace Vossa;

/// <summary>
/// A bubble over a scene node with a title and a task text: it follows the node through the follower
/// among its children, which places it after every frame.
/// </summary>
public class FightNpcPlotUi : BaseUI
{
    public Node? m_TaskAdaptNode;
    public Text? m_TitleText;
    public Text? m_TaskText;

    public FollowNode? m_FollowNode;

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        FindFollower();
    }

    // The children are in place once the window is made, not yet when its root component wakes.
    private FollowNode? FindFollower() => m_FollowNode ??= Node.GetComponentInChildren<FollowNode>(true);

    /// <summary>Keeps the bubble over <paramref name="node"/>; a bubble whose template has no follower stays where it is.</summary>
    public void SetFollowNode(Node node)
    {
        if (FindFollower() is not { } follower)
        {
            Log.Error(WindowConfig.FightNpcPlotUi + ": the bubble has no follower among its children, so it cannot follow " + node.Name);
            return;
        }
        follower.SetFloowNode(node);
    }
}

/// <summary>The NPC task progress node: its pictures for not yet received, received and the light.</summary>
public class FightNpcProgress : Component
{
    public Image? m_TaskNode;
    public Image? m_UnReceive;
    public Image? m_Received;
    public Image? m_Light;
}
