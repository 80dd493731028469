using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// The marker over a camp NPC for its quest's state: the task icon while the quest runs, the reward
/// when it is ready, a tick once received. With no task, or once received, it removes itself after a
/// short while; a later state that stays cancels that.
/// </summary>
public class TaskStateNode : Component
{
    public const float NoTaskDelay = 0.5f, ReceivedDelay = 3f;

    public int m_TaskId;
    public int m_TaskState;
    public float m_CurTime;
    public float m_DelayDestroyTime = ReceivedDelay;
    public bool m_InDestroyState;
    public FollowNode? m_FollowNode;
    public Node? m_TaskNode;
    public Button? m_TaskStateBg;
    public Image? m_Received;
    public Image? m_UnReceive;
    public Image? m_Complet;
    public Node? m_RewardNode;
    public Button? m_RewardStateBg;
    public Image? m_Reward;

    protected override void Awake() => m_FollowNode ??= GetComponent<FollowNode>() ?? Node.AddComponent<FollowNode>();

    public void Follow(Node node) => GuardRewardNode.FollowOrRide(Node, m_FollowNode, node);

    public void SetTaskState(int taskState)
    {
        m_CurTime = 0;
        m_TaskState = taskState;
        switch (taskState)
        {
            case NpcState.None:
                m_RewardNode?.SetActive(false);
                m_TaskNode?.SetActive(false);
                m_Received?.Node.SetActive(false);
                m_UnReceive?.Node.SetActive(false);
                m_Complet?.Node.SetActive(false);
                RemoveIn(NoTaskDelay);
                break;
            case NpcState.OnGoing:
                m_RewardNode?.SetActive(false);
                m_TaskNode?.SetActive(true);
                m_Complet?.Node.SetActive(false);
                m_InDestroyState = false;
                break;
            case NpcState.UnReceived:
                m_RewardNode?.SetActive(true);
                ShowRewardIcon();
                m_TaskNode?.SetActive(false);
                m_InDestroyState = false;
                break;
            case NpcState.Received:
                m_RewardNode?.SetActive(false);
                m_TaskNode?.SetActive(true);
                m_Received?.Node.SetActive(false);
                m_UnReceive?.Node.SetActive(false);
                m_Complet?.Node.SetActive(true);
                RemoveIn(ReceivedDelay);
                break;
        }
    }

    /// <summary>The first reward's item picture; a task or item without its row leaves the picture as it is.</summary>
    private void ShowRewardIcon()
    {
        var datas = PlayerConfig.Datas(GameContext.Of(Host));
        if (datas.CampTasksConfig.Get(m_TaskId) is not { reward: { Length: > 0 } reward }) return;
        if (!int.TryParse(reward[0], out var id) || datas.ItemData.Get(id) is not { } item) return;
        EntryWidgets.SetPicture(m_Reward, item.image_grow);
    }

    private void RemoveIn(float seconds)
    {
        m_DelayDestroyTime = seconds;
        m_InDestroyState = true;
    }

    /// <summary>The marker's own details: the camp site opens them itself.</summary>
    public void OpenTaskDetails()
    {
    }

    protected override void Update()
    {
        if (!m_InDestroyState) return;
        m_CurTime += Host.Time.DeltaTime;
        if (m_CurTime > m_DelayDestroyTime)
        {
            m_InDestroyState = false;
            EngineObject.Destroy(Node);
        }
    }
}
