/*
 * Tests how the camp pays out what is picked up or touched, on components built node by node
 * rather than on opened screens. The recorder tests watch two results that come at different
 * times: fly-in messages, collected in `shown`, and the owned item counts, which change when the
 * waiting picks are booked. The marker, guard bubble and chip tests wire the component's fields by
 * hand, call its methods and look at node states, counts or messages. Frames pass when a test
 * steps the host, so delays are measured in stepped time and not in real time.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Vossa;
using Vossa.DataMgr;

namespace Game.Tests.Camp;

/// <summary>The camp's picking recorder, task markers, guard bubble and pick-ups over the small camp tables.</summary>
public sealed class CampPickupsTests : CampBed
{
    /// <summary>
    /// Starts empty for every test, because xUnit builds a new instance of the class per test case.
    /// </summary>
    private readonly List<(int Id, double Num)> shown = new();

    /// <summary>
    /// Listening begins before a test body runs, so no fly-in is missed; the position that comes
    /// with the message is dropped.
    /// </summary>
    public CampPickupsTests() =>
        Global.gApp.gMsgDispatcher!.AddListener<int, double, Vector3>(MsgIds.ShowRewardGetEffect, (id, n, _) => shown.Add((id, n)));

    /// <summary>
    /// Init has run by the time this returns, so a caller can add picks straight away.
    /// </summary>
    private RedHeartPickRecord Recorder()
    {
        var record = new Node("camp", Host).AddComponent<RedHeartPickRecord>();
        record.Init();
        return record;
    }

    private void Run(float seconds)
    {
        // The small tolerance keeps float rounding from adding a frame: Run(0.1f) steps at 0 and
        // 0.05 and stops at 0.1, which is two frames.
        for (var t = 0f; t < seconds - 1e-4f; t += 0.05f) Host.RunFrame(0.05f);
    }

    /// <summary>
    /// The wait restarts with each pick. The first heart is picked at 0 s and the gold at 0.3 s; at
    /// 1.0 s nothing is booked yet, at 1.2 s everything is. The delay therefore lies between 0.7
    /// and 0.9 s after the last pick, not after the first.
    /// </summary>
    [Fact]
    public void A_burst_of_picks_is_booked_in_one_go_after_the_last_pick_with_each_fly_in_shown_at_once()
    {
        var a = new NpcRedHeartItemDTO { dropRes = { ["7007"] = 3 }, curDropResNum = 3 };
        var b = new NpcRedHeartItemDTO { dropRes = { ["7001"] = 2 }, curDropResNum = 2 };
        var record = Recorder();
        for (var i = 0; i < 3; i++)
        {
            record.AddNpcHeartInfo(a, Heart, Vector3.Zero);
            Run(0.1f);
        }
        record.AddNpcHeartInfo(b, Gold, Vector3.Zero);
        record.AddNpcHeartInfo(b, Gold, Vector3.Zero);
        Assert.Equal(5, shown.Count);
        Assert.Equal((3, 2), (record.m_DropResInfo[Heart].Count, record.m_DropResInfo[Gold].Count));

        Run(0.7f);
        Assert.Equal((0d, 0d), (Owned(Heart), Owned(Gold)));
        Run(0.2f);

        Assert.Equal((3d, 2d), (Owned(Heart), Owned(Gold)));
        Assert.Equal((0, 0), (a.curDropResNum, b.curDropResNum));
        Assert.False(record.m_Dirty);
        // The check is on the lists under the item ids: a booked pick left in one would be granted
        // again by the next flush.
        Assert.All(record.m_DropResInfo.Values, Assert.Empty);
    }

    /// <summary>
    /// Five calls are made for four different drops. The repeated one logs a single error, and the
    /// unregistered one earns nothing, which leaves two MDT and one gold.
    /// </summary>
    [Fact]
    public void Drops_book_one_grant_per_item_only_for_what_still_lay_and_a_drop_picked_twice_counts_once()
    {
        var drops = Sys.GetCampResDropMgr();
        // Registering the drop with the manager is what makes it count as still lying in the camp;
        // `gone` below skips this step.
        CampResDTO D(int id)
        {
            var d = new CampResDTO { itemId = id };
            drops.AddCampRes(d, false);
            return d;
        }
        var first = D(Mdt);
        var second = D(Mdt);
        var gold = D(Gold);
        var gone = new CampResDTO { itemId = Mdt };
        var record = Recorder();

        foreach (var d in new[] { first, second, gold, first, gone }) record.AddDropResInfo(d, Vector3.Zero);
        // Books at once, so no frames need to be stepped here.
        record.Flush(true);

        Assert.Equal((2d, 1d), (Owned(Mdt), Owned(Gold)));
        Assert.Equal(0, drops.GetCurDropResCount());
        Assert.Empty(record.m_CampDropRes);
        Assert.Single(Errors(), e => e.Contains(RedHeartPickRecord.DuplicateError));
        Assert.Equal(4, shown.Count);
    }

    /// <summary>
    /// The names are matched by text in the switch below, where "quit" is the default branch; a
    /// name added here without its own case would run as a quit.
    /// </summary>
    public static TheoryData<string> Closings => new() { "screen closed", "pause", "quit" };

    [Theory]
    [MemberData(nameof(Closings))]
    public void Waiting_picks_are_booked_at_once_when_the_screen_closes_the_game_pauses_or_quits(string how)
    {
        var hearts = new NpcRedHeartItemDTO { dropRes = { ["7007"] = 2 }, curDropResNum = 2 };
        var drop = new CampResDTO { itemId = Mdt };
        Sys.GetCampResDropMgr().AddCampRes(drop, false);
        var record = Recorder();
        record.AddNpcHeartInfo(hearts, Heart, Vector3.Zero);
        record.AddNpcHeartInfo(hearts, Heart, Vector3.Zero);
        record.AddDropResInfo(drop, Vector3.Zero);

        switch (how)
        {
            case "screen closed": EngineObject.Destroy(record.Node); break;
            case "pause": Host.SetApplicationPaused(true); break;
            default: Host.Quit(); break;
        }
        // One frame of 0.01 s lets the closing take effect, yet is far shorter than the recorder's
        // normal delay, so the grant cannot come from the timer.
        Host.RunFrame(0.01f);

        Assert.Equal((2d, 1d), (Owned(Heart), Owned(Mdt)));
        Assert.False(record.m_Dirty);
    }

    /// <summary>
    /// The three task pictures hang under TaskNode and the reward picture under RewardNode, so
    /// hiding one of the two parents hides all that belongs to it.
    /// </summary>
    private TaskStateNode Marker()
    {
        Node N(string name, Node parent)
        {
            var n = new Node(name, Host);
            n.SetParent(parent, false);
            return n;
        }
        var root = new Node("marker", Host);
        var marker = root.AddComponent<TaskStateNode>();
        marker.m_TaskNode = N("TaskNode", root);
        marker.m_RewardNode = N("RewardNode", root);
        marker.m_Received = N("Received", marker.m_TaskNode).AddComponent<Image>();
        marker.m_UnReceive = N("UnReceive", marker.m_TaskNode).AddComponent<Image>();
        marker.m_Complet = N("Complet", marker.m_TaskNode).AddComponent<Image>();
        marker.m_Reward = N("Reward", marker.m_RewardNode).AddComponent<Image>();
        return marker;
    }

    [Theory]
    [InlineData(NpcState.None, false, false, false)]
    [InlineData(NpcState.OnGoing, true, false, false)]
    [InlineData(NpcState.UnReceived, false, true, false)]
    [InlineData(NpcState.Received, true, false, true)]
    public void A_marker_shows_its_quest_state(int state, bool task, bool reward, bool done)
    {
        var marker = Marker();
        marker.SetTaskState(state);
        // The tick is read through the hierarchy, because its own flag says nothing about whether
        // its parent TaskNode is hidden.
        Assert.Equal((task, reward, done), (marker.m_TaskNode!.ActiveSelf, marker.m_RewardNode!.ActiveSelf, marker.m_Complet!.Node.ActiveInHierarchy));
    }

    /// <summary>
    /// At 1 s the None marker is gone and the Received one still stands; at 3.2 s that one is gone
    /// too. The third was set back to OnGoing at 1 s and must outlive both delays, so it is watched
    /// until 7.2 s.
    /// </summary>
    [Fact]
    public void A_marker_removes_itself_after_its_delay_and_a_later_running_state_cancels_that()
    {
        var received = Marker();
        received.SetTaskState(NpcState.Received);
        var none = Marker();
        none.SetTaskState(NpcState.None);
        var revived = Marker();
        revived.SetTaskState(NpcState.Received);
        Run(1f);
        revived.SetTaskState(NpcState.OnGoing);

        Assert.True(none.Node.IsGone);
        Assert.False(received.Node.IsGone);
        Run(2.2f);
        Assert.True(received.Node.IsGone);
        Run(4f);
        Assert.False(revived.Node.IsGone);
    }

    [Fact]
    public void A_ready_marker_shows_the_first_rewards_picture_and_leaves_it_for_a_task_without_a_row()
    {
        // The item table is cut down to one row, and the indexes are rebuilt after the swap so
        // that lookups see the new table.
        Datas.ItemData = Game.Tests.Data.DataFixtures.Table<Vossa.Data.Item>("{\"_Id\": 7007, \"_Name\": \"heart\", \"_Image_grow\": \"Icons/heart\"}");
        Datas.BuildIndexes();
        var known = Marker();
        known.m_TaskId = 1;
        known.SetTaskState(NpcState.UnReceived);
        var unknown = Marker();
        unknown.m_TaskId = 999;
        // A picture set beforehand shows whether a task without a row leaves it alone or clears
        // it.
        unknown.m_Reward!.SpritePath = "Icons/gold";
        unknown.SetTaskState(NpcState.UnReceived);

        Assert.Equal("Icons/heart", known.m_Reward!.SpritePath);
        Assert.Equal("Icons/gold", unknown.m_Reward.SpritePath);
        Assert.True(unknown.m_RewardNode!.ActiveSelf);
    }

    /// <summary>
    /// The first tap comes with no time passed, so nothing is due and the bubble stays. After 100 s
    /// on the clock 150 gold is due, which is 1.5 a second.
    /// </summary>
    [Fact]
    public void The_guard_bubble_pays_and_goes_on_a_tap_and_stays_when_nothing_is_due()
    {
        var bubble = new Node("guard", Host).AddComponent<GuardRewardNode>();
        bubble.m_RewardCount = new Node("count", Host).AddComponent<Text>();
        Npc.FirstEnterFresh();
        bubble.AddReward();
        Assert.False(bubble.Node.IsGone);

        Clock.Advance(100);
        bubble.Fresh(Npc.GetGuardRewardCount());
        bubble.AddReward();
        Host.RunFrame(0.01f);

        Assert.Equal(150d, Owned(Gold));
        Assert.Equal(UiTools.FormateMoney(150), bubble.m_RewardCount.Value);
        Assert.True(bubble.Node.IsGone);
    }

    [Theory]
    [InlineData("Untagged", false)]
    [InlineData(BaseProp.HeroRangeTag, true)]
    [InlineData(BaseProp.CarrierTag, true)]
    public void A_camp_chip_is_gained_once_and_only_by_the_heros_touch(string tag, bool gained)
    {
        var gains = 0;
        Global.gApp.gMsgDispatcher!.AddListener<GameProp, Node>(MsgIds.GainProp, (_, _) => gains++);
        var chip = new Node("chip", Host).AddComponent<CampChipProp>();
        chip.m_Appear = new Node("fx", Host);
        var toucher = new Node("toucher", Host) { Tag = tag }.AddComponent<BoxCollider2D>();

        chip.OnTouch(toucher);
        chip.OnTouch(toucher);
        Assert.Equal((gained, gained ? 1 : 0), (chip.m_HasAddChip, gains));

        // Calls the gain directly, past the tag check. For the untagged toucher this is the first
        // gain; for the other two the flag is already set and the count stays at 1.
        chip.AddChip();
        Assert.Equal(1, gains);
    }
}
