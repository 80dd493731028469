/*
 * Builds the camp task window from the NPC manager's quest slots and achievement records and lets
 * the player claim finished ones. InitNode takes rows from two pools, hands each main row its live
 * record, then sets the sibling order that lays the window out. A main row draws itself from that
 * record and works out a sort key from its state. A claim goes to the NPC manager, saves, redraws
 * the row and has the window sort its main rows again, so the key must be fresh before the sort.
 */
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.UI.Camp;
using Vossa.UI.Entry;
using Vossa.UI.Framework;
using Vossa.UI.HubScreen;

namespace Vossa;

/// <summary>
/// The camp task window: the quests of the resident NPCs and, past the camp's fourth guide step, the
/// achievements in play, one row each, ready ones first. A claim goes through the NPC manager by
/// the row's own record, so a list changed since the window was built never pays another slot.
/// </summary>
public class CampTaskDetails : BaseUI
{
    public const int NoTaskTip = 9704;

    /// <summary>
    /// Daily rows in the order they were taken; they are only positioned, never given a record.
    /// </summary>
    public readonly List<CampTaskDetails_DayTaskItemUI> m_ItemList = new();
    public readonly List<CampTaskDetails_TotalTaskItem> m_TotalItemList = new();
    public Button? m_CloseBtn;
    public Image? m_TotalTaskNode;
    public Text? m_Level;
    public Text? m_none;
    public ItemPool<CampTaskDetails_TotalTaskItem>? m_TotalTaskItem;
    public Image? m_DayTaskNode;
    /// <summary>
    /// Made in InitNode from m_DayTemplate; without that template it stays null and daily quests
    /// get no row.
    /// </summary>
    public ItemPool<CampTaskDetails_DayTaskItemUI>? m_DayTaskItemUI;

    /// <summary>The template row of the main list; the template binds it, and with it the pool.</summary>
    public CampTaskDetails_TotalTaskItem? m_TotalTemplate;

    public CampTaskDetails_DayTaskItemUI? m_DayTemplate;

    /// <summary>
    /// The language refresh comes last, so it runs on a window that already has its rows.
    /// </summary>
    public override void Init<T>(string name, UIInfo? info, T arg)
    {
        base.Init(name, info, arg);
        RegisterListeners();
        InitNode();
        ChangeLanguage();
    }

    public void RegisterListeners()
    {
    }

    public void UnRegisterListeners()
    {
    }

    public override void ChangeLanguage()
    {
        base.ChangeLanguage();
        LanguageTip.Refresh(Node);
    }

    /// <summary>
    /// The pools are made once from their templates, and the templates are hidden so they do not
    /// show as empty rows. Without the system manager it stops there, and the window has no rows
    /// and no close handler.
    /// </summary>
    public void InitNode()
    {
        if (m_TotalTemplate != null) m_TotalTaskItem ??= new ItemPool<CampTaskDetails_TotalTaskItem>(m_TotalTemplate.Node, m_TotalTemplate);
        if (m_DayTemplate != null) m_DayTaskItemUI ??= new ItemPool<CampTaskDetails_DayTaskItemUI>(m_DayTemplate.Node, m_DayTemplate);
        if (m_TotalTaskNode != null) m_TotalTaskNode.Node.SiblingIndex = 0;
        m_TotalTemplate?.Node.SetActive(false);
        m_DayTemplate?.Node.SetActive(false);
        if (Hub.Sys is not { } sys) return;
        var npc = sys.GetNpcMgr();
        var datas = Hub.Datas;
        var quests = npc.NpcQuestList;
        for (var i = 0; i < quests.Count; i++)
        {
            var record = quests[i];
            // A quest id of -1 or one without a config row gets no row, but i still counts the
            // slot, so the remaining rows keep their slot numbers.
            if (record.npcQuestId == -1 || datas.CampTasksConfig.Get(record.npcQuestId) == null) continue;
            // Only residents whose config has notFresh 1 go to the main list; a slot with no NPC
            // or an unknown one counts as daily.
            if (record.npcId != null && datas.CampNpcConfig.Get(record.npcId)?.notFresh == 1)
            {
                if (m_TotalTaskItem?.GetInstance() is not { } row) continue;
                row.InitNode(record, i, this, false);
                m_TotalItemList.Add(row);
            }
            else if (m_DayTaskItemUI?.GetInstance() is { } day) m_ItemList.Add(day);
        }
        if (sys.GetCampGuidMgr().GetStepFinished(CampNpcBehaviorMgr.DrstrangeGuidStep))
        {
            // Achievement numbers go on from the slot count, so within one state they sort after
            // the quests: with 5 slots the first achievement gets 5.
            var n = quests.Count;
            foreach (var record in npc.AchievementMap.Values)
            {
                // Achievements not begun or already claimed are left out, while a claimed resident
                // quest keeps its row.
                if (record.state is NpcState.None or NpcState.Received || datas.CampTasksConfig.Get(record.npcQuestId) == null) continue;
                if (m_TotalTaskItem?.GetInstance() is not { } row) continue;
                row.InitNode(record, n++, this, true);
                m_TotalItemList.Add(row);
            }
        }
        // Only main rows count here, so the notice shows even when daily quests exist.
        var none = m_TotalItemList.Count == 0;
        m_none?.Node.SetActive(none);
        ChangeTotalShowIndex();
        ChangeShowIndex();
        if (none)
        {
            if (m_none != null) m_none.Node.SiblingIndex = 1;
            if (m_DayTaskNode != null) m_DayTaskNode.Node.SiblingIndex = 2;
        }
        else if (m_DayTaskNode != null) m_DayTaskNode.Node.SiblingIndex = m_TotalItemList.Count + 1;
        m_CloseBtn?.OnClick.AddListener(TouchClose);
    }

