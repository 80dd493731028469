using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.PlayerData.Managers;
using Vossa.UI.Entry;

namespace Vossa;

/// <summary>
/// The details of one camp quest, over the resident it belongs to: title, progress, what it asks for
/// and what it pays, with a claim button once ready. It closes by itself after 5 s; every way of
/// closing runs the opener's action once.
/// </summary>
public class TaskDetailsUi : BaseUI
{
    public const float LiveSeconds = 5f;

    public static readonly Vector2 ScreenLift = new(0, 150);

    public Node? m_TaskAdaptNode;
    public Text? m_TitleText;
    public Text? m_TaskText;
    public Image? m_taskIcon;
    public Image? m_passProgress;
    public Text? m_prNum;
    public Image? m_icon;
    public Text? m_Num;
    public Button? m_WaitRewardBtn;
    public Button? m_RewardBtn;
    public int m_TaskIndex;
    public RectTransform? m_FollowRectTsf;
    public RectTransform? m_ParentRectTsf;
    public Action? m_CloseCallBack;

    /// <summary>The quest shown; a claim pays this very record even when the list moved meanwhile.</summary>
    public NpcQuestItemDTO? m_TaskItem;

    private DelayCallBack? timer;
    private bool claimBound;

    private GameContext Context => GameContext.Of(Host);

    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        m_FollowRectTsf = m_TaskAdaptNode != null ? RectTransform.Of(m_TaskAdaptNode) : null;
        m_ParentRectTsf = Node.Parent?.GetComponentInParent<Canvas>() is { } canvas ? RectTransform.Of(canvas.Node)
            : Node.GetComponent<Canvas>() is { } own ? RectTransform.Of(own.Node) : null;
        // One timer per opening: the last one took itself off once it ran.
        if (timer is { IsGone: false, Enabled: true }) EngineObject.Destroy(timer);
        timer = AddComponent<DelayCallBack>();
        timer.SetAction(TouchClose, LiveSeconds);
        base.ChangeLanguage();
    }

    public void InitDetailsInfo(NpcQuestItemDTO taskItem, int taskIndex, Node adaptNode, Action? closeCallBack)
    {
        ArgumentNullException.ThrowIfNull(taskItem);
        m_CloseCallBack = closeCallBack;
        m_TaskIndex = taskIndex;
        m_TaskItem = taskItem;
        Place(adaptNode);
        var datas = PlayerConfig.Datas(Context);
        if (datas.CampTasksConfig.Get(taskItem.npcQuestId) is { } q)
        {
            if (m_TitleText != null) m_TitleText.Value = datas.GetTipsInCurLanguage(q.title);
            FillCondition(datas, q, taskItem.cur);
            FillReward(datas, q);
        }
        var ready = taskItem.state == NpcState.UnReceived;
        m_WaitRewardBtn?.Node.SetActive(!ready);
        m_RewardBtn?.Node.SetActive(ready);
        if (ready && !claimBound && m_RewardBtn != null)
        {
            claimBound = true;
            m_RewardBtn.OnClick.AddListener(ReceiveReward);
        }
    }

    private void FillCondition(Vossa.Data.GameDatas datas, Vossa.Data.CampTasksItem q, double cur)
    {
        if (q.taskCondition is not { Length: >= 3 } c)
        {
            Logger.LogError("CampTasks row " + q.id + ": taskCondition has " + (q.taskCondition?.Length ?? 0) + " entries, 3 are needed; the progress is not shown");
            return;
        }
        var target = c[2];
        if (m_prNum != null) m_prNum.Value = ((long)cur).ToString(CultureInfo.InvariantCulture) + "/" + target.ToString(CultureInfo.InvariantCulture);
        if (m_passProgress != null) m_passProgress.FillAmount = target > 0 ? (float)cur / target : 0f;
        var path = datas.ItemData.Get((int)c[1]) is { } item ? item.image_grow
            : (int)c[0] == FilterTypeConstVal.GET_ITEM_BY_TYPE ? CommonResourceConstVal.CAMP_GET_TYPE_ITEM_ICON
            : CommonResourceConstVal.CAMP_KILL_ICON;
        EntryWidgets.SetPicture(m_taskIcon, path);
    }

    private void FillReward(Vossa.Data.GameDatas datas, Vossa.Data.CampTasksItem q)
    {
        if (q.reward is not { Length: >= 2 } r)
        {
            Logger.LogError("CampTasks row " + q.id + ": reward has " + (q.reward?.Length ?? 0) + " entries, 2 are needed; the reward is not shown");
            return;
        }
        if (!int.TryParse(r[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) || datas.ItemData.Get(id) is not { } item)
        {
            Logger.LogError("CampTasks row " + q.id + ": the reward item \"" + r[0] + "\" has no Item row");
            return;
        }
        EntryWidgets.SetPicture(m_icon, item.image_grow);
        var amount = double.TryParse(r[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var a) ? a : 0;
        if (id == SpecialItemIdConstVal.GOLD) amount *= SystemMgr.Of(Context).GetNpcMgr().CoinParams();
        if (m_Num != null) m_Num.Value = UiTools.FormateMoneyUP(amount);
    }

    /// <summary>Over the world node once; a node drawn on the screen itself is taken where it stands.</summary>
    private void Place(Node adaptNode)
    {
        if (m_FollowRectTsf == null || m_ParentRectTsf == null) return;
        if (adaptNode.GetComponent<RectTransform>() == null)
        {
            m_FollowRectTsf.AnchoredPosition = UiTools.WorldToRectPos(adaptNode.Position, m_ParentRectTsf);
            return;
        }
        // A window just opened is laid out at the end of its first frame; it is placed then.
        placeOver = adaptNode;
    }

    private Node? placeOver;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (placeOver is not { } adaptNode || m_FollowRectTsf == null) return;
        placeOver = null;
        if (adaptNode.IsGone) return;
        // The layout writes local positions from anchored ones: move the anchored position by the gap.
        var panel = m_FollowRectTsf.Node;
        var local = panel.Parent is { } parent ? Vector3.Transform(adaptNode.Position, parent.WorldToLocal) : adaptNode.Position;
        m_FollowRectTsf.AnchoredPosition += new Vector2(local.X - panel.LocalPosition.X, local.Y - panel.LocalPosition.Y);
        // Over the resident's head rather than on its face.
        m_FollowRectTsf.AnchoredPosition += ScreenLift;
    }

    public void ReceiveReward()
    {
        var npc = SystemMgr.Of(Context).GetNpcMgr();
        var from = m_RewardBtn?.Node.Position ?? Vector3.Zero;
        if (m_TaskItem != null && npc.ReceiveQuestReward(m_TaskItem, from)) PlayerSaves.Of(Context).Flush();
        TouchClose();
    }

    public override void TouchClose()
    {
        // Taken before it runs: a timer and a touch in the same moment run it once.
        var action = m_CloseCallBack;
        m_CloseCallBack = null;
        action?.Invoke();
        base.TouchClose();
    }
}
