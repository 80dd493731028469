/*
 * Drives the tip overlays and the hand guide on real UI nodes, running frames and then reading
 * back parents, texts and bounds. The constructor fills the static tips table and the managers on
 * Global.gApp that the guide and the tips rely on, and then runs two frames to start the modules.
 * Two counters watch the side effects: events records the touch-mask messages and checks counts
 * the CheckGameGuide broadcasts. Dispose empties the tips table again, since static data would
 * otherwise reach later tests.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Files;
using Vossa;
using Vossa.Data;

namespace Game.Tests.Core;

public class GuideAndTipsTests : CoreBed
{
    /// <summary>
    /// Added as a module in the constructor so that it receives these two events.
    /// </summary>
    private readonly EventRecorder events = new(TEvent.EVENT_MANAGER_ADDTOUCHMASK, TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK);
    private readonly GameGuideMgr guide = new();
    private int checks;

    public GuideAndTipsTests()
    {
        global::Config.Tips.m_dicValues.Clear();
        global::Config.Tips.m_dicValues[5] = new global::Config.Tips { id = 5, en = "Tap the anchor", zh = "中文" };
        // The {0} is filled from the parameter sent with the message, so "3" gives "Tide in 3
        // turns".
        global::Config.Tips.m_dicValues[7] = new global::Config.Tips { id = 7, en = "Tide in {0} turns", zh = "中文" };
        Global.gApp.gResMgr = new Node("ResMgr", Host).AddComponent<ResMgr>();
        Global.gApp.gUiMgr = new UiMgr();
        Global.gApp.gGameData = new GameDatas(null);
        Global.gApp.gMsgDispatcher = new MsgDispatcher();
        Global.gApp.gMsgDispatcher.AddListener(MsgIds.CheckGameGuide, () => checks++);
        AddModule("recorder", events);
        Run(2);
    }

    public override void Dispose()
    {
        global::Config.Tips.m_dicValues.Clear();
        base.Dispose();
    }

    private static Node Top => Global.gApp.gUiMgr!.GetTopCanvasTsf()!;

    /// <summary>
    /// Gives the texts of the live tip overlays in child order, oldest first; destroyed nodes are
    /// filtered out so they do not count as still showing.
    /// </summary>
    private List<string> TipTexts() =>
        Top.Children.Where(c => c.GetComponent<GameTipsUi>() != null && !EngineObject.Gone(c))
            .Select(c => c.GetComponentInChildren<Text>(true)!.Value).ToList();

    [Fact]
    public void Two_quick_tips_are_two_overlays_that_each_go_after_a_second_and_outlive_a_clean_up()
    {
        new GameTipsMgr().RegisterListener();
        var dispatcher = Global.gApp.gMsgDispatcher!;
        // The clean-up comes after registering and before the first message, so the tips show only
        // if their listeners outlive it.
        dispatcher.Cleanup();
        dispatcher.Broadcast(MsgIds.ShowGameTipsByID, 5);
        // Half a second passes, so the first tip is 30 frames older than the two sent next.
        Run(30);
        dispatcher.Broadcast(MsgIds.ShowGameTipsByIDAndParam, 7, "3");
        dispatcher.Broadcast(MsgIds.ShowGameTipsByStr, "plain");
        Assert.Equal(new[] { "Tap the anchor", "Tide in 3 turns", "plain" }, TipTexts());

        // The first tip has now run 65 frames, past its second, while the later two have run 35.
        // The next 30 frames take those past it as well.
        Run(35);
        Assert.Equal(new[] { "Tide in 3 turns", "plain" }, TipTexts());
        Run(30);
        Assert.Empty(TipTexts());
    }

    [Fact]
    public void The_hand_guide_puts_each_element_back_where_it_was()
    {
        var panel = new Node("panel", Host);
        panel.SetParent(Top, false);
        // Makes three siblings with indexes 0, 1 and 2; the x position comes from the name's
        // length, so "a" and "b" both stand at 10.
        var nodes = new[] { "first", "a", "b" }.Select(n =>
        {
            var node = new Node(n, Host);
            node.SetParent(panel, false);
            node.LocalPosition = new Vector3(n.Length * 10, 5, 0);
            return node;
        }).ToArray();
        var a = nodes[1];
        var b = nodes[2];

        guide.ShowHandGuide(a);
        Assert.True(guide.IsHaveGuide());
        Assert.Same(guide.m_GuideTsf, Top.GetChild(0));
        // Showing the guide lifts the element out of its panel and into the overlay's "Btn" node,
        // so its old place has to be remembered.
        Assert.Equal("Btn", a.Parent!.Name);

        // Removal names an element; for one that is not the current target it does nothing.
        guide.RmHandGuide(b);
        Assert.Same(a, guide.m_CurTsf);

        // Showing the guide on another element first returns the one before it, with its parent,
        // sibling index and local position.
        guide.ShowHandGuide(b);
        Assert.Same(panel, a.Parent);
        Assert.Equal(1, a.SiblingIndex);
        Assert.Equal(new Vector3(10, 5, 0), a.LocalPosition);
        Assert.Same(b, guide.m_CurTsf);
        Assert.Equal("Btn", b.Parent!.Name);

        guide.ClearAll();
        Assert.Same(panel, b.Parent);
        Assert.Equal(2, b.SiblingIndex);
        Assert.False(guide.IsHaveGuide());
    }

    [Fact]
    public void A_story_tip_masks_touch_and_goes_after_2_seconds_of_unpaused_game_time()
    {
        guide.ShowTip(5, 100, true, true);
        var tip = guide.m_TipTsf!;
        Assert.Equal(1, events.Count(TEvent.EVENT_MANAGER_ADDTOUCHMASK));
        Assert.Equal("Tap the anchor", tip.GetComponent<NGPlotUI>()!.TipText!.Value);
        // The second argument is added to a base height of 120, so 100 puts the tip at 220.
        Assert.Equal(120 + 100, RectTransform.Of(tip).AnchoredPosition.Y);

        Send("EVENT_GAME_PAUSE");
        // 300 frames are five seconds, well past the tip's two, so a tip that counted engine time
        // would be gone.
        Run(300);
        Assert.Same(tip, guide.m_TipTsf);
        Send("EVENT_GAME_RESUME");
        // 119 frames are about 1.98 s and two more make 2.02 s; stepping around frame 120 keeps
        // float rounding from deciding the result.
        Run(119);
        Assert.Same(tip, guide.m_TipTsf);
        Run(2);
        Assert.Null(guide.m_TipTsf);
        Assert.True(EngineObject.Gone(tip));
        Assert.Equal(1, events.Count(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK));
    }

    [Fact]
    public void Removing_a_tip_that_is_not_there_sends_nothing()
    {
        guide.RmTip();
        guide.ShowTip(5, 0, false, false);
        Assert.Equal(0, events.Count(TEvent.EVENT_MANAGER_ADDTOUCHMASK));
        guide.RmTip();
        guide.RmTip();
        // The tip was shown without a touch mask, yet taking it down sends the removal event once;
        // the second RmTip finds no tip and stays silent.
        Assert.Equal(1, events.Count(TEvent.EVENT_GAMEMANAGER_REMOVETASKMASK));
    }

    [Fact]
    public void The_guide_counter_nests()
    {
        var target = new Node("target", Host);
        target.SetParent(Top, false);
        guide.ShowHandGuide(target);
        guide.ShowTip(5, 0, false, false);

        // Every hide needs its own show. After two hides and one show the counter is 0 and guides
        // stay blocked; the hand and the tip that were up have been taken down too.
        guide.HideGameGuideAD(false);
        guide.HideGameGuideAD(false);
        guide.HideGameGuideAD(true);
        Assert.Equal(0, guide.m_Active);
        Assert.Equal(0, checks);
        Assert.False(guide.IsHaveGuide());
        Assert.Null(guide.m_TipTsf);

        // While the counter is at 0 both show calls are ignored, and nothing is kept to appear
        // later.
        guide.ShowHandGuide(target);
        guide.ShowTip(5, 0, false, false);
        Assert.False(guide.IsHaveGuide());
        Assert.Null(guide.m_TipTsf);

        // The second show balances the second hide: guides are allowed again and CheckGameGuide is
        // broadcast once.
        guide.HideGameGuideAD(true);
        Assert.Equal(1, checks);
        guide.ShowHandGuide(target);
        Assert.True(guide.IsHaveGuide());
    }

    private static Rect Bounds(Node node) => RectTransform.Of(node).WorldBounds;

    /// <summary>
    /// An overlap has to be more than 0.01 in both directions, so rectangles that only share an
    /// edge do not count as meeting.
    /// </summary>
    private static bool Meet(Rect a, Rect b) => a.Intersect(b) is { Width: > 0.01f, Height: > 0.01f };

    /// <summary>
    /// Both corners may be off by less than half a unit, which absorbs layout rounding.
    /// </summary>
    private static bool Near(Rect a, Rect b) =>
        Vector2.Distance(a.Min, b.Min) < 0.5f && Vector2.Distance(a.Max, b.Max) < 0.5f;

    /// <summary>
    /// The columns are the minimum and maximum anchor, the anchored position and the size. In the
    /// stretched row the size is 0 because the anchors alone set it: half the parent's width and a
    /// fifth of its height.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, -180f, 260f, 70f)]      // the hub's "Set sail" under the page's middle
    [InlineData(1f, 0.5f, 1f, 0.5f, -70f, 0f, 120f, 60f)]         // at the screen's right edge: the hand goes left
    [InlineData(0f, 0f, 0f, 0f, 130f, 50f, 244f, 96f)]           // a tab in the lower-left corner
    [InlineData(0.25f, 0.4f, 0.75f, 0.6f, 0f, 0f, 0f, 0f)]        // stretched with its parent
    public void The_hand_points_beside_the_button_on_its_windows_layer_and_leaves_the_text_and_the_button_in_sight(
        float minX, float minY, float maxX, float maxY, float x, float y, float w, float h)
    {
        // A page window as the hub opens one: its own canvas of order -10, a button with a text over it.
        var page = Global.gApp.gUiMgr!.CreateCanvas("MainUi", -10);
        var button = new Node("fight", Host);
        button.SetParent(page, false);
        var rect = button.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.AnchoredPosition) = (new(minX, minY), new(maxX, maxY), new(w, h), new(x, y));
        var label = new Node("Text", Host);
        label.SetParent(button, false);
        var box = label.AddComponent<RectTransform>();
        (box.AnchorMin, box.AnchorMax, box.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        label.AddComponent<Text>().Value = "Set sail";
        // The frame lays the page out, so the bounds read next are those before the lift, the
        // reference for the checks below.
        Run(1);
        var seen = Bounds(button);

        guide.ShowHandGuide(button);
        Run(2);
        var overlay = guide.m_GuideTsf!.GetComponent<NGhandUI>()!;
        var hand = Bounds(overlay.HandNode!);
        var screen = Bounds(Top);
        Assert.True(Near(seen, Bounds(button)), "the lifted button moved from " + seen + " to " + Bounds(button));
        Assert.False(Meet(hand, Bounds(label)), "the hand " + hand + " lies over the text " + Bounds(label));
        Assert.True(screen.Contains(hand.Min) && screen.Contains(hand.Max), "the hand " + hand + " leaves the screen " + screen);
        // Beside it, level with its middle, and a hand's breadth away at most.
        Assert.InRange(hand.Center.Y, seen.Y, seen.YMax);
        // Only the gap on the hand's own side is small, so the lesser of the two is taken. With a
        // button from 100 to 200 and a hand from 210 to 250 the gaps are 10 and 150, which gives
        // 10.
        Assert.InRange(MathF.Min(MathF.Abs(hand.X - seen.XMax), MathF.Abs(seen.X - hand.XMax)), 0f, NGhandUI.HandGap + 0.5f);
        // Drawn just above the button's own window: a window opened over that one covers the hand.
        Assert.Equal(-9, overlay.Node.GetComponent<Canvas>()!.EffectiveSortingOrder);

        guide.RmHandGuide(button);
        Run(1);
        Assert.Same(page, button.Parent);
        // The layout values must come back exactly, not only the place on screen, or the button
        // would misbehave when its parent is resized.
        Assert.Equal((new Vector2(x, y), new Vector2(w, h)), (rect.AnchoredPosition, rect.SizeDelta));
        Assert.True(Near(seen, Bounds(button)), "the button came back to " + Bounds(button) + ", not " + seen);
    }

    [Theory]
    [InlineData(false)] // put away, as a cached page is when another tab opens
    [InlineData(true)]  // released
    public void The_hand_and_its_tip_go_when_the_window_of_the_lifted_button_closes(bool destroyed)
    {
        var page = Global.gApp.gUiMgr!.CreateCanvas("MainUi", -10);
        var button = new Node("fight", Host);
        button.SetParent(page, false);
        button.AddComponent<RectTransform>();
        guide.ShowHandGuide(button);
        guide.ShowTip(5, 0, false, false);
        Run(1);
        Assert.True(guide.IsHaveGuide());

        if (destroyed) EngineObject.Destroy(page);
        else page.SetActive(false);
        // No guide method is called after the window closes, so the guide has to notice by itself
        // within these frames.
        Run(2);
        Assert.False(guide.IsHaveGuide());
        Assert.Null(guide.m_TipTsf);
        Assert.Null(guide.m_GuideTsf);
        // A page kept for later gets its button back; a released one took it along.
        if (destroyed) Assert.True(EngineObject.Gone(button));
        else Assert.Same(page, button.Parent);
    }
}