    /// <summary>Main rows by their keys, directly after the main header.</summary>
    public void ChangeTotalShowIndex()
    {
        var ordered = m_TotalItemList.OrderBy(r => r.m_ShowIndex).ToList();
        // Placing in ascending order keeps the rows already set in place, as each later row comes
        // from a higher position.
        for (var k = 0; k < ordered.Count; k++) ordered[k].Node.SiblingIndex = k + 1;
    }

    /// <summary>Daily rows stay hidden after the daily header, in the order they were taken.</summary>
    public void ChangeShowIndex()
    {
        // Reads the header's position at the moment of the call: with the header at 4, two rows go
        // to 5 and 6.
        var start = m_DayTaskNode?.Node.SiblingIndex ?? 0;
        for (var k = 0; k < m_ItemList.Count; k++) m_ItemList[k].Node.SiblingIndex = start + 1 + k;
    }

    public override void Release()
    {
        UnRegisterListeners();
        base.Release();
    }
}

/// <summary>One row of the camp task window: a resident's quest or an achievement.</summary>
public class CampTaskDetails_TotalTaskItem : CampTaskDetails_DayTaskItemUI
{
    /// <summary>
    /// The same object the NPC manager holds, so a state changed there shows at the next UIFresh.
    /// </summary>
    public NpcQuestItemDTO? m_DTO;
    /// <summary>
    /// The slot number, or a number past the slots for an achievement; it only orders rows and
    /// plays no part in a claim.
    /// </summary>
    public int m_Index;
    public int m_ShowIndex;
    public CampTaskDetails? m_Parent;
    public bool m_IsAchievement;

    public const int KillName = 4265, PeopleName = 4268, CannotClaimTip = 3036;

    /// <summary>
    /// The fields are set before UIFresh, which reads the record and the index to draw the row and
    /// work out its sort key.
    /// </summary>
    public void InitNode(NpcQuestItemDTO dto, int index, CampTaskDetails parent, bool isAchievement)
    {
        m_DTO = dto;
        m_Index = index;
        m_Parent = parent;
        m_IsAchievement = isAchievement;
        UIFresh();
        m_Btn?.OnClick.AddListener(OnReceive);
    }

