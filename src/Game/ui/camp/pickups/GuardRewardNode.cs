using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.Audio;
using Vossa.DataMgr;
using Vossa.UI.Framework;

namespace Vossa;

/// <summary>The guard's gold bubble on the camp site: shows what the guard earned; a tap collects it and, when it paid, the bubble goes.</summary>
public class GuardRewardNode : Component
{
    public const string Sound = "coin_box";

    public FollowNode? m_FollowNode;
    public Node? m_RewardNode;
    public Button? m_RewardStateBg;
    public Image? m_Reward;
    public Text? m_RewardCount;

    protected override void Awake()
    {
        m_FollowNode ??= GetComponent<FollowNode>() ?? Node.AddComponent<FollowNode>();
        // The camp site absent (a test bed, a closed screen) leaves the bubble where it was made.
        if (GameContext.Of(Host).Service<UiMgr>().GetPanelCompent<BaseUI>(WindowConfig.CampsiteUI) is { } site)
            Node.SetParent(site.Node, false);
    }

    public void Init(Node follow)
    {
        m_RewardStateBg?.OnClick.AddListener(AddReward);
        FollowOrRide(Node, m_FollowNode, follow);
    }

    public void Fresh(double value)
    {
        if (m_RewardCount != null) m_RewardCount.Value = UiTools.FormateMoney(value);
    }

    public void AddReward()
    {
        var context = GameContext.Of(Host);
        var gold = SystemMgr.Of(context).GetNpcMgr().AddGuardReward(GetTextPos());
        if (gold <= 0) return;
        PlayerSaves.Of(context).Flush();
        AudioEvents.Send.EVENT_AUDIO_PLAYONESHOT(Sound);
        EngineObject.Destroy(Node);
    }

    /// <summary>Over a scene node the element follows its screen place; a node drawn on the screen itself needs no projection, so the element rides under it.</summary>
    public static void FollowOrRide(Node element, FollowNode? follower, Node follow)
    {
        if (follow.GetComponent<RectTransform>() != null) element.SetParent(follow, false);
        else follower?.SetFloowNode(follow);
    }

    public Vector3 GetTextPos() => m_RewardCount?.Node.Position ?? Node.Position;
}

/// <summary>A camp drop lying on the camp site, as the player taps it; only its pictures.</summary>
public class CampDropRes : Component
{
    public Image? Icon;
    public Image? IconBtn;
}
