using Engine;
using Engine.UI;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Camp;

/// <summary>The camp journal's pages and a quest's details panel, on hand-made widgets over the small camp tables.</summary>
public sealed class CampJournalTests : CampBed
{
    /// <summary>The game's scene clock, as the game module answers it: a twentieth of a second a frame.</summary>
    private sealed class SceneClock : ManagerBase
    {
        public override void Register() => eventlist.Add("EVENT_ENGINE_GETDTTIME");

        /// <summary>
        /// Answers every event with the same step, which matches the 0.05 s frames the tests run,
        /// so scene time and host time advance together.
        /// </summary>
        public override object? ProcEvent(string ev, object? arg) => 0.05f;
    }

    public CampJournalTests()
    {
        var clock = new SceneClock();
        ManagerBase.mb.Add("gamemgr", clock);
        clock._OnUpdate(0);
    }

    private Node N(string name, Node? parent = null)
    {
        var n = new Node(name, Host);
        if (parent != null) n.SetParent(parent, false);
        return n;
    }

    /// <summary>
    /// Only page one is left visible, like a freshly made window. Each tab needs a child named
    /// "active", since that is the node the tests expect to light up.
    /// </summary>
    private JournalUI Journal()
    {
        var journal = N("JournalUI").AddComponent<JournalUI>();
        journal.m_Edition1 = N("e1", journal.Node);
        journal.m_Edition2 = N("e2", journal.Node);
        journal.m_Edition3 = N("e3", journal.Node);
        journal.m_Edition4 = N("e4", journal.Node);
        journal.m_Edition5 = N("e5", journal.Node);
        Button Tab(string name)
        {
            var tab = N(name, journal.Node).AddComponent<Button>();
            N("active", tab.Node).SetActive(false);
            return tab;
        }
        journal.m_Page1 = Tab("p1");
        journal.m_Page2 = Tab("p2");
        journal.m_Page3 = Tab("p3");
        journal.m_Page4 = Tab("p4");
        journal.m_Page5 = Tab("p5");
        foreach (var page in new[] { journal.m_Edition2, journal.m_Edition3, journal.m_Edition4, journal.m_Edition5 }) page.SetActive(false);
        return journal;
    }

    [Fact]
    public void The_journal_opens_on_its_first_page_whatever_was_shown_before_and_a_tab_shows_only_its_page()
    {
        var journal = Journal();
        journal.Init(WindowConfig.JournalUI, null, 0);
        journal.m_Page4!.Press();
        Assert.Equal((false, true), (journal.m_Edition1!.ActiveSelf, journal.m_Edition4!.ActiveSelf));
        Assert.True(journal.m_Page4.Node.Find("active")!.ActiveSelf);
        // Pressing the tab of the page already shown must leave that page open, not toggle it
        // away.
        journal.m_Page4.Press();
        Assert.True(journal.m_Edition4.ActiveSelf);

        // The same window is initialised again while page four is showing; page and tab highlight
        // both have to return to the first.
        journal.Init(WindowConfig.JournalUI, null, 0);

        Assert.Equal((true, false), (journal.m_Edition1.ActiveSelf, journal.m_Edition4.ActiveSelf));
        Assert.Equal((true, false), (journal.m_Page1!.Node.Find("active")!.ActiveSelf, journal.m_Page4.Node.Find("active")!.ActiveSelf));
    }

    /// <summary>
    /// Fills just the widgets the panel writes to and calls Init, leaving InitDetailsInfo to the
    /// test, which supplies the slot and the closing action.
    /// </summary>
    private TaskDetailsUi Details()
    {
        // A touch closes the window through the window manager, as the application's start makes it.
        Global.gApp.gUiMgr ??= new UiMgr();
        var details = N("TaskDetailsUi").AddComponent<TaskDetailsUi>();
        Text T(string name) => N(name, details.Node).AddComponent<Text>();
        details.m_TitleText = T("title");
        details.m_prNum = T("pr");
        details.m_Num = T("num");
        details.m_passProgress = N("bar", details.Node).AddComponent<Image>();
        details.m_WaitRewardBtn = N("wait", details.Node).AddComponent<Button>();
        details.m_RewardBtn = N("claim", details.Node).AddComponent<Button>();
        details.Init(WindowConfig.TaskDetailsUi, null, 0);
        return details;
    }

