/*
 * Lays out what can be tapped on the camp page and passes each tap on. Awake makes sure a recorder
 * exists, since the bubbles' tap handlers use it unchecked. Show can be called again at any time:
 * it rebuilds the bubbles, reuses the quest markers, refreshes the guard's gold, brings up the 3D
 * camp before its close-up, and makes the side buttons if they are not there. A marker tap opens
 * the quest's details, and closing those calls Show again.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa.DataMgr;
using Vossa.Resources;
using Vossa.UI.Framework;
using Vossa.UI.Entry;
using Vossa.PlayerData.Managers;

namespace Vossa;

/// <summary>
/// What the camp site shows to tap: a task marker over each resident with a quest, a heart bubble over
/// each resident whose hearts wait, a bubble for each drop lying in the camp, and the guard's gold.
/// Taps go to the picking recorder, which books them; the markers follow the quests' states.
/// </summary>
public class CampPickups : Component
{
    /// <summary>Above a resident's picture, in its own units.</summary>
    public static readonly Vector2 MarkerLift = new(0, 62), BubbleLift = new(50, 14), GuardPlace = new(0, -75);

    public RedHeartPickRecord? m_Record;
    /// <summary>
    /// Kept from one Show to the next, unlike the bubbles; an entry whose node is gone is replaced
    /// by Marker.
    /// </summary>
    public readonly Dictionary<NpcQuestItemDTO, TaskStateNode> m_Markers = new();
    public readonly List<CampDropRes> m_Bubbles = new();
    public GuardRewardNode? m_Guard;
    public Button? m_JournalBtn, m_BadgeBtn, m_RepairBtn;

    public const string SiteButton = "Prefabs/UI/CampSiteBtn";
    public const int JournalTip = 9800, BadgesTip = 9823, RepairTip = 9816;
    public const string DropName = "CampDrop", HeartsName = "CampHearts";

    private GameContext Context => GameContext.Of(Host);

    private NpcMgr Npc => SystemMgr.Of(Context).GetNpcMgr();

    protected override void Awake()
    {
        m_Record = GetComponent<RedHeartPickRecord>() ?? Node.AddComponent<RedHeartPickRecord>();
        m_Record.Init();
    }

    /// <summary>The resident's picture on the camp site by its NPC id ("Npc_boy" stands at "scene/boy"); none for a resident not drawn.</summary>
    public Node? Resident(string? npcId)
    {
        if (npcId == null) return null;
        // An id without the prefix is used whole as the picture's name.
        var name = npcId.StartsWith("Npc_", StringComparison.Ordinal) ? npcId[4..] : npcId;
        return Node.Find("scene/" + name);
    }

    /// <summary>Lays out the markers and bubbles for the camp as it stands now.</summary>
    public void Show()
    {
        // The old bubbles go before new ones are made, so repeated calls do not stack them; those
        // whose node is already gone are only dropped from the list.
        foreach (var bubble in m_Bubbles) if (!bubble.Node.IsGone) EngineObject.Destroy(bubble.Node);
        m_Bubbles.Clear();
        var npc = Npc;
        // Several quests can point at the same hearts record. Add returns false for a record
        // already seen, so only the first drawn resident gets its bubble.
        var waiting = new HashSet<NpcRedHeartItemDTO>();
        foreach (var slot in npc.NpcQuestList)
        {
            if (Resident(slot.npcId) is not { } at) continue;
            Marker(slot, at);
            if (npc.GetRedHeartByIndex(slot.lockRedHeartIndex) is { } hearts && hearts.curDropResNum > 0 && waiting.Add(hearts))
                HeartBubble(hearts, at);
        }
        var drops = SystemMgr.Of(Context).GetCampResDropMgr().GetCampRes();
        for (var i = 0; i < drops.Count; i++) DropBubble(drops[i], i);
        Guard();
        // The cinema's close-up binds to the cinema the 3D camp stands.
        (GetComponent<CampScene3D>() ?? Node.AddComponent<CampScene3D>()).Show();
        (GetComponent<CampCloseUps>() ?? Node.AddComponent<CampCloseUps>()).Show();
        // The journal button stands for all three, which are made together. Anything placed after
        // this return is skipped while that button exists.
        if (m_JournalBtn is { Node.IsGone: false }) return;
        m_JournalBtn = SiteButtonAt(0, JournalTip, () => Context.Service<UiMgr>().OpenPanel(WindowConfig.JournalUI));
        m_BadgeBtn = SiteButtonAt(1, BadgesTip, () => OpenBadges());
        m_RepairBtn = SiteButtonAt(2, RepairTip, () => Context.Service<UiMgr>().OpenPanel(WindowConfig.CampRepairBuildUI));
    }

    private Button? SiteButtonAt(int place, int tip, Action click)
    {
        if (Make(SiteButton, Node) is not { } made) return null;
        // Places 0, 1 and 2 come out at heights 150, 86 and 22, one below the other.
        RectTransform.Of(made).AnchoredPosition = new Vector2(520, 150 - place * 64);
        if (made.Find("Text")?.GetComponent<Text>() is { } text) text.Value = PlayerConfig.Datas(Context).GetTipsInCurLanguage(tip);
        var button = made.GetComponent<Button>();
        button?.OnClick.AddListener(click);
        return button;
    }

    /// <summary>The badge list, filled from the badge table and what the player holds.</summary>
    public CampBadgeUI? OpenBadges()
    {
        var ui = Context.Service<UiMgr>();
        ui.OpenPanel(WindowConfig.CampBadgeUI);
        // The panel has to be opened first, as its component is looked up on the opened window;
        // without one the list stays unfilled and the caller gets null.
        if (ui.GetPanelCompent<CampBadgeUI>(WindowConfig.CampBadgeUI) is not { } badges) return null;
        CampBadgeBook.Fill(badges, Context);
        return badges;
    }

    /// <summary>The details of a resident's quest over its picture; the markers are laid again when it closes.</summary>
    public TaskDetailsUi? OpenDetails(NpcQuestItemDTO slot)
    {
        var ui = Context.Service<UiMgr>();
        if (Resident(slot.npcId) is not { } at) return null;
        ui.OpenPanel(WindowConfig.TaskDetailsUi);
        if (ui.GetPanelCompent<TaskDetailsUi>(WindowConfig.TaskDetailsUi) is not { } details) return null;
        // Show is the window's closing action, so a claimed quest's marker takes its new state.
        // The index is -1 for a quest that has left the list; the window only stores it and claims
        // by the record itself.
        details.InitDetailsInfo(slot, Npc.NpcQuestList.IndexOf(slot), at, Show);
        return details;
    }

    private void Marker(NpcQuestItemDTO slot, Node at)
    {
        if (!m_Markers.TryGetValue(slot, out var marker) || marker.Node.IsGone)
        {
            // A quest in state None gets no new marker, but one that already has a marker goes on
            // to have it updated below.
            if (slot.state == NpcState.None || Make(WindowConfig.TaskStateNode, at) is not { } made) return;
            marker = made.GetComponent<TaskStateNode>()!;
            RectTransform.Of(made).AnchoredPosition = MarkerLift;
            m_Markers[slot] = marker;
            var shown = marker;
            marker.m_TaskStateBg?.OnClick.AddListener(() => { shown.OpenTaskDetails(); OpenDetails(slot); });
            marker.m_RewardStateBg?.OnClick.AddListener(() => { shown.OpenTaskDetails(); OpenDetails(slot); });
        }
        marker.m_TaskId = slot.npcQuestId;
        // The && binds tighter than the ||: the state is set when it changed, or when neither
        // picture is showing. The second case covers a fresh marker whose starting state already
        // equals the quest's.
        if (marker.m_TaskState != slot.state || marker.m_TaskNode?.ActiveSelf != true && marker.m_RewardNode?.ActiveSelf != true)
            marker.SetTaskState(slot.state);
    }

    private void HeartBubble(NpcRedHeartItemDTO hearts, Node at)
    {
        if (Bubble(at, BubbleLift) is not { } bubble) return;
        bubble.Node.Name = HeartsName;
        // With no count above zero this yields a default pair whose key is null; the parse then
        // fails and the red heart's picture is used.
        var first = hearts.dropRes.FirstOrDefault(kv => kv.Value > 0).Key;
        var id = int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : SpecialItemIdConstVal.RED_HEART;
        Picture(bubble, id);
        Tap(bubble, () =>
        {
            // Loops over a copy, so dropRes may change while the hearts are booked. Each unit is
            // booked by its own call: a count of 3 makes three.
            foreach (var (key, n) in hearts.dropRes.ToList())
            {
                if (n <= 0 || !int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var item)) continue;
                for (var k = 0; k < n; k++) m_Record!.AddNpcHeartInfo(hearts, item, bubble.Node.Position);
            }
        });
    }

    private void DropBubble(CampResDTO drop, int index)
    {
        // Drops lie in a row over the camp's open ground, spaced by their place in the list.
        var ground = Node.Find("scene") ?? Node;
        // Eight to a row, 70 apart, with rows 60 apart going down: index 9 is the second in the
        // second row, at (-230, 90).
        if (Bubble(ground, new Vector2(-300 + (index % 8) * 70, 150 - (index / 8) * 60)) is not { } bubble) return;
        bubble.Node.Name = DropName;
        Picture(bubble, drop.itemId);
        Tap(bubble, () => m_Record!.AddDropResInfo(drop, bubble.Node.Position));
    }

    private void Guard()
    {
        var gold = Npc.GetGuardRewardCount();
        // Less than one whole coin counts as nothing to collect, and a node left from before is
        // removed. Above that the amount is rounded down, so 3.7 is passed on as 3.
        if (gold < 1)
        {
            if (m_Guard is { Node.IsGone: false }) EngineObject.Destroy(m_Guard.Node);
            m_Guard = null;
            return;
        }
        if (m_Guard is not { Node.IsGone: false })
        {
            if (Make(WindowConfig.GuardRewardNode, Node) is not { } made) return;
            m_Guard = made.GetComponent<GuardRewardNode>()!;
            var fire = Node.Find("scene/fire") ?? Node;
            // Falls back to the page itself when there is no fire picture. The place is set after
            // Init, so it overrides any position Init gives.
            m_Guard.Init(fire);
            RectTransform.Of(made).AnchoredPosition = GuardPlace;
        }
        m_Guard.Fresh(Math.Floor(gold));
    }

    private CampDropRes? Bubble(Node at, Vector2 local)
    {
        if (Make(WindowConfig.CampDropRes, at) is not { } made) return null;
        RectTransform.Of(made).AnchoredPosition = local;
        // The template must carry a CampDropRes. Listing the bubble here is what lets the next
        // Show clear it away.
        var bubble = made.GetComponent<CampDropRes>()!;
        m_Bubbles.Add(bubble);
        return bubble;
    }

    private void Picture(CampDropRes bubble, int itemId) =>
        EntryWidgets.SetPicture(bubble.Icon, PlayerConfig.Datas(Context).ItemData.Get(itemId)?.image_grow);

    private void Tap(CampDropRes bubble, Action pick)
    {
        // Without a button the bubble still shows, but cannot be tapped and stays until the next
        // Show.
        if (bubble.IconBtn?.Node.GetComponent<Button>() is not { } button) return;
        button.OnClick.AddListener(() =>
        {
            if (bubble.Node.IsGone) return;
            // The pick comes before the destruction because it reads the bubble's position.
            pick();
            m_Bubbles.Remove(bubble);
            EngineObject.Destroy(bubble.Node);
        });
    }

    /// <summary>
    /// Returns null after logging when the template cannot be loaded; callers then leave out that
    /// one item and the rest of the page is still laid out.
    /// </summary>
    private Node? Make(string path, Node parent)
    {
        if (Context.Service<ResMgr>().LoadPrefab(path) is not { } template)
        {
            Logger.LogError("camp template missing: " + path);
            return null;
        }
        return template.Instantiate(parent);
    }
}