    /// <summary>
    /// Redraws everything from the record, so it serves both the first fill and the redraw after a
    /// claim.
    /// </summary>
    public void UIFresh()
    {
        Node.SetActive(true);
        if (m_DTO == null || Hub.Datas.CampTasksConfig.Get(m_DTO.npcQuestId) is not { } q) return;
        var c = q.taskCondition ?? [];
        // The condition's first number is its type and its last the target; an empty condition
        // gives type -1 and target 0.
        var target = c.Length > 0 ? c[^1] : 0;
        var type = c.Length > 0 ? (int)c[0] : -1;
        if (type == FilterTypeConstVal.GET_ITEM || type == FilterTypeConstVal.CUR_ITEM_NUM)
        {
            // The item id is stored as a fractional number, so it is rounded rather than cut off.
            var item = c.Length > 1 ? Hub.Datas.ItemData.Get((int)Math.Round(c[1])) : null;
            var itemName = item != null ? TipTexts.Tip(item.sourceLanguage) : "";
            EntryWidgets.SetText(m_IName, itemName);
            EntryWidgets.SetPicture(m_TargetIcon, item?.image_grow);
            EntryWidgets.SetText(m_TaskTargetText, TipTexts.Tip(q.describe, itemName));
        }
        else if (type == FilterTypeConstVal.KILL_ZOMBIE)
        {
            EntryWidgets.SetText(m_IName, TipTexts.Tip(KillName));
            EntryWidgets.SetPicture(m_TargetIcon, CommonResourceConstVal.CAMP_KILL_ICON);
            EntryWidgets.SetText(m_TaskTargetText, TipTexts.Tip(q.describe));
        }
        else if (type == FilterTypeConstVal.GET_ITEM_BY_TYPE || type == FilterTypeConstVal.CUR_ITEM_NUM_BY_TYPE)
        {
            EntryWidgets.SetText(m_IName, TipTexts.Tip(type == FilterTypeConstVal.GET_ITEM_BY_TYPE ? PeopleName : q.title));
            EntryWidgets.SetPicture(m_TargetIcon, CommonResourceConstVal.CAMP_GET_TYPE_ITEM_ICON);
            EntryWidgets.SetText(m_TaskTargetText, TipTexts.Tip(q.describe));
        }
        else Logger.LogError("该条件类型未告知如何显示 taskCfg.taskCondition[0] = " + type);
        if (type is 5 or 11 or 14 or 15 or 19) EntryWidgets.SetText(m_TaskTargetAmount, CampTexts.Number(target));
        EntryWidgets.SetText(m_Amount, CampTexts.Progress(m_DTO.cur, target));
        // A target of 0 shows an empty bar rather than a division by zero.
        if (m_Progress != null) m_Progress.FillAmount = target > 0 ? (float)Math.Clamp(m_DTO.cur / target, 0, 1) : 0f;
        if (q.reward is { Length: > 1 } reward && int.TryParse(reward[0], out var id))
        {
            // Gold is scaled by the manager's coin factor, so "200" at a factor of 1.5 shows 300;
            // other items show their plain whole count. An unreadable amount shows as 0.
            var amount = id == SpecialItemIdConstVal.GOLD
                ? (double.TryParse(reward[1], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var g) ? g : 0) * (Hub.Sys?.GetNpcMgr().CoinParams() ?? 1)
                : (int.TryParse(reward[1], out var n) ? n : 0);
            EntryWidgets.SetText(m_AwardAmount, UiTools.FormateMoneyUP(amount));
            EntryWidgets.SetPicture(m_AwardIcon, Hub.Datas.ItemData.Get(id)?.image_grow);
        }
        ChangeStateAndIndex();
    }

    public void ChangeStateAndIndex()
    {
        var s = m_DTO?.state ?? 0;
        m_OnGoing?.Node.SetActive(s == NpcState.OnGoing);
        m_Received?.Node.SetActive(s == NpcState.Received);
        // The switch binds before the plus, so the state picks the band and the index orders rows
        // within it: claimable slot 2 gets 10002 and sorts before ongoing slot 0 at 20000. This
        // holds while indexes stay below 10000.
        m_ShowIndex = m_Index + s switch { NpcState.UnReceived => 10000, NpcState.OnGoing => 20000, _ => 30000 };
    }

    /// <summary>
    /// The state is checked at the click, not when the row was drawn, so a record no longer
    /// claimable only brings up the tip.
    /// </summary>
    public void OnReceive()
    {
        if (m_DTO is not { state: NpcState.UnReceived } record || Hub.Sys?.GetNpcMgr() is not { } npc)
        {
            Hub.ShowTip(CannotClaimTip);
            return;
        }
        var at = m_AwardIcon?.Node.Position ?? Node.Position;
        if (m_IsAchievement) npc.ReceiveAchievementReward(record, at);
        else npc.ReceiveQuestReward(record, at);
        PlayerSaves.Current.Flush();
        // UIFresh renews this row's key, which the parent's sort then reads; the other way round
        // the row would be sorted by its old state.
        UIFresh();
        m_Parent?.ChangeTotalShowIndex();
    }
}

/// <summary>A daily quest row, whose widgets the main rows share: taken and kept hidden; the daily quests show on the camp site instead.</summary>
public class CampTaskDetails_DayTaskItemUI : Component
{
    public Image? m_Award;
    /// <summary>
    /// Gets its claim handler in the main row's InitNode, so a daily row's button has none from
    /// this code.
    /// </summary>
    public Button? m_Btn;
    public Image? m_OnGoing;
    public Image? m_AwardIcon;
    public Text? m_AwardAmount;
    public Image? m_Received;
    public Image? m_Progress;
    public Text? m_Amount;
    public Text? m_IName;
    public Image? m_TargetIcon;
    public Text? m_TaskTargetText;
    /// <summary>
    /// Written only for the condition types UIFresh lists; for others it keeps the text it had.
    /// </summary>
    public Text? m_TaskTargetAmount;
}