    /// <summary>
    /// The slot is also added to the manager's list, because a claim works on the listed slot. The
    /// tests pass 0 as its index, which fits as long as it is the first slot added.
    /// </summary>
    private NpcQuestItemDTO Slot(int quest, int state, double cur = 0)
    {
        var slot = NpcQuestItemDTO.WithQuest("Npc_a", quest);
        slot.state = state;
        slot.cur = cur;
        Npc.NpcQuestList.Add(slot);
        return slot;
    }

    [Theory]
    [InlineData(NpcState.OnGoing, false)]
    [InlineData(NpcState.UnReceived, true)]
    [InlineData(NpcState.Received, false)]
    public void Only_a_ready_quest_shows_the_claim_button(int state, bool claim)
    {
        var details = Details();
        details.InitDetailsInfo(Slot(2, state), 0, N("npc"), null);
        // Exactly one of the two buttons may be visible: a quest already claimed shows the waiting
        // button just like one still running.
        Assert.Equal((claim, !claim), (details.m_RewardBtn!.Node.ActiveSelf, details.m_WaitRewardBtn!.Node.ActiveSelf));
    }

    [Fact]
    public void The_panel_shows_progress_against_the_target_and_a_gold_reward_at_the_players_coin_rate()
    {
        var details = Details();
        details.InitDetailsInfo(Slot(2, NpcState.OnGoing, 2.7), 0, N("npc"), null);
        // The target is 3. The text cuts 2.7 down to 2 so that it does not promise a finished
        // step, while the bar uses the exact value, 2.7 / 3 = 0.9.
        Assert.Equal("2/3", details.m_prNum!.Value);
        Assert.Equal(0.9f, details.m_passProgress!.FillAmount, 3);
        Assert.Equal(UiTools.FormateMoneyUP(150), details.m_Num!.Value);
    }

    public static TheoryData<string> Closings => new() { "timer", "claim", "touch" };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Every_way_of_closing_runs_the_openers_action_once(string how)
    {
        var details = Details();
        var slot = Slot(2, NpcState.UnReceived);
        var closed = 0;
        details.InitDetailsInfo(slot, 0, N("npc"), () => closed++);

        // The "timer" case has no branch here: nothing is pressed, and the panel has to close by
        // itself during the frames below.
        switch (how)
        {
            case "claim": details.m_RewardBtn!.Press(); break;
            case "touch": details.TouchClose(); break;
        }
        // Six seconds pass in all three cases. After a claim or a touch this also shows that the
        // timer does not run the action a second time.
        for (var i = 0; i < 120; i++) Host.RunFrame(0.05f);

        Assert.Equal(1, closed);
        // Only the claim changes the quest and pays its 150 gold; closing by touch or by time
        // leaves it ready to claim.
        Assert.Equal(how == "claim" ? (NpcState.Received, 150d) : (NpcState.UnReceived, 0d), (slot.state, Owned(Gold)));
    }

    [Fact]
    public void A_task_row_with_short_lists_is_named_and_its_widgets_keep_the_template()
    {
        // The condition has no third entry for the target and the reward has an id without an
        // amount, so neither text can be worked out.
        Datas.CampTasksConfig = Game.Tests.Data.DataFixtures.Table<Vossa.Data.CampTasks>(
            "{\"_Id\": 7, \"_Kind\": 1, \"_TaskCondition\": [14, 7001], \"_Reward\": [\"7001\"]}");
        Datas.BuildIndexes();
        var details = Details();
        // Marker texts are set first, so finding them unchanged proves that the panel skipped
        // these widgets instead of writing a default.
        details.m_prNum!.Value = "template";
        details.m_Num!.Value = "template";

        details.InitDetailsInfo(Slot(7, NpcState.UnReceived), 0, N("npc"), null);

        Assert.Equal(("template", "template"), (details.m_prNum.Value, details.m_Num.Value));
        Assert.Contains(Errors(), e => e.Contains("CampTasks row 7: taskCondition"));
        Assert.Contains(Errors(), e => e.Contains("CampTasks row 7: reward"));
        // The claim button depends on the slot's state alone and still appears despite both
        // errors.
        Assert.True(details.m_RewardBtn!.Node.ActiveSelf);
    }
}
